using Yunlan.Engine.Sprites;
using static Yunlan.Game.Items.ItemPaint;

namespace Yunlan.Game.Items;

/// <summary>
/// The equipment pictures, "Equip/" + the icon number of the equipment row (part type × 100 + tier 1 to 13):
/// one shape per part type (sword, necklace, bracer, helmet, armour, boots) in the metal and stone of its tier,
/// from the apprentice's iron to the chaos tier's black and violet; the higher tiers carry gems and a halo.
/// Also the small marks of the bag screens (tick, selection frame, prefix badge).
/// </summary>
public static class EquipArt
{
    public const int Size = 96;
    public const int Tiers = 13;

    public const string Check = "Item/check";
    public const string Select = "Item/select";
    public const string Badge = "Item/badge";
    public const string Slot = "Item/slot";

    /// <summary>The metal, its highlight and the stone of each tier, 1 to 13.</summary>
    private static readonly (Color32 Metal, Color32 Light, Color32 Stone)[] Palette =
    {
        (new(128, 112, 96), new(176, 164, 150), new(150, 120, 90)),   // 学徒: plain iron and leather
        (new(184, 115, 51), new(230, 170, 100), new(90, 170, 120)),   // 青铜
        (new(150, 162, 178), new(214, 222, 232), new(80, 140, 220)),  // 精钢
        (new(196, 200, 210), new(250, 250, 255), new(120, 200, 255)), // 白银
        (new(226, 176, 40), new(255, 236, 140), new(230, 40, 60)),    // 黄金
        (new(70, 72, 84), new(130, 134, 150), new(200, 60, 40)),      // 玄铁
        (new(110, 200, 210), new(210, 250, 255), new(240, 250, 255)), // 寒玉
        (new(206, 60, 36), new(255, 160, 80), new(255, 220, 60)),     // 赤焰
        (new(130, 70, 200), new(200, 160, 255), new(120, 230, 255)),  // 紫电
        (new(40, 60, 140), new(120, 150, 230), new(255, 240, 160)),   // 星辰
        (new(40, 140, 90), new(130, 220, 150), new(255, 200, 40)),    // 龙鳞
        (new(240, 230, 200), new(255, 255, 240), new(255, 180, 40)),  // 天罡
        (new(50, 24, 70), new(150, 80, 190), new(255, 70, 200)),      // 混沌
    };

    private static readonly Color32 Ink = new(26, 20, 30);

    /// <summary>The sprite name of an equipment picture.</summary>
    public static string SpriteName(int icon) => "Equip/" + icon;

    /// <summary>Every icon number that has a picture.</summary>
    public static IEnumerable<int> Icons
    {
        get
        {
            for (int type = 1; type <= 6; type++)
                for (int tier = 1; tier <= Tiers; tier++) yield return type * 100 + tier;
        }
    }

    /// <summary>Declares every equipment picture and mark not yet declared (each is painted on first use).</summary>
    public static void Define()
    {
        foreach (var icon in Icons)
        {
            string name = SpriteName(icon);
            if (SpriteRegistry.Has(name)) continue;
            int type = icon / 100, tier = icon % 100;
            SpriteRegistry.Define(name, Size, Size, c => Paint(c, type, tier));
        }
        if (!SpriteRegistry.Has(Check))
            SpriteRegistry.Define(Check, 40, 40, c =>
            {
                c.Line(8, 21, 17, 30, 7, Ink);
                c.Line(17, 30, 33, 10, 7, Ink);
                c.Line(8, 21, 17, 30, 4, Style.Green);
                c.Line(17, 30, 33, 10, 4, Style.Green);
            });
        if (!SpriteRegistry.Has(Select))
            SpriteRegistry.Define(Select, 112, 112, c =>
            {
                c.StrokeRoundRect(3, 3, 106, 106, 16, 5, Style.Gold);
                c.StrokeRoundRect(8, 8, 96, 96, 12, 1.5f, new Color32(255, 250, 220, 180));
            });
        if (!SpriteRegistry.Has(Slot))
            SpriteRegistry.Define(Slot, 96, 96, c =>
            {
                c.FillRoundRect(3, 3, 90, 90, 14, new Color32(30, 36, 54, 200));
                c.StrokeRoundRect(3, 3, 90, 90, 14, 2, new Color32(90, 104, 134, 160));
            });
        if (!SpriteRegistry.Has(Badge))
            SpriteRegistry.Define(Badge, 36, 36, c =>
            {
                c.FillCircle(18, 18, 17, Ink);
                c.FillCircle(18, 18, 15, new Color32(200, 40, 40));
                c.StrokeCircle(18, 18, 14, 1.5f, Style.Gold);
            });
    }

