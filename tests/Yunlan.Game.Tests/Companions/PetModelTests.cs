/*
 * Checks the pet rules directly on PetMould and PetVo, with no window open. A test first
 * constructs a PetFixture, even where it drops the reference, because the models are reached
 * through static singletons and the constructor prepares a new host and hero level for them. Pets
 * then come from PetFixture.Pet, random draws are queued before the call that uses them, and event
 * counters are reset just before the step under test. The Check methods answer 0 for allowed and
 * another number for each reason of refusal; the matching action is called separately.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The pet rules: grades, the aptitude split, attributes, growth, evolution, slots, prices and sorting.</summary>
public class PetModelTests
{
    /// <summary>
    /// Rows sit on or next to the borders between grades, so 49 and 50 differ. Past SSS the name
    /// carries stars: grade 14 has 14 - 6 = 8. The colour stays red from SS upwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "D", COLOR_TYPE.white)]
    [InlineData(49, 0, "D", COLOR_TYPE.white)]
    [InlineData(50, 1, "C", COLOR_TYPE.green)]
    [InlineData(149, 2, "B", COLOR_TYPE.blue)]
    [InlineData(150, 3, "A", COLOR_TYPE.purple)]
    [InlineData(299, 4, "S", COLOR_TYPE.orange)]
    [InlineData(300, 5, "SS", COLOR_TYPE.red)]
    [InlineData(499, 6, "SSS", COLOR_TYPE.red)]
    [InlineData(500, 7, "SSS★1", COLOR_TYPE.red)]
    [InlineData(650, 8, "SSS★2", COLOR_TYPE.red)]
    [InlineData(1234, 14, "SSS★8", COLOR_TYPE.red)]
    public void The_grade_of_an_aptitude_total_its_name_and_colour(int zz, int qua, string name, COLOR_TYPE color)
    {
        // Grades, names and colours come from code alone, so no table is loaded.
        new PetFixture(tables: false);
        Assert.Equal(qua, PetMould.ZZqua(zz));
        Assert.Equal(name, PetMould.ZZName(qua));
        Assert.Equal(color, new PetVo(1) { qua = qua }.GetZZColor());
        Assert.Equal(qua > 6 ? qua - 6 : 0, new PetVo(1) { qua = qua }.Star);
    }

    /// <summary>
    /// Both pets have the total 216 + 217 + 217 = 650. One has its grade forced to 6, which has no
    /// star, and the other gets 8 from the total, so the difference in attributes comes from the
    /// stars alone.
    /// </summary>
    [Fact]
    public void Two_stars_raise_each_of_the_seven_attributes_by_a_tenth()
    {
        new PetFixture();
        var sss = PetFixture.Pet(str: 216, phy: 217, agi: 217, level: 60, step: 12, qua: 6, add: false);
        var star2 = PetFixture.Pet(str: 216, phy: 217, agi: 217, level: 60, step: 12, add: false);
        Assert.Equal(8, star2.qua);
        var a = PetFixture.Stats(sss);
        var b = PetFixture.Stats(star2);
        // Rounding is part of the rule: the bonus is computed on the finished attribute, rounded
        // half to even and then added. An attribute of 25 gets 2.5, rounded to 2, and ends at 27.
        long Up(long x) => x + (long)Math.Round(x * 0.1f, MidpointRounding.ToEven);
        Assert.Equal((Up(a.atk), Up(a.def), Up(a.mhp), Up(a.hit), Up(a.dge), Up(a.crit), Up(a.ten)), b);
        Assert.Equal(PowerUtil.Power(star2), star2.power);
    }

    [Fact]
    public void The_aptitude_split_always_sums_to_its_total()
    {
        var f = new PetFixture();
        // The fixed seed repeats the same totals and factors on each run, so a failure can be
        // reproduced.
        var rnd = new Random(7);
        foreach (var type in new[] { 1, 2, 3, 4, 5, 6, 7, 99 })
        {
            var p = new PetVo(type);
            for (int i = 0; i < 300; i++)
            {
                int zz = i == 0 ? 0 : rnd.Next(0, 5000);
                // RandZZ draws one factor for each of the three aptitudes, and the factors range
                // from 0.85 to 1.15. They must be queued before the call.
                f.Floats(0.85f + 0.3f * (float)rnd.NextDouble(), 0.85f + 0.3f * (float)rnd.NextDouble(), 0.85f + 0.3f * (float)rnd.NextDouble());
                var parts = p.RandZZ(zz);
                Assert.Equal(zz, parts.Sum());
                if (zz == 0) Assert.Equal(new[] { 0, 0, 0 }, parts);
            }
        }
        // extreme factors: all low, all high
        var q = new PetVo(3);
        // With all factors low the first shares fall short of the total, and with all high they
        // overshoot it. The correction has to work in both directions.
        f.Floats(0.85f, 0.85f, 0.85f);
        Assert.Equal(777, q.RandZZ(777).Sum());
        f.Floats(1.15f, 1.15f, 1.15f);
        Assert.Equal(777, q.RandZZ(777).Sum());
    }

    /// <summary>
    /// With factors of 1 the shares are the plain weights: 45, 30 and 25 percent of 200 are 90, 60
    /// and 50.
    /// </summary>
    [Fact]
    public void The_split_follows_the_type_weights_with_the_rest_shared_out_by_them()
    {
        var f = new PetFixture();
        var p = new PetVo(3);  // weights 45 / 30 / 25
        f.Floats(1f, 1f, 1f);
        Assert.Equal(new[] { 90, 60, 50 }, p.RandZZ(200));
        // 0.85 everywhere: 76 + 51 + 42 = 169, the rest 31 goes 14 / 9 and agility takes what is left
        f.Floats(0.85f, 0.85f, 0.85f);
        // The rest brings back the same split: 76 + 14 = 90, 51 + 9 = 60, and agility gets 31 - 14
        // - 9 = 8, so 42 + 8 = 50. Giving the last aptitude the remainder instead of a rounded
        // share is what keeps the sum exact.
        Assert.Equal(new[] { 90, 60, 50 }, p.RandZZ(200));
    }

    /// <summary>
    /// Each row holds the power number, the three aptitudes, the grade, the seven attributes in the
    /// order of PetFixture.Stats, the power, and the value that double precision would give for the
    /// one attribute that differs.
    /// </summary>
    public static IEnumerable<object[]> CalcCases() => new[]
    {
        // power number 492, constitution 291: 1767 × 291 × 0.033 is 16968.5 in double precision (rounded to
        // 16968 half to even) but 16967.99… in single precision
        new object[] { 492, 50, 291, 60, 6, new long[] { 469, 562, 18735, 469, 262, 527, 104 }, 2388L, 18736L },
        // power number 2034, strength 687, SSS★4: the single-precision aptitude step gives attack 20764, not 20765
        new object[] { 2034, 687, 100, 63, 10, new long[] { 20764, 1130, 37699, 20764, 1349, 2701, 540 }, 27753L, 20765L },
    };

    [Theory]
    [MemberData(nameof(CalcCases))]
    public void Attributes_are_computed_in_single_precision(int pow, int str, int phy, int agi, int qua, long[] expect, long power, long doubleWouldGive)
    {
        new PetFixture(tables: false);
        // The power number is the sum of the level row and the step row, so it is split here into
        // pow - 100 and 100. The pet keeps its starting level and step, which use the rows with id
        // 1.
        cfdata.petExpDic[1] = new Base_pet_exp { id = 1, pow = pow - 100 };
        cfdata.petStepDic[1] = new Base_pet_step { id = 1, pow = 100 };
        var p = new PetVo(1) { str = str, phy = phy, agi = agi, qua = qua };
        p.Calculate();
        Assert.Equal(expect, new[] { p.atk, p.def, p.mhp, p.hit, p.dge, p.crit, p.ten });
        Assert.Equal(power, p.power);
        // These three bonuses are not raised by level or aptitude and stay at zero.
        Assert.Equal(0, p.hurt_add + p.atk_per + p.exp_per);
        // the same steps in double precision land one higher on one attribute
        var std = PowerUtil.PetStandard(pow);
        // The phy value tells the rows apart: the first one differs in life, which grows with
        // constitution, and the second in attack, which grows with strength.
        long x = phy == 291 ? std.mhp : std.atk;
        long apt = phy == 291 ? phy : str;
        // For the first row this gives 1767 + 16969 = 18736, one more than the 18735 expected of
        // the game.
        long viaDouble = x + (long)Math.Round(x * apt * 0.033, MidpointRounding.ToEven);
        // The second row has four stars and so a bonus of 0.2: 731 + 16573 = 17304, and 3461 more
        // makes 20765. In single precision the first sum is 17303 and the end 20764.
        if (qua > 6) viaDouble += (long)Math.Round((qua - 6) * 0.05 * viaDouble, MidpointRounding.ToEven);
        Assert.Equal(doubleWouldGive, viaDouble);
        // Guards the rows themselves: if both precisions agreed, the case would prove nothing
        // about the arithmetic used.
        Assert.NotEqual(phy == 291 ? p.mhp : p.atk, viaDouble);
    }

    /// <summary>
    /// The results fit a factor that grows by 0.1 for each full 50 above dzz. At 249 it is still 1
    /// and gives 50. At 300 it is 1.2, which in single precision lies slightly above 1.2, so 1.2 ×
    /// 50 is just over 60 and rounds up to 61.
    /// </summary>
    [Fact]
    public void An_evolution_consuming_a_material_100_above_dzz_with_up_50_gains_61()
    {
        Assert.Equal(61, PetMould.EvoGain(new Base_pet_evo { evo = 1, dzz = 200, up = 50 }, 300));
        Assert.Equal(50, PetMould.EvoGain(new Base_pet_evo { evo = 1, dzz = 200, up = 50 }, 249));
        // 1.1 × 50 lands on 55 exactly in single precision: no round-up
        Assert.Equal(55, PetMould.EvoGain(new Base_pet_evo { evo = 1, dzz = 200, up = 50 }, 250));
    }

    /// <summary>
    /// The second slot opens at level 50 and the third at 80; both sides of each border are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(79, 2)]
    [InlineData(80, 3)]
    [InlineData(129, 3)]
    public void Fight_slots_open_by_hero_level(int heroLv, int slots)
    {
        new PetFixture(heroLv);
        Assert.Equal(slots, PetMould.FightNum);
    }

    [Fact]
    public void A_pet_entering_the_fight_takes_the_lowest_free_open_slot_and_tells_the_hero_and_the_scene()
    {
        // Level 79 opens two slots. With slot 2 held from the start, slot 1 is the lowest free
        // one.
        var f = new PetFixture(79);
        var held = PetFixture.Pet(type: 2, pos: 2);
        var a = PetFixture.Pet(type: 3);
        var b = PetFixture.Pet(type: 5);
        f.ResetCounts();
        Assert.Equal(1, PetFixture.M.FightPet(a));
        Assert.Equal(1, a.pos);
        Assert.Equal(new[] { (1, 5) }, f.Figures);          // type 3 has figure 5
        Assert.Equal(0, PetFixture.M.FightPet(b));          // both open slots held
        Assert.Equal(0, PetFixture.M.FightPet(a));          // already fighting
        Assert.Equal(0, PetFixture.M.FightPet(PetFixture.Pet(add: false)));   // not in the bag
        // Still one data event after four calls: the three refused ones return 0, change no pet
        // and raise nothing.
        Assert.Equal((0, 1), (b.pos, f.DataChanges));
        Assert.Equal(held, PetFixture.M.GetPetByFid(2));

        // Only the two fighting pets count towards the hero; b rests in the bag and adds nothing.
        var hero = PetFixture.M.CalcHeroPet();
        Assert.Equal(a.atk + held.atk, hero.atk);
        Assert.Equal(a.mhp + held.mhp, hero.mhp);

        f.ResetCounts();
        PetFixture.M.FightOff(b);                            // resting: only the data event
        Assert.Equal((1, 0), (f.DataChanges, f.Figures.Count));
        PetFixture.M.FightOff(held);
        // Figure 0 for a slot tells the scene to clear it.
        Assert.Equal(new[] { (2, 0) }, f.Figures);
        Assert.Equal(2, PetFixture.M.NextBattlePos());
    }

    /// <summary>
    /// CheckUpLevel answers 1 for no pet or the top level, 2 for a pet that would pass the hero, 3
    /// for too little gold and 4 for a missing step. CheckUpStep uses 1 for no further step, 3 for
    /// too few stones and 4 for a level that is too low.
    /// </summary>
    [Fact]
    public void Levels_cost_gold_wait_for_the_step_and_stop_at_the_hero_level_and_at_125()
    {
        var f = new PetFixture(129);
        var p = PetFixture.Pet(level: 5, step: 1);
        // The stv of a level row is the step that the level requires, so going from 5 to 6 is
        // blocked until the pet reaches step 2.
        Assert.Equal(1, cfdata.petExpDic[5].stv);
        Assert.Equal(2, cfdata.petExpDic[6].stv);
        PetFixture.Gold(1_000_000);
        Assert.Equal(4, PetFixture.M.CheckUpLevel(p));      // level 6 needs step 2
        Assert.Equal(3, PetFixture.M.CheckUpStep(p));       // no stones
        // Gives exactly the stones of step 2, so the count must be zero after UpStep.
        PetFixture.Give(GoodsModRb.PSG, cfdata.petStepDic[2].exp);
        Assert.Equal(0, PetFixture.M.CheckUpStep(p));
        long before = p.power;
        PetFixture.M.UpStep(p);
        Assert.Equal((2, 0), (p.step, PetFixture.Goods.GetNum(GoodsModRb.PSG)));
        Assert.True(p.power > before);
        Assert.Equal(0, PetFixture.M.CheckUpLevel(p));
        PetFixture.M.UpLevel(p);
        Assert.Equal(6, p.level);
        Assert.Equal(1_000_000 - cfdata.petExpDic[6].exp, PetFixture.Goods.gold);
        // A surplus of stones makes sure that the refusal comes from the level and not from the
        // price.
        PetFixture.Give(GoodsModRb.PSG, 100);
        Assert.Equal(4, PetFixture.M.CheckUpStep(p));       // step 3 is taken at level 10 only

        PetFixture.Gold(0);
        Assert.Equal(3, PetFixture.M.CheckUpLevel(p));
        PetFixture.Gold(1_000_000);
        // Pet and hero both stand at level 6 now, and a pet may not rise above the hero.
        HeroModRb().level = 6;
        Assert.Equal(2, PetFixture.M.CheckUpLevel(p));      // not above the hero
        HeroModRb().level = 129;

        var top = PetFixture.Pet(level: 125, step: 25);
        // A row for level 126 that asks only for step 1 and costs nothing shows that the stop at
        // 125 is a limit of its own and not the end of the table.
        cfdata.petExpDic[126] = new Base_pet_exp { id = 126, stv = 1, pow = 1 };
        Assert.Equal(1, PetFixture.M.CheckUpLevel(top));
        Assert.Equal(1, PetFixture.M.CheckUpStep(top));     // no step 26
        Assert.Equal(1, PetFixture.M.CheckUpLevel(null));
    }

    /// <summary>
    /// Shares its name with the class it reads from, which is why that class is written with its
    /// namespace in this file.
    /// </summary>
    private static Yunlan.Game.Hero.HeroVo HeroModRb() => Yunlan.Game.Hero.HeroModRb.Ist.data;

    [Fact]
    public void Levelling_a_fighting_pet_moves_the_hero_totals_with_it()
    {
        var f = new PetFixture(129);
        Yunlan.Game.Hero.HeroModRb.Ist.Init();
        var p = PetFixture.Pet(type: 3, str: 120, phy: 60, agi: 20, level: 3);
        PetFixture.M.FightPet(p);
        var hero = HeroModRb();
        Assert.Equal(p.atk, hero.petPro.atk);
        // Taken before UpLevel, since the pet and hero objects are changed in place.
        long atk = hero.atk, petAtk = p.atk, power = hero.power;
        PetFixture.Gold(1_000_000);
        PetFixture.M.UpLevel(p);
        Assert.True(p.atk > petAtk);
        Assert.Equal(p.atk, hero.petPro.atk);
        // The hero's attack moves by exactly the pet's own change: a pet rising from 100 to 110
        // adds 10, with no hero percentage applied to it.
        Assert.Equal(atk - petAtk + p.atk, hero.atk);       // added unscaled
        Assert.True(hero.power > power);
    }

    /// <summary>
    /// CheckUpgrate answers 1 for an unusable material, 2 for a level below 30, 3 for a material of
    /// a higher grade, 4 when evn has reached max_evn, 5 for a grade that does not evolve and 6 for
    /// a material below dzz. Each case changes one condition and restores it, so that only one
    /// reason applies at a time.
    /// </summary>
    [Fact]
    public void Evolution_needs_level_30_a_free_evolution_an_evolving_grade_and_a_good_enough_material()
    {
        var f = new PetFixture(129);
        var m = PetFixture.M;
        var vo = PetFixture.Pet(type: 3, str: 100, phy: 70, agi: 50, level: 30, max_evn: 2);     // S, 220
        var mat = PetFixture.Pet(type: 3, str: 60, phy: 60, agi: 40);                            // A, 160
        Assert.Equal((4, 3), (vo.qua, mat.qua));
        Assert.Equal(0, m.CheckUpgrate(vo, mat));
        Assert.Equal(1, m.CheckUpgrate(vo, vo));                                                  // itself
        Assert.Equal(1, m.CheckUpgrate(vo, null));
        mat.pos = 1;
        Assert.Equal(1, m.CheckUpgrate(vo, mat));                                                 // fighting
        mat.pos = 0;
        mat.isLock = 1;
        Assert.Equal(1, m.CheckUpgrate(vo, mat));                                                 // locked
        mat.isLock = 0;
        Assert.Equal(1, m.CheckUpgrate(vo, PetFixture.Pet(str: 60, phy: 60, agi: 40, add: false)));   // not in the bag
        vo.level = 29;
        Assert.Equal(2, m.CheckUpgrate(vo, mat));
        vo.level = 30;
        var better = PetFixture.Pet(str: 200, phy: 100, agi: 10);                                 // SS material
        Assert.Equal(3, m.CheckUpgrate(vo, better));
        vo.evn = 2;
        Assert.Equal(4, m.CheckUpgrate(vo, mat));
        vo.evn = 0;
        var weak = PetFixture.Pet(str: 40, phy: 30, agi: 20);                                     // total 90 < dzz 150
        Assert.Equal(6, m.CheckUpgrate(vo, weak));
        var b = PetFixture.Pet(str: 60, phy: 40, agi: 20, level: 30, max_evn: 5);                 // B: does not evolve
        Assert.Equal(5, m.CheckUpgrate(b, weak));

        f.ResetCounts();
        int zz = vo.ZZ;
        // The evolution row is chosen by the grade of the pet that evolves, here 4, while the
        // material supplies only its total of 160. Both totals are read first because Upgrate
        // changes vo.
        int gain = PetMould.EvoGain(cfdata.petEvoDic[4], mat.ZZ);
        m.FightPet(vo);
        // Drops the events of FightPet, which is needed only so that the evolving pet has a figure
        // to refresh.
        f.ResetCounts();
        m.Upgrate(vo, mat);
        Assert.DoesNotContain(mat, m.list);
        Assert.Equal((zz + gain, 1), (vo.ZZ, vo.evn));
        Assert.Equal(PetMould.ZZqua(vo.ZZ), vo.qua);
        Assert.Equal((1, 1), (f.DataChanges, f.ListChanges));
        Assert.Equal(new[] { (1, vo.basic.icon) }, f.Figures);
    }

    /// <summary>
    /// First 295 + 8 = 303 passes the border at 300 and the grade follows. The second pet has a
    /// total of 180, an A by itself, but a saved grade of 6; recomputing it from the new total must
    /// not take that away.
    /// </summary>
    [Fact]
    public void An_evolution_raises_the_grade_but_never_lowers_a_saved_one()
    {
        new PetFixture(129);
        var m = PetFixture.M;
        var vo = PetFixture.Pet(str: 100, phy: 100, agi: 95, level: 30, max_evn: 5);   // 295: S, a gain of 8 makes SS
        var mat = PetFixture.Pet(str: 60, phy: 60, agi: 40);
        m.Upgrate(vo, mat);
        Assert.Equal(5, vo.qua);
        var high = PetFixture.Pet(str: 60, phy: 60, agi: 60, level: 30, max_evn: 5, qua: 6);  // a saved grade above its total
        m.Upgrate(high, PetFixture.Pet(str: 100, phy: 100, agi: 60));
        Assert.Equal(6, high.qua);
    }

    /// <summary>
    /// CheckDrug answers 1 for no pet or a grade below S, 2 at the limit of 99 and 3 without a
    /// potion.
    /// </summary>
    [Fact]
    public void The_potion_raises_the_limit_for_S_and_above_up_to_99()
    {
        var f = new PetFixture();
        var m = PetFixture.M;
        var p = PetFixture.Pet(str: 100, phy: 100, agi: 100, max_evn: 98);
        Assert.Equal(3, m.CheckDrug(p));
        PetFixture.Give(GoodsModRb.PDG, 2);
        Assert.Equal(0, m.CheckDrug(p));
        long power = p.power;
        m.UseDrug(p);
        // Power stays the same because the potion changes only how often the pet may evolve, not
        // its attributes.
        Assert.Equal((99, 1, power), (p.max_evn, PetFixture.Goods.GetNum(GoodsModRb.PDG), p.power));
        // One potion is left, so the refusal can only come from the limit.
        Assert.Equal(2, m.CheckDrug(p));
        Assert.Equal(1, m.CheckDrug(PetFixture.Pet(str: 60, phy: 60, agi: 60)));   // A
        Assert.Equal(1, m.CheckDrug(null));
    }

    /// <summary>
    /// PetPrice also answers 20 from S upwards, although SellPet_PB refuses an S pet. A rebirth
    /// price of 0 marks the grades below S.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(1, 50, 0)]
    [InlineData(2, 100, 0)]
    [InlineData(3, 200, 0)]
    [InlineData(4, 20, 100)]
    [InlineData(5, 20, 200)]
    [InlineData(6, 20, 500)]
    [InlineData(7, 20, 2000)]
    [InlineData(8, 20, 4000)]
    public void Release_and_rebirth_prices(int qua, int release, int rebirth)
    {
        new PetFixture(tables: false);
        Assert.Equal(release, PetFixture.M.PetPrice(new PetVo(1) { qua = qua }));
        Assert.Equal(rebirth, PetMould.ResetPrice(qua));
    }

    [Fact]
    public void Release_of_one_pet_and_of_all_up_to_a_grade()
    {
        var f = new PetFixture();
        var m = PetFixture.M;
        var d = PetFixture.Pet(str: 10, phy: 10, agi: 10);
        var c = PetFixture.Pet(str: 20, phy: 20, agi: 20);
        var b = PetFixture.Pet(str: 40, phy: 40, agi: 40);
        var a = PetFixture.Pet(str: 60, phy: 60, agi: 60);
        var lockedB = PetFixture.Pet(str: 40, phy: 40, agi: 40, isLock: 1);
        var fightingC = PetFixture.Pet(str: 20, phy: 20, agi: 20, pos: 1);
        var s = PetFixture.Pet(str: 80, phy: 80, agi: 80);
        f.ResetCounts();
        // The D, C and B pets have totals of 30, 60 and 120. Locked and fighting pets are passed
        // over even when their grade qualifies.
        Assert.Equal(20 + 50 + 100, m.SellPet_All(2));
        Assert.Equal(new[] { a, lockedB, fightingC, s }, m.list);
        Assert.Equal((170, 1), (PetFixture.Goods.gem, f.ListChanges));
        Assert.Equal(0, m.SellPet_All(2));
        // A sweep raises one list event however many pets go, and none when nothing was sold.
        Assert.Equal(1, f.ListChanges);

        Assert.Equal(0, m.SellPet_PB(s));          // S is not released
        Assert.Equal(0, m.SellPet_PB(lockedB));
        Assert.Equal(0, m.SellPet_PB(fightingC));
        Assert.Equal(200, m.SellPet_PB(a));
        Assert.Equal(370, PetFixture.Goods.gem);
        Assert.Equal(0, m.SellPet_PB(a));          // gone already
        Assert.Equal(0, m.SellPet_All(9));         // nothing above A goes
        Assert.Equal(3, m.BagNum);
    }

    /// <summary>
    /// The price for grade 5 is 200 gems, so 199 changes nothing and 250 leaves 50. The queued
    /// integer becomes the new type.
    /// </summary>
    [Fact]
    public void A_rebirth_keeps_the_total_and_grade_for_gems_with_a_new_type_and_split()
    {
        var f = new PetFixture();
        var m = PetFixture.M;
        var p = PetFixture.Pet(type: 1, str: 111, phy: 111, agi: 111, level: 20, step: 4, evn: 3, max_evn: 30, isLock: 1, pos: 1);
        Assert.Equal(5, p.qua);
        PetFixture.Goods.gem = 199;
        m.PetReset(p);
        Assert.Equal((1, 199), (p.typeid, PetFixture.Goods.gem));   // short of 200 gems: nothing
        PetFixture.Goods.gem = 250;
        f.Ints(6);
        f.Floats(1f, 1f, 1f);
        f.ResetCounts();
        m.PetReset(p);
        Assert.Equal((6, 333, 5, 50), (p.typeid, p.ZZ, p.qua, PetFixture.Goods.gem));
        // Of 333, the weights give 99.9, 133.2 and 99.9, which round to 100, 133 and 100 and leave
        // no rest to share.
        Assert.Equal(new[] { 100, 133, 100 }, new[] { p.str, p.phy, p.agi });       // weights 30 / 40 / 30
        Assert.Equal((20, 4, 3, 30, 1, 1), (p.level, p.step, p.evn, p.max_evn, p.isLock, p.pos));
        // The pet still holds slot 1, so the scene is sent the figure of the new type for it.
        Assert.Equal((1, 3), (f.DataChanges, f.Figures.Single().icon));
        m.PetReset(PetFixture.Pet(str: 60, phy: 60, agi: 60));       // A: not reborn
        Assert.Equal(50, PetFixture.Goods.gem);
    }

    [Fact]
    public void Sorting_puts_slot_3_first_then_2_and_1_then_resting_pets_by_grade_and_type()
    {
        var f = new PetFixture();
        var s = PetFixture.Pet(type: 7, str: 80, phy: 80, agi: 80);
        var p1 = PetFixture.Pet(type: 1, pos: 1);
        var ss = PetFixture.Pet(type: 1, str: 110, phy: 110, agi: 110);
        var p3 = PetFixture.Pet(type: 1, pos: 3);
        var sLow = PetFixture.Pet(type: 2, str: 80, phy: 80, agi: 80);
        var p2 = PetFixture.Pet(type: 1, pos: 2);
        f.ResetCounts();
        PetFixture.M.SortPet();
        // The fighting pets are only grade B yet stand before the SS pet. The two S pets tie on
        // grade, and the higher type, 7, goes before 2.
        Assert.Equal(new[] { p3, p2, p1, ss, s, sLow }, PetFixture.M.list);
        Assert.Equal(1, f.ListChanges);
        Assert.Equal(0, PetMould.ComparePet(new PetVo(2) { qua = 4 }, new PetVo(2) { qua = 4 }));
    }

    [Fact]
    public void Lock_and_the_bag_collection()
    {
        var f = new PetFixture();
        var m = PetFixture.M;
        var p = PetFixture.Pet(add: false);
        m.AddData(p);
        // Adding the same pet again or adding null is ignored, so there is one entry and one
        // event.
        m.AddData(p);
        m.AddData(null);
        Assert.Equal((1, 1), (m.BagNum, f.ListChanges));
        m.PetLock(p, 1);
        Assert.Equal((1, 1), (p.isLock, f.DataChanges));
        m.PetLock(null, 1);
        m.SetData(null);
        Assert.Single(m.list);
        // With no pet chosen yet the current one is an object of type 0 and not null.
        Assert.Equal(0, m.GetCurrentVo().typeid);
        m.SetCurrentVo(p);
        Assert.Same(p, m.GetCurrentVo());
    }
}
