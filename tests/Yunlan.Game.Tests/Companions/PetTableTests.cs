/*
 * Checks the pet tables that the game's loader puts into cfdata, first for gaps and broken
 * references between them, then for the balance they produce. Building a PetFixture comes first in
 * each test, even where the object is dropped, because the static tables and models are read after
 * it. The balance tests make pets through the fixture and apply the game's own rules, so a change
 * in a table or in a rule can fail them.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Tables;

namespace Yunlan.Game.Tests;

/// <summary>The five shipped pet tables, read through the game's loader, and their balance goals.</summary>
public class PetTableTests
{
    [Fact]
    public void Seven_pet_types_with_their_own_figures_kinds_weights_and_skills()
    {
        new PetFixture();
        Assert.Equal(Enumerable.Range(1, 7), cfdata.petDic.Keys);
        // Types count from 1, so entry 0 of typeName belongs to no type and is left out of the
        // room available.
        Assert.True(cfdata.petDic.Count <= PetBirthMould.typeName.Length - 1);
        Assert.Equal(7, cfdata.petDic.Values.Select(p => p.icon).Distinct().Count());
        Assert.All(cfdata.petDic.Values, p =>
        {
            Assert.InRange(p.icon, 1, 13);
            Assert.False(string.IsNullOrEmpty(p.name));
            Assert.False(string.IsNullOrEmpty(p.type));
            Assert.True(p.zz_str > 0 && p.zz_phy > 0 && p.zz_agi > 0);
            var s = cfdata.petSkillDic[p.id];
            // The chance is kept as a number and written again in the description; the text must
            // open with the same percentage, so both have to be edited together.
            Assert.InRange(s.rand, 10, 40);
            Assert.True(s.hurt > 0);
            Assert.StartsWith("主人攻击后有" + s.rand + "%", s.des);
        });
        // the pet boxes' types exist
        foreach (var t in new[] { 1, 2, 3, 4, 5 }) Assert.True(cfdata.petDic.ContainsKey(t));
    }

    [Fact]
    public void Every_level_to_125_has_a_row_and_each_step_rise_has_its_step_row_one_level_below()
    {
        new PetFixture();
        Assert.Equal(Enumerable.Range(1, GD.MAX_PET_LV), cfdata.petExpDic.Keys);
        Assert.Equal(0, cfdata.petExpDic[1].exp);
        // Starts at 2 because each row is compared with the one below. The step may rise by at
        // most one per level, so no breakthrough can be skipped.
        for (int lv = 2; lv <= GD.MAX_PET_LV; lv++)
        {
            var row = cfdata.petExpDic[lv];
            var below = cfdata.petExpDic[lv - 1];
            Assert.True(row.pow > below.pow, "pow at " + lv);
            Assert.True(row.exp >= below.exp && row.exp > 0, "gold at " + lv);
            Assert.InRange(row.stv - below.stv, 0, 1);
            if (row.stv > below.stv)
            {
                // The step row names the last level before the rise: level 6 is the first of step
                // 2, so step row 2 carries level 5.
                var step = cfdata.petStepDic[row.stv];
                Assert.Equal(lv - 1, step.lv);
                Assert.True(step.exp > 0 && step.pow > cfdata.petStepDic[row.stv - 1].pow);
            }
        }
        Assert.Equal(cfdata.petExpDic[GD.MAX_PET_LV].stv, cfdata.petStepDic.Keys.Max());
        // Step 1 is the start and needs no breakthrough, which leaves 24 of them for the multiples
        // of five from 5 to 120.
        Assert.Equal(Enumerable.Range(1, 25), cfdata.petStepDic.Keys);
        // the help text's promise: a breakthrough every five levels
        Assert.All(cfdata.petStepDic.Values.Skip(1), s => Assert.Equal(0, s.lv % 5));
    }

    [Fact]
    public void A_pet_can_be_raised_from_1_to_125_by_the_rules_alone()
    {
        // The hero has the top level, so the rule that a pet may not pass its hero does not stop
        // the climb.
        var f = new PetFixture(GD.MAX_LV);
        var p = PetFixture.Pet(type: 1, str: 40, phy: 40, agi: 40);
        PetFixture.Gold(10_000_000_000);
        PetFixture.Give(Yunlan.Game.Items.GoodsModRb.PSG, 10_000);
        // A check result of 0 means allowed. 124 level-ups and 24 breakthroughs make 148 rounds,
        // so the cap of 1000 only ends a loop that makes no progress.
        for (int guard = 0; guard < 1000 && p.level < GD.MAX_PET_LV; guard++)
        {
            if (PetFixture.M.CheckUpLevel(p) == 0) PetFixture.M.UpLevel(p);
            else if (PetFixture.M.CheckUpStep(p) == 0) PetFixture.M.UpStep(p);
            else Assert.Fail($"stuck at level {p.level} step {p.step}: {PetFixture.M.CheckUpLevel(p)} / {PetFixture.M.CheckUpStep(p)}");
        }
        Assert.Equal((GD.MAX_PET_LV, 25), (p.level, p.step));
        Assert.Equal(10_000 - 600, PetFixture.Goods.GetNum(Yunlan.Game.Items.GoodsModRb.PSG));
    }

    /// <summary>
    /// The middle pet has 40 in each of three attributes, 120 in all. Its step is taken from the
    /// level, as a pet raised by the rules would have it, and its power must be 8 to 12 percent of
    /// the hero's.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(100)]
    [InlineData(125)]
    public void A_middle_pet_at_the_hero_s_level_has_about_a_tenth_of_his_power(int lv)
    {
        new PetFixture(lv);
        var p = PetFixture.Pet(type: 1, str: 40, phy: 40, agi: 40, level: lv, step: PetBalance.StepAt(lv));
        double share = p.power / StageRule.HeroPower(lv);
        Assert.InRange(share, 0.08, 0.12);
    }

    [Fact]
    public void Grades_D_to_B_and_the_top_grade_do_not_evolve_and_the_strongest_pet_stays_far_inside_32_bits()
    {
        new PetFixture();
        Assert.Equal(Enumerable.Range(0, PetBalance.TopGrade + 1), cfdata.petEvoDic.Keys);
        Assert.All(new[] { 0, 1, 2, PetBalance.TopGrade }, q => Assert.Equal(0, cfdata.petEvoDic[q].evo));
        Assert.All(Enumerable.Range(3, PetBalance.TopGrade - 3), q => Assert.Equal(1, cfdata.petEvoDic[q].evo));

        // the highest total an evolution can reach: the last evolving grade's top with the biggest gain
        var last = cfdata.petEvoDic[PetBalance.TopGrade - 1];
        // From grade 3 on, grade q ends at a total of (q - 2) * 100 + 99, so grade 3 ends at 199.
        // The last evolving grade is taken at that end and its largest gain added.
        int top = (PetBalance.TopGrade - 1 - 2) * 100 + 99 + PetMould.EvoGain(last, (PetBalance.TopGrade - 1 - 2) * 100 + 99);
        // The whole total goes into one attribute at a time, the most lopsided pets possible. The
        // bound is about 42.9 million, one fiftieth of the int range, which leaves room for sums
        // and multipliers.
        foreach (var (s, ph, a) in new[] { (top, 0, 0), (0, top, 0), (0, 0, top) })
        {
            var p = PetFixture.Pet(str: s, phy: ph, agi: a, level: GD.MAX_PET_LV, step: 25, add: false);
            foreach (var v in new[] { p.atk, p.def, p.mhp, p.hit, p.dge, p.crit, p.ten, p.power })
                Assert.InRange(v, 0, int.MaxValue / 50);
        }
    }

    [Fact]
    public void Every_pet_material_has_a_goods_row()
    {
        new PetFixture();
        // The ids are listed by hand, so a new pet material has to be added here to be checked.
        foreach (var id in new[] { 50, 51, 52, 53 })
        {
            var row = Yunlan.Game.Items.GoodsModRb.GetRbDg(id, false);
            Assert.NotNull(row);
            Assert.False(string.IsNullOrEmpty(row!.name));
            // Its tip names the places that give it only once a feature does (GoodsTipSourcesTests checks them).
        }
    }
}
