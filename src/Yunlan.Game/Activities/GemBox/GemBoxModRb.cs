using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The welfare gem box: 10 openings a half day, refilled (not topped up) at 12:00 and 24:00 game time, one
/// opening at least 60 s after the previous; an opening pays 200 gems, or 1000 after a completed video.
/// </summary>
public class GemBoxModRb : Singleton<GemBoxModRb>
{
    public const int GEM = 200;
    public const int PLAY_CD = 60;
    public const int TS = 10;

    /// <summary>Openings left.</summary>
    public static int gem_ts;
    /// <summary>Time of the next refill.</summary>
    public static long gem_cd;
    /// <summary>Earliest time of the next opening.</summary>
    public static long gem_play_cd;
    /// <summary>Raised after a refill and after an opening.</summary>
    public static EventType? boxEvent_update;

    static GemBoxModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { gem_ts = 0; gem_cd = 0; gem_play_cd = 0; boxEvent_update = null; }

    /// <summary>Start-up: the gem box ticks from the first frame on, before any game is loaded.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>The refill at 12:00 and 24:00.</summary>
    public void OnTimer()
    {
        if (TimerModel.NowTime() < gem_cd) return;
        gem_ts = TS;
        long today = TimerModel.Today();
        gem_cd = gem_cd < today + 43200 ? today + 43200 : today + 86400;
        boxEvent_update?.Invoke();
    }

    /// <summary>One opening at <paramref name="rate"/> × 200 gems; false (and nothing changes) when refused.</summary>
    public bool OpenGemBox_Rb(int rate)
    {
        long now = TimerModel.NowTime();
        if (now < gem_play_cd || gem_ts <= 0) return false;
        int gems = rate * GEM;
        GoodsModRb.Ist.AddGem(gems);
        MessageModel.Show(string.Format(CultureInfo.InvariantCulture, "获得{0}钻石", gems));
        gem_play_cd = now + PLAY_CD;
        gem_ts -= 1;
        boxEvent_update?.Invoke();
        return true;
    }
}
