using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yunlan.Engine.Platform;

/// <summary>A data folder on disk.</summary>
public sealed class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string path)
    {
        Location = path;
        MakeFolder(path);
    }

    /// <summary>Makes the folder (and any missing parent) readable by its user only, like its files.</summary>
    private static void MakeFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Location { get; }
    private string P(string name) => System.IO.Path.Combine(Location, SafeName(name));

    /// <summary>Only plain names are allowed: a name can never reach outside the folder.</summary>
    public static string SafeName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name == "." || name == ".." || name.Contains('\0'))
            throw new ArgumentException("not a plain file name: " + name);
        return name;
    }

    public bool Exists(string name) => File.Exists(P(name));

    /// <summary>
    /// The whole file, or null when there is no such file. A file that is there but cannot be read (no
    /// permission, an I/O error, a folder in its place) throws <see cref="IOException"/>: it is never taken for
    /// a missing one.
    /// </summary>
    public byte[]? Read(string name)
    {
        var p = P(name);
        try { return File.ReadAllBytes(p); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (UnauthorizedAccessException e) { throw new IOException("cannot read " + name + ": " + e.Message, e); }
    }

    /// <summary>As <see cref="Read(string)"/>; a file longer than <paramref name="maxBytes"/> is refused unread.</summary>
    public byte[]? Read(string name, long maxBytes)
    {
        var p = P(name);
        try
        {
            using var fs = new FileStream(p, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            long n = fs.Length;
            if (n > maxBytes) throw new FileTooLargeException(name, n, maxBytes);
            var b = new byte[n];
            fs.ReadExactly(b);
            // A file that grew while it was read is read no further than its length at opening.
            return b;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (UnauthorizedAccessException e) { throw new IOException("cannot read " + name + ": " + e.Message, e); }
    }

    public IEnumerable<string> Names()
    {
        var names = new List<string>();
        try
        {
            foreach (var f in new DirectoryInfo(Location).EnumerateFiles())
                if (f.LinkTarget is null) names.Add(f.Name);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return names;
    }

    /// <summary>
    /// Runs before each write's rename; throws <see cref="IOException"/> to refuse the write (the desktop checks
    /// there that it still holds the folder's lock, taking it again when the folder was made anew).
    /// </summary>
    public Action? CommitGuard { get; set; }

    /// <summary>Test hook: runs between writing the temporary file and renaming it.</summary>
    public Action<string>? BeforeRename { get; set; }

    /// <summary>Test hook: gives the temporary name of the next write instead of a random one.</summary>
    public Func<string, string>? NextTempName { get; set; }

    /// <summary>How many fresh temporary names a write tries before it gives up.</summary>
    public const int TempTries = 8;

    /// <summary>The temporary name pattern: hidden, the target's name, eight random hexadecimal digits, ".tmp".</summary>
    public static string TempName(string name) => "." + name + "." + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(4)) + ".tmp";

    /// <summary>
    /// Writes a temporary file of its own (a fresh name per write, created only when nothing, not even a link, is
    /// there: O_EXCL), flushes it to disk and renames it over the target. The rename replaces a link at the
    /// target instead of writing through it.
    /// </summary>
    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        var target = P(name);
        string? tmp = null;
        try
        {
            using (var fs = CreateTemp(name, out tmp))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            BeforeRename?.Invoke(name);
            CommitGuard?.Invoke();
            File.Move(tmp, target, true);
            tmp = null;
        }
        catch (UnauthorizedAccessException e) { throw new IOException(e.Message, e); }
        finally
        {
            if (tmp is not null) TryDelete(tmp);
        }
    }

    private FileStream CreateTemp(string name, out string path)
    {
        IOException? last = null;
        for (int i = 0; i < TempTries; i++)
        {
            var candidate = System.IO.Path.Combine(Location, SafeName(NextTempName?.Invoke(name) ?? TempName(name)));
            try
            {
                // Files of the data folder (the save, its keys) are the player's own: readable by the user only.
                var opt = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
                if (!OperatingSystem.IsWindows()) opt.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                var fs = new FileStream(candidate, opt);
                path = candidate;
                return fs;
            }
            catch (DirectoryNotFoundException e)
            {
                // The folder was removed while the game ran: it is made again, so the progress is not lost.
                last = e;
                MakeFolder(Location);
            }
            catch (IOException e) { last = e; }
        }
        throw new IOException("cannot make a temporary file for " + name + ": " + last?.Message, last);
    }

    /// <summary>
    /// Removes temporary files that an interrupted write left behind (call once the folder is this program's
    /// alone). Links are removed, never followed.
    /// </summary>
    public int RemoveLeftovers()
    {
        int n = 0;
        try
        {
            foreach (var f in Directory.EnumerateFileSystemEntries(Location))
            {
                var file = System.IO.Path.GetFileName(f);
                if (!file.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                if (!file.StartsWith('.') && !file.EndsWith(".json.tmp", StringComparison.Ordinal)) continue;
                if (Directory.Exists(f) && new DirectoryInfo(f).LinkTarget is null) continue;
                TryDelete(f);
                n++;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return n;
    }

    private static void TryDelete(string p) { try { File.Delete(p); } catch (IOException) { } catch (UnauthorizedAccessException) { } }

    public void Delete(string name)
    {
        try { File.Delete(P(name)); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A data folder in memory, for tests. <see cref="FailNextWrite"/> simulates a crash before the rename.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    public readonly Dictionary<string, byte[]> Files = new();
    public string Location => "(memory)";
    /// <summary>When set, the next write stops after the temporary file and before the rename.</summary>
    public bool FailNextWrite { get; set; }
    /// <summary>When set, every write fails (a full or read-only disk).</summary>
    public bool ReadOnly { get; set; }
    public int Writes { get; private set; }

    /// <summary>Names of files that are there but cannot be read (as with no permission or an I/O error).</summary>
    public readonly HashSet<string> Unreadable = new();

    public bool Exists(string name) => Files.ContainsKey(name) || Unreadable.Contains(name);

    public byte[]? Read(string name)
    {
        if (Unreadable.Contains(name)) throw new IOException("cannot read " + name + ": permission denied");
        return Files.TryGetValue(name, out var b) ? b.ToArray() : null;
    }

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        if (ReadOnly) throw new IOException("read-only data folder");
        Unreadable.Remove(name);
        Files[name + ".tmp"] = bytes.ToArray();
        if (FailNextWrite) { FailNextWrite = false; throw new IOException("interrupted before rename"); }
        Files[name] = Files[name + ".tmp"];
        Files.Remove(name + ".tmp");
        Writes++;
    }

    public void Delete(string name) => Files.Remove(name);

    public IEnumerable<string> Names() => Files.Keys.ToList();
}

public sealed class DiskAssetFolder : IAssetFolder
{
    public DiskAssetFolder(string path) { Location = path; }
    public string Location { get; }

    public string? ReadText(string relativePath)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Location, relativePath));
        var root = System.IO.Path.GetFullPath(Location);
        if (!full.StartsWith(root, StringComparison.Ordinal)) return null;
        try { return File.Exists(full) ? File.ReadAllText(full, Encoding.UTF8) : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}

public sealed class MemoryAssetFolder : IAssetFolder
{
    public readonly Dictionary<string, string> Files = new();
    public string Location => "(memory)";
    public string? ReadText(string relativePath) => Files.TryGetValue(relativePath, out var t) ? t : null;
}

/// <summary>Preferences kept as one small JSON file in the data folder, written atomically.</summary>
public sealed class JsonPreferences : IPreferences
{
    private readonly IDataFolder _folder;
    private readonly string _file;
    private readonly JsonObject _values;
    private readonly ILog? _log;
    private readonly bool _keepFile;

    public JsonPreferences(IDataFolder folder, string file = "prefs.json", ILog? log = null)
    {
        _folder = folder; _file = file; _log = log;
        _values = new JsonObject();
        byte[]? bytes;
        try { bytes = folder.Read(file); }
        catch (IOException e)
        {
            // A file that is there but cannot be read is kept as it is: changes live in memory for this run.
            log?.Warn("preferences file unreadable (" + e.Message + "); starting with defaults and leaving it as it is");
            bytes = null;
            _keepFile = true;
        }
        if (bytes is not null)
        {
            try
            {
                if (JsonNode.Parse(bytes) is JsonObject o)
                    foreach (var kv in o) _values[kv.Key] = kv.Value?.DeepClone();
            }
            catch (JsonException) { log?.Warn("preferences file unreadable; starting with defaults"); }
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
        => _values[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
        => _values[key] is JsonValue v && v.TryGetValue<int>(out var i) ? i : defaultValue;

    public void SetString(string key, string value) { _values[key] = value; Save(); }
    public void SetInt(string key, int value) { _values[key] = value; Save(); }
    public void DeleteKey(string key) { _values.Remove(key); Save(); }

    public void Save()
    {
        if (_keepFile) return;
        try { _folder.WriteAtomic(_file, Encoding.UTF8.GetBytes(_values.ToJsonString())); }
        catch (IOException e) { _log?.Warn("could not save preferences: " + e.Message); }
    }
}

public sealed class MemoryClipboard : IClipboard
{
    public string? Value;
    public string? GetText() => Value;
    public void SetText(string text) => Value = text;
}

public sealed class RecordingLinks : ILinkOpener
{
    public readonly List<string> Opened = new();
    public bool Open(string url) { Opened.Add(url); return true; }
}

public sealed class RecordingApplication : IApplication
{
    public bool QuitRequested { get; private set; }
    public bool ScreenOn { get; private set; }
    public void Quit() => QuitRequested = true;
    public void KeepScreenOn(bool on) => ScreenOn = on;
}

public sealed class SystemClock : IDeviceClock
{
    private readonly System.Diagnostics.Stopwatch _sw = System.Diagnostics.Stopwatch.StartNew();
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, Zone);
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
    public double RealtimeSinceStartup => _sw.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to: tests drive the device time and the real time since start.</summary>
public sealed class ManualClock : IDeviceClock
{
    public ManualClock(DateTime utcStart, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        Zone = zone ?? TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
    }

    public DateTime UtcNow { get; set; }
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);
    public TimeZoneInfo Zone { get; set; }
    public double RealtimeSinceStartup { get; set; }

    public void Advance(double seconds)
    {
        UtcNow = UtcNow.AddSeconds(seconds);
        RealtimeSinceStartup += seconds;
    }
}

public sealed class SystemRandom : IRandom
{
    private readonly Random _r;
    public SystemRandom(int? seed = null) { _r = seed is null ? new Random() : new Random(seed.Value); }
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _r.Next(minInclusive, maxExclusive);
    public float Range(float minInclusive, float maxInclusive)
        => minInclusive + (maxInclusive - minInclusive) * (float)(_r.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}

/// <summary>Writes log lines to standard error with a level prefix.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string msg) => Console.Error.WriteLine("[info] " + msg);
    public void Warn(string msg) => Console.Error.WriteLine("[warn] " + msg);
    public void Error(string msg) => Console.Error.WriteLine("[error] " + msg);
}

public sealed class MemoryLog : ILog
{
    public readonly List<string> Lines = new();
    public void Info(string msg) => Lines.Add("info: " + msg);
    public void Warn(string msg) => Lines.Add("warn: " + msg);
    public void Error(string msg) => Lines.Add("error: " + msg);
}
