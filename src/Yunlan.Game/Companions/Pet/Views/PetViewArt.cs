/*
 * Paints the pet screens' sprites in code, registers their templates and offers node builders that
 * the screens share. Sprites are found by name: the constants, Skill and Head give the names, and
 * Define paints the ones that belong here through Def, which skips names already taken. Register
 * is the entry point and prepares the battle, item cell and forge art before it calls Define and
 * hands over the Build methods. PetItem.Build calls Define by itself, so Define has to stand being
 * run many times.
 */
using Yunlan.Engine.Figures;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Hero;
using Yunlan.Game.Hero.Battle.Art;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The pet screens' pictures (the empty cell, the skill icons, the egg, the fighting mark, the grade bar) and the
/// registration of every pet template; the figures and head pictures come with the battle art.
/// </summary>
public static class PetViewArt
{
    public const string Empty = "Goods/0";
    public const string Egg = "Pet/egg";
    public const string Flag = "Pet/flag";
    public const string GradeBar = "Pet/sss";
    public const string GradeBarBack = "Pet/sss_bg";
    public const string Lock = "Pet/lock";
    public const string Unlock = "Pet/unlock";
    public const string Help = "Pet/help";
    public const string SelBox = "Pet/selbox";
    public const string Mark = "Pet/mark";

    /// <summary>
    /// Define paints ids 1 to 7, so Skill(3) gives "Pet/Skill/3", the flame. Any other id yields a
    /// name that is not painted here.
    /// </summary>
    public static string Skill(int id) => "Pet/Skill/" + id;
    public static string Head(int icon) => "Pet/Head/" + icon;

