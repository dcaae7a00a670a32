/*
 * Pins down the core rules that other game code builds on: the power formula and its inverse
 * profiles, the BasePro attribute block, the order and removal of event handlers, and the life of
 * a Singleton. The block tests reach the fields by reflection through the shared Fields array, so
 * a field added to BasePro is picked up by the helpers but also has to be entered in the expected
 * names and counts. The event tests write into one log per test, and their order of calls is the
 * result being checked.
 */
using System.Reflection;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class CoreRulesTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so each one starts with the statics reset,
    /// whatever ran before.
    /// </summary>
    public CoreRulesTests() { GameStatics.ResetAll(); }

    // ---- combat power ----

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 0, 0, 0, 1)]              // 0.9
    [InlineData(5, 0, 0, 0, 0, 0, 0, 4)]              // 4.5 in single precision, half to even
    [InlineData(-5, 0, 0, 0, 0, 0, 0, -4)]            // -4.5, half to even
    [InlineData(1000, 1000, 1000, 1000, 1000, 1000, 1000, 3936)] // 900 + 600 + 60 + 192 + 384 + 300 + 1500
    // Single precision decides these; the same sum in double precision gives another integer:
    //   3 x 0.9f = 2.6999998, 80 x 0.06f = 4.7999997, sum 7.4999995 -> 7   (double: 7.5 -> 8)
    [InlineData(3, 0, 80, 0, 0, 0, 0, 7)]
    //   31 x 0.9f = 27.8999996, 10 x 0.06f = 0.59999996, the sum rounds to exactly 28.5 -> 28   (double: 28.500000000000004 -> 29)
    [InlineData(31, 0, 10, 0, 0, 0, 0, 28)]
    //   20000001 becomes the float 20000000 (steps of 2 there): 18000000   (double: 18000000.9 -> 18000001)
    [InlineData(20000001, 0, 0, 0, 0, 0, 0, 18000000)]
    //   at 18000000 the float steps are 2, so each small term added in turn is lost   (double: 18000003.444 -> 18000003)
    [InlineData(20000000, 1, 10, 3, 2, 3, 0, 18000000)]
    //   a late-game block: the float partial sums end at 3142221.25   (double: 3142221.54 -> 3142222)
    [InlineData(974699, 353123, 22883523, 120210, 146635, 171022, 366275, 3142221)]
    // beyond 32 bits the result saturates
    [InlineData(10_000_000_000, 0, 0, 0, 0, 0, 0, int.MaxValue)]
    [InlineData(-10_000_000_000, 0, 0, 0, 0, 0, 0, int.MinValue)]
    [InlineData(0, 0, 0, 0, 0, 0, 1L << 40, int.MaxValue)]
    //   2386092930 becomes the float 2386093056, x 0.9f = 2147483648: saturated   (double: 2147483637 fits)
    [InlineData(2386092930, 0, 0, 0, 0, 0, 0, int.MaxValue)]
    [InlineData(-2386092930, 0, 0, 0, 0, 0, 0, int.MinValue)]
    public void Power_sums_the_weights_in_single_precision_and_rounds_half_to_even(
        long atk, long def, long mhp, long hit, long dge, long crit, long ten, long expected)
    {
        // The arguments go hit, then dge, while the block declares dge before hit. Their weights
        // are 0.192 and 0.384, so swapping them changes the result.
        Assert.Equal(expected, PowerUtil.Power(atk, def, mhp, hit, dge, crit, ten));
    }

    [Theory]
    [InlineData("atk", 900)]
    [InlineData("def", 600)]
    [InlineData("mhp", 60)]
    [InlineData("hit", 192)]
    [InlineData("dge", 384)]
    [InlineData("crit", 300)]
    [InlineData("ten", 1500)]
    [InlineData("atk_per", 0)]
    [InlineData("hurt_add", 0)]
    public void Power_of_a_block_weighs_each_field_with_its_own_weight(string field, long expected)
    {
        // With a single field at 1000 the result is a thousand times its weight. The rows with 0
        // show that percentage and damage fields add nothing to power.
        var b = new BasePro();
        // The boxed value must be a long: SetValue does not narrow, so this works for the wide
        // fields used here but would throw for an int field.
        typeof(BasePro).GetField(field)!.SetValue(b, 1000L);
        Assert.Equal(expected, PowerUtil.Power(b));
    }

    // ---- standard profiles ----

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    // 1000 x 0.3912363 / 0.9 = 434.707 -> 435; 78.24726 / 0.6 = 130.41; 260.8242 / 0.06 = 4347.07;
    // 83.46374 / 0.192 = 434.71; 16.69275 / 0.384 = 43.47; 39.12363 / 0.3 = 130.41; 130.4121 / 1.5 = 86.94
    [InlineData(1000, 435, 130, 4347, 435, 43, 130, 87)]
    [InlineData(1, 0, 0, 4, 0, 0, 0, 0)]              // only the hit points reach a whole point (4.347)
    [InlineData(123456, 53667, 16100, 536672, 53667, 5367, 16100, 10733)]
    [InlineData(1_000_000_000_000, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void StandardPro_shares_the_power_over_the_seven_attributes(long pow,
        long atk, long def, long mhp, long hit, long dge, long crit, long ten)
    {
        // Each share is divided by its weight and rounded on its own, and a result too large for
        // 32 bits stops at int.MaxValue although the fields are long.
        var p = PowerUtil.StandardPro(pow);
        Assert.Equal(new[] { atk, def, mhp, hit, dge, crit, ten }, new[] { p.atk, p.def, p.mhp, p.hit, p.dge, p.crit, p.ten });
        AssertOnlyTheSevenAreSet(p);
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(123456, 123455)]
    [InlineData(99_999_999, 99_999_992)]
    public void StandardPro_comes_back_to_its_power_up_to_rounding(long pow, long expected)
    {
        // The seven separate roundings explain the small loss. For 1000 the parts are 391.5 + 78 +
        // 260.82 + 83.52 + 16.512 + 39 + 130.5 = 999.852, which rounds back to 1000.
        var back = PowerUtil.Power(PowerUtil.StandardPro(pow));
        Assert.Equal(expected, back);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    // 1000 x 0.32327586 / 0.9 = 359.20; 64.65517 / 0.6 = 107.76; 215.51724 / 0.06 = 3591.95;
    // 68.96552 / 0.192 = 359.20 and / 0.384 = 179.60; 107.75862 / 0.3 = 359.20 and / 1.5 = 71.84
    [InlineData(1000, 359, 108, 3592, 359, 180, 359, 72)]
    [InlineData(5000, 1796, 539, 17960, 1796, 898, 1796, 359)]
    [InlineData(777777, 279374, 83812, 2793739, 279374, 139687, 279374, 55875)]
    public void PetStandard_uses_the_pet_shares(long pow, long atk, long def, long mhp, long hit, long dge, long crit, long ten)
    {
        var p = PowerUtil.PetStandard(pow);
        Assert.Equal(new[] { atk, def, mhp, hit, dge, crit, ten }, new[] { p.atk, p.def, p.mhp, p.hit, p.dge, p.crit, p.ten });
        AssertOnlyTheSevenAreSet(p);
    }

    [Fact]
    public void PetStandard_carries_about_0_957_of_its_power()
    {
        // The pet shares add up to about 0.9569 instead of 1, so 1000 comes back as 957; unlike
        // the standard profile, this one is not meant to return its input.
        Assert.Equal(957, PowerUtil.Power(PowerUtil.PetStandard(1000)));
        // Each call gives a new block, so adding to one result cannot change another.
        Assert.NotSame(PowerUtil.PetStandard(1000), PowerUtil.PetStandard(1000));
    }

    private static readonly string[] Seven = { "atk", "def", "mhp", "hit", "dge", "crit", "ten" };

    /// <summary>
    /// Looks at the fields outside the seven, percentages and narrow ones included. Convert.ToInt64
    /// accepts both boxed widths.
    /// </summary>
    private static void AssertOnlyTheSevenAreSet(BasePro p)
    {
        foreach (var f in Fields.Where(f => !Seven.Contains(f.Name)))
            Assert.Equal(0L, Convert.ToInt64(f.GetValue(p)));
    }

    // ---- the attribute block ----

    private static readonly FieldInfo[] Fields = typeof(BasePro).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void Block_has_its_24_fields_in_order_18_wide_then_6_narrow()
    {
        Assert.Equal(new[]
        {
            "atk", "def", "mhp", "dge", "hit", "crit", "ten", "atk_per", "def_per", "mhp_per", "dge_per", "hit_per",
            "crit_per", "ten_per", "hurt_add", "hurt_rec", "exp_per", "gold_per",
            "para", "repa", "para_add", "para_rec", "pts", "pts_rec",
        }, Fields.Select(f => f.Name));
        // The width decides where a field overflows, so moving one between the two groups changes
        // the sums tested below.
        Assert.All(Fields.Take(18), f => Assert.Equal(typeof(long), f.FieldType));
        Assert.All(Fields.Skip(18), f => Assert.Equal(typeof(int), f.FieldType));
    }

    /// <summary>A block whose i-th field holds i + 1 (times <paramref name="scale"/>).</summary>
    private static BasePro Numbered(int scale = 1)
    {
        var b = new BasePro();
        // The cast to object keeps the two branches apart. Without it the conditional would have
        // type long, and SetValue would throw when given a boxed long for an int field.
        for (int i = 0; i < Fields.Length; i++)
            Fields[i].SetValue(b, Fields[i].FieldType == typeof(long) ? (object)(long)((i + 1) * scale) : (i + 1) * scale);
        return b;
    }

    private static long[] Values(BasePro b) => Fields.Select(f => Convert.ToInt64(f.GetValue(b))).ToArray();

    [Fact]
    public void AddValue_adds_every_field()
    {
        var b = Numbered();
        b.AddValue(Numbered(100));
        // A field holding i gains 100 * i, so it ends at 101 * i, and the last at 2424. As the
        // fields hold different values, one added into the wrong place would show.
        Assert.Equal(Enumerable.Range(1, 24).Select(i => (long)i * 101), Values(b));
    }

    [Fact]
    public void AddValue_of_null_leaves_the_block_unchanged()
    {
        var b = Numbered();
        b.AddValue(null);
        Assert.Equal(Values(Numbered()), Values(b));
    }

    [Fact]
    public void AddValue_of_itself_doubles_every_field()
    {
        var b = Numbered();
        // Source and target are the same object here, so a field must not be read again after it
        // has been written.
        b.AddValue(b);
        Assert.Equal(Enumerable.Range(1, 24).Select(i => (long)i * 2), Values(b));
    }

    [Fact]
    public void AddValue_wraps_each_field_at_its_own_width()
    {
        // Overflow neither throws nor saturates here, unlike in the power formula: one more than
        // int.MaxValue becomes int.MinValue.
        var b = new BasePro { para = int.MaxValue, pts_rec = int.MinValue, atk = long.MaxValue, mhp = 3_000_000_000 };
        b.AddValue(new BasePro { para = 1, pts_rec = -1, atk = 1, mhp = 3_000_000_000 });
        Assert.Equal(int.MinValue, b.para);
        Assert.Equal(int.MaxValue, b.pts_rec);
        Assert.Equal(long.MinValue, b.atk);
        Assert.Equal(6_000_000_000, b.mhp);       // the wide fields do not stop at 32 bits
        var c = new BasePro { repa = 2_000_000_000 };
        c.AddValue(c);
        // 4,000,000,000 does not fit in an int and becomes -294,967,296; unchecked is needed
        // because the compiler rejects the constant overflow otherwise.
        Assert.Equal(unchecked(2_000_000_000 * 2), c.repa);
    }

    [Fact]
    public void ResetValue_zeroes_all_24_fields()
    {
        // The numbered block has no zero in it, so a field that ResetValue missed would be seen.
        var b = Numbered();
        b.ResetValue();
        Assert.All(Values(b), v => Assert.Equal(0, v));
    }

    // ---- callbacks ----

    private sealed class Listener
    {
        /// <summary>
        /// Listeners share the test's log, so calls from different objects appear in one sequence.
        /// </summary>
        private readonly List<string> _log;
        private readonly string _name;
        public Listener(List<string> log, string name) { _log = log; _name = name; }
        public void A() => _log.Add(_name + ".A");
        public void B() => _log.Add(_name + ".B");
        public void Take(int v) => _log.Add(_name + ":" + v);
        public void Pair(string s, long v) => _log.Add(_name + ":" + s + v);
    }

    private readonly List<string> _log = new();

    /// <summary>
    /// Clears the log first and returns a copy, because the next raise would otherwise empty the
    /// list already handed out. A null event gives an empty result.
    /// </summary>
    private List<string> Raise(EventType? ev)
    {
        _log.Clear();
        ev?.Invoke();
        return _log.ToList();
    }

    [Fact]
    public void Handlers_run_in_the_order_added_and_twice_when_added_twice()
    {
        var x = new Listener(_log, "x");
        var y = new Listener(_log, "y");
        EventType? ev = null;
        ev += x.A;
        ev += y.A;
        ev += x.B;
        ev += x.A;
        Assert.Equal(new[] { "x.A", "y.A", "x.B", "x.A" }, Raise(ev));
    }

    [Fact]
    public void Removing_a_handler_made_afresh_takes_out_the_last_equal_entry()
    {
        var x = new Listener(_log, "x");
        EventType? ev = null;
        ev += x.A;
        ev += x.B;
        ev += x.A;
        // Delegates are equal when target and method are equal, so a new object finds the old
        // entry. The search starts at the end, so x.A, x.B, x.A becomes x.A, x.B.
        ev -= new EventType(x.A);
        Assert.Equal(new[] { "x.A", "x.B" }, Raise(ev));
        ev -= x.A;
        Assert.Equal(new[] { "x.B" }, Raise(ev));
    }

    [Fact]
    public void Removing_a_handler_never_added_leaves_the_event_unchanged()
    {
        var x = new Listener(_log, "x");
        // The twin has the same name and method but is another target, so its delegate is not
        // equal. A removal without a match returns the very same delegate, and removing from null
        // gives null.
        var twin = new Listener(_log, "x");
        EventType? ev = null;
        ev += x.A;
        ev += x.B;
        var before = ev;
        ev -= twin.A;   // same method, another object
        Assert.Same(before, ev);
        Assert.Equal(new[] { "x.A", "x.B" }, Raise(ev));
        EventType? empty = null;
        empty -= x.A;
        Assert.Null(empty);
    }

    [Fact]
    public void Removing_the_last_handler_leaves_null()
    {
        // One removal takes out one entry, so a handler added twice needs two. The event is null
        // after the last, which is why raising code uses ?.Invoke.
        var x = new Listener(_log, "x");
        EventType? ev = null;
        ev += x.A;
        ev += x.A;
        ev -= x.A;
        Assert.NotNull(ev);
        ev -= x.A;
        Assert.Null(ev);
    }

    [Fact]
    public void Handler_that_removes_itself_during_a_raise_does_not_disturb_that_raise()
    {
        var x = new Listener(_log, "x");
        EventType? ev = null;
        // Declared before the lambda is assigned so that the lambda can name itself for its own
        // removal. Adding and removing build a new delegate, while the raise in progress goes on
        // with the list it began with.
        EventType? once = null;
        once = () => { _log.Add("once"); ev -= once; ev += x.B; };
        ev += x.A;
        ev += once;
        ev += x.A;
        Assert.Equal(new[] { "x.A", "once", "x.A" }, Raise(ev));   // the handler it added waits for the next raise
        Assert.Equal(new[] { "x.A", "x.A", "x.B" }, Raise(ev));
    }

    [Fact]
    public void Events_with_arguments_pass_them_to_every_handler()
    {
        var x = new Listener(_log, "x");
        var y = new Listener(_log, "y");
        EventType<int>? one = null;
        one += x.Take;
        one += y.Take;
        one?.Invoke(7);
        EventType<string, long>? two = null;
        two += x.Pair;
        two?.Invoke("gold", 100);
        two -= new EventType<string, long>(x.Pair);
        Assert.Null(two);
        Assert.Equal(new[] { "x:7", "y:7", "x:gold100" }, _log);
    }

    // ---- single instances ----

    private sealed class CountedModel : Singleton<CountedModel>
    {
        public static int Made;
        public CountedModel() { Made++; }
    }

    [Fact]
    public void Ist_creates_the_instance_once_on_first_read()
    {
        // Made is a plain static counter that other tests may have raised, so it is set to 0 here.
        // Exists has to be read before Ist, because reading Ist creates the instance.
        CountedModel.Made = 0;
        Assert.False(CountedModel.Exists);
        var a = CountedModel.Ist;
        Assert.True(CountedModel.Exists);
        Assert.Same(a, CountedModel.Ist);
        Assert.Equal(1, CountedModel.Made);
    }

    [Fact]
    public void ResetAll_forgets_the_instance_and_the_next_read_makes_a_new_one()
    {
        var a = CountedModel.Ist;
        GameStatics.ResetAll();
        Assert.False(CountedModel.Exists);
        var b = CountedModel.Ist;
        Assert.NotSame(a, b);
        Assert.Same(b, CountedModel.Ist);
        // The second reset shows that an instance made after an earlier reset is forgotten as
        // well.
        GameStatics.ResetAll();
        Assert.NotSame(b, CountedModel.Ist);
    }
}
