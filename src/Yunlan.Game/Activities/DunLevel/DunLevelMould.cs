using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the level-boss dungeon lands: counts the victories the stage loop hands back.

/// <summary>The level-boss dungeon model.</summary>
public class DunLevelMould : Singleton<DunLevelMould>
{
    /// <summary>Victories handed back.</summary>
    public int battleWin;

    public void BattleWin() => battleWin++;
}
