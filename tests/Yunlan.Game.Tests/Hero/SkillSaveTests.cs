/*
 * Checks how the skills are saved to JSON and read back through SkillSvz. Fsave writes the model's
 * list with the keys t, l and p for type, level and position; Load parses such a block and hands
 * the result to the model, which raises its list event and updates the hero's equipped skills.
 * Broken input must leave the current list in place, and the tests prove this by comparing the
 * list instance before and after.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

public class SkillSaveTests : IDisposable
{
    private readonly HeroFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void The_skill_block_is_written_in_list_order_and_reads_back_byte_for_byte()
    {
        HeroFixture.SkillRows(10);
        HeroFixture.Hero(40);
        var m = SkillModRb.Ist;
        m.Init();
        m.skillList[2].SetData(10);
        m.skillList[6].SetData(3);
        // Type 7 is equipped before type 3, yet the text and the hero's list show 3 first: list
        // order counts, not the order of equipping.
        m.skillList[6].PutOn();
        m.skillList[2].PutOn();
        var text = SkillSvz.Fsave().ToJsonString();
        Assert.Equal(
            "{\"list\":[{\"t\":1,\"l\":0,\"p\":0},{\"t\":2,\"l\":0,\"p\":0},{\"t\":3,\"l\":10,\"p\":1},{\"t\":4,\"l\":0,\"p\":0}," +
            "{\"t\":5,\"l\":0,\"p\":0},{\"t\":6,\"l\":0,\"p\":0},{\"t\":7,\"l\":3,\"p\":1},{\"t\":8,\"l\":0,\"p\":0}]}",
            text);

        int listEvents = 0;
        SkillModRb.mEvent_updateList += () => listEvents++;
        // Clears the model first so the read-back cannot pass on leftover skills. This call raises
        // the first of the two list events and Load the second.
        m.SetData(new List<SkillVo>());
        SkillSvz.Load(JsonNode.Parse(text));

        Assert.Equal(text, SkillSvz.Fsave().ToJsonString());
        Assert.Equal(2, listEvents);
        var s3 = m.GetSkillVo(3)!;
        Assert.Equal((10, SKILL_POS.use, 10), (s3.level, s3.pos, s3.basic.lv));
        // Rows end at level 10, so a skill loaded at that level has its own row but no next one.
        Assert.Null(s3.next);
        Assert.Equal(new[] { 3, 7 }, HeroModRb.Ist.data.skillList.Select(s => s.type));   // the hero follows the load
    }

    [Fact]
    public void An_empty_list_is_written_as_null_and_read_back_empty()
    {
        SkillModRb.Ist.SetData(new List<SkillVo>());
        Assert.Equal("{\"list\":null}", SkillSvz.Fsave().ToJsonString());

        SkillSvz.Load(JsonNode.Parse("{\"list\":null}"));
        Assert.Empty(SkillModRb.Ist.skillList);
        // Init treats an empty list like a new game and fills it, whereas a list with entries is
        // kept.
        SkillModRb.Ist.Init();                          // the login then makes the eight skills
        Assert.Equal(8, SkillModRb.Ist.skillList.Count);
    }

    [Fact]
    public void Load_of_no_block_leaves_the_skills()
    {
        var m = SkillModRb.Ist;
        m.Init();
        var list = m.skillList;
        SkillSvz.Load(null);
        Assert.Same(list, m.skillList);
    }

    [Fact]
    public void Skill_entries_read_in_any_order_skip_nulls_and_drop_those_without_a_positive_type()
    {
        // Of six entries two survive: the first, with its keys reversed, and type 6, whose null
        // level and position become 0 and bag while the unknown q is ignored. Types 0, missing and
        // -2 are dropped.
        var list = SkillSvz.ParseSkillList(JsonNode.Parse(
            "[{\"p\":1,\"l\":2,\"t\":5},{\"t\":0,\"l\":3},{\"l\":4,\"p\":1},null,{\"t\":6,\"l\":null,\"p\":null,\"q\":9},{\"t\":-2}]"));

        Assert.Equal(new[] { (5, 2, SKILL_POS.use), (6, 0, SKILL_POS.bag) }, list.Select(s => (s.type, s.level, s.pos)));
        Assert.Empty(SkillSvz.ParseSkillList(null));
        Assert.Null(SkillSvz.ParseSkill(null));
    }

    [Fact]
    public void The_equipped_skills_in_array_form_for_a_snapshot()
    {
        Assert.Null(SkillSvz.ParseList(null));
        Assert.Null(SkillSvz.ParseList(new List<SkillVo>()));
        // Setting pos directly skips the slot checks of PutOn, so no hero or model is needed.
        var one = new SkillVo(2, 7) { pos = SKILL_POS.use };
        Assert.Equal("[{\"t\":2,\"l\":7,\"p\":1}]", SkillSvz.ParseList(new List<SkillVo> { one })!.ToJsonString());
    }

    [Theory]
    [InlineData("{\"list\":[{\"t\":\"1\"}]}")]
    [InlineData("{\"list\":[{\"t\":1,\"l\":2.5}]}")]
    [InlineData("{\"list\":{\"t\":1}}")]
    public void A_value_of_the_wrong_kind_fails_the_block_and_keeps_the_skills(string json)
    {
        var m = SkillModRb.Ist;
        m.Init();
        var list = m.skillList;
        // Covers a string for a number, a fraction for an integer and an object for the array.
        // Parsing has to finish before the list is replaced, or a failed load would lose the
        // skills.
        Assert.ThrowsAny<Exception>(() => SkillSvz.Load(JsonNode.Parse(json)));
        Assert.Same(list, m.skillList);
    }
}
