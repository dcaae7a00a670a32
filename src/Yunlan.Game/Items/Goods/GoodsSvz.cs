using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the wallet and goods bag land.

/// <summary>The save block "Goods": the wallet and the bag as {"i", "n"} stacks.</summary>
public static class GoodsSvz
{
    public static JsonObject Fsave()
    {
        var g = GoodsModRb.Ist;
        JsonArray? list = null;
        if (g.list.Count > 0)
        {
            list = new JsonArray();
            foreach (var vo in g.list) list.Add(new JsonObject { ["i"] = vo.id, ["n"] = vo.num });
        }
        return new JsonObject { ["gold"] = g.gold, ["gem"] = g.gem, ["credit"] = 0, ["task_gem"] = 0, ["cost_gem"] = 0, ["list"] = list };
    }

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var g = GoodsModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "gold": g.gold = SD.Long(value, key); break;
                case "gem": g.gem = SD.Int(value, key); break;
                case "list":
                    var bag = new List<GoodsVo>();
                    foreach (var e in value.AsArray())
                    {
                        if (e is null) continue;
                        int id = 0, n = 0;
                        foreach (var (k, v) in e.AsObject())
                        {
                            if (v is null) continue;
                            if (k == "i") id = SD.Int(v, k);
                            else if (k == "n") n = SD.Int(v, k);
                        }
                        if (id > 0) bag.Add(new GoodsVo(id, n));
                    }
                    bag.Sort((a, b) => a.id.CompareTo(b.id));
                    g.list = bag;
                    break;
            }
        }
    }
}
