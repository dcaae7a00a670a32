using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the trial tower lands.

/// <summary>The trial tower.</summary>
public class TowerModRb : Singleton<TowerModRb>
{
    /// <summary>The highest floor cleared.</summary>
    public int dunLevel;
}
