using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "shop": {"ms": [{"id", "st", "ty"}, …] or null, "nt", "red", "num", "nts"}.</summary>
public static class ShopSvz
{
    public static JsonObject Fsave()
    {
        var m = ShopModRb.Ist;
        JsonArray? ms = null;
        if (m.mystery_goods.Count > 0)
        {
            ms = new JsonArray();
            // An offer whose row has gone (a blank row of type 0) is still a mystery offer: read back with type 0 it
            // would be looked up in the fixed shop and could turn into an offer that sells again and again.
            foreach (var vo in m.mystery_goods)
                ms.Add(new JsonObject { ["id"] = vo.id, ["st"] = vo.state, ["ty"] = vo.basic.type > 0 ? vo.basic.type : 1 });
        }
        return new JsonObject
        {
            ["ms"] = ms,
            ["nt"] = m.nextflash_time,
            ["red"] = m.mystery_red,
            ["num"] = ShopModRb.num,
            ["nts"] = ShopModRb.num_ts,
        };
    }

    /// <summary>Keys with a null value and unknown keys are skipped; stock entries without a positive id are left out.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = ShopModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "ms": m.mystery_goods = ParseStock(value); break;
                case "nt": m.nextflash_time = SaveRead.Long(value, key); break;
                case "red": m.mystery_red = SaveRead.Int(value, key); break;
                case "num": ShopModRb.num = SaveRead.Int(value, key); break;
                case "nts": ShopModRb.num_ts = SaveRead.Long(value, key); break;
            }
        }
    }

    private static List<ShopVo> ParseStock(JsonNode js)
    {
        var list = new List<ShopVo>();
        foreach (var e in js.AsArray())
        {
            if (e is null) continue;
            int id = 0, st = 0, ty = 0;
            foreach (var (key, value) in e.AsObject())
            {
                if (value is null) continue;
                switch (key)
                {
                    case "id": id = SaveRead.Int(value, key); break;
                    case "st": st = SaveRead.Int(value, key); break;
                    case "ty": ty = SaveRead.Int(value, key); break;
                }
            }
            if (id > 0) list.Add(new ShopVo(id, ty) { state = st });
        }
        return list;
    }
}
