/*
 * Runs the headless game with no server and then with a loopback server double, and compares what
 * the player reads in each case. Offline tests start with PlayerGame.Start and go through pressed
 * node paths, with OpenGiftBox as the common way into the gift window; the online test gets its
 * host from OnlineGame. Settings and game state are static, so Dispose puts both back after each
 * test, and a setting is replaced before the host starts.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// What a player meets without a game server (the shipped settings) against the same with one (a loopback
/// double): the arena's daily task and main-line text, server gift codes and the QQ group's button.
/// </summary>
public sealed class OfflinePlayTests : IDisposable
{
    private const string Win = "mask/winLayer/GiftView";

    public void Dispose()
    {
        SettingsSources.Environment = _ => null;
        GameStatics.ResetAll();
    }

    /// <summary>
    /// Single throws unless exactly one type 1 level task has arena_lv as its threshold, so a table
    /// change that drops or doubles that row stops both tests that use it.
    /// </summary>
    private static BaseRb_task ArenaLevelTask()
        => cfdata.taskDic.Values.Single(t => t.type == 1 && t.condType == (int)TASK_COND_TYPE.level && t.condNum == OpenModRb.arena_lv);

    private static void OpenGiftBox(HeadlessHost host)
    {
        host.Press("mask/" + ReachableScreens.SetBtn);
        host.Press("mask/winLayer/SysView/settingView/giftBox");
    }

    [Fact]
    public void Offline_the_daily_list_holds_every_daily_task_but_the_arenas_and_the_arena_level_says_it_needs_the_server()
    {
        var host = PlayerGame.Start();
        host.Run(1.1f);
        var daily = TaskModRb.Ist.daily.Select(v => v.id).ToList();
        var rows = cfdata.taskDic.Values.Where(r => r.type == 2).ToList();
        // Equal on sequences also compares order: the list must follow the table, with the arena
        // rows left out.
        Assert.Equal(rows.Where(r => r.condType != (int)TASK_COND_TYPE.arena).Select(r => r.id), daily);
        // Without an arena row in the table the filter above would remove nothing and prove
        // nothing.
        Assert.Contains(rows, r => r.condType == (int)TASK_COND_TYPE.arena);

        var row = ArenaLevelTask();
        var vo = new TaskVo(row.id, 0);
        Assert.Equal("英雄达到75级（开启竞技场，对战需连接服务器）", vo.Des);
        Assert.NotEqual(row.des, vo.Des);
        // The task window and the bottom bar read the offline text.
        TaskModRb.Ist.list.Insert(0, vo);
        // The task went into the list directly, so the event is raised by hand to make its
        // listeners read the list again.
        TaskModRb.mEvent_updateList?.Invoke();
        host.Frame();
        Assert.Contains(vo.Des, host.MainWin().taskTxt.Text);
    }

    [Fact]
    public void With_a_game_server_the_arena_daily_task_is_dealt_and_the_level_task_reads_as_the_table_says()
    {
        // The answer to the configuration request is set up before NewGame, so it is ready when
        // the login asks.
        using var g = new OnlineGame(d => d.Answer(ConfigWeb.URL, "{\"gf\":1}"));
        g.NewGame();
        g.Host.Run(1.1f);
        Assert.Equal(cfdata.taskDic.Values.Where(r => r.type == 2).Select(r => r.id), TaskModRb.Ist.daily.Select(v => v.id));
        var row = ArenaLevelTask();
        Assert.Equal(row.des, new TaskVo(row.id, 0).Des);
    }

    [Theory]
    [InlineData("skeyABC123")]
    [InlineData("PWD987654")]
    public void Offline_a_server_code_answers_at_once_that_no_server_is_connected_and_sends_nothing(string code)
    {
        var host = PlayerGame.Start();
        OpenGiftBox(host);
        host.Get(Win + "/giftKey").GetComponent<InputField>()!.Text = code;
        host.Press(Win + "/okBtn");
        Assert.Equal(ArenaModRb.NO_SERVER, host.Toasts().Last());
        Assert.Equal(0, GiftModRb.Ist.get_time);                 // no throttle started: nothing went out
        // A second passes first, so that a request sent late would also be in the log.
        host.Run(1f);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("info: web /", StringComparison.Ordinal)
            && (l.Contains(SignWeb.URL, StringComparison.Ordinal) || l.Contains(Server.LoadUrl, StringComparison.Ordinal)));
        // Typed again at once: the same answer, never "too fast".
        host.Press(Win + "/okBtn");
        Assert.Equal(ArenaModRb.NO_SERVER, host.Toasts().Last());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("https://qm.qq.example/join?k=", true)]
    public void The_qq_group_button_and_the_tips_word_on_the_group_show_only_with_a_group_link(string? link, bool shown)
    {
        // Only the group link's variable gets an answer. With a null link each name yields null,
        // the same as the source Dispose leaves behind.
        SettingsSources.Environment = n => n == GameSettings.EnvName("qqGroupLink") ? link : null;
        var host = PlayerGame.Start();
        OpenGiftBox(host);
        var v = host.Get(Win).GetComponent<GiftView>()!;
        Assert.Equal(shown, host.IsShown(Win + "/qqBtn"));
        Assert.Equal(shown, v.tip.Text.Contains("QQ", StringComparison.Ordinal));
        Assert.True(host.IsShown(Win + "/okBtn"));
        SceneShots.Save(host, shown ? "gift_box_qq" : "gift_box");
        host.Press(Win + "/okBtn");                              // the redeem button stays pressable, uncovered
        if (!shown) return;
        host.Press(Win + "/qqBtn");
        // Only the start is compared, which leaves open what follows "k=". The link is non-null
        // here because the row without one has returned.
        Assert.StartsWith(link!, ((Yunlan.Engine.Platform.RecordingLinks)Yunlan.Engine.Device.Links).Opened.Last());
    }
}
