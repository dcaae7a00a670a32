using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>The companions that strike beside the hero in battle (the battle's <see cref="IStriker"/> seam).</summary>
public static class Allies
{
    public static readonly IStriker Striker = new PetStriker();
}
