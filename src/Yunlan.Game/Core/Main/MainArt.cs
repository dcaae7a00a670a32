using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Core;

/// <summary>The generated art of the main screens: the round menu button, the red dot and the lock.</summary>
public static class MainArt
{
    public const string MenuButton = "Main/menu_btn";
    public const string Red = "Main/red";
    public const string Lock = "Main/lock";
    /// <summary>The dark name plate across a menu button's lower rim.</summary>
    public const string Plate = "Main/plate";

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint)
    {
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint);
    }

    public static void Define()
    {
        Def(MenuButton, 96, 96, c =>
        {
            c.FillCircle(48, 51, 44, new Color32(0, 0, 0, 110));
            c.FillShape((x, y) => MathF.Sqrt((x - 48) * (x - 48) + (y - 47) * (y - 47)) - 43,
                (_, y) => Color32.Lerp(new Color32(70, 92, 140), new Color32(30, 40, 70), Math.Clamp((y - 4) / 86f, 0, 1)));
            c.StrokeCircle(48, 47, 42, 3, Style.Gold.WithAlpha(230));
            c.StrokeCircle(48, 47, 37, 1.2f, new Color32(255, 255, 255, 50));
        });
        Def(Plate, 88, 30, c =>
        {
            c.FillRoundRectGradient(1, 1, 86, 28, 12, new Color32(40, 30, 18, 235), new Color32(20, 14, 8, 240));
            c.StrokeRoundRect(1, 1, 86, 28, 12, 1.5f, Style.GoldDeep);
        });
        Def(Red, 28, 28, c =>
        {
            c.FillCircle(14, 14, 12, new Color32(120, 10, 10, 200));
            c.FillCircle(14, 13, 10.5f, Style.Red);
            c.FillCircle(11, 10, 3.5f, new Color32(255, 200, 190, 180));
        });
        Def(Lock, 36, 40, c =>
        {
            c.StrokeRoundRect(9, 3, 18, 22, 9, 4, new Color32(200, 204, 214));
            c.FillRoundRect(4, 16, 28, 22, 5, new Color32(150, 110, 40));
            c.FillRoundRectGradient(5, 17, 26, 20, 4, Style.Gold, Style.GoldDeep);
            c.FillCircle(18, 25, 3, new Color32(60, 40, 10));
            c.Line(18, 26, 18, 32, 2.5f, new Color32(60, 40, 10));
        });
    }

    /// <summary>A red dot on the top right of a button, hidden until its notifier says otherwise.</summary>
    public static Node Dot(Node button, string name, float r)
    {
        var n = UiKit.Image(button, name, Red, r, -r, 26, 26).Node;
        n.SetActive(false);
        return n;
    }
}
