/*
 * Drives ShopModRb directly, without the shop window, and reads back the stock, the purse and the
 * counters. A test starts with NewGame, and where the hour matters it then calls SetNow, so that
 * OnTimer or Play works from a known time at UTC+8. Several tests edit the singletons and the
 * cfdata tables in place, and Dispose calls GameStatics.ResetAll so that the next test does not
 * inherit those edits.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.ShopFixture;

namespace Yunlan.Game.Tests;

/// <summary>The mystery shop's restocks on a driven clock, the paid restocks, the purchases and the "shop" block.</summary>
public class ShopModelTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Looks the singleton up on each use, because the round-trip test resets the statics halfway
    /// and an instance kept from before could belong to the old game.
    /// </summary>
    private static ShopModRb M => ShopModRb.Ist;

    /// <summary>
    /// nextHour counts from midnight of 1 March at UTC+8, so 28 means 04:00 on the 2nd. The rows
    /// stand one second before a slot or exactly on it: 9:59:59 gives 10, but 10:00:00 gives 16, as
    /// the next slot must be later than now.
    /// </summary>
    [Theory]
    [InlineData(9, 59, 59, 10)]
    [InlineData(10, 0, 0, 16)]
    [InlineData(0, 0, 0, 4)]
    [InlineData(3, 59, 59, 4)]
    [InlineData(4, 0, 0, 10)]
    [InlineData(21, 59, 59, 22)]
    [InlineData(23, 0, 0, 28)]     // 04:00 of the next day
    public void A_timed_restock_sets_the_next_one_to_the_first_slot_after_it(int h, int mi, int s, int nextHour)
    {
        var g = NewGame(20);
        long now = Cn(2027, 3, 1, h, mi, s);
        SetNow(g.Host, now);
        // A due time equal to now makes the restock due on this very call, and the cleared flag
        // shows that the restock itself sets it.
        M.nextflash_time = now;
        M.mystery_red = 0;

        M.OnTimer();

        Assert.Equal(Cn(2027, 3, 1, 0) + nextHour * 3600L, M.nextflash_time);
        Assert.Equal(ShopModRb.MAX_NUM, M.mystery_goods.Count);
        Assert.Equal(1, M.mystery_red);
        // Each offer's level range has to include the hero's level, 20.
        Assert.All(M.mystery_goods, vo => Assert.InRange(20, vo.basic.minlv, vo.basic.maxlv));
    }

    [Fact]
    public void Below_level_10_nothing_restocks_and_a_game_reaching_it_at_13_00_restocks_at_once_and_next_at_16_00()
    {
        var g = NewGame(9);
        SetNow(g.Host, Cn(2027, 3, 1, 13));
        g.Play(2);
        Assert.Empty(M.mystery_goods);
        // The due time stays 0, which lies in the past, so the first tick at level 10 restocks at
        // once instead of waiting for 16:00.
        Assert.Equal(0, M.nextflash_time);

        MainFixture.LevelTo(10);
        g.Play(1.1f);

        Assert.Equal(10, M.mystery_goods.Count);
        Assert.Equal(Cn(2027, 3, 1, 16), M.nextflash_time);
        Assert.True(ShopModRb.num_ts > 0);
    }

    [Fact]
    public void Six_paid_restocks_cost_105_gold_a_seventh_does_nothing_and_after_midnight_the_price_is_5_again()
    {
        var g = NewGame(30);
        SetNow(g.Host, Cn(2027, 3, 1, 12));
        // Lets the timed restock happen before the gold is set, so the sums below contain paid
        // restocks only.
        g.Play(1.1f);
        var gm = GoodsModRb.Ist;
        gm.gold = 1000;
        var prices = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            prices.Add(M.FLASH_GOLD);
            var before = M.mystery_goods;
            Assert.True(M.Cost2Flash());
            // A restock puts a new list in place instead of refilling the old one, so identity
            // tells whether one took place. The refused seventh attempt below is checked the same
            // way.
            Assert.NotSame(before, M.mystery_goods);
        }
        Assert.Equal(new[] { 5, 10, 15, 20, 25, 30 }, prices);
        // 5 + 10 + 15 + 20 + 25 + 30 = 105: each paid restock raises the next price by 5.
        Assert.Equal(1000 - 105, gm.gold);

        var stock = M.mystery_goods;
        Assert.False(M.Cost2Flash());
        Assert.Equal(1000 - 105, gm.gold);
        Assert.Same(stock, M.mystery_goods);

        // One second past midnight, followed by a tick: the day's count of paid restocks goes back
        // to 0, and the price, which depends on it, to 5.
        SetNow(g.Host, Cn(2027, 3, 2, 0, 0, 1));
        g.Play(1.1f);
        Assert.Equal(0, ShopModRb.num);
        Assert.Equal(5, M.FLASH_GOLD);
    }

    [Fact]
    public void A_paid_restock_without_an_eligible_row_or_without_gold_takes_nothing()
    {
        var g = NewGame(30);
        g.Play(1.1f);
        var gm = GoodsModRb.Ist;
        // One less than the first price of 5.
        gm.gold = 4;
        Assert.False(M.Cost2Flash());
        Assert.Equal((4L, 0), (gm.gold, ShopModRb.num));

        gm.gold = 1000;
        // With no candidate rows the refusal has to come before the payment: gold and the day's
        // count both stay as they were.
        M.mystery.Clear();
        Assert.False(M.Cost2Flash());
        Assert.Equal((1000L, 0), (gm.gold, ShopModRb.num));
    }

    [Fact]
    public void Two_rows_of_weight_5_fill_about_71_percent_of_the_stock_with_the_first()
    {
        NewGame(30);
        M.mystery.Clear();
        cfdata.mysteryshopDic.Clear();
        foreach (var id in new[] { 1, 2 })
        {
            var r = new BaseRb_shop { id = id, type = 1, gid = 11, num = 1, ptype = 2, price = 1, rand = 5, minlv = 1, maxlv = 129 };
            // The same row object goes into the candidate list and the table, since the count
            // below compares an offer's row with M.mystery[0] by reference.
            M.mystery.Add(r);
            cfdata.mysteryshopDic.Add(id, r);
        }
        int first = 0, all = 0;
        for (int i = 0; i < 400; i++)
        {
            M.Flash_Mystery();
            first += M.mystery_goods.Count(v => v.basic == M.mystery[0]);
            all += M.mystery_goods.Count;
        }
        // 400 restocks of 10 offers each. Two rows fill all ten places, so a row may be drawn more
        // than once per stock.
        Assert.Equal(4000, all);
        // Equal weights do not mean equal shares: the row listed first is favoured, so row order
        // matters. For 4000 independent draws at 0.71 the standard deviation is about 0.007, which
        // puts both bounds at least four deviations away.
        Assert.InRange(first / (double)all, 0.68, 0.75);
    }

    [Fact]
    public void Three_units_of_a_credit_row_cost_60_credit_grant_30_goods_and_count_once_towards_the_buy_tasks()
    {
        NewGame(30);
        var row = new BaseRb_shop { id = 99, type = 2, gid = 11, num = 10, ptype = 4, price = 20 };
        M.gemshop.Add(row);
        // Row 99 is not in the table, so the offer is pointed by hand at the row just added to
        // gemshop.
        var vo = new ShopVo(99, 2) { basic = row };
        var gm = GoodsModRb.Ist;
        gm.credit = 100;
        int stones = gm.GetNum(11);
        var task = TaskFixture.Probe(TASK_COND_TYPE.buy);
        int updates = 0;
        ShopModRb.mEvent_update += () => updates++;

        Assert.True(M.Buy(vo, 3));

        // 3 units at 20 leave 100 - 60 = 40, and 3 times 10 goods make 30. The task and the update
        // event count the purchase, not its units.
        Assert.Equal(40, gm.credit);
        Assert.Equal(stones + 30, gm.GetNum(11));
        Assert.Equal(1, task.num);
        Assert.Equal(1, updates);
        // The 40 credit left would pay for two units, not three. The refusal leaves credit and
        // task as they were.
        Assert.Equal(ShopModRb.BUY_SHORT, M.Check_Buy(vo, 3));
        Assert.False(M.Buy(vo, 3));
        Assert.Equal((40, 1), (gm.credit, task.num));
        Assert.Equal("积分不足", ShopModRb.RefuseText(vo, ShopModRb.BUY_SHORT));
    }

    [Fact]
    public void A_mystery_offer_sells_once_and_an_offer_not_of_the_shop_is_refused()
    {
        NewGame(30);
        M.Flash_Mystery();
        var vo = M.mystery_goods.First(v => v.basic.ptype == 2);
        var gm = GoodsModRb.Ist;
        gm.gold = 1_000_000;
        var task = TaskFixture.Probe(TASK_COND_TYPE.buy);

        Assert.True(M.Buy(vo, 5));                // the quantity of a mystery offer is always one
        Assert.Equal(1_000_000 - vo.basic.price, gm.gold);
        Assert.Equal(1, vo.state);
        Assert.Equal(ShopModRb.BUY_INVALID, M.Check_Buy(vo, 1));
        Assert.False(M.Buy(vo, 1));
        Assert.Equal(1_000_000 - vo.basic.price, gm.gold);

        var stray = new ShopVo(12345, 1);          // a saved id that is not in the table: a blank row
        // A blank row costs 0, so the purse alone would not stop it; Buy has to refuse it because
        // it is no offer of the shop.
        Assert.Equal(0, stray.basic.price);
        Assert.False(M.Buy(stray, 1));
        Assert.False(M.Buy(null, 1));
        Assert.Equal(1, task.num);
    }

    [Fact]
    public void The_box_ticket_tab_is_paid_with_box_tickets_and_refuses_what_they_do_not_pay()
    {
        NewGame(30);
        var vo = M.gem_goods.First(v => v.basic.type == 3 && v.basic.gid == 50);
        var gm = GoodsModRb.Ist;
        // Sets the tickets to exactly twice the price; the amount added is negative if the new
        // game holds more than that.
        gm.Add_Data(G_TYPE_ID.BOX_ID, 2 * vo.basic.price - gm.GetNum(G_TYPE_ID.BOX_ID));
        long gold = gm.gold;
        int eggs = gm.GetNum(50);

        Assert.Equal(2, ShopModRb.MaxNum(vo.basic));
        Assert.Equal(ShopModRb.BUY_SHORT, M.Check_Buy(vo, 3));
        Assert.False(M.Buy(vo, 3));
        Assert.True(M.Buy(vo, 2));

        Assert.Equal(0, gm.GetNum(G_TYPE_ID.BOX_ID));
        Assert.Equal(eggs + 2, gm.GetNum(50));
        Assert.Equal(gold, gm.gold);
        Assert.Equal("宝箱钥匙不足", ShopModRb.RefuseText(vo, ShopModRb.BUY_SHORT));
    }

    [Fact]
    public void The_shop_block_round_trips_and_skips_stock_entries_without_an_id()
    {
        var g = NewGame(30);
        M.Flash_Mystery();
        M.mystery_goods[2].state = 1;
        M.nextflash_time = 1_900_000_000;
        M.mystery_red = 1;
        ShopModRb.num = 4;
        ShopModRb.num_ts = 1_899_990_000;
        var ids = M.mystery_goods.Select(v => v.id).ToList();
        var block = ShopSvz.Fsave();
        Assert.Equal(new[] { "ms", "nt", "red", "num", "nts" }, block.Select(p => p.Key));
        // An entry with id 0 is added to the saved text, and Load has to drop it: the ids read
        // back must equal those taken before.
        block["ms"]!.AsArray().Add(new JsonObject { ["id"] = 0, ["st"] = 0, ["ty"] = 1 });
        var text = block.ToJsonString();

        GameStatics.ResetAll();
        // At level 1 the shop does not restock by itself, so what is found after Load comes from
        // the block.
        NewGame(1);
        ShopSvz.Load(JsonNode.Parse(text));

        Assert.Equal(ids, M.mystery_goods.Select(v => v.id));
        Assert.Equal(1, M.mystery_goods[2].state);
        Assert.All(M.mystery_goods, v => Assert.Equal(1, v.basic.type));
        Assert.Equal((1_900_000_000L, 1, 4, 1_899_990_000L), (M.nextflash_time, M.mystery_red, ShopModRb.num, ShopModRb.num_ts));
        // Null, missing and unknown keys leave the values already loaded untouched.
        ShopSvz.Load(JsonNode.Parse("{\"ms\":null,\"num\":null,\"x\":1}"));
        Assert.Equal(10, M.mystery_goods.Count);
        Assert.Equal(4, ShopModRb.num);

        // A stock entry whose row has gone stays a mystery offer that sells nothing, also after a save.
        int fixedId = cfdata.gemshopDic.Keys.First();
        // The invented id exists only in the credit table. If loading a mystery offer fell back on
        // that table, the price would not be 0.
        Assert.False(cfdata.mysteryshopDic.ContainsKey(fixedId + 10_000));
        cfdata.gemshopDic.Add(fixedId + 10_000, cfdata.gemshopDic[fixedId]);
        M.mystery_goods = new List<ShopVo> { new(fixedId + 10_000, 1) };
        ShopSvz.Load(JsonNode.Parse(ShopSvz.Fsave().ToJsonString()));
        Assert.Equal(0, M.mystery_goods[0].basic.price);
        // Plenty of credit, so that the refusal cannot come from an empty purse.
        GoodsModRb.Ist.credit = 1_000_000;
        Assert.False(M.Buy(M.mystery_goods[0], 1));

        M.mystery_goods.Clear();
        Assert.Null(ShopSvz.Fsave()["ms"]);
    }
}
