/*
 * Drives the equipment bag, its break dialog, its setting window, the goods bag and the slot cell
 * by clicks on a booted game without a window. Most tests start with Open, which boots, stocks the
 * models through BagGallery and shows the bag; after that they click by node or path and compare
 * the screen with EquipModRb or GoodsModRb. Screens follow the models through static events, so
 * several tests inspect the handler lists as well as the texts. Expected numbers such as 12 items,
 * index 11 or level 120 come from the order of the gallery's stock.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class BagScreenTests
{
    private const string Bag = "mask/winLayer/EquipList";
    private const string Tip = "mask/tipLayer/EquipTip";

    /// <summary>A booted game with the gallery's stock and the equipment bag open.</summary>
    private static HeadlessHost Open(out EquipList bag)
    {
        var host = SharedTestHost.Boot();
        BagGallery.Stock();
        bag = EquipList.Show()!;
        host.Frame();
        return host;
    }

    /// <summary>Every toast shown so far, queued or played.</summary>
    internal static List<string> Toasts(HeadlessHost host)
        => host.Log.Lines.Where(l => l.StartsWith("info: toast: ")).Select(l => l["info: toast: ".Length..]).ToList();

    /// <summary>
    /// Hidden cells stay in cellList, so they have to be filtered out before counting or indexing.
    /// </summary>
    private static List<EquipItem> Shown(EquipList bag) => bag.cellList.list.Where(c => !c.IsHide).ToList();

    [Fact]
    public void The_bag_shows_its_items_in_order_in_ninety_cells_with_the_capacity_line_and_the_red_dots()
    {
        var host = Open(out var bag);
        var m = EquipModRb.Ist;

        Assert.Equal("容量：12/90", bag.txt.Text);
        var cells = Shown(bag);
        Assert.Equal(90, cells.Count);
        Assert.Equal(m.list, cells.Take(12).Select(c => c.vo));
        // The 12 stock items fill the first cells; cells 12 to 89 must be visible but without item
        // or colour background.
        Assert.All(cells.Skip(12), c => { Assert.Null(c.vo); Assert.False(c.colorBg.Node.ActiveSelf); });
        Assert.All(cells, c => Assert.Equal(1, c.menuType));
        // The orange sword beats the worn purple one; the level-120 armour is beyond the hero.
        Assert.True(cells[0].red.ActiveSelf);
        Assert.False(cells[11].red.ActiveSelf);
        Assert.Equal(120, cells[11].vo!.basic.level);
        // The locked red armour shows its lock mark.
        Assert.True(cells[4].locked.ActiveSelf);
        Assert.False(cells[3].locked.ActiveSelf);

        // Every picture the screen draws exists, the texts are readable and everything stays on the canvas.
        var list = host.BuildDrawList();
        var sprites = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null).Select(i => i.Sprite!).Distinct().ToList();
        Assert.All(sprites, s => Assert.True(SpriteRegistry.Has(s), s));
        Assert.Contains("Equip/105", sprites);
        Assert.Contains("Equip/205", sprites);
        // The small allowance absorbs float rounding in the scaled text height.
        Assert.All(list.Items.Where(i => i.Kind == DrawKind.Text), t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text));
    }

    [Theory]
    [InlineData(0, "容量：0/90")]
    [InlineData(95, "容量：95/90")]
    public void An_empty_bag_and_an_overfull_one_still_show_ninety_cells(int count, string line)
    {
        Open(out var bag);
        var items = Enumerable.Range(0, count).Select(_ => BagGallery.Item(110001, 0)).ToList();

        // The bag is already open and no frame runs before the checks, so the redraw has to happen
        // within this call.
        EquipModRb.Ist.InitData(items);

        Assert.Equal(line, bag.txt.Text);
        var cells = Shown(bag);
        Assert.Equal(90, cells.Count);
        // With 95 items the first 90 get a cell, while the capacity line still counts all 95.
        Assert.Equal(items.Take(90), cells.Where(c => c.vo is not null).Select(c => c.vo));
    }

    [Fact]
    public void Wearing_from_the_bag_goes_through_the_tip_and_redraws_the_bag()
    {
        var host = Open(out var bag);
        var m = EquipModRb.Ist;
        var sword = m.list[0];
        // Read before the click, because putting on the new sword replaces what the slot holds.
        var oldSword = m.GetEquipUsed(1)!.equip;

        host.Click(Shown(bag)[0].Node);
        Assert.True(host.IsShown(Tip));
        Assert.True(host.IsShown(Tip + "/buttons/btnOn"));
        host.Click(Tip + "/buttons/btnOn");

        Assert.False(host.IsShown(Tip));
        Assert.Same(sword, m.GetEquipUsed(1)!.equip);
        Assert.DoesNotContain(sword, m.list);
        // The sword worn before went to the end of the bag, and the screen follows.
        Assert.Same(oldSword, m.list[^1]);
        // One item leaves and one comes back, so the count stays 12 and the old sword lands at
        // index 11.
        Assert.Same(oldSword, Shown(bag)[11].vo);
        Assert.Equal("容量：12/90", bag.txt.Text);
    }

    [Fact]
    public void A_refused_put_on_keeps_the_tip_open_with_the_model_s_toast()
    {
        var host = Open(out var bag);
        // The last stock item is of level 120 and the hero of level 40, so wearing it is refused.
        var tooHigh = EquipModRb.Ist.list[11];

        host.Click(Shown(bag)[11].Node);
        host.Click(Tip + "/buttons/btnOn");

        Assert.True(host.IsShown(Tip));
        Assert.Contains("装备等级大于角色等级，不可穿戴。", Toasts(host));
        Assert.Contains(tooHigh, EquipModRb.Ist.list);
    }

    [Fact]
    public void Sort_orders_the_bag_by_part_level_and_colour_and_redraws()
    {
        var host = Open(out var bag);

        host.Click(Bag + "/sortBtn");

        var shown = Shown(bag).Where(c => c.vo is not null).Select(c => c.vo!).ToList();
        Assert.Equal(EquipModRb.Ist.list, shown);
        var keys = shown.Select(e => (e.basic.type, e.basic.level, e.color)).ToList();
        // Sorting the keys again must change nothing. Items equal in part, level and colour may
        // stand in any order, since only keys are compared.
        Assert.Equal(keys.OrderBy(k => k.type).ThenBy(k => k.level).ThenBy(k => k.color), keys);
    }

    [Fact]
    public void Break_by_colour_breaks_the_unlocked_items_of_that_colour_or_lower_and_closes()
    {
        var host = Open(out _);
        var m = EquipModRb.Ist;
        long stones = GoodsModRb.Ist.GetNum(G_TYPE_ID.STREN_ID);
        // Taken as a copy before the click, because breaking changes the list. The stock has six
        // such items: two each of colours 0, 1 and 2.
        var expected = m.list.Where(e => e.color <= 2 && e.locked == 0).ToList();
        int yield = expected.Sum(e => e.Price);

        host.Click(Bag + "/sellBtn");
        var dialog = SellEquip.Ist!;
        Assert.True(host.IsShown("mask/winLayer/SellEquip"));
        // The lowest unlocked colour is white: every button would break something.
        Assert.All(dialog.Buttons, b => Assert.True(b.Interactable));
        host.Click("mask/winLayer/SellEquip/btn3");

        Assert.False(host.IsShown("mask/winLayer/SellEquip"));
        Assert.All(expected, e => Assert.DoesNotContain(e, m.list));
        // This needs no lock condition, as the one locked stock item has colour 5.
        Assert.DoesNotContain(m.list, e => e.color <= 2);
        Assert.Equal(stones + yield, GoodsModRb.Ist.GetNum(G_TYPE_ID.STREN_ID));
        Assert.Contains(string.Format("分解装备获得强化石x{0}", yield), Toasts(host));
        Assert.Equal(string.Format("容量：{0}/90", m.list.Count), EquipList.Ist!.txt.Text);
    }

    /// <summary>
    /// Button i is enabled when an unlocked item has colour i or lower. Colours 3 and 4 therefore
    /// enable buttons 3 to 5, and a bag without unlocked items enables none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, new[] { false, false, false, true, true, true })]
    [InlineData(new[] { 5 }, new[] { false, false, false, false, false, true })]
    [InlineData(new int[0], new[] { false, false, false, false, false, false })]
    public void The_break_buttons_are_enabled_only_when_they_would_break_an_unlocked_item(int[] colors, bool[] enabled)
    {
        Open(out _);
        var items = colors.Select(c => BagGallery.Item(110001, c)).ToList();
        // A locked white item never counts.
        items.Add(BagGallery.Item(110001, 0, locked: 1));
        EquipModRb.Ist.InitData(items);

        var dialog = SellEquip.Ist!;
        dialog.OpenPView();

        Assert.Equal(enabled, dialog.Buttons.Select(b => b.Interactable));
        // The dialog follows the bag while it shows.
        EquipModRb.Ist.AddData(BagGallery.Item(110001, 0));
        // An unlocked item of colour 0 falls under every button, so all of them must turn on
        // without reopening the dialog.
        Assert.All(dialog.Buttons, b => Assert.True(b.Interactable));
        dialog.CloseView();
        // The event is static, so a handler left behind would go on updating a closed dialog.
        Assert.DoesNotContain("SellEquip.EquipUpdate", Handlers.Of(EquipModRb.mEvent_changeList));
    }

    /// <summary>
    /// The number is the highest ticked colour, and -1 means none. Clicking an unticked toggle
    /// raises it to that index: 2 with a click on 4 gives 4. Clicking a ticked one lowers it to the
    /// index below: 2 with a click on 0 gives -1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(2, 4, 4)]
    [InlineData(2, 0, -1)]
    [InlineData(-1, 3, 3)]
    [InlineData(4, 4, 3)]
    public void A_setting_toggle_ticks_everything_below_it_or_unticks_everything_above(int stored, int click, int edited)
    {
        var host = Open(out _);
        SettingModRb.sell_equip_color = stored;

        host.Click(Bag + "/setBtn");
        var s = SellSetting.Ist!;
        Assert.Equal(Enumerable.Range(0, 5).Select(i => stored >= i), s.Toggles.Select(t => t.IsOn));
        host.Click("mask/tipLayer/SellSetting/btn" + click);

        Assert.Equal(edited, s.old_color);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => edited >= i), s.Toggles.Select(t => t.IsOn));
        // The edit lives in old_color of the window; clicking a toggle must leave the stored
        // setting as it was.
        Assert.Equal(stored, SettingModRb.sell_equip_color);
    }

    [Fact]
    public void Closing_the_setting_forgets_the_edit_and_confirming_breaks_at_the_next_tick()
    {
        var host = Open(out _);
        var m = EquipModRb.Ist;
        const string Set = "mask/tipLayer/SellSetting";

        host.Click(Bag + "/setBtn");
        host.Click(Set + "/btn2");
        host.Click(Set + "/closeBtn");
        // The click on btn2 had raised the edit to 2, so -1 here shows that closing did not store
        // it.
        Assert.Equal(-1, SettingModRb.sell_equip_color);
        host.Click(Bag + "/setBtn");
        Assert.All(SellSetting.Ist!.Toggles, t => Assert.False(t.IsOn));
        Assert.Equal(-1, SellSetting.Ist!.old_color);

        host.Click(Set + "/btn1");
        // Cleared by hand so that the true checked below can only come from the confirming click.
        m.isfinish = false;
        host.Click(Set + "/okBtn");

        Assert.False(host.IsShown(Set));
        Assert.Equal(1, SettingModRb.sell_equip_color);
        Assert.True(m.isfinish);
        // Confirming only stores the colour and sets the flag; the game has to run on for the
        // items to be broken. The colour 2 item that stays shows that the limit is 1, inclusive.
        host.Run(1.1f);
        Assert.DoesNotContain(m.list, e => e.color <= 1);
        Assert.Contains(m.list, e => e.color == 2);
    }

    [Fact]
    public void The_bag_screen_listens_only_while_it_shows()
    {
        var host = Open(out var bag);
        // Single with a condition demands exactly one match, so a handler registered twice fails
        // as well.
        Assert.Single(Handlers.Of(EquipModRb.mEvent_changeList), h => h == "EquipList.UpdateRbView");

        host.Click(Bag + "/closeBtn");
        Assert.DoesNotContain("EquipList.UpdateRbView", Handlers.Of(EquipModRb.mEvent_changeList));
        // Added while the bag is closed: the text must stay at 12, and the reopened screen has to
        // read the model afresh to show 13.
        EquipModRb.Ist.AddData(BagGallery.Item(110001, 0));
        Assert.Equal("容量：12/90", bag.txt.Text);

        Assert.Same(bag, EquipList.Show());
        Assert.Single(Handlers.Of(EquipModRb.mEvent_changeList), h => h == "EquipList.UpdateRbView");
        Assert.Equal("容量：13/90", bag.txt.Text);
    }

    [Fact]
    public void The_goods_bag_shows_one_cell_per_stack_in_bag_order_and_follows_the_bag()
    {
        var host = SharedTestHost.Boot();
        var g = GoodsModRb.Ist;
        g.Add_Data(11, 10);
        g.Add_Data(14, 2);
        var screen = GoodsList.Show()!;
        host.Frame();

        // A function rather than a list, so each call reads the cells as they are at that moment.
        var ids = () => screen.cellList.list.Where(c => !c.IsHide).Select(c => c.vo!.id).ToList();
        Assert.Equal(g.list.Select(v => v.id), ids());
        g.Add_Data(12, 3);
        Assert.Equal(g.list.Select(v => v.id), ids());
        Assert.Contains(12, ids());

        host.Click("mask/winLayer/GoodsList/closeBtn");
        Assert.DoesNotContain("GoodsBagScreen.UpdateRbView", Handlers.Of(GoodsModRb.mEvent_changeList));
    }

    [Fact]
    public void A_slot_cell_shows_the_worn_item_its_strengthen_level_and_prefix_badge_and_loses_its_screen_handler_when_hidden()
    {
        var host = SharedTestHost.Boot();
        BagGallery.Stock();
        var part = EquipModRb.Ist.GetEquipUsed(1)!;
        part.prefix = 2;
        part.Config();
        // The cell is created straight from its template under the window layer, so it is tested
        // without a screen around it.
        var node = Yunlan.Engine.Templates.TemplateRegistry.Instantiate(EquipPartItem.PATH, Main.Ist.winLayer)!;
        var cell = node.GetComponent<EquipPartItem>()!;
        host.Frame();
        int clicks = 0;
        cell.Event_OnClick += _ => clicks++;

        cell.SetData(part);
        Assert.Equal("+5", cell.item.stren.Text);
        Assert.True(cell.QuShow.ActiveSelf);
        Assert.Equal("非", cell.QuTxt.Text);
        Assert.Equal(1, cell.item.menuType);

        // A change of its slot redraws it; another slot's does not.
        part.stren = 6;
        // stren is already 6 at this point, so a redraw caused by the other slot's event would
        // show as +6.
        EquipModRb.mEvent_updatePart?.Invoke(EquipModRb.Ist.GetEquipUsed(2)!);
        Assert.Equal("+5", cell.item.stren.Text);
        EquipModRb.mEvent_updatePart?.Invoke(part);
        Assert.Equal("+6", cell.item.stren.Text);

        host.Click(cell.item.Node);
        Assert.Equal(1, clicks);
        Assert.True(host.IsShown(Tip + "/buttons/btnOff"));
        EquipTip.Ist!.CloseView();

        // Hiding drops the subscribers of Event_OnClick, so the click after showing it again
        // leaves the count at 1. Code that shows a hidden cell again has to subscribe anew.
        cell.IsHide = true;
        cell.IsHide = false;
        cell.SetData(part);
        host.Click(cell.item.Node);
        Assert.Equal(1, clicks);

        // A slot without equipment must clear the item and the badge left from the previous slot.
        cell.SetData(new EquipPart { type = 3 });
        Assert.Null(cell.item.vo);
        Assert.False(cell.QuShow.ActiveSelf);
    }

    [Fact]
    public void The_slot_highlight_restarts_on_each_upgrade_and_goes_out_after_the_last()
    {
        var host = SharedTestHost.Boot();
        var node = Yunlan.Engine.Templates.TemplateRegistry.Instantiate(EquipPartItem.PATH, Main.Ist.winLayer)!;
        var cell = node.GetComponent<EquipPartItem>()!;
        host.Frame();
        Assert.False(cell.effect.ActiveSelf);

        cell.PlayEffect();
        host.Run(0.5f);
        // Restarts the highlight halfway. It is still on 0.5 s after the restart and off 0.9 s
        // after it, so one run lasts between those times. Without the restart the first run would
        // have ended before the check at 1.0 s.
        cell.PlayEffect();
        host.Run(0.5f);
        Assert.True(cell.effect.ActiveSelf);
        host.Run(0.4f);
        Assert.False(cell.effect.ActiveSelf);
    }

    [Fact]
    public void Cells_without_tips_only_raise_their_click_and_empty_cells_open_nothing()
    {
        var host = Open(out var bag);
        var equip = Shown(bag)[0];
        int clicks = 0;
        equip.Event_OnClick += _ => clicks++;
        // Suppresses the tip only; the click event must still be raised.
        equip.showTips = false;

        host.Click(equip.Node);
        // Cell 12 is the first one without an item. The counter hangs on cell 0 alone, so this
        // click is judged by the tip staying closed.
        host.Click(Shown(bag)[12].Node);

        Assert.Equal(1, clicks);
        Assert.False(host.IsShown(Tip));

        GoodsModRb.Ist.Add_Data(11, 5);
        var screen = GoodsList.Show()!;
        host.Frame();
        var goods = screen.cellList.list.First(c => !c.IsHide);
        goods.showTips = false;
        host.Click(goods.Node);
        Assert.False(host.IsShown("mask/tipLayer/GoodsTip"));
    }
}
