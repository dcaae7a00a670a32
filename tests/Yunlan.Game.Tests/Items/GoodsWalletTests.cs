/*
 * Pins the wallet arithmetic: caps, saturation at the int limits, payments that succeed or are
 * refused, and which events they raise. Tests build a GoodsFixture, set the balances directly, run
 * an operation and check the balance, often with the (Updates, Changes) counters. The gem counters
 * task_gem and cost_gem are static on GoodsModRb, unlike the balances, which are read from the
 * model. The refusal cases share one starting wallet, so their amounts only make sense together
 * with it.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class GoodsWalletTests
{
    /// <summary>
    /// Adding long.MaxValue to nine billion would wrap negative, so the cap has to hold without
    /// trusting the plain sum. A negative amount is taken off, 100 - 30 = 70, and adding at the cap
    /// still raises the event.
    /// </summary>
    [Theory]
    [InlineData(9_999_999_000L, 5_000L, 10_000_000_000L)]
    [InlineData(10_000_000_000L, 1L, 10_000_000_000L)]
    [InlineData(9_999_999_999L, 1L, 10_000_000_000L)]
    [InlineData(100L, -30L, 70L)]
    [InlineData(9_000_000_000L, long.MaxValue, 10_000_000_000L)]
    public void Gold_is_capped_at_ten_billion_and_every_add_raises_the_wallet_event(long start, long add, long expected)
    {
        var f = new GoodsFixture();
        GoodsFixture.M.gold = start;

        GoodsFixture.M.AddGold(add);

        Assert.Equal(expected, GoodsFixture.M.gold);
        Assert.Equal((1, 0), (f.Updates, f.Changes));
    }

    /// <summary>
    /// The third row stops one short of the cap, 99,999,989 + 10 = 99,999,999, so an off-by-one
    /// shows up. The int.MaxValue row would overflow a plain int sum.
    /// </summary>
    [Theory]
    [InlineData(99_999_990, 10, 100_000_000)]
    [InlineData(99_999_990, 100, 100_000_000)]
    [InlineData(99_999_989, 10, 99_999_999)]
    [InlineData(100_000_000, int.MaxValue, 100_000_000)]
    [InlineData(50, -20, 30)]
    public void Credit_is_capped_at_a_hundred_million(int start, int add, int expected)
    {
        var f = new GoodsFixture();
        GoodsFixture.M.credit = start;

        GoodsFixture.M.AddCredit(add);

        Assert.Equal(expected, GoodsFixture.M.credit);
        Assert.Equal(1, f.Updates);
    }

    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(7, 3, 10)]
    public void Gems_have_no_cap_but_saturate_at_the_32_bit_limit_instead_of_wrapping(int start, int add, int expected)
    {
        var f = new GoodsFixture();
        GoodsFixture.M.gem = start;
        // Both counters start equal because AddTaskGem adds the same amount to each, and each must
        // saturate on its own. The two changes share a single wallet event.
        GoodsModRb.task_gem = start;

        GoodsFixture.M.AddTaskGem(add);

        Assert.Equal(expected, GoodsFixture.M.gem);
        Assert.Equal(expected, GoodsModRb.task_gem);
        Assert.Equal(1, f.Updates);
    }

    [Fact]
    public void Spent_gems_are_counted_and_the_count_saturates()
    {
        new GoodsFixture();
        GoodsFixture.M.gem = 100;
        // Spending 40 would push the counter 30 past int.MaxValue. It stops at the limit, while
        // the balance still drops normally from 100 to 60.
        GoodsModRb.cost_gem = int.MaxValue - 10;

        Assert.True(GoodsFixture.M.UseGoods(G_TYPE_ID.GEM_ID, 40));

        Assert.Equal(60, GoodsFixture.M.gem);
        Assert.Equal(int.MaxValue, GoodsModRb.cost_gem);
    }

    /// <summary>Payments and grants that must be refused: false, nothing changed, no event.</summary>
    public static TheoryData<string, Func<GoodsModRb, bool>> Refusals => new()
    {
        { "CostGold(-1)", m => m.CostGold(-1) },
        { "CostGold above the balance", m => m.CostGold(1_001) },
        { "CostGem(5) with 4 gems", m => m.CostGem(5) },
        { "CostGem(-1)", m => m.CostGem(-1) },
        { "CostCredit(-1)", m => m.CostCredit(-1) },
        { "CostCredit above the balance", m => m.CostCredit(31) },
        { "CostCC of price type 3", m => m.CostCC(3, 10) },
        { "CostCC of price type 0 for nothing", m => m.CostCC(0, 0) },
        { "UseGoods of gold above the balance", m => m.UseGoods(G_TYPE_ID.GOLD_ID, 1_001) },
        { "UseGoods of credit above the balance", m => m.UseGoods(G_TYPE_ID.CRED_ID, 31) },
        { "UseGoods of more stones than held", m => m.UseGoods(11, 6) },
        { "UseGoods of a goods not held", m => m.UseGoods(12, 1) },
        { "UseGoods(13, 0) with none held", m => m.UseGoods(13, 0) },
        { "UseGoods with a negative count", m => m.UseGoods(11, -3) },
        { "UseGoods of a free id with a negative count", m => m.UseGoods(0, -3) },
        { "Add_Data with a negative count", m => m.Add_Data(11, -2) },
        { "Add_Data of gems with a negative count", m => m.Add_Data(G_TYPE_ID.GEM_ID, -2) },
        { "Add_Data of gold with a negative count", m => m.Add_Data(G_TYPE_ID.GOLD_ID, -2) },
        { "Add_Data of a pet box with a negative count", m => m.Add_Data(G_TYPE_ID.PET1, -1) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refused_payments_return_false_and_change_nothing(string what, Func<GoodsModRb, bool> op)
    {
        var f = new GoodsFixture();
        var m = GoodsFixture.M;
        // The refusal rows are measured against these amounts: 1,001 gold against 1,000, 5 gems
        // against 4, 31 credit against 30 and 6 stones against 5. Raising one here can turn a
        // refusal into a valid payment.
        m.gold = 1_000; m.gem = 4; m.credit = 30;
        m.PutData(new List<GoodsVo> { new(11, 5) });
        // Putting the stones in the bag raised events of its own, so the counters are cleared and
        // the state is captured only after the setup.
        f.ResetCounts();
        var before = GoodsFixture.State();

        Assert.False(op(m), what);

        Assert.Equal(before, GoodsFixture.State());
        Assert.Equal((0, 0), (f.Updates, f.Changes));
        // State covers the wallet, the gem counters and the bag but not pets, so the refused pet
        // box needs this separate check.
        Assert.Empty(Yunlan.Game.Companions.PetMould.Ist.list);
    }

    /// <summary>
    /// A payment of zero gems succeeds and still raises the wallet event. The credit row spends all
    /// 30, showing that a balance may be used up completely.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50, "CostGem(0)")]
    [InlineData(2, 10, 990, "gold")]
    [InlineData(4, 30, 0, "credit")]
    public void Currency_payments_take_the_balance_and_raise_only_the_wallet_event(int id, int num, long left, string what)
    {
        var f = new GoodsFixture();
        var m = GoodsFixture.M;
        m.gold = 1_000; m.gem = 50; m.credit = 30;

        Assert.True(m.UseGoods(id, num), what);

        // The int balances widen to long here, so one expected value serves all three currencies.
        long balance = id switch { 1 => m.gem, 2 => m.gold, _ => m.credit };
        Assert.Equal(left, balance);
        Assert.Equal((1, 0), (f.Updates, f.Changes));
    }

    [Fact]
    public void Price_types_pay_gems_gold_and_credit()
    {
        new GoodsFixture();
        var m = GoodsFixture.M;
        m.gold = 100; m.gem = 100; m.credit = 100;

        // The price types used here pay from the same currencies as the goods ids 1, 2 and 4. Type
        // 3 has no wallet balance behind it and is among the refusals. Only the gem payment adds
        // to cost_gem.
        Assert.True(m.CostCC(1, 10));
        Assert.True(m.CostCC(2, 20));
        Assert.True(m.CostCC(4, 30));

        Assert.Equal((90, 80L, 70), (m.gem, m.gold, m.credit));
        Assert.Equal(10, GoodsModRb.cost_gem);
    }

    [Fact]
    public void A_free_price_is_paid_without_taking_anything()
    {
        var f = new GoodsFixture();

        // An id of zero or below means there is no price, so the count is not charged and no event
        // is raised. A negative count is refused even then, as the refusal cases show.
        Assert.True(GoodsFixture.M.UseGoods(0, 99));
        Assert.True(GoodsFixture.M.UseGoods(-4, 1));

        Assert.Equal((0, 0), (f.Updates, f.Changes));
    }

    /// <summary>
    /// Gems are the one currency answered from the wallet. Gold and credit give 0 despite their
    /// balances, and so does experience, which went to the hero; none of them has a stack. Free ids
    /// and goods not held give 0 too.
    /// </summary>
    [Theory]
    [InlineData(1, 77)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(11, 6)]
    [InlineData(12, 0)]
    public void GetNum_reads_the_gem_balance_for_gems_and_stacks_otherwise(int id, int expected)
    {
        new GoodsFixture();
        var m = GoodsFixture.M;
        m.gold = 5_000; m.gem = 77; m.credit = 40;
        m.Add_Data(G_TYPE_ID.EXP_ID, 10);
        m.Add_Data(11, 6);

        Assert.Equal(expected, m.GetNum(id));
    }
}
