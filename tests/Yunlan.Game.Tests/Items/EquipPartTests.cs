/*
 * Checks how an equipment slot adds up attributes from its worn item, upgrade levels and sockets,
 * and how its prefix level is raised for material and gold. The tests put rows in the static
 * cfdata tables, build a slot from them, and compare its totals with numbers worked out by hand.
 * Rows have to be in place before the slot or item that reads them is built or calculated. Where a
 * test edits a slot's fields directly, it calls Calculate before reading the totals.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipFixture;

namespace Yunlan.Game.Tests;

/// <summary>An equipment slot: its total and its prefix advance.</summary>
public class EquipPartTests
{
    private const int PrefixStone = 12;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the static tables and goods are reset
    /// before every one and no rows leak between cases.
    /// </summary>
    public EquipPartTests() { Reset(); }

    private static void Tracks()
    {
        // Each track row weights a single attribute, so that attribute receives the whole pow of
        // its level row: 500 attack at strengthen 50, 100 life at star 10.
        cfdata.strenDic[1] = new BaseRb_stren { type = 1, atk_x = 0.9f };
        cfdata.strenLvDic[50] = new BaseRb_stren_lv { id = 50, pow = 500 };
        cfdata.starDic[1] = new BaseRb_star { type = 1, stid = 10, mhp_x = 0.06f, atk_px = 10 };
        cfdata.starLvDic[10] = new BaseRb_star_lv { id = 10, pow = 100, per = 20 };
    }

    private static void PrefixRows(int type, int top, int rate = 1000, int snum = 2, long gold = 500)
    {
        // The rate grows with the level (1000, 2000, 3000...) while the price stays the same, so a
        // bonus tells which level's row was used. The row at top is the last one, from which no
        // advance is possible.
        for (int lv = 1; lv <= top; lv++)
            cfdata.prefixDic[cfdata.TextKey(type, lv)] =
                new BaseRb_prefix { type = type, lv = lv, rate = rate * lv, stid = PrefixStone, snum = snum, gold = gold };
    }

    [Fact]
    public void An_empty_slot_totals_nothing_and_its_levels_count_once_an_item_is_worn()
    {
        Tracks();
        PrefixRows(1, 2);
        ItemRow(110001, atk: 200, mhp: 1000);
        var slot = Slot(1, stren: 50, star: 10, prefix: 2);

        // The levels are already set here, yet without an item they add nothing.
        Assert.Equal((0L, 0L, 0L), (slot.atk, slot.mhp, slot.power));

        slot.equip = Item(110001, 5);
        slot.Calculate();

        // atk: item 200 + strengthen 0.9 x 500 / 0.9 + prefix 2000/10000 of 200
        // mhp: item 1000 + star 0.06 x 100 / 0.06 + prefix 200
        Assert.Equal(200 + 500 + 40, slot.atk);
        Assert.Equal(1000 + 100 + 200, slot.mhp);
        // The star row gives 10 x 20 = 200. It is kept as its own total and is not applied to atk,
        // which stays at 740.
        Assert.Equal(200, slot.atk_per);
        Assert.Equal(PowerUtil.Power(slot), slot.power);
    }

    [Fact]
    public void A_detached_display_slot_totals_exactly_the_item()
    {
        // The track rows exist for type 1, so a display slot that wrongly took up the item's type
        // could pick them up; it keeps type 0.
        Tracks();
        ItemRow(110001, atk: 200, crit: 33);
        var item = Item(110001, 4);
        cfdata.randomAttrDic[(1, 1)] = new BaseRb_randonm_attr { type = 1, id = 1, hit = 5, def_per = 40 };
        item.randomList.Add(new RandomAttrVo(1, 1));
        // The random attribute was added after the item was built, so the item is recalculated
        // before the slot reads it.
        item.Calculate();

        var shown = new EquipPart(item);

        Assert.Equal(0, shown.type);
        Assert.Equal((item.atk, item.crit, item.hit, item.def_per), (shown.atk, shown.crit, shown.hit, shown.def_per));
        Assert.Equal(item.bp, shown.power);
    }

    [Fact]
    public void Sockets_count_in_the_total_whatever_the_hero_level()
    {
        cfdata.stoneDic[cfdata.TextKey(1, 3)] = new BaseRb_stone { type = 1, id = 3, atk = 12.5f, hit = 3 };
        cfdata.runeDic[2] = new BaseRb_rune { id = 2, atk = 40, def = 20, mhp = 400 };
        ItemRow(110001, atk: 100);
        HeroLv(1);
        var slot = Slot(1, Item(110001, 5));
        slot.InitStonePos(1);
        slot.stonePos[0].Config(1, 3);
        // The list index counts from 0 and the rune position from 1, so index 3 holds position 4.
        // The value 102 leads to rune row 2, whose attack of 40 appears in the total below.
        slot.runeList[3] = new RuneVo(1, 4, 102);
        slot.Calculate();

        Assert.Equal(100 + 12 + 40, slot.atk);   // 12.5 rounds to even
        Assert.Equal(3, slot.hit);
    }

    [Theory]
    [InlineData(5000, 5, 2)]       // 2.5, half to even
    [InlineData(5000, 3, 2)]       // 1.5, half to even
    [InlineData(1500, 1001, 150)]  // 150.15
    // Single precision decides these; in double precision the answer differs:
    //   0.15f x 30 rounds to exactly 4.5 in single precision -> 4   (0.15f x 30 in double: 4.50000018 -> 5)
    [InlineData(1500, 30, 4)]
    //   0.15f x 190 rounds to 28.500002 in single precision -> 29   (0.15 x 190 in double: 28.499999999999996 -> 28)
    [InlineData(1500, 190, 29)]
    public void The_prefix_bonus_is_a_single_precision_share_of_the_base_attributes(int rate, long baseAtk, long expected)
    {
        // The rate is in ten-thousandths: 1500 is a share of 0.15, and 0.15 x 1001 = 150.15 gives
        // 150.
        cfdata.prefixDic[cfdata.TextKey(1, 1)] = new BaseRb_prefix { type = 1, lv = 1, rate = rate };
        ItemRow(110001, atk: baseAtk);

        var slot = Slot(1, Item(110001, 5), prefix: 1);

        Assert.Equal(expected, slot.prefixVo.atk);
        Assert.Equal(baseAtk + expected, slot.atk);
    }

    [Fact]
    public void The_prefix_bonus_uses_the_base_attributes_only_and_the_current_level_only()
    {
        PrefixRows(1, 3);   // rates 1000, 2000, 3000
        ItemRow(110001, atk: 100);
        cfdata.randomAttrDic[(2, 5)] = new BaseRb_randonm_attr { type = 2, id = 5, atk = 1000 };
        var item = Item(110001, 5);
        // The random 1000 attack must stay out of the prefix share. Level 3 gives 3000/10000 x 100
        // = 30; counting the random attack would give 330, and adding up all three levels would
        // give 60.
        item.randomList.Add(new RandomAttrVo(2, 5));
        item.Calculate();

        var slot = Slot(1, item, prefix: 3);

        Assert.Equal(30, slot.prefixVo.atk);
        Assert.Equal(100 + 1000 + 30, slot.atk);
    }

    [Fact]
    public void A_blue_item_in_a_prefixed_slot_keeps_the_bonus_but_cannot_advance()
    {
        PrefixRows(1, 8);
        ItemRow(110001, atk: 300);
        // Stock and gold are ample and level 3 is below the last row, so the refusal can only come
        // from the item's colour.
        Goods.Add_Data(PrefixStone, 99);
        Goods.gold = 99999;

        var slot = Slot(1, Item(110001, 2), prefix: 3);   // blue: 0.267 x 300 = 80.1 -> 80

        Assert.Equal(24, slot.prefixVo.atk);              // 3000 / 10000 x 80
        Assert.Equal(1, slot.CheckPrefixUp());
        Assert.True(slot.IsPrefix());
    }

    /// <summary>
    /// The held amounts of 2 and 500 match the price exactly, so the passing case also fixes that
    /// limit as inclusive. The level 8 case holds nothing, which shows that the last row is tested
    /// before the material and the gold.
    /// </summary>
    [Theory]
    // item colour, prefix level, material held, gold held, code
    [InlineData(5, 0, 2, 500, 0)]
    [InlineData(5, 3, 1, 500, 3)]        // one material short
    [InlineData(5, 3, 2, 499, 4)]        // gold short
    [InlineData(5, 8, 0, 0, 2)]          // the last row: 2 even when short
    [InlineData(4, 0, 2, 500, 1)]        // not red
    [InlineData(-1, 0, 2, 500, 1)]       // no item
    public void Prefix_checks_in_order(int color, int prefix, int held, long gold, int code)
    {
        PrefixRows(1, 8);
        ItemRow(110001, atk: 100);
        Goods.Add_Data(PrefixStone, held);
        Goods.gold = gold;

        var slot = Slot(1, color < 0 ? null : Item(110001, color), prefix: prefix);
        Assert.Equal(code, slot.CheckPrefixUp());
    }

    [Fact]
    public void A_prefix_advance_pays_raises_and_recomputes()
    {
        PrefixRows(1, 8);
        ItemRow(110001, atk: 100);
        Goods.Add_Data(PrefixStone, 3);
        Goods.gold = 700;
        var slot = Slot(1, Item(110001, 5), prefix: 1);

        // One advance takes 2 stones and 500 gold, leaving 1 and 200. The level 2 rate adds
        // 2000/10000 x 100 = 20 attack without a separate Calculate call here.
        Assert.True(slot.UpPrefix());
        Assert.Equal(2, slot.prefix);
        Assert.Same(cfdata.prefixDic["1_2"], slot.prefixBasic);
        Assert.Equal(120, slot.atk);
        Assert.Equal((1, 200L), (Goods.GetNum(PrefixStone), Goods.gold));

        // A refused advance must take nothing: level, stones and gold all stay as the first
        // advance left them.
        Assert.False(slot.UpPrefix());            // one material short now
        Assert.Equal(2, slot.prefix);
        Assert.Equal((1, 200L), (Goods.GetNum(PrefixStone), Goods.gold));
    }

    [Fact]
    public void A_prefix_level_above_the_table_reads_an_empty_row()
    {
        ItemRow(110001, atk: 100);
        // No prefix rows are loaded, so level 12 has nothing to find. The bonus is then 0 and the
        // check answers 2, as it does on the last row, instead of throwing.
        var slot = Slot(1, Item(110001, 5), prefix: 12);   // from a save

        Assert.Equal(0, slot.prefixVo.atk);
        Assert.Equal(100, slot.atk);
        Assert.Equal(2, slot.CheckPrefixUp());
        Assert.Equal("神", QuModRb.PreSimpleName(slot.prefix));
    }

    [Fact]
    public void The_attribute_text_lists_the_base_lines_life_first_with_the_prefix_beside_them()
    {
        PrefixRows(1, 1);
        ItemRow(110001, atk: 50, mhp: 100);

        Assert.Equal("<color=#00ff00>生命: 100\n攻击: 50</color>", Slot(1, Item(110001, 5)).GetAttrString());
        // The bonus of 1000/10000 is shown beside each base value and not added to it: 10 for 100
        // life, 5 for 50 attack. The first argument is put before each line.
        Assert.Equal("<color=#ff0000>  生命: 100    +10\n  攻击: 50    +5</color>",
            Slot(1, Item(110001, 5), prefix: 1).GetAttrString("  ", COLOR_TYPE.red, COLOR_TYPE.blue));
        Assert.Equal("", Slot(1).GetAttrString());
    }

    [Fact]
    public void A_copy_changes_without_touching_its_source_but_shares_the_sockets()
    {
        Tracks();
        PrefixRows(1, 3);
        ItemRow(110001, atk: 100);
        var src = Slot(1, Item(110001, 5), stren: 50, prefix: 1);
        long total = src.atk;

        var copy = src.Copy();
        Assert.Equal(total, copy.atk);
        Assert.NotSame(src.strenVo, copy.strenVo);

        copy.prefix = 3;
        // The level and its row are separate fields, so a change by hand sets both before
        // Calculate. The bonus goes from 10 to 30, hence the 20 more attack.
        copy.prefixBasic = EquipModRb.PrefixBasic(1, 3, true);
        copy.Calculate();

        Assert.Equal(total + 20, copy.atk);
        Assert.Equal((1, total), (src.prefix, src.atk));
        // Sockets and item are the same objects in both slots, so editing a gem or rune through
        // the copy would also change the source.
        Assert.Same(src.stonePos, copy.stonePos);
        Assert.Same(src.runeList, copy.runeList);
        Assert.Same(src.equip, copy.equip);
    }
}
