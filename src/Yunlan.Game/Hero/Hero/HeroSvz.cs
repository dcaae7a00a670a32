using System.Text.Json.Nodes;

namespace Yunlan.Game.Hero;

/// <summary>
/// The save block "Hero": {"data": hero}. Only levels and experience are kept; level stats and totals are
/// recomputed when the hero is read. The hero object holds the hero's own "lv", "exp" and "body", then the keys of
/// the features that keep their part of the hero there (<see cref="HeroBlock"/>).
/// </summary>
public static class HeroSvz
{
    public static JsonObject Fsave() => new() { ["data"] = ParseVo(HeroModRb.Ist.data) };

    /// <summary>
    /// Swaps in the saved hero whole. A block whose hero has no level is refused (the load fails) rather than
    /// leaving the game without a hero.
    /// </summary>
    public static void Load(JsonNode? js)
    {
        if (js is null) return;
        var hero = ParseVo(js["data"]);
        if (hero is null) throw new FormatException("Hero block without a hero level");
        HeroModRb.Ist.data = hero;
    }

    /// <summary>The hero object: the hero's own keys, then each feature's in the order of its row.</summary>
    public static JsonObject? ParseVo(HeroVo? vo)
    {
        if (vo is null) return null;
        var obj = new JsonObject
        {
            ["lv"] = vo.level,
            ["exp"] = vo.exp,
            ["body"] = vo.body,
        };
        foreach (var f in HeroBlock.Features) f.Write(vo, obj);
        return obj;
    }

    /// <summary>Reads a hero object (also a downloaded hero); null without a level.</summary>
    public static HeroVo? ParseVo(JsonNode? js)
    {
        if (js is null) return null;
        var obj = js.AsObject();
        if (!obj.TryGetPropertyValue("lv", out var lvNode) || lvNode is null) return null;
        int lv = SaveRead.Int(lvNode, "lv");
        var hero = new HeroVo(lv);
        if (lv > 0)
        {
            foreach (var (key, value) in obj)
            {
                if (value is null) continue;
                switch (key)
                {
                    case "exp": hero.exp = SaveRead.Long(value, key); break;
                    case "body": hero.body = SaveRead.Int(value, key); break;
                    default:
                        if (HeroBlock.ByKey.TryGetValue(key, out var feature)) feature.Read(hero, key, value);
                        break;
                }
            }
        }
        hero.Calculate();
        return hero;
    }
}
