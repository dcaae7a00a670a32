namespace Yunlan.Game.Hero;

/// <summary>The figures [folder, skin] of the invading demons and the five ancient bosses, in the battle and in their windows.</summary>
public static class BossFigures
{
    public static readonly string[] BlueDemon = { "Mon1", "V3" };
    public static readonly string[] RedDemon = { "Mon4", "V1" };

    /// <summary>The ancient bosses by figure number 0 to 4.</summary>
    public static readonly string[][] Ancient =
    {
        new[] { "Mon0", "V4" }, new[] { "Mon1", "V3" }, new[] { "Mon2", "V2" }, new[] { "Mon3", "V2" }, new[] { "Mon4", "V1" },
    };

    /// <summary>The ancient boss of a figure number (the first for a number out of range).</summary>
    public static string[] AncientOf(int icon) => Ancient[icon >= 0 && icon < Ancient.Length ? icon : 0];
}
