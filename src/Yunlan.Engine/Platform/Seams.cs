namespace Yunlan.Engine.Platform;

/// <summary>The per-user persistent data folder. Names are plain file names inside it.</summary>
public interface IDataFolder
{
    /// <summary>A readable description of where the folder is (for messages).</summary>
    string Location { get; }
    bool Exists(string name);
    /// <summary>
    /// The whole file, or null when it does not exist. A file that exists but cannot be read throws
    /// <see cref="IOException"/>, so that it is never mistaken for a missing one.
    /// </summary>
    byte[]? Read(string name);
    /// <summary>
    /// As <see cref="Read(string)"/>, refusing a file longer than <paramref name="maxBytes"/> with
    /// <see cref="FileTooLargeException"/> before its content is read.
    /// </summary>
    byte[]? Read(string name, long maxBytes)
    {
        var b = Read(name);
        if (b is not null && b.LongLength > maxBytes) throw new FileTooLargeException(name, b.LongLength, maxBytes);
        return b;
    }
    /// <summary>The names of the plain files in the folder (links and folders left out).</summary>
    IEnumerable<string> Names();
    /// <summary>
    /// Replaces the file whole: writes a temporary file beside it, flushes it to disk and renames it over the
    /// target, so a crash leaves the old or the new content. Throws <see cref="IOException"/> on failure.
    /// </summary>
    void WriteAtomic(string name, ReadOnlySpan<byte> bytes);
    void Delete(string name);
}

/// <summary>A file too long to be read: it is there, and it is left as it is.</summary>
public sealed class FileTooLargeException(string name, long length, long maxBytes)
    : IOException(name + " is " + length + " bytes, more than the " + maxBytes + " accepted");

/// <summary>The read-only asset folder shipped beside the program.</summary>
public interface IAssetFolder
{
    string Location { get; }
    /// <summary>The whole text of a file under the folder ("Config/exp.json"), or null when it cannot be read.</summary>
    string? ReadText(string relativePath);
}

/// <summary>Key-value player preferences (text and integers).</summary>
public interface IPreferences
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void Save();
}

public interface IClipboard
{
    string? GetText();
    void SetText(string text);
}

/// <summary>Opens a web link in the player's browser.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}

/// <summary>The application itself: quitting and keeping the screen on.</summary>
public interface IApplication
{
    void Quit();
    void KeepScreenOn(bool on);
    bool QuitRequested { get; }
}

/// <summary>The device clock.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
    TimeZoneInfo Zone { get; }
    /// <summary>Real seconds since the program started.</summary>
    double RealtimeSinceStartup { get; }
}

/// <summary>The one uniform generator: integer draws exclude the upper bound, float draws include both.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

public interface ILog
{
    void Info(string msg);
    void Warn(string msg);
    void Error(string msg);
}
