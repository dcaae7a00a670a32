using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>Which rows a draw may take: all of the level, or only the special ones.</summary>
public enum PrizeType { normal = 0, prc = 1 }

/// <summary>
/// The treasure box: a lottery on "box.json". A single draw costs 100 gems; a ten-draw is free every 22 hours,
/// else two box tickets or 950 gems; when at most one of the first nine draws hit a special row, the tenth is
/// drawn from the special rows.
/// </summary>
public class BoxModRb : Singleton<BoxModRb>
{
    public const int GOOD_ID = G_TYPE_ID.BOX_ID;
    public const int BOX_PRICE = 100;
    public const int BOX10_PRICE = 950;
    public const int BOX10_CD = 79200;
    /// <summary>Toast of a refused paid draw.</summary>
    public const string NO_GEM = "钻石不足";
    /// <summary>Toast of a single draw refused because no row fits the hero's level.</summary>
    public const string NO_ROW = "当前等级没有可开启的宝箱奖励";

    /// <summary>Boxes opened in total (a ten-draw counts 10).</summary>
    public static int boxNums;
    /// <summary>Time from which the next ten-draw is free.</summary>
    public static long box10_cd;
    /// <summary>1 while a free ten-draw waits.</summary>
    public static int free_state;
    /// <summary>Raised after every opening and when the free ten-draw becomes available.</summary>
    public static EventType? mEvent_update;

    /// <summary>Every row, in an order shuffled once per login.</summary>
    public List<BaseRb_box> boxs = new();
    /// <summary>Special hits in the current opening.</summary>
    public int prcNum;
    /// <summary>Draws of the last ten-draw.</summary>
    public int playTimes;

    static BoxModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { boxNums = 0; box10_cd = 0; free_state = 0; mEvent_update = null; }

    /// <summary>At login: the tick, and the rows shuffled.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        var work = cfdata.boxDic.Values.ToList();
        boxs = new List<BaseRb_box>(work.Count);
        while (work.Count > 0)
        {
            int i = Device.Random.Range(0, work.Count);
            boxs.Add(work[i]);
            work.RemoveAt(i);
        }
    }

    public void OnTimer()
    {
        if (free_state != 0 || box10_cd >= TimerModel.NowTime()) return;
        free_state = 1;
        mEvent_update?.Invoke();
    }

    /// <summary>True when some row can be drawn at the hero's level.</summary>
    public bool HasRows() => boxs.Any(r => r.min <= HeroModRb.HeroLv && HeroModRb.HeroLv <= r.max);

    /// <summary>One weighted draw over the rows of the hero's level; null when none fits.</summary>
    public MixVo? PrizeGoods(PrizeType ptype)
    {
        int lv = HeroModRb.HeroLv;
        var cands = boxs.Where(r => r.min <= lv && lv <= r.max && (ptype == PrizeType.normal || r.prc == 1)).ToList();
        if (cands.Count == 0) return null;
        int total = cands.Sum(r => r.pro);
        int rnd = total > 0 ? Device.Random.Range(0, total) : 0;
        int sum = 0;
        BaseRb_box pick = cands[^1];
        foreach (var r in cands)
        {
            sum += r.pro;
            if (sum >= rnd) { pick = r; break; }
        }
        if (pick.prc > 0) prcNum += 1;
        return BoxToVo(pick);
    }

    public MixVo? BoxToVo(BaseRb_box row) => row.type switch
    {
        1 => Equip(NormalEquip(HeroModRb.HeroLv, 5)),
        2 => new MixVo(null, new GoodsVo(row.mid, row.num)),
        _ => Equip(NormalEquip(HeroModRb.HeroLv, 4)),
    };

    private static MixVo? Equip(EquipVo? e) => e is null ? null : new MixVo(e, null);

    /// <summary>A random item of an item level L with level − 10 &lt; L ≤ level, of that colour; null when none.</summary>
    public EquipVo? NormalEquip(int level, int color)
    {
        var cands = cfdata.equipDic.Values.Where(r => level - 10 < r.level && r.level <= level).ToList();
        if (cands.Count == 0) return null;
        var row = cands[Device.Random.Range(0, cands.Count)];
        var vo = new EquipVo(row.typeid) { color = color };
        vo.InitRandom();
        vo.Calculate();
        return vo;
    }

    /// <summary>The single draw for 100 gems; null when refused.</summary>
    public MixVo? OpenPrizeBox_Rb()
    {
        if (!HasRows())
        {
            MessageModel.Show(NO_ROW);
            return null;
        }
        if (!GoodsModRb.Ist.CostGem(BOX_PRICE))
        {
            MessageModel.Show(NO_GEM);
            return null;
        }
        prcNum = 0;
        var vo = PrizeGoods(PrizeType.normal);
        if (vo?.evo is not null) EquipModRb.Ist.AddData(vo.evo);
        else if (vo?.gvo is not null) GoodsModRb.Ist.Add_Data(vo.gvo);
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.box, 1);
        boxNums += 1;
        mEvent_update?.Invoke();
        SD.Ist.SaveGame(null);
        return vo;
    }

    /// <summary>The ten-draw: free once its wait is over, else two tickets or 950 gems; null when refused.</summary>
    public List<MixVo>? OpenPrizeBox5(bool play)
    {
        long now = TimerModel.NowTime();
        if (now < box10_cd)
        {
            if (!GoodsModRb.Ist.UseGoods(GOOD_ID, 2) && !GoodsModRb.Ist.CostGem(BOX10_PRICE))
            {
                MessageModel.Show(NO_GEM);
                return null;
            }
        }
        else
        {
            box10_cd = now + BOX10_CD;
            free_state = 0;
        }
        playTimes = 10;
        boxNums += 10;
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.box, 10);
        prcNum = 0;
        return OpenBoxAddGoods(10);
    }

    /// <summary><paramref name="times"/> draws granted at once.</summary>
    public List<MixVo> OpenBoxAddGoods(int times)
    {
        var list = new List<MixVo>();
        for (int i = 0; i < times; i++)
        {
            MixVo? vo = null;
            if (times == 10 && i == 9 && prcNum <= 1) vo = PrizeGoods(PrizeType.prc);
            vo ??= PrizeGoods(PrizeType.normal);
            if (vo is not null) list.Add(vo);
        }
        GoodsModRb.Ist.Add_List(list);
        EquipModRb.Ist.AddList(list);
        mEvent_update?.Invoke();
        SD.Ist.SaveGame(null);
        return list;
    }
}
