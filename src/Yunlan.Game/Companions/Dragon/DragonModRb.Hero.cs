using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>What the hero reads of the dragon gear: the sum of the worn items and its change event.</summary>
public partial class DragonModRb : Singleton<DragonModRb>
{
    /// <summary>A dragon-gear item was put on or taken off, or a worn item changed.</summary>
    public static EventType? mEvent_DragonChange;

    // Registered on first use of the class's statics (a partial class keeps its static constructor elsewhere).
    private static readonly bool heroResetTracked = TrackHeroReset();

    private static bool TrackHeroReset()
    {
        GameStatics.Track(ResetHeroStatics);
        return true;
    }

    private static void ResetHeroStatics()
    {
        mEvent_DragonChange = null;
    }

    /// <summary>A new block: the field-wise sum of the worn dragon gear (none yet).</summary>
    public BasePro CalcHeroDragon()
    {
        return new BasePro();
    }
}
