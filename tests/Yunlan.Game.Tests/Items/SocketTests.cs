/*
 * Checks how a slot's gem sockets (StoneVo) and rune sockets (RuneVo) open with the hero level,
 * take gems or runes, pay for them, give stats and describe themselves. Config tables, bag, gold
 * and hero level are static state that the tests set through cfdata, Goods and HeroLv, so the
 * constructor calls Reset first. A test fills the tables with Gems or Runes, then stocks the bag
 * and builds a socket or slot, because sockets read their rows from those tables. Most then
 * compare the code of a check method with the outcome of the matching raise method, and look at
 * socket and bag together to show that a refusal costs nothing.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipFixture;

namespace Yunlan.Game.Tests;

/// <summary>Gem and rune sockets of a slot.</summary>
public class SocketTests
{
    /// <summary>
    /// Goods id that the gem rows name as their material; the tests stock the bag under the same
    /// id, so the two must stay equal.
    /// </summary>
    private const int GemStone = 14;
    private readonly Yunlan.Engine.Platform.MemoryLog _log;

    /// <summary>
    /// xUnit builds a new instance for each test case, so Reset runs before every one. The log it
    /// returns is where Toasts later finds the messages.
    /// </summary>
    public SocketTests() { _log = Reset(); }

    /// <summary>Gem type 1 for weapon and neck, levels 1 to <paramref name="top"/>: level n costs n stones and 100 n gold.</summary>
    private static void Gems(int top = 30)
    {
        // The key joins type and level, so level 3 of type 1 is found under "1_3". With top below
        // 30 the table ends early, which separates a missing row from the real level limit.
        for (int lv = 1; lv <= top; lv++)
            cfdata.stoneDic[cfdata.TextKey(1, lv)] = new BaseRb_stone
            {
                type = 1, id = lv, part = new[] { 1, 2 }, stid = GemStone, snum = lv, gold = 100L * lv, atk = 10 * lv, crit = 2 * lv,
            };
        // Links a part to its gem type. A part without an entry, such as 5, gets sockets of type
        // -1.
        cfdata.stoneDic_TP[1] = 1;
        cfdata.stoneDic_TP[2] = 1;
    }

    /// <summary>Runes of the three kinds, levels 1 to 13 (ids 101-113, 201-213, 301-313), worth their level.</summary>
    private static void Runes()
    {
        for (int lv = 1; lv <= 13; lv++)
        {
            // Rune stats are keyed by level, not by goods id. The goods row bridges the two
            // through val: id 105 has val 5 and so takes row 5.
            cfdata.runeDic[lv] = new BaseRb_rune { id = lv, atk = 10 * lv, def = 5 * lv, mhp = 100 * lv };
            // The colour is an integer division, so rune 7 gets 7 / 3 = 2. The rune tip test
            // depends on that colour for the name.
            GoodsRow(100 + lv, type: 100, val: lv, name: "攻击符文" + lv, color: lv / 3);
            GoodsRow(200 + lv, type: 200, val: lv, name: "防御符文" + lv);
            GoodsRow(300 + lv, type: 300, val: lv, name: "生命符文" + lv);
        }
    }

    /// <summary>
    /// Gives the slot an equipped item, since both hints answer false while equip is null.
    /// </summary>
    private static EquipPart Weapon()
    {
        ItemRow(110001, atk: 100);
        return Slot(1, Item(110001, 5));
    }

    // ---- sockets by hero level ----

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(19, 0, 1)]
    [InlineData(20, 1, 1)]
    [InlineData(34, 1, 1)]
    [InlineData(35, 1, 2)]
    [InlineData(49, 1, 2)]
    [InlineData(50, 2, 2)]
    [InlineData(54, 2, 2)]
    [InlineData(55, 2, 3)]
    [InlineData(74, 2, 3)]
    [InlineData(75, 2, 4)]
    [InlineData(79, 2, 4)]
    [InlineData(80, 3, 4)]
    [InlineData(129, 3, 4)]
    public void Sockets_open_with_the_hero_level(int heroLv, int gems, int runes)
    {
        // The data holds each opening level next to the level just below it: 20, 50 and 80 for
        // gems, 10, 35, 55 and 75 for runes. Moving a threshold by one breaks a row.
        Assert.Equal(gems, StoneVo.GetStoneMaxNum(heroLv));
        Assert.Equal(runes, RuneVo.GetRuneMaxNum(heroLv));
    }

    /// <summary>
    /// Positions 1 to 4 repeat the levels at which GetRuneMaxNum grows. Position 5 answers 999, far
    /// above the highest hero level used here (129), so it stays closed for those heroes.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 35)]
    [InlineData(3, 55)]
    [InlineData(4, 75)]
    [InlineData(5, 999)]
    public void Each_rune_socket_names_its_opening_level(int pos, int needLv)
    {
        var r = new RuneVo(1, pos, 0);
        Assert.Equal(needLv, r.needLv);
        // The opening level itself counts as open: position 2 is closed at 34 and open at 35.
        Assert.False(r.IsRune(needLv - 1));
        Assert.True(r.IsRune(needLv));
    }

    // ---- gems ----

    [Fact]
    public void New_gem_sockets_are_empty_and_name_their_material()
    {
        Gems();
        var slot = Slot(2);

        Assert.Equal(new[] { 1, 2, 3 }, slot.stonePos.Select(s => s.pos));
        // Gems writes no row for level 0, yet an empty socket must already name the stone, while
        // giving no power.
        Assert.All(slot.stonePos, s => Assert.Equal((1, 0, GemStone, -1, 0L), (s.type, s.level, s.basic.stid, s.msg, s.power)));
        Assert.False(slot.IsStoneAttr());

        var none = Slot(5);   // no gem row names the body
        Assert.All(none.stonePos, s => Assert.Equal((-1, -1), (s.type, s.basic.stid)));
        // Code 1 is also what a gem gets when its table has no next row, so a slot without a gem
        // type is refused in the same way.
        Assert.Equal(1, none.stonePos[0].Check_Up());
    }

    /// <summary>
    /// The rows fix the order of the checks. Level 30 with nothing in hand gives 4, so the limit
    /// comes before any shortage. Going from 29 to 30 costs 30 stones and 3000 gold; with 29 stones
    /// and no gold the answer is 2, so stones are checked before gold.
    /// </summary>
    [Theory]
    // level, stones held, gold held, highest gem row, code, toast
    [InlineData(30, 0, 0, 30, 4, "宝石已达到最高等级")]     // even when short
    [InlineData(29, 29, 0, 30, 2, "材料不足")]              // one too few and no gold
    [InlineData(29, 30, 2999, 30, 3, "金币不足")]
    [InlineData(10, 99, 99999, 10, 1, "宝石等级已达到上限")]  // the table ends below 30
    public void A_refused_gem_shows_why_and_changes_nothing(int level, int held, long gold, int top, int code, string toast)
    {
        Gems(top);
        Goods.Add_Data(GemStone, held);
        Goods.gold = gold;
        var gem = new StoneVo(1, 1, level);
        // Kept from before the attempt, so that the last assertion can show the stats did not move
        // either.
        long atk = gem.atk;

        Assert.Equal(code, gem.Check_Up());
        Assert.False(gem.UpLevel());
        // Exactly one toast may result from the two calls, so Check_Up and UpLevel must not both
        // announce the refusal.
        Assert.Equal(new[] { toast }, Toasts(_log));
        Assert.Equal((level, atk, held, gold), (gem.level, gem.atk, Goods.GetNum(GemStone), Goods.gold));
    }

    [Fact]
    public void Inlaying_and_raising_a_gem_pays_the_next_level_and_announces_the_socket()
    {
        Gems();
        Goods.Add_Data(GemStone, 10);
        Goods.gold = 1000;
        var gem = new StoneVo(2, 1, 0);
        var seen = new List<(StoneVo, int)>();
        // The level is read inside the handler, so the event has to fire after the new level is
        // set. Raised earlier, it would record 0 and 1 instead of 1 and 2.
        EquipModRb.mEvent_updateStone += s => seen.Add((s, s.level));

        Assert.Equal(0, gem.Check_Up());
        Assert.True(gem.UpLevel());
        Assert.True(gem.UpLevel());

        Assert.Equal(2, gem.level);
        // The stats are those of row 2 alone (10 x 2 and 2 x 2). Adding each level to the one
        // before would give 30 attack.
        Assert.Equal((20L, 4L), (gem.atk, gem.crit));
        Assert.Equal((10 - 1 - 2, 1000L - 100 - 200), (Goods.GetNum(GemStone), Goods.gold));
        Assert.Equal(new[] { (gem, 1), (gem, 2) }, seen);
        Assert.Empty(Toasts(_log));
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_gem_hint_needs_an_open_socket(int heroLv, bool expected)
    {
        // Stones and gold cover a first gem many times over, so the hero level is what decides:
        // the first gem socket opens at 20.
        Gems();
        Goods.Add_Data(GemStone, 99);
        Goods.gold = 99999;
        HeroLv(heroLv);

        var slot = Weapon();
        Assert.Equal(expected, slot.CheckStoneUp());

        // Without an item the hint is off, even though the socket is open and the gem affordable.
        slot.equip = null;
        Assert.False(slot.CheckStoneUp());
    }

    [Fact]
    public void The_gem_hint_asks_only_the_open_sockets()
    {
        Gems();
        Goods.Add_Data(GemStone, 99);
        Goods.gold = 99999;
        // Level 50 opens two gem sockets. Both are then filled to level 30, which leaves the empty
        // third as the one that could still rise.
        HeroLv(50);
        var slot = Weapon();
        slot.stonePos[0].Config(1, 30);
        slot.stonePos[1].Config(1, 30);

        Assert.False(slot.CheckStoneUp());   // the third socket could rise but is closed
        HeroLv(80);
        Assert.True(slot.CheckStoneUp());
        Assert.True(slot.IsStoneAttr());
    }

    [Fact]
    public void Gem_tip_texts()
    {
        Gems();
        // The row must be changed before the gem is built, so that the gem takes the 60 life along
        // with 30 attack and 6 crit.
        cfdata.stoneDic["1_3"].mhp = 60;
        var gem = new StoneVo(1, 1, 3);

        // With true as the last argument the lines are joined by line breaks, with none after the
        // last. With false each stat is followed by a space, the last included. The first argument
        // is put before each stat, and life comes ahead of attack.
        Assert.Equal("<color=#00ff00> 生命  +60\n 攻击  +30\n 暴击  +6</color>", gem.TipString(" ", COLOR_TYPE.green, true));
        Assert.Equal("<color=#00ff00>生命  +60 攻击  +30 暴击  +6 </color>", gem.TipString("", COLOR_TYPE.green, false));
        Assert.Equal("<color=#00ff00></color>", new StoneVo(1, 1, 0).TipString("", COLOR_TYPE.green, true));
    }

    // ---- runes ----

    [Theory]
    [InlineData(1, 50, 0, 0)]     // weapon: attack
    [InlineData(2, 50, 0, 0)]     // neck: attack
    [InlineData(3, 0, 25, 0)]     // hand: defence
    [InlineData(6, 0, 25, 0)]     // leg: defence
    [InlineData(4, 0, 0, 500)]    // head: life
    [InlineData(5, 0, 0, 500)]    // body: life
    public void A_rune_gives_the_one_stat_of_its_slot(int part, long atk, long def, long mhp)
    {
        // Row 5 carries 50 attack, 25 defence and 500 life at once, so the zeros in the data show
        // that the part drops the other two.
        Runes();
        var r = new RuneVo(part, 1, 105);

        Assert.Equal(5, r.level);
        Assert.Equal((atk, def, mhp), (r.atk, r.def, r.mhp));
        Assert.Equal(PowerUtil.Power(r), r.power);
    }

    /// <summary>
    /// Part 0 is none of the six parts used above and falls back to the attack kind.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(2, 100, 1)]
    [InlineData(3, 200, 2)]
    [InlineData(6, 200, 2)]
    [InlineData(4, 300, 3)]
    [InlineData(5, 300, 3)]
    [InlineData(0, 100, 1)]
    public void The_rune_kind_follows_the_part(int part, int goodsType, int kind)
    {
        Assert.Equal(goodsType, RuneVo.GetSubType(part));
        Assert.Equal(kind, new RuneVo(part, 1, 0).type);
    }

    [Fact]
    public void New_rune_sockets_take_the_slot_type_whatever_the_argument()
    {
        // The slot type (4) and the argument (1) differ, so sockets built from the argument would
        // carry eType 1 and fail here.
        var slot = new EquipPart { type = 4 };
        slot.InitRuneList(1);

        Assert.Equal(new[] { (4, 1), (4, 2), (4, 3), (4, 4) }, slot.runeList.Select(r => (r.eType, r.pos)));
        Assert.All(slot.runeList, r => Assert.Equal((0, 0), (r.goodsId, r.level)));
        Assert.False(slot.IsRuneAttr());
    }

    [Fact]
    public void Inlaying_a_rune_takes_one_from_the_bag()
    {
        Runes();
        Goods.Add_Data(101, 2);
        var socket = new RuneVo(1, 1, 0);

        Assert.Equal(0, socket.Check_Fumo(Goods.GetData(101)!));
        Assert.True(socket.UpFumo(Goods.GetData(101)!));

        // Goods id 101 has val 1, so the socket takes rune row 1 with its 10 attack.
        Assert.Equal((101, 1, 10L), (socket.goodsId, socket.level, socket.atk));
        Assert.Equal(1, Goods.GetNum(101));
    }

    [Fact]
    public void Replacing_a_rune_gives_the_old_one_back()
    {
        Runes();
        Goods.Add_Data(104, 1);
        var socket = new RuneVo(1, 1, 103);

        // One swap moves two runes: 104 leaves the bag and 103 enters it. As that was the last
        // 104, its stack is gone and GetData returns null rather than a stack of zero.
        Assert.True(socket.UpFumo(Goods.GetData(104)!));

        Assert.Equal((104, 4, 40L), (socket.goodsId, socket.level, socket.atk));
        Assert.Equal((1, 0), (Goods.GetNum(103), Goods.GetNum(104)));
        Assert.Null(Goods.GetData(104));
    }

    [Fact]
    public void Inlaying_the_rune_already_in_the_socket_does_nothing_and_takes_nothing()
    {
        Runes();
        Goods.Add_Data(103, 1);
        var socket = new RuneVo(1, 1, 103);

        // Code 4 stands for the same id. Without it, the swap would pay one 103 and hand back
        // another for no gain.
        Assert.Equal(4, socket.Check_Fumo(Goods.GetData(103)!));
        Assert.False(socket.UpFumo(Goods.GetData(103)!));

        Assert.Equal(103, socket.goodsId);
        Assert.Equal(1, Goods.GetNum(103));
    }

    /// <summary>
    /// Both rows aim at a filled socket, so the last assertion can show that 102 is still in place
    /// after the refusal.
    /// </summary>
    [Theory]
    [InlineData(201, 5, 2)]     // a defence rune on a weapon
    [InlineData(101, 0, 3)]     // an empty stack
    public void A_rune_that_does_not_fit_is_refused(int id, int held, int code)
    {
        Runes();
        var stack = new GoodsVo(id, held);
        var socket = new RuneVo(1, 1, 102);

        Assert.Equal(code, socket.Check_Fumo(stack));
        Assert.False(socket.UpFumo(stack));
        Assert.Equal(102, socket.goodsId);
    }

    [Fact]
    public void A_rune_the_bag_does_not_hold_is_never_inlaid()
    {
        Runes();
        var notInBag = new GoodsVo(105, 3);
        var socket = new RuneVo(1, 1, 102);

        // Check_Fumo judges the stack it is given, which claims three runes, and passes it. UpFumo
        // must still fail when the bag cannot pay, before it changes the socket or returns the old
        // rune.
        Assert.Equal(0, socket.Check_Fumo(notInBag));
        Assert.False(socket.UpFumo(notInBag));
        Assert.Equal(102, socket.goodsId);
        Assert.Equal(0, Goods.GetNum(102));   // the socketed rune was not handed out either
    }

    [Fact]
    public void Combining_takes_two_of_the_socketed_id_and_gives_the_next_rune()
    {
        Runes();
        Goods.Add_Data(112, 3);
        // The socketed rune is used up as well: two 112 from the bag plus the one in the socket
        // become a single 113. It goes straight into the socket, so the bag count of 113 stays 0.
        var socket = new RuneVo(2, 1, 112);

        Assert.Equal(0, socket.Check_Up(Goods.GetData(112)!));
        Assert.True(socket.UpLevel(Goods.GetData(112)!));

        Assert.Equal((113, 13, 130L), (socket.goodsId, socket.level, socket.atk));
        Assert.Equal(1, Goods.GetNum(112));
        Assert.Equal(0, Goods.GetNum(113));
    }

    [Fact]
    public void Combining_never_spends_another_rune_than_the_socketed_one()
    {
        Runes();
        Goods.Add_Data(111, 5);
        Goods.Add_Data(105, 5);
        var socket = new RuneVo(1, 1, 105);

        // Rune 111 is of the right kind and there are enough of them; code 6 comes from the id
        // alone, as it is not the socketed 105.
        Assert.Equal(6, socket.Check_Up(Goods.GetData(111)!));
        Assert.False(socket.UpLevel(Goods.GetData(111)!));

        Assert.Equal(105, socket.goodsId);
        Assert.Equal((5, 5), (Goods.GetNum(111), Goods.GetNum(105)));
    }

    /// <summary>
    /// Some rows break two rules and so fix the order. Stack 305 is of the wrong kind and also
    /// another id than 105, and kind (2) wins over id (6). For 113 there is no goods row 114
    /// either, and the level limit (4) wins over the missing row (5).
    /// </summary>
    [Theory]
    // socketed id, stack id, stack count, code
    [InlineData(0, 101, 5, 1)]       // empty socket
    [InlineData(105, 305, 5, 2)]     // a life rune on a weapon
    [InlineData(105, 105, 1, 3)]     // fewer than two
    [InlineData(113, 113, 5, 4)]     // already at level 13
    [InlineData(105, 105, 2, 0)]
    public void Combine_checks_in_order(int socketed, int stackId, int count, int code)
    {
        Runes();
        var socket = new RuneVo(1, 1, socketed);
        Assert.Equal(code, socket.Check_Up(new GoodsVo(stackId, count)));
    }

    [Fact]
    public void Combining_needs_a_goods_row_for_the_next_rune()
    {
        Runes();
        // The stat row for level 6 stays in runeDic, so code 5 comes from the missing goods row
        // for 106.
        cfdata.goodsDic.Remove(106);
        Goods.Add_Data(105, 2);
        var socket = new RuneVo(1, 1, 105);

        Assert.Equal(5, socket.Check_Up(Goods.GetData(105)!));
        Assert.False(socket.UpLevel(Goods.GetData(105)!));
        Assert.Equal(2, Goods.GetNum(105));
    }

    [Fact]
    public void A_combine_the_bag_cannot_pay_changes_nothing()
    {
        Runes();
        Goods.Add_Data(105, 1);
        var socket = new RuneVo(1, 1, 105);
        // The check trusts the count of the stack, so the raise itself has to notice that the bag
        // holds too few and leave both socket and bag as they were.
        var stale = new GoodsVo(105, 2);   // says two, the bag holds one

        Assert.False(socket.UpLevel(stale));
        Assert.Equal(105, socket.goodsId);
        Assert.Equal(1, Goods.GetNum(105));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_rune_hint_needs_an_open_socket(int heroLv, bool expected)
    {
        // The first rune socket opens at level 10 and is empty, so one attack rune of any level is
        // enough to light the hint on a weapon.
        Runes();
        Goods.Add_Data(301, 1);   // a life rune: another kind does not count
        Goods.Add_Data(107, 1);
        HeroLv(heroLv);

        Assert.Equal(expected, Weapon().CheckRuneUp());
    }

    [Fact]
    public void The_rune_hint_weighs_the_bag_against_the_socketed_runes()
    {
        Runes();
        HeroLv(10);
        var slot = Weapon();
        // Placed straight into the list, which leaves the bag untouched. To rise, a socketed rune
        // of level n needs runes of its kind worth 2 x n in the bag, here 8; the fifty life runes
        // do not count towards it.
        slot.runeList[0] = new RuneVo(1, 1, 104);

        Assert.False(slot.CheckRuneUp());        // no rune of the kind in the bag
        Goods.Add_Data(301, 50);
        Assert.False(slot.CheckRuneUp());
        Goods.Add_Data(101, 7);                  // worth 7 < 2 x 4
        Assert.False(slot.CheckRuneUp());
        Goods.Add_Data(101, 1);                  // worth 8
        Assert.True(slot.CheckRuneUp());

        // Rune 113 is the last level, so even a hundred more runes cannot light the hint until
        // another socket opens.
        slot.runeList[0] = new RuneVo(1, 1, 113); // no next rune
        Goods.Add_Data(101, 100);
        Assert.False(slot.CheckRuneUp());
        HeroLv(35);                               // the second socket opens, empty
        Assert.True(slot.CheckRuneUp());

        slot.equip = null;
        Assert.False(slot.CheckRuneUp());
        // IsRuneAttr looks at the sockets and not at the item, so it stays true after the item is
        // taken off.
        Assert.True(slot.IsRuneAttr());
    }

    [Fact]
    public void Rune_tip_texts()
    {
        Runes();
        // Position 3 opens at level 55. Below that the grey notice wins although a rune is already
        // in the socket. The colour passed in applies to the stat line; the notice and the empty
        // text keep their own colours, and the name takes the colour of its goods row.
        var socket = new RuneVo(1, 3, 107);   // attack rune 7: colour 2

        Assert.Equal("<color=#7e7c7c>  等级55级开启\n</color>", socket.TipString(30, "  ", COLOR_TYPE.green));
        Assert.Equal("<color=#00ff00>  未附魔\n</color>", new RuneVo(1, 3, 0).TipString(55, "  ", COLOR_TYPE.white));
        Assert.Equal("  <color=#00a2ff>攻击符文7</color><color=#ffffff>  攻击  +70\n</color>", socket.TipString(55, "  ", COLOR_TYPE.white));
        Assert.Equal("<color=#ff0000>  生命  +700\n</color>", new RuneVo(5, 1, 307).AttrString(COLOR_TYPE.red));
    }
}
