namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_step.json"; field names are the JSON member names.</summary>
public class Base_pet_step
{
    /// <summary>Pet step.</summary>
    public int id;
}
