using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the stage loop lands.

/// <summary>The save block "Mon": the stage and the income stamp.</summary>
public static class MonSvz
{
    public static JsonObject Fsave() => new() { ["l"] = MonModRb.Ist.lv, ["ts"] = MonModRb.Ist.ts };

    public static void Load(JsonNode? js)
    {
        if (js is not JsonObject obj) return;
        foreach (var (key, value) in obj)
        {
            if (value is null) continue;
            if (key == "l") MonModRb.Ist.lv = SD.Int(value, key);
            else if (key == "ts") MonModRb.Ist.ts = SD.Long(value, key);
        }
    }
}
