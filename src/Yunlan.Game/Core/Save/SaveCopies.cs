namespace Yunlan.Game.Core;

/// <summary>
/// Copies of the save file as it was, kept next to it before something replaces it for good: a load that dropped
/// or mended damaged entries (before the first autosave), the transfer's wipe and an import. A copy is named
/// "rq.json." + the game time (UTC+8, "yyyyMMdd-HHmmss", "_2" and on within one second) + ".bak"; only the newest <see cref="KEEP"/> stay.
/// </summary>
public static class SaveCopies
{
    /// <summary>How many copies are kept; older ones are removed when a new one is made.</summary>
    public const int KEEP = 3;
    public const string PREFIX = SD.FILE + ".", SUFFIX = ".bak";
    /// <summary>Told once when a load dropped or mended part of the save.</summary>
    public const string TIP_DAMAGED = "存档部分数据损坏，已保留原存档备份";
    /// <summary>Notes of damage written to the log per load.</summary>
    private const int LOG_NOTES = 5;

    private static bool loading;
    /// <summary>What the current or last load dropped or mended.</summary>
    private static int damage;
    /// <summary>A damaged save was loaded and no copy of it is kept yet: it is not overwritten.</summary>
    private static bool pending;
    private static bool tell;

    static SaveCopies() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { loading = false; damage = 0; pending = false; tell = false; }

    /// <summary>Entries the last load dropped or mended (0 when it found none).</summary>
    public static int Damage => damage;

    /// <summary>A save is being read: damage noted from here on belongs to it.</summary>
    public static void BeginLoad()
    {
        loading = true;
        damage = 0;
    }

    /// <summary>The read ended; a refused save keeps nothing of its damage.</summary>
    public static void EndLoad(bool ok)
    {
        loading = false;
        if (!ok) damage = 0;
    }

    /// <summary>
    /// A block's reader dropped or mended something of the save being read (outside a load, as for another
    /// player's snapshot, nothing is noted).
    /// </summary>
    public static void Damaged(string block, string what)
    {
        if (!loading) return;
        damage++;
        if (damage <= LOG_NOTES) Device.Log.Warn("save: \"" + block + "\": " + what);
    }

    /// <summary>After a successful load: a damaged save is copied as it is on disk, and the player will be told.</summary>
    public static void AfterLoad()
    {
        if (damage == 0) return;
        Device.Log.Warn("save: " + damage.ToString(CultureInfo.InvariantCulture) + " damaged entries dropped or mended");
        tell = true;
        pending = Keep("damaged entries") is null;
    }

    /// <summary>False while the copy of a damaged save could not be made (it is tried again each time).</summary>
    public static bool ReadyToOverwrite()
    {
        if (!pending) return true;
        pending = Keep("damaged entries") is null;
        return !pending;
    }

    /// <summary>Shows the damage message once, after the game has started.</summary>
    public static void TellOnce()
    {
        if (!tell) return;
        tell = false;
        Alert.Show(TIP_DAMAGED);
    }

    /// <summary>
    /// Copies "rq.json" byte for byte as it is now; the copy's name, or "" when there is nothing to copy (no file or
    /// an empty one), or null when the copy could not be made.
    /// </summary>
    public static string? Keep(string why)
    {
        byte[]? bytes;
        try { bytes = Device.Files.Read(SD.FILE, SD.MAX_FILE); }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Device.Log.Warn("save copy (" + why + "): cannot read " + SD.FILE + ": " + e.Message);
            return null;
        }
        if (bytes is null || bytes.Length == 0 || IsEmptyText(bytes)) return "";
        var name = FreeName();
        try { Device.Files.WriteAtomic(name, bytes); }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Device.Log.Warn("save copy (" + why + "): cannot write " + name + ": " + e.Message);
            return null;
        }
        Device.Log.Info("save copy (" + why + "): kept as " + name);
        Prune();
        return name;
    }

    /// <summary>The names of the copies in the folder, oldest first.</summary>
    public static List<string> Copies()
        => Device.Files.Names().Where(IsCopy).OrderBy(n => n, StringComparer.Ordinal).ToList();

    public static bool IsCopy(string name)
        => name.StartsWith(PREFIX, StringComparison.Ordinal) && name.EndsWith(SUFFIX, StringComparison.Ordinal)
            && name.Length > PREFIX.Length + SUFFIX.Length;

    // A file holding only the byte-order mark, as after the transfer's wipe, has nothing worth a copy.
    private static bool IsEmptyText(byte[] b) => b.Length == 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF;

    private static string FreeName()
    {
        long now = Math.Clamp(TimerModel.NowTime(), 0, Online.ServerTime.LATEST);
        var stamp = DateTime.UnixEpoch.AddSeconds(now + Online.ServerTime.ZT).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = PREFIX + stamp + SUFFIX;
        for (int i = 2; Device.Files.Exists(name); i++)
            name = PREFIX + stamp + "_" + i.ToString(CultureInfo.InvariantCulture) + SUFFIX;
        return name;
    }

    private static void Prune()
    {
        var all = Copies();
        for (int i = 0; i < all.Count - KEEP; i++) Device.Files.Delete(all[i]);
    }
}
