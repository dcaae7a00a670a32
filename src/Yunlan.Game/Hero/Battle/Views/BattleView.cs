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
    public const string PATH = "UI/Battle/BattleView";

    private static BattleView? _ist;

    public Label stageTxt = null!;
    private int _shown = -1;

    static BattleView() { GameStatics.Track(Reset); }

    private static void Reset() { _ist = null; GameStatics.Track(Reset); }

    /// <summary>Creates the battle scene under the scene layer on first use, shows it and brings it to the front.</summary>
    public static BattleView? Open()
    {
        if (_ist is null || _ist.Node.IsDestroyed)
        {
            Register();
            _ist = Windows.Create<BattleView>(PATH, Main.Ist?.sceneLayer);
        }
        if (_ist is not null) Windows.Front(_ist.Node);
        return _ist;
    }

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
        if (!TemplateRegistry.Has(PATH)) TemplateRegistry.Register(PATH, Build);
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
