/*
 * Plays the login screen and what follows it on a headless host: the wait for the time server, new
 * games, loading and replacing a save, and the nickname and figure windows. The waiting tests boot
 * GameEntry with a time server that stays silent and step the frames by hand; most others start
 * from SaveGame.Launch. NewGame or Load then fills models reached through static Ist members, so a
 * later launch takes the place of an earlier one and values to compare must be copied out first.
 * ServerTime.Client is static too, so a test that swaps it puts the old one back in a finally
 * block.
 */
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

public class LoginTests
{
    private const string Bar = SaveGame.Login + "/loadingBar";
    private const string Txt = SaveGame.Login + "/loadingTxt";
    private const string Tip = SaveGame.Login + "/linkTip";

    /// <summary>The shipped tables with a time server configured that answers only when a test says so.</summary>
    private sealed class WithTimeServer : IAssetFolder
    {
        private readonly DiskAssetFolder _disk = TestRepo.AssetFolder();
        public string Location => _disk.Location;
        public string? ReadText(string p)
        {
            // Only settings.json is altered, by parsing it and setting one field; other paths go
            // straight to the disk folder.
            if (p != "settings.json") return _disk.ReadText(p);
            var o = System.Text.Json.Nodes.JsonNode.Parse(_disk.ReadText(p)!)!.AsObject();
            o["timeServer"] = "http://time.test/";
            return o.ToJsonString();
        }
    }

    /// <summary>
    /// Keeps each request as an unfinished task, so the game goes on waiting until a test completes
    /// one of Calls.
    /// </summary>
    private sealed class SilentTimeServer : ITimeServer
    {
        public readonly List<TaskCompletionSource<string>> Calls = new();
        public Task<string> PostAsync(string url) { var t = new TaskCompletionSource<string>(); Calls.Add(t); return t.Task; }
    }

    private static HeadlessHost BootWaiting(SilentTimeServer server)
    {
        // The device clock two hours behind the answers the tests give (1,800,000,000 is 08:00 UTC that day).
        var host = GameBoot.Host(new WithTimeServer(), utcStart: new DateTime(2027, 1, 15, 6, 0, 0, DateTimeKind.Utc));
        // A quarter of a second is exact in binary, so summed frames do not drift: 10 frames are
        // 2.5 s and 20 are 5 s.
        host.FixedStep = 0.25f;
        // Set before Boot, so that the game's first request already goes to this server.
        ServerTime.Client = server;
        host.Boot(new GameEntry());
        return host;
    }

    [Fact]
    public void Without_an_answer_the_bar_counts_to_five_seconds_then_the_buttons_come_with_the_warning()
    {
        var old = ServerTime.Client;
        try
        {
            var host = BootWaiting(new SilentTimeServer());
            host.Frame();    // start-up opens the screen; it counts from the next frame
            host.Frames(10); // 2.5 s
            Assert.Equal("加载中....50%", host.LabelText(Txt));
            Assert.False(host.IsShown(SaveGame.Login + "/btn"));
            Assert.True(host.IsShown(Bar));

            host.Frames(8); // 4.5 s
            Assert.False(host.IsShown(SaveGame.Login + "/btn"));
            host.Frames(2); // 5 s: the screen's count or the device clock standing in, whichever comes first

            Assert.True(host.IsShown(SaveGame.Login + "/btn"));
            Assert.False(host.IsShown(Bar));
            Assert.False(host.IsShown(Txt));
            Assert.Contains("info: web /server.php: answered locally", host.Log.Lines);
            // The device clock has taken over: no time server answered, so the warning stays.
            host.Frame();
            // webTime is true here although only the device clock answered, so the flag alone does
            // not tell that a server replied; the tip does.
            Assert.True(ServerTime.webTime);
            Assert.True(host.IsShown(Tip));
            Assert.Equal(LoginTemplates.LINK_TIP, host.LabelText(Tip));
        }
        finally { ServerTime.Client = old; }
    }

    [Fact]
    public void Offline_the_device_clock_answers_at_once_and_the_warning_shows_with_the_buttons()
    {
        var host = PlayerGame.Boot();
        Assert.True(host.IsShown(SaveGame.Login + "/btn"));
        Assert.True(host.IsShown(Tip));
        Assert.Equal(LoginTemplates.LINK_TIP, host.LabelText(Tip));
    }

    /// <summary>
    /// The text shows the time waited as a share of 5 s, so 0.625 s is 12.5%. Rounding halves to
    /// even, the .NET default, would give 12 there but 18 for 17.5, so the first case is the one
    /// that tells the two ways apart.
    /// </summary>
    [Theory]
    [InlineData(0.625f, "加载中....13%")]   // 12.5 rounds away from zero
    [InlineData(0.875f, "加载中....18%")]   // 17.5
    [InlineData(0.12f, "加载中....2%")]
    [InlineData(5f, "加载中....100%")]
    public void The_percentage_rounds_halves_away_from_zero(float waited, string text)
        => Assert.Equal(text, LoginView.LoadingText(waited));

