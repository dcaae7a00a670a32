using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The exploration dot, from hero level 40: a finished expedition waits, or (idle with expeditions left) the gold
/// pays the next one. Wallet changes count only once an expedition of the day was collected.
/// </summary>
public class ExploreRbPt : RedDot<ExploreRbPt>
{
    public static bool Red;

    static ExploreRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.explore_lv;

    protected override void Watch(EventType handler)
    {
        ExploreModRb.mEvent_update += handler;
        GoodsModRb.mEvent_update += GoldChange;
    }

    /// <summary>A wallet change re-checks while idle after at least one expedition today.</summary>
    public void GoldChange()
    {
        var m = ExploreModRb.Ist;
        if (m.num >= 1 && m.state == ExploreModRb.IDLE) DataChangeEvent();
    }

    protected override bool Evaluate()
    {
        var m = ExploreModRb.Ist;
        bool red;
        if (m.num >= ExploreModRb.TIMES || m.state != ExploreModRb.IDLE) red = m.state == ExploreModRb.FINISHED;
        else red = m.data is not null && m.data.id > 0 && GoodsModRb.Ist.gold >= m.data.cost;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
