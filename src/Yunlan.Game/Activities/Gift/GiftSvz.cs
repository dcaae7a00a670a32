/*
 * Copies the claimed gift ids from GiftModRb into a JSON block and back, replacing them in one go
 * on load.
 */
using System.Text.Json.Nodes;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Gift": the claimed gift ids in claim order (null when none).</summary>
public static class GiftSvz
{
    public static JsonObject Fsve()
    {
        var ids = GiftModRb.Ist.list;
        JsonArray? arr = null;
        if (ids.Count > 0)
        {
            arr = new JsonArray();
            foreach (var id in ids) arr.Add(id);
        }
        return new JsonObject { ["list"] = arr };
    }

    public static void Load(JsonNode? js)
    {
        // A missing or non-object block keeps the current ids, while an object without a list
        // array sets an empty one.
        if (js is not JsonObject o) return;
        var ids = new List<int>();
        if (o["list"] is JsonArray arr)
            foreach (var e in arr) if (e is not null) ids.Add(SD.Int(e, "list"));
        GiftModRb.Ist.SetData(ids);
    }
}
