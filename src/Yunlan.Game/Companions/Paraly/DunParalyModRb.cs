using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the paraly-boss dungeon lands: records the outcomes the battle hands back.

/// <summary>The paraly-boss dungeon.</summary>
public class DunParalyModRb : Singleton<DunParalyModRb>
{
    /// <summary>Victories handed back.</summary>
    public int battleWin;
    /// <summary>The boss HP left of every failed attempt, in order.</summary>
    public readonly List<long> battleFail = new();

    public void BattleWin() => battleWin++;

    /// <summary>An attempt ended without a kill; <paramref name="hp"/> is the boss's HP left.</summary>
    public void BattleFail(long hp) => battleFail.Add(hp);
}
