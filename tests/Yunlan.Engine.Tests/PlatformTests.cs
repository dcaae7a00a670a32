/*
 * Checks the pixel drawing code and the storage that keeps saves and preferences on disk. The
 * canvas tests draw one shape and read single pixels back. The disk tests run DiskDataFolder in a
 * temporary directory of their own, which Dispose deletes after each test, and use its
 * BeforeRename and NextTempName hooks to step into the middle of a write. A write goes to a
 * temporary file that is then renamed over the target, and most of the expectations follow from
 * that order. JsonPreferences is tested on top of such a folder, and once on a MemoryDataFolder.
 */
using System.Text;
using Yunlan.Engine.Platform;
using Yunlan.Engine.Sprites;

namespace Yunlan.Engine.Tests;

public class PixelCanvasTests
{
    private static readonly Color32 Red = new(220, 30, 30);

    [Fact]
    public void Filled_circle_is_solid_inside_clear_outside_and_soft_on_its_edge()
    {
        var c = new PixelCanvas(32, 32);
        c.FillCircle(16, 16, 8, Red);
        Assert.Equal(Red, c.Get(16, 16));
        Assert.Equal(Red, c.Get(12, 15));
        Assert.Equal(Color32.Clear, c.Get(0, 0));
        Assert.Equal(Color32.Clear, c.Get(16, 27));   // 11 below the centre
        Assert.Equal(Color32.Clear, c.Get(22, 22));   // diagonal, 8.5 from the centre
        // a pixel the edge cuts through is partly covered, in the same colour
        var edge = c.Get(23, 19);                     // its centre lies 8.28 from the circle's: about a fifth covered
        // The pixel's centre is (23.5, 19.5), so it lies 7.5 across and 3.5 down from the
        // circle's, and the root of 68.5 is 8.28. The range leaves out 0 and 255, so the pixel
        // must be neither empty nor full.
        Assert.InRange(edge.A, (byte)1, (byte)254);
        // Partial cover shows in the alpha alone; the red is not darkened towards the clear
        // background.
        Assert.Equal(Red with { A = edge.A }, edge);
    }

    [Fact]
    public void Round_rect_fills_its_body_and_leaves_the_cut_corners()
    {
        var c = new PixelCanvas(40, 20);
        c.FillRoundRect(0, 0, 40, 20, 8, Red);
        Assert.Equal(Red, c.Get(20, 10));
        // On the left edge, in the straight stretch from y 8 to 12 between the two rounded
        // corners.
        Assert.Equal(Red, c.Get(0, 10));
        // The pixel's centre is 7.5 both ways from the corner circle's centre at (8, 8), about
        // 10.6 away and so well outside the radius of 8.
        Assert.Equal(Color32.Clear, c.Get(0, 0));
        Assert.Equal(Color32.Clear, c.Get(39, 19));
    }

    [Fact]
    public void Blending_half_cover_over_opaque_keeps_it_opaque_and_mixes_the_colour()
    {
        var c = new PixelCanvas(1, 1);
        c.Clear(Color32.Black);
        c.Blend(0, 0, Color32.White, 0.5f);
        var p = c.Get(0, 0);
        Assert.Equal(255, p.A);
        // Half of 255 is 127.5, so either way of rounding is accepted.
        Assert.InRange(p.R, (byte)127, (byte)128);
        c.Blend(5, 5, Color32.White); // outside: ignored
    }
}

public sealed class DiskDataFolderTests : IDisposable
{
    /// <summary>
    /// The data folder sits one level below this directory, so a name such as "../x" would land
    /// here, where the tests can look for it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "yunlan-tests-" + Guid.NewGuid().ToString("N"));
    private readonly DiskDataFolder _folder;

    public DiskDataFolderTests() { _folder = new DiskDataFolder(Path.Combine(_dir, "data")); }

