using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The paraly red dots: an item can be levelled (Red), or the bag holds a better item (Red_new).</summary>
public class ParalyRbPt : Singleton<ParalyRbPt>
{
    public static bool Red;
    public static bool Red_new;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static ParalyRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red_new = false; mEvent_update = null; }
}
