using System.Globalization;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One dragon-gear item: a gear type, a quality 1 to 14 and a level 1 to 100, in the bag or worn. The inherited
/// attribute block holds the item's attributes. The item keeps its own type and quality, so an item whose table
/// row is missing keeps them (and is saved with them) while it shows blank attributes.
/// </summary>
public class DragonVo : BasePro
{
    /// <summary>Highest level.</summary>
    public const int MAX_LV = 100;
    /// <summary>Highest quality.</summary>
    public const int MAX_QUA = 14;
    /// <summary>Lowest quality whose quality can be raised.</summary>
    public const int UP_QUA_MIN = 4;

    /// <summary>Gear type (1 to 6) and quality (1 to 14) of the item.</summary>
    public int type, qua;
    public int level;
    /// <summary>1 in the bag, 2 worn.</summary>
    public EQUIP_POS pos;
    /// <summary>Combat power of the item's attributes.</summary>
    public long power;
    /// <summary>A copy inside another player's hero: it refuses level-up and quality-up.</summary>
    public bool other;
    /// <summary>The row of (type, quality); a blank row when the table has none.</summary>
    public BaseRb_dragon basic = new();
    /// <summary>The row of the level; a blank row when the table has none.</summary>
    public BaseRb_dragon_lv basic_lv = new();

    /// <summary>An empty item (no type): a reward entry that carries nothing the model knows.</summary>
    public DragonVo() { }

