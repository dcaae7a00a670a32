/*
 * Checks the game's equipment tables against the rules the forge code counts on. The constructor
 * loads the tables into the static cfdata dictionaries, and the tests read those directly or
 * through the lookups of EquipModRb. One group of tests checks shape: how many rows there are,
 * which keys exist and where each range ends. Another walks the prices level by level, and the
 * rest build items, slots and single upgrades and compare their power. A change to the table data
 * that breaks a count, an id or a ratio shows up here.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The shipped equipment tables: their shape, their prices and their balance at the top levels.</summary>
public class EquipTableTests
{
    /// <summary>
    /// The item levels that exist for each part. Six parts times these 13 levels give the 78 rows
    /// expected below, so a new level changes both places.
    /// </summary>
    private static readonly int[] ItemLevels = { 1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120 };

    public EquipTableTests()
    {
        // xUnit creates a new instance for each test case, so the tables are loaded before every
        // one of them.
        GameBoot.Tables();
    }

    [Fact]
    public void Items_come_for_every_part_and_level_with_their_own_names()
    {
        Assert.Equal(78, cfdata.equipDic.Count);
        foreach (var row in cfdata.equipDic.Values)
        {
            // The id is built from part and level: part 1 at level 1 is 110001, and part 6 at
            // level 120 is 160120. Other tests here compose ids the same way.
            Assert.Equal(100000 + row.type * 10000 + row.level, row.typeid);
            Assert.InRange(row.type, 1, 6);
            Assert.Contains(row.level, ItemLevels);
            Assert.False(string.IsNullOrEmpty(row.name));
            Assert.True(PowerUtil.Power(row) > 0);
        }
        Assert.Equal(78, cfdata.equipDic.Values.Select(r => r.name).Distinct().Count());

        var starter = new EquipVo(110001) { color = 1 };
        starter.Calculate();
        Assert.True(starter.atk > 0 && starter.bp > 0);
    }

    [Fact]
    public void Every_random_kind_has_24_levels_of_one_growing_attribute()
    {
        Assert.Equal(14 * 24, cfdata.randomAttrDic.Count);
        for (int kind = 1; kind <= 14; kind++)
        {
            // Starting from zero makes the level 1 value itself have to be positive.
            long last = 0;
            for (int lv = 1; lv <= 24; lv++)
            {
                var r = new RandomAttrVo(kind, lv);
                var values = new[] { r.atk, r.def, r.mhp, r.hit, r.dge, r.crit, r.ten,
                    r.atk_per, r.def_per, r.mhp_per, r.hit_per, r.dge_per, r.crit_per, r.ten_per };
                // Assert.Single returns the one non-zero value and fails on none or on two, so a
                // kind that fed two attributes would be caught here.
                long v = Assert.Single(values, x => x != 0);
                Assert.True(v > last, $"kind {kind} level {lv}");
                last = v;
            }
        }
    }

    [Fact]
    public void Every_level_row_is_present()
    {
        // These comparisons are by sequence, so a missing key, an extra key and keys out of order
        // all fail.
        Assert.Equal(Enumerable.Range(0, 9), cfdata.suitDic.Keys);
        Assert.Equal(Enumerable.Range(1, 120), cfdata.strenLvDic.Keys);
        Assert.Equal(Enumerable.Range(1, 45), cfdata.starLvDic.Keys);
        Assert.Equal(Enumerable.Range(1, 13), cfdata.runeDic.Keys);
        Assert.NotEmpty(cfdata.enchantLvDic);
        for (int part = 1; part <= 6; part++)
        {
            Assert.NotNull(EquipModRb.StrenBasic(part, false));
            Assert.NotNull(EquipModRb.EnchantBasic(part, false));
            Assert.True(EquipModRb.StarBasic(part, false)!.stid > 0);
            for (int lv = 1; lv <= 8; lv++) Assert.NotNull(EquipModRb.PrefixBasic(part, lv, false));
            // Level 9 must give null: callers can tell the top prefix level, 8, by the missing
            // next row. Gems are held to the same rule at 31 below.
            Assert.Null(EquipModRb.PrefixBasic(part, 9, false));

            int gem = EquipModRb.GetStoneTypeByPos(part);
            Assert.True(gem > 0, "no gem for part " + part);
            Assert.True(EquipModRb.GetStidByType(gem) > 0);
            for (int lv = 1; lv <= 30; lv++) Assert.NotNull(EquipModRb.StoneBasic(gem, lv, false));
            Assert.Null(EquipModRb.StoneBasic(gem, 31, false));
        }
    }

    [Fact]
    public void Enchant_rows_exist_but_no_enchant_can_be_bought()
    {
        var row = cfdata.enchantLvDic[1];
        // Puts the row's own material in the bag first, so a shortage of it cannot be what makes
        // Check_Up answer 3.
        GoodsModRb.Ist.Add_Data(row.stid, row.snum);
        Assert.Equal(3, new EnchantVo(1, 0).Check_Up());
    }

    [Fact]
    public void Prices_grow_smoothly_with_the_level()
    {
        // Equal neighbours pass, a fall does not, and a step may reach four times the last price
        // plus 10. After 100 the limit is 410; the added 10 lets a price start at 0. The final
        // check rejects a table that stays flat.
        static void Grows(IEnumerable<long> prices, string what)
        {
            var p = prices.ToList();
            for (int i = 1; i < p.Count; i++)
            {
                Assert.True(p[i] >= p[i - 1], what + " falls at " + i);
                Assert.True(p[i] <= p[i - 1] * 4 + 10, what + " jumps at " + i);
            }
            Assert.True(p[^1] > p[0], what + " never grows");
        }

        Grows(cfdata.strenLvDic.Values.Select(r => r.gold), "strengthen gold");
        Grows(cfdata.strenLvDic.Values.Select(r => (long)r.snum), "strengthen stones");
        Grows(cfdata.starLvDic.Values.Select(r => r.gold), "star gold");
        Grows(cfdata.starLvDic.Values.Select(r => (long)r.snum), "star stones");
        for (int part = 1; part <= 6; part++)
        {
            Grows(Enumerable.Range(1, 8).Select(lv => EquipModRb.PrefixBasic(part, lv, true)!.gold), "prefix gold");
            Grows(Enumerable.Range(1, 8).Select(lv => (long)EquipModRb.PrefixBasic(part, lv, true)!.snum), "prefix material");
            int gem = EquipModRb.GetStoneTypeByPos(part);
            Grows(Enumerable.Range(1, 30).Select(lv => EquipModRb.StoneBasic(gem, lv, true)!.gold), "gem gold");
            Grows(ItemLevels.Select(l => (long)EquipModRb.GetRbDg(100000 + part * 10000 + l, true)!.price), "break price");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_track_adds_a_felt_share_at_the_top_and_no_value_nears_the_32_bit_limit(int part)
    {
        var item = new EquipVo(100000 + part * 10000 + 120) { color = 5 };
        item.Calculate();
        // Every track stands at its last level: 120, 45 and 8 are the ends of the ranges checked
        // above.
        var slot = new EquipPart { type = part, stren = 120, star = 45, prefix = 8, equip = item };
        slot.Config();
        // The sockets and the rune list must exist before they are filled, and Calculate comes
        // last so that the slot's totals include them.
        slot.InitStonePos(EquipModRb.GetStoneTypeByPos(part));
        foreach (var s in slot.stonePos) s.Config(s.type, 30);
        slot.InitRuneList(part);
        for (int i = 0; i < 4; i++) slot.runeList[i] = new RuneVo(part, i + 1, RuneVo.GetSubType(part) + 13);
        slot.Calculate();

        long Power(BasePro b) => PowerUtil.Power(b);
        var tracks = new (string Name, long Power)[]
        {
            ("strengthen", slot.strenVo!.power),
            ("star", slot.starVo!.power),
            ("gems", slot.stonePos.Sum(s => s.power)),
            ("runes", slot.runeList.Sum(r => r.power)),
            ("prefix", Power(slot.prefixVo)),
        };
        // Each track must bring at least a tenth of the bare item's power: for an item of 5000
        // that is 500.
        foreach (var (name, power) in tracks)
            Assert.True(power * 10 >= item.bp, $"{name} adds only {power} to an item of {item.bp}");

        var all = new[] { slot.atk, slot.def, slot.mhp, slot.hit, slot.dge, slot.crit, slot.ten,
            slot.atk_per, slot.def_per, slot.mhp_per, slot.hit_per, slot.dge_per, slot.crit_per, slot.ten_per, slot.power };
        // The ceiling is 21474836, a hundredth of the int range, which leaves room for sums and
        // products of these values.
        Assert.All(all, v => Assert.InRange(v, 0, int.MaxValue / 100));
        Assert.True(slot.power > item.bp * 2);
    }

    [Fact]
    public void A_first_level_of_each_track_is_worth_something_for_every_part()
    {
        for (int part = 1; part <= 6; part++)
        {
            Assert.True(new StrenVo(part, 1).power > 0);
            Assert.True(new StarVo(part, 1).power > 0);
            Assert.True(new StoneVo(1, EquipModRb.GetStoneTypeByPos(part), 1).power > 0);
            Assert.True(new RuneVo(part, 1, RuneVo.GetSubType(part) + 1).power > 0);
        }
    }
}
