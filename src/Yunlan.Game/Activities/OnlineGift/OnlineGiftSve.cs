/*
 * Writes the day stamp, seconds and gift states of OnlineGiftMould to JSON and restores them. Only
 * id and state are stored per gift; its row data is looked up again on load.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Online": day stamp "ts", seconds "n", the gifts "list" of {"i", "s"} (null when empty).</summary>
public static class OnlineGiftSve
{
    public static JsonObject Fsave()
    {
        var m = OnlineGiftMould.Ist;
        JsonArray? arr = null;
        if (m.list.Count > 0)
        {
            arr = new JsonArray();
            foreach (var vo in m.list) arr.Add(new JsonObject { ["i"] = vo.id, ["s"] = vo.state });
        }
        return new JsonObject { ["ts"] = m.ts, ["n"] = m.ontime, ["list"] = arr };
    }

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var m = OnlineGiftMould.Ist;
        foreach (var (key, value) in js.AsObject())
        {
            // A null member keeps the current value, as does a missing one.
            if (value is null) continue;
            switch (key)
            {
                case "n": m.ontime = SaveRead.Int(value, key); break;
                case "ts": m.ts = SaveRead.Long(value, key); break;
                case "list":
                    var l = new List<OnlineGiftVo>();
                    foreach (var e in value.AsArray())
                    {
                        if (e is null) continue;
                        // A missing id or state counts as 0. The constructor finds the row by id
                        // and uses a blank one when the id is unknown.
                        int i = e["i"] is { } iv ? SaveRead.Int(iv, "i") : 0;
                        int s = e["s"] is { } sv ? SaveRead.Int(sv, "s") : 0;
                        l.Add(new OnlineGiftVo(i, s));
                    }
                    // Assigned directly, not through SetData, so loading raises no update event.
                    m.list = l;
                    break;
            }
        }
    }
}
