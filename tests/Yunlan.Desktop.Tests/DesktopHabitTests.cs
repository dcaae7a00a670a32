/*
 * Checks the desktop shell around the game: mouse presses fed through InputPump, the lock that
 * keeps a data folder to one running copy, and the atomic saves made inside that folder. Some
 * tests call DataFolderLock and DesktopPaths in this process, while others start real copies of
 * the game with Start and look at their exit, their messages and the files they leave. All the
 * folder tests work below _dir, and a lock has to be disposed before the same folder can be taken
 * again.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Yunlan.Desktop.Input;
using Yunlan.Desktop.Platform;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;

namespace Yunlan.Desktop.Tests;

/// <summary>Presses shorter than a frame, one running copy per data folder, and saves when copies are killed.</summary>
public sealed class DesktopHabitTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so each case gets its own empty
    /// folder, which Dispose removes afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("yunlan-habits").FullName;

    public void Dispose()
    {
        // A file that is still held open can make the delete fail with an IOException; that leaves
        // a temporary folder behind but does not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The count comes back as a function because the handler goes on raising the captured variable
    /// after this method has returned; a plain int would stay at 0.
    /// </summary>
    private static (GameHost Host, Func<int> Clicks) OneButton()
    {
        var host = new GameHost();
        var node = host.Scene.Root.AddChild(new Node("btn"));
        node.Size = new Vector2(200, 100);
        node.Position = new Vector2(100, 100);
        node.AddComponent(new Image { Color = Color32.White, RaycastTarget = true });
        int clicks = 0;
        node.AddComponent(new Button()).OnClick += () => clicks++;
        return (host, () => clicks);
    }

    [Fact]
    public void A_press_of_5_ms_between_two_frames_counts()
    {
        var (host, clicks) = OneButton();
        var pump = new InputPump();
        // The window is given the design size, so the button's canvas coordinates can be used
        // directly as mouse coordinates.
        var lb = Letterbox.Fit(DesignCanvas.Width, DesignCanvas.Height);
        var released = new MouseState(400, 700, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        var centre = host.Scene.Root.Find("btn")!.CanvasRect;
        int x = (int)(centre.X + centre.W / 2), y = (int)(centre.Y + centre.H / 2);

        // A first frame with nothing pressed gives the pump and the scene a settled starting state
        // before the short press arrives.
        pump.Pump(host, lb, released, new TouchCollection(), new List<ButtonEvent>());
        host.Scene.Step(1f / 60f);
        // Down and up 5 ms apart, both before the next frame: the sampled state never saw the button down.
        pump.Pump(host, lb, released, new TouchCollection(), new List<ButtonEvent> { new(true, x, y), new(false, x, y) });
        host.Scene.Step(1f / 60f);

        Assert.Equal(1, clicks());

        // The sampled state alone loses it: the fault this mends.
        var old = new InputPump();
        old.Pump(host, lb, released, new TouchCollection());
        old.Pump(host, lb, released, new TouchCollection());
        host.Scene.Step(1f / 60f);
        // The counter runs on from the first half, so a total that is still 1 means the pump
        // without events added no click.
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_lock_of_a_data_folder_is_held_once_and_free_again_when_let_go()
    {
        // The lock excludes a second taker even within one process: TryTake answers null, while
        // OpenDataFolder turns the same refusal into AlreadyRunningException. Leaving the using
        // block frees the folder, which the last take proves.
        using (var first = DataFolderLock.TryTake(_dir))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_dir));
            Assert.Throws<AlreadyRunningException>(() => DesktopPaths.OpenDataFolder(_dir, out _));
        }
        using var again = DataFolderLock.TryTake(_dir);
        Assert.NotNull(again);
    }

    /// <summary>
    /// Starts a real copy of the game with both output streams redirected. The caller disposes the
    /// process and should read a stream that may grow long, because a full pipe would block the
    /// child.
    /// </summary>
    private static Process Start(params string[] args)
    {
        // DOTNET_HOST_PATH names the dotnet host that runs the tests when it is set; otherwise
        // dotnet is looked up on the path.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yunlan.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment[StartupDialog.EnvOff] = "1";
        // Selects the null output of OpenAL Soft, so the copy runs on a machine without a sound
        // device.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(psi)!;
    }

    /// <summary>
    /// Maps each file name directly in the folder to its content and last write time, so two
    /// snapshots show added, removed, changed and merely rewritten files. The lock file's length is
    /// a long and is therefore kept as eight bytes.
    /// </summary>
    private static Dictionary<string, (byte[] Bytes, DateTime Written)> Snapshot(string dir)
        => Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f),
            // The lock file is held open (locked) by the test itself: its size stands for its bytes.
            f => (Path.GetFileName(f) == DataFolderLock.FileName ? BitConverter.GetBytes(new FileInfo(f).Length) : File.ReadAllBytes(f), File.GetLastWriteTimeUtc(f)));

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_and_exits_without_writing()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "rq.json"), "{\"vercode\":\"keep me\"}");
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");
        using var running = DataFolderLock.TryTake(data);
        Assert.NotNull(running);
        // Taken after the lock, so the lock file is already part of the picture and the second
        // copy may not touch it either.
        var before = Snapshot(data);

        using var p = Start("--data-dir", data);
        // Reading starts before the wait, so a long error message cannot fill the pipe and keep
        // the copy from exiting.
        var err = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the second copy did not exit");

        Assert.Equal(1, p.ExitCode);
        Assert.Contains("yunlan: the game is already running on the data folder " + data, await err);
        var after = Snapshot(data);
        // The names are sorted on both sides because the listing order of a folder is not
        // guaranteed.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, (bytes, written)) in before)
        {
            Assert.Equal(bytes, after[name].Bytes);
            // Equal bytes alone would miss a file that was rewritten with the same content; the
            // write time shows it.
            Assert.Equal(written, after[name].Written);
        }
    }

    [Fact]
    public async Task Two_copies_killed_together_never_leave_an_empty_or_partial_save()
    {
        var data = Path.Combine(_dir, "data");
        var save = Path.Combine(data, "rq.json");
        // The folder is kept between rounds, so the second round starts on the save and lock file
        // that the killed copies left behind.
        for (int round = 0; round < 2; round++)
        {
            using var a = Start("--idle-bench", "--data-dir", data);
            using var b = Start("--idle-bench", "--data-dir", data);
            // Standard output is read and thrown away only to keep the pipes from filling and
            // stalling the copies.
            _ = a.StandardOutput.ReadToEndAsync();
            _ = b.StandardOutput.ReadToEndAsync();
            var errA = a.StandardError.ReadToEndAsync();
            var errB = b.StandardError.ReadToEndAsync();
            // Wait for two autosaves of this round's game, then kill both at once in the middle of its saving.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            DateTime first = default;
            int seen = 0;
            while (DateTime.UtcNow < deadline && seen < 2)
            {
                await Task.Delay(50);
                // For a missing file the write time is a fixed date in 1601, which would be
                // counted as a save, so the loop waits until the file exists.
                if (!File.Exists(save)) continue;
                var w = File.GetLastWriteTimeUtc(save);
                // Starting from the default date, the first sight of the file counts as one and
                // each later change of its write time adds one.
                if (w != first) { first = w; seen++; }
            }
            // Waits 137 ms in the first round and 274 ms in the second, so the kills fall at
            // different points after a save.
            await Task.Delay(137 * (round + 1));
            // The copy that did not get the lock may have exited by itself, so a kill that finds
            // no process is ignored.
            try { a.Kill(); } catch (InvalidOperationException) { }
            try { b.Kill(); } catch (InvalidOperationException) { }
            a.WaitForExit(10_000);
            b.WaitForExit(10_000);
            // The message is built even when the check passes, so both error streams are awaited
            // here; that ends because the processes are gone.
            Assert.True(seen >= 2, "the game never saved: " + await errA + "\n----\n" + await errB);

            var bytes = File.ReadAllBytes(save);
            Assert.True(bytes.Length > 100, "the save is empty");
            // The JSON starts after the first three bytes. A save cut short would make Parse
            // throw.
            var text = Encoding.UTF8.GetString(bytes.AsSpan(3));
            var root = JsonNode.Parse(text)!.AsObject();
            // The comparison is ordered, so the top-level keys must be complete and stand in the
            // order of MemberNames.
            Assert.Equal(Yunlan.Game.Core.SD.MemberNames, root.Select(kv => kv.Key));
            // The killed copy's lock went with it.
            using (var free = DataFolderLock.TryTake(data)) Assert.NotNull(free);
        }
    }

    public static TheoryData<string> RemovedFolders => new() { "made again by our write", "made again by a second copy first" };

    [Theory]
    [MemberData(nameof(RemovedFolders))]
    public void A_data_folder_removed_during_play_keeps_a_second_copy_out(string how)
    {
        var data = Path.Combine(_dir, "data");
        var folder = DesktopPaths.OpenDataFolder(data, out var held);
        using (held)
        {
            folder.WriteAtomic("rq.json", "first"u8);
            // Takes away the folder together with its lock file while this copy still believes it
            // holds the lock.
            Directory.Delete(data, true);

            if (how == "made again by our write")
            {
                folder.WriteAtomic("rq.json", "after the removal"u8);
                Assert.Equal("after the removal", File.ReadAllText(Path.Combine(data, "rq.json")));
                // The lock stands again on the new folder: a second copy is refused, before and after more writes.
                Assert.Throws<AlreadyRunningException>(() => DesktopPaths.OpenDataFolder(data, out _));
                folder.WriteAtomic("rq.json", "again"u8);
                Assert.Null(DataFolderLock.TryTake(data));
                return;
            }

            // The second copy made the folder and took its lock before this copy wrote again: this copy's writes
            // are refused and the other copy's save stays as it wrote it.
            var other = DesktopPaths.OpenDataFolder(data, out var otherLock);
            using (otherLock)
            {
                other.WriteAtomic("rq.json", "the other copy"u8);
                Assert.Throws<IOException>(() => folder.WriteAtomic("rq.json", "stale"u8));
                Assert.Equal("the other copy", File.ReadAllText(Path.Combine(data, "rq.json")));
                // The refused write must also clean up after itself and leave no temporary file in
                // the other copy's folder.
                Assert.DoesNotContain(Directory.GetFiles(data), f => f.EndsWith(".tmp", StringComparison.Ordinal));
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_file_planted_as_a_link_is_not_followed(bool targetExists)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        var outside = Path.Combine(_dir, "outside");
        if (targetExists) File.WriteAllText(outside, "not the game's");
        // Without a target the link dangles, and opening it for creation would make the outside
        // file; with a target, the outside file would be written to. The checks on outside cover
        // both cases.
        File.CreateSymbolicLink(Path.Combine(data, DataFolderLock.FileName), outside);

        using (var held = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(held);
            // LinkTarget is null for a plain file, so the lock must have replaced the link itself.
            Assert.Null(new FileInfo(Path.Combine(data, DataFolderLock.FileName)).LinkTarget);
            Assert.Null(DataFolderLock.TryTake(data));
        }
        if (targetExists) Assert.Equal("not the game's", File.ReadAllText(outside));
        else Assert.False(File.Exists(outside));

        // A link planted while the game runs is replaced at the next write, never followed.
        var folder = DesktopPaths.OpenDataFolder(data, out var again);
        using (again)
        {
            File.Delete(Path.Combine(data, DataFolderLock.FileName));
            File.CreateSymbolicLink(Path.Combine(data, DataFolderLock.FileName), outside);
            folder.WriteAtomic("rq.json", "saved"u8);
            Assert.Null(new FileInfo(Path.Combine(data, DataFolderLock.FileName)).LinkTarget);
            Assert.Null(DataFolderLock.TryTake(data));
        }
        if (targetExists) Assert.Equal("not the game's", File.ReadAllText(outside));
        else Assert.False(File.Exists(outside));
    }

    [Fact]
    public void A_data_folder_the_game_makes_is_the_users_alone()
    {
        // Unix file modes do not exist on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows()) return;
        // Neither of the two levels exists yet, so the game has to create the folder itself.
        var data = Path.Combine(_dir, "made", "data");
        var folder = DesktopPaths.OpenDataFolder(data, out var held);
        using (held)
        {
            // The mode must be exactly 0700; any right for group or others breaks the equality.
            // The write below has to make the folder again with the same mode.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
            Directory.Delete(data, true);
            folder.WriteAtomic("rq.json", "x"u8);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        }
    }
}
