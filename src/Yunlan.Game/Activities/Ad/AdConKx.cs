using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The advert-reward controller.</summary>
public class AdConKx : Singleton<AdConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the advert rewards (they come with the feature).</summary>
    public void LoginHandler() { }

    /// <summary>The welfare window: the advert rewards (made on first opening, then shown and brought to the front).</summary>
    public Node? welfareView;

    public void OpenPViewAd() => FeatureWindow.Open(ref welfareView, "UI/Ad/WelfareView", "福利");

    /// <summary>The pet advert window (made on first opening, then shown and brought to the front).</summary>
    public Node? petAdView;

    public void OpenPetAdView() => FeatureWindow.Open(ref petAdView, "UI/Ad/PetAdView", "宠物祈福");
}
