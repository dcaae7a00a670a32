namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_evo.json"; field names are the JSON member names.</summary>
public class Base_pet_evo
{
    /// <summary>Evolution row id.</summary>
    public int id;
}
