using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using NVector2 = System.Numerics.Vector2;

namespace Yunlan.Desktop.Input;

/// <summary>
/// Turns the window's mouse, touch and keyboard into the engine's input: pointer positions are mapped from window
/// pixels back to the design canvas through the same letterbox the frame is drawn with.
/// </summary>
internal sealed class InputPump
{
    private MouseState _prevMouse;
    private bool _havePrev;
    private int? _touchId;

    private bool _buttonDown;

    /// <summary>
    /// Feeds one frame's pointer input to the host. With <paramref name="buttons"/> (the button events since the
    /// last frame, in order) presses come from those events, so a click made and released between two frames
    /// still counts; without them from the sampled state.
    /// </summary>
    public void Pump(GameHost host, Letterbox lb, MouseState mouse, TouchCollection touches, IReadOnlyList<ButtonEvent>? buttons = null)
    {
        if (PumpTouches(host, lb, touches))
        {
            // SDL repeats every touch as mouse events; while a finger is down the touch alone counts.
            _prevMouse = mouse;
            _havePrev = true;
            return;
        }
        if (buttons is null) PumpMouse(host, lb, mouse);
        else PumpMouseEvents(host, lb, mouse, buttons);
    }

    private void PumpMouseEvents(GameHost host, Letterbox lb, MouseState m, IReadOnlyList<ButtonEvent> buttons)
    {
        if (!_havePrev) { _prevMouse = m; _havePrev = true; }
        foreach (var b in buttons)
        {
            var at = lb.WindowToCanvas(new NVector2(b.X, b.Y));
            if (b.Down == _buttonDown) continue;
            host.PointerMove(at);
            if (b.Down) host.PointerDown(at);
            else host.PointerUp(at);
            _buttonDown = b.Down;
        }
        var p = lb.WindowToCanvas(new NVector2(m.X, m.Y));
        if (m.X != _prevMouse.X || m.Y != _prevMouse.Y) host.PointerMove(p);
        int wheel = m.ScrollWheelValue - _prevMouse.ScrollWheelValue;
        if (wheel != 0) host.Scene.Input.Scroll(p, wheel / 120f);
        _prevMouse = m;
    }

    private bool PumpTouches(GameHost host, Letterbox lb, TouchCollection touches)
    {
        bool seen = _touchId is not null;
        foreach (var t in touches)
        {
            var p = lb.WindowToCanvas(new NVector2(t.Position.X, t.Position.Y));
            if (_touchId is null && t.State == TouchLocationState.Pressed)
            {
                _touchId = t.Id;
                host.PointerDown(p);
                seen = true;
            }
            else if (_touchId == t.Id)
            {
                seen = true;
                if (t.State == TouchLocationState.Moved) host.PointerMove(p);
                else if (t.State is TouchLocationState.Released or TouchLocationState.Invalid)
                {
                    host.PointerUp(p);
                    _touchId = null;
                }
            }
        }
        return seen || touches.Count > 0;
    }

    private void PumpMouse(GameHost host, Letterbox lb, MouseState m)
    {
        if (!_havePrev) { _prevMouse = m; _havePrev = true; }
        var p = lb.WindowToCanvas(new NVector2(m.X, m.Y));
        if (m.X != _prevMouse.X || m.Y != _prevMouse.Y) host.PointerMove(p);
        if (m.LeftButton == ButtonState.Pressed && _prevMouse.LeftButton == ButtonState.Released) host.PointerDown(p);
        else if (m.LeftButton == ButtonState.Released && _prevMouse.LeftButton == ButtonState.Pressed) host.PointerUp(p);
        int wheel = m.ScrollWheelValue - _prevMouse.ScrollWheelValue;
        if (wheel != 0) host.Scene.Input.Scroll(p, wheel / 120f);
        _prevMouse = m;
    }

    /// <summary>The engine key for a pressed window key, or None for keys the game does not use.</summary>
    public static KeyCode KeyFor(Keys key, bool control) => key switch
    {
        Keys.V when control => KeyCode.Paste,
        Keys.Back => KeyCode.Backspace,
        Keys.Enter => KeyCode.Enter,
        Keys.Escape => KeyCode.Escape,
        Keys.Delete => KeyCode.Delete,
        Keys.Left => KeyCode.Left,
        Keys.Right => KeyCode.Right,
        Keys.Home => KeyCode.Home,
        Keys.End => KeyCode.End,
        _ => KeyCode.None,
    };

    /// <summary>
    /// Typed text, or null for what is not text: the window also reports Backspace, Enter, Escape and Tab as
    /// control characters, and those arrive as keys instead.
    /// </summary>
    public static string? TextFor(char c) => char.IsControl(c) || char.IsSurrogate(c) ? null : c.ToString();
}
