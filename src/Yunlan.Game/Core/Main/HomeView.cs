using Yunlan.Game.Activities;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// The home menu: the feature buttons with their level gates, lock icons and red dots, all from the wiring
/// lists (<see cref="MainButtons"/>, <see cref="Dots.Home"/>). A button below its feature's opening level
/// refuses with "等级达到{0}级后开启"; some buttons are shown only while their feature runs.
/// </summary>
public sealed class HomeView : Component, IDotHost
{
    public const string PATH = "UI/Main/HomeView";
    public const string LOCKED = "等级达到{0}级后开启";
    public const string NOT_OPEN = "功能未开启，敬请期待！";

    /// <summary>The buttons by name, bound when the menu first starts.</summary>
    public readonly Dictionary<string, Button> buttons = new();
    /// <summary>The lock icons and the red dots by name.</summary>
    public readonly Dictionary<string, Node> locks = new(), dots = new();

    public IReadOnlyDictionary<string, Node> DotNodes => dots;

    private static IEnumerable<MenuButton> AllButtons => MainButtons.HomeTop.Concat(MainButtons.HomeBottom);

    protected override void Awake()
    {
        foreach (var row in AllButtons)
        {
            var open = row.Open;
            int gate = row.Gate;
            if (buttons.TryGetValue(row.Name, out var b)) b.OnClick += () => { if (Opened(gate)) open(); };
        }
    }

    protected override void OnEnable()
    {
        Dots.Home.Watch(UpdateRed);
        HeroModRb.mEvent_LevelUp += UpDateLock;
        Online.Server.Event_Switches += UpDateLock;
        UpdateRed();
        UpDateLock();
        StoryModel.GuideHelps(5, GUIDE_TYPE.start);
    }

    protected override void OnDisable()
    {
        Dots.Home.Release(UpdateRed);
        HeroModRb.mEvent_LevelUp -= UpDateLock;
        Online.Server.Event_Switches -= UpDateLock;
    }

    /// <summary>True from the level on; below it the toast names the level.</summary>
    private static bool Opened(int level)
    {
        if (HeroModRb.HeroLv >= level) return true;
        MessageModel.Show(string.Format(CultureInfo.InvariantCulture, LOCKED, level));
        return false;
    }

    // ---- refreshers ----

    /// <summary>Sets every dot of the menu from its row in <see cref="Dots.Home"/>.</summary>
    public void UpdateRed() => Dots.Home.Show(this);

    public void UpDateLock()
    {
        int lv = HeroModRb.HeroLv;
        foreach (var row in AllButtons)
        {
            if (row.Lock is { } l && locks.TryGetValue(l, out var icon)) icon.SetActive(lv < row.Gate);
            if (row.Shown is { } shown && buttons.TryGetValue(row.Name, out var b)) b.Node.SetActive(shown());
        }
        Stack(lowerRow);
    }

    /// <summary>The lower row's buttons, in order; the shown ones close up from the left.</summary>
    public readonly List<Node> lowerRow = new();

    private static void Stack(List<Node> row)
    {
        // More than seven shown: the row keeps its width and its buttons shrink to fit side by side.
        int count = row.Count(n => n.ActiveSelf);
        float k = count > 7 ? -2 * Left / (count - 1) / Step : 1f;
        int i = 0;
        foreach (var n in row)
        {
            if (!n.ActiveSelf) continue;
            n.Position = new System.Numerics.Vector2(Left + i * Step * k, n.Position.Y);
            n.Scale = new System.Numerics.Vector2(k, k);
            i++;
        }
    }

    // ---- template ----

    /// <summary>The grid below the battle scene: two rows of seven, each button 92 wide.</summary>
    private const float Left = -306, Step = 102, Row1 = 212, Row2 = 318, R = 38;

    /// <summary>
    /// The home menu: two rows of round buttons between the battle scene and the task line, the features above
    /// and the tasks, gifts and events below (the shown ones close up from the left). The menu itself lets clicks
    /// through to the scene.
    /// </summary>
    public static Node Build()
    {
        MainArt.Define();
        MenuIcons.Define();
        var root = UiKit.Screen("HomeView");
        var view = new HomeView();
        var nodes = new Dictionary<string, Node>();
        for (int i = 0; i < MainButtons.HomeTop.Count; i++)
        {
            var row = MainButtons.HomeTop[i];
            nodes[row.Name] = MenuButton(root, view, row.Name, row.Caption, Left + i * Step, Row1);
        }
        for (int i = 0; i < MainButtons.HomeBottom.Count; i++)
        {
            var row = MainButtons.HomeBottom[i];
            nodes[row.Name] = MenuButton(root, view, row.Name, row.Caption, Left + i * Step, Row2);
            view.lowerRow.Add(nodes[row.Name]);
        }
        foreach (var row in Dots.Home.Rows)
            if (row.Name is { } name && row.Button is { } on) view.dots[name] = MainArt.Dot(nodes[on], name, R);
        foreach (var row in AllButtons)
            if (row.Lock is { } l) view.locks[l] = LockIcon(nodes[row.Name], l);
        root.AddComponent(view);
        return root;
    }

    /// <summary>A round menu button: the feature's painted icon, its name on a plate across the lower rim.</summary>
    private static Node MenuButton(Node root, HomeView view, string name, string caption, float x, float y)
    {
        var n = UiKit.Box(root, name, x, y, 92, 92);
        n.AddComponent(new Image { Sprite = MainArt.MenuButton, Sliced = false, RaycastTarget = true });
        view.buttons[name] = n.AddComponent(new Button());
        UiKit.Image(n, "icon", MenuIcons.Of(name), 0, -9, 62, 62);
        UiKit.Image(n, "plate", MainArt.Plate, 0, 32, 88, 30);
        var t = UiKit.Text(n, "Text", caption, 0, 32, 84, 30, Style.FontSmall, Style.Text);
        t.Outline = Style.Outline;
        t.Wrap = false;
        return n;
    }

    private static Node LockIcon(Node button, string name)
    {
        var n = UiKit.Image(button, name, MainArt.Lock, R - 4, R - 4, 30, 34).Node;
        n.SetActive(false);
        return n;
    }
}