    /// <summary>Paints one picture: the part's shape in its tier's colours.</summary>
    public static void Paint(PixelCanvas c, int type, int tier)
    {
        var (metal, light, stone) = Palette[Math.Clamp(tier, 1, Tiers) - 1];
        // From the ninth tier on, a soft halo of the stone's colour sits behind the piece.
        if (tier >= 9) Halo(c, 48, 48, 44, stone);
        switch (type)
        {
            case 2: Necklace(c, metal, light, stone, tier); break;
            case 3: Bracer(c, metal, light, stone, tier); break;
            case 4: Helmet(c, metal, light, stone, tier); break;
            case 5: Armour(c, metal, light, stone, tier); break;
            case 6: Boots(c, metal, light, stone, tier); break;
            default: Sword(c, metal, light, stone, tier); break;
        }
    }

    // ---- helpers ----

    private static void Poly(PixelCanvas c, (float X, float Y)[] p, Color32 fill, float edge = 3f) => Outlined(c, p, fill, edge, Ink);

    private static void Halo(PixelCanvas c, float cx, float cy, float r, Color32 col)
    {
        for (int i = 8; i >= 1; i--)
            c.FillCircle(cx, cy, r * i / 8f, col.WithAlpha((byte)(10 + (8 - i) * 5)));
    }

    /// <summary>A cut stone with a dark rim and a white glint.</summary>
    private static void Gem(PixelCanvas c, float x, float y, float r, Color32 col)
    {
        c.FillCircle(x, y, r + 2, Ink);
        c.FillCircle(x, y, r, col);
        c.FillCircle(x + r * 0.25f, y + r * 0.25f, r * 0.55f, Shade(col, 0.75f));
        c.FillCircle(x - r * 0.35f, y - r * 0.35f, Math.Max(1.5f, r * 0.3f), new Color32(255, 255, 255, 220));
    }

    private static void Rivet(PixelCanvas c, float x, float y, Color32 light)
    {
        c.FillCircle(x, y, 2.6f, Ink);
        c.FillCircle(x, y, 1.6f, light);
    }

    // ---- the six shapes ----

    private static void Sword(PixelCanvas c, Color32 metal, Color32 light, Color32 stone, int tier)
    {
        // Blade from the guard (lower left) to the point (upper right); broader from the sixth tier.
        float w = tier >= 6 ? 9 : 7;
        var blade = P(26, 62 - w, 78, 10, 86, 18, 34 + w, 70);
        Poly(c, blade, metal);
        c.FillPolygon(P(28, 62 - w + 2, 78, 12, 80, 14, 31, 64), light);
        c.Line(32, 64, 80, 15, 1.5f, Shade(metal, 0.7f));
        // Guard across the blade.
        Poly(c, P(16, 56, 22, 50, 44, 72, 38, 78), tier >= 5 ? stone : Shade(metal, 0.8f), 2.5f);
        if (tier >= 5) { Rivet(c, 19, 53, light); Rivet(c, 41, 75, light); }
        // Grip and pommel.
        c.Line(29, 67, 14, 82, 9, Ink);
        c.Line(29, 67, 14, 82, 6, tier >= 8 ? Shade(stone, 0.7f) : new Color32(110, 70, 40));
        for (int i = 0; i < 3; i++) c.Line(25 - i * 4 - 3, 67 + i * 4 + 1, 25 - i * 4 + 2, 67 + i * 4 + 6, 1.5f, Ink);
        Gem(c, 12, 84, tier >= 3 ? 5 : 4, tier >= 3 ? stone : Shade(metal, 0.8f));
        if (tier >= 7) Gem(c, 30, 64, 4, stone);
    }

