namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_exp.json"; field names are the JSON member names.</summary>
public class Base_pet_exp
{
    /// <summary>Pet level.</summary>
    public int id;
}
