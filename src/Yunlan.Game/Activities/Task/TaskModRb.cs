using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>Task condition kinds.</summary>
public enum TASK_COND_TYPE
{
    level = 1,
    stage = 2,
    kill = 3,
    sell = 6,
    buy = 8,
    box = 9,
    tower = 11,
    boss = 12,
    dungeon = 13,
    adv = 14,
    arena = 15,
}

/// <summary>The tasks (the task list comes with the activities).</summary>
public class TaskModRb : Singleton<TaskModRb>
{
    /// <summary>The reports received, in order (kept until the task list lands).</summary>
    public readonly List<(TASK_COND_TYPE kind, int amount)> reports = new();

    /// <summary>Reports progress of a kind to every unfinished task of that kind.</summary>
    public void TaskCond(TASK_COND_TYPE kind, int amount) => reports.Add((kind, amount));

    /// <summary>One enemy killed in any battle.</summary>
    public void KillMon(int id) => TaskCond(TASK_COND_TYPE.kill, 1);
}
