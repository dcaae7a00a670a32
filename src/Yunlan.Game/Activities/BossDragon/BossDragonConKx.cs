using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The invading-demon controller.</summary>
public class BossDragonConKx : Singleton<BossDragonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the demon model (they come with the feature).</summary>
    public void LoginHandler() { }
}