    [Fact]
    public void An_answer_of_the_time_server_ends_the_wait_in_that_frame()
    {
        var old = ServerTime.Client;
        try
        {
            var server = new SilentTimeServer();
            var host = BootWaiting(server);
            host.Frame();
            host.Frames(7); // 1.75 s
            Assert.NotEmpty(server.Calls);
            // The reply is plain text holding Unix seconds.
            server.Calls[0].SetResult("1800000000");
            host.Frame(); // the reply is handled at the end of this frame
            Assert.True(ServerTime.webTime);
            // The label was written before the reply was handled: eight counted frames make 2 s,
            // which is 40%.
            Assert.Equal("加载中....40%", host.LabelText(Txt));
            Assert.False(host.IsShown(SaveGame.Login + "/btn"));

            host.Frame(); // the screen's next look at the clock ends the wait
            Assert.Equal("加载中....100%", host.LabelText(Txt));
            Assert.True(host.IsShown(SaveGame.Login + "/btn"));
            Assert.False(host.IsShown(Tip));
        }
        finally { ServerTime.Client = old; }
    }

    [Fact]
    public void A_new_game_starts_with_the_starter_kit_in_the_bag_and_shows_the_battle_scene_and_top_bar()
    {
        var g = SaveGame.Launch();
        var keys = (cfm.localKey, cfm.UsKey);

        g.NewGame();

        Assert.NotEqual(keys.localKey, cfm.localKey);
        Assert.NotEqual(keys.UsKey, cfm.UsKey);
        var item = Assert.Single(EquipModRb.Ist.list);
        Assert.Equal((110001, 1), (item.typeid, item.color));
        Assert.True(item.bp > 0);
        // The starter item stays in the bag: the six slots exist, with types 1 to 6 in order, but
        // none holds an item.
        Assert.DoesNotContain(EquipModRb.Ist.equips, p => p.equip is not null);
        Assert.Equal(Enumerable.Range(1, 6), EquipModRb.Ist.equips.Select(p => p.type));
        Assert.Equal(10, GoodsModRb.Ist.GetNum(11));
        Assert.Equal(100, GoodsModRb.Ist.gold);
        Assert.Equal((GameState.Running, 15000), (GameModRb.gameState, GameModRb.sver));
        Assert.Equal(TimerModel.NowTime(), GameModRb.regtime);

        // The login screen is gone, the main screens are up and show the kit that arrived after them.
        Assert.Null(g.Host.Find(SaveGame.Login));
        Assert.True(g.Host.IsShown("mask/sceneLayer/BattleView"));
        Assert.Equal("等级:1", g.Host.LabelText("mask/menuTopLayer/MainTop/bg/level"));
        Assert.Equal("100", g.Host.LabelText("mask/menuTopLayer/MainTop/bg/gold"));
        Assert.Equal(cfm.ShortPkey(), g.Host.LabelText("mask/menuTopLayer/MainTop/bg/pkey"));
        Assert.NotNull(g.Host.Find("mask/msgLayer/PowerChange"));
        Assert.Contains("info: web /player_data.php: sent", g.Host.Log.Lines);
    }

    [Fact]
    public void The_account_login_without_a_save_starts_a_new_game_and_keeps_the_keys()
    {
        var g = SaveGame.Launch();
        var keys = (cfm.localKey, cfm.UsKey);

        // With no file to read, the account login falls back to a new game, but without the key
        // change that NewGame brings.
        g.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(keys, (cfm.localKey, cfm.UsKey));
        Assert.Single(EquipModRb.Ist.list);
        Assert.Equal(100, GoodsModRb.Ist.gold);
    }

    /// <summary>
    /// Null means that no file is put in the folder; the other two cases are a file of zero bytes
    /// and one with nothing after its byte order mark.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]
    public void A_missing_or_empty_save_starts_a_new_game_on_the_account_login(byte[]? file)
    {
        var l = SaveGame.Launch();
        if (file is not null) l.Data.Files[SD.FILE] = file;

        l.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(100, GoodsModRb.Ist.gold);
        Assert.Null(Alert.LastText);
        // Just over a second of play is enough for the automatic save to write the file.
        l.Play(1.1f);
        Assert.StartsWith(SD.HEAD, l.SaveText);
    }

