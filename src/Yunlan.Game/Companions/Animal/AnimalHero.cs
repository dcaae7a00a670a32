using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The soul beast and the nine spirit beasts of one hero.</summary>
public sealed class HeroAnimals
{
    public SoulAnimalVo soul_animal = new(0);
    /// <summary>The nine spirit beasts, types 1 to 9 in order.</summary>
    public List<AnimalVo> animals = new(9);
}

/// <summary>
/// The hero's beasts: a part of every hero (a new hero's are all at level 0), added to his totals (the soul beast,
/// then each spirit beast in list order), and the hero object's keys "sAL", "sAE" (the soul beast's level and
/// experience) and "al" (the spirit beasts as {"t", "l"} objects).
/// </summary>
public static class AnimalHero
{
    public static readonly HeroPart<HeroAnimals> Part = new(NewAnimals, (totals, b) =>
    {
        totals.AddValue(b.soul_animal);
        foreach (var a in b.animals) totals.AddValue(a);
    });

    private static HeroAnimals NewAnimals()
    {
        var b = new HeroAnimals();
        AddNine(b.animals);
        return b;
    }

    private static void AddNine(List<AnimalVo> list)
    {
        for (int t = 1; t <= 9; t++) list.Add(new AnimalVo(t, 0));
    }

    extension(HeroVo hero)
    {
        /// <summary>The nine spirit beasts, types 1 to 9 in order.</summary>
        public List<AnimalVo> animals { get => hero.Part(Part).animals; set => hero.Part(Part).animals = value; }

        public SoulAnimalVo soul_animal { get => hero.Part(Part).soul_animal; set => hero.Part(Part).soul_animal = value; }

        /// <summary>Appends the nine spirit beasts at level 0 (a new hero has them already).</summary>
        public void InitAnimals() => AddNine(hero.animals);
    }

    public static readonly string[] Keys = { "sAL", "sAE", "al" };

    /// <summary>"sAL" before "sAE", which the reader relies on.</summary>
    public static void Write(HeroVo hero, JsonObject obj)
    {
        obj["sAL"] = hero.soul_animal.level;
        // The soul beast's experience is 64-bit: written whole so that it never wraps.
        obj["sAE"] = hero.soul_animal.exp;
        obj["al"] = HeroSvz.ParseList(hero.animals);
    }

    /// <summary>
    /// "sAL" replaces the soul beast, "sAE" sets the experience of the soul beast read so far, "al" replaces the
    /// spirit beasts.
    /// </summary>
    public static void Read(HeroVo hero, string key, JsonNode value)
    {
        switch (key)
        {
            case "sAL": hero.soul_animal = new SoulAnimalVo(SaveRead.Int(value, key)); break;
            case "sAE": hero.soul_animal.exp = SaveRead.Long(value, key); break;
            case "al": hero.animals = HeroSvz.ParseList(value); break;
        }
    }

    extension(HeroSvz)
    {
        /// <summary>The spirit beasts as {"t", "l"} objects; null for a null or empty list.</summary>
        public static JsonArray? ParseList(List<AnimalVo>? list)
        {
            if (list is null || list.Count == 0) return null;
            var arr = new JsonArray();
            foreach (var a in list) arr.Add(HeroSvz.ParseVo(a));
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
                var a = HeroSvz.ParseAVo(e);
                if (a is not null) list.Add(a);
                else SaveCopies.Damaged("Hero", "an entry that is no spirit beast was dropped");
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
}
