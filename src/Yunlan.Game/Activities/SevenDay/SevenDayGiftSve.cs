/*
 * Copies the three static fields of SevenDayGiftMould into a JSON object and back.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Seven": "day", "reward", "ts".</summary>
public static class SevenDayGiftSve
{
    public static JsonObject Fsave() => new()
    {
        ["day"] = SevenDayGiftMould.day,
        ["reward"] = SevenDayGiftMould.reward,
        ["ts"] = SevenDayGiftMould.ts,
    };

    public static void Load(JsonNode? js)
    {
        // An absent block, or below a key that is missing or null, leaves the field at its current
        // value.
        if (js is null) return;
        if (js["day"] is { } d) SevenDayGiftMould.day = SaveRead.Int(d, "day");
        if (js["reward"] is { } r) SevenDayGiftMould.reward = SaveRead.Int(r, "reward");
        if (js["ts"] is { } t) SevenDayGiftMould.ts = SaveRead.Long(t, "ts");
    }
}
