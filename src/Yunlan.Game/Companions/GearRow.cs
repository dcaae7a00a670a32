namespace Yunlan.Game.Companions;

/// <summary>
/// What the rows of dragon gear and paraly items share: the seven shares of a power that give an item its flat
/// stats. The inherited attribute block holds the row's own percentages.
/// </summary>
public class GearRow : BasePro
{
    /// <summary>Shares of the power given to each flat stat.</summary>
    public float atk_x, def_x, mhp_x, dge_x, hit_x, crit_x, ten_x;

    /// <summary>Sets the seven flat stats of <paramref name="into"/> to their shares of <paramref name="power"/>.</summary>
    public void Share(BasePro into, float power)
    {
        into.atk = Part(power, atk_x, PowerUtil.ATK);
        into.def = Part(power, def_x, PowerUtil.DEF);
        into.mhp = Part(power, mhp_x, PowerUtil.MHP);
        into.dge = Part(power, dge_x, PowerUtil.DGE);
        into.hit = Part(power, hit_x, PowerUtil.HIT);
        into.crit = Part(power, crit_x, PowerUtil.CRIT);
        into.ten = Part(power, ten_x, PowerUtil.TEN);
    }

    private static long Part(float power, float share, float weight) => FMath.RoundToInt((float)((float)(power * share) / weight));
}
