using System.Text.Json.Nodes;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The save block "Dragon": {"list": [{"l", "p", "q", "t"}, …]} with every item, worn and in the bag, in list
/// order; the list is null when empty. The same item form serves the hero snapshot's worn gear.
/// </summary>
public static class DragonSvz
{
    public static JsonObject Fsave() => new() { ["list"] = ParseList(DragonModRb.Ist.list) };

    /// <summary>
    /// Restores the list. A second worn item of a type (a save no game writes) goes into the bag, so the hero
    /// never sums two items of one slot.
    /// </summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var items = ParseDragonList(js["list"]);
        var worn = new HashSet<int>();
        foreach (var vo in items)
        {
            if (vo.pos != EQUIP_POS.use || worn.Add(vo.type)) continue;
            vo.pos = EQUIP_POS.bag;
            vo.Calculate();
            SaveCopies.Damaged("Dragon", "a second worn item of one type was put in the bag");
        }
        DragonModRb.Ist.SetData(items);
    }

    /// <summary>The items in the block's array form; null for a null or empty list.</summary>
    public static JsonArray? ParseList(List<DragonVo>? list) => SaveList.Write(list, ParseVo);

    /// <summary>One item: level, position, quality and type, in this order. The item's own type and quality are written.</summary>
    public static JsonObject? ParseVo(DragonVo? vo) => vo is null ? null : SaveList.TypedItem(vo.level, (int)vo.pos, vo.qua, vo.type);

    /// <summary>The items of such an array, in array order; entries that are no item are dropped; empty for null.</summary>
    public static List<DragonVo> ParseDragonList(JsonNode? js) => SaveList.Read(js, "list", ParseEquip, "Dragon");

    /// <summary>
    /// One item; null for null or a type that is not positive. Missing keys count 0; an item that is not worn
    /// (position 0 included) is in the bag.
    /// </summary>
    public static DragonVo? ParseEquip(JsonNode? js)
    {
        if (js is null) return null;
        var (t, q, l, p) = SaveList.ReadTypedItem(js);
        if (t <= 0) return null;
        var pos = p == (int)EQUIP_POS.use ? EQUIP_POS.use : EQUIP_POS.bag;
        return new DragonVo(t, q, l, pos);
    }
}
