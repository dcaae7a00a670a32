/*
 * Checks the ancient-boss model by booting a headless game and moving its clock by hand. Tests go
 * through Game(), which boots the host and sets up the hero, then fill or inspect the model's list
 * and due time `ts`, and call OnTimer, FlashBoss, IntoBoss or BattleWin directly. An arrival
 * depends on both the clock and a tick, so the clock must be advanced before OnTimer is called.
 * The model, the hero and the tables are reached through statics, which is why they are reset
 * after each test.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The ancient bosses on a driven clock: arrivals and their catch-up, the row served, the weighted prize, the fight and the save block.</summary>
public class ExbossModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case and disposes it afterwards, so static state
    /// changed by one case, such as the cleared boss tables, is reset before the next.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Boot comes first because the hero data and the standard hero are written into the statics of
    /// the started game.
    /// </summary>
    private static HeadlessHost Game(int heroLv = 80, long power = 2_000_000)
    {
        var host = Boot();
        HeroModRb.Ist.data = new HeroVo(heroLv);
        StandardHero(power, heroLv);
        return host;
    }

    /// <summary>
    /// Both level bounds are inclusive: a row with minlv 80 and maxlv 80 still serves a level 80
    /// hero.
    /// </summary>
    private static BaseRb_exboss Row(int id, int minlv, int maxlv, int lv = 80, int pow = 1000, int[][]? only = null)
        => new() { id = id, lv = lv, minlv = minlv, maxlv = maxlv, pow = pow, exp = 100, gold = 200, only = only };

    [Fact]
    public void The_first_run_brings_three_then_one_every_three_hours_up_to_five_and_a_full_list_restarts_the_wait()
    {
        var host = Game();
        var m = ExbossModRb.Ist;
        long now = TimerModel.NowTime();
        m.Init();
        Assert.Equal(3, m.list.Count);
        // Three hours are 10800 seconds, counted from the moment of the first run.
        Assert.Equal(now + 10800, m.ts);
        Assert.All(m.list, b => Assert.Equal(ExbossVo.IconName(b.icon), b.name));
        Assert.All(m.list, b => Assert.InRange(b.basic.minlv, 1, 80));
        m.Init();                                      // a later login brings none
        Assert.Equal(3, m.list.Count);

        host.Clock.Advance(10800);
        m.OnTimer();
        Assert.Equal(3, m.list.Count);                 // due, not past
        host.Clock.Advance(1);
        m.OnTimer();
        Assert.Equal(4, m.list.Count);
        // The next due time is the old one plus 10800, not the arrival time plus 10800: the boss
        // came at now + 10801, yet the next is due at now + 21600.
        Assert.Equal(now + 21600, m.ts);
        host.Clock.Advance(10800);
        // The clock stands at now + 21601, one second past due, so the first tick brings the fifth
        // boss; the second finds the list full and only moves `ts`.
        m.OnTimer();
        m.OnTimer();
        Assert.Equal(5, m.list.Count);
        host.Clock.Advance(20000);
        m.OnTimer();
        Assert.Equal(5, m.list.Count);
        Assert.Equal(TimerModel.NowTime() + 10800, m.ts);   // full: the next three hours start when one leaves
    }

    [Fact]
    public void With_five_waiting_a_boss_beaten_at_noon_brings_the_next_at_three()
    {
        var host = Game();
        var m = ExbossModRb.Ist;
        int id = cfdata.exbossList[0].id;
        m.list = Enumerable.Range(0, 5).Select(_ => new ExbossVo(id)).ToList();
        // A due time far in the past would bring a boss at once if there were room; with five
        // waiting, the tick sets it to three hours from now instead.
        m.ts = 1;
        m.OnTimer();
        long noon = TimerModel.NowTime();
        Assert.Equal(noon + 10800, m.ts);
        // BattleWin removes the boss held in `currentVo`, so it has to be set when no fight was
        // started through IntoBoss.
        m.currentVo = m.list[0];
        m.BattleWin();
        Assert.Equal(4, m.list.Count);
        // No tick runs between the win and this point, so the due time is still noon + 10800, and
        // at exactly that second nothing comes yet.
        host.Clock.Advance(10800);
        m.OnTimer();
        Assert.Equal(4, m.list.Count);
        host.Clock.Advance(1);
        m.OnTimer();
        Assert.Equal(5, m.list.Count);
    }

    [Fact]
    public void After_seven_hours_away_with_two_waiting_and_the_next_due_in_an_hour_three_ticks_fill_the_list()
    {
        var host = Game();
        var m = ExbossModRb.Ist;
        m.list = new List<ExbossVo> { new(cfdata.exbossList[0].id), new(cfdata.exbossList[0].id) };
        long back = TimerModel.NowTime();
        m.ts = back + 3600;
        // Seven hours are 25200 seconds, and arrivals fall due at 3600, 14400 and 25200 after
        // `back`. The ticks at 25201, 25202 and 25203 take one each, leaving `ts` at 36000.
        host.Clock.Advance(7 * 3600);
        int arrivals = 0;
        ExbossModRb.mEvent_updateList += () => arrivals++;
        for (int tick = 1; tick <= 3; tick++)
        {
            host.Clock.Advance(1);                      // the ticks after the return, one a second
            m.OnTimer();
            Assert.Equal(2 + tick, m.list.Count);     // one a tick
        }
        Assert.Equal(3, arrivals);
        Assert.Equal(back + 3600 + 3 * 10800, m.ts);
        // With the list full the leftover schedule is dropped, and the wait restarts from the
        // current time.
        m.OnTimer();
        Assert.Equal(5, m.list.Count);
        Assert.Equal(TimerModel.NowTime() + 10800, m.ts);
    }

    [Fact]
    public void A_boss_takes_the_last_row_serving_the_hero_and_none_comes_when_no_row_does()
    {
        Game(heroLv: 80);
        cfdata.exbossList.Clear();
        cfdata.exbossDic.Clear();
        // At level 80 rows 1 and 2 both serve and the later one wins; row 3 starts one level too
        // high. At level 95 no row fits, so FlashBoss adds nothing.
        foreach (var r in new[] { Row(1, 70, 90), Row(2, 80, 80), Row(3, 81, 90) })
        {
            cfdata.exbossList.Add(r);
            cfdata.exbossDic.Add(r.id, r);
        }
        var m = ExbossModRb.Ist;
        m.FlashBoss();
        m.FlashBoss();
        Assert.Equal(new[] { 2, 2 }, m.list.Select(b => b.id));
        HeroModRb.Ist.data.level = 95;
        m.FlashBoss();
        Assert.Equal(2, m.list.Count);
    }

    /// <summary>
    /// The draw is compared with each weight in turn and reduced by those it exceeds. With 3000 and
    /// 7000, a draw of 3000 is reached by the first entry; 3001 is not, leaving 1, which the second
    /// reaches.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 0, 0)]
    [InlineData(new[] { 1, 1 }, 1, 0)]
    [InlineData(new[] { 3000, 7000 }, 3000, 0)]
    [InlineData(new[] { 3000, 7000 }, 3001, 1)]
    [InlineData(new[] { 3000, 7000 }, 9999, 1)]
    [InlineData(new[] { 0, 5 }, 0, 0)]
    [InlineData(new[] { 0, 0 }, 0, 0)]
    public void The_special_prize_is_the_first_entry_whose_weight_reaches_the_rest_of_the_draw(int[] weights, int draw, int picked)
    {
        var host = Game();
        var only = weights.Select((w, i) => new[] { w, 100 + i, 1, 1 }).ToArray();
        // When all weights are zero no draw is queued, and the first entry is still expected.
        if (weights.Sum() > 0) host.Random.NextInts.Enqueue(draw);
        Assert.Equal(100 + picked, ExbossModRb.PickOnly(only)![1]);
    }

    [Fact]
    public void Weights_one_and_one_never_pick_the_second_and_3000_7000_pick_the_first_for_3001_draws()
    {
        var host = Game();
        int[][] Only(int a, int b) => new[] { new[] { a, 1, 1, 1 }, new[] { b, 2, 1, 1 } };
        int Firsts(int a, int b)
        {
            int n = 0;
            // Queues every possible draw from 0 to a + b - 1 once, so the count is exact rather
            // than statistical. Since a draw equal to the weight still picks the first entry, it
            // wins a + 1 draws.
            for (int r = 0; r < a + b; r++)
            {
                host.Random.NextInts.Enqueue(r);
                if (ExbossModRb.PickOnly(Only(a, b))![1] == 1) n++;
            }
            return n;
        }
        Assert.Equal(2, Firsts(1, 1));
        Assert.Equal(3001, Firsts(3000, 7000));
        // An entry of three numbers instead of four is not picked, even as the only one.
        Assert.Null(ExbossModRb.PickOnly(new[] { new[] { 5, 1, 1 } }));
    }

    [Fact]
    public void A_beaten_boss_pays_leaves_the_list_and_counts_for_the_boss_tasks_a_lost_one_waits()
    {
        var host = Game(heroLv: 80, power: 5_000_000);
        var m = ExbossModRb.Ist;
        m.Init();
        var task = TaskFixture.Probe(TASK_COND_TYPE.boss);
        var vo = m.list[1];
        long gold = GoodsModRb.Ist.gold;
        Assert.True(m.IntoBoss(vo));
        var enemy = MonoMgr.Ist.list[1];
        Assert.Equal((MONSTER_TYPE.exboss, 1.5f, vo.icon, vo.name), (enemy.type, enemy.isScale, enemy.icon, enemy.name));
        Assert.Equal(PowerUtil.StandardPro(vo.basic.pow).mhp, enemy.mhp);
        Assert.Contains(vo, m.list);                    // it waits until it is beaten
        // The limit turns a fight that is never won into a failed assertion instead of an endless
        // loop.
        Assert.True(host.RunUntil(() => !m.list.Contains(vo), 60 * 120), "the boss was not beaten");
        Assert.Null(m.currentVo);
        Assert.Equal(2, m.list.Count);
        Assert.Equal(1, task.num);
        Assert.Equal(gold + vo.basic.gold, GoodsModRb.Ist.gold);
        Assert.Equal(1, Reward.viewList.list.Count(r => !r.IsHide && r.msg.Text == ChallengeFight.WIN_TITLE));
        // `currentVo` is already null, so a second win finds no boss to remove, pay for or count.
        m.BattleWin();                                  // a late hand-back pays nothing
        Assert.Equal(2, m.list.Count);
        Assert.Equal(1, task.num);

        Assert.False(m.IntoBoss(new ExbossVo(9999)));
        Assert.False(m.IntoBoss(null));
        Assert.Equal(new[] { "功能未开启", "功能未开启" }, host.Toasts().ToArray());
    }

    [Fact]
    public void A_saved_boss_keeps_its_figure_and_name_and_the_block_comes_back_whole()
    {
        var host = Game();
        var m = ExbossModRb.Ist;
        int id = cfdata.exbossList[3].id;
        var a = new ExbossVo(id);
        a.SetIcon(3);
        var b = new ExbossVo(id);
        b.SetIcon(0);
        m.list = new List<ExbossVo> { a, b };
        // Larger than a 32-bit integer can hold, so the due time must stay a long through saving
        // and loading.
        m.ts = 5_000_000_000;
        var block = ExbossSvz.Fsave();
        Assert.Equal("{\"list\":[{\"i\":" + id + ",\"icon\":3},{\"i\":" + id + ",\"icon\":0}],\"ts\":5000000000}", block.ToJsonString());

        m.list = new List<ExbossVo>();
        m.ts = 0;
        var js = JsonNode.Parse(block.ToJsonString())!.AsObject();
        js["list"]!.AsArray().Add(new JsonObject { ["i"] = 0, ["icon"] = 1 });   // no valid id: dropped
        // An unknown key is ignored on loading and is absent when the block is saved again.
        js["x"] = 1;
        ExbossSvz.Load(js);
        var n = ExbossModRb.Ist;
        // The block holds no name; it is derived again from the saved icon.
        Assert.Equal(new[] { (3, "远古·魔化毒菇"), (0, "远古·史莱姆王") }, n.list.Select(v => (v.icon, v.name)));
        Assert.All(n.list, v => Assert.Same(cfdata.exbossDic[id], v.basic));
        Assert.Equal(5_000_000_000, n.ts);
        Assert.Equal(block.ToJsonString(), ExbossSvz.Fsave().ToJsonString());

        n.list.Clear();
        Assert.Null(ExbossSvz.Fsave()["list"]);
        Assert.Equal("", ExbossVo.IconName(5));
    }
}
