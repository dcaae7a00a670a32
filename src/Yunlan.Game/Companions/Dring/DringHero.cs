using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hero's three relics, types 1 to 3: a part of every hero (a new hero's are at level 0), added to his totals
/// in type order, and their levels in the hero object of the save ("dring1" to "dring3").
/// </summary>
public static class DringHero
{
    public static readonly HeroPart<DringVo[]> Part = new(
        () => new[] { new DringVo(1, 0), new DringVo(2, 0), new DringVo(3, 0) },
        (totals, relics) => { foreach (var d in relics) totals.AddValue(d); });

    extension(HeroVo hero)
    {
        public DringVo dring1 { get => hero.Part(Part)[0]; set => hero.Part(Part)[0] = value; }
        public DringVo dring2 { get => hero.Part(Part)[1]; set => hero.Part(Part)[1] = value; }
        public DringVo dring3 { get => hero.Part(Part)[2]; set => hero.Part(Part)[2] = value; }
    }

    public static readonly string[] Keys = { "dring1", "dring2", "dring3" };

    public static void Write(HeroVo hero, JsonObject obj)
    {
        var relics = hero.Part(Part);
        for (int i = 0; i < Keys.Length; i++) obj[Keys[i]] = relics[i].level;
    }

    /// <summary>A saved level replaces the relic of its type.</summary>
    public static void Read(HeroVo hero, string key, JsonNode value)
    {
        int i = Array.IndexOf(Keys, key);
        hero.Part(Part)[i] = new DringVo(i + 1, SaveRead.Int(value, key));
    }
}
