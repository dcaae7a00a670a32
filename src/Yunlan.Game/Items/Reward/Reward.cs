namespace Yunlan.Game.Items;

/// <summary>
/// The reward pop-up: a title, a content line, one cell per reward entry, a confirm button and an optional
/// advert button. Pop-ups are pooled; at most five show at once. Showing one grants nothing: the producer has
/// already put the list into the bags.
/// </summary>
public sealed class Reward : Component, ICellList
{
    public const string PATH = "UI/Tip/Reward";
    /// <summary>Seconds of the count-down.</summary>
    public const int TIME = 10;
    /// <summary>The key whose keyed pop-up closes itself.</summary>
    public const int ID_STAGE_BOSS = 1;
    /// <summary>Pop-ups that may show at once.</summary>
    public const int MAX_SHOWN = 5;

    public static CellList<Reward> viewList = new(ResourceType.Root, PATH);
    public static Dictionary<int, Reward> viewDic = new();

    /// <summary>Raised when the player confirms, before the pop-up hides.</summary>
    public EventType? mEvent_onclick;
    /// <summary>Raised when the player presses the advert button; the pop-up stays.</summary>
    public EventType? mEvent_onclickAd;

    public Node layout = null!;
    public CellList<MixItem> cellList = new(ResourceType.Root, MixItem.PATH);
    /// <summary>Title.</summary>
    public Label msg = null!;
    /// <summary>Content line.</summary>
    public Label txt = null!;
    public Label btnLable1 = null!;
    public Label adLable = null!;
    public Button yesBtn = null!, adBtn = null!;
    public string btnStr = "";
    public int count = TIME;
    public bool autoClose;
    public List<MixVo> list = new();
    private bool isHide;

