using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The paraly-item controller.</summary>
public class ParalyConKx : Singleton<ParalyConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the paraly model and its dungeon (they come with the feature).</summary>
    public void RbLoginEvnt() { }
}
