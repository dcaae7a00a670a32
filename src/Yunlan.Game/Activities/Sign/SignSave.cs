using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until daily sign-in land.

/// <summary>The save block "Sign": kept as it was read and written back unchanged until daily sign-in run.</summary>
public static class SignSave
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Save() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
