namespace Yunlan.Game.Companions;

/// <summary>A row of "medal_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_medal
{
    /// <summary>Medal level.</summary>
    public int id;
}
