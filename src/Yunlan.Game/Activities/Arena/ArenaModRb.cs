using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The arena model.</summary>
public class ArenaModRb : Singleton<ArenaModRb>
{
    /// <summary>Raised when an arena fight starts.</summary>
    public static EventType? event_pk_start;

    static ArenaModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { event_pk_start = null; }
}
