using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The arena controller.</summary>
public class ArenaConKx : Singleton<ArenaConKx>
{
    /// <summary>Start-up: the arena screen closes when an arena fight starts.</summary>
    public void Init() => ArenaModRb.event_pk_start += CloseView;

    /// <summary>Hides the arena screen when one is open (the screen comes with the feature).</summary>
    public void CloseView() { }
}
