using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The two invading demons.</summary>
public enum BossDragonType { BlueDragon = 1, RedDragon = 2 }

/// <summary>
/// The invading demons: the red demon visits from 22:00 to 10:00 of the game day, the blue one from 10:00 to
/// 22:00; each visit can be beaten once. A challenge costs 50000 gold, paid once the fight has started; a win
/// pays the rolled goods and the dragon gear of the level chosen when the fight began. The buff bought with
/// gold raises the hero's damage against both demons for 12 hours.
/// </summary>
public class BossDragonModRb : Singleton<BossDragonModRb>
{
    /// <summary>Gold a challenge costs.</summary>
    public const int COST_GOLD = 50000;
    /// <summary>Display scale of a demon.</summary>
    public const float SCALE = 2.4f;
    /// <summary>The highest buff level.</summary>
    public const int MAX_BUFF = 10;
    /// <summary>Chosen level of a new game.</summary>
    public const int START_LV = 60;

    /// <summary>Extra damage per buff level, per 10000.</summary>
    public const int BUFF_HURT = 2000;

    public const string NO_GOLD = "金币不足";

    /// <summary>The demon rows of each colour in table order, rebuilt at login.</summary>
    public static List<BaseRb_BossDragon> rd = new(), bd = new();
    /// <summary>Dragon-gear items demon wins have granted, and how many of them were above quality 3.</summary>
    public static int draNum, orgNum;
    /// <summary>Presence, schedule or a chosen level changed.</summary>
    public static EventType? mEvent_update;
    /// <summary>A buff level was bought (the new level).</summary>
    public static EventType<int>? mEvent_updateBuff;

