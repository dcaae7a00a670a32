/*
 * Follows the save file from writing to reading: its layout and signature, the refusal of altered
 * or cut off text, what a load restores, the autosave rhythm, and the cases in which an existing
 * file must not be replaced. Most tests play a new game past its first autosave, change the text
 * if needed, and launch again on the same data folder. Content changed through SaveGame.Edit is
 * signed again; text written by hand meets the signature check as it stands. Game state lives in
 * statics, so values of the first run are captured before the second launch.
 */
using System.Text;
using System.Text.Json.Nodes;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

public class SaveFileTests
{
    /// <summary>
    /// The order is part of the check. A member added to the save must be added here at the place
    /// where it is written, and the count of 41 in the test changes with it.
    /// </summary>
    private static readonly string[] Members =
    {
        "vercode", "version", "iver", "lkey", "pkey", "name", "gametime", "regtime", "time", "Player", "Hero", "Goods",
        "Equip", "Dragon", "Skill", "Set", "Mon", "Task", "Sign", "pk", "Dungeon", "Boss", "Explore", "banTime", "dstat",
        "shop", "bsDragon", "Tower", "Status", "GB", "Box", "Gift", "Exboss", "PL", "dunPL", "Pet", "Seven", "Online",
        "dunLevel", "invest", "PetAD",
    };

