namespace Yunlan.Game.Activities;

/// <summary>The seven-day gift controller.</summary>
public class SevenDayGiftContler : Singleton<SevenDayGiftContler>
{
    public void Init() => LoginConKx.mEvent_loginGame += BoxLoginEvnt;

    /// <summary>A game starts: the seven-day gift ticks.</summary>
    public void BoxLoginEvnt() => SevenDayGiftMould.Ist.Init();

    public void OpenBoxGwin()
    {
        if (WinOpener.Open<SevenDayGiftView>(SevenDayGiftView.PATH) is null) return;
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
