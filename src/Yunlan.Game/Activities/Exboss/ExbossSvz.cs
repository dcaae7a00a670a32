using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the ancient bosses land.

/// <summary>The save block "Exboss": kept as it was read and written back unchanged until the ancient bosses run.</summary>
public static class ExbossSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
