namespace Yunlan.Game.Companions;

/// <summary>
/// A row of "animal_lv.json", one per beast level 0 to 100: the power at that level and the material to go to
/// the next, in the columns of each colour grade. Field names are the JSON member names.
/// </summary>
public class BaseRb_Animal_Lv
{
    /// <summary>Spirit beast level.</summary>
    public int id;
    /// <summary>Blue beasts.</summary>
    public int pow1, snum1;
    /// <summary>Purple beasts.</summary>
    public int pow3, snum3;
    /// <summary>Orange beasts.</summary>
    public int pow4, snum4;
}
