using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until dragon gear lands.

/// <summary>The save block "Dragon": kept as it was read and written back unchanged until dragon gear runs.</summary>
public static class DragonSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);

    /// <summary>The items in the block's array form; null for a null or empty list.</summary>
    public static JsonArray? ParseList(List<DragonVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var _ in list) arr.Add(new JsonObject());
        return arr;
    }

    /// <summary>The items of such an array (read as empty items until dragon gear runs); empty for null.</summary>
    public static List<DragonVo> ParseDragonList(JsonNode? js)
    {
        var list = new List<DragonVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
            if (e is not null) list.Add(new DragonVo());
        return list;
    }
}
