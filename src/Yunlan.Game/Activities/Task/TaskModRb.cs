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

// Stand-in until the tasks land: the main-line list starts empty, and submitting a complete task only moves
// the list on to the next one.

/// <summary>One task held by the task model.</summary>
public class TaskVo
{
    public BaseRb_task basic;
    /// <summary>Whether the task's target is reached.</summary>
    public bool compete;

    public TaskVo(BaseRb_task row) { basic = row; }

    public bool IsCompete() => compete;
}

/// <summary>The tasks.</summary>
public class TaskModRb : Singleton<TaskModRb>
{
    /// <summary>The main-line tasks.</summary>
    public List<TaskVo> list = new();

    /// <summary>Raised for every task whose progress changed and for each task added.</summary>
    public static EventType<TaskVo>? mEvent_updateVo;

    /// <summary>The reports received, in order (kept until the task list lands).</summary>
    public readonly List<(TASK_COND_TYPE kind, int amount)> reports = new();

    static TaskModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_updateVo = null; }

    /// <summary>Reports progress of a kind to every unfinished task of that kind.</summary>
    public void TaskCond(TASK_COND_TYPE kind, int amount) => reports.Add((kind, amount));

    /// <summary>One enemy killed in any battle.</summary>
    public void KillMon(int id) => TaskCond(TASK_COND_TYPE.kill, 1);

    /// <summary>Submits a complete task; the next main-line task is announced.</summary>
    public bool Submit(TaskVo vo)
    {
        if (vo is null || !vo.IsCompete() || !list.Remove(vo)) return false;
        if (list.Count > 0) mEvent_updateVo?.Invoke(list[0]);
        return true;
    }
}
