using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>One stack of a goods id.</summary>
public class GoodsVo
{
    public int id;
    public int num { get; private set; }

    public GoodsVo(int id, int num)
    {
        this.id = id;
        this.num = num;
    }

    public void AddNum(int n) => num += n;
    public void DecNum(int n) => num -= n;
}

/// <summary>The goods bag: stacks in arrival order, prices paid by goods id and count.</summary>
public class GoodsModRb : Singleton<GoodsModRb>
{
    public const long MAX_GOLD = 10_000_000_000;

    /// <summary>The wallet changed.</summary>
    public static EventType? mEvent_update;
    /// <summary>The bag changed.</summary>
    public static EventType? mEvent_changeList;

    public long gold;
    public int gem;

    public List<GoodsVo> list = new();

    static GoodsModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null;
        mEvent_changeList = null;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>The count of the first stack of that id, or 0.</summary>
    public int GetNum(int id)
    {
        if (id <= 0) return 0;
        foreach (var g in list)
            if (g.id == id) return g.num;
        return 0;
    }

    /// <summary>Adds a stack to the bag (onto the first stack of the same id when there is one).</summary>
    public void Add_Data(GoodsVo data)
    {
        GoodsVo? stack = null;
        foreach (var g in list)
            if (g.id == data.id) { stack = g; break; }
        if (stack is null) list.Add(new GoodsVo(data.id, data.num));
        else stack.AddNum(data.num);
        mEvent_changeList?.Invoke();
    }

    public void Add_Data(int id, int num) => Add_Data(new GoodsVo(id, num));

    /// <summary>Adds gold, capped at <see cref="MAX_GOLD"/> (stand-in until the wallet lands).</summary>
    public void AddGold(long n)
    {
        gold = gold + n > MAX_GOLD ? MAX_GOLD : gold + n;
        mEvent_update?.Invoke();
    }

    /// <summary>Pays a price in goods: false and nothing taken when no single stack holds enough; id 0 or below is free.</summary>
    public bool UseGoods(int id, int num)
    {
        if (id <= 0) return true;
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
