using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>The login screen, the nickname window and the figure choice, with their painted art.</summary>
public static class LoginTemplates
{
    public const string Bg = "Login/bg";
    public const string Figure1 = "Login/figure_1";
    public const string Figure2 = "Login/figure_2";
    public const string LINK_TIP = "未连接到时间服务器，游戏时间以本机时钟为准";

    public static void Register()
    {
        DefineArt();
        TemplateRegistry.Register(LoginConKx.PATH, BuildLogin);
        TemplateRegistry.Register(RegView.PATH, BuildReg);
    }

    /// <summary>
    /// Defines the login screen's art on the calling thread and paints it on a worker, for a head to call at process
    /// start so that the first frame only uploads it (as <see cref="SharedArt.PaintAhead"/> does for the shared art).
    /// </summary>
    public static Task PaintAhead()
    {
        DefineArt();
        var todo = new[] { Bg, Figure1, Figure2 }.Select(SpriteRegistry.Get).Where(d => d is not null && !d.IsRasterised).ToArray();
        return Task.Run(() => Parallel.ForEach(todo, d => _ = d!.Pixels));
    }

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint)
    {
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint);
    }

    private static void DefineArt()
    {
        // Dusk over layered mountains with bands of mist: painted small and drawn over the whole canvas.
        Def(Bg, 180, 320, c =>
        {
            c.FillShape((_, _) => -1, (_, y) => Color32.Lerp(new Color32(30, 36, 74), new Color32(186, 120, 120), Math.Clamp(y / 200f, 0, 1)));
            c.FillCircle(140, 44, 14, new Color32(255, 236, 200, 220));
            c.FillCircle(140, 44, 21, new Color32(255, 236, 200, 40));
            Ridge(c, 150, 46, 0.9f, new Color32(70, 70, 110));
            Ridge(c, 178, 38, 1.7f, new Color32(48, 52, 88));
            Mist(c, 188, new Color32(230, 220, 230, 70));
            Ridge(c, 214, 34, 2.6f, new Color32(30, 34, 60));
            Mist(c, 226, new Color32(220, 210, 225, 60));
            c.FillShape((_, _) => -1, (_, y) => Color32.Lerp(new Color32(24, 28, 48, 0), Style.Background, Math.Clamp((y - 230) / 90f, 0, 1)));
        });
        Def(Figure1, 96, 128, c => PaintFigure(c, new Color32(70, 110, 190), new Color32(40, 40, 48)));
        Def(Figure2, 96, 128, c => PaintFigure(c, new Color32(200, 90, 130), new Color32(120, 60, 40)));
    }

    private static void Ridge(PixelCanvas c, float baseY, float height, float phase, Color32 col)
    {
        c.FillShape((x, y) =>
        {
            float top = baseY - height * (0.55f + 0.3f * MathF.Sin(x / 23f + phase) + 0.15f * MathF.Sin(x / 9f + phase * 2));
            return top - y;
        }, (_, _) => col);
    }

    private static void Mist(PixelCanvas c, float y0, Color32 col)
    {
        c.FillShape((x, y) => MathF.Abs(y - y0 - 3 * MathF.Sin(x / 17f)) - 5, (_, _) => col);
    }

    private static void PaintFigure(PixelCanvas c, Color32 cloth, Color32 hair)
    {
        c.FillEllipse(48, 122, 30, 5, new Color32(0, 0, 0, 90));
        c.FillPolygon(new List<(float, float)> { (30, 56), (66, 56), (74, 112), (22, 112) }, cloth);
        c.FillRoundRect(36, 54, 24, 14, 5, cloth);
        c.FillCircle(48, 36, 17, new Color32(246, 214, 186));
        c.FillShape((x, y) => MathF.Sqrt((x - 48) * (x - 48) + (y - 31) * (y - 31)) - 18 + (y > 33 ? 40 : 0), (_, _) => hair);
        c.FillCircle(42, 38, 2, new Color32(30, 30, 40));
        c.FillCircle(54, 38, 2, new Color32(30, 30, 40));
        c.Line(74, 60, 84, 108, 4, new Color32(210, 214, 224));
        c.Line(70, 70, 80, 68, 4, Style.Gold);
    }

    /// <summary>
    /// The login screen: the painted background and title, the loading bar "loadingBar" with "loadingTxt", the
    /// warning "linkTip", the button group "btn" ("btn_load", "btn_new", "tranBtn", "qqBtn"), the hidden
    /// "testBtn" and the figure choice "SelectHeroView".
    /// </summary>
    public static Node BuildLogin()
    {
        var root = UiKit.Screen("LoginView");
        var bg = UiKit.Fill(root, "bg");
        // Nothing lies under the login screen, so its picture takes no clicks.
        bg.AddComponent(new Image { Sprite = Bg, RaycastTarget = false, Sliced = false });
        var title = UiKit.Text(root, "title", "云岚勇者录", 0, -380, 640, 110, 76, Style.Gold);
        title.Outline = Style.Outline;
        title.Wrap = false;
        var ver = UiKit.Text(root, "ver", "v" + cfm.VerString(), 0, 600, 400, 30, Style.FontSmall, Style.TextDim);
        ver.Wrap = false;

        var bar = Progress.Create(root, "loadingBar", 0, 420, 520, 26, Style.Gold, twoLayers: false, caption: false);
        var txt = UiKit.Text(root, "loadingTxt", "加载中....0%", 0, 462, 520, 34, Style.FontBody, Style.Text);
        txt.Outline = Style.Outline;
        var tip = UiKit.Text(root, "linkTip", "", 0, 140, 640, 34, Style.FontSmall, new Color32(255, 210, 120));
        tip.Outline = Style.Outline;

        var btn = UiKit.Box(root, "btn", 0, 300, 720, 400);
        var load = UiKit.Button(btn, "btn_load", "账号登录", 0, -60, 320, 84);
        var nw = UiKit.Button(btn, "btn_new", "新的游戏", 0, 50, 320, 84);
        var tran = UiKit.Button(btn, "tranBtn", "存档转移", 0, 160, 240, 64);
        Button? qq = null;
        if (cfm.qqNum.Length > 0) qq = UiKit.Button(btn, "qqBtn", "复制QQ群", 0, 250, 240, 64);
        var test = UiKit.Button(root, "testBtn", "测试", 300, -600, 100, 56);

        var view = new LoginView
        {
            btn = btn, testBtn = test.Node, tranBtn = tran.Node, linkTip = tip, loadingBar = bar, loadingTxt = txt,
            newBtn = nw, loadBtn = load, tranButton = tran, qqBtn = qq,
        };
        root.AddComponent(view);
        BuildSelectHero(root).SetActive(false);
        return root;
    }

    /// <summary>The figure choice: the two figures with their marks "Select1" and "Select2", the label "txt" and "okBtn".</summary>
    public static Node BuildSelectHero(Node parent)
    {
        var n = UiKit.Fill(parent, "SelectHeroView");
        UiKit.Window(n, 560, 520, "选择角色");
        var s1 = UiKit.Image(n, "Select1", SharedArt.TabSelect, -120, -20, 180, 230);
        var s2 = UiKit.Image(n, "Select2", SharedArt.TabSelect, 120, -20, 180, 230);
        var r1 = UiKit.Box(n, "role1", -120, -20, 160, 210);
        r1.AddComponent(new Image { Sprite = Figure1, RaycastTarget = true, Sliced = false, PreserveAspect = true });
        var r2 = UiKit.Box(n, "role2", 120, -20, 160, 210);
        r2.AddComponent(new Image { Sprite = Figure2, RaycastTarget = true, Sliced = false, PreserveAspect = true });
        var txt = UiKit.Text(n, "txt", "", 0, 130, 400, 36, Style.FontBody, Style.Text);
        var ok = UiKit.Button(n, "okBtn", "确定", 0, 200);
        n.AddComponent(new SelectHeroView
        {
            Select1 = s1.Node, Select2 = s2.Node, txt = txt,
            role1 = r1.AddComponent(new Button()), role2 = r2.AddComponent(new Button()), okBtn = ok,
        });
        return n;
    }

    /// <summary>The nickname window: "input", "okBtn" and "closeBtn".</summary>
    public static Node BuildReg()
    {
        var root = UiKit.Screen("RegView");
        UiKit.Window(root, 580, 360, "设置昵称");
        var field = UiKit.Field(root, "input", 0, -10, 460, 64);
        field.Placeholder!.Text = "请输入昵称（不超过20字）";
        var ok = UiKit.Button(root, "okBtn", "确定", 0, 110);
        var close = UiKit.CloseButton(root, "closeBtn", 262, -152);
        root.AddComponent(new RegView { input = field, okBtn = ok, closeBtn = close });
        return root;
    }
}
