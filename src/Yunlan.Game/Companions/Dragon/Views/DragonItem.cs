using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The cell of one dragon-gear item, wherever one is shown (the window's slots and bag, the chooser, the
/// quality-up screen, reward lists): the shared item cell with "Lv." and the level, and the stars.
/// </summary>
public sealed class DragonItem : GearCell<DragonVo, DragonItem>
{
    public const string PATH = "UI/Dragon/DragonItem";

    public DragonItem() : base(DragonModRb.VoChanged) { }

    protected override void Show(DragonVo item)
    {
        int color = item.ShowColor;
        ShowItem(color, DragonArt.SpriteName(item.Icon), "Lv." + item.level, color);
        ShowStars(item.qua);
    }

    /// <summary>The glow is loaded under the cell, behind the frame and the picture.</summary>
    protected override Node? LoadEffect(int color)
    {
        var effect = ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(color), Node);
        if (effect is not null)
        {
            effect.Position = new Vector2(0, ItemCellArt.FrameY);
            effect.SetSiblingIndex(0);
        }
        return effect;
    }

    protected override void ShowTip(DragonVo item, int menu) => DragonTip.Show(item, menu);

    /// <summary>Registers the cell's template and pictures (the reward cell builds it too); safe to call again.</summary>
    public static void Register()
    {
        DragonArt.Define();
        RegisterTemplate(PATH, Build);
    }

    /// <summary>The template: frame "colorBg", picture "pic", level "nameTxt", stars "starBox" and the red dot "red".</summary>
    public static Node Build()
    {
        DragonArt.Define();
        var root = NewRoot("DragonItem");
        var cell = ItemCellArt.BuildCell(root, out var frame, out var picture, out var level, out var corner);
        corner.Node.SetActive(false);
        level.Color = Style.Text;
        var stars = StarNum.Create(root, "starBox", 0, ItemCellArt.FrameY + 34);
        stars.Node.Size = new Vector2(80, 30);
        stars.Node.SetActive(false);
        var dot = RedDot(root);
        root.AddComponent(new DragonItem { colorBg = frame, pic = picture, nameTxt = level, red = dot, starBox = stars, button = cell });
        return root;
    }
}
