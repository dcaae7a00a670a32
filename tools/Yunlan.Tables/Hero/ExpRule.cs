using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Tables;

/// <summary>
/// "exp.json": the hero's levels 1 to 129, each with the standard power of its level stats and the experience
/// needed to leave it.
///
/// The curve is planned in play time. At hero level L a player earns about <see cref="Rate"/> experience per
/// minute from all sources together (stage income, stage-boss rewards, experience goods); the minutes each
/// level takes grow by a factor that starts near 13% per level and settles to 5% per level. A new player so
/// reaches level 10 in about ten minutes and level 30 in about two hours and level 60 after about a day of income.
///
/// The stage income stops growing from about level 95 (<see cref="StageRule.MaxRate"/>), so past
/// <see cref="LateFrom"/> a level costs at most <see cref="LateDays"/> days of what a diligent player earns in a
/// day (<see cref="DayExp"/>: the capped stage income online and away, with the stage-boss rewards, tasks and
/// dungeons): from about half a day at level 92 to a day and a half at the top, so the late levels keep coming
/// and the top is weeks away, never months.
/// </summary>
public sealed class ExpRule : TableRule<BaseRb_exp>
{
    public override string File => "exp.json";

    /// <summary>Minutes that level 1 takes.</summary>
    private const double FirstMinutes = 0.66;
    /// <summary>Growth of the minutes per level: from this at level 2 …</summary>
    private const double StartGrowth = 0.124;
    /// <summary>… towards this at the top …</summary>
    private const double EndGrowth = 0.049;
    /// <summary>… fading over this many levels.</summary>
    private const double GrowthFade = 35;

    /// <summary>The first level whose cost the late rule may cap.</summary>
    public const int LateFrom = 91;
    /// <summary>Experience a diligent player earns in a day at the capped stage income.</summary>
    public const double DayExp = 12_000_000;

    /// <summary>Days of <see cref="DayExp"/> that level <paramref name="lv"/> costs at most: 0.6 at level 90, 1.5 at the top.</summary>
    public static double LateDays(int lv) => 0.6 + 0.9 * (lv - 90) / (GD.MAX_LV - 90.0);

    /// <summary>Days a diligent player spends on level <paramref name="lv"/> once the late rule caps it (0 before).</summary>
    public static double DaysOn(int lv) => lv < LateFrom ? 0 : Exp(lv) / DayExp;

    /// <summary>Experience needed to leave level <paramref name="lv"/>.</summary>
    public static double Exp(int lv)
    {
        double planned = Minutes(lv) * Rate(lv);
        return lv < LateFrom ? planned : Math.Min(planned, LateDays(lv) * DayExp);
    }

    /// <summary>Experience per minute at hero level <paramref name="lv"/>: 60 at level 1, 5% more each level.</summary>
    public static double Rate(int lv) => 60 * Math.Pow(1.05, lv - 1);

    /// <summary>Minutes of play that level <paramref name="lv"/> takes.</summary>
    public static double Minutes(int lv)
    {
        double m = FirstMinutes;
        for (int l = 2; l <= lv; l++)
            m *= Math.Exp(EndGrowth + (StartGrowth - EndGrowth) * Math.Exp(-(l - 2) / GrowthFade));
        return m;
    }

    /// <summary>Standard power of the level stats.</summary>
    public static long Power(int lv) => 100 + 60L * (lv - 1) + 6L * (lv - 1) * (lv - 1);

    public override IEnumerable<BaseRb_exp> Build()
    {
        for (int lv = 1; lv <= GD.MAX_LV; lv++)
            yield return new BaseRb_exp { id = lv, pow = Power(lv), exp = ThreeFigures(Exp(lv)) };
    }

    /// <summary>Rounds to a whole number, and above 1000 to three significant figures.</summary>
    private static long ThreeFigures(double x)
    {
        if (x < 1000) return (long)Math.Round(x, MidpointRounding.AwayFromZero);
        long scale = 1;
        while (x / scale >= 1000) scale *= 10;
        return (long)Math.Round(x / scale, MidpointRounding.AwayFromZero) * scale;
    }
}
