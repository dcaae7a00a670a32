/*
 * Checks exploration through a running game: tests set the clock with SetNow and then call Play,
 * so that the game's own tick notices the new time. A start takes gold, raises the day's count
 * `num` and moves the model from IDLE to EXPLORING; the tick moves it to FINISHED once `ts` is
 * reached, and GetReward brings it back to IDLE. Setting the clock without playing on changes no
 * state. The model lives in statics, which are reset after each test.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.ShopFixture;

namespace Yunlan.Game.Tests;

/// <summary>Exploration on a driven clock: five a day, the gold cost, the timed finish, the collection and the "Explore" block.</summary>
public class ExploreModelTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Reads the singleton anew on each use, so the tests still reach the current model after a
    /// restart or a reset.
    /// </summary>
    private static ExploreModRb M => ExploreModRb.Ist;

    [Fact]
    public void The_sixth_start_of_a_day_is_refused_and_the_first_tick_after_midnight_gives_five_more()
    {
        var g = NewGame(40);
        SetNow(g.Host, Cn(2027, 3, 1, 12));
        // Lets the game take in the new date first, so that a day change cannot clear the count
        // after the starts below.
        g.Play(1.1f);
        GoodsModRb.Ist.gold = 100_000_000;
        for (int i = 0; i < 5; i++)
        {
            Assert.True(M.StartExplore());
            // Skips the wait and the reward: only the state goes back, while `num` keeps counting
            // towards the limit of five.
            M.state = ExploreModRb.IDLE;
        }
        long gold = GoodsModRb.Ist.gold;
        Assert.False(M.StartExplore());
        g.Host.Frames(40);
        Assert.Contains("今日探索次数已用完，请明天再来！", g.Host.Toasts());
        // A refused start takes no gold and does not raise the count.
        Assert.Equal((5, gold), (M.num, GoodsModRb.Ist.gold));

        SetNow(g.Host, Cn(2027, 3, 2, 0, 0, 1));
        g.Play(1.1f);
        Assert.Equal(0, M.num);
        Assert.True(M.StartExplore());
    }

    [Fact]
    public void An_expedition_started_at_23_50_finishes_on_time_across_the_day_and_counts_for_its_day()
    {
        var g = NewGame(40);
        SetNow(g.Host, Cn(2027, 3, 1, 23, 50));
        g.Play(1.1f);
        var row = ExploreModRb.GetLvBasic(40, false)!;
        // The purse holds exactly the cost, so the start must succeed and leave zero.
        long gold = GoodsModRb.Ist.gold = row.cost;
        Assert.True(M.StartExplore());
        Assert.Equal((1, ExploreModRb.EXPLORING, 0L), (M.num, M.state, GoodsModRb.Ist.gold));
        long end = M.ts;
        // The clock ran on for about a second before the start, hence the margin of two seconds.
        Assert.InRange(end - Cn(2027, 3, 1, 23, 50), row.time, row.time + 2);

        SetNow(g.Host, Cn(2027, 3, 2, 0, 0, 1));
        g.Play(1.1f);
        // Midnight clears the count but leaves the running expedition alone, so it does not use up
        // one of the new day's five.
        Assert.Equal((0, ExploreModRb.EXPLORING), (M.num, M.state));
        SetNow(g.Host, end - 1);
        // Half a second from end - 1 is still before the end, so the state must not change.
        g.Play(0.5f);
        Assert.Equal(ExploreModRb.EXPLORING, M.state);
        SetNow(g.Host, end);
        g.Play(1.1f);
        Assert.Equal(ExploreModRb.FINISHED, M.state);
    }

    [Fact]
    public void Short_gold_and_a_level_without_a_row_are_refused_and_change_nothing()
    {
        var g = NewGame(39);
        g.Play(1.1f);
        // Ample gold makes the missing row for level 39 the only possible reason for the refusal;
        // afterwards level 40 has a row and the purse is one coin short.
        GoodsModRb.Ist.gold = 1_000_000;
        Assert.False(M.StartExplore());
        MainFixture.LevelTo(40);
        GoodsModRb.Ist.gold = ExploreModRb.GetLvBasic(40, false)!.cost - 1;
        Assert.False(M.StartExplore());
        g.Host.Frames(60);
        // The filter keeps only messages about exploration, since other toasts may appear as well.
        Assert.Equal(new[] { "无法进行探索！", "金币不足，无法进行探索！" }, g.Host.Toasts().Where(t => t.Contains("探索")));
        Assert.Equal((0, ExploreModRb.IDLE), (M.num, M.state));
        Assert.False(M.GetReward());
    }

    [Fact]
    public void A_finished_expedition_is_collectable_after_a_restart_and_pays_the_row_it_was_started_on()
    {
        var start = new DateTime(2027, 3, 1, 2, 0, 0, DateTimeKind.Utc);
        var first = SaveGame.Launch(utcStart: start).NewGame();
        MainFixture.LevelTo(45);
        first.Play(1.1f);
        GoodsModRb.Ist.gold = 1_000_000;
        Assert.True(M.StartExplore());
        var row = M.data!;
        SetNow(first.Host, M.ts);
        first.Play(1.1f);
        Assert.Equal(ExploreModRb.FINISHED, M.state);
        Assert.True(SD.Ist.SaveGame(null) > 0);
        var block = JsonNode.Parse(first.Unsigned())!["Explore"]!;
        Assert.Equal((2, row.id), ((int)block["s"]!, (int)block["id"]!));

        var again = SaveGame.Launch(first.Data, utcStart: start.AddDays(3)).Load();
        // The new level would suggest a different row, so the check below shows that the row comes
        // from the saved id and not from the hero's level.
        MainFixture.LevelTo(65);
        again.Play(1.1f);
        Assert.Equal(ExploreModRb.FINISHED, M.state);
        Assert.Same(cfdata.exploreDic[row.id], M.data);
        Assert.True(M.GetReward());
        var pop = Reward.viewList.list.Single(r => !r.IsHide && r.msg.Text == "获得奖励");
        Assert.Equal((G_TYPE_ID.EXP_ID, row.exp), (pop.list[0].gvo!.id, pop.list[0].gvo!.num));
        Assert.Equal(ExploreModRb.IDLE, M.state);
        Assert.False(M.GetReward());
    }

    [Fact]
    public void The_dot_shows_a_finished_expedition_and_affordable_ones_but_gold_counts_only_after_a_collection()
    {
        var g = NewGame(40);
        g.Play(1.1f);
        var cost = ExploreModRb.GetLvBasic(40, false)!.cost;
        GoodsModRb.Ist.gold = cost - 1;
        // Raises the update event by hand because the gold was set directly; the short play that
        // follows gives the dot time to refresh.
        ExploreModRb.mEvent_update?.Invoke();
        g.Play(0.6f);
        Assert.False(ExploreRbPt.Red);
        // The purse now holds cost + 9, enough for a start, yet the dot stays off.
        GoodsModRb.Ist.AddGold(10);                           // no expedition today yet: the wallet alone does not count
        g.Play(0.6f);
        Assert.False(ExploreRbPt.Red);

        Assert.True(M.StartExplore());
        g.Play(0.6f);
        Assert.False(ExploreRbPt.Red);
        SetNow(g.Host, M.ts);
        // Long enough for the tick that finishes the expedition and for the dot to refresh after
        // it.
        g.Play(1.6f);
        Assert.True(ExploreRbPt.Red);
        // Emptied so that after the collection neither a finished expedition nor an affordable one
        // is left to light the dot.
        GoodsModRb.Ist.gold = 0;
        Assert.True(M.GetReward());
        g.Play(0.6f);
        Assert.False(ExploreRbPt.Red);
        GoodsModRb.Ist.AddGold(cost);                          // after a collection the wallet counts
        g.Play(0.6f);
        Assert.True(ExploreRbPt.Red);
    }

    [Fact]
    public void The_explore_block_round_trips_and_leaves_out_the_row_when_none_is_held()
    {
        NewGame(40);
        (M.num, M.state, M.ts, M.current_time, M.data) = (3, 1, 4_000_000_000, 1_800_000_000, cfdata.exploreDic.Values.First());
        var text = ExploreSvz.Fsave().ToJsonString();
        Assert.Equal("{\"n\":3,\"s\":1,\"ts\":4000000000,\"tc\":1800000000,\"id\":1}", text);
        M.data = null;
        Assert.False(ExploreSvz.Fsave().ContainsKey("id"));
        // Wipes the model so that the values checked after Load can come only from the text. At
        // level 1 the row is still found, by its id.
        GameStatics.ResetAll();
        NewGame(1);
        ExploreSvz.Load(JsonNode.Parse(text));
        Assert.Equal((3, 1, 4_000_000_000L, 1_800_000_000L, 1), (M.num, M.state, M.ts, M.current_time, M.data!.id));
    }
}
