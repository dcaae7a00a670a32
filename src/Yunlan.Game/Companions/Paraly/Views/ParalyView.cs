using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly window: the six worn slots over the bag, the wear-best button (lit while a slot has a better bag
/// item) and the merge-all button. A slot's dot says that its worn item can be strengthened.
/// </summary>
public sealed class ParalyView : GearWindow<HeroParaly, ParalyItem, ParalyVo>
{
    /// <summary>
    /// The window's dots: the slots' dots, each from its slot's worn item (it can be strengthened now), and the
    /// best button's dot (a better item waits in the bag for some slot), after the notifier and every list change.
    /// </summary>
    public static readonly DotTable<ParalyView> RedDots = new(Rows(
        DotEvent.Of("ParalyModRb.mEvent_updateList", h => ParalyModRb.mEvent_updateList += h, h => ParalyModRb.mEvent_updateList -= h),
        DotEvent.Update<ParalyRbPt>()));

    private static DotRow<ParalyView>[] Rows(params DotEvent[] events) => new DotRow<ParalyView>[]
    {
        new(v => v.SlotDots(), events),
        new(v => v.bestRed, () => AnyBetter(t => ParalyModRb.Ist.BestParalyOnBag(t) is not null), events),
    };

    /// <summary>A slot's dot: its worn item can be strengthened now.</summary>
    private void SlotDots()
    {
        foreach (var cell in dragons)
        {
            var used = ParalyModRb.Ist.GetParalyUsed(cell.type);
            cell.item.ShowRed(used is not null && used.Check_Up() == 0);
        }
    }

    public const string PATH = "UI/Paraly/ParalyView";

    public Button compBtn = null!;
    public ParalyListView bag = null!;

    protected override void Awake()
    {
        bestBtn.OnClick += OnClickBestAll;
        compBtn.OnClick += OnClickCompAll;
        closeBtn.OnClick += CloseView;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ParalyModRb.mEvent_updateList += UpdateRbView;
        RedDots.Watch(UpdateRed);
        UpdateRbView();
    }

    protected override void OnDisable()
    {
        ParalyModRb.mEvent_updateList -= UpdateRbView;
        RedDots.Release(UpdateRed);
    }

    public void UpdateRbView()
    {
        bool any = false;
        foreach (var cell in dragons)
        {
            cell.SetData(ParalyModRb.Ist.GetParalyUsed(cell.type));
            any |= cell.redPoint;
        }
        TaskArtButton(bestBtn, any);
        UpdateRed();
    }

    public void UpdateRed() => RedDots.Show(this);

    protected override ParalyVo? BestOnBag(int type) => ParalyModRb.Ist.BestParalyOnBag(type);

    protected override void Wear(ParalyVo item) => ParalyModRb.Ist.OnParaly(item);

    public void OnClickCompAll() => ParalyModRb.Ist.CompAll();

    private static void TaskArtButton(Button b, bool on) => Activities.TaskArt.SetButton(b, on);

    public const float WinW = 680, WinH = 960;

    /// <summary>
    /// The template: the window "bg" with its title, "closeBtn", the slots "slot1" to "slot6" (each "item",
    /// "typeTxt", "upBtn"), the bag "ParalyListView" and the buttons "bestBtn" (dot "bestRed") and "compBtn".
    /// </summary>
    public static Node Build()
    {
        ParalyArt.Define();
        var root = UiKit.AreaScreen("ParalyView");
        UiKit.Window(root, WinW, WinH, "麻痹装备");
        var close = UiKit.CloseButton(root, "closeBtn", WinW / 2 - 34, -WinH / 2 + 40);
        UiKit.Image(root, "slotWell", SharedArt.Field, 0, -190, 640, 396);
        var slots = new HeroParaly[SLOTS];
        for (int i = 0; i < SLOTS; i++)
            slots[i] = HeroParaly.Create(root, i + 1, -210 + 210 * (i % 3), -292 + 196 * (i / 3));
        var bag = ParalyListView.Create(root, 0, 204, 640, 344);
        var best = UiKit.Button(root, "bestBtn", "一键穿戴", -130, 420, 220, 68);
        var dot = UiKit.Image(best.Node, "bestRed", ItemCellArt.RedDot, 100, -28, 24, 24).Node;
        dot.SetActive(false);
        var comp = UiKit.Button(root, "compBtn", "一键合成", 130, 420, 220, 68);
        root.AddComponent(new ParalyView { dragons = slots, bestBtn = best, bestRed = dot, compBtn = comp, closeBtn = close, bag = bag });
        return root;
    }
}

/// <summary>The bag of the paraly window: "容量：" and 90 cells, the first 90 bag items in list order, each with its better-than-worn dot.</summary>
public sealed class ParalyListView : ItemBag<ParalyItem, ParalyVo>
{
    public Label txt = null!;

    public ParalyListView() : base(ParalyItem.PATH, ParalyModRb.ListChanged) { }

    public override void UpdateRbView()
    {
        var m = ParalyModRb.Ist;
        txt.Text = string.Format(CultureInfo.InvariantCulture, "容量：{0}", m.BagNum + "/" + m.MaxNum);
        Fill(m.list.Where(vo => vo.pos == EQUIP_POS.bag), m.MaxNum, m.CheckForUse, slots: true);
    }

    public const int COLUMNS = 5;

    public static ParalyListView Create(Node parent, float x, float y, float w, float h)
    {
        var root = UiKit.Box(parent, "ParalyListView", x, y, w, h);
        var cap = UiKit.Text(root, "txt", "", w / 2 - 140, -h / 2 + 2, 260, 34, Style.FontBody, Style.Text, HAlign.Right);
        cap.Wrap = false;
        UiKit.Text(root, "bagTitle", "背包", -w / 2 + 70, -h / 2 + 2, 120, 34, Style.FontBody, Style.Gold, HAlign.Left);
        var grid = Grid(root, w, h - 40, 20, 6, COLUMNS);
        return root.AddComponent(new ParalyListView { txt = cap, layout = grid });
    }
}