    static Reward() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        viewList = new CellList<Reward>(ResourceType.Root, PATH);
        viewDic = new Dictionary<int, Reward>();
    }

    /// <summary>
    /// Shows a reward list; null when five pop-ups already show (the rewards are granted all the same). A caller
    /// may add handlers to the returned pop-up's events.
    /// </summary>
    public static Reward? Show(string str, List<MixVo>? data, string content, string btn1, string adlable)
    {
        if (viewList.ItemNum() > MAX_SHOWN - 1) return null;
        var r = Take();
        r?.SetData(str, data, content, btn1, adlable);
        return r;
    }

    /// <summary>A pop-up from the pool under the window layer (the first hidden one, or a new one); null without a scene.</summary>
    private static Reward? Take()
    {
        var layer = Main.Ist?.winLayer;
        if (layer is null || layer.IsDestroyed || layer.Scene is null) return null;
        return viewList.CreateItem(layer);
    }

    /// <summary>
    /// The keyed pop-up of an id, taken from the pool on first call and kept while it shows (visible, not yet
    /// filled; the caller fills it). The key of the stage boss counts down and closes itself.
    /// </summary>
    public static Reward? View(int id)
    {
        if (viewDic.TryGetValue(id, out var kept)) return kept;
        var r = Take();
        if (r is null) return null;
        viewDic[id] = r;
        if (id == ID_STAGE_BOSS) r.autoClose = true;
        return r;
    }

    /// <summary>How many pop-ups the pool holds, shown or hidden.</summary>
    public static int TestCount() => viewList.list.Count;

    public void SetData(string str, List<MixVo>? data, string content, string btn1, string adlable)
    {
        msg.Text = str ?? "";
        list = data ?? new List<MixVo>();
        btnStr = btn1 ?? "";
        count = TIME;
        btnLable1.Text = btnStr;
        cellList.Clear();
        foreach (var vo in list) cellList.CreateItem(layout).SetData(vo);
        FitLayout(list.Count);
        IsHide = false;
        Node.SetAsLastSibling();
        bool ad = !string.IsNullOrEmpty(adlable);
        adBtn.Node.SetActive(ad);
        yesBtn.Node.Position = new Vector2(ad ? -140 : 0, yesBtn.Node.Position.Y);
        adLable.Text = adlable ?? "";
        txt.Text = content ?? "";
    }

    /// <summary>
    /// Up to five cells a row, centred; the panel grows from one row to two, and more than two rows scroll.
    /// </summary>
    private void FitLayout(int n)
    {
        var grid = layout.GetComponent<LayoutGroup>()!;
        grid.Columns = Math.Clamp(n, 1, ROW);
        int rows = Math.Clamp((n + ROW - 1) / ROW, 1, 2);
        float listH = rows * (ItemCellArt.CellH + grid.GridSpacing.Y) + grid.PaddingTop;
        float h = TOP + listH + BOTTOM;
        float top = -h / 2;
        var view = layout.Parent!;
        view.Size = new Vector2(view.Size.X, listH);
        view.Position = new Vector2(0, top + TOP + listH / 2);
        Node.Child("bg")!.Size = new Vector2(PANEL_W, h);
        Move(msg.Node, top + 50);
        Move(Node.Child("msgLine"), top + 78);
        Move(txt.Node, top + 112);
        Move(yesBtn.Node, h / 2 - 66);
        Move(adBtn.Node, h / 2 - 66);
        grid.Rebuild();
        var sv = view.GetComponent<ScrollView>();
        if (sv is not null) sv.Offset = Vector2.Zero;
    }

    private static void Move(Node? n, float y)
    {
        if (n is not null) n.Position = new Vector2(n.Position.X, y);
    }

    private const float PANEL_W = 640, TOP = 136, BOTTOM = 120;

    /// <summary>Cells in a row.</summary>
    private const int ROW = 5;

    protected override void Awake()
    {
        yesBtn.OnClick += OnClickYes;
        adBtn.OnClick += OnClickAd;
    }

    protected override void OnEnable()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>Hidden by a button, by <see cref="CloseView"/> or with its layer: back to the pool, cleared.</summary>
    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        mEvent_onclick = null;
        mEvent_onclickAd = null;
        cellList.Clear();
        txt.Text = "";
        isHide = true;
        autoClose = false;
        // A keyed pop-up is keyed only while it shows; the next View of its id takes a fresh one.
        foreach (var (id, r) in viewDic.ToList())
            if (r == this) viewDic.Remove(id);
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    /// <summary>The count-down step of the shared one-second timer.</summary>
    public void OnTimer()
    {
        if (!autoClose) return;
        count--;
        if (count <= 0) OnClickYes();
        else btnLable1.Text = btnStr + "(" + count + ")";
    }

    public void OnClickYes()
    {
        mEvent_onclick?.Invoke();
        IsHide = true;
    }

    public void OnClickAd() => mEvent_onclickAd?.Invoke();

    public void CloseView() => IsHide = true;

    // ---- pooled cell ----

    public Node Obj => Node;

    public bool IsHide
    {
        get => isHide;
        set
        {
            isHide = value;
            Node.SetActive(!value);
        }
    }

    public void Dispose() => Node.Destroy();

    /// <summary>
    /// The template: a veil, the panel with the title "msg", the content line "txt", the cell grid "layout", the
    /// confirm button "yesBtn" and the advert button "adBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("Reward");
        UiKit.Window(root, 640, 520, null);
        var title = UiKit.Title(root, "msg", "", 0, -206, 500);
        var content = UiKit.Text(root, "txt", "", 0, -146, 560, 40, Style.FontBody, Style.TextDim);

        var grid = ItemCellArt.ScrollGrid(root, new Vector2(600, 2 * (ItemCellArt.CellH + 8) + 4), new Vector2(0, 16), ROW, new Vector2(4, 8), 4);

        var yes = UiKit.Button(root, "yesBtn", "确定", 0, 196, 220, 72);
        // Escape confirms, as the one way out of the pop-up.
        yes.Node.AddComponent(new EscapeButton());
        var ad = UiKit.Button(root, "adBtn", "", 140, 196, 220, 72);
        ad.Node.SetActive(false);
        root.AddComponent(new Reward
        {
            msg = title, txt = content, layout = grid, yesBtn = yes, adBtn = ad,
            btnLable1 = UiKit.Caption(yes), adLable = UiKit.Caption(ad),
        });
        return root;
    }
}
