namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_evo.json", one grade; field names are the JSON member names.</summary>
public class Base_pet_evo
{
    /// <summary>The grade (`qua`).</summary>
    public int id;
    /// <summary>0: pets of this grade cannot evolve.</summary>
    public int evo;
    /// <summary>Least aptitude total of the pet consumed.</summary>
    public int dzz;
    /// <summary>Base aptitude gain of an evolution.</summary>
    public int up;
}
