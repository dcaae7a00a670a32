/*
 * Checks the stage loop in MonModRb: which fight comes next, when a stage advances, what its boss
 * pays, how the state is saved, and when the stage's red dot lights. Model and Row from the battle
 * kit set up a game with chosen stage rows, and Config moves the model to a stage and works out
 * its power and income. Killed is the way in after a fight: it pays the reward and schedules the
 * next fight on a timer. Random draws and the clock come from the host, so tests can queue numbers
 * or advance time and compute exact rewards.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The stage model: its states, the stage advance, the boss reward and the "Mon" block.</summary>
public class StageLoopTests
{
    /// <summary>
    /// Names the MonModRb method a theory row calls. Attribute arguments must be constants, so a
    /// row cannot carry a delegate and the switch in the test maps the value to the call.
    /// </summary>
    public enum Call { AutoBoss, BossBattle, AutoOn, AutoOff, EnterDungeon }

    /// <summary>
    /// AutoBoss is the step that starts the next fight. From BossFight with auto on it goes to
    /// BossNext with a normal monster, so one ordinary fight comes before the next boss; with auto
    /// off, or at the cap, it goes back to Monsters. An event is raised when state or auto changes,
    /// but entering a dungeon raises none. BossBattle at the cap refuses, switches auto off and
    /// raises two.
    /// </summary>
    [Theory]
    // from state, auto, at the cap, call → state, auto after, fight started (0 none), change events
    [InlineData(StageState.Monsters, false, false, Call.AutoBoss, StageState.Monsters, false, MONSTER_TYPE.normal, 0)]
    [InlineData(StageState.BossNext, false, false, Call.AutoBoss, StageState.BossFight, false, MONSTER_TYPE.pass, 1)]
    [InlineData(StageState.BossFight, false, false, Call.AutoBoss, StageState.Monsters, false, MONSTER_TYPE.normal, 1)]
    [InlineData(StageState.BossFight, true, false, Call.AutoBoss, StageState.BossNext, true, MONSTER_TYPE.normal, 1)]
    [InlineData(StageState.Special, true, false, Call.AutoBoss, StageState.BossNext, true, MONSTER_TYPE.normal, 1)]
    [InlineData(StageState.Special, true, true, Call.AutoBoss, StageState.Monsters, true, MONSTER_TYPE.normal, 1)]
    [InlineData(StageState.Monsters, false, false, Call.BossBattle, StageState.BossNext, false, (MONSTER_TYPE)0, 1)]
    [InlineData(StageState.BossFight, false, false, Call.BossBattle, StageState.BossNext, false, (MONSTER_TYPE)0, 1)]
    [InlineData(StageState.Monsters, true, true, Call.BossBattle, StageState.Monsters, false, (MONSTER_TYPE)0, 2)]
    [InlineData(StageState.Monsters, false, false, Call.AutoOn, StageState.BossNext, true, (MONSTER_TYPE)0, 1)]
    [InlineData(StageState.Monsters, false, true, Call.AutoOn, StageState.Monsters, true, (MONSTER_TYPE)0, 1)]
    [InlineData(StageState.BossFight, false, false, Call.AutoOn, StageState.BossFight, true, (MONSTER_TYPE)0, 1)]
    [InlineData(StageState.BossNext, true, false, Call.AutoOff, StageState.BossNext, false, (MONSTER_TYPE)0, 1)]
    [InlineData(StageState.BossNext, true, false, Call.EnterDungeon, StageState.Special, true, MONSTER_TYPE.dungeon, 0)]
    public void The_fight_loop_moves_between_its_states(StageState from, bool auto, bool atCap, Call call,
        StageState to, bool autoAfter, MONSTER_TYPE started, int changes)
    {
        Model(Row(lv: atCap ? 60 : 1)); // a row level 60 above a level-1 hero is the stage cap
        var m = MonModRb.Ist;
        // State and auto are set before the handlers are attached, so the preparation adds nothing
        // to the counters.
        m.state = from;
        m.autoToBoss = auto;
        // Guards the setup: if the cap rule changed, the rows marked as capped would otherwise
        // test something else.
        Assert.Equal(atCap, m.MaxLevel());
        int events = 0, fights = 0;
        MonModRb.mEvent_changeData += () => events++;
        BattleModRb.mEvent_battle_start += _ => fights++;

        switch (call)
        {
            case Call.AutoBoss: m.AutoBoss(); break;
            case Call.BossBattle: m.BossBattle(); break;
            case Call.AutoOn: m.ChangeAuto(true); break;
            case Call.AutoOff: m.ChangeAuto(false); break;
            case Call.EnterDungeon: m.EnterDungeon(new MonVo { type = MONSTER_TYPE.dungeon }); break;
        }

        Assert.Equal(to, m.state);
        Assert.Equal(autoAfter, m.autoToBoss);
        Assert.Equal(changes, events);
        Assert.Equal(started == 0 ? 0 : 1, fights);
        if (started != 0) Assert.Equal(started, BattleModRb.Ist.monType);
        // The toast belongs to the refused boss challenge; the other calls at the cap stay silent.
        Assert.Equal(call == Call.BossBattle && atCap, MessageModel.msgList.Contains("已经达到关卡上限"));
    }

    [Fact]
    public void A_fight_started_directly_drops_the_pending_next_fight()
    {
        Model(Row());
        var m = MonModRb.Ist;
        // Killed does not start the next fight at once but leaves a delayed one in monTimer.
        m.Killed(MONSTER_TYPE.normal);
        Assert.NotNull(m.monTimer);
        int fights = 0;
        BattleModRb.mEvent_battle_start += _ => fights++;

        m.EnterDungeon(new MonVo { type = MONSTER_TYPE.tower });
        // Lets time pass so that a surviving delay could fire and raise the count to 2.
        // PendingDelays being 0 shows that the delay was removed and is not just still waiting.
        TimerModel.Ist.Update(1.5f);

        Assert.Equal(1, fights);
        Assert.Equal(StageState.Special, m.state);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    /// <summary>
    /// 1001 × 3 / 4 is 750.75 and gives 750; 3 × 3 / 4 is 2.25 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 750)]
    [InlineData(1001, 1001, 750)] // three quarters, truncated
    [InlineData(3, 3, 2)]
    public void Monsters_have_three_quarters_of_the_stage_power_and_the_boss_all_of_it(int diff, long boss, long monster)
    {
        Model(Row(diff: diff));
        var m = MonModRb.Ist;
        var b = m.NewBoss();
        var n = m.NewMonster();
        Assert.Equal((MONSTER_TYPE.pass, "BOSS", 1.5f), (b.type, b.name, b.isScale));
        Assert.Equal((MONSTER_TYPE.normal, "小怪物", 1f), (n.type, n.name, n.isScale));
        Assert.Equal(PowerUtil.StandardPro(boss).mhp, b.mhp);
        Assert.Equal(PowerUtil.StandardPro(monster).atk, n.atk);
    }

    [Fact]
    public void Stage_rows_give_the_power_and_rates_of_a_stage_and_an_uncovered_stage_gets_zeros()
    {
        Model(Row(start: 1, end: 10, diff: 100, grow: 7, exp: 20, exp_up: 3, gold: 50, gold_up: 5, lv: 10),
              Row(start: 5, end: 20, diff: 999, lv: 20));
        var m = MonModRb.Ist;
        m.Config(6); // the first row in file order wins
        // Stage 6 lies 5 steps after the row's start, so power is 100 + 5 × 7 = 135, experience 20
        // + 5 × 3 = 35 and gold 50 + 5 × 5 = 75. The second row also covers stage 6 but comes
        // later.
        Assert.Equal((10, 135L, 35, 75), (m.data.lv, m.StagePower(), m.exp, m.gold));
        // The end of a row is inclusive, so stage 20 still belongs to the second row.
        m.Config(20);
        Assert.Equal((20, 999L), (m.data.lv, m.StagePower()));
        m.Config(21);
        // Beyond the last row, data is a zero-filled object instead of null, so a monster can
        // still be built, with 0 HP. The raw lookup does return null.
        Assert.Equal((0, 0L, 0, 0), (m.data.lv, m.StagePower(), m.exp, m.gold));
        Assert.Null(MonModRb.GetRbDg(21, false));
        Assert.Equal(0, m.NewMonster().mhp);
    }

    /// <summary>
    /// With row level 60 the hero needs at least 60 - 9 = 51, so 50 is capped and 51 is not. Row
    /// level 59 is below the rule and does not cap even a level 1 hero.
    /// </summary>
    [Theory]
    [InlineData(7499, 1, 1, false)]
    [InlineData(7500, 1, 1, true)]   // the last stage: no boss to pass
    [InlineData(10, 59, 1, false)]
    [InlineData(10, 60, 50, true)]   // from row level 60 the hero must be within 9 levels
    [InlineData(10, 60, 51, false)]
    public void The_stage_cap(int stage, int rowLv, int heroLv, bool capped)
    {
        Model(Row(lv: rowLv));
        HeroModRb.Ist.data.level = heroLv;
        MonModRb.Ist.Config(stage);
        Assert.Equal(capped, MonModRb.Ist.MaxLevel());
    }

    [Fact]
    public void A_stage_boss_victory_advances_the_stage_and_grants_its_reward()
    {
        // Stages 1 and 2 lie in different rows, so the asserts show that the reward is computed
        // after the advance, from the new stage.
        Model(Row(start: 1, end: 1, exp: 30, gold: 60, lv: 1), Row(start: 2, end: 10, exp: 90, gold: 120, lv: 10));
        var m = MonModRb.Ist;
        m.state = StageState.BossFight;
        var stage = TaskFixture.Probe(TASK_COND_TYPE.stage);
        var order = new List<string>();
        MonModRb.mEvent_changeData += () => order.Add("change");
        MonModRb.mEvent_nextStage += () => order.Add("next:" + m.lv);

        m.Killed(MONSTER_TYPE.pass);

        Assert.Equal(2, m.lv);
        // The stage number is already raised when the next-stage event runs, so its listeners can
        // read m.lv.
        Assert.Equal(new[] { "change", "next:2" }, order);
        Assert.Contains("闯关成功！", MessageModel.msgList);
        // 120 gold a minute for two minutes is 240, and 90 experience a minute gives 180.
        Assert.Equal(240, GoodsModRb.Ist.gold);         // two minutes of the new stage's gold
        Assert.Equal(180, HeroModRb.Ist.data.exp);
        Assert.Equal(20, GoodsModRb.Ist.gem);
        Assert.Equal(2, EquipModRb.Ist.list.Count);
        Assert.All(EquipModRb.Ist.list, e => Assert.Equal(10, e.typeid % 10000)); // the new row's level
        // The amount is 10 plus a random draw that is not queued here, hence a range.
        Assert.InRange(GoodsModRb.Ist.GetNum(G_TYPE_ID.STREN_ID), 10, 20);
        // The task counter receives the stage reached, 2, and not the number of victories.
        Assert.Equal(2, stage.num);
        Assert.NotNull(m.monTimer);
    }

    [Fact]
    public void A_stage_boss_victory_at_the_cap_pays_the_income_instead()
    {
        var host = Model(Row(lv: 60, exp: 60, gold: 60));
        var m = MonModRb.Ist;
        // Income is paid for the time since ts. 30 seconds at 60 experience a minute give 30.
        m.ts = T0;
        var stage = TaskFixture.Probe(TASK_COND_TYPE.stage);
        host.Clock.Advance(30);

        m.Killed(MONSTER_TYPE.pass);

        Assert.Equal(1, m.lv);
        Assert.Equal(30, HeroModRb.Ist.data.exp);
        Assert.Empty(EquipModRb.Ist.list);
        // At the cap no stage is gained, so the stage task is not reported and no equipment drops.
        Assert.Equal(0, stage.num);
    }

    /// <summary>
    /// The stage just reached decides: it must be at least 100 and divisible by 5. 99 leads to 100
    /// and is logged, 100 leads to 101 and is not, and 95 is divisible but too low.
    /// </summary>
    [Theory]
    [InlineData(104, true)]
    [InlineData(99, true)]  // stage 100
    [InlineData(98, false)]
    [InlineData(100, false)]
    [InlineData(94, false)] // stage 95: below 100
    public void Stages_from_100_are_logged_every_fifth(int from, bool logged)
    {
        Model(Row());
        var logs = new List<(LOG_TYPE, int)>();
        // Replaces the log sender with a recorder, so the entries can be compared.
        Alog.Sender = (t, v, _) => logs.Add((t, v));
        MonModRb.Ist.Config(from);

        MonModRb.Ist.Next_Level_Rb();

        Assert.Equal(logged ? new[] { (LOG_TYPE.lv, from + 1) } : Array.Empty<(LOG_TYPE, int)>(), logs);
    }

    /// <summary>
    /// Picks the goods out of a mixed reward list; entries that hold equipment have no gvo and are
    /// left out.
    /// </summary>
    private static (int id, int num)[] GoodsOf(List<MixVo> list) => list.Where(e => e.gvo is not null).Select(e => (e.gvo!.id, e.gvo.num)).ToArray();

    [Theory]
    // row level, gold rate, exp rate → the entries in order (equipment shown as -colour*10 - part)
    [InlineData(10, 30, 7, "2:60 3:14 1:20 e:2:3 e:1:6 11:17")]
    [InlineData(10, 0, 0, "3:0 1:20 e:2:3 e:1:6 11:17")]       // no gold entry; the experience entry even at 0
    [InlineData(19, 1, 1, "2:2 3:2 1:20 e:2:3 e:1:6 11:17")]    // 120 s of 1 gold a minute is 2
    // The enchant stone's draw (4999) hits but no stone is handed out while enchanting is closed; the draws stay.
    [InlineData(20, 1, 1, "2:2 3:2 1:20 e:2:3 e:1:6 11:17 17:1")]
    public void The_stage_boss_reward_list(int lv, int gold, int exp, string expected)
    {
        // The order of the queue is the order in which Drop draws. Adding, removing or moving a
        // draw in Drop shifts all later values, so this list has to change with it. The first
        // draw, 7, gives the 11:17 entry as 10 + 7.
        var host = Model(Row(gold: gold, exp: exp));
        // a = 7; r = 500 (no orange); colour 2, part 3; colour 1, part 6; the four extra goods: 4999 and 0 give one each
        host.Queue(new[] { 7, 500, 2, 3, 1, 6, 4999, 5000, 0, 9999 }, Array.Empty<float>());

        var list = MonDrop.Drop(lv);

        // An equipment typeid is 100000 + part × 10000 + level, so 130010 at level 10 decodes to
        // part 3 and is shown as e:2:3 with its colour 2.
        var shown = string.Join(" ", list.Select(e => e.evo is not null
            ? "e:" + e.evo.color + ":" + (e.evo.typeid - 100000 - lv) / 10000
            : e.gvo!.id + ":" + e.gvo.num));
        Assert.Equal(expected, shown);
        Assert.All(list.Where(e => e.evo is not null), e => Assert.Equal(lv, e.evo!.typeid % 10000));
        // Below level 20 the four queued numbers must be left over, which proves that nothing was
        // drawn for the extra goods; from 20 on the queue must be used up.
        if (lv < 20) Assert.Equal(new[] { 4999, 5000, 0, 9999 }, host.Random.NextInts); // no draws for extra goods
        else Assert.Empty(host.Random.NextInts);
    }

    [Fact]
    public void A_draw_below_500_makes_the_first_boss_item_orange_without_a_colour_draw()
    {
        var host = Model(Row());
        // 0 is the draw added to the 10 stones, 499 falls below the limit of 500, and 4 is then
        // read as the part, because orange needs no colour draw. That gives 100000 + 4 × 10000 +
        // 30 = 140030.
        host.Queue(new[] { 0, 499, 4 }, Array.Empty<float>());

        var list = MonDrop.Drop(30);

        var first = list.First(e => e.evo is not null).evo!;
        Assert.Equal((4, 140030), (first.color, first.typeid));
        Assert.Equal(10, GoodsOf(list).Single(g => g.id == G_TYPE_ID.STREN_ID).num);
    }

    [Fact]
    public void The_Mon_block_writes_its_keys_in_order_and_reads_them_back()
    {
        Model(Row(start: 1, end: 10, exp: 5, exp_up: 2));
        var m = MonModRb.Ist;
        m.Config(7);
        m.ts = 3_000_000_000; // beyond 32 bits
        m.dropcd = 42;
        m.lucky = 600;
        m.luckts = 1_700_000_123;
        MonModRb.ex_maxtime = 7200;

        var text = MonSvz.Fsave().ToJsonString();

        Assert.Equal("{\"l\":7,\"ts\":3000000000,\"cd\":42,\"lk\":600,\"lkts\":1700000123,\"ext\":7200}", text);
        Model(Row(start: 1, end: 10, exp: 5, exp_up: 2));
        MonSvz.Load(JsonNode.Parse(text));
        // The model is fetched again after the second Model call, so the asserts look at the
        // instance that Load filled.
        m = MonModRb.Ist;
        Assert.Equal((7, 3_000_000_000L, 42L, 600L, 1_700_000_123L, 7200), (m.lv, m.ts, m.dropcd, m.lucky, m.luckts, MonModRb.ex_maxtime));
        // Load has to configure the stage as well as store it: stage 7 is 6 steps in, so
        // experience is 5 + 6 × 2 = 17.
        Assert.Equal(17, m.exp); // the rates follow the stored stage
    }

    [Fact]
    public void Reading_the_Mon_block_skips_nulls_and_other_keys_and_leaves_missing_ones()
    {
        Model(Row());
        var m = MonModRb.Ist;
        // The block below has no cd key, so this 9 must survive the load.
        m.dropcd = 9;

        // The null l keeps stage 1, the unknown x is passed over, and the string given for lk
        // leaves lucky at 0 without an exception. This is more lenient than the skill block, where
        // a string in place of a number fails the load.
        MonSvz.Load(JsonNode.Parse("{\"x\":1,\"l\":null,\"ts\":123,\"lk\":\"5\",\"ext\":3600}"));
        MonSvz.Load(null);

        Assert.Equal((1, 123L, 9L, 0L, 3600), (m.lv, m.ts, m.dropcd, m.lucky, MonModRb.ex_maxtime));
    }

    /// <summary>
    /// Three conditions must hold together: the hero is above level 10, the row's level is not
    /// above the hero's, and 1.1 times the stage power is strictly below the hero's power.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 1000, 900, true)]
    [InlineData(11, 1, 1000, 909, true)]     // 909 × 1.1 = 999.9 < 1000
    [InlineData(11, 1, 1000, 910, false)]    // 1001 is not below
    [InlineData(10, 1, 1000, 100, false)]    // level 10 and below: never
    [InlineData(19, 20, 1000, 100, false)]   // the row's level is above the hero
    public void The_stage_red_dot(int heroLv, int rowLv, long heroPower, int stagePower, bool red)
    {
        Model(Row(lv: rowLv, diff: stagePower));
        var hero = HeroModRb.Ist.data;
        hero.level = heroLv;
        hero.power = heroPower;
        int raised = 0;
        StageRbPt.mEvent_update += () => raised++;

        StageRbPt.Ist.Init();
        // Makes the dot evaluate a second time after Init. The result is the same, so raised stays
        // at 1: the event reports a change, not an evaluation.
        MonModRb.mEvent_changeData?.Invoke();

        Assert.Equal(red, StageRbPt.Red);
        Assert.Equal(red ? 1 : 0, raised);
    }

    [Fact]
    public void The_red_dot_is_off_on_the_last_stage()
    {
        Model(Row(lv: 1, diff: 10));
        HeroModRb.Ist.data.level = 20;
        HeroModRb.Ist.data.power = 1_000_000;
        StageRbPt.Ist.Init();
        Assert.True(StageRbPt.Red);

        // Power and level still qualify by far, so it is the last stage, with no boss left to
        // pass, that turns the dot off.
        MonModRb.Ist.Config(7500);
        MonModRb.mEvent_changeData?.Invoke();

        Assert.False(StageRbPt.Red);
    }

    [Fact]
    public void The_stage_controller_pays_then_starts_the_first_fight_then_the_red_dot_at_login()
    {
        var host = Boot();
        Assert.Contains("MonConKx.RbLoginEvnt", Handlers.Of(LoginConKx.mEvent_loginGame));
        var m = MonModRb.Ist;
        // Puts the last payment 600 seconds back, so the login finds a time away to pay for.
        m.ts = TimerModel.NowTime() - 600;

        MonConKx.Ist.RbLoginEvnt();

        Assert.Equal(600, OffConKx.Ist.time);                      // ten minutes away: the offline reward
        Assert.Equal(MONSTER_TYPE.normal, BattleModRb.Ist.monType);
        // Compares the handler's target object, so it holds whichever method of StageRbPt is
        // subscribed.
        Assert.Contains(MonModRb.mEvent_changeData!.GetInvocationList(), h => h.Target == StageRbPt.Ist);
        // Runs one frame with the fight under way; an exception there would fail the test.
        host.Frame();
    }
}
