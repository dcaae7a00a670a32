using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The treasure-box red dot.</summary>
public class BoxRbPt : Singleton<BoxRbPt>
{
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static BoxRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_update = null; }
}
