using Yunlan.Engine.Platform;

namespace Yunlan.Game.Core;

/// <summary>
/// The game tables read and mapped ahead, on workers, for one read-only asset folder: the desktop starts it at
/// process start, so the first frame's start-up only checks digests and files rows; the game tests start it once
/// per test run and every boot on the shipped tables shares the rows.
/// What is kept for a table is the first MD5 of its text (as lower-case hex) and its mapped rows. The loader still
/// checks every table's digest on the main thread (<c>Encrypt(first + salt)</c> against "key", or the salt itself)
/// and takes the rows only when it passes; a table that could not be read or mapped here goes the ordinary way,
/// which reports it. Kept for the whole process on purpose: the rows are never written after they are mapped.
/// </summary>
public static class TablePreload
{
    /// <summary>One table as read ahead: the first digest of its text and its rows (null when it cannot be used).</summary>
    internal sealed record Mapped(string FirstDigest, Array Rows);

    private static readonly object Gate = new();
    private static IAssetFolder? _folder;
    private static Task<Mapped?[]>? _work;

    /// <summary>
    /// Starts reading and mapping every table of <paramref name="assets"/> on workers, once per folder; a
    /// second call for the same folder returns the same work. Touches no game state.
    /// </summary>
    public static Task Start(IAssetFolder assets)
    {
        lock (Gate)
        {
            if (_work is not null && ReferenceEquals(_folder, assets)) return _work;
            var tables = cfdata.Tables.ToArray();
            _folder = assets;
            _work = Task.Run(() => MapAll(assets, tables));
            return _work;
        }
    }

    private static Mapped?[] MapAll(IAssetFolder assets, TableDef[] tables)
    {
        var found = new Mapped?[tables.Length];
        Parallel.For(0, tables.Length, i =>
        {
            // Whatever goes wrong here is left to the loader's ordinary way, which reads the table again and tells.
            try
            {
                var text = assets.ReadText("Config/" + tables[i].File);
                if (text is null) return;
                var rows = tables[i].MapAhead(text);
                if (rows is not null) found[i] = new Mapped(FirstDigest(text), rows);
            }
            catch (Exception) { found[i] = null; }
        });
        return found;
    }

    /// <summary>The first MD5 of a table's text, as the digest rule takes it: 32 lower-case hexadecimal digits.</summary>
    internal static string FirstDigest(string text) => cfm.Encrypt(text);

    /// <summary>
    /// The rows read ahead for table <paramref name="index"/> when they were read from this very folder, or when
    /// <paramref name="text"/> (the table as this folder has it, read by the caller) has the same first digest:
    /// a copy of the shipped tables in another folder shares the rows too. Null when nothing fits. The caller
    /// still checks the digest entry.
    /// </summary>
    internal static Mapped? Find(IAssetFolder assets, int index, Func<string?> text)
    {
        Task<Mapped?[]> work;
        bool same;
        lock (Gate)
        {
            if (_work is null) return null;
            work = _work;
            same = ReferenceEquals(_folder, assets);
        }
        var all = work.GetAwaiter().GetResult();
        if (index < 0 || index >= all.Length || all[index] is not { } m) return null;
        if (same) return m;
        var own = text();
        return own is not null && FirstDigest(own) == m.FirstDigest ? m : null;
    }
}
