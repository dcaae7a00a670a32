using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The dragon-relic controller.</summary>
public class DringConKx : Singleton<DringConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the relic red dot starts watching.</summary>
    public void LoginHandler() => DringRbPt.Ist.Init();
}
