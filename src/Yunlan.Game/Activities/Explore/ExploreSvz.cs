using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Explore": {"n": started today, "s": state, "ts": end, "tc": day stamp, "id": row (left out without one)}.</summary>
public static class ExploreSvz
{
    public static JsonObject Fsave()
    {
        var m = ExploreModRb.Ist;
        var o = new JsonObject { ["n"] = m.num, ["s"] = m.state, ["ts"] = m.ts, ["tc"] = m.current_time };
        if (m.data is not null) o["id"] = m.data.id;
        return o;
    }

    /// <summary>Keys with a null value and unknown keys are skipped.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = ExploreModRb.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "n": m.num = SaveRead.Int(value, key); break;
                case "s": m.state = SaveRead.Int(value, key); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
                case "tc": m.current_time = SaveRead.Long(value, key); break;
                case "id": m.data = ExploreModRb.GetRbDg(SaveRead.Int(value, key), true); break;
            }
        }
    }
}
