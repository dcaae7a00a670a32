using System.Numerics;
using Yunlan.Desktop.Input;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;

namespace Yunlan.Desktop.Tests;

/// <summary>Input through the real window: SDL's own event queue to the game's buttons.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests(WindowFixture window)
{
    [Fact]
    public void A_click_queued_by_SDL_and_released_before_the_next_frame_reaches_the_button()
    {
        int clicks = window.Run(game =>
        {
            game.Host.Reset();
            var node = game.Host.Scene.Root.AddChild(new Node("btn"));
            node.Size = new Vector2(240, 120);
            node.Position = new Vector2(240, 580);
            node.AddComponent(new Image { Color = Color32.White, RaycastTarget = true });
            int n = 0;
            node.AddComponent(new Button()).OnClick += () => n++;
            game.Host.Step(1f / 60f);
            game.RunOneFrame();

            var r = node.CanvasRect;
            var at = game.CurrentLetterbox.CanvasToWindow(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
            // Down and up 5 ms apart: the button state sampled at the next frame never saw it down.
            Assert.True(SdlMouseEvents.Push(true, (int)at.X, (int)at.Y));
            Assert.True(SdlMouseEvents.Push(false, (int)at.X, (int)at.Y));
            game.RunOneFrame();
            game.RunOneFrame();
            return n;
        });
        Assert.Equal(1, clicks);
    }
}
