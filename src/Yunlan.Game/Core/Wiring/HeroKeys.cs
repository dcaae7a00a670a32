using System.Text.Json.Nodes;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// A feature's keys in the hero object of the save block "Hero": the keys it writes, in the order it writes them,
/// its writer, and its reader of one of those keys (called in file order, null values skipped).
/// </summary>
public sealed record HeroKeys(string[] Keys, Action<HeroVo, JsonObject> Write, Action<HeroVo, string, JsonNode> Read);

/// <summary>
/// The features' keys of the hero object, in file order, after the hero's own "lv", "exp" and "body" (see
/// <see cref="HeroSvz"/>). A feature that keeps something in the hero object adds its row at the end.
/// </summary>
public static class HeroBlock
{
    public static readonly HeroKeys[] Features =
    {
        new(DringHero.Keys, DringHero.Write, DringHero.Read),
        new(MedalHero.Keys, MedalHero.Write, MedalHero.Read),
        new(AnimalHero.Keys, AnimalHero.Write, AnimalHero.Read),
    };

    /// <summary>The row that reads each key.</summary>
    internal static readonly IReadOnlyDictionary<string, HeroKeys> ByKey =
        Features.SelectMany(f => f.Keys, (f, k) => (k, f)).ToDictionary(p => p.k, p => p.f);
}
