using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until dragon gear lands.

/// <summary>The save block "Dragon": kept as it was read and written back unchanged until dragon gear runs.</summary>
public static class DragonSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);

    /// <summary>The items as {"t", "q", "l", "p"} objects; null for a null or empty list.</summary>
    public static JsonArray? ParseList(List<DragonVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var d in list) arr.Add(new JsonObject { ["t"] = d.type, ["q"] = d.qua, ["l"] = d.level, ["p"] = d.pos });
        return arr;
    }

    public static List<DragonVo> ParseDragonList(JsonNode? js)
    {
        var list = new List<DragonVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            if (e is null) continue;
            var d = new DragonVo();
            foreach (var (k, v) in e.AsObject())
            {
                if (v is null) continue;
                switch (k)
                {
                    case "t": d.type = SD.Int(v, k); break;
                    case "q": d.qua = SD.Int(v, k); break;
                    case "l": d.level = SD.Int(v, k); break;
                    case "p": d.pos = SD.Int(v, k); break;
                }
            }
            list.Add(d);
        }
        return list;
    }
}
