using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: the flag stays off.

/// <summary>The exploration red dot: an exploration has finished or is affordable.</summary>
public class ExploreRbPt : Singleton<ExploreRbPt>
{
    public static bool Red;
    /// <summary>Raised when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    static ExploreRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
