/*
 * Plays the Escape key against a launched game and checks what it closes, and in which order: a
 * text edit first, then the front window, and with nothing open a question before quitting. Escape
 * presses the key and runs a frame, and the tests then look at which windows are shown and whether
 * quitting was requested.
 */
using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>The Escape key: it closes the front window the way its close button does, and asks before quitting.</summary>
public class EscapeKeyTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    private static void Escape(SaveGame g)
    {
        g.Host.Scene.Input.Key(KeyCode.Escape);
        // The key press is input for a frame, so the result can be checked only after one has run.
        g.Host.Frame();
    }

    [Fact]
    public void Escape_closes_the_front_window_then_asks_before_quitting_from_the_main_screen()
    {
        var g = SaveGame.Launch().NewGame();
        // The active check skips hidden nodes of the same name, which could not be clicked.
        var setBtn = g.Host.Scene.Root.Descendants().First(n => n.Name == "setBtn" && n.ActiveInHierarchy);
        g.Host.Click(setBtn);
        g.Host.Click("mask/winLayer/SysView/settingView/nameBtn");
        Assert.True(g.Host.IsShown("mask/winLayer/RegView"));

        Escape(g); // the name window is in front of the settings
        Assert.False(g.Host.IsShown("mask/winLayer/RegView"));
        Assert.True(g.Host.IsShown("mask/winLayer/SysView"));
        Escape(g);
        Assert.False(g.Host.IsShown("mask/winLayer/SysView"));
        Assert.False(g.Host.App.QuitRequested);

        Escape(g); // nothing open: the question
        Assert.Equal(EscapeKey.ASK_QUIT, Alert.LastText);
        Assert.True(g.Host.IsShown("mask/topLayer/Alert"));
        Escape(g); // Escape again is "no"
        Assert.False(g.Host.IsShown("mask/topLayer/Alert"));
        Assert.False(g.Host.App.QuitRequested);

        // The earlier "no" must not use up the question: it is asked again, and only the yes
        // button requests the quit.
        Escape(g);
        g.Host.Click("mask/topLayer/Alert/yesBtn");
        Assert.True(g.Host.App.QuitRequested);
    }

    [Fact]
    public void Escape_in_a_text_field_ends_the_edit_first()
    {
        var g = SaveGame.Launch().NewGame();
        RegView.Show();
        g.Host.Type("mask/winLayer/RegView/input", "云");
        // Typing must have left the field focused, otherwise the first Escape would close the
        // window straight away.
        Assert.NotNull(g.Host.Scene.Input.Focused);

        Escape(g);
        Assert.Null(g.Host.Scene.Input.Focused);
        Assert.True(g.Host.IsShown("mask/winLayer/RegView"));
        Escape(g);
        Assert.False(g.Host.IsShown("mask/winLayer/RegView"));
    }
}
