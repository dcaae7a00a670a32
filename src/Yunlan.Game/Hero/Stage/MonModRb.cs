using System.Text;
using Yunlan.Game.Items;

using Timer = Yunlan.Game.Core.Timer;

namespace Yunlan.Game.Hero;

/// <summary>Where the stage's fight loop stands.</summary>
public enum StageState
{
    /// <summary>Ordinary monsters.</summary>
    Monsters = 0,
    /// <summary>The stage boss comes once the current monster has died.</summary>
    BossNext = 1,
    /// <summary>The stage boss fights.</summary>
    BossFight = 2,
    /// <summary>A special fight of another feature.</summary>
    Special = 3,
}

/// <summary>
/// The stage model: the hero's place in the endless series of stages and the fight loop that runs whenever
/// nothing else is fought. It chooses the next enemy, advances the stage when the stage boss falls, pays the
/// experience, gold and drops of the time that has passed, and hands special fights back to their features.
/// </summary>
public class MonModRb : Singleton<MonModRb>
{
    /// <summary>Seconds of income paid with a stage-boss reward.</summary>
    public const int BONUS = 120;
    /// <summary>Base offline cap in seconds (4 hours).</summary>
    public const int MAX_TIME = 14400;
    /// <summary>The most the advert buff can add to the offline cap (24 hours).</summary>
    public const int EX_MAX_TIME = 86400;
    /// <summary>Seconds of offline cap added per advert.</summary>
    public const int EX_AD_TIME = 3600;
    /// <summary>The last stage whose boss can be passed.</summary>
    public const int LAST_PASS = 7499;
    /// <summary>Payments of this many seconds or more go through the offline reward.</summary>
    public const int OFF_TIME = 180;

    /// <summary>Extra seconds added to the offline cap (the advert buff raises it).</summary>
    public static int ex_maxtime;
    /// <summary>The stage, the rates, the loop state or the auto-boss switch changed.</summary>
    public static EventType? mEvent_changeData;
    /// <summary>The stage advanced.</summary>
    public static EventType? mEvent_nextStage;

