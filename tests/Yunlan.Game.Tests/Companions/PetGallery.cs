/*
 * Builds a fixed pet collection through the singleton models and opens the pet windows on it.
 * Setup must run first: it starts the game, adds the pets, sends three to fight, fills egg slots
 * and goods, then sorts the bag. The Open methods only read that state, and throw when the window
 * did not appear or no matching pet exists.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A pet collection for window pictures on a booted game: a level-90 hero with eleven pets of every grade band
/// (three fighting, one locked), two eggs hatching and one hatched, eggs, feathers and stones in the bag.
/// </summary>
public static class PetGallery
{
    /// <summary>Starts a new game (main screens and battle) and puts the pets in.</summary>
    public static void Setup()
    {
        LoginConKx.Ist.NewGame();
        HeroModRb.Ist.data.level = 90;
        HeroModRb.Ist.LevelUp();
        var b = PetBirthMould.Ist;
        var pets = new (int type, int zz, int lv)[]
        {
            (3, 650, 60), (5, 420, 45), (1, 330, 40), (4, 260, 35), (2, 180, 30), (6, 160, 22),
            (7, 120, 18), (1, 90, 12), (3, 175, 33), (3, 160, 20), (3, 120, 14), (5, 40, 5), (2, 70, 9),
        };
        foreach (var (t, z, lv) in pets)
        {
            var p = b.AddRandomPet(t, z, 0);
            p.level = lv;
            // Five levels share a step, so the step follows from the level: 60 gives 59 / 5 + 1 =
            // 12, and 5 gives 4 / 5 + 1 = 1.
            p.step = (lv - 1) / 5 + 1;
            // Level and step were changed after creation, so the attributes have to be computed
            // again.
            p.Calculate();
        }
        var list = PetMould.Ist.list;
        // The indices below rely on the order of insertion, so this must stay ahead of SortPet,
        // which reorders the list.
        list[0].evn = 4;
        PetMould.Ist.FightPet(list[0]);
        PetMould.Ist.FightPet(list[1]);
        PetMould.Ist.FightPet(list[2]);
        PetMould.Ist.PetLock(list[3], 1);
        var now = TimerModel.NowTime();
        b.birthArr[0] = new PetBirthVo { pet_type = 2, zz = 120, max_evn = 6, end_time = now + 4000 };
        // An end time in the past makes this the hatched egg; the other two are still 4000 and 59
        // seconds away.
        b.birthArr[1] = new PetBirthVo { pet_type = 5, zz = 230, max_evn = 30, end_time = now - 5 };
        b.birthArr[2] = new PetBirthVo { pet_type = 1, zz = 80, max_evn = 5, end_time = now + 59 };
        var g = GoodsModRb.Ist;
        g.Add_Data(GoodsModRb.DAN, 3);
        g.Add_Data(GoodsModRb.PSP, 2);
        g.Add_Data(GoodsModRb.PSG, 40);
        g.Add_Data(GoodsModRb.PDG, 1);
        g.gold = 2_000_000;
        b.OnTimer();
        PetMould.Ist.SortPet();
        if (PetConKx.Ist.petAddView is { } add) add.Node.SetActive(false);
    }

    public static PetBagView OpenBag(bool hatchery = false)
    {
        PetConKx.Ist.OpenBoxGBagwin();
        var v = PetConKx.Ist.petBagView ?? throw new InvalidOperationException("the pet bag did not open");
        if (hatchery) v.Node.Find("tabs/tab1")!.GetComponent<Yunlan.Engine.Widgets.Button>()!.Click();
        return v;
    }

    public static PetInfoView OpenInfo()
    {
        // Needs a pet in slot 1, which the first FightPet call of Setup provides.
        PetConKx.Ist.OpenBoxGInfoView(PetMould.Ist.GetPetByFid(1)!);
        return PetConKx.Ist.petInfoView ?? throw new InvalidOperationException("the detail screen did not open");
    }

    public static PetUpgradeView OpenEvolution()
    {
        // Fighting pets are excluded by pos 0, which leaves the type 3 pets with totals 175 and
        // 160, both grade A.
        var main = PetMould.Ist.list.First(p => p.typeid == 3 && p.pos == 0 && p.qua >= 3);
        // After sorting, the last pet of type 3 is the grade B one; locking it puts a pet that
        // CheckUpgrate refuses as material beside the usable one.
        PetMould.Ist.PetLock(PetMould.Ist.list.Last(p => p.typeid == 3 && p != main), 1);
        PetConKx.Ist.OpenBoxGUpgardewin(main);
        var v = PetConKx.Ist.petUpgradeView ?? throw new InvalidOperationException("the evolution screen did not open");
        return v;
    }
}
