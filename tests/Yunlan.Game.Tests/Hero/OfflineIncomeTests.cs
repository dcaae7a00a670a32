using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>Idle income: the gate, the cap, the online and offline payments, the buff, the drop cycles.</summary>
public class OfflineIncomeTests
{
    private static long Exp => HeroModRb.Ist.data.exp;
    private static long Gold => GoodsModRb.Ist.gold;

    private static List<string> SystemLines()
    {
        var lines = new List<string>();
        MessageModel.Event_SystemMessage += lines.Add;
        return lines;
    }

    [Fact]
    public void A_new_game_and_an_unstamped_save_pay_nothing_at_first()
    {
        Model(Row(exp: 600));
        var m = MonModRb.Ist;
        int changes = 0;
        MonModRb.mEvent_changeData += () => changes++;

        m.Get_Reward(); // no stamp yet: only stamps
        Assert.Equal((T0, 1), (m.ts, changes));

        m.NewGame_Init();
        m.Get_Reward();
        Assert.Equal(0, Exp);
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(30, 2, false)] // 60 / 30 = 2 s is not yet due
    [InlineData(30, 3, true)]
    [InlineData(30, -5, false)] // a clock behind the stamp pays nothing
    [InlineData(0, 1, true)]   // no rate: no gate, a payment of 0
    public void Income_waits_for_one_unit_of_experience(int rate, int elapsed, bool paid)
    {
        var host = Model(Row(exp: rate, gold: rate));
        var m = MonModRb.Ist;
        var lines = SystemLines();
        m.ts = T0 - elapsed;

        m.Get_Reward();

        Assert.Equal(paid ? T0 : T0 - elapsed, m.ts);
        Assert.Equal(paid ? 1 : 0, lines.Count);
        Assert.Equal(paid ? rate * elapsed / 60 : 0, Exp);
    }

    [Theory]
    [InlineData(0, 36000, 14400)]       // ten hours away, the base cap of four
    [InlineData(86400, 36000, 36000)]
    [InlineData(86400, 200000, 100800)]
    public void Time_away_pays_up_to_the_cap_and_the_rest_is_lost(int extra, int away, int paid)
    {
        Model(Row(exp: 60, gold: 120));
        var m = MonModRb.Ist;
        MonModRb.ex_maxtime = extra;
        m.ts = T0 - away;

        m.Get_Reward();

        Assert.Equal(T0, m.ts);
        Assert.Equal(paid, OffConKx.Ist.time);
        Assert.Equal(paid, Exp);
        Assert.Equal(2L * paid, Gold);
    }

    [Theory]
    [InlineData(179, true)]
    [InlineData(180, false)]
    public void Under_three_minutes_is_paid_online_from_three_the_offline_reward_opens(int elapsed, bool online)
    {
        Model(Row(exp: 60, gold: 60));
        var m = MonModRb.Ist;
        var lines = SystemLines();
        m.ts = T0 - elapsed;

        m.Get_Reward();

        Assert.Equal(online ? new[] { $"经验+{elapsed}，金币+{elapsed}" } : Array.Empty<string>(), lines);
        Assert.Equal(online ? 0 : elapsed, OffConKx.Ist.time);
        Assert.Equal(elapsed, Exp);
    }

    [Theory]
    // buff end relative to now (null = none) → experience and gold of three hours at 100 and 200 a minute
    [InlineData(null, 18000, 36000)]
    [InlineData(600, 27000, 54000)]     // running beyond now: half as much again
    [InlineData(0, 27000, 54000)]       // ending right now still counts as running
    [InlineData(-7200, 21000, 42000)]   // ended an hour after leaving: half of that hour more
    [InlineData(-10800, 18000, 36000)]  // ended as the player left
    public void Three_hours_away_with_and_without_the_buff(int? buffEnd, long exp, long gold)
    {
        var host = Model(Row(exp: 100, gold: 200, dcd: 60, drops: new[] { new[] { 5000, 11 } }));
        var m = MonModRb.Ist;
        if (buffEnd is int end) StatusModRb.exp_rate_time = T0 + end;
        m.ts = T0 - 10800;
        host.Random.NextInts.Enqueue(0);     // the drop entry's draw
        host.Random.NextFloats.Enqueue(1f);  // and its spread factor (90 is ten or more)

        m.Get_Reward();

        Assert.Equal(10800, OffConKx.Ist.time);
        Assert.Equal(exp, Exp);
        Assert.Equal(gold, Gold);
        var list = OffConKx.Ist.goods!;
        // Gold, experience, then the drops of 180 cycles (the buff adds no drop time): 180 × 50 % = 90.
        Assert.Equal(new[] { (2, (int)gold), (3, (int)exp), (11, 90) }, list.Select(e => (e.gvo!.id, e.gvo.num)));
        Assert.Equal(90, GoodsModRb.Ist.GetNum(11));
    }

    [Fact]
    public void An_offline_payment_without_gold_shows_no_gold_entry()
    {
        Model(Row(exp: 7, gold: 0, drops: null));
        var list = MonModRb.Ist.OffReward(200, 0f);
        Assert.Equal(new[] { (3, 23) }, list.Select(e => (e.gvo!.id, e.gvo.num))); // 23.33 rounds to 23
    }