    [Fact]
    public void A_new_games_file_has_the_byte_order_mark_the_41_members_in_order_and_a_real_signature()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);

        var bytes = g.SaveBytes!;
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'{' }, bytes[..4]);
        var text = g.SaveText;
        Assert.StartsWith(SD.HEAD, text);
        var names = JsonNode.Parse(text)!.AsObject().Select(kv => kv.Key).ToArray();
        Assert.Equal(41, names.Length);
        Assert.Equal(Members, names);

        // Check hands back the code and a body with the placeholder in the code's place. The
        // signature is computed over that body, because a code cannot cover itself.
        Assert.True(SD.Check(text, out var code, out var body, out _));
        Assert.Matches("^[0-9a-f]{16}$", code);
        Assert.NotEqual(cfm.randCode, code);
        Assert.Equal(SD.EncryptCode(body), code);
        Assert.Equal(text, SD.last_sd);
        // Every block of a new game is an object, so the order never depends on what a feature holds.
        var o = JsonNode.Parse(text)!.AsObject();
        // Skip(9) steps over the header, from vercode to time. Of the rest, banTime and dstat are
        // exempt from being objects.
        Assert.All(Members.Skip(9).Where(m => m is not ("banTime" or "dstat")), m => Assert.IsType<JsonObject>(o[m]));
        Assert.Equal(15000, (int)o["version"]!);
        Assert.Equal(15000, (int)o["iver"]!);
    }

    [Fact]
    public void A_placeholder_code_passes_whatever_the_content()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        // Edit returns signed text despite the variable's name, so its head and code are cut off
        // below and replaced.
        var unsigned = SaveGame.Edit(g.Unsigned(), o => o["Mon"]!["l"] = 77);
        // Put the placeholder back after signing: the content no longer matches any code.
        var text = SD.HEAD + cfm.randCode + unsigned[SD.SIGNED_HEAD..];

        var l = SaveGame.Launch(g.Data);
        l.WriteSave(text);
        l.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(77, MonModRb.Ist.lv);
    }

    /// <summary>
    /// Position 28 is the first character after the head and its 16-digit code, 40 is the first
    /// digit of the version, and -2 counts from the end to the last character but one.
    /// </summary>
    [Theory]
    [InlineData(28)]
    [InlineData(40)]
    [InlineData(-2)]
    public void One_changed_character_after_the_head_refuses_the_load_with_the_file_error(int at)
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        var text = g.SaveText;
        int i = at < 0 ? text.Length + at : at;
        var chars = text.ToCharArray();
        // A '1' becomes '2' and anything else becomes '1', so the character is sure to differ. At
        // position 40 the version 15000 turns into 25000.
        chars[i] = chars[i] == '1' ? '2' : '1';
        var tampered = new string(chars);

        var l = SaveGame.Launch(g.Data);
        l.WriteSave(tampered);
        var before = l.SaveBytes;
        l.Load();

        // A failed signature leaves the state at Reading. Unreadable is for text that passes the
        // check and then cannot be parsed.
        Assert.Equal(GameState.Reading, GameModRb.gameState);
        Assert.Equal(LoginConKx.FILE_ERROR, Alert.LastText);
        Assert.True(l.Host.IsShown(SaveGame.Login));
        l.Play(2);
        Assert.Equal(before, l.SaveBytes);
    }

    [Theory]
    [InlineData("{\"vercode\":\"0123")]            // cut off inside its head
    [InlineData("{\"vercode\":\"0123456789abcdef\",\"version\":15")] // cut off after it
    [InlineData("\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    [InlineData("   ")]
    [InlineData("{}")]
    public void Truncated_blank_and_nul_filled_files_give_the_file_error_and_stay_as_they_are(string content)
    {
        var l = SaveGame.Launch();
        l.WriteSave(content);
        var before = l.SaveBytes;

        l.Load();

        Assert.NotEqual(GameState.Running, GameModRb.gameState);
        Assert.Equal(LoginConKx.FILE_ERROR, Alert.LastText);
        l.Play(2);
        Assert.Equal(before, l.SaveBytes);
    }

    [Fact]
    public void A_file_cut_off_after_a_valid_placeholder_head_is_unreadable_with_state_2()
    {
        var l = SaveGame.Launch();
        // The placeholder gets the text past the signature check, so the failure comes from
        // parsing JSON that breaks off in the version number.
        l.WriteSave(SD.HEAD + cfm.randCode + "\",\"version\":150");

        Assert.False(SD.Ist.ReadGame(l.SaveText));
        Assert.Equal(GameState.Unreadable, GameModRb.gameState);
        Assert.Contains(l.Host.Log.Lines, s => s.StartsWith("warn: save unreadable", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(-3600, 0)]
    public void A_save_from_later_than_the_clock_moves_the_clock_forward_and_an_earlier_one_does_not(long ahead, long moved)
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        var unsigned = g.Unsigned();

        var l = SaveGame.Launch(g.Data);
        // Read after the launch, so that the edited time is relative to this run's clock. With the
        // clock at N, a save from N + 3600 moves it to N + 3600, while one from N - 3600 leaves it
        // at N.
        long now = TimerModel.NowTime();
        l.WriteSave(SaveGame.Edit(unsigned, o => o["time"] = now + ahead));
        l.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(now + moved, TimerModel.NowTime());
    }

    [Fact]
    public void A_null_block_is_skipped_and_a_member_of_an_unknown_name_is_ignored()
    {
        var g = SaveGame.Launch().NewGame();
        GameModRb.adv_num = 5;
        g.Play(1.1f);
        var unsigned = g.Unsigned();

        var l = SaveGame.Launch(g.Data);
        // The file was saved with 5. Still finding 9 after the load shows that the null block
        // neither restored the saved value nor reset the current one.
        GameModRb.adv_num = 9;
        l.WriteSave(SaveGame.Edit(unsigned, o =>
        {
            o["Player"] = null;
            o["somethingNew"] = new JsonObject { ["x"] = 1 };
        }));
        l.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(9, GameModRb.adv_num);
    }

    [Fact]
    public void The_player_and_settings_blocks_and_the_header_read_back()
    {
        var g = SaveGame.Launch().NewGame();
        GameModRb.adv_num = 4;
        GameModRb.updataIndex = 12;
        SettingModRb.auto_box_adv = 1;
        // Larger than a 32-bit integer can hold, so the value survives only if it is written and
        // read as a long.
        SettingModRb.name_time = 5_000_000_000;
        SettingModRb.sell_equip_color = 2;
        cfm.nickname = "云岚";
        g.Play(30);
        // Captured now because the next launch and load work on the same statics.
        var (lkey, pkey, reg) = (cfm.localKey, cfm.pKey, GameModRb.regtime);
        // The running-seconds count as the last autosave wrote it.
        long last = (long)JsonNode.Parse(g.SaveText)!["Player"]!["lst"]!;
        // Of the 30 seconds played, 2 are allowed for the start and for the time since the last
        // autosave.
        Assert.True(last >= reg + 28);

        SaveGame.Launch(g.Data).Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal((4, 12, last), (GameModRb.adv_num, GameModRb.updataIndex, GameModRb.lastTime));
        Assert.Equal((1, 5_000_000_000L, 2), (SettingModRb.auto_box_adv, SettingModRb.name_time, SettingModRb.sell_equip_color));
        Assert.Equal((lkey, pkey, "云岚", reg), (cfm.localKey, cfm.pKey, cfm.nickname, GameModRb.regtime));
        Assert.Equal(15000, SD.Ist.ver);
        // The play time carries over: the whole seconds played before, counted on from this launch.
        Assert.InRange(GameModRb.GameTime, 29, 31);
    }

    [Fact]
    public void A_play_time_of_years_carried_over_from_the_save_counts_on_by_whole_seconds()
    {
        var g = SaveGame.Launch().NewGame().Play(2);
        // A float holds every whole number only up to 16,777,216. Near 100,000,000 its steps are 8
        // wide, so adding a second or a 0.1 s frame to it would change nothing.
        const int Years = 100_000_000;                        // past the whole seconds of single precision
        g.WriteSave(SaveGame.Edit(g.Unsigned(), o => o["gametime"] = Years));
        var again = SaveGame.Launch(g.Data).Load();
        Assert.Equal(Years, GameModRb.GameTime);

        again.Play(10);

        // One second of slack covers a last second that the 0.1 s frames have not quite completed.
        Assert.InRange(GameModRb.GameTime, Years + 9, Years + 10);
        Assert.InRange((int)JsonNode.Parse(again.SaveText)!["gametime"]!, Years + 9, Years + 10);
    }

    [Fact]
    public void Every_second_of_a_running_game_writes_the_file_and_SaveNow_right_after_a_tick_leaves_it_to_the_next()
    {
        var g = SaveGame.Launch().NewGame();
        g.Play(1.05f);
        int writes = g.Data.Writes;
        Assert.True(writes >= 1);
        // The autosave timer has just started again from 0, which is the state in which SaveNow
        // leaves the writing to the next tick.
        Assert.Equal(0, SD.t);

        SD.Ist.SaveNow();
        Assert.Equal(writes, g.Data.Writes);

        g.Play(1.0f);
        Assert.Equal(writes + 1, g.Data.Writes);

        // With autosave off there is no next tick to wait for, so SaveNow writes at once, and the
        // two seconds played afterwards add no write.
        SD.autoSave = false;
        SD.Ist.SaveNow();
        Assert.Equal(writes + 2, g.Data.Writes);
        g.Play(2);
        Assert.Equal(writes + 2, g.Data.Writes);
    }

    [Fact]
    public void Nothing_is_saved_before_a_game_runs()
    {
        // The game stays at the login screen, as no button is clicked.
        var l = SaveGame.Launch();
        l.Play(3);
        Assert.Equal(0, SD.Ist.SaveGame(null));
        Assert.Null(l.SaveBytes);
        Assert.Equal("", SD.last_sd);
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_previous_save_that_still_loads()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        var goodBytes = g.SaveBytes;
        // This gold exists only in memory. The reload must show the 100 of the earlier save, where
        // a completed write would have given 5100.
        GoodsModRb.Ist.AddGold(5000);
        g.Data.FailNextWrite = true;
        g.Play(1.0f); // this second's write stops before the rename

        Assert.Equal(goodBytes, g.SaveBytes);
        Assert.Contains(g.Host.Log.Lines, s => s.StartsWith("warn: could not write rq.json", StringComparison.Ordinal));

        SaveGame.Launch(g.Data).Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(100, GoodsModRb.Ist.gold);
    }

    [Fact]
    public void A_save_of_a_later_version_loads_but_is_never_overwritten_and_the_player_is_told_once()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        // One above the 15000 this game writes, the smallest step that counts as later.
        var newer = SaveGame.Edit(g.Unsigned(), o => o["version"] = 15001);

        var l = SaveGame.Launch(g.Data);
        l.WriteSave(newer);
        var before = l.SaveBytes;
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        l.Play(3.1f);

        Assert.Equal(before, l.SaveBytes);
        // The 3.1 s hold three autosave attempts. Each is turned away with its own warning, while
        // the toast for the player comes only once.
        Assert.Equal(3, l.Host.Log.Lines.Count(s => s == "warn: " + SD.ERR_NEWER));
        Assert.Single(l.Host.Log.Lines, s => s == "info: toast: " + SD.TIP_NEWER);
    }

    [Fact]
    public void Deleting_the_data_stops_saving_empties_the_file_and_quits()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);

        SD.Ist.DeleteData();
        // Autosave must be off by now, or these two seconds would write the running game back into
        // the emptied file.
        g.Play(2);

        Assert.False(SD.autoSave);
        Assert.True(g.Host.App.QuitRequested);
        Assert.Equal("", g.SaveText);
    }

    [Fact]
    public void The_placeholder_never_reaches_the_log()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        // The same content as the real save with only the code swapped, so the load succeeds and
        // reaches the line that logs the code.
        var placeholderSigned = SD.HEAD + cfm.randCode + g.SaveText[SD.SIGNED_HEAD..];
        SD.Check(g.SaveText, out var realCode, out _, out _);

        var l = SaveGame.Launch(g.Data);
        l.WriteSave(placeholderSigned);
        l.Load();

        Assert.Contains("info: eCode=(placeholder)", l.Host.Log.Lines);
        Assert.DoesNotContain(l.Host.Log.Lines, s => s.Contains(cfm.randCode, StringComparison.Ordinal));

        var m = SaveGame.Launch(g.Data);
        // The counterpart: with its real code the same save is logged in full, so only the
        // placeholder is masked.
        m.WriteSave(SD.HEAD + realCode + g.SaveText[SD.SIGNED_HEAD..]);
        m.Load();
        Assert.Contains("info: eCode=" + realCode, m.Host.Log.Lines);
    }

    [Fact]
    public void Parsing_an_int_array_takes_arrays_only()
    {
        // Null and an object both give null, while an empty array gives an empty array, so a
        // caller can tell a missing list from one without entries.
        Assert.Null(SD.ParseIntArray(null));
        Assert.Null(SD.ParseIntArray(JsonNode.Parse("{\"a\":1}")));
        Assert.Equal(Array.Empty<int>(), SD.ParseIntArray(JsonNode.Parse("[]")));
        Assert.Equal(new[] { 3, -1, 7 }, SD.ParseIntArray(JsonNode.Parse("[3,-1,7]")));
    }
}
