using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the advert experience buff land.

/// <summary>The save block "Status": kept as it was read and written back unchanged until the advert experience buff run.</summary>
public static class StatusSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
