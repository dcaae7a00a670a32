namespace Yunlan.Game.Activities;

/// <summary>The invading-demon controller: starts the demons and their dot when a game starts and keeps the demon window.</summary>
public class BossDragonConKx : Singleton<BossDragonConKx>
{
    /// <summary>The demon window once made and alive, or null.</summary>
    public BossDragonView? drangonBoxView => WinOpener.Get<BossDragonView>(BossDragonView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    public void LoginHandler()
    {
        BossDragonModRb.Ist.Init();
        BossDragonRbPt.Ist.Init();
    }

    /// <summary>Opens the demon window: made once under the window layer, shown and brought to the front.</summary>
    public void OpenPView()
    {
        if (WinOpener.Open<BossDragonView>(BossDragonView.PATH) is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
