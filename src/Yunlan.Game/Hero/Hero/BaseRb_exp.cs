namespace Yunlan.Game.Hero;

/// <summary>A row of "exp.json"; field names are the JSON member names.</summary>
public class BaseRb_exp
{
    /// <summary>Hero level.</summary>
    public int id;
}
