namespace Yunlan.Game.Companions;

/// <summary>A row of "animal_soul.json", one per soul level; field names are the JSON member names.</summary>
public class BaseRb_Animal_Soul
{
    /// <summary>Soul beast level.</summary>
    public int id;
    /// <summary>Soul experience consumed to reach this level.</summary>
    public int exp;
    /// <summary>The soul beast's attributes at this level.</summary>
    public int atk, def, mhp, dge, hit, crit, ten;
}
