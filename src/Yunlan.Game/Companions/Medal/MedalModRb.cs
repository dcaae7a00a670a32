using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The medal's model.</summary>
public class MedalModRb : Singleton<MedalModRb>
{
    /// <summary>The hero's medal changed level in place.</summary>
    public static EventType<MedalVo>? mEvent_updateVo;

    static MedalModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateVo = null;
    }
}
