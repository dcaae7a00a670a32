using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The offline-reward controller: shows how long the hero was away and what that time paid. The reward is
/// already granted when it is shown; the screen only shows it.
/// </summary>
public class OffConKx : Singleton<OffConKx>
{
    /// <summary>Seconds of the last offline reward shown.</summary>
    public int time;
    /// <summary>The entries of the last offline reward shown.</summary>
    public List<MixVo>? goods;
    /// <summary>The offline reward screen, once loaded.</summary>
    public OffView? offView => WinOpener.Get<OffView>(OffView.PATH);

    /// <summary>Shows the offline reward of <paramref name="time"/> seconds: the screen is made under the window layer the first time.</summary>
    public void OpenPViewOff(int time, List<MixVo> goods)
    {
        this.time = time;
        this.goods = goods;
        WinOpener.Open<OffView>(OffView.PATH)?.SetData(time, goods);
    }
}
