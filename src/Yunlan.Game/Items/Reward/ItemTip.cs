using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// What the item tips of equipment, dragon gear and paraly items have in common: one tip per kind on the tip
/// layer, opened by a cell with its button set (<see cref="menuType"/>), a veil whose press closes it, and a row
/// of buttons on a panel of its own under the item's panel, only the buttons that apply shown side by side. Each
/// tip says how its item is drawn, which buttons apply and what they do.
/// </summary>
public abstract class ItemTip<TTip, TVo> : Component where TTip : ItemTip<TTip, TVo> where TVo : class
{
    /// <summary>The button set of the cell that opened the tip (each kind of tip its own; 0 display only).</summary>
    public static int menuType;

    public Button? closeArea;
    public Node buttons = null!;
    /// <summary>Wear (a bag item) and take off (a worn one); the take-off button starts hidden.</summary>
    public Button btnOn = null!, btnOff = null!;
    public TVo? vo;

    static ItemTip() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { menuType = 0; }

    /// <summary>Draws the item and chooses the buttons that apply.</summary>
    public abstract void SetData(TVo? data);

    public abstract void OnClick_On();

    public abstract void OnClick_Off();

    /// <summary>Adds (or removes) the redraw to the model's item event, for a tip that follows its item while open.</summary>
    protected virtual void Follow(EventType<TVo> redraw, bool on) { }

    protected override void OnEnable() => Follow(SetData, true);

    protected override void OnDisable() => Follow(SetData, false);

    /// <summary>Shows <paramref name="tip"/> (null without a scene) with the item and the button set, in front.</summary>
    protected static TTip? ShowTip(TTip? tip, TVo? data, int mtype)
    {
        menuType = mtype;
        if (tip is null) return null;
        tip.SetData(data);
        WinOpener.Front(tip.Node);
        return tip;
    }

    protected override void Awake()
    {
        btnOn.OnClick += OnClick_On;
        btnOff.OnClick += OnClick_Off;
        if (closeArea is not null) closeArea.OnClick += CloseView;
        btnOff.Node.SetActive(false);
    }

    public void CloseView() => Node.SetActive(false);

    /// <summary>
    /// Places the shown buttons among <paramref name="row"/> side by side, <paramref name="step"/> apart, and
    /// sizes the row's panel to them (hidden when none shows); answers how many show.
    /// </summary>
    protected int ArrangeRow(IEnumerable<Button> row, float step, float pad, float btnH)
    {
        var shown = new List<Node>();
        foreach (var b in row)
            if (b.Node.ActiveSelf) shown.Add(b.Node);
        for (int i = 0; i < shown.Count; i++) shown[i].Position = new Vector2((i - (shown.Count - 1) / 2f) * step, 0);
        // The row stands on a panel of its own, so its buttons never lie loose over the bag behind the veil.
        var bar = buttons.Child("bg")!;
        bar.SetActive(shown.Count > 0);
        bar.Size = new Vector2(shown.Count * step + pad, btnH + 24);
        return shown.Count;
    }

    /// <summary>The template's root with its veil and the closing area "closeArea" over the whole screen.</summary>
    protected static (Node root, Button close) Veiled(string name)
    {
        var root = UiKit.Screen(name);
        UiKit.Veil(root);
        var area = UiKit.Fill(root, "closeArea");
        area.RaycastTarget = true;
        return (root, area.AddComponent(new Button { PressScale = 1f }));
    }

    /// <summary>The button row "buttons" with its panel "bg", to be placed under the item's panel.</summary>
    protected static Node Row(Node root, float y, float btnH)
    {
        var row = UiKit.Box(root, "buttons", 0, y, 680, btnH);
        UiKit.Panel(row, "bg", 0, 0, 680, btnH + 24);
        return row;
    }
}
