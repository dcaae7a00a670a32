namespace Yunlan.Game.Items;

/// <summary>
/// One piece of equipment: its table row scaled by its colour plus its rolled random attributes. Its own block is
/// the item's total.
/// </summary>
public class EquipVo : BasePro
{
    public int typeid;
    /// <summary>Quality colour, white 0 to red 5.</summary>
    public int color;
    /// <summary>1 doubles the base attributes.</summary>
    public int super;
    /// <summary>Non-zero: locked by the player, never broken.</summary>
    public int locked;
    /// <summary>The rolled random attributes in roll order.</summary>
    public List<RandomAttrVo> randomList = new();
    /// <summary>Combat power of the item's block.</summary>
    public long bp;
    public BaseRb_equip basic = new();
    /// <summary>The colour-scaled base attributes; a slot's prefix bonus is a share of them.</summary>
    public BasePro baseAttr = new();

    public EquipVo() { }

    public EquipVo(int typeid) { Config(typeid); }

    public void Config(int typeid)
    {
        this.typeid = typeid;
        basic = EquipModRb.GetRbDg(typeid, true)!;
        Calculate();
    }

    /// <summary>Recomputes the base attributes, the block and the power.</summary>
    public void Calculate()
    {
        ResetValue();
        float k = (float)(QuModRb.ColorRate(color) * QuModRb.SuperRate(super));
        baseAttr.ResetValue();
        baseAttr.atk = Scale(k, basic.atk);
        baseAttr.def = Scale(k, basic.def);
        baseAttr.mhp = Scale(k, basic.mhp);
        baseAttr.hit = Scale(k, basic.hit);
        baseAttr.dge = Scale(k, basic.dge);
        baseAttr.crit = Scale(k, basic.crit);
        baseAttr.ten = Scale(k, basic.ten);
        AddValue(baseAttr);
        foreach (var r in randomList) AddValue(r);
        bp = PowerUtil.Power(this);
    }

    private static long Scale(float k, long v) => FMath.RoundToInt((float)(k * (float)v));

    /// <summary>Rolls and appends random attributes by colour and item level; the caller recomputes.</summary>
    public void InitRandom()
    {
        if (color < 3) return;
        int lv = basic.level;
        int band = lv <= 30 ? 0 : lv <= 60 ? 1 : 2;
        int n = color switch
        {
            3 => band == 0 ? 1 : 2,
            4 => 2 + band,
            5 => 3 + band,
            _ => 1,
        };
        for (int i = 0; i < n; i++)
        {
            int type = Device.Random.Range(1, 15);
            int level = RandomAttrVo.GetCanLv(lv);
            randomList.Add(new RandomAttrVo(type, level));
        }
    }

    /// <summary>A preview copy: same id, colour, super, lock and row, sharing the random-attribute list.</summary>
    public EquipVo Copy()
    {
        var e = new EquipVo
        {
            typeid = typeid,
            color = color,
            super = super,
            locked = locked,
            basic = basic,
            randomList = randomList,
        };
        e.Calculate();
        return e;
    }

    /// <summary>The strengthen stones the item breaks into.</summary>
    public int Price => (int)(float)((float)basic.price * QuModRb.ColorPrice(color));
}
