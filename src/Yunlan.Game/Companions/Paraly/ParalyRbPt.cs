using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly red dots, from hero level 80: a worn item can be strengthened (<see cref="Red"/>), or the bag holds
/// a better item for some slot (<see cref="Red_new"/>). Strengthening pays goods, so the goods bag is watched too.
/// </summary>
public class ParalyRbPt : RedDot<ParalyRbPt>
{
    public static bool Red;
    public static bool Red_new;

    static ParalyRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red_new = false; }

    protected override int Gate => OpenModRb.paraly_lv;

    protected override void Watch(EventType handler)
    {
        ParalyModRb.mEvent_updateList += handler;
        GoodsModRb.mEvent_changeList += handler;
    }

    protected override bool Evaluate()
    {
        var m = ParalyModRb.Ist;
        bool red = m.list.Any(v => v.Check_Up() == 0);
        bool redNew = false;
        for (int t = 1; t <= 6 && !redNew; t++) redNew = m.BestParalyOnBag(t) is not null;
        if (red == Red && redNew == Red_new) return false;
        Red = red;
        Red_new = redNew;
        return true;
    }
}
