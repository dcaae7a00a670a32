namespace Yunlan.Game.Core;

/// <summary>Quality colours.</summary>
public enum COLOR_TYPE
{
    white = 0,
    green = 1,
    blue = 2,
    purple = 3,
    orange = 4,
    red = 5,
    yellow = 6,
    pink = 7,
    gray = 10,
}

/// <summary>Colour codes and rich-text colour tags of the quality colours.</summary>
public static class ColorUtil
{
    public static string GetColorStr(COLOR_TYPE colorType) => (int)colorType switch
    {
        1 => "#00ff00",
        2 => "#00a2ff",
        3 => "#ff00ff",
        4 => "#ffba00",
        5 => "#ff0000",
        6 => "#fdff00",
        7 => "#ff99ff",
        10 => "#7e7c7c",
        _ => "#ffffff",
    };

    /// <summary>The quality colour as a colour value (for frames and tints).</summary>
    public static Color32 GetColor(COLOR_TYPE colorType) => Color32.Hex(GetColorStr(colorType));

    /// <summary>Wraps the text in a colour tag of the quality colour.</summary>
    public static string SetTextStrColor(string str, COLOR_TYPE colorType)
        => "<color=" + GetColorStr(colorType) + ">" + str + "</color>";

    /// <summary>The colour of an arena tier.</summary>
    public static string PkLvColor(int level)
    {
        if (level < 2) return "#ffffff";
        return level switch
        {
            2 => "#00ff00",
            3 => "#00a2ff",
            4 => "#ff00ff",
            5 => "#ffba00",
            6 => "#ffff00",
            _ => "#ff0000",
        };
    }
}
