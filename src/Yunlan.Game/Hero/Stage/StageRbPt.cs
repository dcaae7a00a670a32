using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the stage loop lands.

/// <summary>The stage red dot.</summary>
public class StageRbPt : Singleton<StageRbPt>
{
    public static bool Red;
    public static EventType? mEvent_update;

    static StageRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; GameStatics.Track(ResetStatics); }
}
