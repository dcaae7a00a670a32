using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear model: every item the player owns, bag and worn together, in arrival order. The bag holds
/// 30 items (worn ones do not count); at most one item of each gear type is worn, and wearing puts the worn one
/// back. New items are made by <see cref="NewDragon"/> and its colour helpers and join only through
/// <see cref="AddList(List{MixVo})"/>, whose callers check <see cref="CellNum"/> first.
/// </summary>
public class DragonModRb : Singleton<DragonModRb>
{
    public const int MaxNum = 30;
    /// <summary>Highest quality breaking accepts: starred items are never broken.</summary>
    public const int CMaxQua = 5;

    /// <summary>The list changed (items added, removed, re-read or sorted, or the worn set changed).</summary>
    public static EventType? mEvent_updateList;
    /// <summary>One item changed (level, quality, worn state).</summary>
    public static EventType<DragonVo>? mEvent_updateVo;
    /// <summary>The worn set or a worn item's attributes changed.</summary>
    public static EventType? mEvent_DragonChange;

    /// <summary>The two events as the item views follow them.</summary>
    public static readonly ModelEvent<EventType> ListChanged = new(h => mEvent_updateList += h, h => mEvent_updateList -= h);
    public static readonly ModelEvent<EventType<DragonVo>> VoChanged = new(h => mEvent_updateVo += h, h => mEvent_updateVo -= h);

    public List<DragonVo> list = new();

