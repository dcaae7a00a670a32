/*
 * Checks that the equipment model, its six slots and its bag, survives being written to JSON and
 * read back. Writing tests compare the exact text, which fixes key names and key order; reading
 * tests feed text to EquipSvz.Load and inspect the shared model M. The block carries only
 * identities and levels, so attributes and power are rebuilt from the cfdata tables at load time,
 * and those rows must exist before Load runs. A block that cannot be read must leave the model
 * untouched.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipModelFixture;

namespace Yunlan.Game.Tests;

public class EquipSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the fixture anew for each test case and calls Dispose after it, which ends the
    /// fixture's hold on the shared model.
    /// </summary>
    private readonly EquipModelFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static string Save() => EquipSvz.Fsave().ToJsonString();

    /// <summary>Writes the block, forgets the slots and the bag and reads the text back, as a new launch would.</summary>
    private static string SaveAndReload()
    {
        // The text has to be taken first, because the next lines empty the model that it is
        // written from.
        var text = Save();
        M.equips = new List<EquipPart>();
        M.list = new List<EquipVo>();
        M.isfinish = false;
        EquipSvz.Load(JsonNode.Parse(text));
        return text;
    }

    /// <summary>
    /// The text is spelled out by hand instead of being built by the writer, so a renamed or moved
    /// key makes the comparison fail. An untouched slot still lists its three gem positions and
    /// four rune positions, with level or id 0.
    /// </summary>
    private static string EmptySlot(int t, int gem) =>
        "{\"t\":" + t + ",\"r\":0,\"s\":0,\"c\":0,\"e\":null," +
        "\"st\":[{\"t\":" + gem + ",\"p\":1,\"l\":0},{\"t\":" + gem + ",\"p\":2,\"l\":0},{\"t\":" + gem + ",\"p\":3,\"l\":0}]," +
        "\"rl\":[{\"e\":" + t + ",\"p\":1,\"i\":0},{\"e\":" + t + ",\"p\":2,\"i\":0},{\"e\":" + t + ",\"p\":3,\"i\":0},{\"e\":" + t + ",\"p\":4,\"i\":0}]," +
        "\"p\":0}";

    [Fact]
    public void The_new_game_block_is_six_slot_objects_with_their_keys_in_order_and_a_null_bag()
    {
        NewSlots();
        // The second number is the gem type the slot's sockets take: 1 for slots 1 and 2, 2 for
        // slots 3 and 6, 3 for slots 4 and 5.
        var expected = "{\"part\":[" + string.Join(",",
            EmptySlot(1, 1), EmptySlot(2, 1), EmptySlot(3, 2), EmptySlot(4, 3), EmptySlot(5, 3), EmptySlot(6, 2)) +
            "],\"list\":null}";

        Assert.Equal(expected, Save());
    }

    [Fact]
    public void No_slots_and_an_empty_bag_are_nulls_and_read_back_empty()
    {
        Assert.Equal("{\"part\":null,\"list\":null}", Save());
        // An item is put in the bag first, so the empty bag below shows that Load replaced the
        // contents and did not merely find nothing to add.
        M.AddData(Item(1));
        EquipSvz.Load(JsonNode.Parse("{\"part\":null,\"list\":null}"));
        Assert.Empty(M.equips);
        Assert.Empty(M.list);
    }

    [Fact]
    public void An_item_is_written_with_its_random_attributes_super_and_lock()
    {
        // The saved id combines slot type and level: type 2 at level 10 becomes 120010. An item
        // with no random attributes writes null for "rl", not an empty array.
        var item = Item(2, 10, color: 4, locked: 1);
        item.randomList.Add(new RandomAttrVo(3, 7));
        item.randomList.Add(new RandomAttrVo(14, 1));
        item.super = 1;
        var plain = Item(1);

        Assert.Equal("{\"i\":120010,\"c\":4,\"rl\":[{\"t\":3,\"l\":7},{\"t\":14,\"l\":1}],\"s\":1,\"l\":1}",
            EquipSvz.ParseVo(item)!.ToJsonString());
        Assert.Equal("{\"i\":110001,\"c\":0,\"rl\":null,\"s\":0,\"l\":0}", EquipSvz.ParseVo(plain)!.ToJsonString());
    }

    [Fact]
    public void A_worn_slot_is_written_with_its_levels_item_and_sockets()
    {
        NewSlots();
        // Slots are stored in type order from index 0, so index 4 is the slot of type 5.
        var body = M.equips[4];
        Wear(body, Item(5, 20, color: 3));
        body.stren = 12; body.star = 3; body.enchant = 1; body.prefix = 2;
        // Levels and ids are written straight from the fields, so no Config call or table row is
        // needed before saving. Rune index 1 comes out as position 2.
        body.stonePos[0].level = 5;
        body.runeList[1] = new RuneVo(5, 2, 304);

        Assert.Equal(
            "{\"t\":5,\"r\":12,\"s\":3,\"c\":1,\"e\":{\"i\":150020,\"c\":3,\"rl\":null,\"s\":0,\"l\":0}," +
            "\"st\":[{\"t\":3,\"p\":1,\"l\":5},{\"t\":3,\"p\":2,\"l\":0},{\"t\":3,\"p\":3,\"l\":0}]," +
            "\"rl\":[{\"e\":5,\"p\":1,\"i\":0},{\"e\":5,\"p\":2,\"i\":304},{\"e\":5,\"p\":3,\"i\":0},{\"e\":5,\"p\":4,\"i\":0}]," +
            "\"p\":2}",
            EquipSvz.ParseVo(body)!.ToJsonString());
        // Nothing to write gives null in both forms, a missing slot and an empty list.
        Assert.Null(EquipSvz.ParseVo((EquipPart?)null));
        Assert.Null(EquipSvz.ParseList(new List<StoneVo>()));
    }

    [Fact]
    public void A_bag_of_95_items_writes_its_first_90_and_a_locked_item_past_them_in_order()
    {
        NewSlots();
        // Types, levels (1, 10, 19) and colours cycle so that neighbouring items differ and a
        // change of order shows. Only index 93, past the limit, is locked.
        for (int i = 0; i < 95; i++) M.AddData(Item(i % 6 + 1, 1 + i % 3 * 9, color: i % 6, locked: i == 93 ? 1 : 0));
        // Expected are 90 + 1 = 91 items; those at indexes 90 to 92 and 94 are left out.
        var before = M.list.Take(90).Append(M.list[93]).Select(e => (e.typeid, e.color, e.locked)).ToList();

        var text = SaveAndReload();

        Assert.Equal(91, JsonNode.Parse(text)!["list"]!.AsArray().Count);
        Assert.Equal(before, M.list.Select(e => (e.typeid, e.color, e.locked)));
        // After the reload the locked item sits at index 90, still past the limit, and has to be
        // written again for the two texts to match.
        Assert.Equal(text, Save());
    }

    [Fact]
    public void A_save_read_back_gives_the_same_slot_totals_and_power()
    {
        NewSlots();
        // The rows below cover strengthen, star, gem, rune, prefix, random attribute and suit, so
        // a part lost in saving would show up in the totals.
        StrenRows(20);
        for (int t = 1; t <= 6; t++) cfdata.starDic[t] = new BaseRb_star { type = t, def_x = 1, atk_px = 10 };
        cfdata.starLvDic[4] = new BaseRb_star_lv { id = 4, pow = 30, per = 20 };
        cfdata.stoneDic["1_6"] = new BaseRb_stone { type = 1, id = 6, atk = 33.5f, crit = 7 };
        cfdata.runeDic[9] = new BaseRb_rune { id = 9, atk = 70, def = 30, mhp = 900 };
        cfdata.prefixDic["1_3"] = new BaseRb_prefix { type = 1, lv = 3, rate = 1500 };
        cfdata.randomAttrDic[(6, 12)] = new BaseRb_randonm_attr { type = 6, id = 12, crit = 40, atk_per = 150 };
        cfdata.suitDic[0] = new BaseRb_suit { type = 0, ten = 5 };
        ItemRow(1, 60, atk: 1001).crit = 3;
        ItemRow(5, 40, mhp: 5000, def: 80);
        var weapon = M.equips[0];
        var sword = Item(1, 60, color: 5);
        sword.randomList.Add(new RandomAttrVo(6, 12));
        // The random attribute was added after the item was built, so the item is recalculated
        // before it is worn.
        sword.Calculate();
        Wear(weapon, sword);
        weapon.stren = 15; weapon.star = 4; weapon.prefix = 3;
        weapon.stonePos[1].Config(1, 6);
        weapon.runeList[0] = new RuneVo(1, 1, 109);
        // Config comes after the levels and sockets are set by hand, so that the slot finds the
        // rows for them and its totals are up to date when recorded.
        weapon.Config();
        var body = M.equips[4];
        Wear(body, Item(5, 40, color: 2));
        body.runeList[2] = new RuneVo(5, 3, 309);
        body.stren = 7;
        body.Config();
        M.AddData(Item(2, 1, color: 1));
        var totals = M.equips.Select(p => (p.atk, p.def, p.mhp, p.crit, p.ten, p.atk_per, p.def_per, p.power)).ToList();
        var sum = M.CalcHeroEquip();
        long sumPower = PowerUtil.Power(sum);
        // Guards against a comparison that would pass only because everything is zero.
        Assert.True(weapon.power > 0 && body.power > 0);

        var text = SaveAndReload();

        Assert.Equal(totals, M.equips.Select(p => (p.atk, p.def, p.mhp, p.crit, p.ten, p.atk_per, p.def_per, p.power)));
        Assert.Equal(sumPower, PowerUtil.Power(M.CalcHeroEquip()));
        Assert.Equal(sum.atk_per, M.CalcHeroEquip().atk_per);
        Assert.Equal(text, Save());
        Assert.Equal((15, 4, 3), (M.equips[0].stren, M.equips[0].starVo!.level, M.equips[0].prefix));
    }

    [Fact]
    public void A_locked_item_survives_the_automatic_break_before_and_after_a_reload()
    {
        NewSlots();
        var locked = Item(1, color: 0, locked: 1);
        M.AddList(new List<EquipVo> { Item(1, color: 0), locked, Item(2, color: 1) });
        // With the setting at 2, the unlocked items of colours 0 and 1 are broken when the timer
        // advances. The locked one has colour 0 too, so only its lock keeps it.
        SettingModRb.sell_equip_color = 2;
        TimerModel.Ist.Update(1.0f);
        Assert.Equal(new[] { locked }, M.list);

        SaveAndReload();
        Assert.Equal(1, M.list.Single().locked);
        // Loading raises no events, so a new item has to be added to set off the break.
        M.AddData(Item(3, color: 0));                 // a bag event starts the next break
        TimerModel.Ist.Update(1.0f);

        // The reloaded item is a new object, so it is recognised by id and lock and not by
        // reference.
        var kept = Assert.Single(M.list);
        Assert.Equal((110001, 1), (kept.typeid, kept.locked));
    }

    [Fact]
    public void An_item_saved_without_a_lock_reads_back_unlocked()
    {
        // The "l" key is missing here, and a missing lock counts as 0.
        var vo = EquipSvz.ParseVo(JsonNode.Parse("{\"i\":110001,\"c\":2,\"rl\":null,\"s\":0}"))!;
        Assert.Equal((110001, 2, 0), (vo.typeid, vo.color, vo.locked));
    }

    [Fact]
    public void Reading_takes_keys_in_any_order_skips_nulls_and_ignores_other_keys()
    {
        ItemRow(3, 10, atk: 200);
        cfdata.stoneDic["2_4"] = new BaseRb_stone { type = 2, id = 4, def = 12 };
        // Keys are shuffled, unknown ones are mixed in, and both lists contain a null entry that
        // must not become an item or slot. A null number such as "r" reads as 0.
        var js = JsonNode.Parse(
            "{\"x\":[1,2],\"list\":[null,{\"c\":3,\"zz\":\"?\",\"i\":130010,\"s\":null,\"rl\":[{\"l\":2,\"t\":5,\"q\":1}]}]," +
            "\"part\":[{\"p\":null,\"st\":[{\"l\":4,\"p\":2,\"t\":2}],\"e\":{\"i\":130010},\"t\":3,\"r\":null}, null]}");

        EquipSvz.Load(js);

        var slot = Assert.Single(M.equips);
        Assert.Equal((3, 0, 0, 0), (slot.type, slot.stren, slot.star, slot.prefix));
        // The saved list alone decides the sockets: one gem is written, so one is read, and the
        // usual three are not filled in.
        var gem = Assert.Single(slot.stonePos);
        Assert.Equal((2, 2, 4, 12L), (gem.type, gem.pos, gem.level, gem.def));
        Assert.Empty(slot.runeList);                   // a slot saved without runes has none
        Assert.Equal(34L + 12, slot.atk + slot.def);   // white item: 200 x 0.171 = 34.2, plus the gem
        var item = Assert.Single(M.list);
        Assert.Equal((130010, 3, 0), (item.typeid, item.color, item.super));
        Assert.Equal((5, 2), (item.randomList[0].type, item.randomList[0].level));
    }

    [Fact]
    public void Reading_installs_the_block_without_events_or_an_automatic_break()
    {
        NewSlots();
        M.AddData(Item(1));
        var text = Save();
        // The log starts after the set-up, so the event from adding the item is not counted
        // against Load.
        var events = new EventLog();
        M.isfinish = false;

        EquipSvz.Load(JsonNode.Parse(text));

        Assert.Empty(events.Raised);
        Assert.False(M.isfinish);
        Assert.Equal(6, M.equips.Count);
        Assert.Single(M.list);
    }

    [Fact]
    public void Reading_rebuilds_the_items_from_the_current_tables()
    {
        NewSlots();
        ItemRow(1, 1, atk: 100);
        Wear(M.equips[0], Item(1, color: 5));
        var text = Save();

        // The row is replaced between saving and loading. The block holds no attack value, so the
        // item takes 300 from the new row and not the 100 it had when saved.
        ItemRow(1, 1, atk: 300);
        EquipSvz.Load(JsonNode.Parse(text));

        Assert.Equal(300, M.equips[0].equip!.atk);
        Assert.Equal(300, M.equips[0].atk);
    }

    /// <summary>
    /// A missing "part" or "list" key is an error, whereas the same key holding null reads as an
    /// empty list. The number 4294967296 is 2 to the power 32, too large for an int.
    /// </summary>
    [Theory]
    [InlineData("{\"list\":null}")]                                  // no "part"
    [InlineData("{\"part\":null}")]                                  // no "list"
    [InlineData("{}")]
    [InlineData("[]")]                                               // not an object
    [InlineData("{\"part\":{},\"list\":null}")]                      // an object where an array is read
    [InlineData("{\"part\":null,\"list\":[{\"i\":\"110001\"}]}")]    // a text where a number is read
    [InlineData("{\"part\":null,\"list\":[{\"i\":1.5}]}")]           // not an integer
    [InlineData("{\"part\":null,\"list\":[{\"i\":4294967296}]}")]    // beyond 32 bits
    [InlineData("{\"part\":[{\"t\":1,\"st\":7}],\"list\":null}")]
    [InlineData("{\"part\":[{\"t\":1,\"rl\":[{\"i\":true}]}],\"list\":null}")]
    [InlineData("{\"part\":null,\"list\":[{\"i\":110001,\"rl\":[{\"t\":[1]}]}]}")]
    [InlineData("{\"part\":null,\"list\":[3]}")]                     // an element that is not an object
    public void A_malformed_block_fails_the_read_and_leaves_the_model_as_it_was(string json)
    {
        NewSlots();
        var equips = M.equips;
        var bag = M.list;

        Assert.ThrowsAny<Exception>(() => EquipSvz.Load(JsonNode.Parse(json)));

        // Several cases have a readable "part" and a broken "list", so both lists must be read in
        // full before either is installed. Comparing references shows that neither list was
        // swapped.
        Assert.Same(equips, M.equips);
        Assert.Same(bag, M.list);
    }

    [Fact]
    public void A_null_block_changes_nothing()
    {
        NewSlots();
        var equips = M.equips;
        // No block at all keeps the current slots, unlike a block whose two lists are null, which
        // empties the model.
        EquipSvz.Load(null);
        Assert.Same(equips, M.equips);
    }

    [Fact]
    public void The_snapshot_slot_list_reads_back_with_its_items_and_an_absent_list_is_empty()
    {
        NewSlots();
        Wear(M.equips[1], Item(2, color: 4));
        var js = EquipSvz.ParseList(M.equips);

        // The array goes through text and is parsed again, so the reader works on parsed values as
        // it would with a stored snapshot.
        var parts = EquipSvz.ParseEquipList(JsonNode.Parse(js!.ToJsonString()));

        Assert.Equal(6, parts.Count);
        Assert.Equal(M.equips[1].power, parts[1].power);
        Assert.Equal(4, parts[1].equip!.color);
        Assert.Empty(EquipSvz.ParseEquipList(null));
    }
}
