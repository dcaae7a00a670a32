using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Tower": {"l": floors cleared, "sc": swept today, "ts": day stamp}.</summary>
public static class TowerSvz
{
    public static JsonObject Fsave()
    {
        var m = TowerModRb.Ist;
        return new JsonObject { ["l"] = m.dunLevel, ["sc"] = m.scaned, ["ts"] = m.ts };
    }

    /// <summary>Keys with a null value and unknown keys are skipped; a floor count is kept within 0 to 499.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = TowerModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "l": m.dunLevel = Math.Clamp(SaveRead.Int(value, key), 0, TowerModRb.MAX_TOWER_LV); break;
                case "sc": m.scaned = SaveRead.Int(value, key); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
            }
        }
    }
}
