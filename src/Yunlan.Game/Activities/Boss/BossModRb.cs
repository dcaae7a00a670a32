using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the field bosses land: counts the victories the stage loop hands back.

/// <summary>The field bosses model.</summary>
public class BossModRb : Singleton<BossModRb>
{
    /// <summary>Victories handed back.</summary>
    public int battleWin;

    public void BattleWin() => battleWin++;
}
