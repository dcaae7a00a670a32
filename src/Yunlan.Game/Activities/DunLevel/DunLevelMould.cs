using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The level-boss dungeons: one pet boss per row, each opened by hero level; all rows share three won fights a
/// game day, and a win pays every goods entry of its row.
/// </summary>
public class DunLevelMould : Singleton<DunLevelMould>
{
    /// <summary>Won fights allowed a game day.</summary>
    public const int MAXCOUNT = 3;
    /// <summary>Display scale of a level boss.</summary>
    public const float SCALE = 1.5f;

    /// <summary>Raised after a win.</summary>
    public static EventType? mEvent_updateCount;

    static DunLevelMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_updateCount = null; }

    /// <summary>Won fights today.</summary>
    public int count;
    /// <summary>Time of the next daily reset.</summary>
    public long ts;
    /// <summary>Every row in table order (filled at login).</summary>
    public List<Base_dunLevel> baseList = new();
    /// <summary>The row of the fight in progress, or null.</summary>
    public Base_dunLevel? currentVo;

    /// <summary>At login: the rows, and the daily reset on the shared one-second timer.</summary>
    public void Init()
    {
        baseList = new List<Base_dunLevel>(cfdata.dunLevelDic.Values);
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>Each second: past the reset time the day's fights come back.</summary>
    public void OnTimer()
    {
        if (ts >= TimerModel.NowTime()) return;
        count = 0;
        ts = TimerModel.Today() + 86400;
    }

    /// <summary>Fights left today.</summary>
    public int Left => Math.Max(0, MAXCOUNT - count);

    /// <summary>Starts a level-boss fight; refused for a row that is not open or when today's fights are used up.</summary>
    public bool IntoBoss(Base_dunLevel? row)
    {
        if (row is null || row.lv <= 0) return ChallengeFight.Refuse("功能未开启");
        if (count >= MAXCOUNT) return ChallengeFight.Refuse("次数已用完");
        var mon = ChallengeFight.Enemy(MONSTER_TYPE.dun_level, row.pow, row.icon, SCALE);
        currentVo = row;
        ChallengeFight.Enter(mon, Drop, BattleWin);
        return true;
    }

    private void Drop() => currentVo = null;

    /// <summary>A win without a fight (the panel offers none).</summary>
    public bool ScanBoss(Base_dunLevel? row)
    {
        if (row is null || count >= MAXCOUNT) return false;
        Win(row);
        return true;
    }

    /// <summary>The win hand-back of a level-boss fight.</summary>
    public void BattleWin()
    {
        var row = currentVo;
        if (row is null) return;
        currentVo = null;
        ChallengeFight.Done(Drop);
        Win(row);
    }

    private void Win(Base_dunLevel row)
    {
        var list = new List<MixVo>();
        if (row.drops is not null)
            foreach (var d in row.drops)
                if (d is not null && d.Length >= 2) list.Add(new MixVo { gvo = new GoodsVo(d[0], d[1]) });
        ChallengeFight.Pay(list);
        count++;
        mEvent_updateCount?.Invoke();
    }
}
