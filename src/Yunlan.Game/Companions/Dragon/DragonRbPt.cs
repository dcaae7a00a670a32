using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the feature lands: its flags stay off and its event is never raised.

/// <summary>The dragon-gear red dots: an item can be levelled (Red), its quality raised (Red_uq), or the bag holds a better item (Red_new).</summary>
public class DragonRbPt : Singleton<DragonRbPt>
{
    public static bool Red;
    public static bool Red_uq;
    public static bool Red_new;
    /// <summary>Raised when a flag changes.</summary>
    public static EventType? mEvent_update;

    static DragonRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red_uq = false; Red_new = false; mEvent_update = null; }
}
