/*
 * Exercises the web client by running a game against a loopback server that records requests, and
 * its log shortening by direct calls. Replies to launch requests are prepared in the OnlineGame
 * constructor's callback, because those requests leave before NewGame. A test then advances frames
 * or calls Server.Ist, waits with Settle or Pump, and compares recorded form fields, alerts,
 * toasts, log lines and the static state in Server, cfm and GoodsModRb. Expected signatures are
 * recomputed with the client's own salt, so a changed order in the signed text fails. Broken
 * replies must leave the state equal to a snapshot taken before them.
 */
using System.Text;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// The web client against the game-server double on 127.0.0.1 through the real HTTP transport: the minute
/// schedule, the forms and signatures of every endpoint, names, gift codes, and dead, slow and lying servers.
/// </summary>
public sealed class ServerWebTests
{
    /// <summary>
    /// Read from the current settings on each access, so the expected signatures use whatever salt
    /// the client is running with.
    /// </summary>
    private static string Salt => GameSettings.Current.requestSalt;

    /// <summary>
    /// The paths the minute schedule sends. They serve as a filter, since notice and configuration
    /// requests are recorded as well and would upset the comparison.
    /// </summary>
    private static readonly string[] Schedule = { PlayerDataWeb.URL, HeroWeb.URL, SaveDataWeb.URL };

    /// <summary>
    /// With "{}" the uploads stay off and 30 minutes give 7 requests: one statistics report at the
    /// start and one at minutes 5, 10, 15, 20, 25 and 30. With "sd" 1 there are 11, adding the hero
    /// snapshot at 10, 20 and 30 and the backup at 30.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"sd\":1}", true)]
    public void Thirty_counted_minutes_send_statistics_every_fifth_and_after_sd_the_snapshots_and_the_backup_in_order(string config, bool uploads)
    {
        using var g = new OnlineGame(d => d.Answer(ConfigWeb.URL, config));
        g.NewGame();
        Assert.Equal(uploads ? 1 : 0, Server.UpLoad);

        // The list starts with one report because the new game sends its statistics at once,
        // before a minute has been counted.
        var expected = new List<string> { PlayerDataWeb.URL };
        for (int m = 1; m <= 30; m++)
        {
            // One frame of 60 seconds counts as one minute. The order of the three checks below is
            // the order of sending within a tick, so at minute 30 the list ends with statistics,
            // hero, backup.
            g.Host.Frame(60f);
            if (m % 5 == 0) expected.Add(PlayerDataWeb.URL);
            if (uploads && m % 10 == 0) expected.Add(HeroWeb.URL);
            if (uploads && m % 30 == 0) expected.Add(SaveDataWeb.URL);
        }

        Assert.Equal(30f, Server.Ist.update_count);
        // Sent in this order (at minute 30 all three in one tick), and all of them reached the server.
        Assert.Equal(expected, g.SentOrder().Where(Schedule.Contains));
        // Sending and arriving are checked apart. The wait ends when the number of arrived
        // requests matches, and then both lists are sorted, so the order of arrival is left open
        // while the number per path is not.
        Assert.True(g.Pump(() => g.Double.Requests.Count(r => Schedule.Contains(r.Path)) == expected.Count));
        Assert.Equal(expected.Order(), g.Double.Requests.Where(r => Schedule.Contains(r.Path)).Select(r => r.Path).Order());
        Assert.All(g.Double.Requests, r => Assert.Equal("POST", r.Method));
    }

