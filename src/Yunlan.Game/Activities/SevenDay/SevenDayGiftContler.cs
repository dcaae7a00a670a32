using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The seven-day gift controller.</summary>
public class SevenDayGiftContler : Singleton<SevenDayGiftContler>
{
    public void Init() => LoginConKx.mEvent_loginGame += BoxLoginEvnt;

    /// <summary>A game starts: starts the seven-day gift (they come with the feature).</summary>
    public void BoxLoginEvnt() { }

    public void OpenBoxGwin()
    {
        WinOpener.Soon();
    }
}
