namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_step.json", one breakthrough step; field names are the JSON member names.</summary>
public class Base_pet_step
{
    /// <summary>Pet step.</summary>
    public int id;
    /// <summary>The pet level at which this step is taken.</summary>
    public int lv;
    /// <summary>Power number added at this step.</summary>
    public int pow;
    /// <summary>Breakthrough stones (goods 52) paid for this step.</summary>
    public int exp;
}
