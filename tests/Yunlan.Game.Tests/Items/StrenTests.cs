/*
 * Checks the three upgrade tracks of a slot: strengthening (StrenVo), enchanting (EnchantVo) and
 * stars (StarVo). Each is built from a part type and a level, and combines a row of shares for the
 * type with a row of power and cost for the level. The bonuses are worked out from the static
 * cfdata tables when the object is built or raised, so a test fills its rows first. Check_Up
 * returns 0 or the code of the first failed rule, and UpLevel pays and moves to the next row when
 * that check passes. Reset clears the ground for each case.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipFixture;

namespace Yunlan.Game.Tests;

/// <summary>The strengthen, enchant and star tracks of a slot.</summary>
public class StrenTests
{
    /// <summary>
    /// Goods id of the strengthening material, shared by the cost rows and the bag stock.
    /// </summary>
    private const int Stone = 11;

    public StrenTests() { Reset(); }

    /// <summary>
    /// All levels cost the same, while pow grows by 10 per level. A test can thus name one price
    /// and still tell from the bonus which row was applied.
    /// </summary>
    private static void StrenLevels(int upTo, int snum = 3, long gold = 100)
    {
        for (int i = 1; i <= upTo; i++)
            cfdata.strenLvDic[i] = new BaseRb_stren_lv { id = i, stid = Stone, snum = snum, gold = gold, pow = 10 * i };
    }

    // ---- bonus arithmetic ----

    [Theory]
    [InlineData(1f, 0f, 90f, 100, 0, 90)]     // 90 / 0.9
    [InlineData(0f, 0.5f, 3f, 0, 2, 1)]       // 1.5 / 0.6 is exactly 2.5 in single precision -> 2
    [InlineData(0f, 0.5f, 5f, 0, 4, 2)]       // 2.5 / 0.6 = 4.1666665
    public void A_level_turns_its_power_into_points_by_the_shares(float atkX, float defX, float pow,
        long atk, long def, long power)
    {
        // A stat is pow x share / weight of that stat, brought to a whole number. The weights here
        // are 0.9 for attack and 0.6 for defence, and 2.5 must become 2, not 3. Power goes back
        // through the same weights: 2 defence x 0.6 = 1.2 gives 1, and 4 x 0.6 = 2.4 gives 2.
        cfdata.strenDic[1] = new BaseRb_stren { type = 1, atk_x = atkX, def_x = defX };
        cfdata.strenLvDic[7] = new BaseRb_stren_lv { id = 7, pow = pow };

        var s = new StrenVo(1, 7);
        Assert.Equal((atk, def, power), (s.atk, s.def, s.power));
    }

    [Fact]
    public void Shares_that_add_up_to_one_give_back_the_level_power()
    {
        // The seven shares sum to 1. Attack, for example, is 12000 x 0.3 / 0.9 = 4000, and life is
        // 12000 x 0.3 / 0.06 = 60000.
        cfdata.strenDic[2] = new BaseRb_stren
        {
            type = 2, atk_x = 0.3f, def_x = 0.1f, mhp_x = 0.3f, hit_x = 0.1f, dge_x = 0.05f, crit_x = 0.05f, ten_x = 0.1f,
        };
        cfdata.strenLvDic[60] = new BaseRb_stren_lv { id = 60, pow = 12000 };

        var s = new StrenVo(2, 60);
        // dge: 600 / 0.384f is 1562.4999 in single precision
        Assert.Equal((4000, 2000, 60000, 6250, 1562, 2000, 800), (s.atk, s.def, s.mhp, s.hit, s.dge, s.crit, s.ten));
        // Whole points lose a fraction, such as the half point of dge, so the power is allowed to
        // be one off.
        Assert.InRange(s.power, 11999, 12001);
        Assert.Equal(0, s.atk_per);
    }

    /// <summary>
    /// Level 0 is the state of a track not yet raised and has no level row, so the lookup must cope
    /// with a missing one. The tip still prints its empty colour tags, and a star prints a second
    /// pair for its percent lines.
    /// </summary>
    [Fact]
    public void Level_0_without_a_row_gives_nothing()
    {
        cfdata.strenDic[1] = new BaseRb_stren { type = 1, atk_x = 1 };
        var s = new StrenVo(1, 0);
        Assert.Equal((0L, 0L), (s.atk, s.power));
        Assert.Equal("<color=#00ff00></color>", s.TipString("", COLOR_TYPE.green));
        Assert.Equal("<color=#00ff00></color><color=#ff00ff></color>", new StarVo(1, 0).TipString("", COLOR_TYPE.green));
    }

    [Fact]
    public void A_huge_level_power_saturates_instead_of_turning_negative()
    {
        cfdata.strenDic[1] = new BaseRb_stren { type = 1, atk_x = 1, mhp_x = 1 };
        // The raw attack would be about 1.1 x 10^12, far above int.MaxValue. Each stat is held at
        // that limit before the power is taken, so the power stays a positive number.
        cfdata.strenLvDic[1] = new BaseRb_stren_lv { id = 1, pow = 1e12f };

        var s = new StrenVo(1, 1);
        Assert.Equal(int.MaxValue, s.atk);
        Assert.Equal(int.MaxValue, s.mhp);
        Assert.Equal(PowerUtil.Power(s), s.power);
        Assert.True(s.power > 0);
    }

    // ---- strengthen checks ----

    [Theory]
    // level, hero level, stones held, gold held, highest table row, code
    [InlineData(59, 50, 3, 100, 120, 0)]      // 59 may rise to 60 at hero level 50
    [InlineData(60, 50, 3, 100, 120, 4)]      // hero level + 10 reached
    [InlineData(10, 50, 2, 0, 120, 2)]        // one stone short and no gold: stones first
    [InlineData(10, 50, 3, 99, 120, 3)]       // gold short
    [InlineData(60, 50, 2, 0, 120, 2)]        // shortages come before the cap
    [InlineData(120, 129, 0, 0, 120, 1)]      // no row 121
    [InlineData(120, 129, 2, 100, 121, 2)]
    [InlineData(120, 129, 3, 99, 121, 3)]
    [InlineData(120, 129, 3, 100, 121, 4)]    // the cap of 120
    [InlineData(0, 1, 3, 100, 120, 0)]
    public void Strengthen_checks_stones_then_gold_then_the_caps(int level, int heroLv, int stones, long gold,
        int top, int code)
    {
        // Each level costs 3 stones and 100 gold. A missing next row (1) wins even with nothing in
        // hand, while the caps (4) come last, after both shortages. At hero level 129 the moving
        // cap would be 139, so the refusal at 120 comes from the fixed one.
        StrenLevels(top);
        HeroLv(heroLv);
        Goods.Add_Data(Stone, stones);
        Goods.gold = gold;

        Assert.Equal(code, new StrenVo(1, level).Check_Up());
    }

    [Fact]
    public void A_strengthen_raise_pays_the_new_level_and_takes_its_bonus()
    {
        cfdata.strenDic[1] = new BaseRb_stren { type = 1, atk_x = 0.9f };
        StrenLevels(10, snum: 4, gold: 250);
        // Hero level 1 caps the track at 11, so going from 4 to 5 is allowed.
        HeroLv(1);
        Goods.Add_Data(Stone, 10);
        Goods.gold = 1000;

        var s = new StrenVo(1, 4);
        Assert.True(s.UpLevel());

        Assert.Equal(5, s.level);
        // The level row itself is swapped for row 5; keeping row 4 would make the next check read
        // the wrong level.
        Assert.Same(cfdata.strenLvDic[5], s.basic_lv);
        Assert.Equal(50, s.atk);                     // 0.9 x 50 / 0.9
        Assert.Equal(6, Goods.GetNum(Stone));
        Assert.Equal(750, Goods.gold);
    }

    [Fact]
    public void A_refused_strengthen_changes_and_takes_nothing()
    {
        StrenLevels(10, snum: 4, gold: 250);
        HeroLv(1);
        Goods.Add_Data(Stone, 10);
        // Gold is one short while the stones suffice, so a raise that took stones before checking
        // gold would show up in the stone count.
        Goods.gold = 249;

        var s = new StrenVo(1, 4);
        Assert.False(s.UpLevel());
        Assert.Equal(4, s.level);
        Assert.Equal(10, Goods.GetNum(Stone));
        Assert.Equal(249, Goods.gold);
    }

    // ---- enchant ----

    [Theory]
    [InlineData(5, 3)]      // enough material: the cap of 0
    [InlineData(1, 2)]      // too little material
    public void Enchanting_never_passes_its_check(int held, int code)
    {
        // A raise needs 2 of goods 30, so holding 5 reaches the cap and holding 1 stops at the
        // shortage before it. Hero level 129 shows that the cap does not follow the hero. As no
        // row exists for level 2, the last check returns 1 ahead of both.
        cfdata.enchantDic[1] = new BaseRb_enchant { type = 1, atk_x = 1 };
        cfdata.enchantLvDic[1] = new BaseRb_enchant_lv { id = 1, stid = 30, snum = 2, pow = 90 };
        HeroLv(129);
        Goods.Add_Data(30, held);

        var e = new EnchantVo(1, 0);
        Assert.Equal(code, e.Check_Up());
        Assert.False(e.UpLevel());
        Assert.Equal(0, e.level);
        Assert.Equal(held, Goods.GetNum(30));
        Assert.Equal(1, new EnchantVo(1, 1).Check_Up());   // no row 2
    }

    [Fact]
    public void An_enchant_level_from_a_save_still_counts()
    {
        cfdata.enchantDic[3] = new BaseRb_enchant { type = 3, def_x = 0.6f };
        cfdata.enchantLvDic[2] = new BaseRb_enchant_lv { id = 2, pow = 100 };

        // The cap blocks raising, not loading: an object built at level 2 takes that row in full,
        // 100 x 0.6 / 0.6 = 100 defence.
        var e = new EnchantVo(3, 2);
        Assert.Equal(100, e.def);
        Assert.Equal("<color=#00a2ff>  防御:  100</color>", e.TipString("  ", COLOR_TYPE.blue));
    }

    // ---- star ----

    private static void StarTables(int top)
    {
        // The stone comes from the part's row and the amount from the level's row. Percent bonuses
        // multiply atk_px or crit_px by per, so level 3 gives per = 15.
        cfdata.starDic[1] = new BaseRb_star { type = 1, stid = 10, atk_x = 1, atk_px = 10, crit_px = 4 };
        cfdata.starDic[2] = new BaseRb_star { type = 2, stid = 13, mhp_x = 1 };
        for (int i = 1; i <= top; i++)
            cfdata.starLvDic[i] = new BaseRb_star_lv { id = i, pow = 9 * i, snum = i, gold = 1000L * i, per = 5 * i };
    }

    [Theory]
    // level, stones held, gold held, highest table row, code
    [InlineData(30, 31, 31000, 45, 0)]        // hero level 1 does not block stars
    [InlineData(30, 30, 0, 45, 2)]
    [InlineData(30, 31, 30999, 45, 3)]
    [InlineData(45, 0, 0, 45, 1)]             // no row 46
    [InlineData(45, 46, 46000, 46, 4)]        // the cap of 45
    [InlineData(45, 45, 46000, 46, 2)]
    public void Star_checks_stones_then_gold_then_the_cap(int level, int stones, long gold, int top, int code)
    {
        // Going from 30 to 31 costs 31 stones and 31000 gold. Adding row 46 tells the cap from the
        // end of the table: with the row the answer at 45 is 4, without it 1.
        StarTables(top);
        HeroLv(1);
        Goods.Add_Data(10, stones);
        Goods.gold = gold;

        Assert.Equal(code, new StarVo(1, level).Check_Up());
    }

    [Fact]
    public void A_star_raise_pays_the_star_stone_of_its_part_type()
    {
        StarTables(45);
        Goods.Add_Data(10, 5);
        Goods.Add_Data(13, 5);
        Goods.gold = 10000;

        var weapon = new StarVo(1, 2);
        var neck = new StarVo(2, 2);
        // Each raise from 2 to 3 costs 3 stones of the part's own kind and 3000 gold. The gold is
        // shared, so 10000 falls to 4000 after both.
        Assert.True(weapon.UpLevel());
        Assert.Equal((2, 5), (Goods.GetNum(10), Goods.GetNum(13)));
        Assert.True(neck.UpLevel());
        Assert.Equal((2, 2), (Goods.GetNum(10), Goods.GetNum(13)));
        Assert.Equal(4000, Goods.gold);

        Assert.Equal(3, weapon.level);
        Assert.Equal(30, weapon.atk);          // 27 / 0.9
        Assert.Equal(150, weapon.atk_per);     // 10 x 15
        Assert.Equal(60, weapon.crit_per);
        Assert.Equal(450, neck.mhp);           // 27 / 0.06
        Assert.Equal(0, neck.atk_per);
    }

    [Theory]
    [InlineData(250, "2.5")]
    [InlineData(200, "2")]
    [InlineData(5, "0.1")]       // 0.05 shows one decimal
    [InlineData(10001, "100")]
    public void Star_percent_lines_show_at_most_one_decimal(float atkPx, string shown)
    {
        // With per = 1 the percent value equals atkPx and counts hundredths of a percent: 250
        // shows as 2.5, and 10001 as 100 because 100.01 loses its second decimal.
        cfdata.starDic[1] = new BaseRb_star { type = 1, atk_px = atkPx };
        cfdata.starLvDic[1] = new BaseRb_star_lv { id = 1, per = 1 };

        Assert.Equal("<color=#ff00ff>\n攻击: +" + shown + "%</color>", new StarVo(1, 1).GetPerStr("", COLOR_TYPE.purple));
    }

    [Fact]
    public void Tip_texts_of_the_three_tracks()
    {
        // The shares equal the weights of their stats, so each stat comes out as the level's
        // power, 10. This leaves the order and the layout of the lines as the thing under test.
        cfdata.strenDic[1] = new BaseRb_stren { type = 1, atk_x = 0.9f, mhp_x = 0.06f, ten_x = 1.5f };
        cfdata.strenLvDic[1] = new BaseRb_stren_lv { id = 1, pow = 10 };
        StarTables(1);
        // Changed after StarTables, which creates the row, and before any StarVo reads it. Type 1
        // then shows 9 for both stats, and its percents are 10 x 5 = 50, shown as 0.5, and 4 x 5 =
        // 20, shown as 0.2.
        cfdata.starDic[1].mhp_x = 0.06f;
        cfdata.starDic[1].atk_x = 0.9f;

        Assert.Equal("<color=#00ff00> 生命  +10\n 攻击  +10\n 抗暴  +10</color>",
            new StrenVo(1, 1).TipString(" ", COLOR_TYPE.green));
        Assert.Equal("<color=#ffffff>生命:  9\n攻击:  9</color><color=#ff00ff>\n攻击: +0.5%\n暴击: +0.2%</color>",
            new StarVo(1, 1).TipString("", COLOR_TYPE.white));
        Assert.Equal("<color=#ffffff>生命:  150</color><color=#ff00ff></color>",
            new StarVo(2, 1).TipString("", COLOR_TYPE.white));
    }
}
