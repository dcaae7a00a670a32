using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the online-time gifts land.

/// <summary>The save block "Online": kept as it was read and written back unchanged until the online-time gifts run.</summary>
public static class OnlineGiftSve
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
