using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear model. Stand-in until the dragon gear lands: <see cref="AddList"/> keeps the items of a
/// reward list in <see cref="granted"/>.
/// </summary>
public partial class DragonModRb : Singleton<DragonModRb>
{
    /// <summary>The dragon-gear items granted so far, in order.</summary>
    public readonly List<DragonVo> granted = new();

    /// <summary>Takes the dragon-gear entries of a reward list.</summary>
    public void AddList(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var e in d)
            if (e?.dvo is not null) granted.Add(e.dvo);
    }
}
