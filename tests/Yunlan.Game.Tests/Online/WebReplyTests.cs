/*
 * Checks how the game acts on server replies, on offline time and on settings, without a real
 * server. Boot brings a headless game to the login screen with changed settings, while
 * PlayerGame.Start is used where a running game is needed. Arrive then passes a body to an
 * endpoint's handler and steps frames, after which the tests read the switches, windows, log lines
 * and opened links. Most of that state is static, in Server, cfm, SD, GameModRb and the endpoint
 * classes, so a test sets the values it depends on after booting.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// The reply walks of the endpoints, the schedule's counting, the offline transport with its local
/// configuration answer, the store login's anti-addiction answers and the links, on an offline game.
/// </summary>
public sealed class WebReplyTests
{
    /// <summary>A game booted offline on the shipped assets with some settings changed, at the login screen.</summary>
    internal static HeadlessHost Boot(string settings = "{}")
    {
        // The files go into a new folder so that replacing settings.json below leaves the shared
        // PlayerGame.Assets as it is for the other tests.
        var assets = new MemoryAssetFolder();
        foreach (var (k, v) in PlayerGame.Assets.Files) assets.Files[k] = v;
        var o = JsonNode.Parse(assets.Files["settings.json"])!.AsObject();
        // Overrides replace whole top-level keys; nested objects are not merged. DeepClone is
        // needed because a JsonNode that already has a parent cannot be attached to a second one,
        // and a JSON null stays null.
        foreach (var (k, v) in JsonNode.Parse(settings)!.AsObject()) o[k] = v?.DeepClone();
        assets.Files["settings.json"] = o.ToJsonString();
        var host = GameBoot.Scene(assets);
        Assert.True(host.RunUntil(() => host.IsShown(SaveGame.NewBtn), 600));
        // The configuration the login screen asked for lands first.
        host.Frames(2);
        return host;
    }

    /// <summary>A reply handed to an endpoint as if it had just arrived; the switches start from their launch values.</summary>
    private static void Arrive(HeadlessHost host, string path, string body, Action<string> handler)
    {
        // Frames of zero length let the reply be handled without adding play time, which would
        // move the minute count. The switches are not reset here: a test that compares them calls
        // Launch first.
        Server.Ist.Answer(path, body, handler);
        host.Frame(0);
        host.Frame(0);
    }

    /// <summary>
    /// UpPlayer starts at 1 and the others at 0, so "1,0,0," in the rows below means that the reply
    /// changed none of the compared switches.
    /// </summary>
    private static void Launch()
    {
        Server.UpPlayer = 1; Server.UpLoad = 0; Server.gf = 0; Server.qo = 0; Server.ka = 0; Server.tap = 0; Server.gm = 0;
        cfm.qqKey = "";
    }

    /// <summary>
    /// The prompt counts as forced when it is shown without its noBtn, leaving the player no way to
    /// put the update off.
    /// </summary>
    private static string? Prompt(HeadlessHost host)
        => !host.IsShown("mask/topLayer/ToUpdate") ? null : host.IsShown("mask/topLayer/ToUpdate/noBtn") ? "later" : "forced";

    /// <summary>
    /// The switches column joins UpPlayer, UpLoad, ka and qqKey. In the first row pd sets UpPlayer
    /// to 0, then the number in qk stops the walk, so ka stays 0. The prompt waits for a complete
    /// walk: with ad holding "x", ka is already 1 but version 15001 raises nothing. Version 15001
    /// alone can be put off, while fver 15001, or black 1 beside that version, forces the update.
    /// Bodies that are no JSON object change nothing.
    /// </summary>
    [Theory]
    [InlineData("{\"pd\":0,\"qk\":5,\"ka\":1}", "0,0,0,", null)]
    [InlineData("{\"sd\":1,\"pd\":0}", "0,1,0,", null)]
    [InlineData("{\"qk\":\"AbC\",\"gf\":15,\"qo\":20,\"ka\":1,\"tap\":1,\"ad\":[1,2,3]}", "1,0,1,AbC", null)]
    [InlineData("{\"version\":15001}", "1,0,0,", "later")]
    [InlineData("{\"version\":15000,\"fver\":15000,\"black\":0}", "1,0,0,", null)]
    [InlineData("{\"fver\":15001}", "1,0,0,", "forced")]
    [InlineData("{\"version\":15001,\"black\":1}", "1,0,0,", "forced")]
    [InlineData("{\"ka\":1,\"version\":15001,\"ad\":[1,\"x\"]}", "1,0,1,", null)]
    [InlineData("{\"ka\":1,\"version\":\"15001\"}", "1,0,1,", null)]
    [InlineData("[]", "1,0,0,", null)]
    [InlineData("ok", "1,0,0,", null)]
    [InlineData("   ", "1,0,0,", null)]
    public void The_configuration_reply_sets_switches_in_key_order_and_stops_at_a_wrong_type(string body, string switches, string? prompt)
    {
        var host = Boot();
        // Must follow Boot, because the configuration that lands during booting sets these same
        // switches.
        Launch();
        Arrive(host, ConfigWeb.URL, body, ConfigWeb.RecvData);
        Assert.Equal(switches, string.Join(",", Server.UpPlayer, Server.UpLoad, Server.ka, cfm.qqKey));
        Assert.Equal(prompt, Prompt(host));
    }

    [Fact]
    public void A_configuration_with_gm_one_switches_the_diagnostic_log_on_and_tells_the_screens_after_the_walk()
    {
        var host = Boot();
        int told = 0;
        Server.Event_Switches += () => told++;
        // gm is read first, but the text in gf breaks off the walk, so neither the log switch nor
        // the event may take effect.
        Arrive(host, ConfigWeb.URL, "{\"gm\":1,\"gf\":\"x\"}", ConfigWeb.RecvData);
        Assert.False(Server.logOn);
        Assert.Equal(0, told);
        Arrive(host, ConfigWeb.URL, "{\"gm\":1}", ConfigWeb.RecvData);
        Assert.True(Server.logOn);
        Assert.Equal(1, told);
        Assert.Contains("info: diagnostic log on", host.Log.Lines);
    }

    [Fact]
    public void The_notice_sets_the_transfer_switch_and_block_list_and_a_text_opens_the_window_that_closes()
    {
        var host = Boot();
        // The block list is expected with two commas ahead of the sent keys, and the empty msg
        // must leave the window shut.
        Arrive(host, NoticeWeb.URL, "{\"tran\":1,\"msg\":\"\",\"bs\":\"KEY1,KEY2\"}", NoticeWeb.RecvData);
        Assert.Equal((1, ",,KEY1,KEY2", ""), (TranView.tranOpen, SD.Black, NoticeWeb.Notice));
        Assert.False(host.IsShown("mask/msgLayer/NoticeView"));

        Arrive(host, NoticeWeb.URL, "{\"msg\":\"今晚八点维护\"}", NoticeWeb.RecvData);
        Assert.True(host.IsShown("mask/msgLayer/NoticeView"));
        Assert.Equal("今晚八点维护", host.LabelText("mask/msgLayer/NoticeView/scroll/Content/msg"));
        host.Press("mask/msgLayer/NoticeView/closeBtn");
        Assert.False(host.IsShown("mask/msgLayer/NoticeView"));
    }

    [Fact]
    public void The_settings_panel_shows_the_notice_again()
    {
        var host = PlayerGame.Start();
        host.Press("mask/" + ReachableScreens.SetBtn);
        host.Press("mask/winLayer/SysView/settingView/noticeBtn");
        Assert.Equal(SettingView.NO_NOTICE, host.LabelText("mask/msgLayer/NoticeView/scroll/Content/msg"));
        host.Press("mask/msgLayer/NoticeView/okBtn");
        // Set directly, without a reply, to show that the button reads the current notice at each
        // press. The window had to be closed first to uncover the button.
        NoticeWeb.Notice = "活动开启";
        host.Press("mask/winLayer/SysView/settingView/noticeBtn");
        Assert.Equal("活动开启", host.LabelText("mask/msgLayer/NoticeView/scroll/Content/msg"));
    }

    [Fact]
    public void A_mail_body_of_six_characters_is_no_mail_seven_are_read_by_name_and_a_claim_hands_on_the_replys_id()
    {
        var host = Boot();
        var mails = new List<MailData>();
        var claims = new List<int>();
        MailWeb.OnMail = mails.Add;
        MailWeb.OnClaim = claims.Add;

        // Six characters, one short of the shortest body that is read; the closing brace in the
        // next body makes seven.
        Arrive(host, MailWeb.URL, "{\"a\":1", MailWeb.RecvData);
        Assert.Empty(mails);
        Arrive(host, MailWeb.URL, "{\"a\":1}", MailWeb.RecvData);
        Assert.Single(mails);
        // No known key was sent, so the mail still arrives, with its fields at zero or empty.
        Assert.Equal((0, "", 0), (mails[0].id, mails[0].title, mails[0].goods.Count));

        // The unknown x holds a nested object and array, which must be skipped whole for title and
        // the later fields to be read.
        Arrive(host, MailWeb.URL, "{\"id\":9,\"x\":{\"y\":[1]},\"title\":\"补偿\",\"content\":\"维护补偿\",\"goods\":[11,5,0,12,1,0],\"gold\":100,\"gem\":50,\"time\":1800000000}", MailWeb.RecvData);
        var m = mails[1];
        Assert.Equal((9, "补偿", "维护补偿", 100, 50, 1_800_000_000), (m.id, m.title, m.content, m.gold, m.gem, m.time));
        Assert.Equal(new[] { 11, 5, 0, 12, 1, 0 }, m.goods);

        // A text where id needs a number drops the mail, so the count stays at the two received
        // before.
        Arrive(host, MailWeb.URL, "{\"id\":\"9\"}", MailWeb.RecvData);
        Assert.Equal(2, mails.Count);

        // Only the reply with res 1 reaches OnClaim, and it carries its own id, 8.
        Arrive(host, MailWeb.URL_RC, "{\"res\":0,\"id\":9}", MailWeb.RecvMailData);
        Arrive(host, MailWeb.URL_RC, "{\"res\":1,\"id\":8}", MailWeb.RecvMailData);
        Assert.Equal(new[] { 8 }, claims);
    }

    [Fact]
    public void Minutes_are_not_counted_with_saving_off_or_after_the_save_was_replaced()
    {
        var host = PlayerGame.Start();
        // Counts afresh from the log at each call; starting the game has already sent one save.
        int Sent() => host.Log.Lines.Count(l => l == "info: web /player_data.php: sent");
        Assert.Equal(1, Sent());

        // Six frames of 60 seconds exceed the five minutes that trigger a send. Each condition is
        // tried alone, so saving is switched back on before the state becomes Replaced.
        SD.autoSave = false;
        host.Frames(6, 60f);
        SD.autoSave = true;
        GameModRb.gameState = GameState.Replaced;
        host.Frames(6, 60f);
        Assert.Equal((0f, 1), (Server.Ist.update_count, Sent()));

        GameModRb.gameState = GameState.Running;
        host.Frames(4, 60f);
        Assert.Equal((4f, 1), (Server.Ist.update_count, Sent()));
        host.Frame(60f);
        // The fifth counted minute sends the second save, and the count still reads 5 afterwards.
        Assert.Equal((5f, 2), (Server.Ist.update_count, Sent()));
    }

    [Fact]
    public void Offline_a_request_ends_as_a_network_error_on_the_next_frame_and_the_local_configuration_sets_the_switches()
    {
        var host = PlayerGame.Start();
        // The shipped local answer: the gift-code box and the investment plan on, the store and QQ buttons off.
        Assert.Equal((1, 1, 0, 0, 0), (Server.gf, Server.ka, Server.qo, Server.tap, Server.UpLoad));
        Assert.Contains("info: web /server.php: answered locally", host.Log.Lines);
        Assert.True(host.IsShown("mask/menuLayer/HomeView/inverstBtn"));

        Server.Ist.Sign_key("skeyabc");
        Assert.Contains("info: web /sign/change_cdkey.php: sent", host.Log.Lines);
        // The failure must not be logged within the call itself; it appears only once a frame has
        // passed.
        Assert.DoesNotContain("info: web /sign/change_cdkey.php: no game server (offline)", host.Log.Lines);
        host.Frame();
        Assert.Contains("info: web /sign/change_cdkey.php: no game server (offline)", host.Log.Lines);

        host.Press("mask/" + ReachableScreens.SetBtn);
        Assert.True(host.IsShown("mask/winLayer/SysView/settingView/giftBox"));
        Assert.False(host.IsShown("mask/winLayer/SysView/settingView/QQBtn"));
        Assert.False(host.IsShown("mask/winLayer/SysView/settingView/tapLinkBtn"));
    }

    [Fact]
    public void Offline_a_name_is_answered_by_the_name_window_without_a_request()
    {
        var host = PlayerGame.Start();
        RegView.Show();
        host.Frame();
        host.Type("mask/winLayer/RegView/input", "云岚");
        host.Click("mask/winLayer/RegView/okBtn");
        host.Frame();
        Assert.Equal("云岚", cfm.nickname);
        // The missing log line is the evidence that the name was taken locally.
        Assert.DoesNotContain("info: web /reg.php: sent", host.Log.Lines);
        Assert.False(host.IsShown("mask/winLayer/RegView"));
    }

    /// <summary>
    /// Code 42 stands for an answer that is neither admission nor refusal: no event, no quit, and
    /// the game stays at the login screen.
    /// </summary>
    [Theory]
    [InlineData(500, true, false)]
    [InlineData(1000, false, true)]
    [InlineData(9002, false, true)]
    [InlineData(42, false, false)]
    public void The_store_login_answers_on_the_next_frame_500_admits_1000_and_9002_quit(int code, bool admitted, bool quits)
    {
        var host = Boot("{\"antiAddictionCode\":" + code + "}");
        int raised = 0;
        TapSDKModel.kztEvetn_tap_loginSucess += () => raised++;
        TapSDKModel.Ist.Init();
        Assert.Equal(0, raised);
        host.Frame();
        Assert.Equal((admitted ? 1 : 0, quits), (raised, host.App.QuitRequested));
        // Admitted through the login screen: its handler loads the save (none here: a new game).
        Assert.Equal(admitted ? GameState.Running : GameState.None, GameModRb.gameState);
    }

    [Fact]
    public void Links_open_only_web_addresses_and_the_qq_key_is_escaped()
    {
        var host = Boot("{\"qqGroupLink\":\"https://qun.example/join?k=\",\"storeLinkBase\":\"https://store.example/app\",\"updatePage\":\"up 1\",\"storePages\":[\"p1\"]}");
        // Unescaped, & would begin another query parameter and # a fragment. They become %26 and
        // %23, the space %20 and each slash %2F, while the dots stay.
        cfm.qqKey = "a&b c#d/../e";
        AndroidGotoModel.Ist.JoinQQGroup();
        AndroidGotoModel.OpenUpDate();
        AndroidGotoModel.OpenSign();
        Assert.Equal(new[]
        {
            "https://qun.example/join?k=a%26b%20c%23d%2F..%2Fe",
            "https://store.example/app/up%201",
            "https://store.example/app/p1",
        }, host.Links.Opened);

        // Refused in turn for a file scheme, a script scheme, a raw space and a line break. The
        // list must stay at three, and the refused path must not reach the log.
        Assert.False(WebLinks.Open("file:///etc/passwd"));
        Assert.False(WebLinks.Open("javascript:alert(1)"));
        Assert.False(WebLinks.Open("https://x.example/a b"));
        Assert.False(WebLinks.Open("https://x.example/\n"));
        Assert.Equal(3, host.Links.Opened.Count);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("passwd", StringComparison.Ordinal));

        // The update prompt's confirm opens the update page (no store application on a desktop).
        ToUpdate.Show(Server.upTip, true);
        host.Frame();
        host.Press("mask/topLayer/ToUpdate/yesBtn");
        // The last link before the press was the p1 page, so finding the update page at the end
        // proves that the button opened it anew.
        Assert.Equal("https://store.example/app/up%201", host.Links.Opened[^1]);
    }
}
