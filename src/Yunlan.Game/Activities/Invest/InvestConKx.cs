using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The investment-plan controller.</summary>
public class InvestConKx : Singleton<InvestConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the investment plan (they come with the feature).</summary>
    public void LoginHandler() { }

    public void OpenBoxGBagwin()
    {
        WinOpener.Soon();
    }
}
