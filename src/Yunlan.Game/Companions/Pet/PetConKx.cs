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
    public PetBagView? petBagView => WinOpener.Get<PetBagView>(PetBagView.PATH);
    public PetInfoView? petInfoView => WinOpener.Get<PetInfoView>(PetInfoView.PATH);
    public PetUpgradeView? petUpgradeView => WinOpener.Get<PetUpgradeView>(PetUpgradeView.PATH);
    public PetSkillTip? skillView => WinOpener.Get<PetSkillTip>(PetSkillTip.PATH);
    public PetAddView? petAddView => WinOpener.Get<PetAddView>(PetAddView.PATH);

    /// <summary>The pet bag (the main window's pet button).</summary>
    public void OpenBoxGBagwin()
    {
        if (WinOpener.Open<PetBagView>(PetBagView.PATH) is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OpenBoxGInfoView(PetVo data)
    {
        if (WinOpener.Open<PetInfoView>(PetInfoView.PATH) is not { } v) return;
        v.SetData(data);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OpenBoxGUpgardewin(PetVo data)
    {
        if (WinOpener.Open<PetUpgradeView>(PetUpgradeView.PATH) is not { } v) return;
        v.SetData(data);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void OpenBoxGPetSkillView(string des)
    {
        if (WinOpener.Open<PetSkillTip>(PetSkillTip.PATH) is not { } v) return;
        v.Show(des);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>Shows a pet that has just joined the bag (nothing without a scene).</summary>
    public void OpenBoxPetAddView(PetVo vo)
    {
        if (WinOpener.Open<PetAddView>(PetAddView.PATH) is not { } v) return;
        v.SetData(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.cure);
    }
}
