/*
 * Copies the sign-in state between SignModel's static fields and a JSON object, under the same
 * three keys in both directions.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Sign": "day", "reward", "ts".</summary>
public static class SignSave
{
    public static JsonObject Save() => new()
    {
        ["day"] = SignModel.day,
        ["reward"] = SignModel.reward,
        ["ts"] = SignModel.ts,
    };

    /// <summary>
    /// A null block, or a key that is missing or null, leaves its field as it was; loading raises
    /// no update event.
    /// </summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        if (js["day"] is { } d) SignModel.day = SaveRead.Int(d, "day");
        if (js["reward"] is { } r) SignModel.reward = SaveRead.Int(r, "reward");
        if (js["ts"] is { } t) SignModel.ts = SaveRead.Long(t, "ts");
    }
}
