namespace Yunlan.Game.Hero;

/// <summary>
/// One equipped-skill slot of the skill window: the equipped skill with its take-off button, an open empty
/// slot, or a locked slot with the hero level that opens it.
/// </summary>
public sealed class SkillIngItem : CellItem
{
    public const string PATH = "UI/Skill/SkillIngItem";
    public const float W = 150, H = 168;

    public SkillItem item = null!;
    public Node imgLock = null!;
    /// <summary>The unlock text.</summary>
    public Label txt = null!;
    /// <summary>The take-off button.</summary>
    public Button btn = null!;
    public SkillVo? vo;
    /// <summary>Slot index 0 to 7.</summary>
    public int index;

    protected override void Awake() => btn.OnClick += OnClickDown;

    protected override void OnEnable()
    {
        SkillModRb.mEvent_updateVo -= UpdateVo;
        SkillModRb.mEvent_updateVo += UpdateVo;
    }

    protected override void OnDisable() => SkillModRb.mEvent_updateVo -= UpdateVo;

    public void SetData(SkillVo? data, int _index)
    {
        vo = data;
        index = _index;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        if (vo is not null)
        {
            item.SetData(vo);
            imgLock.SetActive(false);
            item.Node.SetActive(true);
            btn.Node.SetActive(true);
            return;
        }
        imgLock.SetActive(SkillModRb.Ist.Check_Empty(index));
        txt.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}\n可解锁", OpenLevel(index));
        item.Node.SetActive(false);
        btn.Node.SetActive(false);
    }

    /// <summary>The hero level at which a slot opens: 20 for the first two, then 40, 50 … 90.</summary>
    public static int OpenLevel(int index) => index <= 1 ? 20 : index * 10 + 20;

    private void UpdateVo(SkillVo changed)
    {
        if (vo is not null && changed == vo) UpdateRbView();
    }

    public void OnClickDown() => vo?.PutOff();

    protected override void OnHide() => vo = null;

    /// <summary>The template: an empty slot frame, the icon cell "item", the lock "imgLock" with its text "txt" and the take-off button "btn".</summary>
    public static Node Build()
    {
        var root = new Node("SkillIngItem") { Size = new Vector2(W, H) };
        UiKit.Image(root, "slot", SkillArt.Slot, 0, -28, 104, 104);
        var item = SkillItem.Create(root, "item", 0, -28, 104);
        var lockNode = UiKit.Box(root, "imgLock", 0, -28, 104, 104);
        UiKit.Image(lockNode, "shade", SkillArt.Slot, 0, 0, 104, 104, new Color32(120, 120, 130, 255));
        UiKit.Image(lockNode, "icon", SkillArt.Lock, 0, -22, 34, 34);
        var txt = UiKit.Text(lockNode, "txt", "", 0, 20, 104, 52, Style.FontSmall, Style.TextDim);
        txt.LineSpacing = 0.95f;
        var btn = UiKit.Button(root, "btn", "卸下", 0, 56, 120, 48);
        root.AddComponent(new SkillIngItem { item = item, imgLock = lockNode, txt = txt, btn = btn });
        return root;
    }
}
