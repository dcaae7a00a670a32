/*
 * Plays the save backup and both ends of a device transfer through the real window: export,
 * import, and the question about a pending key at launch. Folder supplies the files for tests that
 * begin at the login screen, while Importing starts a game, signs a differing save and opens the
 * import panel. Tests press nodes by path, settle the reply, then compare requests, alerts and the
 * bytes in the data folder. TranView.trankey mirrors the side file beside the save, and both must
 * change together. An open alert is dismissed before the next button is pressed.
 */
using System.Text;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The save backup and the device transfer against the loopback game server.</summary>
public sealed class TranTests
{
    /// <summary>
    /// Node path of the transfer window; its panels and buttons are addressed by appending to it.
    /// </summary>
    private const string Win = "mask/topLayer/TranView";

    private static byte[] Bytes(string t) => Encoding.UTF8.GetBytes(t);

    /// <summary>
    /// Looks the window up on each call, so it has to be opened before the first use.
    /// </summary>
    private static TranView View(OnlineGame g) => g.Host.Get(Win).GetComponent<TranView>()!;

    /// <summary>A data folder holding a save of another game (its own "lkey") and, when given, a pending key.</summary>
    private static MemoryDataFolder Folder(string save, int pending = 0)
    {
        var d = new MemoryDataFolder();
        d.Files[SD.FILE] = Bytes(save);
        // The key is stored as decimal text in a file named by KEY_FILE followed by the name of
        // the save. With pending 0 no such file exists, which is the state of a game that has
        // exported nothing.
        if (pending > 0) d.Files[TranView.KEY_FILE + SD.FILE] = Bytes(pending.ToString());
        return d;
    }

    /// <summary>
    /// Its "lkey" differs from the key the launch makes, so a request carrying DISKKEY1 can only
    /// have taken it from this text.
    /// </summary>
    private const string DiskSave = "{\"vercode\":\"0123456789abcdef\",\"version\":15000,\"lkey\":\"DISKKEY1\",\"pkey\":\"0QZ-AAAAA-BBBBB\"}";

    [Fact]
    public void Export_at_the_login_screen_sends_the_file_on_disk_with_its_own_key_and_a_pending_key_locks_the_save()
    {
        using var g = new OnlineGame(d => d.Answer(NoticeWeb.URL, "{\"tran\":1}")
            .Answer(SaveDataWeb.URL, "{\"trankey\":48213,\"msg\":\"已生成转移密码\"}"), data: Folder(DiskSave));
        // A function and not a node, because the button may not exist yet when the game starts; a
        // missing one counts as inactive. The loop gives it up to 40 frames of a quarter second to
        // appear.
        var tranBtn = () => g.Host.Scene.Root.FindDeep("tranBtn");
        g.Settle(NoticeWeb.URL);
        for (int i = 0; i < 40 && tranBtn()?.ActiveInHierarchy != true; i++) g.Host.Frame(0.25f);
        g.Host.Press(tranBtn()!);
        // Nothing pending: the window offers the two panels.
        Assert.True(g.Host.Get(Win + "/choose").ActiveInHierarchy);
        g.Host.Press(Win + "/outTab");
        Assert.True(g.Host.Get(Win + "/tranOut").ActiveInHierarchy);
        g.Host.Press(Win + "/tranOut/pwdBtn");
        // The button is locked as soon as the request is out, so a second press cannot ask for
        // another key.
        Assert.False(View(g).pwdBtn.Interactable);
        g.Settle(SaveDataWeb.URL);

        var up = g.Double.To(SaveDataWeb.URL).Single();
        Assert.Equal(new[] { "uskey", "lskey", "aid", "tran", "data" }, up.Names);
        // "tran" 1 marks an export, and the data is the file's text unchanged, not a save rebuilt
        // from the running state.
        Assert.Equal(("DISKKEY1", "1", DiskSave), (up["lskey"], up["tran"], up["data"]));
        Assert.NotEqual("DISKKEY1", cfm.localKey);

        Assert.Equal(48213, TranView.trankey);
        Assert.Equal("48213", cfm.RealTxtFile(TranView.KEY_FILE + SD.FILE));
        Assert.Equal("密码\n48213", View(g).pwdTxt.Text);
        // Once a key exists, the button that makes one gives way to those that copy and cancel it.
        Assert.False(View(g).pwdBtn.Node.ActiveSelf);
        Assert.True(View(g).copyBtn.Node.ActiveSelf && View(g).resetBtn.Node.ActiveSelf);
        Assert.Equal("已生成转移密码", Alert.LastText);
        // The alert lies over the window and is closed before the copy button is pressed.
        g.Host.Press("mask/topLayer/Alert/yesBtn");
        g.Host.Press(Win + "/tranOut/copyBtn");
        Assert.Equal("48213", Device.Clipboard.GetText());
        Assert.Equal(TranView.COPIED, Alert.LastText);
        // The key is never logged.
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains("48213", StringComparison.Ordinal));

