using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// A fresh game state for the pet rules without a scene: the shipped tables (or none), a seeded generator whose
/// draws a test may queue, a hero of the level given, and counters on the pet events.
/// </summary>
internal sealed class PetFixture
{
    public readonly HeadlessHost Host;
    public int DataChanges, ListChanges, BirthChanges;
    public readonly List<(int slot, int icon)> Figures = new();

    public PetFixture(int heroLv = 1, bool tables = true)
    {
        Host = GameBoot.Host();
        if (tables) Assert.True(cfdata.LoadConfig(), Alert.LastText);
        HeroModRb.Ist.data.level = heroLv;
        SetNow(Host.Clock.UtcNow);
        PetMould.kztEvent_DataChange += _ => DataChanges++;
        PetMould.kztEvent_changeList += () => ListChanges++;
        PetMould.kztEvent_petfigure += (s, i) => Figures.Add((s, i));
        PetBirthMould.kztEvent_DataChange += () => BirthChanges++;
    }

    /// <summary>Puts the game clock (and the device clock) at <paramref name="utc"/>; it then moves with the host clock.</summary>
    public void SetNow(DateTime utc)
    {
        Host.Clock.UtcNow = utc;
        ServerTime.time = (long)(utc - DateTime.UnixEpoch).TotalSeconds;
        ServerTime.localTime = (float)Host.Clock.RealtimeSinceStartup;
    }

    /// <summary>Runs the shared timers for <paramref name="seconds"/> in steps of 0.1 s, the clock moving with them.</summary>
    public void Tick(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f)
        {
            Host.Clock.Advance(0.1);
            TimerModel.Ist.Update(0.1f);
        }
    }

    public static PetMould M => PetMould.Ist;
    public static PetBirthMould B => PetBirthMould.Ist;
    public static GoodsModRb Goods => GoodsModRb.Ist;

    public void ResetCounts() { DataChanges = 0; ListChanges = 0; BirthChanges = 0; Figures.Clear(); }

    /// <summary>Queues integer draws for the next calls of the generator.</summary>
    public void Ints(params int[] draws) { foreach (var d in draws) Host.Random.NextInts.Enqueue(d); }

    /// <summary>Queues float draws (the aptitude split's factors).</summary>
    public void Floats(params float[] draws) { foreach (var d in draws) Host.Random.NextFloats.Enqueue(d); }

    /// <summary>A pet of the bag with the aptitudes given (grade from their sum unless given), recalculated.</summary>
    public static PetVo Pet(int type = 1, int str = 40, int phy = 40, int agi = 40, int level = 1, int step = 1,
        int pos = 0, int qua = -1, int evn = 0, int max_evn = 0, int isLock = 0, bool add = true)
    {
        var p = new PetVo(type) { str = str, phy = phy, agi = agi, level = level, step = step, pos = pos, evn = evn, max_evn = max_evn, isLock = isLock };
        p.qua = qua >= 0 ? qua : PetMould.ZZqua(p.ZZ);
        p.Calculate();
        if (add) M.list.Add(p);
        return p;
    }

    /// <summary>The seven attributes as a tuple.</summary>
    public static (long atk, long def, long mhp, long hit, long dge, long crit, long ten) Stats(BasePro p) =>
        (p.atk, p.def, p.mhp, p.hit, p.dge, p.crit, p.ten);

    public static void Gold(long n) => Goods.gold = n;

    public static void Give(int id, int n) => Goods.Add_Data(id, n);
}