    static MonModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        ex_maxtime = 0;
        mEvent_changeData = null;
        mEvent_nextStage = null;
    }

    /// <summary>Current stage, from 1.</summary>
    public int lv;
    /// <summary>The stage row that covers <see cref="lv"/> (an all-zero row when none does).</summary>
    public BaseRb_stage data;
    /// <summary>Hero experience per minute at the current stage.</summary>
    public int exp;
    /// <summary>Gold per minute at the current stage.</summary>
    public int gold;
    /// <summary>Game-clock second up to which income has been paid; 0 = not yet stamped.</summary>
    public long ts;
    /// <summary>Idle seconds carried towards the next drop cycle.</summary>
    public long dropcd;
    /// <summary>Seconds of lucky time left; drop cycles inside it count five times.</summary>
    public long lucky;
    /// <summary>Kept in the save and restored.</summary>
    public long luckts;
    /// <summary>The one list every drop roll refills.</summary>
    public readonly List<MixVo> droplist;
    /// <summary>Where the fight loop stands: ordinary monsters, the stage boss next, its fight, or a special fight.</summary>
    public StageState state;
    /// <summary>The automatic boss challenge (player toggle).</summary>
    public bool autoToBoss;
    /// <summary>The pending delay that starts the next fight.</summary>
    public Timer? monTimer;

    // What an online payment could not pay in whole units yet, in 1/60 of a unit: the next payment adds it,
    // so the experience and gold paid online add up to rate x time. Not saved.
    private long expRest;
    private long goldRest;

    public MonModRb()
    {
        lv = 0;
        data = new BaseRb_stage();
        exp = 0;
        gold = 0;
        dropcd = 0;
        droplist = new List<MixVo>();
        Config(1);
    }

    // ---- stage and rates ----

    /// <summary>Stands on stage <paramref name="_lv"/>: its row and both per-minute rates.</summary>
    public void Config(int _lv)
    {
        lv = _lv;
        data = GetRbDg(lv, true)!;
        unchecked
        {
            exp = data.exp + data.exp_up * (lv - data.start);
            gold = data.gold + data.gold_up * (lv - data.start);
        }
    }

    /// <summary>The first row, in file order, whose range holds <paramref name="lv"/>; otherwise an all-zero row or null.</summary>
    public static BaseRb_stage? GetRbDg(int lv, bool default_data)
    {
        var list = cfdata.stageList;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.start <= lv && lv <= r.end) return r;
        }
        return default_data ? new BaseRb_stage() : null;
    }

    /// <summary>Enemy power of the current stage.</summary>
    public long StagePower()
    {
        unchecked { return data.diff + data.grow * (lv - data.start); }
    }

    /// <summary>True when the current stage boss may not be passed: the last stage, or a row level far above the hero.</summary>
    public bool MaxLevel()
    {
        if (lv > LAST_PASS) return true;
        return data.lv >= 60 && data.lv >= HeroModRb.HeroLv + 10;
    }

    /// <summary>An ordinary monster at three quarters of the stage power.</summary>
    public MonVo NewMonster()
    {
        var vo = new MonVo { type = MONSTER_TYPE.normal, name = "小怪物", isScale = 1f };
        vo.InitPower(StagePower() * 3 / 4);
        return vo;
    }

    /// <summary>The stage boss at the full stage power.</summary>
    public MonVo NewBoss()
    {
        var vo = new MonVo { type = MONSTER_TYPE.pass, name = "BOSS", isScale = 1.5f };
        vo.InitPower(StagePower());
        return vo;
    }

    // ---- the fight loop ----

    private void Start(MonVo vo)
    {
        TimerModel.ClearDelay(monTimer);
        monTimer = null;
        BattleModRb.Ist.Init_Battle_Pve(vo);
    }

    /// <summary>Starts the next fight of the loop.</summary>
    public void AutoBoss()
    {
        switch (state)
        {
            case StageState.Monsters:
                Start(NewMonster());
                break;
            case StageState.BossNext:
                state = StageState.BossFight;
                Start(NewBoss());
                mEvent_changeData?.Invoke();
                break;
            default:
                state = StageState.Monsters;
                Start(NewMonster());
                if (autoToBoss && !MaxLevel()) state = StageState.BossNext;
                mEvent_changeData?.Invoke();
                break;
        }
    }

    /// <summary>The boss button: the stage boss comes once the current monster has died.</summary>
    public void BossBattle()
    {
        if (MaxLevel())
        {
            ChangeAuto(false);
            mEvent_changeData?.Invoke();
            MessageModel.Show("已经达到关卡上限");
            return;
        }
        state = StageState.BossNext;
        mEvent_changeData?.Invoke();
    }

    /// <summary>The automatic boss challenge toggle.</summary>
    public void ChangeAuto(bool val)
    {
        autoToBoss = val;
        if (val && state == StageState.Monsters && !MaxLevel()) state = StageState.BossNext;
        mEvent_changeData?.Invoke();
    }

    /// <summary>Starts a special fight of another feature; its victory goes back to that feature.</summary>
    public void EnterDungeon(MonVo vo)
    {
        TimerModel.ClearDelay(monTimer);
        monTimer = null;
        state = StageState.Special;
        BattleModRb.Ist.Init_Battle_Pve(vo);
    }

    /// <summary>A fight against another player's hero (<paramref name="name"/>, <paramref name="hero"/>).</summary>
    public void BattlePlayer(string name, HeroVo hero, int pktype)
    {
        TimerModel.ClearDelay(monTimer);
        monTimer = null;
        BattleModRb.Ist.Init_Battle_pvp(name, hero, pktype);
    }

    /// <summary>The last enemy of a fight died: the stage's own victory, or the special fight's hand-back; the loop resumes a second later.</summary>
    public void Killed(MONSTER_TYPE type)
    {
        switch (type)
        {
            case MONSTER_TYPE.pass:
                if (!MaxLevel())
                {
                    Next_Level_Rb();
                    var list = MonDrop.Drop(data.lv);
                    MessageModel.Show("闯关成功！");
                    GoodsModRb.Ist.Add_List(list);
                    EquipModRb.Ist.AddList(list);
                }
                else
                {
                    Get_Reward();
                }
                break;
            case MONSTER_TYPE.normal: Get_Reward(); break;
            default: ChallengeFight.HandBack(type); break;
        }
        TimerModel.ClearDelay(monTimer);
        monTimer = TimerModel.Delay(1000);
        monTimer.Event_Time += MonRelive;
    }

    /// <summary>One second after a victory: pays the income due and starts the next fight.</summary>
    public void MonRelive()
    {
        monTimer = null;
        Get_Reward();
        AutoBoss();
    }

    /// <summary>Advances one stage.</summary>
    public void Next_Level_Rb()
    {
        Config(lv + 1);
        mEvent_changeData?.Invoke();
        mEvent_nextStage?.Invoke();
        if (lv >= 100 && lv % 5 == 0) Alog.Logger(LOG_TYPE.lv, lv, "");
        // Whoever counts stages (the stage tasks) follows the stage reached.
        foreach (var report in BattleReports.Stages) report(lv);
    }

    /// <summary>A new game: income counts from now, so its first login pays nothing.</summary>
    public void NewGame_Init() => ts = TimerModel.NowTime();

    // ---- income ----

    /// <summary>Pays the income due since <see cref="ts"/>: online for a short interval, as the offline reward from three minutes on.</summary>
    public void Get_Reward()
    {
        long now = TimerModel.NowTime();
        if (ts == 0)
        {
            ts = now;
            mEvent_changeData?.Invoke();
            return;
        }
        int elapsed = unchecked((int)(now - ts));
        int gate = exp == 0 ? 0 : 60 / exp;
        if (gate >= elapsed) return;

        int cap = ex_maxtime + MAX_TIME;
        int t = Math.Min(elapsed, cap);
        long oldTs = ts;
        ts = now;
        if (t < OFF_TIME)
        {
            RewardData_Rb(t);
        }
        else
        {
            long end = IncomeBuff.Ends;
            float buffTs;
            if (end >= now) buffTs = 0.5f * t;
            else if (end <= oldTs) buffTs = 0f;
            else buffTs = 0.5f * (float)Math.Min(end - oldTs, t);
            var list = OffReward(t, buffTs);
            OffConKx.Ist.OpenPViewOff(t, list);
        }
        mEvent_changeData?.Invoke();
    }

    /// <summary>Online payment for <paramref name="t"/> seconds at the current rates, reported as a system line.</summary>
    public void RewardData_Rb(int t)
    {
        long expDue = (long)t * exp + expRest;
        long goldDue = (long)t * gold + goldRest;
        long expWhole = expDue / 60, goldWhole = goldDue / 60;
        expRest = expDue - expWhole * 60;
        goldRest = goldDue - goldWhole * 60;

        float rate = IncomeBuff.Rate;
        long e = FMath.RoundToInt(rate * (float)expWhole);
        long g = FMath.RoundToInt(rate * (float)goldWhole);
        var drops = DropGoods(t);

        HeroModRb.Ist.data.AddExp(e);
        GoodsModRb.Ist.AddGold(g);
        GoodsModRb.Ist.Add_List(drops);

        var sb = new StringBuilder();
        sb.Append(string.Format(CultureInfo.InvariantCulture, "经验+{0}，金币+{1}", e, g));
        foreach (var d in drops) sb.Append(string.Format(CultureInfo.InvariantCulture, "，{0}", d.Name));
        MessageModel.SystemShow(sb.ToString());
    }

    /// <summary>
    /// Offline payment for <paramref name="t"/> seconds, the buff seconds adding experience and gold but no drop
    /// time. Gold and experience are paid directly; the drops go through the goods bag. The list shows all three.
    /// </summary>
    public List<MixVo> OffReward(int t, float buffTs)
    {
        float secs = (float)t + buffTs;
        long e = FMath.RoundToInt(secs * (float)exp / 60f);
        long g = FMath.RoundToInt(secs * (float)gold / 60f);
        var result = new List<MixVo>();
        if (g > 0) result.Add(new MixVo { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, (int)g) });
        result.Add(new MixVo { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, (int)e) });
        var drops = DropGoods(t);
        result.AddRange(drops);

        HeroModRb.Ist.data.AddExp(e);
        GoodsModRb.Ist.AddGold(g);
        GoodsModRb.Ist.Add_List(drops);
        return result;
    }

    // ---- drops ----

    /// <summary>The drop cycles of <paramref name="time"/> idle seconds; returns the shared <see cref="droplist"/>.</summary>
    public List<MixVo> DropGoods(long time)
    {
        droplist.Clear();
        dropcd += time;
        long dcd = data.dcd;
        if (dropcd < dcd) return droplist;
        long num = 0;
        if (dcd != 0)
        {
            num = dropcd / dcd;
            dropcd %= dcd;
        }
        if (lucky > 0)
        {
            long k = dcd == 0 ? 0 : lucky / dcd;
            if (k < num)
            {
                num += 4 * k;
                lucky = 0;
            }
            else
            {
                lucky -= num * dcd;
                num *= 5;
            }
        }
        Drops(num);
        return droplist;
    }

    /// <summary>Rolls <paramref name="num"/> drop cycles of the stage's drop table into <see cref="droplist"/>.</summary>
    public void Drops(long num)
    {
        var table = data.drops;
        if (table is null) return;
        foreach (var entry in table)
        {
            if (entry is null || entry.Length < 2) continue;
            long x = num * entry[0];
            long count = x / 10000;
            if (Device.Random.Range(0, 10000) < x % 10000) count++;
            if (count <= 0) continue;
            if (count >= 10) count = FMath.RoundToInt(Device.Random.Range(0.8f, 1.2f) * (float)count);
            AddGoods(entry[1], FMath.Clamp32(count));
        }
    }

    /// <summary>Adds goods to <see cref="droplist"/>, joining an entry of the same id.</summary>
    public void AddGoods(int id, int num)
    {
        if (id <= 0 || num <= 0) return;
        foreach (var m in droplist)
        {
            if (m.gvo is not null && m.gvo.id == id)
            {
                m.gvo.AddNum(num);
                return;
            }
        }
        droplist.Add(new MixVo { gvo = new GoodsVo(id, num) });
    }
}
