namespace Yunlan.Game.Activities;

/// <summary>The figures [folder, skin] of the invading demons and the five ancient bosses, in the battle and in their windows.</summary>
public static class BossFigures
{
    public static readonly string[] BlueDemon = { DemonFigures.FOLDER, DemonFigures.BLUE };
    public static readonly string[] RedDemon = { DemonFigures.FOLDER, DemonFigures.RED };

    /// <summary>The ancient boss of a figure number 0 to 4 (the first for a number out of range).</summary>
    public static string[] AncientOf(int icon)
        => new[] { AncientFigures.Folder(icon >= 0 && icon < AncientFigures.Count ? icon : 0), AncientFigures.SKIN };

    /// <summary>Paints the figures once (the battle's templates run it through their provider; the windows call it).</summary>
    public static void Ensure()
    {
        DemonFigures.Register();
        AncientFigures.Register();
    }
}
