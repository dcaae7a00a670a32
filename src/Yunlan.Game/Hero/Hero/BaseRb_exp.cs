namespace Yunlan.Game.Hero;

/// <summary>One row of "exp.json": the hero level, its standard power and the experience to leave it.</summary>
public class BaseRb_exp
{
    /// <summary>The hero level.</summary>
    public int id;
    /// <summary>Standard power whose attribute profile gives the level stats.</summary>
    public long pow;
    /// <summary>Experience needed to rise from this level to the next.</summary>
    public long exp;
}
