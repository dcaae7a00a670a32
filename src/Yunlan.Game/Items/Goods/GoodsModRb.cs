using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

// Stand-in until the wallet lands: only what the stage loop uses.

/// <summary>Goods ids with a fixed meaning.</summary>
public static class G_TYPE_ID
{
    public const int GEM_ID = 1;
    public const int GOLD_ID = 2;
    public const int EXP_ID = 3;
    public const int CRED_ID = 4;
    public const int STREN_ID = 11;
}

/// <summary>The wallet and the goods bag.</summary>
public class GoodsModRb : Singleton<GoodsModRb>
{
    public const long MAX_GOLD = 10_000_000_000;

    public long gold;
    public int gem;
    public readonly List<GoodsVo> list = new();

    public static EventType? mEvent_update;
    public static EventType? mEvent_changeList;

    static GoodsModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null; mEvent_changeList = null;
        GameStatics.Track(ResetStatics);
    }

    public void AddGold(long n)
    {
        gold = gold + n > MAX_GOLD ? MAX_GOLD : gold + n;
        mEvent_update?.Invoke();
    }

    public void AddGem(int n)
    {
        gem += n;
        mEvent_update?.Invoke();
    }

    public int GetNum(int id)
    {
        if (id <= 0) return 0;
        if (id == G_TYPE_ID.GEM_ID) return gem;
        foreach (var g in list) if (g.id == id) return g.num;
        return 0;
    }

    public void Add_Data(GoodsVo data)
    {
        switch (data.id)
        {
            case G_TYPE_ID.GEM_ID: AddGem(data.num); return;
            case G_TYPE_ID.GOLD_ID: AddGold(data.num); return;
            case G_TYPE_ID.EXP_ID: HeroModRb.Ist.data.AddExp(data.num); return;
        }
        var stack = list.Find(g => g.id == data.id);
        if (stack is null) list.Add(new GoodsVo(data.id, data.num)); else stack.AddNum(data.num);
        mEvent_changeList?.Invoke();
    }

    public void Add_List(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var m in d) if (m.gvo is not null) Add_Data(m.gvo);
        mEvent_changeList?.Invoke();
    }

    public static string GetName(int id) => "";
}
