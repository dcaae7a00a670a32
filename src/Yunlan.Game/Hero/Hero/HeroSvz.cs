using System.Text.Json.Nodes;
using Yunlan.Game.Companions;

namespace Yunlan.Game.Hero;

/// <summary>
/// The save block "Hero": {"data": hero}. Only levels and experience are kept; level stats and totals are
/// recomputed when the hero is read.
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

    /// <summary>The hero object, keys in the order the reader relies on ("sAL" before "sAE").</summary>
    public static JsonObject? ParseVo(HeroVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject
        {
            ["lv"] = vo.level,
            ["exp"] = vo.exp,
            ["body"] = vo.body,
            ["dring1"] = vo.dring1.level,
            ["dring2"] = vo.dring2.level,
            ["dring3"] = vo.dring3.level,
            ["medal"] = vo.medal.level,
            ["sAL"] = vo.soul_animal.level,
            // The soul beast's experience is 64-bit: written whole so that it never wraps.
            ["sAE"] = vo.soul_animal.exp,
            ["al"] = ParseList(vo.animals),
        };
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
                    case "dring1": hero.dring1 = new DringVo(1, SaveRead.Int(value, key)); break;
                    case "dring2": hero.dring2 = new DringVo(2, SaveRead.Int(value, key)); break;
                    case "dring3": hero.dring3 = new DringVo(3, SaveRead.Int(value, key)); break;
                    case "medal": hero.medal = new MedalVo(SaveRead.Int(value, key)); break;
                    case "sAL": hero.soul_animal = new SoulAnimalVo(SaveRead.Int(value, key)); break;
                    case "sAE": hero.soul_animal.exp = SaveRead.Long(value, key); break;
                    case "al": hero.animals = ParseList(value); break;
                }
            }
        }
        hero.Calculate();
        return hero;
    }

    /// <summary>The spirit beasts as {"t", "l"} objects; null for a null or empty list.</summary>
    public static JsonArray? ParseList(List<AnimalVo>? list)
    {
        if (list is null || list.Count == 0) return null;
        var arr = new JsonArray();
        foreach (var a in list) arr.Add(ParseVo(a));
        return arr;
    }

    public static JsonObject? ParseVo(AnimalVo? vo)
    {
        if (vo is null) return null;
        return new JsonObject { ["t"] = vo.type, ["l"] = vo.level };
    }

    /// <summary>The spirit beasts of such an array; entries without a positive type are dropped; empty for null.</summary>
    public static List<AnimalVo> ParseList(JsonNode? js)
    {
        var list = new List<AnimalVo>();
        if (js is null) return list;
        foreach (var e in js.AsArray())
        {
            var a = ParseAVo(e);
            if (a is not null) list.Add(a);
            else Core.SaveCopies.Damaged("Hero", "an entry that is no spirit beast was dropped");
        }
        return list;
    }

    public static AnimalVo? ParseAVo(JsonNode? js)
    {
        if (js is null) return null;
        int t = 0, l = 0;
        foreach (var (key, value) in js.AsObject())
        {
            if (value is null) continue;
            if (key == "t") t = SaveRead.Int(value, key);
            else if (key == "l") l = SaveRead.Int(value, key);
        }
        return t > 0 ? new AnimalVo(t, l) : null;
    }
}
