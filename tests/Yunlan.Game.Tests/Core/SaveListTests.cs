/*
 * Runs SaveList directly and through the dragon and paraly readers. Read hands the entries of a
 * JSON array to the caller's parser, leaves out those that yield no item, and adds them to
 * SaveCopies.Damage when a block name is given. That counter is static, so BeginLoad has to come
 * before the read.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The list form the item blocks share: what each reader keeps, drops and notes as damage.</summary>
public class SaveListTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    // entries, a reader's block named or not → items kept, damage noted
    [InlineData("[{\"t\":1},null,{\"t\":0},{\"t\":2}]", "PL", 2, 2)]
    [InlineData("[{\"t\":1},null,{\"t\":0},{\"t\":2}]", null, 2, 0)]
    [InlineData("[]", "PL", 0, 0)]
    public void An_entry_that_is_no_item_is_dropped_and_noted_only_for_a_named_block(string json, string? block, int kept, int damage)
    {
        GameStatics.ResetAll();
        SaveCopies.BeginLoad();
        // Of the four entries, null and the one with t 0 yield nothing, which leaves 2 kept and 2
        // noted.
        var items = SaveList.Read(JsonNode.Parse(json), "list", e => (int)e["t"]! > 0 ? e : null, block);
        Assert.Equal((kept, damage), (items.Count, SaveCopies.Damage));
    }

    [Fact]
    public void A_list_that_is_not_an_array_fails_the_block_naming_its_member()
    {
        var e = Assert.Throws<FormatException>(() => SaveList.Read(JsonNode.Parse("{\"t\":1}"), "rl", n => n));
        Assert.Contains("\"rl\"", e.Message);
    }

    [Fact]
    public void Dragon_gear_and_paraly_items_write_the_same_typed_item_form_and_read_it_back()
    {
        GameBoot.Tables();
        // Type 2, quality 3 and level 4 come out as t, q and l, and the place as p.
        var dragon = new DragonVo(2, 3, 4, EQUIP_POS.use);
        var paraly = new ParalyVo(2, 3, 4, EQUIP_POS.use);
        var d = DragonSvz.ParseVo(dragon)!.ToJsonString();
        Assert.Equal(d, ParalySvz.ParseVo(paraly)!.ToJsonString());
        Assert.Equal("{\"l\":4,\"p\":2,\"q\":3,\"t\":2}", d);
        // Written from a dragon item and read by the paraly reader, so the form must really be
        // shared.
        var back = ParalySvz.ParseEquip(JsonNode.Parse(d))!;
        Assert.Equal((2, 3, 4, EQUIP_POS.use), (back.type, back.qua, back.level, back.pos));
        // An empty list is written as null, not as an empty array.
        Assert.Null(SaveList.Write(new List<DragonVo>(), DragonSvz.ParseVo));
    }
}
