/*
 * Turns equipment rows into item numbers and checks the results: base values scaled by colour,
 * rolled random attributes, break price, tip texts, name lookups and the suit row. The tables in
 * cfdata and the generator in Device.Random are static, so the constructor resets them before a
 * test body runs and the test then adds the rows it relies on. An EquipVo finds its row by id when
 * it is built and sums base and random attributes in Calculate. A test that changes color, super
 * or randomList therefore has to call Calculate before it reads the totals.
 */
using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipFixture;

namespace Yunlan.Game.Tests;

public class EquipItemTests
{
    public EquipItemTests() { Reset(); }

    /// <summary>
    /// The cast relies on Reset having put a RecordingRandom into Device.Random. With nothing
    /// queued, a draw returns its lower bound.
    /// </summary>
    private static RecordingRandom Rng => (RecordingRandom)Device.Random;

    // ---- colour-scaled base attributes ----

    [Theory]
    [InlineData(0, 0, 100, 17)]     // white is scaled too: 17.1
    [InlineData(1, 0, 100, 21)]     // 21.3
    [InlineData(2, 0, 100, 27)]     // 26.7
    [InlineData(3, 0, 100, 33)]     // 33.3
    [InlineData(4, 0, 100, 50)]
    [InlineData(5, 0, 100, 100)]
    [InlineData(6, 0, 100, 17)]     // any other colour falls back to 0.171
    [InlineData(-1, 0, 100, 17)]
    [InlineData(3, 1, 100, 67)]     // super doubles: 66.6
    [InlineData(3, 2, 100, 33)]     // only super 1 counts
    // Single precision decides these; the product in double precision gives another integer:
    //   0.333f x 500 is exactly 166.5 in single precision -> 166   (double: 166.5000021 -> 167)
    [InlineData(3, 0, 500, 166)]
    //   0.171f x 1500 is exactly 256.5 in single precision -> 256  (double: 256.5000036 -> 257)
    [InlineData(0, 0, 1500, 256)]
    //   0.213f x 1500 rounds up to exactly 319.5 in single precision -> 320 (double: 319.4999969 -> 319)
    [InlineData(1, 0, 1500, 320)]
    public void Base_attributes_scale_by_colour_in_single_precision(int color, int super, long rowAtk, long expected)
    {
        ItemRow(110001, atk: rowAtk);
        // The initializer runs after the constructor has already computed the item as white, so
        // the new colour and super count only after Calculate.
        var e = new EquipVo(110001) { color = color, super = super };
        e.Calculate();

        // baseAttr holds the scaled row alone and e.atk adds the random attributes. With none
        // rolled the two must agree.
        Assert.Equal(expected, e.baseAttr.atk);
        Assert.Equal(expected, e.atk);
        Assert.Equal(PowerUtil.Power(e), e.bp);
    }

    [Fact]
    public void All_seven_flat_columns_scale_and_the_other_columns_are_not_used()
    {
        var row = ItemRow(150060, type: 5, level: 60, atk: 10, def: 20, mhp: 1000, hit: 30, dge: 40, crit: 50, ten: 60);
        // These two columns get values of their own so that the zeros below prove they are left
        // out, not merely empty.
        row.atk_per = 500;
        row.hurt_add = 300;

        // Orange scales by 0.5, so the row's 10, 20 and 1000 become 5, 10 and 500.
        var e = Item(150060, 4);

        Assert.Equal((5, 10, 500, 15, 20, 25, 30), (e.atk, e.def, e.mhp, e.hit, e.dge, e.crit, e.ten));
        Assert.Equal(0, e.atk_per);
        Assert.Equal(0, e.hurt_add);
        Assert.Equal(0, e.baseAttr.atk_per);
    }

    [Fact]
    public void An_item_built_from_an_id_alone_is_white_without_random_attributes()
    {
        ItemRow(110001, atk: 100);
        // No Calculate call follows: the constructor has already scaled 100 by 0.171 to 17.1,
        // rounded to 17.
        var e = new EquipVo(110001);

        Assert.Equal(0, e.color);
        Assert.Empty(e.randomList);
        Assert.Equal(17, e.atk);
    }