    [Fact]
    public void Every_endpoint_sends_its_fields_in_order_with_its_signature()
    {
        // The name request is answered with "res" 0, and the nickname set by hand below is still
        // the one the gift request carries.
        using var g = new OnlineGame(d => d.Answer(RegWeb.URL, "{\"res\":0}"));
        g.NewGame();
        cfm.nickname = "云岚";
        var s = Server.Ist;
        s.Reg("勇者");
        s.FlashMail();
        s.RecvMail(42);
        s.Sign_key("skeyabc");
        s.Sign_state("used7");
        // Eight is the number of different paths: notice, configuration, statistics, name, mail
        // list, mail claim, gift code and gift mark. Distinct paths are counted so that a repeated
        // statistics report cannot end the wait early.
        Assert.True(g.Pump(() => g.Double.Requests.Select(r => r.Path).Distinct().Count() >= 8));

        // Read after NewGame, which makes new keys. The requests sent by the calls above must
        // carry these, while the notice and the configuration still hold the earlier ones.
        string lk = cfm.localKey, uk = cfm.UsKey;
        var notice = g.Double.To(NoticeWeb.URL).Single();
        Assert.Equal(new[] { "uskey", "ver", "aid" }, notice.Names);
        // The notice and the configuration went out with the keys of the launch, before the new game made its own.
        Assert.Equal((8, "15000", "0"), (notice["uskey"]!.Length, notice["ver"], notice["aid"]));

        var config = g.Double.To(ConfigWeb.URL).Single();
        Assert.Equal(new[] { "ts", "uk", "lk", "ver", "aid", "apk", "mk" }, config.Names);
        // The local key is taken from the request itself, because cfm.localKey has changed since
        // the configuration was asked for.
        Assert.Equal(cfm.Encrypt(config["lk"] + config["ts"] + Salt), config["mk"]);
        Assert.Equal((notice["uskey"], "15000", ""), (config["uk"], config["ver"], config["apk"]));

        var reg = g.Double.To(RegWeb.URL).Single();
        Assert.Equal(new[] { "uskey", "lskey", "name", "ts", "mkey", "aid" }, reg.Names);
        Assert.Equal((uk, lk, "勇者"), (reg["uskey"], reg["lskey"], reg["name"]));
        // The signed text is local key, time stamp, salt. The name is sent but is not part of it.
        Assert.Equal(cfm.Encrypt(lk + reg["ts"] + Salt), reg["mkey"]);

        var mail = g.Double.To(MailWeb.URL).Single();
        Assert.Equal(new[] { "uskey", "lskey", "data", "ts", "mkey", "aid" }, mail.Names);
        Assert.Equal("", mail["data"]);
        Assert.Equal(cfm.Encrypt(lk + mail["ts"] + Salt), mail["mkey"]);

        var claim = g.Double.To(MailWeb.URL_RC).Single();
        Assert.Equal(new[] { "uskey", "lskey", "data", "ts", "mkey", "aid" }, claim.Names);
        Assert.Equal("42", claim["data"]);
        // A claim puts the mail id between key and time stamp. The mail list above follows the
        // same pattern with empty data, so its text shrinks to key, time stamp, salt.
        Assert.Equal(cfm.Encrypt(lk + "42" + claim["ts"] + Salt), claim["mkey"]);

        var gift = g.Double.To(SignWeb.URL).Single();
        Assert.Equal(new[] { "ts", "lk", "name", "vkey", "ver", "aid", "mkey" }, gift.Names);
        Assert.Equal((lk, "云岚", "skeyabc"), (gift["lk"], gift["name"], gift["vkey"]));
        // The typed code takes the place of the time stamp in the signed text, although "ts" is
        // sent too.
        Assert.Equal(cfm.Encrypt(lk + "skeyabc" + Salt), gift["mkey"]);

        var mark = g.Double.To(SignWeb.StateURL).Single();
        Assert.Equal(new[] { "lk", "name", "vkey", "st", "ver", "aid", "mkey" }, mark.Names);
        Assert.Equal(("used7", "1"), (mark["vkey"], mark["st"]));
        // The mark has no "ts" field at all and is signed over key, code and salt like the gift
        // request.
        Assert.Equal(cfm.Encrypt(lk + "used7" + Salt), mark["mkey"]);

        var stats = g.Double.To(PlayerDataWeb.URL).First();
        // Only the first five names are pinned here; fields that follow them can change without
        // failing this test.
        Assert.Equal(new[] { "uskey", "lskey", "pkey", "nickname", "ver" }, stats.Names.Take(5));

        // Neither the salt nor a text it was hashed with reaches the log.
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains(Salt, StringComparison.Ordinal) || l.Contains("skeyabc" + Salt, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers both sides of the limit: 20 is accepted, 21 and 0 are refused. Reg returns whether it
    /// sent the name, and a refusal is told through an alert instead of a request.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(21, false)]
    [InlineData(20, true)]
    public void Names_of_none_or_over_twenty_characters_send_nothing(int length, bool sent)
    {
        using var g = new OnlineGame(d => d.Answer(RegWeb.URL, "{\"res\":0}"));
        g.NewGame();
        // This character takes one char but three bytes in UTF-8, so the accepted name of 20 is 60
        // bytes long. The limit therefore counts characters and not bytes.
        var name = new string('岚', length);
        Assert.Equal(sent, Server.Ist.Reg(name));
        if (!sent) Assert.Equal(length == 0 ? "请输入名字" : "不能超过20字符", Alert.LastText);
        Server.Ist.FlashMail(); // a request that does go out, to wait for
        g.Settle(MailWeb.URL);
        if (sent) g.Settle(RegWeb.URL);
        Assert.Equal(sent ? new[] { name } : Array.Empty<string>(), g.Double.To(RegWeb.URL).Select(r => r["name"]!));
    }

    /// <summary>
    /// The cost is the smaller of 1000 and the gems owned: 300 becomes 0 and 5000 becomes 4000. A
    /// first name, with nothing before it, is free and leaves 300 at 300.
    /// </summary>
    [Theory]
    [InlineData("旧名", 300, 0)]
    [InlineData("旧名", 5000, 4000)]
    [InlineData("", 300, 300)]
    public void An_accepted_name_is_taken_and_a_rename_costs_up_to_a_thousand_gems(string before, int gems, int after)
    {
        using var g = new OnlineGame(d => d.Answer(RegWeb.URL, "{\"res\":1,\"msg\":\"起名成功\"}"));
        g.NewGame();
        cfm.nickname = before;
        GoodsModRb.Ist.gem = gems;
        int ok = 0;
        // Counts how often the event is raised, so a name that is accepted once but announced
        // twice fails below.
        RegWeb.Event_Reg_OK += () => ok++;

        Assert.True(Server.Ist.Reg("新名"));
        g.Settle(RegWeb.URL);

        Assert.Equal(("新名", after, 1), (cfm.nickname, GoodsModRb.Ist.gem, ok));
        // A first name leaves name_time at 0. A rename sets it NAME_TIME ahead of the game's
        // clock.
        Assert.Equal(before.Length == 0 ? 0 : TimerModel.NowTime() + GoodsModRb.NAME_TIME, SettingModRb.name_time);
        Assert.Contains("起名成功", g.Host.Toasts());
        // Taken, saved, and reported with the new name.
        Assert.Equal("新名", (string?)System.Text.Json.Nodes.JsonNode.Parse(cfm.RealTxtFile(SD.FILE)!)!["name"]);
        Assert.True(g.Pump(() => g.Double.To(PlayerDataWeb.URL).Any(r => r["nickname"] == "新名")));
    }

    /// <summary>
    /// Goes through the window rather than calling Reg directly, because the sending mark belongs
    /// to the window. If a failure left it set, the wait on it below would run out.
    /// </summary>
    [Theory]
    [InlineData("hang")]
    [InlineData("500")]
    [InlineData("garbage")]
    [InlineData("dead")]
    public void A_failed_name_request_clears_the_sending_mark_and_tells_the_player(string how)
    {
        // The timeout of 1 lets the hanging request give up well inside the wait of 4 further
        // down. The "dead" case prepares no reply, since the flag alone makes the server
        // unreachable.
        using var g = new OnlineGame(d =>
        {
            if (how == "hang") d.Hang(RegWeb.URL);
            if (how == "500") d.Answer(RegWeb.URL, "oops", 500);
            if (how == "garbage") d.Answer(RegWeb.URL, "<html>busy</html>");
        }, timeout: 1, dead: how == "dead");
        g.NewGame();
        const string reg = "mask/winLayer/RegView";
        RegView.Show();
        g.Host.Frame();
        g.Host.Type(reg + "/input", "云岚");
        g.Host.Click(reg + "/okBtn");
        Assert.True(RegView.Ist!.sending);

        Assert.True(g.Pump(() => !RegView.Ist.sending, 4));
        Assert.Contains(RegView.NO_REPLY, g.Host.Toasts());
        Assert.Equal("", cfm.nickname);
        // The window stays open after the failure, with the nickname still empty, so the player
        // can try again.
        Assert.True(g.Host.IsShown(reg));
    }

    /// <summary>
    /// Builds a gift reply of amount n of item i. With k null it computes the right check, the hash
    /// of salt followed by t; here the salt comes first, while in the request signatures it comes
    /// last. Passing k replaces the check, and withCk false drops the code that the mark would send
    /// back.
    /// </summary>
    private static string Gift(int t, int i, int n, string? k, bool withCk = true)
        => "{\"res\":1,\"t\":" + t + ",\"i\":" + i + ",\"n\":" + n + (withCk ? ",\"ck\":\"code9\"" : "")
           + ",\"k\":\"" + (k ?? cfm.Encrypt(Salt + t)) + "\"}";

    /// <summary>
    /// A right check with n 5 adds five of item 11 and sends the mark. A wrong check shows BAD_KEY,
    /// and n 0 with a right check shows REFUSED. A reply without "ck" grants nothing and shows
    /// neither text.
    /// </summary>
    [Theory]
    [InlineData("right", 5, null, true)]
    [InlineData("wrong", 5, "0123456789abcdef0123456789abcdef", false)]
    [InlineData("none", 0, null, false)]
    [InlineData("no ck", 5, null, false)]
    public void A_gift_reply_grants_and_marks_only_with_a_correct_check(string kind, int n, string? k, bool granted)
    {
        using var g = new OnlineGame();
        g.NewGame();
        g.Double.Answer(SignWeb.URL, Gift(1_800_000_123, 11, n, k, withCk: kind != "no ck"));
        int stones = GoodsModRb.Ist.GetNum(11);

        Server.Ist.Sign_key("skeyabc");
        g.Settle(SignWeb.URL);
        // The mark is sent only after a grant, so waiting for it in the other cases would wait for
        // a request that is not coming.
        if (granted) g.Settle(SignWeb.StateURL);

        Assert.Equal(stones + (granted ? n : 0), GoodsModRb.Ist.GetNum(11));
        // The mark carries "code9" from the reply's "ck", not the "skeyabc" that was typed.
        Assert.Equal(granted ? new[] { "code9" } : Array.Empty<string>(), g.Double.To(SignWeb.StateURL).Select(r => r["vkey"]!));
        var toasts = g.Host.Toasts();
        Assert.Equal(kind == "wrong", toasts.Contains(SignWeb.BAD_KEY));
        Assert.Equal(kind == "none", toasts.Contains(SignWeb.REFUSED));
        if (granted) Assert.Contains("\"Goods\"", cfm.RealTxtFile(SD.FILE));
    }

    [Fact]
    public void Uploads_and_reports_follow_their_switches_and_backup_transfer_and_import_replies_stay_out_of_the_log()
    {
        using var g = new OnlineGame(d => d
            .Answer(SaveDataWeb.URL, "SAVEBODY-0123456789")
            .Answer(Server.LoadUrl, "IMPORTBODY-0123456789")
            .Answer(Server.TranCheckUrl, "CHECKBODY-0123456789"));
        g.NewGame();
        SD.Ist.SaveGame(null);
        // The report of the new game has to arrive before the switch is turned off; it is the
        // single statistics request expected at the end.
        g.Settle(PlayerDataWeb.URL);
        // With UpPlayer 0 the statistics and the level log are held back. UpLoad is still 0 here,
        // which holds back the hero snapshot and the backup, so these four calls must send
        // nothing.
        Server.UpPlayer = 0;
        Server.Ist.Player_data();
        Alog.Logger(LOG_TYPE.lv, 5, "升级");
        Server.Ist.UpHero();
        Server.Ist.UpSaveData();
        Server.UpPlayer = 1;
        Server.UpLoad = 1;
        Alog.Logger(LOG_TYPE.lv, 5, "升级");
        Server.Ist.UpSaveData();
        Server.Ist.TranUpData();
        Server.Ist.Tran_check(77, 0);
        Server.Ist.Load_data("123");
        // Two requests reach this path: the backup after UpLoad became 1 and the export by
        // TranUpData. The hero path stays empty because UpHero is not called again and no minutes
        // pass.
        g.Settle(SaveDataWeb.URL, 2);
        g.Settle(Server.LoadUrl);
        g.Settle(Server.TranCheckUrl);
        g.Settle(LoggerWeb.URL);

        Assert.Single(g.Double.To(PlayerDataWeb.URL));
        Assert.Empty(g.Double.To(HeroWeb.URL));
        var log = g.Double.To(LoggerWeb.URL).Single();
        Assert.Equal(("1", "5", "升级"), (log["t"], log["v"], log["m"]));
        Assert.Equal(cfm.Encrypt(cfm.localKey + "1" + "5" + Salt), log["mkey"]);
        var import = g.Double.To(Server.LoadUrl).Single();
        // The import is signed with the user key, unlike the log entry above, which is signed with
        // the local key.
        Assert.Equal(cfm.Encrypt(cfm.UsKey + "123" + Salt), import["mk"]);
        // "SAVEBODY-0123456789" has 19 characters, so the log gives the length of the reply in
        // place of its text. The part "BODY-" is common to the three prepared replies, and one
        // search covers them.
        Assert.Contains("info: web /player_up.php: reply of 19 characters", g.Host.Log.Lines);
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains("BODY-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_redirect_is_not_followed_and_a_plain_address_elsewhere_is_refused()
    {
        using var g = new OnlineGame(d => d.Redirect(ConfigWeb.URL, "/elsewhere.php"));
        g.NewGame();
        Assert.DoesNotContain(g.Double.Requests, r => r.Path == "/elsewhere.php");
        Assert.Contains("info: web /server.php: HTTP 302", g.Host.Log.Lines);

        Assert.Null(HttpWebTransport.Refuse("http://127.0.0.1:8080/server.php"));
        Assert.Null(HttpWebTransport.Refuse("http://localhost/server.php"));
        Assert.Null(HttpWebTransport.Refuse("https://game.example/server.php"));
        Assert.NotNull(HttpWebTransport.Refuse("http://game.example/server.php"));
        Assert.NotNull(HttpWebTransport.Refuse("http://127.0.0.2/server.php"));
        Assert.NotNull(HttpWebTransport.Refuse("ftp://127.0.0.1/server.php"));
    }

    // ---- servers in trouble ----

    /// <summary>What a reply may change, and the save the game would write now.</summary>
    private static string State()
        => string.Join("|", Server.UpPlayer, Server.UpLoad, Server.gf, Server.qo, Server.ka, Server.tap, Server.gm, cfm.qqKey,
            cfm.nickname, NoticeWeb.Notice, SD.Black, TranView.tranOpen, GoodsModRb.Ist.gem, GoodsModRb.Ist.gold) + "|" + SD.Ist.GameData();

    [Theory]
    [InlineData("dead", "network error")]
    [InlineData("slow", "timed out")]
    public void With_a_dead_or_silent_server_play_goes_on_and_the_log_says_why(string how, string logged)
    {
        // The slow case hangs the three requests of a starting game and the name request. The
        // timeout of 1 turns each into a logged failure instead of an endless wait.
        using var g = new OnlineGame(d => { if (how == "slow") foreach (var p in new[] { NoticeWeb.URL, ConfigWeb.URL, PlayerDataWeb.URL, RegWeb.URL }) d.Hang(p); },
            timeout: 1, dead: how == "dead");
        g.NewGame();
        Assert.Contains(g.Host.Log.Lines, l => l.StartsWith("info: web /server.php: " + logged, StringComparison.Ordinal));
        // These are the values without a configuration: statistics on, uploads and the other
        // switches off.
        Assert.Equal((1, 0, 0, 0), (Server.UpPlayer, Server.UpLoad, Server.gf, Server.ka));

        var before = State();
        Server.Ist.Reg("云岚");
        g.Settle(RegWeb.URL, 1, 4);
        // State includes the text of the whole save, so a failed name request may not alter even
        // one saved field.
        Assert.Equal(before, State());

        g.Settle(PlayerDataWeb.URL);
        Assert.Contains(g.Host.Log.Lines, l => l.StartsWith("info: web /player_data.php: " + logged, StringComparison.Ordinal));
        // Runs 240 frames of half a second; the failures must not stop the game at any point in
        // these two minutes.
        g.Host.Run(120f, 0.5f);
        Assert.Equal(GameState.Running, GameModRb.gameState);
    }

    /// <summary>
    /// Pairs a reply with the reason the log must give. In the row with "gf" and "ka" the valid
    /// "ka" follows the bad field and must not be applied either. 2147483648 is one above the
    /// largest 32-bit integer. The two "big" rows are markers that the test swaps for a real body.
    /// </summary>
    public static TheoryData<string, string> Lies() => new()
    {
        { "garbage", "not JSON" },
        { "[1,2]", "not a JSON object" },
        { "{\"gf\":\"5\",\"ka\":1}", "\"gf\" is not a 32-bit integer" },
        { "{\"gf\":1.5}", "\"gf\" is not a 32-bit integer" },
        { "{\"qo\":true}", "\"qo\" is not a 32-bit integer" },
        { "{\"pd\":null}", "\"pd\" is not a 32-bit integer" },
        { "{\"sd\":2147483648}", "\"sd\" is not a 32-bit integer" },
        { "{\"qk\":5}", "\"qk\" is not a text" },
        { "{\"msg\":{\"x\":1}}", "\"msg\" is not a text" },
        { "{\"res\":\"1\"}", "\"res\" is not a 32-bit integer" },
        { "{\"gf\":1", "not valid JSON" },
        { "big", "reply too large" },
        { "big chunks", "reply too large" },
    };

    [Theory]
    [MemberData(nameof(Lies))]
    public void A_lying_server_changes_nothing_and_the_log_says_what_it_sent(string lie, string logged)
    {
        // The big body is 10,485,770 bytes: ten times 1024 times 1024 letters and ten characters
        // of JSON around them. "big chunks" sends the same bytes in chunks, without a length
        // announced up front, so the limit has to work while reading.
        var bytes = lie.StartsWith("big", StringComparison.Ordinal) ? Encoding.UTF8.GetBytes("{\"msg\":\"" + new string('a', 10 * 1024 * 1024) + "\"}") : Encoding.UTF8.GetBytes(lie);
        using var g = new OnlineGame(d =>
        {
            // The configuration is answered with an empty object at launch, so the switches keep
            // their own values; the lie is handed to its reader directly further down.
            d.Answer(ConfigWeb.URL, "{}");
            foreach (var p in new[] { NoticeWeb.URL, RegWeb.URL, MailWeb.URL, MailWeb.URL_RC, SignWeb.URL, PlayerDataWeb.URL })
            {
                d.Answer(p, bytes);
                if (lie == "big chunks") d.Chunked(p);
            }
        });
        g.NewGame();
        g.Settle(NoticeWeb.URL);
        int mails = 0;
        // An empty mail with id 0 and no title is not counted; anything with content is. Both
        // handlers are replaced before the requests, so a mail or claim read out of a lie shows up
        // in the counter.
        MailWeb.OnMail = m => { if (m.id != 0 || m.title.Length > 0) mails++; };
        MailWeb.OnClaim = _ => mails++;
        // The game's own values before the lies (the notice already lied at the start).
        Assert.Equal((1, 0, 0, 0, ",,", ""), (Server.UpPlayer, Server.UpLoad, Server.gf, Server.ka, SD.Black, NoticeWeb.Notice));
        var before = State();

        Server.Ist.Reg("云岚");
        Server.Ist.FlashMail();
        Server.Ist.RecvMail(3);
        Server.Ist.Sign_key("skeyabc");
        foreach (var p in new[] { RegWeb.URL, MailWeb.URL, MailWeb.URL_RC, SignWeb.URL }) g.Settle(p);
        // The same lie as the configuration, through its own walk.
        Server.Ist.Answer(ConfigWeb.URL, Encoding.UTF8.GetString(bytes), ConfigWeb.RecvData);
        // Frames of zero length let pending work run without game time passing, which keeps the
        // save text in State comparable.
        g.Host.Frame(0);
        g.Host.Frame(0);

        Assert.Equal(before, State());
        Assert.Equal(0, mails);
        Assert.False(g.Host.IsShown("mask/topLayer/ToUpdate"));
        Assert.False(g.Host.IsShown("mask/msgLayer/NoticeView"));
        Assert.Contains(g.Host.Log.Lines, l => l.Contains(": web /", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        // No log line carries the whole of a big body.
        Assert.All(g.Host.Log.Lines, l => Assert.True(l.Length < 1000));
        g.Host.Run(10f, 0.5f);
        Assert.Equal(GameState.Running, GameModRb.gameState);
    }

    public static TheoryData<string, int> Garbage() => new()
    {
        // A long reply with escape sequences and other control characters.
        { "<pre>\u001b[2J\u001b[31m" + string.Concat(Enumerable.Repeat("错误\r\n\t\u0007 busy ", 60)) + "</pre>", 200 },
        // A key the server made up, long and with control characters, named in the walk's error.
        { "{\"" + new string('k', 400) + "\u001b\":\"x\",\"gf\":\"" + new string('v', 300) + "\"}", 200 },
        { "{\"gf\":\"\u001b]0;" + new string('t', 500) + "\u0007\"}", 200 },
        // Bidirectional overrides, line separators and a broken surrogate pair.
        { "\u202Eevil\u2028line\uD800" + new string('z', 200), 200 },
        // An error status of the server.
        { new string('e', 700) + "\u001b", 500 },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Server_text_reaches_the_log_as_at_most_80_clean_characters(string body, int status)
    {
        // No new game is needed, as the notice and the configuration are requested at launch.
        using var g = new OnlineGame(d =>
        {
            d.Answer(NoticeWeb.URL, body, status);
            d.Answer(ConfigWeb.URL, body, status);
        });
        g.Settle(NoticeWeb.URL);
        g.Settle(ConfigWeb.URL, seconds: 10);
        // Keeps the lines about replies and drops those that only say a request was sent. The
        // check that some remain stops the loop below from passing on an empty list.
        var lines = g.Host.Log.Lines.Where(l => l.Contains(": web /", StringComparison.Ordinal) && !l.EndsWith(": sent", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // The limit applies to the text after the path, so the prefix is cut off first. The
            // fixed ending about the ignored rest is added by the client and is not counted
            // either.
            var text = line[(line.IndexOf(".php: ", StringComparison.Ordinal) + ".php: ".Length)..];
            text = text.Replace("; the rest of the reply is ignored", "", StringComparison.Ordinal);
            Assert.True(text.Length <= Server.LOG_CHARS, line);
            Assert.DoesNotContain(line, c => char.IsControl(c) || char.IsSurrogate(c) || c is '\u202E' or '\u2028');
        }
        Assert.All(g.Host.Log.Lines, l => Assert.True(l.Length < 200, l));
    }

    [Fact]
    public void A_message_the_server_sends_is_logged_short_and_clean_whether_toast_or_alert()
    {
        // The message has 325 characters: 5 for the escape sequence and 40 repeats of 8.
        // Serializing it escapes the control characters, so the reply is valid JSON and they
        // return when it is parsed.
        var msg = "\u001b[31m" + string.Concat(Enumerable.Repeat("名字已被占用\r\n", 40));
        var json = System.Text.Json.JsonSerializer.Serialize(msg);
        using var g = new OnlineGame(d => d.Answer(RegWeb.URL, "{\"msg\":" + json + "}"));
        g.NewGame();
        Server.Ist.Reg("云岚");
        g.Settle(RegWeb.URL);
        Alert.Show(msg);
        var shown = g.Host.Log.Lines.Where(l => l.StartsWith("info: toast: ", StringComparison.Ordinal) || l.StartsWith("info: alert: ", StringComparison.Ordinal))
            .Where(l => l.Contains("名字已被占用", StringComparison.Ordinal)).ToList();
        // One line comes from the reply to the name request and one from the direct Alert.Show.
        // Both prefixes have the same length, so a single limit fits both lines.
        Assert.Equal(2, shown.Count);
        foreach (var line in shown)
        {
            Assert.True(line.Length <= "info: toast: ".Length + MaskedLog.SHORT, line);
            Assert.DoesNotContain(line, char.IsControl);
        }
    }

    [Fact]
    public void A_key_is_masked_before_the_cut_so_no_part_of_it_stands_in_the_log()
    {
        var old = cfm.localKey;
        try
        {
            cfm.localKey = "LKEY0123456789abcdefXYZ";
            // The key has 23 characters and starts at position 70, so it crosses the cut at 80.
            // Cutting first would leave only its beginning, which a search for the whole key no
            // longer finds. Masked first, it shrinks to "LKE***" and ends at 76.
            var line = Server.Shorten(new string('x', 70) + cfm.localKey + " and more");
            Assert.DoesNotContain("LKEY012", line, StringComparison.Ordinal);
            Assert.StartsWith(new string('x', 70) + "LKE***", line, StringComparison.Ordinal);
        }
        finally { cfm.localKey = old; }
    }

    /// <summary>
    /// A run of control characters becomes one space: carriage return, line feed and escape between
    /// "a" and "[31mb" give a single blank. A complete surrogate pair is kept.
    /// </summary>
    [Theory]
    [InlineData("short reply", "short reply")]
    [InlineData("a\r\n\u001b[31mb", "a [31mb")]
    [InlineData("\uD83D\uDE00 smile", "\uD83D\uDE00 smile")]
    public void Short_clean_text_keeps_what_is_readable(string text, string shown)
    {
        Assert.Equal(shown, Server.Shorten(text));
        // The pair fills positions 79 and 80, so a cut after 80 chars would split it. The
        // character before the ellipsis must not be the first half of a pair.
        var cut = Server.Shorten(new string('x', 79) + "\uD83D\uDE00" + new string('y', 50));
        Assert.True(cut.Length <= Server.LOG_CHARS && cut.EndsWith('…'), cut);
        Assert.False(char.IsHighSurrogate(cut[^2]), cut);
    }
}