    static BossDragonModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        rd = new();
        bd = new();
        draNum = 0;
        orgNum = 0;
        mEvent_update = null;
        mEvent_updateBuff = null;
    }

    /// <summary>The red demon: next appearance (0 never scheduled), disappearance, present.</summary>
    public long RD_NextRfTime, RD_NextDPTime;
    public bool RD_IsRf;
    /// <summary>The same for the blue demon.</summary>
    public long BD_NextRfTime, BD_NextDPTime;
    public bool BD_IsRf;
    /// <summary>The hero level from which each demon visits: the lowest <c>minlv</c> of its rows.</summary>
    public int rd_MinLevel, bd_MinLevel;
    /// <summary>The chosen demon level of each colour.</summary>
    public int RedMonLv = START_LV, BlueMonLv = START_LV;
    /// <summary>Seconds a bought buff lasts.</summary>
    public int BUFF_TIME = 43200;
    /// <summary>Buff level, 0 to 10, and the second it ends.</summary>
    public int buff_level;
    public long buff_ts;

    /// <summary>The demon being fought and the row its reward comes from (fixed when the fight began); null when none.</summary>
    public BossDragonType? fighting;
    public BaseRb_BossDragon? fightRow;

    /// <summary>At login: the rows of each colour and the schedule tick on the shared one-second timer.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        rd = new();
        bd = new();
        foreach (var r in cfdata.BossDragonDic.Values)
        {
            if (r.type == (int)BossDragonType.RedDragon) rd.Add(r);
            else if (r.type == (int)BossDragonType.BlueDragon) bd.Add(r);
        }
        rd_MinLevel = rd.Count > 0 ? rd.Min(r => r.minlv) : int.MaxValue;
        bd_MinLevel = bd.Count > 0 ? bd.Min(r => r.minlv) : int.MaxValue;
    }

    /// <summary>Each second: appearances, then departures; one update event when anything changed.</summary>
    public void OnTimer()
    {
        long now = TimerModel.NowTime();
        int lv = HeroModRb.HeroLv;
        bool changed = false;
        if ((BD_NextRfTime == 0 || now >= BD_NextRfTime) && lv >= bd_MinLevel)
        {
            BD_IsRf = true;
            CalculateRefreshTime(BossDragonType.BlueDragon);
            changed = true;
        }
        if ((RD_NextRfTime == 0 || now >= RD_NextRfTime) && lv >= rd_MinLevel)
        {
            RD_IsRf = true;
            CalculateRefreshTime(BossDragonType.RedDragon);
            changed = true;
        }
        if (RD_IsRf && RD_NextDPTime < now)
        {
            RD_IsRf = false;
            changed = true;
        }
        if (BD_IsRf && BD_NextDPTime < now)
        {
            BD_IsRf = false;
            changed = true;
        }
        if (changed) mEvent_update?.Invoke();
    }

    /// <summary>The next appearance and the disappearance of one demon, from the game day of now.</summary>
    public void CalculateRefreshTime(BossDragonType type)
    {
        long now = TimerModel.NowTime();
        long today = TimerModel.Today();
        if (type == BossDragonType.RedDragon)
        {
            if (now < today + 79200)
            {
                RD_NextRfTime = today + 79200;
                RD_NextDPTime = today + 36000;
            }
            else
            {
                RD_NextRfTime = today + 165600;
                RD_NextDPTime = today + 122400;
            }
        }
        else if (type == BossDragonType.BlueDragon)
        {
            if (now < today + 36000)
            {
                BD_NextRfTime = today + 36000;
                BD_NextDPTime = today - 7200;
            }
            else
            {
                BD_NextRfTime = today + 122400;
                BD_NextDPTime = today + 79200;
            }
        }
    }

    public bool IsRf(BossDragonType type) => type == BossDragonType.RedDragon ? RD_IsRf : type == BossDragonType.BlueDragon && BD_IsRf;

    public int MinLevel(BossDragonType type) => type == BossDragonType.RedDragon ? rd_MinLevel : bd_MinLevel;

    public int MonLv(BossDragonType type) => type == BossDragonType.RedDragon ? RedMonLv : BlueMonLv;

    /// <summary>A fight against this demon is on the battlefield now (not lost, not replaced, not yet won).</summary>
    public bool InFight(BossDragonType type)
        => fighting == type && ChallengeFight.Running && MonModRb.Ist.state == StageState.Special
           && MonoMgr.Ist.list.Exists(u => u.type == Kind(type));

    private static MONSTER_TYPE Kind(BossDragonType type) => type == BossDragonType.RedDragon ? MONSTER_TYPE.reddragon : MONSTER_TYPE.bluedragon;

    public const string BUSY = "战斗进行中，请稍后再挑战";

    /// <summary>A demon fight is on the battlefield, or the hero lies waiting for his revive.</summary>
    public bool Busy()
        => InFight(BossDragonType.RedDragon) || InFight(BossDragonType.BlueDragon)
           || MonoMgr.Ist.GetData(MonoMgr.HERO_ID) is { hp: <= 0 };

    /// <summary>
    /// Starts a demon fight; every refusal says why and takes nothing. The gold is paid once the fight has
    /// started. While a demon fight runs or the hero waits for his revive, any challenge is refused.
    /// </summary>
    public bool BeginChallenge(BossDragonType type)
    {
        if (Busy()) return ChallengeFight.Refuse(BUSY);
        if (GoodsModRb.Ist.gold < COST_GOLD) return ChallengeFight.Refuse(NO_GOLD);
        if (type != BossDragonType.BlueDragon && type != BossDragonType.RedDragon) return false;
        if (HeroModRb.HeroLv < MinLevel(type)) return ChallengeFight.Refuse("英雄等级至少为" + MinLevel(type).ToString(CultureInfo.InvariantCulture));
        if (!IsRf(type)) return ChallengeFight.Refuse("怪物尚未刷新");
        var row = GetRbDg(MonLv(type), type, false);
        if (row is null) return ChallengeFight.Refuse("怪物不存在");
        if (DragonModRb.Ist.CellNum < row.purple)
        {
            Alert.mEvent_onclick += AskClear;
            Alert.Show("请先清理背包，至少要预留" + row.purple.ToString(CultureInfo.InvariantCulture) + "个位置，现在立即前往背包清理？", "确定", "取消");
            return false;
        }
        Enter(type, row);
        GoodsModRb.Ist.CostGold(COST_GOLD);
        return true;
    }

    private static void AskClear(AlertType answer)
    {
        if (answer == AlertType.yes) DragonConKx.Ist.OpenPViewDragon();
    }

    /// <summary>The demon: twice the standard HP of its power.</summary>
    public static MonVo Enemy(BossDragonType type, BaseRb_BossDragon row)
    {
        var mon = ChallengeFight.Enemy(Kind(type), row.pow, row.body, SCALE);
        mon.mhp *= 2;
        return mon;
    }

    private void Enter(BossDragonType type, BaseRb_BossDragon row)
    {
        fighting = type;
        fightRow = row;
        ChallengeFight.Enter(Enemy(type, row), Drop, () => Win(type));
    }

    /// <summary>A demon fight is built: while the buff lasts the hero deals its extra damage in that fight.</summary>
    public static void Arm(MonoVo hero)
    {
        long now = TimerModel.NowTime();
        var m = Ist;
        if (now < m.buff_ts) hero.hurt_add += m.buff_level * BUFF_HURT;
    }

    /// <summary>Another special fight took this one's place.</summary>
    private void Drop()
    {
        fighting = null;
        fightRow = null;
    }

    /// <summary>The first row of that colour, in table order, whose range holds the level.</summary>
    public static BaseRb_BossDragon? GetRbDg(int level, BossDragonType type, bool default_data)
    {
        var rows = type == BossDragonType.RedDragon ? rd : type == BossDragonType.BlueDragon ? bd : null;
        var hit = rows?.FirstOrDefault(r => r.minlv <= level && level <= r.maxlv);
        if (hit is not null) return hit;
        if (!default_data) return null;
        Device.Log.Info("找不到符合条件的龙BOSS");
        return new BaseRb_BossDragon();
    }

    public void RedBattleWin() => Win(BossDragonType.RedDragon);

    public void BlueBattleWin() => Win(BossDragonType.BlueDragon);

    /// <summary>The win hand-back: the demon leaves until its next visit and the reward of the fight's row is paid.</summary>
    private void Win(BossDragonType type)
    {
        if (fighting != type) return;
        var row = fightRow;
        Drop();
        ChallengeFight.Done(Drop);
        if (type == BossDragonType.RedDragon) RD_IsRf = false;
        else BD_IsRf = false;
        ChallengeFight.Pay(Reward(row ?? GetRbDg(MonLv(type), type, true)!));
        mEvent_update?.Invoke();
    }

    /// <summary>Builds, grants and shows the reward of a demon of that colour and chosen level.</summary>
    public static void GetReward(BossDragonType type, int monLv) => ChallengeFight.Pay(Reward(GetRbDg(monLv, type, true)!));

    /// <summary>
    /// A win's reward: each drop its roll hits, then the row's dragon-gear items (blue gear for the blue demon,
    /// red for the red). The first gear item ever granted, and the sixth when at most one of the first five was
    /// above quality 3, is of quality 4 at level 1. An item for which the gear bag has no free place is not made
    /// and not counted.
    /// </summary>
    public static List<MixVo> Reward(BaseRb_BossDragon row)
    {
        var list = new List<MixVo>();
        if (row.drop is not null)
        {
            foreach (var d in row.drop)
            {
                if (d is null || d.Length < 4) continue;
                if (Device.Random.Range(0, 10000) >= d[0]) continue;
                list.Add(new MixVo { gvo = new GoodsVo(d[1], Device.Random.Range(d[2], d[3] + 1)) });
            }
        }
        var dm = DragonModRb.Ist;
        int free = dm.CellNum;
        for (int i = 0; i < row.purple; i++)
        {
            if (i >= free)
            {
                MessageModel.Show(DragonModRb.BAG_SHORT);
                break;
            }
            var vo = row.type == (int)BossDragonType.BlueDragon ? dm.RandDragonBlue() : dm.RandDragonRed();
            if (vo is null) break;
            if (draNum == 0 || (draNum == 5 && orgNum <= 1)) vo.Config(vo.type, 4, 1);
            draNum++;
            if (vo.qua > 3) orgNum++;
            list.Add(new MixVo { dvo = vo });
        }
        return list;
    }

    /// <summary>Buys the next buff level: a bought buff runs 12 hours; a purchase while it runs keeps its end.</summary>
    public void BuffUpLevel()
    {
        if (buff_level >= MAX_BUFF) return;
        if (!GoodsModRb.Ist.CostGold(GetBuffGold(buff_level + 1)))
        {
            MessageModel.Show(NO_GOLD);
            return;
        }
        buff_level++;
        long now = TimerModel.NowTime();
        if (buff_ts < now) buff_ts = now + BUFF_TIME;
        mEvent_updateBuff?.Invoke(buff_level);
    }

    /// <summary>The price of buff level <paramref name="level"/> (1 to 10), else 0.</summary>
    public static int GetBuffGold(int level) => level >= 1 && level <= MAX_BUFF ? level * 50000 + 50000 : 0;

    /// <summary>The shown damage bonus of a buff level, in percent.</summary>
    public static int GetBuffHurt(int level) => level * 20;

    public void SetRedMonLv(int lv)
    {
        RedMonLv = lv;
        mEvent_update?.Invoke();
    }

    public void SetBlueMonLv(int lv)
    {
        BlueMonLv = lv;
        mEvent_update?.Invoke();
    }

    /// <summary>Makes that demon present at once when the hero has its level; the schedule is untouched.</summary>
    public bool Flash_Dragon(BossDragonType type)
    {
        if (HeroModRb.HeroLv < MinLevel(type)) return false;
        if (type == BossDragonType.RedDragon) RD_IsRf = true;
        else if (type == BossDragonType.BlueDragon) BD_IsRf = true;
        else return false;
        return true;
    }

    public void Disappear_Dragon(BossDragonType type)
    {
        if (type == BossDragonType.RedDragon) RD_IsRf = false;
        else if (type == BossDragonType.BlueDragon) BD_IsRf = false;
    }

    /// <summary>The chooser's rows of a colour: those whose level the hero has reached, in table order.</summary>
    public static List<BaseRb_BossDragon> Choices(BossDragonType type)
        => (type == BossDragonType.RedDragon ? rd : bd).Where(r => r.lv <= HeroModRb.HeroLv).ToList();
}
