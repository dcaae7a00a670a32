using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The medal: an attribute block the hero adds to his totals. Level 0 adds nothing; each level is bought with
/// the gold price of the row of the level it leaves.
/// </summary>
public class MedalVo : BasePro
{
    public const int UP_OK = 0, UP_TOP = 1, UP_GOLD = 2;

    public int level;
    /// <summary>Another player's medal: shown only, never raised.</summary>
    public bool other;
    public BaseRb_medal basic = new();
    public long power;

    public MedalVo(int level)
    {
        this.level = level;
        Config();
    }

    public void Config()
    {
        basic = MedalModRb.GetRbDg(level, true)!;
        Calculate();
    }

    /// <summary>From level 1 the seven base stats follow the standard profile of the row's power.</summary>
    public void Calculate()
    {
        ResetValue();
        if (level == 0) return;
        var s = PowerUtil.StandardPro(basic.pow);
        atk = s.atk; def = s.def; mhp = s.mhp; dge = s.dge; hit = s.hit; crit = s.crit; ten = s.ten;
        power = PowerUtil.Power(this);
    }

    /// <summary>0 when the next level can be bought now; 1 top level, 2 gold short.</summary>
    public int Check_Up()
    {
        if (MedalModRb.GetRbDg(level + 1, false) is null) return UP_TOP;
        if (GoodsModRb.Ist.gold < basic.snum) return UP_GOLD;
        return UP_OK;
    }

    /// <summary>Pays the current row's price and rises one level; false (nothing paid) when refused.</summary>
    public bool UpLevel()
    {
        if (other || Check_Up() != UP_OK) return false;
        if (!GoodsModRb.Ist.CostGold(basic.snum)) return false;
        level += 1;
        Config();
        MedalModRb.Ist.Update_Data(this);
        return true;
    }
}
