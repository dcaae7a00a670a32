/*
 * Checks how the template registry runs providers, callbacks that register templates under a path
 * prefix, only when a path is asked for and not yet known. Build and Ensure trigger them, and each
 * test counts or logs the runs to see which ran and in what order. The registry is static and
 * shared by the tests, so each one works under a prefix of its own.
 */
using Yunlan.Engine;
using Yunlan.Engine.Templates;

namespace Yunlan.Engine.Tests;

public class TemplateProviderTests
{
    /// <summary>
    /// A new GUID per call keeps registrations left by one test from matching the paths of another.
    /// </summary>
    private static string Fresh() => "Test/" + Guid.NewGuid().ToString("N") + "/";

    [Fact]
    public void A_provider_runs_once_on_the_first_use_of_its_prefix_and_not_before()
    {
        var prefix = Fresh();
        int runs = 0;
        TemplateRegistry.RegisterProvider(prefix, () =>
        {
            runs++;
            TemplateRegistry.Register(prefix + "A", () => new Node("A"));
            TemplateRegistry.Register(prefix + "B", () => new Node("B"));
        });
        Assert.Equal(0, runs);
        // Has only looks: had it run the provider, A would be registered by now and the answer
        // true.
        Assert.False(TemplateRegistry.Has(prefix + "A"));

        Assert.Equal("A", TemplateRegistry.Build(prefix + "A")!.Name);
        Assert.Equal("B", TemplateRegistry.Build(prefix + "B")!.Name);
        // The prefix matches but its provider registers no C. The second call shows that a miss
        // does not run the provider again.
        Assert.Null(TemplateRegistry.Build(prefix + "C"));
        Assert.Null(TemplateRegistry.Build(prefix + "C"));
        Assert.Equal(1, runs);

        // Handing the prefix in again (a new game) keeps what ran.
        TemplateRegistry.RegisterProvider(prefix, () => runs++);
        Assert.False(TemplateRegistry.Ensure(prefix + "D"));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_longest_matching_prefix_runs_first_and_a_shorter_one_only_when_still_missing()
    {
        var prefix = Fresh();
        var ran = new List<string>();
        TemplateRegistry.RegisterProvider(prefix, () => { ran.Add("folder"); TemplateRegistry.Register(prefix + "List", () => new Node("List")); });
        TemplateRegistry.RegisterProvider(prefix + "Forge", () => { ran.Add("forge"); TemplateRegistry.Register(prefix + "ForgeView", () => new Node("ForgeView")); });

        // Both prefixes match ForgeView. The match is on plain text, not on whole folders, and
        // once the longer one has supplied the template the shorter is left alone.
        Assert.True(TemplateRegistry.Ensure(prefix + "ForgeView"));
        Assert.Equal(new[] { "forge" }, ran);
        // "Forge" is no prefix of "List", so only the folder provider is left to run.
        Assert.True(TemplateRegistry.Ensure(prefix + "List"));
        Assert.Equal(new[] { "forge", "folder" }, ran);
    }

    [Fact]
    public void A_path_without_a_matching_provider_stays_unknown()
    {
        var prefix = Fresh();
        TemplateRegistry.RegisterProvider(prefix + "Pet/", () => TemplateRegistry.Register(prefix + "Pet/Bag", () => new Node("Bag")));
        Assert.False(TemplateRegistry.Ensure(prefix + "Shop/View"));
        Assert.Null(TemplateRegistry.Instantiate(prefix + "Shop/View", new Node("parent")));
        // An empty prefix would match every path, and registering one throws.
        Assert.Throws<ArgumentException>(() => TemplateRegistry.RegisterProvider("", () => { }));
    }
}
