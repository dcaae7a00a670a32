using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the hero model lands: only what the stage loop and the battle use.

/// <summary>The hero model.</summary>
public class HeroModRb : Singleton<HeroModRb>
{
    public HeroVo data = new(1);

    public static EventType? mEvent_update;
    public static EventType? mEvent_LevelUp;
    public static EventType? mEvent_AddExp;

    static HeroModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null; mEvent_LevelUp = null; mEvent_AddExp = null;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>The hero level every unlock gate reads.</summary>
    public static int HeroLv => Ist.data.level;
}
