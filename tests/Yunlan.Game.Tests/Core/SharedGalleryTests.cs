/*
 * Checks the shared widgets and their art without a screen: the gallery is built into a booted
 * game, and its draw list is tested for known sprites, readable text and positions inside a 720 by
 * 1280 canvas with one unit of slack. The other tests look at the pixels of the registered sprites
 * and at the shared start-up, which must bear being run twice. SharedTestHost.Boot comes first in
 * each, since Main.Ist and the registries are filled by it.
 */
using Yunlan.Engine;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class SharedGalleryTests
{
    [Fact]
    public void Gallery_builds_and_draws_every_widget_with_defined_art_and_readable_text()
    {
        var host = SharedTestHost.Boot();
        SharedWidgetGallery.Build(Main.Ist.sceneLayer);
        // Several frames let the widgets lay themselves out and update before the draw list is
        // taken.
        host.Frames(3);
        var list = host.BuildDrawList();

        // The Assert.All checks below also pass on an empty list, so this lower bound makes sure
        // there is something to check.
        Assert.True(list.Items.Count > 200, "draw items: " + list.Items.Count);
        var sprites = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null).Select(i => i.Sprite!).ToHashSet();
        Assert.All(sprites, s => Assert.True(SpriteRegistry.Has(s), s));
        foreach (var must in new[] { SharedArt.Panel, SharedArt.Button, SharedArt.Toast, SharedArt.BarFill, SharedArt.Handle, SharedArt.Star,
            SharedArt.TabSelect, "Goods/color_3", "Num/Altas_p/1", "Num/Ext/Crit", "Num/Altas_2/5", "Tips/XX/2", "Tips/Num/3" })
            Assert.Contains(must, sprites);

        var texts = list.Items.Where(i => i.Kind == DrawKind.Text).ToList();
        // The height of a text item is compared with the smallest font allowed; 0.01 absorbs
        // floating-point rounding.
        Assert.All(texts, t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text + " at " + t.Dest.H));
        Assert.Contains(texts, t => t.Text == "紫色" && t.Color == new Color32(255, 0, 255));
        Assert.Contains(texts, t => t.Text == "+120" && t.Color == new Color32(0, 255, 0));
        // Everything on the canvas.
        Assert.All(list.Items, i => Assert.True(i.Dest.X >= -1 && i.Dest.Right <= 721 && i.Dest.Y >= -1 && i.Dest.Bottom <= 1281, i.Sprite ?? i.Text));

        var g = "mask/sceneLayer/SharedWidgetGallery/";
        Assert.Equal("5", host.Get(g + "picker/SetNum/input").GetComponent<InputField>()!.Text);
        Assert.True(host.IsShown(g + "alert/Alert/noBtn"));
        Assert.True(host.IsShown(g + "multiple/Mask2"));
        Assert.True(host.IsShown(g + "toast/Message"));
    }

    [Fact]
    public void Every_shared_sprite_paints_something_and_frames_carry_their_quality_colour()
    {
        SharedTestHost.Boot();
        var shared = SpriteRegistry.All.Where(d => SharedArt.IsShared(d.Name)).ToList();
        Assert.All(shared, d => Assert.True(d.IsRasterised, d.Name));
        // The groups add up to 81 sprites. It is a lower bound, so new shared art can be added
        // without changing it, while a group that goes missing fails.
        Assert.True(shared.Count >= 17 + 11 + 30 + 10 + 13, "shared sprites: " + shared.Count);
        foreach (var d in shared)
        {
            var px = d.Pixels;
            int opaque = 0;
            // Pixels are four bytes each with alpha last, so the walk starts at index 3 and steps
            // by 4, counting those more than half opaque.
            for (int i = 3; i < px.Pixels.Length; i += 4) if (px.Pixels[i] > 128) opaque++;
            // More than a twentieth must be painted: a 100 by 100 sprite needs over 500 such
            // pixels.
            Assert.True(opaque > d.Width * d.Height / 20, d.Name + " is nearly empty");
            // The border is taken from both sides, so twice its width must leave some middle to
            // stretch; 0 means that there is no border.
            Assert.True(d.Border * 2 < MathF.Min(d.Width, d.Height) || d.Border == 0, d.Name);
        }
        // The point lies 3 pixels from the top edge, on the coloured frame and not on the inside.
        // Ranges are used because shading may shift the exact colour.
        var purple = SpriteRegistry.Get("Goods/color_3")!.Pixels.Get(48, 3);
        Assert.True(purple.R > 200 && purple.G < 60 && purple.B > 200, purple.ToString());
        var green = SpriteRegistry.Get("Goods/color_1")!.Pixels.Get(48, 3);
        Assert.True(green.G > 200 && green.R < 60, green.ToString());
    }

    [Fact]
    public void Shared_start_up_can_run_again_and_registers_every_template()
    {
        var host = SharedTestHost.Boot();
        // Boot has already run the start-up once, so this is the second time; the sound node and
        // the message bar must be found again, not added twice.
        SharedScreens.Init(Main.Ist);
        Assert.Single(host.Scene.Root.Children, c => c.Name == "SoundBase");
        Assert.Single(Main.Ist.menuLayer.Children, c => c.Name == "SystemMessage");
        foreach (var path in new[] { "UI/Tip/Alert", "UI/Tip/SetNum", "UI/Tip/NoticeView", "UI/Tip/ToUpdate", "Msg/Message", "Msg/SystemMessageItem",
            "Msg/PowerChange", "Msg/HelpTips", "Msg/MiniTips", "Num/HpNumContainer", "Num/NumContainer", "Num/Ext/Crit" })
            Assert.True(Yunlan.Engine.Templates.TemplateRegistry.Has(path), path);
        var nc = ResourceManager.Ist.Load(ResourceType.NumContainer, "NumContainer", Main.Ist.sceneLayer)!.GetComponent<NumContainer>()!;
        nc.SetNumber(42, NumberType.Power);
        // The number is drawn digit by digit from left to right, and NumberType.Power picks the
        // Altas_p set: 42 gives the sprites 4 and 2.
        Assert.Equal(new[] { "Num/Altas_p/4", "Num/Altas_p/2" }, nc.ShownSprites());
    }
}
