/*
 * Checks the experience and skill tables as the game loads them. xUnit builds a new instance per
 * test, so the constructor reloads the tables before each one and Dispose resets the game's static
 * state afterwards. The level tests compare neighbouring rows and turn experience into playing
 * time through ExpRule, while the skill tests walk the levels of the eight types and buy them with
 * books until no more can be bought.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Tables;

namespace Yunlan.Game.Tests;

/// <summary>The shipped experience and skill tables, read through the game's own loader.</summary>
public class HeroTableTests : IDisposable
{
    public HeroTableTests()
    {
        GameBoot.Tables();
    }

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>Minutes of play from level 1 to <paramref name="lv"/> at the planned income rate.</summary>
    private static double MinutesTo(int lv) => Enumerable.Range(1, lv - 1).Sum(l => cfdata.expDic[l].exp / ExpRule.Rate(l));

    [Fact]
    public void Every_level_from_1_to_129_has_a_row_and_each_asks_more_than_the_last()
    {
        // Assert.Equal compares the keys in sequence, so a gap, an extra level or a row out of
        // order fails here, before the loop indexes neighbouring levels.
        Assert.Equal(Enumerable.Range(1, 129), cfdata.expDic.Keys);
        for (int lv = 2; lv <= 129; lv++)
        {
            Assert.True(cfdata.expDic[lv].exp > cfdata.expDic[lv - 1].exp, "exp at " + lv);
            Assert.True(cfdata.expDic[lv].pow > cfdata.expDic[lv - 1].pow, "pow at " + lv);
        }
    }

    [Fact]
    public void The_curve_takes_ten_minutes_to_level_10_two_hours_to_30_and_weeks_at_the_top()
    {
        Assert.InRange(MinutesTo(10), 8, 12);
        Assert.InRange(MinutesTo(30), 105, 135);
        Assert.InRange(MinutesTo(60) / 60, 20, 28);
        // Past the capped stage income a level costs a third of a day to a day and a half of a diligent player's
        // experience: the levels keep coming, and the top is weeks away.
        double DaysOf(int lv) => cfdata.expDic[lv].exp / ExpRule.DayExp;
        for (int lv = 95; lv < 129; lv++) Assert.InRange(DaysOf(lv), 0.3, 1.5);
        // Range(95, 34) covers levels 95 to 128, the same steps as the loop above; level 129 has
        // no next level to reach.
        Assert.InRange(Enumerable.Range(95, 34).Sum(DaysOf), 25, 40);
    }

    [Fact]
    public void A_new_hero_and_a_top_level_hero_on_the_shipped_levels()
    {
        var h = new HeroVo(1);
        Assert.Equal(40, h.exp_lim);
        Assert.Equal(100, h.power);

        var top = new HeroVo(129);
        Assert.True(top.exp_lim > 0);
        // One point below ten times the requirement the whole 1000 is still taken, ending 999
        // above that mark. Once at or past it, the second call adds nothing.
        top.exp = 10 * top.exp_lim - 1;
        top.AddExp(1000);
        Assert.Equal(10 * top.exp_lim + 999, top.exp);
        top.AddExp(1000);
        Assert.Equal(10 * top.exp_lim + 999, top.exp);
    }

    [Fact]
    public void Each_of_the_eight_skills_has_levels_1_to_10_with_its_name_and_description()
    {
        var m = SkillModRb.Ist;
        Assert.Equal(80, cfdata.skillDic.Count);
        for (int type = 1; type <= 8; type++)
        {
            for (int lv = 1; lv <= 10; lv++)
            {
                var row = cfdata.skillDic[(type, lv)];
                var vo = new SkillVo(type, lv);
                Assert.Equal(m.GetSkillName(type), row.name);
                Assert.Equal(m.GetSkillDes(vo), row.des);
                Assert.NotEqual("", row.des);
            }
            Assert.Null(new SkillVo(type, 10).next);
        }
    }

    [Fact]
    public void Books_raise_six_skills_and_never_the_suit_and_soul_beast_skills()
    {
        // A thousand books exceed the 846 needed below, so each buying loop ends at the top level
        // and not for want of books.
        GoodsModRb.Ist.Add_Data(new GoodsVo(SkillRule.BOOK_ID, 1000));
        int paid = 0;
        for (int type = 1; type <= 8; type++)
        {
            var s = new SkillVo(type, 0);
            if (type == 4 || type == 8)
            {
                Assert.Equal(2, s.Check_Up(false));
                continue;
            }
            while (s.Check_Up(false) == 0)
            {
                // The price is read before UpLevel, because next is the row being bought and moves
                // on once the level rises.
                paid += s.next!.snum;
                Assert.True(s.UpLevel());
            }
            Assert.Equal((10, 1), (s.level, s.Check_Up(false)));
            Assert.Equal(s.basic.allnum, cfdata.skillDic.Values.Where(r => r.type == type).Sum(r => r.snum));
        }
        // Six skills at 141 books each make 846, which leaves 154 of the 1000.
        Assert.Equal(6 * 141, paid);
        Assert.Equal(1000 - 6 * 141, GoodsModRb.Ist.GetNum(SkillRule.BOOK_ID));
    }
}
