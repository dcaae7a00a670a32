namespace Yunlan.Desktop.Platform;

/// <summary>Another copy of the game already runs on the data folder.</summary>
internal sealed class AlreadyRunningException(string folder)
    : Exception($"the game is already running on the data folder {folder}")
{
    public string Folder => folder;
}

/// <summary>
/// One running copy per data folder: an exclusive operating-system lock (flock) on the file ".lock" in the
/// folder, held while the game runs. The system drops it when the process ends in any way, a crash or a kill
/// included, so no stale lock is ever left; the file itself stays and is never written.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) { _file = file; }

    /// <summary>Takes the folder's lock, or null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // On Linux FileShare.None is an exclusive, non-blocking flock on the open file.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