    [Fact]
    public void Online_income_keeps_its_remainder_so_rate_times_time_is_paid()
    {
        Model(Row(exp: 10, gold: 10));
        var m = MonModRb.Ist;
        for (int i = 0; i < 20; i++) m.RewardData_Rb(3); // every 3 s for 60 s
        Assert.Equal((10, 10), (Exp, Gold));

        // Through the gate too: 45 a minute is due every 2 s, paid every 3 s for 4 minutes.
        var host = Model(Row(exp: 45, gold: 7));
        m = MonModRb.Ist;
        m.ts = T0;
        for (int i = 0; i < 80; i++)
        {
            host.Clock.Advance(3);
            m.Get_Reward();
        }
        Assert.Equal((180, 28), (Exp, Gold));
    }

    [Fact]
    public void The_buff_multiplies_online_income_and_the_line_names_the_drops()
    {
        Model(Row(exp: 101, gold: 20, dcd: 60, drops: new[] { new[] { 10000, 11 } }));
        var m = MonModRb.Ist;
        var lines = SystemLines();
        StatusModRb.exp_rate = 1.5f;

        m.RewardData_Rb(60);

        Assert.Equal(152, Exp); // 151.5 rounds to the even 152
        Assert.Equal(30, Gold);
        Assert.Equal(new[] { "经验+152，金币+30，" + GoodsModRb.GetName(11) }, lines);
        Assert.Equal(1, GoodsModRb.Ist.GetNum(11));
    }

    [Theory]
    // carried, time, lucky → cycles, carried after, lucky after
    [InlineData(50, 20, 0, 1, 10, 0)]
    [InlineData(0, 59, 0, 0, 59, 0)]
    [InlineData(0, 300, 120, 13, 0, 0)]    // 5 cycles, 2 of them lucky: 5 + 4 × 2
    [InlineData(0, 300, 600, 25, 0, 300)]  // all 5 lucky
    public void Drop_cycles_carry_their_seconds_and_count_lucky_ones_five_times(long carried, long time, long lucky,
        int cycles, long carriedAfter, long luckyAfter)
    {
        var host = Model(Row(dcd: 60, drops: new[] { new[] { 10000, 11 } }));
        var m = MonModRb.Ist;
        m.dropcd = carried;
        m.lucky = lucky;
        host.Random.NextInts.Enqueue(9999);
        host.Random.NextFloats.Enqueue(1f);

        var drops = m.DropGoods(time);

        Assert.Same(m.droplist, drops);
        Assert.Equal(cycles, drops.Sum(e => e.gvo!.num));
        Assert.Equal((carriedAfter, luckyAfter), (m.dropcd, m.lucky));
    }

    [Theory]
    // chance, cycles, draw, factor → count
    [InlineData(25000, 1, 4999, 1f, 3)]   // 2 and a half: the draw decides the half
    [InlineData(25000, 1, 5000, 1f, 2)]
    [InlineData(100, 1, 100, 1f, 0)]      // 1 % missed: no entry
    [InlineData(90000, 1, 9999, 1.2f, 9)]  // 9: not scaled
    [InlineData(100000, 1, 9999, 1.2f, 12)] // 10 and more are scaled by 0.8 to 1.2
    [InlineData(100000, 1, 9999, 0.85f, 8)] // 8.5 rounds to the even 8
    public void A_drop_entry_gives_its_whole_count_plus_a_chance_for_the_rest(int chance, int cycles, int draw, float factor, int count)
    {
        var host = Model(Row(dcd: 60, drops: new[] { new[] { chance, 11 } }));
        host.Random.NextInts.Enqueue(draw);
        host.Random.NextFloats.Enqueue(factor);

        MonModRb.Ist.Drops(cycles);

        Assert.Equal(count, MonModRb.Ist.droplist.Sum(e => e.gvo!.num));
    }

    [Fact]
    public void Without_a_drop_table_or_a_cycle_length_nothing_drops()
    {
        Model(Row(dcd: 0, drops: new[] { new[] { 10000, 11 } }));
        var m = MonModRb.Ist;
        Assert.Empty(m.DropGoods(600));
        Assert.Equal(600, m.dropcd);

        Model(Row(dcd: 60, drops: null));
        Assert.Empty(MonModRb.Ist.DropGoods(600));
    }

    [Fact]
    public void Added_goods_join_their_entry_and_non_positive_ones_are_ignored()
    {
        Model(Row());
        var m = MonModRb.Ist;
        m.AddGoods(11, 2);
        m.AddGoods(10, 1);
        m.AddGoods(11, 3);
        m.AddGoods(0, 5);
        m.AddGoods(12, 0);
        Assert.Equal(new[] { (11, 5), (10, 1) }, m.droplist.Select(e => (e.gvo!.id, e.gvo.num)));
    }

    [Fact]
    public void The_offline_reward_follows_the_game_clock()
    {
        var host = Boot(Row(exp: 60, gold: 60));
        var m = MonModRb.Ist;
        m.NewGame_Init();
        long start = m.ts;
        host.Run(200f);

        m.Get_Reward();

        Assert.InRange(m.ts - start, 199, 201);
        Assert.InRange(OffConKx.Ist.time, 199, 201);
    }
}
