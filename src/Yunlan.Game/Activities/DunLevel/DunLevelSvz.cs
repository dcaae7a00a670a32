using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the level-boss dungeons land.

/// <summary>The save block "dunLevel": kept as it was read and written back unchanged until the level-boss dungeons run.</summary>
public static class DunLevelSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