    /// <summary>Registers the pet templates and defines their art; safe to call again.</summary>
    public static void Register()
    {
        BattleArt.Init();
        ItemCellArt.Init();
        // PetUpgradeView plays the forge's success effect after an evolution, so its template has
        // to exist; the test avoids registering it twice.
        if (!TemplateRegistry.Has(ForgeArt.SuccessPath)) ForgeArt.Register();
        Define();
        // Each Build is passed as a delegate and not called here. The paths are the keys by which
        // views look up nested cells.
        TemplateRegistry.Register(PetBagView.PATH, PetBagView.Build);
        TemplateRegistry.Register(PetItem.PATH, PetItem.Build);
        TemplateRegistry.Register(PetInfoView.PATH, PetInfoView.Build);
        TemplateRegistry.Register(PetSkillTip.PATH, PetSkillTip.Build);
        TemplateRegistry.Register(SellPet.PATH, SellPet.Build);
        TemplateRegistry.Register(PetUpgradeView.PATH, PetUpgradeView.Build);
        TemplateRegistry.Register(PetSelectItem.PATH, PetSelectItem.Build);
        TemplateRegistry.Register(PetAddView.PATH, PetAddView.Build);
    }

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        // The first definition of a name wins, so a changed painter has no effect on a sprite that
        // is already registered.
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint, border);
    }

    private static readonly Color32 Ink = new(24, 18, 30);

    public static void Define()
    {
        Def(Empty, 96, 96, c =>
        {
            c.FillRoundRect(3, 3, 90, 90, 14, new Color32(8, 10, 18, 190));
            c.StrokeRoundRect(3, 3, 90, 90, 14, 2.5f, Style.PanelBorder.WithAlpha(110));
        }, 24);
        Def(SelBox, 104, 104, c =>
        {
            c.StrokeRoundRect(3, 3, 98, 98, 16, 5, Style.Gold);
            c.StrokeRoundRect(9, 9, 86, 86, 12, 1.5f, new Color32(255, 246, 200, 200));
        }, 26);
        Def(Flag, 44, 44, c =>
        {
            // The point (22, 30) between the lower corners at y = 40 cuts the notch into the
            // banner. The two white lines meet at (22, 24) and form a V.
            c.FillPolygon(new (float, float)[] { (4, 4), (40, 4), (40, 40), (22, 30), (4, 40) }, new Color32(200, 40, 40));
            c.Line(14, 13, 22, 24, 3.5f, Color32.White);
            c.Line(30, 13, 22, 24, 3.5f, Color32.White);
        });
        Def(Mark, 40, 40, c =>
        {
            c.FillCircle(20, 20, 17, new Color32(60, 200, 90));
            // The two strokes share the point (18, 28) and so join into a tick.
            c.Line(11, 21, 18, 28, 4, Color32.White);
            c.Line(18, 28, 30, 12, 4, Color32.White);
        });
        Def(GradeBarBack, 96, 16, c => c.FillRoundRect(0, 2, 96, 12, 6, new Color32(10, 10, 16, 220)), 6);
        Def(GradeBar, 96, 16, c => c.FillRoundRectGradient(0, 2, 96, 12, 6, new Color32(255, 120, 90), new Color32(190, 30, 40)), 6);
        Def(Lock, 48, 48, c => Padlock(c, true));
        Def(Unlock, 48, 48, c => Padlock(c, false));
        Def(Help, 56, 56, c =>
        {
            c.FillCircle(28, 28, 25, new Color32(60, 96, 160));
            c.StrokeCircle(28, 28, 25, 3, Style.Gold);
            // The question mark starts as a full ring. The next rectangle, in the disc's own
            // colour, wipes out most of its lower left quarter, then the stem and the dot are
            // added. The patch must follow the ring and keep the disc's colour.
            c.StrokeCircle(28, 22, 8, 4, Color32.White);
            c.FillRoundRect(14, 22, 14, 8, 0, new Color32(60, 96, 160));
            c.FillRoundRect(25, 29, 6, 9, 1, Color32.White);
            c.FillCircle(28, 44, 3.5f, Color32.White);
        });
        Def(Egg, 96, 96, c =>
        {
            c.FillEllipse(48, 54, 30, 38, new Color32(250, 240, 214));
            c.FillEllipse(40, 42, 12, 16, new Color32(255, 255, 255, 150));
            c.FillCircle(60, 62, 6, new Color32(240, 170, 90));
            c.FillCircle(38, 72, 5, new Color32(120, 190, 240));
            c.FillCircle(56, 32, 4, new Color32(240, 120, 150));
        });
        // The skill icons: a tile in the pet type's colour with a claw, a shield, a flame…
        var tiles = new (Color32 top, Color32 bottom)[]
        {
            (new(255, 214, 90), new(170, 110, 20)), (new(200, 224, 250), new(80, 110, 170)), (new(255, 110, 60), new(140, 30, 10)),
            (new(120, 170, 255), new(30, 40, 140)), (new(120, 230, 150), new(20, 110, 60)), (new(255, 170, 210), new(170, 60, 110)),
            (new(190, 120, 255), new(70, 20, 130)),
        };
        // Tile i belongs to skill id i + 1, so adding a tile here also needs a case in
        // SkillEmblem, or it gets the lightning.
        for (int i = 0; i < tiles.Length; i++)
        {
            // The painter captures n, not the loop variable, which all the lambdas would share. A
            // painter run after the loop would read i = 7, past the last tile.
            int n = i;
            Def(Skill(i + 1), 96, 96, c =>
            {
                c.FillRoundRectGradient(0, 0, 96, 96, 14, tiles[n].top, tiles[n].bottom);
                // A white sheen over the upper part that fades to nothing; the emblem is painted
                // after it and the dark rim last.
                c.FillRoundRectGradient(4, 4, 88, 34, 12, new Color32(255, 255, 255, 60), new Color32(255, 255, 255, 0));
                SkillEmblem(c, n + 1);
                c.StrokeRoundRect(1, 1, 94, 94, 14, 2, new Color32(0, 0, 0, 120));
            });
        }
    }

    private static void Padlock(PixelCanvas c, bool shut)
    {
        // The shackle is a dark ring with a thinner light one on top, and the body painted next
        // covers its lower part. For the open lock the ring moves 8 to the right, so it spans x =
        // 23 to 41 and its right side passes the body's edge at 40.
        c.StrokeCircle(shut ? 24 : 32, 17, 9, 6, Ink);
        c.StrokeCircle(shut ? 24 : 32, 17, 9, 3.5f, new Color32(210, 210, 220));
        c.FillRoundRect(8, 20, 32, 24, 5, Ink);
        c.FillRoundRect(10, 22, 28, 20, 4, shut ? Style.Gold : new Color32(150, 156, 170));
        c.FillCircle(24, 31, 3, Ink);
    }

    private static void SkillEmblem(PixelCanvas c, int type)
    {
        var light = new Color32(255, 250, 236);
        switch (type)
        {
            case 1:   // wing
                c.FillPolygon(new (float, float)[] { (20, 64), (48, 26), (78, 30), (60, 44), (74, 50), (54, 58), (64, 66) }, light);
                break;
            case 2:   // shield
                c.FillPolygon(new (float, float)[] { (48, 18), (76, 28), (72, 58), (48, 80), (24, 58), (20, 28) }, light);
                // A smaller polygon inside the first leaves the light colour as a rim.
                c.FillPolygon(new (float, float)[] { (48, 28), (66, 34), (63, 56), (48, 70), (33, 56), (30, 34) }, new Color32(110, 140, 190));
                break;
            case 3:   // flame
                c.FillPolygon(new (float, float)[] { (48, 14), (70, 46), (66, 70), (48, 82), (30, 70), (26, 48), (40, 52) }, light);
                c.FillPolygon(new (float, float)[] { (48, 44), (58, 60), (48, 74), (38, 62) }, new Color32(255, 150, 60));
                break;
            case 4:   // wisp
                c.FillCircle(48, 56, 20, light);
                c.FillPolygon(new (float, float)[] { (30, 52), (40, 18), (50, 40), (60, 14), (66, 52) }, light);
                break;
            case 5:   // wind
                // The lines lie at y = 34, 48 and 62 and get shorter, ending at x = 70, 62 and 54.
                // The ring at the end of the top one makes the curl.
                for (int k = 0; k < 3; k++) c.Line(18, 34 + k * 14, 70 - k * 8, 34 + k * 14, 6, light);
                c.StrokeCircle(70, 30, 8, 5, light);
                break;
            case 6:   // petal
                for (int k = 0; k < 5; k++)
                {
                    // Steps of 72 degrees, clockwise from the top: k = 0 gives the centre (48,
                    // 33). The cosine is subtracted because y grows downwards.
                    float a = k * MathF.PI * 2 / 5;
                    c.FillEllipse(48 + 17 * MathF.Sin(a), 50 - 17 * MathF.Cos(a), 11, 11, light);
                }
                c.FillCircle(48, 50, 8, new Color32(255, 200, 80));
                break;
            // Define reaches this with type 7; a number without a case of its own also ends here.
            default:  // lightning
                c.FillPolygon(new (float, float)[] { (56, 12), (28, 52), (46, 52), (38, 84), (70, 40), (52, 40) }, light);
                break;
        }
    }

    // ---- shared builders ----

    /// <summary>A pet figure node: the skeletal graphic and its <see cref="PetFigure"/>, hidden until given a figure.</summary>
    public static PetFigure Figure(Node parent, string name, float x, float y, float scale, bool showDefault = false)
    {
        var n = UiKit.Box(parent, name, x, y, 0, 0);
        n.Scale = new Vector2(scale, scale);
        var fig = n.AddComponent(new Figure());
        var pf = n.AddComponent(new PetFigure { anim = fig, showDefault = showDefault });
        // Deactivated last, once both components are in place, so the caller has to bring the
        // figure up through the returned PetFigure.
        n.SetActive(false);
        return pf;
    }

    /// <summary>A round picture button (help, lock).</summary>
    public static Button IconButton(Node parent, string name, string sprite, float x, float y, float size = 56)
    {
        var n = UiKit.Image(parent, name, sprite, x, y, size, size, null, true).Node;
        return n.AddComponent(new Button());
    }

    /// <summary>The three aptitude bars with their captions; returns strength, constitution, agility.</summary>
    public static MultipleProgress[] AptitudeBars(Node parent, float x, float y, float w, float gap)
    {
        var names = new[] { "力量", "体质", "敏捷" };
        // These only name the nodes and do not match the captions: the bar captioned 力量 is
        // "zz_hp". Callers should go by the index in the returned array.
        var keys = new[] { "zz_hp", "zz_atk", "zz_def" };
        var bars = new MultipleProgress[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows are gap apart: y = 100 and gap = 40 put them at 100, 140 and 180.
            UiKit.Text(parent, keys[i] + "Name", names[i], x - w / 2 - 44, y + i * gap, 80, 32, Style.FontBody, Style.Gold, HAlign.Center);
            bars[i] = MultipleProgress.Create(parent, keys[i], x + 30, y + i * gap, w, 28);
        }
        return bars;
    }

    /// <summary>The six segments of 100 the aptitude bars are drawn with.</summary>
    public static readonly int[] AptSegments = { 100, 100, 100, 100, 100, 100 };

    /// <summary>A pet's display name.</summary>
    public static string Name(PetVo vo) => vo.basic.name;
}
