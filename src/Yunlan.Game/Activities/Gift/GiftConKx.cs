using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The gift-code controller.</summary>
public class GiftConKx : Singleton<GiftConKx>
{
    /// <summary>Start-up: server-verified codes pay through the gift model.</summary>
    public void Init() => SignWeb.Grant = GiftModRb.Ist.GiftGoods;

    public void OpenPView()
    {
        WinOpener.Open<GiftView>(GiftView.PATH);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }
}
