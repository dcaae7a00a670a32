using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The offline-reward controller: shows how long the hero was away and what that time paid. The reward is
/// already granted when it is shown; the screen only shows it (it comes with the offline screen).
/// </summary>
public class OffConKx : Singleton<OffConKx>
{
    /// <summary>Seconds of the last offline reward shown.</summary>
    public int time;
    /// <summary>The entries of the last offline reward shown.</summary>
    public List<MixVo>? goods;

    /// <summary>Shows the offline reward of <paramref name="time"/> seconds.</summary>
    public void OpenPViewOff(int time, List<MixVo> goods)
    {
        this.time = time;
        this.goods = goods;
    }
}
