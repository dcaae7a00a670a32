using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The task red dot: a task can be submitted.</summary>
public class TaskRbPt : Singleton<TaskRbPt>
{
    public static bool Red;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static TaskRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
