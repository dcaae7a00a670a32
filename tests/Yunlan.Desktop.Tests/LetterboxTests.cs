/*
 * Checks the way between window and canvas: Letterbox maps points in both directions, InputPump
 * turns mouse, touch and wheel states into input for a GameHost, and the renderer draws the canvas
 * between black bars. The input tests feed the pump one made-up device state per call and then
 * step the host before looking at the result. The classes at the end use the real window, for the
 * letterboxed picture and for the system clipboard.
 */
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Yunlan.Desktop.Input;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using static Yunlan.Desktop.Tests.TextRenderTests;
using NVector2 = System.Numerics.Vector2;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// Needs no window: the hosts are created here and the device states are built by hand, so the
/// class stays out of the window collection.
/// </summary>
public sealed class LetterboxTests
{
    /// <summary>
    /// The canvas is 720 x 1280 and keeps its shape. In a 1000 x 1000 window the scale is 1000 /
    /// 1280 = 0.78125, the canvas is 562.5 wide and each bar is (1000 - 562.5) / 2 = 218.75. Window
    /// point (500, 500) therefore gives (500 - 218.75) / 0.78125 = 360 across and 640 down.
    /// </summary>
    [Theory]
    // window size, a window point, the canvas point it must land on
    [InlineData(540, 960, 270, 480, 360, 640)]
    [InlineData(540, 960, 0, 0, 0, 0)]
    [InlineData(1000, 1000, 218.75f, 0, 0, 0)]          // tall canvas in a square window: bars left and right
    [InlineData(1000, 1000, 500, 500, 360, 640)]
    [InlineData(720, 2000, 360, 360, 360, 0)]             // narrow tall window: bars above and below
    [InlineData(720, 2000, 720, 1640, 720, 1280)]
    public void A_window_point_maps_back_to_its_canvas_point(int w, int h, float wx, float wy, float cx, float cy)
    {
        var lb = Letterbox.Fit(w, h);
        var p = lb.WindowToCanvas(new NVector2(wx, wy));
        Assert.Equal(cx, p.X, 0.01f);
        Assert.Equal(cy, p.Y, 0.01f);
        var back = lb.CanvasToWindow(p);
        Assert.Equal(wx, back.X, 0.01f);
        Assert.Equal(wy, back.Y, 0.01f);
    }

    /// <summary>
    /// Records the canvas position of every click, so a test can check both how many arrived and
    /// where.
    /// </summary>
    private sealed class ClickLog : Component, IPointerClickHandler
    {
        public readonly List<NVector2> Clicks = new();
        public void OnPointerClick(NVector2 p) => Clicks.Add(p);
    }

    /// <summary>
    /// The target covers x 300 to 420 and y 600 to 680, so its middle is the canvas centre (360,
    /// 640). RaycastTarget is set so that the pointer can hit it.
    /// </summary>
    private static (GameHost Host, ClickLog Log) HostWithTarget()
    {
        var host = new GameHost();
        var n = Place(host.Scene.Root, "target", 300, 600, 120, 80);
        n.RaycastTarget = true;
        var log = n.AddComponent(new ClickLog());
        return (host, log);
    }

