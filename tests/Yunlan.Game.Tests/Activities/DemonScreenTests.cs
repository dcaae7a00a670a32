/*
 * Plays the demon and ancient-boss screens in a headless host, mostly by pressing nodes by path
 * and reading back texts, toasts and model state. Tests of the windows start from a new game with
 * the clock pinned to a chosen hour, because the demons come and go by time of day. Two smaller
 * classes draw the gallery scenes and check which figure each boss wears in battle. Models and
 * windows are reached through static instances, so each test ends with a reset.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The demon window, its level chooser and the ancient-boss list pressed through the pointer from a new game.</summary>
public class DemonScreenTests : IDisposable
{
    public const string DemonBtn = "mask/sceneLayer/BattleView/dragonBoxBtn";
    public const string ExbossBtn = "mask/sceneLayer/BattleView/exbossBtn";
    public const string Demons = "mask/winLayer/BossDragonView";
    public const string Chooser = "mask/winLayer/SelDraView";
    public const string Ancients = "mask/winLayer/ExbossView";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A new game pressed through the login, the hero at <paramref name="level"/> with plenty of gold, the game clock at 15:00 (UTC+8).</summary>
    private static HeadlessHost NewGame(int level, int hour = 15)
    {
        // The hour is given in UTC+8 and turned into UTC by taking off 8, so 15 becomes 07:00 UTC.
        // It must lie between 8 and 23, as a smaller one gives DateTime a negative hour and
        // throws.
        var host = PlayerGame.StartRich(level);
        SetNow(host, new DateTime(2026, 12, 1, hour - 8, 0, 0, DateTimeKind.Utc));
        // Run by hand after the clock is set, so that the demons' presence matches the new hour
        // before the first press.
        BossDragonModRb.Ist.OnTimer();
        host.Frames(2);
        return host;
    }

    private static void SetNow(HeadlessHost host, DateTime utc)
    {
        // The host clock and the server time must name the same instant. The server time is stored
        // in Unix seconds beside the host's realtime reading of that moment, so all three are set
        // together.
        host.Clock.UtcNow = utc;
        ServerTime.time = (long)(utc - DateTime.UnixEpoch).TotalSeconds;
        ServerTime.localTime = (float)host.Clock.RealtimeSinceStartup;
    }

    private static BossDragonView Window() => BossDragonConKx.Ist.drangonBoxView!;

    [Fact]
    public void At_15h_the_blue_demon_leaves_in_7_hours_the_red_has_not_come_and_the_blue_one_is_challenged_for_50000_gold()
    {
        var host = NewGame(100);
        host.Press(DemonBtn);
        Assert.True(host.IsShown(Demons));
        var v = Window();
        // Seven hours from 15:00 puts the blue demon's departure at 22:00.
        Assert.Equal("<color=#00ff00>消失时间:7小时0分</color>", v.blueDragon_RfTime.Text);
        Assert.Equal("未出现", v.redDragon_RfTime.Text);
        Assert.Equal(("【异域】蓝魔 Lv.60", "【异域】红魔 Lv.60"), (v.blueName.Text, v.redName.Text));
        Assert.True(v.blueBtn.Interactable);
        Assert.False(v.redBtn.Interactable);
        // Both choosers show because the hero, at level 100, is past the level 70 they need.
        Assert.True(v.blueSelectBtn.Node.ActiveSelf && v.redSelectBtn.Node.ActiveSelf);
        Assert.Equal(("对入侵怪伤害 +0%", "持续时间：00:00:00"), (v.buffLevelTxt.Text, v.buffTimeTxt.Text));
        SceneShots.Save(host, "demon_window");

        // Read before the press, so the difference below is the price of this one challenge.
        long gold = GoodsModRb.Ist.gold;
        host.Press(Demons + "/win/blue/blueBtn");
        Assert.False(host.IsShown(Demons));
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        // Index 1 of the list is where these tests find the enemy of the running fight.
        Assert.Equal(MONSTER_TYPE.bluedragon, MonoMgr.Ist.list[1].type);
        Assert.Equal(gold - 50_000, GoodsModRb.Ist.gold);
        Assert.Contains("click", host.Audio.EffectsPlayed);
    }

    [Fact]
    public void A_player_beats_the_blue_demon_and_finds_its_gear_in_the_dragon_bag_with_its_tip()
    {
        var host = NewGame(100);
        // Makes the hero strong enough to win the fight that follows.
        BattleTestKit.StandardHero(5_000_000, 100);
        host.Press(DemonBtn);
        host.Press(Demons + "/win/blue/blueBtn");
        // The win is seen through the model: the demon stops being present once beaten. The limit
        // ends the wait with a message if that never happens.
        Assert.True(host.RunUntil(() => !BossDragonModRb.Ist.BD_IsRf, 60 * 120), "the demon was not beaten");
        host.Frames(2);
        // Single also demands that exactly one reward window is visible.
        var pop = Reward.viewList.list.Single(r => !r.IsHide);
        Assert.Equal(ChallengeFight.WIN_TITLE, pop.msg.Text);
        host.Press(pop.yesBtn.Node);

        host.Press("mask/" + ReachableScreens.DragonBtn);
        var v = host.Get("mask/winLayer/DragonView").GetComponent<Yunlan.Game.Companions.DragonView>()!;
        // The list can hold hidden or empty cells, so the first one that is shown and has data is
        // taken.
        var cell = v.listView.cellList.list.First(c => !c.IsHide && c.vo is not null);
        Assert.Equal(4, cell.vo!.qua);
        host.Press(cell.Node);
        Assert.True(host.IsShown("mask/tipLayer/DragonTip"));
    }

    [Fact]
    public void The_buff_dialog_names_its_price_and_bonus_and_a_yes_buys_the_level_until_the_top()
    {
        var host = NewGame(100);
        host.Press(DemonBtn);
        var v = Window();
        host.Press(Demons + "/win/buff/buffBtn");
        // The dialog describes the step to the next level, here from 0 to 1. Nothing is paid until
        // yes is pressed.
        Assert.Equal("消耗100000金币\n对入侵怪伤害增加0%提升至20%", Alert.LastText);
        long gold = GoodsModRb.Ist.gold;
        host.Press("mask/topLayer/Alert/yesBtn");
        var m = BossDragonModRb.Ist;
        Assert.Equal(1, m.buff_level);
        Assert.Equal(gold - 100_000, GoodsModRb.Ist.gold);
        Assert.Equal("对入侵怪伤害 +20%", v.buffLevelTxt.Text);
        // Just over a second is run so that the countdown text refreshes; twelve hours less that
        // second reads 11 hours 59 minutes.
        host.Run(1.05f);
        Assert.StartsWith("持续时间：11小时59分", v.buffTimeTxt.Text);

        // The second level costs more, 150,000, and the text shortens it to 15万. Answering no must
        // leave the level at 1.
        host.Press(Demons + "/win/buff/buffBtn");
        Assert.Equal("消耗15万金币\n对入侵怪伤害增加20%提升至40%", Alert.LastText);
        host.Press("mask/topLayer/Alert/noBtn");
        Assert.Equal(1, m.buff_level);
        // Set directly to the top level rather than bought ten times. The press must then give a
        // toast and open no dialog.
        m.buff_level = 10;
        host.Press(Demons + "/win/buff/buffBtn");
        Assert.Contains("已达最高级", host.Toasts());
        Assert.False(host.IsShown("mask/topLayer/Alert"));
    }

    [Fact]
    public void A_buff_bought_twelve_hours_and_a_second_ago_reads_zero_and_is_saved_at_level_0()
    {
        var host = NewGame(100);
        var m = BossDragonModRb.Ist;
        m.buff_level = 4;
        // The stamp is the time the buff ends, not the time it was bought. One second in the past
        // means it has run out, although the level field still says 4.
        m.buff_ts = TimerModel.NowTime() - 1;
        host.Press(DemonBtn);
        var v = Window();
        Assert.Equal(("对入侵怪伤害 +0%", "持续时间：00:00:00"), (v.buffLevelTxt.Text, v.buffTimeTxt.Text));
        // The save must carry the expired level as 0, or the 4 set above would come back on
        // loading.
        Assert.Equal(0, (int)BossDragonSvz.Fsave()["b_lv"]!);
    }

    [Fact]
    public void The_chooser_lists_the_reached_levels_highest_on_top_and_a_press_chooses_one()
    {
        var host = NewGame(95);
        host.Press(DemonBtn);
        host.Press(Demons + "/win/blue/blueSelectBtn");
        Assert.True(host.IsShown(Chooser));
        var sel = SelDraView.Ist!;
        var cells = sel.cellList.list.Where(c => !c.IsHide).ToList();
        // Levels go in tens from 60 up to the hero's own: at 95 the list ends at 90, as 100 isn't
        // reached yet.
        Assert.Equal(new[] { 90, 80, 70, 60 }, cells.Select(c => c.vo!.lv));
        Assert.Equal("<color='#007CFF'>【异域】蓝魔 Lv.90</color>", cells[0].txt.Text);
        SceneShots.Save(host, "demon_chooser");
        host.Press(cells[1].Node);
        Assert.False(host.IsShown(Chooser));
        Assert.Equal(80, BossDragonModRb.Ist.BlueMonLv);
        Assert.Equal("【异域】蓝魔 Lv.80", Window().blueName.Text);
        // The callback must be dropped after a choice. The same chooser object serves both demons,
        // and a leftover blue callback would also react to the red choice below.
        Assert.Null(sel.Event_OnSelectData);

        host.Press(Demons + "/win/red/redSelectBtn");
        var red = sel.cellList.list.First(c => !c.IsHide);
        Assert.Equal("<color='#FF2000'>【异域】红魔 Lv.90</color>", red.txt.Text);
        host.Press(red.Node);
        // Blue keeps its 80 while red takes 90, which shows that the two choices are stored apart.
        Assert.Equal((80, 90), (BossDragonModRb.Ist.BlueMonLv, BossDragonModRb.Ist.RedMonLv));
    }

    [Fact]
    public void The_battle_scene_dots_light_for_a_present_demon_and_for_a_waiting_boss_weaker_than_the_hero()
    {
        var host = NewGame(100, hour: 9);              // 09:00: the blue demon has not come yet
        var scene = BattleView.Ist!;
        BossDragonModRb.Ist.Disappear_Dragon(BossDragonType.RedDragon);   // and the red one's night visit is over
        // Raised by hand so that the dots are worked out again after the red demon was removed.
        BossDragonModRb.mEvent_update?.Invoke();
        host.Run(0.6f);
        Assert.False(BossDragonRbPt.Red);
        Assert.False(scene.dots["red_dragonBoss"].ActiveSelf);
        Assert.False(scene.dots["red_exboss"].ActiveSelf);

        // 02:00 UTC is 10:00 in the game. No model method is called this time; the running game
        // has to notice the blue demon's arrival by itself.
        SetNow(host, new DateTime(2026, 12, 1, 2, 0, 0, DateTimeKind.Utc));   // 10:00
        host.Run(1.6f);
        Assert.True(BossDragonModRb.Ist.BD_IsRf);
        Assert.True(BossDragonRbPt.Red);
        Assert.True(scene.dots["red_dragonBoss"].ActiveSelf);

        var m = ExbossModRb.Ist;
        m.FlashBoss();
        host.Run(0.6f);
        // The test doesn't fix which boss arrives, so the expected dot is worked out from the
        // powers instead of being written as true or false.
        bool weaker = m.list[0].basic.pow < HeroModRb.Ist.data.power;
        Assert.Equal(weaker, ExbossRbPt.Red);
        Assert.Equal(weaker, scene.dots["red_exboss"].ActiveSelf);
        // One point above the boss is the smallest lead that makes it weaker than the hero, so now
        // the dot has to light whichever boss came.
        HeroModRb.Ist.data.power = m.list[0].basic.pow + 1;
        HeroModRb.mEvent_update?.Invoke();
        host.Run(0.6f);
        Assert.True(scene.dots["red_exboss"].ActiveSelf);
    }

    /// <summary>
    /// The levels sit just below and on the two thresholds: 59 is refused, 69 opens the window
    /// without choosers, and 70 shows both.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(69, false)]
    [InlineData(70, true)]
    public void The_demon_button_opens_from_60_and_the_choosers_show_from_70(int level, bool choosers)
    {
        var host = NewGame(level);
        host.Press(DemonBtn);
        if (level < 60)
        {
            Assert.False(host.IsShown(Demons));
            Assert.Contains("等级达到60级后开启", host.Toasts());
            return;
        }
        Assert.True(host.IsShown(Demons));
        Assert.Equal(choosers, Window().blueSelectBtn.Node.ActiveSelf);
        Assert.Equal(choosers, Window().redSelectBtn.Node.ActiveSelf);
    }

    [Fact]
    public void The_ancient_boss_list_shows_the_waiting_bosses_and_the_next_arrival_and_a_cell_starts_its_fight()
    {
        var host = NewGame(80);
        host.Press(ExbossBtn);
        Assert.True(host.IsShown(Ancients));
        var v = ExbossConKx.Ist.bossView!;
        Assert.Equal("每3小时随机刷新1个BOSS，最多可以累积5个", v.txt.Text);
        Assert.Equal(0, v.cellList.ItemNum());          // the first run came at level 1, when no row served the hero
        host.Press(Ancients + "/win/closeBtn");

        var m = ExbossModRb.Ist;
        // At level 80 there are rows for the hero, so each call adds one waiting boss without
        // waiting for the three-hour timer.
        m.FlashBoss();
        m.FlashBoss();
        host.Press(ExbossBtn);
        var cells = v.cellList.list.Where(c => !c.IsHide).ToList();
        Assert.Equal(2, cells.Count);
        var first = cells[0].vo!;
        Assert.Equal(first.name, cells[0].nameTxt.Text);
        Assert.Equal("等级." + first.basic.lv + "\n战力." + first.basic.pow + "\n\n可掉落物品\n升星石、强化石、红龙魂石、蓝龙魂石", cells[0].levTxt.Text);
        Assert.True(v.timeBox.ActiveSelf);
        Assert.EndsWith("后随机刷新1个BOSS", v.timeTxt.Text);
        // The countdown box has to stay the last child of the layout, after the boss cells.
        Assert.Equal(v.layout.Children.Count - 1, v.timeBox.SiblingIndex);
        SceneShots.Save(host, "exboss_list");

        host.Press(cells[0].btn.Node);
        Assert.False(host.IsShown(Ancients));
        Assert.Equal(MONSTER_TYPE.exboss, MonoMgr.Ist.list[1].type);
        // The fight must use the very object from the list, not an equal copy.
        Assert.Same(first, m.currentVo);
        Assert.Equal(first.name, MonoMgr.Ist.list[1].name);

        // Starting the fight doesn't take the boss off the list, so three more make 2 + 3 = 5, the
        // limit named in the window's text. With the list full no arrival is due, and the
        // countdown is hidden and emptied.
        m.FlashBoss();
        m.FlashBoss();
        m.FlashBoss();
        host.Press(ExbossBtn);
        Assert.False(v.timeBox.ActiveSelf);
        Assert.Equal("", v.timeTxt.Text);
    }
}

/// <summary>The gallery scenes drawn headless: every figure shows and the texts fit their windows.</summary>
public class DemonGalleryTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The five ancient figures, 0 to 4, are split over two pictures. The demon and chooser scenes
    /// don't show them, so one boss is enough there.
    /// </summary>
    [Theory]
    [InlineData("demons", new[] { 0 })]
    [InlineData("chooser", new[] { 0 })]
    [InlineData("ancients_a", new[] { 0, 1, 2 })]
    [InlineData("ancients_b", new[] { 3, 4 })]
    public void Scenes(string name, int[] ancients)
    {
        var host = SharedTestHost.Boot();
        DemonGallery.Setup(110, ancients);
        host.Frames(2);
        // At level 110 the chooser offers 60, 70, 80, 90, 100 and 110, hence six entries. The
        // ancient list must hold one cell for each figure asked for.
        if (name == "demons") DemonGallery.OpenDemons();
        else if (name == "chooser") Assert.Equal(6, DemonGallery.OpenChooser().cellList.ItemNum());
        else Assert.Equal(ancients.Length, DemonGallery.OpenAncients().cellList.ItemNum());
        host.Frames(3);
        SceneShots.Save(host, "gallery_" + name);
    }
}

/// <summary>The demons and the ancient bosses take their own figures on the battle scene.</summary>
public class DemonBattleFigureTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The two demons share one figure and differ only in skin, so their icon stays 0. An ancient
    /// boss gets its own figure through the icon, 2 giving Ancient2, and wears the skin V1.
    /// </summary>
    [Theory]
    [InlineData(MONSTER_TYPE.reddragon, 0, "Monster/Demon", "Red")]
    [InlineData(MONSTER_TYPE.bluedragon, 0, "Monster/Demon", "Blue")]
    [InlineData(MONSTER_TYPE.exboss, 2, "Monster/Ancient2", "V1")]
    [InlineData(MONSTER_TYPE.exboss, 4, "Monster/Ancient4", "V1")]
    public void A_fight_shows_the_bosss_own_figure(MONSTER_TYPE type, int icon, string figure, string skin)
    {
        var host = PlayerGame.StartRich(100);
        // The two kinds of boss have their own scale constants, so the scale is picked by type as
        // well.
        var mon = ChallengeFight.Enemy(type, 50_000, icon, type == MONSTER_TYPE.exboss ? ExbossModRb.SCALE : BossDragonModRb.SCALE);
        MonModRb.Ist.EnterDungeon(mon);
        host.Frames(3);
        var rm = BattleView.Ist!.monster[MonoMgr.MON_ID]!;
        var anim = rm.Node.GetComponentInChildren<Yunlan.Engine.Figures.Figure>()!;
        Assert.Equal(figure, anim.DataPath);
        Assert.Equal(skin, anim.InitialSkin);
        host.Run(1.5f);
        // The folder is cut from the name because its slash would point to a subfolder; the red
        // demon is saved as battle_Demon_Red.
        SceneShots.Save(host, "battle_" + figure.Replace("Monster/", "") + "_" + skin);
    }
}
