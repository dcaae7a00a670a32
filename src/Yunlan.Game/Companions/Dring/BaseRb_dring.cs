namespace Yunlan.Game.Companions;

/// <summary>A row of "dring.json"; field names are the JSON member names.</summary>
public class BaseRb_dring
{
    /// <summary>Relic type 1 to 3.</summary>
    public int type;
}
