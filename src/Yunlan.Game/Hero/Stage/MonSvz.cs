using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yunlan.Game.Hero;

/// <summary>The save block "Mon": the stage, the income stamp, the drop carry, the lucky time and the offline-cap bonus.</summary>
public static class MonSvz
{
    public static JsonObject Fsave()
    {
        var m = MonModRb.Ist;
        return new JsonObject
        {
            ["l"] = m.lv,
            ["ts"] = m.ts,
            ["cd"] = m.dropcd,
            ["lk"] = m.lucky,
            ["lkts"] = m.luckts,
            ["ext"] = MonModRb.ex_maxtime,
        };
    }

    /// <summary>Restores the block; keys in file order, null values and unknown keys skipped, missing keys left as they are.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is not JsonObject obj) return;
        var m = MonModRb.Ist;
        foreach (var (key, value) in obj)
        {
            if (value is null) continue;
            switch (key)
            {
                case "l": if (Int(value) is int l) m.Config(l); break;
                case "ts": if (Long(value) is long ts) m.ts = ts; break;
                case "cd": if (Long(value) is long cd) m.dropcd = cd; break;
                case "lk": if (Long(value) is long lk) m.lucky = lk; break;
                case "lkts": if (Long(value) is long lkts) m.luckts = lkts; break;
                case "ext": if (Int(value) is int ext) MonModRb.ex_maxtime = ext; break;
            }
        }
    }

    private static long? Long(JsonNode v)
        => v is JsonValue jv && jv.GetValueKind() == JsonValueKind.Number && jv.TryGetValue<long>(out var l) ? l : null;

    private static int? Int(JsonNode v)
        => v is JsonValue jv && jv.GetValueKind() == JsonValueKind.Number && jv.TryGetValue<int>(out var i) ? i : null;
}
