using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>
/// The task dot: a daily task can be submitted, the first visible main-line task can be submitted, or the stage
/// pass can be claimed. Re-checked after task changes, a claim and each stage reached.
/// </summary>
public class TaskRbPt : RedDot<TaskRbPt>
{
    public static bool Red;

    static TaskRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override void Watch(EventType handler)
    {
        TaskModRb.mEvent_updateList += handler;
        TaskModRb.mEvent_updateVo += _ => handler();
        TaskModRb.mEvent_update_pass += handler;
        MonModRb.mEvent_nextStage += handler;
        // A level gate reached makes a finished task submittable without a new report.
        HeroModRb.mEvent_LevelUp += handler;
    }

    protected override bool Evaluate()
    {
        var m = TaskModRb.Ist;
        bool red = m.DailyTaskState() || m.MainTaskState() || m.PassReady;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
