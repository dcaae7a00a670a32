/*
 * Checks when the six equipment red dots change, by altering the bag and goods models and moving
 * the shared timer by hand. A model event only makes a dot due; the next half-second tick
 * evaluates it, and its update event is raised only if the flag differs from the stored one. A
 * test therefore fills the tables and slots, calls Init, changes a model, ticks, and then reads
 * the flag and the event count. Flags, events and models are static, so every test starts from a
 * reset and ends with one.
 */
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.EquipFixture;

namespace Yunlan.Game.Tests;

/// <summary>The six equipment red dots: their conditions, their half-second re-check and their level gates.</summary>
public class RedDotTests : IDisposable
{
    private readonly MemoryLog _log;
    private int _bagUpdates, _strenUpdates, _runeUpdates;

    public RedDotTests()
    {
        // Must come first: the level, the table row and the handlers set up below live in static
        // state.
        _log = Reset();
        HeroLv(1);
        ItemRow(110001, type: 1, level: 1, atk: 100);
        EquipRbPt.mEvent_update += () => _bagUpdates++;
        StrenRbPt.mEvent_update += () => _strenUpdates++;
        RuneRbPt.mEvent_update += () => _runeUpdates++;
    }

    /// <summary>
    /// Keeps flags, handlers and items from leaking into the next test through the statics.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Advances exactly one period of the 500 ms timer that the dots share.
    /// </summary>
    private static void Tick() => TimerModel.Ist.Update(0.5f);

    /// <summary>
    /// ToList fixes the items once; a lazy sequence would build new ones at each enumeration.
    /// </summary>
    private static List<EquipVo> Items(int n) => Enumerable.Range(0, n).Select(_ => Item(110001, 1)).ToList();

    /// <summary>The six slots of a new game; the weapon slot wears an item when asked.</summary>
    private static void Slots(bool wornWeapon)
    {
        // Slot types run from 1 to 6, and only type 1, the weapon, can get an item here.
        EquipModRb.Ist.equips = Enumerable.Range(1, 6).Select(t => Slot(t, t == 1 && wornWeapon ? Item(110001, 1) : null)).ToList();
    }

    [Theory]
    [InlineData(89, false)]
    [InlineData(90, true)]
    [InlineData(91, true)]
    public void The_full_bag_dot_lights_at_90_items_at_the_next_tick(int n, bool full)
    {
        EquipRbPt.Ist.Init();
        Assert.False(EquipRbPt.FullRed);

        EquipModRb.Ist.AddList(Items(n));
        Assert.False(EquipRbPt.FullRed);   // not before the tick
        Tick();

        Assert.Equal(full, EquipRbPt.FullRed);
        Assert.False(EquipRbPt.BetterRed);   // no slot to compare with
        // The event marks a change of the flag: at 89 items it stays off, so nothing is raised.
        Assert.Equal(full ? 1 : 0, _bagUpdates);
    }

    [Fact]
    public void Many_bag_events_in_one_period_cost_one_evaluation_of_the_state_at_the_tick()
    {
        // Goes straight into the list, which raises no bag event, so the test starts at 89 items
        // with nothing due.
        EquipModRb.Ist.list.AddRange(Items(89));
        EquipRbPt.Ist.Init();
        // Later counts are relative to this one, whatever Init itself raised.
        int afterInit = _bagUpdates;

        // 90, 89, 90, 89, 90 within one period: only the state at the tick counts, once.
        var extra = Item(110001, 1);
        for (int i = 0; i < 2; i++)
        {
            EquipModRb.Ist.AddData(extra);
            EquipModRb.Ist.RemoveData(extra);
        }
        EquipModRb.Ist.AddData(extra);
        Assert.False(EquipRbPt.FullRed);
        Tick();
        Assert.True(EquipRbPt.FullRed);
        Assert.Equal(afterInit + 1, _bagUpdates);

        // Back to 89 and to 90 again before the next tick: the state at the tick equals the stored one.
        EquipModRb.Ist.RemoveData(extra);
        EquipModRb.Ist.AddData(extra);
        Tick();
        Assert.Equal(afterInit + 1, _bagUpdates);

        // A change that raises no bag event is not looked at until the next bag event.
        EquipModRb.Ist.list.Remove(extra);
        Tick();
        // A second tick shows that the change is really ignored, not just seen one period late.
        Tick();
        Assert.True(EquipRbPt.FullRed);
        // Removing null takes nothing out but still raises the bag event, so the next tick finds
        // 89 items.
        EquipModRb.Ist.RemoveData(null);
        Tick();
        Assert.False(EquipRbPt.FullRed);
        Assert.Equal(afterInit + 2, _bagUpdates);
    }

    [Fact]
    public void A_better_item_in_the_bag_lights_the_bag_dot_and_wearing_it_puts_it_out()
    {
        // With the weapon slot empty, a weapon in the bag is an improvement.
        Slots(wornWeapon: false);
        EquipRbPt.Ist.Init();
        var item = Item(110001, 2);
        EquipModRb.Ist.AddData(item);
        Tick();
        Assert.True(EquipRbPt.BetterRed);

        // The item leaves the bag for the slot, so nothing better is left to wear.
        EquipModRb.Ist.OnEquip(item);
        Tick();
        Assert.False(EquipRbPt.BetterRed);
    }

