namespace Yunlan.Game.Hero;

/// <summary>
/// The battle's seam for companions that strike beside the hero: after a hero hit that leaves its target alive,
/// each place in turn may strike; the strikes land <see cref="MonoVo.HIT_DELAY"/> later through a stand-in
/// attacker. The companion feature answers for its own places (see <see cref="Core.Allies"/>).
/// </summary>
public interface IStriker
{
    /// <summary>The places, numbered from 1.</summary>
    int Places { get; }

    /// <summary>Whether the companion of <paramref name="place"/> strikes after this hit (an empty place draws nothing).</summary>
    bool Strikes(int place);

    /// <summary>The stand-in attacker of the strike from <paramref name="place"/> beside <paramref name="hero"/>; null for an empty place.</summary>
    MonoVo? Attacker(int place, MonoVo hero);
}
