using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// The list form that the item blocks share (equipment, dragon gear, paraly items): a list is an array of item
/// objects, null when empty, read back in array order; and the typed-item form {"l", "p", "q", "t"} of an item
/// that keeps its own level, position, quality and type.
/// </summary>
public static class SaveList
{
    /// <summary>The items as an array, each written by <paramref name="write"/>; null for a null or empty list.</summary>
    public static JsonArray? Write<T>(List<T>? list, Func<T, JsonNode?> write)
    {
        if (list is null || list.Count == 0) return null;
        var a = new JsonArray();
        foreach (var vo in list) a.Add(write(vo));
        return a;
    }

    /// <summary>
    /// The items of an array (member <paramref name="key"/>; anything else throws), read by <paramref name="read"/>
    /// in array order; empty for null. An entry that is null or no item is passed over, and noted as damage of
    /// <paramref name="block"/> when one is named.
    /// </summary>
    public static List<T> Read<T>(JsonNode? js, string key, Func<JsonNode, T?> read, string? block = null) where T : class
    {
        var r = new List<T>();
        if (js is null) return r;
        if (js is not JsonArray a) throw new FormatException("\"" + key + "\" is not an array");
        foreach (var el in a)
        {
            var vo = el is null ? null : read(el);
            if (vo is not null) r.Add(vo);
            else if (block is not null) SaveCopies.Damaged(block, "an entry that is no item was dropped");
        }
        return r;
    }

    /// <summary>A typed item: level, position, quality and type, in this order.</summary>
    public static JsonObject TypedItem(int level, int pos, int qua, int type) => new()
    {
        ["l"] = level,
        ["p"] = pos,
        ["q"] = qua,
        ["t"] = type,
    };

    /// <summary>The four figures of a typed item; a missing key counts 0, a value that is no 32-bit integer throws.</summary>
    public static (int type, int qua, int level, int pos) ReadTypedItem(JsonNode js)
    {
        int t = 0, q = 0, l = 0, p = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "t": t = SaveRead.Int(value, key); break;
                case "q": q = SaveRead.Int(value, key); break;
                case "l": l = SaveRead.Int(value, key); break;
                case "p": p = SaveRead.Int(value, key); break;
            }
        }
        return (t, q, l, p);
    }
}
