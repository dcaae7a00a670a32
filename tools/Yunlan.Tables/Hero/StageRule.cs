using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Tables;

/// <summary>
/// "stage.json": stages 1 to 7500 in bands, each row growing linearly from the curve's values at its first stage
/// towards those at the next band's first stage (the growth rounded down, so nothing falls from one row to the next).
///
/// The curve follows a path through the game, the stage a player stands on at each hero level
/// (<see cref="StageAt"/>), and meets the hero's growth of "exp.json" (<see cref="ExpRule"/>):
/// - Power: the stage boss has a share of a hero's power at the path's level (<see cref="BossShare"/>; small on
///   the first stages so they fall in seconds, then just below the hero so that the boss is the wall). A hero's
///   power is his level stats and a set of six drops of his level (<see cref="GearFactor"/>). From the path's
///   level 60 on, the boss also grows with what a diligent player adds over the days (strengthen, stars, gems,
///   pets, beasts, relics: <see cref="PlayerFactor"/>), so that the boss, not the level cap of the rows, holds him:
///   the cap opens ten levels of rows at a time, which would leave him days on one stage.
/// - Income: "exp.json" plans a level's minutes and the experience a minute a player earns at each level. On the
///   path the stage income pays that rate together with the stage-boss rewards (two minutes of income per stage
///   passed), so the idle rate is the planned rate divided by 1 + 2 × stages passed a minute. The rate stops at
///   <see cref="MaxRate"/>: from about level 95 the plan's rate is more than the stage income may pay.
/// - Everything stays far inside 32-bit arithmetic: the strongest boss has about 3.6 million power (16 million HP),
///   and the top gold rate times the longest payment (100800 s, and half of it again with the buff) is 9.5 × 10^8.
/// </summary>
public sealed class StageRule : TableRule<BaseRb_stage>
{
    public override string File => "stage.json";

    /// <summary>(hero level, stage): the path. Linear to level 10 (about two stages a level), then geometric.</summary>
    private static readonly (double level, double stage)[] Path =
    {
        (1, 1), (10, 25), (30, 150), (60, 800), (100, 3500), (125, 7500),
    };

    /// <summary>
    /// A hero's power over his level stats: the stats and six drops of his level, the best of many drops once the
    /// boss has given many (2.5 times the stats to level 30, then up to 4 times at level 80).
    /// </summary>
    public static double GearFactor(double level) => level <= 30 ? 2.5 : level >= 80 ? 4.0 : 2.5 + 1.5 * (level - 30) / 50;

    /// <summary>The highest experience a minute; gold is a quarter more.</summary>
    public const int MaxRate = 5000;

    /// <summary>Idle seconds per drop cycle.</summary>
    public const int DropCycle = 60;

    public override IEnumerable<BaseRb_stage> Build()
    {
        int id = 1;
        foreach (var (start, end) in Bands())
        {
            int next = end + 1;
            int span = next - start;
            int diff = BossPower(start), exp = ExpRate(start), gold = GoldRate(start);
            yield return new BaseRb_stage
            {
                id = id++,
                lv = RowLevel(start),
                diff = diff,
                grow = (int)Math.Floor((BossPower(next) - diff) / (double)span),
                start = start,
                end = end,
                exp = exp,
                exp_up = (int)Math.Floor((ExpRate(next) - exp) / (double)span),
                gold = gold,
                gold_up = (int)Math.Floor((GoldRate(next) - gold) / (double)span),
                dcd = DropCycle,
                drops = Drops(RowLevel(start)),
            };
        }
    }

    /// <summary>Ten stages a row up to 100, then 50, 100 and 250.</summary>
    private static IEnumerable<(int start, int end)> Bands()
    {
        int s = 1;
        while (s <= GD.MAX_STAGE)
        {
            int len = s <= 100 ? 10 : s <= 1000 ? 50 : s <= 2000 ? 100 : 250;
            int e = Math.Min(s + len - 1, GD.MAX_STAGE);
            yield return (s, e);
            s = e + 1;
        }
    }

    /// <summary>The stage a player stands on at hero level <paramref name="level"/> (fractional).</summary>
    public static double StageAt(double level)
    {
        if (level <= Path[0].level) return Path[0].stage;
        for (int i = 1; i < Path.Length; i++)
        {
            var (l0, n0) = Path[i - 1];
            var (l1, n1) = Path[i];
            if (level > l1 && i < Path.Length - 1) continue;
            double f = Math.Min((level - l0) / (l1 - l0), 1);
            return i == 1 ? n0 + f * (n1 - n0) : Math.Exp(Math.Log(n0) + f * (Math.Log(n1) - Math.Log(n0)));
        }
        return Path[^1].stage;
    }

