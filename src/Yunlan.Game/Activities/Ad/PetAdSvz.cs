/*
 * Copies PetAdMould's three static prayer fields into a JSON object and back, so the daily count
 * and the wait between prayers carry over with the save.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "PetAD": prayers today "n", day stamp "cd", next prayer "ts".</summary>
public static class PetAdSvz
{
    public static JsonObject Fsave() => new()
    {
        ["n"] = PetAdMould.gem_ts,
        ["cd"] = PetAdMould.gem_cd,
        ["ts"] = PetAdMould.gem_play_cd,
    };

    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        foreach (var (key, value) in js.AsObject())
        {
            // A null member, like a missing one, leaves its static field unchanged; a key outside
            // the three cases is ignored.
            if (value is null) continue;
            switch (key)
            {
                case "n": PetAdMould.gem_ts = SaveRead.Int(value, key); break;
                case "cd": PetAdMould.gem_cd = SaveRead.Long(value, key); break;
                case "ts": PetAdMould.gem_play_cd = SaveRead.Long(value, key); break;
            }
        }
    }
}