    [Fact]
    public void The_strengthen_dot_follows_stones_and_gold_but_looks_only_after_a_goods_bag_change()
    {
        GoodsRow(11, name: "强化石");
        GoodsRow(12, name: "其他");
        cfdata.strenDic[1] = new BaseRb_stren { type = 1 };
        // One step costs 2 of goods 11 and 100 gold. Two stones without gold leave the dot off,
        // 100 gold makes it possible, and using one stone leaves it short again.
        cfdata.strenLvDic[1] = new BaseRb_stren_lv { id = 1, stid = 11, snum = 2, gold = 100 };
        Slots(wornWeapon: true);
        EquipModRb.Ist.equips.ForEach(p => p.Config());
        StrenRbPt.Ist.Init();

        Goods.Add_Data(11, 2);
        Tick();
        Assert.False(StrenRbPt.Red);       // gold short

        Goods.AddGold(100);
        Tick();
        Assert.False(StrenRbPt.Red);       // a wallet change alone is not looked at

        // Goods 12 plays no part in the cost; it only raises the bag event that makes the dot look
        // again.
        Goods.Add_Data(12, 1);
        Tick();
        Assert.True(StrenRbPt.Red);
        Assert.Equal(1, _strenUpdates);

        Goods.UseGoods(11, 1);             // paying from the bag is a bag change
        Tick();
        Assert.False(StrenRbPt.Red);
        Assert.Equal(2, _strenUpdates);
    }

    [Fact]
    public void The_rune_dot_stays_off_below_level_10_and_follows_the_next_goods_change_from_10()
    {
        // Ties goods 101 to 113 to rune levels 1 to 13 through val, so goods 107 is the rune of
        // level 7.
        for (int lv = 1; lv <= 13; lv++)
        {
            cfdata.runeDic[lv] = new BaseRb_rune { id = lv, atk = 10 * lv };
            GoodsRow(100 + lv, type: 100, val: lv);
        }
        Slots(wornWeapon: true);
        HeroLv(9);
        RuneRbPt.Ist.Init();

        Goods.Add_Data(107, 1);
        Tick();
        Assert.False(RuneRbPt.Red);

        // Reaching the gate triggers nothing, and the bag change made at level 9 was already used
        // up by the tick above.
        HeroLv(10);
        Tick();
        Assert.False(RuneRbPt.Red);        // no bag change since
        Goods.Add_Data(107, 1);
        Tick();
        Assert.True(RuneRbPt.Red);
        Assert.Equal(1, _runeUpdates);
    }

    /// <summary>
    /// Each gate is the first hero level at which the dot is evaluated; the test also tries the
    /// level just below it.
    /// </summary>
    [Theory]
    [InlineData("stone", 20)]
    [InlineData("rune", 10)]
    [InlineData("up", 33)]
    [InlineData("star", 50)]
    public void Below_its_gate_a_dot_keeps_its_flag_and_from_the_gate_it_is_evaluated(string dot, int gate)
    {
        GoodsRow(11);
        Slots(wornWeapon: true);
        var (get, set, init, updates) = Dot(dot);
        HeroLv(gate - 1);
        init();
        set(true);                         // what an earlier evaluation could have left

        Goods.Add_Data(11, 1);
        Tick();
        Assert.True(get());
        Assert.Equal(0, updates());

        HeroLv(gate);
        Goods.Add_Data(11, 1);
        Tick();
        Assert.False(get());               // nothing can be raised with these tables
        // Going from on to off is a change as well, so it raises the event once.
        Assert.Equal(1, updates());
    }

    /// <summary>
    /// Each dot has its own static Red and event, so the test gets them as delegates. The counter n
    /// is shared by the handler and the returned reader. A name without a case falls through to the
    /// star dot.
    /// </summary>
    private static (Func<bool> get, Action<bool> set, Action init, Func<int> updates) Dot(string dot)
    {
        int n = 0;
        switch (dot)
        {
            case "stone": StoneRbPt.mEvent_update += () => n++; return (() => StoneRbPt.Red, v => StoneRbPt.Red = v, StoneRbPt.Ist.Init, () => n);
            case "rune": RuneRbPt.mEvent_update += () => n++; return (() => RuneRbPt.Red, v => RuneRbPt.Red = v, RuneRbPt.Ist.Init, () => n);
            case "up": UpRbPt.mEvent_update += () => n++; return (() => UpRbPt.Red, v => UpRbPt.Red = v, UpRbPt.Ist.Init, () => n);
            default: StarRbPt.mEvent_update += () => n++; return (() => StarRbPt.Red, v => StarRbPt.Red = v, StarRbPt.Ist.Init, () => n);
        }
    }

    [Fact]
    public void The_login_starts_the_six_dots_in_order_on_the_shared_half_second_timer()
    {
        // Has to run before the login event is raised, or nothing would be listening to start the
        // dots.
        EquipConKx.Ist.Init();
        LoginConKx.mEvent_loginGame?.Invoke();

        var ticks = Handlers.Of(TimerModel.Timer(500).Event_Time);
        Assert.Equal(new[] { "RedDot`1.OnTimer", "RedDot`1.OnTimer", "RedDot`1.OnTimer", "RedDot`1.OnTimer", "RedDot`1.OnTimer", "RedDot`1.OnTimer" }, ticks);
        // The handler names are identical because OnTimer sits in the generic base, so the order
        // is read from the target types. An invocation list keeps the order of subscription.
        var targets = TimerModel.Timer(500).Event_Time!.GetInvocationList().Select(d => d.Target!.GetType().Name);
        Assert.Equal(new[] { "EquipRbPt", "StrenRbPt", "StoneRbPt", "RuneRbPt", "UpRbPt", "StarRbPt" }, targets);
        // Only the bag dot listens to the equipment list; the other five listen to the goods list.
        Assert.Single(Handlers.Of(EquipModRb.mEvent_changeList), h => h.EndsWith("DataChangeEvent"));
        Assert.Equal(5, Handlers.Of(GoodsModRb.mEvent_changeList).Count(h => h.EndsWith("DataChangeEvent")));
    }
}
