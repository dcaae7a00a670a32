namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_exp.json", one pet level; field names are the JSON member names.</summary>
public class Base_pet_exp
{
    /// <summary>Pet level.</summary>
    public int id;
    /// <summary>The step a pet must have reached to enter this level.</summary>
    public int stv;
    /// <summary>Power number of a pet at this level.</summary>
    public int pow;
    /// <summary>Gold paid to reach this level.</summary>
    public long exp;
}
