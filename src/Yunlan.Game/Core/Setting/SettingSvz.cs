using System.Text.Json.Nodes;

namespace Yunlan.Game.Core;

/// <summary>The save block "Set": the stone box's advert switch, the rename cool-down and the automatic break colour.</summary>
public static class SettingSvz
{
    public static JsonObject Fsave() => new()
    {
        ["ab"] = SettingModRb.auto_box_adv,
        ["nt"] = SettingModRb.name_time,
        ["sc"] = SettingModRb.sell_equip_color,
    };

    /// <summary>Takes the three members present (nulls skipped, other names ignored); a null block changes nothing.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "ab": SettingModRb.auto_box_adv = SD.Int(value, key); break;
                case "nt": SettingModRb.name_time = SD.Long(value, key); break;
                case "sc": SettingModRb.sell_equip_color = SD.Int(value, key); break;
            }
        }
    }
}
