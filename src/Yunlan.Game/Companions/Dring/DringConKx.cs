using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The dragon-relic controller.</summary>
public class DringConKx : Singleton<DringConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the relic model (they come with the feature).</summary>
    public void LoginHandler() { }
}
