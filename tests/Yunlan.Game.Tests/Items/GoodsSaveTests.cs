/*
 * Checks the JSON block that GoodsSvz writes for the wallet and bag, and how it reads one back.
 * The round-trip tests fill the model, save it, build a second GoodsFixture to get a fresh model,
 * then load the text and compare the result. The others load handwritten JSON to pin the rules for
 * null, malformed and out-of-range values. Load writes into the current static model, so a fixture
 * must come first.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class GoodsSaveTests
{
    private static void Load(string json) => GoodsSvz.Load(JsonNode.Parse(json));

    [Fact]
    public void The_starter_wallet_is_written_in_key_order_and_reads_back()
    {
        new GoodsFixture();
        var m = GoodsFixture.M;
        m.Add_Data(G_TYPE_ID.STREN_ID, 10);
        m.AddGold(100);

        var text = GoodsSvz.Fsave().ToJsonString();

        // The text is compared whole, so renaming or reordering a key breaks this test.
        Assert.Equal("{\"gold\":100,\"gem\":0,\"credit\":0,\"task_gem\":0,\"cost_gem\":0,\"list\":[{\"i\":11,\"n\":10}]}", text);

        var f = new GoodsFixture();
        Load(text);
        Assert.Equal("gold=100 gem=0 credit=0 task=0 cost=0 bag=[11×10]", GoodsFixture.State());
        // A different instance proves that the values came from the text and not from the old
        // model. Loading also raises neither goods event.
        Assert.NotSame(m, GoodsFixture.M);
        Assert.Equal("强化石", GoodsFixture.M.list[0].basic.name);
        Assert.Equal((0, 0), (f.Updates, f.Changes));
    }

    [Fact]
    public void A_full_wallet_round_trips_through_text()
    {
        new GoodsFixture();
        var m = GoodsFixture.M;
        // Three billion does not fit an int, so this catches gold being narrowed on either side of
        // the trip.
        m.gold = 3_000_000_000L; m.gem = 1234; m.credit = 99;
        GoodsModRb.task_gem = 50; GoodsModRb.cost_gem = 70;
        m.PutData(new List<GoodsVo> { new(12, 3), new(5, 1) });
        var text = GoodsSvz.Fsave().ToJsonString();

        new GoodsFixture();
        Load(text);

        Assert.Equal("gold=3000000000 gem=1234 credit=99 task=50 cost=70 bag=[5×1,12×3]", GoodsFixture.State());
    }

    [Fact]
    public void An_empty_bag_is_written_as_null_and_read_back_empty()
    {
        new GoodsFixture();

        var block = GoodsSvz.Fsave();
        // The key is checked separately because the indexer returns null for a missing key as well
        // as for a null value.
        Assert.True(block.ContainsKey("list"));
        Assert.Null(block["list"]);

        new GoodsFixture();
        Load(block.ToJsonString());
        Assert.Empty(GoodsFixture.M.list);
    }

    /// <summary>
    /// A missing count reads as 0, and zero or negative counts are kept. An entry is dropped when
    /// its id is missing, null, text, zero or negative, or when it is no object. Equal ids are not
    /// merged and keep their saved order, as with 20×1 and 20×2.
    /// </summary>
    [Theory]
    [InlineData("[{\"i\":7,\"n\":2},{\"i\":3,\"n\":1},{\"i\":0,\"n\":5}]", "3×1,7×2")]
    [InlineData("[{\"n\":4,\"i\":12},{\"x\":1,\"i\":5}]", "5×0,12×4")]
    [InlineData("[{\"i\":-2,\"n\":4},{\"n\":9},{\"i\":11,\"n\":-3},{\"i\":11,\"n\":0}]", "11×-3,11×0")]
    [InlineData("[{\"i\":null,\"n\":4},null,3,{\"i\":\"11\",\"n\":1},{\"i\":15,\"n\":2}]", "15×2")]
    [InlineData("[{\"i\":20,\"n\":1},{\"i\":10,\"n\":1},{\"i\":20,\"n\":2}]", "10×1,20×1,20×2")]
    [InlineData("[]", "")]
    public void Saved_stacks_are_sorted_by_id_and_only_those_without_a_positive_id_are_dropped(string list, string bag)
    {
        new GoodsFixture();

        Load("{\"list\":" + list + "}");

        Assert.Equal(bag, string.Join(",", GoodsFixture.Bag()));
    }

    [Fact]
    public void Null_values_and_unknown_keys_leave_the_model_as_it_is()
    {
        new GoodsFixture();
        var m = GoodsFixture.M;
        m.gold = 500; m.gem = 8;
        m.Add_Data(11, 2);

        // Only the top-level gem counts, so the result is 9 and not the 1 nested under the unknown
        // key. A null list leaves the held stack alone instead of clearing the bag.
        Load("{\"gold\":null,\"extra\":{\"gem\":1},\"gem\":9,\"list\":null,\"credit\":null}");

        Assert.Equal("gold=500 gem=9 credit=0 task=0 cost=0 bag=[11×2]", GoodsFixture.State());
        GoodsSvz.Load(null);
        Assert.Equal(9, m.gem);
    }

    [Fact]
    public void Values_are_taken_as_they_stand_without_caps_or_conversion()
    {
        var f = new GoodsFixture();

        Load("{\"gold\":20000000000,\"credit\":200000000,\"list\":[{\"i\":2,\"n\":5},{\"i\":61,\"n\":1}]}");

        // AddGold would cap this gold at ten billion and Add_Data would turn id 2 into gold and 61
        // into a pet; loading does neither.
        Assert.Equal("gold=20000000000 gem=0 credit=200000000 task=0 cost=0 bag=[2×5,61×1]", GoodsFixture.State());
        Assert.Empty(Yunlan.Game.Companions.PetMould.Ist.list);
        Assert.Equal((0, 0), (f.Updates, f.Changes));
    }

    /// <summary>
    /// Too large a value becomes int.MaxValue, and negative balances become 0. Text and 1.5 leave
    /// the preset 5, while 12.0 is accepted as the whole number 12.
    /// </summary>
    [Theory]
    [InlineData("{\"gem\":3000000000}", "gem=2147483647")]
    [InlineData("{\"gem\":-3000000000}", "gem=0")]
    [InlineData("{\"gem\":-7,\"gold\":-1,\"credit\":-2}", "gold=0 gem=0 credit=0")]
    [InlineData("{\"gem\":\"12\"}", "gem=5")]
    [InlineData("{\"gem\":1.5}", "gem=5")]
    [InlineData("{\"gem\":12.0}", "gem=12")]
    public void A_32_bit_value_out_of_range_is_held_at_the_limit_and_a_non_number_is_ignored(string json, string gem)
    {
        new GoodsFixture();
        GoodsFixture.M.gem = 5;

        Load(json);

        // The added space ends the number, so an expected gem=5 cannot match a balance such as 50.
        Assert.Contains(gem + " ", GoodsFixture.State());
    }
}