    /// <summary>The hero level of the path on <paramref name="stage"/> (fractional; the inverse of <see cref="StageAt"/>).</summary>
    public static double LevelAt(double stage)
    {
        double lo = 1, hi = Path[^1].level;
        for (int i = 0; i < 60; i++)
        {
            double mid = (lo + hi) / 2;
            if (StageAt(mid) < stage) lo = mid; else hi = mid;
        }
        return (lo + hi) / 2;
    }

    /// <summary>A hero's power at a (fractional) level: level stats and gear.</summary>
    public static double HeroPower(double level)
    {
        int l = (int)Math.Floor(level);
        double f = level - l;
        return GearFactor(level) * ((1 - f) * ExpRule.Power(l) + f * ExpRule.Power(Math.Min(l + 1, GD.MAX_LV)));
    }

    /// <summary>The stage boss's share of the path's hero: 0.2 on stage 1, 0.8 on stage 30, 0.9 from stage 150.</summary>
    public static double BossShare(double stage)
        => stage >= 150 ? 0.9 : stage >= 30 ? 0.8 + 0.1 * (stage - 30) / 120 : 0.2 + 0.6 * (stage - 1) / 29;

    public static int BossPower(int stage)
    {
        double level = LevelAt(stage);
        return (int)Math.Round(BossShare(stage) * HeroPower(level) * PlayerFactor(level));
    }

    /// <summary>
    /// A diligent player's power over <see cref="HeroPower"/> at the path's level: 1 to level 60, 1.6 at level 76
    /// (the end of the first day), then 3% more a level while the levels come within hours, and from the capped
    /// levels on (<see cref="ExpRule.LateFrom"/>) what his upgrades add in the days a level takes
    /// (<see cref="UpgradesPerDay"/> a day of <see cref="ExpRule.DaysOn"/>).
    /// </summary>
    public static double PlayerFactor(double level)
    {
        if (level <= FactorFrom) return 1;
        if (level <= FactorAt) return Math.Exp(FactorLn * (level - FactorFrom) / (FactorAt - FactorFrom));
        double ln = FactorLn;
        for (int l = (int)FactorAt; l < level; l++)
        {
            double step = Math.Min(1, level - l);
            ln += step * (l < ExpRule.LateFrom ? FactorSlope : UpgradesPerDay * ExpRule.DaysOn(l));
        }
        return Math.Exp(ln);
    }

    private const double FactorFrom = 60, FactorAt = 76, FactorLn = 0.47, FactorSlope = 0.03;
    /// <summary>Growth of a diligent player's power a day from his upgrades alone (strengthen, stars, gems, pets, beasts, relics), as the soak benchmark plays him.</summary>
    public const double UpgradesPerDay = 0.045;

    /// <summary>Stages passed a minute on the path at <paramref name="level"/>: the stages of one level over its minutes.</summary>
    public static double StagesPerMinute(double level)
    {
        int l = Math.Clamp((int)Math.Floor(level), 1, GD.MAX_LV);
        return (StageAt(l + 1) - StageAt(l)) / ExpRule.Minutes(l);
    }

    /// <summary>Experience a minute on <paramref name="stage"/>.</summary>
    public static int ExpRate(int stage)
    {
        double level = LevelAt(stage);
        double r = ExpRule.Rate((int)Math.Floor(level)) / (1 + 2 * StagesPerMinute(level));
        return (int)Math.Round(Math.Min(r, MaxRate));
    }

    /// <summary>Gold a minute: a quarter above the experience.</summary>
    public static int GoldRate(int stage) => (int)Math.Round(ExpRate(stage) * 1.25);

    /// <summary>The equipment level of the stage-boss items: the path's level on the band's first stage, in steps of ten (1 below 10).</summary>
    public static int RowLevel(int stage)
    {
        int l = (int)Math.Floor(LevelAt(stage) + 1e-9) / 10 * 10;
        return Math.Clamp(l, 1, 120);
    }

    /// <summary>
    /// Idle drops a cycle: strengthen stones always, box keys from row level 20, star stones from 50, the relic
    /// materials from 30 and the spirit-beast materials from 40.
    /// </summary>
    private static int[][] Drops(int rowLv)
    {
        var d = new List<int[]> { new[] { 3000 + 100 * rowLv, 11 } };
        if (rowLv >= 20) d.Add(new[] { 100, 5 });
        if (rowLv >= 50) d.Add(new[] { 500, 10 });
        d.AddRange(DringRule.Drops(rowLv));
        d.AddRange(AnimalRule.Drops(rowLv));
        return d.ToArray();
    }
}
