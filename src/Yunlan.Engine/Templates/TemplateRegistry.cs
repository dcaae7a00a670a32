namespace Yunlan.Engine.Templates;

/// <summary>
/// Screen templates addressed by resource path ("UI/Tip/Alert"). A template is code that builds a detached node
/// tree with named children; instantiating it under an active parent runs the components' Awake and OnEnable
/// at once.
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Func<Node>> _builders = new();

    public static void Register(string path, Func<Node> builder) => _builders[path] = builder;
    public static bool Has(string path) => _builders.ContainsKey(path);
    public static IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Builds the template's tree, detached (null for an unknown path).</summary>
    public static Node? Build(string path) => _builders.TryGetValue(path, out var b) ? b() : null;

    /// <summary>Builds the template and puts it under <paramref name="parent"/>; null for an unknown path.</summary>
    public static Node? Instantiate(string path, Node parent)
    {
        var n = Build(path);
        if (n is null) return null;
        parent.AddChild(n);
        return n;
    }

    internal static void Clear() => _builders.Clear();
}
