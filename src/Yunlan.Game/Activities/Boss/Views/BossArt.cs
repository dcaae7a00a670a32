using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Activities;

/// <summary>The boss panel's templates and the field-boss portraits "Monster/Boss/boss_n".</summary>
public static class BossArt
{
    public const string Portrait = "Monster/Boss/boss_";
    /// <summary>Portraits painted, one per boss figure of the battle scene.</summary>
    public const int Portraits = 5;

    /// <summary>Registers the panel, its pages' cells and the portraits (the provider of "UI/Boss/" and "UI/DunLevel/"); safe to call again.</summary>
    public static void Register()
    {
        DefinePortraits();
        TemplateRegistry.Register(BossView.PATH, BossView.Build);
        TemplateRegistry.Register(BossItem.PATH, BossItem.Build);
        TemplateRegistry.Register(DunLevelItem.PATH, DunLevelItem.Build);
    }

    /// <summary>The portrait of figure <paramref name="icon"/> (the first one for a number out of range).</summary>
    public static string PortraitOf(int icon) => Portrait + (icon >= 0 && icon < Portraits ? icon : 0);

    private static readonly (Color32 skin, Color32 horn, Color32 eye)[] Looks =
    {
        (new Color32(170, 60, 40), new Color32(240, 220, 180), new Color32(255, 230, 60)),
        (new Color32(80, 60, 130), new Color32(200, 200, 230), new Color32(120, 255, 200)),
        (new Color32(110, 100, 80), new Color32(90, 70, 50), new Color32(255, 120, 40)),
        (new Color32(60, 120, 170), new Color32(230, 240, 255), new Color32(255, 255, 255)),
        (new Color32(60, 130, 60), new Color32(230, 200, 90), new Color32(255, 60, 60)),
    };

    public static void DefinePortraits()
    {
        for (int i = 0; i < Portraits; i++)
        {
            string name = Portrait + i;
            if (SpriteRegistry.Has(name)) continue;
            var (skin, horn, eye) = Looks[i];
            int k = i;
            SpriteRegistry.Define(name, 112, 112, c =>
            {
                c.FillRoundRectGradient(2, 2, 108, 108, 14, new Color32(50, 40, 60), new Color32(20, 16, 28));
                c.StrokeRoundRect(2, 2, 108, 108, 14, 3, Style.Gold);
                // horns
                c.FillPolygon(new[] { (30f, 46f), (14f, 12f + 4 * k), (42f, 36f) }, horn);
                c.FillPolygon(new[] { (82f, 46f), (98f, 12f + 4 * k), (70f, 36f) }, horn);
                // head and jaw
                c.FillEllipse(56, 60, 32, 34, skin);
                c.FillEllipse(56, 82, 22, 14, Color32.Lerp(skin, Color32.Black, 0.3f));
                // brows, eyes, fangs
                c.Line(34, 48, 50, 54, 4, Color32.Lerp(skin, Color32.Black, 0.6f));
                c.Line(78, 48, 62, 54, 4, Color32.Lerp(skin, Color32.Black, 0.6f));
                c.FillEllipse(44, 60, 7, 5, eye);
                c.FillEllipse(68, 60, 7, 5, eye);
                c.FillPolygon(new[] { (46f, 82f), (50f, 96f), (54f, 82f) }, Color32.White);
                c.FillPolygon(new[] { (58f, 82f), (62f, 96f), (66f, 82f) }, Color32.White);
            });
        }
    }
}
