using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The gift-code controller.</summary>
public class GiftConKx : Singleton<GiftConKx>
{
    /// <summary>Start-up: nothing to prepare.</summary>
    public void Init() { }

    public void OpenPView()
    {
        WinOpener.Soon();
    }
}
