using Yunlan.Engine.Platform;

namespace Yunlan.Desktop.Platform;

/// <summary>A folder the program cannot use, with the reason in one line.</summary>
internal sealed class FolderUnusableException(string message) : Exception(message);

/// <summary>Where the program keeps its files on a Linux desktop.</summary>
internal static class DesktopPaths
{
    /// <summary>
    /// The per-user data folder: $XDG_DATA_HOME/yunlan, or ~/.local/share/yunlan when XDG_DATA_HOME is unset or
    /// not an absolute path (XDG says relative ones are to be ignored).
    /// </summary>
    public static string DefaultDataFolder(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, "yunlan");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "yunlan");
    }

    /// <summary>The asset folder shipped beside the program.</summary>
    public static string AssetFolder(string baseDir) => Path.Combine(baseDir, "assets");

    /// <summary>
    /// Opens (creating it if needed, user-only) the data folder, takes its lock (<see cref="AlreadyRunningException"/> when
    /// another copy holds it, before anything is written) and proves it can be written. The lock is held until
    /// <paramref name="held"/> is disposed.
    /// </summary>
    public static DiskDataFolder OpenDataFolder(string path, out DataFolderLock held)
    {
        DiskDataFolder folder;
        DataFolderLock? taken;
        try
        {
            folder = new DiskDataFolder(Path.GetFullPath(path));
            taken = DataFolderLock.TryTake(folder.Location);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new FolderUnusableException($"cannot use the data folder {path}: {e.Message}");
        }
        held = taken ?? throw new AlreadyRunningException(folder.Location);
        // Every write first makes sure the lock still stands on the folder's own lock file (taken again when the
        // folder was removed and made anew), so a second copy is kept out in every case.
        folder.CommitGuard = held.Keep;
        try
        {
            Probe(folder);
        }
        catch
        {
            held.Dispose();
            throw;
        }
        folder.RemoveLeftovers();
        return folder;
    }

    private static void Probe(DiskDataFolder folder)
    {
        const string probe = ".write-test";
        try
        {
            folder.WriteAtomic(probe, "ok"u8);
            folder.Delete(probe);
        }
        catch (IOException e)
        {
            throw new FolderUnusableException($"cannot write to the data folder {folder.Location}: {e.Message}");
        }
    }

    /// <summary>The asset folder, which must exist.</summary>
    public static DiskAssetFolder OpenAssetFolder(string path)
    {
        if (!Directory.Exists(path)) throw new FolderUnusableException($"asset folder not found: {path} (build the program with 'dotnet build', which puts it there)");
        return new DiskAssetFolder(path);
    }
}
