namespace Yunlan.Game.Items;

/// <summary>A row of "star.json"; field names are the JSON member names.</summary>
public class BaseRb_star
{
    /// <summary>Slot type.</summary>
    public int type;
    /// <summary>Goods id of this slot type's star stone.</summary>
    public int stid;
    /// <summary>Share of the level's power given to each stat.</summary>
    public float atk_x;
    public float def_x;
    public float mhp_x;
    public float hit_x;
    public float dge_x;
    public float crit_x;
    public float ten_x;
    /// <summary>Percent share of each stat, times the level's factor.</summary>
    public float atk_px;
    public float def_px;
    public float mhp_px;
    public float hit_px;
    public float dge_px;
    public float crit_px;
    public float ten_px;
}
