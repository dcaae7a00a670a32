/*
 * Exercises the hero's experience, levels, totals and power, and the model that recomputes them
 * when one of their sources changes. A test first puts its table rows in through HeroFixture and
 * then builds the hero, because the HeroVo constructor already reads the limit and stats of its
 * level. It then calls AddExp, Calculate or a model method, or raises a source's static event, and
 * compares the hero's fields with the number of events the handlers counted. The hero under test
 * is shared through HeroModRb.Ist.data, so HeroFixture resets the game's statics before and after
 * each test.
 */
using System.Reflection;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class HeroModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture's reset is done before
    /// the handlers below are attached.
    /// </summary>
    private readonly HeroFixture _fx = new();
    private int _levelUps, _addExps, _updates;
    private readonly List<PowerChangeVo> _powerChanges = new();

    public HeroModelTests()
    {
        // Each test has its own instance in xUnit, so these counts start at zero and cover one
        // test only.
        HeroModRb.mEvent_LevelUp += () => _levelUps++;
        HeroModRb.mEvent_AddExp += () => _addExps++;
        HeroModRb.mEvent_update += () => _updates++;
        MessageModel.Event_PowerChange += vo => _powerChanges.Add(vo);
    }

    public void Dispose() => _fx.Dispose();

    // ---- experience and levels ----

    [Fact]
    public void Gain_at_level_128_reaches_129_and_keeps_the_surplus()
    {
        // Level 128 costs 1000, so 5000 - 1000 = 4000 is left. That is more than the 2000 asked at
        // 129, yet the level stays there. A gain that raises the level reports a level-up and no
        // added experience.
        HeroFixture.ExpRow(128, 1000);
        HeroFixture.ExpRow(129, 2000);
        var h = HeroFixture.Hero(128);
        Assert.Equal(1000, h.exp_lim);

        h.AddExp(5000);

        Assert.Equal(129, h.level);
        Assert.Equal(4000, h.exp);
        Assert.Equal(2000, h.exp_lim);
        Assert.Equal(1, _levelUps);
        Assert.Equal(0, _addExps);
        Assert.Equal(129, HeroModRb.HeroLv);
    }

    [Fact]
    public void Experience_at_the_top_level_stops_at_ten_times_the_last_requirement()
    {
        // The ceiling is 10 * 2000 = 20000 and is compared with the experience held before the
        // gain. 19999 is below it, so the whole 500 goes in and the result is 20499; the next gain
        // finds 20499 and adds nothing. Both calls still raise the added-experience event.
        HeroFixture.ExpRow(129, 2000);
        var h = HeroFixture.Hero(129);
        h.exp = 19999;

        h.AddExp(500);
        Assert.Equal(20499, h.exp);
        h.AddExp(500);
        Assert.Equal(20499, h.exp);

        Assert.Equal(129, h.level);
        Assert.Equal(2, _addExps);
        Assert.Equal(0, _levelUps);
    }

    [Fact]
    public void One_gain_can_raise_several_levels_and_refreshes_the_level_stats_once()
    {
        // Each level costs 10: 35 leaves 25 at level 2, 15 at level 3 and 5 at level 4, where 5 no
        // longer pays for a rise. The stats must come from row 4 (pow 4000), and the three levels
        // make a single level-up event.
        for (int lv = 1; lv <= 5; lv++) HeroFixture.ExpRow(lv, 10, pow: lv * 1000);
        var h = HeroFixture.Hero(1);

        h.AddExp(35);

        Assert.Equal(4, h.level);
        Assert.Equal(5, h.exp);
        Assert.Equal(10, h.exp_lim);
        Assert.Equal(PowerUtil.StandardPro(4000).atk, h.basic.atk);
        Assert.Equal(PowerUtil.Power(h), h.power);
        Assert.Equal(1, _levelUps);
        Assert.Equal(0, _addExps);
    }

    [Fact]
    public void A_gain_below_the_requirement_only_adds_experience()
    {
        // 99 is one short of the limit. The totals do not depend on experience, so no update event
        // is raised.
        HeroFixture.ExpRow(1, 100);
        var h = HeroFixture.Hero(1);

        h.AddExp(99);

        Assert.Equal((1, 99L), (h.level, h.exp));
        Assert.Equal((1, 0, 0), (_addExps, _levelUps, _updates));
    }

    [Fact]
    public void A_level_without_a_table_row_gathers_experience_without_rising()
    {
        // Level 1 takes 10 of the 15 and leaves 5 at level 2, whose limit is 0 for want of a row.
        // A limit of 0 must not count as reached, or the level would go on rising; nor does it act
        // as a ceiling, since the million is added in full.
        HeroFixture.ExpRow(1, 10);                 // no row for level 2
        var h = HeroFixture.Hero(1);

        h.AddExp(15);
        Assert.Equal((2, 5L, 0L), (h.level, h.exp, h.exp_lim));
        Assert.Equal(1, _levelUps);

        h.AddExp(1_000_000);
        Assert.Equal((2, 1_000_005L), (h.level, h.exp));
        Assert.Equal(1, _levelUps);
        Assert.Equal(1, _addExps);
    }

    [Fact]
    public void Levels_never_pass_129_however_much_experience_arrives()
    {
        // Nine levels at 1 each leave 1000 - 9 = 991. The surplus is kept although ten times the
        // last requirement is only 10: that ceiling holds back later gains, not what a rise
        // carries over.
        for (int lv = 120; lv <= 129; lv++) HeroFixture.ExpRow(lv, 1);
        var h = HeroFixture.Hero(120);

        h.AddExp(1000);

        Assert.Equal(129, h.level);
        Assert.Equal(991, h.exp);
    }

    /// <summary>
    /// The starting level is not logged, only those reached: 30 to 41 gives 35 and 40. Every level
    /// passed gets its own entry, in order, even when one gain covers them all.
    /// </summary>
    [Theory]
    [InlineData(29, 31, new[] { 30 })]
    [InlineData(30, 41, new[] { 35, 40 })]
    [InlineData(74, 83, new[] { 75, 80, 81, 82, 83 })]
    [InlineData(1, 29, new int[0])]
    [InlineData(126, 129, new[] { 127, 128, 129 })]
    public void Reaching_every_fifth_level_from_30_and_every_level_from_80_is_logged(int from, int to, int[] logged)
    {
        for (int lv = 1; lv <= 129; lv++) HeroFixture.ExpRow(lv, 10);
        var h = HeroFixture.Hero(from);

        // This is exactly the cost of the levels between, so the hero stops at the wanted level
        // with nothing left over.
        h.AddExp(10L * (to - from));

        Assert.Equal(to, h.level);
        Assert.Equal(logged, _fx.LoggedLevelUps);
    }

    // ---- totals ----

    [Theory]
    [InlineData(1000, 2500, 1250)]
    [InlineData(3, 5000, 4)]          // 4.5, half to even
    [InlineData(5, 5000, 8)]          // 7.5, half to even
    [InlineData(1000, -2500, 750)]
    [InlineData(0, 5000, 0)]
    [InlineData(2_000_000_000, 10000, int.MaxValue)]   // beyond 32 bits the scaled value saturates
    [InlineData(16_777_217, 0, 16_777_216)]            // the value itself goes through single precision
    public void Each_main_attribute_is_scaled_by_its_own_percentage(long value, long per, long expected)
    {
        // Percentages count in ten-thousandths: 1000 with 2500 gives 1000 * 1.25 = 1250. No
        // experience row exists here, so the level's own stats are zero and equipPro alone makes
        // the total.
        foreach (var (attr, perName) in new[] { ("atk", "atk_per"), ("def", "def_per"), ("mhp", "mhp_per"),
                     ("hit", "hit_per"), ("dge", "dge_per"), ("crit", "crit_per"), ("ten", "ten_per") })
        {
            var h = new HeroVo(1);
            Set(h.equipPro, attr, value);
            Set(h.equipPro, perName, per);
            h.Calculate();
            Assert.Equal(expected, Get(h, attr));
            Assert.Equal(per, Get(h, perName));       // the percentage stays in the totals
        }
    }

    [Fact]
    public void Pets_add_after_the_scaling_and_are_not_multiplied()
    {
        // 1000 * 1.5 + 100 = 1600; scaling the pet's share as well would give 1650.
        var h = new HeroVo(1);
        h.equipPro.atk = 1000;
        h.equipPro.atk_per = 5000;
        h.petPro.atk = 100;

        h.Calculate();

        Assert.Equal(1600, h.atk);
    }

    [Fact]
    public void Every_part_of_the_hero_adds_to_the_totals()
    {
        var h = new HeroVo(1);
        var parts = new BasePro[] { h.basic, h.equipPro, h.dragonPro, h.paralyPro, h.petPro, h.dring1, h.dring2,
            h.dring3, h.medal, h.soul_animal }.Concat(h.animals).ToList();
        // Ten single parts and nine beasts. A new part of the hero has to join the list above and
        // raise this count.
        Assert.Equal(19, parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            // Each part gets its own bit of def, so a part left out changes the sum. The para
            // count closes the remaining gap: bit 0 added three times with bit 1 missing gives the
            // same def, but 20 instead of 19.
            parts[i].def = 1L << i;
            parts[i].para = 1;
        }

        h.Calculate();

        Assert.Equal((1L << 19) - 1, h.def);
        Assert.Equal(19, h.para);
    }

    [Fact]
    public void Equipped_skills_of_types_1_and_2_add_their_damage_bonus_and_reduction()
    {
        // SkillRow returns the row stored in the table, so the bonus set on it is what the skills
        // read. Type 1 gives 300 on top of the gear's 10, type 2 gives the reduction, and the 9999
        // of type 7 must not appear.
        HeroFixture.SkillRow(1, 3).hurt_add = 300;
        HeroFixture.SkillRow(2, 2).hurt_rec = 250;
        var r7 = HeroFixture.SkillRow(7, 1);
        r7.hurt_add = 9999;
        var h = new HeroVo(1);
        h.equipPro.hurt_add = 10;
        h.skillList = new List<SkillVo> { new(1, 3), new(2, 2), new(7, 1) };

        h.Calculate();

        Assert.Equal(310, h.hurt_add);
        Assert.Equal(250, h.hurt_rec);
    }

    [Fact]
    public void A_hero_with_the_standard_profile_of_1000_has_power_1000()
    {
        // Calculate is not called here: the constructor alone must fill the stats from pow and
        // total them. The power has to come back as 1000 although the attributes are rounded to
        // whole numbers.
        HeroFixture.ExpRow(7, 50, pow: 1000);
        var h = new HeroVo(7);

        Assert.Equal(435, h.atk);
        Assert.Equal(4347, h.mhp);
        Assert.Equal(1000, h.power);
    }

    // ---- the model ----

    [Fact]
    public void A_rise_in_power_is_reported_and_a_fall_only_updates()
    {
        // Without a table row the hero starts at power 0, which is the old power in the report.
        // Attack 1000 is worth 900, and halving it lowers the power, so only the update event
        // follows.
        var h = HeroFixture.Hero(1);
        h.equipPro.atk = 1000;
        HeroModRb.Ist.Update_Hero();

        Assert.Equal(1, _updates);
        var vo = Assert.Single(_powerChanges);
        Assert.Equal((0L, 900L), (vo.oldPower, vo.newPower));

        h.equipPro.atk = 500;
        HeroModRb.Ist.Update_Hero();
        Assert.Equal(2, _updates);
        Assert.Single(_powerChanges);

        HeroModRb.Ist.Update_Hero();               // unchanged power: no report either
        Assert.Single(_powerChanges);
    }

    /// <summary>
    /// These names are the keys of the switch in the test below; a name without an arm there
    /// throws. Those beginning with "equip" get an extra check.
    /// </summary>
    public static TheoryData<string> Sources => new()
    {
        "equip part", "equip set", "dragon", "relic", "medal", "soul beast", "spirit beast", "skill list", "skill level",
        "paraly", "pet",
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_source_change_recomputes_the_totals_once(string source)
    {
        var h = HeroFixture.Hero(1);
        h.basic.atk = 0;
        h.equipPro.atk = 77;       // a stale total shows that the sum ran again
        _ = HeroModRb.Ist;

        // The events are invoked without a null check on purpose: if the model did not listen, the
        // call would throw and the case fail. The part event passes null, so its listener must not
        // read the argument.
        Action raise = source switch
        {
            "equip part" => () => EquipModRb.mEvent_updatePart!(null!),
            "equip set" => () => EquipModRb.mEvent_EquipChange!(),
            "dragon" => () => DragonModRb.mEvent_DragonChange!(),
            "relic" => () => DringModRb.mEvent_updateVo!(h.dring1),
            "medal" => () => MedalModRb.mEvent_updateVo!(h.medal),
            "soul beast" => () => AnimalModRb.mEvent_soulAnimalLevelUp!(),
            "spirit beast" => () => AnimalModRb.mEvent_AnimalLevelUp!(h.animals[0]),
            "skill list" => () => SkillModRb.mEvent_updateList!(),
            "skill level" => () => SkillModRb.mEvent_updateVo!(new SkillVo(1, 1)),
            "paraly" => () => ParalyModRb.mEvent_ParalyChange!(),
            "pet" => () => PetMould.kztEvent_stats!(),
            _ => throw new ArgumentException(source),
        };
        raise();

        Assert.Equal(1, _updates);
        Assert.Equal(PowerUtil.Power(h), h.power);
        // Nothing is worn, so reading the gear's sum again replaces the 77 with 0.
        if (source.StartsWith("equip")) Assert.Equal(0, h.equipPro.atk);   // the sum was read again
    }

    [Fact]
    public void A_pet_figure_change_alone_leaves_the_totals_to_the_pet_s_stats_event()
    {
        var h = HeroFixture.Hero(1);
        _ = HeroModRb.Ist;

        // Unlike the cases above, this event may have no listener at all, hence the null check.
        PetMould.kztEvent_petfigure?.Invoke(1, 3);

        Assert.Equal(0, _updates);
    }

    [Fact]
    public void The_equipped_skills_follow_the_skill_model()
    {
        HeroFixture.SkillRow(1, 1).hurt_add = 300;
        HeroFixture.SkillRow(1, 2).hurt_add = 500;
        var h = HeroFixture.Hero(1);
        var m = SkillModRb.Ist;
        // Init comes first so that GetSkillVo has a skill to return.
        m.Init();
        var s = m.GetSkillVo(1)!;
        s.SetData(1);

        // Putting the skill on is enough: the hero's list and totals follow without a call to
        // Update_Hero.
        Assert.True(s.PutOn());
        Assert.Same(s, Assert.Single(h.skillList));
        Assert.Equal(300, h.hurt_add);

        // The hero's list holds this same object, so the new level is already in it; UpdateSkillVo
        // announces the change and brings the totals from 300 to 500.
        s.SetData(2);
        m.UpdateSkillVo(s);
        Assert.Equal(500, h.hurt_add);

        Assert.True(s.PutOff());
        Assert.Empty(h.skillList);
        Assert.Equal(0, h.hurt_add);
    }

    [Fact]
    public void Init_reads_the_four_sums_and_recomputes()
    {
        var h = HeroFixture.Hero(1);
        // Nothing in the game gives a bonus, so each stale 5 must become 0. All four sums are read
        // before one common update.
        h.equipPro.atk = h.dragonPro.atk = h.paralyPro.atk = h.petPro.atk = 5;

        HeroModRb.Ist.Init();

        Assert.Equal(0, h.equipPro.atk + h.dragonPro.atk + h.paralyPro.atk + h.petPro.atk);
        Assert.Equal(1, _updates);
    }

    [Fact]
    public void A_new_hero_has_three_relics_a_medal_nine_beasts_and_a_soul_beast_at_level_0()
    {
        var h = new HeroVo(1);
        Assert.Equal(new[] { 1, 2, 3 }, new[] { h.dring1.type, h.dring2.type, h.dring3.type });
        // The beasts stand in order of type, so index 0 is type 1 and index 8 is type 9.
        Assert.Equal(Enumerable.Range(1, 9), h.animals.Select(a => a.type));
        Assert.All(h.animals, a => Assert.Equal(0, a.level));
        Assert.Equal((0, 0, 0L), (h.medal.level, h.soul_animal.level, h.soul_animal.exp));
        Assert.Empty(h.skillList);
        Assert.Equal("", h.name);
    }

    [Fact]
    public void Changing_the_figure_raises_its_event()
    {
        int n = 0;
        HeroModRb.mEvent_ChangeFigure += () => n++;
        HeroModRb.Ist.ChangeFigure(1);
        Assert.Equal((1, 1), (HeroModRb.Ist.data.body, n));
    }

    /// <summary>
    /// Both helpers work on public fields of type long only: a property of that name is not found,
    /// and a boxed long does not fit a narrower field.
    /// </summary>
    private static void Set(object o, string field, long v) => o.GetType().GetField(field)!.SetValue(o, v);

    private static long Get(object o, string field) => (long)o.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(o)!;
}
