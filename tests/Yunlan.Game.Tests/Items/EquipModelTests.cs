/*
 * Drives the equipment model through its life in a game: new slots, wearing and taking off,
 * breaking, locking, sorting, upgrades, and the sums passed on to the hero. The model, tables,
 * goods, settings and toasts are static, so a fixture resets them around a test. A typical test
 * adds its rows, calls NewSlots to create the six slots, fills slots with Wear and Levels or the
 * bag with AddData, and then acts through M. An EventLog is created after that set-up, so that it
 * holds the events of the tested calls alone.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipModelFixture;

namespace Yunlan.Game.Tests;

public class EquipModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fixture's constructor gives a clean state
    /// and a hero of level 50. Dispose resets again and puts the previous log back.
    /// </summary>
    private readonly EquipModelFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    // ---- new game ----

    [Fact]
    public void A_new_game_has_six_empty_slots_in_part_order_with_their_sockets()
    {
        int changes = 0;
        // Subscribed before NewSlots because the event to be counted is raised while the slots are
        // being made.
        EquipModRb.mEvent_EquipChange += () => changes++;
        NewSlots();

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, M.equips.Select(p => p.type));
        Assert.All(M.equips, p =>
        {
            Assert.Null(p.equip);
            Assert.Equal((0, 0, 0, 0), (p.stren, p.star, p.enchant, p.prefix));
            Assert.Equal(new[] { 1, 2, 3 }, p.stonePos.Select(s => s.pos));
            // The expected socket type comes from the gem table that NewSlots fills, so the slots
            // have to be made after those entries.
            Assert.All(p.stonePos, s => Assert.Equal(EquipModRb.GetStoneTypeByPos(p.type), s.type));
            Assert.Equal(new[] { 1, 2, 3, 4 }, p.runeList.Select(r => r.pos));
            Assert.All(p.runeList, r => Assert.Equal((p.type, 0), (r.eType, r.goodsId)));
            // The level object exists even at level 0 and without any strengthen row, so a new
            // slot can be summed without a null check.
            Assert.NotNull(p.strenVo);
        });
        Assert.Equal(1, changes);
    }

    // ---- wear and take off ----

    [Fact]
    public void Wearing_over_a_worn_item_puts_the_old_one_at_the_end_of_the_bag_and_keeps_the_slot_levels()
    {
        StrenRows(10);
        NewSlots();
        var weapon = M.equips[0];
        var old = Item(1, 1, color: 1);
        // Wear bypasses the bag, so the old item is in no list until OnEquip puts it there.
        Wear(weapon, old);
        Levels(weapon, stren: 5);
        // The reference is kept to show that the very same socket list stays on the slot when the
        // item changes.
        var stones = weapon.stonePos;
        var other = Item(2);
        var better = Item(1, 10, color: 3);
        M.AddData(other);
        M.AddData(better);
        var events = new EventLog();

        Assert.True(M.OnEquip(better));

        Assert.Same(better, weapon.equip);
        // The new item has left the bag and the old one is appended, not put into the gap, which
        // is why it stands behind the other item.
        Assert.Equal(new[] { other, old }, M.list);
        Assert.Equal(5, weapon.stren);
        Assert.Same(stones, weapon.stonePos);
        var expected = new BasePro();
        expected.AddValue(better);
        expected.AddValue(weapon.strenVo);
        Assert.Equal(expected.atk, weapon.atk);       // the slot's levels count for the new item at once
        // Guards the sum above: with a strengthen bonus of 0 it would hold even if the levels were
        // ignored.
        Assert.True(weapon.strenVo!.atk > 0);
        // The slot event comes before the bag event, and listeners may see the slot already filled
        // when the bag refreshes.
        Assert.Equal(new[] { "part1", "list" }, events.Raised);
    }

    [Fact]
    public void An_item_above_the_hero_level_is_not_worn_and_shows_why()
    {
        NewSlots();
        // The item needs level 10, so a hero of 9 is just one short. The refusal leaves slot and
        // bag as they were and raises nothing.
        HeroLv(9);
        var item = Item(1, 10, color: 5);
        M.AddData(item);
        var events = new EventLog();

        Assert.False(M.OnEquip(item));

        Assert.Null(M.equips[0].equip);
        Assert.Equal(new[] { item }, M.list);
        Assert.Equal(new[] { "装备等级大于角色等级，不可穿戴。" }, Toasts);
        Assert.Empty(events.Raised);
    }

    [Fact]
    public void Only_a_bag_item_with_a_slot_of_its_part_type_is_worn()
    {
        NewSlots();
        var notInBag = Item(1);
        // Refused because the item was not added to the bag, although its part type has a slot.
        // Null is refused as well, without an exception.
        Assert.False(M.OnEquip(notInBag));
        Assert.False(M.OnEquip(null));

        M.equips.RemoveAt(5);                         // a save that lacks the leg slot
        var leg = Item(6);
        M.AddData(leg);
        // With the slot gone the item stays in the bag. None of the three refusals shows a toast,
        // unlike the one for the hero level.
        Assert.False(M.OnEquip(leg));
        Assert.Equal(new[] { leg }, M.list);
        Assert.Empty(Toasts);
    }

    [Fact]
    public void Taking_off_empties_the_slot_to_zero_and_keeps_its_levels()
    {
        StrenRows(10);
        NewSlots();
        var hand = M.equips[2];
        var item = Item(3);
        Wear(hand, item);
        Levels(hand, stren: 4);
        // An item already in the bag makes the position visible: the one taken off has to come
        // last.
        M.AddData(Item(1));
        var events = new EventLog();

        Assert.True(M.OffEquip(hand));

        Assert.Null(hand.equip);
        Assert.Same(item, M.list[^1]);
        Assert.Equal(4, hand.stren);
        // The strengthen level stays at 4, yet without an item the slot contributes nothing, so
        // its totals are 0.
        Assert.Equal((0L, 0L), (hand.atk, hand.power));
        Assert.Equal(new[] { "part3", "list" }, events.Raised);
        Assert.False(M.OffEquip(hand));               // already empty
    }

    [Fact]
    public void Taking_off_by_item_refuses_a_bag_item_and_still_raises_the_bag_event()
    {
        NewSlots();
        var worn = Item(4);
        Wear(M.equips[3], worn);
        var bagItem = Item(4, color: 2);
        M.AddData(bagItem);
        var events = new EventLog();

        // For an item that no slot holds, GetEquipPart makes up a display slot. OffEquip refuses
        // that slot, but the overload taking an item raises the bag event regardless.
        Assert.False(M.OffEquip(bagItem));            // a detached display slot is not one of the six
        Assert.Equal(new[] { "list" }, events.Raised);
        Assert.Equal(new[] { bagItem }, M.list);

        events.Raised.Clear();
        Assert.True(M.OffEquip(worn));
        // The bag event comes twice: once from emptying the slot and once more from the overload
        // that takes an item.
        Assert.Equal(new[] { "part4", "list", "list" }, events.Raised);
        Assert.Equal(new[] { bagItem, worn }, M.list);
    }

    [Fact]
    public void A_preview_slot_is_found_first_and_is_never_taken_off()
    {
        NewSlots();
        var worn = Item(1, color: 5);
        Wear(M.equips[0], worn);
        // The copied slot holds the same item, so both the real slot and the preview match it.
        var preview = M.equips[0].Copy();
        EquipModRb.previewPart = preview;

        Assert.Same(preview, M.GetEquipPart(worn));
        Assert.True(M.IsPreview(worn));
        // The lookup lands on the preview, which is not one of the six, so the real slot keeps its
        // item and the bag stays empty.
        Assert.False(M.OffEquip(worn));
        Assert.Same(worn, M.equips[0].equip);
        Assert.Empty(M.list);

        var loose = Item(2);
        // The made-up slot has no levels, so its attack is the item's own.
        var shown = M.GetEquipPart(loose);
        Assert.DoesNotContain(shown, M.equips);
        Assert.Equal(loose.atk, shown.atk);
    }

    // ---- better items ----

    [Theory]
    // worn colour, worn level, bag colour, bag level, hero level, better?
    [InlineData(1, 1, 2, 1, 50, true)]     // higher colour
    [InlineData(2, 1, 2, 10, 50, true)]    // same colour, higher level
    [InlineData(2, 10, 2, 10, 50, false)]  // the same
    [InlineData(3, 1, 2, 20, 50, false)]   // lower colour, whatever the level
    [InlineData(1, 1, 5, 20, 19, false)]   // above the hero level
    [InlineData(-1, 0, 0, 1, 50, true)]    // nothing worn
    public void A_bag_item_is_marked_better_by_colour_then_item_level(int wornColor, int wornLv, int color, int lv, int heroLv, bool better)
    {
        NewSlots();
        HeroLv(heroLv);
        // A worn colour of -1 marks the row that leaves the slot empty, where an item within the
        // hero level counts as better.
        if (wornColor >= 0) Wear(M.equips[0], Item(1, wornLv, wornColor));
        // CheckForUse works on the item alone: it is not in the bag here.
        Assert.Equal(better, M.CheckForUse(Item(1, lv, color)));
    }

    [Fact]
    public void The_best_bag_item_is_the_highest_colour_then_level_within_the_hero_level_and_only_when_it_beats_the_worn()
    {
        NewSlots();
        HeroLv(20);
        var worn = Item(2, 10, color: 3);
        Wear(M.equips[1], worn);
        M.AddData(Item(2, 1, color: 2));
        M.AddData(Item(2, 30, color: 5));            // above the hero level
        M.AddData(Item(1, 1, color: 5));             // another part
        // The blue item loses to the worn purple, the red one needs level 30 against a hero of 20,
        // and the last belongs to another part.
        Assert.Null(M.BestEquipOnBag(2));            // the worn item is still the best

        var first = Item(2, 20, color: 4);
        // Equal colour and level, but a different object, so Assert.Same can tell which of the two
        // was chosen.
        var tie = Item(2, 20, color: 4);
        M.AddData(first);
        M.AddData(tie);
        Assert.Same(first, M.BestEquipOnBag(2));     // on a tie the earlier item stays

        M.equips.RemoveAt(1);
        // Both orange items are still in the bag. It is the missing slot that makes the answer
        // null.
        Assert.Null(M.BestEquipOnBag(2));            // no slot of that part
    }

    // ---- breaking ----

    [Fact]
    public void Breaking_by_colour_takes_every_unlocked_item_of_that_colour_or_lower_and_nothing_worn()
    {
        NewSlots();
        // The priced row has to exist before Item is called, as Item adds a row with price 0 when
        // it finds none.
        ItemRow(1, 1, price: 2);
        var worn = Item(1, color: 0);
        Wear(M.equips[0], worn);
        var white = Item(1, color: 0);
        var green = Item(1, color: 1);
        var blue = Item(1, color: 2);
        var lockedWhite = Item(1, color: 0, locked: 1);
        var purple = Item(1, color: 3);
        // Kept and broken items are mixed, so a loop that skips the neighbour of a removed item
        // would be noticed.
        foreach (var e in new[] { white, purple, green, lockedWhite, blue }) M.AddData(e);
        var events = new EventLog();

        Assert.Equal(3, M.SellEquipByColor(2));

        Assert.Equal(new[] { purple, lockedWhite }, M.list);
        Assert.Same(worn, M.equips[0].equip);
        // 2 x 1.0 + 2 x 1.5 + 2 x 2.0 = 9 strengthen stones, no star-up stone
        Assert.Equal(9, Goods.GetNum(11));
        Assert.Equal(0, Goods.GetNum(10));
        // The three prices are paid as one sum, so there is one toast and one bag event instead of
        // three.
        Assert.Equal(new[] { "分解装备获得强化石x9" }, Toasts);
        Assert.Equal(new[] { "list" }, events.Raised);
    }

    [Fact]
    public void Breaking_one_red_item_gives_its_price_in_strengthen_stones_and_a_star_up_stone()
    {
        NewSlots();
        ItemRow(1, 1, price: 3);
        var red = Item(1, color: 5);
        var kept = Item(1, color: 0);
        M.AddData(kept);
        M.AddData(red);

        Assert.True(M.SellEquip(red));

        Assert.Equal(new[] { kept }, M.list);
        Assert.Equal(12, Goods.GetNum(11));         // 3 x 4.0
        Assert.Equal(1, Goods.GetNum(10));
        // The red item adds the star-up stone on top of its price, and the strengthen toast comes
        // first.
        Assert.Equal(new[] { "分解装备获得强化石x12", "分解装备获得升星石x1" }, Toasts);
        Assert.False(M.SellEquip(red));              // no longer in the bag
    }

    [Fact]
    public void An_item_worth_nothing_still_counts_as_broken_without_a_stone_toast()
    {
        NewSlots();
        ItemRow(1, 1, price: 0);
        M.AddData(Item(1));
        var events = new EventLog();

        // The result counts items, not stones, so a price of 0 still gives 1 and still raises the
        // bag event.
        Assert.Equal(1, M.SellEquipByColor(0));

        Assert.Empty(M.list);
        Assert.Empty(Toasts);
        Assert.Equal(0, Goods.GetNum(11));
        Assert.Equal(new[] { "list" }, events.Raised);
    }

    [Fact]
    public void Nothing_broken_means_no_event_and_no_goods()
    {
        NewSlots();
        ItemRow(1, 1, price: 5);
        var worn = Item(1);
        Wear(M.equips[0], worn);
        var locked = Item(1, locked: 1);
        M.AddData(locked);
        var events = new EventLog();

        // Colour 5 takes in all colours, so the lock alone keeps the bag item.
        Assert.Equal(0, M.SellEquipByColor(5));
        Assert.Equal(0, M.BreakEquip(worn, 5));      // a worn item is not a bag item
        // The lock holds for a single break too, not just for breaking by colour.
        Assert.False(M.SellEquip(locked));

        Assert.Same(worn, M.equips[0].equip);
        Assert.Equal(new[] { locked }, M.list);
        Assert.Empty(Goods.list);
        Assert.Empty(events.Raised);
    }

    // ---- automatic breaking ----

    private static void Tick() => TimerModel.Ist.Update(1.0f);

    [Fact]
    public void With_the_setting_at_minus_one_the_tick_never_breaks()
    {
        NewSlots();
        M.AddData(Item(1));
        // Nothing sets sell_equip_color here, so the flag raised by AddData outlasts the ticks
        // instead of being used up.
        for (int i = 0; i < 3; i++) Tick();
        Assert.Single(M.list);
        Assert.True(M.isfinish);                     // still waiting for a setting
    }

    [Fact]
    public void After_the_setting_is_confirmed_the_next_tick_breaks_unlocked_white_and_green_items_once()
    {
        NewSlots();
        ItemRow(1, 1, price: 2);
        var white = Item(1, color: 0);
        var green = Item(1, color: 1);
        var blue = Item(1, color: 2);
        var locked = Item(1, color: 0, locked: 1);
        M.AddList(new List<EquipVo> { white, green, blue, locked });
        // The bag event has raised the flag, but without a colour setting this tick leaves all
        // four items.
        Tick();
        Assert.Equal(4, M.list.Count);

        // The colour is set before the flag, because the flag tells the next tick to break with
        // whatever colour is then set.
        SettingModRb.sell_equip_color = 1;
        M.IsFinish = true;
        Tick();

        Assert.Equal(new[] { blue, locked }, M.list);
        Assert.False(M.isfinish);                    // the break's own bag event does not start another run
        // Clears the toasts of the first run, so that a toast after the next tick could only mean
        // a second run.
        Toasts.Clear();
        Tick();
        Assert.Empty(Toasts);

        M.AddData(Item(1, color: 1));                // a new arrival is broken at the next tick
        Tick();
        Assert.Equal(new[] { blue, locked }, M.list);
    }

    [Fact]
    public void A_loaded_bag_waits_for_the_next_bag_event_before_breaking()
    {
        NewSlots();
        SettingModRb.sell_equip_color = 5;
        // Assigning the list raises no bag event, so the flag stays down and the tick has nothing
        // to do, although the setting allows all colours.
        M.list = new List<EquipVo> { Item(1) };      // as the save reader installs it
        Tick();
        Assert.Single(M.list);
        // Sorting is harmless in itself but raises the bag event, which sets the flag for the next
        // tick.
        M.SortEquip();
        Tick();
        Assert.Empty(M.list);
    }

    // ---- lock and order ----

    [Fact]
    public void Only_a_bag_item_can_be_locked()
    {
        NewSlots();
        var worn = Item(1);
        Wear(M.equips[0], worn);
        var bag = Item(1);
        M.AddData(bag);
        var events = new EventLog();

        // The worn item is not in the bag, so it stays unlocked. Null is ignored in the same
        // silent way.
        M.EquipLock(worn, 1);
        M.EquipLock(null, 1);
        Assert.Equal(0, worn.locked);
        Assert.Empty(events.Raised);

        M.EquipLock(bag, 1);
        Assert.Equal(1, bag.locked);
        Assert.Equal(new[] { "list" }, events.Raised);
    }

    [Fact]
    public void Sorting_orders_the_bag_by_part_then_item_level_then_colour()
    {
        NewSlots();
        var a = Item(2, 1, 0);
        var b = Item(1, 10, 1);
        var c = Item(1, 10, 0);
        // Red but of level 1, so it sorts before both level 10 weapons: level weighs more than
        // colour, and the part type more than both.
        var d = Item(1, 1, 5);
        M.AddList(new List<EquipVo> { a, b, c, d });

        M.SortEquip();

        Assert.Equal(new[] { d, c, b, a }, M.list);
        Assert.Equal(-1, EquipModRb.CompareEquip(d, c));
        Assert.Equal(1, EquipModRb.CompareEquip(b, c));
        // Two separate objects with the same part, level and colour compare as equal, so their
        // relative order says nothing about which is which.
        Assert.Equal(0, EquipModRb.CompareEquip(Item(3, 1, 2), Item(3, 1, 2)));
    }

    [Fact]
    public void Adding_appends_and_raises_the_bag_event_once_per_call()
    {
        NewSlots();
        var events = new EventLog();
        var a = Item(1);
        M.AddData(a);
        M.AddData(a);                                 // already in the bag
        M.AddData(null);
        Assert.Equal(new[] { a }, M.list);
        // Three calls but one event: the duplicate and the null change nothing and stay silent.
        Assert.Equal(new[] { "list" }, events.Raised);

        var b = Item(2);
        // A mixed reward list may carry goods as well as items, and only the entries with an item
        // enter the bag.
        M.AddList(new List<MixVo> { new() { gvo = new GoodsVo(11, 1) }, new() { evo = b } });
        M.AddList(new List<MixVo> { new() { gvo = new GoodsVo(11, 1) } });   // no item, the event still comes
        M.AddList(new List<MixVo>());
        M.AddList((List<EquipVo>?)null);
        Assert.Equal(new[] { a, b }, M.list);
        // One event from AddData and one from each mixed list that has entries. The empty and the
        // null list raise none.
        Assert.Equal(3, events.Raised.Count);
        Assert.Equal(2, M.BagNum);

        M.RemoveData(Item(3));                        // not in the bag: the event comes all the same
        Assert.Equal(4, events.Raised.Count);
    }

    [Fact]
    public void The_bag_takes_items_past_its_capacity()
    {
        NewSlots();
        // AddData does not check MaxNum, so a caller that wants the limit has to compare BagNum
        // itself. 90 + 5 gives the 95 below.
        for (int i = 0; i < EquipModRb.MaxNum + 5; i++) M.AddData(Item(1));
        Assert.Equal(95, M.BagNum);
    }

    // ---- upgrades ----

    [Fact]
    public void Strengthen_all_from_5_5_3_3_3_3_ends_5_5_5_5_4_4()
    {
        // Without stones the rows cost nothing, so the outcome shows the order of the raises and
        // not what the bag can pay.
        StrenRows(10);
        NewSlots();
        int[] start = { 5, 5, 3, 3, 3, 3 };
        for (int i = 0; i < 6; i++)
        {
            Wear(M.equips[i], Item(i + 1));
            Levels(M.equips[i], stren: start[i]);
        }
        var events = new EventLog();

        // Six raises go one by one to the lowest slot, the first on a tie: slots 3 to 6 rise to 4,
        // then slots 3 and 4 to 5.
        var raised = M.AllStren();

        Assert.Equal(new[] { 5, 5, 5, 5, 4, 4 }, M.equips.Select(p => p.stren));
        // The result marks which slots rose and is no count: the third slot gained two levels and
        // still shows 1.
        Assert.Equal(new[] { 0, 0, 1, 1, 1, 1 }, raised);
        Assert.All(M.equips, p => Assert.Equal(p.stren, p.strenVo!.level));
        // The bulk raise reports once for the whole equipment instead of once per slot.
        Assert.Equal(new[] { "equip" }, events.Raised);
        var slot = M.equips[2];
        Assert.Equal(new StrenVo(slot.type, 5).atk + slot.equip!.atk, slot.atk);
    }

    [Fact]
    public void Strengthen_all_keeps_trying_the_lowest_slot_after_a_refusal_and_skips_empty_slots()
    {
        StrenRows(10, stones: true);
        NewSlots();
        // One stone per level, so three stones pay for exactly the three raises from 3 to 4.
        Goods.Add_Data(11, 3);
        int[] start = { 5, 5, 3, 3, 3, 0 };
        for (int i = 0; i < 5; i++)                    // the leg slot is empty
        {
            Wear(M.equips[i], Item(i + 1));
            Levels(M.equips[i], stren: start[i]);
        }

        var raised = M.AllStren();

        // The empty slot is the lowest at 0 but is passed over. Once the stones are gone, further
        // tries change nothing and the call still returns its marks.
        Assert.Equal(new[] { 5, 5, 4, 4, 4, 0 }, M.equips.Select(p => p.stren));
        Assert.Equal(new[] { 0, 0, 1, 1, 1, 0 }, raised);
        Assert.Equal(0, Goods.GetNum(11));
    }

    [Fact]
    public void Strengthen_raises_only_one_of_the_six_slots()
    {
        StrenRows(10);
        NewSlots();
        var weapon = M.equips[0];
        Wear(weapon, Item(1));
        var events = new EventLog();

        Assert.True(M.Stren(weapon));
        Assert.Equal((1, 1), (weapon.stren, weapon.strenVo!.level));
        // A single raise reports its own slot, unlike the bulk call with its whole-equipment
        // event.
        Assert.Equal(new[] { "part1" }, events.Raised);

        var copy = weapon.Copy();
        // The copy has the same type, item and level, so the refusal rests on identity: the slot
        // must be the very object in M.equips.
        Assert.False(M.Stren(copy));
        Assert.False(M.Stren(null));
        Assert.Equal((1, 1, 1), (copy.stren, copy.strenVo!.level, weapon.stren));
    }

    [Fact]
    public void The_other_upgrades_refuse_a_slot_that_is_not_one_of_the_six()
    {
        NewSlots();
        // Free star and stone rows are in place, so for these two the refusals cannot come from a
        // missing row or price.
        for (int t = 1; t <= 6; t++) cfdata.starDic[t] = new BaseRb_star { type = t };
        cfdata.starLvDic[1] = new BaseRb_star_lv { id = 1 };
        cfdata.stoneDic["1_1"] = new BaseRb_stone { type = 1, id = 1 };
        var weapon = M.equips[0];
        Wear(weapon, Item(1, color: 5));
        var detached = M.GetEquipPart(Item(1, color: 5));
        var copy = weapon.Copy();

        foreach (var p in new[] { detached, copy })
        {
            Assert.False(M.Star(p));
            // A display slot may have no sockets, so a stand-alone stone keeps the call from
            // failing on null.
            Assert.False(M.UpStone(p, p.stonePos.FirstOrDefault() ?? new StoneVo(1, 1, 0)));
            Assert.False(M.UpPrefix(p));
            Assert.False(M.UpRune(p, p.runeList.FirstOrDefault() ?? new RuneVo(1, 1, 0), new GoodsVo(101, 1), 1));
            Assert.False(M.OffEquip(p));
        }
        Assert.Equal(0, weapon.star);
        Assert.All(weapon.stonePos, s => Assert.Equal(0, s.level));

        // The same calls succeed on the real slot, which shows that the refusals above were about
        // the slot.
        Assert.True(M.Star(weapon));
        Assert.True(M.UpStone(weapon, weapon.stonePos[0]));
        Assert.Equal((1, 1), (weapon.star, weapon.stonePos[0].level));
    }

    [Fact]
    public void Star_all_gives_every_worn_slot_one_try_and_enchanting_never_rises()
    {
        for (int t = 1; t <= 6; t++)
        {
            cfdata.starDic[t] = new BaseRb_star { type = t, atk_x = 1 };
            // Enchant rows without a cost exist, so AllEnchant and Enchant return false even
            // though nothing is missing from the tables.
            cfdata.enchantDic[t] = new BaseRb_enchant { type = t };
        }
        for (int lv = 1; lv <= 3; lv++)
        {
            cfdata.starLvDic[lv] = new BaseRb_star_lv { id = lv, pow = 9 };
            cfdata.enchantLvDic[lv] = new BaseRb_enchant_lv { id = lv };
        }
        NewSlots();
        Wear(M.equips[0], Item(1));
        Wear(M.equips[3], Item(4));
        Levels(M.equips[3], star: 2);
        var events = new EventLog();

        Assert.True(M.AllStar());
        Assert.False(M.AllEnchant());
        Assert.False(M.Enchant(M.equips[0]));

        // The worn slots go from 0 to 1 and from 2 to 3, one level apiece, and the four empty ones
        // stay at 0.
        Assert.Equal(new[] { 1, 0, 0, 3, 0, 0 }, M.equips.Select(p => p.star));
        Assert.All(M.equips, p => Assert.Equal(0, p.enchant));
        // Three calls give two whole-equipment events and no slot event, although just the star
        // call changed a level.
        Assert.Equal(new[] { "equip", "equip" }, events.Raised);
        Assert.Equal(new StarVo(1, 1).atk + M.equips[0].equip!.atk, M.equips[0].atk);
    }

    [Fact]
    public void A_rune_goes_into_a_slot_without_an_item_and_combining_needs_a_socketed_rune()
    {
        NewSlots();
        cfdata.goodsDic[105] = new BaseRb_goods { typeid = 105, type = 100 };
        cfdata.goodsDic[106] = new BaseRb_goods { typeid = 106, type = 100 };
        cfdata.runeDic[5] = new BaseRb_rune { id = 5, atk = 40 };
        // Three runes are in the bag, so the refusals for 2 and 3 come from the empty socket and
        // not from a shortage.
        Goods.Add_Data(105, 3);
        var weapon = M.equips[0];
        var socket = weapon.runeList[0];
        var events = new EventLog();

        Assert.False(M.UpRune(weapon, socket, Goods.GetData(105), 2));   // nothing to combine yet
        Assert.False(M.UpRune(weapon, socket, Goods.GetData(105), 3));
        Assert.True(M.UpRune(weapon, socket, Goods.GetData(105), 1));

        Assert.Equal(105, socket.goodsId);
        // 3 - 1 = 2: the successful call used one rune and the two refused ones used none.
        Assert.Equal(2, Goods.GetNum(105));
        Assert.Equal(0, weapon.atk);                   // no item worn: the rune waits
        Assert.Contains("equip", events.Raised);
        // Wear recomputes the slot, and now the 40 attack of the socketed rune is added to the
        // item's.
        Wear(weapon, Item(1));
        Assert.Equal(40 + weapon.equip!.atk, weapon.atk);
    }

    [Fact]
    public void A_prefix_advance_needs_a_worn_red_item_and_the_price()
    {
        NewSlots();
        cfdata.prefixDic["1_1"] = new BaseRb_prefix { type = 1, lv = 1, rate = 5000, stid = 12, snum = 2, gold = 0 };
        var weapon = M.equips[0];
        // The four tries lift one obstacle at a time: no item, an orange item, a red item without
        // material, then everything in place.
        Assert.False(M.UpPrefix(weapon));              // empty
        Wear(weapon, Item(1, color: 4));
        Assert.False(M.UpPrefix(weapon));              // not red
        Wear(weapon, Item(1, color: 5));
        Assert.False(M.UpPrefix(weapon));              // no material
        Goods.Add_Data(12, 2);
        var events = new EventLog();

        Assert.True(M.UpPrefix(weapon));

        Assert.Equal(1, weapon.prefix);
        Assert.Equal(0, Goods.GetNum(12));
        // The rate counts in ten-thousandths: 100 x 5000 / 10000 = 50.
        Assert.Equal(50, weapon.prefixVo.atk);         // half of the red item's base 100
        Assert.Equal(new[] { "part1" }, events.Raised);
        Assert.Equal(1, M.PrefixNum(1));
        Assert.Equal(0, M.PrefixNum(2));
    }

    // ---- the equipment sum and the suit ----

    private static void SuitRows()
    {
        // def is 1000 times the level and the test items have none, so the def of the sum names
        // the row used. Level 5 has no row.
        for (int lv = 0; lv <= 4; lv++) cfdata.suitDic[lv] = new BaseRb_suit { type = lv, def = 1000 * lv, hurt_add = 10 * lv };
    }

    [Fact]
    public void The_equipment_sum_is_the_six_slot_totals_and_the_suit_row()
    {
        NewSlots();
        SuitRows();
        int[] prefixes = { 3, 2, 4, 3, 3, 5 };
        for (int i = 0; i < 6; i++)
        {
            Wear(M.equips[i], Item(i + 1, color: 5));
            Levels(M.equips[i], prefix: prefixes[i]);
        }

        var sum = M.CalcHeroEquip();

        // The suit rows carry no attack, so the attack of the sum is that of the six slots alone.
        Assert.Equal(M.equips.Sum(p => p.atk), sum.atk);
        Assert.Equal(2000, sum.def);                   // the row of the lowest prefix, 2
        Assert.Equal(20, sum.hurt_add);
    }

    [Fact]
    public void The_suit_raises_skill_4_to_its_level_and_never_lowers_it()
    {
        NewSlots();
        SuitRows();
        // Init has to run before the lookup, since the test goes on to read the skill's level
        // without a null check.
        SkillModRb.Ist.Init();
        var skill = SkillModRb.Ist.GetSkillVo(QuModRb.SKILL_ID)!;
        for (int i = 0; i < 6; i++)
        {
            Wear(M.equips[i], Item(i + 1, color: 5));
            Levels(M.equips[i], prefix: 4);
        }
        M.equips[5].equip = null;                      // five at prefix 4 and one empty slot
        // Clearing equip directly leaves the old totals on the slot, so it has to be recomputed by
        // hand.
        M.equips[5].Calculate();

        var sum = M.CalcHeroEquip();
        Assert.Equal(0, sum.def);                      // the row of level 0
        Assert.Equal(0, skill.level);

        Wear(M.equips[5], Item(6, color: 5));
        Levels(M.equips[5], prefix: 3);
        // Five slots at 4 and one at 3 make suit level 3. CalcHeroEquip is also what raises the
        // skill, so the call matters beyond its result.
        Assert.Equal(3000, M.CalcHeroEquip().def);
        Assert.Equal(3, skill.level);

        Levels(M.equips[5], prefix: 2);
        M.CalcHeroEquip();
        Assert.Equal(3, skill.level);                  // the suit fell to 2: the skill stays at 3
        M.OffEquip(M.equips[5]);
        Assert.Equal(3, skill.level);
        Assert.Equal(0, SkillModRb.Ist.GetSkillVo(1)!.level);
    }

    [Fact]
    public void A_suit_level_without_a_row_adds_nothing_and_raises_no_skill()
    {
        NewSlots();
        SkillModRb.Ist.Init();
        for (int i = 0; i < 6; i++)
        {
            Wear(M.equips[i], Item(i + 1, color: 5));
            // All six slots reach prefix 2, but SuitRows was not called, so the lookup finds
            // nothing for that level.
            Levels(M.equips[i], prefix: 2);
        }
        var expected = M.equips.Sum(p => p.atk);

        var sum = M.CalcHeroEquip();

        Assert.Equal(expected, sum.atk);
        Assert.Equal(0, sum.def);
        Assert.Equal(0, SkillModRb.Ist.GetSkillVo(4)!.level);
    }

    [Fact]
    public void The_hero_totals_follow_a_wear()
    {
        NewSlots();
        ItemRow(1, 1, atk: 1000);
        var item = Item(1, color: 5);
        M.AddData(item);
        // Read after the item is in the bag, so the difference of 1000 comes from wearing it and
        // not from owning it.
        long before = HeroModRb.Ist.data.atk;

        // CalcHeroEquip is not called here: wearing the item is enough to bring the hero's totals
        // up to date.
        M.OnEquip(item);

        Assert.Equal(before + 1000, HeroModRb.Ist.data.atk);
        Assert.Equal(1000, HeroModRb.Ist.data.equipPro.atk);
    }

    // ---- report averages ----

    [Fact]
    public void The_report_averages_count_only_levels_above_zero()
    {
        NewSlots();
        // With all levels at 0 there is nothing to count, and the averages give 0 instead of
        // dividing by zero.
        Assert.Equal((0, 0, 0, 0, 0), (M.AvgStrenLv(), M.AvgStarLv(), M.AllPrefixLv(), M.AvgStoneLv(), M.AvgRuneLv()));

        // The levels are set directly, without Config, since the averages go by the plain numbers.
        M.equips[0].stren = 10;
        M.equips[4].stren = 5;                          // an empty slot counts when its level is above 0
        M.equips[1].star = 3;
        M.equips[2].star = 4;
        M.equips[0].prefix = 2;
        M.equips[3].prefix = 5;
        M.equips[0].stonePos[0].level = 3;
        M.equips[5].stonePos[2].level = 4;
        // A rune's level is read from its goods id: 107 counts as 7 and 208 as 8.
        M.equips[1].runeList[0] = new RuneVo(2, 1, 107);
        M.equips[2].runeList[3] = new RuneVo(3, 4, 208);

        Assert.Equal(7, M.AvgStrenLv());               // 15 / 2 truncated
        Assert.Equal(3, M.AvgStarLv());                // 7 / 2
        // The prefixes are added up and not averaged: 2 + 5 = 7.
        Assert.Equal(7, M.AllPrefixLv());
        Assert.Equal(3, M.AvgStoneLv());               // 7 / 2
        Assert.Equal(7, M.AvgRuneLv());                // 15 / 2
    }

    // ---- sockets and slots by part type ----

    [Fact]
    public void Sockets_are_found_by_part_type_and_position()
    {
        NewSlots();
        // Part types and positions start at 1 and list indexes at 0, so part 3, position 2 is
        // equips[2].stonePos[1].
        Assert.Same(M.equips[2].stonePos[1], M.GetEquipStonePos(3, 2));
        Assert.Same(M.equips[4].runeList[3], M.GetEquipRune(5, 4));
        // A slot has three stone positions, so 4 finds nothing. Unknown parts and positions give
        // null, which callers have to check.
        Assert.Null(M.GetEquipStonePos(3, 4));
        Assert.Null(M.GetEquipRune(7, 1));
        Assert.Same(M.equips[5], M.GetEquipUsed(6));
        Assert.Null(M.GetEquipUsed(0));
    }
}
