/*
 * Shows one selectable demon level and reports a press to its owner. SelDraView creates the cell,
 * calls SetData and then subscribes to Event_OnClick; the handler receives the cell and reads the
 * row through GetData. Hiding drops both handler and row, so a cell must be filled and subscribed
 * to again before it is reused.
 */
namespace Yunlan.Game.Activities;

/// <summary>One demon level of the chooser: the demon's name and level in its colour; a press chooses it.</summary>
public sealed class SelDraItem : CellItem
{
    public const string PATH = "UI/BossDragon/SelDraItem";
    public const float W = 560, H = 76;

    public EventType<SelDraItem>? Event_OnClick;
    public Label txt = null!;
    public Button btn = null!;
    public BaseRb_BossDragon? vo;

    /// <summary>
    /// The lambda reads Event_OnClick at the moment of the press, so handlers can be replaced
    /// without touching the button.
    /// </summary>
    protected override void Awake() => btn.OnClick += () => Event_OnClick?.Invoke(this);

    public void SetData(BaseRb_BossDragon? row)
    {
        vo = row;
        if (row is null)
        {
            txt.Text = "";
            return;
        }
        string lv = row.lv.ToString(CultureInfo.InvariantCulture);
        // Any type other than BlueDragon is shown as the red demon.
        txt.Text = row.type == (int)BossDragonType.BlueDragon
            ? "<color='#007CFF'>【异域】蓝魔 Lv." + lv + "</color>"
            : "<color='#FF2000'>【异域】红魔 Lv." + lv + "</color>";
    }

    public BaseRb_BossDragon? GetData() => vo;

    public void CLearAllEvent() => Event_OnClick = null;

    protected override void OnHide()
    {
        CLearAllEvent();
        vo = null;
    }

    /// <summary>The template: the cell button "btn" with the text "txt".</summary>
    public static Node Build()
    {
        var root = new Node("SelDraItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 230), RaycastTarget = true });
        var b = root.AddComponent(new Button());
        var t = UiKit.Text(root, "txt", "", 0, 0, W - 40, H - 8, Style.FontBody, Style.Text);
        t.Outline = Style.Outline;
        root.AddComponent(new SelDraItem { txt = t, btn = b });
        return root;
    }
}
