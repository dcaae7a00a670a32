using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until gift codes land.

/// <summary>The save block "Gift": kept as it was read and written back unchanged until gift codes run.</summary>
public static class GiftSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsve() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
