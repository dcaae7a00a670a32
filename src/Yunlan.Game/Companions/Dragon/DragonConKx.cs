using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The dragon-gear controller: starts the model and its red dots at login.</summary>
public class DragonConKx : Singleton<DragonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the model, then its red dots.</summary>
    public void RbLoginEvnt()
    {
        DragonModRb.Ist.Init();
        DragonRbPt.Ist.Init();
    }

    public void OpenPViewDragon() => WinOpener.Soon();
}
