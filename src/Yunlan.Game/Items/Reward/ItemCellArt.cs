using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Companions;

namespace Yunlan.Game.Items;

/// <summary>
/// The look shared by the item cells (goods, equipment, reward entries): one cell size, the quality frame with
/// the picture inside, a count in the frame's corner and a name under it; the glows of the high colours; and
/// the start-up that defines the goods pictures and registers the item templates.
/// </summary>
public static class ItemCellArt
{
    public const float CellW = 112, CellH = 150;
    /// <summary>Centre of the frame from the cell's centre.</summary>
    public const float FrameY = -24;
    public const float FrameSize = 96, PicSize = 78;

    public const string RedDot = "Item/red_dot";
    public const string Lock = "Item/lock";

    /// <summary>Glow numbers that have an effect: orange, red, red doubled, pink.</summary>
    public static readonly int[] GlowNumbers = { 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// A scroll view "list" of <paramref name="size"/> at <paramref name="pos"/> under <paramref name="root"/>,
    /// whose content "layout" lays whole item cells out in a centred grid of <paramref name="columns"/>.
    /// </summary>
    public static Node ScrollGrid(Node root, Vector2 size, Vector2 pos, int columns, Vector2 spacing, float padTop, float padBottom = 0)
    {
        var scroll = ScrollView.Create(root, "list");
        scroll.Node.Size = size;
        scroll.Node.Position = pos;
        var grid = scroll.Content;
        grid.Name = "layout";
        grid.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid,
            CellSize = new Vector2(CellW, CellH),
            GridSpacing = spacing,
            PaddingTop = padTop,
            PaddingBottom = padBottom,
            Columns = columns,
            CenterCross = true,
        });
        return grid;
    }

    public static string Frame(int color) => "Goods/color_" + color;

    public static string EffectPath(int n) => "UI/Effect/UI_" + n;

    /// <summary>A name in its quality colour (white and unknown colours stay light).</summary>
    public static Color32 TextColor(int color) => color is >= 1 and <= 7 or 10 ? ColorUtil.GetColor((COLOR_TYPE)color) : Style.Text;

    /// <summary>
    /// Builds the common parts under a cell root: the frame "colorBg" with the picture "pic", the corner label
    /// "num" and the name label "txt"; the root becomes the cell's button.
    /// </summary>
    public static Button BuildCell(Node root, out Image frame, out Image pic, out Label name, out Label corner)
    {
        root.AddComponent(new Image { Color = Color32.Clear, RaycastTarget = true });
        var button = root.AddComponent(new Button());
        frame = UiKit.Image(root, "colorBg", null, 0, FrameY, FrameSize, FrameSize);
        pic = UiKit.Image(root, "pic", null, 0, FrameY, PicSize, PicSize);
        pic.PreserveAspect = true;
        // Nothing shows until the cell is given something.
        frame.Node.SetActive(false);
        pic.Node.SetActive(false);
        corner = UiKit.Text(root, "num", "", 0, FrameY + 31, FrameSize - 22, 26, Style.FontSmall, Color32.White, HAlign.Right);
        corner.Outline = Style.Outline;
        corner.Wrap = false;
        name = UiKit.Text(root, "txt", "", 0, FrameY + FrameSize / 2 + 26, CellW + 6, 52, Style.FontSmall, Style.Text);
        name.Outline = Style.Outline;
        name.LineSpacing = 0.9f;
        return button;
    }

    /// <summary>Defines the pictures and registers the templates of the item cells and the reward pop-up; safe to call again.</summary>
    public static void Init()
    {
        GoodsArt.Define();
        DefineArt();
        TemplateRegistry.Register(GoodsItem.PATH, GoodsItem.Build);
        TemplateRegistry.Register(EquipItem.PATH, EquipItem.Build);
        TemplateRegistry.Register(MixItem.PATH, MixItem.Build);
        TemplateRegistry.Register(Reward.PATH, Reward.Build);
        foreach (var n in GlowNumbers)
        {
            int g = n;
            TemplateRegistry.Register(EffectPath(g), () => BuildGlow(g));
        }
        DragonItem.Register();
        ParalyItem.Register();
    }

    private static void DefineArt()
    {
        if (!SpriteRegistry.Has(RedDot))
            SpriteRegistry.Define(RedDot, 24, 24, c =>
            {
                c.FillCircle(12, 12, 11, new Color32(90, 10, 10));
                c.FillCircle(12, 12, 9, new Color32(240, 50, 40));
                c.FillCircle(9, 9, 3, new Color32(255, 170, 160));
            });
        if (!SpriteRegistry.Has(Lock))
            SpriteRegistry.Define(Lock, 28, 28, c =>
            {
                var ink = new Color32(30, 24, 36);
                c.StrokeCircle(14, 11, 7, 5, ink);
                c.StrokeCircle(14, 11, 7, 2.5f, new Color32(200, 200, 210));
                c.FillRoundRect(4, 12, 20, 14, 3, ink);
                c.FillRoundRect(6, 14, 16, 10, 2, Style.Gold);
                c.FillCircle(14, 19, 2, ink);
            });
        foreach (var n in GlowNumbers)
        {
            string name = "Item/glow_" + n;
            if (SpriteRegistry.Has(name)) continue;
            // The glow numbers past red: 6 is a doubled red item (a hotter red), 7 pink.
            var col = n == 6 ? new Color32(255, 90, 60) : ColorUtil.GetColor((COLOR_TYPE)n);
            SpriteRegistry.Define(name, 128, 128, c => PaintGlow(c, col));
        }
    }

    /// <summary>A ring of light just outside a 96-pixel frame, brightest at the frame's edge.</summary>
    private static void PaintGlow(PixelCanvas c, Color32 col)
    {
        c.FillShape((x, y) => PixelCanvas.RoundRectDistance(x, y, 2, 2, 124, 124, 24),
            (x, y) =>
            {
                float d = PixelCanvas.RoundRectDistance(x, y, 16, 16, 96, 96, 14);
                float a = d < 0 ? MathF.Max(0, 1 + d / 8f) * 0.9f : MathF.Max(0, 1 - d / 14f);
                return col.WithAlpha((byte)(230 * a * a));
            });
        c.FillCircle(22, 22, 3.5f, Color32.White.WithAlpha(220));
        c.FillCircle(106, 106, 2.5f, Color32.White.WithAlpha(200));
    }

    /// <summary>An effect template: the glow over a frame, breathing slowly.</summary>
    private static Node BuildGlow(int n)
    {
        var root = new Node("UI_" + n) { Size = new Vector2(FrameSize * 4 / 3, FrameSize * 4 / 3) };
        root.AddComponent(new Image { Sprite = "Item/glow_" + n, RaycastTarget = false });
        var anim = root.AddComponent(new Animator());
        anim.Add(new AnimClip("glow", true, new Key(0f, Alpha: 1f), new Key(0.9f, Alpha: 0.55f), new Key(1.8f, Alpha: 1f)));
        root.AddComponent(new PlayOnStart { animator = anim, clip = "glow" });
        return root;
    }
}
