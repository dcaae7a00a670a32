using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The task controller: starts the tasks and their dot when a game starts, and opens the task window.</summary>
public class TaskConKx : Singleton<TaskConKx>
{
    /// <summary>The task window once made and alive, or null.</summary>
    public TaskView? taskView => WinOpener.Get<TaskView>(TaskView.PATH);

    /// <summary>At start-up: the login handler, and every level the hero reaches counts for the level tasks.</summary>
    public void Init()
    {
        LoginConKx.mEvent_loginGame += LoginHandler;
        HeroModRb.mEvent_LevelReached += LevelReached;
    }

    private static void LevelReached(int level) => TaskModRb.Ist.TaskCond(TASK_COND_TYPE.level, level);

    public void LoginHandler()
    {
        TaskModRb.Ist.Init();
        TaskRbPt.Ist.Init();
    }

    /// <summary>Makes the task window once under the window layer, shows it and brings it to the front.</summary>
    public void OpenPView() => WinOpener.Open<TaskView>(TaskView.PATH);

    /// <summary>A new game: its first main-line task.</summary>
    public void NewGameData() => TaskModRb.Ist.NewGame_AddTask();
}
