using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yunlan.Game.Hero;

/// <summary>Reading numbers out of save blocks: a value of the wrong kind makes the block fail to load.</summary>
internal static class SaveRead
{
    /// <summary>A 32-bit integer.</summary>
    public static int Int(JsonNode node, string key)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i)) return i;
        throw new FormatException("\"" + key + "\" is not a 32-bit integer");
    }

    /// <summary>A 32-bit or 64-bit integer.</summary>
    public static long Long(JsonNode node, string key)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<long>(out var l)) return l;
        throw new FormatException("\"" + key + "\" is not an integer");
    }
}
