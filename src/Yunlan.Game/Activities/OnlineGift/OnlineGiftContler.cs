namespace Yunlan.Game.Activities;

/// <summary>The online-time gift controller.</summary>
public class OnlineGiftContler : Singleton<OnlineGiftContler>
{
    public void Init() => LoginConKx.mEvent_loginGame += BoxLoginEvnt;

    /// <summary>A game starts: the online-time gifts tick.</summary>
    public void BoxLoginEvnt() => OnlineGiftMould.Ist.Init();

    public void OpenBoxGwin()
    {
        if (WinOpener.Open<OnlineGiftView>(OnlineGiftView.PATH) is null) return;
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>A new game: today's online-time gifts start afresh.</summary>
    public void NewGameData() => OnlineGiftMould.Ist.ResetData();
}
