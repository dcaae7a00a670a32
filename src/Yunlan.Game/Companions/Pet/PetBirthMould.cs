using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hatchery: five egg slots opened by hero level. An egg (goods 50) hatches two hours after it was placed, on
/// the game clock, into a pet whose type, aptitude total and evolution limit were drawn when it was placed; a
/// feather (goods 51) hatches it at once. Half of all eggs are of the day's featured type, and a run of nine eggs
/// below aptitude 200 makes the tenth one 200.
/// </summary>
public class PetBirthMould : Singleton<PetBirthMould>
{
    /// <summary>Slots 0 to 4; null = empty.</summary>
    public PetBirthVo?[] birthArr = new PetBirthVo?[5];

    /// <summary>Eggs placed in a row whose aptitude total stayed below 200.</summary>
    public int pn;

    /// <summary>Today's featured pet type, 1 to 7.</summary>
    public int day = 1;

    /// <summary>Unix second of the next featured-type change.</summary>
    public long ts;

    /// <summary>Seconds of hatching.</summary>
    public const int BIRTH_TIME = 7200;
    /// <summary>The egg that ends a bad-luck run.</summary>
    public const int MAX_PN = 10;

    /// <summary>Hero level at which slots 0 to 4 open.</summary>
    public static readonly int[] OpenPos = { 0, 30, 40, 50, 60 };

    /// <summary>Entry i (from 1) is the kind text of pet type i.</summary>
    public static string[] typeName = new string[10];

    /// <summary>A slot's content changed.</summary>
    public static EventType? kztEvent_DataChange;

    static PetBirthMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        typeName = new string[10];
        kztEvent_DataChange = null;
    }

    /// <summary>At login: the one-second tick (hung once) and the kind texts of the pet rows.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        int rows = cfdata.petDic.Count;
        // A longer table than the array must not break the login: the extra kinds are not listed.
        for (int i = 1; i <= rows && i < typeName.Length; i++) typeName[i] = PetMould.GetPetDg(i, true)!.type;
    }

    /// <summary>Every second: after each midnight of the game day the featured type follows the weekday.</summary>
    public void OnTimer()
    {
        if (ts >= TimerModel.NowTime()) return;
        ts = TimerModel.Today() + 86400;
        day = TimerModel.Week(0) + 1;
    }

    /// <summary>The kind text of a pet type ("" when unknown).</summary>
    public static string TypeName(int type) => type > 0 && type < typeName.Length ? typeName[type] ?? "" : "";

    /// <summary>What the player is told when <see cref="CheckBirth"/> refuses.</summary>
    public static readonly Refusals BirthRefusals = new("操作失败", (1, "宠物仓库已满"), (2, "需要宠物蛋进行孵化"));

    /// <summary>May an egg go into slot <paramref name="pos"/>? 1 bag full, 3 slot taken, 4 slot closed, 2 no egg.</summary>
    public int CheckBirth(int pos)
    {
        if (PetMould.Ist.BagNum >= PetMould.Ist.MaxNum) return 1;
        if (pos < 0 || pos >= birthArr.Length) return 4;
        if (birthArr[pos] is not null) return 3;
        if (HeroModRb.HeroLv < OpenPos[pos]) return 4;
        if (GoodsModRb.Ist.GetNum(GoodsModRb.DAN) < 1) return 2;
        return 0;
    }

    /// <summary>Places an egg: the draws of its type, aptitude and limit; the <see cref="CheckBirth"/> code, 0 when placed.</summary>
    public int PetBirth(int pos)
    {
        int c = CheckBirth(pos);
        if (c != 0) return c;
        GoodsModRb.Ist.UseGoods(GoodsModRb.DAN, 1);
        var rnd = Device.Random;
        int t = rnd.Range(1, 8);
        if (rnd.Range(0, 10000) >= 5000) t = day;
        int z = RollAptitude(rnd.Range(0, 10000));
        if (pn + 1 >= MAX_PN && z < 200) z = 200;
        pn = z >= 200 ? 0 : pn + 1;
        int limit = z < 200 ? rnd.Range(5, 11) : rnd.Range(25, 36);
        birthArr[pos] = new PetBirthVo
        {
            pet_type = t,
            zz = z,
            max_evn = limit,
            end_time = TimerModel.NowTime() + BIRTH_TIME,
        };
        kztEvent_DataChange?.Invoke();
        return 0;
    }

    /// <summary>The aptitude band of a draw from 0 to 9999, then a uniform total inside it.</summary>
    private static int RollAptitude(int a)
    {
        var (lo, hi) = a switch
        {
            < 1000 => (30, 49),
            < 3500 => (50, 99),
            < 6000 => (100, 149),
            < 8500 => (150, 199),
            < 9700 => (200, 299),
            _ => (300, 399),
        };
        return Device.Random.Range(lo, hi + 1);
    }

    /// <summary>True when slot <paramref name="pos"/> holds an egg that has hatched by now.</summary>
    public bool IsDone(int pos) => pos >= 0 && pos < birthArr.Length && birthArr[pos] is { } e && TimerModel.NowTime() >= e.end_time;

    /// <summary>Hatches slot <paramref name="pos"/>: the pet joins the bag and is shown; an empty slot does nothing.</summary>
    public void FetchPet(int pos)
    {
        if (pos < 0 || pos >= birthArr.Length || birthArr[pos] is not { } egg) return;
        if (egg.pet_type > 0)
        {
            var vo = new PetVo(egg.pet_type) { max_evn = egg.max_evn };
            vo.Divide(egg.zz);
            if (vo.qua <= 2) vo.max_evn = 0;
            vo.Calculate();
            PetMould.Ist.AddData(vo);
            PetConKx.Ist.OpenBoxPetAddView(vo);
        }
        birthArr[pos] = null;
        kztEvent_DataChange?.Invoke();
    }

    /// <summary>Hatches at once for one feather: 1 done, 2 no feather, 0 empty slot.</summary>
    public int SpeedUp(int pos)
    {
        if (pos < 0 || pos >= birthArr.Length || birthArr[pos] is null) return 0;
        if (!GoodsModRb.Ist.UseGoods(GoodsModRb.PSP, 1)) return 2;
        FetchPet(pos);
        return 1;
    }

    /// <summary>
    /// Makes a pet of type <paramref name="id"/> with aptitude total <paramref name="zz"/> and adds it to the bag
    /// (no capacity test); limit <paramref name="evn"/>, or 25 to 35 for an "A" or better pet when it is 0.
    /// </summary>
    public PetVo AddRandomPet(int id, int zz, int evn)
    {
        var vo = new PetVo(id);
        vo.Divide(zz);
        vo.max_evn = evn == 0 && vo.qua >= 3 ? Device.Random.Range(25, 36) : evn;
        vo.Calculate();
        PetMould.Ist.AddData(vo);
        return vo;
    }
}
