using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>
/// The red dots of the welfare gem box (Red), the online-time gift (Red2), the seven-day gift (Red3) and the
/// pet prayer (Red4). The three timed ones are looked at every second from hero level 20 and change one at a
/// time, gem box first, so dots that turn on together appear a second apart; the online-time dot follows its
/// model's updates at any level.
/// </summary>
public class GemBoxRbPt : RedDot<GemBoxRbPt>
{
    public static bool Red;
    public static bool Red2;
    public static bool Red3;
    public static bool Red4;

    static GemBoxRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red2 = false; Red3 = false; Red4 = false; }

    protected override void Watch(EventType h)
    {
        TimerModel.Timer(1000).Event_Time += h;
        OnlineGiftMould.kztEvent_update += h;
    }

    protected override bool Evaluate()
    {
        bool changed = false;
        bool online = OnlineGiftMould.Ist.list.Any(v => v.state == 1);
        if (Red2 != online) { Red2 = online; changed = true; }
        if (HeroModRb.HeroLv < OpenModRb.gembox_lv) return changed;
        long now = TimerModel.NowTime();
        bool gem = now >= GemBoxModRb.gem_play_cd && GemBoxModRb.gem_ts > 0;
        bool seven = SevenDayGiftMould.day < SevenDayGiftMould.DAYS && SevenDayGiftMould.reward == 0;
        bool pet = now >= PetAdMould.gem_play_cd && PetAdMould.gem_ts < PetAdMould.TS;
        if (Red != gem) Red = gem;
        else if (Red3 != seven) Red3 = seven;
        else if (Red4 != pet) Red4 = pet;
        else return changed;
        return true;
    }
}
