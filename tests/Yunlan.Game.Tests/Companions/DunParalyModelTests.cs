/*
 * Tests the paraly dungeon model by writing its shared instance's fields directly and then driving
 * it through its timer, its battle results or the challenge itself. Game boots a headless host and
 * prepares hero, model and red dot. Tests that run a real fight also call Quiet, so that neither
 * the weekly reset nor a new attempt falls into it. Outcomes are read from the model's fields, the
 * reward windows on show, the bag and the saved JSON. The state is static, so every test ends by
 * resetting it.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The paraly-boss dungeon on a driven clock: attempts, the weekly ladder, results by the share of damage, real fights and "dunPL".</summary>
public class DunParalyModelTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    private static DunParalyModRb M => DunParalyModRb.Ist;

    /// <summary>A booted game with the headless battle, the hero at the level and power given, the dungeon started.</summary>
    private static HeadlessHost Game(int lv = 80, long power = 1000)
    {
        var host = Boot();
        HeroModRb.Ist.data = new HeroVo(lv);
        StandardHero(power, lv);
        M.Init();
        DunParalyRbPt.Ist.Init();
        return host;
    }

    /// <summary>The week started and the next attempt far off, so no tick changes the state during a fight.</summary>
    private static void Quiet()
    {
        // Both times are in seconds: 604800 is seven days, 14400 is four hours.
        M.ts = TimerModel.Today() + 604800;
        M.tn = TimerModel.NowTime() + 14400;
    }

    /// <summary>
    /// Hidden windows stay out of the count, so Single and Empty speak of what the player sees.
    /// </summary>
    private static List<Reward> Shown(string title) => Reward.viewList.list.Where(r => !r.IsHide && r.msg.Text == title).ToList();

    /// <summary>
    /// A cell without goods yields null, which fails the id comparison, so the sum meets no null.
    /// </summary>
    private static int Crystals(Reward r) => r.cellList.list.Where(c => !c.IsHide && c.Node.ActiveSelf).Select(c => c.goods.vo).Where(g => g?.id == G_TYPE_ID.PAR_ID).Sum(g => g!.num);

    [Fact]
    public void A_new_game_at_level_80_starts_its_week_on_the_first_tick_and_fills_an_attempt_a_tick_lighting_the_dot_at_5()
    {
        var host = Game(79);
        M.OnTimer();
        Assert.Equal((0L, 0), (M.ts, M.num));                    // frozen below 80
        HeroModRb.Ist.data.level = 80;
        // The tick that opens the week grants no attempt; the count starts with the tick after it.
        M.OnTimer();
        Assert.Equal(TimerModel.Today() + 604800, M.ts);
        Assert.Equal(0, M.num);
        for (int i = 1; i <= 5; i++)
        {
            M.OnTimer();
            Assert.Equal(i, M.num);
            DunParalyRbPt.Ist.OnTimer();
            Assert.Equal(i == 5, DunParalyRbPt.Red);
        }
        long now = TimerModel.NowTime();
        M.OnTimer();
        Assert.Equal((5, now + 14400), (M.num, M.tn));          // full: the next four hours start now
        _ = host;
    }

    [Fact]
    public void Back_with_one_attempt_and_the_next_due_12_hours_ago_the_four_missed_come_back_a_tick_each()
    {
        var host = Game();
        M.ts = TimerModel.Today() + 86400;
        M.num = 1;
        long tn = TimerModel.NowTime() - 12 * 3600;
        M.tn = tn;
        // Attempts fell due 12, 8, 4 and 0 hours ago, which makes four. Each tick grants one and
        // moves the due time on by four hours from its old value, not from the clock, so 1 becomes
        // 5.
        for (int i = 0; i < 4; i++) M.OnTimer();
        Assert.Equal(5, M.num);
        Assert.Equal(tn + 4 * 14400, M.tn);
        // At five the timer restarts from the clock instead of granting a sixth.
        M.OnTimer();
        Assert.Equal(TimerModel.NowTime() + 14400, M.tn);
        _ = host;
    }

    [Fact]
    public void A_first_attempt_leaving_700_of_1000_carries_300_and_pays_the_end_reward_then_the_kill_pays_the_full_one_and_moves_on()
    {
        Game();
        M.ts = TimerModel.Today() + 86400;
        var row = new BaseRb_dun_paraly { id = 1, lv = 80, name = "甲", pow = 1000, fnum1 = 2, fnum2 = 15, fnum3 = 1, fnum4 = 3 };
        // Arm sets one attempt, the table's first row and the fighting flag, so the test's own row
        // and count must be set after it.
        DunParalyProbe.Arm(1000);
        M.currentVo = row;
        M.num = 5;
        int bag = ParalyModRb.Ist.list.Count;

        // The argument is the HP left: 1000 - 700 = 300 carried, a share of 0.3. The failure uses
        // one attempt and pays fnum3 = 1 item.
        M.BattleFail(700);
        Assert.Equal((300L, 4, 0), (M.cut_hp, M.num, M.dunLevel));
        var end = Shown(DunParalyModRb.END_TITLE).Single();
        Assert.Equal(6, Crystals(end));                          // 2 + round(15 × 0.3 = 4.5) to even
        Assert.Equal(bag + 1, ParalyModRb.Ist.list.Count);
        Assert.Equal(6, GoodsModRb.Ist.GetNum(G_TYPE_ID.PAR_ID));
        Assert.Equal("{\"lv\":0,\"cut\":300,\"mhp\":1000,\"ts\":" + M.ts + ",\"tn\":" + M.tn + ",\"n\":4}", DunParalySvz.Fsave().ToJsonString());

        M.BattleWin();                                           // not in a fight: nothing
        Assert.Equal(0, M.dunLevel);
        // The failure ended the fight, so the flag is raised by hand to let the kill count. It
        // pays for the remaining 700 of 1000, adds fnum4 = 3 items and clears both HP figures.
        M.fighting = true;
        M.BattleWin();
        Assert.Equal((1, 0L, 0L, 3), (M.dunLevel, M.cut_hp, M.max_hp, M.num));
        var win = Shown(DunParalyModRb.WIN_TITLE).Single();
        Assert.Equal(12, Crystals(win));                         // 2 + round(15 × 0.7 = 10.5) to even
        Assert.Equal(bag + 1 + 3, ParalyModRb.Ist.list.Count);
        // The row to fight is dunLevel + 1.
        Assert.Equal(2, M.currentVo!.id);
    }

    [Fact]
    public void Results_that_arrive_with_no_attempt_left_change_nothing()
    {
        Game();
        DunParalyProbe.Arm(1000);
        // Arm left the fighting flag on, so the empty attempt count alone has to stop both
        // results.
        M.num = 0;
        M.BattleFail(10);
        M.BattleWin();
        Assert.Equal((0L, 0, 0), (M.cut_hp, M.dunLevel, M.num));
        Assert.Empty(Shown(DunParalyModRb.END_TITLE));
    }

    [Fact]
    public void The_challenge_checks_attempts_then_the_ladder_end_then_the_row()
    {
        var host = Game();
        // Each refusal is lifted before the next one is tried, which shows the order of the
        // checks.
        M.num = 0;
        Assert.False(M.IntoDungeon());
        Assert.Contains("挑战次数不足", host.Toasts());
        M.num = 1;
        M.dunLevel = 16;
        Assert.False(M.IntoDungeon());
        Assert.Equal("所有BOSS已被击杀！", Alert.LastText);
        // With three bosses killed the challenge looks for row 4, which is then taken out of the
        // table.
        M.dunLevel = 3;
        cfdata.dun_paralyDic.Remove(4);
        Assert.False(M.IntoDungeon());
        Assert.Contains("副本尚未配置", host.Toasts());
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
    }

    [Fact]
    public void A_challenge_is_a_real_60_second_fight_against_ten_times_the_HP_half_the_dodge_and_the_damage_carried()
    {
        var host = Game(80, 100_000);
        Quiet();
        M.num = 2;
        M.cut_hp = 1234;
        var row = cfdata.dun_paralyDic[1];
        Assert.True(M.IntoDungeon());
        var std = PowerUtil.StandardPro(row.pow);
        Assert.Equal(std.mhp * 10, M.max_hp);
        // The boss is looked up after a frame has run, not straight after the challenge.
        host.Frame();
        var boss = MonoMgr.Ist.list[1];
        Assert.Equal((MONSTER_TYPE.dun_paraly, std.mhp * 10, std.dge / 2, std.mhp * 10 - 1234), (boss.type, boss.mhp, boss.dge, boss.hp));
        Assert.Equal(2, M.num);                                  // spent only when it ends
        Assert.True(BattleModRb.Ist.on_lim);
        Assert.Equal(60, BattleModRb.Ist.lim_time);

        Assert.True(host.RunUntil(() => !M.fighting, 60 * 70), "the attempt did not end");
        Assert.Equal(1, M.num);
        Assert.Equal(0, M.dunLevel);
        Assert.True(M.cut_hp > 1234);                             // the fight wore it down
        // The saved damage is a running total: the boss entered with 1234 already missing, so full
        // HP less HP left includes the earlier attempt.
        Assert.Equal(M.max_hp - boss.hp, M.cut_hp);
        Assert.Single(Shown(DunParalyModRb.END_TITLE));
    }

    [Fact]
    public void A_strong_hero_kills_the_first_boss_in_battle_and_the_ladder_moves_to_the_second()
    {
        var host = Game(120, 5_000_000);
        Quiet();
        M.num = 1;
        Assert.True(M.IntoDungeon());
        Assert.True(host.RunUntil(() => !M.fighting, 60 * 70), "the fight did not end");
        Assert.Equal((1, 0, 0L), (M.dunLevel, M.num, M.cut_hp));
        Assert.Single(Shown(DunParalyModRb.WIN_TITLE));
        Assert.Equal(cfdata.dun_paralyDic[1].fnum4, ParalyModRb.Ist.list.Count);
    }

    [Fact]
    public void The_weekly_reset_after_three_kills_brings_back_boss_1_without_carried_damage_but_keeps_the_attempts()
    {
        var host = Game();
        M.OnTimer();
        M.dunLevel = 3;
        M.cut_hp = 999;
        M.num = 2;
        M.currentVo = DunParalyModRb.GetBasic(4, false);
        // Moves the clock on by exactly the time left, so Today reaches the reset moment itself,
        // which already counts as due.
        host.Clock.Advance(M.ts - TimerModel.Today());
        Assert.True(TimerModel.Today() >= M.ts);
        long tn = M.tn;
        // The tick that resets the week leaves attempts and their due time alone, even though a
        // week has passed.
        M.OnTimer();
        Assert.Equal((0, 0L, 2, tn), (M.dunLevel, M.cut_hp, M.num, M.tn));
        Assert.Equal(1, M.currentVo!.id);
        Assert.Equal(TimerModel.Today() + 604800, M.ts);
    }

    [Fact]
    public void After_the_16th_kill_attempts_still_come_back_but_the_dot_waits_for_the_reset()
    {
        Game();
        M.OnTimer();
        M.dunLevel = 16;
        M.currentVo = null;
        M.num = 4;
        M.oldNum = 4;
        // A due time of 0 is long past, so the next tick grants the fifth attempt.
        M.tn = 0;
        M.OnTimer();
        DunParalyRbPt.Ist.OnTimer();
        Assert.Equal(5, M.num);
        Assert.False(DunParalyRbPt.Red);
        Assert.Equal(4, M.oldNum);
    }

    [Fact]
    public void The_dunPL_block_round_trips_and_reads_a_32_bit_cut()
    {
        Game();
        (M.dunLevel, M.cut_hp, M.max_hp, M.ts, M.tn, M.num) = (5, 6_000_000_000, 9_000_000_000, 1_800_000_000, 1_800_003_600, 3);
        // Six and nine billion exceed a 32-bit integer, so the round trip fails if either HP
        // figure is narrowed.
        var text = DunParalySvz.Fsave().ToJsonString();
        Assert.Equal("{\"lv\":5,\"cut\":6000000000,\"mhp\":9000000000,\"ts\":1800000000,\"tn\":1800003600,\"n\":3}", text);
        // Clears the model first, so that the values checked below can come from the text alone.
        GameStatics.ResetAll();
        GameBoot.Tables();
        DunParalySvz.Load(JsonNode.Parse(text));
        Assert.Equal((5, 6_000_000_000L, 9_000_000_000L, 1_800_000_000L, 1_800_003_600L, 3), (M.dunLevel, M.cut_hp, M.max_hp, M.ts, M.tn, M.num));
        // A null or missing key keeps the value already loaded, and an unknown key is ignored: lv
        // stays 5 while cut becomes 300.
        DunParalySvz.Load(JsonNode.Parse("{\"cut\":300,\"lv\":null,\"x\":1}"));
        Assert.Equal((300L, 5), (M.cut_hp, M.dunLevel));
        // The current row is not in the saved block; Init derives it from the kills, 5 + 1 = 6.
        M.Init();
        Assert.Equal(6, M.currentVo!.id);
    }

    /// <summary>
    /// The bar is (full - cut) / (full + 1): 1000 / 1001 shows 99.9%, and 6000000 / 9000001 shows
    /// 66.67%. A full HP of 0 would give 0 by that sum, yet it has to read 100%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "100%")]
    [InlineData(1000, 0, "99.9%")]
    [InlineData(10_000_000, 0, "100%")]
    [InlineData(9_000_000, 3_000_000, "66.67%")]
    public void The_panels_bar_reads_the_hp_left_over_the_full_hp_plus_one(long maxHp, long cutHp, string text)
        => Assert.Equal(text, DunParalyView.Pct(DunParalyView.Bar(maxHp, cutHp)));
}
