/*
 * Tests the trial tower through its singleton M, partly in real fights run frame by frame and
 * partly by setting the floor and the fighting flag and calling BattleWin directly. M.dunLevel is
 * the highest floor cleared: EnterDungeon starts the one above it, and a win raises it by one,
 * pays and opens the TowerReward pop-up. BattleWin acts only while M.fighting is set, and starting
 * another special fight clears that flag. The sweep pays for the highest cleared floor and is
 * limited by M.scaned, which a new day sets back to 0.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.ShopFixture;

namespace Yunlan.Game.Tests;

/// <summary>The trial tower in the real battle: floors, the result pop-up's count-down, the daily sweep, the event log and the "Tower" block.</summary>
public class TowerModelTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    private static TowerModRb M => TowerModRb.Ist;

    private static SaveGame Game(int level = 129)
    {
        var g = NewGame(level);
        Strong(level);
        return g;
    }

    [Fact]
    public void Clearing_floor_5_pays_it_counts_the_confirm_down_and_enters_floor_6_on_the_fourth_tick()
    {
        var g = Game();
        var host = g.Host;
        // With 4 floors cleared, the next fight is floor 5.
        M.dunLevel = 4;
        long credit = GoodsModRb.Ist.credit;
        Assert.True(M.EnterDungeon());
        var enemy = MonoMgr.Ist.list[1];
        Assert.Equal((MONSTER_TYPE.tower, "塔灵", 1.5f), (enemy.type, enemy.name, enemy.isScale));
        Assert.True(host.RunUntil(() => M.dunLevel == 5, 60 * 60), "floor 5 was not won");

        var pop = TowerReward.Ist!;
        Assert.True(pop.Node.ActiveSelf);
        Assert.Equal("挑战成功", pop.msg.Text);
        Assert.Equal(credit + cfdata.TowerDic[5].c1, GoodsModRb.Ist.credit);
        // Credit and gems take the first two slots; the list may go on with drops, so only these
        // are compared.
        Assert.Equal(new[] { G_TYPE_ID.CRED_ID, G_TYPE_ID.GEM_ID }, pop.list.Take(2).Select(v => v.gvo!.id));
        var captions = new List<string> { pop.btnLable1.Text };
        bool entered = false;
        // Allows six seconds and records a caption only when it changes. Captions are read only
        // while the pop-up is shown, since it closes when the next floor starts.
        for (int i = 0; i < 60 * 6 && !entered; i++)
        {
            host.Frame();
            if (pop.Node.ActiveSelf && captions[^1] != pop.btnLable1.Text) captions.Add(pop.btnLable1.Text);
            entered = M.fighting;
        }
        Assert.True(entered, "the next floor did not start");
        // The plain caption stands until the first tick, the next three show 3, 2 and 1, and the
        // fourth enters the floor.
        Assert.Equal(new[] { "继续挑战", "继续挑战(3)", "继续挑战(2)", "继续挑战(1)" }, captions);
        Assert.False(pop.Node.ActiveSelf);
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        g.Host.Frames(2);
        Assert.Equal("试炼之塔6层", BattleView.Ist!.passTxt.Text);
    }

    [Fact]
    public void The_automatic_confirm_leaves_another_special_fight_running_but_a_press_goes_on()
    {
        var g = Game();
        M.dunLevel = 7;
        Assert.True(M.EnterDungeon());
        Assert.True(g.Host.RunUntil(() => M.dunLevel == 8, 60 * 60));
        DungeonModRb.num = 1;
        // The strong hero is swapped for a standard one so that this fight outlasts the
        // count-down.
        BattleTestKit.StandardHero(1000, 129);                  // a long fight
        Assert.True(DungeonModRb.Ist.IntoDungeon_Rb());        // the player starts the lord dungeon meanwhile
        // Just over four ticks, so the automatic confirm has fired by now.
        g.Host.Run(4.2f);

        Assert.False(TowerReward.Ist!.Node.ActiveSelf);
        Assert.False(M.fighting);
        Assert.True(DungeonModRb.Ist.fighting);
        Assert.Equal(MONSTER_TYPE.dungeon, MonoMgr.Ist.list[1].type);

        // Sets up a won floor by hand to bring the pop-up back without a second battle, while the
        // lord dungeon is still running.
        M.dunLevel = 8;
        M.fighting = true;
        M.BattleWin();
        TowerReward.Ist!.OnClickYes();                        // a press is the player's own choice
        Assert.True(M.fighting);
        Assert.False(DungeonModRb.Ist.fighting);
    }

    [Fact]
    public void The_confirm_below_the_next_floors_level_says_so_and_the_pop_up_closes()
    {
        var g = Game(36);
        M.dunLevel = 5;
        Assert.True(cfdata.TowerDic[7].lv > 36);
        // BattleWin raises 6 to 7 and opens the pop-up without a battle, leaving the level check
        // to the press.
        M.dunLevel = 6;
        M.fighting = true;
        M.BattleWin();
        TowerReward.Ist!.OnClickYes();
        g.Host.Frames(40);
        Assert.Contains("等级不足", g.Host.Toasts());
        Assert.False(TowerReward.Ist!.Node.ActiveSelf);
        Assert.False(M.fighting);
    }

    [Fact]
    public void At_the_top_floor_the_challenge_is_refused_with_a_message_box()
    {
        Game();
        M.dunLevel = GD.MAX_TOWER_LV;
        Assert.False(M.EnterDungeon());
        Assert.Equal("已经达到最高层数！", Alert.LastText);
        Assert.False(M.fighting);
        // There is no next floor at the top, so no power is shown for one.
        Assert.Equal(0, M.PowerShow());
    }

    [Fact]
    public void The_sweep_opens_from_floor_5_pays_the_highest_floor_once_a_day_and_the_new_day_lights_the_dot()
    {
        var g = Game(60);
        var host = g.Host;
        // Fixes the clock at noon so that no day change falls within the first part, then plays a
        // moment so the new date is taken over before the sweep.
        SetNow(host, Cn(2027, 3, 1, 12));
        g.Play(1.1f);
        M.dunLevel = 4;
        Assert.False(M.CheckScan());
        // Floor 4 gives an empty reward as well as a refused sweep, so the floor 5 limit is
        // checked in both places.
        Assert.Empty(M.ScanReward(cfdata.TowerDic[4], true));
        M.Scan();
        Assert.Equal(0, M.scaned);

        M.dunLevel = 5;
        // The floor was assigned directly, which tells no listener, so the event is raised by hand
        // before the dot is read.
        TowerModRb.mEvent_update?.Invoke();
        g.Play(0.6f);
        Assert.True(TowerRbPt.Red);
        var task = TaskFixture.Probe(TASK_COND_TYPE.tower);
        long credit = GoodsModRb.Ist.credit;
        M.Scan();
        Assert.Equal(1, M.scaned);
        Assert.Equal(credit + cfdata.TowerDic[5].c2, GoodsModRb.Ist.credit);
        Assert.Equal(1, task.num);
        Assert.Contains(Reward.viewList.list, r => !r.IsHide && r.msg.Text == "扫荡成功");
        M.Scan();
        // Still one payment above the starting credit: the second sweep of the day adds nothing.
        Assert.Equal(credit + cfdata.TowerDic[5].c2, GoodsModRb.Ist.credit);
        g.Play(0.6f);
        Assert.False(TowerRbPt.Red);

        // One second past midnight at UTC+8, the earliest the new day can be noticed by a tick.
        SetNow(host, Cn(2027, 3, 2, 0, 0, 1));
        g.Play(1.6f);
        Assert.Equal(0, M.scaned);
        Assert.True(TowerRbPt.Red);
    }

    [Fact]
    public void A_drop_previews_at_its_middle_count_and_rolls_between_its_bounds_half_of_the_time()
    {
        Game();
        M.dunLevel = 10;
        // A drop holds a chance out of 10000, a goods id and the lowest and highest count. The
        // second list has a chance of 0 and an entry that is too short; neither may appear in the
        // sweep preview.
        var row = new BaseRb_tower { id = 1, c1 = 7, gem1 = 3, c2 = 9, drops1 = new[] { new[] { 5000, 11, 3, 6 } }, drops2 = new[] { new[] { 0, 12, 1, 1 }, new[] { 1 } } };

        var preview = M.NewUpReward(row, true);
        // The middle of 3 and 6 is 4.5, cut to 4.
        Assert.Equal(new[] { (4, 7), (1, 3), (11, 4) }, preview.Select(v => (v.gvo!.id, v.gvo.num)));
        Assert.Equal(new[] { (4, 9) }, M.ScanReward(row, true).Select(v => (v.gvo!.id, v.gvo.num)));
        int hits = 0;
        for (int i = 0; i < 2000; i++)
        {
            var r = M.NewUpReward(row, false);
            // Credit and gems are always there in this row, so fewer than three entries means the
            // drop was not rolled.
            if (r.Count < 3) continue;
            hits++;
            Assert.InRange(r[2].gvo!.num, 3, 6);
        }
        // About 1000 hits are expected with a spread of roughly 22, so 100 either way leaves
        // chance failures very rare.
        Assert.InRange(hits, 900, 1100);
    }

    [Fact]
    public void Floors_100_105_and_110_go_to_the_event_log_and_95_and_101_do_not()
    {
        Game();
        var logged = new List<(LOG_TYPE, int)>();
        // Takes the place of the log's sender and keeps the type and value, so nothing has to be
        // sent to check the entries.
        Alog.Sender = (t, v, _) => logged.Add((t, v));
        // 95 is a multiple of five below 100 and 101 is above 100 but not a multiple, so each half
        // of the rule has a floor that fails it alone.
        foreach (var floor in new[] { 95, 100, 101, 105, 110 })
        {
            M.dunLevel = floor - 1;
            M.fighting = true;
            M.BattleWin();
            Assert.Equal(floor, M.dunLevel);
        }
        Assert.Equal(new[] { (LOG_TYPE.tower, 100), (LOG_TYPE.tower, 105), (LOG_TYPE.tower, 110) }, logged);
    }

    [Fact]
    public void A_lost_floor_changes_nothing_and_a_late_hand_back_of_a_replaced_fight_pays_nothing()
    {
        Game();
        M.dunLevel = 3;
        Assert.True(M.EnterDungeon());
        Assert.True(BossModRb.Ist.IntoBoss(new BossVo(1)));    // another special fight takes its place
        Assert.False(M.fighting);
        long credit = GoodsModRb.Ist.credit;
        // Stands for a result that arrives after the tower fight was replaced. The fighting flag
        // is already cleared, so neither the floor nor the credit may change.
        M.BattleWin();
        Assert.Equal(3, M.dunLevel);
        Assert.Equal(credit, GoodsModRb.Ist.credit);
    }

    [Fact]
    public void The_tower_block_round_trips()
    {
        Game();
        (M.dunLevel, M.scaned, M.ts) = (123, 1, 1_899_000_000);
        var text = TowerSvz.Fsave().ToJsonString();
        Assert.Equal("{\"l\":123,\"sc\":1,\"ts\":1899000000}", text);
        // Wipes the values so that the ones compared after loading can only come from the text.
        GameStatics.ResetAll();
        NewGame(1);
        M.ts = 0;
        TowerSvz.Load(JsonNode.Parse(text));
        Assert.Equal((123, 1, 1_899_000_000), (M.dunLevel, M.scaned, M.ts));
        // A null value keeps what is there, and an unknown key is ignored.
        TowerSvz.Load(JsonNode.Parse("{\"l\":null,\"x\":5}"));
        Assert.Equal(123, M.dunLevel);
    }
}
