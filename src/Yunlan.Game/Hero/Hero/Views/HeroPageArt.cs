using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Hero;

/// <summary>The hero page's own art: the lit stage the figure stands on.</summary>
internal static class HeroPageArt
{
    public const string Stage = "Hero/stage";

    public static void Define()
    {
        if (SpriteRegistry.Has(Stage)) return;
        SpriteRegistry.Define(Stage, 190, 215, c =>
        {
            // A soft column of light behind the figure and a round plinth under his feet.
            c.FillShape((x, y) => MathF.Abs(x - 95) - 92,
                (x, y) =>
                {
                    float dx = (x - 95) / 92f, t = y / 215f;
                    float a = MathF.Max(0, 1 - dx * dx) * (0.15f + 0.55f * t);
                    return new Color32(120, 160, 230, (byte)(150 * a));
                });
            c.FillShape((x, y) => MathF.Sqrt((x - 95) * (x - 95) / (88f * 88f) + (y - 196) * (y - 196) / (16f * 16f)) * 16 - 16,
                (_, y) => Color32.Lerp(new Color32(90, 110, 150, 230), new Color32(40, 48, 70, 240), (y - 180) / 32f));
            c.FillShape((x, y) => MathF.Sqrt((x - 95) * (x - 95) / (80f * 80f) + (y - 192) * (y - 192) / (11f * 11f)) * 11 - 11,
                (_, _) => new Color32(150, 180, 230, 120));
        });
    }
}
