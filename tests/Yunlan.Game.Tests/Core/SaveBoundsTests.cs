/*
 * Puts altered saves through a full load and checks what reaches the game, the data folder and the
 * player. A test takes the save of a first run, changes its JSON, signs it again with
 * SaveGame.Edit so that the signature check lets it through, and launches a second time on the
 * same MemoryDataFolder. It then compares the file and the copies in that folder with the bytes
 * put there, usually after a few seconds of play in which autosaves could strike. The models and
 * the alert text are static, so they show the latest launch.
 */
using System.Text;
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// What a save may hold and what the load keeps of a damaged one: size and list bounds, implausible save times,
/// and the copy kept before mended damage is saved over.
/// </summary>
public sealed class SaveBoundsTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A save of a new game played a second, as its data folder and unsigned text.</summary>
    private static (MemoryDataFolder Data, string Unsigned) PlayedSave()
    {
        // Autosave runs once a second, so 1.1 s is enough for the file that Unsigned reads to
        // exist.
        var g = SaveGame.Launch().NewGame();
        g.Play(1.1f);
        return (g.Data, g.Unsigned());
    }

    /// <summary>
    /// A type taken from the shipped table keeps an unknown type from being a second reason to drop
    /// a pet.
    /// </summary>
    private static int PetType() => cfdata.petDic.Keys.First();

    private static string Entries(int n, string entry) => "[" + string.Join(",", Enumerable.Repeat(entry, n)) + "]";

    [Theory]
    [InlineData("oversized", 0, false)]
    [InlineData("Pet", 200_000, false)]
    [InlineData("Dragon", 200_000, false)]
    [InlineData("Pet", 1001, false)]
    [InlineData("PL", 901, false)]
    [InlineData("Dragon", 301, false)]
    [InlineData("Pet", 1000, true)]
    [InlineData("Dragon", 300, true)]
    public void A_save_too_large_or_with_a_list_far_past_its_feature_is_refused_and_left_untouched(string block, int count, bool loads)
    {
        var (data, unsigned) = PlayedSave();
        int pet = PetType();
        var text = SaveGame.Edit(unsigned, o =>
        {
            // The padding alone is as long as the limit, so the members around it push the file
            // past it.
            if (block == "oversized") o["pad"] = new string('x', SD.MAX_FILE);
            else if (block == "Pet") o["Pet"] = JsonNode.Parse("{\"list\":" + Entries(count, "{\"i\":" + pet + ",\"l\":1}") + "}");
            else o[block] = JsonNode.Parse("{\"list\":" + Entries(count, "{\"l\":1,\"p\":1,\"q\":1,\"t\":1}") + "}");
        });
        var before = Encoding.UTF8.GetBytes(text);
        data.Files[SD.FILE] = before;

        var l = SaveGame.Launch(data);
        l.Load();

        // The two rows that load sit exactly on their limits, 1000 pets and 300 dragon items; 1001
        // and 301 are refused.
        if (loads)
        {
            Assert.Equal(GameState.Running, GameModRb.gameState);
            Assert.Equal(count, block == "Pet" ? PetMould.Ist.list.Count : DragonModRb.Ist.list.Count);
            // A list at its limit must also save again; SaveGame returns 0 when it saves nothing.
            Assert.True(SD.Ist.SaveGame(null) > 0);
            return;
        }
        Assert.Equal(LoginConKx.FILE_ERROR, Alert.LastText);
        Assert.NotEqual(GameState.Running, GameModRb.gameState);
        // The two refusals come from different steps: an oversized file is turned away while it is
        // read, a long list only while its block is parsed, so that warning can name the block.
        Assert.Contains(l.Host.Log.Lines, s => block == "oversized"
            ? s.StartsWith("warn: could not read rq.json", StringComparison.Ordinal) && s.Contains("accepted", StringComparison.Ordinal)
            : s.StartsWith("warn: save unreadable: a list of \"" + block + "\" holds more than", StringComparison.Ordinal));
        // Three seconds would hold several autosaves, but none may run because the game never
        // reached Running.
        l.Play(3);
        // Compares references, not contents: even a rewrite with equal bytes would put another
        // array in the folder and fail.
        Assert.Same(before, data.Files[SD.FILE]);
        Assert.Empty(SaveCopies.Copies());
        Assert.Empty(PetMould.Ist.list);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-1L)]
    [InlineData(1_500_000_000L)] // 2017
    [InlineData(4_102_444_801L)] // just past 2100
    public void A_save_time_outside_2020_to_2100_reads_as_no_time_and_never_wraps_the_clock(long time)
    {
        var (data, unsigned) = PlayedSave();
        data.Files[SD.FILE] = Encoding.UTF8.GetBytes(SaveGame.Edit(unsigned, o => o["time"] = time));

        var l = SaveGame.Launch(data);
        // The reference is taken before the load, because a save time later than the clock moves
        // the clock forward. An accepted long.MaxValue would show up in the range check below.
        long device = TimerModel.LocalTime();
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.InRange(TimerModel.NowTime(), device - 1, device + 1);

        // By now an autosave has replaced the bad time in the file with one from the working
        // clock.
        l.Play(2.1f);
        long saved = JsonNode.Parse(l.Unsigned())!["time"]!.GetValue<long>();
        Assert.InRange(saved, device, device + 3);
        Assert.InRange(TimerModel.NowTime(), device + 1, device + 3);
    }

    /// <summary>The damaged saves a load mends, each by the block it touches.</summary>
    public static TheoryData<string> Damages => new()
    {
        "pet entry that is no object", "pet level of the wrong kind", "pet without a type", "pet place out of range",
        "egg outside the hatchery", "dragon item of type 0", "two worn dragon items of one type", "paraly entry null",
        "goods stack without an id", "gold of the wrong kind",
    };

    /// <summary>
    /// Each name in Damages needs a case here. A name without one leaves the save undamaged, and
    /// the test then fails where it expects a copy.
    /// </summary>
    private static void Damage(JsonObject o, string kind, int pet)
    {
        // A sound pet of level 3 stands ahead of the bad entry, so the damage is one entry in an
        // otherwise good list.
        string good = "{\"i\":" + pet + ",\"l\":3}";
        JsonNode Pets(string bad) => JsonNode.Parse("{\"list\":[" + good + "," + bad + "]}")!;
        switch (kind)
        {
            case "pet entry that is no object": o["Pet"] = Pets("7"); break;
            // The level is a JSON string, where the sound entry has a number.
            case "pet level of the wrong kind": o["Pet"] = Pets("{\"i\":" + pet + ",\"l\":\"9\"}"); break;
            case "pet without a type": o["Pet"] = Pets("{\"l\":9}"); break;
            case "pet place out of range": o["Pet"] = Pets("{\"i\":" + pet + ",\"p\":9}"); break;
            case "egg outside the hatchery": o["Pet"] = JsonNode.Parse("{\"list\":[" + good + "],\"p_birth\":[{\"i\":7,\"type\":1}]}"); break;
            case "dragon item of type 0": o["Dragon"] = JsonNode.Parse("{\"list\":[{\"l\":1,\"p\":1,\"q\":1,\"t\":1},{\"l\":1,\"p\":1,\"q\":1,\"t\":0}]}"); break;
            // Both items have type 1 and the worn place, p 2, and differ only in level.
            case "two worn dragon items of one type": o["Dragon"] = JsonNode.Parse("{\"list\":[{\"l\":1,\"p\":2,\"q\":1,\"t\":1},{\"l\":2,\"p\":2,\"q\":1,\"t\":1}]}"); break;
            case "paraly entry null": o["PL"] = JsonNode.Parse("{\"list\":[null]}"); break;
            // Goods is changed in place rather than replaced, so its other members stay as the
            // game wrote them.
            case "goods stack without an id": o["Goods"]!["list"] = JsonNode.Parse("[{\"i\":11,\"n\":3},{\"n\":5}]"); break;
            case "gold of the wrong kind": o["Goods"]!["gold"] = "100"; break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_load_that_mends_damage_keeps_a_copy_of_the_file_as_it_was_and_tells_the_player_once(string kind)
    {
        var (data, unsigned) = PlayedSave();
        int pet = PetType();
        var before = Encoding.UTF8.GetBytes(SaveGame.Edit(unsigned, o => Damage(o, kind, pet)));
        data.Files[SD.FILE] = before;

        var l = SaveGame.Launch(data);
        int shown = 0;
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        // The copy is there before the first autosave, byte for byte the file as it was.
        var copy = Assert.Single(SaveCopies.Copies());
        Assert.Matches(@"^rq\.json\.\d{8}-\d{6}\.bak$", copy);
        Assert.Equal(before, data.Files[copy]);
        Assert.Equal(SaveCopies.TIP_DAMAGED, Alert.LastText);
        // Counted before the alert is closed and play goes on, so the figure covers the load
        // alone.
        shown += l.Host.Log.Lines.Count(s => s.Contains("damaged entries dropped or mended", StringComparison.Ordinal));

        l.Host.Click("mask/topLayer/Alert/yesBtn");
        l.Play(3);
        // The autosave has now written the mended state over the file, which leaves the copy as
        // the only place with the damaged bytes.
        Assert.NotEqual(before, data.Files[SD.FILE]);
        Assert.Equal(before, data.Files[copy]);
        Assert.Single(SaveCopies.Copies());
        Assert.Equal(1, shown);
        // The alert was closed by the click above, so seeing it here would mean the player was
        // told again.
        Assert.False(l.Host.IsShown("mask/topLayer/Alert"));

        // The mended save loads clean: no second copy, nothing told.
        var again = SaveGame.Launch(data);
        again.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Single(SaveCopies.Copies());
        Assert.Null(Alert.LastText);
    }

    [Fact]
    public void Another_players_snapshot_with_damaged_gear_keeps_no_copy_and_a_clean_save_none_either()
    {
        var (data, _) = PlayedSave();
        var l = SaveGame.Launch(data);
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        // These entries are damaged in the same way as those in a save, but they are parsed
        // outside a load and belong to another player. They must not count as damage to the
        // player's own file.
        DragonSvz.ParseDragonList(JsonNode.Parse("[null,{\"t\":0}]"));
        // A pending copy is made ahead of an autosave, so the test lets some go by before it
        // looks.
        l.Play(2);
        Assert.Empty(SaveCopies.Copies());
        Assert.Null(Alert.LastText);
    }

    [Fact]
    public void Only_the_newest_copies_are_kept()
    {
        // Keep copies the save file, so a first autosave must have written one.
        var l = SaveGame.Launch().NewGame();
        l.Play(1.1f);
        var made = new List<string>();
        // KEEP + 2 rounds and the extra copy in the second make KEEP + 3 copies, so the three
        // oldest must be gone at the end.
        for (int i = 0; i < SaveCopies.KEEP + 2; i++)
        {
            made.Add(SaveCopies.Keep("test")!);
            // Two copies within one second get names of their own.
            if (i == 1) made.Add(SaveCopies.Keep("test")!);
            // Copy names carry the time to the second, so this step gives the next round a new
            // one.
            l.Play(1);
        }
        Assert.Equal(made.Count, made.Distinct().Count());
        // The comparison also fixes the order: Copies lists the oldest kept copy first.
        Assert.Equal(made.TakeLast(SaveCopies.KEEP), SaveCopies.Copies());
    }

    [Fact]
    public void A_copy_that_cannot_be_made_keeps_the_damaged_save_from_being_saved_over()
    {
        var (data, unsigned) = PlayedSave();
        int pet = PetType();
        var before = Encoding.UTF8.GetBytes(SaveGame.Edit(unsigned, o => Damage(o, "pet without a type", pet)));
        data.Files[SD.FILE] = before;
        var l = SaveGame.Launch(data);
        // Set after the launch and lifted after the load, so only the copy attempt during the load
        // meets a folder that takes no writes.
        data.ReadOnly = true;
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        data.ReadOnly = false;
        // The copy is tried again before each autosave, and while it cannot be made (here the file cannot be
        // read for it) the save is not replaced.
        Assert.Empty(SaveCopies.Copies());
        data.Unreadable.Add(SD.FILE);
        l.Play(3);
        Assert.Empty(SaveCopies.Copies());
        Assert.Same(before, data.Files[SD.FILE]);
        data.Unreadable.Remove(SD.FILE);
        // With the file readable again, an autosave first makes the copy and only then replaces
        // the save, which the next lines check from both sides.
        l.Play(2);
        var copy = Assert.Single(SaveCopies.Copies());
        Assert.Equal(before, data.Files[copy]);
        Assert.NotEqual(before, data.Files[SD.FILE]);
    }
}
