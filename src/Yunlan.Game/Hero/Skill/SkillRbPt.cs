using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The skills' red dot: on when some skill can be learned or raised now. A bag change only marks a re-check,
/// which runs at the next tick of the shared 500 ms timer; below the skill opening level the flag keeps its value.
/// </summary>
public class SkillRbPt : Singleton<SkillRbPt>
{
    public static bool Red;
    /// <summary>Raised only when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    /// <summary>A re-check is due.</summary>
    public bool isNew;

    static SkillRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        Red = false;
        mEvent_update = null;
        GameStatics.Track(ResetStatics);
    }

    public void Init()
    {
        GoodsModRb.mEvent_changeList += DataChangeEvent;
        TimerModel.Timer(500).Event_Time += OnTimer;
        DataChange();
    }

    public void DataChangeEvent() => isNew = true;

    public void OnTimer()
    {
        if (!isNew) return;
        DataChange();
        isNew = false;
    }

    public void DataChange()
    {
        if (HeroModRb.HeroLv < OpenModRb.skill_lv) return;
        bool red = false;
        foreach (var s in SkillModRb.Ist.skillList)
        {
            if (s.Check_Up(false) == 0) { red = true; break; }
        }
        if (red == Red) return;
        Red = red;
        mEvent_update?.Invoke();
    }
}
