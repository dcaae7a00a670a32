namespace Yunlan.Game.Companions;

/// <summary>A row of "animal_soul.json"; field names are the JSON member names.</summary>
public class BaseRb_Animal_Soul
{
    /// <summary>Soul beast level.</summary>
    public int id;
}
