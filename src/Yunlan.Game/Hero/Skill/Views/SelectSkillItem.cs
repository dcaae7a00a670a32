using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// One skill in the skill window's list: icon, name and level, what it does, the book cost (or where the skill
/// comes from), the equip button and the learn or upgrade button with its red dot.
/// </summary>
public sealed class SelectSkillItem : CellItem
{
    public const string PATH = "UI/Skill/SelectSkillItem";
    public const float W = 620, H = 170;

    public SkillItem item = null!;
    public Label nameTxt = null!, desTxt = null!, costTxt = null!;
    /// <summary>The equip button.</summary>
    public Button btn1 = null!;
    /// <summary>The learn or upgrade button.</summary>
    public Button btn2 = null!;
    public Label btnTxt = null!;
    /// <summary>The skill can be raised now.</summary>
    public Node red = null!;
    public SkillVo? vo;

    protected override void Awake()
    {
        btn1.OnClick += OnClickPutOn;
        btn2.OnClick += OnClickUp;
    }

    protected override void OnEnable()
    {
        SkillModRb.mEvent_updateVo -= UpdateVo;
        SkillModRb.mEvent_updateVo += UpdateVo;
        // Every book skill pays with the same books: a change of the bag moves every cost line and red dot.
        GoodsModRb.mEvent_changeList -= UpdateRbView;
        GoodsModRb.mEvent_changeList += UpdateRbView;
    }

    protected override void OnDisable()
    {
        SkillModRb.mEvent_updateVo -= UpdateVo;
        GoodsModRb.mEvent_changeList -= UpdateRbView;
    }

    public void SetData(SkillVo? data)
    {
        vo = data;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        var v = vo;
        if (v is null) return;
        var model = SkillModRb.Ist;
        red.SetActive(false);
        item.SetData(v);

        string name = model.GetSkillName(v.type);
        if (v.level > 0) name = string.Format(CultureInfo.InvariantCulture, "{0}级{1}", v.level, name);
        nameTxt.Text = ColorUtil.SetTextStrColor(name, COLOR_TYPE.yellow);
        desTxt.Text = model.GetSkillDes(v);

        if (v.level >= SkillVo.MAXLV)
        {
            btn2.Node.SetActive(false);
            costTxt.Node.SetActive(false);
        }
        else
        {
            btn2.Node.SetActive(true);
            costTxt.Node.SetActive(true);
            if (v.level == 0)
            {
                btnTxt.Text = "学习";
                desTxt.Text = "未激活";
            }
            else btnTxt.Text = "升级";
        }

        if (v.next is not null)
        {
            var next = v.next;
            int held = GoodsModRb.Ist.GetNum(next.stid);
            string count = ColorUtil.SetTextStrColor(held.ToString(CultureInfo.InvariantCulture), held < next.snum ? COLOR_TYPE.red : COLOR_TYPE.green);
            costTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}：{1}/{2}", GoodsModRb.GetName(next.stid), count, next.snum);
            red.SetActive(v.Check_Up(false) == 0);
        }
        else costTxt.Text = "";

        btn1.Node.SetActive(v.CheckPutOn());

        // A skill that another feature raises shows where it comes from, not books.
        int type = v.basic.type != 0 ? v.basic.type : v.next?.type ?? 0;
        if (type == 0) type = v.type;
        if (FeatureSkills.Of(type) is { } raised)
        {
            btn2.Node.SetActive(false);
            costTxt.Text = ColorUtil.SetTextStrColor(raised.Source, COLOR_TYPE.blue);
        }
    }

    private void UpdateVo(SkillVo changed)
    {
        if (vo is not null && changed == vo) UpdateRbView();
    }

    public void OnClickUp()
    {
        if (vo is null) return;
        vo.UpLevel();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void OnClickPutOn() => vo?.PutOn();

    protected override void OnHide() => vo = null;

    /// <summary>The template: a row with the icon cell "item", "nameTxt", "desTxt", "costTxt", the buttons "btn1" and "btn2" and the dot "red".</summary>
    public static Node Build()
    {
        var root = new Node("SelectSkillItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        var item = SkillItem.Create(root, "item", -246, 0, 108);
        var name = UiKit.Text(root, "nameTxt", "", -25, -60, 330, 34, Style.FontBody, Style.Text, HAlign.Left);
        name.Wrap = false;
        name.Outline = Style.Outline;
        // Up to three lines of what the skill does, then the cost line.
        var des = UiKit.Text(root, "desTxt", "", -25, 2, 330, 84, Style.FontSmall, Style.TextDim, HAlign.Left);
        des.VAlign = VAlign.Top;
        des.LineSpacing = 0.95f;
        var cost = UiKit.Text(root, "costTxt", "", -25, 62, 330, 30, Style.FontSmall, Style.Text, HAlign.Left);
        cost.Wrap = false;
        var b1 = UiKit.Button(root, "btn1", "装备", 232, -38, 128, 56);
        var b2 = UiKit.Button(root, "btn2", "学习", 232, 38, 128, 56);
        var dot = UiKit.Image(b2.Node, "red", Items.ItemCellArt.RedDot, 62, -22, 24, 24).Node;
        dot.SetActive(false);
        root.AddComponent(new SelectSkillItem
        {
            item = item, nameTxt = name, desTxt = des, costTxt = cost, btn1 = b1, btn2 = b2, btnTxt = UiKit.Caption(b2), red = dot,
        });
        return root;
    }
}
