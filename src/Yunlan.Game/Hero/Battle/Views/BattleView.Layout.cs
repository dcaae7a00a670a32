namespace Yunlan.Game.Hero;

public sealed partial class BattleView
{
    /// <summary>Canvas position of the scene origin: x where the scroll offset is 0, y the ground line.</summary>
    public const float ORIGIN_X = 330f, GROUND_Y = 650f;
    /// <summary>Size of one background picture and the height of its walking line; the pictures repeat side by side.</summary>
    public const float BG_W = 720f, BG_H = 600f, BG_GROUND = 520f;
    /// <summary>Top and height of the battle strip on the canvas: one background picture high.</summary>
    public const float STRIP_TOP = GROUND_Y - BG_GROUND, STRIP_H = BG_H;
    /// <summary>Ground pictures laid side by side: enough to cover the view until the next pull-back.</summary>
    public const int BG_COUNT = 5;
    /// <summary>Distance between the features' widgets in their column under the income tip.</summary>
    public const float WIDGET_STEP = 58f;
    /// <summary>The layers behind the ground, back to front, and how fast each moves with the scroll.</summary>
    public static readonly (string Layer, float Speed)[] Parallax = { ("sky", 0f), ("far", 0.15f), ("mid", 0.45f) };

    // Centre offset in the full-screen root of a canvas point.
    private static float X(float canvasX) => canvasX - DesignCanvas.Width / 2f;
    private static float Y(float canvasY) => canvasY - DesignCanvas.Height / 2f;

    /// <summary>
    /// The template: the clipped strip "stage" with the scrolling "sceneLayer" (backgrounds "map0".., the figure
    /// layer "groudLayer" with the hero "role"), the title "passTxt", the status line "msgBg"/"msgTxt", the boss
    /// button "btn", the switch "toggleBtn", the income button "tipBtn" and the feature buttons with their dots.
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("BattleView");
        var stage = UiKit.Box(root, "stage", 0, Y(STRIP_TOP + STRIP_H / 2), DesignCanvas.Width, STRIP_H);
        stage.ClipChildren = true;
        // The far layers, two pictures each, move slower than the ground (see UpdateParallax).
        var back = UiKit.Box(stage, "parallax", 0, 0, DesignCanvas.Width, STRIP_H);
        var layers = new Image[Parallax.Length * 2];
        for (int l = 0; l < Parallax.Length; l++)
        {
            var strip = back.AddChild(new Node(Parallax[l].Layer));
            strip.AnchorMin = strip.AnchorMax = Vector2.Zero;
            for (int k = 0; k < 2; k++)
            {
                var img = UiKit.Image(strip, "p" + k, null, BG_W / 2 + k * BG_W, BG_H / 2, BG_W, BG_H);
                layers[l * 2 + k] = img;
            }
        }
        var world = stage.AddChild(new Node("world"));
        world.AnchorMin = world.AnchorMax = Vector2.Zero;
        world.Position = new Vector2(ORIGIN_X, GROUND_Y - STRIP_TOP);
        var scene = UiKit.Box(world, "sceneLayer", 0, 0, 0, 0);
        var maps = new Image[BG_COUNT];
        for (int i = 0; i < BG_COUNT; i++)
            maps[i] = UiKit.Image(scene, "map" + i, null, -ORIGIN_X + BG_W / 2 + i * BG_W, BG_H / 2 - BG_GROUND, BG_W, BG_H);
        var ground = UiKit.Box(scene, "groudLayer", 0, 0, 0, 0);
        var hero = BattleTemplates.BuildRole("role", true, BattleTemplates.HERO_FIGURE);
        ground.AddChild(hero);

        // Title and status line.
        var title = UiKit.Text(root, "passTxt", "", 0, Y(STRIP_TOP + 34), 420, 46, Style.FontTitle, Style.Gold);
        title.Outline = Style.Outline;
        title.Wrap = false;
        var msgBg = UiKit.Image(root, "msgBg", SharedArt.Toast, 0, Y(STRIP_TOP + 84), 340, 44).Node;
        var msg = UiKit.Text(msgBg, "msgTxt", "", 0, 0, 320, 40, Style.FontBody, Style.Text);
        msg.Outline = Style.Outline;
        msg.Wrap = false;
        msgBg.SetActive(false);

        // Income tip.
        var tip = UiKit.Button(root, "tipBtn", "收益", X(62), Y(STRIP_TOP + 34), 100, 50);
        // The features' own widgets (the experience buff with its time left) in a column under it.
        for (int i = 0; i < MainButtons.BattleWidgets.Count; i++)
        {
            var w = MainButtons.BattleWidgets[i];
            w.Make(root, w.Name, X(62), Y(STRIP_TOP + 92 + i * WIDGET_STEP));
        }

        // Boss challenge and the automatic switch.
        var boss = UiKit.Button(root, "btn", "挑战首领", X(630), Y(STRIP_TOP + 34), 150, 56);
        var toggleNode = UiKit.Box(root, "toggleBtn", X(630), Y(STRIP_TOP + 92), 150, 44);
        UiKit.Image(toggleNode, "box", BattleTemplates.CheckBox, -54, 0, 36, 36);
        UiKit.Image(toggleNode, "Checkmark", BattleTemplates.CheckMark, -54, 0, 36, 36);
        var tl = UiKit.Text(toggleNode, "Label", "自动挑战", 18, 0, 104, 40, Style.FontSmall, Style.Text, HAlign.Left);
        tl.Outline = Style.Outline;
        tl.Wrap = false;
        var toggle = toggleNode.AddComponent(new Toggle());

        // Feature buttons in a row under the strip, each with the home menu's lock at the lower right while the
        // hero is below the feature's level; each dot of the scene's table sits on its button.
        var buttons = new Dictionary<string, Button> { ["btn"] = boss };
        var features = new Dictionary<string, Button>();
        var locks = new Node[MainButtons.Battle.Count];
        MainArt.Define();
        for (int i = 0; i < MainButtons.Battle.Count; i++)
        {
            var row = MainButtons.Battle[i];
            var b = UiKit.Button(root, row.Name, row.Caption, X(62 + i * 119), Y(STRIP_TOP + STRIP_H + 34), 112, 56);
            UiKit.Caption(b).FontSize = Style.FontSmall;
            features[row.Name] = buttons[row.Name] = b;
            locks[i] = UiKit.Image(b.Node, "lock", MainArt.Lock, 53, 19, 20, 23).Node;
            locks[i].SetActive(false);
        }
        var dots = new Dictionary<string, Node>();
        foreach (var row in Dots.Battle.Rows)
        {
            var on = buttons[row.Button!].Node;
            dots[row.Name!] = RedDot(on, row.Name!, on.Size.X / 2 - 8);
        }

        var view = new BattleView
        {
            passTxt = title, msgTxt = msg, msgBg = msgBg, btn = boss.Node, bossBtn = boss,
            role = hero.GetComponent<RoleMono>()!, sceneLayer = scene, toggleBtn = toggle, map = maps, parallax = layers,
            tipPic = tip.Node, tipBtn = tip, groudLayer = ground,
            featureBtns = features, dots = dots, locks = locks,
        };
        root.AddComponent(view);
        return root;
    }

    private static Node RedDot(Node parent, string name, float x)
    {
        var n = UiKit.Image(parent, name, BattleTemplates.RedDot, x, -20, 22, 22).Node;
        n.SetActive(false);
        return n;
    }
}