    public DragonVo(int type, int qua, int lv, EQUIP_POS pos)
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
        basic = DragonModRb.GetRbDg(type, qua, true)!;
        basic_lv = DragonModRb.GetLvBasic(lv, true)!;
        Calculate();
    }

    /// <summary>True when the table holds the item's row.</summary>
    public bool HasRow => basic.type == type && basic.qua == qua && type > 0;

    /// <summary>Stars: quality − 5 from quality 6 on.</summary>
    public int Star => qua >= 6 ? qua - 5 : 0;

    /// <summary>Dragon crystals the item returns when broken: its level's amount and its quality's base amount.</summary>
    public int StoneNum => basic_lv.sall + QuaPrice(qua);

    /// <summary>The colour of the row (0 without one).</summary>
    public int Color => basic.color;

    /// <summary>The colour shown: the row's, else the one its quality has in the table's scheme.</summary>
    public int ShowColor => basic.color > 0 ? basic.color : Math.Clamp(qua, 0, 5);

    /// <summary>The name shown: the row's, else the quality's colour name with the slot's name.</summary>
    public string Name => basic.name.Length > 0 ? basic.name : QualityName(ShowColor) + TypeName(type);

    /// <summary>The picture number shown: the row's, else the picture of its type and quality.</summary>
    public int Icon => basic.icon > 0 ? basic.icon : DragonArt.IconOf(type, qua);

    /// <summary>Recomputes the attributes from the rows and the power from the attributes.</summary>
    public void Calculate()
    {
        ResetValue();
        AddValue(basic);
        float p = (float)(basic_lv.pow + (float)basic.rate);
        atk = Stat(p, basic.atk_x, PowerUtil.ATK);
        def = Stat(p, basic.def_x, PowerUtil.DEF);
        mhp = Stat(p, basic.mhp_x, PowerUtil.MHP);
        dge = Stat(p, basic.dge_x, PowerUtil.DGE);
        hit = Stat(p, basic.hit_x, PowerUtil.HIT);
        crit = Stat(p, basic.crit_x, PowerUtil.CRIT);
        ten = Stat(p, basic.ten_x, PowerUtil.TEN);
        power = PowerUtil.Power(this);
    }

    private static long Stat(float p, float share, float weight)
    {
        float v = (float)(p * share);
        v = (float)(v / weight);
        return FMath.RoundToInt(v);
    }

    /// <summary>0 when the item can rise a level; 1 no row for the next level, 2 too few crystals, 3 at the top level.</summary>
    public int Check_Up()
    {
        if (DragonModRb.GetLvBasic(level + 1, false) is null) return 1;
        if (GoodsModRb.Ist.GetNum(basic_lv.stid) < basic_lv.snum) return 2;
        if (level >= MAX_LV) return 3;
        return 0;
    }

    /// <summary>Raises the level by one, paying the price of the level left; false and nothing paid when refused.</summary>
    public bool UpLevel()
    {
        if (other || Check_Up() != 0) return false;
        if (!GoodsModRb.Ist.UseGoods(basic_lv.stid, basic_lv.snum)) return false;
        level++;
        basic_lv = DragonModRb.GetLvBasic(level, true)!;
        Calculate();
        DragonModRb.Ist.UpdateDragonVo(this);
        return true;
    }

    /// <summary>The row of the next quality, or null.</summary>
    public BaseRb_dragon? NextRow => DragonModRb.GetRbDg(type, qua + 1, false);

    /// <summary>What the player is told when <see cref="Check_UpQua"/> refuses (only gold short is said).</summary>
    public static readonly Refusals UpQuaRefusals = new(null, (4, "金币不足"));

    /// <summary>
    /// 0 when the quality can rise; 1 below quality 4, 2 at the top quality (or no next row), 3 too little
    /// material, 4 too little gold.
    /// </summary>
    public int Check_UpQua()
    {
        if (qua < UP_QUA_MIN) return 1;
        var next = NextRow;
        if (qua >= MAX_QUA || next is null) return 2;
        if (GoodsModRb.Ist.GetNum(next.stid) < next.snum) return 3;
        if (GoodsModRb.Ist.gold < next.gold) return 4;
        return 0;
    }

    /// <summary>Raises the quality by one (the level stays), paying the next row's material and gold.</summary>
    public bool UpQua()
    {
        if (other || Check_UpQua() != 0) return false;
        var next = NextRow!;
        if (!GoodsModRb.Ist.UseGoods(next.stid, next.snum)) return false;
        GoodsModRb.Ist.CostGold(next.gold);
        basic = next;
        qua = next.qua;
        Calculate();
        DragonModRb.Ist.UpdateDragonVo(this);
        return true;
    }

    private static readonly (string label, Func<BasePro, long> get)[] BaseLines =
    {
        ("攻击:  ", b => b.atk), ("防御:  ", b => b.def), ("生命:  ", b => b.mhp), ("命中:  ", b => b.hit),
        ("闪避:  ", b => b.dge), ("暴击:  ", b => b.crit), ("抗暴:  ", b => b.ten),
    };

    private static readonly (string label, Func<BasePro, long> get)[] PerLines =
    {
        ("攻击加成: ", b => b.atk_per), ("防御加成: ", b => b.def_per), ("生命加成: ", b => b.mhp_per),
        ("命中加成: ", b => b.hit_per), ("闪避加成: ", b => b.dge_per), ("暴击加成: ", b => b.crit_per),
        ("抗暴加成: ", b => b.ten_per),
    };

    public string GetAttrString() => GetAttrString("");

    /// <summary>One line per base stat above zero: indent, label, value.</summary>
    public string GetAttrString(string space)
    {
        var s = "";
        foreach (var (label, get) in BaseLines)
        {
            long v = get(this);
            if (v > 0) s += space + label + v.ToString(CultureInfo.InvariantCulture) + "\n";
        }
        return s.TrimEnd('\n');
    }

    /// <summary>One line per percentage of <paramref name="bvo"/> above zero, in per cent with at most one decimal.</summary>
    public static string GetPerStr(BasePro bvo, string space)
    {
        var s = "";
        foreach (var (label, get) in PerLines)
        {
            long v = get(bvo);
            if (v > 0) s += space + label + ((float)(v / 100f)).ToString("0.#", CultureInfo.InvariantCulture) + "%\n";
        }
        return s.TrimEnd('\n');
    }

    /// <summary>The name of a colour: "绿色" to "红色", "普通" for any other value.</summary>
    public static string QualityName(int color) => color switch
    {
        1 => "绿色",
        2 => "蓝色",
        3 => "紫色",
        4 => "橙色",
        5 => "红色",
        _ => "普通",
    };

    /// <summary>Base crystals of a broken item by colour (and by quality): 10, 20, 40, then 100.</summary>
    public static int ColorPrice(int color) => color switch
    {
        1 => 10,
        2 => 20,
        3 => 40,
        > 3 => 100,
        _ => 0,
    };

    /// <summary>Base crystals of a broken item by quality.</summary>
    public static int QuaPrice(int qua) => ColorPrice(qua);

    /// <summary>The slot name of a gear type.</summary>
    public static string TypeName(int type) => type switch
    {
        1 => "龙刃",
        2 => "龙坠",
        3 => "龙腕",
        4 => "龙盔",
        5 => "龙甲",
        6 => "龙靴",
        _ => "龙装",
    };
}
