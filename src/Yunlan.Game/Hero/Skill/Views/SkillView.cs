using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The skill window: the row of equipped-skill slots and the list of all skills, where the player learns and
/// raises skills with books and equips or takes them off. It redraws from the skill model's events.
/// </summary>
public sealed class SkillView : Component
{
    public const string PATH = "UI/Skill/SkillView";

    /// <summary>Parent of the equipped row.</summary>
    public Node layout1 = null!;
    /// <summary>Parent of the skill list.</summary>
    public Node layout2 = null!;
    public CellList<SkillIngItem> cellList1 = new(ResourceType.Root, SkillIngItem.PATH);
    public CellList<SelectSkillItem> cellList2 = new(ResourceType.Root, SelectSkillItem.PATH);
    public Button closeBtn = null!;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        SkillModRb.mEvent_updateList += UpdateData;
        UpdateData();
    }

    protected override void OnDisable() => SkillModRb.mEvent_updateList -= UpdateData;

    protected override void OnDestroy()
    {
        cellList1.Dispose();
        cellList2.Dispose();
    }

    /// <summary>Redraws both lists.</summary>
    public void UpdateData()
    {
        var model = SkillModRb.Ist;
        cellList1.Clear();
        var used = model.GetSkillListByPos(SKILL_POS.use);
        for (int i = 0; i < SkillModRb.MAX_NUM; i++)
            cellList1.CreateItem(layout1).SetData(i < used.Count ? used[i] : null, i);

        cellList2.Clear();
        foreach (var vo in model.skillList)
        {
            if (vo.type == QuModRb.SKILL_ID) continue;
            cellList2.CreateItem(layout2).SetData(vo);
        }
        var suit = model.GetSkillVo(QuModRb.SKILL_ID);
        if (suit is not null) cellList2.CreateItem(layout2).SetData(suit);
    }

    /// <summary>
    /// The template: the window frame with its title, the equipped row "layout1" (four slots a row) and the
    /// scrolling skill list "layout2".
    /// </summary>
    public static Node Build()
    {
        SkillArt.Define();
        var root = UiKit.AreaScreen("SkillView");
        UiKit.Window(root, 680, 960, "技能");
        var close = UiKit.CloseButton(root, "closeBtn", 300, -440);

        UiKit.Text(root, "usedTitle", "已装备技能", 0, -384, 300, 34, Style.FontBody, Style.Gold);
        UiKit.Image(root, "usedBg", SharedArt.Field, 0, -196, 640, 2 * SkillIngItem.H + 4);
        var row = UiKit.Box(root, "layout1", 0, -196, 4 * SkillIngItem.W, 2 * SkillIngItem.H);
        row.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid, Columns = 4, CellSize = new Vector2(SkillIngItem.W, SkillIngItem.H), FitContent = false,
        });

        UiKit.Text(root, "listTitle", "全部技能", 0, 2, 300, 34, Style.FontBody, Style.Gold);
        var scroll = ScrollView.Create(root, "list");
        scroll.Node.Size = new Vector2(640, 440);
        scroll.Node.Position = new Vector2(0, 248);
        var list = scroll.Content;
        list.Name = "layout2";
        list.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, Spacing = 8, PaddingLeft = 10, PaddingTop = 4, PaddingBottom = 4 });

        root.AddComponent(new SkillView { layout1 = row, layout2 = list, closeBtn = close });
        return root;
    }
}
