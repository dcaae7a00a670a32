/*
 * Checks, on a headless game, that gear, skill and forge screens can be worked by pointer presses
 * alone. Each test starts its own game, plain through PlayerGame.Start or levelled and funded
 * through StartRich, and its presses build on one another, so their order matters. A press is
 * itself a check: it throws PressBlockedException when the hit test at the node's centre lands
 * outside the node. Pointer.Blocked and Screens.OutsideFreeArea return a reason or null, so
 * Assert.Null means the node passed and a failure prints the reason.
 */
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The paths a new player takes to wear, break and forge gear, pressed through the pointer.</summary>
public sealed class PlayerPathTests
{
    /// <summary>
    /// Written from the scene root with the "mask/" prefix, which the ReachableScreens paths leave
    /// out.
    /// </summary>
    private const string Hero = "mask/winLayer/HeroView";
    private const string Bag = "mask/winLayer/EquipList";

    [Fact]
    public void The_bars_hero_button_opens_the_page_and_closes_it_again()
    {
        var host = PlayerGame.Start();
        host.Press("mask/" + ReachableScreens.HeroBtn);
        Assert.True(host.IsShown(Hero));
        // The second press only lands if the open page leaves the bar's button uncovered.
        host.Press("mask/" + ReachableScreens.HeroBtn);
        Assert.False(host.IsShown(Hero));
    }

    [Fact]
    public void The_bag_button_opens_the_equipment_bag_whose_tabs_swap_to_the_goods_bag_and_back()
    {
        var host = PlayerGame.Start();
        host.Press("mask/" + ReachableScreens.BagBtn);
        Assert.True(host.IsShown(Bag));
        // The one item is the starter weapon; wearing it in the next test brings the count to
        // 0/90, so a change to the starting gear affects both.
        Assert.Equal("容量：1/90", host.LabelText(Bag + "/txt"));
        // Blocked only runs the hit test and sends no press, so the bag stays as it is for the tab
        // presses below.
        foreach (var b in new[] { "sortBtn", "sellBtn", "setBtn" }) Assert.Null(Pointer.Blocked(host, host.Get(Bag + "/" + b)));

        host.Press(Bag + "/goodsTab");
        Assert.False(host.IsShown(Bag));
        Assert.True(host.IsShown("mask/winLayer/GoodsList"));
        // The starter's strengthening stones are in the goods bag.
        Assert.True(host.IsShown("mask/winLayer/GoodsList/list/layout/GoodsItem/colorBg"));
        host.Press("mask/winLayer/GoodsList/equipTab");
        Assert.True(host.IsShown(Bag));
        Assert.False(host.IsShown("mask/winLayer/GoodsList"));
    }

