/*
 * Checks the egg slots from placing to hatching, along with the feather shortcut, the direct pet
 * maker, the featured type of the day and the warning dots. Most tests start from PetFixture,
 * whose argument is the hero level. Ints queues the random numbers an egg will draw, in the order
 * the code asks for them, and Tick moves the clock. The restart test uses a whole saved game
 * instead, because the hatching time must hold while the game is closed.
 */
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The hatchery: placing eggs, their draws, hatching on the game clock, feathers and the pet makers.</summary>
public class PetBirthTests
{
    [Fact]
    public void A_full_bag_answers_1_before_anything_else_and_an_open_empty_slot_without_eggs_answers_2()
    {
        new PetFixture(1);
        var b = PetFixture.B;
        Assert.Equal(2, b.CheckBirth(0));
        // There are no eggs yet, but the answer is 4, so a closed slot is reported before missing
        // eggs.
        Assert.Equal(4, b.CheckBirth(1));               // opens at hero level 30
        PetFixture.Give(GoodsModRb.DAN, 1);
        Assert.Equal(0, b.CheckBirth(0));
        Assert.Equal(0, b.PetBirth(0));
        // The only egg has been used, yet the answer is 3 and not 2: an occupied slot is also
        // reported before missing eggs.
        Assert.Equal(3, b.CheckBirth(0));
        for (int i = 0; i < PetFixture.M.MaxNum; i++) PetFixture.Pet();
        Assert.Equal(1, b.CheckBirth(0));                // occupied, but the bag is full
        Assert.Equal(1, b.CheckBirth(4));                // closed, but the bag is full
        // Placing runs the same test and returns its code without taking an egg.
        Assert.Equal(1, b.PetBirth(1));
    }

    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(59, 4)]
    [InlineData(60, 5)]
    public void Slots_open_with_the_hero_level(int heroLv, int open)
    {
        new PetFixture(heroLv);
        // Nine eggs for five slots, so a slot can fail only because it is closed.
        PetFixture.Give(GoodsModRb.DAN, 9);
        Assert.Equal(open, Enumerable.Range(0, 5).Count(i => PetFixture.B.CheckBirth(i) == 0));
    }

    [Fact]
    public void An_egg_draws_its_type_aptitude_and_limit_when_placed_and_uses_one_egg()
    {
        var f = new PetFixture(60);
        var b = PetFixture.B;
        // Sets the featured type by hand, so the second egg's type can't depend on the date of the
        // run.
        b.day = 6;
        PetFixture.Give(GoodsModRb.DAN, 3);
        // type 3; featured draw 4999 keeps it; band draw 8500 (200 to 299); total 250; limit 30
        f.Ints(3, 4999, 8500, 250, 30);
        Assert.Equal(0, b.PetBirth(2));
        var e = b.birthArr[2]!;
        // An egg takes two hours, 7200 seconds, counted from the moment it is placed.
        Assert.Equal((3, 250, 30, TimerModel.NowTime() + 7200), (e.pet_type, e.zz, e.max_evn, e.end_time));
        Assert.Equal((2, 1, 0), (PetFixture.Goods.GetNum(GoodsModRb.DAN), f.BirthChanges, b.pn));
        // featured draw 5000 turns the first draw into the day's type; band 0 (30 to 49) with limit 5 to 10
        f.Ints(1, 5000, 0, 45, 7);
        b.PetBirth(3);
        // Type 1 became 6, the day's type. An aptitude of 45 is under 200, so the count of poor
        // eggs goes from 0 to 1.
        Assert.Equal((6, 45, 7, 1), (b.birthArr[3]!.pet_type, b.birthArr[3]!.zz, b.birthArr[3]!.max_evn, b.pn));
        var asked = f.Host.Random;
        // An empty queue proves that the two eggs asked for exactly the ten numbers given.
        Assert.Empty(asked.NextInts);
    }

    /// <summary>
    /// A roll of 120 on the tenth egg is lifted to 200, while 250 is already enough and stays.
    /// </summary>
    [Theory]
    [InlineData(120, 200)]
    [InlineData(250, 250)]
    public void After_nine_eggs_below_200_the_tenth_is_at_least_200_and_the_run_ends(int roll, int expect)
    {
        var f = new PetFixture(1);
        var b = PetFixture.B;
        PetFixture.Give(GoodsModRb.DAN, 10);
        for (int i = 0; i < 9; i++)
        {
            f.Ints(1, 0, 3500, 120, 5);                  // a "B" egg each time
            Assert.Equal(0, b.PetBirth(0));
            Assert.Equal(120, b.birthArr[0]!.zz);
            // Clearing the slot by hand frees it for the next egg without hatching, so no pets
            // pile up in the bag.
            b.birthArr[0] = null;
        }
        Assert.Equal(9, b.pn);
        f.Ints(1, 0, roll >= 200 ? 8500 : 3500, roll, 30);
        b.PetBirth(0);
        // A good egg sets the count back to 0, whether it was rolled or lifted.
        Assert.Equal((expect, 0), (b.birthArr[0]!.zz, b.pn));
        Assert.InRange(b.birthArr[0]!.max_evn, 25, 35);
    }

    [Fact]
    public void Hatching_makes_the_egg_s_pet_and_empties_the_slot_an_empty_slot_does_nothing()
    {
        var f = new PetFixture(1);
        var b = PetFixture.B;
        // An end time of 0 lies in the past, so the egg is ready at once.
        b.birthArr[0] = new PetBirthVo { pet_type = 2, zz = 180, max_evn = 8, end_time = 0 };
        b.birthArr[1] = new PetBirthVo { pet_type = 5, zz = 120, max_evn = 9, end_time = 0 };
        f.ResetCounts();
        b.FetchPet(0);
        b.FetchPet(1);
        // An empty slot and indexes on both sides of the array must be ignored without an error.
        b.FetchPet(2);
        b.FetchPet(-1);
        b.FetchPet(7);
        // Two pets, with one list change and one slot change for each; the three idle calls raised
        // nothing.
        Assert.Equal((2, 2, 2), (PetFixture.M.BagNum, f.ListChanges, f.BirthChanges));
        var a = PetFixture.M.list[0];
        Assert.Equal((2, 180, 3, 8, 1, 1), (a.typeid, a.ZZ, a.qua, a.max_evn, a.level, a.step));   // an "A" egg keeps 5 to 10
        Assert.True(a.power > 0);
        var bb = PetFixture.M.list[1];
        // The egg carried a limit of 9, but quality 2 drops it to 0.
        Assert.Equal((5, 120, 2, 0), (bb.typeid, bb.ZZ, bb.qua, bb.max_evn));                         // "B" gets no evolutions
        Assert.All(b.birthArr, e => Assert.Null(e));
    }

    [Fact]
    public void A_feather_hatches_at_once_and_one_short_keeps_the_egg()
    {
        var f = new PetFixture(1);
        var b = PetFixture.B;
        b.birthArr[0] = new PetBirthVo { pet_type = 1, zz = 60, max_evn = 5, end_time = TimerModel.NowTime() + 7000 };
        // No feather in stock answers 2 and leaves the egg alone.
        Assert.Equal(2, b.SpeedUp(0));
        Assert.NotNull(b.birthArr[0]);
        PetFixture.Give(GoodsModRb.PSP, 2);
        // An empty slot answers 0 and must not cost a feather, so one of the two is left after the
        // real use.
        Assert.Equal(0, b.SpeedUp(1));
        Assert.Equal(1, b.SpeedUp(0));
        Assert.Equal((1, 1), (PetFixture.M.BagNum, PetFixture.Goods.GetNum(GoodsModRb.PSP)));
        Assert.Null(b.birthArr[0]);
    }

    [Fact]
    public void The_pet_maker_draws_a_limit_only_for_A_and_better_when_given_none()
    {
        var f = new PetFixture(1);
        var b = PetFixture.B;
        // A limit of 0 means none was given. At aptitude 180 the maker then draws 25 to 35, unlike
        // an egg of that aptitude, which keeps its own lower limit.
        var a = b.AddRandomPet(1, 180, 0);
        Assert.Equal((3, 180), (a.qua, a.ZZ));
        Assert.InRange(a.max_evn, 25, 35);
        var low = b.AddRandomPet(1, 120, 0);
        Assert.Equal((2, 0), (low.qua, low.max_evn));
        // A limit that is passed in is kept as it is.
        var box = b.AddRandomPet(3, 400, 35);
        Assert.Equal((6, 35), (box.qua, box.max_evn));
        Assert.Equal(new[] { a, low, box }, PetFixture.M.list);
        // no capacity test: gains past 100 are kept
        for (int i = 0; i < 101; i++) b.AddRandomPet(1, 60, 0);
        // 3 + 101 = 104.
        Assert.Equal(104, PetFixture.M.BagNum);
    }

    [Fact]
    public void The_featured_type_follows_the_weekday_from_the_first_tick_and_after_each_midnight()
    {
        // Tuesday 2026-12-01 23:59:58 in UTC+8
        var f = new PetFixture(1);
        f.SetNow(new DateTime(2026, 12, 1, 15, 59, 58, DateTimeKind.Utc));
        var b = PetFixture.B;
        // The starting value until the first tick works out the weekday: Tuesday gives 3.
        Assert.Equal(1, b.day);
        b.Init();
        b.OnTimer();
        Assert.Equal(3, b.day);
        // The next change is due at the coming midnight.
        Assert.Equal(TimerModel.Today() + 86400, b.ts);
        f.Tick(1);
        Assert.Equal(3, b.day);
        // Two more seconds bring the clock to 00:00:01 on Wednesday, which gives 4.
        f.Tick(2);
        Assert.Equal(4, b.day);
        Assert.Equal("守护型", PetBirthMould.TypeName(2));
        Assert.Equal("", PetBirthMould.TypeName(0));
    }

    [Fact]
    public void A_longer_pet_table_than_the_kind_list_cannot_break_the_login()
    {
        new PetFixture(1);
        for (int i = 8; i <= 14; i++) cfdata.petDic[i] = new Base_pet { id = i, type = "型" + i };
        PetFixture.B.Init();
        Assert.Equal("型9", PetBirthMould.typeName[9]);
        // Ten entries, indexes 0 to 9, so rows 10 to 14 are left out instead of running past the
        // end.
        Assert.Equal(10, PetBirthMould.typeName.Length);
        PetFixture.B.Init();
        // Init ran again above, but the one-second timer must hold a single handler, or each tick
        // would do its work twice.
        Assert.Single(TimerModel.Timer(1000).Event_Time!.GetInvocationList(), d => d.Method.Name == nameof(PetBirthMould.OnTimer));
    }

    [Fact]
    public void An_egg_placed_at_23_30_hatches_at_01_30_across_a_restart_and_the_dot_lights_within_five_seconds()
    {
        var g = SaveGame.Launch(utcStart: new DateTime(2026, 12, 1, 15, 30, 0, DateTimeKind.Utc)).NewGame();
        Assert.Equal(23, TimerModel.ToTime(TimerModel.NowTime()).Hour);
        GoodsModRb.Ist.Add_Data(GoodsModRb.DAN, 1);
        Assert.Equal(0, PetBirthMould.Ist.PetBirth(0));
        long end = PetBirthMould.Ist.birthArr[0]!.end_time;
        var at = TimerModel.ToTime(end);
        Assert.Equal((2, 1, 30), (at.Day, at.Hour, at.Minute));
        g.Play(2);
        Assert.False(PetRbPt.Red);

        // closed at 23:31, started again at 01:29:50
        var data = g.Data;
        // 17:29:50 UTC is 01:29:50 on the game clock, ten seconds before the egg is ready.
        var again = SaveGame.Launch(data, utcStart: new DateTime(2026, 12, 1, 17, 29, 50, DateTimeKind.Utc)).Load();
        again.Play(1);
        Assert.Equal(GameState.Running, GameModRb.gameState);
        var egg = PetBirthMould.Ist.birthArr[0]!;
        // The end time is a saved moment and not a remaining duration, so the closed hours count.
        Assert.Equal(end, egg.end_time);
        Assert.False(PetRbPt.Red);
        Assert.True(again.Host.RunUntil(() => TimerModel.NowTime() >= end, 20 * 60));
        // The dot has its own slower check, so it may still be dark at the very moment the egg is
        // ready.
        Assert.False(PetRbPt.Red);
        Assert.True(again.Host.RunUntil(() => PetRbPt.Red, 5 * 60), "the dot did not light within 5 s");
        // Counted just before hatching, so pets already owned don't matter.
        int pets = PetMould.Ist.BagNum;
        PetBirthMould.Ist.FetchPet(0);
        Assert.Equal(pets + 1, PetMould.Ist.BagNum);
        Assert.True(again.Host.RunUntil(() => !PetRbPt.Red, 60));
    }

    [Fact]
    public void The_full_bag_dot_follows_the_list()
    {
        var f = new PetFixture(1);
        PetRbPt.Ist.Init();
        int raised = 0;
        PetRbPt.mEvent_update += () => raised++;
        for (int i = 0; i < 100; i++) PetFixture.B.AddRandomPet(1, 60, 0);
        f.Tick(0.6f);
        Assert.True(PetRbPt.Red_full);
        PetFixture.M.SellPet_All(3);
        f.Tick(0.6f);
        Assert.False(PetRbPt.Red_full);
        // One update for turning on and one for turning off, however many pets came and went
        // between the ticks.
        Assert.Equal(2, raised);
    }
}
