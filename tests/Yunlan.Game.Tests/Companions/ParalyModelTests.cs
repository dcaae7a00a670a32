/*
 * Exercises the shared paraly item list behind M and pins exact results: derived attributes,
 * return codes, merge and sort order, drop odds and saved JSON. The test framework builds a new
 * instance for each test, so the constructor loads the tables and sets a level 80 hero, and
 * Dispose resets the game statics before the next test. Bag puts an item in the shared list, and
 * Worn does the same and then wears it. The order of those calls matters, because later checks
 * read the list by position.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The paraly items on the shipped tables: attributes, strengthen, wear, merges, sort, texts, drops and the "PL" block.</summary>
public class ParalyModelTests : IDisposable
{
    private readonly HeadlessHost _host;

    public ParalyModelTests()
    {
        _host = GameBoot.Tables();
        // Level 80 is where the dots begin to light, so tests that don't care about the level
        // start past that gate.
        HeroModRb.Ist.data = new HeroVo(80);
    }

    public void Dispose() => GameStatics.ResetAll();

    private static ParalyModRb M => ParalyModRb.Ist;

    private static ParalyVo Bag(int type, int qua, int lv = 0)
    {
        var vo = new ParalyVo(type, qua, lv, EQUIP_POS.bag);
        M.SetData(vo);
        return vo;
    }

    /// <summary>
    /// The item goes through the bag first, and a refused wear fails the test here instead of in a
    /// later, less clear check.
    /// </summary>
    private static ParalyVo Worn(int type, int qua, int lv = 0)
    {
        var vo = Bag(type, qua, lv);
        Assert.True(M.OnParaly(vo));
        return vo;
    }

    [Fact]
    public void A_row_of_budget_100_all_in_attack_gives_111_attack_and_power_100_and_the_strengthen_suffix_from_level_1()
    {
        // The key is type and quality joined by an underscore. The rows must be in place before
        // the constructor runs, because the item's attributes are read from them.
        cfdata.paralyDic["9_1"] = new BaseRb_paraly { type = 9, qua = 1, rate = 100, atk_x = 1, maxlv = 5 };
        cfdata.paralyLvDic[0] = new BaseRb_paraly_lv { id = 0, pow = 0 };
        cfdata.paralyLvDic[1] = new BaseRb_paraly_lv { id = 1, pow = 90 };
        var vo = new ParalyVo(9, 1, 0, EQUIP_POS.bag);
        // The numbers agree with 0.9 power per point of attack: 100 / 0.9 = 111.1, cut to 111, and
        // 111 * 0.9 = 99.9, shown as power 100.
        Assert.Equal(111, vo.quaPro.atk);
        Assert.Equal(111, vo.atk);
        Assert.Equal(100, vo.power);
        Assert.Equal("攻击:  111", vo.GetAttrString());

        var up = new ParalyVo(9, 1, 1, EQUIP_POS.bag);
        // The strengthen share is kept apart from the quality share: 90 / 0.9 = 100, and the total
        // is 111 + 100 = 211.
        Assert.Equal(100, up.strenPro.atk);
        Assert.Equal(211, up.atk);
        Assert.Equal("    攻击:  111  +100", up.GetAttrString("    "));
    }

    [Fact]
    public void A_saved_item_whose_row_is_missing_keeps_its_type_and_quality_through_a_save()
    {
        // The shipped tables have no row for type 3 at quality 42, so attack and power are 0 while
        // the identity fields must survive.
        var vo = Bag(3, 42, 4);
        Assert.Equal((0L, 0L), (vo.atk, vo.power));
        Assert.Equal((3, 42, 4), (vo.type, vo.qua, vo.level));
        var js = ParalySvz.Fsave();
        // The exact text pins the save format: one-letter keys in alphabetical order, with the bag
        // position written as 1.
        Assert.Equal("{\"l\":4,\"p\":1,\"q\":42,\"t\":3}", js["list"]![0]!.ToJsonString());
        ParalySvz.Load(JsonNode.Parse(js.ToJsonString()));
        Assert.Equal((3, 42, 4), (M.list[0].type, M.list[0].qua, M.list[0].level));
    }

    /// <summary>
    /// The rows fix the precedence. Level 10 with no crystals answers 2, so material is tested
    /// before the cap, which answers 3 once there are 99. Level 60 answers 1 whatever the stock,
    /// and an item in the bag answers 4.
    /// </summary>
    [Theory]
    // level, crystals, worn, code
    [InlineData(0, 5, false, 4)]
    [InlineData(0, 5, true, 0)]
    [InlineData(10, 99, true, 3)]
    [InlineData(10, 0, true, 2)]
    [InlineData(3, 0, true, 2)]
    [InlineData(60, 999, true, 1)]
    public void Strengthen_codes_test_the_table_end_then_material_then_the_cap(int lv, int crystals, bool worn, int code)
    {
        GoodsModRb.Ist.Add_Data(G_TYPE_ID.PAR_ID, crystals);
        var vo = worn ? Worn(1, 1, lv) : Bag(1, 1, lv);
        Assert.Equal(code, vo.Check_Up());
        Assert.Equal(code == 0, vo.UpLevel());
        Assert.Equal(code == 0 ? lv + 1 : lv, vo.level);
        // The price comes from the row of the level before the step. That row is looked up only on
        // success, so level 60 never needs one.
        Assert.Equal(code == 0 ? crystals - ParalyModRb.GetLvBasic(lv, true)!.snum : crystals, GoodsModRb.Ist.GetNum(G_TYPE_ID.PAR_ID));
    }

    [Fact]
    public void Strengthening_a_worn_item_tells_the_hero_and_costs_the_row_of_the_level_it_leaves()
    {
        var vo = Worn(1, 2, 0);
        GoodsModRb.Ist.Add_Data(G_TYPE_ID.PAR_ID, 100);
        int changes = 0;
        // Subscribed after the item is worn, so the count covers the strengthening alone.
        ParalyModRb.mEvent_ParalyChange += () => changes++;
        long before = vo.power;
        Assert.True(vo.UpLevel());
        Assert.Equal(1, changes);
        Assert.Equal(100 - cfdata.paralyLvDic[0].snum, GoodsModRb.Ist.GetNum(G_TYPE_ID.PAR_ID));
        Assert.True(vo.power > before);
        // With one item worn, the hero's paraly total must equal that item's own attack, including
        // the new level.
        Assert.Equal(vo.atk, M.CalcHeroParaly().atk);
    }

    [Fact]
    public void Wearing_a_better_item_over_a_strengthened_one_takes_its_level_and_a_worse_one_takes_nothing()
    {
        var old = Worn(2, 2, 5);
        var better = Bag(2, 3, 0);
        // This third item tells a move to the end from a plain swap: had the two traded places,
        // the old item would not be last.
        Bag(5, 1);
        Assert.True(M.OnParaly(better));
        Assert.Equal((5, EQUIP_POS.use), (better.level, better.pos));
        // The level moves, it isn't copied: 5 goes to the better item and the old one drops to 0.
        Assert.Equal((0, EQUIP_POS.bag), (old.level, old.pos));
        Assert.Same(old, M.list[^1]);
        // The level row must follow the moved level, or the attributes would still be those of
        // level 0.
        Assert.Equal(ParalyModRb.GetLvBasic(5, true)!.pow, better.basic_lv.pow);

        var worse = Bag(4, 2, 0);
        var strong = Worn(4, 3, 5);
        Assert.True(M.OnParaly(worse));
        // Quality 2 replaces quality 3 in the slot, but no level moves down, so the stronger item
        // keeps its 5 in the bag.
        Assert.Equal((0, 5), (worse.level, strong.level));
        Assert.Single(M.GetParalyUsed(), v => v.type == 4);
        // The strong item was already pushed out of its slot, so taking it off is refused.
        Assert.False(M.OffParaly(strong));
        Assert.True(M.OffParaly(worse));
        Assert.Same(worse, M.list[^1]);
        Assert.False(M.OnParaly(null));
    }

    [Fact]
    public void Merging_levels_2_7_and_0_leaves_one_item_of_the_next_quality_at_level_7_before_and_after_a_reload()
    {
        var a = Bag(3, 1, 2);
        var b = Bag(3, 1, 7);
        var c = Bag(3, 1, 0);
        Assert.Equal(0, M.CheckComp(a, b, c));
        Assert.True(M.Comp(a, b, c, false));
        Assert.Single(M.list);
        // The first argument is the survivor. It is changed in place to quality 2 and takes the
        // highest of the levels 2, 7 and 0.
        Assert.Equal((2, 7), (a.qua, a.level));
        // A freshly built item is the yardstick: equal values show that the merge recomputed the
        // attributes for the new quality and level.
        var same = new ParalyVo(3, 2, 7, EQUIP_POS.bag);
        Assert.Equal((same.strenPro.atk, same.strenPro.hit, same.power), (a.strenPro.atk, a.strenPro.hit, a.power));

        ParalySvz.Load(JsonNode.Parse(ParalySvz.Fsave().ToJsonString()));
        var back = M.list.Single();
        Assert.Equal((3, 2, 7, same.power), (back.type, back.qua, back.level, back.power));
    }

    [Fact]
    public void The_merge_test_names_each_refusal_in_order()
    {
        var top = Bag(1, ParalyArt.MaxQua);
        var a = Bag(1, 1);
        var b = Bag(2, 1);
        var c = Bag(1, 2);
        // Built without SetData, so it matches in type and quality but is not in the list, which
        // is code 5.
        var outside = new ParalyVo(1, 1, 0, EQUIP_POS.bag);
        Assert.Equal(1, M.CheckComp(a, null, a));
        Assert.Equal(2, M.CheckComp(top, top, top));
        // The item a appears twice here too, yet the answer is 3: a differing type is reported
        // before a repeated item.
        Assert.Equal(3, M.CheckComp(a, b, a));
        Assert.Equal(4, M.CheckComp(a, c, a));
        Assert.Equal(5, M.CheckComp(a, outside, Bag(1, 1)));
        // The same item twice would merge an item into itself.
        Assert.Equal(5, M.CheckComp(a, a, Bag(1, 1)));
        Assert.False(M.Comp(a, a, a, false));
        // The list holds top, a, b, c and the two greens made inside the calls; no refused merge
        // removed anything.
        Assert.Equal(6, M.list.Count);
    }

    [Fact]
    public void Merge_all_turns_nine_greens_into_one_purple_past_a_top_quality_triple_and_sorts()
    {
        for (int i = 0; i < 3; i++) Bag(6, ParalyArt.MaxQua);
        // The levels run 0, 1, 2 three times. Nine greens make three blues, and those make one
        // purple.
        for (int i = 0; i < 9; i++) Bag(5, 1, i % 3);
        var worn = Worn(5, 1, 0);
        M.CompAll();
        // The worn green matches the nine in type and quality but is not used up, and the three
        // top items stay as they are.
        Assert.Equal(new[] { (5, 3, EQUIP_POS.bag), (5, 1, EQUIP_POS.use), (6, ParalyArt.MaxQua, EQUIP_POS.bag), (6, ParalyArt.MaxQua, EQUIP_POS.bag), (6, ParalyArt.MaxQua, EQUIP_POS.bag) },
            M.list.Select(v => (v.type, v.qua, v.pos)));
        // The highest level among the nine, 2, is carried up through both rounds of merging.
        Assert.Equal(2, M.list[0].level);
        Assert.Same(worn, M.list[1]);
    }

    [Fact]
    public void The_sort_orders_type_up_quality_down_and_level_up()
    {
        M.SetData(new List<ParalyVo>
        {
            new(2, 1, 0, EQUIP_POS.bag), new(1, 1, 3, EQUIP_POS.bag), new(1, 2, 0, EQUIP_POS.bag), new(1, 1, 1, EQUIP_POS.bag),
        });
        // No three of these items are alike, so merging changes nothing and only the sort shows.
        M.CompAll();
        Assert.Equal(new[] { (1, 2, 0), (1, 1, 1), (1, 1, 3), (2, 1, 0) }, M.list.Select(v => (v.type, v.qua, v.level)));
    }

    [Fact]
    public void The_best_bag_item_is_the_first_of_the_highest_colour_and_none_when_nothing_beats_the_worn_one()
    {
        Worn(1, 1);
        var blue1 = Bag(1, 2);
        Bag(1, 2);
        // Two blues tie, and the earlier one in the list wins.
        Assert.Same(blue1, M.BestParalyOnBag(1));
        Assert.True(M.CheckForUse(blue1));

        Worn(2, 2);
        var q3 = Bag(2, 3);
        Assert.Same(q3, M.BestParalyOnBag(2));
        // Type 3 has no item at all, worn or in the bag, so the answer is null.
        Assert.Null(M.BestParalyOnBag(3));
        Assert.Equal(0, M.AvgLv() - (0 + 0) / 2);
    }

    [Fact]
    public void The_mean_level_of_the_worn_items_rounds_down_and_is_0_with_nothing_worn()
    {
        // With nothing worn the count is zero, and the mean must come back as 0 instead of failing
        // on the division.
        Assert.Equal(0, M.AvgLv());
        Worn(1, 1, 3);
        Worn(2, 1, 4);
        Worn(3, 1, 4);
        // (3 + 4 + 4) / 3 = 3.67, cut to 3.
        Assert.Equal(3, M.AvgLv());
        Assert.Equal(3, M.StarNum());
    }

    [Fact]
    public void The_text_builders_write_the_percentages_and_the_seven_paralysis_lines()
    {
        // Percent fields are in hundredths of a percent, so 150 reads 1.5%; 25 is 0.25 and rounds
        // to 0.3%. Times are in ten-thousandths of a second, so 15000 reads 1.5.
        var b = new BasePro { atk_per = 150, ten_per = 25, para = 250, pts = 15000, repa = 100, para_add = 300, para_rec = 450, pts_rec = 5 };
        Assert.Equal("  攻击加成: 1.5%\n  抗暴加成: 0.3%", ParalyVo.GetPerStr(b, "  "));
        Assert.Equal("麻痹概率: 2.5%\n麻痹时间: 1.5秒\n麻痹抵抗: 1%\n麻痹伤害增加: 3%\n受到麻痹伤害减免: 4.5%\n受到麻痹时间减少: 0.1%", ParalyVo.GetParaStr(b, ""));
        // Without a paralysis chance the same pts field is labelled as added time instead of as
        // the paralysis time itself.
        Assert.Equal("麻痹时间增加: 0.5秒", ParalyVo.GetParaStr(new BasePro { pts = 5000 }, ""));
        Assert.Equal("", ParalyVo.GetParaStr(new BasePro(), ""));
        // Index 6 lies past the named qualities and falls back to the name of 0.
        Assert.Equal(new[] { "普通", "绿色", "蓝色", "紫色", "橙色", "红色", "普通" }, Enumerable.Range(0, 7).Select(ParalyVo.QualityName));
    }

    [Fact]
    public void Drops_come_85_12_2_5_and_half_a_percent_by_quality_and_evenly_by_type()
    {
        // Five counters cover qualities 0 to 4, so a drop of quality 5 would fail with an index
        // error.
        var q = new int[5];
        var t = new int[7];
        const int N = 100_000;
        for (int i = 0; i < N; i++)
        {
            var vo = ParalyModRb.DropParaly();
            q[vo.qua]++;
            t[vo.type]++;
            Assert.Equal((0, EQUIP_POS.bag), (vo.level, vo.pos));
        }
        Assert.InRange(q[1], 0.84 * N, 0.86 * N);
        Assert.InRange(q[2], 0.11 * N, 0.13 * N);
        Assert.InRange(q[3], 0.022 * N, 0.028 * N);
        // The narrowest band: 500 expected, give or take 100, with a standard deviation near 22,
        // so chance alone hardly ever breaks it.
        Assert.InRange(q[4], 0.004 * N, 0.006 * N);
        for (int i = 1; i <= 6; i++) Assert.InRange(t[i], N / 6 - 800, N / 6 + 800);
    }

    [Fact]
    public void The_block_keeps_95_bag_items_and_6_worn_in_order_an_empty_list_is_null_and_type_0_is_dropped()
    {
        Assert.Equal("{\"list\":null}", ParalySvz.Fsave().ToJsonString());
        for (int t = 1; t <= 6; t++) Worn(t, 2, t);
        for (int i = 0; i < 95; i++) Bag(i % 6 + 1, i % 4 + 1, i % 11);
        var text = ParalySvz.Fsave().ToJsonString();
        // ToList takes the snapshot now; a lazy query would read the list only after it has been
        // emptied and reloaded.
        var before = M.list.Select(v => (v.type, v.qua, v.level, v.pos)).ToList();
        M.SetData(new List<ParalyVo>());
        ParalySvz.Load(JsonNode.Parse(text));
        Assert.Equal(before, M.list.Select(v => (v.type, v.qua, v.level, v.pos)));
        // The six worn items don't count towards the bag, and the free cells go below zero: 90 -
        // 95 = -5.
        Assert.Equal(95, M.BagNum);
        Assert.True(M.IsFull);
        Assert.Equal(-5, M.CellNum);

        // The first entry is dropped for its type 0. In the second, the unknown key is ignored, a
        // null level reads as 0 and a missing position as none.
        ParalySvz.Load(JsonNode.Parse("{\"list\":[{\"t\":0,\"q\":1},{\"t\":2,\"q\":1,\"x\":9,\"l\":null}]}"));
        Assert.Equal((2, 1, 0, EQUIP_POS.none), (M.list.Single().type, M.list[0].qua, M.list[0].level, M.list[0].pos));
        ParalySvz.Load(JsonNode.Parse("{\"list\":null}"));
        Assert.Empty(M.list);
        ParalySvz.Load(null);
        Assert.Empty(M.list);
    }

    [Fact]
    public void The_dots_light_for_a_strengthenable_worn_item_and_for_a_better_bag_item_from_level_80()
    {
        HeroModRb.Ist.data = new HeroVo(79);
        ParalyRbPt.Ist.Init();
        Worn(1, 1);
        Bag(1, 2);
        GoodsModRb.Ist.Add_Data(G_TYPE_ID.PAR_ID, 50);
        ParalyRbPt.Ist.OnTimer();
        // A better item and enough crystals are both there, so the level alone keeps the dots
        // dark.
        Assert.False(ParalyRbPt.Red || ParalyRbPt.Red_new);

        HeroModRb.Ist.data = new HeroVo(80);
        int updates = 0;
        ParalyRbPt.mEvent_update += () => updates++;
        M.SetData(Bag(2, 1));
        ParalyRbPt.Ist.OnTimer();
        Assert.True(ParalyRbPt.Red);
        Assert.True(ParalyRbPt.Red_new);
        // Both flags changed in one tick, and listeners are told once.
        Assert.Equal(1, updates);
        M.OnParaly(M.BestParalyOnBag(1));
        M.OnParaly(M.BestParalyOnBag(2));
        // Spending the last crystals leaves the worn items nothing to be strengthened with, so
        // that dot must go out as well.
        GoodsModRb.Ist.UseGoods(G_TYPE_ID.PAR_ID, 50);
        ParalyRbPt.Ist.OnTimer();
        Assert.False(ParalyRbPt.Red_new);
        Assert.False(ParalyRbPt.Red);
    }

    [Fact]
    public void A_reward_list_hands_its_paraly_items_to_the_bag_even_past_90()
    {
        for (int i = 0; i < 90; i++) Bag(1, 1);
        var list = new List<MixVo> { new() { plvo = ParalyModRb.DropParaly() }, new() { gvo = new GoodsVo(G_TYPE_ID.PAR_ID, 3) }, new() { plvo = ParalyModRb.DropParaly() } };
        ChallengeFight.Pay(list, false);
        // The bag already holds 90, yet both rewards are added instead of being lost, in the order
        // of the list.
        Assert.Equal(92, M.BagNum);
        Assert.Same(list[2].plvo, M.list[^1]);
        Assert.Equal(3, GoodsModRb.Ist.GetNum(G_TYPE_ID.PAR_ID));
    }
}
