using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>One file the generator writes into assets/Config.</summary>
public sealed record GeneratedFile(string Name, string Text)
{
    /// <summary>The bytes on disk: UTF-8 without a byte-order mark.</summary>
    public byte[] Bytes => new UTF8Encoding(false).GetBytes(Text);
}

/// <summary>
/// Writes the 46 game tables and their digest file "key". Output is deterministic: rows in rule order, one row
/// per line, members in field order, fields at their default left out, "\n" line ends.
/// </summary>
public static class TableGenerator
{
    /// <summary>The name of the digest file.</summary>
    public const string KeyFile = "key";

    private static readonly JsonSerializerOptions RowOptions = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        WriteIndented = false,
    };

    /// <summary>Every rule in this tool, found by reflection.</summary>
    public static IReadOnlyList<ITableRule> DefaultRules()
        => typeof(TableGenerator).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && !t.IsInterface && typeof(ITableRule).IsAssignableFrom(t))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (ITableRule)Activator.CreateInstance(t)!)
            .ToList();

    /// <summary>
    /// The 46 tables in loading order followed by "key", whose entries are Encrypt(Encrypt(text) + salt).
    /// Throws when a rule names no table, two rules name the same table, or a row is not of the table's class.
    /// </summary>
    public static IReadOnlyList<GeneratedFile> Generate(string salt, IEnumerable<ITableRule>? rules = null)
    {
        var byFile = new Dictionary<string, ITableRule>(StringComparer.Ordinal);
        foreach (var r in rules ?? DefaultRules())
        {
            if (!cfdata.Tables.Any(t => t.File == r.File))
                throw new InvalidOperationException(r.GetType().Name + ": no game table is called " + r.File);
            if (!byFile.TryAdd(r.File, r))
                throw new InvalidOperationException("two rules fill " + r.File + ": " + byFile[r.File].GetType().Name + " and " + r.GetType().Name);
        }

        var files = new List<GeneratedFile>();
        var key = new StringBuilder("{\n");
        for (int i = 0; i < cfdata.Tables.Count; i++)
        {
            var table = cfdata.Tables[i];
            var text = byFile.TryGetValue(table.File, out var rule) ? Write(table, rule) : "[]\n";
            files.Add(new GeneratedFile(table.File, text));
            key.Append("  \"").Append(table.File).Append("\": \"").Append(cfm.Encrypt(cfm.Encrypt(text) + salt)).Append('"');
            key.Append(i + 1 < cfdata.Tables.Count ? ",\n" : "\n");
        }
        key.Append("}\n");
        files.Add(new GeneratedFile(KeyFile, key.ToString()));
        return files;
    }

    private static string Write(TableDef table, ITableRule rule)
    {
        var lines = new List<string>();
        foreach (var row in rule.Rows())
        {
            if (row is null || row.GetType() != table.RowType)
                throw new InvalidOperationException(rule.GetType().Name + ": a row of " + table.File + " must be a " + table.RowType.Name);
            lines.Add(JsonSerializer.Serialize(row, table.RowType, RowOptions));
        }
        return lines.Count == 0 ? "[]\n" : "[\n" + string.Join(",\n", lines) + "\n]\n";
    }

    /// <summary>Writes the files into <paramref name="configDir"/>, replacing what is there; returns how many changed.</summary>
    public static int WriteTo(string configDir, IReadOnlyList<GeneratedFile> files)
    {
        Directory.CreateDirectory(configDir);
        int changed = 0;
        foreach (var f in files)
        {
            var path = Path.Combine(configDir, f.Name);
            var bytes = f.Bytes;
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            File.WriteAllBytes(path, bytes);
            changed++;
        }
        var expected = files.Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(configDir))
            if (!expected.Contains(Path.GetFileName(path))) { File.Delete(path); changed++; }
        return changed;
    }
}

/// <summary>Finds the repository: the folder that holds Yunlan.slnx.</summary>
public static class RepoRoot
{
    public static string? Find(params string?[] starts)
    {
        foreach (var s in starts)
        {
            for (var d = s is null ? null : new DirectoryInfo(s); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return d.FullName;
        }
        return null;
    }

    public static string? Find() => Find(Environment.CurrentDirectory, AppContext.BaseDirectory, Path.GetDirectoryName(Assembly.GetEntryAssembly()?.Location));
}
