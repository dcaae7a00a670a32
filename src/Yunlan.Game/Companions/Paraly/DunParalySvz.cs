using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the paraly dungeon land.

/// <summary>The save block "dunPL": kept as it was read and written back unchanged until the paraly dungeon run.</summary>
public static class DunParalySvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
