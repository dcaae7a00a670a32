using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The medal red dot: its start does nothing, so the flag stays off; readers subscribe all the same.</summary>
public class MedalRbPt : Singleton<MedalRbPt>
{
    public static bool Red;
    /// <summary>Raised when the flag changes (it never does).</summary>
    public static EventType? mEvent_update;

    static MedalRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }

    public void Init() { }
}
