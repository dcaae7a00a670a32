/*
 * Writes the won-fight count and the reset time of DunLevelMould to JSON and reads them back into
 * the same singleton.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "dunLevel": {"count", "ts"}.</summary>
public static class DunLevelSvz
{
    public static JsonObject Fsave() => new()
    {
        ["count"] = DunLevelMould.Ist.count,
        ["ts"] = DunLevelMould.Ist.ts,
    };

    public static void Load(JsonNode? js)
    {
        // A missing block leaves the current values alone, as do null values and unknown keys.
        if (js is null) return;
        var m = DunLevelMould.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "count": m.count = SaveRead.Int(value, key); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
            }
        }
    }
}
