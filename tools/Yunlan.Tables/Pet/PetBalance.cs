using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// The pets' growth, planned against the hero of "exp.json" and the stage path of <see cref="StageRule"/>:
/// - Power: a pet of middle aptitude (<see cref="TypicalZZ"/>, the hatchery's most common "B" egg) at the hero's
///   level has about <see cref="Share"/> of the hero's power (level stats and gear). Aptitude multiplies a pet's
///   standard attributes by about 1 + 0.011 × total, so better pets go well past that share, and stars add 5 %
///   each on top. A pet's power number is its level row's plus its step row's; the step rows carry
///   <see cref="StepPart"/> of it, so a breakthrough is felt.
/// - Levels: one level a time for gold, <see cref="MinutesFirst"/> to <see cref="MinutesLast"/> minutes of the
///   stage's gold income at that level; a breakthrough every five levels for breakthrough stones (goods 52).
/// - Limits: evolution stops at grade <see cref="TopGrade"/> (an aptitude total near 3900), so the strongest pet
///   (level 125, every step, every aptitude point on one attribute, 37 stars) keeps each attribute below 3 × 10^7,
///   far inside 32-bit figures.
/// </summary>
public static class PetBalance
{
    public const double Share = 0.1;
    public const int TypicalZZ = 120;
    public const double StepPart = 0.15;
    public const double MinutesFirst = 2;
    public const double MinutesLast = 10;
    public const int StepEvery = 5;
    public const int TopGrade = 40;

    /// <summary>The share of a pet's power number that its standard attributes give as power (their weights).</summary>
    private const double StandardPower = 0.957;

    /// <summary>The power number of a pet at level <paramref name="lv"/> with the step it has there.</summary>
    public static double Target(int lv)
        => Share * StageRule.HeroPower(lv) / (StandardPower * (1 + 0.033 * TypicalZZ / 3.0));

    /// <summary>The step a pet needs to enter level <paramref name="lv"/>: 1 to level 5, 2 from 6, …, 25 from 121.</summary>
    public static int StepAt(int lv) => (lv - 1) / StepEvery + 1;

    /// <summary>The level at which step <paramref name="step"/> (from 2) is taken: the level just below its first level.</summary>
    public static int StepLevel(int step) => (step - 1) * StepEvery;

    public static int MaxStep => StepAt(GD.MAX_PET_LV);

    /// <summary>Rounds to a whole number, and from 1000 up to three significant figures.</summary>
    public static long ThreeFigures(double x)
    {
        if (x < 1000) return (long)Math.Round(x, MidpointRounding.AwayFromZero);
        long scale = 1;
        while (x / scale >= 1000) scale *= 10;
        return (long)Math.Round(x / scale, MidpointRounding.AwayFromZero) * scale;
    }
}
