using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the invading demons land: the demon buff the battle reads, and the victories handed back.

/// <summary>The invading demons.</summary>
public class BossDragonModRb : Singleton<BossDragonModRb>
{
    /// <summary>Level of the demon buff, 0 to 10.</summary>
    public int buff_level;
    /// <summary>Game-clock second at which the demon buff ends.</summary>
    public long buff_ts;
    /// <summary>Victories handed back.</summary>
    public int redWin, blueWin;

    public void RedBattleWin() => redWin++;

    public void BlueBattleWin() => blueWin++;
}
