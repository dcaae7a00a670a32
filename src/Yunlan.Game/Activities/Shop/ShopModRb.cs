using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>One shop offer: its row and, for a mystery offer, whether it was bought.</summary>
public class ShopVo
{
    public int id;
    /// <summary>0 on sale, 1 bought (only mystery offers change it).</summary>
    public int state;
    public BaseRb_shop basic;

    /// <summary>An offer of the row <paramref name="_id"/>: type 1 in the mystery table, any other in the fixed table.</summary>
    public ShopVo(int _id, int type)
    {
        id = _id;
        basic = ShopModRb.GetRbDg(_id, type);
    }
}

/// <summary>
/// The shop. The mystery shop draws a stock of ten offers by weight from the rows of the hero's level, restocks by
/// itself at 04:00, 10:00, 16:00 and 22:00 (UTC+8) from hero level 10 and may be restocked for gold six times a
/// day; each mystery offer sells once. The fixed shop sells every row of its table: the credit tab against the
/// credit, the box-ticket tab against the box tickets, any number the balance pays.
/// </summary>
public class ShopModRb : Singleton<ShopModRb>
{
    /// <summary>Offers a restock draws.</summary>
    public const int MAX_NUM = 10;
    /// <summary>Paid restocks a day.</summary>
    public const int FLASH_NUM = 6;
    /// <summary>Hero level from which the mystery shop runs.</summary>
    public const int MinLevel = 10;

    /// <summary>Refusals of a purchase: none, no such offer (or bought), the balance short.</summary>
    public const int BUY_OK = 0, BUY_INVALID = 1, BUY_SHORT = 2;

    /// <summary>The timed restock slots, seconds after 00:00 (UTC+8).</summary>
    public static readonly int[] Slots = { 14400, 36000, 57600, 79200 };

    /// <summary>Paid restocks today, and the day stamp of that count.</summary>
    public static int num;
    public static long num_ts;

    /// <summary>A restock, the daily reset, the dot cleared or a purchase.</summary>
    public static EventType? mEvent_update;

    static ShopModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { num = 0; num_ts = 0; mEvent_update = null; }

    public readonly List<BaseRb_shop> mystery = new(cfdata.mysteryshopDic.Values);
    public readonly List<BaseRb_shop> gemshop = new(cfdata.gemshopDic.Values);
    /// <summary>The current mystery stock; empty until the first restock.</summary>
    public List<ShopVo> mystery_goods = new();
    /// <summary>One offer per fixed-shop row, in table order.</summary>
    public readonly List<ShopVo> gem_goods = new();
    /// <summary>Time of the next timed restock (0 for a new game).</summary>
    public long nextflash_time;
    /// <summary>1 after a timed restock until the shop is opened from the home screen.</summary>
    public int mystery_red;

    public ShopModRb()
    {
        foreach (var r in gemshop) gem_goods.Add(new ShopVo(r.id, r.type));
    }

    /// <summary>Gold price of the next paid restock: 5, 10, … 30.</summary>
    public int FLASH_GOLD => num * 5 + 5;

    /// <summary>The row of an id: type 1 in the mystery table, else in the fixed table; a blank row when missing.</summary>
    public static BaseRb_shop GetRbDg(int id, int type)
    {
        var dic = type == 1 ? cfdata.mysteryshopDic : cfdata.gemshopDic;
        return dic.TryGetValue(id, out var r) ? r : new BaseRb_shop();
    }

