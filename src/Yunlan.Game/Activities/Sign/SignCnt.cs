namespace Yunlan.Game.Activities;

/// <summary>The daily sign-in controller.</summary>
public class SignCnt : Singleton<SignCnt>
{
    public SignView? signView;

    /// <summary>Start-up: the sign-in model ticks from the first frame on, before any game is loaded.</summary>
    public void Init() => SignModel.Ist.Init();

    /// <summary>The sign-in window (its button is in the home menu's gift row).</summary>
    public void OpenPView() => signView = WinOpener.Open<SignView>(SignView.PATH);
}
