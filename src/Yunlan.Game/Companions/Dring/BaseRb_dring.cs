namespace Yunlan.Game.Companions;

/// <summary>A row of "dring.json", one per relic type; field names are the JSON member names.</summary>
public class BaseRb_dring
{
    /// <summary>Relic type 1 to 3.</summary>
    public int type;
    /// <summary>Goods id of the relic's level-up material.</summary>
    public int stid;
    /// <summary>Shares of the level's power given to attack, defence and HP.</summary>
    public float atk_x, def_x, mhp_x;
    /// <summary>Multipliers of the level's percentage base for the attack, defence and HP percentages.</summary>
    public float atk_px, def_px, mhp_px;
}
