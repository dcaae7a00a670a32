using Yunlan.Engine.Figures;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Hero.Battle.Art;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The templates of the battle scene, its unit figures and effects, the revive pop-up and the offline reward
/// screen, registered by resource path; and the few interface sprites they add to the shared look.
/// </summary>
public static class BattleTemplates
{
    /// <summary>The red dot of a feature button.</summary>
    public const string RedDot = "Battle/red_dot";
    /// <summary>The box and the tick of the automatic-boss switch.</summary>
    public const string CheckBox = "Battle/check_box", CheckMark = "Battle/check_mark";

    /// <summary>Figure data of the hero.</summary>
    public const string HERO_FIGURE = "Hero/Hero0";
    /// <summary>Enemy figure folders, "Monster/" + folder.</summary>
    public static readonly string[] MonsterFolders = { "Mon0", "Mon1", "Mon2", "Mon3", "Mon4", "Mon5", "Mon6" };

    /// <summary>Registers every template and defines the sprites (safe to call again).</summary>
    public static void Register()
    {
        BattleArt.Init();
        DefineArt();
        TemplateRegistry.Register(BattleView.PATH, BattleView.Build);
        foreach (var f in MonsterFolders)
        {
            string folder = f;
            TemplateRegistry.Register("Monster/" + folder, () => BuildRole(folder, false, "Monster/" + folder));
        }
        TemplateRegistry.Register(RoleMono.HURT_NUM, BuildHurtNum);
        TemplateRegistry.Register(Relive.PATH, Relive.Build);
        TemplateRegistry.Register(OffView.PATH, OffView.Build);
    }

    private static void DefineArt()
    {
        if (!SpriteRegistry.Has(RedDot))
            SpriteRegistry.Define(RedDot, 24, 24, c =>
            {
                c.FillCircle(12, 12, 11, new Color32(90, 10, 6));
                c.FillCircle(12, 12, 9, Style.Red);
                c.FillCircle(9.5f, 9, 3, new Color32(255, 190, 170, 200));
            });
        if (!SpriteRegistry.Has(CheckBox))
            SpriteRegistry.Define(CheckBox, 40, 40, c =>
            {
                c.FillRoundRect(2, 2, 36, 36, 8, Style.Well);
                c.StrokeRoundRect(2, 2, 36, 36, 8, 2.5f, Style.PanelBorder);
            });
        if (!SpriteRegistry.Has(CheckMark))
            SpriteRegistry.Define(CheckMark, 40, 40, c =>
            {
                c.Line(9, 21, 17, 29, 6, Style.Outline);
                c.Line(17, 29, 32, 11, 6, Style.Outline);
                c.Line(9, 21, 17, 29, 3.5f, Style.Gold);
                c.Line(17, 29, 32, 11, 3.5f, Style.Gold);
            });
    }

    // ---- unit figures ----

    /// <summary>Height of a figure's HP bar above its feet.</summary>
    public const float HP_Y = 118f;
    /// <summary>
    /// The hero's HP bar and numbers stand a little to his back (left), the enemy's to its back (right), so when
    /// the two meet their HP lines lie side by side instead of on one another.
    /// </summary>
    public const float BAR_SHIFT = 50f;
    /// <summary>The numbers start above the HP bar and its name line, and rise from there.</summary>
    public const float NUM_Y = 60f;

    /// <summary>
    /// A unit's figure: "figure" (scaled for large enemies) holding the skeletal "anim" and the effects parent
    /// "skillContainer"; "hpBar" with the name line "nameTxt" over it; the number anchor "hurtParent"; on the
    /// hero the companions' three places "pet1" to "pet3" behind him (their figures from <see cref="Allies.Looks"/>)
    /// and the companion's name line "petNameTxt".
    /// </summary>
    public static Node BuildRole(string name, bool hero, string figurePath)
    {
        var root = new Node(name);
        var rm = new RoleMono { isHero = hero };
        if (hero)
        {
            var slots = new[] { new Vector2(-100, -6), new Vector2(-175, 10), new Vector2(-250, -4) };
            var allies = new IAllyFigure?[slots.Length];
            for (int i = 0; i < slots.Length; i++)
            {
                var pn = UiKit.Box(root, "pet" + (i + 1), slots[i].X, slots[i].Y, 0, 0);
                allies[i] = Allies.Looks.Add(pn);
                pn.SetActive(false);
            }
            rm.pet = allies;
        }
        var figure = UiKit.Box(root, "figure", 0, 0, 0, 0);
        var anim = UiKit.Box(figure, "anim", 0, 0, 0, 0);
        var fig = anim.AddComponent(new Figure { InitialAnimation = hero ? "idle" : "Idle", InitialLoop = true });
        fig.SetData(figurePath);
        if (hero) anim.AddComponent(new HeroAnims { role = fig, mo = rm });
        else anim.AddComponent(new MonAnims { role = fig, mo = rm });
        var skill = UiKit.Box(figure, "skillContainer", 0, -40, 0, 0);

        float side = hero ? -BAR_SHIFT : BAR_SHIFT;
        var bar = Progress.Create(root, "hpBar", side, -HP_Y, 130, 22, hero ? Style.Green : Style.Red);
        var nameTxt = UiKit.Text(bar.Node, "nameTxt", "", 0, -30, 320, 30, Style.FontSmall, Style.Gold);
        nameTxt.Outline = Style.Outline;
        nameTxt.Wrap = false;
        if (hero)
        {
            var pl = UiKit.Text(root, "petNameTxt", "", -175, -84, 260, 28, Style.MinFont, Style.Text);
            pl.Outline = Style.Outline;
            pl.Wrap = false;
            rm.petNameTxt = pl;
        }
        // Numbers are drawn over everything else of the unit.
        var hurt = UiKit.Box(root, "hurtParent", side, -HP_Y - NUM_Y, 0, 0);
        rm.nameTxt = nameTxt;
        rm.hpBar = bar;
        rm.figure = figure;
        rm.hurtParent = hurt;
        rm.skillContainer = skill;
        root.AddComponent(rm);
        return root;
    }

    // ---- effects ----

    /// <summary>The floating number: its text rises and fades.</summary>
    private static Node BuildHurtNum()
    {
        var root = new Node("HurtNum");
        var anim = UiKit.Box(root, "anim", 0, 0, 0, 0);
        var txt = UiKit.Text(anim, "txt", "", 0, 0, 360, 40, 30, Color32.White);
        txt.Outline = Style.Outline;
        txt.Wrap = false;
        // It only moves and fades: text that changed size every frame would have its glyphs drawn anew each frame.
        var a = anim.AddComponent(new Animator()).Add(new AnimClip("show", false,
            new Key(0f, new Vector2(0, 0), Alpha: 1f),
            new Key(0.12f, new Vector2(0, -30), Alpha: 1f),
            new Key(0.8f, new Vector2(0, -72), Alpha: 1f),
            new Key(1.15f, new Vector2(0, -100), Alpha: 0f)));
        root.AddComponent(new HurtNum { txt = txt, anim = a });
        return root;
    }
}
