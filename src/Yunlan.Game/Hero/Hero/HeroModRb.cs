using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the hero model lands: only the hero level that the unlock gates read.

/// <summary>The hero model.</summary>
public class HeroModRb : Singleton<HeroModRb>
{
    private static int _heroLv = 1;

    static HeroModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        _heroLv = 1;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>The hero level.</summary>
    public static int HeroLv
    {
        get => _heroLv;
        set => _heroLv = value;
    }
}
