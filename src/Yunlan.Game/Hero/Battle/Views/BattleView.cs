using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the battle scene lands: the scene's ground, the hero and the current stage, with the fight
// itself run unseen by the battle's own runner.

/// <summary>The battle scene.</summary>
public sealed class BattleView : Component
{
    public Label stageTxt = null!;
    private int _shown = -1;

    protected override void OnEnable() => Draw();

    protected override void Update(float dt) => Draw();

    private void Draw()
    {
        int lv = MonModRb.Ist.lv;
        if (lv == _shown) return;
        _shown = lv;
        stageTxt.Text = "第" + lv.ToString(CultureInfo.InvariantCulture) + "关";
    }

    public static void Register()
    {
        if (!TemplateRegistry.Has(MainUIConKx.BATTLE_PATH)) TemplateRegistry.Register(MainUIConKx.BATTLE_PATH, Build);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("BattleView");
        var bg = UiKit.Fill(root, "bg");
        bg.AddComponent(new Image { Sprite = LoginTemplates.Bg, Sliced = false });
        UiKit.Image(root, "ground", null, 0, 240, 720, 800, new Color32(40, 48, 40));
        UiKit.Image(root, "hero", LoginTemplates.Figure1, -200, 60, 144, 192);
        var stage = UiKit.Text(root, "stageTxt", "", 0, -460, 400, 44, Style.FontTitle, Style.Gold);
        stage.Outline = Style.Outline;
        root.AddComponent(new BattleView { stageTxt = stage });
        root.AddComponent(new BattleSim());
        return root;
    }
}
