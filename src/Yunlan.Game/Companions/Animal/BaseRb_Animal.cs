namespace Yunlan.Game.Companions;

/// <summary>A row of "animal.json", one per spirit beast; field names are the JSON member names.</summary>
public class BaseRb_Animal
{
    /// <summary>Spirit beast 1 to 9.</summary>
    public int type;
    public string name = "";
    /// <summary>Colour grade (<see cref="AnimalType"/>): 2 blue, 3 purple, 4 orange.</summary>
    public int color;
    /// <summary>Goods id of the beast's material.</summary>
    public int stid;
    /// <summary>Soul experience added per level-up of this beast.</summary>
    public int sexp;
    /// <summary>Shares of the level's power given to each attribute.</summary>
    public float atk_x, def_x, mhp_x, hit_x, dge_x, crit_x, ten_x;
}
