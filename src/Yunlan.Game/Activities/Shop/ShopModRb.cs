using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the shop lands: no fresh stock is ever flagged.

/// <summary>The shop model.</summary>
public class ShopModRb : Singleton<ShopModRb>
{
    /// <summary>Above 0: the mystery shop has fresh stock.</summary>
    public int mystery_red;

    /// <summary>Raised when the shop's state changes.</summary>
    public static EventType? mEvent_update;

    static ShopModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_update = null; }

    /// <summary>Clears the fresh-stock flag.</summary>
    public void CancelRed()
    {
        if (mystery_red <= 0) return;
        mystery_red = 0;
        mEvent_update?.Invoke();
    }
}
