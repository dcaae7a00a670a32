namespace Yunlan.Game.Activities;

/// <summary>A row of "exboss.json"; field names are the JSON member names.</summary>
public class BaseRb_exboss
{
    /// <summary>Boss id.</summary>
    public int id;
    /// <summary>Boss level shown; a row with 0 or below cannot be fought.</summary>
    public int lv;
    /// <summary>Hero levels this row serves (inclusive).</summary>
    public int minlv, maxlv;
    /// <summary>Enemy power.</summary>
    public int pow;
    /// <summary>Hero experience and gold a win.</summary>
    public int exp, gold;
    /// <summary>Drops, each [chance per 10000, goods id, min, max].</summary>
    public int[][]? drop;
    /// <summary>Special prizes, each [weight, goods id, min, max]; exactly one is picked a win.</summary>
    public int[][]? only;
}
