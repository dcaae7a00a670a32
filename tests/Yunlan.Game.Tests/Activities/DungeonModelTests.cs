/*
 * Tests how dungeon charges build up, are spent and are saved. Charges are a count plus the time
 * the next one is due: the timer adds one for every two hours passed, up to twelve, and only a won
 * fight takes one. The tests set these two static fields or the clock, let the game play for about
 * a second, and read the fields back. The fight test runs the real battle to its end, once won and
 * once lost.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.ShopFixture;

namespace Yunlan.Game.Tests;

/// <summary>The lord dungeon's charges on a driven clock, its fights in the real battle and the "Dungeon" block.</summary>
public class DungeonModelTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    public const string DungeonBtn = "mask/sceneLayer/BattleView/dungeonBtn";
    public const string Window = "mask/winLayer/DungeonView";

    [Fact]
    public void A_hero_reaching_level_30_gets_two_charges_at_once_and_the_third_two_hours_later()
    {
        var g = NewGame(29);
        g.Play(1.1f);
        // Below level 30 nothing starts: both the count and the due time stay 0.
        Assert.Equal((0, 0L), (DungeonModRb.num, DungeonModRb.next_cd));
        Assert.False(DungeonRbPt.Red);

        MainFixture.LevelTo(30);
        g.Play(1.1f);
        long start = TimerModel.NowTime();
        Assert.Equal(2, DungeonModRb.num);
        // 7200 seconds are two hours; up to two may already have passed while the game played.
        Assert.InRange(DungeonModRb.next_cd - start, 7198, 7200);
        g.Play(0.6f);
        Assert.True(DungeonRbPt.Red);

        // Half a second of play from one second before the due time must not yet give the charge;
        // reaching the due time must.
        SetNow(g.Host, DungeonModRb.next_cd - 1);
        g.Play(0.5f);
        Assert.Equal(2, DungeonModRb.num);
        SetNow(g.Host, DungeonModRb.next_cd);
        g.Play(1.1f);
        Assert.Equal(3, DungeonModRb.num);
    }

    [Fact]
    public void Five_charges_with_the_next_due_in_an_hour_and_ten_hours_away_come_back_as_ten_and_the_window_counts_the_next_hour()
    {
        var start = new DateTime(2027, 3, 1, 2, 0, 0, DateTimeKind.Utc);
        var first = SaveGame.Launch(utcStart: start).NewGame();
        MainFixture.LevelTo(40);
        first.Play(1.1f);
        long left = TimerModel.NowTime();
        DungeonModRb.num = 5;
        // The next charge is one hour away when the player leaves. During ten hours away charges
        // fall due after 1, 3, 5, 7 and 9 hours, so 5 + 5 = 10, and the following one is due at
        // hour 11.
        DungeonModRb.next_cd = left + 3600;
        Assert.True(SD.Ist.SaveGame(null) > 0);

        var again = SaveGame.Launch(first.Data, utcStart: start.AddHours(10)).Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        again.Play(1.1f);

        Assert.Equal(10, DungeonModRb.num);
        Assert.Equal(left + 11 * 3600, DungeonModRb.next_cd);
        // The offline report may lie over the battle scene after loading, and it has to be closed
        // before the button is pressed.
        if (again.Host.IsShown("mask/winLayer/OffView")) again.Host.Press("mask/winLayer/OffView/okBtn");
        again.Host.Press(DungeonBtn);
        var v = DungeonConKx.Ist.dungeonView!;
        Assert.True(again.Host.IsShown(Window));
        Assert.StartsWith("可挑战次数：" + ColorUtil.SetTextStrColor("10/12", COLOR_TYPE.green) + "\n", v.timeTxt.Text);
        // Both forms are accepted because the hour may have lost a few seconds by the time the
        // text is drawn.
        Assert.Matches("\n(1小时0分|59分[0-9]+秒)后次数\\+1$", v.timeTxt.Text);
        Assert.StartsWith("副本等级：40级\n", v.txt.Text);
        Assert.True(v.btn.Node.ActiveSelf);
    }

    [Fact]
    public void While_full_the_next_charge_moves_on_so_a_win_at_noon_gives_the_twelfth_back_at_two()
    {
        var g = NewGame(50);
        SetNow(g.Host, Cn(2027, 3, 1, 8));
        DungeonModRb.num = 12;
        // A due time far in the past with a full stock: no charge may be added, and the due time
        // has to move to two hours from now, 12:00 to 14:00.
        DungeonModRb.next_cd = 1;
        SetNow(g.Host, Cn(2027, 3, 1, 12));
        g.Play(1.1f);
        Assert.InRange(DungeonModRb.next_cd, Cn(2027, 3, 1, 14), Cn(2027, 3, 1, 14, 0, 2));
        // The flag stands in for a started fight, so that the win can be reported without playing
        // a battle.
        DungeonModRb.Ist.fighting = true;
        DungeonModRb.Ist.BattleWin();
        Assert.Equal(11, DungeonModRb.num);
        // The win leaves the running countdown alone, so the missing charge returns at the time
        // already set.
        long due = DungeonModRb.next_cd;
        SetNow(g.Host, due);
        g.Play(1.1f);
        Assert.Equal(12, DungeonModRb.num);
    }

    [Fact]
    public void A_won_fight_takes_a_charge_and_pays_the_row_of_the_level_at_the_win_and_a_lost_one_takes_none()
    {
        var g = NewGame(60);
        Strong(60);
        g.Play(1.1f);
        var task = TaskFixture.Probe(TASK_COND_TYPE.dungeon);
        Assert.Equal(2, DungeonModRb.num);
        Assert.True(DungeonModRb.Ist.IntoDungeon_Rb());
        var lord = MonoMgr.Ist.list[1];
        Assert.Equal((MONSTER_TYPE.dungeon, "领主", 501, 1.5f), (lord.type, lord.name, lord.icon, lord.isScale));
        Assert.Equal(2, DungeonModRb.num);                     // a charge is taken by the win, not the start
        // The hero enters at 60 and is raised to 70 during the fight. Expecting the row of 70
        // proves that the prize is looked up at the win.
        var row70 = DungeonModRb.GetRbDg(70, false)!;
        MainFixture.LevelTo(70);
        Assert.True(g.Host.RunUntil(() => !DungeonModRb.Ist.fighting, 60 * 60));
        Assert.Equal(1, DungeonModRb.num);
        Assert.Equal(1, task.num);
        var pop = Reward.viewList.list.Single(r => !r.IsHide && r.msg.Text == ChallengeFight.WIN_TITLE);
        Assert.Equal((G_TYPE_ID.EXP_ID, row70.exp), (pop.list[0].gvo!.id, pop.list[0].gvo!.num));
        Assert.Equal((G_TYPE_ID.GOLD_ID, row70.gold), (pop.list[1].gvo!.id, pop.list[1].gvo!.num));

        // Now the hero is made too weak to win, so the same fight ends in a defeat.
        BattleTestKit.StandardHero(10, 70);
        Assert.True(DungeonModRb.Ist.IntoDungeon_Rb());
        // The revive window is accepted in either layer; its appearance marks the defeat.
        Assert.True(g.Host.RunUntil(() => g.Host.IsShown("mask/winLayer/Relive") || g.Host.IsShown("mask/topLayer/Relive"), 60 * 120), "the hero did not fall");
        Assert.Equal(1, DungeonModRb.num);
        Assert.Equal(1, task.num);
    }

    [Fact]
    public void Without_a_charge_the_fight_is_refused()
    {
        var g = NewGame(40);
        DungeonModRb.num = 0;
        // Due 100 seconds ahead, so no charge can arrive during the few frames played.
        DungeonModRb.next_cd = TimerModel.NowTime() + 100;
        Assert.False(DungeonModRb.Ist.IntoDungeon_Rb());
        g.Host.Frames(40);
        Assert.Contains("副本尚未刷新", g.Host.Toasts());
        Assert.NotEqual(StageState.Special, MonModRb.Ist.state);
    }

    [Fact]
    public void The_dungeon_block_round_trips_and_a_stored_zero_time_with_charges_fills_the_stock()
    {
        NewGame(40);
        (DungeonModRb.num, DungeonModRb.next_cd) = (7, 4_000_000_000);
        // The due time is above the int limit of 2,147,483,647, so it survives only if it is
        // written and read as a long.
        var text = DungeonSvz.Fsave().ToJsonString();
        Assert.Equal("{\"n\":7,\"cd\":4000000000}", text);
        // Everything is reset and a fresh game started, so the values can only come from the saved
        // text.
        GameStatics.ResetAll();
        NewGame(1);
        DungeonSvz.Load(JsonNode.Parse(text));
        Assert.Equal((7, 4_000_000_000L), (DungeonModRb.num, DungeonModRb.next_cd));

        // A due time of 0 next to stored charges is not treated as a locked dungeon: the next
        // timer run fills the stock to its cap of 12. The unknown key with a null value must not
        // upset the load.
        DungeonSvz.Load(JsonNode.Parse("{\"n\":3,\"cd\":0,\"x\":null}"));
        DungeonModRb.Ist.OnTimer();
        Assert.Equal(12, DungeonModRb.num);
    }
}
