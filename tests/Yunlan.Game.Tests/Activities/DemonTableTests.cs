/*
 * Checks the loaded boss tables themselves, without starting a game. Demon rows must cover each
 * level exactly once, while ancient-boss rows may overlap. In both tables the rows must grow in
 * the order they are stored, so moving a row can fail a test as surely as a wrong number.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>The shipped demon and ancient-boss tables: every level from where each opens to the top is served, and the rows grow with it.</summary>
public class DemonTableTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_demon_serves_every_chosen_level_from_60_to_129_and_only_offers_levels_it_serves(int type)
    {
        GameBoot.Tables();
        var rows = cfdata.BossDragonDic.Values.Where(r => r.type == type).ToList();
        Assert.Equal(OpenModRb.dragon_boss_lv, rows.Min(r => r.minlv));
        // Single fails both on a gap and on an overlap: a chosen level must lead to one row only.
        for (int lv = OpenModRb.dragon_boss_lv; lv <= GD.MAX_LV; lv++)
            Assert.Single(rows, r => r.minlv <= lv && lv <= r.maxlv);
        Assert.All(rows, r => Assert.InRange(r.lv, r.minlv, r.maxlv));
        Assert.Contains(rows, r => r.lv == BossDragonModRb.START_LV);
        Assert.All(rows, r => Assert.InRange(r.purple, 1, DragonModRb.MaxNum));
        // Each row is compared with the next: power must rise strictly, while purple may stay
        // equal.
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.pow > p.First.pow && p.Second.purple >= p.First.purple));
        int soul = type == 1 ? 20 : 21;
        Assert.All(rows, r => Assert.Contains(r.drop!, d => d[1] == 19 && d[0] == 10000));
        Assert.All(rows, r => Assert.Contains(r.drop!, d => d[1] == soul));
    }

    [Fact]
    public void The_ancient_bosses_serve_every_hero_level_from_65_to_129_with_growing_rows_and_a_special_prize()
    {
        GameBoot.Tables();
        var rows = cfdata.exbossList;
        Assert.Equal(OpenModRb.exboss_lv, rows.Min(r => r.minlv));
        // One matching row is enough here, so ranges may overlap.
        for (int lv = OpenModRb.exboss_lv; lv <= GD.MAX_LV; lv++)
            Assert.Contains(rows, r => r.minlv <= lv && lv <= r.maxlv);
        Assert.DoesNotContain(rows, r => r.minlv < OpenModRb.exboss_lv);
        Assert.All(rows, r => Assert.True(r.lv > 0 && r.exp > 0 && r.gold > 0 && r.only!.Length > 0 && r.only.Sum(o => o[0]) > 0));
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.pow > p.First.pow && p.Second.exp > p.First.exp));
    }
}
