using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Dungeon": {"n": charges, "cd": time of the next charge}.</summary>
public static class DungeonSvz
{
    public static JsonObject Fsave() => new() { ["n"] = DungeonModRb.num, ["cd"] = DungeonModRb.next_cd };

    /// <summary>Keys with a null value and unknown keys are skipped.</summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "n": DungeonModRb.num = SaveRead.Int(value, key); break;
                case "cd": DungeonModRb.next_cd = SaveRead.Long(value, key); break;
            }
        }
    }
}
