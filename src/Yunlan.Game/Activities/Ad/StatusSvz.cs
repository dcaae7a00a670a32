/*
 * Saves only the buff's end time and, on loading, has StatusModRb work out the rate from it.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Status": the buff's end "ts".</summary>
public static class StatusSvz
{
    public static JsonObject Fsave() => new() { ["ts"] = StatusModRb.exp_rate_time };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        if (js["ts"] is { } ts) StatusModRb.exp_rate_time = SaveRead.Long(ts, "ts");
        // Runs even when "ts" is absent, because exp_rate itself is not saved.
        StatusModRb.Ist.LoadUpdate();
    }
}
