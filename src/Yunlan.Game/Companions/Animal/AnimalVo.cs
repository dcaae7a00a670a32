using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>The colour grade of a spirit beast; it picks the columns of the level table.</summary>
public enum AnimalType
{
    blue = 2,
    purple = 3,
    orange = 4,
}

/// <summary>
/// One spirit beast (types 1 to 9): an attribute block the hero adds to his totals. Its power is read from the
/// level table in its grade's column and split over the seven combat attributes by the beast's shares.
/// </summary>
public class AnimalVo : BasePro
{
    public const int MAX_LEV = 100;
    /// <summary>Reason codes of <see cref="Check_Up"/>.</summary>
    public const int UP_OK = 0, UP_NO_ROW = 1, UP_TOP = 2, UP_MATERIAL = 3;

    public int type;
    public int level;
    public long power;
    /// <summary>Material needed for the next level.</summary>
    public long exp_Need;
    public BaseRb_Animal? base_animal;
    public AnimalType animalType;

    public AnimalVo(int type, int level)
    {
        this.type = type;
        this.level = level;
        base_animal = AnimalModRb.GetAnimal_Basic(type);
        animalType = (AnimalType)(base_animal?.color ?? 0);
        var pn = AnimalModRb.GetAnimal_LvBasic(level, animalType);
        power = pn[0];
        exp_Need = pn[1];
        Calculate();
    }

    public void Config() => Calculate();

    public void Calculate()
    {
        ResetValue();
        var pn = AnimalModRb.GetAnimal_LvBasic(level, animalType);
        power = pn[0];
        exp_Need = pn[1];
        var b = base_animal;
        if (b is null) return;
        float p = power;
        atk = Share(b.atk_x, p, PowerUtil.ATK);
        def = Share(b.def_x, p, PowerUtil.DEF);
        mhp = Share(b.mhp_x, p, PowerUtil.MHP);
        dge = Share(b.dge_x, p, PowerUtil.DGE);
        hit = Share(b.hit_x, p, PowerUtil.HIT);
        crit = Share(b.crit_x, p, PowerUtil.CRIT);
        ten = Share(b.ten_x, p, PowerUtil.TEN);
    }

    private static long Share(float share, float pow, float weight)
        => FMath.RoundToInt((float)((float)(share * pow) / weight));

    /// <summary>0 when the next level can be paid now; 3 material short; else 2 at the top level and 1 below it.</summary>
    public int Check_Up()
    {
        if (AnimalModRb.GetAnimal_LvBasic(level + 1) is not null && exp_Need > 0)
            return GetMaterialCount() >= exp_Need ? UP_OK : UP_MATERIAL;
        return level >= MAX_LEV ? UP_TOP : UP_NO_ROW;
    }

    /// <summary>Pays the material, feeds the soul beast this beast's soul experience and rises one level.</summary>
    public bool UpLevel()
    {
        if (Check_Up() != UP_OK || base_animal is null) return false;
        if (!GoodsModRb.Ist.UseGoods(base_animal.stid, (int)exp_Need)) return false;
        AnimalModRb.Ist.soulAnimalVo.exp += base_animal.sexp;
        level += 1;
        Calculate();
        return true;
    }

    /// <summary>The bag count of the beast's material; 0 without a row.</summary>
    public int GetMaterialCount() => base_animal is null ? 0 : GoodsModRb.Ist.GetNum(base_animal.stid);

    public string GetAttrString() => AttrString(this);

    private static readonly string[] AttrNames = { "攻击+", "防御+", "生命+", "闪避+", "命中+", "暴击+", "抗暴+" };

    /// <summary>One "name+value" line for each attribute above 0, in the order attack to toughness.</summary>
    internal static string AttrString(BasePro p)
    {
        long[] v = { p.atk, p.def, p.mhp, p.dge, p.hit, p.crit, p.ten };
        var sb = new StringBuilder();
        for (int i = 0; i < v.Length; i++)
        {
            if (v[i] <= 0) continue;
            if (sb.Length > 0) sb.Append('\n');
            sb.Append(AttrNames[i]).Append(v[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
