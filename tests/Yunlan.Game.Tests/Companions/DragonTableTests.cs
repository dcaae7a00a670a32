using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class DragonTableTests
{
    private readonly DragonFixture _fx = new();

    [Fact]
    public void Every_type_has_fourteen_qualities_green_to_red_with_a_picture_and_shares_that_add_to_one()
    {
        Assert.Equal(6 * 14, cfdata.dragonDic.Count);
        DragonArt.Define();
        for (int t = 1; t <= 6; t++)
            for (int q = 1; q <= 14; q++)
            {
                var r = cfdata.dragonDic[(t, q)];
                Assert.Equal(Math.Min(q, 5), r.color);
                Assert.False(string.IsNullOrEmpty(r.name));
                Assert.True(Yunlan.Engine.Sprites.SpriteRegistry.Has("Equip/" + r.icon), r.name);
                Assert.Equal(1f, r.atk_x + r.def_x + r.mhp_x + r.dge_x + r.hit_x + r.crit_x + r.ten_x, 3);
                if (q > 1) Assert.True(r.rate > cfdata.dragonDic[(t, q - 1)].rate);
            }
        // The pictures are a set of their own: none shares a number with an equipment picture.
        Assert.Empty(cfdata.dragonDic.Values.Select(r => r.icon).Intersect(EquipArt.Icons));
    }

    [Fact]
    public void Red_qualities_are_paid_in_soul_stones_of_the_gears_colour_and_more_gold_each_step()
    {
        for (int t = 1; t <= 6; t++)
        {
            for (int q = 1; q <= 4; q++) Assert.Equal((0, 0, 0u), (cfdata.dragonDic[(t, q)].stid, cfdata.dragonDic[(t, q)].snum, cfdata.dragonDic[(t, q)].gold));
            for (int q = 5; q <= 14; q++)
            {
                var r = cfdata.dragonDic[(t, q)];
                Assert.Equal(t <= 3 ? 21 : 20, r.stid);
                Assert.True(r.snum > 0);
                if (q > 5) Assert.True(r.gold > cfdata.dragonDic[(t, q - 1)].gold && r.snum >= cfdata.dragonDic[(t, q - 1)].snum);
            }
        }
        // Every material is a goods item with a name. Its tip names the places that give it only once they are
        // in the game (the dragon gear comes from the invading demons; GoodsTipSourcesTests checks the places).
        foreach (var id in new[] { 19, 20, 21 })
        {
            var g = GoodsModRb.GetRbDg(id, false)!;
            Assert.False(string.IsNullOrEmpty(g.name));
        }
        Assert.Equal(("蓝龙魂石", "红龙魂石"), (GoodsModRb.GetName(20), GoodsModRb.GetName(21)));
    }

    [Fact]
    public void Levels_1_to_100_cost_crystals_and_a_broken_item_returns_all_it_cost()
    {
        Assert.Equal(Enumerable.Range(1, 100), cfdata.dragonLvDic.Keys);
        int sum = 0;
        for (int lv = 1; lv <= 100; lv++)
        {
            var r = cfdata.dragonLvDic[lv];
            Assert.Equal(sum, r.sall);
            if (lv > 1) Assert.True(r.pow > cfdata.dragonLvDic[lv - 1].pow);
            if (lv < 100) Assert.Equal((19, true), (r.stid, r.snum > 0));
            sum += r.snum;
        }
        Assert.Equal((0, 0), (cfdata.dragonLvDic[100].stid, cfdata.dragonLvDic[100].snum));
    }

    [Fact]
    public void A_full_set_adds_a_share_of_the_heros_power_that_grows_with_him()
    {
        // Six orange items at level 1 against a level-60 hero's level stats; six top items against a level-129
        // hero, whose equipment brings him to about four times his level stats.
        long low = 0, top = 0;
        for (int t = 1; t <= 6; t++)
        {
            low += new DragonVo(t, 4, 1, EQUIP_POS.use).power;
            top += new DragonVo(t, 14, 100, EQUIP_POS.use).power;
        }
        long hero60 = new Yunlan.Game.Hero.HeroVo(60).power, hero129 = new Yunlan.Game.Hero.HeroVo(129).power;
        Assert.InRange(low, hero60 / 10, hero60);
        Assert.InRange(top, hero129, hero129 * 4);
    }
}
