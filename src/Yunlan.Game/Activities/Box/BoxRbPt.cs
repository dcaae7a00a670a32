/*
 * Mirrors the box model's free_state in the shared flag Red, and reports a change only when the
 * value flips.
 */
namespace Yunlan.Game.Activities;

/// <summary>The treasure-box red dot: a free ten-draw waits (from hero level 20).</summary>
public class BoxRbPt : RedDot<BoxRbPt>
{
    public static bool Red;

    static BoxRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.box_lv;

    protected override void Watch(EventType h)
    {
        // The tick also picks up changes that raise no event, such as free_state restored by
        // BoxSvz.Load.
        TimerModel.Timer(1000).Event_Time += h;
        BoxModRb.mEvent_update += h;
    }

    protected override bool Evaluate()
    {
        bool red = BoxModRb.free_state == 1;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
