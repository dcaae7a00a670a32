namespace Yunlan.Game.Activities;

/// <summary>The treasure-box controller.</summary>
public class BoxConKx : Singleton<BoxConKx>
{
    public BoxView? boxView;

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: the box model and the dots of the box and of the advert rewards.</summary>
    public void LoginHandler()
    {
        BoxModRb.Ist.Init();
        BoxRbPt.Ist.Init();
        GemBoxRbPt.Ist.Init();
    }

    public void OpenPViewBox() => boxView = WinOpener.Open<BoxView>(BoxView.PATH);
}
