using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly model. Stand-in until the paraly items land: <see cref="AddList"/> keeps the items of a reward
/// list in <see cref="granted"/>.
/// </summary>
public partial class ParalyModRb : Singleton<ParalyModRb>
{
    /// <summary>The paraly items granted so far, in order.</summary>
    public readonly List<ParalyVo> granted = new();

    /// <summary>Takes the paraly entries of a reward list.</summary>
    public void AddList(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var e in d)
            if (e?.plvo is not null) granted.Add(e.plvo);
    }
}
