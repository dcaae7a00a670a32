using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yunlan.Game.Items;

/// <summary>
/// The save block "Goods": the wallet, the gem counters and the bag. Writing keeps the key order
/// gold, gem, credit, task_gem, cost_gem, list; reading takes the keys in file order, ignores unknown keys and
/// null values, and puts the values back as they stand (no caps, no conversion, no events).
/// </summary>
public static class GoodsSvz
{
    public static JsonObject Fsave()
    {
        var m = GoodsModRb.Ist;
        return new JsonObject
        {
            ["gold"] = JsonValue.Create(m.gold),
            ["gem"] = JsonValue.Create(m.gem),
            ["credit"] = JsonValue.Create(m.credit),
            ["task_gem"] = JsonValue.Create(GoodsModRb.task_gem),
            ["cost_gem"] = JsonValue.Create(GoodsModRb.cost_gem),
            ["list"] = ParseList(m.list),
        };
    }

    /// <summary>The autosave's writer: the same text as <see cref="Fsave"/>, written straight out without a node tree.</summary>
    public static void Write(Utf8JsonWriter w)
    {
        var m = GoodsModRb.Ist;
        w.WriteStartObject();
        w.WriteNumber("gold"u8, m.gold);
        w.WriteNumber("gem"u8, m.gem);
        w.WriteNumber("credit"u8, m.credit);
        w.WriteNumber("task_gem"u8, GoodsModRb.task_gem);
        w.WriteNumber("cost_gem"u8, GoodsModRb.cost_gem);
        w.WritePropertyName("list"u8);
        if (m.list is null || m.list.Count == 0) w.WriteNullValue();
        else
        {
            w.WriteStartArray();
            foreach (var g in m.list)
            {
                w.WriteStartObject();
                w.WriteNumber("i"u8, g.id);
                w.WriteNumber("n"u8, g.num);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>Restores the block; nothing for a null block.</summary>
    /// <remarks>Wallet values below zero (a damaged or edited file) are read as zero.</remarks>
    public static void Load(JsonNode? js)
    {
        if (js is not JsonObject o) return;
        var m = GoodsModRb.Ist;
        foreach (var (key, value) in o)
        {
            if (value is null) continue;
            switch (key)
            {
                case "gold":
                    if (TryLong(value, out var g)) m.gold = Math.Max(0, g);
                    else Unread(key);
                    break;
                case "gem":
                    if (TryInt(value, out var gem)) m.gem = Math.Max(0, gem);
                    else Unread(key);
                    break;
                case "credit":
                    if (TryInt(value, out var c)) m.credit = Math.Max(0, c);
                    else Unread(key);
                    break;
                case "task_gem":
                    if (TryInt(value, out var t)) GoodsModRb.task_gem = t;
                    break;
                case "cost_gem":
                    if (TryInt(value, out var s)) GoodsModRb.cost_gem = s;
                    break;
                case "list":
                    if (value is JsonArray) m.list = ParseList(value);
                    else SaveCopies.Damaged("Goods", "\"list\" is not a list; no stack was read");
                    break;
            }
        }
    }

    // A wallet value of the wrong kind keeps the start value: a loss the load reports.
    private static void Unread(string key) => SaveCopies.Damaged("Goods", "\"" + key + "\" is no integer and was not read");

    /// <summary>The stacks as an array of {"i": id, "n": count}, or null for an empty bag.</summary>
    public static JsonArray? ParseList(List<GoodsVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var a = new JsonArray();
        foreach (var g in list) a.Add(ParseVo(g));
        return a;
    }

    public static JsonObject ParseVo(GoodsVo vo) => new() { ["i"] = vo.id, ["n"] = vo.num };

    /// <summary>
    /// A new bag from a saved array: elements without a positive id are dropped, counts of 0 or below stay,
    /// and the stacks are sorted by goods id ascending.
    /// </summary>
    public static List<GoodsVo> ParseList(JsonNode? js)
    {
        var r = new List<GoodsVo>();
        if (js is not JsonArray a) return r;
        foreach (var e in a)
        {
            var vo = ParseVo(e);
            if (vo is not null) r.Add(vo);
            else SaveCopies.Damaged("Goods", "a stack without a goods id was dropped");
        }
        return r.OrderBy(g => g.id).ToList();
    }

    /// <summary>One saved stack, or null when it has no positive id. A missing count reads 0.</summary>
    public static GoodsVo? ParseVo(JsonNode? js)
    {
        if (js is not JsonObject o) return null;
        int id = 0, n = 0;
        foreach (var (key, value) in o)
        {
            if (value is null) continue;
            if (key == "i" && TryInt(value, out var i)) id = i;
            else if (key == "n" && TryInt(value, out var c)) n = c;
        }
        return id > 0 ? new GoodsVo(id, n) : null;
    }

    /// <summary>An integer JSON number; a value that is not one is ignored like a null.</summary>
    internal static bool TryLong(JsonNode value, out long v)
    {
        v = 0;
        if (value is not JsonValue jv || jv.GetValueKind() != JsonValueKind.Number) return false;
        if (jv.TryGetValue(out long l)) { v = l; return true; }
        if (jv.TryGetValue(out int i)) { v = i; return true; }
        if (jv.TryGetValue(out double d) && d == Math.Floor(d))
        {
            // An integer too large for 64 bits is held at the limit.
            v = d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
            return true;
        }
        return false;
    }

    /// <summary>A 32-bit field: an integer outside the 32-bit range is held at the limit instead of wrapping.</summary>
    internal static bool TryInt(JsonNode value, out int v)
    {
        v = 0;
        if (!TryLong(value, out var l)) return false;
        v = GoodsModRb.Sat(l);
        return true;
    }
}
