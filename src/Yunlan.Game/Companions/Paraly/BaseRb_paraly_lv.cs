namespace Yunlan.Game.Companions;

/// <summary>A row of "paraly_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_paraly_lv
{
    /// <summary>Item level.</summary>
    public int id;
}
