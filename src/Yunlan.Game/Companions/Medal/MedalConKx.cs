using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The medal controller.</summary>
public class MedalConKx : Singleton<MedalConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the medal model (they come with the feature).</summary>
    public void LoginHandler() { }
}
