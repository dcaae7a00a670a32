/*
 * Checks targeting, attack timing and pet strikes on a game without a scene, moved forward only by
 * explicit steps. Model prepares the game, Field then puts a hero and his enemies straight into
 * the shared MonoMgr list, and Frame advances clock, timers and battle together. Where a roll
 * matters, its draws are queued beforehand in the order the code takes them. The pet tests call
 * DelayHeroAttack directly, which lands the hero's hit at once, and then advance the timers to
 * release the strikes.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>Targeting, walking, the attack decision and the pet strikes of single units, stepped by hand.</summary>
public class BattleUnitTests
{
    private const float Dt = 1f / 60f;

    private static (MonoVo hero, MonoVo[] enemies) Field(float heroX, params float[] enemyX)
    {
        var mgr = MonoMgr.Ist;
        var hero = Unit(1, atk: 100, mhp: 1000);
        hero.id = 1;
        hero.sp = 300;
        mgr.list.Add(hero);
        hero.x = heroX;
        // ToArray runs the lazy Select once and at this point, so the enemies join the list in
        // argument order and the returned objects are the ones in it.
        var enemies = enemyX.Select(x =>
        {
            var e = Unit(2, mhp: 100_000);
            e.id = 3; e.sp = 120; e.x = x; e.ATK_TIME = 1.2f;
            e.mbts = 1000f; // the enemies hold still: these tests watch the hero
            mgr.list.Add(e);
            return e;
        }).ToArray();
        return (hero, enemies);
    }

    /// <summary>
    /// Timers run before the battle step, so a hit that falls due lands before new decisions, and
    /// the delay of a hit decided in this frame starts counting in the next.
    /// </summary>
    private static void Frame(HeadlessHost host, int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            host.Clock.Advance(Dt);
            TimerModel.Ist.Update(Dt);
            BattleDriver.Step(Dt);
        }
    }

    [Theory]
    [InlineData(140f, true)]
    [InlineData(140.01f, false)]
    public void The_range_includes_its_edge(float gap, bool inRange)
    {
        Model();
        var (hero, e) = Field(0, gap);
        Assert.Equal(inRange ? e[0] : null, MonoMgr.Ist.EnemyInRange(hero));
        // EnemyNext has no range limit and still finds the enemy at 140.01, which gives a unit
        // something to walk towards.
        Assert.Same(e[0], MonoMgr.Ist.EnemyNext(hero));
    }

    [Fact]
    public void Of_two_enemies_at_one_distance_the_earlier_is_chosen_and_unplaced_ones_are_ignored()
    {
        Model();
        // Distance counts on both sides, so -100 and 100 tie and list order decides. The enemy at
        // 50 would win if its HP of 0 did not exclude it.
        var (hero, e) = Field(0, -100, 100, 50);
        e[2].hp = 0; // built, not yet placed by the scene
        Assert.Same(e[0], MonoMgr.Ist.EnemyInRange(hero));
        Assert.Same(e[0], MonoMgr.Ist.EnemyNext(hero));
        Assert.Equal(new[] { e[0], e[1] }, MonoMgr.Ist.RangeEnemy(hero, 140));
        Assert.Same(e[0], MonoMgr.Ist.GetEnemy(UnitKind.Hero));
    }

    [Fact]
    public void A_paralysis_that_ends_within_a_frame_lets_the_unit_attack_in_that_frame()
    {
        var host = Model();
        var (hero, e) = Field(0, 100);
        hero.target = e[0];
        // Half a frame of paralysis runs out inside the step, and the cool-down must still start
        // at its full second.
        hero.mbts = Dt / 2;

        Frame(host);

        Assert.Equal(MTYPE.atk, hero.state);
        Assert.Equal(1f, hero.atk_cd);
    }

    [Fact]
    public void While_cooling_down_a_unit_neither_searches_nor_turns_and_its_hit_lands_out_of_range()
    {
        var host = Model();
        var (hero, e) = Field(0, 100);
        // The draws are used when the hit lands: 0 makes it hit and 0.5 keeps it from being
        // critical.
        host.Queue(Array.Empty<int>(), new[] { 0f, 0.5f });
        hero.target = e[0];
        Frame(host); // decides
        e[0].x = 5000; // walks away (the hit still lands)
        // 24 frames in all, one short of the earliest landing; the two frames after this check
        // cover the landing and its one frame of slack.
        Frame(host, 23);
        Assert.Equal(100_000, e[0].hp);
        Frame(host, 2);
        Assert.Equal(100_000 - 100, e[0].hp);
        Assert.Equal(MTYPE.atk, hero.state); // no walk ordered during the cool-down
        Frame(host, 35); // one second after the decision the cool-down is over; the search then waits 0.1 s
        Assert.Equal(MTYPE.atk, hero.state);
        // The 0.1 s search wait is six frames, so ten leave slack for the walk to be ordered.
        Frame(host, 10);
        Assert.Equal(MTYPE.move_right, hero.state);
    }

    [Fact]
    public void A_new_decision_drops_a_pending_hit_and_a_hit_on_a_dead_target_does_nothing()
    {
        var host = Model();
        var (hero, e) = Field(0, 100);
        // A cool-down of 12 frames is shorter than the 24-frame hit delay, so the second decision
        // comes while the first hit is pending.
        hero.ATK_TIME = 0.2f;
        hero.target = e[0];
        int landed = 0;
        e[0].mEvent_hit += _ => landed++;
        Frame(host, 13); // decisions at frames 1 and 13: the first hit is dropped
        Assert.Equal(1, TimerModel.PendingDelays);
        hero.ATK_TIME = 100f;
        e[0].hp = 0;
        // 30 frames outlast the delay, so the timer does fire, finds the target at 0 HP and raises
        // no hit.
        Frame(host, 30);
        Assert.Equal(0, landed);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    /// <summary>
    /// Rand is the strike chance in percent, and a draw strikes when it is below it: with 30, a 29
    /// strikes and a 30 does not. Hurt and heroAtk are percents of the pet's and the hero's attack,
    /// added together.
    /// </summary>
    private static PetVo Pet(int pos, long atk, int rand, int hurt = 100, int heroAtk = 0, int hitPer = 0, int critPer = 0, int defRm = 0)
    {
        var p = new PetVo { pos = pos, atk = atk };
        p.skill = new Base_pet_skill { rand = rand, hurt = hurt, hero_atk = heroAtk, hit_per = hitPer, crit_per = critPer, def_rm = defRm };
        PetMould.Ist.list.Add(p);
        return p;
    }

    [Fact]
    public void Pets_strike_by_their_percent_chance_400_ms_after_a_hero_hit()
    {
        var host = Model();
        var (hero, e) = Field(0, 100);
        hero.target = e[0];
        Pet(1, 200, rand: 30, heroAtk: 50);
        Pet(2, 1000, rand: 30);
        var started = new List<int>();
        hero.mEvent_pet_atk += started.Add;
        var results = new List<DemageVo>();
        e[0].mEvent_hit += results.Add;
        // hero hit: hit, critical, counter; slot 1 draws 29 (strikes), slot 2 draws 30 (does not)
        host.Queue(new[] { 9999, 29, 30 }, new[] { 0f, 0.5f });

        hero.DelayHeroAttack();
        Assert.Equal(new[] { 1 }, started);
        Assert.Equal(new[] { 1 }, hero.atkPetPos);
        // The strike is announced at once but has not landed: the single result is the hero's own
        // hit.
        Assert.Single(results);

        // The pet's strike makes its own hit, critical and counter draws, so they are queued
        // separately.
        host.Queue(new[] { 9999 }, new[] { 0f, 0.5f });
        TimerModel.Ist.Update(0.4f);

        Assert.Equal(2, results.Count);
        Assert.Equal(1, results[1].pet_atk);
        Assert.Equal(250, results[1].demage); // (200 × 100 % + 50 % of the hero's 100): 250² / 250
        Assert.Empty(host.Random.NextInts);
    }

    [Fact]
    public void A_pet_strike_raises_hit_critical_and_attack_by_its_percents()
    {
        var host = Model();
        var (hero, e) = Field(0, 100);
        hero.crit = 100;
        e[0].ten = 20; // the hero's own chance 100 / 200; the pet's 200 / 300
        hero.target = e[0];
        Pet(1, 200, rand: 100, critPer: 100, defRm: 20);
        // The 0.6 lies between the two chances, 0.5 and about 0.67: the same draw is no critical
        // for the hero but is one for the pet.
        host.Queue(new[] { 9999, 0 }, new[] { 0f, 0.6f });
        hero.DelayHeroAttack();
        // Hooked after the hero's hit, so only the pet's strike is collected.
        var results = new List<DemageVo>();
        e[0].mEvent_hit += results.Add;
        host.Queue(new[] { 9999 }, new[] { 0f, 0.6f });

        TimerModel.Ist.Update(0.4f);

        var r = Assert.Single(results);
        Assert.Equal(NumberType.Crit, r.type);
        Assert.Equal(480, r.demage); // attack 200 + 20 % = 240: 240² / 240 doubled
    }

    [Fact]
    public void Pets_never_strike_after_the_hit_that_killed_the_target()
    {
        var host = Model();
        var (hero, e) = Field(0, 100);
        e[0].hp = 10;
        hero.target = e[0];
        Pet(1, 200, rand: 100);
        // The killing hit uses up both 9999s. The 0 would make the pet strike, so finding it still
        // queued proves that the roll was skipped.
        host.Queue(new[] { 9999, 9999, 0 }, new[] { 0f, 0.5f });

        hero.DelayHeroAttack();

        // A hit of 100 on 10 HP stops at 0 and does not go negative.
        Assert.Equal(0, e[0].hp);
        Assert.Equal(new[] { 0 }, host.Random.NextInts); // the pet's draw was never made
        Assert.Empty(hero.atkPetPos);
    }
}
