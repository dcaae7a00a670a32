/*
 * Keeps one process-wide table from resource path to figure data, where registering a path again
 * replaces its entry and looking up a null or unknown path gives null.
 */
namespace Yunlan.Engine.Figures;

/// <summary>Skeletal figure data addressed by resource path ("Monster/Mon0", "Pet/Pet2/P").</summary>
public static class FigureRegistry
{
    private static readonly Dictionary<string, FigureData> _data = new();

    public static void Register(string path, FigureData data) => _data[path] = data;
    public static bool Has(string path) => _data.ContainsKey(path);
    public static FigureData? Get(string? path) => path is not null && _data.TryGetValue(path, out var d) ? d : null;
    public static IEnumerable<string> Paths => _data.Keys;
}
