/*
 * Checks dragon-gear items and the model that holds them: stats, level and quality raises,
 * breaking, wearing, random creation, sorting and texts. A new DragonFixture loads the tables and
 * a level-60 hero for each test, and its static helpers Bag, Worn and Give then put items and
 * materials into the shared models. Most rules are checked twice, by the code or flag a call
 * returns and by what it did to the list, the bag of goods, the hero's dragonPro totals or the
 * events.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.DragonFixture;

namespace Yunlan.Game.Tests;

public class DragonModelTests
{
    /// <summary>
    /// Needed even by tests that never name it: xUnit builds the class anew for each test, and this
    /// constructor prepares the state on which the static helpers work.
    /// </summary>
    private readonly DragonFixture _fx = new();

    [Theory]
    // type, quality, level: attack, defence, life, dodge, hit, critical, toughness, power
    [InlineData(1, 5, 1, 2353, 0, 0, 0, 3677, 2353, 0, 3530)]
    [InlineData(5, 14, 100, 0, 38417, 384167, 0, 0, 0, 0, 46100)]
    [InlineData(6, 3, 50, 0, 5128, 0, 14422, 0, 0, 2461, 12306)]
    public void An_items_stats_are_its_level_and_quality_power_shared_in_single_precision(
        int type, int qua, int lv, long atk, long def, long mhp, long dge, long hit, long crit, long ten, long power)
    {
        var vo = new DragonVo(type, qua, lv, EQUIP_POS.bag);

        Assert.Equal((atk, def, mhp, dge, hit, crit, ten), (vo.atk, vo.def, vo.mhp, vo.dge, vo.hit, vo.crit, vo.ten));
        Assert.Equal(power, vo.power);
        // The row's percentages come with it unchanged.
        Assert.Equal(vo.basic.atk_per + vo.basic.def_per + vo.basic.dge_per, vo.atk_per + vo.def_per + vo.dge_per);
        // Stars are the qualities above 5: quality 14 has nine, while quality 5 and below have
        // none, never a negative number.
        Assert.Equal(qua - 5 < 0 ? 0 : qua - 5, vo.Star);
    }

    [Fact]
    public void A_pair_missing_from_the_table_gives_blank_stats_but_keeps_its_type_and_quality()
    {
        var vo = new DragonVo(2, 15, 7, EQUIP_POS.bag);
        Assert.Equal((0L, 0L, 0L), (vo.atk, vo.crit, vo.power));
        Assert.Equal((2, 15, 7), (vo.type, vo.qua, vo.level));
        Assert.False(vo.HasRow);
        // The colour stops at 5, so quality 15 still reads as red even without a table row.
        Assert.Equal(("红色龙坠", 5), (vo.Name, vo.ShowColor));
        // Code 2 means the top quality is reached. It is also the answer when the item has no row
        // of its own.
        Assert.Equal(2, vo.Check_UpQua());
    }

    /// <summary>
    /// The amounts sit on either side of the price: leaving level 99 costs 53 crystals, so 52 are
    /// refused and 53 are spent to the last one. At level 100 the answer is 1 and not 3, because
    /// the missing next row is noticed before the level limit.
    /// </summary>
    [Theory]
    // level, crystals held, code: 1 no next row, 2 too few crystals, 3 top level, 0 allowed
    [InlineData(1, 0, 2)]
    [InlineData(1, 4, 0)]
    [InlineData(99, 52, 2)]
    [InlineData(99, 53, 0)]
    [InlineData(100, 999, 1)]
    public void Level_up_codes_follow_the_level_table(int lv, int crystals, int code)
    {
        Give(19, crystals);
        var vo = Worn(1, 4, lv);
        Assert.Equal(code, vo.Check_Up());
        Assert.Equal(code == 0, vo.UpLevel());
        Assert.Equal(code == 0 ? lv + 1 : lv, vo.level);
        Assert.Equal(code == 0 ? 0 : crystals, GoodsModRb.Ist.GetNum(19));
    }

    [Fact]
    public void At_level_100_the_top_refuses_even_when_the_table_has_a_row_for_101()
    {
        // With a row 101 added, the missing-row answer no longer applies, and the limit of 100 has
        // to refuse by itself. The price of 1 is covered by the 10 crystals held.
        cfdata.dragonLvDic[101] = new BaseRb_dragon_lv { id = 101, stid = 19, snum = 1, pow = 40000 };
        Give(19, 10);
        var vo = Worn(1, 4, 100);
        Assert.Equal(3, vo.Check_Up());
        Assert.False(vo.UpLevel());
        Assert.Equal(10, GoodsModRb.Ist.GetNum(19));
    }

    [Fact]
    public void A_level_up_pays_the_left_levels_price_and_the_hero_takes_the_new_stats()
    {
        Give(19, 100);
        var vo = Worn(4, 5, 10);
        // The hero's dragonPro adds up the worn items. This is the only one worn, so the two
        // values can be compared directly.
        long heroMhp = HeroModRb.Ist.data.dragonPro.mhp;
        Assert.Equal(vo.mhp, heroMhp);
        // Read before the raise, since UpLevel moves basic_lv on to row 11. The price belongs to
        // the level being left, row 10.
        int price = vo.basic_lv.snum;
        var changes = new List<string>();
        DragonModRb.mEvent_DragonChange += () => changes.Add("set");
        DragonModRb.mEvent_updateVo += v => changes.Add("vo");

        Assert.True(vo.UpLevel());

        Assert.Equal(100 - price, GoodsModRb.Ist.GetNum(19));
        Assert.Equal(11, vo.basic_lv.id);
        // The event for the whole set comes before the one for the single item.
        Assert.Equal(new[] { "set", "vo" }, changes);
        Assert.True(vo.mhp > heroMhp);
        Assert.Equal(vo.mhp, HeroModRb.Ist.data.dragonPro.mhp);
    }

    [Fact]
    public void An_item_of_another_player_refuses_both_raises()
    {
        Give(19, 100);
        Give(21, 100);
        GoodsModRb.Ist.AddGold(100_000_000);
        // The item counts as worn and there is plenty of every material and of gold, so the other
        // flag is the only thing left that can refuse.
        var vo = new DragonVo(1, 5, 1, EQUIP_POS.use) { other = true };
        Assert.False(vo.UpLevel());
        Assert.False(vo.UpQua());
        Assert.Equal((1, 5), (vo.level, vo.qua));
    }

    /// <summary>
    /// The conditions are tested in the order quality too low, top reached, stones, gold, and the
    /// first that fails gives the code. The pair 199,999 and 200,000 marks the exact gold price of
    /// going from quality 4 to 5.
    /// </summary>
    [Theory]
    // quality, red soul stones, gold, code: 1 below 4, 2 top, 3 material, 4 gold, 0 allowed
    [InlineData(3, 99, 99_000_000, 1)]
    [InlineData(14, 99, 99_000_000, 2)]
    [InlineData(4, 1, 99_000_000, 3)]
    [InlineData(4, 2, 199_999, 4)]
    [InlineData(4, 2, 200_000, 0)]
    [InlineData(13, 6, 5_700_000, 0)]
    public void Quality_up_codes_in_their_order(int qua, int stones, long gold, int code)
    {
        Give(21, stones);
        GoodsModRb.Ist.AddGold(gold);
        var vo = Worn(2, qua, 30);
        long power = vo.power;

        Assert.Equal(code, vo.Check_UpQua());
        Assert.Equal(code == 0, vo.UpQua());

        if (code == 0)
        {
            Assert.Equal((qua + 1, 30), (vo.qua, vo.level));
            // After the raise, basic is the row of the new quality, and that row also holds the
            // price just paid. This differs from level raises, where the price stands in the row
            // being left.
            Assert.Same(DragonModRb.GetRbDg(2, qua + 1, false), vo.basic);
            Assert.True(vo.power > power);
            Assert.Equal(gold - vo.basic.gold, GoodsModRb.Ist.gold);
            Assert.Equal(stones - vo.basic.snum, GoodsModRb.Ist.GetNum(21));
            Assert.Equal(vo.crit_per, HeroModRb.Ist.data.dragonPro.crit_per);
        }
        else
        {
            // A refusal must take nothing, not even the one material of which there was enough.
            Assert.Equal((qua, gold, stones), (vo.qua, GoodsModRb.Ist.gold, GoodsModRb.Ist.GetNum(21)));
        }
    }

    [Fact]
    public void Breaking_all_takes_qualities_up_to_5_and_grants_crystals_then_soul_stones_with_their_toasts()
    {
        var q1 = Bag(1, 1, 3);
        var q3 = Bag(2, 3, 4);
        var q5 = Bag(3, 5, 5);
        var q7 = Bag(1, 7, 1);
        var worn = Worn(2, 2, 1);
        // An item returns a sum for its colour plus the sall of its level row. Here that is 10 +
        // 40 + 100 for qualities 1, 3 and 5, and 9 + 14 + 20 for levels 3, 4 and 5, together 193.
        int crystals = 10 + 40 + 100 + q1.basic_lv.sall + q3.basic_lv.sall + q5.basic_lv.sall;
        Assert.Equal(9 + 14 + 20, q1.basic_lv.sall + q3.basic_lv.sall + q5.basic_lv.sall);
        int lists = 0;
        DragonModRb.mEvent_updateList += () => lists++;

        Assert.Equal(3, M.SellDragon(5));

        // Quality 7 is above the limit of 5 and the quality 2 item is worn, so both stay, in their
        // old order.
        Assert.Equal(new[] { q7, worn }, M.list);
        Assert.Equal(crystals, GoodsModRb.Ist.GetNum(19));
        // The stones come from the quality 5 item alone; its type belongs to the red kind, so no
        // blue ones appear.
        Assert.Equal(2, GoodsModRb.Ist.GetNum(21));
        Assert.Equal(0, GoodsModRb.Ist.GetNum(20));
        Assert.Equal(new[] { "获得" + crystals + "龙晶", "获得2红龙魂石" }, _fx.Toasts());
        // Breaking three items raises the list event once, for the whole batch.
        Assert.Equal(1, lists);
    }

    [Fact]
    public void Blue_soul_stones_come_between_the_crystals_and_the_red_ones()
    {
        Bag(1, 5);
        Bag(6, 5);
        Bag(4, 5);
        // Level 1 adds nothing to the colour sum, so three items of quality 5 return 3 × 100
        // crystals. Their six stones are four blue and two red, and each kind gets a single toast
        // with its total.
        Assert.Equal(3, M.SellDragon(5));
        Assert.Equal(new[] { "获得300龙晶", "获得4蓝龙魂石", "获得2红龙魂石" }, _fx.Toasts());
    }

    [Fact]
    public void Breaking_nothing_grants_nothing_and_a_starred_or_worn_item_is_never_broken()
    {
        var starred = Bag(1, 6);
        var worn = Worn(2, 1);
        var orange = Bag(3, 4);
        int lists = 0;
        DragonModRb.mEvent_updateList += () => lists++;

        Assert.Equal(0, M.SellDragon(3));                                  // the orange one is above the colour asked for
        Assert.False(M.SellDragon(starred));
        Assert.False(M.SellDragon(worn));
        Assert.False(M.SellDragon(new DragonVo(1, 1, 1, EQUIP_POS.bag)));   // not the player's

        // All three items are still there, and since nothing was broken there are no goods, no
        // toasts and no list event either.
        Assert.Equal(3, M.list.Count);
        Assert.Empty(GoodsModRb.Ist.list);
        Assert.Empty(_fx.Toasts());
        Assert.Equal(0, lists);
    }

    [Fact]
    public void Star_count_and_mean_level_read_the_worn_items_only()
    {
        Assert.Equal((0, 0), (M.StarNum(), M.AvgLv()));
        Worn(1, 5, 3);
        Worn(2, 6, 4);
        Worn(3, 14, 4);
        Bag(4, 14, 100);
        // Qualities 5, 6 and 14 have 0, 1 and 9 stars, together 10. The nine-star item in the bag
        // adds nothing.
        Assert.Equal(10, M.StarNum());
        // (3 + 4 + 4) / 3 is cut down to 3. With nothing worn both values are 0, so the mean must
        // not divide by an empty count.
        Assert.Equal(3, M.AvgLv());
    }

    [Fact]
    public void The_best_bag_item_is_the_first_of_the_highest_colour_above_the_worn_one()
    {
        Assert.Null(M.BestDragonOnBag(1));
        var plain = Bag(1, 5);
        var starred = Bag(1, 8, 50);
        Bag(1, 4, 99);
        Assert.Same(plain, M.BestDragonOnBag(1));       // stars and level do not count

        var worn = Worn(1, 4);
        Assert.Same(plain, M.BestDragonOnBag(1));
        Assert.True(M.CheckForUse(starred));

        // Quality 8 has colour 5, the highest there is. Once it is worn, no bag item can be
        // strictly above it, and the quality 4 item goes back to the bag.
        Assert.True(M.OnDragon(starred));
        Assert.Null(M.BestDragonOnBag(1));               // colour 5 worn: nothing beats it
        Assert.False(M.CheckForUse(plain));
        Assert.Equal(EQUIP_POS.bag, worn.pos);
    }

    [Fact]
    public void Wearing_swaps_the_worn_item_to_the_end_of_the_bag_and_raises_the_three_events_in_order()
    {
        var a = Worn(3, 2);
        var b = Bag(3, 4);
        var c = Bag(5, 1);
        var events = new List<string>();
        DragonModRb.mEvent_DragonChange += () => events.Add("set");
        DragonModRb.mEvent_updateVo += v => events.Add(v == b ? "vo b" : "vo ?");
        DragonModRb.mEvent_updateList += () => events.Add("list");
        // One item leaves the bag and one returns to it, so a swap must leave this count
        // unchanged. It therefore also needs no free cell.
        int bag = M.BagNum;

        Assert.True(M.OnDragon(b));

        Assert.Equal(new[] { "set", "vo b", "list" }, events);
        // The item put on keeps its place in the list, while the one taken off moves to the end,
        // behind c.
        Assert.Equal(new[] { b, c, a }, M.list);
        Assert.Equal((EQUIP_POS.use, EQUIP_POS.bag), (b.pos, a.pos));
        Assert.Equal(bag, M.BagNum);
        Assert.Equal(b.atk, HeroModRb.Ist.data.dragonPro.atk);
        Assert.False(M.OnDragon(null));
        Assert.False(M.OnDragon(new DragonVo(3, 5, 1, EQUIP_POS.bag)));   // not in the list: not worn, not lost

        Assert.True(M.OffDragon(b));
        // Taking off an item that is already in the bag reports false and changes nothing.
        Assert.False(M.OffDragon(b));
        Assert.Equal(0, HeroModRb.Ist.data.dragonPro.atk);

        // A worn item that leaves the list takes its attributes from the hero with it.
        Assert.True(M.OnDragon(a));
        Assert.Equal(a.atk, HeroModRb.Ist.data.dragonPro.atk);
        M.RemoveDragon(a);
        Assert.Equal(0, HeroModRb.Ist.data.dragonPro.atk);
    }

    /// <summary>
    /// The numbers are the first and last draw of each band. Out of 10,000, quality 5 has 800
    /// draws, quality 4 has 1,600, quality 3 has 2,600, and qualities 2 and 1 have 2,500 each.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(799, 5)]
    [InlineData(800, 4)]
    [InlineData(2399, 4)]
    [InlineData(2400, 3)]
    [InlineData(4999, 3)]
    [InlineData(5000, 2)]
    [InlineData(7499, 2)]
    [InlineData(7500, 1)]
    [InlineData(9999, 1)]
    public void New_items_draw_their_quality_from_ten_thousand(int r, int qua)
    {
        // The queued number is returned by the next random draw, which makes the quality
        // predictable.
        _fx.Host.Random.NextInts.Enqueue(r);
        var vo = M.NewDragon(5)!;
        Assert.Equal((5, qua, 1, EQUIP_POS.bag), (vo.type, vo.qua, vo.level, vo.pos));
        // NewDragon only builds the item. It enters the list when the caller adds it, as a reward
        // does once it is taken.
        Assert.Empty(M.list);
    }

    [Fact]
    public void With_one_free_cell_three_new_items_are_made_and_a_full_bag_makes_none()
    {
        // Leaves one cell free, with the types running from 1 to 6 in turn. The worn item on the
        // next line takes no cell.
        for (int i = 0; i < DragonModRb.MaxNum - 1; i++) Bag(1 + i % 6, 1);
        Worn(2, 3);
        Assert.Equal(1, M.CellNum);
        _fx.Host.Random.NextInts.Enqueue(3);      // the red type: hand
        var red = M.RandDragonRed();
        _fx.Host.Random.NextInts.Enqueue(6);      // the blue type: leg
        var blue = M.RandDragonBlue();
        var any = M.AddRandDragon();

        Assert.NotNull(any);
        Assert.Equal((3, 6), (red!.type, blue!.type));
        M.AddList(new List<MixVo> { new() { dvo = red }, new() { gvo = new GoodsVo(19, 1) }, new() { dvo = blue }, new() { dvo = any } });
        // Free space is tested when an item is made, not when it is added. One free cell therefore
        // lets three items be made, and adding them takes the bag to MaxNum - 1 + 3. The goods
        // entry in the list does not count as gear.
        Assert.Equal(DragonModRb.MaxNum + 2, M.BagNum);
        Assert.True(M.IsFull);

        Assert.Null(M.NewDragon(1));
        Assert.Equal(new[] { DragonModRb.BAG_SHORT }, _fx.Toasts());
    }

    [Fact]
    public void Sorting_orders_by_type_quality_and_level()
    {
        var a = Bag(2, 3, 9);
        var b = Bag(1, 5, 2);
        var c = Bag(2, 3, 1);
        var d = Worn(1, 2, 50);
        M.SortDragon();
        // Type decides first, then quality, then level, all rising. Both items of type 2 have
        // quality 3, so level 1 comes before level 9.
        Assert.Equal(new[] { d, b, c, a }, M.list);
        // Where an item is kept plays no part in the order: a worn and a bag item with the same
        // three numbers compare as equal.
        Assert.Equal(0, DragonModRb.CompareDragon(a, new DragonVo(2, 3, 9, EQUIP_POS.use)));
    }

    [Fact]
    public void Attribute_and_percentage_lines_name_only_the_stats_above_zero()
    {
        var vo = new DragonVo(1, 5, 1, EQUIP_POS.bag);
        Assert.Equal("  攻击:  2353\n  命中:  3677\n  暴击:  2353", vo.GetAttrString("  "));
        Assert.Equal("攻击加成: 2%", DragonVo.GetPerStr(vo.basic, ""));
        // Percentages are stored in hundredths of a percent: 250 reads as 2.5% and 10 as 0.1%.
        Assert.Equal("攻击加成: 2.5%\n抗暴加成: 0.1%", DragonVo.GetPerStr(new BasePro { atk_per = 250, ten_per = 10 }, ""));
        Assert.Equal("", new DragonVo().GetAttrString());
        Assert.Equal(new[] { "绿色", "蓝色", "紫色", "橙色", "红色", "普通" }, new[] { 1, 2, 3, 4, 5, 6 }.Select(DragonVo.QualityName));
        // The colour sum is 0 for colour 0 and stays at 100 from colour 4 upward, so larger
        // numbers are capped and do not fail.
        Assert.Equal(new[] { 0, 10, 20, 40, 100, 100 }, new[] { 0, 1, 2, 3, 4, 9 }.Select(DragonVo.ColorPrice));
    }
}
