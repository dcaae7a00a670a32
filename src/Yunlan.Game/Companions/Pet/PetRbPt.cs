using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The pet red dots: an egg has hatched (Red), the pet bag is full (Red_full).</summary>
public class PetRbPt : Singleton<PetRbPt>
{
    public static bool Red;
    public static bool Red_full;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static PetRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red_full = false; mEvent_update = null; }
}
