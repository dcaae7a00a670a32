using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the advert experience buff lands: the two values the stage income reads.

/// <summary>The advert experience buff.</summary>
public class StatusModRb : Singleton<StatusModRb>
{
    /// <summary>1, or 1.5 while the buff runs; multiplies the online stage income.</summary>
    public static float exp_rate = 1f;
    /// <summary>Game-clock second at which the buff ends; 0 = none.</summary>
    public static long exp_rate_time;

    static StatusModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        exp_rate = 1f; exp_rate_time = 0;
    }
}
