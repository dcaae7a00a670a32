using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The pet controller.</summary>
public class PetConKx : Singleton<PetConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the pet model (they come with the feature).</summary>
    public void LoginHandler() { }

    /// <summary>The pet bag (made on first opening, then shown and brought to the front).</summary>
    public Node? petBagView;

    public void OpenBoxGBagwin()
    {
        if (FeatureWindow.Open(ref petBagView, "UI/Pet/PetBagView", "宠物") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
