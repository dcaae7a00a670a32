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
/// reaches level 10 in about ten minutes and level 30 in about two hours, level 60 after about a day of income,
/// level 100 after about twelve days and the top after about two months; each of the last levels takes days.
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
            yield return new BaseRb_exp { id = lv, pow = Power(lv), exp = ThreeFigures(Minutes(lv) * Rate(lv)) };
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
