using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The pet controller: starts the pet models at login and opens the pet screens.</summary>
public class PetConKx : Singleton<PetConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts (the save is read): the bag, the hatchery's tick, then the dots.</summary>
    public void LoginHandler()
    {
        PetMould.Ist.Init();
        PetBirthMould.Ist.Init();
        PetRbPt.Ist.Init();
    }

    /// <summary>The pet bag (made on first opening, then shown and brought to the front).</summary>
    public Node? petBagView;

    /// <summary>The new-pet pop-up.</summary>
    public Node? petAddView;

    public void OpenBoxGBagwin()
    {
        if (FeatureWindow.Open(ref petBagView, "UI/Pet/PetBagView", "宠物") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>Shows a pet that has just joined the bag.</summary>
    public void OpenBoxPetAddView(PetVo vo)
    {
        if (!TemplateRegistry.Has("UI/Pet/PetAddView")) return;
        if (FeatureWindow.Open(ref petAddView, "UI/Pet/PetAddView", "宠物") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.cure);
    }
}
