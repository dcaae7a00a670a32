/*
 * Mirrors the hero and goods models in the bar's labels. Register defines the icon sprites and
 * registers Build as the template, which MainUIConKx instantiates once a game starts. While
 * enabled, the component listens to the two model update events and rewrites the matching labels
 * from the models, so it keeps no figures of its own. BarCover hides the bar by opacity alone, so
 * these handlers go on running behind a covering window.
 */
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The top bar: hero level and combat power, gold and gems, and the short player key (white while the game
/// clock is not anchored to the server). The three icons open a help bubble with the full number.
/// </summary>
public sealed class MainTop : Component
{
    public const string GoldIcon = "Main/gold";
    public const string GemIcon = "Main/gem";
    public const string PowerIcon = "Main/power";

    public Label pkey = null!, level = null!, power = null!, gold = null!, gem = null!;
    public Node gemPic = null!, godPic = null!, stonePic = null!;
    public Button gemBtn = null!, godBtn = null!, stoneBtn = null!;
    public Button? setBtn;

    /// <summary>
    /// Subscribes once for the life of the component; the buttons sit under the same root, so
    /// OnDisable has nothing to release here.
    /// </summary>
    protected override void Awake()
    {
        if (setBtn is not null) setBtn.OnClick += OnClick_Setting;
        gemBtn.OnClick += OnClickGem;
        godBtn.OnClick += OnClickGod;
        stoneBtn.OnClick += OnClickStone;
    }

    protected override void OnEnable()
    {
        GoodsModRb.mEvent_update += GoodsChangeEvent;
        HeroModRb.mEvent_update += HeroChangeEvent;
        // Both handlers are called by hand because updates raised while the bar was disabled never
        // reached it.
        GoodsChangeEvent();
        HeroChangeEvent();
        var key = cfm.ShortPkey();
        // With webTime true the key keeps the label's own dim colour from Build. The choice is
        // made only here, so a later change of webTime shows at the next enable.
        pkey.Text = ServerTime.webTime ? key : ColorUtil.SetTextStrColor(key, COLOR_TYPE.white);
    }

    /// <summary>
    /// Must mirror OnEnable: a handler left on these static events would still run for a disabled
    /// bar, and would run twice per update after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        GoodsModRb.mEvent_update -= GoodsChangeEvent;
        HeroModRb.mEvent_update -= HeroChangeEvent;
    }

    public void GoodsChangeEvent()
    {
        // Wan gives the short form that fits the narrow label; the help bubbles read the model
        // again at the click to show the full number.
        gold.Text = NumberUtil.Wan(GoodsModRb.Ist.gold);
        gem.Text = NumberUtil.Wan(GoodsModRb.Ist.gem);
    }

    public void HeroChangeEvent()
    {
        level.Text = "等级:" + HeroModRb.HeroLv.ToString(CultureInfo.InvariantCulture);
        power.Text = HeroModRb.Ist.data.power.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The settings button: opens the settings window.</summary>
    public void OnClick_Setting() => SettingConKx.Ist.OpenPView();

    public void OnClickGem() => MessageModel.HelpTips(string.Format(CultureInfo.InvariantCulture, "钻石：{0}", GoodsModRb.Ist.gem), gemPic, 8, 2, HelpTipDir.DL);

    public void OnClickGod() => MessageModel.HelpTips(string.Format(CultureInfo.InvariantCulture, "金币：{0}", GoodsModRb.Ist.gold), godPic, 10, 2, HelpTipDir.DL);

    public void OnClickStone() => MessageModel.HelpTips(string.Format(CultureInfo.InvariantCulture, "战力：{0}", HeroModRb.Ist.data.power), stonePic, 10, 2, HelpTipDir.DL);

    // ---- template ----

    public static void Register()
    {
        // The art comes first so the sprite names Build refers to are already defined when the
        // template is made.
        DefineArt();
        TemplateRegistry.Register(MainUIConKx.TOP_PATH, Build);
    }

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint)
    {
        // A name already defined keeps its sprite, so calling Register again does not repaint it.
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint);
    }

    private static void DefineArt()
    {
        Def(GoldIcon, 40, 40, c =>
        {
            // Painted first, as a shadow: it reaches down to y 38 while the coin ends at y 35,
            // which leaves a dark rim below.
            c.FillCircle(20, 21, 17, new Color32(0, 0, 0, 90));
            // The shape is a distance function, negative inside: the centre (20, 19) gives -16 and
            // (36, 19) gives 0, the edge. The colour runs from pale at y 3 to deep at y 35, the
            // coin's top and bottom.
            c.FillShape((x, y) => MathF.Sqrt((x - 20) * (x - 20) + (y - 19) * (y - 19)) - 16,
                (_, y) => Color32.Lerp(new Color32(255, 240, 170), new Color32(230, 160, 30), Math.Clamp((y - 3) / 32f, 0, 1)));
            c.StrokeCircle(20, 19, 15, 2, Style.GoldDeep);
            c.StrokeCircle(20, 19, 10, 1.5f, new Color32(255, 250, 220, 200));
        });
        Def(GemIcon, 40, 40, c =>
        {
            // The whole outline is filled in the middle blue, then the light top facet and the
            // dark left facet are painted over it, so the order matters.
            c.FillPolygon(new List<(float, float)> { (8, 14), (14, 6), (26, 6), (32, 14), (20, 34) }, new Color32(70, 170, 255));
            c.FillPolygon(new List<(float, float)> { (14, 6), (26, 6), (20, 14) }, new Color32(190, 235, 255));
            c.FillPolygon(new List<(float, float)> { (8, 14), (20, 14), (20, 34) }, new Color32(40, 120, 220));
        });
        Def(PowerIcon, 40, 40, c =>
        {
            c.Line(10, 30, 30, 10, 5, new Color32(220, 226, 236));
            c.Line(12, 22, 18, 28, 4, Style.Gold);
            c.Line(8, 32, 12, 28, 4, new Color32(150, 100, 50));
            c.FillCircle(30, 10, 3, new Color32(255, 255, 255, 180));
        });
    }

    /// <summary>The top bar template under the top menu layer: a panel along the top of the canvas.</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("MainTop");
        // Children are placed from the panel's centre with y down: the power row at 18 lands at
        // -590 + 18 = -572, beside MainUIConKx.PowerY (-569). Moving the panel or that row means
        // moving the power counter too.
        var bar = UiKit.Panel(root, "bg", 0, -590, 712, 92).Node;
        var lv = UiKit.Text(bar, "level", "", -250, -18, 180, 34, Style.FontBody, Style.Gold, HAlign.Left);
        lv.Outline = Style.Outline;
        var stone = Icon(bar, "stonePic", PowerIcon, -318, 18);
        var pow = UiKit.Text(bar, "power", "", -180, 18, 200, 32, Style.FontBody, Style.Text, HAlign.Left);
        pow.Outline = Style.Outline;
        var god = Icon(bar, "godPic", GoldIcon, 30, -16);
        var gd = UiKit.Text(bar, "gold", "", 130, -16, 160, 32, Style.FontBody, Style.Text, HAlign.Left);
        var gemI = Icon(bar, "gemPic", GemIcon, 30, 20);
        var gm = UiKit.Text(bar, "gem", "", 130, 20, 160, 32, Style.FontBody, Style.Text, HAlign.Left);
        var key = UiKit.Text(bar, "pkey", "", 300, 20, 100, 28, Style.FontSmall, Style.TextDim, HAlign.Right);
        var set = UiKit.Button(bar, "setBtn", "设置", 302, -16, 96, 42);
        key.Wrap = false;
        foreach (var l in new[] { lv, pow, gd, gm }) l.Wrap = false;
        // The initializer fills the references before the component is added, so Awake finds its
        // buttons whenever AddComponent triggers it.
        root.AddComponent(new MainTop
        {
            level = lv, power = pow, gold = gd, gem = gm, pkey = key,
            stonePic = stone.Node, godPic = god.Node, gemPic = gemI.Node,
            stoneBtn = stone, godBtn = god, gemBtn = gemI, setBtn = set,
        });
        return root;
    }

    private static Button Icon(Node parent, string name, string sprite, float x, float y)
    {
        var n = UiKit.Box(parent, name, x, y, 36, 36);
        // The image is the raycast target, so the whole 36 by 36 box takes the press for the
        // button added next.
        n.AddComponent(new Image { Sprite = sprite, RaycastTarget = true, Sliced = false });
        return n.AddComponent(new Button());
    }
}
