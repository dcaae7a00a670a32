using Yunlan.Desktop.Platform;
using Yunlan.Desktop.Text;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Desktop;

/// <summary>A window that could not be opened, with the reason in one line.</summary>
internal sealed class WindowUnavailableException(string message, Exception inner) : Exception(message, inner);

public static class Program
{
    public const string CrashLogName = "crash.log";

    public static int Main(string[] args)
        => Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable, AppContext.BaseDirectory);

    /// <summary>
    /// The whole program: every expected failure ends with one line saying what to do, and anything unexpected
    /// with one line and the full report in the data folder's crash log.
    /// </summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, Func<string, string?> env, string baseDir)
    {
        var options = DesktopOptions.Parse(args, out var why);
        if (options is null)
        {
            error.WriteLine($"yunlan: {why}; {DesktopOptions.Usage}");
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        string? dataPath = null;
        DataFolderLock? held = null;
        string? benchDir = null;
        try
        {
            // The idle benchmark plays a new game: it never touches the player's own save unless told where.
            if ((options.IdleBench || options.MemoryBench > 0) && options.DataDir is null)
            {
                benchDir = Directory.CreateTempSubdirectory("yunlan-idle-bench").FullName;
                options = options with { DataDir = benchDir };
            }
            var data = DesktopPaths.OpenDataFolder(options.DataDir ?? DesktopPaths.DefaultDataFolder(env("XDG_DATA_HOME"), env("HOME")), out held);
            dataPath = data.Location;
            var assets = DesktopPaths.OpenAssetFolder(DesktopPaths.AssetFolder(baseDir));
            // The tables are read and mapped on workers from here on; the first frame's start-up checks and files them.
            _ = TablePreload.Start(assets);
            var log = new ConsoleLog();
            if (!FontFinder.AnyCandidate(env(FontFinder.EnvVar), baseDir)) return NoFont(error);
            // The font (megabytes to read, perhaps a face to copy out of a collection) is read and parsed while SDL starts.
            var font = Task.Run<FoundFont?>(() => FontFinder.Find(env(FontFinder.EnvVar), baseDir, log.Warn)?.Parse());
            // The shared widget art and the login screen's art are painted on workers while the window opens.
            _ = Yunlan.Game.Core.SharedArt.PaintAhead();
            _ = Yunlan.Game.Core.LoginTemplates.PaintAhead();
            // And synthesise the music meanwhile, so the login screen's tune does not hold up its first frame.
            _ = Task.Run(Yunlan.Game.Core.SoundBank.PrewarmMusic);
            // Sound (OpenAL) starts on a worker too; the window takes the device when its seams are filled.
            var audio = Task.Run(() => Audio.DesktopAudio.Open(log));
            var setup = new DesktopSetup
            {
                Data = data,
                Assets = assets,
                Options = options,
                Entry = new GameEntry(),
                Log = log,
                AudioOpening = audio,
                WindowWidth = options.Bench ? Yunlan.Engine.DesignCanvas.Width : YunlanGame.DefaultWidth,
                WindowHeight = options.Bench ? Yunlan.Engine.DesignCanvas.Height : YunlanGame.DefaultHeight,
            };
            return RunWindow(setup, font, output, error, env);
        }
        catch (FolderUnusableException e)
        {
            error.WriteLine("yunlan: " + e.Message);
            StartupDialog.Show(StartupDialog.FOLDER_UNUSABLE + e.Message, env, baseDir);
            return 1;
        }
        catch (AlreadyRunningException e)
        {
            error.WriteLine("yunlan: " + e.Message);
            StartupDialog.Show(StartupDialog.ALREADY_RUNNING + "存档文件夹：" + e.Folder, env, baseDir);
            return 1;
        }
        catch (FontUnusableException e) { error.WriteLine("yunlan: " + e.Message); return 1; }
        catch (WindowUnavailableException e) { error.WriteLine("yunlan: " + e.Message); return 1; }
        catch (Exception e)
        {
            var where = WriteCrashLog(dataPath, e);
            error.WriteLine($"yunlan: unexpected error: {e.GetType().Name}: {OneLine(e.Message)}" + (where is null ? "" : $" (full report in {where})"));
            return 1;
        }
        finally
        {
            held?.Dispose();
            if (benchDir is not null) try { Directory.Delete(benchDir, true); } catch (IOException) { }
        }
    }

    private static int RunWindow(DesktopSetup setup, Task<FoundFont?> fontLoad, TextWriter output, TextWriter error, Func<string, string?> env)
    {
        YunlanGame? game = null;
        try
        {
            try
            {
                YunlanGame.UseRealDisplaysOnly(env);
                game = new YunlanGame(setup);
            }
            catch (Exception e)
            {
                // A missing font is told first, as it is when the window opens fine.
                if (fontLoad.GetAwaiter().GetResult() is null) return NoFont(error);
                throw WindowFailure(e, env);
            }
            // The window is made but not shown yet: without a font it closes unseen.
            var font = fontLoad.GetAwaiter().GetResult();
            if (font is null) return NoFont(error);
            game.Font = font;
            if (setup.Options.Bench) game.FramePresented = new DesktopBench(output).OnFramePresented;
            if (setup.Options.IdleBench) game.FramePresented = new IdleBench(output).OnFramePresented;
            if (setup.Options.MemoryBench > 0) game.FramePresented = new MemoryBench(output, setup.Options.MemoryBench).OnFramePresented;
            try { game.Run(); }
            catch (Exception e) when (!game.IsUp)
            {
                // Failing before the device seams are filled means the window or its graphics could not be made.
                throw WindowFailure(e, env);
            }
            return game.ExitCode;
        }
        finally
        {
            game?.Dispose();
        }
    }

    private static int NoFont(TextWriter error)
    {
        error.WriteLine("yunlan: " + FontFinder.MissingMessage);
        return 1;
    }

    private static WindowUnavailableException WindowFailure(Exception e, Func<string, string?> env)
    {
        bool noDisplay = string.IsNullOrEmpty(env("DISPLAY")) && string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));
        return new WindowUnavailableException(noDisplay
            ? "cannot open a window: no display (set DISPLAY or run under xvfb-run)"
            : $"cannot open a window: {OneLine(e.Message)} (is libgl1-mesa-dri installed?)", e);
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ").Trim();

    /// <summary>Writes the full exception to the crash log; returns where, or null when it could not be written.</summary>
    internal static string? WriteCrashLog(string? dataPath, Exception e)
    {
        if (dataPath is null) return null;
        try
        {
            Directory.CreateDirectory(dataPath);
            var path = Path.Combine(dataPath, CrashLogName);
            File.WriteAllText(path, $"{DateTime.UtcNow:O}\n{e}\n");
            return path;
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
