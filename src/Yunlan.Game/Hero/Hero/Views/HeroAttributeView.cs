/*
 * Builds the hero's attribute window in code and keeps its labels in step with the hero held by
 * HeroModRb. Build creates the nodes, passes the labels and buttons to the component through its
 * fields and returns the root. Showing the window draws attributes, level and experience once and
 * then subscribes to HeroModRb's static events; hiding it unsubscribes. While it is shown, a
 * changed stat source recomputes the totals first and then raises mEvent_update, so the redraw
 * reads finished numbers. The view only reads the hero and never changes him.
 */
namespace Yunlan.Game.Hero;

/// <summary>
/// The attribute sheet: the hero's level, experience and every attribute total, percentages per 10000 shown as
/// percents with at most one decimal. It redraws on the hero's events while shown.
/// </summary>
public sealed class HeroAttributeView : Component
{
    /// <summary>
    /// Build fills these fields; the handlers use them without a null check, so a label added here
    /// also needs a node and an assignment there.
    /// </summary>
    public Label level = null!, exp = null!;
    public Image iexp = null!;
    public Label mhp = null!, atk = null!, def = null!, hit = null!, dge = null!, crit = null!, ten = null!;
    public Label atk_per = null!, def_per = null!, mhp_per = null!, dge_per = null!, hit_per = null!, crit_per = null!, ten_per = null!;
    public Label hurt_add = null!, hurt_rec = null!;
    public Label para = null!, repa = null!, pts = null!, pts_rec = null!, para_add = null!, para_rec = null!;
    /// <summary>Set by the template.</summary>
    public Label Prow = null!;
    public Node help = null!;
    public Button helpBtn = null!, helpClose = null!, closeBtn = null!;

    /// <summary>
    /// Wired here rather than in OnEnable, which would add another handler at every showing.
    /// Closing only deactivates the node, so the same window can be shown again.
    /// </summary>
    protected override void Awake()
    {
        helpBtn.OnClick += OnClickHelp;
        helpClose.OnClick += () => help.SetActive(false);
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Events raised while the window was hidden were missed, so everything is drawn afresh
        // before subscribing.
        UpdateAttributeView();
        UpdateLevelView();
        UpdataExpView();
        HeroModRb.mEvent_update += UpdateAttributeView;
        HeroModRb.mEvent_LevelUp += UpdateLevelView;
        HeroModRb.mEvent_AddExp += UpdataExpView;
        // A level-up moves the experience as well.
        HeroModRb.mEvent_LevelUp += UpdataExpView;
    }

    /// <summary>
    /// Mirrors OnEnable one for one. The events are static and outlive the window: a subscription
    /// left behind would keep it referenced, and the next showing would run that handler twice per
    /// event.
    /// </summary>
    protected override void OnDisable()
    {
        HeroModRb.mEvent_update -= UpdateAttributeView;
        HeroModRb.mEvent_LevelUp -= UpdateLevelView;
        HeroModRb.mEvent_AddExp -= UpdataExpView;
        HeroModRb.mEvent_LevelUp -= UpdataExpView;
    }

    public void OnClickHelp()
    {
        help.SetActive(true);
        help.SetAsLastSibling();
    }

    /// <summary>
    /// Fetches the hero on every call because loading a save replaces HeroModRb's data object; a
    /// kept reference would go on showing the old hero. The seven main totals already contain their
    /// percentages: 1000 attack with atk_per 500 arrives here as 1050, plus any unscaled parts, so
    /// the bonus must not be applied again.
    /// </summary>
    public void UpdateAttributeView()
    {
        var h = HeroModRb.Ist.data;
        mhp.Text = "生命:" + D(h.mhp);
        atk.Text = "攻击:" + D(h.atk);
        def.Text = "防御:" + D(h.def);
        hit.Text = "命中:" + D(h.hit);
        dge.Text = "闪避:" + D(h.dge);
        crit.Text = "暴击:" + D(h.crit);
        ten.Text = "抗暴:" + D(h.ten);
        atk_per.Text = Orange("攻击加成:" + HeroInfo.Per(h.atk_per) + "%");
        def_per.Text = Orange("防御加成:" + HeroInfo.Per(h.def_per) + "%");
        mhp_per.Text = Orange("生命加成:" + HeroInfo.Per(h.mhp_per) + "%");
        dge_per.Text = Orange("闪避加成:" + HeroInfo.Per(h.dge_per) + "%");
        hit_per.Text = Orange("命中加成:" + HeroInfo.Per(h.hit_per) + "%");
        crit_per.Text = Orange("暴击加成:" + HeroInfo.Per(h.crit_per) + "%");
        ten_per.Text = Orange("抗暴加成:" + HeroInfo.Per(h.ten_per) + "%");
        hurt_add.Text = Orange("伤害增加:" + HeroInfo.Per(h.hurt_add) + "%");
        hurt_rec.Text = Orange("受伤减免:" + HeroInfo.Per(h.hurt_rec) + "%");
        para.Text = "麻痹概率:" + HeroInfo.Per(h.para) + "%";
        repa.Text = "麻痹抵抗:" + HeroInfo.Per(h.repa) + "%";
        // Stored in ten-thousandths of a second: 15000 shows as 1.5.
        pts.Text = "麻痹时间:" + ((float)h.pts / 10000f).ToString(CultureInfo.InvariantCulture) + "秒";
        pts_rec.Text = "受麻痹时间减少:" + HeroInfo.Per(h.pts_rec) + "%";
        para_add.Text = "麻痹伤害增加:" + HeroInfo.Per(h.para_add) + "%";
        para_rec.Text = "受麻痹伤害减免:" + HeroInfo.Per(h.para_rec) + "%";
    }

