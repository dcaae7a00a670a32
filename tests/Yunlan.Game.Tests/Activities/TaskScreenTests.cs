/*
 * Plays the task features through the running game: a new game is launched, time is run, nodes are
 * clicked by path, and texts, buttons and saved data are compared with the model and the shipped
 * table. Clicks go through the host's pointer, while some tests first set the stage, the claimed
 * pass or the task list directly to reach a state quickly. The window and the bottom bar show the
 * same TaskModRb lists, so a submission in one must also appear in the other. Time has to run
 * before the autosave and the red dot can be checked.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The task window, the stage pass and the bottom bar's task line, pressed through the pointer from a new game.</summary>
public class TaskScreenTests : IDisposable
{
    /// <summary>
    /// Node paths that end in a slash so child names can be appended. IsShown takes the node
    /// itself, which is why callers trim the slash from View.
    /// </summary>
    public const string Bar = "mask/menuTopLayer/MainWin/";
    public const string View = "mask/winLayer/TaskView/";

    public void Dispose() => GameStatics.ResetAll();

    private static SaveGame NewGame() => SaveGame.Launch().NewGame();

    /// <summary>
    /// Hidden cells stay in the widget's list, so they are filtered out. The result is a snapshot
    /// of which cells are visible, but the cells themselves stay live.
    /// </summary>
    private static List<TaskItem> Cells(TaskView v) => v.cellList.list.Where(c => !c.IsHide).ToList();

    [Fact]
    public void A_new_games_first_autosave_holds_the_task_block()
    {
        var g = NewGame().Play(2);
        var block = JsonNode.Parse(g.SaveText)!["Task"]!.AsObject();

        Assert.Equal(new[] { "ts", "list", "daily", "ps" }, block.Select(kv => kv.Key));
        Assert.Equal(TimerModel.Today(), (long)block["ts"]!);
        // A new game starts the main line at row 101 with no progress.
        Assert.Equal("[{\"i\":101,\"n\":0}]", block["list"]!.ToJsonString());
        var daily = block["daily"]!.AsArray();
        // Offline (the shipped settings) the arena's daily task is not dealt.
        Assert.Equal(cfdata.taskDic.Values.Where(r => r.type == 2 && !r.NeedsServer()).Select(r => r.id), daily.Select(d => (int)d!["i"]!));
        Assert.All(daily, d => Assert.Equal(0, (int)d!["n"]!));
        Assert.Equal(0, (int)block["ps"]!);
    }

    [Fact]
    public void The_task_window_lists_the_main_task_and_the_daily_tasks_and_submits_a_complete_one()
    {
        var g = NewGame().Play(1.5f);
        var host = g.Host;
        host.Click(Bar + "bg/taskBtn");
        Assert.True(host.IsShown(View.TrimEnd('/')));
        var v = TaskConKx.Ist.taskView!;
        var cells = Cells(v);
        var first = cfdata.taskDic[101];
        Assert.Equal(first.des, cells[0].txt.Text);
        Assert.Equal("进度：0/5", cells[0].expPro.text!.Text);
        Assert.Equal("未完成", cells[0].btnTxt.Text);
        Assert.False(cells[0].btn.Interactable);
        Assert.StartsWith("任务奖励：钻石+20, 金币+", cells[0].rewardTxt.Text);
        // The daily tasks of level 1 follow; those of later features wait for their level.
        Assert.Equal(cfdata.taskDic.Values.Where(r => r.type == 2 && r.lv <= 1).Select(r => r.des), cells.Skip(1).Select(c => c.txt.Text));
        SceneShots.Save(host, "task_window");

        // Five monsters fall in the running game; the cell turns complete by itself.
        Assert.True(host.RunUntil(() => TaskModRb.Ist.list[0].IsCompete(), 60 * 120), "five monsters did not fall in two minutes");
        // The cell was fetched before the fight, so this also proves that the open window updates
        // the same cell in place.
        Assert.Equal(ColorUtil.SetTextStrColor("完成", COLOR_TYPE.green), cells[0].btnTxt.Text);
        // Read after the long run and directly before the click, so gold that changes during the
        // fight does not blur the reward.
        long gold = GoodsModRb.Ist.gold;
        host.Click(cells[0].btn.Node);

        Assert.Equal(gold + first.gold, GoodsModRb.Ist.gold);
        // Submitting replaces 101 with its follow-up 102, so the main list still holds exactly one
        // task.
        Assert.Equal(102, TaskModRb.Ist.list.Single().id);
        Assert.Equal(cfdata.taskDic[102].des, Cells(v)[0].txt.Text);
        Assert.Contains("buy", host.Audio.EffectsPlayed);
        Assert.Contains(cfdata.taskDic[102].des, host.MainWin().taskTxt.Text);   // the bottom bar moves on too

        host.Click(View + "win/closeBtn");
        Assert.False(host.IsShown(View.TrimEnd('/')));
    }

    [Fact]
    public void The_bottom_bars_task_line_submits_a_complete_task_and_shows_the_next()
    {
        var g = NewGame().Play(1.5f);
        var host = g.Host;
        var line = host.MainWin();
        Assert.Equal(ColorUtil.SetTextStrColor(cfdata.taskDic[101].des, COLOR_TYPE.white), line.taskTxt.Text);

        // At 60 frames a second this allows two minutes for five monsters to fall.
        Assert.True(host.RunUntil(() => TaskModRb.Ist.list[0].IsCompete(), 60 * 120));
        Assert.Equal(ColorUtil.SetTextStrColor(cfdata.taskDic[101].des + MainWin.DONE, COLOR_TYPE.green), line.taskTxt.Text);
        SceneShots.Save(host, "task_line_done");
        // The red dot is not refreshed at the moment the task completes, so some time runs before
        // it is read.
        host.Run(0.6f);
        Assert.True(TaskRbPt.Red);

        // The line submits the complete task itself; the window must stay closed, as checked
        // below.
        host.Click(Bar + "taskLine");

        Assert.Equal(ColorUtil.SetTextStrColor(cfdata.taskDic[102].des, COLOR_TYPE.white), line.taskTxt.Text);
        Assert.False(host.IsShown(View.TrimEnd('/')));
        Assert.Contains(host.Toasts(), t => t.Contains("提交任务", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stage_pass_at_stage_74_with_25_claimed_pays_one_box_key_and_shows_74_of_75()
    {
        var g = NewGame().Play(1.5f);
        var host = g.Host;
        MonModRb.Ist.Config(74);
        // 25 claimed makes 50 the next step, which stage 74 has already passed.
        TaskModRb.Ist.passReward = 25;
        host.Click(Bar + "bg/taskBtn");
        var pass = TaskConKx.Ist.taskView!.pass;
        Assert.Equal("到达第50关", pass.txt.Text);
        Assert.True(pass.btn.Interactable);
        // 74 of 50 would be 1.48, but the bar is capped at full.
        Assert.Equal(1f, pass.expPro.mask.FillAmount);
        int keys = GoodsModRb.Ist.GetNum(G_TYPE_ID.BOX_ID);

        host.Click(View + "win/pass/btn");

        Assert.Equal(keys + 1, GoodsModRb.Ist.GetNum(G_TYPE_ID.BOX_ID));
        // The claim moves the target by one step of 25, to 75, one above the current stage, so the
        // button locks again.
        Assert.Equal("到达第75关", pass.txt.Text);
        Assert.Equal("74/75", pass.expPro.text!.Text);
        Assert.False(pass.btn.Interactable);
        Assert.Equal(74f / 75f, pass.expPro.mask.FillAmount, 3);
        host.Click(View + "win/pass/btn");                  // nothing more to claim
        Assert.Equal(keys + 1, GoodsModRb.Ist.GetNum(G_TYPE_ID.BOX_ID));
    }

    [Fact]
    public void The_window_sorts_the_main_line_stably_so_the_bar_keeps_its_task()
    {
        var g = NewGame().Play(1.5f);
        var host = g.Host;
        var m = TaskModRb.Ist;
        // Enough rows for the list's own sort to leave insertion sort; types interleaved.
        var tasks = Enumerable.Range(1, 40)
            .Select(i => TaskFixture.Task(TaskFixture.Row(TASK_COND_TYPE.kill, 9, id: i, type: i % 3 == 0 ? 2 : 1, des: "任务" + i)))
            .ToList();
        // The tasks replace the dealt main line, so the order seen afterwards comes from these 40
        // alone. Every third one is type 2: 27 of type 1 and 13 of type 2.
        m.list.Clear();
        m.list.AddRange(tasks);

        host.Click(Bar + "bg/taskBtn");

        // Two filters in sequence keep the original order within each type, which is what a stable
        // sort by type must give. An unstable sort could shuffle equal types.
        var expected = tasks.Where(t => t.basic.type == 1).Concat(tasks.Where(t => t.basic.type == 2)).ToList();
        Assert.Equal(expected, m.list);
        // The daily cells follow the main list, hence only the first 40 are compared.
        Assert.Equal(expected.Select(t => t.basic.des), Cells(TaskConKx.Ist.taskView!).Take(40).Select(c => c.txt.Text));
        Assert.Same(tasks[0], m.list[0]);
    }
}
