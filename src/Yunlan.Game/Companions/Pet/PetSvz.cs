using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until pets land.

/// <summary>The save block "Pet": kept as it was read and written back unchanged until pets run.</summary>
public static class PetSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
