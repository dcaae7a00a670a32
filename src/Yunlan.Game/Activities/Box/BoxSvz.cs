using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "Box": the free ten-draw time "fcd", its waiting flag "fs" and the boxes opened "tn".</summary>
public static class BoxSvz
{
    public static JsonObject Fsave() => new()
    {
        ["fcd"] = BoxModRb.box10_cd,
        ["fs"] = BoxModRb.free_state,
        ["tn"] = BoxModRb.boxNums,
    };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            switch (key)
            {
                case "fcd": BoxModRb.box10_cd = SaveRead.Long(value, key); break;
                case "fs": BoxModRb.free_state = SaveRead.Int(value, key); break;
                case "tn": BoxModRb.boxNums = SaveRead.Int(value, key); break;
            }
        }
    }
}
