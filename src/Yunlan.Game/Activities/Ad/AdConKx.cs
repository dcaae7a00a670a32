namespace Yunlan.Game.Activities;

/// <summary>The advert-reward controller: the pet prayer and the experience buff start at login; it opens their screens.</summary>
public class AdConKx : Singleton<AdConKx>
{
    public WelfareView? welfareView;
    public PetAdView? petAdView;

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the pet prayer and the buff tick.</summary>
    public void LoginHandler()
    {
        PetAdMould.Ist.Init();
        StatusModRb.Ist.Init();
    }

    /// <summary>The welfare gem box.</summary>
    public void OpenPViewAd() => welfareView = WinOpener.Open<WelfareView>(WelfareView.PATH);

    /// <summary>The pet prayer.</summary>
    public void OpenPetAdView() => petAdView = WinOpener.Open<PetAdView>(PetAdView.PATH);
}
