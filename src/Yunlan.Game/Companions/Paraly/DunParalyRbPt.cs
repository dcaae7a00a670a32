/*
 * Lights a flag while the dungeon attempts are at the cap, checked again when the model's tick
 * reports the count reaching or leaving it.
 */
namespace Yunlan.Game.Companions;

/// <summary>The paraly-dungeon red dot, from hero level 80: the attempts are full.</summary>
public class DunParalyRbPt : RedDot<DunParalyRbPt>
{
    public static bool Red;

    static DunParalyRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.paraly_lv;

    protected override void Watch(EventType handler) => DunParalyModRb.mEvent_updateNum += _ => handler();

    protected override bool Evaluate()
    {
        bool red = DunParalyModRb.Ist.num >= DunParalyModRb.MAX_NUM;
        // False means no change, as when 5 attempts are checked twice.
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
