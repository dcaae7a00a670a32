namespace Yunlan.Game.Companions;

/// <summary>A row of "animal.json"; field names are the JSON member names.</summary>
public class BaseRb_Animal
{
    /// <summary>Spirit beast 1 to 9.</summary>
    public int type;
}
