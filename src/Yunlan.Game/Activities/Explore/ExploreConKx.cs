using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The exploration controller.</summary>
public class ExploreConKx : Singleton<ExploreConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the exploration model (they come with the feature).</summary>
    public void RbLoginEvnt() { }
}
