/*
 * Checks the red dot that tells the player a skill can be raised. SkillRbPt evaluates it once in
 * Init; after that a bag change only marks it for checking, and the next 500 ms timer tick does
 * the work. The tests drive that timer by hand through Tick and count mEvent_update, which is
 * raised when the flag changes and not at every evaluation. Rows and skills are set up in the
 * constructor, while each test sets the hero level and books before it starts the dot.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class SkillRedDotTests : IDisposable
{
    private readonly HeroFixture _fx = new();
    private int _updates;

    public SkillRedDotTests()
    {
        // Every raise costs 2 books, so AddBooks(2) is just enough to light the dot.
        HeroFixture.SkillRows(10, snum: 2);
        SkillModRb.Ist.Init();
        SkillRbPt.mEvent_update += () => _updates++;
    }

    public void Dispose() => _fx.Dispose();

    private static void Tick(float seconds = 0.5f) => TimerModel.Ist.Update(seconds);

    private static void AddBooks(int n) => GoodsModRb.Ist.Add_Data(new GoodsVo(17, n));

    [Fact]
    public void At_start_the_dot_is_evaluated_once()
    {
        HeroFixture.Hero(10);
        AddBooks(2);

        SkillRbPt.Ist.Init();

        Assert.True(SkillRbPt.Red);
        Assert.Equal(1, _updates);
    }

    [Fact]
    public void A_bag_change_is_checked_at_the_next_500_ms_tick_and_not_before()
    {
        HeroFixture.Hero(10);
        SkillRbPt.Ist.Init();
        Assert.False(SkillRbPt.Red);

        AddBooks(2);
        Assert.False(SkillRbPt.Red);
        // 0.4 s falls short of the period and the further 0.1 s completes it, so the timer adds up
        // partial updates.
        Tick(0.4f);
        Assert.False(SkillRbPt.Red);
        Tick(0.1f);
        Assert.True(SkillRbPt.Red);
        Assert.Equal(1, _updates);

        // Ticks without a new bag change leave the flag alone and raise no event.
        Tick();
        Tick();
        Assert.Equal(1, _updates);
    }

    [Fact]
    public void Several_bag_changes_within_one_period_cost_one_evaluation()
    {
        HeroFixture.Hero(10);
        SkillRbPt.Ist.Init();

        // Each change on its own would flip the dot; only the state at the tick is evaluated.
        AddBooks(2);
        GoodsModRb.Ist.UseGoods(17, 2);
        AddBooks(2);
        GoodsModRb.Ist.UseGoods(17, 2);
        Tick();

        Assert.False(SkillRbPt.Red);
        Assert.Equal(0, _updates);
    }

    [Fact]
    public void The_dot_goes_out_when_nothing_can_rise_any_more()
    {
        HeroFixture.Hero(10);
        AddBooks(2);
        SkillRbPt.Ist.Init();

        // The raise spends both books, so at the tick no skill can be paid for. The two updates
        // are the dot going on in Init and off here.
        Assert.True(SkillModRb.Ist.GetSkillVo(1)!.UpLevel());
        Tick();

        Assert.False(SkillRbPt.Red);
        Assert.Equal(2, _updates);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void Below_level_10_the_flag_keeps_its_value(int heroLv)
    {
        HeroFixture.Hero(heroLv);
        AddBooks(2);
        SkillRbPt.Ist.Init();
        AddBooks(5);
        Tick();
        Assert.False(SkillRbPt.Red);
        Assert.Equal(0, _updates);

        // Writing the flag directly raises no event, so _updates stays 0. The 7 books used next
        // are all that is held (2 + 5), yet the dot stays lit.
        SkillRbPt.Red = true;            // whatever it held stays while the hero is below the gate
        GoodsModRb.Ist.UseGoods(17, 7);
        Tick();
        Assert.True(SkillRbPt.Red);
        Assert.Equal(0, _updates);
    }

    [Fact]
    public void The_login_starts_the_skills_and_the_dot()
    {
        HeroFixture.Hero(12);
        AddBooks(2);
        // Empties the list the constructor filled, so the eight skills counted below must come
        // from the login handler.
        SkillModRb.Ist.SetData(new List<SkillVo>());
        SkillConKx.Ist.Init();

        LoginConKx.mEvent_loginGame!();

        Assert.Equal(8, SkillModRb.Ist.skillList.Count);
        Assert.True(SkillRbPt.Red);
    }
}
