using Yunlan.Game.Companions;

namespace Yunlan.Game.Tests;

/// <summary>
/// Puts the paraly dungeon into the state of a challenge in progress (one attempt, the boss of row 1 with the
/// given full HP) for battle tests that enter the fight themselves, and reads back what the fight handed it.
/// </summary>
internal static class DunParalyProbe
{
    public static void Arm(long maxHp)
    {
        var m = DunParalyModRb.Ist;
        m.num = 1;
        m.dunLevel = 0;
        m.cut_hp = 0;
        m.max_hp = maxHp;
        m.currentVo = DunParalyModRb.GetBasic(1, true);
        m.fighting = true;
    }

    /// <summary>Attempts ended without a kill (0 or 1: the armed attempt is the only one).</summary>
    public static int Fails => DunParalyModRb.Ist.fighting || DunParalyModRb.Ist.num > 0 || DunParalyModRb.Ist.dunLevel > 0 ? 0 : 1;

    /// <summary>Bosses killed.</summary>
    public static int Wins => DunParalyModRb.Ist.dunLevel;

    /// <summary>The boss HP left that the failed attempt reported.</summary>
    public static long HpLeft => DunParalyModRb.Ist.max_hp - DunParalyModRb.Ist.cut_hp;
}
