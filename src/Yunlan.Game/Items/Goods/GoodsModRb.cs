using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the wallet and goods bag land: the balances, the bag counts and the payments the
// equipment upgrades use, kept for real so the upgrades can be played through.

/// <summary>The wallet and the goods bag.</summary>
public class GoodsModRb : Singleton<GoodsModRb>
{
    public const long MAX_GOLD = 10_000_000_000;

    public long gold;
    public int gem;
    public List<GoodsVo> list = new();

    /// <summary>The wallet changed.</summary>
    public static EventType? mEvent_update;
    /// <summary>The bag changed.</summary>
    public static EventType? mEvent_changeList;

    static GoodsModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null;
        mEvent_changeList = null;
        GameStatics.Track(ResetStatics);
    }

    public void AddGold(long n)
    {
        gold = gold + n > MAX_GOLD ? MAX_GOLD : gold + n;
        mEvent_update?.Invoke();
    }

    public bool CostGold(long n)
    {
        if (n < 0 || gold < n) return false;
        gold -= n;
        mEvent_update?.Invoke();
        return true;
    }

    public bool CostGem(int n)
    {
        if (n < 0 || gem < n) return false;
        gem -= n;
        mEvent_update?.Invoke();
        return true;
    }

    /// <summary>The count of the first stack of the id (the gem balance for 1; 0 for id 0 or below).</summary>
    public int GetNum(int id)
    {
        if (id <= 0) return 0;
        if (id == 1) return gem;
        return GetData(id)?.num ?? 0;
    }

    public GoodsVo? GetData(int id) => list.Find(g => g.id == id);

    /// <summary>Sum of count × worth over the stacks of a goods type.</summary>
    public long GetVals(int type)
    {
        long v = 0;
        foreach (var g in list)
            if (g.basic.type == type) v += unchecked(g.num * g.basic.val);
        return v;
    }

    /// <summary>The stacks of a goods type, highest id first.</summary>
    public List<GoodsVo> Get_ListByType(int type)
    {
        var r = list.FindAll(g => g.basic.type == type);
        r.Sort((a, b) => b.id.CompareTo(a.id));
        return r;
    }

    public static BaseRb_goods? GetRbDg(int id, bool default_data)
    {
        if (cfdata.goodsDic.TryGetValue(id, out var row)) return row;
        return default_data ? new BaseRb_goods() : null;
    }

    public void Add_Data(GoodsVo data)
    {
        if (data.id == 1) { gem += data.num; mEvent_update?.Invoke(); return; }
        if (data.id == 2) { AddGold(data.num); return; }
        var stack = GetData(data.id);
        if (stack is null) list.Add(new GoodsVo(data.id, data.num));
        else stack.AddNum(data.num);
        mEvent_changeList?.Invoke();
    }

    public void Add_Data(int id, int num) => Add_Data(new GoodsVo(id, num));

    /// <summary>Pays a goods price from one stack (scanned from the last); false and nothing taken when short.</summary>
    public bool UseGoods(int id, int num)
    {
        if (id <= 0) return true;
        if (id == 2) return CostGold(num);
        if (id == 1) return CostGem(num);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.id != id || g.num < num) continue;
            g.DecNum(num);
            if (g.num <= 0) list.RemoveAt(i);
            mEvent_changeList?.Invoke();
            return true;
        }
        return false;
    }
}
