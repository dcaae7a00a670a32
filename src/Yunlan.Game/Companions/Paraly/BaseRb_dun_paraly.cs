namespace Yunlan.Game.Companions;

/// <summary>A row of "dun_paraly.json"; field names are the JSON member names.</summary>
public class BaseRb_dun_paraly
{
    /// <summary>Dungeon level.</summary>
    public int id;
    /// <summary>Boss power.</summary>
    public long pow;
    /// <summary>Boss figure.</summary>
    public int icon;
    /// <summary>Boss name.</summary>
    public string name = "";
}
