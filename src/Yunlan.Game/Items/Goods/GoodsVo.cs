namespace Yunlan.Game.Items;

/// <summary>One stack of a goods id in the bag; also a price, and the goods part of a reward entry.</summary>
public class GoodsVo
{
    /// <summary>Goods id (the typeid of its goods row).</summary>
    public int id;
    private int _num;
    /// <summary>The goods row of <see cref="id"/>, looked up once; a blank row when the table has none, never null.</summary>
    public BaseRb_goods basic;

    public GoodsVo(int _id, int _n)
    {
        id = _id;
        _num = _n;
        basic = GoodsModRb.GetRbDg(_id, true)!;
    }

    /// <summary>The count; changed only through <see cref="AddNum"/>, <see cref="DecNum"/> and <see cref="SetNum"/>.</summary>
    public int num => _num;

    // No caps and no events here: the model checks and raises. A count past the 32-bit range is held at the
    // limit rather than wrapping round to the other sign.
    public void AddNum(int n) => _num = GoodsModRb.Sat((long)_num + n);

    public void DecNum(int n) => _num = GoodsModRb.Sat((long)_num - n);

    public void SetNum(int n) => _num = n;
}

/// <summary>Kinds of goods.</summary>
public enum G_TYPE
{
    NORMAL = 0,
}

/// <summary>Goods ids with a fixed meaning.</summary>
public static class G_TYPE_ID
{
    /// <summary>Gems: paid into the gem balance on arrival.</summary>
    public const int GEM_ID = 1;
    /// <summary>Gold: paid into the gold balance on arrival.</summary>
    public const int GOLD_ID = 2;
    /// <summary>Hero experience: given to the hero on arrival.</summary>
    public const int EXP_ID = 3;
    /// <summary>Credit: paid into the credit balance on arrival.</summary>
    public const int CRED_ID = 4;
    /// <summary>Treasure-box key.</summary>
    public const int BOX_ID = 5;
    /// <summary>Star-up stone.</summary>
    public const int STAR_ID = 10;
    /// <summary>Strengthen stone.</summary>
    public const int STREN_ID = 11;
    public const int ORG_ID = 12;
    /// <summary>Enchant stone: used only while enchanting is open (<see cref="GD.MAX_ENCHANT"/> above 0).</summary>
    public const int ENCH_ID = 15;
    /// <summary>Relic essence: stands in for any relic's own material.</summary>
    public const int DRING_ANY = 48;

    /// <summary>A goods item this build has no use for: it is not dropped or paid out.</summary>
    public static bool Unused(int id) => id == ENCH_ID && GD.MAX_ENCHANT <= 0;
    public const int DRA_ID = 19;
    /// <summary>Reward goods of the paraly-boss dungeon.</summary>
    public const int PAR_ID = 25;
    /// <summary>Pet boxes: each arrival hatches one pet.</summary>
    public const int PET1 = 61, PET2 = 62, PET3 = 63, PET4 = 64, PET5 = 65;
}