    [Fact]
    public void An_id_without_a_row_gives_an_empty_item()
    {
        // basic is an empty row here, not null, so level, type and price can be read without a
        // check and come out as 0.
        var e = Item(999999, 5);

        Assert.Equal(0, e.basic.level);
        Assert.Equal(0, e.basic.type);
        Assert.Equal(0, e.atk);
        Assert.Equal(0, e.bp);
        Assert.Equal(0, e.Price);
    }

    [Fact]
    public void The_item_total_adds_its_random_attributes()
    {
        ItemRow(110001, atk: 100);
        // The key is the attribute's kind and level, the same pair that RandomAttrVo takes below.
        cfdata.randomAttrDic[(2, 3)] = new BaseRb_randonm_attr { type = 2, id = 3, atk = 7, crit_per = 120 };
        var e = new EquipVo(110001) { color = 5 };
        e.randomList.Add(new RandomAttrVo(2, 3));
        // The same attribute twice is no duplicate to be dropped: 100 + 7 + 7 = 114 attack and 120
        // + 120 = 240 crit_per.
        e.randomList.Add(new RandomAttrVo(2, 3));
        e.Calculate();

        Assert.Equal(100, e.baseAttr.atk);
        Assert.Equal(114, e.atk);
        Assert.Equal(240, e.crit_per);
        // The expected power is built from the seven flat values only, so the 240 crit_per leaves
        // bp unchanged.
        Assert.Equal(PowerUtil.Power(114, 0, 0, 0, 0, 0, 0), e.bp);
    }

