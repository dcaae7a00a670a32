using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The stage red dot: the stage boss is passable and the hero's power beats the stage power by more than a tenth.</summary>
public class StageRbPt : Singleton<StageRbPt>
{
    public static bool Red;
    /// <summary>Raised only when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    static StageRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        Red = false;
        mEvent_update = null;
    }

    public void Init()
    {
        HeroModRb.mEvent_LevelUp += DataChange;
        MonModRb.mEvent_changeData += DataChange;
        DataChange();
    }

    public void DataChange()
    {
        var m = MonModRb.Ist;
        int heroLv = HeroModRb.HeroLv;
        bool red = heroLv >= m.data.lv && heroLv > 10 && m.lv <= MonModRb.LAST_PASS
            && (double)m.StagePower() * 1.1 < HeroModRb.Ist.data.power;
        if (red == Red) return;
        Red = red;
        mEvent_update?.Invoke();
    }
}
