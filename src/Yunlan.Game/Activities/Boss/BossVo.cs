using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>One field boss of today's roster.</summary>
public class BossVo
{
    public int id;
    /// <summary>0 not available yet, 1 ready, 2 beaten and waiting.</summary>
    public long state;
    /// <summary>When a beaten boss is ready again (after its last win of the day: the next rebuild).</summary>
    public long cd;
    /// <summary>Wins today.</summary>
    public int num;
    public BaseRb_boss basic;

    public BossVo(int _id)
    {
        id = _id;
        basic = Config(_id);
    }

    /// <summary>Looks the row up again (an empty row when the table has none).</summary>
    public BaseRb_boss Config(int _id) => basic = BossModRb.GetRbDg(_id, true)!;

    /// <summary>Ready, under today's limit, and the hero at least 30 levels above the boss.</summary>
    public bool IsScan() => state == 1 && num < basic.maxnum && HeroModRb.HeroLv - BossModRb.SCAN_LV >= basic.lv;
}
