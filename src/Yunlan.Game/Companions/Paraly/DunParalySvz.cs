/*
 * Copies the dungeon model's lasting fields to and from JSON; currentVo is left out because the
 * model's Init looks it up again from dunLevel, so Load has to run before Init.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The save block "dunPL": the ladder step, the damage carried, the boss's HP, the reset and regain times and the attempts.</summary>
public static class DunParalySvz
{
    public static JsonObject Fsave()
    {
        var m = DunParalyModRb.Ist;
        return new JsonObject
        {
            ["lv"] = m.dunLevel,
            ["cut"] = m.cut_hp,
            ["mhp"] = m.max_hp,
            ["ts"] = m.ts,
            ["tn"] = m.tn,
            ["n"] = m.num,
        };
    }

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = DunParalyModRb.Ist;
        // A key that is absent, null or unknown leaves the model's fields as they were, so the
        // names below must match those Fsave writes.
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "lv": m.dunLevel = SaveRead.Int(value, key); break;
                case "n": m.num = SaveRead.Int(value, key); break;
                case "cut": m.cut_hp = SaveRead.Long(value, key); break;
                case "mhp": m.max_hp = SaveRead.Long(value, key); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
                case "tn": m.tn = SaveRead.Long(value, key); break;
            }
        }
    }
}
