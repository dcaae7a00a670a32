using Yunlan.Game.Activities;

namespace Yunlan.Game.Core;

/// <summary>
/// Who counts what the battle and the stage loop do, in order: a feature that counts enemy deaths or the stage
/// reached adds its row.
/// </summary>
public static class BattleReports
{
    /// <summary>An enemy died in any battle (the argument is the unit's id).</summary>
    public static readonly Action<int>[] Kills =
    {
        id => TaskModRb.Ist.KillMon(id),
    };

    /// <summary>The stage advanced (the argument is the stage now reached).</summary>
    public static readonly Action<int>[] Stages =
    {
        lv => TaskModRb.Ist.TaskCond(TASK_COND_TYPE.stage, lv),
    };
}
