using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The task controller.</summary>
public class TaskConKx : Singleton<TaskConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the task model (they come with the feature).</summary>
    public void LoginHandler() { }

    /// <summary>The task window (made on first opening, then shown and brought to the front).</summary>
    public Node? taskView;

    public void OpenPView() => FeatureWindow.Open(ref taskView, "UI/Task/TaskView", "任务");

    /// <summary>A new game: its first main task (comes with the tasks).</summary>
    public void NewGameData() { }
}
