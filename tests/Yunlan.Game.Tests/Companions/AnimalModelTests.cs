/*
 * Checks the rules for spirit beasts and the soul beast directly on the model classes, without
 * opening a window. Tests that need a player call Hero(), which puts a new hero into the shared
 * singletons and starts the skill and beast models on it. They then add materials or experience,
 * ask AnimalModRb for a raise, and read the result from the hero, the bag, the toasts and the
 * static events. Because that state is static, Hero() has to run before the bag or beast calls
 * whose results a test reads.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The spirit beasts and the soul beast on the shipped tables.</summary>
public class AnimalModelTests
{
    private readonly GoodsFixture _fx = new();

    /// <summary>
    /// The hero is installed before the two Init calls because AnimalModRb.Init works on
    /// HeroModRb.Ist.data: it fills that hero's beast list up to nine. With the order turned round,
    /// the models would start on whichever hero was there before.
    /// </summary>
    private static HeroVo Hero(int lv = 40)
    {
        var h = new HeroVo(lv);
        HeroModRb.Ist.data = h;
        SkillModRb.Ist.Init();
        AnimalModRb.Ist.Init();
        return h;
    }

    private static List<string> Toasts => MessageModel.msgList;

    private static AnimalVo Purple(HeroVo h) => h.animals.First(a => a.animalType == AnimalType.purple);

    [Fact]
    public void The_tables_hold_nine_beasts_of_three_grades_levels_0_to_100_and_a_soul_row_for_each_level()
    {
        Assert.Equal(Enumerable.Range(1, 9), cfdata.AnimalDic.Keys);
        Assert.Equal(new[] { 2, 3, 4 }, cfdata.AnimalDic.Values.Select(r => r.color).Distinct().Order());
        Assert.Equal(9, cfdata.AnimalDic.Values.Select(r => r.stid).Distinct().Count());
        Assert.Equal(9, cfdata.AnimalDic.Values.Select(r => r.name).Distinct().Count());
        // The seven shares of a beast must add up to 1, or its attributes would carry more or less
        // than its grade's power. Four decimals leave room for single-precision error in the sum.
        Assert.All(cfdata.AnimalDic.Values, r =>
            Assert.Equal(1f, r.atk_x + r.def_x + r.mhp_x + r.hit_x + r.dge_x + r.crit_x + r.ten_x, 4));
        Assert.Equal(Enumerable.Range(0, 101), cfdata.Animal_LvDic.Keys);
        Assert.Equal(Enumerable.Range(1, 100), cfdata.Animal_SoulDic.Keys);
        // This is the price of a purple beast's first level, which the refusal test below relies
        // on with its 9 and 10 materials.
        Assert.Equal(10, cfdata.Animal_LvDic[0].snum3);
        // What all nine beasts give on their way up covers every soul level, and stays far inside 32 bits.
        long given = cfdata.AnimalDic.Values.Sum(r => (long)r.sexp) * 100;
        // Both sums are taken as long, so an oversized table shows up as a failed range and not as
        // a wrapped number. A beast gives its sexp once per level gained, hence the factor 100 for
        // levels 0 to 100.
        long needed = cfdata.Animal_SoulDic.Values.Sum(r => (long)r.exp);
        Assert.InRange(needed, 1, given);
        // Gathers the second number of each drop entry from the stages at or above the level that
        // opens the beasts. A material missing here could not be won from those stages, and its
        // beast could not be raised that way.
        var drops = cfdata.stageList.Where(s => s.lv >= OpenModRb.animal_lv).SelectMany(s => s.drops!).Select(d => d[1]).ToHashSet();
        Assert.All(cfdata.AnimalDic.Values, r => Assert.Contains(r.stid, drops));
    }

    [Fact]
    public void A_beast_splits_its_grades_power_over_the_seven_attributes_and_carries_about_that_power()
    {
        var row = cfdata.AnimalDic[9];
        var vo = new AnimalVo(9, 50);
        int pow = cfdata.Animal_LvDic[50].pow4;

        Assert.Equal((AnimalType.orange, (long)pow), (vo.animalType, vo.power));
        Assert.Equal(cfdata.Animal_LvDic[50].snum4, vo.exp_Need);
        // An attribute is share times power divided by that attribute's own weight, 0.9 for attack
        // and 1.5 for toughness, then rounded to a whole number.
        Assert.Equal(FMath.RoundToInt(row.atk_x * pow / 0.9f), vo.atk);
        Assert.Equal(FMath.RoundToInt(row.ten_x * pow / 1.5f), vo.ten);
        // Rounding the attributes one by one shifts the power computed back from them by a few
        // points, so a band of 4 is allowed either way.
        Assert.InRange(PowerUtil.Power(vo), pow - 4, pow + 4);
        Assert.Equal(0L, vo.atk_per + vo.hurt_add);
        // A grade without columns in the level table yields two zeros instead of an exception.
        Assert.Equal(new[] { 0, 0 }, AnimalModRb.GetAnimal_LvBasic(50, (AnimalType)1));
    }

    [Fact]
    public void A_purple_beast_with_9_of_10_materials_is_refused_and_with_10_rises_feeding_the_soul()
    {
        var h = Hero();
        var beast = Purple(h);
        int stid = beast.base_animal!.stid;
        GoodsModRb.Ist.Add_Data(stid, 9);
        int events = 0;
        // The two events share one counter: a refused raise must leave it at 0, and a successful
        // one must bring it to 2, one call from each.
        AnimalModRb.mEvent_AnimalLevelUp += _ => events++;
        AnimalModRb.mEvent_AnimalLevelUp2 += () => events++;

        Assert.Equal(AnimalVo.UP_MATERIAL, beast.Check_Up());
        AnimalModRb.Ist.UpLevelAnimal(beast);
        Assert.Equal(new[] { "灵兽材料不足！。" }, Toasts);
        Assert.Equal((0, 9, 0L, 0), (beast.level, GoodsModRb.Ist.GetNum(stid), h.soul_animal.exp, events));

        GoodsModRb.Ist.Add_Data(stid, 1);
        // Read after the refusal and before the raise, so the comparison below measures this
        // single level.
        long power = h.power;
        AnimalModRb.Ist.UpLevelAnimal(beast);

        Assert.Equal(1, beast.level);
        Assert.Equal(0, GoodsModRb.Ist.GetNum(stid));
        Assert.Equal(beast.base_animal.sexp, h.soul_animal.exp);
        Assert.Equal(2, events);
        Assert.Equal(cfdata.Animal_LvDic[1].pow3, beast.power);
        Assert.True(h.power > power, "the hero's totals include the risen beast");
        Assert.Single(Toasts);
    }

    [Fact]
    public void A_beast_at_level_100_and_a_soul_at_100_say_the_top_is_reached()
    {
        var h = Hero();
        // The list is in type order, so type 1 sits at index 0. Tests that replace a beast by
        // index depend on this.
        h.animals[0] = new AnimalVo(1, 100);
        h.soul_animal = new SoulAnimalVo(100) { exp = 9999 };
        // With 1000 materials in the bag and 9999 soul experience, a shortage cannot be the reason
        // for the refusals; only the top level can. The experience must also remain unspent.
        GoodsModRb.Ist.Add_Data(h.animals[0].base_animal!.stid, 1000);

        Assert.Equal(AnimalVo.UP_TOP, h.animals[0].Check_Up());
        AnimalModRb.Ist.UpLevelAnimal(h.animals[0]);
        AnimalModRb.Ist.UpLevelSoulAnimal();

        Assert.Equal(new[] { "已经最高等级", "已经最高等级" }, Toasts);
        Assert.Equal((100, 100, 9999L), (h.animals[0].level, h.soul_animal.level, h.soul_animal.exp));
    }

    [Fact]
    public void Soul_level_10_raises_skill_8_to_1_and_the_skill_is_never_lowered()
    {
        var h = Hero();
        // The price of a soul level stands in the row of the level being reached. Going from 9 to
        // 10 costs row 10's experience, so the 3 extra points remain afterwards.
        h.soul_animal = new SoulAnimalVo(9) { exp = cfdata.Animal_SoulDic[10].exp + 3 };
        var skill = SkillModRb.Ist.GetSkillVo(AnimalModRb.SKILL_ID)!;
        int soulUps = 0;
        AnimalModRb.mEvent_soulAnimalLevelUp += () => soulUps++;

        AnimalModRb.Ist.UpLevelSoulAnimal();

        Assert.Equal((10, 3L, 1, 1), (h.soul_animal.level, h.soul_animal.exp, skill.level, soulUps));
        Assert.Equal(PowerUtil.Power(h.soul_animal), h.soul_animal.power);
        Assert.Equal(cfdata.Animal_SoulDic[10].atk, h.soul_animal.atk);

        // The skill gets one level per ten soul levels, rounded down, so soul level 19 still means
        // skill level 1.
        h.soul_animal = new SoulAnimalVo(19);
        AnimalModRb.Ist.UpDataSkill();
        Assert.Equal(1, skill.level);

        skill.SetData(3);
        // Soul level 25 would give skill level 2. The skill already stands at 3 and must keep it,
        // since UpDataSkill may only raise.
        h.soul_animal = new SoulAnimalVo(25);
        AnimalModRb.Ist.UpDataSkill();
        Assert.Equal(3, skill.level);
    }

    [Fact]
    public void Short_soul_experience_is_refused_and_a_surplus_carries_into_the_next_level()
    {
        var h = Hero();
        int need1 = cfdata.Animal_SoulDic[1].exp, need2 = cfdata.Animal_SoulDic[2].exp;
        h.soul_animal.exp = need1 - 1;

        AnimalModRb.Ist.UpLevelSoulAnimal();
        Assert.Equal(new[] { "魂兽经验不足！灵兽每次进阶，都能获得兽魂经验。" }, Toasts);
        Assert.Equal(0, h.soul_animal.level);

        // Enough for two levels and one point over: the two calls pay need1 and need2, and 1 is
        // left at level 2.
        h.soul_animal.exp = need1 + need2 + 1;
        AnimalModRb.Ist.UpLevelSoulAnimal();
        AnimalModRb.Ist.UpLevelSoulAnimal();
        Assert.Equal((2, 1L), (h.soul_animal.level, h.soul_animal.exp));
    }

    [Fact]
    public void The_mean_level_counts_only_risen_beasts_and_the_attribute_texts_skip_zeros()
    {
        var h = Hero();
        Assert.Equal(0, AnimalModRb.Ist.AvgLv());
        h.animals[2] = new AnimalVo(3, 5);
        h.animals[3] = new AnimalVo(4, 10);
        // (5 + 10) / 2 is 7.5, cut to 7. Counting the seven beasts at level 0 as well would give
        // 15 / 9, cut to 1. With no risen beast the result is 0, so the empty case must not
        // divide.
        Assert.Equal(7, AnimalModRb.Ist.AvgLv());

        Assert.Equal("", new SoulAnimalVo(0).GetAttrString());
        var turtle = new AnimalVo(2, 10);
        var lines = turtle.GetAttrString().Split('\n');
        // The first three characters of a line are the two-character name and the plus sign. This
        // beast has shares in four attributes, and the other three produce no line.
        Assert.Equal(new[] { "攻击+", "防御+", "生命+", "抗暴+" }, lines.Select(l => l[..3]));
        Assert.Equal("攻击+" + turtle.atk, lines[0]);
    }

    [Fact]
    public void A_loaded_list_missing_beasts_gets_them_back_at_level_0_in_type_order()
    {
        var h = Hero();
        // Types 3 and 8 are present, at levels 7 and 2. After Init they must sit at indexes 2 and
        // 7 with their levels kept.
        h.animals = new List<AnimalVo> { new(3, 7), new(8, 2) };

        AnimalModRb.Ist.Init();

        Assert.Equal(Enumerable.Range(1, 9), h.animals.Select(a => a.type));
        Assert.Equal((7, 2, 0), (h.animals[2].level, h.animals[7].level, h.animals[0].level));
        // The model must work on the hero's own list, not a copy, or raises made through the model
        // would not reach the hero.
        Assert.Same(h.animals, AnimalModRb.Ist.animalVoList);
    }

    [Fact]
    public void The_beast_dots_follow_the_bag_and_the_soul_experience()
    {
        var h = Hero();
        AnimalRbPt.Ist.DataChange();
        Assert.False(AnimalRbPt.Red || AnimalRbPt.SRed);

        GoodsModRb.Ist.Add_Data(h.animals[0].base_animal!.stid, 100);
        AnimalRbPt.Ist.DataChange();
        Assert.True(AnimalRbPt.Red);
        Assert.False(AnimalRbPt.SRed);

        h.soul_animal.exp = 100;
        AnimalRbPt.Ist.DataChange();
        Assert.True(AnimalRbPt.SRed);
    }

    [Fact]
    public void The_hero_block_round_trip_rebuilds_relics_medal_beasts_and_soul_with_their_attributes()
    {
        var h = Hero(80);
        h.dring1 = new DringVo(1, 30);
        h.dring3 = new DringVo(3, 77);
        h.medal = new MedalVo(12);
        h.animals[4] = new AnimalVo(5, 33);
        h.animals[8] = new AnimalVo(9, 100);
        h.soul_animal = new SoulAnimalVo(21) { exp = 17 };
        // The items above were assigned directly, so the totals have to be recomputed before
        // h.power can serve as the expected value at the end.
        h.Calculate();
        var text = HeroSvz.Fsave().ToJsonString();

        // A blank level-1 hero takes the place of the saved one, so whatever is found after
        // loading must come from the text.
        HeroModRb.Ist.data = new HeroVo(1);
        HeroSvz.Load(JsonNode.Parse(text));
        var r = HeroModRb.Ist.data;

        Assert.Equal(text, HeroSvz.Fsave().ToJsonString());
        Assert.Equal((30, 0, 77, 12), (r.dring1.level, r.dring2.level, r.dring3.level, r.medal.level));
        // The attributes are compared with newly built items of the same type and level, which
        // shows they are rebuilt on loading along with the levels.
        Assert.Equal((new DringVo(3, 77).mhp, new MedalVo(12).crit), (r.dring3.mhp, r.medal.crit));
        Assert.Equal((33, 100, 21, 17L), (r.animals[4].level, r.animals[8].level, r.soul_animal.level, r.soul_animal.exp));
        Assert.Equal(new AnimalVo(9, 100).atk, r.animals[8].atk);
        Assert.Equal(cfdata.Animal_SoulDic[21].mhp, r.soul_animal.mhp);
        Assert.Equal(h.power, r.power);
    }
}
