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

    // The pet screens, each made on first opening, then shown and brought to the front.
    public PetBagView? petBagView;
    public PetInfoView? petInfoView;
    public PetUpgradeView? petUpgradeView;
    public PetSkillTip? skillView;
    public PetAddView? petAddView;

    private static T? Open<T>(ref T? view, string path) where T : Yunlan.Engine.Component
    {
        var v = Windows.Once(ref view, path, PetViewArt.Register);
        if (v is not null) Windows.Front(v.Node);
        return v;
    }

    /// <summary>The pet bag (the main window's pet button).</summary>
    public void OpenBoxGBagwin()
    {
        if (Open(ref petBagView, PetBagView.PATH) is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OpenBoxGInfoView(PetVo data)
    {
        if (Open(ref petInfoView, PetInfoView.PATH) is not { } v) return;
        v.SetData(data);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OpenBoxGUpgardewin(PetVo data)
    {
        if (Open(ref petUpgradeView, PetUpgradeView.PATH) is not { } v) return;
        v.SetData(data);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OpenBoxGPetSkillView(string des)
    {
        if (Open(ref skillView, PetSkillTip.PATH) is not { } v) return;
        v.Show(des);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>Shows a pet that has just joined the bag (nothing without a scene).</summary>
    public void OpenBoxPetAddView(PetVo vo)
    {
        if (Open(ref petAddView, PetAddView.PATH) is not { } v) return;
        v.SetData(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.cure);
    }
}
