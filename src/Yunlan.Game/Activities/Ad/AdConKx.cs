using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The advert-reward controller.</summary>
public class AdConKx : Singleton<AdConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the advert rewards (they come with the feature).</summary>
    public void LoginHandler() { }

    public void OpenPViewAd() => WinOpener.Soon();

    public void OpenPetAdView() => WinOpener.Soon();
}
