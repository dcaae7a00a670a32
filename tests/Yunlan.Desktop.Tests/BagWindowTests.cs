/*
 * Opens the bag screens on a freshly booted game and looks for their tell-tale colours in an
 * offscreen render. Draw does the boot, runs the test's set-up and opening calls, and returns the
 * Frame to count in. The set-up fills the bag or the worn slot before the screen is shown. Colour
 * ranges are kept narrow enough to tell one frame or heading from another, and the minimum counts
 * are low because such marks cover few pixels.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The equipment bag with its items and the equipment tip of a bag sword beside the worn one, drawn in the
/// real window. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BagWindowTests(WindowFixture window)
{
    /// <summary>
    /// Each call resets the host, so a test may draw twice without the first screen showing in the
    /// second. Two steps follow the opener before the render.
    /// </summary>
    private static Frame Draw(WindowFixture window, Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            open();
            game.Host.Step(1f / 60f);
            game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void The_equipment_bag_draws_its_items_in_their_quality_frames()
    {
        var frame = Draw(window, () =>
        {
            BagGallery.Stock();
            Yunlan.Game.Items.EquipList.Show();
        });
        GalleryWindowTests.Keep(window, "equip-bag");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 4);
        // The red and orange ranges cannot overlap: green stays below 60 here and lies between 120
        // and 200 in the next check. A pixel of (255, 0, 0) counts as red only, one of (255, 150,
        // 0) as orange only.
        Assert.True(frame.CountAll(c => c.R > 200 && c.G < 60 && c.B < 60) > 30, "red frame");
        Assert.True(frame.CountAll(c => c.R > 200 && c.G > 120 && c.G < 200 && c.B < 60) > 30, "orange frame");
    }

    [Fact]
    public void The_equipment_tip_draws_both_panels_and_its_buttons()
    {
        var frame = Draw(window, () => BagGallery.Build());
        GalleryWindowTests.Keep(window, "equip-tip");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 230 && c.G > 230 && c.B < 40) > 30, "yellow headings");
    }

    [Fact]
    public void The_break_dialogs_draw_their_colour_choices()
    {
        // Two separate draws, one for each dialog. Keep is given the window and not the frame, so
        // each picture is kept before the next draw; the frames themselves can wait for the
        // asserts at the end.
        var sell = Draw(window, () =>
        {
            BagGallery.Stock();
            Yunlan.Game.Items.EquipList.Show();
            // The dialog is reached through its instance straight after the list is shown, with no
            // step between, so it must exist by then.
            Yunlan.Game.Items.SellEquip.Ist!.OpenPView();
        });
        GalleryWindowTests.Keep(window, "equip-sell");
        var setting = Draw(window, () =>
        {
            BagGallery.Stock();
            // Set before the list and the dialog open, so the dialog comes up with this choice in
            // place.
            Yunlan.Game.Core.SettingModRb.sell_equip_color = 2;
            Yunlan.Game.Items.EquipList.Show();
            Yunlan.Game.Items.SellSetting.Ist!.OpenPView();
        });
        GalleryWindowTests.Keep(window, "equip-sell-setting");

        Assert.True(sell.CountAll(c => c.R > 200 && c.G < 60 && c.B > 200) > 30, "purple caption");
        Assert.True(setting.CountAll(c => c.G > 180 && c.R < 120 && c.B < 140) > 30, "green ticks");
    }

    [Fact]
    public void The_tip_of_a_worn_item_draws_its_whole_slot()
    {
        var frame = Draw(window, () =>
        {
            BagGallery.Stock();
            // Slot 1 must already hold a worn item after Stock. Its prefix, one stone and one rune
            // are filled in first, then Config runs on the finished slot, and only then does the
            // tip open on its equipment.
            var part = Yunlan.Game.Items.EquipModRb.Ist.GetEquipUsed(1)!;
            part.prefix = 1;
            part.stonePos[1].Config(part.stonePos[1].type, 12);
            part.runeList[0] = new Yunlan.Game.Items.RuneVo(1, 1, 104);
            part.Config();
            Yunlan.Game.Items.EquipTip.Show(part.equip, 1);
        });
        GalleryWindowTests.Keep(window, "equip-tip-worn");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 6);
    }

    [Fact]
    public void The_goods_bag_and_its_tip_draw()
    {
        var frame = Draw(window, () =>
        {
            var g = Yunlan.Game.Items.GoodsModRb.Ist;
            // Nine kinds of goods, 3 of each; the tip then opens on whichever entry stands first
            // in the list.
            foreach (var id in new[] { 11, 10, 12, 13, 14, 15, 17, 50, 101 }) g.Add_Data(id, 3);
            Yunlan.Game.Items.GoodsList.Show();
            Yunlan.Game.Items.GoodsTip.Ist!.Show(g.list[0]);
        });
        GalleryWindowTests.Keep(window, "goods-tip");

        // Green between 160 and 200 keeps yellow out: (255, 180, 0) counts, (255, 255, 0) does
        // not.
        Assert.True(frame.CountAll(c => c.R > 230 && c.G > 160 && c.G < 200 && c.B < 40) > 30, "orange headings");
    }
}
