using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

/// <summary>
/// The wallet (gold, gems, credit) and the goods bag. Every price is paid here and every grant of goods lands
/// here; gems, gold, hero experience, credit and the pet boxes are converted on arrival and never stored.
/// </summary>
public class GoodsModRb : Singleton<GoodsModRb>
{
    public const long MAX_GOLD = 10_000_000_000L;
    public const int MAX_CREDIT = 100_000_000;
    /// <summary>Gem price of a nickname change.</summary>
    public const int NAME_GEM = 1000;
    /// <summary>Seconds before the nickname may change again.</summary>
    public const int NAME_TIME = 259200;
    /// <summary>What breaking dragon gear yields.</summary>
    public const int MLV_ID = 19, MQU_ID1 = 20, MQU_ID2 = 21;
    /// <summary>Pet egg; one per hatching.</summary>
    public const int DAN = 50;
    /// <summary>Hatching speed-up; one per use.</summary>
    public const int PSP = 51;
    /// <summary>Pet step-up material.</summary>
    public const int PSG = 52;
    /// <summary>Pet evolution drug; one per use.</summary>
    public const int PDG = 53;

    public long gold;
    public int gem;
    public int credit;
    /// <summary>The goods bag: stacks in arrival order, no capacity limit.</summary>
    public List<GoodsVo> list = new();

    /// <summary>Gems ever earned from tasks (counted, saved and reported only).</summary>
    public static int task_gem;
    /// <summary>Gems ever spent (counted, saved and reported only).</summary>
    public static int cost_gem;

    /// <summary>The wallet changed.</summary>
    public static EventType? mEvent_update;
    /// <summary>The bag changed.</summary>
    public static EventType? mEvent_changeList;

