using Yunlan.Engine.Templates;
using Yunlan.Game.Companions;

namespace Yunlan.Game.Items;

/// <summary>
/// The list cell of one reward entry: it holds an equipment, a goods, a dragon-gear and a paraly cell and shows
/// the one that fits the entry (the first set of evo, gvo, dvo, plvo).
/// </summary>
public sealed class MixItem : CellItem
{
    public const string PATH = "UI/Goods/MixItem";

    public EquipItem equip = null!;
    public GoodsItem goods = null!;
    public DragonItem dragon = null!;
    public ParalyItem paraly = null!;
    public MixVo? vo;

    public void SetData(MixVo? data)
    {
        vo = data;
        if (data?.evo is not null)
        {
            equip.SetData(data.evo);
            Only(equip);
        }
        else if (data?.gvo is not null)
        {
            goods.SetData(data.gvo);
            Only(goods);
        }
        else if (data?.dvo is not null)
        {
            dragon.SetData(data.dvo);
            Only(dragon);
        }
        else if (data?.plvo is not null)
        {
            paraly.SetData(data.plvo);
            Only(paraly);
        }
        IsHide = data is null;
    }

    private void Only(ICellList shown)
    {
        foreach (var c in new ICellList[] { equip, goods, dragon, paraly }) c.IsHide = c != shown;
    }

    protected override void OnHide() => vo = null;

    /// <summary>
    /// The template: the four item cells on top of each other. The goods cell shows its name and the short
    /// count in the frame's corner.
    /// </summary>
    public static Node Build()
    {
        var root = new Node("MixItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        T Sub<T>(string path, string name) where T : Component
        {
            var n = TemplateRegistry.Build(path) ?? throw new InvalidOperationException("no template " + path);
            n.Name = name;
            root.AddChild(n);
            return n.GetComponent<T>()!;
        }
        var item = new MixItem
        {
            equip = Sub<EquipItem>(EquipItem.PATH, "equip"),
            goods = Sub<GoodsItem>(GoodsItem.PATH, "goods"),
            dragon = Sub<DragonItem>(DragonItem.PATH, "dragon"),
            paraly = Sub<ParalyItem>(ParalyItem.PATH, "paraly"),
        };
        item.goods.OnlyNum = true;
        foreach (var c in new ICellList[] { item.equip, item.goods, item.dragon, item.paraly }) c.IsHide = true;
        root.AddComponent(item);
        return root;
    }
}
