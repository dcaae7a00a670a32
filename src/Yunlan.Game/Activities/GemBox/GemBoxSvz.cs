/*
 * Copies the gem box's three static values to and from its save block, so openings and waiting
 * times carry over between sessions.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "GB": openings left "n", next refill "cd", next opening "ts".</summary>
public static class GemBoxSvz
{
    public static JsonObject Fsave() => new()
    {
        ["n"] = GemBoxModRb.gem_ts,
        ["cd"] = GemBoxModRb.gem_cd,
        ["ts"] = GemBoxModRb.gem_play_cd,
    };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        foreach (var (key, value) in js.AsObject())
        {
            // A null value, like a missing key, leaves that field at its current value instead of
            // resetting it to 0.
            if (value is null) continue;
            switch (key)
            {
                case "n": GemBoxModRb.gem_ts = SaveRead.Int(value, key); break;
                case "cd": GemBoxModRb.gem_cd = SaveRead.Long(value, key); break;
                case "ts": GemBoxModRb.gem_play_cd = SaveRead.Long(value, key); break;
            }
        }
    }
}
