using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// The companions beside the hero in battle: who strikes after his hits (the battle's <see cref="IStriker"/> seam)
/// and whose figures stand behind him (the battle scene's <see cref="IAllyLooks"/> seam).
/// </summary>
public static class Allies
{
    public static readonly IStriker Striker = new PetStriker();
    public static readonly IAllyLooks Looks = new PetLooks();
}
