/*
 * Covers what PetSvz.Fsave writes for the bag, the egg slots and pn, and what PetSvz.Load rebuilds
 * from it in PetMould and PetBirthMould. Some tests pass JSON straight to these two methods on a
 * PetFixture, while others run a whole game through SaveGame. Load works on the shared models, so
 * a test of a round trip makes a new fixture between writing and reading.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>The save block "Pet": its exact form, round trips and what it does with damaged input.</summary>
public class PetSaveTests
{
    private const string Empty = "{\"list\":null,\"p_birth\":null,\"pn\":0}";

    /// <summary>
    /// The position in the frame is checked as well as the content: index 35 counts from zero, and
    /// the neighbours on both sides are named so that a shifted block is noticed.
    /// </summary>
    [Fact]
    public void A_new_game_writes_the_empty_block_at_its_place_in_the_frame()
    {
        var g = SaveGame.Launch().NewGame().Play(2);
        var o = JsonNode.Parse(g.SaveText)!.AsObject();
        var names = o.Select(kv => kv.Key).ToList();
        Assert.Equal(41, names.Count);
        Assert.Equal(35, names.IndexOf("Pet"));
        Assert.Equal(("dunPL", "Seven"), (names[34], names[36]));
        Assert.Equal(Empty, o["Pet"]!.ToJsonString());
    }

    [Fact]
    public void A_bag_with_a_locked_fighting_pet_and_two_eggs_reads_back_key_for_key()
    {
        var f = new PetFixture(60);
        var fighter = PetFixture.Pet(type: 3, str: 150, phy: 100, agi: 70, level: 42, step: 9, evn: 3, max_evn: 31, isLock: 1);
        PetFixture.M.FightPet(fighter);
        PetFixture.Pet(type: 7, str: 20, phy: 15, agi: 10);
        // This end time does not fit in 32 bits, so it must be carried as a long throughout. Only
        // filled slots are written, each with its index, and so the gaps between 1 and 4 survive.
        PetFixture.B.birthArr[1] = new PetBirthVo { end_time = 5_000_000_000, pet_type = 2, zz = 210, max_evn = 27 };
        PetFixture.B.birthArr[4] = new PetBirthVo { end_time = 1_767_000_000, pet_type = 6, zz = 95, max_evn = 6 };
        PetFixture.B.pn = 4;
        var text = PetSvz.Fsave().ToJsonString();
        Assert.Equal(
            "{\"list\":[{\"i\":3,\"s\":9,\"l\":42,\"q\":5,\"str\":150,\"phy\":100,\"agi\":70,\"e\":3,\"em\":31,\"p\":1,\"lock\":1}," +
            "{\"i\":7,\"s\":1,\"l\":1,\"q\":0,\"str\":20,\"phy\":15,\"agi\":10,\"e\":0,\"em\":0,\"p\":0,\"lock\":0}]," +
            "\"p_birth\":[{\"i\":1,\"e_t\":5000000000,\"type\":2,\"zz\":210,\"em\":27},{\"i\":4,\"e_t\":1767000000,\"type\":6,\"zz\":95,\"em\":6}]," +
            "\"pn\":4}", text);
        var stats = PetFixture.Stats(fighter);

        // Starts from a new state, so that what is found afterwards was built from the text.
        new PetFixture(60);
        f.ResetCounts();
        PetSvz.Load(JsonNode.Parse(text));
        Assert.Equal(text, PetSvz.Fsave().ToJsonString());
        var back = PetMould.Ist.GetPetByFid(1)!;
        // Attributes are not part of the block. They match only because Load computes them again
        // from level, step, grade and aptitudes.
        Assert.Equal(stats, PetFixture.Stats(back));
        Assert.Equal("赤焰龙", back.basic.name);
        Assert.Equal((0, 0, 0), (f.DataChanges, f.ListChanges, f.BirthChanges));   // no event at load
    }

    /// <summary>
    /// Joining at login matters because the hero's pet totals must be rebuilt from the loaded pet
    /// without another call to FightPet.
    /// </summary>
    [Fact]
    public void The_pets_and_eggs_survive_a_restart_and_the_fighting_pet_joins_the_hero_at_login()
    {
        var g = SaveGame.Launch().NewGame();
        var p = PetBirthMould.Ist.AddRandomPet(3, 320, 0);
        PetMould.Ist.FightPet(p);
        Assert.Equal(p.atk, HeroModRb.Ist.data.petPro.atk);
        g.Play(2);
        var again = SaveGame.Launch(g.Data).Load().Play(1);
        var back = PetMould.Ist.GetPetByFid(1)!;
        Assert.Equal((3, 320, p.atk), (back.typeid, back.ZZ, back.atk));
        Assert.Equal(back.atk, HeroModRb.Ist.data.petPro.atk);
    }

    [Fact]
    public void Null_lists_give_an_empty_bag_and_five_empty_slots_and_a_missing_pn_keeps_the_counter()
    {
        new PetFixture();
        PetFixture.Pet();
        PetFixture.B.birthArr[0] = new PetBirthVo { pet_type = 1 };
        PetFixture.B.pn = 7;
        // Null lists replace what was there, while the absent pn leaves the 7 in place. Load(null)
        // further down leaves that counter alone too.
        PetSvz.Load(JsonNode.Parse("{\"list\":null,\"p_birth\":null}"));
        Assert.Empty(PetMould.Ist.list);
        Assert.Equal(5, PetBirthMould.Ist.birthArr.Length);
        Assert.All(PetBirthMould.Ist.birthArr, e => Assert.Null(e));
        Assert.Equal(7, PetBirthMould.Ist.pn);
        PetSvz.Load(null);
        Assert.Equal(7, PetBirthMould.Ist.pn);
        // The text "0}" occurs once in the empty block, at its end, so the replacement changes
        // only pn.
        Assert.Equal(Empty.Replace("0}", "7}"), PetSvz.Fsave().ToJsonString());
    }

    [Fact]
    public void A_saved_grade_that_disagrees_with_the_aptitudes_is_kept()
    {
        new PetFixture();
        PetSvz.Load(JsonNode.Parse("{\"list\":[{\"i\":1,\"s\":1,\"l\":1,\"q\":6,\"str\":10,\"phy\":10,\"agi\":10,\"e\":0,\"em\":0,\"p\":0,\"lock\":0}],\"p_birth\":null,\"pn\":0}"));
        // A total of 30 alone would be grade 0, but the stored 6 wins.
        Assert.Equal((6, 30), (PetMould.Ist.list[0].qua, PetMould.Ist.list[0].ZZ));
    }

    [Fact]
    public void Damaged_blocks_load_what_they_can_and_never_throw()
    {
        new PetFixture();
        // The first pet mixes good fields with wrong types, the next three entries are no object
        // or lack a type, and the last has a level far too high. Among the eggs, index 7 lies
        // outside the five slots, "2" is text and the plain 3 is no object.
        const string bad =
            "{\"list\":[" +
            "{\"i\":2,\"s\":\"x\",\"l\":true,\"q\":4,\"str\":70,\"phy\":[1],\"agi\":80,\"e\":1.5,\"em\":30,\"p\":9,\"lock\":1,\"new\":5}," +
            "7,null,{\"l\":4}," +
            "{\"i\":42,\"s\":2,\"l\":8,\"q\":5,\"str\":100,\"phy\":100,\"agi\":100,\"e\":0,\"em\":0,\"p\":1,\"lock\":0}," +
            "{\"i\":4,\"l\":9999}]," +
            "\"p_birth\":[{\"i\":7,\"e_t\":1,\"type\":1,\"zz\":1,\"em\":1},{\"i\":\"2\"},{\"i\":3,\"e_t\":\"soon\",\"type\":5}, 3]," +
            "\"pn\":\"many\",\"extra\":{}}";
        PetSvz.Load(JsonNode.Parse(bad));
        var list = PetMould.Ist.list;
        Assert.Equal(new[] { 2, 42, 4 }, list.Select(p => p.typeid));
        // Unreadable fields fall back one by one: step and level to 1, phy and evn to 0. Slot 9
        // does not exist, so the pet rests. Its good fields are kept.
        Assert.Equal((1, 1, 4, 70, 0, 80, 0, 30, 0, 1), (list[0].step, list[0].level, list[0].qua, list[0].str, list[0].phy, list[0].agi, list[0].evn, list[0].max_evn, list[0].pos, list[0].isLock));
        Assert.Equal(GD.MAX_PET_LV, list[2].level);
        // a type the table does not know is kept, fights and shows a stand-in name and figure
        var unknown = list[1];
        Assert.Equal((PetMould.UNKNOWN_NAME, 1, 1), (unknown.basic.name, unknown.basic.icon, unknown.pos));
        Assert.True(unknown.atk > 0);
        Assert.Same(unknown, PetMould.Ist.GetPetByFid(1));
        var slots = PetBirthMould.Ist.birthArr;
        Assert.Equal(new[] { false, false, false, true, false }, slots.Select(e => e is not null));
        // The egg with an unreadable end time stays in its slot with time 0 and its type intact.
        Assert.Equal((0L, 5), (slots[3]!.end_time, slots[3]!.pet_type));
        Assert.Equal(0, PetBirthMould.Ist.pn);
        // a block that is not an object is ignored
        PetSvz.Load(JsonNode.Parse("[1,2]"));
        Assert.Equal(3, PetMould.Ist.BagNum);
    }

    [Fact]
    public void Every_pet_past_the_capacity_is_written_and_read_back()
    {
        new PetFixture();
        // Pets are put straight into the list here and do not pass through AddData.
        for (int i = 0; i < 130; i++) PetFixture.Pet(type: i % 7 + 1, str: i, phy: 10, agi: 10);
        var text = PetSvz.Fsave().ToJsonString();
        new PetFixture();
        PetSvz.Load(JsonNode.Parse(text));
        Assert.Equal(130, PetMould.Ist.BagNum);
        // The last pet written had str 129, so order is kept as well as number.
        Assert.Equal(129, PetMould.Ist.list[^1].str);
    }
}
