namespace Yunlan.Game.Activities;

/// <summary>One field boss: portrait, name, level, power and drops, today's kills left, the revival countdown and the fight or sweep button.</summary>
public sealed class BossItem : CellItem
{
    public const string PATH = "UI/Boss/BossItem";
    public const float W = 620, H = 230;

    public Image icon = null!;
    public Label nameTxt = null!, lvTxt = null!, countTxt = null!, timeTxt = null!, btnTxt = null!;
    public Button btn = null!;
    public BossVo? vo;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnEnable() => UpdateRbView();

    public void SetData(BossVo data)
    {
        vo = data;
        UpdateRbView();
    }

    /// <summary>Redraws only for the cell's own boss.</summary>
    public void UpdateData(BossVo changed)
    {
        if (changed == vo) UpdateRbView();
    }

    public void UpdateRbView()
    {
        var v = vo;
        if (v is null) return;
        var b = v.basic;
        icon.Sprite = BossArt.PortraitOf(b.icon);
        nameTxt.Text = b.name ?? "";
        lvTxt.Text = string.Format(CultureInfo.InvariantCulture, "等级.{0}\n战力.{1}\n", b.lv, b.pow)
            + "\n可掉落物品\n" + string.Format(CultureInfo.InvariantCulture, "装备(Lv.{0})、武魂晶石、战魂晶石、技能书、符纹", b.lv);
        countTxt.Text = string.Format(CultureInfo.InvariantCulture, "可击杀次数  {0}/{1}", b.maxnum - v.num, b.maxnum);
        if (v.state == 1)
        {
            btn.Node.SetActive(true);
            timeTxt.Text = "";
        }
        else
        {
            btn.Node.SetActive(false);
            UpdateTime();
        }
        btnTxt.Text = v.IsScan() ? "扫荡" : "挑战";
    }

    /// <summary>A beaten boss: "已经全部击杀" after the day's last win, else the time to its revival.</summary>
    public void UpdateTime()
    {
        var v = vo;
        if (v is null || v.state != 2) return;
        timeTxt.Text = v.num >= v.basic.maxnum ? "已经全部击杀" : TimerModel.TimeShow(v.cd - TimerModel.NowTime()) + "后复活";
    }

    /// <summary>A sweep is granted at once (the panel stays); a fight closes the panel.</summary>
    public void OnClick()
    {
        var v = vo;
        if (v is null) return;
        if (v.IsScan())
        {
            BossModRb.Ist.ScanBoss(v);
            return;
        }
        if (!BossModRb.Ist.IntoBoss(v)) return;
        BossConKx.Ist.CloseView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    protected override void OnHide() => vo = null;

    /// <summary>The template: "icon", "nameTxt", "lvTxt", "countTxt", "timeTxt" and the button "btn".</summary>
    public static Node Build()
    {
        BossArt.DefinePortraits();
        var root = new Node("BossItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        var ic = UiKit.Image(root, "icon", BossArt.PortraitOf(0), -240, -36, 112, 112);
        var name = UiKit.Text(root, "nameTxt", "", -240, 50, 150, 34, Style.FontBody, Style.Gold);
        name.Outline = Style.Outline;
        name.Wrap = false;
        name.ShrinkToFit = true;
        // The lines end short of the button, which keeps a margin to the frame.
        var lv = UiKit.Text(root, "lvTxt", "", -10, -6, 332, 200, Style.FontSmall, Style.Text, HAlign.Left);
        lv.LineSpacing = 0.95f;
        var count = UiKit.Text(root, "countTxt", "", -226, 88, 150, 30, Style.FontSmall, Style.Text);
        count.Wrap = false;
        count.ShrinkToFit = true;
        var time = UiKit.Text(root, "timeTxt", "", 229, 0, 140, 60, Style.FontSmall, Style.Red);
        var b = UiKit.Button(root, "btn", "挑战", 229, 0, 130, 64);
        root.AddComponent(new BossItem { icon = ic, nameTxt = name, lvTxt = lv, countTxt = count, timeTxt = time, btn = b, btnTxt = UiKit.Caption(b) });
        return root;
    }
}
