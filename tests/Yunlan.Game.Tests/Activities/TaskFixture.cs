using Yunlan.Game.Activities;

namespace Yunlan.Game.Tests;

/// <summary>Tasks made from rows written in the test, for the reports of other features.</summary>
internal static class TaskFixture
{
    /// <summary>A row of the given kind and target.</summary>
    public static BaseRb_task Row(TASK_COND_TYPE kind, int target, int id = 900, int type = 1, int lv = 0, int hide = 0, string des = "测试任务",
        int gold = 0, int gem = 0, int[][]? goods = null, int[]? next = null)
        => new() { id = id, type = type, condType = (int)kind, condNum = target, lv = lv, hide = hide, des = des, gold = gold, gem = gem, goods = goods, next_tasks = next };

    /// <summary>A task in play on that row with that progress (not seeded).</summary>
    public static TaskVo Task(BaseRb_task row, int num = 0) => new(0, 1) { id = row.id, basic = row, num = num };

    /// <summary>A daily task that counts every report of a kind (its target far away); its progress is what was reported.</summary>
    public static TaskVo Probe(TASK_COND_TYPE kind)
    {
        var vo = Task(Row(kind, 1_000_000_000, id: 9000 + (int)kind, type: 2));
        TaskModRb.Ist.daily.Add(vo);
        return vo;
    }
}