    /// <summary>
    /// Only the left button and the wheel vary. The wheel value is a running total, as MonoGame and
    /// XNA report it, not the movement since the last state.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool down, int wheel = 0)
        => new(x, y, wheel, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void A_mouse_click_in_the_window_reaches_the_node_under_it_on_the_canvas()
    {
        var (host, log) = HostWithTarget();
        var lb = Letterbox.Fit(1000, 1000);
        var w = lb.CanvasToWindow(new NVector2(360, 640));
        var pump = new InputPump();
        var none = new TouchCollection();
        // The pump sees a click as a change between states, so the button goes up, down and up
        // again over the target, and the host is stepped only afterwards.
        pump.Pump(host, lb, Mouse(0, 0, false), none);
        pump.Pump(host, lb, Mouse((int)w.X, (int)w.Y, false), none);
        pump.Pump(host, lb, Mouse((int)w.X, (int)w.Y, true), none);
        pump.Pump(host, lb, Mouse((int)w.X, (int)w.Y, false), none);
        host.Step(1f / 60f);

        var click = Assert.Single(log.Clicks);
        // One window pixel is 1.28 canvas units at this scale, so a whole-pixel mouse position is
        // allowed to land up to 2 units off.
        Assert.InRange(click.X, 358, 362);
        Assert.InRange(click.Y, 638, 642);
    }

    [Fact]
    public void A_touch_reaches_the_canvas_once_even_though_the_window_also_reports_it_as_a_mouse()
    {
        var (host, log) = HostWithTarget();
        var lb = Letterbox.Fit(720, 1280);
        var pump = new InputPump();
        var at = new XVector2(360, 640);
        pump.Pump(host, lb, Mouse(0, 0, false), new TouchCollection());
        // The mouse goes down and up in the same calls as the touch, as a window does when it
        // mirrors a finger. The touch keeps id 7 from press to release, which makes it one
        // gesture. The last call, without touches, would reveal a late click from the mouse.
        pump.Pump(host, lb, Mouse(360, 640, true), new TouchCollection(new[] { new TouchLocation(7, TouchLocationState.Pressed, at) }));
        pump.Pump(host, lb, Mouse(360, 640, false), new TouchCollection(new[] { new TouchLocation(7, TouchLocationState.Released, at) }));
        pump.Pump(host, lb, Mouse(360, 640, false), new TouchCollection());
        host.Step(1f / 60f);

        Assert.Single(log.Clicks);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer()
    {
        var host = new GameHost();
        var sv = ScrollView.Create(host.Scene.Root, "list");
        sv.Node.Size = new NVector2(400, 400);
        sv.Content.Size = new NVector2(0, 2000);
        // Starts away from both ends, so the wheel has room to move the view either way.
        sv.Offset = new NVector2(0, 500);
        var lb = Letterbox.Fit(720, 1280);
        var pump = new InputPump();
        pump.Pump(host, lb, Mouse(360, 640, false, 0), new TouchCollection());
        // The total goes from 0 to 120, one notch up. The call before it sets the starting total.
        pump.Pump(host, lb, Mouse(360, 640, false, 120), new TouchCollection());
        host.Step(1f / 60f);

        Assert.True(sv.Offset.Y < 500, "wheel up moves towards the start");
    }

    /// <summary>
    /// V becomes Paste only with control held. Without it V gives no key, and control with another
    /// letter such as A gives none either.
    /// </summary>
    [Theory]
    [InlineData(Keys.Back, false, KeyCode.Backspace)]
    [InlineData(Keys.Enter, false, KeyCode.Enter)]
    [InlineData(Keys.Escape, false, KeyCode.Escape)]
    [InlineData(Keys.V, true, KeyCode.Paste)]
    [InlineData(Keys.V, false, KeyCode.None)]
    [InlineData(Keys.A, true, KeyCode.None)]
    public void Window_keys_become_engine_keys(Keys key, bool control, KeyCode expected)
        => Assert.Equal(expected, InputPump.KeyFor(key, control));

    /// <summary>
    /// Backspace, enter, escape and tab also arrive as characters. They must give null, or they
    /// would be typed into the text as well as handled as keys.
    /// </summary>
    [Theory]
    [InlineData('\b', null)]
    [InlineData('\r', null)]
    [InlineData('\u001b', null)]
    [InlineData('\t', null)]
    [InlineData('中', "中")]
    [InlineData('a', "a")]
    public void Only_real_text_reaches_text_input(char c, string? expected) => Assert.Equal(expected, InputPump.TextFor(c));
}

[Collection(WindowCollection.Name)]
public sealed class LetterboxRenderTests(WindowFixture window)
{
    [Fact]
    public void The_canvas_is_drawn_letterboxed_into_a_window_of_another_shape()
    {
        // A red quarter at the canvas's top left, drawn into a square 1000 x 1000 window.
        var frame = window.Render(root => Place(root, "q", 0, 0, 360, 640).AddComponent(new Image { Color = new Color32(255, 0, 0) }), 1000, 1000);
        // The red quarter should cover x 218.75 to 500 and y 0 to 500 of the window. The samples
        // lie 3 pixels to either side of those edges, clear of any blending.
        var lb = Letterbox.Fit(1000, 1000);
        var topLeft = lb.CanvasToWindow(new NVector2(0, 0));
        var middle = lb.CanvasToWindow(new NVector2(360, 640));

        Assert.True(Frame.Red(frame[(int)topLeft.X + 3, 3]));
        Assert.True(Frame.Red(frame[(int)middle.X - 3, (int)middle.Y - 3]));
        Assert.False(Frame.Ink(frame[(int)topLeft.X - 3, 3]), "the bar left of the canvas stays black");
        Assert.False(Frame.Ink(frame[(int)middle.X + 3, 3]));
        Assert.False(Frame.Ink(frame[(int)topLeft.X + 3, (int)middle.Y + 3]));
    }
}

[Collection(WindowCollection.Name)]
public sealed class WindowSeamTests(WindowFixture window)
{
    [Fact]
    public void Chinese_text_goes_through_the_system_clipboard_and_back()
    {
        var (system, back) = window.Run(g =>
        {
            // UsesSystem is returned along with the text, because the text coming back does not by
            // itself show that the system clipboard carried it.
            var clip = Assert.IsType<Platform.SdlClipboard>(Device.Clipboard);
            clip.SetText("复制的邀请码 ABC-123");
            return (clip.UsesSystem, clip.GetText());
        });
        Assert.True(system, "the SDL clipboard is in use");
        Assert.Equal("复制的邀请码 ABC-123", back);
    }
}