    static DragonModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateList = null;
        mEvent_updateVo = null;
        mEvent_DragonChange = null;
    }

    /// <summary>At login: nothing to start (the model has no clock).</summary>
    public void Init() { }

    /// <summary>Replaces the list (the save reader's result).</summary>
    public void SetData(List<DragonVo> data)
    {
        list = data ?? new List<DragonVo>();
        mEvent_updateList?.Invoke();
    }

    /// <summary>Adds one item; an item already in the list is only reported as changed.</summary>
    public void SetData(DragonVo? vo)
    {
        if (vo is null) return;
        if (list.Contains(vo))
        {
            UpdateDragonVo(vo);
            return;
        }
        list.Add(vo);
        mEvent_updateList?.Invoke();
    }

    /// <summary>Reports a changed item: the worn set first when it is worn, then the item.</summary>
    public void UpdateDragonVo(DragonVo vo)
    {
        if (vo.pos == EQUIP_POS.use) mEvent_DragonChange?.Invoke();
        mEvent_updateVo?.Invoke(vo);
    }

    public int BagNum => list.Count(v => v.pos == EQUIP_POS.bag);

    /// <summary>Free bag cells.</summary>
    public int CellNum => MaxNum - BagNum;

    public bool IsFull => BagNum >= MaxNum;

    public const string FULL_TIP = "龙装背包已满，无法放入更多装备。";

    public static void FullAlertTip() => Alert.Show(FULL_TIP);

    /// <summary>Removes an item; a worn one also changes the worn set, so the hero drops its attributes.</summary>
    public void RemoveDragon(DragonVo vo)
    {
        bool worn = list.Remove(vo) && vo.pos == EQUIP_POS.use;
        if (worn) mEvent_DragonChange?.Invoke();
        mEvent_updateList?.Invoke();
    }

    /// <summary>Appends the dragon gear of a reward list in order, with one list event; no capacity check.</summary>
    public void AddList(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var e in d)
            if (e?.dvo is not null) list.Add(e.dvo);
        mEvent_updateList?.Invoke();
    }

    public void AddList(List<DragonVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var vo in d)
            if (vo is not null) list.Add(vo);
        mEvent_updateList?.Invoke();
    }

    /// <summary>Moves an item of the list to its end (no event).</summary>
    public void MoveBack(DragonVo vo)
    {
        if (!list.Remove(vo)) return;
        list.Add(vo);
    }

    /// <summary>Stars of the worn items.</summary>
    public int StarNum()
    {
        int n = 0;
        foreach (var v in list)
            if (v.pos == EQUIP_POS.use && v.qua > 5) n += v.qua - 5;
        return n;
    }

    /// <summary>Mean level of the worn items (integer division), 0 when nothing is worn.</summary>
    public int AvgLv()
    {
        int n = 0, sum = 0;
        foreach (var v in list)
        {
            if (v.pos != EQUIP_POS.use) continue;
            n++;
            sum += v.level;
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>The bag items of a type, in list order.</summary>
    public List<DragonVo> GetDragonListByType(int type)
        => list.Where(v => v.pos == EQUIP_POS.bag && v.type == type).ToList();

    /// <summary>The first worn item of a type, or null.</summary>
    public DragonVo? GetDragonUsed(int type) => list.FirstOrDefault(v => v.pos == EQUIP_POS.use && v.type == type);

    /// <summary>Every worn item, in list order.</summary>
    public List<DragonVo> GetDragonUsed() => list.Where(v => v.pos == EQUIP_POS.use).ToList();

    /// <summary>
    /// The bag item that should replace the worn one of a type: the first bag item of the highest colour, when
    /// that colour is above the worn item's; null otherwise. Only the colour counts.
    /// </summary>
    public DragonVo? BestDragonOnBag(int type)
    {
        var worn = GetDragonUsed(type);
        var best = worn;
        foreach (var v in list)
        {
            if (v.pos != EQUIP_POS.bag || v.type != type) continue;
            if (best is null || best.Color < v.Color) best = v;
        }
        return best == worn ? null : best;
    }

    /// <summary>True for a bag item whose type has nothing worn or a worn item of a lower colour.</summary>
    public bool CheckForUse(DragonVo? data)
    {
        if (data is null || data.pos == EQUIP_POS.use) return false;
        var worn = GetDragonUsed(data.type);
        return worn is null || worn.Color < data.Color;
    }

    public const string NOT_IN_BAG = "装备不在背包里。";

    /// <summary>The item when it is in the bag; otherwise null (with a toast when asked).</summary>
    public DragonVo? CheckOnDragon(DragonVo? vo, bool showMsg)
    {
        if (vo is not null && vo.pos == EQUIP_POS.bag) return vo;
        if (showMsg) MessageModel.Show(NOT_IN_BAG);
        return null;
    }

    /// <summary>
    /// Wears an item of the list: the worn item of its type goes back to the bag (to the end of the list). A swap
    /// needs no free cell. False for null or an item that is not the player's.
    /// </summary>
    public bool OnDragon(DragonVo? vo)
    {
        if (vo is null || vo.other || !list.Contains(vo)) return false;
        var worn = GetDragonUsed(vo.type);
        if (worn is not null && worn != vo)
        {
            worn.pos = EQUIP_POS.bag;
            worn.Calculate();
            MoveBack(worn);
        }
        vo.pos = EQUIP_POS.use;
        vo.Calculate();
        Changed(vo);
        return true;
    }

    /// <summary>Takes a worn item off into the bag (to the end of the list).</summary>
    public bool OffDragon(DragonVo? vo)
    {
        if (vo is null || vo.pos != EQUIP_POS.use || !list.Contains(vo)) return false;
        vo.pos = EQUIP_POS.bag;
        vo.Calculate();
        MoveBack(vo);
        Changed(vo);
        return true;
    }

    private void Changed(DragonVo vo)
    {
        mEvent_DragonChange?.Invoke();
        mEvent_updateVo?.Invoke(vo);
        mEvent_updateList?.Invoke();
    }

    /// <summary>A new block: the field-wise sum of the worn items.</summary>
    public BasePro CalcHeroDragon()
    {
        var b = new BasePro();
        foreach (var v in list)
            if (v.pos == EQUIP_POS.use) b.AddValue(v);
        return b;
    }

    /// <summary>Breaks one bag item of the list; true when it was broken.</summary>
    public bool SellDragon(DragonVo? vo) => vo is not null && list.Contains(vo) && BreakDragon(vo, vo.Color) > 0;

    /// <summary>Breaks every bag item of at most that colour and quality 5 or less; the number broken.</summary>
    public int SellDragon(int minColor) => BreakDragon(null, minColor);

    public const string GET_CRYSTAL = "获得{0}龙晶", GET_BLUE = "获得{0}蓝龙魂石", GET_RED = "获得{0}红龙魂石";

    /// <summary>
    /// Breaks <paramref name="evo"/> alone, or every item from the last to the first: a bag item of colour at
    /// most <paramref name="minColor"/> and quality at most 5 returns its crystals and, when red, its soul stones.
    /// The goods are granted in the order crystals, blue, red soul stones, each with its toast.
    /// </summary>
    public int BreakDragon(DragonVo? evo, int minColor)
    {
        if (list.Count == 0) return 0;
        int n = 0, crystal = 0, blue = 0, red = 0;
        void Visit(DragonVo v)
        {
            if (v.pos != EQUIP_POS.bag || v.Color > minColor || v.qua > CMaxQua) return;
            if (v.Color == 5)
            {
                if (v.basic.stid == GoodsModRb.MQU_ID2) red += v.basic.snum;
                else if (v.basic.stid == GoodsModRb.MQU_ID1) blue += v.basic.snum;
            }
            crystal += v.StoneNum;
            list.Remove(v);
            n++;
        }
        if (evo is not null)
        {
            if (list.Contains(evo)) Visit(evo);
        }
        else
        {
            for (int i = list.Count - 1; i >= 0; i--) Visit(list[i]);
        }
        if (n == 0) return 0;
        Grant(GoodsModRb.MLV_ID, crystal, GET_CRYSTAL);
        Grant(GoodsModRb.MQU_ID1, blue, GET_BLUE);
        Grant(GoodsModRb.MQU_ID2, red, GET_RED);
        mEvent_updateList?.Invoke();
        return n;
    }

    private static void Grant(int id, int count, string toast)
    {
        if (count <= 0) return;
        GoodsModRb.Ist.PutData(new GoodsVo(id, count));
        MessageModel.Show(string.Format(CultureInfo.InvariantCulture, toast, count));
    }

    /// <summary>Sorts by type, quality and level, each ascending.</summary>
    public void SortDragon()
    {
        // A stable sort, so equal items keep their order.
        var sorted = list.OrderBy(v => v, Comparer<DragonVo>.Create(CompareDragon)).ToList();
        list.Clear();
        list.AddRange(sorted);
        mEvent_updateList?.Invoke();
    }

    public static int CompareDragon(DragonVo a, DragonVo b)
    {
        if (a.type != b.type) return a.type < b.type ? -1 : 1;
        if (a.qua != b.qua) return a.qua < b.qua ? -1 : 1;
        if (a.level != b.level) return a.level < b.level ? -1 : 1;
        return 0;
    }

    /// <summary>The row of a type and quality; when missing a blank row if asked, else null.</summary>
    public static BaseRb_dragon? GetRbDg(int type, int qua, bool default_data)
    {
        if (cfdata.dragonDic.TryGetValue((type, qua), out var row)) return row;
        return default_data ? new BaseRb_dragon() : null;
    }

    /// <summary>The row of a level; when missing a blank row if asked, else null.</summary>
    public static BaseRb_dragon_lv? GetLvBasic(int id, bool default_data)
    {
        if (cfdata.dragonLvDic.TryGetValue(id, out var row)) return row;
        return default_data ? new BaseRb_dragon_lv() : null;
    }

    public const string BAG_SHORT = "装备背包空间不足";

    /// <summary>
    /// A new bag item of a type at level 1, not yet in the list: quality 5 (8 %), 4 (16 %), 3 (26 %), 2 (25 %)
    /// or 1 (25 %). Null with a toast when the bag has no free cell. Calls before <see cref="AddList(List{MixVo})"/>
    /// all see the same free cells.
    /// </summary>
    public DragonVo? NewDragon(int type)
    {
        if (CellNum <= 0)
        {
            MessageModel.Show(BAG_SHORT);
            return null;
        }
        return new DragonVo(type, RollQuality(Device.Random.Range(0, 10000)), 1, EQUIP_POS.bag);
    }

    /// <summary>The quality of a draw from 0 to 9999.</summary>
    public static int RollQuality(int r) => r < 800 ? 5 : r < 2400 ? 4 : r < 5000 ? 3 : r < 7500 ? 2 : 1;

    /// <summary>A new red item: weapon, neck or hand.</summary>
    public DragonVo? RandDragonRed() => NewDragon(Device.Random.Range(1, 4));

    /// <summary>A new blue item: head, body or leg.</summary>
    public DragonVo? RandDragonBlue() => NewDragon(Device.Random.Range(4, 7));

    /// <summary>A new item of any type.</summary>
    public DragonVo? AddRandDragon() => NewDragon(Device.Random.Range(1, 7));
}
