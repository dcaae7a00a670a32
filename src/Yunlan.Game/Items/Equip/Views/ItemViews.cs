using Yunlan.Engine.Templates;

namespace Yunlan.Game.Items;

/// <summary>
/// Registers the templates of the bag screens, the slot and icon cells and the item tips, and defines the
/// equipment pictures. Every opener calls it first, so a screen can be opened whatever ran before; calling it
/// again changes nothing.
/// </summary>
public static class ItemViews
{
    public static void Register()
    {
        EquipArt.Define();
        Reg(EquipList.PATH, EquipList.Build);
        Reg(SellEquip.PATH, SellEquip.Build);
        Reg(SellSetting.PATH, SellSetting.Build);
        Reg(EquipPartItem.PATH, EquipPartItem.Build);
        Reg(ShowIcon.PATH, () => ShowIcon.Build(null, "ShowIcon", 0, 0).Node);
        Reg(EquipTip.PATH, EquipTip.Build);
        Reg(GoodsList.PATH, GoodsList.Build);
        Reg(GoodsView.PATH, GoodsView.Build);
        Reg(GoodsTip.PATH, GoodsTip.Build);
        // The cells the screens pool come with the item cells; make sure of them too.
        if (!TemplateRegistry.Has(EquipItem.PATH)) TemplateRegistry.Register(EquipItem.PATH, EquipItem.Build);
        if (!TemplateRegistry.Has(GoodsItem.PATH)) TemplateRegistry.Register(GoodsItem.PATH, GoodsItem.Build);
    }

    private static void Reg(string path, Func<Yunlan.Engine.Node> build)
    {
        if (!TemplateRegistry.Has(path)) TemplateRegistry.Register(path, build);
    }
}

/// <summary>
/// The two tabs along the top of the bag windows: "装备" for the equipment bag, "物品" for the goods bag. The
/// tab of the window it stands in shows selected; the other one swaps the bags in place.
/// </summary>
public static class BagTabs
{
    public const string EQUIP = "装备", GOODS = "物品";
    public const float Y = -374, W = 150, H = 56;

    /// <summary>Builds "equipTab" and "goodsTab" on the window root; <paramref name="goods"/> tells which window it is.</summary>
    public static void Create(Node root, bool goods, Func<Component?> self)
    {
        var e = Make(root, "equipTab", EQUIP, -236, !goods);
        var g = Make(root, "goodsTab", GOODS, -80, goods);
        if (goods) e.OnClick += () => Swap(self(), () => EquipConKx.Ist.OpenEquipList());
        else g.OnClick += () => Swap(self(), () => GoodsConKx.Ist.OpenGoodsView());
    }

    private static void Swap(Component? from, Action open)
    {
        open();
        from?.Node.SetActive(false);
        SoundBase.Ist?.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>A tab in the look of the shared tabs; its highlight "Select" marks the window it stands in.</summary>
    private static Button Make(Node root, string name, string caption, float x, bool selected)
    {
        var n = UiKit.Image(root, name, SharedArt.Tab, x, Y, W, H, null, true).Node;
        var b = n.AddComponent(new Button());
        UiKit.Image(n, "Select", SharedArt.TabSelect, 0, 0, W, H).Node.SetActive(selected);
        var t = UiKit.Text(n, "Text", caption, 0, 0, W - 12, H, Style.FontBody, selected ? Style.Gold : Style.Text);
        t.Outline = Style.Outline;
        t.Wrap = false;
        return b;
    }
}
