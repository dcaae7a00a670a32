using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The dragon relics' model.</summary>
public class DringModRb : Singleton<DringModRb>
{
    /// <summary>A relic of the hero changed level in place.</summary>
    public static EventType<DringVo>? mEvent_updateVo;

    static DringModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateVo = null;
    }
}
