/*
 * Checks how HeroSvz turns the hero into JSON and back. Fsave writes the hero in
 * HeroModRb.Ist.data, Load reads a block and puts its hero there, and ParseVo converts a single
 * hero in either direction without touching the model. Keys are applied in the order of the text,
 * which matters for the soul beast, and a block that fails must leave the live hero as it was.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

public class HeroSaveTests : IDisposable
{
    private readonly HeroFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static HeroVo SampleHero()
    {
        // Both experience values lie above 2,147,483,647, so a 32-bit step anywhere would spoil
        // them. The levels differ from each other to reveal swapped keys, and the 0 shows that an
        // unlearned relic is written too.
        var h = new HeroVo(57)
        {
            exp = 9_876_543_210,
            body = 1,
            dring1 = new DringVo(1, 4),
            dring2 = new DringVo(2, 0),
            dring3 = new DringVo(3, 12),
            medal = new MedalVo(7),
            soul_animal = new SoulAnimalVo(33) { exp = 5_000_000_123 },
        };
        h.animals[0] = new AnimalVo(1, 5);
        h.animals[8] = new AnimalVo(9, 100);
        return h;
    }

    [Fact]
    public void The_hero_block_is_written_with_its_keys_in_order()
    {
        HeroModRb.Ist.data = SampleHero();

        var text = HeroSvz.Fsave().ToJsonString();

        // The text is compared whole because the order counts: sAL must stand before sAE to be
        // read back correctly.
        Assert.Equal(
            "{\"data\":{\"lv\":57,\"exp\":9876543210,\"body\":1,\"dring1\":4,\"dring2\":0,\"dring3\":12,\"medal\":7," +
            "\"sAL\":33,\"sAE\":5000000123,\"al\":[{\"t\":1,\"l\":5},{\"t\":2,\"l\":0},{\"t\":3,\"l\":0},{\"t\":4,\"l\":0}," +
            "{\"t\":5,\"l\":0},{\"t\":6,\"l\":0},{\"t\":7,\"l\":0},{\"t\":8,\"l\":0},{\"t\":9,\"l\":100}]}}",
            text);
    }

    [Fact]
    public void The_hero_block_reads_back_byte_for_byte()
    {
        HeroModRb.Ist.data = SampleHero();
        var first = HeroSvz.Fsave().ToJsonString();

        // A fresh hero replaces the sample, so what is found after Load can only come from the
        // text.
        HeroModRb.Ist.data = new HeroVo(1);
        HeroSvz.Load(JsonNode.Parse(first));
        var h = HeroModRb.Ist.data;

        Assert.Equal(first, HeroSvz.Fsave().ToJsonString());
        Assert.Equal((57, 9_876_543_210L, 1), (h.level, h.exp, h.body));
        Assert.Equal((4, 0, 12, 7), (h.dring1.level, h.dring2.level, h.dring3.level, h.medal.level));
        Assert.Equal((1, 2, 3), (h.dring1.type, h.dring2.type, h.dring3.type));
        Assert.Equal((33, 5_000_000_123L), (h.soul_animal.level, h.soul_animal.exp));
        Assert.Equal(Enumerable.Range(1, 9), h.animals.Select(a => a.type));
    }

    [Fact]
    public void A_hero_read_from_elsewhere_keeps_its_own_relics_medal_and_beasts_beside_the_players()
    {
        var mine = new HeroVo(1);
        HeroModRb.Ist.data = mine;

        // Through its hero object, as a downloaded hero arrives.
        var other = HeroSvz.ParseVo(HeroSvz.ParseVo(SampleHero()))!;
        // Changed after reading, to show that the two heroes share no relic: the player's own must
        // stay at 0.
        other.dring2.level = 3;

        Assert.Equal((4, 3, 12, 7), (other.dring1.level, other.dring2.level, other.dring3.level, other.medal.level));
        Assert.Equal((33, 5, 100), (other.soul_animal.level, other.animals[0].level, other.animals[8].level));
        Assert.Equal((0, 0, 0, 0), (mine.dring1.level, mine.dring2.level, mine.dring3.level, mine.medal.level));
        Assert.Equal((0, 0, 0), (mine.soul_animal.level, mine.animals[0].level, mine.animals[8].level));
        Assert.NotSame(mine.animals, other.animals);
    }

    [Theory]
    [InlineData("12345", 12345L)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("-7", -7L)]
    [InlineData("9000000000000", 9_000_000_000_000L)]
    public void Soul_beast_experience_reads_either_width_and_never_wraps(string json, long expected)
    {
        // 2147483648 is one more than an int can hold and would wrap to -2147483648. The level
        // comes first here, so the experience stays.
        var h = HeroSvz.ParseVo(JsonNode.Parse("{\"lv\":3,\"sAL\":2,\"sAE\":" + json + "}"))!;
        Assert.Equal((2, expected), (h.soul_animal.level, h.soul_animal.exp));
    }

    [Fact]
    public void Soul_beast_experience_set_before_its_level_is_lost_with_the_old_soul_beast()
    {
        // Reading sAL puts a new soul beast in place, and the 99 goes with the one it replaces.
        var h = HeroSvz.ParseVo(JsonNode.Parse("{\"lv\":3,\"sAE\":99,\"sAL\":2}"))!;
        Assert.Equal((2, 0L), (h.soul_animal.level, h.soul_animal.exp));
    }

    [Fact]
    public void Spirit_beasts_null_keeps_the_nine_and_an_empty_array_leaves_none()
    {
        var kept = HeroSvz.ParseVo(JsonNode.Parse("{\"lv\":5,\"al\":null}"))!;
        Assert.Equal(9, kept.animals.Count);
        Assert.All(kept.animals, a => Assert.Equal(0, a.level));

        // Null leaves the constructor's nine beasts alone, while an array replaces the list even
        // when it is empty. An empty list is saved as null, so reading it again gives nine beasts
        // at level 0.
        var none = HeroSvz.ParseVo(JsonNode.Parse("{\"lv\":5,\"al\":[]}"))!;
        Assert.Empty(none.animals);
        HeroModRb.Ist.data = none;
        Assert.Contains("\"al\":null", HeroSvz.Fsave().ToJsonString());
    }

    [Fact]
    public void Spirit_beast_entries_read_in_any_order_and_those_without_a_positive_type_are_dropped()
    {
        // Of the six entries two stay: type 2 at level 4, and type 7, whose null level counts as
        // 0. Type 0, type -1, the entry without a type and the null entry are dropped.
        var h = HeroSvz.ParseVo(JsonNode.Parse(
            "{\"lv\":5,\"al\":[{\"l\":4,\"t\":2},{\"t\":0,\"l\":9},{\"l\":3},null,{\"t\":7,\"l\":null,\"x\":1},{\"t\":-1}]}"))!;
        Assert.Equal(new[] { (2, 4), (7, 0) }, h.animals.Select(a => (a.type, a.level)));
    }

    [Fact]
    public void Null_values_and_unknown_keys_are_skipped()
    {
        // A null leaves the new hero's default. dring1 stands after the nulls to show that reading
        // goes on past them.
        var h = HeroSvz.ParseVo(JsonNode.Parse(
            "{\"zzz\":[1,2],\"lv\":8,\"exp\":null,\"body\":null,\"medal\":null,\"dring1\":2,\"name\":\"x\"}"))!;
        Assert.Equal((8, 0L, 0, 0, 2), (h.level, h.exp, h.body, h.medal.level, h.dring1.level));
    }

    [Fact]
    public void A_hero_object_at_level_0_keeps_only_its_level()
    {
        // Even the empty beast array is ignored, so the nine beasts remain. Level 0 still gives a
        // hero, unlike a missing level, which gives null.
        var h = HeroSvz.ParseVo(JsonNode.Parse("{\"lv\":0,\"exp\":50,\"body\":1,\"medal\":3,\"al\":[]}"))!;
        Assert.Equal((0, 0L, 0, 0, 9), (h.level, h.exp, h.body, h.medal.level, h.animals.Count));
    }

    [Fact]
    public void The_totals_are_recomputed_when_a_hero_is_read()
    {
        // The row must be in the table before the hero is read, since the limit and the power are
        // taken from it.
        HeroFixture.ExpRow(12, 300, pow: 1000);
        var h = HeroSvz.ParseVo(JsonNode.Parse("{\"lv\":12}"))!;
        Assert.Equal((300L, 1000L), (h.exp_lim, h.power));
    }

    [Fact]
    public void A_block_whose_hero_has_no_level_fails_and_leaves_the_hero_in_place()
    {
        var live = HeroModRb.Ist.data;
        Assert.Null(HeroSvz.ParseVo(JsonNode.Parse("{\"exp\":5}")));
        Assert.Null(HeroSvz.ParseVo((JsonNode?)null));

        // A block that is present but holds no usable hero throws, while an absent block, the null
        // further down, is simply passed over.
        Assert.ThrowsAny<Exception>(() => HeroSvz.Load(JsonNode.Parse("{\"data\":{\"exp\":5}}")));
        Assert.ThrowsAny<Exception>(() => HeroSvz.Load(JsonNode.Parse("{\"data\":null}")));
        Assert.Same(live, HeroModRb.Ist.data);

        HeroSvz.Load(null);
        Assert.Same(live, HeroModRb.Ist.data);
    }

    [Theory]
    [InlineData("{\"lv\":\"5\"}")]
    [InlineData("{\"lv\":5000000000}")]
    [InlineData("{\"lv\":5,\"body\":1.5}")]
    [InlineData("{\"lv\":5,\"al\":{\"t\":1}}")]
    public void A_value_of_the_wrong_kind_fails_the_block(string json)
    {
        var live = HeroModRb.Ist.data;
        // The wrong kinds are a string, a number beyond 32 bits, a fraction and an object in place
        // of an array. Where the level has already been read, the failure must still not leave a
        // half-read hero in the model.
        Assert.ThrowsAny<Exception>(() => HeroSvz.Load(new JsonObject { ["data"] = JsonNode.Parse(json) }));
        Assert.Same(live, HeroModRb.Ist.data);
    }
}
