using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The save block "pk": {"n": opponents in the PK list, "cd": when the list is replaced next}.</summary>
public static class PkSvz
{
    public static JsonObject Fsave() => new()
    {
        ["n"] = PkModRb.Ist.list.Count,
        ["cd"] = PkModRb.next_cd,
    };

    /// <summary>
    /// Reads the block: the list comes back as that many blank opponents (never more than a refresh brings, so a
    /// damaged count cannot fill memory), the refresh time as written.
    /// </summary>
    public static void Load(JsonNode? js)
    {
        if (js is not JsonObject o) return;
        foreach (var (key, value) in o)
        {
            if (value is null) continue;
            switch (key)
            {
                case "n": PkModRb.Ist.FlashData(Math.Clamp(SaveRead.Int(value, key), 0, PkModRb.MAX_NUM)); break;
                case "cd": PkModRb.next_cd = SaveRead.Long(value, key); break;
            }
        }
    }
}
