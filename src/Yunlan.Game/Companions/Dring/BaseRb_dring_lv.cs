namespace Yunlan.Game.Companions;

/// <summary>A row of "dring_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_dring_lv
{
    /// <summary>Relic level.</summary>
    public int id;
}
