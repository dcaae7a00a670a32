/*
 * Plays the lord dungeon, the tower and the exploration by pressing scene nodes by path, then
 * compares what the windows show with the model singletons behind them. Each test starts its own
 * host, lets frames or seconds run where the game needs time to react, and takes the view object
 * from its Kx singleton once the window has been opened. The game's state is static and shared by
 * the tests, so Dispose resets it after each one. Expected costs and credit rewards are looked up
 * through the tables or models instead of being written out.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// The lord dungeon, the trial tower and the exploration pressed through the pointer from a new game: the battle
/// scene's buttons, the windows' buttons, the tower's result pop-up and the sweep.
/// </summary>
public class TowerScreenTests : IDisposable
{
    public const string TowerBtn = "mask/sceneLayer/BattleView/towerBtn";
    public const string DungeonBtn = "mask/sceneLayer/BattleView/dungeonBtn";
    public const string Tower = "mask/winLayer/TowerView";
    public const string Dungeon = "mask/winLayer/DungeonView";
    public const string Explore = "mask/winLayer/ExploreView";
    public const string Pop = "mask/winLayer/TowerReward";
    public const string Box = "mask/topLayer/Alert/";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The top level goes in before time runs; the 1.2 seconds give the scene time to take in the
    /// change before a test presses anything.
    /// </summary>
    private static HeadlessHost Rich()
    {
        var host = PlayerGame.StartRich();
        ShopFixture.Strong(PlayerGame.TopLevel);
        host.Run(1.2f);
        return host;
    }

    [Fact]
    public void Below_level_30_and_36_the_battle_buttons_refuse()
    {
        var host = PlayerGame.Start();
        MainFixture.LevelTo(29);
        host.Press(DungeonBtn);
        host.Press(TowerBtn);
        host.Frames(60);
        Assert.False(host.IsShown(Dungeon));
        Assert.False(host.IsShown(Tower));
        // Level 29 is one below the lower limit, so both presses are refused, and the texts come
        // in the order of the presses. The filter drops unrelated toasts.
        Assert.Equal(new[] { "等级达到30级后开启", "等级达到36级后开启" }, host.Toasts().Where(t => t.StartsWith("等级达到", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_tower_window_shows_the_next_floor_and_its_first_clear_and_its_challenge_wins_a_floor_in_battle()
    {
        var host = Rich();
        host.Press(TowerBtn);
        var v = DungeonConKx.Ist.towerView!;
        Assert.True(host.IsShown(Tower));
        Assert.Equal("第1层\n难度:" + cfdata.TowerDic[1].pow + "战力", v.nameTxt.Text);
        Assert.False(v.scanBtn.Node.ActiveSelf);
        // The list also holds hidden cells, so only those in sight are compared, in order.
        Assert.Equal(new[] { G_TYPE_ID.CRED_ID, G_TYPE_ID.GEM_ID, 12 }, v.cellList2.list.Where(c => !c.IsHide).Select(c => c.vo!.gvo!.id));
        Assert.DoesNotContain(v.cellList1.list, c => !c.IsHide);
        // The sweep's box is not left empty: its lock says from which floor it opens.
        Assert.True(v.scanLock.ActiveInHierarchy);
        Assert.Equal("通关第5层后开启", host.LabelText(Tower + "/win/layout1/scanLock/txt"));
        SceneShots.Save(host, "tower_window");

        string? system = null;
        // Subscribed before the press, since the stage message is read straight after it with no
        // frame in between.
        MessageModel.Event_SystemMessage += s => system = s;
        host.Press(Tower + "/win/intoBtn");
        Assert.False(host.IsShown(Tower));
        Assert.Equal("试炼之塔1层", system);
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        Assert.True(host.RunUntil(() => host.IsShown(Pop), 60 * 60), "floor 1 was not won");
        SceneShots.Save(host, "tower_reward");
        host.Press(Pop + "/noBtn");
        Assert.False(host.IsShown(Pop));
        Assert.False(TowerModRb.Ist.fighting);
        // The extra 4.5 seconds show that closing the pop-up really ends the run: fighting must
        // not switch itself on again later.
        host.Run(4.5f);
        Assert.False(TowerModRb.Ist.fighting);

        host.Press(TowerBtn);
        // The view object taken before the fight is read again here, so the reopened window must
        // be the same instance refreshed to floor 2.
        Assert.StartsWith("第2层\n", v.nameTxt.Text);
        host.Press(Tower + "/win/shopBtn");
        Assert.True(host.IsShown("mask/winLayer/ShopView/win/page1"));
    }

    [Fact]
    public void The_sweep_asks_first_and_pays_once_and_the_top_floor_is_refused()
    {
        var host = Rich();
        // Five is the floor named by the sweep's lock text, so this is the lowest progress at
        // which the sweep button replaces the lock. It is set before the window opens, because
        // opening draws it.
        TowerModRb.Ist.dunLevel = 5;
        host.Press(TowerBtn);
        var v = DungeonConKx.Ist.towerView!;
        Assert.True(v.scanBtn.Node.ActiveSelf);
        Assert.False(v.scanLock.ActiveSelf);
        Assert.Equal(new[] { G_TYPE_ID.CRED_ID }, v.cellList1.list.Where(c => !c.IsHide).Take(1).Select(c => c.vo!.gvo!.id));
        host.Press(Tower + "/win/scanBtn");
        Assert.Equal(TowerView.SCAN_ASK, host.LabelText(Box + "msg"));
        // Read while the question is still open, so that the difference after the yes press is the
        // sweep's pay alone: column c2 of the row for floor 5.
        long credit = GoodsModRb.Ist.credit;
        host.Press(Box + "yesBtn");
        Assert.Equal(credit + cfdata.TowerDic[5].c2, GoodsModRb.Ist.credit);
        Assert.False(v.scanBtn.Node.ActiveSelf);
        Assert.Equal(GoodsModRb.Ist.credit.ToString(System.Globalization.CultureInfo.InvariantCulture), v.credit.Text);
        Assert.Contains(Reward.viewList.list, r => !r.IsHide && r.msg.Text == "扫荡成功");
        // The shown rows are copied with ToList first, so that a press that changes the list can't
        // break the loop.
        foreach (var r in Reward.viewList.list.Where(r => !r.IsHide).ToList()) host.Press(r.yesBtn.Node);

        // Writing the field redraws nothing, so the update event is raised by hand for the open
        // window. At the top there is no next floor: the title stays at 500 with a power of 0.
        TowerModRb.Ist.dunLevel = GD.MAX_TOWER_LV;
        TowerModRb.mEvent_update?.Invoke();
        Assert.Equal("第500层\n难度:0战力", v.nameTxt.Text);
        host.Press(Tower + "/win/intoBtn");
        Assert.Equal("已经达到最高层数！", host.LabelText(Box + "msg"));
        // An accepted challenge hides the tower window, so its being still open shows that no
        // fight began.
        Assert.True(host.IsShown(Tower));
    }

    [Fact]
    public void The_lord_dungeon_window_fights_with_a_charge_and_leads_to_the_tower_and_the_exploration()
    {
        var host = Rich();
        host.Press(DungeonBtn);
        var v = DungeonConKx.Ist.dungeonView!;
        Assert.True(host.IsShown(Dungeon));
        Assert.StartsWith("副本等级：125级\n1、", v.txt.Text);
        // Only the start and the end of the line are compared, as the waiting time between them
        // depends on the clock.
        Assert.StartsWith("可挑战次数：" + ColorUtil.SetTextStrColor("2/12", COLOR_TYPE.green), v.timeTxt.Text);
        Assert.EndsWith("后次数+1", v.timeTxt.Text);
        // The lord stands in its hall: the enemy figure of the hero's stage band, idling, under its level plate.
        var pair = BattleView.figure_arr[BattleView.mon_arr[MonModRb.Ist.lv / 10 % 10][0]];
        // The band is the tens digit of the stage level: 37 gives 3, and 125 gives 12 and then 2.
        // Same asks for the registry's own object, not an equal copy.
        Assert.Same(Yunlan.Engine.Figures.FigureRegistry.Get("Monster/" + pair[0]), v.lord!.Data);
        Assert.True(host.IsShown(Dungeon + "/win/hall/lord"));
        Assert.Equal("领主 Lv.125", v.lordTxt!.Text);
        SceneShots.Save(host, "dungeon_window");

        // The dungeon window stays open beneath both side windows; each is closed again before the
        // next dungeon button is pressed.
        host.Press(Dungeon + "/win/exploreBtn");
        Assert.True(host.IsShown(Explore));
        host.Press(Explore + "/win/closeBtn");
        host.Press(Dungeon + "/win/towerBtn");
        Assert.True(host.IsShown(Tower));
        host.Press(Tower + "/win/closeBtn");

        host.Press(Dungeon + "/win/btn");
        Assert.False(host.IsShown(Dungeon));
        Assert.Equal(MONSTER_TYPE.dungeon, MonoMgr.Ist.list[1].type);
        Assert.True(host.RunUntil(() => !DungeonModRb.Ist.fighting, 60 * 60));
        // The window offered 2 charges, so one finished fight leaves 1.
        Assert.Equal(1, DungeonModRb.num);
    }

    [Fact]
    public void The_exploration_starts_for_gold_runs_its_bar_and_collects_when_done()
    {
        var host = Rich();
        host.Press(DungeonBtn);
        host.Press(Dungeon + "/win/exploreBtn");
        var v = ExploreConKx.Ist.exploreView!;
        var row = ExploreModRb.GetLvBasic(PlayerGame.TopLevel, false)!;
        Assert.Equal("本次探险消耗" + NumberUtil.Wan(row.cost) + "金币", v.txt.Text);
        Assert.Equal("今日剩余次数:5", v.timeTxt.Text);
        Assert.False(host.IsShown(Explore + "/win/rewardBtn"));
        SceneShots.Save(host, "explore_idle");

        // Read before the start press, so that the fall in gold is the price of the row alone.
        long gold = GoodsModRb.Ist.gold;
        host.Press(Explore + "/win/startBtn");
        Assert.Equal(gold - row.cost, GoodsModRb.Ist.gold);
        Assert.False(host.IsShown(Explore + "/win/startBtn"));
        Assert.False(v.rewardBtn.Interactable);
        Assert.Equal("今日剩余次数:4", v.timeTxt.Text);
        host.Run(2.1f);
        Assert.StartsWith("正在探险:", v.timeBar.text!.Text);
        SceneShots.Save(host, "explore_running");

        // Moves the clock to the exploration's own end time instead of waiting; the 1.2 seconds
        // that follow let the window notice it.
        ShopFixture.SetNow(host, ExploreModRb.Ist.ts);
        MonModRb.Ist.ts = ExploreModRb.Ist.ts;   // the jump is not time away: no offline reward over the window
        host.Run(1.2f);
        Assert.True(v.rewardBtn.Interactable);
        Assert.Equal("已探险完成", v.timeBar.text!.Text);
        host.Press(Explore + "/win/rewardBtn");
        Assert.Contains(Reward.viewList.list, r => !r.IsHide && r.msg.Text == "获得奖励");
        Assert.Equal(ExploreModRb.IDLE, ExploreModRb.Ist.state);
    }
}
