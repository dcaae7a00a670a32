using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The dragon-gear controller.</summary>
public class DragonConKx : Singleton<DragonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the dragon-gear model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    /// <summary>The dragon gear (made on first opening, then shown and brought to the front).</summary>
    public Node? dragonView;

    public void OpenPViewDragon() => FeatureWindow.Open(ref dragonView, "UI/Dragon/DragonView", "龙装");
}
