using Yunlan.Engine.Sprites;
using static Yunlan.Game.Items.ItemPaint;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear pictures, "Equip/" + 1000 + type × 100 + quality: each piece stands on a hexagonal dragon
/// seal (crimson for the red gear, types 1 to 3; deep blue for the blue gear, 4 to 6) with a scale pattern and a
/// gold rim, which sets the whole set apart from the normal equipment. The piece itself is a dragon part — a
/// fang blade, a dragon-eye pendant, a talon gauntlet, a horned helm, a scale cuirass, clawed greaves — in the
/// metal of its colour; starred qualities add flames around the seal, and from five stars a golden halo.
/// </summary>
public static class DragonArt
{
    public const int Size = 96;
    public const int ICON_BASE = 1000;

    /// <summary>The picture number of a gear type and quality.</summary>
    public static int IconOf(int type, int qua) => ICON_BASE + Math.Clamp(type, 1, 6) * 100 + Math.Clamp(qua, 1, DragonVo.MAX_QUA);

    public static string SpriteName(int icon) => "Equip/" + icon;

    /// <summary>The colour of a quality in the gear table's scheme (1 to 4, then red).</summary>
    public static int ColorOfQua(int qua) => Math.Clamp(qua, 1, 5);

    /// <summary>Every picture number of the set.</summary>
    public static IEnumerable<int> Icons
    {
        get
        {
            for (int type = 1; type <= 6; type++)
                for (int q = 1; q <= DragonVo.MAX_QUA; q++) yield return IconOf(type, q);
        }
    }

    /// <summary>Declares every picture not yet declared (each is painted on first use).</summary>
    public static void Define()
    {
        foreach (var icon in Icons)
        {
            string name = SpriteName(icon);
            if (SpriteRegistry.Has(name)) continue;
            int type = (icon - ICON_BASE) / 100, qua = icon % 100;
            SpriteRegistry.Define(name, Size, Size, c => Paint(c, type, qua));
        }
        DefineMarks();
    }

    public const string Socket = "Dragon/socket";
    public const string SlotsBack = "Dragon/slots_bg";
    public const string Arrow = "Dragon/arrow";
    public const string Forge = "Dragon/forge";
    public const string TipFrame = Yunlan.Game.Core.SharedArt.Panel;
    public const string StarsOn = "Dragon/stars_on";
    public const string StarsOff = "Dragon/stars_off";

    /// <summary>
    /// How far the windows sit above the canvas centre, so that they stay between the top bar (to 544 above
    /// the centre) and the bottom bar's task line (from 424 below it).
    /// </summary>
    public const float LiftY = -60;

    /// <summary>Moves every part of a window template by <see cref="LiftY"/>.</summary>
    public static void Lift(Node root)
    {
        foreach (var child in root.Children) child.Position += new System.Numerics.Vector2(0, LiftY);
    }

    /// <summary>The bar behind a tip's name, in the item's colour.</summary>
    public static string NameBack(int color) => "Dragon/name_bg" + Math.Clamp(color, 0, 5);

