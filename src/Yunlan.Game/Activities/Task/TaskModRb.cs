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
    /// <summary>Reports progress of a kind to every unfinished task of that kind.</summary>
    public void TaskCond(TASK_COND_TYPE kind, int amount) { }
}
