using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The stage controller.</summary>
public class MonConKx : Singleton<MonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the offline income, the first fight and the stage red dot (they come with the feature).</summary>
    public void RbLoginEvnt() { }
}
