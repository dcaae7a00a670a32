namespace Yunlan.Game.Companions;

/// <summary>A row of "dragon_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_dragon_lv
{
    /// <summary>Gear level.</summary>
    public int id;
}