    [Fact]
    public void Stage_bag_and_wallet_are_as_they_were_after_quitting_and_loading()
    {
        var g = SaveGame.Launch().NewGame();
        MonModRb.Ist.Config(12);
        GoodsModRb.Ist.Add_Data(11, 5);
        GoodsModRb.Ist.Add_Data(30, 2);
        GoodsModRb.Ist.AddGold(4321);
        // A second item of another colour, so that the bag comparison also covers the order of the
        // items.
        var extra = new EquipVo(110001) { color = 3 };
        extra.InitRandom();
        extra.Calculate();
        EquipModRb.Ist.AddData(extra);
        g.Play(60);
        // What the game holds at the moment of a save: quitting now loses nothing.
        SD.autoSave = false;
        // With automatic saving off, the file stays as it is now, so the values copied next are
        // the ones it holds.
        SD.Ist.SaveNow();
        var (lkey, pkey, stage, gold) = (cfm.localKey, cfm.pKey, MonModRb.Ist.lv, GoodsModRb.Ist.gold);
        var bag = EquipModRb.Ist.list.Select(e => (e.typeid, e.color, e.bp)).ToArray();
        // Sorted by id because the loaded list is compared as it stands and is expected in that
        // order.
        var goods = GoodsModRb.Ist.list.Select(s => (s.id, s.num)).OrderBy(s => s.id).ToArray();
        // The lowest possible sum is the 100 gold of a new game plus the 4321 added; the minute of
        // play may have earned more.
        Assert.True(gold >= 4421);

        // A new launch on the same data folder plays the part of quitting and starting again; from
        // here the models belong to this launch.
        var l = SaveGame.Launch(g.Data);
        Assert.True(SD.Ist.ReadGame(l.SaveText)); // the read the account login makes before the game starts

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(stage, MonModRb.Ist.lv);
        Assert.Equal(gold, GoodsModRb.Ist.gold);
        Assert.Equal(goods, GoodsModRb.Ist.list.Select(s => (s.id, s.num)).ToArray());
        Assert.Equal(bag, EquipModRb.Ist.list.Select(e => (e.typeid, e.color, e.bp)).ToArray());
        Assert.Equal((lkey, pkey), (cfm.localKey, cfm.pKey));

        // The same file through the account login: the game goes on at that stage with the top bar showing it.
        var m = SaveGame.Launch(g.Data).Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(stage, MonModRb.Ist.lv);
        // Not an exact match as above, since this game is already running and may have earned gold
        // after the load.
        Assert.True(GoodsModRb.Ist.gold >= gold);
        // Uploads stay off until a game server turns them on: no backup follows the load.
        Assert.DoesNotContain("info: web /player_up.php: sent", m.Host.Log.Lines);
        Assert.Equal(NumberUtil.Wan(GoodsModRb.Ist.gold), m.Host.LabelText("mask/menuTopLayer/MainTop/bg/gold"));
        Assert.Null(m.Host.Find(SaveGame.Login));
        Assert.True(m.Host.IsShown("mask/sceneLayer/BattleView"));
    }

    [Fact]
    public void A_second_account_login_after_a_refused_load_shows_the_error_without_reading_again()
    {
        var l = SaveGame.Launch();
        l.WriteSave("{\"vercode\":\"0000000000000000\",\"version\":15000}");
        l.Load();
        // The refused load leaves the state at Reading, and the second login below starts from
        // there.
        Assert.Equal(GameState.Reading, GameModRb.gameState);
        l.Host.Click("mask/topLayer/Alert/yesBtn");
        Alert.LastText = null;

        l.Load();

        Assert.Equal(LoginConKx.FILE_ERROR, Alert.LastText);
        // A single line of this kind in the log shows that the second login did not read the file
        // again.
        Assert.Single(l.Host.Log.Lines, s => s.StartsWith("info: eCode=", StringComparison.Ordinal));
        Assert.Equal(GameState.Reading, GameModRb.gameState);
    }

    [Fact]
    public void The_new_game_button_asks_before_replacing_a_readable_save_and_cancel_changes_nothing()
    {
        var g = SaveGame.Launch().NewGame();
        // Makes the old save differ from a fresh game, so that 100 gold after the confirmed
        // replacement proves a new start.
        GoodsModRb.Ist.AddGold(900);
        g.Play(1.1f);
        var l = SaveGame.Launch(g.Data);
        var before = l.SaveBytes;
        var keys = (cfm.localKey, cfm.UsKey);

        l.Host.Click(SaveGame.NewBtn);
        Assert.Equal(LoginView.ASK_REPLACE, Alert.LastText);
        Assert.Equal(GameState.None, GameModRb.gameState);
        l.Host.Click("mask/topLayer/Alert/noBtn");
        // Longer than an automatic save needs; since no game has started, the file must still keep
        // its bytes.
        l.Play(2);

        Assert.Equal(GameState.None, GameModRb.gameState);
        Assert.Equal(before, l.SaveBytes);
        Assert.Equal(keys, (cfm.localKey, cfm.UsKey));
        Assert.True(l.Host.IsShown(SaveGame.NewBtn));

        l.Host.Click(SaveGame.NewBtn);
        l.Host.Click("mask/topLayer/Alert/yesBtn");
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(100, GoodsModRb.Ist.gold);
        l.Play(1.1f);
        Assert.NotEqual(before, l.SaveBytes);
    }

