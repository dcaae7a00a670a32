using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The pet bag: every pet, fighting or resting, in one list, and every rule that changes a pet (levelling for
/// gold, breakthroughs for stones, evolution by consuming a pet, potions, rebirth and release for gems, locking,
/// sorting and the three fight slots). Check operations return 0 when the matching action may run.
/// </summary>
public class PetMould : Singleton<PetMould>
{
    /// <summary>Every pet, fighting ones included; new pets are appended.</summary>
    public List<PetVo> list = new();

    /// <summary>Bag capacity (eggs are refused and the bag's dot lights from here).</summary>
    public int MaxNum = 100;

    /// <summary>The pet last selected on the bag screen.</summary>
    public PetVo currentVo = new(0);

    /// <summary>Least level of a pet that evolves.</summary>
    public const int EVO_LV = 30;
    /// <summary>Highest evolution limit an evolution potion reaches.</summary>
    public const int EVO_NUM = 99;

    /// <summary>Hero levels at which fight slots 1, 2 and 3 open.</summary>
    public static readonly int[] OpenLv = { 0, 50, 80 };

    /// <summary>One pet's data changed.</summary>
    public static EventType<PetVo>? kztEvent_DataChange;
    /// <summary>Pets were added, removed or reordered.</summary>
    public static EventType? kztEvent_changeList;
    /// <summary>A fight slot's pet changed: the slot (1 to 3) and the figure number, 0 when emptied.</summary>
    public static EventType<int, int>? kztEvent_petfigure;
    /// <summary>The fighting pets' figures for the hero may have changed (raised just before <see cref="kztEvent_petfigure"/>).</summary>
    public static EventType? kztEvent_stats;

    static PetMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        kztEvent_DataChange = null;
        kztEvent_changeList = null;
        kztEvent_petfigure = null;
        kztEvent_stats = null;
    }

    // ---- tables ----

    public static Base_pet? GetPetDg(int id, bool default_data) =>
        cfdata.petDic.TryGetValue(id, out var r) ? r : default_data ? new Base_pet() : null;

    public static Base_pet_exp? GetExpDg(int id, bool default_data) =>
        cfdata.petExpDic.TryGetValue(id, out var r) ? r : default_data ? new Base_pet_exp() : null;

    public static Base_pet_step? GetStepDg(int id, bool default_data) =>
        cfdata.petStepDic.TryGetValue(id, out var r) ? r : default_data ? new Base_pet_step() : null;

    public static Base_pet_evo? GetEvoDg(int id, bool default_data) =>
        cfdata.petEvoDic.TryGetValue(id, out var r) ? r : default_data ? new Base_pet_evo() : null;

    public static Base_pet_skill? GetPetSkillDg(int id, bool default_data) =>
        cfdata.petSkillDic.TryGetValue(id, out var r) ? r : default_data ? new Base_pet_skill() : null;

    /// <summary>The name a pet of a type the tables do not know is shown with.</summary>
    public const string UNKNOWN_NAME = "神秘宠物";

    /// <summary>
    /// The row of a type missing from the table (a save from another build): the pet is kept, shown with the first
    /// figure under a plain name and splits its aptitudes evenly.
    /// </summary>
    public static Base_pet UnknownPet(int id) => new() { id = id, name = UNKNOWN_NAME, icon = 1, zz_str = 1, zz_phy = 1, zz_agi = 1 };

    // ---- grades ----

    /// <summary>The grade of an aptitude total.</summary>
    public static int ZZqua(int zz) => zz switch
    {
        < 50 => 0,
        < 100 => 1,
        < 150 => 2,
        < 200 => 3,
        < 300 => 4,
        < 400 => 5,
        < 500 => 6,
        _ => zz / 100 + 2,
    };

    /// <summary>The grade name: "D" to "SSS", then "SSS★" and the star count.</summary>
    public static string ZZName(int qua) => qua switch
    {
        <= 0 => "D",
        1 => "C",
        2 => "B",
        3 => "A",
        4 => "S",
        5 => "SS",
        6 => "SSS",
        _ => "SSS★" + (qua - 6),
    };

    // ---- collection ----

    public int BagNum => list.Count;

    /// <summary>At login (the hatchery and the dots start beside it).</summary>
    public void Init() { }

    public void SetData(List<PetVo>? l)
    {
        if (l is not null) list = l;
    }

    public PetVo GetCurrentVo() => currentVo;

    public void SetCurrentVo(PetVo vo) => currentVo = vo;

    /// <summary>Appends a pet (no capacity test: gains above the capacity are kept).</summary>
    public void AddData(PetVo? vo)
    {
        if (vo is null || list.Contains(vo)) return;
        list.Add(vo);
        kztEvent_changeList?.Invoke();
    }

    // ---- fight slots ----

    /// <summary>Open fight slots at the hero's level.</summary>
    public static int FightNum
    {
        get
        {
            int lv = HeroModRb.HeroLv;
            if (lv >= OpenLv[2]) return 3;
            if (lv < OpenLv[1]) return 1;
            return 2;
        }
    }

    /// <summary>The lowest open slot no pet holds; 0 when all are held.</summary>
    public int NextBattlePos()
    {
        int n = FightNum;
        for (int slot = 1; slot <= n; slot++)
            if (GetPetByFid(slot) is null) return slot;
        return 0;
    }

    /// <summary>Sends a resting pet of the bag into the lowest free slot: 1 done, 0 refused.</summary>
    public int FightPet(PetVo? vo)
    {
        if (vo is null || vo.pos != 0 || !list.Contains(vo)) return 0;
        int slot = NextBattlePos();
        if (slot <= 0) return 0;
        vo.pos = slot;
        kztEvent_DataChange?.Invoke(vo);
        kztEvent_stats?.Invoke();
        kztEvent_petfigure?.Invoke(slot, vo.basic.icon);
        return 1;
    }

    public void FightOff(PetVo? vo)
    {
        if (vo is null) return;
        int old = vo.pos;
        vo.pos = 0;
        kztEvent_DataChange?.Invoke(vo);
        if (old > 0)
        {
            kztEvent_stats?.Invoke();
            kztEvent_petfigure?.Invoke(old, 0);
        }
    }

    /// <summary>A fighting pet of the bag changed: the hero's totals and the battle figure follow.</summary>
    public void UpdateEventPet(PetVo? vo)
    {
        if (vo is null || vo.pos <= 0 || !list.Contains(vo)) return;
        kztEvent_stats?.Invoke();
        kztEvent_petfigure?.Invoke(vo.pos, vo.basic.icon);
    }

    /// <summary>The first pet in list order in fight slot <paramref name="fid"/>, or null.</summary>
    public PetVo? GetPetByFid(int fid)
    {
        foreach (var p in list) if (p.pos == fid) return p;
        return null;
    }

    /// <summary>A new block: the attributes of the pets in fight slots 1 to 3.</summary>
    public BasePro CalcHeroPet()
    {
        var b = new BasePro();
        for (int slot = 1; slot <= 3; slot++) b.AddValue(GetPetByFid(slot));
        return b;
    }

    // ---- growth ----

    /// <summary>What the player is told when <see cref="CheckUpLevel"/> refuses.</summary>
    public static readonly Refusals UpLevelRefusals = new("操作失败",
        (1, "已经满级，无法升级"), (2, "宠物等级不能超过英雄等级"), (3, "金币不足"));

    /// <summary>0 when the pet can rise a level; 1 at the top level, 2 at the hero's level, 3 gold short, 4 grade short.</summary>
    public int CheckUpLevel(PetVo? vo)
    {
        if (vo is null || vo.level >= GD.MAX_PET_LV) return 1;
        if (vo.level >= HeroModRb.HeroLv) return 2;
        var row = GetExpDg(vo.level + 1, false);
        if (row is null) return 1;
        if (GoodsModRb.Ist.gold < row.exp) return 3;
        if (vo.step < row.stv) return 4;
        return 0;
    }

    public void UpLevel(PetVo vo)
    {
        var row = GetExpDg(vo.level + 1, true)!;
        GoodsModRb.Ist.CostGold(row.exp);
        vo.level++;
        vo.Calculate();
        kztEvent_DataChange?.Invoke(vo);
        UpdateEventPet(vo);
    }

    /// <summary>What the player is told when <see cref="CheckUpStep"/> refuses.</summary>
    public static readonly Refusals UpStepRefusals = new("操作失败", (1, "已经满级"), (3, "材料不足"));

    /// <summary>0 when the pet can rise a grade; 1 at the top grade, 3 material short, 4 not at the grade's level.</summary>
    public int CheckUpStep(PetVo? vo)
    {
        if (vo is null) return 1;
        var row = GetStepDg(vo.step + 1, false);
        if (row is null) return 1;
        if (GoodsModRb.Ist.GetNum(GoodsModRb.PSG) < row.exp) return 3;
        if (vo.level != row.lv) return 4;
        return 0;
    }

    public void UpStep(PetVo vo)
    {
        var row = GetStepDg(vo.step + 1, true)!;
        GoodsModRb.Ist.UseGoods(GoodsModRb.PSG, row.exp);
        vo.step++;
        vo.Calculate();
        kztEvent_DataChange?.Invoke(vo);
        UpdateEventPet(vo);
    }

    /// <summary>What the player is told when <see cref="CheckUpgrate"/> refuses.</summary>
    public static readonly Refusals UpgrateRefusals = new("不可进化", (1, "进化条件不足"), (2, "主宠等级不足"), (4, "进化次数已到上限"));

    /// <summary>
    /// May <paramref name="vo"/> evolve by consuming <paramref name="dvo"/>? The material must be another pet of the
    /// bag that is neither locked nor fighting.
    /// </summary>
    public int CheckUpgrate(PetVo? vo, PetVo? dvo)
    {
        if (vo is null || dvo is null || ReferenceEquals(vo, dvo) || !list.Contains(dvo) || dvo.isLock > 0 || dvo.pos > 0) return 1;
        if (vo.level < EVO_LV) return 2;
        if (vo.qua < dvo.qua) return 3;
        if (vo.evn >= vo.max_evn) return 4;
        var e = GetEvoDg(vo.qua, false);
        if (e is null || e.evo == 0) return 5;
        if (dvo.ZZ < e.dzz) return 6;
        return 0;
    }

    /// <summary>The aptitude gain of consuming a material of total <paramref name="dzz"/> at an evolution row.</summary>
    public static int EvoGain(Base_pet_evo e, int dzz)
    {
        int k = (dzz - e.dzz) / 50;
        float f = (float)(k * 0.1f);
        f = (float)(f + 1f);
        f = (float)(f * e.up);
        return (int)Math.Ceiling(f);
    }

    /// <summary>The evolution, after <see cref="CheckUpgrate"/> gave 0; the material pet leaves the bag.</summary>
    public void Upgrate(PetVo vo, PetVo dvo)
    {
        if (CheckUpgrate(vo, dvo) != 0) return;
        list.Remove(dvo);
        var e = GetEvoDg(vo.qua, true)!;
        int gain = EvoGain(e, dvo.ZZ);
        var add = vo.RandZZ(gain);
        vo.str += add[0];
        vo.phy += add[1];
        vo.agi += add[2];
        vo.qua = Math.Max(vo.qua, ZZqua(vo.ZZ));
        vo.evn++;
        vo.Calculate();
        kztEvent_DataChange?.Invoke(vo);
        kztEvent_changeList?.Invoke();
        UpdateEventPet(vo);
    }

    /// <summary>What the player is told when <see cref="CheckDrug"/> refuses.</summary>
    public static readonly Refusals DrugRefusals = new Refusals("无法使用", (1, "S品质以上的宠物才可以使用"), (3, "道具不足"))
        .With(2, () => string.Format("进化上限已经达到{0}无法使用", EVO_NUM));

    /// <summary>0 when the evolution limit can rise; 1 below grade S, 2 at the top limit, 3 no potion.</summary>
    public int CheckDrug(PetVo? vo)
    {
        if (vo is null || vo.qua < 4) return 1;
        if (vo.max_evn > EVO_NUM - 1) return 2;
        if (GoodsModRb.Ist.GetNum(GoodsModRb.PDG) < 1) return 3;
        return 0;
    }

    public void UseDrug(PetVo vo)
    {
        GoodsModRb.Ist.UseGoods(GoodsModRb.PDG, 1);
        vo.max_evn++;
        kztEvent_DataChange?.Invoke(vo);
    }

    // ---- gems ----

    /// <summary>Release price in gems by grade.</summary>
    public int PetPrice(PetVo vo) => vo.qua switch
    {
        1 => 50,
        2 => 100,
        3 => 200,
        _ => 20,
    };

    /// <summary>Releases one resting, unlocked pet of grade "A" or lower: the gems paid, 0 when refused.</summary>
    public int SellPet_PB(PetVo? vo)
    {
        if (vo is null || vo.pos != 0 || !list.Contains(vo) || vo.isLock > 0 || vo.qua > 3) return 0;
        list.Remove(vo);
        kztEvent_changeList?.Invoke();
        int price = PetPrice(vo);
        GoodsModRb.Ist.AddGem(price);
        return price;
    }

    /// <summary>Releases every resting, unlocked pet of grade <paramref name="color"/> or lower (never above "A").</summary>
    public int SellPet_All(int color)
    {
        int total = 0, count = 0;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var p = list[i];
            if (p.isLock > 0 || p.pos != 0 || p.qua > color || p.qua > 3) continue;
            list.RemoveAt(i);
            total += PetPrice(p);
            count++;
        }
        if (count > 0)
        {
            GoodsModRb.Ist.AddGem(total);
            kztEvent_changeList?.Invoke();
        }
        return total;
    }

    /// <summary>Gems for a rebirth: 0 below "S".</summary>
    public static int ResetPrice(int qua) => qua switch
    {
        < 4 => 0,
        4 => 100,
        5 => 200,
        6 => 500,
        _ => qua * 2000 - 12000,
    };

    /// <summary>The rebirth: a new type from 1 to 7 and a new split of the same aptitude total, for gems.</summary>
    public void PetReset(PetVo? vo)
    {
        if (vo is null || vo.qua < 4) return;
        int price = ResetPrice(vo.qua);
        if (GoodsModRb.Ist.gem < price) return;
        GoodsModRb.Ist.CostGem(price);
        vo.SetType(Device.Random.Range(1, 8));
        vo.Divide(vo.ZZ);
        vo.Calculate();
        kztEvent_DataChange?.Invoke(vo);
        UpdateEventPet(vo);
    }

    // ---- other ----

    public void PetLock(PetVo? vo, int locked)
    {
        if (vo is null) return;
        vo.isLock = locked;
        kztEvent_DataChange?.Invoke(vo);
    }

    public void SortPet()
    {
        list.Sort(ComparePet);
        kztEvent_changeList?.Invoke();
    }

    /// <summary>Fighting pets first (slot 3, 2, 1), then the higher grade, then the higher type.</summary>
    public static int ComparePet(PetVo a, PetVo b)
    {
        if (a.pos != b.pos) return b.pos.CompareTo(a.pos);
        if (a.qua != b.qua) return b.qua.CompareTo(a.qua);
        return b.typeid.CompareTo(a.typeid);
    }
}
