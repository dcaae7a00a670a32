using Yunlan.Game.Companions;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>The power shares that give dragon gear and paraly items their flat stats.</summary>
public class GearRowTests
{
    [Fact]
    public void Each_stat_gets_its_own_share_of_the_power_by_its_own_weight_and_nothing_else_changes()
    {
        // Shares chosen so that 1000 power gives 100, 200, … 700 through each stat's weight.
        var row = new GearRow
        {
            atk_x = 100 * PowerUtil.ATK / 1000, def_x = 200 * PowerUtil.DEF / 1000, mhp_x = 300 * PowerUtil.MHP / 1000,
            dge_x = 400 * PowerUtil.DGE / 1000, hit_x = 500 * PowerUtil.HIT / 1000, crit_x = 600 * PowerUtil.CRIT / 1000,
            ten_x = 700 * PowerUtil.TEN / 1000,
        };
        var into = new BasePro { atk = 9, atk_per = 55, para = 3 };

        row.Share(into, 1000);

        Assert.Equal((100L, 200L, 300L, 400L, 500L, 600L, 700L), (into.atk, into.def, into.mhp, into.dge, into.hit, into.crit, into.ten));
        Assert.Equal((55L, 3), (into.atk_per, into.para));
    }
}
