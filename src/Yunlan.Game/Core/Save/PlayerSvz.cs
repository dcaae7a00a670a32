using System.Text.Json.Nodes;

namespace Yunlan.Game.Core;

/// <summary>The save block "Player": adverts watched, the running-seconds count and the report count.</summary>
public static class PlayerSvz
{
    public static JsonObject Fsave() => new()
    {
        ["adv_num"] = GameModRb.adv_num,
        ["lst"] = GameModRb.lastTime,
        ["udi"] = GameModRb.updataIndex,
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
                case "adv_num": GameModRb.adv_num = SD.Int(value, key); break;
                case "lst": GameModRb.lastTime = SD.Long(value, key); break;
                case "udi": GameModRb.updataIndex = SD.Int(value, key); break;
            }
        }
    }
}
