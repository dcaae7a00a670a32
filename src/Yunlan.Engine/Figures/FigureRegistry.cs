namespace Yunlan.Engine.Figures;

// Stand-in until the figure runtime lands: the set of known figure paths.

/// <summary>Skeletal figure data addressed by resource path.</summary>
public static class FigureRegistry
{
    private static readonly HashSet<string> _paths = new();

    public static void Register(string path) => _paths.Add(path);
    public static bool Has(string path) => _paths.Contains(path);
}