    public void Dispose()
    {
        // A directory that was never created also ends up in this catch, because
        // DirectoryNotFoundException is an IOException.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string? Text(string name) => _folder.Read(name) is { } b ? Encoding.UTF8.GetString(b) : null;

    [Fact]
    public void Write_replaces_the_file_whole()
    {
        // The first content is much longer than the second, so any rest of it would show up behind
        // "{}".
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("{\"a\":1,\"long\":\"" + new string('x', 5000) + "\"}"));
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("{}"));
        Assert.Equal("{}", Text("rq.json"));
        // The folder holds nothing else, so the temporary file is gone after the rename.
        Assert.Equal(new[] { "rq.json" }, Directory.GetFiles(_folder.Location).Select(Path.GetFileName));
    }

    [Fact]
    public void Write_interrupted_before_the_rename_leaves_the_old_file_intact()
    {
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("old save"));
        // The hook runs when the new content is written but not yet in place, which stands for a
        // crash at the worst moment.
        _folder.BeforeRename = _ => throw new IOException("power cut");
        Assert.Throws<IOException>(() => _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("new save")));
        Assert.Equal("old save", Text("rq.json"));
        // The failed write also cleans up its own temporary file.
        Assert.Equal(new[] { "rq.json" }, Directory.GetFiles(_folder.Location).Select(Path.GetFileName));

        _folder.BeforeRename = null;
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("new save"));
        Assert.Equal("new save", Text("rq.json"));
    }

    [Fact]
    public void Interrupted_first_write_leaves_no_file()
    {
        _folder.BeforeRename = _ => throw new IOException("power cut");
        Assert.Throws<IOException>(() => _folder.WriteAtomic("trankeyrq.json", Encoding.UTF8.GetBytes("1")));
        Assert.False(_folder.Exists("trankeyrq.json"));
        Assert.Null(_folder.Read("trankeyrq.json"));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        // SafeName is checked directly and again through WriteAtomic, to be sure that writing goes
        // through it.
        Assert.Throws<ArgumentException>(() => DiskDataFolder.SafeName(name));
        Assert.Throws<ArgumentException>(() => _folder.WriteAtomic(name, Encoding.UTF8.GetBytes("x")));
        Assert.False(File.Exists(Path.Combine(_dir, "x")));
    }

    /// <summary>
    /// Dots alone do no harm: "..rq.json" is an ordinary file name, as it has no separator and is
    /// not ".." itself.
    /// </summary>
    [Theory]
    [InlineData("rq.json")]
    [InlineData("trankeyrq.json")]
    [InlineData("..rq.json")]
    public void Plain_names_are_kept(string name)
    {
        Assert.Equal(name, DiskDataFolder.SafeName(name));
    }

    [Fact]
    public void Missing_file_reads_as_null_and_delete_of_a_missing_file_is_quiet()
    {
        Assert.False(_folder.Exists("none"));
        Assert.Null(_folder.Read("none"));
        _folder.Delete("none");
    }

    [Fact]
    public void Preferences_survive_a_new_instance_and_keep_text_and_integers_apart()
    {
        var first = new JsonPreferences(_folder);
        first.SetString("usKey", "k3y-勇者");
        first.SetInt("SoundPlay", 1);
        first.SetInt("appScore", -7);
        first.SetString("gone", "soon");
        first.DeleteKey("gone");

        // A second instance knows only what is on disk. There was no save call, so the setters and
        // DeleteKey must have written their changes themselves.
        var second = new JsonPreferences(_folder);
        Assert.Equal("k3y-勇者", second.GetString("usKey"));
        Assert.Equal(1, second.GetInt("SoundPlay"));
        Assert.Equal(-7, second.GetInt("appScore"));
        Assert.False(second.HasKey("gone"));
        Assert.True(second.HasKey("usKey"));
        // the wrong kind reads as the default
        Assert.Equal(5, second.GetInt("usKey", 5));
        Assert.Equal("d", second.GetString("SoundPlay", "d"));
        Assert.Equal("", second.GetString("missing"));
        Assert.Equal(0, second.GetInt("missing"));

        second.SetInt("SoundPlay", 0);
        Assert.Equal(0, new JsonPreferences(_folder).GetInt("SoundPlay", 9));
    }

    [Fact]
    public void Unreadable_preferences_start_empty_with_a_warning()
    {
        _folder.WriteAtomic("prefs.json", Encoding.UTF8.GetBytes("{not json"));
        var log = new MemoryLog();
        var prefs = new JsonPreferences(_folder, "prefs.json", log);
        Assert.False(prefs.HasKey("usKey"));
        Assert.Contains(log.Lines, l => l.StartsWith("warn"));
        prefs.SetString("usKey", "a");
        // The broken file could be read but not parsed, so it is replaced by the next change. This
        // instance uses the default file name, which is prefs.json as well.
        Assert.Equal("a", new JsonPreferences(_folder).GetString("usKey"));
    }
}

