namespace Yunlan.Game.Core;

// Stand-in until the shared screens land: only the colour codes and the colour tag the equipment texts use.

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

    /// <summary>Wraps the text in a colour tag of the quality colour.</summary>
    public static string SetTextStrColor(string str, COLOR_TYPE colorType)
        => "<color=" + GetColorStr(colorType) + ">" + str + "</color>";
}
