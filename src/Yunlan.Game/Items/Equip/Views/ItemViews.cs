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
