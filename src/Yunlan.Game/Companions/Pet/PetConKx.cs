using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The pet controller.</summary>
public class PetConKx : Singleton<PetConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the pet model (they come with the feature).</summary>
    public void LoginHandler() { }

    public void OpenBoxGBagwin()
    {
        WinOpener.Soon();
    }
}
