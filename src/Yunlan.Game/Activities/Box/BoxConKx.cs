using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The treasure-box controller.</summary>
public class BoxConKx : Singleton<BoxConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the box model (they come with the feature).</summary>
    public void LoginHandler() { }

    /// <summary>The treasure boxes (made on first opening, then shown and brought to the front).</summary>
    public Node? boxView;

    public void OpenPViewBox() => FeatureWindow.Open(ref boxView, "UI/Box/BoxView", "宝箱");
}