    /// <summary>Declares the marks of the dragon-gear screens.</summary>
    private static void DefineMarks()
    {
        Def(Socket, 112, 112, c =>
        {
            c.FillPolygon(Hex(56, 56, 52), new Color32(10, 8, 16, 200));
            c.FillPolygon(Hex(56, 56, 48), new Color32(40, 30, 44, 210));
            var rim = Hex(56, 56, 49);
            for (int i = 0; i < 6; i++) c.Line(rim[i].X, rim[i].Y, rim[(i + 1) % 6].X, rim[(i + 1) % 6].Y, 2, GoldDeep);
        });
        Def(SlotsBack, 160, 120, c =>
        {
            c.FillRoundRectGradient(2, 2, 156, 116, 16, new Color32(60, 16, 24, 230), new Color32(14, 26, 64, 230));
            c.StrokeRoundRect(2, 2, 156, 116, 16, 2.5f, GoldDeep);
            // A coiled dragon's outline faintly across the middle.
            for (int i = 0; i < 40; i++)
            {
                float t = i / 39f, x = 14 + 132 * t, y = 60 + 22 * MathF.Sin(t * MathF.PI * 3);
                c.FillCircle(x, y, 5 - 2.5f * t, new Color32(240, 196, 80, 40));
            }
        }, 20);
        Def(Arrow, 90, 54, c =>
        {
            c.FillPolygon(P(4, 18, 52, 18, 52, 4, 86, 27, 52, 50, 52, 36, 4, 36), Ink);
            c.FillPolygon(P(8, 21, 55, 21, 55, 11, 80, 27, 55, 43, 55, 33, 8, 33), Gold);
        });
        Def(Forge, 260, 260, c =>
        {
            Halo(c, new Color32(255, 120, 40), 130, 130, 128);
            // The anvil.
            Poly(c, P(50, 150, 210, 150, 230, 130, 190, 118, 70, 118, 30, 130), new Color32(90, 90, 104), 4);
            Poly(c, P(96, 150, 164, 150, 176, 214, 84, 214), new Color32(70, 70, 84), 4);
            Poly(c, P(66, 214, 194, 214, 206, 236, 54, 236), new Color32(60, 60, 74), 4);
            // A dragon's flame above it.
            c.FillPolygon(P(130, 20, 160, 70, 150, 110, 130, 118, 110, 110, 100, 70), new Color32(255, 110, 30, 230));
            c.FillPolygon(P(130, 50, 146, 84, 138, 108, 122, 108, 114, 84), new Color32(255, 230, 120, 240));
        });
        Def(StarsOn, 300, 30, c => StarRow(c, new Color32(255, 214, 60), new Color32(200, 120, 20)));
        Def(StarsOff, 300, 30, c => StarRow(c, new Color32(70, 64, 80), new Color32(40, 36, 48)));
        for (int col = 0; col <= 5; col++)
        {
            var tone = col == 0 ? new Color32(120, 120, 130) : Yunlan.Game.Core.ColorUtil.GetColor((Yunlan.Game.Core.COLOR_TYPE)col);
            Def(NameBack(col), 200, 44, c =>
            {
                c.FillShape((x, y) => PixelCanvas.RoundRectDistance(x, y, 0, 4, 200, 36, 10),
                    (x, _) => tone.WithAlpha((byte)(150 * MathF.Max(0, 1 - x / 200f))));
            }, 12);
        }
    }

