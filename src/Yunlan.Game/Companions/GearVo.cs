using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// What a dragon-gear and a paraly item are to their lists and their save blocks: a type, a quality and a
/// level, in the bag or worn, and the power of its attributes.
/// </summary>
public abstract class GearItem : BasePro
{
    /// <summary>Gear type (1 to 6) and quality of the item.</summary>
    public int type, qua;
    public int level;
    /// <summary>In the bag or worn.</summary>
    public EQUIP_POS pos;
    /// <summary>Combat power of the item's attributes.</summary>
    public long power;

    public bool IsUsed => pos == EQUIP_POS.use;
}

/// <summary>
/// What a dragon-gear and a paraly item share beyond that: the row of its type and quality, the row of its level
/// and the power of its attributes. The item keeps its own type and quality, so one whose row is missing keeps
/// them (and is saved with them). A level-up pays the level row's material. Each kind says where its rows come
/// from, how its attributes add up and when it may rise.
/// </summary>
public abstract class GearVo<TRow, TLv> : GearItem where TRow : GearRow
{
    /// <summary>The row of (type, quality); a blank row when the table has none.</summary>
    public TRow basic = null!;
    /// <summary>The row of the level; a blank row when the table has none.</summary>
    public TLv basic_lv = default!;

    protected GearVo() { }

    protected GearVo(int type, int qua, int lv, EQUIP_POS pos)
    {
        this.pos = pos;
        Config(type, qua, lv);
    }

    /// <summary>Sets type, quality and level, looks the rows up again and recomputes.</summary>
    public void Config(int type, int qua, int lv)
    {
        this.type = type;
        this.qua = qua;
        level = lv;
        basic = Row(type, qua);
        basic_lv = LevelRow(lv);
        Calculate();
    }

    /// <summary>The row of (type, quality), a blank one when the table has none.</summary>
    protected abstract TRow Row(int type, int qua);

    /// <summary>The row of a level, a blank one when the table has none.</summary>
    protected abstract TLv LevelRow(int lv);

    /// <summary>The material (goods id and count) that rising from the current level costs.</summary>
    protected abstract (int stid, int snum) LevelPrice { get; }

    /// <summary>Recomputes the attributes from the rows and the power from the attributes.</summary>
    public abstract void Calculate();

    /// <summary>0 when the item can rise a level, else why not.</summary>
    public abstract int Check_Up();

    /// <summary>False for an item that never rises, whatever <see cref="Check_Up"/> says.</summary>
    protected virtual bool MayRise => true;

    /// <summary>Tells the model that the item changed.</summary>
    protected abstract void Changed();

    /// <summary>Raises the level by one, paying the price of the level left; false and nothing paid when refused.</summary>
    public bool UpLevel()
    {
        if (!MayRise || Check_Up() != 0) return false;
        var (stid, snum) = LevelPrice;
        if (!GoodsModRb.Ist.UseGoods(stid, snum)) return false;
        level++;
        basic_lv = LevelRow(level);
        Calculate();
        Changed();
        return true;
    }

    // ---- texts ----

    private static readonly (string label, Func<BasePro, long> get)[] FlatStats =
    {
        ("攻击:  ", b => b.atk), ("防御:  ", b => b.def), ("生命:  ", b => b.mhp), ("命中:  ", b => b.hit),
        ("闪避:  ", b => b.dge), ("暴击:  ", b => b.crit), ("抗暴:  ", b => b.ten),
    };

    private static readonly (string label, Func<BasePro, long> get)[] PerStats =
    {
        ("攻击加成: ", b => b.atk_per), ("防御加成: ", b => b.def_per), ("生命加成: ", b => b.mhp_per),
        ("命中加成: ", b => b.hit_per), ("闪避加成: ", b => b.dge_per), ("暴击加成: ", b => b.crit_per),
        ("抗暴加成: ", b => b.ten_per),
    };

    protected static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    protected static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    public string GetAttrString() => GetAttrString("");

    /// <summary>One line per flat stat of the item above zero: indent, label and value.</summary>
    public abstract string GetAttrString(string space);

    /// <summary>
    /// One line per flat stat of the item above zero: <paramref name="space"/>, the label and what
    /// <paramref name="value"/> makes of the stat's reader.
    /// </summary>
    protected string FlatLines(string space, Func<Func<BasePro, long>, string> value)
    {
        var sb = new StringBuilder();
        foreach (var (label, get) in FlatStats)
            if (get(this) > 0) sb.Append(space).Append(label).Append(value(get)).Append('\n');
        return sb.ToString().TrimEnd('\n');
    }

    /// <summary>One line per percentage of <paramref name="bvo"/> above zero, in per cent with at most one decimal.</summary>
    public static string GetPerStr(BasePro bvo, string space)
    {
        var sb = new StringBuilder();
        foreach (var (label, get) in PerStats)
        {
            long v = get(bvo);
            if (v > 0) sb.Append(space).Append(label).Append(F(v / 100f)).Append("%\n");
        }
        return sb.ToString().TrimEnd('\n');
    }

    /// <summary>The name of a colour: "绿色" to "红色", "普通" for any other value.</summary>
    public static string QualityName(int color) => QuModRb.QualityName(color);
}
