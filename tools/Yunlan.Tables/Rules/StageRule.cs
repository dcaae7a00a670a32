using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Tables;

/// <summary>
/// "stage.json": stages 1 to 7500 in bands, each row growing linearly from the curve's values at its first stage
/// towards those at the next band's first stage (the growth rounded down, so nothing falls from one row to the next).
///
/// The curve follows a path through the game: the hero level a player stands at on each stage
/// (<see cref="LevelAt"/>), the hero's power at that level (<see cref="HeroPower"/>) and the share of it the
/// stage boss has (<see cref="BossShare"/>): small on the first stages so they fall in seconds, then just below
/// the hero so that the boss is the wall and idle income carries the hero over it. Per-minute rates grow as a
/// power of the stage. Everything stays far inside 32-bit arithmetic: the strongest boss has about 18 million
/// power (78 million HP), and the highest rate, about 3300 a minute, times the longest offline payment with
/// the buff (100800 s and half of it again) is 5 × 10^8.
/// </summary>
public sealed class StageRule : TableRule<BaseRb_stage>
{
    public override string File => "stage.json";

    /// <summary>(stage, hero level): where on the path a player is; geometric in the stage between the points.</summary>
    private static readonly (double stage, double level)[] Path =
    {
        (1, 1), (40, 10), (200, 30), (1000, 60), (4000, 100), (7500, 125),
    };

    /// <summary>(hero level, power) assumed for the hero's growth: level stats, gear and companions together.</summary>
    private static readonly (double level, double power)[] Power =
    {
        (1, 150), (10, 1500), (30, 12_000), (60, 120_000), (100, 2_000_000), (125, 20_000_000),
    };

    /// <summary>Band starts: ten stages a row up to 100, then 50, 100 and 250.</summary>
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

    /// <summary>Idle seconds per drop cycle.</summary>
    public const int DropCycle = 60;

    /// <summary>The hero level a player stands at on <paramref name="stage"/>.</summary>
    public static double LevelAt(double stage) => Interp(Path, stage, logX: true, logY: false);

    /// <summary>The hero's power at <paramref name="level"/> along the path.</summary>
    public static double HeroPower(double level) => Interp(Power, level, logX: false, logY: true);

    /// <summary>The stage boss's share of the hero's power: 0.3 on stage 1, 0.8 at stage 40, 0.9 from stage 200.</summary>
    public static double BossShare(double stage)
        => stage >= 200 ? 0.9 : stage >= 40 ? 0.8 + 0.1 * (stage - 40) / 160 : 0.3 + 0.5 * (stage - 1) / 39;

    public static int BossPower(int stage) => (int)Math.Round(BossShare(stage) * HeroPower(LevelAt(stage)));

    /// <summary>Experience a minute: 8 × stage^0.65 (8 on stage 1, 88 on stage 40, 250 on stage 200, about 2640 on stage 7500).</summary>
    public static int ExpRate(int stage) => (int)Math.Round(8 * Math.Pow(stage, 0.65));

    /// <summary>Gold a minute: a quarter above the experience.</summary>
    public static int GoldRate(int stage) => (int)Math.Round(10 * Math.Pow(stage, 0.65));

    /// <summary>The equipment level of the stage-boss items: the path's hero level at the band's start, in steps of ten (1 below 10).</summary>
    public static int RowLevel(int stage)
    {
        int l = (int)Math.Floor(LevelAt(stage) / 10) * 10;
        return Math.Clamp(l, 1, 120);
    }

    /// <summary>Idle drops a cycle: strengthen stones always, box keys from row level 20, star stones from 50.</summary>
    private static int[][] Drops(int rowLv)
    {
        var d = new List<int[]> { new[] { 3000 + 100 * rowLv, 11 } };
        if (rowLv >= 20) d.Add(new[] { 100, 5 });
        if (rowLv >= 50) d.Add(new[] { 500, 10 });
        return d.ToArray();
    }

    private static double Interp((double x, double y)[] pts, double x, bool logX, bool logY)
    {
        if (x <= pts[0].x) return pts[0].y;
        for (int i = 1; i < pts.Length; i++)
        {
            if (x > pts[i].x && i < pts.Length - 1) continue;
            var (x0, y0) = pts[i - 1];
            var (x1, y1) = pts[i];
            double f = logX ? (Math.Log(x) - Math.Log(x0)) / (Math.Log(x1) - Math.Log(x0)) : (x - x0) / (x1 - x0);
            f = Math.Clamp(f, 0, 1);
            return logY ? Math.Exp(Math.Log(y0) + f * (Math.Log(y1) - Math.Log(y0))) : y0 + f * (y1 - y0);
        }
        return pts[^1].y;
    }
}
