/*
 * Checks the seven-day investment plan, first through its window and then through the model. Buy
 * takes 9800 gems and starts the plan at day 1; each rollover raises `day`, and Reward pays a
 * reached day once and marks its slot in `reward`. The plan ends only when day 7 has passed and
 * all seven returns are claimed. The plan's state is held in static fields of InvestModel, so
 * NextDay must move the clock and run a frame before a new day shows there.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The seven-day investment plan on a driven clock, opened from the home menu.</summary>
public sealed class InvestTests
{
    private const string Win = "mask/winLayer/Invest7View";
    private const string Btn = "mask/menuLayer/HomeView/inverstBtn";

    /// <summary>
    /// Moves the clock by a day and runs one frame of just over a second so that the rollover is
    /// noticed.
    /// </summary>
    private static void NextDay(HeadlessHost host)
    {
        host.Clock.Advance(86400);
        // Not time away from the game: no offline reward.
        MonModRb.Ist.ts += 86400;
        host.Frame(1.01f);
    }

    /// <summary>
    /// Only active children are counted, and days start at 1, so day 1 is element 0.
    /// </summary>
    private static Node Item(HeadlessHost host, int day)
        => host.Get(Win + "/win/list").FindDeep("layout")!.Children.Where(c => c.ActiveSelf).ElementAt(day - 1);

    [Fact]
    public void The_plan_is_bought_from_the_home_menu_for_9800_gems_and_a_reached_day_is_claimed()
    {
        var host = PlayerGame.Start();
        host.Press(Btn);
        var v = host.Get(Win).GetComponent<Invest7View>()!;
        Assert.Equal(("需要钻石:9800", "投资"), (v.txt.Text, v.btnTxt.Text));
        Assert.Equal(7, v.cells.ItemNum());
        host.Press(Win + "/win/btn");
        Assert.Contains("钻石不足", host.Toasts());
        Assert.False(InvestModel.isActive);

        // Tops the purse up to exactly the price, so the purchase must leave zero.
        GoodsModRb.Ist.AddGem(9800 - GoodsModRb.Ist.gem);
        host.Press(Win + "/win/btn");
        Assert.Contains("投资成功", host.Toasts());
        Assert.Equal((0, true, 1), (GoodsModRb.Ist.gem, InvestModel.isActive, InvestModel.day));
        Assert.Equal("已投资", v.btnTxt.Text);
        Assert.False(v.txt.Node.ActiveSelf);
        Assert.False(v.btn.Interactable);
        // Day 2 has not been reached, so its button stays locked.
        Assert.False(Item(host, 2).GetComponent<Invest7Item>()!.btn.Interactable);

        host.Press(Item(host, 1).Child("btn")!);
        Assert.Contains("领取成功", host.Toasts());
        Assert.Equal((1500, 1), (GoodsModRb.Ist.gem, InvestModel.reward[1]));
        Assert.Equal("已领取", Item(host, 1).GetComponent<Invest7Item>()!.btnTxt.Text);
        // Buying again while a plan runs does nothing.
        GoodsModRb.Ist.AddGem(9800);
        InvestModel.Ist.Buy();
        // The 1500 gems claimed plus the 9800 just added, with nothing taken by the second
        // purchase.
        Assert.Equal(11300, GoodsModRb.Ist.gem);
    }

    [Fact]
    public void Seven_returns_total_13500_gems_43_eggs_and_950_stones_and_a_seventh_claim_on_day_7_ends_the_plan_at_the_next_rollover()
    {
        var host = PlayerGame.Start();
        GoodsModRb.Ist.AddGem(9800);
        // The gem baseline has the price subtracted because it is read before the purchase; the
        // final difference is then the returns alone.
        int gem0 = GoodsModRb.Ist.gem - 9800, egg0 = GoodsModRb.Ist.GetNum(50), stone0 = GoodsModRb.Ist.GetNum(52);
        InvestModel.Ist.Buy();
        for (int d = 1; d <= 7; d++)
        {
            Assert.Equal(d, InvestModel.day);
            InvestModel.Ist.Reward(d);
            // No rollover after the seventh claim, so the plan is still seen as active on day 7
            // with everything claimed.
            if (d < 7) NextDay(host);
        }
        Assert.Equal((13500, 43, 950), (GoodsModRb.Ist.gem - gem0, GoodsModRb.Ist.GetNum(50) - egg0, GoodsModRb.Ist.GetNum(52) - stone0));
        Assert.True(InvestModel.isActive);
        InvestModel.Ist.Reward(7);
        Assert.Contains("已领取", host.Toasts());
        NextDay(host);
        Assert.False(InvestModel.isActive);
        // The rollover that ends the plan still raises the day.
        Assert.Equal(8, InvestModel.day);
    }

    [Fact]
    public void Unclaimed_returns_wait_as_long_as_the_plan_runs_and_the_last_claim_after_day_7_ends_it_at_once()
    {
        var host = PlayerGame.Start();
        GoodsModRb.Ist.AddGem(9800);
        InvestModel.Ist.Buy();
        // Nine rollovers from day 1 give day 10; unclaimed returns keep the plan running past day
        // 7.
        for (int i = 0; i < 9; i++) NextDay(host);
        Assert.Equal((10, true), (InvestModel.day, InvestModel.isActive));
        for (int d = 1; d <= 6; d++) InvestModel.Ist.Reward(d);
        // Slot 7 is still open, so another rollover does not end the plan.
        NextDay(host);
        Assert.True(InvestModel.isActive);
        // Day 7 is already past, so the last claim ends the plan without waiting for a rollover.
        InvestModel.Ist.Reward(7);
        Assert.False(InvestModel.isActive);
        // Without a plan a claim does nothing and says nothing; a new plan starts afresh at day 1.
        int toasts = host.Toasts().Count;
        InvestModel.Ist.Reward(1);
        Assert.Equal(toasts, host.Toasts().Count);
        GoodsModRb.Ist.AddGem(9800);
        InvestModel.Ist.Buy();
        // Buying again clears the slots, so old claims do not block the new plan.
        Assert.Equal((1, true, 0), (InvestModel.day, InvestModel.isActive, InvestModel.reward.Sum()));
    }

    [Fact]
    public void The_invest_block_keeps_the_day_stamp_flag_and_slots_and_reads_short_or_missing_slots_as_zero()
    {
        GameBoot.Tables();
        InvestModel.day = 4; InvestModel.ts = 1_700_000_000; InvestModel.isActive = true;
        // Eight slots for seven days: the index is the day number, and slot 0 belongs to no day.
        InvestModel.reward = new[] { 0, 1, 1, 0, 1, 0, 0, 0 };
        var block = InvestSvz.Fsave();
        Assert.Equal("{\"day\":4,\"ts\":1700000000,\"ac\":true,\"reward\":[{\"i\":0},{\"i\":1},{\"i\":1},{\"i\":0},{\"i\":1},{\"i\":0},{\"i\":0},{\"i\":0}]}", block.ToJsonString());
        InvestModel.reward = new int[8];
        InvestSvz.Load(JsonNode.Parse(block.ToJsonString()));
        Assert.Equal(new[] { 0, 1, 1, 0, 1, 0, 0, 0 }, InvestModel.reward);

        // A null slot reads as zero, and the missing ones are filled with zeros up to eight.
        InvestSvz.Load(JsonNode.Parse("{\"reward\":[null,{\"i\":1}]}"));
        Assert.Equal(new[] { 0, 1, 0, 0, 0, 0, 0, 0 }, InvestModel.reward);
        InvestSvz.Load(JsonNode.Parse("{\"reward\":5}"));
        Assert.Equal(new int[8], InvestModel.reward);
        InvestSvz.Load(null);
        // None of the last three loads carried a day, so the value loaded before them is kept.
        Assert.Equal(4, InvestModel.day);
    }
}
