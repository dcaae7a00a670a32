namespace Yunlan.Engine.Templates;

/// <summary>
/// Screen templates addressed by resource path ("UI/Tip/Alert"). A template is code that builds a detached node
/// tree with named children; instantiating it under an active parent runs the components' Awake and OnEnable
/// at once. A feature may hand in a provider for a path prefix ("UI/Pet/"): it runs once, on the first use of a
/// path under that prefix that has no template yet, and registers that feature's templates (and their art).
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Func<Node>> _builders = new();
    private static readonly List<Provider> _providers = new();

    private sealed class Provider
    {
        public required string Prefix;
        public required Action Register;
        public bool Ran;
    }

    public static void Register(string path, Func<Node> builder) => _builders[path] = builder;

    /// <summary>True when the path has a template now (providers are not run).</summary>
    public static bool Has(string path) => _builders.ContainsKey(path);

    public static IEnumerable<string> Paths => _builders.Keys;

    /// <summary>The prefixes with a provider, in the order they were handed in.</summary>
    public static IEnumerable<string> ProviderPrefixes => _providers.Select(p => p.Prefix);

    /// <summary>
    /// Hands in the provider of every template under <paramref name="prefix"/>. Handing in a prefix again
    /// replaces its provider; one that has run already is not run again.
    /// </summary>
    public static void RegisterProvider(string prefix, Action register)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        ArgumentNullException.ThrowIfNull(register);
        var old = _providers.Find(p => p.Prefix == prefix);
        if (old is not null) { old.Register = register; return; }
        _providers.Add(new Provider { Prefix = prefix, Register = register });
    }

    /// <summary>
    /// True when the path has a template, after running (once each) the providers whose prefix it starts with,
    /// longest prefix first, until one of them registered it.
    /// </summary>
    public static bool Ensure(string path)
    {
        if (_builders.ContainsKey(path)) return true;
        foreach (var p in _providers.Where(p => !p.Ran && path.StartsWith(p.Prefix, StringComparison.Ordinal))
                     .OrderByDescending(p => p.Prefix.Length).ToList())
        {
            p.Ran = true;
            p.Register();
            if (_builders.ContainsKey(path)) return true;
        }
        return false;
    }

    /// <summary>Builds the template's tree, detached (null for an unknown path).</summary>
    public static Node? Build(string path) => Ensure(path) && _builders.TryGetValue(path, out var b) ? b() : null;

    /// <summary>Builds the template and puts it under <paramref name="parent"/>; null for an unknown path.</summary>
    public static Node? Instantiate(string path, Node parent)
    {
        var n = Build(path);
        if (n is null) return null;
        parent.AddChild(n);
        return n;
    }
}
