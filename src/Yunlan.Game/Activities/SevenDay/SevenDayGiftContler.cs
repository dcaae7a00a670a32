using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The seven-day gift controller.</summary>
public class SevenDayGiftContler : Singleton<SevenDayGiftContler>
{
    public void Init() => LoginConKx.mEvent_loginGame += BoxLoginEvnt;

    /// <summary>A game starts: starts the seven-day gift (they come with the feature).</summary>
    public void BoxLoginEvnt() { }

    /// <summary>The seven-day gift window (made on first opening, then shown and brought to the front).</summary>
    public Node? sevenDayView;

    public void OpenBoxGwin()
    {
        if (FeatureWindow.Open(ref sevenDayView, "UI/SevenDayGift/SevenDayGiftView", "七日礼包") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
