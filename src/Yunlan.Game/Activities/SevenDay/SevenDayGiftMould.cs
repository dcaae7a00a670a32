using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the seven-day gift lands: no day taken yet.

/// <summary>The seven-day gift.</summary>
public class SevenDayGiftMould : Singleton<SevenDayGiftMould>
{
    /// <summary>Days of the gift already taken; the gift runs while it is below 7.</summary>
    public static int day;

    static SevenDayGiftMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { day = 0; }
}
