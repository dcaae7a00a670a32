namespace Yunlan.Game.Items;

/// <summary>A row of "stren.json"; field names are the JSON member names.</summary>
public class BaseRb_stren
{
    /// <summary>Slot type.</summary>
    public int type;
    /// <summary>Share of the level's power given to each stat.</summary>
    public float atk_x;
    public float def_x;
    public float mhp_x;
    public float hit_x;
    public float dge_x;
    public float crit_x;
    public float ten_x;
}