    // ---- break price ----

    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(3, 1, 4)]       // 4.5 is cut, not rounded
    [InlineData(3, 2, 6)]
    [InlineData(3, 3, 7)]       // 7.5
    [InlineData(3, 4, 9)]
    [InlineData(3, 5, 12)]
    [InlineData(3, 9, 3)]
    [InlineData(0, 5, 0)]
    public void The_break_price_is_the_row_price_times_the_colour_factor_cut_to_an_integer(int price, int color, int expected)
    {
        ItemRow(110001, price: price);
        // Purple has the factor 2.5, so 3 x 2.5 = 7.5 is cut to 7. Colour 9 has no factor of its
        // own and keeps the row price.
        Assert.Equal(expected, Item(110001, color).Price);
    }

    // ---- random attributes ----

    [Theory]
    [InlineData(0, 120, 0)]
    [InlineData(1, 120, 0)]
    [InlineData(2, 120, 0)]     // nothing below purple
    [InlineData(3, 30, 1)]
    [InlineData(3, 40, 2)]
    [InlineData(3, 120, 2)]
    [InlineData(4, 30, 2)]
    [InlineData(4, 31, 3)]
    [InlineData(4, 60, 3)]
    [InlineData(4, 120, 4)]
    [InlineData(5, 30, 3)]
    [InlineData(5, 60, 4)]
    [InlineData(5, 61, 5)]
    [InlineData(5, 120, 5)]
    [InlineData(6, 120, 1)]     // colours above red roll one
    [InlineData(9, 10, 1)]
    public void The_roll_count_follows_colour_and_item_level(int color, int level, int expected)
    {
        // InitRandom goes by the level in the row. The steps lie after 30 and after 60, so orange
        // rolls 2 at 30, 3 at 31 and 4 at 120.
        ItemRow(110000 + level, level: level);
        var e = Item(110000 + level, color);
        e.InitRandom();
        Assert.Equal(expected, e.randomList.Count);
    }

    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(0, 31, 2)]
    [InlineData(2, 60, 2)]
    [InlineData(3, 30, 1)]
    [InlineData(3, 61, 2)]
    [InlineData(4, 30, 2)]
    [InlineData(4, 60, 3)]
    [InlineData(4, 61, 4)]
    [InlineData(5, 30, 3)]
    [InlineData(5, 31, 4)]
    [InlineData(5, 61, 5)]
    [InlineData(6, 120, 1)]
    [InlineData(-1, 120, 1)]
    public void GetCount_gives_counts_also_below_purple(int color, int level, int expected)
    {
        // White at level 31 gives 2 here, while InitRandom rolls nothing for white. The cut below
        // purple is therefore not part of GetCount, and a direct caller has to make it.
        Assert.Equal(expected, RandomAttrVo.GetCount(color, level));
    }

    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(10, 1, 4)]
    [InlineData(20, 1, 6)]
    [InlineData(30, 1, 6)]
    [InlineData(40, 1, 8)]
    [InlineData(50, 1, 10)]
    [InlineData(60, 4, 12)]
    [InlineData(70, 4, 14)]
    [InlineData(80, 4, 16)]
    [InlineData(90, 8, 18)]
    [InlineData(100, 8, 20)]
    [InlineData(110, 8, 22)]
    [InlineData(120, 8, 24)]
    public void Attribute_levels_are_drawn_from_the_range_of_the_item_level(int itemLevel, int lo, int hi)
    {
        // Queuing the top of the range shows that it is returned as drawn. The upper bound of
        // Range is exclusive, hence hi + 1 in the recorded call.
        Rng.Next.Enqueue(hi);
        Assert.Equal(hi, RandomAttrVo.GetCanLv(itemLevel));
        Assert.Equal((lo, hi + 1), Assert.Single(Rng.Asked));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(0)]
    [InlineData(121)]
    public void An_item_level_outside_the_table_gives_attribute_level_1_without_a_draw(int itemLevel)
    {
        // 15 lies between two table levels, 0 below the first and 121 above the last. There is no
        // rounding to a neighbour, and the empty record proves the generator was not touched.
        Assert.Equal(1, RandomAttrVo.GetCanLv(itemLevel));
        Assert.Empty(Rng.Asked);
    }

    [Fact]
    public void Each_attribute_draws_its_kind_then_its_level()
    {
        ItemRow(110090, level: 90);
        // Only the first of the four queued pairs, kind 14 at level 18, has a row, so the 9 in ten
        // at the end can come from that attribute alone.
        cfdata.randomAttrDic[(14, 18)] = new BaseRb_randonm_attr { type = 14, id = 18, ten = 9 };
        var e = Item(110090, 4);   // orange at 90: four attributes
        foreach (var d in new[] { 14, 18, 1, 8, 7, 12, 3, 9 }) Rng.Next.Enqueue(d);

        e.InitRandom();

        // Kinds are asked as 1 to 14 and levels at item level 90 as 8 to 18. Drawing all kinds
        // first would change this order and pair the queued numbers differently.
        Assert.Equal(new[] { (1, 15), (8, 19), (1, 15), (8, 19), (1, 15), (8, 19), (1, 15), (8, 19) }, Rng.Asked);
        Assert.Equal(new[] { (14, 18), (1, 8), (7, 12), (3, 9) }, e.randomList.Select(r => (r.type, r.level)));
        Assert.Equal(0, e.ten);   // InitRandom does not recompute
        e.Calculate();
        Assert.Equal(9, e.ten);
    }

    [Fact]
    public void A_second_roll_appends_and_a_recompute_never_rolls()
    {
        ItemRow(110120, level: 120);
        var e = Item(110120, 5);
        e.InitRandom();
        e.InitRandom();
        // Red at level 120 rolls five per call, and the list is not cleared in between. Whoever
        // wants a fresh roll has to empty it first.
        Assert.Equal(10, e.randomList.Count);

        int asked = Rng.Asked.Count;
        e.Calculate();
        Assert.Equal(asked, Rng.Asked.Count);
    }

    [Fact]
    public void An_item_level_between_table_levels_rolls_level_1_attributes()
    {
        // No attribute range exists for item level 15, so GetCanLv answers 1 and just the kinds
        // are drawn.
        ItemRow(110015, level: 15);
        var e = Item(110015, 5);
        e.InitRandom();
        Assert.All(e.randomList, r => Assert.Equal(1, r.level));
    }

    [Fact]
    public void A_copy_has_its_own_colour_but_shares_the_random_attributes()
    {
        ItemRow(110001, atk: 100);
        var src = new EquipVo(110001) { color = 5, super = 1, locked = 1 };
        // Kind 1 at level 1 has no row here, so the attribute adds nothing and the 200 below is
        // 100 x 1.0 doubled by super.
        src.randomList.Add(new RandomAttrVo(1, 1));
        src.Calculate();

        var copy = src.Copy();
        Assert.Equal((200, 1, 1), (copy.atk, copy.super, copy.locked));
        Assert.Same(src.basic, copy.basic);

        copy.color = 3;
        // The copy recomputes as a purple super item, 100 x 0.333 x 2 = 66.6, rounded to 67, while
        // the source keeps its own totals.
        copy.Calculate();
        Assert.Equal(5, src.color);
        Assert.Equal(200, src.atk);
        Assert.Equal(67, copy.atk);

        // Copy hands over the list itself, so an attribute added through one item shows up in the
        // other as well.
        copy.randomList.Add(new RandomAttrVo(2, 2));
        Assert.Same(src.randomList, copy.randomList);
        Assert.Equal(2, src.randomList.Count);
    }

    [Theory]
    [InlineData(1, COLOR_TYPE.green)]
    [InlineData(3, COLOR_TYPE.green)]
    [InlineData(4, COLOR_TYPE.blue)]
    [InlineData(7, COLOR_TYPE.blue)]
    [InlineData(8, COLOR_TYPE.purple)]
    [InlineData(11, COLOR_TYPE.purple)]
    [InlineData(12, COLOR_TYPE.orange)]
    [InlineData(17, COLOR_TYPE.orange)]
    [InlineData(18, COLOR_TYPE.red)]
    [InlineData(24, COLOR_TYPE.red)]
    public void A_random_attribute_takes_its_colour_from_its_level(int level, COLOR_TYPE expected)
    {
        // No attribute row is set up: the colour depends on the level given to the constructor,
        // with steps at 4, 8, 12 and 18.
        Assert.Equal(expected, new RandomAttrVo(1, level).color);
    }

    [Fact]
    public void A_random_attribute_copies_the_fourteen_columns_of_its_row_only()
    {
        // Fourteen different values expose swapped columns, and the 99s would show up if a further
        // column were copied.
        cfdata.randomAttrDic[(6, 20)] = new BaseRb_randonm_attr
        {
            type = 6, id = 20, atk = 1, def = 2, mhp = 3, hit = 4, dge = 5, crit = 6, ten = 7,
            atk_per = 8, def_per = 9, mhp_per = 10, hit_per = 11, dge_per = 12, crit_per = 13, ten_per = 14,
            hurt_add = 99, gold_per = 99, para = 99,
        };
        var r = new RandomAttrVo(6, 20);

        Assert.Equal(new long[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 },
            new[] { r.atk, r.def, r.mhp, r.hit, r.dge, r.crit, r.ten, r.atk_per, r.def_per, r.mhp_per, r.hit_per, r.dge_per, r.crit_per, r.ten_per });
        Assert.Equal((0L, 0L, 0), (r.hurt_add, r.gold_per, r.para));
        Assert.Equal(PowerUtil.Power(r), r.power);
    }

    [Fact]
    public void A_random_attribute_without_a_row_adds_nothing_but_is_kept()
    {
        ItemRow(110001, atk: 100);
        var e = Item(110001, 5);
        // The missing row gives zeros instead of an error, and the attribute keeps its place in
        // the list.
        e.randomList.Add(new RandomAttrVo(3, 40));
        e.Calculate();

        Assert.Equal(0, e.randomList[0].power);
        Assert.Single(e.randomList);
        Assert.Equal(100, e.atk);
    }

    // ---- tip texts ----

    [Fact]
    public void The_tip_text_of_a_random_attribute_lists_flat_then_percent_lines_in_its_colour()
    {
        // ten at 0 and def_per at -5 must not produce a line: values above zero are listed.
        cfdata.randomAttrDic[(2, 9)] = new BaseRb_randonm_attr
        {
            type = 2, id = 9, mhp = 120, atk = 35, ten = 0, atk_per = 250, crit_per = 200, def_per = -5,
        };

        // Percent values are stored in hundredths of a percent, so 250 reads +2.5% and 200 reads
        // +2%. Level 9 gives the purple colour code.
        Assert.Equal("<color=#ff00ff>【锋利Lv.9】生命  +120\n攻击  +35\n攻击  +2.5%\n暴击  +2%</color>",
            new RandomAttrVo(2, 9).TipString(""));
        // The argument is an indent that goes before the header, after it, and before each
        // following line.
        Assert.Equal("<color=#ff00ff>  【锋利Lv.9】  生命  +120\n  攻击  +35\n  攻击  +2.5%\n  暴击  +2%</color>",
            new RandomAttrVo(2, 9).TipString("  "));
    }

    [Fact]
    public void The_tip_text_of_an_empty_attribute_is_its_header_alone()
    {
        // Kind 15 lies past the last name, so the header shows the level alone, and without lines
        // no line break follows it.
        Assert.Equal("<color=#ff0000>【Lv.24】</color>", new RandomAttrVo(15, 24).TipString(""));
        Assert.Equal("<color=#00ff00>【抵御Lv.1】</color>", new RandomAttrVo(14, 1).TipString(""));
    }

    // ---- quality tables ----

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "卓")]
    [InlineData(4, "完")]
    [InlineData(8, "神")]
    [InlineData(9, "神")]       // above the last badge: the top one
    [InlineData(120, "神")]
    [InlineData(-1, "")]
    public void Prefix_badges_never_index_past_the_last_one(int prefix, string expected)
    {
        // Zero and negative prefixes give no badge, while 9 and 120 are held at the last one.
        Assert.Equal(expected, QuModRb.PreSimpleName(prefix));
    }

    [Fact]
    public void Names_fall_back_to_their_defaults_out_of_range()
    {
        Assert.Equal(("普通", "普通", "红色"), (QuModRb.QualityName(0), QuModRb.QualityName(6), QuModRb.QualityName(5)));
        // Unlike the badges, the full prefix name is empty above 8 instead of staying at the top
        // one.
        Assert.Equal(("", "神话", ""), (QuModRb.PrefixName(0), QuModRb.PrefixName(8), QuModRb.PrefixName(9)));
        Assert.Equal(("武器", "武器", "鞋子"), (QuModRb.TypeName(0), QuModRb.TypeName(1), QuModRb.TypeName(6)));
        Assert.Equal(("", "固体", "抵御", ""), (QuModRb.RandomTypeName(0), QuModRb.RandomTypeName(1), QuModRb.RandomTypeName(14), QuModRb.RandomTypeName(15)));
        Assert.Equal((2.0f, 1.0f, 1.0f), (QuModRb.SuperRate(1), QuModRb.SuperRate(0), QuModRb.SuperRate(2)));
    }

    // ---- suit ----

    private static List<EquipPart> SixSlots(params int[] prefixes)
    {
        ItemRow(110001);
        var list = new List<EquipPart>();
        // prefixes must hold six values, part type 1 first. All slots wear the same weapon id, as
        // the suit looks at prefixes and at whether an item is worn.
        for (int t = 1; t <= 6; t++) list.Add(Slot(t, Item(110001, 5), prefix: prefixes[t - 1]));
        return list;
    }

    [Fact]
    public void The_suit_is_the_row_of_the_lowest_prefix_when_all_six_slots_have_one()
    {
        // type repeats the key, so the type of the result tells which row was picked.
        for (int i = 0; i <= 8; i++) cfdata.suitDic[i] = new BaseRb_suit { type = i, atk = 100 * i };

        Assert.Equal(3, QuModRb.GetSuitData(SixSlots(5, 3, 4, 8, 3, 6)).type);
        Assert.Equal(0, QuModRb.GetSuitData(SixSlots(5, 3, 4, 0, 3, 6)).type);

        var oneEmpty = SixSlots(5, 5, 5, 5, 5, 5);
        // The slot keeps prefix 5, but without an item it counts as 0 and pulls the suit down to
        // row 0.
        oneEmpty[2].equip = null;
        Assert.Equal(0, QuModRb.GetSuitData(oneEmpty).type);
    }

    [Fact]
    public void Without_a_suit_row_for_the_level_the_suit_is_an_empty_row()
    {
        cfdata.suitDic[1] = new BaseRb_suit { type = 1, atk = 100 };

        // The lowest prefix is 0 and has no row, so an empty row comes back. SuitBasic, asked
        // directly, answers null instead.
        var suit = QuModRb.GetSuitData(SixSlots(1, 1, 1, 1, 1, 0));
        Assert.Equal((0, 0L), (suit.type, suit.atk));
        Assert.Equal(0, QuModRb.GetSuitData(SixSlots(1, 1, 1, 1, 1, 1).Take(5).ToList()).type);   // fewer than six: level 99
        Assert.Null(QuModRb.SuitBasic(2, false));
        Assert.Equal(100, QuModRb.SuitBasic(1, false)!.atk);
    }
}
