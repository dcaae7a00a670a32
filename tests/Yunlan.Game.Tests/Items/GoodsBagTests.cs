/*
 * Pins how goods entering or leaving the bag are routed: currencies to the wallet, experience to
 * the hero, pet boxes to new pets, and the rest to stacks. Each test first builds a GoodsFixture,
 * which loads the tables and hooks counters to the two static goods events, then acts on the
 * shared model GoodsFixture.M. Expected pairs read (Updates, Changes), wallet events before bag
 * events. The model and events are reached through statics, so the fixture has to exist before
 * anything else is touched.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class GoodsBagTests
{
    private static MixVo G(int id, int n) => new() { gvo = new GoodsVo(id, n) };

    [Theory]
    [InlineData(1, 20, "gem")]
    [InlineData(2, 300, "gold")]
    [InlineData(4, 7, "credit")]
    public void Currencies_arriving_go_to_the_wallet_and_never_into_the_bag(int id, int n, string what)
    {
        var f = new GoodsFixture();
        var m = GoodsFixture.M;

        Assert.True(m.Add_Data(id, n));

        // Gold is a long, so it is narrowed to int to fit the other two arms; the amounts used
        // here are far below the int limit.
        Assert.Equal(n, what switch { "gem" => m.gem, "gold" => (int)m.gold, _ => m.credit });
        Assert.Empty(m.list);
        Assert.Equal((1, 0), (f.Updates, f.Changes));
    }

    [Fact]
    public void Experience_arriving_goes_to_the_hero()
    {
        var f = new GoodsFixture();

        // The limit is read before the grant, because levelling up may change it. Granting need +
        // 5 pays for exactly one level and carries 5 over, giving level 2 with 5 experience.
        var hero = HeroModRb.Ist.data;
        long need = hero.exp_lim;

        GoodsFixture.M.Add_Data(G_TYPE_ID.EXP_ID, (int)need + 5);

        Assert.Equal((2, 5L), (hero.level, hero.exp));
        Assert.Empty(GoodsFixture.M.list);
        Assert.Equal((0, 0), (f.Updates, f.Changes));
    }

    [Fact]
    public void Two_arriving_entries_of_a_pet_box_with_count_two_hatch_two_pets()
    {
        var f = new GoodsFixture();

        // One pet hatches per entry, whatever its count: two entries of count 2 give two pets, not
        // four.
        GoodsFixture.M.Add_List(new List<MixVo> { G(61, 2), G(61, 2) });

        Assert.Equal(new[] { (4, 300, 35), (4, 300, 35) }, PetMould.Ist.list.Select(p => (p.typeid, p.ZZ, p.max_evn)));
        Assert.Empty(GoodsFixture.M.list);
        Assert.Equal(1, f.Changes); // only the end of the list
    }

    [Theory]
    [InlineData(61, 4, 300)]
    [InlineData(62, 3, 400)]
    [InlineData(63, 2, 200)]
    [InlineData(64, 5, 200)]
    [InlineData(65, 1, 200)]
    public void Each_pet_box_hatches_its_own_pet_type_and_aptitude(int box, int type, int aptitude)
    {
        new GoodsFixture();

        // The box goes through PutData here rather than Add_List, and the count of 0 afterwards
        // shows that it was turned into a pet instead of being stacked.
        GoodsFixture.M.PutData(new GoodsVo(box, 1));

        Assert.Equal(new[] { (type, aptitude, 35) }, PetMould.Ist.list.Select(p => (p.typeid, p.ZZ, p.max_evn)));
        Assert.Equal(0, GoodsFixture.M.GetNum(box));
    }

    [Fact]
    public void A_reward_list_of_gold_and_one_goods_raises_the_wallet_once_and_the_bag_twice()
    {
        var f = new GoodsFixture();

        GoodsFixture.M.Add_List(new List<MixVo> { G(2, 100), G(11, 5) });

        // Gold raises the one wallet event. The stored stones raise one bag event and the end of
        // the list raises the second.
        Assert.Equal((1, 2), (f.Updates, f.Changes));
        Assert.Equal(100, GoodsFixture.M.gold);
        Assert.Equal(new[] { "11×5" }, GoodsFixture.Bag());
    }

    [Fact]
    public void A_mixed_reward_list_grants_only_its_goods_and_counts_one_bag_event_per_stored_entry()
    {
        var f = new GoodsFixture();
        var list = new List<MixVo>
        {
            G(2, 100), G(3, 7), G(1, 20), new(new EquipVo(110001), null), G(11, 10), G(15, 1), G(11, 3),
            new() { dvo = new DragonVo() }, new() { plvo = new ParalyVo(1, 1, 0, EQUIP_POS.bag) }, G(62, 1),
        };

        GoodsFixture.M.Add_List(list);

        Assert.Equal(2, f.Updates);   // gold and gems
        Assert.Equal(4, f.Changes);   // three stored entries and the end of the list
        // The two arrivals of goods 11 merge into one stack, 10 + 3 = 13. The equipment, dragon
        // and paraly entries leave no trace in the bag or the events.
        Assert.Equal(new[] { "11×13", "15×1" }, GoodsFixture.Bag());
        Assert.Equal((100L, 20), (GoodsFixture.M.gold, GoodsFixture.M.gem));
        Assert.Equal(7, HeroModRb.Ist.data.exp);
        Assert.Single(PetMould.Ist.list.Select(p => (p.typeid, p.ZZ, p.max_evn)));
    }

    [Fact]
    public void Empty_and_missing_lists_grant_nothing_and_raise_nothing()
    {
        var f = new GoodsFixture();

        // The casts choose between the two list overloads; a bare null would be ambiguous and not
        // compile.
        GoodsFixture.M.Add_List((List<MixVo>?)null);
        GoodsFixture.M.Add_List(new List<MixVo>());
        GoodsFixture.M.Add_List((List<GoodsVo>?)null);
        GoodsFixture.M.Add_List(new List<GoodsVo>());

        Assert.Equal((0, 0), (f.Updates, f.Changes));
    }

    [Fact]
    public void A_stack_of_count_zero_is_kept_and_later_arrivals_add_to_the_first_stack()
    {
        var f = new GoodsFixture();
        var m = GoodsFixture.M;

        Assert.True(m.Add_Data(30, 0));
        m.Add_Data(11, 4);
        m.Add_Data(30, 3);

        // The zero-count arrival already made the first stack, so the later 3 join it there and
        // goods 30 stays ahead of 11. All three adds raise a bag event, the zero one included.
        Assert.Equal(new[] { "30×3", "11×4" }, GoodsFixture.Bag());
        Assert.Equal(3, f.Changes);
        Assert.Equal("", m.list[0].basic.name); // no table row: a blank row, not null
    }

    [Fact]
    public void A_stack_holds_at_the_32_bit_limit_instead_of_wrapping_negative()
    {
        new GoodsFixture();
        var m = GoodsFixture.M;

        // The plain sum would pass int.MaxValue by 4 and wrap, so the stack stops at the limit.
        // Paying that whole amount must then still work and remove the stack.
        m.Add_Data(11, int.MaxValue - 1);
        m.Add_Data(11, 5);

        Assert.Equal(int.MaxValue, m.GetNum(11));
        Assert.True(m.UseGoods(11, int.MaxValue));
        Assert.Empty(m.list);
    }

    [Fact]
    public void Paying_goods_takes_from_the_last_stack_that_holds_enough_and_drops_an_emptied_stack()
    {
        var f = new GoodsFixture();
        var m = GoodsFixture.M;
        // PutData with a list keeps the two entries of goods 11 as separate stacks, which the test
        // depends on; Add_Data would merge them. Counters are reset afterwards so that only the
        // payments are counted.
        m.PutData(new List<GoodsVo> { new(11, 2), new(12, 9), new(11, 5) });
        f.ResetCounts();

        // The last stack of 11 holds 5 and pays 3, leaving 2, while the first stack is untouched.
        Assert.True(m.UseGoods(11, 3));
        Assert.Equal(new[] { "11×2", "12×9", "11×2" }, GoodsFixture.Bag());

        Assert.False(m.UseGoods(11, 4)); // 4 held, but split over two stacks
        Assert.True(m.UseGoods(11, 2));
        Assert.Equal(new[] { "11×2", "12×9" }, GoodsFixture.Bag());
        Assert.True(m.UseGoods(12, 0));

        // The two real payments raise one bag event each, the refused one raises none, and paying
        // zero of a held goods succeeds and still raises the third.
        Assert.Equal((0, 3), (f.Updates, f.Changes));
    }

    [Fact]
    public void PutData_raises_the_bag_event_once_more_also_for_a_converted_entry()
    {
        var f = new GoodsFixture();

        GoodsFixture.M.PutData(new GoodsVo(11, 1));
        // Storing the stack raises one bag event and PutData adds its own. For gold below, the
        // first becomes a wallet event while the one from PutData remains, hence (1, 1).
        Assert.Equal((0, 2), (f.Updates, f.Changes));

        f.ResetCounts();
        GoodsFixture.M.PutData(new GoodsVo(2, 1));
        Assert.Equal((1, 1), (f.Updates, f.Changes));
    }

    [Fact]
    public void Category_sums_and_lists_read_the_rune_rows()
    {
        new GoodsFixture();
        var m = GoodsFixture.M;
        m.Add_Data(101, 2);
        m.Add_Data(103, 1);
        m.Add_Data(201, 4);
        m.Add_Data(11, 50);

        // Each stack counts as its number times the row's worth: two of 101 at 1 plus one of 103
        // at 9 makes 11. The stones of goods 11 belong to another category and add nothing.
        Assert.Equal(2 * 1 + 1 * 9, m.GetVals(100));
        Assert.Equal(4, m.GetVals(200));
        // The higher rune comes first although 101 was added earlier. The entries are the bag's
        // own objects, not copies, so changing one changes the bag.
        Assert.Equal(new[] { 103, 101 }, m.Get_ListByType(100).Select(g => g.id));
        Assert.Same(m.GetData(101), m.Get_ListByType(100)[1]);
    }

    [Fact]
    public void A_category_sum_does_not_wrap_past_the_32_bit_limit()
    {
        new GoodsFixture();
        GoodsFixture.M.Add_Data(113, 5_000); // 5000 × 531441 is above 2^31

        // The product is 2,657,205,000, beyond the int maximum of 2,147,483,647, so the sum has to
        // be multiplied and returned as a long.
        Assert.Equal(5_000L * 531_441, GoodsFixture.M.GetVals(100));
    }

    [Fact]
    public void Goods_names_and_rows_come_from_the_table()
    {
        new GoodsFixture();

        Assert.Equal("强化石", GoodsModRb.GetName(11));
        Assert.Equal("", GoodsModRb.GetName(9999));
        // The flag decides what an unknown id gives: null with false, or a blank row with typeid 0
        // with true.
        Assert.Null(GoodsModRb.GetRbDg(9999, false));
        Assert.Equal(0, GoodsModRb.GetRbDg(9999, true)!.typeid);
        Assert.Equal("强化石", new MixVo { gvo = new GoodsVo(11, 1) }.Name);
        Assert.Equal((11, 0), (new MixVo(null, new GoodsVo(11, 1)).Id, new MixVo().Id));
    }

    [Fact]
    public void Show_Goods_builds_goods_entries_and_skips_short_pairs()
    {
        new GoodsFixture();

        // A pair needs an id and a count, so { 12 } is skipped; numbers after the second are
        // ignored, so { 5, 1, 99 } becomes one of goods 5.
        var list = GoodsModRb.Show_Goods(new[] { new[] { 11, 5 }, new[] { 12 }, new[] { 5, 1, 99 } });

        Assert.Equal(new[] { (11, 5), (5, 1) }, list.Select(e => (e.gvo!.id, e.gvo.num)));
        Assert.Empty(GoodsModRb.Show_Goods(null));
    }
}
