/*
 * Tests the program's command line from two sides. RunInProcess calls Program.Run with captured
 * writers and a chosen environment, which is quick and suits refused options and bad folders or
 * fonts. RunProgram starts the built Yunlan.dll as a child process, for cases that depend on the
 * real environment or must produce a real picture. Both return the exit code and both output
 * streams, and the tests write their files below a temporary folder that Dispose removes.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Yunlan.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees files left by
    /// another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("yunlan-program").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Variables are looked up only in the given dictionary, and a name it lacks reads as null, so
    /// settings on the developer's machine do not reach the program through this lookup.
    /// </summary>
    private static (int Code, string Out, string Err) RunInProcess(string[] args, Dictionary<string, string>? env = null, string? baseDir = null)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Program.Run(args, o, e, k => env is not null && env.TryGetValue(k, out var v) ? v : null, baseDir ?? AppContext.BaseDirectory);
        return (code, o.ToString(), e.ToString());
    }

    /// <summary>
    /// Besides unknown names, the cases cover a missing value, a count that is zero or not a
    /// number, --frames without --screenshot, and two modes asked for together.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "5")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--screenshot", "a.png", "--frames", "many")]
    [InlineData("--data-dir")]
    [InlineData("--bench", "--screenshot", "a.png")]
    [InlineData("--memory-bench", "0")]
    [InlineData("--memory-bench", "--bench")]
    public void Options_it_does_not_understand_end_with_one_usage_line_and_code_2(params string[] args)
    {
        var (code, _, err) = RunInProcess(args);
        Assert.Equal(2, code);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("usage: yunlan", line);
    }

    [Fact]
    public void Options_are_read_as_given()
    {
        var o = DesktopOptions.Parse(new[] { "--screenshot", "/tmp/s.png", "--frames", "3", "--data-dir", "d" }, out var error);
        Assert.Null(error);
        // This compares whole option objects by value, so an option that was not given must also
        // still have its default. The next lines pin the defaults used when a number is left out:
        // 10 frames and 120 for --memory-bench.
        Assert.Equal(new DesktopOptions { ScreenshotPath = "/tmp/s.png", Frames = 3, DataDir = "d" }, o);
        Assert.Equal(10, DesktopOptions.Parse(new[] { "--screenshot", "x.png" }, out _)!.Frames);
        Assert.True(DesktopOptions.Parse(new[] { "--bench" }, out _)!.Bench);
        Assert.Equal(120, DesktopOptions.Parse(new[] { "--memory-bench" }, out _)!.MemoryBench);
        Assert.Equal(new DesktopOptions { MemoryBench = 30, DataDir = "d" }, DesktopOptions.Parse(new[] { "--memory-bench", "30", "--data-dir", "d" }, out _));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_ends_with_one_line_naming_it()
    {
        // A path below an ordinary file can never become a folder, so creation fails whatever
        // rights the user has.
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        var (code, _, err) = RunInProcess(new[] { "--data-dir", Path.Combine(file, "data") });
        Assert.Equal(1, code);
        Assert.StartsWith($"yunlan: cannot use the data folder {Path.Combine(file, "data")}", err);
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_missing_asset_folder_ends_with_one_line_naming_it()
    {
        var (code, _, err) = RunInProcess(new[] { "--data-dir", Path.Combine(_dir, "data") }, baseDir: _dir);
        Assert.Equal(1, code);
        // The message may go on with a parenthesised part, so only the text before " (" is
        // compared.
        Assert.Equal($"yunlan: asset folder not found: {Path.Combine(_dir, "assets")}", err.Split(" (")[0].Trim());
    }

    [Fact]
    public void A_font_that_cannot_be_read_ends_with_one_line()
    {
        // The data folder is usable here, which leaves the font as the cause of the failure.
        var env = new Dictionary<string, string> { ["YUNLAN_FONT"] = Path.Combine(_dir, "none.ttf") };
        var (code, _, err) = RunInProcess(new[] { "--data-dir", Path.Combine(_dir, "data") }, env);
        Assert.Equal(1, code);
        Assert.StartsWith("yunlan: YUNLAN_FONT=", err);
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void An_unexpected_error_is_written_whole_to_the_crash_log()
    {
        Exception e;
        // The exception is really thrown because only then does it carry a stack trace, and the
        // log is checked for this method's name from that trace.
        try { throw new InvalidOperationException("deep trouble"); }
        catch (InvalidOperationException caught) { e = caught; }
        var where = Program.WriteCrashLog(Path.Combine(_dir, "data"), e);

        Assert.Equal(Path.Combine(_dir, "data", Program.CrashLogName), where);
        var text = File.ReadAllText(where!);
        Assert.Contains("System.InvalidOperationException: deep trouble", text);
        Assert.Contains(nameof(An_unexpected_error_is_written_whole_to_the_crash_log), text);
        // Without a data folder there is nowhere to write, and the null result says so.
        Assert.Null(Program.WriteCrashLog(null, e));
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset, so both fall back to .local/share under
    /// the home folder.
    /// </summary>
    [Theory]
    [InlineData("/home/u/.data", "/home/u", "/home/u/.data/yunlan")]
    [InlineData(null, "/home/u", "/home/u/.local/share/yunlan")]
    [InlineData("", "/home/u", "/home/u/.local/share/yunlan")]
    [InlineData("relative/data", "/home/u", "/home/u/.local/share/yunlan")]
    public void The_data_folder_follows_XDG_DATA_HOME(string? xdg, string home, string expected)
        => Assert.Equal(expected, Platform.DesktopPaths.DefaultDataFolder(xdg, home));

    /// <summary>Runs the built program as a child process, as a player would.</summary>
    private static (int Code, string Out, string Err) RunProgram(IEnumerable<string> args, Action<IDictionary<string, string?>>? env = null)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; otherwise "dotnet"
        // is searched for on the PATH.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yunlan.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        env?.Invoke(psi.Environment);
        using var p = Process.Start(psi)!;
        // Both streams are read while the child runs. If they were read only after the wait, a
        // child that filled one pipe would block, and the wait would end in the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60))) { p.Kill(true); throw new TimeoutException("the program did not finish"); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Fact]
    public void Without_a_display_the_window_fails_with_one_clear_line()
    {
        // The child inherits this process's environment, so the display variables have to be
        // removed, along with the one that could make SDL choose another video driver.
        var (code, _, err) = RunProgram(new[] { "--data-dir", Path.Combine(_dir, "data") }, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            env.Remove("SDL_VIDEODRIVER");
        });
        Assert.Equal(1, code);
        Assert.Contains("yunlan: cannot open a window: no display (set DISPLAY or run under xvfb-run)", err);
        // Three spaces and "at" begin a .NET stack trace line, so this shows that no trace reached
        // the player.
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void A_screenshot_is_a_720_by_1280_png_of_the_canvas()
    {
        var shot = Path.Combine(_dir, "shot.png");
        var (code, output, err) = RunProgram(new[] { "--screenshot", shot, "--frames", "3", "--data-dir", Path.Combine(_dir, "data") });
        Assert.True(code == 0, "exit code " + code + ": " + err);
        Assert.Contains("written to " + shot, output);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // In a PNG the width follows the 8-byte signature and the 4-byte length and 4-byte type of
        // the first chunk, at offset 16. The height follows at 20, and both are big-endian.
        Assert.Equal(720u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(1280u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
    }
}
