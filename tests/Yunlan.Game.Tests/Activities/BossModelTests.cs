/*
 * Drives the field-boss and level-dungeon models through sweeps, won and lost fights, day changes
 * and save blocks, and checks what each one pays and counts. The usual path is to boot a host, put
 * a few rows in the boss table, call OnTimer twice, then call ScanBoss for an instant win or
 * IntoBoss for a battle. The first tick builds the roster and the second makes bosses ready, so a
 * test that skips one finds nothing to fight. A battle only advances while the host runs, so tests
 * run it until a counter or pop-up shows the result.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>Field bosses and level-boss dungeons on a driven clock, their fights run by the real battle.</summary>
public class BossModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the singletons and
    /// tables held in statics are reset even when an assertion has failed.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A booted game (shipped tables, the headless battle) whose roster is the rows given.</summary>
    private static HeadlessHost Game(int heroLv, long heroPower, params BaseRb_boss[] rows)
    {
        var host = Boot();
        // The table is emptied after the boot has loaded it and before the first OnTimer, which
        // builds the roster from whatever rows it finds then.
        cfdata.BossDic.Clear();
        foreach (var r in rows) cfdata.BossDic.Add(r.id, r);
        Hero(heroLv, heroPower);
        return host;
    }

    /// <summary>A hero of that level (its experience bar included) with the standard profile of that power.</summary>
    private static void Hero(int lv, long power)
    {
        HeroModRb.Ist.data = new HeroVo(lv);
        StandardHero(power, lv);
    }

    /// <summary>
    /// The defaults make a weak boss with three wins a day and a cooldown of 3600 seconds. org is
    /// the number of equipment pieces a win gives, and a drop entry holds four numbers: a chance
    /// out of 10000, the item id, and the smallest and largest amount.
    /// </summary>
    private static BaseRb_boss Row(int id, int lv, int pow = 1000, int maxnum = 3, int cd = 3600, int org = 1, int[][]? drop = null)
        => new() { id = id, lv = lv, pow = pow, maxnum = maxnum, cd = cd, name = "首领" + id, icon = id % 5, exp = 100, gold = 200, org = org, drop = drop };

    /// <summary>
    /// Closed pop-ups can stay in the view list with their old text, so only those not hidden count
    /// as shown.
    /// </summary>
    private static int RewardsShown() => Reward.viewList.list.Count(r => !r.IsHide && r.msg.Text == ChallengeFight.WIN_TITLE);

    /// <summary>Runs the fight in progress until its hand-back (or the revive pop-up).</summary>
    private static void Fight(HeadlessHost host, Func<bool> done) => Assert.True(host.RunUntil(done, 60 * 90), "the fight did not end");

    /// <summary>
    /// The two rows sit on either side of the sweep limit: 70 - 40 = 30 levels is enough for an
    /// instant win, while 70 - 41 = 29 must be fought.
    /// </summary>
    [Fact]
    public void Hero_70_sweeps_a_level_40_boss_at_once_but_fights_a_level_41_boss_in_a_real_battle()
    {
        var host = Game(70, 200_000, Row(1, 40), Row(2, 41));
        var m = BossModRb.Ist;
        var task = TaskFixture.Probe(TASK_COND_TYPE.boss);
        m.OnTimer();                                  // the first tick builds the roster...
        Assert.All(m.list, b => Assert.Equal(0, b.state));
        // ts is the end of the roster's day, 86400 seconds after Today().
        Assert.Equal(TimerModel.Today() + 86400, m.ts);
        m.OnTimer();                                  // ...the next makes the bosses ready
        var (b40, b41) = (m.list[0], m.list[1]);
        Assert.Equal((1L, 1L), (b40.state, b41.state));
        Assert.True(b40.IsScan());
        Assert.False(b41.IsScan());
        long gold = GoodsModRb.Ist.gold;
        int items = EquipModRb.Ist.list.Count;

        Assert.True(m.ScanBoss(b40));
        // A win moves the state from 1 (ready) to 2 (waiting), adds one to num and sets cd to the
        // moment of revival, here now plus the row's 3600 seconds.
        Assert.Equal((2L, 1, TimerModel.NowTime() + 3600), (b40.state, b40.num, b40.cd));
        Assert.Equal(1, task.num);
        Assert.Equal(gold + 200, GoodsModRb.Ist.gold);
        Assert.Equal(items + 1, EquipModRb.Ist.list.Count);
        Assert.Equal(1, RewardsShown());
        Assert.Equal(70, HeroModRb.HeroLv);
        // The refused sweep must leave b41 ready, since the battle below starts from that same
        // state.
        Assert.False(m.ScanBoss(b41));

        Assert.True(m.IntoBoss(b41));
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        var enemy = MonoMgr.Ist.list[1];
        Assert.Equal((MONSTER_TYPE.boss, "首领2", 1.5f), (enemy.type, enemy.name, enemy.isScale));
        Assert.Equal(PowerUtil.StandardPro(1000).mhp, enemy.mhp);
        Assert.Equal(0, b41.num);                     // no instant win
        // num rises only when the battle hands its win back to the model, so it doubles as the
        // signal that the fight is over.
        Fight(host, () => b41.num == 1);
        Assert.Null(m.currentVo);
        Assert.Equal(2, task.num);
        Assert.False(ChallengeFight.Running);
        // The stage does not resume in the same frame as the hand-back, so the host runs a little
        // longer before the state is read.
        host.Run(1.2f);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);          // the stage fights resume
    }

    /// <summary>
    /// With maxnum 3, the first two wins each start the one-hour cooldown, while the third sets cd
    /// to ts, the end of the roster's day.
    /// </summary>
    [Fact]
    public void A_boss_revives_after_its_cd_and_after_its_last_win_waits_for_the_next_roster()
    {
        var host = Game(70, 200_000, Row(1, 40));
        var m = BossModRb.Ist;
        m.OnTimer();
        m.OnTimer();
        var b = m.list[0];
        for (int win = 1; win <= 3; win++)
        {
            Assert.True(m.ScanBoss(b));
            Assert.Equal(win, b.num);
            // The third win leaves the loop before the cooldown steps, because its cd is no longer
            // an hour away.
            if (win == 3) break;
            // The limit is checked to the second: after 3599 seconds the boss still waits, and one
            // more second makes it ready.
            host.Clock.Advance(3599);
            m.OnTimer();
            Assert.Equal(2, b.state);
            host.Clock.Advance(1);
            m.OnTimer();
            Assert.Equal(1, b.state);
        }
        Assert.Equal(m.ts, b.cd);
        Assert.False(b.IsScan());
        // The clock lands exactly on ts, which is also the boss's cd. The boss must neither revive
        // nor be replaced at that second, since a revival would allow a fourth win; the rebuild
        // comes only once the time is past ts.
        host.Clock.Advance(m.ts - TimerModel.NowTime());
        m.OnTimer();
        Assert.Same(b, m.list[0]);                    // still the day's last win at the rebuild second
        Assert.Equal(2, b.state);
        host.Clock.Advance(1);
        m.OnTimer();
        var fresh = m.list.Single();
        Assert.NotSame(b, fresh);
        // The rebuild creates new BossVo objects in state 0, so a reference kept from the day
        // before is stale and the new boss needs one more tick to become ready.
        Assert.Equal((0L, 0), (fresh.state, fresh.num));
        m.OnTimer();
        Assert.Equal(1, fresh.state);
    }

    /// <summary>
    /// The hero is one level short of the boss, so the second tick leaves the state at 0. Id 77 has
    /// no row in the table, and entering it must give a message and leave the stage fights running.
    /// </summary>
    [Fact]
    public void A_boss_above_the_hero_stays_unavailable_and_an_unknown_one_is_refused()
    {
        Game(39, 1000, Row(1, 40));
        var m = BossModRb.Ist;
        m.OnTimer();
        m.OnTimer();
        Assert.Equal(0, m.list[0].state);
        Assert.False(m.IntoBoss(new BossVo(77)));
        Assert.Contains("功能未开启", MessageModel.msgList);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
    }

    /// <summary>
    /// A power of 100 against 1,000,000 makes the loss certain. A lost fight has no hand-back that
    /// raises num, so the revive pop-up is the signal to wait for; the boss stays ready and can be
    /// tried again.
    /// </summary>
    [Fact]
    public void A_lost_boss_fight_changes_nothing()
    {
        var host = Game(50, 100, Row(1, 40, pow: 1_000_000));
        var m = BossModRb.Ist;
        m.OnTimer();
        m.OnTimer();
        var b = m.list[0];
        var task = TaskFixture.Probe(TASK_COND_TYPE.boss);
        long gold = GoodsModRb.Ist.gold;

        Assert.True(m.IntoBoss(b));
        Fight(host, () => host.IsShown("mask/winLayer/Relive"));

        Assert.Equal((1L, 0), (b.state, b.num));
        Assert.Equal(0, task.num);
        Assert.Equal(gold, GoodsModRb.Ist.gold);
        Assert.Equal(0, RewardsShown());
    }

    [Fact]
    public void Level_dungeons_allow_three_won_fights_a_day_the_fourth_is_refused_and_a_loss_costs_none()
    {
        var host = Boot();
        Hero(60, 5_000_000);
        var d = DunLevelMould.Ist;
        // Init comes before the first tick: it prepares the dungeon model, and OnTimer then sets
        // the day's end in ts.
        d.Init();
        d.OnTimer();
        Assert.Equal(TimerModel.Today() + 86400, d.ts);
        var row = d.baseList.First(r => r.type == 1);
        long gold = GoodsModRb.Ist.gold;
        // Item 52 is what the chosen row drops, so its count before the fights is the base for the
        // sum after three wins.
        int stones = GoodsModRb.Ist.GetNum(52);

        for (int i = 1; i <= 3; i++)
        {
            Assert.True(d.IntoBoss(row));
            var enemy = MonoMgr.Ist.list[1];
            Assert.Equal((MONSTER_TYPE.dun_level, 1.5f), (enemy.type, enemy.isScale));
            Fight(host, () => d.count == i);
            // The short run lets the stage take over again before the next dungeon is entered.
            host.Run(1.2f);
        }
        // A dungeon drop entry is a pair of item id and amount, paid on each win, so three wins
        // add three times the amount.
        Assert.Equal(stones + 3 * row.drops![0][1], GoodsModRb.Ist.GetNum(52));
        Assert.True(GoodsModRb.Ist.gold > gold);
        Assert.False(d.IntoBoss(row));
        Assert.Contains("次数已用完", MessageModel.msgList);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);

        // One second past ts is needed, as with the boss roster, for the tick to clear the day's
        // count.
        host.Clock.Advance(d.ts + 1 - TimerModel.NowTime());
        d.OnTimer();
        Assert.Equal(0, d.count);

        Hero(60, 10);
        // The power of 5,000,000 against a hero of 10 forces a loss, which must leave count at 0
        // and so all three tries open.
        var strong = new Base_dunLevel { id = 99, type = 1, lv = 15, pow = 5_000_000, drops = new[] { new[] { 52, 1 } } };
        Assert.True(d.IntoBoss(strong));
        Fight(host, () => host.IsShown("mask/winLayer/Relive"));
        Assert.Equal(0, d.count);
        Assert.Equal(3, d.Left);
    }

    /// <summary>
    /// The boss has a power of 1,000,000,000 so that its fight is still running when the dungeon is
    /// entered a second later. Both use the same special-fight slot, so taking it must also clear
    /// the boss model's currentVo; otherwise the late BattleWin would pay for a boss that was never
    /// beaten.
    /// </summary>
    [Fact]
    public void A_second_special_fight_replaces_the_first_and_only_the_second_is_paid()
    {
        var host = Game(50, 5_000_000, Row(1, 40, pow: 1_000_000_000));
        var m = BossModRb.Ist;
        m.OnTimer();
        m.OnTimer();
        var b = m.list[0];
        var d = DunLevelMould.Ist;
        d.Init();
        d.OnTimer();
        var task = TaskFixture.Probe(TASK_COND_TYPE.boss);

        Assert.True(m.IntoBoss(b));
        host.Run(1f);
        Assert.True(d.IntoBoss(d.baseList[0]));
        Assert.Null(m.currentVo);                     // the boss fight is no longer pending
        Fight(host, () => d.count == 1);
        m.BattleWin();                                // a late hand-back of the replaced fight pays nothing

        Assert.Equal((1L, 0), (b.state, b.num));
        Assert.Equal(0, task.num);
        // The single pop-up belongs to the dungeon win.
        Assert.Equal(1, RewardsShown());
    }

    /// <summary>
    /// currentVo names the boss whose battle is running, and the hand-back pays that one. The sweep
    /// has to pay b40 without overwriting or clearing it, or the win over b41 would be lost or
    /// credited to the wrong boss.
    /// </summary>
    [Fact]
    public void A_sweep_during_a_running_boss_fight_keeps_that_fights_hand_back()
    {
        var host = Game(70, 200_000, Row(1, 40), Row(2, 41));
        var m = BossModRb.Ist;
        m.OnTimer();
        m.OnTimer();
        var (b40, b41) = (m.list[0], m.list[1]);

        Assert.True(m.IntoBoss(b41));
        Assert.True(m.ScanBoss(b40));                 // the panel reopened while the fight runs
        Assert.Same(b41, m.currentVo);
        Fight(host, () => b41.num == 1);

        Assert.Equal((1, 1), (b40.num, b41.num));
        Assert.Null(m.currentVo);
    }

    [Fact]
    public void Boss_equipment_is_orange_or_red_first_never_red_below_level_30_and_a_drop_hits_about_its_chance()
    {
        Boot();
        // The second entry would drop on every roll with its 10000, so the absence of item 14
        // shows that the short entry is skipped and not read with missing amounts.
        var low = Row(1, 29, org: 3, drop: new[] { new[] { 2500, 13, 1, 3 }, new[] { 10000, 14 } });
        var high = Row(2, 40, org: 3);
        int hits = 0;
        var amounts = new HashSet<int>();
        var colours = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            var r = BossModRb.GetReward_Boss(low);
            Assert.Equal((G_TYPE_ID.EXP_ID, 100), (r[0].gvo!.id, r[0].gvo!.num));
            Assert.Equal((G_TYPE_ID.GOLD_ID, 200), (r[1].gvo!.id, r[1].gvo!.num));
            var gem = r.Where(x => x.gvo?.id == 13).ToList();
            hits += gem.Count;
            foreach (var g in gem) amounts.Add(g.gvo!.num);
            Assert.DoesNotContain(r, x => x.gvo?.id == 14);   // an entry of fewer than four numbers is skipped
            var items = r.Where(x => x.evo is not null).Select(x => x.evo!).ToList();
            Assert.Equal(3, items.Count);
            // Colour 4 is orange and 5 is red. The level 29 boss is below the red limit, so its
            // first piece can only be 4, while the level 40 boss may give either.
            Assert.Equal(4, items[0].color);
            Assert.All(items, e => Assert.InRange(e.color, 2, 4));
            var top = BossModRb.GetReward_Boss(high).Where(x => x.evo is not null).Select(x => x.evo!.color).ToList();
            Assert.InRange(top[0], 4, 5);
            foreach (var c in top) colours.Add(c);
        }
        // A chance of 2500 in 10000 over 400 rolls gives about 100 hits. The range is wide enough,
        // more than four standard deviations each way, that chance alone will hardly ever fail the
        // test.
        Assert.InRange(hits, 60, 140);
        Assert.Equal(new[] { 1, 2, 3 }, amounts.OrderBy(x => x));
        Assert.Contains(5, colours);
    }

    /// <summary>
    /// In the saved block i, s, c and n stand for id, state, cd and num. Entries with id 0 or no id
    /// are dropped, unknown keys are ignored, and a missing or null number loads as 0.
    /// </summary>
    [Fact]
    public void The_boss_and_level_dungeon_blocks_round_trip_and_skip_bad_entries()
    {
        Game(50, 1000, Row(1, 40), Row(2, 41));
        var m = BossModRb.Ist;
        var text = "{\"list\":[{\"i\":1,\"s\":2,\"c\":4102444800,\"n\":2},{\"i\":0,\"s\":1},{\"s\":1},{\"i\":2,\"q\":5,\"n\":null}],\"ts\":1799971200}";

        BossSvz.Load(JsonNode.Parse(text));

        Assert.Equal(new[] { (1, 2L, 4102444800L, 2), (2, 0L, 0L, 0) }, m.list.Select(b => (b.id, b.state, b.cd, b.num)));
        // The block holds no table data, so the loaded boss has to find its row again through its
        // id.
        Assert.Equal(40, m.list[0].basic.lv);
        Assert.Equal(1799971200, m.ts);
        var saved = BossSvz.Fsave().ToJsonString();
        Assert.Equal("{\"list\":[{\"i\":1,\"s\":2,\"c\":4102444800,\"n\":2},{\"i\":2,\"s\":0,\"c\":0,\"n\":0}],\"ts\":1799971200}", saved);
        BossSvz.Load(JsonNode.Parse("{\"list\":null}"));
        Assert.Equal(2, m.list.Count);                // a null list leaves the roster
        m.SetData_Boss(new List<BossVo>());
        // An empty roster is written as null, which Load takes as "leave the list alone". The ts
        // survives too, as the block loaded before it had none.
        Assert.Equal("{\"list\":null,\"ts\":1799971200}", BossSvz.Fsave().ToJsonString());

        DunLevelSvz.Load(JsonNode.Parse("{\"count\":2,\"ts\":4102444800,\"x\":1}"));
        Assert.Equal((2, 4102444800L), (DunLevelMould.Ist.count, DunLevelMould.Ist.ts));
        Assert.Equal("{\"count\":2,\"ts\":4102444800}", DunLevelSvz.Fsave().ToJsonString());
    }
}