    [Fact]
    public void A_pending_save_transfer_keeps_the_account_login_closed()
    {
        var l = SaveGame.Launch();
        // Setting trankey marks a transfer as pending; the login then shows an alert and leaves
        // the state at None.
        TranView.trankey = 123456;

        l.Load();

        Assert.Equal("当前存档数据不可用!", Alert.LastText);
        Assert.Equal(GameState.None, GameModRb.gameState);
    }

    /// <summary>
    /// The second name has 21 characters, one over the limit. A null alert means that no message is
    /// expected, and taken tells whether the name is stored and the window closes.
    /// </summary>
    [Theory]
    [InlineData("", "请输入名字", false)]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一", "不能超过20字符", false)]
    [InlineData("云岚剑客", null, true)]
    public void The_nickname_window_checks_the_name_before_sending(string name, string? alert, bool taken)
    {
        var g = SaveGame.Launch().NewGame();
        RegView.Show();
        const string path = "mask/winLayer/RegView";
        Assert.True(g.Host.IsShown(path));
        if (name.Length > 0) g.Host.Type(path + "/input", name);

        g.Host.Click(path + "/okBtn");

        // Without a game server a good name is answered at once.
        Assert.Equal(alert, Alert.LastText);
        Assert.False(RegView.Ist!.sending);
        Assert.Equal(taken ? name : "", cfm.nickname);
        Assert.Equal(!taken, g.Host.IsShown(path));
    }

    [Fact]
    public void The_nickname_window_closes_when_the_reply_brings_a_name()
    {
        var g = SaveGame.Launch().NewGame();
        int heard = 0;
        RegView.Event_Reg_Name += () => heard++;
        RegView.Show();
        // Puts the window in the state of waiting for a reply, so the events below can be raised
        // by hand.
        RegView.Ist!.sending = true;

        // This reply comes while cfm.nickname is still empty, so the window stays open and only
        // stops waiting, which lets the player try another name.
        RegWeb.Event_Reg_OK?.Invoke();
        Assert.True(g.Host.IsShown("mask/winLayer/RegView"));
        Assert.False(RegView.Ist.sending);

        cfm.nickname = "云岚";
        RegWeb.Event_Reg_OK?.Invoke();
        Assert.False(g.Host.IsShown("mask/winLayer/RegView"));
        Assert.Equal(1, heard);
        // The closed window must have taken its handler off this static event, or later replies
        // would still reach it.
        Assert.Null(RegWeb.Event_Reg_OK);
    }

    [Fact]
    public void The_figure_choice_starts_on_the_male_figure_and_changes_the_hero_on_confirm()
    {
        var g = SaveGame.Launch();
        const string path = SaveGame.Login + "/SelectHeroView";
        var view = g.Host.Get(path);
        view.SetActive(true);
        Assert.Equal("当前选择：男", g.Host.LabelText(path + "/txt"));
        Assert.True(g.Host.IsShown(path + "/Select1"));

        g.Host.Click(path + "/role2");
        Assert.Equal("当前选择：女", g.Host.LabelText(path + "/txt"));
        Assert.False(g.Host.IsShown(path + "/Select1"));
        g.Host.Click(path + "/okBtn");

        // The choice made with role2 is stored as body 1, one less than the number in the button's
        // name.
        Assert.Equal(1, HeroModRb.Ist.data.body);
        Assert.False(view.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_key_is_white_while_the_clock_is_not_anchored_and_its_icons_open_the_full_numbers()
    {
        var g = SaveGame.Launch().NewGame();
        GoodsModRb.Ist.AddGold(123_456);
        // The starting 100 gold counts as well: 123,556 is 12.3556 in units of ten thousand and
        // shows as 12.4, while 123,456 alone would round to 12.3.
        Assert.Equal("12.4万", g.Host.LabelText("mask/menuTopLayer/MainTop/bg/gold"));

        g.Host.Click("mask/menuTopLayer/MainTop/bg/godPic");
        Assert.Contains(g.Host.Scene.Root.Find("mask/menuTopLayer/MainTop/bg/godPic")!.Children, c => c.Name.Contains("HelpTips", StringComparison.Ordinal));

        var top = g.Host.Get("mask/menuTopLayer/MainTop");
        ServerTime.webTime = false;
        // Hiding and showing the bar makes it build its key label again, now with webTime false.
        top.SetActive(false);
        top.SetActive(true);
        var label = top.Find("bg/pkey")!.GetComponent<Yunlan.Engine.Widgets.Label>()!;
        Assert.Equal(ColorUtil.SetTextStrColor(cfm.ShortPkey(), COLOR_TYPE.white), label.Text);
    }
}
