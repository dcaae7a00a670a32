using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until paraly items land.

/// <summary>The save block "PL": kept as it was read and written back unchanged until paraly items run.</summary>
public static class ParalySvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
