using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>What the shop's gold prices are measured in: minutes of a player's gold income at a hero level.</summary>
public static class ShopBalance
{
    /// <summary>Gold a minute of the stage a player stands on at hero level <paramref name="lv"/>.</summary>
    public static double GoldPerMinute(int lv) => StageRule.GoldRate((int)Math.Round(StageRule.StageAt(lv)));

    /// <summary><paramref name="minutes"/> of gold income at level <paramref name="lv"/>, rounded to two significant figures.</summary>
    public static int Gold(int lv, double minutes) => TwoFigures(GoldPerMinute(lv) * minutes);

    public static int TwoFigures(double x)
    {
        if (x < 100) return Math.Max(1, (int)Math.Round(x));
        double scale = 1;
        while (x / scale >= 100) scale *= 10;
        return (int)(Math.Round(x / scale) * scale);
    }

    /// <summary>The hero levels of a band of ten from <paramref name="lv"/>, the last ending at the top level.</summary>
    public static int BandEnd(int lv, int len) => lv + len > GD.MAX_LV - len + 1 ? GD.MAX_LV : lv + len - 1;
}
