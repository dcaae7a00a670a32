/*
 * Checks that the boss panel's labels, buttons and red dots agree with the models behind them.
 * NewGame sets the hero's level and lets the game run until bosses are ready; a test then opens
 * the panel with its button, reads the cells through the view components and clicks them. A cell's
 * button has to be scrolled into the visible part of the list before the pointer can reach it. The
 * level given to NewGame decides which bosses and dungeons are open, so each test picks it to sit
 * near a limit.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The boss panel pressed through the pointer from a new game: the battle scene's boss button, its three pages, a sweep and the fights.</summary>
public class BossScreenTests : IDisposable
{
    public const string BossBtn = "mask/sceneLayer/BattleView/bossViewBtn";
    public const string Panel = "mask/winLayer/BossView";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A new game through the login, the hero at <paramref name="level"/>, played until the roster is ready.</summary>
    private static HeadlessHost NewGame(int level)
    {
        var g = SaveGame.Launch().NewGame();
        HeroModRb.Ist.data = new HeroVo(level);
        HeroModRb.Ist.LevelUp();
        // The roster takes one tick to build and another to become ready, so a single second of
        // play would be too short.
        g.Play(2.5f);
        return g.Host;
    }

    /// <summary>Turns the mouse wheel over the list until the node's centre is inside it.</summary>
    internal static void ScrollTo(HeadlessHost host, Node node)
    {
        ScrollView? scroll = null;
        // Climbs from the node to the nearest enclosing ScrollView, so the caller need not know
        // which list holds it.
        for (var p = node.Parent; p is not null && scroll is null; p = p.Parent) scroll = p.GetComponent<ScrollView>();
        if (scroll is null) throw new InvalidOperationException("not in a list");
        var view = scroll.Node.CanvasRect;
        var at = new Vector2(view.X + view.W / 2, view.Y + view.H / 2);
        // The number of wheel steps is bounded, so a node that can never come into view ends in
        // the exception below and not in an endless loop.
        for (int i = 0; i < 60; i++)
        {
            var r = node.CanvasRect;
            float cy = r.Y + r.H / 2;
            // The centre must lie more than 40 units inside both edges, so that a button is not
            // clicked where the list cuts it off. With a view from 100 to 500, a centre at 470 is
            // still too low and is scrolled by -1, while one at 450 is accepted.
            if (cy > view.Y + 40 && cy < view.Bottom - 40) return;
            host.Scene.Input.Scroll(at, cy > view.Bottom - 40 ? -1 : 1);
            host.Frame();
        }
        throw new InvalidOperationException("could not scroll to " + node.Name + " at " + node.CanvasRect + " in " + view + " offset " + scroll.Offset + " content " + scroll.Content.Size);
    }

    /// <summary>
    /// Hidden cells are ruled out first, so their vo is not read, and Single fails if a level is
    /// missing or shown twice.
    /// </summary>
    private static BossItem Cell(BossView v, int lv) => v.cellList.list.Single(c => !c.IsHide && c.vo!.basic.lv == lv);

    /// <summary>
    /// Level 9 is one short of the limit, so the click must give the message and leave the panel
    /// closed.
    /// </summary>
    [Fact]
    public void Below_level_10_the_boss_button_refuses()
    {
        var host = NewGame(9);
        host.Click(BossBtn);
        Assert.False(host.IsShown(Panel));
        Assert.Contains("等级达到10级后开启", host.Toasts());
    }

    [Fact]
    public void Hero_70_sweeps_the_level_40_boss_from_its_cell_and_challenges_the_level_50_boss_in_battle()
    {
        var host = NewGame(70);
        host.Click(BossBtn);
        Assert.True(host.IsShown(Panel));
        var v = BossConKx.Ist.bossView!;
        // Compares order as well as names: the cells follow the table, and bosses above the hero's
        // level have no cell.
        Assert.Equal(cfdata.BossDic.Values.Where(r => r.lv <= 70).Select(r => r.name), v.cellList.list.Where(c => !c.IsHide).Select(c => c.nameTxt.Text));
        SceneShots.Save(host, "boss_page_fields");

        var c40 = Cell(v, 40);
        // The hero is 30 levels above this boss, which allows a sweep; the level 50 boss, only 20
        // below, offers a challenge instead.
        Assert.Equal("扫荡", c40.btnTxt.Text);
        Assert.Equal("可击杀次数  3/3", c40.countTxt.Text);
        Assert.StartsWith("等级.40\n战力." + c40.vo!.basic.pow + "\n\n可掉落物品\n装备(Lv.40)", c40.lvTxt.Text);
        // The daily task for bosses counts sweeps too, so one sweep must bring it to 1.
        var daily = TaskModRb.Ist.daily.Single(t => t.basic.condType == (int)TASK_COND_TYPE.boss);
        ScrollTo(host, c40.btn.Node);
        host.Click(c40.btn.Node);

        Assert.True(host.IsShown(Panel));             // a sweep keeps the panel open
        // The cell is looked up again after the sweep, since the refreshed list need not show this
        // boss in the same cell object.
        c40 = Cell(v, 40);
        Assert.Equal("可击杀次数  2/3", c40.countTxt.Text);
        Assert.Equal("1小时后复活", c40.timeTxt.Text);
        Assert.False(c40.btn.Node.ActiveSelf);
        Assert.Equal(1, daily.num);
        var pop = Reward.viewList.list.Single(r => !r.IsHide);
        Assert.Equal(ChallengeFight.WIN_TITLE, pop.msg.Text);
        host.Click(pop.yesBtn.Node);                  // the reward pop-up of the sweep
        Assert.True(pop.IsHide);
        // About two seconds off the hour leaves roughly 59:58. The pattern accepts a second on
        // either side, because the run may fall differently against the ticks.
        host.Run(2.05f);                             // the countdown runs each second
        Assert.Matches("^59分5[789]秒后复活$", Cell(v, 40).timeTxt.Text);

        var c50 = Cell(v, 50);
        Assert.Equal("挑战", c50.btnTxt.Text);
        ScrollTo(host, c50.btn.Node);
        host.Click(c50.btn.Node);

        // Unlike a sweep, a challenge closes the panel so that the battle can be seen.
        Assert.False(host.IsShown(Panel));
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        Assert.Contains("click", host.Audio.EffectsPlayed);
        // The battle view gets two frames to show the new enemy before its name label is read.
        host.Frames(2);
        var enemy = BattleView.Ist!.monster[MonoMgr.MON_ID]!;
        Assert.Equal("【" + cfdata.BossDic.Values.Single(r => r.lv == 50).name + "】", enemy.nameTxt.Text);
    }

    /// <summary>
    /// Level 20 lies between the first dungeon's limit of 15 and the third one's of 25, so one page
    /// shows both an open and a closed button.
    /// </summary>
    [Fact]
    public void The_level_dungeon_page_lists_the_dungeons_with_todays_tries_and_enters_an_open_one()
    {
        var host = NewGame(20);
        host.Click(BossBtn);
        host.Click(Panel + "/win/tabs/tab1");
        Assert.True(host.IsShown(Panel + "/win/page1"));
        Assert.False(host.IsShown(Panel + "/win/page0"));
        var page = host.Get(Panel + "/win/page1").GetComponent<DunLevelView>()!;
        Assert.Equal("今日剩余次数:3", page.countTxt.Text);
        var cells = page.cellList.list.Where(c => !c.IsHide).ToList();
        Assert.Equal(cfdata.dunLevelDic.Count, cells.Count);
        Assert.Equal("解锁等级:15", cells[0].lvTxt.Text);
        Assert.True(cells[0].btn.Interactable);
        Assert.False(cells[2].btn.Interactable);      // level 25
        SceneShots.Save(host, "boss_page_levels");

        host.Click(cells[2].btn.Node);                // closed: nothing happens
        Assert.True(host.IsShown(Panel));
        host.Click(cells[0].btn.Node);

        Assert.False(host.IsShown(Panel));
        host.Frames(2);
        Assert.Equal(MONSTER_TYPE.dun_level, MonoMgr.Ist.list[1].type);
        Assert.Equal("【宠物BOSS】", BattleView.Ist!.monster[MonoMgr.MON_ID]!.nameTxt.Text);
    }

    [Fact]
    public void The_third_page_names_the_paraly_dungeon_and_the_panel_closes()
    {
        var host = NewGame(20);
        host.Click(BossBtn);
        host.Click(Panel + "/win/tabs/tab2");
        Assert.True(host.IsShown(Panel + "/win/page2"));
        Assert.Equal("麻痹首领副本", host.LabelText(Panel + "/win/page2/name"));
        SceneShots.Save(host, "boss_page_paraly");
        // At level 20 the button is pressable but only answers with the level 80 message, and the
        // panel stays open to be closed by its own button.
        host.Click(Panel + "/win/page2/enterBtn");
        Assert.Contains("等级达到80级后开启", host.Toasts());

        host.Click(Panel + "/win/closeBtn");
        Assert.False(host.IsShown(Panel));
        host.Click(BossBtn);
        Assert.True(host.IsShown(Panel));
    }

    [Fact]
    public void The_tab_dots_follow_the_boss_and_level_dungeon_notifiers()
    {
        var host = NewGame(20);
        host.Click(BossBtn);
        // The dots are refreshed on a timer, not in the frame that opens the panel.
        host.Run(0.6f);
        var v = BossConKx.Ist.bossView!;
        Assert.True(DunLevelRbPt.Red);                // three tries left from level 15
        Assert.True(v.red2.ActiveSelf);
        // The boss dot is compared with its notifier, not with a fixed value, so the test checks
        // the link between them whatever the roster's state.
        Assert.Equal(BossRbPt.Red, v.red1.ActiveSelf);
        Assert.False(v.red3.ActiveSelf);
    }
}
