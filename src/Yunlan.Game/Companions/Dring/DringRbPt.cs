using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The relic red dot: one of the three relics can be raised.</summary>
public class DringRbPt : Singleton<DringRbPt>
{
    public static bool Red;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static DringRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
