namespace Yunlan.Game.Items;

/// <summary>
/// One upgrade track of a slot (strengthen, enchant, star): the part type, its level, the part type's row and the
/// level's row; its block is the bonus of the level. A raise checks, pays the next level's price and recalculates.
/// </summary>
public abstract class LevelTrackVo<TBasic, TLv> : BasePro where TBasic : class, new() where TLv : class, new()
{
    /// <summary>Part type.</summary>
    public int type;
    public int level;
    public TBasic basic = new();
    public TLv basic_lv = new();
    public long power;

    public void Config(int type, int level)
    {
        this.type = type;
        this.level = level;
        basic = Basic(type, true)!;
        basic_lv = LvBasic(level, true)!;
        Calculate();
    }

    /// <summary>Sets the block and <see cref="power"/> from the rows.</summary>
    public abstract void Calculate();

    /// <summary>0 when the next level can be bought; else the track's own reason code.</summary>
    public abstract int Check_Up();

    public bool UpLevel()
    {
        if (Check_Up() != 0) return false;
        level += 1;
        var lv = LvBasic(level, false)!;
        Pay(lv);
        basic_lv = lv;
        Calculate();
        return true;
    }

    /// <summary>The part type's row of the track's table.</summary>
    protected abstract TBasic? Basic(int type, bool default_data);

    /// <summary>The level's row of the track's level table.</summary>
    protected abstract TLv? LvBasic(int lv, bool default_data);

    /// <summary>Takes the price of the raise to the level of <paramref name="lv"/>.</summary>
    protected abstract void Pay(TLv lv);
}
