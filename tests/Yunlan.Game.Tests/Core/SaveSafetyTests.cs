/*
 * Guards the save file and what surrounds it: launches that cannot read or accept it, writes that
 * fail, and the keys and messages shown or logged. Most tests start from RichSave, change the
 * bytes or flags in its in-memory folder, launch again on that folder and drive the login screen
 * through the headless host. Game state sits in statics such as GoodsModRb.Ist, cfm and SD, so a
 * launch must come before they are read and Dispose resets them afterwards. The last tests cover
 * the paid rename, a name request that gets no reply and a bad settings file.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>Saves under trouble: unreadable files, refused loads, failing writes, barred keys and what the log may carry.</summary>
public class SaveSafetyTests : IDisposable
{
    private const string Yes = "mask/topLayer/Alert/yesBtn";

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this runs after every one
    /// and keeps wallet, keys and game state from reaching the next.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A save of a game played a little, with a rich wallet and a high hero, as its unsigned text.</summary>
    private static (MemoryDataFolder Data, string Unsigned) RichSave()
    {
        // These values differ clearly from a new game's 100 gold and level 1, so a later test can
        // tell saved state from starter state. They must be set before Play, because 1.1 seconds
        // of play is what lets the autosave write them to the folder.
        var g = SaveGame.Launch().NewGame();
        GoodsModRb.Ist.AddGold(99_000);
        HeroModRb.Ist.data.level = 50;
        g.Play(1.1f);
        return (g.Data, g.Unsigned());
    }

    [Fact]
    public void An_unreadable_save_is_left_byte_for_byte_and_a_new_game_still_asks_before_replacing_it()
    {
        var (data, _) = RichSave();
        // The copy fixes the bytes as they are now, so a later change to the stored array could
        // not pass unnoticed.
        var before = data.Files[SD.FILE].ToArray();
        data.Unreadable.Add(SD.FILE);
        var l = SaveGame.Launch(data);

        l.Load();
        Assert.Equal(LoginConKx.FILE_ERROR, Alert.LastText);
        Assert.NotEqual(GameState.Running, GameModRb.gameState);
        // The confirm button only dismisses the error here. The three seconds after it give an
        // autosave time to run, which would show up as changed bytes.
        l.Host.Click(Yes);
        l.Play(3);
        Assert.Equal(before, data.Files[SD.FILE]);

        // The save cannot be read but still exists, so a new game has to ask before it writes over
        // it. Answering no must leave the same bytes behind.
        l.Host.Click(SaveGame.NewBtn);
        Assert.Equal(LoginView.ASK_REPLACE, Alert.LastText);
        l.Host.Click("mask/topLayer/Alert/noBtn");
        l.Play(2);
        Assert.Equal(before, data.Files[SD.FILE]);
        Assert.Contains(l.Host.Log.Lines, s => s.StartsWith("warn: could not read rq.json", StringComparison.Ordinal));
    }

    public static TheoryData<string> RefusedSaves => new() { "content", "moderated", "later version, moderated", "signature" };

    [Theory]
    [MemberData(nameof(RefusedSaves))]
    public void A_new_game_after_a_refused_load_starts_from_the_starter_state(string kind)
    {
        var (data, unsigned) = RichSave();
        // Kept to prove later that the new game made its own player key and did not take over the
        // one in the refused file.
        var savedKey = JsonNode.Parse(unsigned)!["pkey"]!.GetValue<string>();
        var text = SaveGame.Edit(unsigned, o =>
        {
            // The blocks before "Equip" (hero, wallet) are read before the refusal.
            if (kind == "content") o["Equip"] = new JsonObject();
            // The kinds are matched by substring, so "later version, moderated" sets both the
            // version here and the ban time on the next line, while "moderated" sets only the ban
            // time.
            if (kind.Contains("later")) o["version"] = SD.NEWER_VERSION;
            if (kind.Contains("moderated")) o["banTime"] = 1000;
        });
        // JSON ignores the added space, so every value stays the same and only the signed bytes
        // differ. This must come after Edit, whose output would otherwise already account for the
        // change.
        if (kind == "signature") text = text.Replace("\"gold\":", "\"gold\": ");
        data.Files[SD.FILE] = System.Text.Encoding.UTF8.GetBytes(text);

        var l = SaveGame.Launch(data);
        l.Load();
        Assert.NotEqual(GameState.Running, GameModRb.gameState);
        l.Host.Click(Yes);
        l.Host.Click(SaveGame.NewBtn);
        // The replace question may or may not appear after a refusal, depending on its kind, so it
        // is answered only when shown.
        if (l.Host.IsShown(Yes)) l.Host.Click(Yes);
        Assert.True(l.Host.RunUntil(() => GameModRb.gameState == GameState.Running, 600), "no new game started");

        // The refused file held at least 99,000 gold and a level 50 hero, and some of its blocks
        // were already read into the statics. Seeing 100 gold, level 1 and zeros for version and
        // ban time shows that starting anew clears that partial load.
        Assert.Equal(100, GoodsModRb.Ist.gold);
        Assert.Equal(1, HeroModRb.HeroLv);
        Assert.Equal(0, SD.Ist.ver);
        Assert.Equal(0, SD.banTime);
        Assert.NotEqual(savedKey, cfm.pKey);
        Assert.Matches("^0QZ-[A-Z]{5}-[A-Z]{5}$", cfm.pKey);
        l.Play(1.1f);
        // Memory alone is not enough: the file written by the next autosave must carry the new key
        // and the starter gold too, or the next launch would bring the refused values back.
        var saved = JsonNode.Parse(l.Unsigned())!;
        Assert.Equal(cfm.pKey, saved["pkey"]!.GetValue<string>());
        Assert.Equal(100, saved["Goods"]!["gold"]!.GetValue<long>());
        Assert.Equal(15000, saved["version"]!.GetValue<int>());
    }

    [Fact]
    public void A_save_failing_during_play_shows_a_lasting_warning_until_a_save_goes_through()
    {
        var g = SaveGame.Launch().NewGame();
        g.Play(1.1f);
        Assert.False(SaveWarning.Shown);

        // From here each write to the folder fails, and 1.1 seconds is long enough for an autosave
        // to meet that failure.
        g.Data.ReadOnly = true;
        g.Play(1.1f);
        Assert.True(SaveWarning.Shown);
        Assert.Equal(SaveWarning.TEXT, g.Host.LabelText("mask/topLayer/" + SaveWarning.NAME + "/msg"));
        // Earned while nothing can be stored. It must stay in memory and reach the file with the
        // first save that succeeds.
        GoodsModRb.Ist.AddGold(5000);
        g.Play(10);
        Assert.True(SaveWarning.Shown);

        g.Data.ReadOnly = false;
        g.Play(1.1f);
        Assert.False(SaveWarning.Shown);
        Assert.Equal(GoodsModRb.Ist.gold, JsonNode.Parse(g.Unsigned())!["Goods"]!["gold"]!.GetValue<long>());
        // The 100 starting gold plus the 5,000 added gives 5,100; play may earn more, hence a
        // lower bound and not an exact sum.
        Assert.True(GoodsModRb.Ist.gold >= 5100);
    }

    [Fact]
    public void A_save_without_a_launch_key_loads_without_the_forced_update_prompt()
    {
        var (data, unsigned) = RichSave();
        data.Files[SD.FILE] = System.Text.Encoding.UTF8.GetBytes(SaveGame.Edit(unsigned, o => o["lkey"] = ""));
        var l = SaveGame.Launch(data);
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.False(l.Host.IsShown("mask/topLayer/ToUpdate"));
        // An empty key must not count as barred, although the list is comma-separated text in
        // which an empty string is easily found. A key appended with its comma is barred.
        Assert.False(SD.Barred(""));
        SD.Black += "K3YK3Y12,";
        Assert.True(SD.Barred("K3YK3Y12"));
    }

    [Fact]
    public void No_log_line_carries_the_player_key_or_the_installation_key_in_full()
    {
        var (data, unsigned) = RichSave();
        data.Files[SD.FILE] = System.Text.Encoding.UTF8.GetBytes(SaveGame.Edit(unsigned, o => o["banTime"] = 1000));
        var l = SaveGame.Launch(data);
        l.Load();
        // The moderation message shows both keys to the player; the log keeps them short.
        Assert.Contains(cfm.pKey, Alert.LastText);
        Assert.Contains(cfm.UsKey, Alert.LastText);
        // The short form keeps the first three and last two characters, so a key such as
        // 0QZ-ABCDE-FGHIJ is logged as 0QZ***IJ.
        Assert.Contains(l.Host.Log.Lines, s => s.Contains(cfm.pKey[..3] + "***" + cfm.pKey[^2..], StringComparison.Ordinal));
        Assert.DoesNotContain(l.Host.Log.Lines, s => s.Contains(cfm.pKey, StringComparison.Ordinal) || s.Contains(cfm.UsKey, StringComparison.Ordinal));
    }

    [Fact]
    public void A_rename_with_1500_gems_leaves_500_and_starts_the_cool_down()
    {
        const string set = "mask/winLayer/SysView/settingView/";
        const string reg = "mask/winLayer/RegView";
        var g = SaveGame.Launch().NewGame();
        var top = g.Host.Scene.Root.Descendants().First(n => n.Name == "setBtn" && n.ActiveInHierarchy);
        g.Host.Click(top);
        g.Host.Click(set + "nameBtn");
        g.Host.Type(reg + "/input", "云岚");
        g.Host.Click(reg + "/okBtn");
        Assert.Equal("云岚", cfm.nickname);
        Assert.False(g.Host.IsShown(reg));
        // The first name is free and starts no cool-down, which is why the rename can follow at
        // once.
        Assert.Equal(0, SettingModRb.name_time);

        GoodsModRb.Ist.AddGem(1500);
        g.Host.Frame();
        g.Host.Click(set + "editNameBtn");
        g.Host.Click(Yes);
        // Emptied first so that the field holds only the name typed next.
        RegView.Ist!.input.Text = "";
        g.Host.Type(reg + "/input", "勇者");
        g.Host.Click(reg + "/okBtn");

        Assert.Equal("勇者", cfm.nickname);
        Assert.Equal(500, GoodsModRb.Ist.gem);
        // The end time was fixed when the rename went through, and the clock may have moved on a
        // second since, so one second less is accepted.
        Assert.InRange(SettingModRb.name_time, TimerModel.NowTime() + GoodsModRb.NAME_TIME - 1, TimerModel.NowTime() + GoodsModRb.NAME_TIME);
        Assert.False(g.Host.IsShown(set + "editNameBtn"));
    }

    /// <summary>The shipped tables with a game server configured that never answers (the web client is a stand-in).</summary>
    private sealed class WithGameServer(string url) : IAssetFolder
    {
        private readonly DiskAssetFolder _disk = TestRepo.AssetFolder();
        public string Location => _disk.Location;
        public string? ReadText(string p)
        {
            // Only the settings are altered; every other table comes from disk unchanged, so the
            // game boots with its real data.
            if (p != "settings.json") return _disk.ReadText(p);
            var o = JsonNode.Parse(_disk.ReadText(p)!)!.AsObject();
            o["gameServer"] = url;
            // With a web timeout of 60 the request itself stays open for long, leaving RegView's
            // own REPLY_WAIT to end the wait.
            o["webTimeout"] = 60;
            return o.ToJsonString();
        }
    }

    [Fact]
    public void A_name_request_with_no_answer_ends_says_why_and_can_be_sent_again()
    {
        const string reg = "mask/winLayer/RegView";
        // A game server on this machine that takes the request and never answers.
        using var server = new ServerDouble().Hang("/reg.php");
        var g = SaveGame.Launch(assets: new WithGameServer(server.Url)).NewGame();
        RegView.Show();
        g.Host.Frame();
        g.Host.Type(reg + "/input", "云岚");
        g.Host.Click(reg + "/okBtn");
        Assert.True(RegView.Ist!.sending);

        // Stops half a second short of the limit, then the next run goes half a second past it, so
        // the two checks bracket the moment when sending is given up.
        g.Host.Run(RegView.REPLY_WAIT - 0.5f);
        Assert.True(RegView.Ist.sending);
        g.Host.Run(1f);
        Assert.False(RegView.Ist.sending);
        Assert.Contains(RegView.NO_REPLY, g.Host.Toasts());
        Assert.True(g.Host.IsShown(reg));
        Assert.Equal("", cfm.nickname);

        // Sending again only works if the timeout cleared the sending flag and left the window
        // open with its text.
        g.Host.Click(reg + "/okBtn");
        Assert.True(RegView.Ist.sending);
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ not json", "is not a JSON object")]
    public void A_missing_or_broken_settings_file_is_named_in_its_message(string? text, string why)
    {
        var log = new MemoryLog();
        // A null text stands for a file that was not found. Both cases are reported through the
        // log and do not throw, so the load can go on with other sources.
        GameSettings.Load(text, null, _ => null, log);
        Assert.Contains(log.Lines, l => l.Contains("assets/settings.json " + why, StringComparison.Ordinal));
    }
}
