using System.Text.Json;

namespace Yunlan.Game.Core;

/// <summary>One game table: its file, its row class and how its rows go into their containers.</summary>
public abstract class TableDef
{
    protected TableDef(string file) { File = file; }

    /// <summary>The file name under "Config/" in the asset folder.</summary>
    public string File { get; }

    public abstract Type RowType { get; }

    /// <summary>Reads, checks and stores the table (number <paramref name="index"/> in loading order); false stops the loader.</summary>
    internal abstract bool Load(int index);

    /// <summary>The text mapped onto rows, off the main thread and without a word to the log; null when it cannot be.</summary>
    internal abstract Array? MapAhead(string text);

    /// <summary>Empties the table's containers.</summary>
    internal abstract void Clear();
}

internal sealed class TableDef<T> : TableDef where T : class
{
    private readonly Func<T, bool> _put;
    private readonly Action _clear;

    public TableDef(string file, Func<T, bool> put, Action clear) : base(file) { _put = put; _clear = clear; }

    internal override void Clear() => _clear();

    public override Type RowType => typeof(T);

    internal override Array? MapAhead(string text)
    {
        if (text.Length == 0) return null;
        try { return JsonSerializer.Deserialize<T[]>(text, cfm.ReflectionOptions); }
        catch (JsonException) { return null; }
        catch (NotSupportedException) { return null; }
    }

    internal override bool Load(int index)
    {
        var key = cfdata.FileKey(File);
        // The rows mapped ahead are taken only when the digest passes; otherwise the table goes the ordinary way.
        bool read = false;
        string? text = null;
        var ahead = TablePreload.Find(Device.Assets, index, () => { read = true; return text = cfm.ReadTxtFile(File); });
        var rows = ahead is not null && cfm.DigestPasses(ahead.FirstDigest, key) ? ahead.Rows as T[] : null;
        rows ??= cfm.Readcfd<T[]>(File, key, read ? text : cfm.ReadTxtFile(File));
        if (rows is null) return false;
        foreach (var r in rows)
        {
            if (r is null || !_put(r))
            {
                Device.Log.Error(File + " error: repeated or empty row");
                Alert.Show(File + cfdata.ERROR_TEXT);
                return false;
            }
        }
        return true;
    }
}

/// <summary>
/// The read-only game tables, filled once at start-up in file order and never written afterwards.
/// Dictionaries keep their rows in file order.
/// </summary>
#pragma warning disable CS8981 // the game's own lower-case name
public static partial class cfdata
#pragma warning restore CS8981
{
    /// <summary>What the player sees after the file name when a table is unusable.</summary>
    public const string ERROR_TEXT = "配置文件错误";

    /// <summary>The digest file: table file name → digest.</summary>
    public static Dictionary<string, string>? FK;

    /// <summary>True once every table loaded.</summary>
    public static bool Loaded { get; private set; }

    /// <summary>The file names of the tables in loading order.</summary>
    public static IEnumerable<string> FileNames => Tables.Select(t => t.File);

    static cfdata() { GameStatics.Track(Reset); }

    private static void Reset()
    {
        FK = null;
        Loaded = false;
        foreach (var t in _tables) t.Clear();
    }

    /// <summary>A table keyed by <paramref name="key"/> (a row without a key, or with a repeated one, stops the loader).</summary>
    private static OrderedDictionary<TKey, TRow> Dict<TKey, TRow>(string file, Func<TRow, TKey?> key, Func<TRow, bool>? also = null, Action? clear = null)
        where TKey : notnull where TRow : class
    {
        var box = new OrderedDictionary<TKey, TRow>();
        _tables.Add(new TableDef<TRow>(file, r => key(r) is { } k && box.TryAdd(k, r) && (also is null || also(r)), () => { box.Clear(); clear?.Invoke(); }));
        return box;
    }

    /// <summary>A table kept as its rows in file order.</summary>
    private static List<TRow> Rows<TRow>(string file) where TRow : class
    {
        var box = new List<TRow>();
        _tables.Add(new TableDef<TRow>(file, r => { box.Add(r); return true; }, box.Clear));
        return box;
    }

    /// <summary>The text key of two integers: 3 and 12 give "3_12".</summary>
    public static string TextKey(int a, int b) => a.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + b.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads the digest file "key" into <see cref="FK"/>; null when it is missing or not a JSON object.</summary>
    public static void InitFileKey()
    {
        FK = null;
        var text = cfm.ReadTxtFile("key");
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return;
            var fk = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) fk[p.Name] = p.Value.GetString()!;
            FK = fk;
        }
        catch (JsonException) { FK = null; }
    }

    /// <summary>The digest listed for a table file, or null.</summary>
    public static string? FileKey(string fname) => FK is not null && FK.TryGetValue(fname, out var k) ? k : null;

    /// <summary>
    /// Loads every table in order. The first table that cannot be read, fails its digest, cannot be mapped or
    /// repeats a key stops the loader with a message box naming the file; the tables before it stay loaded.
    /// </summary>
    public static bool LoadConfig()
    {
        InitFileKey();
        if (FK is null)
        {
            Device.Log.Error("key error");
            Alert.Show("key" + ERROR_TEXT);
            return false;
        }
        for (int i = 0; i < _tables.Count; i++)
            if (!_tables[i].Load(i)) return false;
        Loaded = true;
        return true;
    }
}
