using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The treasure-box controller.</summary>
public class BoxConKx : Singleton<BoxConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the box model (they come with the feature).</summary>
    public void LoginHandler() { }

    public void OpenPViewBox() => WinOpener.Soon();
}
