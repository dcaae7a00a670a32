using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the seven-day gift land.

/// <summary>The save block "Seven": kept as it was read and written back unchanged until the seven-day gift run.</summary>
public static class SevenDayGiftSve
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