    [Fact]
    public void An_empty_slot_opens_the_bag_and_the_bag_item_is_worn_from_its_tip_then_its_slot_shows_the_tip_over_the_bag()
    {
        var host = PlayerGame.Start();
        host.Press("mask/" + ReachableScreens.HeroBtn);
        // The node is held and pressed twice, once empty and once filled, so it has to outlive the
        // slot's refresh when the weapon is worn.
        var slot = host.Get(Hero + "/equip1/EquipPartItem/item");
        host.Press(slot);
        Assert.True(host.IsShown(Bag));

        // The starter weapon is the bag's first item: its tip puts it on.
        host.Press(Bag + "/list/layout/EquipItem");
        Assert.True(host.IsShown("mask/tipLayer/EquipTip"));
        // Searched by name through the whole scene, so the button's place inside the tip does not
        // matter; Press still fails if the node found is hidden or covered.
        host.Press(host.Scene.Root.FindDeep("btnOn")!);
        Assert.NotNull(EquipModRb.Ist.GetEquipUsed(1)?.equip);
        Assert.Equal("容量：0/90", host.LabelText(Bag + "/txt"));

        // The bag was opened over the hero page, so closing it must uncover the slot for the next
        // press.
        host.Press(Bag + "/closeBtn");
        Assert.True(host.IsShown(Hero));
        host.Press(slot);
        Assert.True(host.IsShown(Bag));
        Assert.True(host.IsShown("mask/tipLayer/EquipTip"));
        // Accepts the button directly under the tip or, failing that, anywhere in the scene, as
        // long as it is showing.
        Assert.True(host.IsShown("mask/tipLayer/EquipTip/btnOff") || host.Scene.Root.FindDeep("btnOff")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_skill_lists_last_row_scrolled_into_view_lies_between_the_bars_and_takes_its_presses()
    {
        var host = PlayerGame.StartRich();
        foreach (var p in ReachableScreens.Row("UI/Skill/SkillView").Presses) host.Press("mask/" + p);
        var list = host.Get("mask/winLayer/SkillView/list");
        // Forty steps are meant to overshoot the end of the list; if it outgrew them, the last row
        // would stay too low and fail the free area check below.
        for (int i = 0; i < 40; i++) host.Scene.Input.Scroll(Pointer.Centre(list), -1);
        host.Frames(2);
        var layout = host.Get("mask/winLayer/SkillView/list/layout2");
        // Hidden children are skipped, because one standing at the end would otherwise be measured
        // in place of the last visible row.
        var last = layout.Children.Last(c => c.ActiveSelf);
        Assert.Null(Screens.OutsideFreeArea(last));
        // The last rows are the feature skills, which show their source; the last row with buttons takes presses.
        var buttons = layout.Children.Where(c => c.ActiveSelf)
            .Select(r => r.GetComponentsInChildren<Button>().Where(b => b.Node.ActiveInHierarchy).ToList())
            .Last(l => l.Count > 0);
        // This loop cannot pass on nothing: Last throws when no row has a visible button.
        foreach (var b in buttons) Assert.Null(Pointer.Blocked(host, b.Node));
    }

    [Fact]
    public void A_press_on_a_covered_button_fails_and_names_what_covers_it()
    {
        var host = PlayerGame.Start();
        host.Press("mask/" + ReachableScreens.BagBtn);
        // Press runs the hit test before it sends pointer down, so the covered button receives
        // nothing.
        var e = Assert.Throws<PressBlockedException>(() => host.Press("mask/" + ReachableScreens.ForgeBtn));
        Assert.Contains("covered by mask/winLayer/EquipList", e.Message);
    }
}

/// <summary>The forge's panels, each opened by its tab and pressed through the pointer.</summary>
public sealed class ForgePathTests
{
    private const string Forge = "mask/winLayer/ForgeView";

    [Fact]
    public void The_rune_panels_buttons_and_its_help_take_their_presses_between_the_bars()
    {
        var host = PlayerGame.StartRich();
        host.Press("mask/" + ReachableScreens.ForgeBtn);
        host.Press(Forge + "/tabs/tab1");
        Assert.True(host.IsShown(Forge + "/RuneView"));
        // Each part must both take a press at its centre and fit vertically between the bars,
        // since a centre can be clear while an edge runs under a bar.
        foreach (var b in new[] { "btnFomo", "btnUp", "btnHelp", "equips/equip1" })
        {
            var n = host.Get(Forge + "/RuneView/" + b);
            Assert.Null(Pointer.Blocked(host, n));
            Assert.Null(Screens.OutsideFreeArea(n));
        }
        host.Press(Forge + "/RuneView/btnHelp");
        Assert.True(host.IsShown(Forge + "/RuneView/help"));
        host.Press(Forge + "/RuneView/help/closeBtn");
        Assert.False(host.IsShown(Forge + "/RuneView/help"));
        // The forge's own close button must be reachable again once the help has gone.
        host.Press(Forge + "/closeBtn");
        Assert.False(host.IsShown(Forge));
    }

    /// <summary>
    /// Tab 1, the rune panel, has its own test above.
    /// </summary>
    [Theory]
    [InlineData(0, "StrenView", "btnStren")]
    [InlineData(2, "StoneView", "equips/equip6")]
    public void Each_forge_panel_lies_between_the_bars(int tab, string panel, string button)
    {
        var host = PlayerGame.StartRich();
        host.Press("mask/" + ReachableScreens.ForgeBtn);
        host.Press(Forge + "/tabs/tab" + tab);
        var p = host.Get(Forge + "/" + panel);
        Assert.True(p.ActiveInHierarchy);
        Assert.Null(Pointer.Blocked(host, host.Get(Forge + "/" + panel + "/" + button)));
        // Measures the visible text too, as a label can run under a bar while the panel's button
        // is clear.
        foreach (var l in p.GetComponentsInChildren<Yunlan.Engine.Widgets.Label>().Where(l => l.Node.ActiveInHierarchy))
            Assert.Null(Screens.OutsideFreeArea(l.Node));
    }
}
