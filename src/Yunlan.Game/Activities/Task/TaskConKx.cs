using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The task controller.</summary>
public class TaskConKx : Singleton<TaskConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the task model (they come with the feature).</summary>
    public void LoginHandler() { }

    public void OpenPView() => WinOpener.Soon();

    /// <summary>A new game: its first main task (comes with the tasks).</summary>
    public void NewGameData() { }
}
