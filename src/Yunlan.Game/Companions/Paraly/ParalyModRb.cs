using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly items: worn and bag items in one list in order of arrival (an item taken off or replaced moves to
/// the end). At most one item per type is worn; the bag holds 90 (grants are never refused, the bag screen shows
/// the first 90). Three items of one type and quality merge into one of the next quality.
/// </summary>
public class ParalyModRb : Singleton<ParalyModRb>
{
    /// <summary>Bag capacity (worn items do not count).</summary>
    public int MaxNum = 90;

    public List<ParalyVo> list = new();

    /// <summary>The list or the worn set changed.</summary>
    public static EventType? mEvent_updateList;
    /// <summary>One item changed.</summary>
    public static EventType<ParalyVo>? mEvent_updateVo;
    /// <summary>The worn set or a worn item's attributes changed; the hero recomputes.</summary>
    public static EventType? mEvent_ParalyChange;

    /// <summary>The two events as the item views follow them.</summary>
    public static readonly ModelEvent<EventType> ListChanged = new(h => mEvent_updateList += h, h => mEvent_updateList -= h);
    public static readonly ModelEvent<EventType<ParalyVo>> VoChanged = new(h => mEvent_updateVo += h, h => mEvent_updateVo -= h);

    /// <summary>The most automatic merges one merge-all makes.</summary>
    public const int MAX_AUTO = 100;

    static ParalyModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateList = null;
        mEvent_updateVo = null;
        mEvent_ParalyChange = null;
    }

    public void Init() { }

    public static BaseRb_paraly? GetRbDg(int type, int qua, bool default_data)
    {
        if (cfdata.paralyDic.TryGetValue(cfdata.TextKey(type, qua), out var r)) return r;
        return default_data ? new BaseRb_paraly { type = type, qua = qua } : null;
    }

    public static BaseRb_paraly_lv? GetLvBasic(int id, bool default_data)
    {
        if (cfdata.paralyLvDic.TryGetValue(id, out var r)) return r;
        return default_data ? new BaseRb_paraly_lv { id = id } : null;
    }

    /// <summary>True when the item's type has a row for the next quality.</summary>
    public static bool HasNext(ParalyVo vo) => GetRbDg(vo.type, vo.qua + 1, false) is not null;

    public void SetData(List<ParalyVo> data)
    {
        list = data;
        mEvent_updateList?.Invoke();
    }

    public void SetData(ParalyVo? vo)
    {
        if (vo is null) return;
        if (list.Contains(vo))
        {
            UpdateParalyVo(vo);
            return;
        }
        list.Add(vo);
        mEvent_updateList?.Invoke();
    }

    public void UpdateParalyVo(ParalyVo vo)
    {
        if (vo.IsUsed) mEvent_ParalyChange?.Invoke();
        mEvent_updateVo?.Invoke(vo);
    }

    public int BagNum
    {
        get
        {
            int n = 0;
            foreach (var vo in list) if (vo.pos == EQUIP_POS.bag) n++;
            return n;
        }
    }

    public int CellNum => MaxNum - BagNum;

    public bool IsFull => BagNum >= MaxNum;

    public static void FullAlertTip() => Alert.Show("背包已满，无法放入更多装备。");

    public void RemoveParaly(ParalyVo vo)
    {
        list.Remove(vo);
        mEvent_updateList?.Invoke();
    }

    /// <summary>Takes the paraly entries of a reward list, in order, whatever the bag holds.</summary>
    public void AddList(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var e in d)
            if (e?.plvo is not null) list.Add(e.plvo);
        mEvent_updateList?.Invoke();
    }

    public void AddList(List<ParalyVo>? d)
    {
        if (d is null || d.Count == 0) return;
        list.AddRange(d);
        mEvent_updateList?.Invoke();
    }

    public void MoveBack(ParalyVo vo)
    {
        if (!list.Remove(vo)) return;
        list.Add(vo);
    }

    public int StarNum()
    {
        int n = 0;
        foreach (var vo in list) if (vo.IsUsed) n += vo.qua;
        return n;
    }

    public int AvgLv()
    {
        int sum = 0, n = 0;
        foreach (var vo in list)
        {
            if (!vo.IsUsed) continue;
            sum += vo.level;
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    public List<ParalyVo> GetParalyListByType(int type) => list.Where(v => v.pos == EQUIP_POS.bag && v.type == type).ToList();

    public ParalyVo? GetParalyUsed(int type) => list.FirstOrDefault(v => v.IsUsed && v.type == type);

    public List<ParalyVo> GetParalyUsed() => list.Where(v => v.IsUsed).ToList();

    /// <summary>The first bag item of the type whose colour beats the worn one's (and every other's before it); null when none does.</summary>
    public ParalyVo? BestParalyOnBag(int type)
    {
        var used = GetParalyUsed(type);
        var best = used;
        foreach (var vo in list)
        {
            if (vo.pos != EQUIP_POS.bag || vo.type != type) continue;
            if (best is null || vo.basic.color > best.basic.color) best = vo;
        }
        return best == used ? null : best;
    }

    /// <summary>True for a bag item better than what is worn of its type (or when nothing of its type is worn).</summary>
    public bool CheckForUse(ParalyVo? data)
    {
        if (data is null || data.IsUsed) return false;
        var used = GetParalyUsed(data.type);
        return used is null || used.basic.color < data.basic.color;
    }

    public ParalyVo? CheckOnParaly(ParalyVo vo, bool showMsg)
    {
        if (list.Contains(vo) && vo.pos == EQUIP_POS.bag) return vo;
        if (showMsg) MessageModel.Show("装备不在背包里。");
        return null;
    }

    /// <summary>Wears the item; a worn item of its type goes back to the bag, passing its higher level to a better item.</summary>
    public bool OnParaly(ParalyVo? vo)
    {
        if (vo is null) return false;
        var old = GetParalyUsed(vo.type);
        if (old is not null)
        {
            if (old.qua < vo.qua && old.level > vo.level) (old.level, vo.level) = (vo.level, old.level);
            old.pos = EQUIP_POS.bag;
            old.Config(old.type, old.qua, old.level);
            MoveBack(old);
        }
        vo.pos = EQUIP_POS.use;
        vo.Config(vo.type, vo.qua, vo.level);
        mEvent_ParalyChange?.Invoke();
        mEvent_updateVo?.Invoke(vo);
        mEvent_updateList?.Invoke();
        return true;
    }

    public bool OffParaly(ParalyVo? vo)
    {
        if (vo is null || !vo.IsUsed) return false;
        vo.pos = EQUIP_POS.bag;
        vo.Calculate();
        MoveBack(vo);
        mEvent_ParalyChange?.Invoke();
        mEvent_updateVo?.Invoke(vo);
        mEvent_updateList?.Invoke();
        return true;
    }

    /// <summary>Type ascending, then quality descending, then level ascending.</summary>
    public static int CompareList(ParalyVo a, ParalyVo b)
    {
        if (a.type != b.type) return a.type < b.type ? -1 : 1;
        if (a.qua != b.qua) return a.qua > b.qua ? -1 : 1;
        if (a.level != b.level) return a.level < b.level ? -1 : 1;
        return 0;
    }

    /// <summary>One dungeon drop: quality 4, 3, 2, 1 at 0.5 %, 2.5 %, 12 % and 85 %, any type alike; in the bag, not yet added.</summary>
    public static ParalyVo DropParaly()
    {
        int r = Device.Random.Range(0, 10000);
        int q = r < 50 ? 4 : r < 300 ? 3 : r < 1500 ? 2 : 1;
        int type = Device.Random.Range(1, 7);
        return new ParalyVo(type, q, 0, EQUIP_POS.bag);
    }

    /// <summary>A random item of any type and of quality 1 to 8, in the bag, not yet added.</summary>
    public static ParalyVo AddRandParaly()
    {
        int type = Device.Random.Range(1, 7);
        int q = Device.Random.Range(1, 9);
        return new ParalyVo(type, q, 0, EQUIP_POS.bag);
    }

    /// <summary>Whether three items merge: 1 one missing, 2 highest quality, 3 types differ, 4 qualities differ, 5 not all in the list, 0 yes.</summary>
    public int CheckComp(ParalyVo? vo1, ParalyVo? vo2, ParalyVo? vo3)
    {
        if (vo1 is null || vo2 is null || vo3 is null) return 1;
        if (!HasNext(vo1)) return 2;
        if (vo1.type != vo2.type || vo1.type != vo3.type) return 3;
        if (vo1.qua != vo2.qua || vo1.qua != vo3.qua) return 4;
        if (vo1 == vo2 || vo1 == vo3 || vo2 == vo3) return 5;
        return list.Contains(vo1) && list.Contains(vo2) && list.Contains(vo3) ? 0 : 5;
    }

    /// <summary>Merges three items into the first: the next quality, the highest of the three levels.</summary>
    public bool Comp(ParalyVo? vo1, ParalyVo? vo2, ParalyVo? vo3, bool isAuto)
    {
        if (CheckComp(vo1, vo2, vo3) != 0) return false;
        list.Remove(vo2!);
        list.Remove(vo3!);
        int lv = Math.Max(vo1!.level, Math.Max(vo2!.level, vo3!.level));
        vo1.Config(vo1.type, vo1.qua + 1, lv);
        if (!isAuto)
        {
            UpdateParalyVo(vo1);
            mEvent_updateList?.Invoke();
        }
        return true;
    }

    /// <summary>One automatic merge of three bag items; false when no triple is left.</summary>
    public bool AutoComp()
    {
        for (int i = 0; i < list.Count; i++)
        {
            var vo1 = list[i];
            if (vo1.pos != EQUIP_POS.bag || !HasNext(vo1)) continue;
            ParalyVo? first = null;
            for (int j = i + 1; j < list.Count; j++)
            {
                var v = list[j];
                if (v.pos != EQUIP_POS.bag || v.type != vo1.type || v.qua != vo1.qua) continue;
                if (first is null)
                {
                    first = v;
                    continue;
                }
                return Comp(vo1, first, v, true);
            }
        }
        return false;
    }

    /// <summary>Merges every bag triple (up to 101 merges), then sorts the list.</summary>
    public void CompAll()
    {
        int n = 0;
        while (AutoComp() && n++ < MAX_AUTO) { }
        list = list.OrderBy(v => v, Comparer<ParalyVo>.Create(CompareList)).ToList();
        mEvent_updateList?.Invoke();
    }

    /// <summary>The field-wise sum of the worn items' totals.</summary>
    public BasePro CalcHeroParaly()
    {
        var sum = new BasePro();
        foreach (var vo in list) if (vo.IsUsed) sum.AddValue(vo);
        return sum;
    }
}
