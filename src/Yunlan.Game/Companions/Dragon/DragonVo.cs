using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One dragon-gear item: a gear type, a quality 1 to 14 and a level 1 to 100, in the bag or worn. The inherited
/// attribute block holds the item's attributes. An item whose table row is missing keeps its type and quality
/// (and is saved with them) while it shows blank attributes.
/// </summary>
public class DragonVo : GearVo<BaseRb_dragon, BaseRb_dragon_lv>
{
    /// <summary>Highest level.</summary>
    public const int MAX_LV = 100;
    /// <summary>Highest quality.</summary>
    public const int MAX_QUA = 14;
    /// <summary>Lowest quality whose quality can be raised.</summary>
    public const int UP_QUA_MIN = 4;

    /// <summary>A copy inside another player's hero: it refuses level-up and quality-up.</summary>
    public bool other;

    /// <summary>An empty item (no type): a reward entry that carries nothing the model knows.</summary>
    public DragonVo()
    {
        basic = new();
        basic_lv = new();
    }

    public DragonVo(int type, int qua, int lv, EQUIP_POS pos) : base(type, qua, lv, pos) { }

    protected override BaseRb_dragon Row(int type, int qua) => DragonModRb.GetRbDg(type, qua, true)!;

    protected override BaseRb_dragon_lv LevelRow(int lv) => DragonModRb.GetLvBasic(lv, true)!;

    protected override (int stid, int snum) LevelPrice => (basic_lv.stid, basic_lv.snum);

    protected override bool MayRise => !other;

    protected override void Changed() => DragonModRb.Ist.UpdateDragonVo(this);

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

    /// <summary>The row's percentages and the shares of the level's power and the row's own.</summary>
    public override void Calculate()
    {
        ResetValue();
        AddValue(basic);
        basic.Share(this, (float)(basic_lv.pow + (float)basic.rate));
        power = PowerUtil.Power(this);
    }

    /// <summary>0 when the item can rise a level; 1 no row for the next level, 2 too few crystals, 3 at the top level.</summary>
    public override int Check_Up()
    {
        if (DragonModRb.GetLvBasic(level + 1, false) is null) return 1;
        if (GoodsModRb.Ist.GetNum(basic_lv.stid) < basic_lv.snum) return 2;
        if (level >= MAX_LV) return 3;
        return 0;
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

    /// <summary>One line per base stat above zero: indent, label, value.</summary>
    public override string GetAttrString(string space) => FlatLines(space, get => N(get(this)));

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