public sealed class DiskDataFolderSafetyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("yunlan-safety").FullName;
    private readonly DiskDataFolder _folder;

    public DiskDataFolderSafetyTests() { _folder = new DiskDataFolder(Path.Combine(_dir, "data")); }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_link_planted_at_the_temporary_name_is_not_followed()
    {
        var victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        var planted = ".rq.json.planted.tmp";
        File.CreateSymbolicLink(Path.Combine(_folder.Location, planted), victim);
        // The first name handed out is already taken by the link, so the folder has to ask for
        // another one instead of opening what is there. Once the queue is empty, the hook falls
        // back to ordinary random names.
        var names = new Queue<string>(new[] { planted, ".rq.json.fresh.tmp" });
        _folder.NextTempName = _ => names.Count > 0 ? names.Dequeue() : DiskDataFolder.TempName("rq.json");

        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("save"));

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal("save", Encoding.UTF8.GetString(_folder.Read("rq.json")!));
        Assert.False(File.Exists(Path.Combine(_folder.Location, ".rq.json.fresh.tmp")));
    }

    [Fact]
    public void A_link_at_the_save_itself_is_replaced_not_written_through()
    {
        var victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(Path.Combine(_folder.Location, "rq.json"), victim);

        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("save"));

        Assert.Equal("precious", File.ReadAllText(victim));
        // No link target means that the name now holds a regular file: the rename replaced the
        // link and left the file behind it alone.
        Assert.Null(new FileInfo(Path.Combine(_folder.Location, "rq.json")).LinkTarget);
    }

    [Fact]
    public void Every_write_uses_a_temporary_name_of_its_own()
    {
        var seen = new List<string>();
        // The temporary file exists at this point, so listing the folder catches its name. The
        // previous one has been renamed by then, so each write adds one entry.
        _folder.BeforeRename = _ => seen.AddRange(Directory.GetFiles(_folder.Location, ".rq.json.*.tmp").Select(Path.GetFileName)!);
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("1"));
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("2"));
        Assert.Equal(2, seen.Distinct().Count());
        Assert.Matches(@"^\.rq\.json\.[0-9a-f]{8}\.tmp$", seen[0]);
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_by_the_next_save()
    {
        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("1"));
        Directory.Delete(_folder.Location, true);

        _folder.WriteAtomic("rq.json", Encoding.UTF8.GetBytes("2"));

        Assert.Equal("2", Encoding.UTF8.GetString(_folder.Read("rq.json")!));
    }

    [Fact]
    public void A_file_that_is_there_but_cannot_be_read_is_not_taken_for_a_missing_one()
    {
        // A directory under the file's name is a simple way to have something that exists but
        // cannot be read as a file. Returning null here would tell the caller that there is no
        // save yet.
        Directory.CreateDirectory(Path.Combine(_folder.Location, "rq.json"));
        Assert.Throws<IOException>(() => _folder.Read("rq.json"));
        Assert.Null(_folder.Read("other.json"));
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_are_removed_and_links_are_not_followed()
    {
        var victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        File.WriteAllText(Path.Combine(_folder.Location, ".rq.json.0123abcd.tmp"), "half");
        File.WriteAllText(Path.Combine(_folder.Location, "rq.json.tmp"), "old style");
        File.CreateSymbolicLink(Path.Combine(_folder.Location, ".prefs.json.00000000.tmp"), victim);
        File.WriteAllText(Path.Combine(_folder.Location, "rq.json"), "save");

        // Counts the random-named file, the one with the older fixed name and the link. The link
        // itself is deleted, not the file it points to, and the real save stays.
        Assert.Equal(3, _folder.RemoveLeftovers());

        Assert.Equal(new[] { "rq.json" }, Directory.GetFileSystemEntries(_folder.Location).Select(Path.GetFileName));
        Assert.Equal("precious", File.ReadAllText(victim));
    }

    [Fact]
    public void Preferences_that_cannot_be_read_are_never_overwritten()
    {
        var folder = new MemoryDataFolder();
        folder.Files["prefs.json"] = Encoding.UTF8.GetBytes("{\"usKey\":\"KEEPME12\"}");
        folder.Unreadable.Add("prefs.json");
        var log = new MemoryLog();

        var prefs = new JsonPreferences(folder, "prefs.json", log);
        // Unlike a file with broken JSON, one that cannot be read may still hold good data. The
        // new value therefore lives in memory only: GetString returns it, while the stored bytes
        // stay the same and no write is counted.
        prefs.SetString("usKey", "NEWKEY34");

        Assert.Equal("NEWKEY34", prefs.GetString("usKey"));
        Assert.Equal("{\"usKey\":\"KEEPME12\"}", Encoding.UTF8.GetString(folder.Files["prefs.json"]));
        Assert.Equal(0, folder.Writes);
        Assert.Contains(log.Lines, l => l.StartsWith("warn: preferences file unreadable", StringComparison.Ordinal));
    }
}