    /// <summary>At login: the tick on the shared one-second timer, and one tick at once.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        OnTimer();
    }

    /// <summary>The first slot after <paramref name="now"/>, as a time: 04:00, 10:00, 16:00, 22:00 or 04:00 of the next day.</summary>
    public static long NextSlot(long now, long today)
    {
        long s = now - today;
        foreach (var slot in Slots)
            if (s < slot) return today + slot;
        return today + 86400 + Slots[0];
    }

    /// <summary>Each second from hero level 10: the timed restock when its time has come, and the daily count's reset.</summary>
    public void OnTimer()
    {
        if (HeroModRb.HeroLv < MinLevel) return;
        long today = TimerModel.Today(), now = TimerModel.NowTime();
        if (now >= nextflash_time)
        {
            Flash_Mystery();
            mystery_red = 1;
            mEvent_update?.Invoke();
            nextflash_time = NextSlot(now, today);
        }
        if (num_ts < today)
        {
            num_ts = today;
            num = 0;
            mEvent_update?.Invoke();
        }
    }

    /// <summary>The mystery rows of a hero level.</summary>
    private List<BaseRb_shop> Eligible(int lv) => mystery.FindAll(r => r.minlv <= lv && lv <= r.maxlv);

    /// <summary>A new stock of ten offers drawn by weight from the rows of the hero's level (the same row may come again).</summary>
    public void Flash_Mystery()
    {
        var rows = Eligible(HeroModRb.HeroLv);
        mystery_goods = new List<ShopVo>();
        int total = 0;
        foreach (var r in rows) total += r.rand;
        if (total <= 0)
        {
            Device.Log.Info("当前等级没有符合条件的物品");
            return;
        }
        while (mystery_goods.Count < MAX_NUM)
        {
            foreach (var r in rows)
            {
                if (Device.Random.Range(0, total) > r.rand) continue;
                mystery_goods.Add(new ShopVo(r.id, r.type));
                break;
            }
        }
        SD.Ist.SaveNow();
    }

    /// <summary>
    /// A paid restock: refused once six were paid today, when no row fits the hero's level (no gold is taken
    /// for an empty stock) or when the gold is short.
    /// </summary>
    public bool Cost2Flash()
    {
        if (num >= FLASH_NUM) return false;
        int total = 0;
        foreach (var r in Eligible(HeroModRb.HeroLv)) total += r.rand;
        if (total <= 0) return false;
        if (!GoodsModRb.Ist.CostGold(FLASH_GOLD)) return false;
        num++;
        Flash_Mystery();
        return true;
    }

    /// <summary>The balance an offer is paid from: gold, gems or credit by its currency, box tickets for the box-ticket tab.</summary>
    public static long Balance(BaseRb_shop row)
    {
        var g = GoodsModRb.Ist;
        if (row.type == 3) return g.GetNum(G_TYPE_ID.BOX_ID);
        return row.ptype switch
        {
            G_TYPE_ID.GEM_ID => g.gem,
            G_TYPE_ID.GOLD_ID => g.gold,
            G_TYPE_ID.CRED_ID => g.credit,
            _ => 0,
        };
    }

    /// <summary>Units of an offer the balance pays (0 for a price of 0).</summary>
    public static int MaxNum(BaseRb_shop row)
    {
        if (row.price <= 0) return 0;
        return (int)Math.Min(Balance(row) / row.price, int.MaxValue);
    }

    /// <summary>
    /// Whether <paramref name="n"/> units of an offer can be bought: <see cref="BUY_INVALID"/> for an offer that is
    /// not one of the shop's (or a bought mystery offer, an unknown currency, no units), <see cref="BUY_SHORT"/>
    /// when the balance does not pay them, else <see cref="BUY_OK"/>.
    /// </summary>
    public int Check_Buy(ShopVo? vo, int n)
    {
        if (vo is null) return BUY_INVALID;
        var b = vo.basic;
        switch (b.type)
        {
            case 1:
                if (!mystery.Contains(b) || vo.state != 0) return BUY_INVALID;
                n = 1;
                break;
            case 2:
            case 3:
                if (!gemshop.Contains(b) || n <= 0) return BUY_INVALID;
                break;
            default:
                return BUY_INVALID;
        }
        if (b.price <= 0) return BUY_INVALID;
        if (b.type != 3 && b.ptype is not (G_TYPE_ID.GEM_ID or G_TYPE_ID.GOLD_ID or G_TYPE_ID.CRED_ID)) return BUY_INVALID;
        long cost = (long)n * b.price;
        if (cost > int.MaxValue || (long)n * b.num > int.MaxValue) return BUY_INVALID;
        return Balance(b) < cost ? BUY_SHORT : BUY_OK;
    }

    /// <summary>Why a purchase is refused, for the toast.</summary>
    public static string RefuseText(ShopVo? vo, int code)
    {
        if (code != BUY_SHORT || vo is null) return "无法购买";
        var b = vo.basic;
        return (b.type == 3 ? G_TYPE_ID.BOX_ID : b.ptype) switch
        {
            G_TYPE_ID.GEM_ID => "钻石不足",
            G_TYPE_ID.GOLD_ID => "金币不足",
            G_TYPE_ID.CRED_ID => "积分不足",
            _ => GoodsModRb.GetName(G_TYPE_ID.BOX_ID) + "不足",
        };
    }

    /// <summary>
    /// Buys <paramref name="n"/> units of an offer (a mystery offer sells one, once); true when it was paid and
    /// granted. A purchase counts once towards the buy tasks, whatever the quantity. Nothing changes when refused.
    /// </summary>
    public bool Buy(ShopVo? vo, int n)
    {
        if (Check_Buy(vo, n) != BUY_OK) return false;
        var b = vo!.basic;
        var g = GoodsModRb.Ist;
        if (b.type == 1)
        {
            if (!g.CostCC(b.ptype, b.price)) return false;
            g.Add_Data(b.gid, b.num);
            vo.state = 1;
        }
        else
        {
            int cost = n * b.price;
            bool paid = b.type == 3 ? g.UseGoods(G_TYPE_ID.BOX_ID, cost) : g.CostCC(b.ptype, cost);
            if (!paid) return false;
            g.Add_Data(b.gid, n * b.num);
        }
        mEvent_update?.Invoke();
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.buy, 1);
        return true;
    }

    /// <summary>The home screen's shop button was pressed: the fresh-stock dot goes out.</summary>
    public void CancelRed()
    {
        if (mystery_red <= 0) return;
        mystery_red = 0;
        mEvent_update?.Invoke();
    }
}
