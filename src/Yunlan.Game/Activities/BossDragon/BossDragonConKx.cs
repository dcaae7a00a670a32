using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The invading-demon controller.</summary>
public class BossDragonConKx : Singleton<BossDragonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the demon model (they come with the feature).</summary>
    public void LoginHandler() { }

    /// <summary>Opens the invading-demon panel. Stand-in until the feature lands: says it is not open yet.</summary>
    public void OpenPView() => WinOpener.Soon();
}
