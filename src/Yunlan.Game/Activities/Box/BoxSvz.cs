using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until treasure boxes land.

/// <summary>The save block "Box": kept as it was read and written back unchanged until treasure boxes run.</summary>
public static class BoxSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
