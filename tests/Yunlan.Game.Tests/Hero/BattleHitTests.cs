/*
 * Checks a single hit of BattleModRb step by step: hit test, damage formula, paralysis, critical
 * hit and the skill effects around them. Chance is removed by queuing the generator's draws on the
 * headless host, ints and floats apart, in the order the hit takes them. What is left in the
 * queues afterwards tells which draws were made, so adding, dropping or moving a draw in the hit
 * breaks these tests even if the damage stays right. Tests with skills boot the model themselves,
 * enter skill rows in cfdata and give the units their skills or effects; the others use the Hit
 * helper.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>One hit: the formula, the rounding and the order of the draws, with the generator's draws queued.</summary>
public class BattleHitTests
{
    /// <summary>
    /// Boots the model, queues the draws and makes one attack. The host goes back to the caller so
    /// that it can look at the draws left over.
    /// </summary>
    private static DemageVo Hit(MonoVo a, MonoVo d, int[] ints, float[] floats, out Yunlan.Engine.Hosting.HeadlessHost host)
    {
        host = Model();
        host.Queue(ints, floats);
        return BattleModRb.Ist.Attack(a, d);
    }

    /// <summary>
    /// The base is truncated before the critical doubling: 100 against 25 gives 10000 / 150 = 66,
    /// and then 132, not 133. Rates count in ten-thousandths, so a hurt_add of 5000 means half as
    /// much again. Halves round to the even number, and a landed hit deals at least 1.
    /// </summary>
    [Theory]
    // atk, def, crit, ten, hurt_add, hurt_rec, r3 → damage, shown as
    [InlineData(100, 0, 0, 0, 0, 0, 0.5f, 100, NumberType.Hurt)]       // m = EA² / (EA + 2 ED)
    [InlineData(100, 50, 0, 0, 0, 0, 0.5f, 50, NumberType.Hurt)]
    [InlineData(10, 1, 0, 0, 0, 0, 0.5f, 8, NumberType.Hurt)]          // 100 / 12 truncates
    [InlineData(100, 25, 100, 0, 0, 0, 0.5f, 132, NumberType.Crit)]    // 66 doubled
    [InlineData(100, 0, 100, 20, 0, 0, 0.5f, 100, NumberType.Hurt)]    // crit chance 100 / 200: 0.5 is not below it
    [InlineData(100, 0, 100, 20, 0, 0, 0.49f, 200, NumberType.Crit)]
    [InlineData(100, 0, 0, 0, 5000, 0, 0.5f, 150, NumberType.Hurt)]    // damage multiplier 1.5
    [InlineData(5, 0, 0, 0, 5000, 0, 0.5f, 8, NumberType.Hurt)]        // 7.5 rounds to the even 8
    [InlineData(3, 0, 0, 0, 5000, 0, 0.5f, 4, NumberType.Hurt)]        // 4.5 rounds to the even 4
    [InlineData(100, 0, 0, 0, 0, 20001, 0.5f, 1, NumberType.Hurt)]     // a negative multiplier still deals 1
    [InlineData(0, 0, 0, 0, 0, 0, 0.5f, 1, NumberType.Hurt)]           // EA + 2 ED = 0: base 0, damage 1
    public void Damage_follows_the_formula(long atk, long def, long crit, long ten, long hurtAdd, long hurtRec, float r3, long expected, NumberType shown)
    {
        var a = Unit(2, atk: atk, crit: crit, hurt_add: hurtAdd);
        var d = Unit(1, def: def, ten: ten, hurt_rec: hurtRec, mhp: 100_000);

        // The floats are the hit draw, where 0 always lands, and the critical draw. The int 9999
        // is for the counter draw, high enough to fail.
        var r = Hit(a, d, new[] { 9999 }, new[] { 0f, r3 }, out var host);

        Assert.Equal(expected, r.demage);
        Assert.Equal(shown, r.type);
        Assert.Equal(100_000 - expected, d.hp);
        Assert.Empty(host.Random.NextFloats);
        Assert.Empty(host.Random.NextInts); // the counter draw is made on every landed hit
    }

    /// <summary>
    /// A hit lands when the draw is strictly below the chance, which always includes a fixed 0.3.
    /// Without dodge the chance is above 1, so even a draw of 1 lands.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.4111f, true)]   // equal hit and dodge: 1/9 + 0.3
    [InlineData(100, 100, 0.4112f, false)]
    [InlineData(100, 0, 1f, true)]          // no dodge: every draw lands, the top end too
    [InlineData(0, 100, 0.2999f, true)]     // no hit at all still lands three times in ten
    [InlineData(0, 100, 0.3f, false)]
    public void The_hit_test_compares_one_float_draw(long hit, long dge, float r1, bool lands)
    {
        var a = Unit(2, atk: 100, hit: hit);
        var d = Unit(1, dge: dge, mhp: 100_000);

        var r = Hit(a, d, new[] { 9999 }, new[] { r1, 0.5f }, out var host);

        if (lands) Assert.Equal(NumberType.Hurt, r.type);
        else
        {
            Assert.Equal(NumberType.Miss, r.type);
            Assert.Equal(0, r.demage);
            Assert.Equal(100_000, d.hp);
            // A miss makes only its own draw.
            Assert.Single(host.Random.NextFloats);
            // The counter draw is still queued: a miss ends the hit before it.
            Assert.Single(host.Random.NextInts);
        }
    }

    /// <summary>
    /// The chance is para minus repa in ten-thousandths: 3000 - 1000 = 2000, so a draw of 1999
    /// paralyses and 2000 does not. The damage bonus, para_add less para_rec, is added only when
    /// the paralysis takes: 100 becomes 150 in the first row and stays 100 in the second.
    /// </summary>
    [Theory]
    // para, repa, para_add, para_rec, pts, pts_rec, r2 → paralysed, seconds, damage (base 100, no crit)
    [InlineData(3000, 1000, 5000, 0, 20000, 5000, 1999, true, 1f, 150)]
    [InlineData(3000, 1000, 5000, 0, 20000, 5000, 2000, false, 0f, 100)]
    [InlineData(3000, 0, 0, 5000, 20000, 0, 0, true, 2f, 100)]            // bonus below the target's resistance: none, still paralysed
    [InlineData(3000, 0, 0, 0, 20000, 20000, 0, true, 0f, 100)]           // full time resistance: 0 s, still marked
    public void Paralysis_draws_only_above_resistance_and_adds_its_bonus(int para, int repa, int paraAdd, int paraRec, int pts, int ptsRec,
        int r2, bool paralysed, float seconds, long damage)
    {
        var a = Unit(2, atk: 100);
        a.para = para; a.para_add = paraAdd; a.pts = pts;
        var d = Unit(1, mhp: 100_000);
        d.repa = repa; d.para_rec = paraRec; d.pts_rec = ptsRec;

        // The paralysis draw comes before the counter draw in the int queue.
        var r = Hit(a, d, new[] { r2, 9999 }, new[] { 0f, 0.5f }, out var host);

        Assert.Equal(paralysed ? 1 : 0, r.mb);
        Assert.Equal(seconds, d.mbts);
        Assert.Equal(damage, r.demage);
        Assert.Empty(host.Random.NextInts);
    }

    [Fact]
    public void Without_paralysis_above_resistance_no_paralysis_draw_is_made()
    {
        var a = Unit(2, atk: 100);
        a.para = 1000;
        var d = Unit(1, mhp: 100_000);
        d.repa = 1000;

        // Paralysis equal to the resistance is not above it, so the first int, 0, goes to the
        // counter draw. The target has no counter effect, and the draw changes nothing.
        Hit(a, d, new[] { 0, 1234 }, new[] { 0f, 0.5f }, out var host);

        Assert.Equal(0f, d.mbts);
        Assert.Equal(new[] { 1234 }, host.Random.NextInts); // only the counter draw was taken
    }

    [Fact]
    public void A_critical_doubles_after_the_paralysis_bonus_and_before_the_multiplier_and_a_longer_paralysis_goes_on()
    {
        var a = Unit(2, atk: 100, crit: 100, hurt_add: 5000);
        a.para = 10000; a.para_add = 5000; a.pts = 10000;
        var d = Unit(1, mhp: 100_000);
        // The target is already paralysed for longer than the new hit would hold it. The remaining
        // 3 seconds must not be cut short.
        d.mbts = 3f;

        var r = Hit(a, d, new[] { 0, 9999 }, new[] { 0f, 0f }, out _);

        Assert.Equal(NumberType.Crit, r.type);
        Assert.Equal(450, r.demage); // (100 + 50) × 2 × 1.5
        Assert.Equal(3f, d.mbts);
    }

    /// <summary>
    /// Enters rows under type and level, the key by which a SkillVo finds its numbers.
    /// </summary>
    private static void Skills(params BaseRb_skill[] rows)
    {
        foreach (var r in rows) cfdata.skillDic[(r.type, r.lv)] = r;
    }

    /// <summary>
    /// In these rows chances and shares are in ten-thousandths, cd and time in seconds. This one
    /// has an even chance to cut the target's attack by 20 % for 5 seconds, and can be renewed
    /// after 10.
    /// </summary>
    private static readonly BaseRb_skill Weaken = new() { type = 3, lv = 1, atk_rand = 5000, cd = 10, time = 5, atk_dec = 2000 };
    /// <summary>
    /// Heals a tenth of the full HP plus 5 fixed points.
    /// </summary>
    private static readonly BaseRb_skill Guard = new() { type = 4, lv = 1, hp_per = 1000, hp_res = 5 };
    private static readonly BaseRb_skill Tear = new() { type = 5, lv = 1, atk_rand = 5000, cd = 10, time = 5, def_dec = 5000 };
    /// <summary>
    /// An even chance to throw half of the damage back at the attacker.
    /// </summary>
    private static readonly BaseRb_skill Counter = new() { type = 6, lv = 1, def_rand = 5000, rebound = 5000 };
    /// <summary>
    /// Doubles the damage against a target below half of its HP.
    /// </summary>
    private static readonly BaseRb_skill Ruin = new() { type = 7, lv = 1, lowhp = 5000, hurt_add = 10000 };
    /// <summary>
    /// An even chance to come back from a deadly hit with 30 % of the full HP.
    /// </summary>
    private static readonly BaseRb_skill Shield = new() { type = 8, lv = 1, deadly = 5000, hp_per = 3000 };

    /// <summary>
    /// Gives skills in the equipped position at level 1, the level of the rows above.
    /// </summary>
    private static void Learn(MonoVo u, params int[] types)
    {
        foreach (var t in types) u.skillList.Add(new SkillVo(t, 1) { pos = SKILL_POS.use });
    }

    [Fact]
    public void The_draws_of_a_landed_hit_come_in_order_each_under_its_condition()
    {
        var host = Model();
        Skills(Weaken, Tear, Counter, Shield);
        var a = Unit(2, atk: 100, mhp: 1000);
        a.para = 10000;
        Learn(a, 3, 5);
        var d = Unit(1, mhp: 1000);
        d.hp = 50;
        // Counter and shield belong to the target and are put on directly as effects. They work
        // with both numbers at 0, without a running time.
        d.AddBuffSkillVo(new SkillVo(6, 1), 0, 0);
        d.AddBuffSkillVo(new SkillVo(8, 1), 0, 0);
        // hit; weaken (takes); tear (misses); paralysis (takes); critical (misses); counter (takes); comeback (takes)
        host.Queue(new[] { 0, 5000, 0, 4999, 4999 }, new[] { 0f, 0.999f });

        // The chances here are 5000, so 4999 takes and 5000 just misses. The hit deals 100 to a
        // target with 50 HP, which is what makes the comeback draw happen at all.
        var r = BattleModRb.Ist.Attack(a, d);

        Assert.Empty(host.Random.NextInts);
        Assert.Empty(host.Random.NextFloats);
        long now = TimerModel.NowTime();
        var weak = d.GetSkillBuffVo(3)!;
        Assert.Equal((now + 10, now + 5), (weak.cdTime, weak.durationTime));
        Assert.Null(d.GetSkillBuffVo(5));
        Assert.Equal(1, r.mb);
        // The counter is worked out from the full 100 dealt, not from the 50 HP the target had
        // left.
        Assert.Equal(1000 - 50, a.hp); // counter: half of the 100 dealt
        Assert.Equal(NumberType.Green, r.type);
        Assert.Equal(300, r.demage);   // the comeback shows as its HP
        Assert.Equal(300, d.hp);
        Assert.Equal(1, d.relive);
    }

    [Fact]
    public void The_guard_heals_from_the_first_landed_hit_and_shows_its_full_amount_at_full_hp()
    {
        var host = Model();
        Skills(Guard);
        var a = Unit(1, atk: 100, mhp: 1000);
        Learn(a, 4);
        var d = Unit(2, mhp: 100_000);
        var shown = new List<DemageVo>();
        a.mEvent_hit += shown.Add;
        // Two floats and the counter int are enough: the guard makes no draw of its own.
        host.Queue(new[] { 9999 }, new[] { 0f, 0.5f });

        BattleModRb.Ist.Attack(a, d);

        var heal = Assert.Single(shown);
        // The attacker is at full HP, so nothing is really healed, yet the event reports the whole
        // 105.
        Assert.Equal((105L, NumberType.Green), (heal.demage, heal.type)); // 1000 × 10 % + 5
        Assert.Equal(1000, a.hp);
        Assert.NotNull(a.GetSkillBuffVo(4));
    }

    [Fact]
    public void Counter_damage_never_kills_and_spares_an_attacker_without_hp()
    {
        var host = Model();
        Skills(Counter);
        var a = Unit(2, atk: 100, mhp: 1000);
        // Half of 100 would take 50 from an attacker with 1 HP. The loss stops at 1 HP, while the
        // shown number stays 50.
        a.hp = 1;
        var d = Unit(1, mhp: 100_000);
        d.AddBuffSkillVo(new SkillVo(6, 1), 0, 0);
        var shown = new List<DemageVo>();
        a.mEvent_hit += shown.Add;
        host.Queue(new[] { 0 }, new[] { 0f, 0.5f });

        BattleModRb.Ist.Attack(a, d);

        Assert.Equal(1, a.hp);
        Assert.Equal((50L, NumberType.ReAtk), (shown.Single().demage, shown.Single().type));

        var pet = Unit(5, atk: 100);
        // An attacker with 0 HP must stay at 0; the rule that leaves at least 1 HP must not raise
        // it. The result is also marked as a pet's attack.
        pet.hp = 0;
        host.Queue(new[] { 0 }, new[] { 0f, 0.5f });
        var r = BattleModRb.Ist.Attack(pet, d);
        Assert.Equal(0, pet.hp);
        Assert.Equal(1, r.pet_atk);
    }

    [Fact]
    public void The_holy_shield_saves_once_per_fight()
    {
        var host = Model();
        Skills(Shield);
        var a = Unit(2, atk: 100);
        var d = Unit(1, mhp: 1000);
        d.hp = 10;
        d.AddBuffSkillVo(new SkillVo(8, 1), 0, 0);
        // The ints are the counter draw, which fails, and the comeback draw, which takes: 30 % of
        // 1000 gives 300 HP.
        host.Queue(new[] { 9999, 0 }, new[] { 0f, 0.5f });
        BattleModRb.Ist.Attak(a, d);
        Assert.Equal(300, d.hp);

        d.hp = 10;
        // Only the counter draw is queued now, because the shield is used up. The hit of 100
        // against 10 HP ends at 0 and not below.
        host.Queue(new[] { 9999 }, new[] { 0f, 0.5f });
        BattleModRb.Ist.Attak(a, d);

        Assert.Empty(host.Random.NextInts); // no second comeback draw
        Assert.Equal(0, d.hp);
        Assert.Empty(d.skillBuffList);      // death empties the effects
    }

    /// <summary>
    /// The share is taken from the HP before the hit and compared strictly: from 5000 the hit
    /// itself leads below half, but the bonus does not apply.
    /// </summary>
    [Theory]
    [InlineData(4999, 200)] // below half the HP: the bonus doubles the damage
    [InlineData(5000, 100)] // at exactly half: none
    public void Destruction_adds_its_damage_against_a_target_below_the_hp_share(long targetHp, long damage)
    {
        var host = Model();
        Skills(Ruin);
        var a = Unit(1, atk: 100, mhp: 1000);
        a.AddBuffSkillVo(new SkillVo(7, 1), 0, 0);
        var d = Unit(2, mhp: 10000);
        d.hp = targetHp;
        host.Queue(new[] { 9999 }, new[] { 0f, 0.5f });

        Assert.Equal(damage, BattleModRb.Ist.Attack(a, d).demage);
    }

    [Fact]
    public void Weaken_and_tear_act_while_they_run_and_wait_for_their_cool_down()
    {
        var host = Model();
        Skills(Weaken, Tear);
        var enemy = Unit(2, atk: 100, def: 50, mhp: 100_000);
        var hero = Unit(1, atk: 100, mhp: 100_000);
        Learn(hero, 3, 5);
        long t0 = TimerModel.NowTime();
        // The ints are weaken, tear and counter. Both effects take hold, and tear halves the
        // defence of 50 to 25 for this very hit.
        host.Queue(new[] { 0, 0, 9999 }, new[] { 0f, 0.5f });
        Assert.Equal(66, BattleModRb.Ist.Attack(hero, enemy).demage); // put on before the damage: this hit is already torn (100² / 150)

        // The enemy has learned no skills, so its hit needs just the counter int.
        host.Queue(new[] { 9999 }, new[] { 0f, 0.5f });
        Assert.Equal(80, BattleModRb.Ist.Attack(enemy, hero).demage);   // weakened attack 80: 80² / 80
        host.Queue(new[] { 0, 0, 9999 }, new[] { 0f, 0.5f });
        Assert.Equal(66, BattleModRb.Ist.Attack(hero, enemy).demage);   // torn defence 25: 100² / 150
        Assert.Equal(t0 + 10, enemy.GetSkillBuffVo(3)!.cdTime);          // still cooling down: not renewed

        // 6 seconds is after the running time of 5 and before the cool-down of 10: the effect
        // entries still exist but count as 0.
        host.Clock.Advance(6); // ended, still cooling down
        Assert.Equal(0f, BattleModRb.Ist.SkillBuff3(enemy));
        Assert.Equal(0f, BattleModRb.Ist.SkillBuff5(enemy));
        host.Queue(new[] { 0, 0, 9999 }, new[] { 0f, 0.5f });
        BattleModRb.Ist.Attack(hero, enemy);
        // An unchanged end time shows that the winning draws did not renew the effect during its
        // cool-down.
        Assert.Equal(t0 + 5, enemy.GetSkillBuffVo(3)!.durationTime);

        // 11 seconds have now passed since the first hit, so the same draws take again and both
        // times count from the present.
        host.Clock.Advance(5); // cooled down: the next chance renews it
        host.Queue(new[] { 0, 0, 9999 }, new[] { 0f, 0.5f });
        BattleModRb.Ist.Attack(hero, enemy);
        long now = TimerModel.NowTime();
        Assert.Equal((now + 10, now + 5), (enemy.GetSkillBuffVo(3)!.cdTime, enemy.GetSkillBuffVo(3)!.durationTime));
        Assert.Equal(0.2f, BattleModRb.Ist.SkillBuff3(enemy));
    }

    [Fact]
    public void A_skill_change_empties_the_hero_units_effects_and_takes_the_equipped_skills()
    {
        Model();
        Skills(Guard);
        // The unit has to be in the MonoMgr list before the event is raised, as that is where the
        // units in the fight are kept.
        var hero = BattleModRb.Ist.CreateUnit(HeroModRb.Ist.data);
        MonoMgr.Ist.list.Add(hero);
        hero.AddBuffSkillVo(new SkillVo(4, 1), 0, 0);
        SkillModRb.Ist.skillList.Add(new SkillVo(4, 1) { pos = SKILL_POS.use });
        // This skill has no equipped position, so it must not reach the unit.
        SkillModRb.Ist.skillList.Add(new SkillVo(6, 1));

        SkillModRb.mEvent_updateList?.Invoke();

        Assert.Empty(hero.skillBuffList);
        Assert.Equal(new[] { 4 }, hero.skillList.Select(s => s.type));
    }
}
