using System.Text.Json.Nodes;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the lord dungeon land.

/// <summary>The save block "Dungeon": kept as it was read and written back unchanged until the lord dungeon run.</summary>
public static class DungeonSvz
{
    private static readonly KeptBlock Block = new();

    public static JsonObject Fsave() => Block.Save();

    public static void Load(JsonNode? js) => Block.Load(js);
}
