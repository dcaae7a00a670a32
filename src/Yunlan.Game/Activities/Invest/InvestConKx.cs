namespace Yunlan.Game.Activities;

/// <summary>The investment-plan controller.</summary>
public class InvestConKx : Singleton<InvestConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the plan's day count starts.</summary>
    public void LoginHandler() => InvestModel.Ist.Init();

    public void OpenBoxGBagwin()
    {
        WinOpener.Open<Invest7View>(Invest7View.PATH);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
