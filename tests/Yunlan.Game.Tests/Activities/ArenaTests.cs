/*
 * Tests the arena and the PK list, partly on the loaded tables alone and partly in a started game
 * whose buttons are pressed. In the arena, ArenaModRb.pk_state carries a match from 0 (none) to 1
 * (looking for an opponent) to 2 (fighting) and back to 0, and the windows and pop-ups are read
 * for what they show of it. The PK list tests follow the list from its refresh through its save
 * block to a paid win. Both classes share the static game models, so each resets them after a
 * test.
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

/// <summary>The arena: its ranks, the rank reward, the challenge without a server, the mirror opponent and the result pop-up.</summary>
public sealed class ArenaTests : IDisposable
{
    /// <summary>
    /// This path lacks the leading "mask/", which callers add themselves, while View below is
    /// complete.
    /// </summary>
    public const string AreaBtn = "menuLayer/HomeView/areaBtn";
    public const string View = "mask/winLayer/ArenaView";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Row 115 is the top of the table. Higher ids keep its tier and reward and turn the surplus
    /// into stars: 116 gives 1 star and 120 gives 5. A negative id yields a blank row with id 0. A
    /// gem of -1 in the data means that the reward isn't checked.
    /// </summary>
    [Theory]
    [InlineData(120, "至尊5星", 7, 10000, 120)]
    [InlineData(116, "至尊1星", 7, 10000, 116)]
    [InlineData(-1, "", 0, 0, 0)]
    [InlineData(1, "青铜1星", 1, 200, 1)]
    [InlineData(46, "铂金1星", 4, -1, 46)]
    [InlineData(115, "至尊", 7, 10000, 115)]
    public void A_rank_is_its_row_the_stars_past_the_top_or_blank_below_zero(int id, string name, int tier, int gem, int rowId)
    {
        GameBoot.Tables();
        var r = ArenaModRb.GetBasic(id);
        Assert.Equal(name, r.name);
        Assert.Equal(tier, r.lv);
        if (gem >= 0) Assert.Equal(gem, r.gem);
        Assert.Equal(rowId, r.id);
    }

    /// <summary>
    /// The ids must run from 1 to MAX_LV without a gap and in table order, and the tiers from 1 to
    /// 7. Neighbouring rows may share a tier or a reward, but neither may fall.
    /// </summary>
    [Fact]
    public void The_table_climbs_through_seven_tiers_to_the_top_rank_with_rising_rewards()
    {
        GameBoot.Tables();
        var rows = cfdata.arenaDic.Values.ToList();
        Assert.Equal(Enumerable.Range(1, ArenaModRb.MAX_LV), rows.Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 7), rows.Select(r => r.lv).Distinct());
        for (int i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].lv >= rows[i - 1].lv);
            Assert.True(rows[i].gem >= rows[i - 1].gem);
        }
        Assert.Equal("铂金", rows.First(r => r.lv == 4).name[..2]);
    }

    /// <summary>A new game through the login with the hero at the level.</summary>
    private static HeadlessHost Game(int level)
    {
        // The level is raised after the login, and two frames then pass before a test looks at the
        // home screen.
        var host = PlayerGame.Start();
        MainFixture.LevelTo(level);
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Level 74 is one short of the limit. The locked button still takes the press and answers with
    /// a toast, so the lock picture alone doesn't do the refusing.
    /// </summary>
    [Fact]
    public void Below_level_75_the_arena_button_is_locked_and_refuses()
    {
        var host = Game(74);
        Assert.True(host.Get("mask/" + AreaBtn + "/area_lock").ActiveInHierarchy);
        host.Press("mask/" + AreaBtn);
        Assert.False(host.IsShown(View));
        Assert.Contains("等级达到75级后开启", host.Toasts());
    }

    [Fact]
    public void The_arena_window_without_a_rank_shows_none_and_no_reward_and_the_challenge_needs_a_name_then_the_server()
    {
        var host = Game(75);
        host.Press("mask/" + AreaBtn);
        Assert.True(host.IsShown(View));
        var v = host.Get(View).GetComponent<ArenaView>()!;
        // Offline and nameless, nothing reads as a blank: no name yet, the count waits for the server, the badge
        // carries the crossed swords and the reward line says how a reward is earned.
        Assert.Equal("名字：<color='#9aa0b4'>" + ArenaView.NO_NAME + "</color>\n段位：暂无", v.msg.Text);
        Assert.Equal("今日挑战次数：<color='#9aa0b4'>" + ArenaView.NO_COUNT + "</color>", v.numTxt.Text);
        Assert.Equal("<color='#9aa0b4'>" + ArenaView.HOW_REWARD + "</color>", v.rewardTxt.Text);
        Assert.True(v.emblem.ActiveInHierarchy);
        Assert.Equal("", v.badgeTxt.Text);
        Assert.False(v.rewardBtn.Interactable);
        Assert.Equal("匹配对手", v.btnTxt.Text);

        // No name yet: the name window opens; with a name the challenge says there is no server, and nothing starts.
        host.Press(v.pkbtn.Node);
        Assert.True(host.IsShown("mask/winLayer/RegView"));
        host.Press("mask/winLayer/RegView/closeBtn");
        // Setting the name directly gets past the first check, so the next press reaches the one
        // for the server. That refusal must leave pk_state at 0, or the match would count as
        // started.
        cfm.nickname = "云岚";
        host.Press(v.pkbtn.Node);
        Assert.Contains(ArenaModRb.NO_SERVER, host.Toasts());
        Assert.Equal(0, ArenaModRb.Ist.pk_state);
        Assert.True(host.IsShown(View));
        host.Press(v.closeBtn.Node);
        Assert.False(host.IsShown(View));
    }

    [Fact]
    public void With_a_rank_the_window_names_it_in_its_colour_and_the_reward_pays_once_every_three_days()
    {
        var host = Game(80);
        var m = ArenaModRb.Ist;
        m.pkLevel = 50;
        m.MaxNum = 5;
        // All 5 challenges are used, so the reward pays at once, without the question asked while
        // some are left.
        m.pkNum = 5;
        cfm.nickname = "云岚";
        host.Press("mask/" + AreaBtn);
        var v = host.Get(View).GetComponent<ArenaView>()!;
        var row = ArenaModRb.GetBasic(50);
        Assert.Equal("名字：云岚\n段位：<color='#ff00ff'>" + row.name + "</color>", v.msg.Text);
        Assert.Equal("今日挑战次数：5/5", v.numTxt.Text);
        Assert.False(v.emblem.ActiveInHierarchy);
        Assert.Equal(row.lv.ToString(), v.badgeTxt.Text);
        Assert.Equal("当前段位可领取" + row.gem + "钻石奖励", v.rewardTxt.Text);
        Assert.True(v.rewardBtn.Interactable);

        int gems = GoodsModRb.Ist.gem;
        host.Press(v.rewardBtn.Node);
        Assert.Equal(gems + row.gem, GoodsModRb.Ist.gem);
        Assert.Contains("获得" + row.gem + "钻石", host.Toasts());
        // The wait runs from the midnight that began today, not from the moment of the claim:
        // 259200 s is three days, so a claim late in the day waits less than 72 hours.
        Assert.Equal(TimerModel.Today() + 259200, m.ts);
        // The button greys when the window next refreshes on its timer, hence the run of 1.5 s.
        host.Run(1.5f, 0.5f);
        Assert.False(v.rewardBtn.Interactable);
        Assert.Equal(TimerModel.TimeHHMM(m.RewardTime()), v.rewardLable.Text);
        // Calling the model directly bypasses the greyed button and proves that the model itself
        // refuses a second claim.
        m.GetReward();
        Assert.Equal(gems + row.gem, GoodsModRb.Ist.gem);
    }

    /// <summary>
    /// With 1 of 5 challenges used, a press opens the question and pays nothing; the gems arrive
    /// with the yes.
    /// </summary>
    [Fact]
    public void With_challenges_left_the_reward_asks_first()
    {
        var host = Game(80);
        var m = ArenaModRb.Ist;
        m.pkLevel = 10;
        m.MaxNum = 5;
        m.pkNum = 1;
        host.Press("mask/" + AreaBtn);
        int gems = GoodsModRb.Ist.gem;
        host.Press(host.Get(View).GetComponent<ArenaView>()!.rewardBtn.Node);
        Assert.Equal("每3天才可领取一次奖励，您的竞技场次数尚未用完，是否要领取奖励？", Alert.LastText);
        Assert.Equal(gems, GoodsModRb.Ist.gem);
        host.Press("mask/topLayer/Alert/yesBtn");
        Assert.Equal(gems + ArenaModRb.GetBasic(10).gem, GoodsModRb.Ist.gem);
    }

    [Fact]
    public void The_challenge_with_the_server_data_counts_the_day_and_a_started_match_ignores_further_presses()
    {
        var host = Game(80);
        var m = ArenaModRb.Ist;
        // NetInit stands for the server data having arrived. pkNum counts the challenges used, so
        // 3 of 3 is refused as full and 0 of 3 may start.
        m.NetInit = true;
        m.MaxNum = 3;
        m.pkNum = 3;
        m.ArenaPk();
        Assert.Contains(ArenaModRb.FULL, host.Toasts());
        m.pkNum = 0;
        var states = new List<int>();
        ArenaModRb.event_state += states.Add;
        m.ArenaPk();
        Assert.Equal(1, m.pk_state);
        // While a match is being sought, a second press must be silent: no new toast and no second
        // state event.
        int toasts = host.Toasts().Count;
        m.ArenaPk();
        Assert.Equal(toasts, host.Toasts().Count);
        Assert.Equal(new[] { 1 }, states);

        // No name from the server: a mirror called "英雄" is fought, and the arena window goes.
        ArenaConKx.Ist.OpenView(1);
        // The empty name selects the mirror, which needs no snapshot, so the state goes to 2
        // within the call. The second ExitMap below finds nothing to leave and raises no event,
        // which keeps the list at 1, 2, 0.
        m.Vs("");
        Assert.Equal(2, m.pk_state);
        Assert.Equal("英雄", m.pvo!.nickname);
        Assert.False(host.IsShown(View));
        m.ExitMap();
        Assert.Equal(0, m.pk_state);
        m.ExitMap();
        Assert.Equal(new[] { 1, 2, 0 }, states);
    }

    /// <summary>
    /// Snapshots of other players arrive through one shared event, so the arena has to compare the
    /// name: a stranger's snapshot and a null one leave pvo empty, and the match starts with the
    /// right one.
    /// </summary>
    [Fact]
    public void A_named_opponent_waits_for_its_own_snapshot()
    {
        Game(80);
        var m = ArenaModRb.Ist;
        m.Vs("阿飞");
        OtherPlayerModRb.Ist.LoadedData(new OtherPlayerVo { nickname = "别人" });
        Assert.Null(m.pvo);
        OtherPlayerModRb.Ist.LoadedData(null);
        var him = new OtherPlayerVo { nickname = "阿飞", lk = "ABCDEFGH" };
        OtherPlayerModRb.Ist.LoadedData(him);
        Assert.Same(him, m.pvo);
        Assert.Equal(2, m.pk_state);
        // The handler must be gone once the opponent is found; left attached, it would also answer
        // later snapshots loaded for other purposes.
        Assert.DoesNotContain("ArenaModRb.PlayerData", Handlers.Of(OtherPlayerModRb.mEvent_update));
    }

    /// <summary>
    /// The mirror is a level 1 hero with the player's values added. Hit and crit are passed on
    /// whole, while atk, def and mhp are cut: a sum of 1000 ends between 750 and 890.
    /// </summary>
    [Fact]
    public void The_mirror_carries_the_players_totals_cut_to_75_to_89_percent_and_copies_of_his_skills()
    {
        Game(90);
        var me = HeroModRb.Ist.data;
        var skill = SkillModRb.Ist.skillList[0];
        skill.SetData(3);
        skill.pos = SKILL_POS.use;
        var one = new HeroVo(1);
        var vo = ArenaModRb.MirrorData();
        var h = vo.hero;
        Assert.Equal(1, h.level);
        Assert.Equal(one.hit + me.hit, h.hit);
        Assert.Equal(one.crit + me.crit, h.crit);
        foreach (var (got, sum) in new[] { (h.atk, one.atk + me.atk), (h.def, one.def + me.def), (h.mhp, one.mhp + me.mhp) })
            Assert.InRange(got, sum * 75 / 100, sum * 89 / 100);

        var copy = Assert.Single(h.skillList, s => s.type == skill.type);
        Assert.NotSame(skill, copy);
        Assert.Equal(3, copy.level);
        Assert.NotSame(SkillModRb.Ist.skillList, h.skillList);
        // Changing the copy and emptying the mirror's list must not reach the player. With a
        // shared skill object or list, fighting a mirror could alter his own skills.
        copy.SetData(7);
        h.skillList.Clear();
        Assert.Equal(3, skill.level);
        Assert.Contains(skill, SkillModRb.Ist.skillList);
    }

    /// <summary>
    /// A win moves one rank up (30 to 31) and a loss one down (50 to 49), but a loss at 30 keeps
    /// the rank and adds the KEEP note.
    /// </summary>
    [Theory]
    [InlineData(1, 30, false, 31)]
    [InlineData(0, 30, true, 30)]
    [InlineData(0, 50, false, 49)]
    public void The_result_shows_the_rank_before_and_after(int win, int before, bool note, int after)
    {
        var host = Game(80);
        cfm.nickname = "云岚";
        var pop = ArenaPkOver.Show(win, before, "阿飞")!;
        host.Frame();
        Assert.True(pop.Node.ActiveInHierarchy);
        string expect = ArenaModRb.ColorName(ArenaModRb.GetBasic(before)) + " >> " + ArenaModRb.ColorName(ArenaModRb.GetBasic(after)) + (note ? ArenaPkOver.KEEP : "");
        Assert.Equal(expect, pop.msg.Text);
        Assert.Equal("<color=#00ff00>云岚</color>  vs  <color=#ff0000>阿飞</color>", pop.nameText.Text);
        Assert.Equal(win == 1 ? ArenaArt.Win : ArenaArt.Fail, pop.winIcon.Sprite);
        Assert.Equal(win != 1, pop.mask.ActiveSelf);
        Assert.False(pop.infoBtn.Node.ActiveSelf);
        // Closing it goes back to the arena window.
        host.Press(pop.okBtn.Node);
        Assert.False(pop.Node.ActiveInHierarchy);
        Assert.True(host.IsShown(View));
    }
}

/// <summary>The PK list: its hourly refresh, its save block and the reward of a win.</summary>
public sealed class PkListTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The next refresh falls on the next full hour, not one hour after this one: from 13:20 it is
    /// 14:00. A minute later the first opponent is still the same object, so the list wasn't
    /// rebuilt in between.
    /// </summary>
    [Fact]
    public void A_refresh_at_13_20_sets_the_next_one_to_14_00_and_brings_three_blank_opponents()
    {
        // 13:20 at UTC+8.
        var host = GameBoot.Scene(utcStart: new DateTime(2026, 12, 1, 5, 20, 0, DateTimeKind.Utc));
        var pk = PkModRb.Ist;
        pk.Init();
        host.Frame(1.1f);
        long today = TimerModel.Today();
        Assert.Equal(today + 14 * 3600, PkModRb.next_cd);
        Assert.Equal(14, TimerModel.ToTime(PkModRb.next_cd).Hour);
        Assert.Equal(3, pk.list.Count);
        Assert.All(pk.list, o => { Assert.Equal("", o.nickname); Assert.Equal(1, o.hero.level); });
        var first = pk.list[0];
        host.Run(60, 1f);
        Assert.Same(first, pk.list[0]);
        Assert.Equal(today + 14 * 3600, PkSvz.Fsave()["cd"]!.GetValue<long>());
        // Opponents are saved as a bare count, which is why loading brings back blank ones.
        Assert.Equal(3, PkSvz.Fsave()["n"]!.GetValue<int>());
    }

    /// <summary>
    /// The count is held between 0 and 3, so 2000000000 gives 3 and -4 gives 0. A null count or a
    /// missing time reads as 0, and an unknown key is skipped.
    /// </summary>
    [Theory]
    [InlineData("{\"n\":2}", 2, 0L)]
    [InlineData("{\"n\":2,\"cd\":1765000000}", 2, 1765000000L)]
    [InlineData("{\"n\":null,\"cd\":5,\"x\":1}", 0, 5L)]
    [InlineData("{\"n\":2000000000}", 3, 0L)]
    [InlineData("{\"n\":-4}", 0, 0L)]
    public void The_block_pk_gives_that_many_blank_opponents_and_the_refresh_time(string block, int count, long cd)
    {
        GameBoot.Tables();
        PkSvz.Load(JsonNode.Parse(block));
        Assert.Equal(count, PkModRb.Ist.list.Count);
        Assert.All(PkModRb.Ist.list, o => Assert.Equal("", o.nickname));
        Assert.Equal(cd, PkModRb.next_cd);
    }

    [Fact]
    public void A_new_game_always_writes_the_block_pk()
    {
        var g = SaveGame.Launch().NewGame().Play(2);
        SD.Ist.SaveGame(null);
        // The save text has other characters before its JSON, so parsing starts at the first
        // brace. The block must be there even with an empty list, with n before cd.
        var pk = JsonNode.Parse(g.SaveText.Substring(g.SaveText.IndexOf('{')))!["pk"]!;
        Assert.Equal("{\"n\":0,\"cd\":0}", pk.ToJsonString());
    }

    /// <summary>
    /// An opponent from outside the list is ignored. A listed one leaves the list when the fight
    /// starts, so 3 become 2, and the win uses the fight up: the second Win finds nothing to pay.
    /// </summary>
    [Fact]
    public void A_win_against_a_level_30_opponent_pays_30000_gold_once()
    {
        var host = PlayerGame.Start();
        var pk = PkModRb.Ist;
        pk.FlashData(3);
        var him = pk.list[1];
        him.hero = new HeroVo(30);
        pk.Pk(new OtherPlayerVo());
        Assert.Null(pk.currentPlayer);
        pk.Pk(him);
        Assert.Same(him, pk.currentPlayer);
        Assert.Equal(2, pk.list.Count);
        long gold = GoodsModRb.Ist.gold;
        pk.Win();
        Assert.Equal(gold + 30000, GoodsModRb.Ist.gold);
        Assert.Equal("挑战成功，获得30000金币！", Alert.LastText);
        pk.Win();
        Assert.Equal(gold + 30000, GoodsModRb.Ist.gold);
        host.Frame();
    }
}
