namespace Yunlan.Game.Companions;

/// <summary>A row of "animal_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_Animal_Lv
{
    /// <summary>Spirit beast level.</summary>
    public int id;
}
