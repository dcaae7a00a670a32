/*
 * Tests the keys and the small files that cfm manages, on a headless host. The first use of
 * cfm.Ist runs start-up, which draws the launch and player keys from the host's random source,
 * while the installation key is made on first read and kept in the preferences. The file tests
 * write through cfm and then look at the data folder, the log or what cfm reads back. A failed
 * write must log a warning and leave the earlier content readable, not throw.
 */
using System.Text;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class KeysTests
{
    private static HeadlessHost Host()
    {
        return GameBoot.Host(new TableFixture().Build());
    }

    [Fact]
    public void Start_up_makes_the_launch_key_and_the_player_key_from_the_generator()
    {
        var host = Host();
        // The numbers must be queued before cfm.Ist is touched, as start-up draws them in order:
        // eight for the launch key, then ten for the player key. The first eight index digits
        // followed by letters, so 10 gives A and 35 gives Z; the other ten index letters alone, so
        // 1 gives B and 19 gives T.
        foreach (var i in Enumerable.Range(0, 8)) host.Random.NextInts.Enqueue(i * 5);   // 0 5 A F K P U Z
        foreach (var i in Enumerable.Range(0, 10)) host.Random.NextInts.Enqueue(i * 2 + 1); // B D F H J L N P R T

        Assert.True(cfm.Ist.isInit);

        Assert.Equal("05AFKPUZ", cfm.localKey);
        Assert.Equal("0QZ-BDFHJ-LNPRT", cfm.pKey);
        // The shown form masks the second and third letters of the middle group: BDFHJ becomes
        // B**HJ.
        Assert.Equal("0QZ-B**HJ-LNPRT", cfm.ShowPkey());
        Assert.Equal("LNPRT", cfm.ShortPkey());
    }

    [Fact]
    public void Seeded_keys_have_their_forms_and_the_shown_ids_are_empty_before_start_up()
    {
        Host();
        Assert.Equal("", cfm.ShowPkey());
        Assert.Equal("", cfm.ShortPkey());

        _ = cfm.Ist;

        Assert.Matches("^[0-9A-Z]{8}$", cfm.localKey);
        Assert.Matches("^0QZ-[A-Z]{5}-[A-Z]{5}$", cfm.pKey);
        Assert.Matches("^0QZ-[A-Z]\\*\\*[A-Z]{2}-[A-Z]{5}$", cfm.ShowPkey());
        Assert.Equal(cfm.pKey[^5..], cfm.ShortPkey());
        Assert.Equal("1.5.0", cfm.VerString());
    }

    [Fact]
    public void The_installation_key_is_made_once_and_kept_in_the_preferences()
    {
        Host();
        Assert.False(Device.Prefs.HasKey("usKey"));

        var first = cfm.UsKey;

        Assert.Matches("^[0-9A-Z]{8}$", first);
        Assert.Equal(first, cfm.UsKey);
        Assert.Equal(first, Device.Prefs.GetString("usKey"));

        // The next launch reads it back.
        cfm.usKey = "";
        // With the field emptied, the getter has to go back to the preferences instead of drawing
        // a new key.
        Assert.Equal(first, cfm.UsKey);
    }

    [Fact]
    public void A_new_local_game_makes_new_launch_and_installation_keys()
    {
        Host();
        _ = cfm.Ist;
        var (local, us) = (cfm.localKey, cfm.UsKey);

        cfm.ResetUserKey();

        Assert.NotEqual(local, cfm.localKey);
        Assert.NotEqual(us, cfm.usKey);
        Assert.Equal(cfm.usKey, Device.Prefs.GetString("usKey"));
    }

    [Fact]
    public void Writing_the_rating_flag_always_stores_one()
    {
        Host();
        Assert.Equal(0, cfm.AppScore);

        cfm.AppScore = 5;

        Assert.Equal(1, cfm.appScore);
        Assert.Equal(1, Device.Prefs.GetInt("appScore"));
        Assert.Equal(1, cfm.AppScore);
    }
}

public class LocalFilesTests
{
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    private static HeadlessHost Host()
    {
        return GameBoot.Host(new MemoryAssetFolder());
    }

