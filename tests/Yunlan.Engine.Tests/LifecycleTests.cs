/*
 * Checks when components are woken, updated, disabled and destroyed, and when their delayed calls
 * fire. Probe components write entries such as "Awake:window" to a list shared by the test, and
 * the assertions compare that list in order. LifecycleTests changes a node tree by adding, hiding,
 * detaching and destroying nodes, mostly without running frames. DelayedCallTests runs a
 * HeadlessHost with a fixed step, so that delays can be counted in frames. Tests clear the log
 * between phases, so an assertion sees just what happened since the last clear.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Templates;

namespace Yunlan.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Shared by the probes of one test. xUnit creates a new instance of the class for each test,
    /// so entries do not leak from one to the next.
    /// </summary>
    private readonly List<string> _log = new();

    // window
    //   header            (probe)
    //     title           (probe)
    //   details (off)     (probe)
    //     line            (probe)
    private Node BuildWindow()
    {
        var window = new Node("window");
        window.AddComponent(new Probe(_log, "window"));
        var header = window.AddChild("header");
        header.AddComponent(new Probe(_log, "header"));
        header.AddChild("title").AddComponent(new Probe(_log, "title"));
        var details = window.AddChild("details");
        // Switched off while still detached, so the details branch is already inactive when the
        // window joins a scene.
        details.SetActive(false);
        details.AddComponent(new Probe(_log, "details"));
        details.AddChild("line").AddComponent(new Probe(_log, "line"));
        return window;
    }

    [Fact]
    public void Template_added_under_an_active_parent_wakes_and_enables_at_once_parents_first()
    {
        var scene = new Scene();
        // Registers the method, not a node: each Build or Instantiate runs it again and yields a
        // fresh window whose probes write to this test's log.
        TemplateRegistry.Register("UI/Test/LifecycleWindow", BuildWindow);

        var n = TemplateRegistry.Build("UI/Test/LifecycleWindow")!;
        Assert.Empty(_log); // detached: nothing runs yet

        scene.Root.AddChild(n);
        // A component gets Awake and OnEnable together before its children get either; there is no
        // separate pass for waking the whole tree first.
        Assert.Equal(new[]
        {
            "Awake:window", "OnEnable:window", "Awake:header", "OnEnable:header", "Awake:title", "OnEnable:title",
        }, _log);

        _log.Clear();
        // Instantiate builds and attaches in one call, so the six entries are there at once.
        var again = TemplateRegistry.Instantiate("UI/Test/LifecycleWindow", scene.Root)!;
        Assert.Equal("Awake:window", _log[0]);
        Assert.Equal(6, _log.Count);
        Assert.Same(scene.Root, again.Parent);
    }

    [Fact]
    public void Inactive_child_gets_neither_awake_nor_enable_until_it_is_activated()
    {
        var scene = new Scene();
        var window = BuildWindow();
        scene.Root.AddChild(window);
        Assert.DoesNotContain(_log, l => l.EndsWith(":details") || l.EndsWith(":line"));

        _log.Clear();
        // Activating the branch wakes its inner node too, parent first, just as adding it to the
        // scene would have done.
        window.Child("details")!.SetActive(true);
        Assert.Equal(new[] { "Awake:details", "OnEnable:details", "Awake:line", "OnEnable:line" }, _log);
    }

    [Fact]
    public void Adding_under_an_inactive_parent_waits_for_the_parent()
    {
        var scene = new Scene();
        var layer = scene.Root.AddChild("layer");
        layer.SetActive(false);
        // The window itself is active, but its parent is not, and that alone holds everything
        // back.
        layer.AddChild(BuildWindow());
        Assert.Empty(_log);
        layer.SetActive(true);
        Assert.Equal("Awake:window", _log[0]);
        // Three nodes with two entries each; details is still off by its own flag and stays silent
        // when the layer comes on.
        Assert.Equal(6, _log.Count);
    }

    [Fact]
    public void Disabling_runs_children_before_parents_and_enabling_again_does_not_wake_again()
    {
        var scene = new Scene();
        var window = BuildWindow();
        scene.Root.AddChild(window);
        window.Child("details")!.SetActive(true);

        _log.Clear();
        window.SetActive(false);
        // Children come before their parent, yet siblings keep their order: the header branch
        // finishes before the details branch. It is not a plain reversal of the enabling order.
        Assert.Equal(new[] { "OnDisable:title", "OnDisable:header", "OnDisable:line", "OnDisable:details", "OnDisable:window" }, _log);

        _log.Clear();
        window.SetActive(true);
        // There are no Awake entries, because waking happens once per component. The details
        // branch returns too, since hiding the window left its own active flag on.
        Assert.Equal(new[] { "OnEnable:window", "OnEnable:header", "OnEnable:title", "OnEnable:details", "OnEnable:line" }, _log);
    }

    [Fact]
    public void Destroy_disables_then_destroys_and_only_woken_components_see_OnDestroy()
    {
        var scene = new Scene();
        var window = BuildWindow();
        scene.Root.AddChild(window);
        _log.Clear();
        window.Destroy();
        Assert.Equal(new[] { "OnDisable:title", "OnDisable:header", "OnDisable:window" }, _log.Where(l => l.StartsWith("OnDisable")));
        // Window, header and title were woken. Details and line were never active in the scene, so
        // they get no OnDestroy.
        Assert.Equal(3, _log.Count(l => l.StartsWith("OnDestroy")));
        Assert.DoesNotContain("OnDestroy:details", _log);
        Assert.Empty(scene.Root.Children);
    }

    [Fact]
    public void Detached_node_is_disabled_while_still_in_the_scene_and_rejoins_the_frame_order_at_the_end()
    {
        var host = new HeadlessHost();
        var a = host.Scene.Root.AddChild("a");
        var pa = a.AddComponent(new Probe(_log, "a"));
        var b = host.Scene.Root.AddChild("b");
        b.AddComponent(new Probe(_log, "b"));
        host.Frame();
        // Filtered, because the first frame's log also holds the entries from waking and enabling.
        Assert.Equal(new[] { "Update:a", "Update:b" }, _log.Where(l => l.StartsWith("Update")));

        a.SetParent(null);
        // The probe noted during OnDisable that it still had a scene, so components can use the
        // scene to clean up while being detached.
        Assert.True(pa.SceneSetInOnDisable);
        _log.Clear();
        host.Frame();
        Assert.Equal(new[] { "Update:b" }, _log);

        host.Scene.Root.AddChild(a);
        _log.Clear();
        host.Frame();
        // enabled again after b, so it now runs after b
        Assert.Equal(new[] { "Update:b", "Update:a" }, _log.Where(l => l.StartsWith("Update")));
    }
}

public class DelayedCallTests
{
    private readonly List<string> _log = new();

    /// <summary>
    /// Gives a probe that is past its first frame, in a host where one frame lasts 0.25 seconds.
    /// The log is cleared so that only entries from the test itself remain.
    /// </summary>
    private (HeadlessHost host, Probe probe) Fixture()
    {
        var host = new HeadlessHost { FixedStep = 0.25f };
        var probe = host.Scene.Root.AddChild("n").AddComponent(new Probe(_log, "p"));
        host.Frame(); // Start has run
        _log.Clear();
        return (host, probe);
    }

    /// <summary>
    /// Runs frames until the entry shows up and returns the number of the frame that logged it,
    /// counting from 1, or -1 if it has not come after max frames.
    /// </summary>
    private int FramesUntil(HeadlessHost host, string entry, int max = 10)
    {
        for (int i = 1; i <= max; i++)
        {
            host.Frame();
            if (_log.Contains(entry)) return i;
        }
        return -1;
    }

    /// <summary>
    /// A call fires in the first frame where the elapsed time reaches the delay. Asked between
    /// frames, 0.6 needs three steps (0.25, 0.5, 0.75). Asked from Update, a delay of 0 still fires
    /// in the same frame, while 0.25 has to wait for the next step.
    /// </summary>
    [Theory]
    // asked between frames: the following frames' steps count
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.25f, 1)]
    [InlineData(false, 0.5f, 2)]
    [InlineData(false, 0.6f, 3)]
    // asked during a frame: that frame's step was spent before the call and does not count
    [InlineData(true, 0f, 1)]
    [InlineData(true, 0.25f, 2)]
    [InlineData(true, 0.5f, 3)]
    public void Delayed_call_fires_in_the_frame_its_time_is_reached(bool fromUpdate, float delay, int frame)
    {
        var (host, probe) = Fixture();
        if (fromUpdate)
        {
            bool asked = false;
            // The flag limits this to the first update; without it the probe would ask again in
            // every frame.
            probe.OnUpdate = () => { if (!asked) { asked = true; probe.Invoke(probe.Ping, delay); } };
        }
        else probe.Invoke(probe.Ping, delay);

        // frames are counted from the one in which the call was asked (fromUpdate) or the next one
        int fired = FramesUntil(host, "Ping:p");
        Assert.Equal(frame, fired);
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
        Assert.Equal(1, _log.Count(l => l == "Ping:p"));
        // Four more frames add a full second, enough to show that the call does not repeat.
        host.Frames(4);
        Assert.Equal(1, _log.Count(l => l == "Ping:p"));
    }

    [Fact]
    public void Delayed_call_fires_after_the_components_update()
    {
        var (host, probe) = Fixture();
        probe.Invoke(probe.Ping, 0.25f);
        host.Frame();
        Assert.Equal(new[] { "Update:p", "Ping:p" }, _log);
    }

    [Fact]
    public void IsInvoking_and_CancelInvoke_work_by_method_name()
    {
        var (host, probe) = Fixture();
        probe.Invoke(probe.Ping, 0.5f);
        probe.Invoke(probe.Pong, 0.5f);
        Assert.True(probe.IsInvoking("Ping"));
        Assert.True(probe.IsInvoking("Pong"));
        // The probe's Start has already run, but it was not asked for through Invoke, so it does
        // not count as pending.
        Assert.False(probe.IsInvoking("Start"));

        probe.CancelInvoke("Ping");
        Assert.False(probe.IsInvoking("Ping"));
        Assert.True(probe.IsInvoking("Pong"));
        host.Frames(4);
        Assert.DoesNotContain("Ping:p", _log);
        Assert.Contains("Pong:p", _log);

        probe.Invoke(probe.Ping, 0.25f);
        probe.Invoke(probe.Pong, 0.25f);
        // Without a name it cancels both pending calls.
        probe.CancelInvoke();
        host.Frames(4);
        Assert.Equal(0, _log.Count(l => l == "Ping:p"));
        // The log was not cleared, so this one entry is from the first round.
        Assert.Equal(1, _log.Count(l => l == "Pong:p"));
    }

    [Fact]
    public void A_call_cancelled_by_another_call_due_in_the_same_frame_never_fires()
    {
        var (host, probe) = Fixture();
        // The lambda is asked first and must run first, as it removes a call that is due in the
        // very same frame. Pending calls therefore have to be checked again just before they run,
        // not collected once and then fired.
        probe.Invoke(() => { _log.Add("first"); probe.CancelInvoke("Ping"); }, 0.25f);
        probe.Invoke(probe.Ping, 0.25f);
        host.Frames(3);
        Assert.Contains("first", _log);
        Assert.DoesNotContain("Ping:p", _log);
    }

    [Fact]
    public void Calls_of_a_destroyed_component_never_fire()
    {
        var (host, probe) = Fixture();
        probe.Invoke(probe.Ping, 0.25f);
        probe.Node.Destroy();
        host.Frames(3);
        Assert.DoesNotContain("Ping:p", _log);
    }
}
