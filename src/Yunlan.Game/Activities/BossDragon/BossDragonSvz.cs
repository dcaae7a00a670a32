using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the invading demons land.

/// <summary>The save block "bsDragon": kept as it was read and written back unchanged until the invading demons run.</summary>
public static class BossDragonSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
