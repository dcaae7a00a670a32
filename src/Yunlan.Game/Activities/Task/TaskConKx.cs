using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The task controller: starts the tasks and their dot when a game starts, and opens the task window.</summary>
public class TaskConKx : Singleton<TaskConKx>
{
    /// <summary>The task window once made and alive, or null.</summary>
    public TaskView? taskView => WinOpener.Get<TaskView>(TaskView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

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
