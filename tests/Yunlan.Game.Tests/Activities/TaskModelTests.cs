/*
 * Drives the task model without a running battle: tests put rows into cfdata.taskDic and tasks
 * into the lists of TaskModRb.Ist, then call TaskCond, Submit, OnTimer, SubmitPassTask or TaskSvz
 * directly. The model, hero, goods and stage are static singletons, so a test first boots them
 * with Model() or GameBoot.Scene() and Dispose resets them afterwards. Order matters within a
 * test: rows must be in the table before the call that deals or appends them, and event handlers
 * must be attached before the action they observe. Results are read back from the singletons and
 * from the recorded events.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;
using static Yunlan.Game.Tests.TaskFixture;

namespace Yunlan.Game.Tests;

/// <summary>The task model on a driven clock: progress reports, the level gate, submission, the daily rebuild and the stage pass.</summary>
public class TaskModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, theory rows
    /// included, so progress or gold left in the statics does not reach the next case.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Returns the live list that the handler keeps filling, so call it before the action under
    /// test. The caller clears the same list to watch a second phase.
    /// </summary>
    private static List<TaskVo> Events()
    {
        var seen = new List<TaskVo>();
        TaskModRb.mEvent_updateVo += seen.Add;
        return seen;
    }

    /// <summary>
    /// The "before" values lie below the target, so the first report must move each task. The level
    /// and stage rows tell replacing from adding: 10 and 12 give 12, not 22, and 40 and 41 give 41,
    /// not 81, with both sums still under the target. The boss row is the additive kind that stays
    /// unfinished.
    /// </summary>
    public static TheoryData<TASK_COND_TYPE, int, int, int, int> CondCases => new()
    {
        // kind, target, progress before, reported, progress after
        { TASK_COND_TYPE.kill, 10, 9, 1, 10 },       // reaches its target
        { TASK_COND_TYPE.sell, 5, 0, 7, 5 },         // an additive kind is capped at its target
        { TASK_COND_TYPE.level, 30, 10, 12, 12 },    // a level report replaces the value
        { TASK_COND_TYPE.stage, 100, 40, 41, 41 },   // so does a stage report
        { TASK_COND_TYPE.boss, 3, 1, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(CondCases))]
    public void A_report_moves_every_unfinished_task_of_its_kind_once_and_a_second_report_at_the_target_does_nothing(
        TASK_COND_TYPE kind, int target, int before, int amount, int after)
    {
        Model();
        var m = TaskModRb.Ist;
        var main = Task(Row(kind, target, id: 1), before);
        var daily = Task(Row(kind, target, id: 2, type: 2), before);
        // The control task: arena is not among the reported kinds, so its progress must stay 0 and
        // it must raise no event.
        var other = Task(Row(TASK_COND_TYPE.arena, target, id: 3), 0);
        m.list.AddRange(new[] { main, other });
        m.daily.Add(daily);
        var seen = Events();

        m.TaskCond(kind, amount);

        Assert.Equal((after, after, 0), (main.num, daily.num, other.num));
        Assert.Equal(new[] { main, daily }, seen);    // main line first, one event a task

        // Progress is set directly, which raises no report, so what lands in the cleared list
        // comes from the next call alone.
        main.num = daily.num = target;
        seen.Clear();
        // Level and stage reports replace the value, so they send target + 5: with target 30, a
        // finished task that was not skipped would show 35.
        m.TaskCond(kind, kind is TASK_COND_TYPE.level or TASK_COND_TYPE.stage ? target + 5 : 1);
        Assert.Equal((target, target), (main.num, daily.num));
        Assert.Empty(seen);
    }

    [Fact]
    public void A_task_complete_above_the_heros_level_is_hidden_and_not_submittable_until_he_reaches_it()
    {
        Model();
        // One level short of the row's 20 while progress is already 10 of 10, so the level gate
        // alone holds the task back.
        HeroModRb.Ist.data.level = 19;
        var m = TaskModRb.Ist;
        var vo = Task(Row(TASK_COND_TYPE.kill, 10, lv: 20, gold: 500), 10);
        m.list.Add(vo);

        Assert.False(vo.IsCompete());
        Assert.False(vo.Visible);
        Assert.False(m.MainTaskState());
        Assert.False(m.Submit(vo));
        // A refused submission must leave the task in play and pay nothing, or the reward would be
        // lost or paid early.
        Assert.Same(vo, m.list.Single());
        Assert.Equal(0, GoodsModRb.Ist.gold);

        HeroModRb.Ist.data.level = 20;                // no new report needed
        Assert.True(vo.IsCompete());
        Assert.True(m.MainTaskState());
        Assert.True(m.Submit(vo));
        Assert.Equal(500, GoodsModRb.Ist.gold);
    }

    [Fact]
    public void Submit_pays_gold_gems_and_goods_appends_both_next_tasks_seeded_and_saves()
    {
        Model();
        // Level 7 and stage 33 differ, so the seeded progress shows which source each appended
        // task was read from.
        HeroModRb.Ist.data.level = 7;
        MonModRb.Ist.lv = 33;
        cfdata.taskDic.Add(11, Row(TASK_COND_TYPE.level, 10, id: 11));
        cfdata.taskDic.Add(12, Row(TASK_COND_TYPE.stage, 50, id: 12));
        var m = TaskModRb.Ist;
        // Goods are pairs of id and count, and { 13 } lacks its count. Target 1 with progress 1
        // makes the task ready to submit.
        var vo = Task(Row(TASK_COND_TYPE.kill, 1, id: 10, gold: 1234, gem: 5, goods: new[] { new[] { 11, 3 }, new[] { 13 } }, next: new[] { 11, 12 }), 1);
        m.list.Add(vo);
        var order = new List<string>();
        TaskModRb.mEvent_updateVo += t => order.Add("vo:" + t.id);
        TaskModRb.mEvent_updateList += () => order.Add("list");
        int taskGem = GoodsModRb.task_gem;

        Assert.True(m.Submit(vo));

        Assert.Equal(1234, GoodsModRb.Ist.gold);
        Assert.Equal(5, GoodsModRb.Ist.gem);
        Assert.Equal(taskGem + 5, GoodsModRb.task_gem);
        Assert.Equal(3, GoodsModRb.Ist.GetNum(11));
        Assert.Equal(0, GoodsModRb.Ist.GetNum(13));    // a pair shorter than two is skipped
        Assert.Equal(new[] { (11, 7), (12, 33) }, m.list.Select(t => (t.id, t.num)));   // seeded from the level and the stage
        // Both appended tasks are announced before the single list event, so a list handler
        // already finds them in place.
        Assert.Equal(new[] { "vo:11", "vo:12", "list" }, order);
        Assert.Contains(ColorUtil.SetTextStrColor("提交任务，金币 + 1,234，钻石 + 5", COLOR_TYPE.green), MessageModel.msgList);
        Assert.False(m.Submit(vo));                  // not in play any more
    }

    [Fact]
    public void The_daily_tasks_are_rebuilt_at_midnight_utc8_dropping_yesterdays_progress()
    {
        var host = Model();
        // A main-line row beside the two daily ones shows that the rebuild deals type 2 only.
        cfdata.taskDic.Add(101, Row(TASK_COND_TYPE.kill, 5, id: 101));
        cfdata.taskDic.Add(201, Row(TASK_COND_TYPE.kill, 100, id: 201, type: 2));
        cfdata.taskDic.Add(202, Row(TASK_COND_TYPE.level, 40, id: 202, type: 2));
        HeroModRb.Ist.data.level = 12;
        var m = TaskModRb.Ist;
        int lists = 0;
        TaskModRb.mEvent_updateList += () => lists++;

        m.OnTimer();                                  // a new game gets its daily tasks on the first tick
        Assert.Equal(new[] { (201, 0), (202, 12) }, m.daily.Select(t => (t.id, t.num)));
        Assert.Equal(TimerModel.Today(), TaskModRb.ts);
        // 60 stays below the target of 100, so the cap cannot disguise what the later ticks keep
        // or drop.
        m.TaskCond(TASK_COND_TYPE.kill, 60);
        m.OnTimer();
        Assert.Equal(60, m.daily[0].num);             // the same day keeps them
        Assert.Equal(1, lists);

        long midnight = TimerModel.Today() + 86400;   // 00:00 at UTC+8 is 16:00 UTC
        Assert.Equal(16, DateTimeOffset.FromUnixTimeSeconds(midnight).UtcDateTime.Hour);
        // Stops one second before midnight. The tick there must keep the 60 and the tick one
        // second later must drop it, which pins the boundary exactly.
        host.Clock.Advance(midnight - 1 - TimerModel.NowTime());
        m.OnTimer();
        Assert.Equal(60, m.daily[0].num);
        host.Clock.Advance(1);
        m.OnTimer();
        Assert.Equal(0, m.daily[0].num);
        Assert.Equal(midnight, TaskModRb.ts);
        // One list event for each rebuild; the ticks within a day raise none.
        Assert.Equal(2, lists);
    }

    [Fact]
    public void The_stage_pass_claims_one_step_of_25_stages_for_one_box_key()
    {
        Model();
        var m = TaskModRb.Ist;
        m.passReward = 25;
        // With 25 claimed the next step is 50, so stage 49 is the last one that must be refused.
        MonModRb.Ist.lv = 49;
        int claims = 0;
        TaskModRb.mEvent_update_pass += () => claims++;

        m.SubmitPassTask();
        Assert.Equal((25, 0, 0), (m.passReward, GoodsModRb.Ist.GetNum(G_TYPE_ID.BOX_ID), claims));

        // Stage 74 passes 50 but not 75, so one claim succeeds and the pass is closed again
        // directly afterwards.
        MonModRb.Ist.lv = 74;
        Assert.True(m.PassReady);
        m.SubmitPassTask();
        Assert.Equal((50, 1, 1), (m.passReward, GoodsModRb.Ist.GetNum(G_TYPE_ID.BOX_ID), claims));
        Assert.Equal(75, m.PassTarget);
        Assert.False(m.PassReady);
        Assert.Contains("领取成功", MessageModel.msgList);
    }

    [Fact]
    public void The_task_block_round_trips_with_its_exact_keys_and_skips_bad_entries()
    {
        Model();
        cfdata.taskDic.Add(105, Row(TASK_COND_TYPE.stage, 40, id: 105));
        MonModRb.Ist.lv = 17;
        var m = TaskModRb.Ist;
        // Covers the entry cases in turn: progress 0 is seeded, id 0 and a missing id are skipped,
        // and id 7, for which this test adds no row, is kept while its unknown key "x" is ignored.
        var text = "{\"ts\":1799971200,\"list\":[{\"i\":105,\"n\":0},{\"i\":0,\"n\":4},{\"n\":2},{\"i\":7,\"n\":3,\"x\":1}],\"daily\":null,\"ps\":50}";
        m.daily.Add(Task(Row(TASK_COND_TYPE.kill, 5, id: 201, type: 2), 2));

        TaskSvz.Load(JsonNode.Parse(text));

        Assert.Equal(1799971200, TaskModRb.ts);
        Assert.Equal(new[] { (105, 17), (7, 3) }, m.list.Select(t => (t.id, t.num)));   // 0 is seeded from the stage
        Assert.Single(m.daily);                       // a null list leaves the daily tasks
        Assert.Equal(50, m.passReward);
        Assert.Equal("{\"ts\":1799971200,\"list\":[{\"i\":105,\"n\":17},{\"i\":7,\"n\":3}],\"daily\":[{\"i\":201,\"n\":2}],\"ps\":50}",
            TaskSvz.Fsave().ToJsonString());

        // Empty lists are written as null rather than as [], and loading accepts that null, as
        // well as a block without the other keys.
        m.list.Clear();
        m.daily.Clear();
        Assert.Equal("{\"ts\":1799971200,\"list\":null,\"daily\":null,\"ps\":50}", TaskSvz.Fsave().ToJsonString());
        TaskSvz.Load(JsonNode.Parse("{\"list\":null}"));
        Assert.Empty(m.list);
    }

    [Fact]
    public void A_task_missing_from_the_table_is_complete_at_once_and_pays_nothing()
    {
        Model();
        // No row has id 4242. The task still counts as complete, so an unknown id can be submitted
        // out of the list instead of staying there.
        var vo = new TaskVo(4242, 0);
        TaskModRb.Ist.list.Add(vo);
        Assert.True(vo.IsCompete());
        Assert.True(TaskModRb.Ist.Submit(vo));
        Assert.Equal((0, 0L), (GoodsModRb.Ist.gem, GoodsModRb.Ist.gold));
        Assert.Empty(TaskModRb.Ist.list);
    }

    [Fact]
    public void A_gain_that_raises_the_hero_reports_the_level_reached_once_after_the_level_up_and_a_smaller_gain_reports_nothing()
    {
        GameBoot.Scene();
        var hero = new HeroVo(5);
        HeroModRb.Ist.data = hero;
        // The probe's huge target keeps it unfinished, so its progress shows the last level
        // reported.
        var probe = Probe(TASK_COND_TYPE.level);
        var order = new List<string>();
        HeroModRb.mEvent_LevelUp += () => order.Add("level up " + hero.level);
        TaskModRb.mEvent_updateVo += t => order.Add("task " + t.num);

        // One point short of the limit: neither a level-up nor a report may follow.
        hero.AddExp(hero.exp_lim - 1);
        Assert.Empty(order);

        // Two levels in one gain: one report, of the level reached.
        hero.AddExp(1 + HeroModRb.LvConfig(6, true)!.exp);
        // The 1 finishes level 5 and the experience of row 6 finishes level 6, so the hero stands
        // at 7. A report for each level passed would add "task 6", and a report sent before the
        // level-up would swap the two entries.
        Assert.Equal(new[] { "level up 7", "task 7" }, order);
        Assert.Equal(7, probe.num);
    }
}
