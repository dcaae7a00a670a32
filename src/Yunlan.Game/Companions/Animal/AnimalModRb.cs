using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The spirit beasts' and soul beast's model.</summary>
public class AnimalModRb : Singleton<AnimalModRb>
{
    /// <summary>The hero skill type that the soul beast raises.</summary>
    public static int SKILL_ID = 8;

    /// <summary>The soul beast rose a level in place.</summary>
    public static EventType? mEvent_soulAnimalLevelUp;
    /// <summary>A spirit beast of the hero rose a level in place.</summary>
    public static EventType<AnimalVo>? mEvent_AnimalLevelUp;

    static AnimalModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_soulAnimalLevelUp = null;
        mEvent_AnimalLevelUp = null;
    }
}
