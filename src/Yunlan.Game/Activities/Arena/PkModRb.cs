using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The PK list: three opponents, replaced at every full hour of the UTC+8 day; a win against one pays 1000 gold per
/// level of its hero.
/// </summary>
public sealed class PkModRb : Singleton<PkModRb>
{
    public const int MAX_NUM = 3;
    public const int PLAY_CD = 3600;

    public List<OtherPlayerVo> list = new();
    public OtherPlayerVo? currentPlayer;
    /// <summary>When the list is replaced next (Unix seconds).</summary>
    public static long next_cd;

    public static EventType? mmEvent_update;

    static PkModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        next_cd = 0;
        mmEvent_update = null;
    }

    /// <summary>Starts the hourly refresh.</summary>
    public void Init()
    {
        TimerModel.Timer(1000).Event_Time -= On_Timer;
        TimerModel.Timer(1000).Event_Time += On_Timer;
    }

    public void On_Timer()
    {
        long now = TimerModel.NowTime();
        if (now < next_cd) return;
        next_cd = NextHour(now, TimerModel.Today());
        FlashData(MAX_NUM);
    }

    /// <summary>The next full hour of the UTC+8 day after <paramref name="now"/>.</summary>
    public static long NextHour(long now, long today) => now - (now - today) % PLAY_CD + PLAY_CD;

    /// <summary>The list becomes that many blank opponents.</summary>
    public void FlashData(int num)
    {
        list = new List<OtherPlayerVo>();
        for (int i = 0; i < num; i++) list.Add(OtherPlayerModRb.Ist.RbSelf());
        mmEvent_update?.Invoke();
    }

    /// <summary>Fights an opponent of the list; it leaves the list.</summary>
    public void Pk(OtherPlayerVo vo)
    {
        if (!list.Contains(vo)) return;
        currentPlayer = vo;
        list.Remove(vo);
        MonModRb.Ist.BattlePlayer(vo.nickname, vo.hero, 5);
        mmEvent_update?.Invoke();
    }

    public void Win()
    {
        if (currentPlayer is null) return;
        GetReward();
        currentPlayer = null;
        mmEvent_update?.Invoke();
    }

    /// <summary>1000 gold per level of the beaten hero.</summary>
    public void GetReward()
    {
        if (currentPlayer is null) return;
        long gold = (long)currentPlayer.hero.level * 1000;
        GoodsModRb.Ist.AddGold(gold);
        Alert.Show(string.Format(CultureInfo.InvariantCulture, "挑战成功，获得{0}金币！", gold));
    }
}