    private static void Necklace(PixelCanvas c, Color32 metal, Color32 light, Color32 stone, int tier)
    {
        // The chain: beads along an arc from the upper left round to the upper right.
        int beads = 15;
        for (int i = 0; i <= beads; i++)
        {
            float a = MathF.PI * (1.05f - 1.1f * i / beads);
            float x = 48 - 36 * MathF.Cos(a), y = 22 + 36 * (1 - MathF.Abs(MathF.Cos(a)));
            c.FillCircle(x, y, 4.2f, Ink);
            c.FillCircle(x, y, 3f, i % 2 == 0 ? metal : light);
        }
        // Pendant at the bottom of the arc.
        float py = 70;
        var drop = P(48, py - 16, 62, py, 48, py + 20, 34, py);
        Poly(c, drop, metal);
        c.FillPolygon(P(48, py - 12, 56, py - 2, 48, py + 2, 40, py - 2), light);
        Gem(c, 48, py + 1, tier >= 4 ? 8 : 6, stone);
        if (tier >= 10) { Gem(c, 26, 52, 3.5f, stone); Gem(c, 70, 52, 3.5f, stone); }
    }

    private static void Bracer(PixelCanvas c, Color32 metal, Color32 light, Color32 stone, int tier)
    {
        // A cuff seen from the front, a little wider at the elbow end.
        var cuff = P(22, 20, 74, 20, 80, 78, 16, 78);
        Poly(c, cuff, metal);
        c.FillPolygon(P(26, 24, 44, 24, 42, 74, 22, 74), light.WithAlpha(150));
        // Bands at both ends.
        c.FillRoundRect(18, 16, 60, 10, 4, Shade(metal, 0.7f));
        c.StrokeRoundRect(18, 16, 60, 10, 4, 2.5f, Ink);
        c.FillRoundRect(13, 72, 70, 11, 4, Shade(metal, 0.7f));
        c.StrokeRoundRect(13, 72, 70, 11, 4, 2.5f, Ink);
        for (int i = 0; i < 4; i++) Rivet(c, 24 + i * 16, 21, light);
        // The front plate with its stone.
        var plate = P(48, 32, 62, 48, 48, 64, 34, 48);
        Poly(c, plate, tier >= 5 ? stone : Shade(metal, 0.85f), 2.5f);
        if (tier >= 3) Gem(c, 48, 48, tier >= 8 ? 7 : 5, tier >= 5 ? Shade(stone, 1.2f) : stone);
    }

    private static void Helmet(PixelCanvas c, Color32 metal, Color32 light, Color32 stone, int tier)
    {
        // Crest or plume above the dome from the fourth tier.
        if (tier >= 4)
        {
            Poly(c, P(44, 22, 48, 4, 52, 22), stone, 2.5f);
            if (tier >= 10) { Poly(c, P(36, 24, 30, 8, 42, 22), stone, 2); Poly(c, P(60, 24, 66, 8, 54, 22), stone, 2); }
        }
        // Dome.
        c.FillEllipse(48, 48, 32, 30, Ink);
        c.FillEllipse(48, 48, 29, 27, metal);
        c.FillEllipse(40, 38, 13, 11, light.WithAlpha(170));
        // Cheek guards and brim.
        Poly(c, P(16, 50, 30, 50, 32, 82, 20, 76), Shade(metal, 0.8f), 2.5f);
        Poly(c, P(80, 50, 66, 50, 64, 82, 76, 76), Shade(metal, 0.8f), 2.5f);
        c.FillRoundRect(14, 46, 68, 10, 4, Shade(metal, 0.65f));
        c.StrokeRoundRect(14, 46, 68, 10, 4, 2.5f, Ink);
        // The eye slit.
        c.FillRoundRect(32, 60, 32, 7, 3, Ink);
        c.Line(48, 58, 48, 80, 4, Ink);
        c.Line(48, 58, 48, 80, 2, light);
        if (tier >= 3) Gem(c, 48, 42, tier >= 7 ? 6 : 4.5f, stone);
    }

