using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

// Stand-in until the stage loop lands: only the opening of the offline reward screen.

/// <summary>The offline-reward controller.</summary>
public class OffConKx : Singleton<OffConKx>
{
    public OffView? offView;

    /// <summary>Shows the offline reward of <paramref name="time"/> seconds (already granted).</summary>
    public void OpenPViewOff(int time, List<MixVo> goods)
    {
        if (!Windows.Alive(offView)) offView = OffView.Create();
        if (offView is null) return;
        Windows.Front(offView.Node);
        offView.SetData(time, goods);
    }
}