    [Fact]
    public void Text_files_are_written_with_a_byte_order_mark_and_read_without_it()
    {
        var host = Host();

        cfm.SaveTxtFile("rq.json", "{\"name\":\"云岚\"}");

        Assert.Equal(Bom.Concat(Encoding.UTF8.GetBytes("{\"name\":\"云岚\"}")), host.Data.Files["rq.json"]);
        Assert.Equal("{\"name\":\"云岚\"}", cfm.RealTxtFile("rq.json"));
        Assert.Null(cfm.RealTxtFile("missing.json"));

        // A file without the mark must lose no bytes from its front.
        host.Data.Files["plain.txt"] = Encoding.UTF8.GetBytes("no mark");
        Assert.Equal("no mark", cfm.RealTxtFile("plain.txt"));
    }

    [Fact]
    public void Side_files_hold_one_value_each()
    {
        var host = Host();

        Assert.Equal(-1, cfm.GetInt("trankey", -1));
        cfm.SetInt("trankey", 0);
        Assert.Equal(0, cfm.GetInt("trankey", -1));
        cfm.SetInt("trankey", -123456);
        Assert.Equal(-123456, cfm.GetInt("trankey", 0));
        // The number is stored as text, in a file named after the key with rq.json appended.
        Assert.Equal(Bom.Concat("-123456"u8.ToArray()), host.Data.Files["trankeyrq.json"]);

        Assert.Equal("none", cfm.GetString("note", "none"));
        cfm.SetString("note", "");
        Assert.Equal("", cfm.GetString("note", "none"));
        // The empty text stored under note is no number, so GetInt gives its default, although
        // GetString counted the same text as a stored value.
        Assert.Equal(7, cfm.GetInt("note", 7));
        cfm.SetString("note", "文字");
        Assert.Equal("文字", cfm.GetString("note", "none"));
    }

    [Fact]
    public void A_side_file_that_holds_no_number_gives_the_default()
    {
        var host = Host();
        cfm.SetString("trankey", "12ab");

        // Leading digits do not count: 12ab gives the default 0, not 12.
        Assert.Equal(0, cfm.GetInt("trankey", 0));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warn: trankeyrq.json"));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_old_file()
    {
        var host = Host();
        cfm.SaveTxtFile("rq.json", "old save");

        host.Data.FailNextWrite = true;
        cfm.SaveTxtFile("rq.json", "new save");

        Assert.Equal("old save", cfm.RealTxtFile("rq.json"));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warn: could not write rq.json"));

        // The simulated failure covered one write, so the same save now goes through.
        cfm.SaveTxtFile("rq.json", "new save");
        Assert.Equal("new save", cfm.RealTxtFile("rq.json"));
    }

    [Fact]
    public void A_failed_write_on_disk_keeps_the_old_file_and_a_name_cannot_leave_the_folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yunlan-files-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = Host();
            var disk = new DiskDataFolder(dir);
            // Swaps the host's in-memory folder for a real one, which cfm reaches through
            // Device.Files; the log is still the host's.
            Device.Files = disk;
            cfm.SaveTxtFile("rq.json", "old");

            // The hook throws just before the new content is renamed into place, when the old file
            // must still be whole.
            disk.BeforeRename = _ => throw new IOException("power lost");
            cfm.SaveTxtFile("rq.json", "new");
            disk.BeforeRename = null;

            Assert.Equal("old", cfm.RealTxtFile("rq.json"));
            // No half-written temporary file may stay beside the save.
            Assert.Equal(new[] { "rq.json" }, Directory.GetFiles(dir).Select(Path.GetFileName));

            // This name would resolve to the parent of dir; the write ends in a warning and the
            // read gives null.
            cfm.SaveTxtFile("../escape.json", "x");
            Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "escape.json")));
            Assert.Null(cfm.RealTxtFile("../escape.json"));
            Assert.Contains(host.Log.Lines, l => l.StartsWith("warn: could not write ../escape.json"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_read_only_folder_only_logs()
    {
        var host = Host();
        host.Data.ReadOnly = true;

        cfm.SaveTxtFile("rq.json", "x");
        cfm.SetInt("trankey", 3);

        // Assert.All also passes on an empty set, so prefs.json may be there but need not be.
        Assert.All(host.Data.Files.Keys, k => Assert.Equal("prefs.json", k));
        Assert.Equal(2, host.Log.Lines.Count(l => l.StartsWith("warn: could not write")));
    }
}
