/*
 * Drives the forge windows on a game booted without a window and checks what they draw and what
 * they spend. A test boots the game, usually stocked by ForgeGallery, then presses nodes by path
 * or calls a panel's own methods. It reads the outcome from the panel's texts and from the shared
 * singletons for hero, slots and bag. Refusals are read from the log, where toasts are written.
 * Because that state is static, each test boots its own game before touching it.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// Covers the two hubs. In ForgeView the tabs 0, 1 and 2 are strengthen, runes and gems; in
/// Forge2View tab 0 is the red advance and tab 1 the stars.
/// </summary>
public class ForgeScreenTests
{
    private const string Forge = "mask/winLayer/ForgeView";
    private const string Forge2 = "mask/winLayer/Forge2View";

    /// <summary>
    /// Finds the slot by part number, which counts from 1, while the panels' equips lists count
    /// from 0: Slot(1) belongs to equips[0]. A slot with nothing worn is returned too, as the check
    /// on Slot(3) below needs.
    /// </summary>
    private static EquipPart Slot(int type) => EquipModRb.Ist.GetEquipUsed(type)!;

    /// <summary>
    /// Marks the log lines that are toasts; it is cut off again, so tests compare the bare message.
    /// </summary>
    private const string ToastLine = "info: toast: ";

    /// <summary>The toasts shown from a mark of the log on.</summary>
    private static List<string> Toasts(HeadlessHost host, int mark)
        => host.Log.Lines.Skip(mark).Where(l => l.StartsWith(ToastLine, StringComparison.Ordinal)).Select(l => l[ToastLine.Length..]).ToList();

    [Fact]
    public void Strengthen_once_and_all_pay_stones_and_gold_and_redraw_the_levels()
    {
        var host = ForgeGallery.Boot(out var view);
        var bag = GoodsModRb.Ist;
        Assert.True(host.IsShown(Forge + "/StrenView"));
        // The first slot wearing an item is selected.
        Assert.Same(view.stren.equips[0], view.stren.currentItem);
        Assert.StartsWith("强化等级：12\n", view.stren.leftTxt.Text);
        Assert.StartsWith("强化等级：13\n", view.stren.rightTxt.Text);
        // A cost row is looked up by the level to be reached: the sword stands at 12, so the price
        // is in row 13.
        var row = EquipModRb.StrenLvBasic(13, true)!;
        Assert.Equal(string.Format("强化石：{0}/{1}\n需要金币：{2}", 40, row.snum, NumberUtil.Wan(row.gold)), view.stren.txt.Text);

        long gold = bag.gold;
        host.Click(Forge + "/StrenView/btnStren");
        Assert.Equal(13, Slot(1).stren);
        Assert.Equal(40 - row.snum, bag.GetNum(G_TYPE_ID.STREN_ID));
        Assert.Equal(gold - row.gold, bag.gold);
        Assert.StartsWith("强化等级：13\n", view.stren.leftTxt.Text);
        Assert.True(view.stren.equips[0].effect.ActiveSelf);

        // All: the lowest worn slots first (necklace and helmet at 0), the sword stays at 13.
        host.Click(Forge + "/StrenView/btnStrenAll");
        Assert.Equal(13, Slot(1).stren);
        Assert.Equal(3, Slot(2).stren);
        Assert.Equal(3, Slot(4).stren);
        // Slot 3 wears nothing, so strengthen all passes it by and it plays no highlight either.
        Assert.Equal(0, Slot(3).stren);
        Assert.True(view.stren.equips[1].effect.ActiveSelf);
        Assert.False(view.stren.equips[2].effect.ActiveSelf);
    }

    [Fact]
    public void Strengthen_costs_turn_red_when_short_and_the_cap_shows_the_limit_text()
    {
        var host = ForgeGallery.Boot(out var view);
        var bag = GoodsModRb.Ist;
        // Uses up the whole stock of 40 stones and all the gold, so that both costs are short at
        // once.
        bag.UseGoods(G_TYPE_ID.STREN_ID, 40);
        bag.CostGold(bag.gold);
        view.stren.UpdateRbView();
        // For stones the amount held turns red, here the 0; for gold it is the amount needed.
        Assert.Contains(ColorUtil.SetTextStrColor("0", COLOR_TYPE.red), view.stren.txt.Text);
        Assert.Contains(ColorUtil.SetTextStrColor(NumberUtil.Wan(EquipModRb.StrenLvBasic(13, true)!.gold), COLOR_TYPE.red), view.stren.txt.Text);
        // Nothing affordable: strengthen all raises nothing and plays no highlight.
        host.Click(Forge + "/StrenView/btnStrenAll");
        Assert.All(view.stren.equips, c => Assert.False(c.effect.ActiveSelf));

        HeroModRb.Ist.data.level = 129;
        // At 119 there is still a row 120 to pay for, so the cost is shown. At 120 no next row
        // exists: the limit text replaces the cost and both level columns are empty, which the
        // empty string in the tuple stands for.
        foreach (var (level, left, txt) in new[] { (119, "强化等级：119\n", "强化石："), (120, "", "已达到上限") })
        {
            var s = Slot(1);
            s.stren = level;
            // The level is written straight into the slot, so Config has to follow before the
            // panel is redrawn, as in ForgeGallery.Stock.
            s.Config();
            view.stren.UpdateRbView();
            Assert.StartsWith(txt, view.stren.txt.Text);
            if (left.Length > 0) Assert.StartsWith(left, view.stren.leftTxt.Text);
            else Assert.Equal("", view.stren.leftTxt.Text + view.stren.rightTxt.Text);
        }
    }

    [Fact]
    public void Pressing_the_selected_slot_again_opens_its_tip_and_an_empty_slot_cannot_be_selected()
    {
        var host = ForgeGallery.Boot(out var view);
        var opened = new List<EquipVo>();
        // Takes the place of the tip window and records the items it is asked to show; the menu
        // argument must be 0.
        ForgeHooks.ShowTips = (e, menu) => { Assert.Equal(0, menu); opened.Add(e); };
        // Node names count from 1, so equip3 is the empty third slot. Pressing it leaves the first
        // slot selected.
        host.Click(Forge + "/StrenView/equips/equip3/item");
        Assert.Same(view.stren.equips[0], view.stren.currentItem);
        // The first press on another slot only selects it; the press after that, on the slot now
        // selected, opens the tip.
        host.Click(Forge + "/StrenView/equips/equip2/item");
        Assert.Same(view.stren.equips[1], view.stren.currentItem);
        Assert.Empty(opened);
        host.Click(Forge + "/StrenView/equips/equip2/item");
        Assert.Equal(new[] { Slot(2).equip! }, opened);

        // Taking off the selected slot's item keeps the selection and its levels.
        EquipModRb.Ist.OffEquip(Slot(2));
        Assert.Same(view.stren.equips[1], view.stren.currentItem);
        // No redraw is called here: the panel has to keep itself up to date when an item comes
        // off.
        Assert.StartsWith("强化等级：0\n", view.stren.leftTxt.Text);
    }

    [Fact]
    public void With_no_worn_item_nothing_is_selected_and_no_level_or_socket_is_drawn()
    {
        // Boots without ForgeGallery.Stock, because that would put items on. NewGameData still has
        // to run to give the hero a fresh set of slots.
        var host = GameBoot.Scene();
        HeroModRb.Ist.data.level = 60;
        EquipConKx.Ist.NewGameData();
        var view = ForgeView.Show()!;
        host.Frame();
        Assert.Null(view.stren.currentItem);
        Assert.Equal("", view.stren.leftTxt.Text + view.stren.txt.Text);
        host.Click(Forge + "/tabs/tab2");
        host.Frame();
        // At level 60 the hero is high enough for two sockets, yet each one asks for an item first
        // and hides its button, level and attribute.
        Assert.All(view.stone.stoneItems, c =>
        {
            Assert.Equal("装备后解锁", c.testMesg.Text);
            Assert.False(c.btn.Node.ActiveSelf);
            Assert.False(c.StoneLevel.Node.ActiveSelf);
            Assert.False(c.Attr.Node.ActiveSelf);
        });
        var f2 = Forge2View.Show()!;
        host.Frame();
        // The advance panel's middle shows its two empty cells and how to begin, and no cost.
        Assert.True(f2.upred.itemContainer.ActiveInHierarchy);
        Assert.True(f2.upred.hint.ActiveInHierarchy);
        Assert.False(f2.upred.goodsItem.Node.ActiveSelf);
        Assert.Equal("", f2.upred.txt.Text + f2.upred.goldTxt.Text);
        Assert.Null(f2.upred.showItem.GetData());
    }

    [Fact]
    public void The_hubs_follow_their_red_dots_only_while_shown_and_the_star_tab_opens_at_level_50()
    {
        var host = ForgeGallery.Boot(out var view);
        StrenRbPt.Red = true;
        // Raises the event by hand, since setting the flag alone is not an announcement. Only the
        // strengthen dot may light up.
        StrenRbPt.mEvent_update?.Invoke();
        Assert.True(view.red1.ActiveSelf);
        Assert.False(view.red2.ActiveSelf);
        view.CloseView();
        // An event field is null once its last handler is gone, so this proves that the closed hub
        // has unsubscribed.
        Assert.Null(StrenRbPt.mEvent_update);
        // These events may have other listeners, so only handlers that belong to a forge panel are
        // looked for. A panel left behind would go on redrawing while closed.
        Assert.Null(EquipModRb.mEvent_EquipChange?.GetInvocationList().FirstOrDefault(d => d.Target is ForgeSlotPanel));
        Assert.Null(EquipModRb.mEvent_updatePart?.GetInvocationList().FirstOrDefault(d => d.Target is ForgeSlotPanel));
        Assert.Null(GoodsModRb.mEvent_changeList?.GetInvocationList().FirstOrDefault(d => d.Target is ForgeSlotPanel));

        HeroModRb.Ist.data.level = 49;
        var f2 = Forge2View.Show()!;
        host.Frame();
        Assert.False(f2.btn2.ActiveSelf);
        // The hub is closed and shown again after the level changes, so the star tab is judged on
        // opening: hidden at 49, shown at 50.
        f2.CloseView();
        HeroModRb.Ist.data.level = 50;
        Forge2View.Show();
        host.Frame();
        Assert.True(f2.btn2.ActiveSelf);
    }

    /// <summary>
    /// A panel's slot dots follow its notifier while shown: with the bag and the wallet emptied every dot goes at
    /// the next re-check, stocked again the same slots show theirs, and a hidden hub leaves no panel on a notifier.
    /// </summary>
    [Theory]
    [InlineData("forgeBtn", "ForgeView", 0, "StrenView")]
    [InlineData("forgeBtn", "ForgeView", 1, "RuneView")]
    [InlineData("forgeBtn", "ForgeView", 2, "StoneView")]
    [InlineData("forge2Btn", "Forge2View", 0, "UpredView")]
    [InlineData("forge2Btn", "Forge2View", 1, "StarView")]
    public void A_forge_panels_slot_dots_follow_its_notifier_while_shown(string hubBtn, string hub, int tab, string panel)
    {
        var host = PlayerGame.StartRich(60);
        ForgeGallery.Stock();
        host.Run(1f, 0.1f);                                     // the notifiers take in the stock
        host.Press("mask/menuLayer/HomeView/" + hubBtn);
        host.Press($"mask/winLayer/{hub}/tabs/tab{tab}");
        // The five panels share the base ForgeSlotPanel, so one lookup serves every row of the
        // theory.
        var view = host.Get($"mask/winLayer/{hub}/{panel}").GetComponent<ForgeSlotPanel>()!;
        Assert.True(view.Node.ActiveInHierarchy);
        // Builds a new array on each call, so the result kept in stocked is a snapshot that later
        // redraws do not change.
        bool[] Dots() => view.equips.Select(c => c.item.red.ActiveSelf).ToArray();
        var stocked = Dots();
        // Without at least one lit dot at the start, the check that all go out would prove
        // nothing.
        Assert.Contains(true, stocked);

        var bag = GoodsModRb.Ist;
        // Copies ids and amounts out first, because the loop below empties the very list it would
        // otherwise be walking, and the copy is needed to restock.
        var held = bag.list.Select(g => (g.id, g.num)).ToList();
        long gold = bag.gold;
        foreach (var (id, num) in held) bag.UseGoods(id, num);
        bag.CostGold(gold);
        // Lets one second pass in steps of 0.1 so that the notifiers get to check again; the dots
        // do not change at the moment of spending.
        host.Run(1f, 0.1f);
        Assert.DoesNotContain(true, Dots());

        foreach (var (id, num) in held) bag.Add_Data(id, num);
        bag.AddGold(gold);
        host.Run(1f, 0.1f);
        Assert.Equal(stocked, Dots());

        host.Press($"mask/winLayer/{hub}/closeBtn");
        Assert.False(view.Node.ActiveInHierarchy);
        // A notifier without handlers is null and counts as an empty list.
        foreach (var ev in new Delegate?[] { StrenRbPt.mEvent_update, RuneRbPt.mEvent_update, StoneRbPt.mEvent_update, UpRbPt.mEvent_update, StarRbPt.mEvent_update })
            Assert.DoesNotContain(ev?.GetInvocationList() ?? Array.Empty<Delegate>(), d => d.Target is ForgeSlotPanel);
    }

    [Fact]
    public void Star_up_pays_the_parts_star_stone_and_shows_the_burst()
    {
        var host = ForgeGallery.Boot(out _);
        var f2 = Forge2View.Show()!;
        host.Frame();
        host.Click(Forge2 + "/tabs/tab1");
        host.Frame();
        var star = f2.star;
        Assert.Same(star.equips[0], star.currentItem);
        // The sword has 3 stars, so row 4 holds the price. The stone is goods 10, of which the bag
        // has 6.
        var lv = EquipModRb.StarLvBasic(4, true)!;
        string name = GoodsModRb.GetRbDg(10, true)!.name;
        Assert.Equal(string.Format(name + "：{0}/{1}\n需要金币：{2}", 6, lv.snum, NumberUtil.Wan(lv.gold)), star.txt.Text);
        host.Click(Forge2 + "/StarView/btnStar");
        Assert.Equal(4, Slot(1).star);
        Assert.Equal(6 - lv.snum, GoodsModRb.Ist.GetNum(10));
        // One press must leave exactly one burst in the container.
        Assert.Single(star.effectContainer.Children);
        Assert.StartsWith("升星等级：4\n", star.leftTxt.Text);

        // Row 45 is the last one: at 44 stars the right column still previews 45, at 45 the limit
        // text takes the place of the cost.
        foreach (var (level, txt) in new[] { (44, "升星等级：45\n"), (45, "") })
        {
            var s = Slot(1);
            s.star = level;
            s.Config();
            star.UpdateRbView();
            if (txt.Length > 0) Assert.StartsWith(txt, star.rightTxt.Text);
            else Assert.Equal("已达到上限", star.txt.Text);
        }
    }

    [Fact]
    public void Red_advance_refuses_other_items_previews_the_next_prefix_and_advances()
    {
        var host = ForgeGallery.Boot(out _);
        var f2 = Forge2View.Show()!;
        host.Frame();
        var up = f2.upred;
        // Unlike the strengthen and star panels, this one opens with nothing selected, even though
        // a red sword is worn.
        Assert.Null(up.currentItem);
        // The mark is taken just before the action, so only toasts caused by it are compared.
        int mark1 = host.Log.Lines.Count;
        up.SetSelect(up.equips[1]);
        Assert.Null(up.currentItem);
        Assert.Equal(new[] { "红色品质装备才可以进阶" }, Toasts(host, mark1));
        // This item is red, so it passes the colour check, but with super set to 1 it is refused
        // with a different message.
        var super = ForgeGallery.Wear(130010, 5);
        super.super = 1;
        int mark2 = host.Log.Lines.Count;
        up.SetSelect(up.equips[2]);
        Assert.Equal(new[] { "该装备不可进阶" }, Toasts(host, mark2));

        up.SetSelect(up.equips[0]);
        Assert.Same(up.equips[0], up.currentItem);
        Assert.True(up.itemContainer.ActiveSelf);
        Assert.False(up.hint.ActiveSelf);
        Assert.True(up.goodsItem.Node.ActiveSelf);
        // The sword has prefix 0, so the row for part 1 and prefix 1 gives the cost; 3 pieces of
        // goods 14 are in the bag.
        var row = EquipModRb.PrefixBasic(1, 1, true)!;
        Assert.Equal(string.Format("{0}/{1}", 3, row.snum), up.txt.Text);
        Assert.Equal("需要金币：" + NumberUtil.Wan(row.gold), up.goldTxt.Text);
        Assert.Equal(1, up.newItem.GetData()!.prefix);
        // The right-hand cell shows the shared preview slot, not the worn one, which is why the
        // real prefix is still 0 on the next line.
        Assert.Same(EquipModRb.previewPart, up.newItem.GetData());
        Assert.Equal(0, Slot(1).prefix);

        long gold = GoodsModRb.Ist.gold;
        host.Click(Forge2 + "/UpredView/btnUp");
        Assert.Equal(1, Slot(1).prefix);
        Assert.Equal(3 - row.snum, GoodsModRb.Ist.GetNum(14));
        Assert.Equal(gold - row.gold, GoodsModRb.Ist.gold);
        // After the advance the preview moves on by one, to prefix 2.
        Assert.Equal(2, up.newItem.GetData()!.prefix);

        // Short of gold only: the refusal says so.
        GoodsModRb.Ist.Add_Data(14, 10);
        GoodsModRb.Ist.CostGold(GoodsModRb.Ist.gold);
        int mark3 = host.Log.Lines.Count;
        host.Click(Forge2 + "/UpredView/btnUp");
        Assert.Equal(1, Slot(1).prefix);
        Assert.Equal(new[] { "金币不足" }, Toasts(host, mark3));
    }

    [Fact]
    public void Gem_sockets_open_by_level_inlay_and_raise_and_the_cost_waits_for_a_press()
    {
        var host = ForgeGallery.Boot(out var view);
        host.Click(Forge + "/tabs/tab2");
        host.Frame();
        var stone = view.stone;
        Assert.Same(stone.equips[0], stone.currentItem);
        var s = stone.stoneItems;
        // The sockets open at hero levels 20, 50 and 80. At 60 the first two carry no lock text
        // and the third names its level.
        Assert.Equal(new[] { "", "", "80级\n解锁" }, s.Select(c => c.testMesg.Text));
        Assert.Equal("镶嵌", s[0].testName.Text);
        Assert.True(s[0].btn.Interactable);
        // The cost line stays empty until a socket is pressed, since each socket has a cost of its
        // own.
        Assert.Equal("", stone.txt.Text);

        long gold = GoodsModRb.Ist.gold;
        var row = EquipModRb.StoneBasic(1, 1, true)!;
        // Socket nodes and OnClick count from 1, the lists from 0: stone1 is s[0] and stonePos[0].
        host.Click(Forge + "/StoneView/stone1/btn");
        Assert.Equal(1, Slot(1).stonePos[0].level);
        Assert.Equal(5 - row.snum, GoodsModRb.Ist.GetNum(13));
        Assert.Equal(gold - row.gold, GoodsModRb.Ist.gold);
        Assert.Equal("升级", s[0].testName.Text);
        Assert.Equal("Lv.1", s[0].StoneLevel.Text);
        Assert.StartsWith("宝石等级：1\n", stone.leftTxt.Text);
        Assert.StartsWith("宝石等级：2\n", stone.rightTxt.Text);

        // At the top level: "Max", a closed button and no material line.
        Slot(1).stonePos[1].Config(1, GD.MAX_STONE);
        stone.UpdateStone();
        Assert.Equal("Max", s[1].testName.Text);
        Assert.Equal("Lv.30", s[1].StoneLevel.Text);
        Assert.False(s[1].btn.Interactable);
        Assert.Equal("", s[1].numTxt.Text);
        // Its button is closed; the handler itself refuses with the gem's own toast.
        host.Click(Forge + "/StoneView/stone2/btn");
        // The press on the closed button does nothing, so the line still shows the cost left by
        // the first socket.
        Assert.StartsWith("宝石精华：", stone.txt.Text);
        int mark4 = host.Log.Lines.Count;
        // Calls the handler directly, going round the closed button, to reach its own check of the
        // top level.
        stone.OnClick(2);
        Assert.Equal("已达到上限", stone.txt.Text);
        Assert.Equal(new[] { "宝石已达到最高等级" }, Toasts(host, mark4));

        // No material left: the socket says so and cannot be pressed.
        GoodsModRb.Ist.UseGoods(13, GoodsModRb.Ist.GetNum(13));
        stone.UpdateStone();
        Assert.Equal("材料不足", s[0].testName.Text);
        Assert.False(s[0].btn.Interactable);

        // One level below the first threshold, every socket shows its lock text again, even those
        // that already hold a gem.
        HeroModRb.Ist.data.level = 19;
        stone.UpdateStone();
        Assert.Equal(new[] { "20级\n解锁", "50级\n解锁", "80级\n解锁" }, s.Select(c => c.testMesg.Text));
    }

    [Fact]
    public void A_socket_the_slot_lacks_is_shown_empty_with_a_closed_button_and_spends_nothing()
    {
        var host = ForgeGallery.Boot(out var view);
        HeroModRb.Ist.data.level = 80;
        // Removes the third socket's data while the hero's level would allow it, and before the
        // gem tab is opened, so the panel meets a list of two for its three cells.
        Slot(1).stonePos.RemoveAt(2);
        host.Click(Forge + "/tabs/tab2");
        host.Frame();
        var third = view.stone.stoneItems[2];
        Assert.Equal(1, third.vo!.msg);
        Assert.Equal("镶嵌", third.testName.Text);
        Assert.False(third.btn.Interactable);
        long gold = GoodsModRb.Ist.gold;
        // Goes past the closed button; the handler must cope with the missing entry without paying
        // or adding a socket.
        view.stone.OnClick(3);
        Assert.Equal(5, GoodsModRb.Ist.GetNum(13));
        Assert.Equal(gold, GoodsModRb.Ist.gold);
        Assert.Equal(2, Slot(1).stonePos.Count);
    }

    [Fact]
    public void The_strengthen_panel_reports_its_tutorial_steps()
    {
        var steps = new List<int>();
        var host = ForgeGallery.Boot(out var view);
        // The hook is set after Boot, so steps reported while the forge was opening are not in the
        // list. The three presses then give 7, 8 and 6, in that order.
        ForgeHooks.GuideHelps = steps.Add;
        host.Click(Forge + "/StrenView/btnStren");
        host.Click(Forge + "/tabs/tab1");
        host.Click(Forge + "/tabs/tab0");
        Assert.Equal(new[] { 7, 8, 6 }, steps);
    }

    [Fact]
    public void Runes_inlay_replace_level_up_and_combine()
    {
        var host = ForgeGallery.Boot(out var view);
        host.Click(Forge + "/tabs/tab1");
        host.Frame();
        var rune = view.rune;
        Assert.Same(rune.attrItems[0], rune.currentAttrItem);
        // The list keeps hidden cells, so they are filtered out before the ids are compared.
        Assert.Equal(new[] { 101, 103 }, rune.cellList.list.Where(c => !c.IsHide).Select(c => c.vo!.id));
        // The selection falls on 103, not on the first cell, 101.
        Assert.Equal(103, rune.currentRuneItem!.vo!.id);
        Assert.True(rune.btnFomo.Node.ActiveSelf);
        Assert.Equal("附魔", rune.txtBtn.Text);
        // Level-up needs a rune in the socket, and this one is still empty.
        Assert.False(rune.btnUp.Interactable);

        host.Click(Forge + "/RuneView/btnFomo");
        Assert.Equal(103, Slot(1).runeList[0].goodsId);
        Assert.Equal(1, GoodsModRb.Ist.GetNum(103));
        // The same kind is socketed now: only level-up is offered, and one in the bag is not enough.
        Assert.Equal(103, rune.currentRuneItem!.vo!.id);
        Assert.False(rune.btnFomo.Node.ActiveSelf);
        Assert.False(rune.btnUp.Interactable);

        // A lower kind than the socketed one cannot replace it.
        var low = rune.cellList.list.First(c => !c.IsHide && c.vo!.id == 101);
        rune.SetSelect3(low);
        Assert.True(rune.btnFomo.Node.ActiveSelf);
        Assert.Equal("替换", rune.txtBtn.Text);
        Assert.False(rune.btnFomo.Interactable);

        // Combining four level-1 runes makes one level-2 rune and leaves one.
        Assert.True(low.btn.Node.ActiveSelf);
        int mark5 = host.Log.Lines.Count;
        host.Click(low.btn.Node);
        // Combining takes three runes: 4 - 3 leaves one of 101 and adds one of 102.
        Assert.Equal(1, GoodsModRb.Ist.GetNum(101));
        Assert.Equal(1, GoodsModRb.Ist.GetNum(102));
        Assert.Equal(new[] { "成功合成2级攻击符文x1" }, Toasts(host, mark5));

        // Two more of the socketed kind: level-up takes them and the socket holds the next kind.
        GoodsModRb.Ist.Add_Data(103, 1);
        host.Frame();
        Assert.Equal(103, rune.currentRuneItem!.vo!.id);
        Assert.True(rune.btnUp.Interactable);
        host.Click(Forge + "/RuneView/btnUp");
        Assert.Equal(104, Slot(1).runeList[0].goodsId);
        Assert.Equal(0, GoodsModRb.Ist.GetNum(103));
    }

    [Fact]
    public void The_rune_cells_combine_button_stands_inside_its_cell()
    {
        var host = ForgeGallery.Boot(out var view);
        host.Click(Forge + "/tabs/tab1");
        host.Frame();
        // Makes sure that at least one combine button is on screen; otherwise the layout check
        // would have nothing to look at.
        Assert.Contains(view.rune.cellList.list, c => !c.IsHide && c.btn.Node.ActiveInHierarchy);
        var faults = LookTests.CrampedButtons(host.Get(Forge));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_refused_rune_level_up_shows_no_burst_and_combining_stops_at_the_top_level()
    {
        var host = ForgeGallery.Boot(out var view);
        Slot(1).runeList[0] = new RuneVo(1, 1, 113);
        // Three runes are enough to combine or level up, so a shortage cannot explain the refusals
        // below; 113 is simply the last kind.
        GoodsModRb.Ist.Add_Data(113, 3);
        host.Click(Forge + "/tabs/tab1");
        host.Frame();
        var rune = view.rune;
        var top = rune.cellList.list.First(c => !c.IsHide && c.vo!.id == 113);
        Assert.Same(top, rune.currentRuneItem);
        Assert.False(top.btn.Node.ActiveSelf);
        Assert.Equal(2, top.Check_Com());
        // The button stays open at the top level, so the refusal has to come from the press
        // itself.
        Assert.True(rune.btnUp.Interactable);
        // Bursts are added to the top layer, so an unchanged count after the press means that none
        // was played.
        int effects = Main.Ist.topLayer.Children.Count;
        host.Click(Forge + "/RuneView/btnUp");
        Assert.Equal(113, Slot(1).runeList[0].goodsId);
        Assert.Equal(3, GoodsModRb.Ist.GetNum(113));
        Assert.Equal(effects, Main.Ist.topLayer.Children.Count);
    }

    [Fact]
    public void A_closed_rune_socket_cannot_be_chosen()
    {
        var host = ForgeGallery.Boot(out var view);
        host.Click(Forge + "/tabs/tab1");
        host.Frame();
        var rune = view.rune;
        // The hero is level 60 and the fourth socket opens at 75, so the selection stays where it
        // was. The second socket is open and is accepted by the same call.
        rune.SetSelect2(rune.attrItems[3]);
        Assert.Same(rune.attrItems[0], rune.currentAttrItem);
        Assert.Contains("等级75级开启", rune.attrItems[3].numTxt.Text);
        rune.SetSelect2(rune.attrItems[1]);
        Assert.Same(rune.attrItems[1], rune.currentAttrItem);
    }
}

/// <summary>
/// Covers the enchant, purple advance and suit windows, which stand outside the two hubs.
/// ForgeGallery.Boot opens the forge, so each test closes it before showing its own window.
/// </summary>
public class ForgeSideWindowTests
{
    private const string ToastLine = "info: toast: ";

    /// <summary>
    /// Returns the messages logged from the mark on, without their prefix, in the order they were
    /// shown.
    /// </summary>
    private static List<string> Toasts(HeadlessHost host, int mark)
        => host.Log.Lines.Skip(mark).Where(l => l.StartsWith(ToastLine, StringComparison.Ordinal)).Select(l => l[ToastLine.Length..]).ToList();

    [Fact]
    public void The_enchant_panel_always_shows_the_limit_and_a_second_press_opens_no_tip()
    {
        var host = ForgeGallery.Boot(out var forge);
        forge.CloseView();
        var opened = 0;
        ForgeHooks.ShowTips = (_, _) => opened++;
        var view = EnchantView.Show()!;
        host.Frame();
        Assert.Same(view.equips[0], view.currentItem);
        Assert.Equal("已达到上限", view.txt.Text);
        Assert.Equal("", view.leftTxt.Text + view.rightTxt.Text);
        // Selects the slot that is already selected. In the strengthen panel this opens the item's
        // tip; here the counter must stay at 0.
        view.SetSelect(view.equips[0]);
        Assert.Equal(0, opened);
        host.Click("mask/winLayer/EnchantView/panel/btnEnchant");
        host.Click("mask/winLayer/EnchantView/panel/btnEnchantAll");
        // Neither button may raise an enchant level, on the selected slot or on any other.
        Assert.All(EquipModRb.Ist.equips, p => Assert.Equal(0, p.enchant));
    }

    [Fact]
    public void The_purple_preview_takes_only_purple_items_and_raises_the_colour_when_the_row_asks_a_material()
    {
        var host = ForgeGallery.Boot(out var forge);
        forge.CloseView();
        var view = UpgradeView.Show()!;
        host.Frame();
        Assert.Null(view.currentItem);
        Assert.False(view.itemContainer.ActiveSelf);
        int mark = host.Log.Lines.Count;
        view.SetSelect(view.equips[0]);
        Assert.Null(view.currentItem);
        Assert.Equal(new[] { "紫色品质装备才可以进阶" }, Toasts(host, mark));

        var necklace = EquipModRb.Ist.GetEquipUsed(2)!;
        // The necklace has colour 3. With 2 pieces of material asked the preview shows 4; with 0
        // asked it stays at 3.
        foreach (var (orgnum, color) in new[] { (2, 4), (0, 3) })
        {
            // A changed copy of the necklace's row, where the item and the table read it.
            var row = necklace.equip!.basic.With(r => r.orgnum = orgnum);
            // The row is replaced in the table and on the item, so both ways of reading it give
            // the same amount.
            cfdata.equipDic[row.typeid] = row;
            necklace.equip.basic = row;
            view.UpdateRbView();
            // Only the first round has to select the necklace; in the second the selection must
            // survive the redraw.
            if (view.currentItem is null) view.SetSelect(view.equips[1]);
            Assert.True(view.itemContainer.ActiveSelf);
            Assert.Equal(color, view.newItem.GetData()!.equip!.color);
            Assert.Equal(string.Format("{0}/{1}", GoodsModRb.Ist.GetNum(necklace.equip.basic.org), orgnum), view.txt.Text);
        }
        // The raised colour belongs to the preview alone; the worn necklace keeps its own.
        Assert.Equal(3, necklace.equip!.color);
        // The advance button changes nothing.
        host.Click("mask/winLayer/UpgradeView/panel/btnUp");
        Assert.Equal(3, necklace.equip.color);
    }

    [Fact]
    public void The_suit_sheet_without_a_suit_names_the_first_suit_in_gray()
    {
        var host = ForgeGallery.Boot(out var forge);
        forge.CloseView();
        var view = SuitAttrView.Show()!;
        host.Frame();
        Assert.Equal("卓越・套装", view.nameTxt.Text);
        Assert.Equal(ColorUtil.SetTextStrColor("0/6 (未激活)", COLOR_TYPE.gray), view.activeTxt.Text);
        // With no suit active the sheet falls back to row 1 and draws its text in gray.
        var row = QuModRb.SuitBasic(1, true)!;
        // The table stores hundredths of a percent, so a value of 1250 is shown as 12.5%.
        Assert.Equal(ColorUtil.SetTextStrColor(string.Format("生命:  {0}%\n攻击:  {1}%\n防御:  {2}%\n",
            row.mhp_per / 100f, row.atk_per / 100f, row.def_per / 100f), COLOR_TYPE.gray), view.attrTxt.Text);
        Assert.Equal(ColorUtil.SetTextStrColor("(激活套装后可激活技能)", COLOR_TYPE.gray), view.skillDesTxt.Text);
    }
}
