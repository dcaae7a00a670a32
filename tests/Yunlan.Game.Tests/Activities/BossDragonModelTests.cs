/*
 * Tests the two invading demons from their timetable to their reward. Game boots a headless
 * battle, sets clock and hero and starts BossDragonModRb; TickAt then moves the time and calls the
 * model's timer directly. A demon must have appeared through such a tick before BeginChallenge
 * accepts it, so most tests call OnTimer first. Fights then run frame by frame until the state
 * changes, or a win is handed back by hand. Clock, gold, bag and demon counters are shared
 * statics, which Dispose resets.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The invading demons on a driven clock: the timetable, the challenge and its price, the win's gear, the buff and the save block.</summary>
public class BossDragonModelTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>15:00 of a game day at UTC+8.</summary>
    private static readonly DateTime Afternoon = new(2027, 3, 10, 7, 0, 0, DateTimeKind.Utc);

    /// <summary>A booted game (shipped tables, the headless battle) at <paramref name="utc"/> with the demons started for a hero of that level and power.</summary>
    private static HeadlessHost Game(DateTime utc, int heroLv = 100, long power = 2_000_000)
    {
        // The clock and the hero's level are in place before Init, so the demons start for the
        // time and level the test asked for.
        var host = Boot();
        SetNow(host, utc);
        HeroModRb.Ist.data = new HeroVo(heroLv);
        StandardHero(power, heroLv);
        BossDragonModRb.Ist.Init();
        return host;
    }

    /// <summary>
    /// Keeps the host clock and the server time at the same moment and ties the latter to the
    /// host's realtime. No timer runs here; TickAt adds the tick.
    /// </summary>
    private static void SetNow(HeadlessHost host, DateTime utc)
    {
        host.Clock.UtcNow = utc;
        ServerTime.time = (long)(utc - DateTime.UnixEpoch).TotalSeconds;
        ServerTime.localTime = (float)host.Clock.RealtimeSinceStartup;
    }

    /// <summary>Moves the game clock to <paramref name="unix"/> and lets the demons tick once.</summary>
    private static void TickAt(HeadlessHost host, long unix)
    {
        SetNow(host, DateTime.UnixEpoch.AddSeconds(unix));
        BossDragonModRb.Ist.OnTimer();
    }

    /// <summary>
    /// The list can also hold hidden pop-ups and ones with other titles, so both conditions are
    /// needed to count the wins on show.
    /// </summary>
    private static int RewardsShown() => Reward.viewList.list.Count(r => !r.IsHide && r.msg.Text == ChallengeFight.WIN_TITLE);

    /// <summary>
    /// Spending everything first makes the balance exact, whatever the booted game gave the hero.
    /// </summary>
    private static void SetGold(long gold)
    {
        GoodsModRb.Ist.CostGold(GoodsModRb.Ist.gold);
        GoodsModRb.Ist.AddGold(gold);
    }

    /// <summary>
    /// Times are seconds after today's midnight: 36000 is 10:00, 79200 is 22:00, 122400 is 10:00
    /// tomorrow and 165600 is 22:00 tomorrow. Blue stays from 10:00 to 22:00 and red from 22:00 to
    /// 10:00. RfTime is the next arrival and DPTime the departure.
    /// </summary>
    [Fact]
    public void The_blue_demon_visits_by_day_and_the_red_one_by_night_with_their_exact_seconds()
    {
        var host = Game(Afternoon);
        var m = BossDragonModRb.Ist;
        long today = TimerModel.Today();
        Assert.Equal((60, 60), (m.bd_MinLevel, m.rd_MinLevel));
        int updates = 0;
        BossDragonModRb.mEvent_update += () => updates++;

        m.OnTimer();
        Assert.True(m.BD_IsRf);
        Assert.Equal((today + 122400, today + 79200), (m.BD_NextRfTime, m.BD_NextDPTime));
        Assert.False(m.RD_IsRf);                       // appeared and left in the same tick: its window is the night
        Assert.Equal((today + 79200, today + 36000), (m.RD_NextRfTime, m.RD_NextDPTime));
        // Both demons changed in this tick, yet one event covers them.
        Assert.Equal(1, updates);
        m.OnTimer();
        Assert.Equal(1, updates);                      // nothing changed, nothing raised

        // Arrival counts from its exact second, but departure needs the time to be past. At
        // 22:00:00 both demons are therefore present, and blue goes at 22:00:01; the same overlap
        // returns at 10:00:00.
        TickAt(host, today + 79199);
        Assert.False(m.RD_IsRf);
        TickAt(host, today + 79200);                   // 22:00:00
        Assert.True(m.RD_IsRf);
        Assert.Equal((today + 165600, today + 122400), (m.RD_NextRfTime, m.RD_NextDPTime));
        Assert.True(m.BD_IsRf);                        // the blue demon's last second
        TickAt(host, today + 79201);
        Assert.False(m.BD_IsRf);

        TickAt(host, today + 122400);                  // 10:00:00 the next morning
        Assert.True(m.RD_IsRf);
        Assert.True(m.BD_IsRf);
        TickAt(host, today + 122401);
        Assert.False(m.RD_IsRf);
        Assert.True(m.BD_IsRf);
        Assert.Equal(today + 86400 + 79200, m.BD_NextDPTime);
    }

    [Fact]
    public void The_red_demon_beaten_at_23h_stays_away_until_22h_the_next_day()
    {
        var host = Game(Afternoon.AddHours(8));        // 23:00
        var m = BossDragonModRb.Ist;
        long today = TimerModel.Today();
        m.OnTimer();
        Assert.True(m.RD_IsRf);
        // The fight is recorded by hand to spare a real battle. It can't be left out, since a win
        // handed back with no fight under way changes nothing.
        m.fighting = BossDragonType.RedDragon;
        m.fightRow = BossDragonModRb.GetRbDg(60, BossDragonType.RedDragon, false);
        m.RedBattleWin();
        Assert.False(m.RD_IsRf);
        // One second before 22:00 the demon must still be away. Its next arrival was set when it
        // appeared, so beating it early doesn't bring it back sooner.
        TickAt(host, today + 86400 + 79199);
        Assert.False(m.RD_IsRf);
        TickAt(host, today + 86400 + 79200);
        Assert.True(m.RD_IsRf);
    }

    /// <summary>
    /// Level 59 is one below the demons' 60. The timer leaves even the arrival times at 0, and with
    /// gold to spare the refusal must come from the level.
    /// </summary>
    [Fact]
    public void Below_the_demons_level_nothing_of_them_changes()
    {
        var host = Game(Afternoon, heroLv: 59);
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        Assert.False(m.BD_IsRf || m.RD_IsRf);
        Assert.Equal((0L, 0L), (m.BD_NextRfTime, m.RD_NextRfTime));
        SetGold(100_000);
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Contains("英雄等级至少为60", host.Toasts());
    }

    [Fact]
    public void A_challenge_is_refused_without_its_gold_or_its_demon_and_otherwise_paid_once_the_fight_has_started()
    {
        var host = Game(Afternoon);
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        // The price is 50,000, so this is one coin short.
        SetGold(49_999);
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Assert.Equal(49_999, GoodsModRb.Ist.gold);
        SetGold(200_000);
        Assert.False(m.BeginChallenge(BossDragonType.RedDragon));
        Assert.False(m.BeginChallenge((BossDragonType)3));
        // The value 3 names neither demon and is refused without a toast, which is why three
        // refusals leave two messages.
        Assert.Equal(new[] { "金币不足", "怪物尚未刷新" }, host.Toasts().ToArray());
        m.BlueMonLv = 59;                              // no row serves it
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal("怪物不存在", host.Toasts().Last());
        m.BlueMonLv = 60;
        Assert.Equal(200_000, GoodsModRb.Ist.gold);

        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        var row = BossDragonModRb.GetRbDg(60, BossDragonType.BlueDragon, false)!;
        var enemy = MonoMgr.Ist.list[1];
        Assert.Equal((MONSTER_TYPE.bluedragon, 2.4f, row.body), (enemy.type, enemy.isScale, enemy.icon));
        // The demon has twice the standard health for the power in its row.
        Assert.Equal(2 * PowerUtil.StandardPro(row.pow).mhp, enemy.mhp);
        // The gold goes when the fight starts, once: 200,000 less 50,000. None of the refusals
        // before took any.
        Assert.Equal(150_000, GoodsModRb.Ist.gold);
        Assert.True(m.BD_IsRf);                        // starting does not send it away

        // Either demon again while the fight runs: refused, nothing paid again, the fight goes on.
        var fought = MonoMgr.Ist.list[1];
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.False(m.BeginChallenge(BossDragonType.RedDragon));
        Assert.Equal(BossDragonModRb.BUSY, host.Toasts().Last());
        Assert.Equal(150_000, GoodsModRb.Ist.gold);
        Assert.Same(fought, MonoMgr.Ist.list[1]);
        host.Frame();
    }

    /// <summary>
    /// Three challenges are paid here, taking 200,000 down to 50,000. A lost fight and a replaced
    /// one both leave the demon in place, so it can be fought again, but the earlier payment
    /// doesn't carry over.
    /// </summary>
    [Fact]
    public void After_a_lost_fight_or_one_replaced_by_another_special_fight_a_new_challenge_pays_again()
    {
        var host = Game(Afternoon, power: 100);        // far too weak: the demon wins
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        SetGold(200_000);
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.True(host.RunUntil(() => MonModRb.Ist.state != StageState.Special, 60 * 600), "the fight was not lost");
        Assert.True(m.BD_IsRf);                        // a lost fight changes nothing of the demon
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(100_000, GoodsModRb.Ist.gold);

        // Another special fight takes over the battlefield, which must clear m.fighting. Otherwise
        // the win handed back late would pay for a demon that wasn't beaten.
        var other = ChallengeFight.Enemy(MONSTER_TYPE.boss, 100, 0);
        ChallengeFight.Enter(other, () => { }, () => { });
        Assert.Null(m.fighting);
        m.BlueBattleWin();                             // a late hand-back pays nothing
        Assert.True(m.BD_IsRf);
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(50_000, GoodsModRb.Ist.gold);
    }

    /// <summary>
    /// Between the hero's fall and his revive the lost fight still occupies the battle, so a
    /// challenge taken now would charge for a fight that can't start. The gold staying at 150,000
    /// and the revive window staying open show that the refusal comes before either is touched.
    /// </summary>
    [Fact]
    public void During_the_revive_after_a_lost_demon_fight_any_challenge_is_refused_and_takes_no_gold()
    {
        var host = Game(Afternoon, power: 100);        // far too weak: the demon wins
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        SetGold(200_000);
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(150_000, GoodsModRb.Ist.gold);
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!;
        Assert.True(host.RunUntil(() => hero.hp <= 0, 60 * 600), "the hero never fell");
        Assert.True(host.IsShown("mask/winLayer/Relive"));

        // The model itself refuses, whoever calls it: neither demon, no gold, the revive still pending.
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.False(m.BeginChallenge(BossDragonType.RedDragon));
        Assert.Equal(BossDragonModRb.BUSY, host.Toasts().Last());
        Assert.Equal(150_000, GoodsModRb.Ist.gold);
        Assert.True(host.IsShown("mask/winLayer/Relive"));

        // After the revive the demon, still there, may be challenged again for its price.
        Assert.True(host.RunUntil(() => hero.hp > 0 && MonModRb.Ist.state != StageState.Special, 60 * 30), "no revive");
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(100_000, GoodsModRb.Ist.gold);
    }

    [Fact]
    public void A_full_gear_bag_asks_to_clear_it_first_and_takes_no_gold()
    {
        var host = Game(Afternoon);
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        SetGold(100_000);
        // Filling the list directly uses up the free places. The check for room comes before
        // payment and before the stage changes, and the yes answer leads to the gear window
        // instead of the fight.
        var dm = DragonModRb.Ist;
        while (dm.CellNum > 0) dm.list.Add(new DragonVo(1, 1, 1, EQUIP_POS.bag));
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal("请先清理背包，至少要预留1个位置，现在立即前往背包清理？", Alert.LastText);
        Assert.Equal(100_000, GoodsModRb.Ist.gold);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Alert.Ist!.OnClickYes();
        host.Frame();
        Assert.True(host.IsShown("mask/winLayer/DragonView"));
    }

    /// <summary>Starts the blue demon and runs the real fight until the hand-back.</summary>
    private static void BeatBlue(HeadlessHost host)
    {
        // A lost fight leaves the demon where it is, so waiting for BD_IsRf to turn false succeeds
        // on a win; the demon's own departure at 22:00 is hours away.
        var m = BossDragonModRb.Ist;
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.True(host.RunUntil(() => !m.BD_IsRf, 60 * 120), "the demon was not beaten");
    }

    [Fact]
    public void A_win_sends_the_demon_away_and_pays_the_first_gear_item_at_quality_4_level_1()
    {
        var host = Game(Afternoon);
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        SetGold(100_000);
        int gear = DragonModRb.Ist.list.Count;
        BeatBlue(host);
        Assert.Null(m.fighting);
        Assert.False(ChallengeFight.Running);
        Assert.Equal(1, RewardsShown());
        var got = DragonModRb.Ist.list.Skip(gear).Single();
        Assert.Equal((4, 1, EQUIP_POS.bag), (got.qua, got.level, got.pos));
        Assert.InRange(got.type, 4, 6);                // the blue demon pays blue gear
        // draNum counts the gear items made and orgNum those of quality 4; this first item raises
        // both.
        Assert.Equal((1, 1), (BossDragonModRb.draNum, BossDragonModRb.orgNum));
        Assert.True(GoodsModRb.Ist.GetNum(19) > 0);    // and its dragon crystals
        Assert.False(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal("怪物尚未刷新", host.Toasts().Last());
    }

    /// <summary>
    /// The row is fixed when the fight begins. Raising the level to 120 during the fight must not
    /// turn the one item of level 60 into three, though the new choice is kept for later. The hero
    /// has level 129, so 120 is open to him.
    /// </summary>
    [Fact]
    public void The_reward_is_that_of_the_level_chosen_when_the_fight_began()
    {
        var host = Game(Afternoon, heroLv: 129, power: 20_000_000);
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        SetGold(100_000);
        int gear = DragonModRb.Ist.list.Count;
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        m.SetBlueMonLv(120);                           // three items a win at 120, one at 60
        Assert.True(host.RunUntil(() => !m.BD_IsRf, 60 * 120));
        Assert.Equal(1, DragonModRb.Ist.list.Count - gear);
        Assert.Equal(120, m.BlueMonLv);                // the choice stays for the next fights
    }

    [Fact]
    public void Gear_for_which_the_bag_has_no_place_is_not_made_and_not_counted()
    {
        var host = Game(Afternoon);
        var dm = DragonModRb.Ist;
        while (dm.CellNum > 1) dm.list.Add(new DragonVo(1, 1, 1, EQUIP_POS.bag));
        // The row asks for 3 items with one place free, so Reward makes one, counts one and
        // reports the short bag. Reward merely lists what was won; Pay is what puts it in the bag,
        // and the place is taken after that.
        var row = new BaseRb_BossDragon { type = 2, purple = 3 };
        var list = BossDragonModRb.Reward(row);
        var made = list.Where(e => e.dvo is not null).Select(e => e.dvo!).ToList();
        Assert.InRange(made.Single().type, 1, 3);     // the red demon pays red gear
        Assert.Equal(1, BossDragonModRb.draNum);
        Assert.Contains(DragonModRb.BAG_SHORT, host.Toasts());
        ChallengeFight.Pay(list, popup: false);
        Assert.Equal(DragonModRb.MaxNum, dm.BagNum);
        Assert.Equal(0, dm.CellNum);
    }

    /// <summary>
    /// The lift belongs to the sixth item alone. With 5 made and 1 of quality 4, the next is raised
    /// to 4 despite a roll that gives quality 1; with 2 of them it isn't. With 3 made the next is
    /// the fourth item, so even a count of 0 brings no lift.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(5, 2, false)]
    [InlineData(3, 0, false)]
    public void The_sixth_item_is_of_quality_4_when_at_most_one_of_the_first_five_was(int draNum, int orgNum, bool lifted)
    {
        var host = Game(Afternoon);
        BossDragonModRb.draNum = draNum;
        BossDragonModRb.orgNum = orgNum;
        // Draws are used in order, first the gear type and then the quality, so the two values
        // can't be swapped.
        host.Random.NextInts.Enqueue(4);              // type 4 + 0 ... (blue draws 4 to 6)
        host.Random.NextInts.Enqueue(9000);           // a green roll
        var vo = BossDragonModRb.Reward(new BaseRb_BossDragon { type = 1, purple = 1 }).Single().dvo!;
        Assert.Equal(lifted ? 4 : 1, vo.qua);
        Assert.Equal(draNum + 1, BossDragonModRb.draNum);
        Assert.Equal(orgNum + (lifted ? 1 : 0), BossDragonModRb.orgNum);
    }

    /// <summary>
    /// Level n costs 50,000 + n × 50,000, so level 1 costs 100,000, level 2 costs 150,000 and level
    /// 10 costs 550,000; levels 0 and 11 don't exist and give 0. All ten together cost 3,250,000,
    /// which the 10,000,000 set below covers.
    /// </summary>
    [Fact]
    public void The_buff_costs_more_each_level_runs_twelve_hours_from_its_first_purchase_and_adds_damage_against_demons()
    {
        var host = Game(Afternoon);
        var m = BossDragonModRb.Ist;
        Assert.Equal(new[] { 0, 100_000, 150_000, 550_000, 0 }, new[] { 0, 1, 2, 10, 11 }.Select(BossDragonModRb.GetBuffGold));
        SetGold(99_999);
        m.BuffUpLevel();
        Assert.Equal((0, 0L), (m.buff_level, m.buff_ts));
        Assert.Equal("金币不足", host.Toasts().Last());

        SetGold(10_000_000);
        var levels = new List<int>();
        BossDragonModRb.mEvent_updateBuff += levels.Add;
        long start = TimerModel.NowTime();
        m.BuffUpLevel();
        // 43200 s is twelve hours. The later purchase two hours on raises the level but must leave
        // this end time alone.
        Assert.Equal((1, start + 43200), (m.buff_level, m.buff_ts));
        Assert.Equal(10_000_000 - 100_000, GoodsModRb.Ist.gold);
        SetNow(host, Afternoon.AddHours(2));
        m.BuffUpLevel();
        Assert.Equal((2, start + 43200), (m.buff_level, m.buff_ts));   // bought while running: the end stays
        Assert.Equal(10_000_000 - 250_000, GoodsModRb.Ist.gold);
        while (m.buff_level < 10) m.BuffUpLevel();
        long paid = 10_000_000 - GoodsModRb.Ist.gold;
        Assert.Equal(Enumerable.Range(1, 10).Sum(BossDragonModRb.GetBuffGold), paid);
        // At level 10 another purchase takes no gold and raises no event, so the collected levels
        // stop at 10.
        m.BuffUpLevel();
        Assert.Equal(10, m.buff_level);
        Assert.Equal(paid, 10_000_000 - GoodsModRb.Ist.gold);
        Assert.Equal(Enumerable.Range(1, 10), levels);

        // Level 1 is set by hand for a simple sum: it adds 2000 to the damage bonus of the hero's
        // fighter, compared with the value his data held before the fight.
        m.buff_level = 1;
        m.OnTimer();
        long plain = HeroModRb.Ist.data.hurt_add;
        Assert.True(m.BeginChallenge(BossDragonType.BlueDragon));
        Assert.Equal(plain + 2000, MonoMgr.Ist.GetData(1)!.hurt_add);
    }

    [Fact]
    public void The_save_block_keeps_its_twelve_keys_in_order_and_comes_back_whole()
    {
        Game(Afternoon);
        var m = BossDragonModRb.Ist;
        m.OnTimer();
        m.buff_level = 3;
        // This is beyond the largest 32-bit integer, 2,147,483,647, so a narrower read or write
        // would spoil it.
        m.buff_ts = 5_000_000_000;                     // needs 64 bits
        m.RedMonLv = 90;
        m.BlueMonLv = 70;
        BossDragonModRb.draNum = 7;
        BossDragonModRb.orgNum = 2;
        var block = BossDragonSvz.Fsave();
        Assert.Equal(new[] { "rdF", "beF", "rdD", "beD", "BIsRf", "RIsRf", "b_lv", "b_ts", "dra", "org", "rlv", "blv" }, block.Select(p => p.Key));
        string text = block.ToJsonString();
        // The values are copied out now, because the reset below discards the model they come
        // from.
        var want = (m.RD_NextRfTime, m.BD_NextRfTime, m.RD_NextDPTime, m.BD_NextDPTime, m.BD_IsRf, m.RD_IsRf);

        GameStatics.ResetAll();
        // The reset gives a fresh model with red level 60. The null for rlv then leaves that 60 in
        // place, where the saved 90 would have replaced it.
        Assert.Equal(60, BossDragonModRb.Ist.RedMonLv);
        var js = JsonNode.Parse(text)!.AsObject();
        js["zz"] = 1;                                  // unknown keys and null values are skipped
        js["rlv"] = null;
        BossDragonSvz.Load(js);
        var n = BossDragonModRb.Ist;
        Assert.Equal(want, (n.RD_NextRfTime, n.BD_NextRfTime, n.RD_NextDPTime, n.BD_NextDPTime, n.BD_IsRf, n.RD_IsRf));
        Assert.Equal((3, 5_000_000_000L, 60, 70, 7, 2), (n.buff_level, n.buff_ts, n.RedMonLv, n.BlueMonLv, BossDragonModRb.draNum, BossDragonModRb.orgNum));
        js["rlv"] = 90;
        BossDragonSvz.Load(js);
        // With 90 back in the block, saving gives the very same text: the order of the keys holds,
        // and the unknown key zz isn't written again.
        Assert.Equal(text, BossDragonSvz.Fsave().ToJsonString());
    }
}
