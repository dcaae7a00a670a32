using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The investment-plan controller.</summary>
public class InvestConKx : Singleton<InvestConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the investment plan (they come with the feature).</summary>
    public void LoginHandler() { }

    /// <summary>The seven-day investment window (made on first opening, then shown and brought to the front).</summary>
    public Node? investView;

    public void OpenBoxGBagwin()
    {
        if (FeatureWindow.Open(ref investView, "UI/Invest/Invest7View", "七日投资") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
