using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the ancient bosses land: counts the victories the stage loop hands back.

/// <summary>The ancient bosses model.</summary>
public class ExbossModRb : Singleton<ExbossModRb>
{
    /// <summary>Victories handed back.</summary>
    public int battleWin;

    public void BattleWin() => battleWin++;
}
