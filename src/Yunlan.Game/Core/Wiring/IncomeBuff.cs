using Yunlan.Game.Activities;

namespace Yunlan.Game.Core;

/// <summary>
/// The buff on the stage income (the advert experience buff): the factor on the online income and the income
/// tip, and its end, from which the offline reward counts its buffed seconds.
/// </summary>
public static class IncomeBuff
{
    /// <summary>The factor now: 1, or more while a buff runs.</summary>
    public static float Rate => StatusModRb.exp_rate;

    /// <summary>Unix second at which the buff ends; 0 when none was ever taken.</summary>
    public static long Ends => StatusModRb.exp_rate_time;
}
