namespace Yunlan.Game.Core;

/// <summary>The title bar of a window: its caption and the close button, which hides the window it belongs to.</summary>
public sealed class TitilView : Component
{
    public Button? closeBtn;

    protected override void Awake()
    {
        if (closeBtn is not null) closeBtn.OnClick += OnClose;
    }

    /// <summary>Hides the title bar's parent, the window.</summary>
    public void OnClose() => Node.Parent?.SetActive(false);

    /// <summary>
    /// Builds a title bar "TitilView" at the top of a window of width <paramref name="w"/> whose panel's upper
    /// edge is at <paramref name="top"/>: the gold caption and the close button at the right end.
    /// </summary>
    public static TitilView Create(Node window, string caption, float top, float w)
    {
        var bar = UiKit.Box(window, "TitilView", 0, top + 44, w, 72);
        UiKit.Title(bar, "title", caption, 0, 0, w - 140);
        var close = UiKit.CloseButton(bar, "closeBtn", w / 2 - 40, -4);
        return bar.AddComponent(new TitilView { closeBtn = close });
    }
}
