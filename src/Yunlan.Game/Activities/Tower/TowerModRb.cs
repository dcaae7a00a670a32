using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the trial tower lands: counts the victories the stage loop hands back.

/// <summary>The trial tower model.</summary>
public class TowerModRb : Singleton<TowerModRb>
{
    /// <summary>Victories handed back.</summary>
    public int battleWin;

    public void BattleWin() => battleWin++;

    /// <summary>The highest floor cleared (the battle scene's title shows the next one).</summary>
    public int dunLevel;
}
