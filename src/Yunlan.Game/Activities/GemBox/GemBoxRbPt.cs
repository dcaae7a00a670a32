using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The red dots of the advert gem box (Red), the online-time gift (Red2), the seven-day gift (Red3) and the pet prayer (Red4).</summary>
public class GemBoxRbPt : Singleton<GemBoxRbPt>
{
    public static bool Red;
    public static bool Red2;
    public static bool Red3;
    public static bool Red4;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static GemBoxRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red2 = false; Red3 = false; Red4 = false; mEvent_update = null; }
}
