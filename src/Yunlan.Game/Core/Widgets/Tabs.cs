namespace Yunlan.Game.Core;

/// <summary>One tab button; its child "Select" is the highlight, and its content panel shows with it.</summary>
public sealed class Tab : Component
{
    /// <summary>The panel shown while the tab is selected, or none.</summary>
    public Node? contentPic;
    /// <summary>A locked tab's message (a tab is locked when this is longer than one character).</summary>
    public string lockAlert = "";
    public Node? selectPic;
    private int _index;
    public bool initState;

    public int index
    {
        get => _index;
        set => _index = value;
    }

    protected override void Awake()
    {
        selectPic = Node.Child("Select");
        // A selection made before the tab woke up is applied now, to the highlight and to its panel.
        Apply();
        var b = Node.GetComponent<Button>();
        if (b is not null) b.OnClick += OnClick;
    }

    public void Select(bool value)
    {
        initState = value;
        if (selectPic is null) return;
        Apply();
    }

    private void Apply()
    {
        selectPic?.SetActive(initState);
        contentPic?.SetActive(initState);
    }

    public void OnClick()
    {
        if (lockAlert is { Length: > 1 })
        {
            Alert.Show(lockAlert);
            return;
        }
        for (var p = Node.Parent; p is not null; p = p.Parent)
        {
            var g = p.GetComponent<TabGroup>();
            if (g is null) continue;
            g.SelectIndex(index);
            break;
        }
        SoundBase.Ist?.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>A tab template: the tab frame with a button, the hidden highlight "Select" and the caption "Text".</summary>
    public static Tab Create(Node parent, string name, string caption, float w = 160, float h = 60)
    {
        var n = UiKit.Image(parent, name, SharedArt.Tab, 0, 0, w, h, null, true).Node;
        n.AddComponent(new Button());
        var sel = UiKit.Image(n, "Select", SharedArt.TabSelect, 0, 0, w, h).Node;
        sel.SetActive(false);
        var t = UiKit.Text(n, "Text", caption, 0, 0, w - 12, h, Style.FontBody, Style.Text);
        t.Outline = Style.Outline;
        t.Wrap = false;
        t.ShrinkToFit = true;
        return n.AddComponent(new Tab());
    }
}

/// <summary>
/// A group of tabs with one selected. <see cref="defualIndex"/>: 0 reselects the last tab each time the group
/// is shown, n &gt; 0 selects tab n − 1, a negative value selects nothing.
/// </summary>
public sealed class TabGroup : Component
{
    public int defualIndex;
    public readonly List<Tab> tabList = new();
    private int _curIndex;

    public int CurIndex => _curIndex;

    protected override void Awake()
    {
        foreach (var ch in Node.Children)
        {
            var t = ch.GetComponent<Tab>();
            if (t is null) continue;
            t.index = tabList.Count;
            tabList.Add(t);
        }
    }

    protected override void OnEnable()
    {
        if (defualIndex == 0) SelectIndex(_curIndex);
        else if (defualIndex > 0) SelectIndex(defualIndex - 1);
    }

    public void SelectIndex(int index)
    {
        bool inRange = index >= 0 && index < tabList.Count;
        for (int i = 0; i < tabList.Count; i++) tabList[i].Select(inRange && i == index);
        if (inRange) _curIndex = index;
    }

    /// <summary>A row of tabs named "tab0", "tab1"… with their captions.</summary>
    public static TabGroup Create(Node parent, string name, float x, float y, string[] captions, int defualIndex = 1, float w = 160, float h = 60, float gap = 8)
    {
        var n = UiKit.Box(parent, name, x, y, captions.Length * w + (captions.Length - 1) * gap, h);
        n.AddComponent(new LayoutGroup { Kind = LayoutKind.Horizontal, Spacing = gap, FitContent = false });
        for (int i = 0; i < captions.Length; i++) Tab.Create(n, "tab" + i, captions[i], w, h);
        return n.AddComponent(new TabGroup { defualIndex = defualIndex });
    }
}
