using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The online-time gift controller.</summary>
public class OnlineGiftContler : Singleton<OnlineGiftContler>
{
    public void Init() => LoginConKx.mEvent_loginGame += BoxLoginEvnt;

    /// <summary>A game starts: starts the online-time gifts (they come with the feature).</summary>
    public void BoxLoginEvnt() { }

    public void OpenBoxGwin()
    {
        WinOpener.Soon();
    }

    /// <summary>A new game: today's online-time gifts start afresh (comes with the feature).</summary>
    public void NewGameData() { }
}