    static GoodsModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        task_gem = 0; cost_gem = 0;
        mEvent_update = null; mEvent_changeList = null;
    }

    /// <summary>A 64-bit result held to the 32-bit range: gem and credit sums saturate instead of wrapping.</summary>
    internal static int Sat(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;

    private static long SatAdd(long a, long b)
    {
        long s = unchecked(a + b);
        if (((a ^ s) & (b ^ s)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return s;
    }

    // ---- wallet ----

    public void AddGold(long n)
    {
        gold = SatAdd(gold, n);
        if (gold > MAX_GOLD) gold = MAX_GOLD;
        mEvent_update?.Invoke();
    }

    public void AddGem(int n)
    {
        gem = Sat((long)gem + n);
        mEvent_update?.Invoke();
    }

    public void AddCredit(int n)
    {
        long s = (long)credit + n;
        credit = s > MAX_CREDIT - 1 ? MAX_CREDIT : Sat(s);
        mEvent_update?.Invoke();
    }

    /// <summary>The gems of a submitted task.</summary>
    public void AddTaskGem(int n)
    {
        task_gem = Sat((long)task_gem + n);
        AddGem(n);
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
        cost_gem = Sat((long)cost_gem + n);
        mEvent_update?.Invoke();
        return true;
    }

    public bool CostCredit(int n)
    {
        if (n < 0 || credit < n) return false;
        credit -= n;
        mEvent_update?.Invoke();
        return true;
    }

    /// <summary>Pays in the currency of a shop price type: 1 gems, 2 gold, 4 credit; any other type pays nothing.</summary>
    public bool CostCC(int type, int n) => type switch
    {
        1 => CostGem(n),
        2 => CostGold(n),
        4 => CostCredit(n),
        _ => false,
    };

    // ---- bag queries ----

    /// <summary>The count of the first stack of the id; the gem balance for id 1; 0 for ids below 1.</summary>
    public int GetNum(int id)
    {
        if (id <= 0) return 0;
        if (id == G_TYPE_ID.GEM_ID) return gem;
        return GetData(id)?.num ?? 0;
    }

    /// <summary>The first stack of the id, or null.</summary>
    public GoodsVo? GetData(int id)
    {
        foreach (var g in list) if (g.id == id) return g;
        return null;
    }

    /// <summary>Over the stacks of a goods type: the sum of count × row worth.</summary>
    public long GetVals(int type)
    {
        long sum = 0;
        foreach (var g in list)
            if (g.basic.type == type) sum += (long)g.num * g.basic.val;
        return sum;
    }

    /// <summary>A new list of the stacks of a goods type, highest goods id first.</summary>
    public List<GoodsVo> Get_ListByType(int type)
        => list.Where(g => g.basic.type == type).OrderByDescending(g => g.id).ToList();

    /// <summary>The goods row of an id; when the table has none, a new blank row or null.</summary>
    public static BaseRb_goods? GetRbDg(int id, bool default_data)
    {
        if (cfdata.goodsDic.TryGetValue(id, out var row)) return row;
        return default_data ? new BaseRb_goods() : null;
    }

    public static string GetName(int id) => GetRbDg(id, false)?.name ?? "";

    // ---- bag changes ----

    /// <summary>
    /// The core add: a converted id is paid out; any other id adds to its first stack or appends a new one and
    /// the bag event is raised. A negative count is refused (false, nothing changes): only a bad table row can
    /// give one.
    /// </summary>
    public bool Add_Data(GoodsVo? data)
    {
        if (data is null || data.num < 0) return false;
        if (Special_Goods(data)) return true;
        var stack = GetData(data.id);
        if (stack is not null) stack.AddNum(data.num);
        else list.Add(new GoodsVo(data.id, data.num));
        mEvent_changeList?.Invoke();
        return true;
    }

    public bool Add_Data(int id, int num) => Add_Data(new GoodsVo(id, num));

    /// <summary>The goods of a reward entry; other entries are left to their own models.</summary>
    public bool Add_Data(MixVo? vo) => vo?.gvo is not null && Add_Data(vo.gvo);

    public void Add_List(List<GoodsVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var g in d) Add_Data(g);
        mEvent_changeList?.Invoke();
    }

    /// <summary>Grants the goods entries of a reward list; equipment, dragon gear and paraly items go elsewhere.</summary>
    public void Add_List(List<MixVo>? d)
    {
        if (d is null || d.Count == 0) return;
        foreach (var e in d)
            if (e?.gvo is not null) Add_Data(e.gvo);
        mEvent_changeList?.Invoke();
    }

    /// <summary>Adds one entry, then raises the bag event once more (also when the entry was converted).</summary>
    public void PutData(GoodsVo? vo)
    {
        if (!Add_Data(vo)) return;
        mEvent_changeList?.Invoke();
    }

    /// <summary>Replaces the whole bag by the given list object.</summary>
    public void PutData(List<GoodsVo> _list)
    {
        list = _list ?? new List<GoodsVo>();
        mEvent_changeList?.Invoke();
    }

    /// <summary>
    /// Pays a price given as goods id and count: ids below 1 are free; 1, 2 and 4 pay gems, gold and credit;
    /// any other id is taken from the last stack that alone holds enough. False when nothing can pay it, or for
    /// a negative count; nothing changes then.
    /// </summary>
    public bool UseGoods(int id, int num)
    {
        if (num < 0) return false;
        if (id <= 0) return true;
        switch (id)
        {
            case G_TYPE_ID.CRED_ID: return CostCredit(num);
            case G_TYPE_ID.GOLD_ID: return CostGold(num);
            case G_TYPE_ID.GEM_ID: return CostGem(num);
        }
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

    /// <summary>Sells from the first stack of the id for its row price in gold.</summary>
    public bool SellGoods(int id, int num)
    {
        var g = GetData(id);
        if (g is null || num < 0 || g.num < num) return false;
        g.DecNum(num);
        if (g.num <= 0) list.Remove(g);
        AddGold((long)num * g.basic.price);
        mEvent_changeList?.Invoke();
        return true;
    }

    /// <summary>A reward list of goods entries from [goods id, count] pairs; shorter pairs are skipped.</summary>
    public static List<MixVo> Show_Goods(int[][]? ids)
    {
        var r = new List<MixVo>();
        if (ids is null) return r;
        foreach (var p in ids)
            if (p is { Length: >= 2 }) r.Add(new MixVo { gvo = new GoodsVo(p[0], p[1]) });
        return r;
    }

    /// <summary>Pet type and aptitude of each pet box.</summary>
    private static (int type, int apt)? PetBox(int id) => id switch
    {
        G_TYPE_ID.PET1 => (4, 300),
        G_TYPE_ID.PET2 => (3, 400),
        G_TYPE_ID.PET3 => (2, 200),
        G_TYPE_ID.PET4 => (5, 200),
        G_TYPE_ID.PET5 => (1, 200),
        _ => null,
    };

    /// <summary>Evolution limit of a pet hatched from a box.</summary>
    public const int BOX_PET_EVO = 35;

    /// <summary>The conversion on arrival; true when it took the entry.</summary>
    public bool Special_Goods(GoodsVo vo)
    {
        int n = vo.num;
        switch (vo.id)
        {
            case G_TYPE_ID.GEM_ID: AddGem(n); return true;
            case G_TYPE_ID.GOLD_ID: AddGold(n); return true;
            case G_TYPE_ID.EXP_ID: HeroModRb.Ist.data.AddExp(n); return true;
            case G_TYPE_ID.CRED_ID: AddCredit(n); return true;
        }
        if (PetBox(vo.id) is not { } box) return false;
        // One pet per arriving entry, whatever its count.
        PetConKx.Ist.OpenBoxPetAddView(PetBirthMould.Ist.AddRandomPet(box.type, box.apt, BOX_PET_EVO));
        return true;
    }
}
