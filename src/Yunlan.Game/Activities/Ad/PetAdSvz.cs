using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the pet advert land.

/// <summary>The save block "PetAD": kept as it was read and written back unchanged until the pet advert run.</summary>
public static class PetAdSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
