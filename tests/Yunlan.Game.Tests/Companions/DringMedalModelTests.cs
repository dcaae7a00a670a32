/*
 * Tests the dragon relics and the medal against the real tables, without any screen. Hero installs
 * a fresh hero of a chosen level in the singleton, the tests stock GoodsModRb, and then Check_Up
 * reports whether a rise is possible while UpLevel performs and pays for it. Where the hero's
 * totals matter, HeroModRb.Init runs before the rise and the totals are compared before and after.
 * Prices are mostly read from the tables, so a changed price does not break the payment tests.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The dragon relics and the medal on the shipped tables: attributes, level tests, payments and the hero's totals.</summary>
public class DringMedalModelTests
{
    private readonly GoodsFixture _fx = new();

    /// <summary>
    /// The returned object is the one installed in the singleton, so a test can change its level or
    /// relics afterwards and the models see it.
    /// </summary>
    private static HeroVo Hero(int lv)
    {
        var h = new HeroVo(lv);
        HeroModRb.Ist.data = h;
        return h;
    }

    private static int Material(int type) => DringModRb.DringBasic(type, false)!.stid;

    [Fact]
    public void The_tables_hold_three_relics_with_own_materials_and_levels_1_to_129_gated_by_hero_level()
    {
        Assert.Equal(new[] { 1, 2, 3 }, cfdata.dringDic.Keys);
        Assert.Equal(3, cfdata.dringDic.Values.Select(r => r.stid).Distinct().Count());
        Assert.All(cfdata.dringDic.Values, r => Assert.Equal(1f, r.atk_x + r.def_x + r.mhp_x, 4));
        Assert.All(cfdata.dringDic.Values, r => Assert.Contains("挂机掉落", GoodsModRb.GetRbDg(r.stid, false)!.production));
        Assert.Equal(Enumerable.Range(1, GD.MAX_LV), cfdata.dringLvDic.Keys);
        var rows = cfdata.dringLvDic.Values.ToList();
        // Zip pairs each row with its successor: power must rise strictly from level to level,
        // while the price may stay the same but never fall.
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.pow > p.First.pow && p.Second.snum >= p.First.snum));
        Assert.All(rows, r => Assert.True(r.snum >= 1));
        // Every relic material drops from the idle fights of the stages a level-30 hero stands on.
        var drops = cfdata.stageList.Where(s => s.lv >= OpenModRb.dring_lv).SelectMany(s => s.drops!).Select(d => d[1]).ToHashSet();
        // The second element of each drop entry is compared with the relics' material ids, so that
        // is where a drop keeps its goods id.
        Assert.All(cfdata.dringDic.Values, r => Assert.Contains(r.stid, drops));
    }

    [Fact]
    public void A_relic_splits_its_level_power_by_its_shares_and_its_percentages_do_not_count_in_power()
    {
        Hero(20);
        // The fang at level 11: power 78, percentage base 132; shares 0.7 / 0.1 / 0.2, multipliers 1 and 0.5.
        var row = DringModRb.DringLvBasic(11, false)!;
        Assert.Equal((78, 132f), (row.pow, row.per));

        var fang = new DringVo(1, 11);

        Assert.Equal((61L, 13L, 260L), (fang.atk, fang.def, fang.mhp));
        // The base 132 times multiplier 1 gives 132 for attack, times 0.5 gives 66 for life, and
        // defence has none.
        Assert.Equal((132L, 0L, 66L), (fang.atk_per, fang.def_per, fang.mhp_per));
        // Power is computed from the flat attributes only, so a match here proves that the
        // percentages are left out.
        Assert.Equal(PowerUtil.Power(61, 13, 260, 0, 0, 0, 0), fang.power);
        Assert.Equal(0L, fang.dge + fang.hit + fang.crit + fang.ten);
        var inactive = new DringVo(3, 0);
        Assert.Equal((0L, 0L, 0L), (inactive.atk, inactive.mhp_per, inactive.power));
    }

    /// <summary>
    /// The columns are relic level, hero level, material held and expected code. In the second row
    /// both material and hero level are lacking and the material is reported; in the last,
    /// plentiful material does not hide the top level.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 100, DringVo.UP_HERO_LV)]
    [InlineData(9, 9, 0, DringVo.UP_MATERIAL)]
    [InlineData(9, 10, 100, DringVo.UP_OK)]
    [InlineData(129, 129, 100000, DringVo.UP_TOP)]
    public void The_relic_level_test_answers_top_material_and_hero_level_in_that_order(int level, int heroLv, int held, int code)
    {
        Hero(heroLv);
        GoodsModRb.Ist.Add_Data(Material(2), held);

        Assert.Equal(code, new DringVo(2, level).Check_Up());
    }

    [Fact]
    public void A_relic_rises_paying_the_next_levels_material_and_the_hero_counts_it_at_once()
    {
        var h = Hero(10);
        HeroModRb.Ist.Init();
        GoodsModRb.Ist.Add_Data(Material(1), 50);
        h.dring1 = new DringVo(1, 9);
        // The totals are refreshed with the level-9 relic in place, so any gain over before comes
        // from the rise itself.
        HeroModRb.Ist.Update_Hero();
        long before = h.atk;
        // A relic pays the price in the row of the level it reaches, here 10, unlike the medal,
        // which pays by the row it leaves.
        int need = DringModRb.DringLvBasic(10, false)!.snum;
        DringVo? raised = null;
        DringModRb.mEvent_updateVo += v => raised = v;

        Assert.True(h.dring1.UpLevel());

        Assert.Equal(10, h.dring1.level);
        Assert.Same(h.dring1, raised);
        Assert.Equal(50 - need, GoodsModRb.Ist.GetNum(Material(1)));
        // A newly built level-10 relic serves as the reference, so the raised one must have
        // recalculated its attributes.
        Assert.Equal(new DringVo(1, 10).atk, h.dring1.atk);
        Assert.True(h.atk > before, "the hero's totals include the raised relic");

        // At level 10 the hero cannot take it to 11: refused, nothing paid.
        Assert.False(h.dring1.UpLevel());
        Assert.Equal(50 - need, GoodsModRb.Ist.GetNum(Material(1)));
        h.dring1.other = false;
        // Level 5 is well below the hero's 10, so the hero level is not what refuses this rise;
        // the other flag marks the relic as not the player's own.
        var foreign = new DringVo(1, 5) { other = true };
        Assert.False(foreign.UpLevel());
    }

    [Theory]
    [InlineData(0, 10)]      // essence only
    [InlineData(4, 10)]      // the relic's own material first, essence for the rest
    [InlineData(50, 10)]     // enough of its own: the essence is kept
    public void Relic_essence_stands_in_for_a_relics_own_material_after_it(int own, int essence)
    {
        Hero(10);
        int need = DringModRb.DringLvBasic(10, false)!.snum;
        GoodsModRb.Ist.Add_Data(Material(3), own);
        GoodsModRb.Ist.Add_Data(G_TYPE_ID.DRING_ANY, essence);
        var pearl = new DringVo(3, 9);
        Assert.Equal(own + essence, pearl.Held());

        // Whether the rise succeeds is worked out from the table price, so the expectations below
        // cover both a paid rise and a refusal that takes nothing.
        bool can = own + essence >= need;
        Assert.Equal(can ? DringVo.UP_OK : DringVo.UP_MATERIAL, pearl.Check_Up());
        Assert.Equal(can, pearl.UpLevel());

        // Own material is used up first and essence covers only the remainder: with 4 of its own,
        // a successful rise takes those 4 and need - 4 essence.
        int fromOwn = can ? Math.Min(own, need) : 0, fromEssence = can ? need - fromOwn : 0;
        Assert.Equal((own - fromOwn, essence - fromEssence), (GoodsModRb.Ist.GetNum(Material(3)), GoodsModRb.Ist.GetNum(G_TYPE_ID.DRING_ANY)));
        Assert.Equal(can ? 10 : 9, pearl.level);
    }

    [Fact]
    public void Relic_essence_is_a_goods_row_of_its_own_that_the_seven_day_gift_pays_ten_of()
    {
        var row = GoodsModRb.GetRbDg(G_TYPE_ID.DRING_ANY, false)!;
        Assert.Equal("龙器精华", row.name);
        Assert.Contains("七日礼包", row.production);
        // The gifts are indexed from 0, so index 6 is the seventh day.
        Assert.Equal((G_TYPE_ID.DRING_ANY, 10), SevenDayGiftMould.Gifts[6]);
        Assert.Equal((48, 10), (SevenDayGiftMould.ShowReward(6).gvo!.id, SevenDayGiftMould.ShowReward(6).gvo!.num));
        SevenDayGiftMould.Reward(6);
        Assert.Equal(10, GoodsModRb.Ist.GetNum(48));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_relic_shows_its_percentages_from_level_1_above_zero(int type)
    {
        Hero(1);
        for (int lv = 1; lv <= 16; lv++)
        {
            var text = DringItem.AttrText(new DringVo(type, lv), "", "", "");
            // The pattern picks the numbers out of the displayed text, so a percentage that rounds
            // down to 0.0 would fail even if the stored value is above zero.
            var shown = System.Text.RegularExpressions.Regex.Matches(text, @"\+([0-9.]+)%").Select(m => double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            Assert.Equal(2, shown.Count);                        // the relic's own attribute and the half one
            Assert.All(shown, v => Assert.True(v > 0, $"relic {type} level {lv}: {text}"));
        }
        // Stored values are hundredths of a percent shown with one decimal: 12 is 0.12% and shows
        // 0.1, 132 shows 1.3, and 1548 is 15.48% and shows 15.5.
        Assert.Equal(("0.1", "1.3", "15.5"), (DringItem.Percent(12), DringItem.Percent(132), DringItem.Percent(1548)));
    }

    [Fact]
    public void The_relic_dot_waits_for_hero_level_30_and_then_follows_the_relics()
    {
        var h = Hero(29);
        GoodsModRb.Ist.Add_Data(Material(3), 10);
        int updates = 0;
        DringRbPt.mEvent_update += () => updates++;

        // The material is there but the hero is one level short, so the dot stays off. This call
        // must not raise the event either, as the count of 1 after the next call shows.
        DringRbPt.Ist.DataChange();
        Assert.False(DringRbPt.Red);

        h.level = 30;
        DringRbPt.Ist.DataChange();
        Assert.True(DringRbPt.Red);
        Assert.Equal(1, updates);

        GoodsModRb.Ist.UseGoods(Material(3), 10);
        DringRbPt.Ist.DataChange();
        Assert.False(DringRbPt.Red);
        // Three calls of DataChange gave two events: the event follows a change of the dot, not
        // each recalculation.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void The_medal_copies_the_standard_profile_of_its_power_and_is_empty_at_level_0()
    {
        Hero(50);
        var m5 = new MedalVo(5);
        // The expected attributes come from the power in row 5 alone, so the medal must add
        // nothing of its own to the standard profile.
        var s = PowerUtil.StandardPro(MedalModRb.GetRbDg(5, false)!.pow);

        Assert.Equal((s.atk, s.def, s.mhp, s.dge, s.hit, s.crit, s.ten), (m5.atk, m5.def, m5.mhp, m5.dge, m5.hit, m5.crit, m5.ten));
        Assert.Equal(PowerUtil.Power(m5), m5.power);
        Assert.Equal(0L, m5.atk_per + m5.hurt_add);

        var m0 = new MedalVo(0);
        Assert.Equal(0L, m0.atk + m0.def + m0.mhp + m0.dge + m0.hit + m0.crit + m0.ten + m0.power);
        Assert.True(m0.basic.snum > 0, "row 0 prices the first medal level");
    }

    [Fact]
    public void The_medal_is_bought_with_the_price_of_the_level_it_leaves_and_stops_at_the_top()
    {
        var h = Hero(45);
        HeroModRb.Ist.Init();
        long price0 = MedalModRb.GetRbDg(0, false)!.snum;
        // One gold below the price tests the boundary: the refusal must leave the gold untouched,
        // and the single coin added next makes the purchase possible.
        GoodsModRb.Ist.AddGold(price0 - 1);

        Assert.Equal(MedalVo.UP_GOLD, h.medal.Check_Up());
        Assert.False(h.medal.UpLevel());
        Assert.Equal(price0 - 1, GoodsModRb.Ist.gold);

        GoodsModRb.Ist.AddGold(1);
        long power = h.power;
        Assert.True(h.medal.UpLevel());
        Assert.Equal((1, 0L), (h.medal.level, GoodsModRb.Ist.gold));
        Assert.True(h.power > power);

        GoodsModRb.Ist.AddGold(100_000_000);
        // This medal is built apart from the hero's own. With gold in plenty, only the top level
        // can be the reason for the refusal, and the unchanged sum shows that nothing was paid.
        var top = new MedalVo(cfdata.medalDic.Keys.Max());
        Assert.Equal(MedalVo.UP_TOP, top.Check_Up());
        Assert.False(top.UpLevel());
        Assert.Equal(100_000_000, GoodsModRb.Ist.gold);
    }
}
