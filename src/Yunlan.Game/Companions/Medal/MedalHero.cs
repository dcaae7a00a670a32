using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hero's medal: a part of every hero (a new hero's is at level 0), added to his totals, and its level in the
/// hero object of the save ("medal").
/// </summary>
public static class MedalHero
{
    public static readonly HeroPart<MedalVo> Part = new(() => new MedalVo(0), (totals, medal) => totals.AddValue(medal));

    extension(HeroVo hero)
    {
        public MedalVo medal { get => hero.Part(Part); set => hero.SetPart(Part, value); }
    }

    public static readonly string[] Keys = { "medal" };

    public static void Write(HeroVo hero, JsonObject obj) => obj["medal"] = hero.medal.level;

    /// <summary>A saved level replaces the medal.</summary>
    public static void Read(HeroVo hero, string key, JsonNode value) => hero.medal = new MedalVo(SaveRead.Int(value, key));
}
