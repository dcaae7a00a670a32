/*
 * Copies the demon model's state to and from one flat JSON object. Fsave reads the BossDragonModRb
 * singleton and its static counters, and Load writes the same twelve keys back. A key must be
 * spelled alike in both methods, otherwise its value is written but never restored.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "bsDragon": the two demons' schedule, the buff, the gear counters and the chosen levels.</summary>
public static class BossDragonSvz
{
    public static JsonObject Fsave()
    {
        var m = BossDragonModRb.Ist;
        return new JsonObject
        {
            ["rdF"] = m.RD_NextRfTime,
            ["beF"] = m.BD_NextRfTime,
            ["rdD"] = m.RD_NextDPTime,
            ["beD"] = m.BD_NextDPTime,
            ["BIsRf"] = m.BD_IsRf,
            ["RIsRf"] = m.RD_IsRf,
            ["b_lv"] = m.buff_level,
            ["b_ts"] = m.buff_ts,
            ["dra"] = BossDragonModRb.draNum,
            ["org"] = BossDragonModRb.orgNum,
            ["rlv"] = m.RedMonLv,
            ["blv"] = m.BlueMonLv,
        };
    }

    /// <summary>Each known key into its field; unknown keys and null values are skipped.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = BossDragonModRb.Ist;
        // A key absent from the block leaves its field at the value it already had, so this merges
        // into the model and resets nothing. AsObject throws when the node is not a JSON object.
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "rdF": m.RD_NextRfTime = SaveRead.Long(value, key); break;
                case "beF": m.BD_NextRfTime = SaveRead.Long(value, key); break;
                case "rdD": m.RD_NextDPTime = SaveRead.Long(value, key); break;
                case "beD": m.BD_NextDPTime = SaveRead.Long(value, key); break;
                // GetValue<bool> accepts only a JSON true or false; a number such as 1 throws.
                case "BIsRf": m.BD_IsRf = value.GetValue<bool>(); break;
                case "RIsRf": m.RD_IsRf = value.GetValue<bool>(); break;
                case "b_lv": m.buff_level = SaveRead.Int(value, key); break;
                case "b_ts": m.buff_ts = SaveRead.Long(value, key); break;
                case "dra": BossDragonModRb.draNum = SaveRead.Int(value, key); break;
                case "org": BossDragonModRb.orgNum = SaveRead.Int(value, key); break;
                case "rlv": m.RedMonLv = SaveRead.Int(value, key); break;
                case "blv": m.BlueMonLv = SaveRead.Int(value, key); break;
            }
        }
    }
}
