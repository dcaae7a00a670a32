using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The cell of one paraly item: the shared item cell with "+n" above level 0 and the stars past quality 5. It also
/// serves the reward cell.
/// </summary>
public sealed class ParalyItem : GearCell<ParalyVo, ParalyItem>
{
    public const string PATH = "UI/Paraly/ParalyItem";

    public ParalyItem() : base(ParalyModRb.VoChanged) { }

    /// <summary>Registers the cell's template (the reward cell builds it too); safe to call again.</summary>
    public static void Register() => RegisterTemplate(PATH, Build);

    protected override void Show(ParalyVo item)
    {
        var b = item.basic;
        ShowItem(b.color, ParalyArt.SpriteName(b.icon), item.level > 0 ? "+" + item.level.ToString(CultureInfo.InvariantCulture) : "", b.color);
        ShowStars(b.qua);
    }

    protected override void ShowTip(ParalyVo item, int menu) => ParalyTip.Show(item, menu);

    /// <summary>The template: frame "colorBg", picture "pic", level "num", stars "starBox" and the dot "red".</summary>
    public static Node Build()
    {
        ParalyArt.Define();
        var root = NewRoot("ParalyItem");
        var cell = ItemCellArt.BuildCell(root, out var frame, out var picture, out _, out var level);
        var stars = StarNum.Create(root, "starBox", -20, ItemCellArt.FrameY - 30);
        stars.Node.SetActive(false);
        var dot = RedDot(root);
        root.AddComponent(new ParalyItem { colorBg = frame, pic = picture, nameTxt = level, red = dot, button = cell, starBox = stars });
        return root;
    }
}

/// <summary>One worn slot of the paraly window: the worn item (or an empty frame), its slot name and its merge button.</summary>
public sealed class HeroParaly : GearSlot<HeroParaly, ParalyItem, ParalyVo>
{
    public Button upBtn = null!;

    protected override void Awake() => upBtn.OnClick += OnClickUp;

    public void SetData(ParalyVo? data)
    {
        vo = data;
        item.SetData(data);
        redPoint = ParalyModRb.Ist.BestParalyOnBag(type) is not null;
        item.ShowRed(redPoint);
    }

    /// <summary>The merge window of the worn item; an empty slot has nothing to merge.</summary>
    public void OnClickUp()
    {
        if (vo is null) return;
        ParalyConKx.Ist.OpenParalyUpgardeView(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public const float W = 200, H = 210;

    public static HeroParaly Create(Node parent, int type, float x, float y)
    {
        var root = UiKit.Box(parent, "slot" + type, x, y, W, H);
        UiKit.Image(root, "slotBg", EquipArt.Slot, 0, -10 + ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        var cell = TemplateRegistry.Build(ParalyItem.PATH)!;
        cell.Name = "item";
        root.AddChild(cell);
        cell.Position = new Vector2(0, -10);
        UiKit.Text(root, "typeTxt", Items.QuModRb.TypeName(type), 0, 40, W, 30, Style.FontSmall, Style.TextDim).Wrap = false;
        var up = UiKit.Button(root, "upBtn", "合成", 0, 78, 120, 46);
        return root.AddComponent(new HeroParaly { type = type, item = cell.GetComponent<ParalyItem>()!, upBtn = up });
    }
}
