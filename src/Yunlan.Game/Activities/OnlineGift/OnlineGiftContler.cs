using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The online-time gift controller.</summary>
public class OnlineGiftContler : Singleton<OnlineGiftContler>
{
    public void Init() => LoginConKx.mEvent_loginGame += BoxLoginEvnt;

    /// <summary>A game starts: starts the online-time gifts (they come with the feature).</summary>
    public void BoxLoginEvnt() { }

    /// <summary>The online-time gift window (made on first opening, then shown and brought to the front).</summary>
    public Node? onlineView;

    public void OpenBoxGwin()
    {
        if (FeatureWindow.Open(ref onlineView, "UI/OnlineGift/OnlineGiftView", "在线礼包") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>A new game: today's online-time gifts start afresh (comes with the feature).</summary>
    public void NewGameData() { }
}
