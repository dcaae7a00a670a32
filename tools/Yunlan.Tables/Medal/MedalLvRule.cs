using Yunlan.Game.Companions;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// "medal_lv.json": medal levels 0 to 100 (the medal opens at hero level 45). Level n is worth 50 n + 2 n^2 power
/// (level 0 nothing); the gold to rise from level n is half an hour of the stage gold income at the hero level
/// where a player buys it (level 45 for the first, then about one medal level for every 1.2 hero levels up to
/// the top level), so the medal is paced with the stage income. Row 0 carries the first level's price.
/// </summary>
public sealed class MedalLvRule : TableRule<BaseRb_medal>
{
    public override string File => "medal_lv.json";

    public const int MAX_LV = 100;

    public override IEnumerable<BaseRb_medal> Build()
    {
        for (int lv = 0; lv <= MAX_LV; lv++)
            yield return new BaseRb_medal { id = lv, pow = 50 * lv + 2 * lv * lv, snum = Price(lv) };
    }

    /// <summary>The hero level at which medal level n is bought.</summary>
    public static double BuyLevel(int lv) => OpenModRb.medal_lv + (GD.MAX_LV - OpenModRb.medal_lv) * (double)lv / MAX_LV;

    public static long Price(int lv)
    {
        int stage = (int)Math.Round(StageRule.StageAt(BuyLevel(lv)));
        return ThreeFigures(30.0 * StageRule.GoldRate(stage));
    }

    private static long ThreeFigures(double x)
    {
        if (x < 1000) return (long)Math.Round(x, MidpointRounding.AwayFromZero);
        long scale = 1;
        while (x / scale >= 1000) scale *= 10;
        return (long)Math.Round(x / scale, MidpointRounding.AwayFromZero) * scale;
    }
}
