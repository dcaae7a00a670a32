using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the lord dungeon lands: counts the victories the stage loop hands back.

/// <summary>The lord dungeon model.</summary>
public class DungeonModRb : Singleton<DungeonModRb>
{
    /// <summary>Victories handed back.</summary>
    public int battleWin;

    public void BattleWin() => battleWin++;
}
