using System.Text;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One relic in the jewelry panel: its picture (a press opens the relic window), the name with stage and stars,
/// the attribute lines, the cost line and the level-up button, which raises the relic in place.
/// </summary>
public sealed class DringItem : CellItem
{
    public const string PATH = "UI/Hero/DringItem";
    public const float W = 620, H = 212;
    public const string TOP = "已满级";

    public Image colorBg = null!, pic = null!;
    public Label nameTxt = null!, txt = null!, costTxt = null!, btnTxt = null!;
    public Node red = null!, mask = null!;
    public Button btn = null!;
    /// <summary>The picture's press: the relic window.</summary>
    public Button picBtn = null!;
    public StarLevel starLevel = null!;
    public DringVo? vo;
    public int type;

    protected override void Awake()
    {
        btn.OnClick += OnClick;
        picBtn.OnClick += OnClickPic;
    }

    protected override void OnEnable()
    {
        DringModRb.mEvent_updateVo += UpdateData;
        // The held count of the material follows the bag while the cell shows.
        GoodsModRb.mEvent_changeList += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable()
    {
        DringModRb.mEvent_updateVo -= UpdateData;
        GoodsModRb.mEvent_changeList -= UpdateRbView;
    }

    protected override void OnHide() => vo = null;

    public DringVo? GetData() => vo;

    public void SetData(DringVo data)
    {
        vo = data;
        type = data.type;
        UpdateRbView();
    }

    /// <summary>A relic of the cell's type changed: the cell takes it and redraws.</summary>
    public void UpdateData(DringVo data)
    {
        if (data is null || vo is null || data.type != type) return;
        vo = data;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        if (vo is null)
        {
            mask.SetActive(true);
            ShowRed(false);
            txt.Text = "";
            btn.Interactable = false;
            return;
        }
        pic.Sprite = DringArt.Picture(vo.type);
        UpdateAttr();
        UpdateCost();
        ShowRed(vo.Check_Up() == 0);
    }

    public void UpdateAttr()
    {
        var v = vo;
        if (v is null) return;
        int l = v.basicLv.id;
        if (l <= 0)
        {
            mask.SetActive(true);
            btnTxt.Text = "激活";
            nameTxt.Text = DringModRb.getDringName(v.type);
            starLevel.SetData(0);
            txt.Text = "";
        }
        else
        {
            int n = StarOf(l);
            starLevel.SetData(n);
            nameTxt.Text = NameText(v.type, l);
            txt.Text = AttrText(v, "<color='#ffffff'>攻击：", "<color='#ffffff'>防御：", "<color='#ffffff'>生命：");
            mask.SetActive(false);
            btnTxt.Text = "提升";
        }
    }

    public void UpdateCost()
    {
        var v = vo;
        costTxt.Text = "";
        if (v is null) return;
        if (v.other)
        {
            btn.Interactable = false;
            return;
        }
        btn.Interactable = true;
        costTxt.Text = CostText(v, "{0} {1}/{2}");
        // The top level: the button says so instead of doing nothing.
        if (DringModRb.DringLvBasic(v.level + 1, false) is null)
        {
            btnTxt.Text = TOP;
            btn.Interactable = false;
        }
    }

    public void ShowRed(bool val)
    {
        if (vo is not null && vo.other) return;
        red.SetActive(val);
    }

    public void OnClick()
    {
        if (vo is null) return;
        if (!vo.UpLevel()) return;
        UpdateRbView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void OnClickPic()
    {
        if (vo is null) return;
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        DringConKx.Ist.OpenPView(vo);
    }

    // ---- texts shared with the relic window ----

    /// <summary>The star count of a level: level % 10, ten for a multiple of ten.</summary>
    public static int StarOf(int level) => level % 10 == 0 ? 10 : level % 10;

    /// <summary>The stage of a level: ⌈level ÷ 10⌉.</summary>
    public static int StageOf(int level) => (level + 9) / 10;

    public static string NameText(int type, int level)
        => string.Format(CultureInfo.InvariantCulture, "<color='#ffba00'>{0}・{1}阶{2}星</color>\n",
            DringModRb.getDringName(type), NumberUtil.CnNumber(StageOf(level)), NumberUtil.CnNumber(StarOf(level)));

    /// <summary>The flat attributes above zero, one line each, then the percentages above zero in a row.</summary>
    public static string AttrText(DringVo v, string atk, string def, string mhp)
    {
        var sb = new StringBuilder();
        if (v.atk > 0) sb.Append(atk).Append(N(v.atk)).Append("</color>\n");
        if (v.def > 0) sb.Append(def).Append(N(v.def)).Append("</color>\n");
        if (v.mhp > 0) sb.Append(mhp).Append(N(v.mhp)).Append("</color>\n");
        // The percentages share one line, a space apart so that "攻击 +2% 生命 +1%" does not read as one run.
        int row = sb.Length;
        void Per(string head, long value)
        {
            if (value <= 0) return;
            if (sb.Length > row) sb.Append(' ');
            sb.Append(head).Append(Percent(value)).Append("%</color>");
        }
        Per("<color='#ff00ff'>攻击 +", v.atk_per);
        Per("<color='#ff00ff'>防御 +", v.def_per);
        Per("<color='#ff00ff'>生命 +", v.mhp_per);
        return sb.ToString();
    }

    /// <summary>The next level's price: red "需要英雄等级达到{0}" when the hero is too low, else the material line.</summary>
    public static string CostText(DringVo v, string format)
    {
        var next = DringModRb.DringLvBasic(v.level + 1, true)!;
        long held = v.Held();
        string heldTxt = N(held);
        if (held < next.snum) heldTxt = ColorUtil.SetTextStrColor(heldTxt, COLOR_TYPE.red);
        if (HeroModRb.HeroLv < next.id)
            return ColorUtil.SetTextStrColor(string.Format(CultureInfo.InvariantCulture, "需要英雄等级达到{0}", next.id), COLOR_TYPE.red);
        string name = GoodsModRb.GetRbDg(v.basic.stid, true)!.name;
        if (GoodsModRb.Ist.GetNum(G_TYPE_ID.DRING_ANY) > 0) name += "/" + GoodsModRb.GetName(G_TYPE_ID.DRING_ANY);
        return string.Format(CultureInfo.InvariantCulture, format, name, heldTxt, next.snum);
    }

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A percentage kept in hundredths of a percent, to one decimal place: 12 reads "0.1", 150 "1.5", 300 "3".</summary>
    public static string Percent(long hundredths) => (Math.Max(hundredths, 10) / 100.0).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// The template: the framed picture "colorBg"/"pic" under its cover "mask", the dot "red", "nameTxt", the star
    /// row "starLevel", the attribute text "txt", "costTxt" and the button "btn". In a window the button is left out.
    /// </summary>
    public static Node Build(bool inWindow)
    {
        var root = new Node("DringItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        var bg = UiKit.Image(root, "colorBg", ItemCellArt.Frame(4), -226, -8, 150, 150);
        var pic = UiKit.Image(root, "pic", DringArt.Picture(1), -226, -8, 132, 132, null, true);
        var picBtn = pic.Node.AddComponent(new Button());
        var mask = UiKit.Image(root, "mask", null, -226, -8, 150, 150, new Color32(10, 12, 20, 170)).Node;
        UiKit.Image(mask, "lock", ItemCellArt.Lock, 0, 0, 44, 44);
        var red = UiKit.Image(root, "red", ItemCellArt.RedDot, -162, -76, 26, 26).Node;
        red.SetActive(false);

        var name = UiKit.Text(root, "nameTxt", "", 2, -81, 300, 34, Style.FontBody, Style.Text, HAlign.Left);
        name.VAlign = VAlign.Top;
        name.Wrap = false;
        name.Outline = Style.Outline;
        var stars = StarLevel.Create(root, "starLevel", -7, -46, 10, 26, 3);
        var txt = UiKit.Text(root, "txt", "", 2, 22, 300, 100, Style.FontSmall, Style.Text, HAlign.Left);
        txt.VAlign = VAlign.Top;
        txt.LineSpacing = 0.9f;
        var cost = UiKit.Text(root, "costTxt", "", inWindow ? 60 : 2, 88, inWindow ? 420 : 300, 28, Style.FontSmall, Style.Text, HAlign.Left);
        cost.Wrap = false;
        cost.ShrinkToFit = true;
        var btn = UiKit.Button(root, "btn", "激活", 228, 28, 128, 60);
        if (inWindow)
        {
            btn.Node.SetActive(false);
            cost.Node.SetActive(false);
        }
        root.AddComponent(new DringItem
        {
            colorBg = bg, pic = pic, picBtn = picBtn, mask = mask, red = red, nameTxt = name, starLevel = stars, txt = txt,
            costTxt = cost, btn = btn, btnTxt = UiKit.Caption(btn),
        });
        return root;
    }
}
