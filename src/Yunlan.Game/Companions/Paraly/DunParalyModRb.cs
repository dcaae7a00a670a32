using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly-boss dungeon: a weekly ladder of 16 bosses fought in order, 60 s a fight, the damage dealt staying on
/// the boss from one attempt to the next. Five attempts at most, one back every four hours; every attempt pays
/// paraly items and the paraly material by the share of the boss's HP it took, a kill moves to the next boss.
/// </summary>
public class DunParalyModRb : Singleton<DunParalyModRb>
{
    public const int MAX_LEVEL = 16;
    public const int MAX_NUM = 5;
    public const int CD_TIME = 14400;
    public const int DUN_TIME = 60;
    /// <summary>Cycle length.</summary>
    public const int WEEK = 604800;
    /// <summary>Figure scale of a paraly boss.</summary>
    public const float SCALE = 2f;
    public const string WIN_TITLE = "挑战成功", END_TITLE = "挑战结束";

    /// <summary>Bosses killed in this cycle; the current boss is row <see cref="dunLevel"/> + 1.</summary>
    public int dunLevel;
    /// <summary>Damage already dealt to the current boss.</summary>
    public long cut_hp;
    /// <summary>The current boss's full HP as of the last challenge; 0 before it and after a kill.</summary>
    public long max_hp;
    /// <summary>Time of the next weekly reset; 0 in a new game.</summary>
    public long ts;
    /// <summary>Time the next attempt comes back; 0 in a new game.</summary>
    public long tn;
    /// <summary>Attempts left.</summary>
    public int num;
    public BaseRb_dun_paraly? currentVo;
    public int oldNum;
    /// <summary>A challenge entered and not yet ended.</summary>
    public bool fighting;

    /// <summary>Anything the panel shows changed.</summary>
    public static EventType? mEvent_update;
    /// <summary>The attempts became full or stopped being full (the new count).</summary>
    public static EventType<int>? mEvent_updateNum;

    static DunParalyModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null;
        mEvent_updateNum = null;
    }

    public static BaseRb_dun_paraly? GetBasic(int id, bool default_data)
    {
        if (cfdata.dun_paralyDic.TryGetValue(id, out var r)) return r;
        return default_data ? new BaseRb_dun_paraly { id = id } : null;
    }

    /// <summary>At login, after the save: the one-second tick and the current boss.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        currentVo = GetBasic(dunLevel + 1, false);
    }

    /// <summary>Each second from hero level 80: the weekly reset, else one attempt back when due.</summary>
    public void OnTimer()
    {
        if (HeroModRb.HeroLv < OpenModRb.paraly_lv) return;
        long now = TimerModel.NowTime();
        long today = TimerModel.Today();
        if (today >= ts)
        {
            dunLevel = 0;
            cut_hp = 0;
            currentVo = GetBasic(1, false);
            ts = today + WEEK;
            mEvent_update?.Invoke();
        }
        else if (now >= tn)
        {
            if (num >= MAX_NUM) tn = now + CD_TIME;
            else
            {
                num++;
                tn += CD_TIME;
                mEvent_update?.Invoke();
            }
        }
        if (num != oldNum && dunLevel < MAX_LEVEL)
        {
            if (num == MAX_NUM || oldNum == MAX_NUM) mEvent_updateNum?.Invoke(num);
            oldNum = num;
        }
    }

    /// <summary>The enemy of the current boss: ten times its HP, half its dodge, with the damage already dealt.</summary>
    public MonVo Enemy(BaseRb_dun_paraly row)
    {
        var mon = ChallengeFight.Enemy(MONSTER_TYPE.dun_paraly, row.pow, row.icon, SCALE, row.name, cut_hp, DUN_TIME);
        mon.mhp *= 10;
        mon.dge /= 2;
        return mon;
    }

    /// <summary>Starts a challenge of the current boss; the attempt is spent when it ends.</summary>
    public bool IntoDungeon()
    {
        if (num <= 0) return ChallengeFight.Refuse("挑战次数不足");
        if (dunLevel + 1 > MAX_LEVEL)
        {
            Alert.Show("所有BOSS已被击杀！");
            return false;
        }
        currentVo = GetBasic(dunLevel + 1, false);
        if (currentVo is null) return ChallengeFight.Refuse("副本尚未配置");
        var mon = Enemy(currentVo);
        max_hp = mon.mhp;
        fighting = true;
        ChallengeFight.Enter(mon, Drop, BattleWin, BattleFail);
        return true;
    }

    /// <summary>Another special fight took this one's place: it costs nothing and keeps no damage.</summary>
    private void Drop() => fighting = false;

    /// <summary>The boss died: the kill's reward by the HP it still had, and the next boss.</summary>
    public void BattleWin()
    {
        if (!fighting || num <= 0 || currentVo is null) return;
        fighting = false;
        ChallengeFight.Done(Drop);
        float share = max_hp <= 0 ? 0f : (float)((float)(max_hp - cut_hp) / (float)max_hp);
        var list = UpReward(currentVo, share);
        ChallengeFight.Pay(list, false);
        Reward.Show(WIN_TITLE, list, "", "确定", "");
        dunLevel++;
        cut_hp = 0;
        max_hp = 0;
        num--;
        currentVo = GetBasic(dunLevel + 1, false);
        mEvent_update?.Invoke();
        SD.Ist.SaveNow();
    }

    /// <summary>The hero fell or the time ran out with <paramref name="hp"/> left on the boss: the damage stays, the attempt pays its share.</summary>
    public void BattleFail(long hp)
    {
        if (!fighting || num <= 0 || currentVo is null) return;
        fighting = false;
        ChallengeFight.Done(Drop);
        num--;
        float share = max_hp <= 0 ? 0f : (float)((float)(max_hp - hp - cut_hp) / (float)max_hp);
        cut_hp = max_hp - hp;
        var list = EndReward(currentVo, share);
        ChallengeFight.Pay(list, false);
        Reward.Show(END_TITLE, list, "", "确定", "");
        mEvent_update?.Invoke();
        SD.Ist.SaveNow();
    }

    public static List<MixVo> UpReward(BaseRb_dun_paraly dun, float per) => Rewards(dun.fnum4, dun, per);

    public static List<MixVo> EndReward(BaseRb_dun_paraly dun, float per) => Rewards(dun.fnum3, dun, per);

    /// <summary><paramref name="items"/> paraly drops, then the material: the fixed part and the share's part.</summary>
    private static List<MixVo> Rewards(int items, BaseRb_dun_paraly dun, float per)
    {
        var list = new List<MixVo>();
        for (int i = 0; i < items; i++) list.Add(new MixVo { plvo = ParalyModRb.DropParaly() });
        long n = dun.fnum1 + FMath.RoundToInt((float)(dun.fnum2 * per));
        if (n > 0) list.Add(new MixVo { gvo = new GoodsVo(G_TYPE_ID.PAR_ID, (int)n) });
        return list;
    }
}