    public void UpdateLevelView() => level.Text = "等级:" + HeroModRb.HeroLv.ToString(CultureInfo.InvariantCulture);

    public void UpdataExpView()
    {
        var h = HeroModRb.Ist.data;
        // The left number can exceed the right at the top level, where experience grows until it
        // reaches ten times the limit: with a limit of 100, a gain of 50 at 990 still gives 1040,
        // and then growth stops. The limit is 0 when the level has no row in the table.
        exp.Text = D(h.exp) + "/" + D(h.exp_lim);
        iexp.FillAmount = HeroInfo.ExpRatio(h.exp, h.exp_lim);
    }

    private static string D(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Orange(string s) => ColorUtil.SetTextStrColor(s, COLOR_TYPE.orange);

    // ---- template ----

    public const string HelpText =
        "生命、攻击、防御、命中、闪避、暴击和抗暴来自等级、装备、龙装、麻痹装备、龙戒、勋章、灵兽和出战宠物。\n" +
        "各项加成按百分比提升对应的属性，宠物的属性不受加成影响。\n" +
        "麻痹概率与对手的麻痹抵抗决定麻痹能否生效，麻痹时间是对手被麻痹的秒数。";

    public static Node Build()
    {
        var root = UiKit.Screen("HeroAttributeView");
        UiKit.Window(root, 660, 860, "属性");
        // Window has to create children with these names; the "!" only quiets the compiler, and a
        // missing child would throw here.
        root.Child("bg")!.Position = new Vector2(0, -20);
        root.Child("title")!.Position = new Vector2(0, -410);
        root.Child("titleLine")!.Position = new Vector2(0, -382);
        var close = UiKit.CloseButton(root, "closeBtn", 290, -410);
        var helpBtn = UiKit.Button(root, "helpBtn", "?", -270, -406, 64, 60);

        var lv = UiKit.Text(root, "level", "", -150, -330, 280, 40, Style.FontButton, Style.Gold, HAlign.Left);
        lv.Outline = Style.Outline;
        var ex = UiKit.Text(root, "exp", "", 150, -330, 300, 40, Style.FontBody, Style.Text, HAlign.Right);
        UiKit.Image(root, "expBg", SharedArt.BarBack, 0, -284, 580, 26);
        // Four units smaller than expBg both ways, which leaves a rim of two around the fill.
        var fill = UiKit.Image(root, "iexp", SharedArt.BarFill, 0, -284, 576, 22, Style.Green);
        var prow = UiKit.Text(root, "Prow", "人物属性", 0, -234, 400, 36, Style.FontBody, Style.Gold);
        UiKit.Image(root, "ProwLine", SharedArt.Divider, 0, -210, 520, 8);
        UiKit.Image(root, "rows", SharedArt.Field, 0, 76, 600, 560);

        var labels = new Dictionary<string, Label>();
        // Both arrays are read with the same index, so they need equal length and matching order
        // to keep related values side by side. The names are also the dictionary keys used below;
        // a misspelt one throws while the window is built.
        string[] left = { "mhp", "atk", "def", "hit", "dge", "crit", "ten", "hurt_add", "para", "pts", "para_add" };
        string[] right = { "mhp_per", "atk_per", "def_per", "hit_per", "dge_per", "crit_per", "ten_per", "hurt_rec", "repa", "pts_rec", "para_rec" };
        for (int i = 0; i < left.Length; i++)
        {
            // Y grows downward: the eleven rows run from -172 to 318.
            float y = -172 + i * 49;
            labels[left[i]] = Row(root, left[i], -150, y);
            labels[right[i]] = Row(root, right[i], 140, y);
        }

        var help = UiKit.Box(root, "help", 0, 0, 720, 1280);
        UiKit.Veil(help);
        UiKit.Panel(help, "bg", 0, 0, 600, 420);
        UiKit.Title(help, "title", "属性说明", 0, -160, 400);
        var helpTxt = UiKit.Text(help, "txt", HelpText, 0, 10, 540, 240, Style.FontSmall, Style.Text, HAlign.Left);
        helpTxt.LineSpacing = 1.15f;
        var helpClose = UiKit.Button(help, "helpClose", "确定", 0, 160, 200, 64);
        help.SetActive(false);

        // The initializer sets every field before AddComponent receives the object, so Awake finds
        // its buttons.
        root.AddComponent(new HeroAttributeView
        {
            level = lv, exp = ex, iexp = fill, Prow = prow, help = help, helpBtn = helpBtn, helpClose = helpClose, closeBtn = close,
            mhp = labels["mhp"], atk = labels["atk"], def = labels["def"], hit = labels["hit"], dge = labels["dge"], crit = labels["crit"], ten = labels["ten"],
            atk_per = labels["atk_per"], def_per = labels["def_per"], mhp_per = labels["mhp_per"], dge_per = labels["dge_per"],
            hit_per = labels["hit_per"], crit_per = labels["crit_per"], ten_per = labels["ten_per"],
            hurt_add = labels["hurt_add"], hurt_rec = labels["hurt_rec"],
            para = labels["para"], repa = labels["repa"], pts = labels["pts"], pts_rec = labels["pts_rec"],
            para_add = labels["para_add"], para_rec = labels["para_rec"],
        });
        return root;
    }

    /// <summary>
    /// Keeps a long value on one line by shrinking it, since rows 40 high stand only 49 apart and a
    /// wrapped line would run into the next.
    /// </summary>
    private static Label Row(Node root, string name, float x, float y)
    {
        var l = UiKit.Text(root, name, "", x, y, 280, 40, Style.FontSmall, Style.Text, HAlign.Left);
        l.Wrap = false;
        l.ShrinkToFit = true;
        return l;
    }
}
