namespace Yunlan.Game.Companions;

/// <summary>A row of "dun_paraly.json": one boss of the paraly-boss ladder.</summary>
public class BaseRb_dun_paraly
{
    /// <summary>Place in the ladder, 1 to 16.</summary>
    public int id;
    /// <summary>Level shown beside the name.</summary>
    public int lv;
    public string name = "";
    /// <summary>The battle scene's paraly-boss figure.</summary>
    public int icon;
    /// <summary>Power of the boss's standard profile.</summary>
    public int pow;
    /// <summary>Material paid on every attempt.</summary>
    public int fnum1;
    /// <summary>Material paid by the share of HP taken.</summary>
    public int fnum2;
    /// <summary>Paraly items of an attempt without a kill.</summary>
    public int fnum3;
    /// <summary>Paraly items of a kill.</summary>
    public int fnum4;
}
