using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Activities;

/// <summary>The tutorial's pictures: the pointing hand, the dialog box with its gold rim and the skip pill.</summary>
public static class StoryArt
{
    public const string Hand = "Story/hand";
    public const string Dialog = "Story/dialog";
    public const string SkipPill = "Story/skip";

    /// <summary>The hand's size on the canvas, and where along its width the fingertip lies.</summary>
    public const float HandW = 64, HandH = 96, TipX = 29f / 64;

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint, border);
    }

    public static void Define()
    {
        Def(Dialog, 64, 64, c =>
        {
            c.FillRoundRect(1, 3, 62, 60, 16, new Color32(0, 0, 0, 120));
            c.FillRoundRectGradient(1, 1, 62, 60, 16, new Color32(40, 50, 78, 244), new Color32(18, 22, 36, 244));
            c.StrokeRoundRect(1, 1, 62, 60, 16, 3, Style.Gold.WithAlpha(235));
            c.StrokeRoundRect(6, 6, 52, 50, 11, 1, new Color32(255, 240, 200, 60));
        }, 22);

        Def(SkipPill, 48, 32, c =>
        {
            c.FillRoundRect(1, 1, 46, 30, 14, new Color32(8, 10, 18, 200));
            c.StrokeRoundRect(1, 1, 46, 30, 14, 1.5f, Style.Gold.WithAlpha(200));
        }, 14);

        // A white glove pointing up: the index finger, the folded fingers and the thumb over the palm, a gold cuff.
        Def(Hand, 64, 96, c =>
        {
            var ink = new Color32(40, 28, 22);
            var glove = new Color32(255, 248, 236);
            var shade = new Color32(214, 200, 186);
            void Part(float x, float y, float w, float h, float r, Color32 top, Color32 bottom)
            {
                c.FillRoundRect(x - 3, y - 3, w + 6, h + 6, r + 3, ink);
                c.FillRoundRectGradient(x, y, w, h, r, top, bottom);
            }
            Part(22, 3, 14, 50, 7, glove, shade);
            Part(34, 34, 12, 24, 6, glove, shade);
            Part(44, 38, 11, 22, 5.5f, glove, shade);
            Part(8, 50, 16, 12, 6, glove, shade);
            Part(14, 44, 40, 34, 12, glove, shade);
            // The finger drawn once more over the palm's rim, so it reads as one piece.
            c.FillRoundRectGradient(22, 3, 14, 52, 7, glove, new Color32(238, 228, 214));
            c.FillRoundRect(25, 8, 4, 30, 2, new Color32(255, 255, 255, 200));
            c.Line(36, 52, 44, 52, 2, shade);
            Part(16, 76, 36, 14, 4, Style.Gold, Style.GoldDeep);
        });
    }
}
