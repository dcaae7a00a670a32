namespace Yunlan.Game.Core;

/// <summary>One row of "equip.json": an item's base attributes (only the seven flat ones are used).</summary>
public class BaseRb_equip : BasePro
{
    public int typeid;
    public int icon;
    public string name = "";
    public int type;
    public int level;
    public int price;
    public int org;
    public int orgnum;
    public int red;
    public int rednum;
}

/// <summary>One row of "randonm_attr.json": what a random attribute of a kind and level adds.</summary>
public class BaseRb_randonm_attr : BasePro
{
    public int id;
    public int type;
}

/// <summary>One row of "suit.json": the bonus of a suit level.</summary>
public class BaseRb_suit : BasePro
{
    public int type;
}

/// <summary>One row of "stren.json": how a part type shares out the strengthen power.</summary>
public class BaseRb_stren
{
    public int type;
    public float atk_x, def_x, mhp_x, hit_x, dge_x, crit_x, ten_x;
}

/// <summary>One row of "stren_lv.json": the price and the power of a strengthen level.</summary>
public class BaseRb_stren_lv
{
    public int id;
    public int stid;
    public int snum;
    public float pow;
    public long gold;
}

/// <summary>One row of "enchant.json".</summary>
public class BaseRb_enchant
{
    public int type;
    public float atk_x, def_x, mhp_x, hit_x, dge_x, crit_x, ten_x;
}

/// <summary>One row of "enchant_lv.json".</summary>
public class BaseRb_enchant_lv
{
    public int id;
    public int stid;
    public int snum;
    public float pow;
}

/// <summary>One row of "star.json": a part type's star stone and its flat and percent shares.</summary>
public class BaseRb_star
{
    public int type;
    public int stid;
    public float atk_x, def_x, mhp_x, hit_x, dge_x, crit_x, ten_x;
    public float atk_px, def_px, mhp_px, hit_px, dge_px, crit_px, ten_px;
}

/// <summary>One row of "star_lv.json".</summary>
public class BaseRb_star_lv
{
    public int id;
    public int pow;
    public int snum;
    public long gold;
    public float per;
}

/// <summary>One row of "prefix.json": the price and the rate of a prefix level of a part type.</summary>
public class BaseRb_prefix : BasePro
{
    public int type;
    public int lv;
    public int rate;
    public int stid;
    public int snum;
    public long gold;
}

/// <summary>One row of "stone.json": a gem level of a gem type.</summary>
public class BaseRb_stone
{
    public int id;
    public int type;
    public int[] part = Array.Empty<int>();
    public int stid;
    public int snum;
    public long gold;
    public float atk, def, mhp, hit, dge, crit, ten;
}

/// <summary>One row of "rune.json": what a rune of a level gives by kind.</summary>
public class BaseRb_rune
{
    public int id;
    public int atk;
    public int def;
    public int mhp;
}
