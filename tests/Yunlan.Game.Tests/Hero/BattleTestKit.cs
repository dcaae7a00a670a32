using Yunlan.Engine.Platform;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>Fresh games for the stage and battle tests.</summary>
internal static class BattleTestKit
{
    /// <summary>The game clock's second at the start of a model test.</summary>
    public const long T0 = 1_800_000_000;

    /// <summary>
    /// A game booted on the shipped tables with the headless battle on the scene (no login: tests start fights
    /// themselves). The stage rows, when given, replace the table's.
    /// </summary>
    public static HeadlessHost Boot(params BaseRb_stage[] rows)
    {
        var host = GameBoot.Host();
        host.Boot(new GameEntry());
        BattleDriver.Ensure(host.Scene);
        host.Frame();
        UseStages(rows);
        return host;
    }

    /// <summary>No scene: the device seams and a game clock standing at <see cref="T0"/>; time moves with host.Clock.Advance.</summary>
    public static HeadlessHost Model(params BaseRb_stage[] rows)
    {
        var host = GameBoot.Host(new MemoryAssetFolder());
        ServerTime.time = T0;
        ServerTime.localTime = 0;
        UseStages(rows);
        return host;
    }

    private static void UseStages(BaseRb_stage[] rows)
    {
        if (rows.Length == 0) return;
        cfdata.stageList.Clear();
        cfdata.stageList.AddRange(rows);
        MonModRb.Ist.Config(1);
    }

    /// <summary>One row covering stages <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static BaseRb_stage Row(int start = 1, int end = 7500, int diff = 1000, int grow = 0, int exp = 60, int gold = 60,
        int lv = 1, int dcd = 60, int[][]? drops = null, int exp_up = 0, int gold_up = 0)
        => new() { start = start, end = end, diff = diff, grow = grow, exp = exp, gold = gold, lv = lv, dcd = dcd, drops = drops, exp_up = exp_up, gold_up = gold_up };

    /// <summary>Gives the hero the standard attribute profile of <paramref name="power"/> as his totals (the battle copies them at each fight start).</summary>
    public static HeroVo StandardHero(long power, int level = 1)
    {
        var hero = HeroModRb.Ist.data;
        hero.level = level;
        hero.Calculate();
        hero.ResetValue();
        hero.AddValue(PowerUtil.StandardPro(power));
        hero.power = PowerUtil.Power(hero);
        return hero;
    }

    /// <summary>A unit for the hit tests with the attributes given and full HP.</summary>
    public static MonoVo Unit(int kind, long atk = 0, long def = 0, long mhp = 1000, long hit = 100, long dge = 0,
        long crit = 0, long ten = 0, long hurt_add = 0, long hurt_rec = 0)
    {
        var u = new MonoVo { kind = (UnitKind)kind, atk = atk, def = def, mhp = mhp, hit = hit, dge = dge, crit = crit, ten = ten, hurt_add = hurt_add, hurt_rec = hurt_rec };
        u.hp = mhp;
        return u;
    }

    public static void Queue(this HeadlessHost host, int[] ints, float[] floats)
    {
        foreach (var i in ints) host.Random.NextInts.Enqueue(i);
        foreach (var f in floats) host.Random.NextFloats.Enqueue(f);
    }
}
