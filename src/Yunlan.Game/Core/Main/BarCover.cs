namespace Yunlan.Game.Core;

/// <summary>
/// Put on a window too tall for the free area between the bars: while it shows, the top bar and the bottom bar
/// give way (neither drawn nor pressed), so nothing lies over the window's title, close button or lower buttons.
/// The bars stay enabled, so their dots and lines keep following their models, and come back when the last such
/// window hides.
/// </summary>
public sealed class BarCover : Component
{
    private static int _shown;

    static BarCover() { GameStatics.Track(Reset); }

    private static void Reset() { _shown = 0; }

    /// <summary>True while a covering window shows.</summary>
    public static bool Covered => _shown > 0;

    protected override void OnEnable()
    {
        _shown++;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_shown > 0) _shown--;
        Apply();
    }

    /// <summary>Hides or shows the bars by their opacity (a node at zero opacity takes no press).</summary>
    public static void Apply()
    {
        var ui = MainUIConKx.Ist;
        float a = Covered ? 0 : 1;
        if (WinOpener.Alive(ui.mainTopUI)) ui.mainTopUI!.Node.Alpha = a;
        if (WinOpener.Alive(ui.mainWin)) ui.mainWin!.Node.Alpha = a;
    }
}
