using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The gift-code controller.</summary>
public class GiftConKx : Singleton<GiftConKx>
{
    /// <summary>Start-up: nothing to prepare.</summary>
    public void Init() { }

    /// <summary>The gift-code window (made on first opening, then shown and brought to the front).</summary>
    public Node? giftView;

    public void OpenPView()
    {
        if (FeatureWindow.Open(ref giftView, "UI/Gift/GiftView", "礼包码") is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
