using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The trial tower: 499 floors, each a fight against a "塔灵" of the floor's power from the floor's hero level.
/// The first clear of a floor pays credit, gems and rolled goods and offers the next floor at once; from the
/// fifth floor cleared the tower may be swept once a game day for the credit and goods of the highest floor cleared.
/// </summary>
public class TowerModRb : Singleton<TowerModRb>
{
    /// <summary>The highest floor.</summary>
    public const int MAX_TOWER_LV = GD.MAX_TOWER_LV;
    /// <summary>Floors cleared from which the daily sweep opens.</summary>
    public const int SCAN_FLOOR = 5;
    /// <summary>From this floor, every fifth cleared floor goes to the server's event log.</summary>
    public const int LOG_FLOOR = 100;
    public const string MON_NAME = "塔灵";
    public const float SCALE = 1.5f;

    /// <summary>Floor, sweep or day changed.</summary>
    public static EventType? mEvent_update;

    static TowerModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_update = null; }

    /// <summary>The enemy of the floor in progress.</summary>
    public MonVo mon = new();
    /// <summary>Highest floor cleared, 0 to 499.</summary>
    public int dunLevel;
    /// <summary>1 once swept this game day.</summary>
    public int scaned;
    /// <summary>Game-day stamp of the last daily reset.</summary>
    public long ts;
    /// <summary>A floor fight was entered and not handed back yet.</summary>
    public bool fighting;

    /// <summary>At login: the daily tick on the shared one-second timer (the model ticks from the start of a game on).</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    public static BaseRb_tower? GetRbDg(int id, bool default_data)
    {
        if (cfdata.TowerDic.TryGetValue(id, out var r)) return r;
        return default_data ? new BaseRb_tower { id = id } : null;
    }

    /// <summary>Each second: a new game day opens the sweep again.</summary>
    public void OnTimer()
    {
        long today = TimerModel.Today();
        if (ts >= today) return;
        scaned = 0;
        ts = today;
        mEvent_update?.Invoke();
    }

    /// <summary>Starts the fight of the next floor; refused at the top ("已经达到最高层数！") and below the floor's level ("等级不足").</summary>
    public bool EnterDungeon()
    {
        var row = GetRbDg(dunLevel + 1, false);
        if (dunLevel + 1 > MAX_TOWER_LV || row is null)
        {
            Alert.Show("已经达到最高层数！");
            return false;
        }
        if (HeroModRb.HeroLv < row.lv) return ChallengeFight.Refuse("等级不足");
        InitMonData_Rb(row);
        fighting = true;
        ChallengeFight.Enter(mon, Drop, BattleWin);
        return true;
    }

    /// <summary>Another special fight took this one's place.</summary>
    private void Drop() => fighting = false;

    /// <summary>The floor's enemy: the standard profile of its power, the tower kind, a random figure.</summary>
    public void InitMonData_Rb(BaseRb_tower row)
        => mon = ChallengeFight.Enemy(MONSTER_TYPE.tower, row.pow, Device.Random.Range(1, 6), SCALE, MON_NAME);

    /// <summary>Credit and gems (always both), then each drop its roll hits; a preview takes every possible drop at its middle count.</summary>
    public List<MixVo> NewUpReward(BaseRb_tower row, bool preview)
    {
        var list = new List<MixVo>
        {
            new() { gvo = new GoodsVo(G_TYPE_ID.CRED_ID, row.c1) },
            new() { gvo = new GoodsVo(G_TYPE_ID.GEM_ID, row.gem1) },
        };
        Roll(list, row.drops1, preview);
        return list;
    }

    /// <summary>The sweep's credit and drops; empty while fewer than five floors are cleared.</summary>
    public List<MixVo> ScanReward(BaseRb_tower row, bool preview)
    {
        var list = new List<MixVo>();
        if (dunLevel < SCAN_FLOOR) return list;
        list.Add(new MixVo { gvo = new GoodsVo(G_TYPE_ID.CRED_ID, row.c2) });
        Roll(list, row.drops2, preview);
        return list;
    }

    private static void Roll(List<MixVo> list, int[][]? drops, bool preview)
    {
        if (drops is null) return;
        foreach (var d in drops)
        {
            if (d is null || d.Length < 4) continue;
            if (preview ? d[0] <= 0 : Device.Random.Range(0, 10000) >= d[0]) continue;
            int n = preview ? (d[2] + d[3]) / 2 : Device.Random.Range(d[2], d[3] + 1);
            list.Add(new MixVo { gvo = new GoodsVo(d[1], n) });
        }
    }

    /// <summary>Five floors cleared and not swept today.</summary>
    public bool CheckScan() => dunLevel >= SCAN_FLOOR && scaned == 0;

    /// <summary>The daily sweep: the credit and goods of the highest floor cleared, without a fight.</summary>
    public void Scan()
    {
        if (!CheckScan()) return;
        scaned = 1;
        var list = ScanReward(GetRbDg(dunLevel, true)!, false);
        GoodsModRb.Ist.Add_List(list);
        Reward.Show("扫荡成功", list, "", "确定", "");
        mEvent_update?.Invoke();
        SD.Ist.SaveNow();
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.tower, 1);
    }

    /// <summary>The win hand-back of a floor: the floor counts, its first-clear reward is paid and the next floor is offered.</summary>
    public void BattleWin()
    {
        if (!fighting) return;
        fighting = false;
        ChallengeFight.Done(Drop);
        if (dunLevel >= MAX_TOWER_LV) return;
        dunLevel++;
        var list = NewUpReward(GetRbDg(dunLevel, true)!, false);
        GoodsModRb.Ist.Add_List(list);
        var pop = TowerReward.Show("挑战成功", list, "", "继续挑战", "退出");
        if (pop is not null) pop.mEvent_onclick += OnNext;
        if (dunLevel >= LOG_FLOOR && dunLevel % 5 == 0) Alog.Logger(LOG_TYPE.tower, dunLevel, "");
        mEvent_update?.Invoke();
        SD.Ist.SaveNow();
    }

    /// <summary>The pop-up's confirm: the next floor.</summary>
    private void OnNext() => EnterDungeon();

    /// <summary>Power of the next floor (0 past the top).</summary>
    public int PowerShow() => GetRbDg(dunLevel + 1, true)!.pow;
}
