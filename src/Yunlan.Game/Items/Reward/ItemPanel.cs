using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// What the item panels of the equipment, dragon-gear and paraly tips have in common: the framed panel
/// "TipsContainer" with its clipped content "TipsContent", the item's icon, its coloured name, the info lines, the
/// star row and the attribute text "msg", and for a panel that follows its item a redraw on each change of it.
/// Each panel says how its item fills them and how it sizes itself.
/// </summary>
public abstract class ItemPanel<TVo> : Component where TVo : class
{
    public Label nameText = null!, infoText = null!, msg = null!;
    public ShowIcon icon = null!;
    public Node starContainer = null!;
    /// <summary>The lit part of the star strip, for a panel whose strip fills by the item's stars.</summary>
    public Image starMask = null!;
    /// <summary>Panel frame and its content.</summary>
    public Node TipsContainer = null!, TipsContent = null!;
    public TVo? vo;

    /// <summary>The model's item event; null for a panel that does not follow its item.</summary>
    private readonly ModelEvent<EventType<TVo>>? _follows;

    protected ItemPanel(ModelEvent<EventType<TVo>>? follows = null) { _follows = follows; }

    protected override void OnEnable() => _follows?.Follow(DataChange, true);

    protected override void OnDisable() => _follows?.Follow(DataChange, false);

    /// <summary>Redraws when the changed item is the one shown.</summary>
    public void DataChange(TVo data)
    {
        if (vo is not null && data == vo) Redraw(data);
    }

    /// <summary>Draws <paramref name="item"/> again after a change of it.</summary>
    protected virtual void Redraw(TVo item) { }

    /// <summary>Fills the star strip by <paramref name="star"/> of ten, hidden without stars.</summary>
    protected void ShowStars(int star)
    {
        if (star > 0)
        {
            starMask.FillAmount = star / 10f;
            starContainer.SetActive(true);
        }
        else starContainer.SetActive(false);
    }

    /// <summary>
    /// The panel's box under <paramref name="parent"/>: the frame "TipsContainer" drawn with
    /// <paramref name="frameSprite"/> (it takes presses, so none falls through to the veil), the clipped content
    /// "TipsContent" and the item's icon "icon" in it.
    /// </summary>
    protected static (Node root, Node frame, Node content, ShowIcon icon) Frame(Node parent, string name, float w, float h, string frameSprite)
    {
        var root = UiKit.Box(parent, name, 0, 0, w, h);
        var frame = UiKit.Fill(root, "TipsContainer");
        frame.AddComponent(new Image { Sprite = frameSprite, RaycastTarget = true });
        var content = UiKit.Fill(root, "TipsContent");
        content.ClipChildren = true;
        return (root, frame, content, ShowIcon.Build(content, "icon", 0, 0));
    }

    /// <summary>The item's name "nameText" of <paramref name="w"/> × <paramref name="h"/>, one outlined line that shrinks to fit, its top at (x, y).</summary>
    protected static Label NameText(Node content, float w, float h, float x, float y)
    {
        var nm = UiKit.Text(content, "nameText", "", 0, 0, w, h, 26, Style.Text, HAlign.Left);
        Top(nm.Node, x, y);
        nm.Outline = Style.Outline;
        nm.Wrap = false;
        nm.ShrinkToFit = true;
        return nm;
    }

    /// <summary>A text block <paramref name="name"/> in the small font, read from its top; its top at (x, y).</summary>
    protected static Label TextBlock(Node content, string name, float w, float h, float x, float y)
    {
        var t = UiKit.Text(content, name, "", 0, 0, w, h, Style.FontSmall, Style.Text, HAlign.Left);
        t.VAlign = VAlign.Top;
        Top(t.Node, x, y);
        return t;
    }

    /// <summary>Places <paramref name="n"/> by its top centre at (x, y) from the top centre of its parent.</summary>
    protected static void Top(Node n, float x, float y)
    {
        n.AnchorMin = n.AnchorMax = new Vector2(0.5f, 0);
        n.Pivot = new Vector2(0.5f, 0);
        n.Position = new Vector2(x, y);
    }
}
