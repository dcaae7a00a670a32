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
    public static JsonArray? ParseList(List<DragonVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var vo in list) arr.Add(ParseVo(vo));
        return arr;
    }

    /// <summary>One item: level, position, quality and type, in this order. The item's own type and quality are written.</summary>
    public static JsonObject? ParseVo(DragonVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject
        {
            ["l"] = vo.level,
            ["p"] = (int)vo.pos,
            ["q"] = vo.qua,
            ["t"] = vo.type,
        };
    }

    /// <summary>The items of such an array, in array order; entries that are no item are dropped; empty for null.</summary>
    public static List<DragonVo> ParseDragonList(JsonNode? js)
    {
        var list = new List<DragonVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            var vo = ParseEquip(e);
            if (vo is not null) list.Add(vo);
            else SaveCopies.Damaged("Dragon", "an entry that is no item was dropped");
        }
        return list;
    }

    /// <summary>
    /// One item; null for null or a type that is not positive. Missing keys count 0; an item that is not worn
    /// (position 0 included) is in the bag.
    /// </summary>
    public static DragonVo? ParseEquip(JsonNode? js)
    {
        if (js is null) return null;
        int t = 0, q = 0, l = 0, p = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "t": t = SaveRead.Int(value, key); break;
                case "q": q = SaveRead.Int(value, key); break;
                case "l": l = SaveRead.Int(value, key); break;
                case "p": p = SaveRead.Int(value, key); break;
            }
        }
        if (t <= 0) return null;
        var pos = p == (int)EQUIP_POS.use ? EQUIP_POS.use : EQUIP_POS.bag;
        return new DragonVo(t, q, l, pos);
    }
}
