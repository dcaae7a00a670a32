using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// Registers the dragon-gear templates (window, forge, quality-up screen, chooser and its rows, tip, item cell)
/// and defines their pictures; the template providers run it on the first use of one of their paths.
/// </summary>
public static class DragonViews
{
    public static void Register()
    {
        DragonArt.Define();
        // The screens hold goods cells and glows of the item cells.
        if (!TemplateRegistry.Has(GoodsItem.PATH)) ItemCellArt.Init();
        DragonItem.Register();
        Reg(DragonView.PATH, DragonView.Build);
        Reg(DragonForgeView.PATH, DragonForgeView.Build);
        Reg(DragonUpgradeView.PATH, DragonUpgradeView.Build);
        Reg(SelectDragonView.PATH, SelectDragonView.Build);
        Reg(SelectDragonItem.PATH, SelectDragonItem.Build);
        Reg(DragonTip.PATH, DragonTip.Build);
    }

    private static void Reg(string path, Func<Yunlan.Engine.Node> build)
    {
        if (!TemplateRegistry.Has(path)) TemplateRegistry.Register(path, build);
    }
}
