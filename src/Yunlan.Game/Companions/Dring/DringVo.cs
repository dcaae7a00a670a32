using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One dragon relic (type 1 "龙牙", 2 "龙鳞", 3 "龙珠"): an attribute block the hero adds to his totals. Level 0 is
/// inactive; each level is paid with the relic's own material (relic essence makes up what it lacks) and may never
/// pass the hero's level.
/// </summary>
public class DringVo : BasePro
{
    /// <summary>Reason codes of <see cref="Check_Up"/>.</summary>
    public const int UP_OK = 0, UP_TOP = 1, UP_MATERIAL = 2, UP_HERO_LV = 3;

    public int type;
    public int level;
    /// <summary>Another player's relic: shown only, never raised.</summary>
    public bool other;
    public BaseRb_dring basic = new();
    public BaseRb_dring_lv basicLv = new();
    public long power;

    public DringVo(int type, int level)
    {
        this.type = type;
        this.level = level;
        Config();
    }

    public void Config()
    {
        basic = DringModRb.DringBasic(type, true)!;
        basicLv = DringModRb.DringLvBasic(level, true)!;
        Calculate();
    }

    /// <summary>
    /// Attack, defence and HP take their shares of the level's power (divided by their weights in the power
    /// formula); the three percentages are the level's base times the relic's multipliers. Power counts the flat
    /// attributes only.
    /// </summary>
    public void Calculate()
    {
        ResetValue();
        float p = basicLv.pow, q = basicLv.per;
        atk = FMath.RoundToInt((float)((float)(basic.atk_x * p) / 0.9f));
        def = FMath.RoundToInt((float)((float)(basic.def_x * p) / 0.6f));
        mhp = FMath.RoundToInt((float)((float)(basic.mhp_x * p) / 0.06f));
        atk_per = FMath.RoundToInt((float)(basic.atk_px * q));
        def_per = FMath.RoundToInt((float)(basic.def_px * q));
        mhp_per = FMath.RoundToInt((float)(basic.mhp_px * q));
        power = PowerUtil.Power(this);
    }

    /// <summary>The material held for this relic: its own, and the relic essence that stands in for any relic's.</summary>
    public long Held() => (long)GoodsModRb.Ist.GetNum(basic.stid) + GoodsModRb.Ist.GetNum(G_TYPE_ID.DRING_ANY);

    /// <summary>0 when the next level can be reached now; 1 top level, 2 material short, 3 hero level too low.</summary>
    public int Check_Up()
    {
        var next = DringModRb.DringLvBasic(level + 1, false);
        if (next is null) return UP_TOP;
        if (Held() < next.snum) return UP_MATERIAL;
        if (HeroModRb.HeroLv < next.id) return UP_HERO_LV;
        return UP_OK;
    }

    /// <summary>Pays the next level's material and rises one level; false (nothing paid) when refused.</summary>
    public bool UpLevel()
    {
        if (other || Check_Up() != UP_OK) return false;
        var next = DringModRb.DringLvBasic(level + 1, false)!;
        // The relic's own material first, relic essence for the rest.
        var goods = GoodsModRb.Ist;
        int own = Math.Min(goods.GetNum(basic.stid), next.snum), rest = next.snum - own;
        if (goods.GetNum(G_TYPE_ID.DRING_ANY) < rest) return false;
        if (own > 0 && !goods.UseGoods(basic.stid, own)) return false;
        if (rest > 0 && !goods.UseGoods(G_TYPE_ID.DRING_ANY, rest)) return false;
        level += 1;
        Config();
        DringModRb.Ist.Update_Data(this);
        return true;
    }
}
