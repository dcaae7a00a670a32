/*
 * Drives four daily activities (sign-in, seven-day gift, tower and investment plan) on a settable
 * clock at dates around and beyond the end of 32-bit seconds. The first test walks three game
 * days, claiming at several moments of each, and checks that each day opens exactly once. The
 * second puts one stamp through save and load and checks that an already claimed day stays
 * claimed. The models keep their state in statics, so each test is followed by a full reset.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The day stamps of the sign-in, the seven-day gift, the tower sweep and the investment plan far in the future.</summary>
public class DayStampTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>00:00 UTC+8 of a game day.</summary>
    private static DateTime Midnight(int year, int month, int day) => new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc).AddHours(-8);

    /// <summary>
    /// Seconds after game midnight, in rising order because the clock only moves forward within a
    /// day. The last is five seconds before the next midnight, to catch a day that rolls over
    /// early.
    /// </summary>
    private static readonly int[] Moments = { 1, 3600, 6 * 3600, 12 * 3600, 18 * 3600, 86400 - 5 };

    [Theory]
    [InlineData(2038, 1, 20)]   // the first game day whose stamp is past 2^31 seconds
    [InlineData(2038, 1, 19)]   // the day the 32-bit second runs out, at 11:14:08
    [InlineData(2100, 1, 1)]
    public void Every_daily_gift_rolls_over_and_pays_once_a_game_day(int year, int month, int day)
    {
        // A game day starts at 16:00 UTC of the day before: 2038-01-20 becomes 2038-01-19 16:00
        // UTC.
        var first = Midnight(year, month, day);
        var c = DrivenClock.Tables(first.AddSeconds(1));
        SignModel.Ist.Init();
        SevenDayGiftMould.Ist.Init();
        TowerModRb.Ist.Init();
        InvestModel.Ist.Init();
        InvestModel.isActive = true;
        InvestModel.day = 0;
        int towerDays = 0, investDays = 0;
        TowerModRb.mEvent_update += () => towerDays++;
        InvestModel.kztEvent_update += () => investDays++;

        const int Days = 3;
        int signGems = 0, sevenClaims = 0, towerSweeps = 0;
        for (int d = 0; d < Days; d++)
        {
            foreach (var s in Moments)
            {
                // The clock must move and tick before the claims, since the tick is what lets the
                // models open the new day.
                c.Set(first.AddDays(d).AddSeconds(s));
                c.Tick(2);
                int gem = GoodsModRb.Ist.gem;
                if (SignModel.CheckIn()) signGems += GoodsModRb.Ist.gem - gem;
                if (SevenDayGiftMould.CheckIn()) sevenClaims++;
                // The test sets the flag itself, so it can sweep again only after a new day has
                // put it back to 0.
                if (TowerModRb.Ist.scaned == 0) { TowerModRb.Ist.scaned = 1; towerSweeps++; }
            }
            Assert.Equal(DrivenClock.UnixSeconds(first.AddDays(d)), SignModel.ts);
        }

        // The second day's claim pays no gems, so this sum alone can't prove it; the day counters
        // below do.
        Assert.Equal(50 + 0 + 70, signGems);                       // the cycle's first three days, one claim each
        // Days count from 0, so the third claimed day is 2.
        Assert.Equal((2, 1), (SignModel.day, SignModel.reward));
        Assert.Equal((2, 1), (SevenDayGiftMould.day, SevenDayGiftMould.reward));
        Assert.Equal(Days, sevenClaims);
        Assert.Equal((Days, Days), (towerSweeps, towerDays));
        Assert.Equal((Days, Days), (InvestModel.day, investDays));
        Assert.All(new[] { SignModel.ts, SevenDayGiftMould.ts, TowerModRb.Ist.ts, InvestModel.ts },
            ts => Assert.Equal(DrivenClock.UnixSeconds(first.AddDays(Days - 1)), ts));
    }

    [Fact]
    public void A_stamp_past_32_bits_is_saved_whole_and_read_back_and_a_32_bit_stamp_still_reads()
    {
        var c = DrivenClock.Tables(Midnight(2100, 1, 1).AddHours(9));
        long today = TimerModel.Today();
        Assert.True(today > int.MaxValue);
        SignModel.ts = SevenDayGiftMould.ts = InvestModel.ts = TowerModRb.Ist.ts = today;
        (SignModel.reward, SevenDayGiftMould.reward, TowerModRb.Ist.scaned) = (1, 1, 1);
        var blocks = new (string text, Action<JsonNode?> load)[]
        {
            (SignSave.Save().ToJsonString(), SignSave.Load),
            (SevenDayGiftSve.Fsave().ToJsonString(), SevenDayGiftSve.Load),
            (TowerSvz.Fsave().ToJsonString(), TowerSvz.Load),
            (InvestSvz.Fsave().ToJsonString(), InvestSvz.Load),
        };
        // The digits must follow the colon directly, so a stamp written as a quoted string would
        // fail.
        Assert.All(blocks, b => Assert.Contains("\"ts\":" + today, b.text));

        // Zeroed first, so the values compared below can only come from the loads.
        SignModel.ts = SevenDayGiftMould.ts = InvestModel.ts = TowerModRb.Ist.ts = 0;
        foreach (var (text, load) in blocks) load(JsonNode.Parse(text));
        Assert.Equal(new[] { today, today, today, today }, new[] { SignModel.ts, SevenDayGiftMould.ts, TowerModRb.Ist.ts, InvestModel.ts });

        // Read back, the day is not opened again.
        SignModel.Ist.Init(); SevenDayGiftMould.Ist.Init(); TowerModRb.Ist.Init();
        // Had a loaded stamp not matched today, this tick would have opened a new day and cleared
        // the three flags.
        c.Tick(3);
        Assert.Equal((1, 1, 1), (SignModel.reward, SevenDayGiftMould.reward, TowerModRb.Ist.scaned));

        // A save of today's program, with its 32-bit stamps, reads as before.
        SignSave.Load(JsonNode.Parse("{\"day\":4,\"reward\":1,\"ts\":1796054400}"));
        TowerSvz.Load(JsonNode.Parse("{\"l\":3,\"sc\":1,\"ts\":1796054400}"));
        Assert.Equal((4, 1796054400L, 1796054400L), (SignModel.day, SignModel.ts, TowerModRb.Ist.ts));
    }
}
