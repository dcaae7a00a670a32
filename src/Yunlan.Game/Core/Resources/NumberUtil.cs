namespace Yunlan.Game.Core;

/// <summary>Short forms of numbers as the screens show them.</summary>
public static class NumberUtil
{
    private static readonly string[] Cn =
    {
        "零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十",
        "十一", "十二", "十三", "十四", "十五", "十六", "十七", "十八", "十九", "二十",
    };

    /// <summary>Costs and balances: above 1,000,000,000 in 亿, above 100,000 in 万, with at most one decimal.</summary>
    public static string Wan(long value)
    {
        if (value > 1000000000) return OneDecimal(value / 100000000f) + "亿";
        if (value < 100001) return value.ToString(CultureInfo.InvariantCulture);
        return OneDecimal(value / 10000f) + "万";
    }

    /// <summary>Hit points: above 100,000,000 in whole 百万, above 1,000,000 in whole 万.</summary>
    public static string HpStr(long value)
    {
        if (value > 100000000) return (value / 1000000).ToString(CultureInfo.InvariantCulture) + "百万";
        if (value < 1000001) return value.ToString(CultureInfo.InvariantCulture);
        return (value / 10000).ToString(CultureInfo.InvariantCulture) + "万";
    }

    /// <summary>Chinese numerals for 0 to 20; other values in digits.</summary>
    public static string CnNumber(int value)
        => value >= 0 && value < Cn.Length ? Cn[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A number with at most one decimal ("0.#"): the single-precision value taken as its decimal form, rounded
    /// half away from zero, a trailing zero decimal left out. Every shown "0.#" figure goes through here.
    /// </summary>
    public static string OneDecimal(float value)
    {
        if (float.IsNaN(value) || float.IsInfinity(value)) return "0";
        decimal d;
        try { d = (decimal)value; }
        catch (OverflowException) { return value.ToString("0", CultureInfo.InvariantCulture); }
        d = Math.Round(d, 1, MidpointRounding.AwayFromZero);
        return d.ToString("0.#", CultureInfo.InvariantCulture);
    }

    /// <summary>A value per 10000 shown as a percentage: value / 100 with at most one decimal, then "%".</summary>
    public static string Percent(long per10000) => OneDecimal(per10000 / 100f) + "%";
}
