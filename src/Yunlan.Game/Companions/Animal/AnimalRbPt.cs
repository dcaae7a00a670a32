using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The spirit-beast red dots: a spirit beast (Red) or the soul beast (SRed) can be upgraded now.</summary>
public class AnimalRbPt : Singleton<AnimalRbPt>
{
    public static bool Red;
    public static bool SRed;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static AnimalRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; SRed = false; mEvent_update = null; }
}
