using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the advert gem box land.

/// <summary>The save block "GB": kept as it was read and written back unchanged until the advert gem box run.</summary>
public static class GemBoxSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
