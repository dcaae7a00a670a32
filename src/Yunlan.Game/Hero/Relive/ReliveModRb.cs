namespace Yunlan.Game.Hero;

/// <summary>The revive rule: what a revive costs.</summary>
public class ReliveModRb : Singleton<ReliveModRb>
{
    /// <summary>The revive price in gold: free.</summary>
    public static long ReliveCost() => 0;
}
