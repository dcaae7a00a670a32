using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the tasks land.

/// <summary>The save block "Task": kept as it was read and written back unchanged until the tasks run.</summary>
public static class TaskSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
