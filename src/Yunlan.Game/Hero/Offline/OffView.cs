using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>The offline reward screen: how long the hero was away and what that time paid (already granted).</summary>
public sealed class OffView : Component
{
    public const string PATH = "UI/Offline/OffView";

    public Label msg = null!;
    /// <summary>Parent of the reward cells.</summary>
    public Node layout = null!;
    /// <summary>Columns of the cell grid.</summary>
    public const int COLUMNS = 5;
    public Button closeBtn = null!;
    public readonly CellList<MixItem> cellList = new(ResourceType.Root, MixItem.PATH);

    protected override void Awake() => closeBtn.OnClick += OnClick;

    protected override void OnDisable() => cellList.Clear();

    protected override void OnDestroy() => cellList.Dispose();

    public void SetData(int time, List<MixVo> goods)
    {
        msg.Text = string.Format("挂机时间：{0}", TimerModel.TimeHHMM(time));
        cellList.Clear();
        if (goods is null) return;
        // A short list stands centred in one row.
        var grid = layout.GetComponent<LayoutGroup>();
        if (grid is not null) grid.Columns = Math.Clamp(goods.Count, 1, COLUMNS);
        foreach (var g in goods) cellList.CreateItem(layout).SetData(g);
    }

    /// <summary>The close button.</summary>
    public void OnClick() => Node.SetActive(false);

    /// <summary>The template: veil, panel, title, "msg", the cell grid "layout", "okBtn" and "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("OffView");
        UiKit.Window(root, 620, 600, "离线收益");
        var text = UiKit.Text(root, "msg", "", 0, -180, 540, 40, Style.FontBody, Style.Gold);
        var grid = UiKit.Box(root, "layout", 0, 10, 560, 250);
        grid.AddComponent(new LayoutGroup { Kind = LayoutKind.Grid, CellSize = new Vector2(110, 110), GridSpacing = new Vector2(2, 8), Columns = COLUMNS, CenterCross = true, FitContent = false });
        var ok = UiKit.Button(root, "okBtn", "确定", 0, 220);
        var close = UiKit.CloseButton(root, "closeBtn", 282, -272);
        var view = root.AddComponent(new OffView { msg = text, layout = grid, closeBtn = close });
        ok.OnClick += view.OnClick;
        return root;
    }
}
