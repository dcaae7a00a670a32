using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The dragon-gear controller.</summary>
public class DragonConKx : Singleton<DragonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the dragon-gear model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    public void OpenPViewDragon() => WinOpener.Soon();
}