        // The exported save cannot be played here, and closing the window quits.
        g.Host.Press("mask/topLayer/Alert/yesBtn");
        g.Host.Press(Win + "/closeBtn");
        // Quitting is only recorded here, so the login can still be tried afterwards and must be
        // refused while the key is pending.
        Assert.True(Device.App.QuitRequested);
        LoginView login = g.Host.Scene.Root.FindDeep("LoginView")!.GetComponent<LoginView>()!;
        login.OnClickLoad();
        Assert.Equal("当前存档数据不可用!", Alert.LastText);
    }

    [Fact]
    public void A_backup_reply_is_never_read_and_a_backup_right_after_a_load_sends_the_written_save()
    {
        // The reply holds what an export would act on, a key and a message. A backup goes to the
        // same path with "tran" 0, so its reply must set no key, show no text and write no side
        // file.
        using var g = new OnlineGame(d => d.Answer(SaveDataWeb.URL, "{\"trankey\":99,\"msg\":\"不该显示\"}"));
        g.NewGame();
        Server.UpLoad = 1;
        // Just over a second of play, enough for an autosave tick before the backup is sent.
        g.Host.Frame(1.1f);
        Server.Ist.UpSaveData();
        g.Settle(SaveDataWeb.URL);
        var up = g.Double.To(SaveDataWeb.URL).Single();
        Assert.Equal(("0", cfm.localKey), (up["tran"], up["lskey"]));
        Assert.Equal(SD.last_sd, up["data"]);
        Assert.Equal(0, TranView.trankey);
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains("不该显示", StringComparison.Ordinal));
        Assert.Null(cfm.RealTxtFile(TranView.KEY_FILE + SD.FILE));
    }

    /// <summary>A running game with its save written, the signed save of "another device" and the import panel open.</summary>
    private static (OnlineGame g, string local, string remote) Importing(Action<ServerDouble> prepare)
    {
        // Ownership of the game passes to the caller, which has to dispose it; hence the using
        // blocks around the returned value.
        var g = new OnlineGame(prepare);
        g.NewGame();
        // The gold is raised only while the remote save is signed, then put back before the local
        // one is written. The two saves come from one game and differ by 12345 gold, which lets a
        // test tell which of them is on disk.
        GoodsModRb.Ist.gold += 12345;
        var remote = SD.Ist.SignedGameData();
        GoodsModRb.Ist.gold -= 12345;
        SD.Ist.SaveGame(null);
        var local = cfm.RealTxtFile(SD.FILE)!;
        Assert.NotEqual(local, remote);
        g.Host.Press(ReachableScreens.SetBtn.Insert(0, "mask/"));
        g.Host.Press("mask/winLayer/SysView/settingView/tranBtn");
        g.Host.Press(Win + "/inTab");
        return (g, local, remote);
    }

    [Fact]
    public void An_import_key_is_sent_trimmed_and_blanks_only_ask_for_a_key()
    {
        var (g, _, _) = Importing(d => d.Answer(Server.LoadUrl, "{\"res\":0,\"msg\":\"密码错误\"}"));
        using (g)
        {
            var v = View(g);
            // Blanks count as no key and only raise the alert. The single request found below
            // proves that this first press sent nothing, and " 123 " arrives and is signed as
            // "123".
            v.input.Text = "   ";
            g.Host.Press(Win + "/tranIn/loadBtn");
            Assert.Equal(TranView.NO_KEY, Alert.LastText);
            g.Host.Press("mask/topLayer/Alert/yesBtn");
            v.input.Text = " 123 ";
            g.Host.Press(Win + "/tranIn/loadBtn");
            g.Settle(Server.LoadUrl);
            var r = g.Double.To(Server.LoadUrl).Single();
            Assert.Equal(new[] { "uskey", "trankey", "aid", "ver", "mk" }, r.Names);
            Assert.Equal(("123", "15000"), (r["trankey"], r["ver"]));
            Assert.Equal(Server.Sign(cfm.UsKey, "123"), r["mk"]);
            // A refusal shows its message and downloads nothing.
            Assert.Equal("密码错误", Alert.LastText);
            // One more frame gives a wrongly started download the chance to appear before its
            // absence is checked.
            g.Host.Frame(0);
            Assert.DoesNotContain(g.Double.Requests, q => q.Path.StartsWith("/saves", StringComparison.Ordinal) || q.Path == Server.LoadOverUrl);
        }
    }

    public static TheoryData<string> BadDownloads => new() { "empty", "html", "truncated", "badsign", "array" };

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void A_download_that_is_not_a_whole_signed_save_leaves_the_local_save_byte_for_byte(string kind)
    {
        string? body = null;
        var (g, local, remote) = Importing(d => d.Answer(Server.LoadUrl, "{\"res\":1,\"vs\":\"saves/77.json\"}"));
        using (g)
        {
            // The truncated save breaks as JSON. "badsign" puts a 1 in front of the version
            // number, so the text still parses but no longer fits its signature. The last arm, for
            // "array", wraps the good save in a list, so the save itself is right but the outer
            // shape is not.
            body = kind switch
            {
                "empty" => "",
                "html" => "<html><body>404 Not Found</body></html>",
                "truncated" => remote[..(remote.Length / 2)],
                "badsign" => remote.Replace("\"version\":", "\"version\":1", StringComparison.Ordinal),
                _ => "[" + remote + "]",
            };
            // Guards the cases themselves: if the replacement matched nothing, the body would be
            // the good save and the test would check the wrong thing.
            Assert.NotEqual(remote, body);
            // Prepared only now because the body is built from the save that Importing returned.
            // The path "saves/77.json" in the reply is resolved against the root of the server.
            g.Double.Answer("/saves/77.json", body);
            var before = Device.Files.Read(SD.FILE)!;
            View(g).input.Text = "4321";
            g.Host.Press(Win + "/tranIn/loadBtn");
            g.Settle(Server.LoadUrl);
            g.Settle("/saves/77.json");

            Assert.Equal(SaveLoadWeb.NOT_THERE, Alert.LastText);
            Assert.Equal(before, Device.Files.Read(SD.FILE));
            Assert.Equal(GameState.Running, GameModRb.gameState);
            // Completion is reported only after a save was written, so a rejected download sends
            // nothing here.
            Assert.Empty(g.Double.To(Server.LoadOverUrl));
        }
    }

    /// <summary>
    /// The rows are a full address on another host, one without a scheme, a climb above the root, a
    /// climb hidden behind a folder, and an empty path.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.2/x.json")]
    [InlineData("//127.0.0.2/x.json")]
    [InlineData("../x.json")]
    [InlineData("saves/../../x.json")]
    [InlineData("")]
    public void A_save_path_that_leaves_the_game_server_or_is_missing_downloads_nothing(string vs)
    {
        var (g, local, _) = Importing(d => d.Answer(Server.LoadUrl, "{\"res\":1,\"vs\":\"" + vs + "\"}"));
        using (g)
        {
            View(g).input.Text = "4321";
            g.Host.Press(Win + "/tranIn/loadBtn");
            g.Settle(Server.LoadUrl);
            g.Host.Frame(0);
            Assert.Equal(SaveLoadWeb.NOT_THERE, Alert.LastText);
            // The bare "/" is checked for the empty row, where joining it to the server's address
            // would ask for the root.
            Assert.DoesNotContain(g.Double.Requests, q => q.Path.Contains("x.json", StringComparison.Ordinal) || q.Path == Server.LoadOverUrl || q.Path == "/");
            Assert.Equal(local, cfm.RealTxtFile(SD.FILE));
        }
    }

    [Fact]
    public void A_good_download_is_written_stops_the_autosave_reports_completion_and_the_restart_alert_quits()
    {
        var (g, _, remote) = Importing(d => d.Answer(Server.LoadUrl, "{\"res\":1,\"vs\":\"/saves/77.json\"}"));
        using (g)
        {
            g.Double.Answer("/saves/77.json", remote);
            var before = Device.Files.Read(SD.FILE)!;
            View(g).input.Text = "4321";
            g.Host.Press(Win + "/tranIn/loadBtn");
            g.Settle(Server.LoadUrl);
            g.Settle("/saves/77.json");
            g.Settle(Server.LoadOverUrl);

            // Replaced is the state that keeps the autosave away. Were the game still Running, the
            // next tick would write the old progress over the imported save.
            Assert.Equal(GameState.Replaced, GameModRb.gameState);
            Assert.Equal(remote, cfm.RealTxtFile(SD.FILE));
            var cp = g.Double.To(Server.LoadOverUrl).Single();
            Assert.Equal(new[] { "uskey", "trankey", "aid", "ver" }, cp.Names);
            Assert.Equal("4321", cp["trankey"]);
            Assert.Equal(SaveLoadWeb.DONE, Alert.LastText);
            // The log gets the length of the save, not its text.
            Assert.Contains("info: 数据大小：" + remote.Length, g.Host.Log.Lines);

            // The save it replaced is kept as it was.
            Assert.Equal(before, g.Host.Data.Files[Assert.Single(SaveCopies.Copies())]);
            // A second import before the restart is refused: nothing is asked or written.
            Server.Ist.Load_data("4322");
            g.Host.Frames(3);
            Assert.Single(g.Double.To(Server.LoadUrl));
            Assert.Equal(SaveLoadWeb.DONE, Alert.LastText);
            Assert.Equal(remote, cfm.RealTxtFile(SD.FILE));

            // Seconds of autosave ticks do not overwrite it before the restart.
            for (int i = 0; i < 5; i++) g.Host.Frame(1.01f);
            Assert.Equal(remote, cfm.RealTxtFile(SD.FILE));
            Assert.False(Device.App.QuitRequested);
            // Even the "no" button leads to quitting, since the running game no longer matches the
            // save on disk.
            g.Host.Press("mask/topLayer/Alert/noBtn");
            Assert.True(Device.App.QuitRequested);
            Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains("4321", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Replies 1, 2 and 3 each clear the key, so the side file turns from "777" to "0". With 1 the
    /// save is emptied and the window opens on its choice, with 2 the save stays and the window
    /// opens, and with 3 the save stays and no window appears. Another value, such as 7, leaves key
    /// and save alone and opens the export panel.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_pending_key_is_asked_about_at_launch_and_each_state_reply_does_its_part(int res)
    {
        using var g = new OnlineGame(d => d.Answer(Server.TranCheckUrl, "{\"res\":" + res + "}"), data: Folder(DiskSave, 777));
        for (int i = 0; i < 40 && g.Double.To(Server.TranCheckUrl).Count == 0; i++) g.Host.Frame(0.25f);
        g.Settle(Server.TranCheckUrl, seconds: 10);
        var ask = g.Double.To(Server.TranCheckUrl).Single();
        Assert.Equal(new[] { "uskey", "trankey", "cc", "aid", "ver" }, ask.Names);
        // "cc" 0 only asks about the key; the reset button sends the same request with 1.
        Assert.Equal(("777", "0"), (ask["trankey"], ask["cc"]));

        bool shown = WinOpener.IsShown(TranView.PATH);
        var side = cfm.RealTxtFile(TranView.KEY_FILE + SD.FILE);
        switch (res)
        {
            case 1:
                Assert.Equal((0, "0", "", true), (TranView.trankey, side, cfm.RealTxtFile(SD.FILE), shown));
                Assert.True(g.Host.Get(Win + "/choose").ActiveSelf);
                // The save it empties is kept, byte for byte, next to it.
                Assert.Equal(Bytes(DiskSave), g.Host.Data.Files[Assert.Single(SaveCopies.Copies())]);
                break;
            case 2:
                Assert.Equal((0, "0", DiskSave, true), (TranView.trankey, side, cfm.RealTxtFile(SD.FILE), shown));
                break;
            case 3:
                Assert.Equal((0, "0", DiskSave, false), (TranView.trankey, side, cfm.RealTxtFile(SD.FILE), shown));
                break;
            default:
                Assert.Equal((777, "777", DiskSave, true), (TranView.trankey, side, cfm.RealTxtFile(SD.FILE), shown));
                var v = View(g);
                Assert.Equal("密码\n777", v.pwdTxt.Text);
                Assert.True(v.tranOut.ActiveSelf && v.copyBtn.Node.ActiveSelf && v.resetBtn.Node.ActiveSelf);
                Assert.False(v.pwdBtn.Node.ActiveSelf);
                // Reset asks the server to cancel and hides itself.
                g.Host.Press(Win + "/tranOut/resetBtn");
                Assert.False(v.resetBtn.Node.ActiveSelf);
                g.Settle(Server.TranCheckUrl, 2);
                // Index 1 is the cancel request, as the question from the launch was recorded
                // first.
                Assert.Equal(("777", "1"), (g.Double.To(Server.TranCheckUrl)[1]["trankey"], g.Double.To(Server.TranCheckUrl)[1]["cc"]));
                break;
        }
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains("777", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("garbage")]
    [InlineData("error status")]
    public void A_pending_key_the_server_cannot_answer_about_is_told_and_asked_again_at_the_next_launch(string how)
    {
        var data = Folder(DiskSave, 777);
        // Both launches share one data folder, so the second finds what the first left behind. If
        // a failed check had cleared the side file, the second launch would not ask and its wait
        // would fail.
        for (int launch = 0; launch < 2; launch++)
        {
            using var g = new OnlineGame(d =>
            {
                if (how == "garbage") d.Answer(Server.TranCheckUrl, "<html>\u001b[31mbusy</html>");
                if (how == "error status") d.Answer(Server.TranCheckUrl, "", 503);
            }, dead: how == "dead", data: data);
            Assert.True(g.Pump(() => Alert.LastText == TranView.UNCHECKED, 10), "not told: " + Alert.LastText);
            Assert.Equal(777, TranView.trankey);
            Assert.Equal(DiskSave, cfm.RealTxtFile(SD.FILE));
            Assert.Empty(SaveCopies.Copies());

            // The login is still refused, and says why.
            g.Host.Press("mask/topLayer/Alert/yesBtn");
            LoginView login = g.Host.Scene.Root.FindDeep("LoginView")!.GetComponent<LoginView>()!;
            login.OnClickLoad();
            // The refusal gains a second line with the reason, unlike the plain text shown when
            // the server has issued the key in the same session.
            Assert.Equal("当前存档数据不可用!\n" + TranView.UNCHECKED, Alert.LastText);
            // Each launch has its own server, so one request per launch is expected; a dead one
            // has none to count.
            if (how != "dead") Assert.Single(g.Double.To(Server.TranCheckUrl));
        }
    }

    [Fact]
    public void The_side_file_of_the_key_on_disk_is_readable_by_its_user_only()
    {
        // Unix file modes do not exist on Windows, where reading them throws, so the test ends
        // there without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("yunlan-tran-");
        try
        {
            var folder = new DiskDataFolder(dir.FullName);
            folder.WriteAtomic(TranView.KEY_FILE + SD.FILE, Bytes("123"));
            var mode = File.GetUnixFileMode(Path.Combine(dir.FullName, TranView.KEY_FILE + SD.FILE));
            // Reading and writing for the owner is the exact mode expected, so an added group or
            // other bit fails too.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
        finally { dir.Delete(true); }
    }
}