    private static void StarRow(PixelCanvas c, Color32 fill, Color32 edge)
    {
        for (int i = 0; i < 10; i++)
        {
            float cx = 15 + i * 30, cy = 15;
            var pts = new (float, float)[10];
            for (int k = 0; k < 10; k++)
            {
                float a = -MathF.PI / 2 + MathF.PI * k / 5, r = k % 2 == 0 ? 13 : 5.5f;
                pts[k] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            }
            c.FillPolygon(pts, edge);
            for (int k = 0; k < 10; k++) pts[k] = (cx + (pts[k].Item1 - cx) * 0.75f, cy + (pts[k].Item2 - cy) * 0.75f);
            c.FillPolygon(pts, fill);
        }
    }

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint, border);
    }

    private static readonly Color32 Ink = new(22, 14, 20);
    private static readonly Color32 Gold = new(240, 196, 80);
    private static readonly Color32 GoldDeep = new(150, 100, 30);

    /// <summary>Metal, highlight and eye-gem of each colour 1 to 5.</summary>
    private static readonly (Color32 Metal, Color32 Light, Color32 Gem)[] Palette =
    {
        (new(56, 160, 88), new(160, 236, 170), new(230, 255, 120)),   // green: jade scales
        (new(52, 112, 206), new(150, 200, 255), new(120, 240, 255)),  // blue: sea-dragon steel
        (new(134, 64, 196), new(214, 166, 255), new(255, 120, 230)),  // purple: storm-dragon bone
        (new(216, 136, 28), new(255, 222, 120), new(255, 80, 40)),    // orange: sun-dragon gold
        (new(196, 36, 36), new(255, 140, 110), new(255, 236, 90)),    // red: true-dragon blood
    };

    /// <summary>Paints one picture.</summary>
    public static void Paint(PixelCanvas c, int type, int qua)
    {
        int color = ColorOfQua(qua);
        int stars = qua >= 6 ? qua - 5 : 0;
        var (metal, light, gem) = Palette[color - 1];
        bool red = type <= 3;
        if (stars >= 5) Halo(c, new Color32(255, 210, 90, 255), 48, 48, 47, 2f);
        if (stars > 0) Flames(c, stars, red);
        Seal(c, red, color, stars);
        switch (type)
        {
            case 2: Pendant(c, metal, light, gem, stars); break;
            case 3: Gauntlet(c, metal, light, gem, stars); break;
            case 4: Helm(c, metal, light, gem, stars); break;
            case 5: Cuirass(c, metal, light, gem, stars); break;
            case 6: Greaves(c, metal, light, gem, stars); break;
            default: FangBlade(c, metal, light, gem, stars); break;
        }
    }

    // ---- the seal every piece stands on ----

    private static (float X, float Y)[] Hex(float cx, float cy, float r)
    {
        var p = new (float, float)[6];
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI / 3 * i + MathF.PI / 6;
            p[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return p;
    }

    private static void Seal(PixelCanvas c, bool red, int color, int stars)
    {
        var deep = red ? new Color32(84, 16, 22) : new Color32(14, 30, 78);
        var scale = red ? new Color32(130, 30, 34) : new Color32(30, 60, 130);
        c.FillPolygon(Hex(48, 48, 44), Ink);
        c.FillPolygon(Hex(48, 48, 41), deep);
        // Rows of scales: arcs, every other row shifted by half a scale.
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 6; col++)
            {
                float x = 14 + col * 14 + (row % 2) * 7, y = 18 + row * 12;
                if (MathF.Abs(x - 48) + MathF.Abs(y - 48) * 1.1f > 46) continue;
                c.StrokeCircle(x, y, 6.5f, 1.4f, scale);
            }
        var rim = Hex(48, 48, 42.5f);
        for (int i = 0; i < 6; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % 6];
            c.Line(a.X, a.Y, b.X, b.Y, 2.6f, color >= 4 ? Gold : GoldDeep);
        }
        // From seven stars a second, inner gold rim.
        if (stars >= 7)
        {
            var inner = Hex(48, 48, 37f);
            for (int i = 0; i < 6; i++)
                c.Line(inner[i].X, inner[i].Y, inner[(i + 1) % 6].X, inner[(i + 1) % 6].Y, 1.6f, new Color32(255, 226, 130, 200));
        }
        // Gold studs at the corners, larger with the stars.
        foreach (var (x, y) in rim) c.FillCircle(x, y, 2.4f + MathF.Min(stars, 9) * 0.15f, Gold);
    }

    private static void Halo(PixelCanvas c, Color32 col, float cx = 48, float cy = 48, float r = 47, float strength = 1f)
    {
        for (int i = 8; i >= 1; i--) c.FillCircle(cx, cy, r * i / 8f, col.WithAlpha((byte)Math.Min(255, (8 + (8 - i) * 4) * strength)));
    }

    /// <summary>Flame tongues around the seal, one more for each star (up to nine).</summary>
    private static void Flames(PixelCanvas c, int stars, bool red)
    {
        var outer = red ? new Color32(255, 110, 30, 220) : new Color32(80, 190, 255, 220);
        var inner = red ? new Color32(255, 230, 120, 230) : new Color32(220, 250, 255, 230);
        int n = Math.Min(stars, 9) + 3;
        for (int i = 0; i < n; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * 2 * i / n;
            float bx = 48 + 38 * MathF.Cos(a), by = 48 + 38 * MathF.Sin(a);
            // The tongues grow longer and broader with the stars.
            float reach = 43 + MathF.Min(stars, 9) * 0.45f;
            float tx = 48 + reach * MathF.Cos(a + 0.18f), ty = 48 + reach * MathF.Sin(a + 0.18f);
            float side = 4.5f + MathF.Min(stars, 9) * 0.3f;
            var pts = new[]
            {
                (bx + side * MathF.Cos(a + MathF.PI / 2), by + side * MathF.Sin(a + MathF.PI / 2)),
                (tx, ty),
                (bx - side * MathF.Cos(a + MathF.PI / 2), by - side * MathF.Sin(a + MathF.PI / 2)),
            };
            c.FillPolygon(pts, outer);
            c.FillCircle(bx + 3 * MathF.Cos(a), by + 3 * MathF.Sin(a), 2.5f, inner);
        }
    }

    // ---- helpers ----

    private static void Poly(PixelCanvas c, (float X, float Y)[] p, Color32 fill, float edge = 2.5f) => Outlined(c, p, fill, edge, Ink);

    /// <summary>A dragon's eye: an almond of the gem colour with a slit pupil.</summary>
    private static void Eye(PixelCanvas c, float x, float y, float r, Color32 gem)
    {
        c.FillEllipse(x, y, r + 2, r * 0.7f + 2, Ink);
        c.FillEllipse(x, y, r, r * 0.7f, gem);
        c.FillEllipse(x, y, r * 0.22f, r * 0.62f, Ink);
        c.FillCircle(x - r * 0.45f, y - r * 0.25f, Math.Max(1.2f, r * 0.2f), new Color32(255, 255, 255, 220));
    }

    /// <summary>A curved horn or talon from (x, y) sweeping by (dx, dy).</summary>
    private static void Horn(PixelCanvas c, float x, float y, float dx, float dy, float w, Color32 col)
    {
        var pts = P(x - w, y, x + dx * 0.55f - w * 0.3f, y + dy * 0.5f, x + dx, y + dy, x + dx * 0.6f + w * 0.4f, y + dy * 0.45f, x + w, y);
        Poly(c, pts, col, 2f);
    }

    // ---- the six pieces ----

    private static void FangBlade(PixelCanvas c, Color32 metal, Color32 light, Color32 gem, int stars)
    {
        // A curved fang from the hilt (lower left) sweeping to its point (upper right).
        var blade = P(30, 66, 40, 44, 56, 26, 78, 14, 70, 30, 58, 50, 40, 72);
        Poly(c, blade, light);
        c.FillPolygon(P(36, 66, 46, 46, 60, 30, 74, 18, 64, 34, 52, 54, 40, 70), metal);
        // Serrations along the inner edge.
        for (int i = 0; i < 4; i++) c.FillPolygon(P(46 + i * 7, 60 - i * 9, 50 + i * 7, 52 - i * 9, 44 + i * 7, 54 - i * 9), Ink);
        // A dragon-head guard with its eye.
        Poly(c, P(20, 62, 34, 56, 46, 70, 38, 80, 24, 76), Gold);
        Eye(c, 33, 68, 5, gem);
        // Wrapped grip.
        c.Line(26, 76, 14, 88, 8, Ink);
        c.Line(26, 76, 14, 88, 5, Shade(metal, 0.6f));
        if (stars >= 3) Horn(c, 22, 62, -8, -14, 3, Gold);
    }

    private static void Pendant(PixelCanvas c, Color32 metal, Color32 light, Color32 gem, int stars)
    {
        // A serpent body curling into a ring, its head biting its tail, round a great eye.
        c.StrokeCircle(48, 50, 26, 11, Ink);
        c.StrokeCircle(48, 50, 26, 8, metal);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI * 2 * i / 12;
            c.FillCircle(48 + 26 * MathF.Cos(a), 50 + 26 * MathF.Sin(a), 2.2f, light);
        }
        // The head at the top with two small horns.
        Poly(c, P(38, 22, 48, 14, 58, 22, 54, 30, 42, 30), metal);
        Horn(c, 40, 18, -6, -10, 2.5f, Gold);
        Horn(c, 56, 18, 6, -10, 2.5f, Gold);
        Eye(c, 48, 52, 13, gem);
        if (stars >= 3) { c.FillCircle(26, 74, 3, Gold); c.FillCircle(70, 74, 3, Gold); }
    }

    private static void Gauntlet(PixelCanvas c, Color32 metal, Color32 light, Color32 gem, int stars)
    {
        // The cuff and back of the hand.
        Poly(c, P(30, 84, 30, 58, 40, 46, 62, 46, 70, 58, 68, 84), metal);
        for (int i = 0; i < 3; i++) c.Line(34, 64 + i * 7, 64, 64 + i * 7, 1.8f, Shade(metal, 0.65f));
        c.FillPolygon(P(34, 60, 42, 50, 58, 50, 52, 56), light);
        // Three long talons.
        Horn(c, 40, 48, -10, -30, 3.5f, light);
        Horn(c, 51, 46, 0, -34, 3.5f, light);
        Horn(c, 62, 48, 10, -30, 3.5f, light);
        Eye(c, 50, 72, 6, gem);
        if (stars >= 3) Horn(c, 70, 62, 12, -6, 3, Gold);
    }

    private static void Helm(PixelCanvas c, Color32 metal, Color32 light, Color32 gem, int stars)
    {
        // Two swept horns first, then the dome over them.
        Horn(c, 30, 46, -14, -30, 5, Gold);
        Horn(c, 66, 46, 14, -30, 5, Gold);
        Poly(c, P(26, 70, 26, 50, 36, 34, 48, 30, 60, 34, 70, 50, 70, 70, 58, 82, 38, 82), metal);
        c.FillPolygon(P(32, 50, 40, 38, 48, 35, 46, 44, 36, 54), light);
        // The brow with a snout ridge and the eye slits.
        c.Line(30, 58, 66, 58, 3, Ink);
        c.FillEllipse(40, 64, 5, 2.2f, Ink);
        c.FillEllipse(56, 64, 5, 2.2f, Ink);
        Eye(c, 48, 46, 6, gem);
        if (stars >= 3) Horn(c, 48, 32, 0, -16, 3, Gold);
    }

    private static void Cuirass(PixelCanvas c, Color32 metal, Color32 light, Color32 gem, int stars)
    {
        // A breastplate with shoulder guards, covered in overlapping scales.
        Poly(c, P(24, 30, 38, 24, 48, 30, 58, 24, 72, 30, 70, 56, 64, 80, 32, 80, 26, 56), metal);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                float x = 33 + col * 10 + (row % 2) * 5, y = 42 + row * 9;
                if (x > 67) continue;
                c.FillEllipse(x, y, 5, 4, Shade(metal, 0.8f));
                c.FillEllipse(x, y - 1, 3.5f, 2.5f, light);
            }
        // Shoulder spikes.
        Horn(c, 26, 30, -10, -10, 3, Gold);
        Horn(c, 70, 30, 10, -10, 3, Gold);
        Eye(c, 48, 36, 6, gem);
        if (stars >= 3) c.Line(36, 80, 60, 80, 3, Gold);
    }

    private static void Greaves(PixelCanvas c, Color32 metal, Color32 light, Color32 gem, int stars)
    {
        // One greave over the shin ending in a clawed foot.
        Poly(c, P(36, 16, 60, 16, 58, 58, 74, 70, 76, 82, 30, 82, 34, 58), metal);
        c.FillPolygon(P(40, 20, 48, 20, 46, 54, 40, 56), light);
        for (int i = 0; i < 3; i++) c.Line(38, 30 + i * 8, 58, 30 + i * 8, 1.6f, Shade(metal, 0.65f));
        // Three claws at the toe.
        Horn(c, 56, 80, 8, 8, 3, Gold);
        Horn(c, 66, 80, 10, 6, 3, Gold);
        Horn(c, 74, 78, 12, 2, 3, Gold);
        Eye(c, 47, 64, 5.5f, gem);
        if (stars >= 3) Horn(c, 58, 24, 12, -8, 3, Gold);
    }
}
