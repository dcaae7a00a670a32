using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The medal controller.</summary>
public class MedalConKx : Singleton<MedalConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the medal notifier starts (it has no condition of its own).</summary>
    public void LoginHandler() => MedalRbPt.Ist.Init();
}