    private static void Armour(PixelCanvas c, Color32 metal, Color32 light, Color32 stone, int tier)
    {
        // Breastplate with shoulder guards.
        var body = P(30, 18, 40, 24, 56, 24, 66, 18, 74, 30, 70, 80, 48, 88, 26, 80, 22, 30);
        Poly(c, body, metal);
        c.FillPolygon(P(32, 26, 46, 30, 46, 82, 30, 76, 28, 34), light.WithAlpha(140));
        c.Line(48, 28, 48, 86, 2, Shade(metal, 0.6f));
        // Neck opening.
        c.FillEllipse(48, 22, 10, 6, Ink);
        // Shoulders.
        Poly(c, P(8, 34, 16, 20, 32, 16, 28, 40, 12, 44), Shade(metal, 0.8f), 2.5f);
        Poly(c, P(88, 34, 80, 20, 64, 16, 68, 40, 84, 44), Shade(metal, 0.8f), 2.5f);
        Rivet(c, 18, 30, light);
        Rivet(c, 78, 30, light);
        // Belt.
        c.FillRoundRect(26, 64, 44, 8, 3, tier >= 5 ? Shade(stone, 0.7f) : new Color32(100, 64, 36));
        c.StrokeRoundRect(26, 64, 44, 8, 3, 2, Ink);
        if (tier >= 2) Gem(c, 48, 44, tier >= 6 ? 7 : 5, stone);
        if (tier >= 11) { Gem(c, 36, 36, 3.5f, stone); Gem(c, 60, 36, 3.5f, stone); }
    }

    private static void Boots(PixelCanvas c, Color32 metal, Color32 light, Color32 stone, int tier)
    {
        // One boot in profile, toe to the right.
        var boot = P(30, 12, 56, 12, 56, 58, 82, 66, 86, 80, 26, 80, 28, 50);
        Poly(c, boot, metal);
        c.FillPolygon(P(33, 16, 42, 16, 42, 74, 32, 74, 32, 50), light.WithAlpha(150));
        // Cuff and sole.
        c.FillRoundRect(26, 8, 34, 10, 4, Shade(metal, 0.7f));
        c.StrokeRoundRect(26, 8, 34, 10, 4, 2.5f, Ink);
        c.FillRoundRect(22, 78, 68, 9, 3, Ink);
        c.FillRoundRect(24, 79, 64, 5, 2, Shade(metal, 0.5f));
        // Straps.
        c.Line(28, 34, 56, 34, 4, Ink);
        c.Line(28, 34, 56, 34, 2, tier >= 5 ? stone : Shade(metal, 0.75f));
        c.Line(28, 48, 56, 48, 4, Ink);
        c.Line(28, 48, 56, 48, 2, tier >= 5 ? stone : Shade(metal, 0.75f));
        // Toe cap.
        Poly(c, P(60, 62, 80, 67, 84, 78, 60, 78), Shade(metal, 0.85f), 2);
        if (tier >= 3) Gem(c, 43, 24, tier >= 7 ? 5.5f : 4, stone);
        if (tier >= 9) { Poly(c, P(30, 20, 16, 14, 28, 30), stone, 2); }
    }
}
