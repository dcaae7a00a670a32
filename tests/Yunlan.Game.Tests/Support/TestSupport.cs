using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Tables;

namespace Yunlan.Game.Tests;

/// <summary>The repository the tests run in.</summary>
internal static class TestRepo
{
    public static string Root { get; } = RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no Yunlan.slnx above " + AppContext.BaseDirectory);
    public static string Assets => Path.Combine(Root, "assets");
    public static string Config => Path.Combine(Assets, "Config");
    private static readonly DiskAssetFolder Shipped = new(Assets);

    /// <summary>
    /// The shipped asset folder, one for the whole test run: its tables are mapped once, on workers, and every boot
    /// on it files the same read-only rows (the digests are still checked at each boot).
    /// </summary>
    public static DiskAssetFolder AssetFolder()
    {
        TablePreload.Start(Shipped);
        return Shipped;
    }
}

/// <summary>
/// An asset folder with a known table salt and all 46 tables, each "[]" unless set, with right digests unless
/// a test changes a file after signing or sets its key entry.
/// </summary>
public sealed class TableFixture
{
    public const string Salt = "TestSalt12345678";

    private readonly Dictionary<string, string> _tables = cfdata.FileNames.ToDictionary(f => f, _ => "[]");
    private readonly Dictionary<string, string?> _keyOverrides = new();
    private readonly Dictionary<string, string?> _afterSigning = new();

    public TableFixture Set(string file, string json) { _tables[file] = json; return this; }

    /// <summary>Replaces the file's text after its digest was computed (null removes the file).</summary>
    public TableFixture Tamper(string file, string? text) { _afterSigning[file] = text; return this; }

    /// <summary>Sets the file's entry in "key" (null leaves it out).</summary>
    public TableFixture Key(string file, string? entry) { _keyOverrides[file] = entry; return this; }

    public static string Digest(string text) => cfm.Encrypt(cfm.Encrypt(text) + Salt);

    public MemoryAssetFolder Build()
    {
        var a = new MemoryAssetFolder();
        a.Files["settings.json"] = "{\"tableSalt\":\"" + Salt + "\"}";
        var key = new System.Text.Json.Nodes.JsonObject();
        foreach (var (file, text) in _tables)
        {
            a.Files["Config/" + file] = text;
            var entry = _keyOverrides.TryGetValue(file, out var k) ? k : Digest(text);
            if (entry is not null) key[file] = entry;
        }
        foreach (var (file, text) in _afterSigning)
            if (text is null) a.Files.Remove("Config/" + file); else a.Files["Config/" + file] = text;
        a.Files["Config/key"] = key.ToJsonString();
        return a;
    }
}

/// <summary>Names of the handlers of an event, in the order they run.</summary>
internal static class Handlers
{
    public static string[] Of(Delegate? d)
        => d is null ? Array.Empty<string>() : d.GetInvocationList().Select(h => h.Method.DeclaringType!.Name + "." + h.Method.Name).ToArray();
}

/// <summary>
/// Changed copies of table rows. The rows of the shipped tables are shared by every game of the test run and are
/// never written: a test that wants a different row puts a changed copy where the game reads it.
/// </summary>
internal static class RowCopy
{
    private static readonly System.Reflection.MethodInfo Clone =
        typeof(object).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

    /// <summary>A copy of the row (its fields copied one by one) with the change made to the copy.</summary>
    public static T With<T>(this T row, Action<T> change) where T : class
    {
        var copy = (T)Clone.Invoke(row, null)!;
        change(copy);
        return copy;
    }
}
