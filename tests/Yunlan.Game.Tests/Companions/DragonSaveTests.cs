/*
 * Tests the trip of the dragon gear between the model and save JSON. Items are put into the model
 * M, DragonSvz.Fsave writes them, and DragonSvz.Load or the Parse methods rebuild them. The round
 * trips empty the model with SetData between saving and loading, so whatever is found afterwards
 * must have come from the text.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using static Yunlan.Game.Tests.DragonFixture;

namespace Yunlan.Game.Tests;

public class DragonSaveTests
{
    private readonly DragonFixture _fx = new();

    [Fact]
    public void Items_are_written_level_position_quality_type_in_list_order()
    {
        Bag(3, 7, 12);
        Worn(5, 2, 1);
        Assert.Equal("{\"list\":[{\"l\":12,\"p\":1,\"q\":7,\"t\":3},{\"l\":1,\"p\":2,\"q\":2,\"t\":5}]}", DragonSvz.Fsave().ToJsonString());

        // An empty list is written as null, not as an empty array, so reading has to accept null
        // as well.
        M.SetData(new List<DragonVo>());
        Assert.Equal("{\"list\":null}", DragonSvz.Fsave().ToJsonString());
        Assert.Null(DragonSvz.ParseVo(null));
        Assert.Null(DragonSvz.ParseList(null));
    }

    [Fact]
    public void A_full_bag_and_six_worn_items_read_back_whole_and_the_hero_sums_the_worn_ones()
    {
        for (int i = 0; i < 30; i++) Bag(1 + i % 6, 1 + i % 14, 1 + 3 * i);
        for (int t = 1; t <= 6; t++) Worn(t, 4 + t, 10 * t);
        var text = DragonSvz.Fsave().ToJsonString();
        // The values are copied into tuples before the list is replaced. Power is compared too
        // although the JSON has no field for it, so loading must work it out again from type,
        // quality and level.
        var before = M.list.Select(v => (v.type, v.qua, v.level, v.pos, v.power)).ToList();
        Assert.Equal(36, before.Count);

        M.SetData(new List<DragonVo>());
        DragonSvz.Load(JsonNode.Parse(text));
        HeroModRb.Ist.Init();

        Assert.Equal(before, M.list.Select(v => (v.type, v.qua, v.level, v.pos, v.power)));
        Assert.Equal(text, DragonSvz.Fsave().ToJsonString());
        Assert.Equal(M.GetDragonUsed().Sum(v => v.mhp), HeroModRb.Ist.data.dragonPro.mhp);
        Assert.True(HeroModRb.Ist.data.dragonPro.atk > 0);
    }

    [Fact]
    public void Entries_read_in_any_order_and_an_entry_of_only_type_and_quality_lands_in_the_bag()
    {
        // Of the six entries two survive: those with type 0, no type, a null entry and type -1 are
        // dropped. A missing or null level reads as 0, and the unknown key x is ignored.
        var list = DragonSvz.ParseDragonList(JsonNode.Parse(
            "[{\"t\":2,\"q\":7},{\"t\":0,\"q\":5},{\"q\":3,\"l\":4},null,{\"p\":2,\"t\":6,\"l\":null,\"x\":1,\"q\":4},{\"t\":-1}]"));

        Assert.Equal(new[] { (2, 7, 0, EQUIP_POS.bag), (6, 4, 0, EQUIP_POS.use) }, list.Select(v => (v.type, v.qua, v.level, v.pos)));
        Assert.Same(cfdata.dragonDic[(2, 7)], list[0].basic);
        Assert.Empty(DragonSvz.ParseDragonList(null));
    }

    [Fact]
    public void An_item_whose_row_is_missing_survives_a_save_and_a_reload()
    {
        // Quality 15 and type 9 have no table row. Position 0 is read as the bag, so it is saved
        // again as 1.
        DragonSvz.Load(JsonNode.Parse("{\"list\":[{\"l\":5,\"p\":1,\"q\":15,\"t\":3},{\"l\":2,\"p\":0,\"q\":4,\"t\":9}]}"));
        Assert.Equal(2, M.list.Count);
        Assert.All(M.list, v => Assert.Equal(EQUIP_POS.bag, v.pos));

        var text = DragonSvz.Fsave().ToJsonString();
        Assert.Equal("{\"list\":[{\"l\":5,\"p\":1,\"q\":15,\"t\":3},{\"l\":2,\"p\":1,\"q\":4,\"t\":9}]}", text);
        M.SetData(new List<DragonVo>());
        DragonSvz.Load(JsonNode.Parse(text));
        Assert.Equal(new[] { (3, 15, 5), (9, 4, 2) }, M.list.Select(v => (v.type, v.qua, v.level)));
    }

    [Fact]
    public void A_second_worn_item_of_one_type_is_read_into_the_bag()
    {
        // The first type-1 entry keeps the slot although the second has the higher level and
        // quality: list order decides.
        DragonSvz.Load(JsonNode.Parse("{\"list\":[{\"l\":1,\"p\":2,\"q\":4,\"t\":1},{\"l\":9,\"p\":2,\"q\":5,\"t\":1},{\"l\":1,\"p\":2,\"q\":1,\"t\":2}]}"));
        Assert.Equal(new[] { EQUIP_POS.use, EQUIP_POS.bag, EQUIP_POS.use }, M.list.Select(v => v.pos));
    }

    [Fact]
    public void No_block_leaves_the_list()
    {
        var vo = Bag(1, 1);
        var list = M.list;
        DragonSvz.Load(null);
        Assert.Same(list, M.list);
        Assert.Contains(vo, M.list);
    }

    [Fact]
    public void The_hero_snapshot_holds_the_worn_items_only()
    {
        Bag(1, 3);
        Worn(4, 6, 7);
        // The snapshot is a bare array without the list wrapper, which ParseDragonList reads
        // directly.
        var arr = DragonSvz.ParseList(M.GetDragonUsed())!;
        Assert.Equal("[{\"l\":7,\"p\":2,\"q\":6,\"t\":4}]", arr.ToJsonString());
        var back = DragonSvz.ParseDragonList(arr);
        Assert.Equal((4, 6, 7, EQUIP_POS.use), (back[0].type, back[0].qua, back[0].level, back[0].pos));
    }
}
