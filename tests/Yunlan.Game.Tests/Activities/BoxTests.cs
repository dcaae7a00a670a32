/*
 * Tests the treasure box both as a bare model and through its screens. Model tests load the tables
 * on a driven clock, set purse, level and cooldown by hand, and queue random numbers so that each
 * draw is known beforehand. Screen tests start a rich player, press nodes by path and compare the
 * labels and dots with the model. Cooldown, box counter and row list live in statics or
 * singletons, so Dispose resets them after each test.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The treasure box: prices, the free ten-draw, the weighted pick, the pity rule and the box screens.</summary>
public class BoxTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Ends in a slash so that child names can be appended; TrimEnd removes it where the page node
    /// itself is wanted.
    /// </summary>
    private const string Page = "mask/winLayer/BoxView/win/sboxView/";

    /// <summary>A tap on the veil above the result panel, clear of the top bar.</summary>
    private static void TapBeside(Yunlan.Engine.Hosting.HeadlessHost host)
    {
        var p = new System.Numerics.Vector2(360, 150);
        // Makes sure the point really hits the result view's veil. If the layout moved, the test
        // would stop here and not go on with a tap on something else.
        Assert.Equal("BoxRewardView", host.Scene.Input.HitTest(p)!.Name);
        host.PointerDown(p);
        host.PointerUp(p);
        host.Frame();
    }

    /// <summary>
    /// pro is the row's weight in the draw, mid the item it gives, prc its special class, and min
    /// to max the hero levels it serves, both ends included. The default band of 1 to 129 fits the
    /// heroes used here, so only tests about bands need to set it.
    /// </summary>
    private static BaseRb_box Row(int index, int pro, int prc = 0, int mid = 11, int min = 1, int max = 129)
        => new() { index = index, type = 2, pro = pro, mid = mid, num = 1, prc = prc, min = min, max = max };

    [Fact]
    public void The_panels_tab_buttons_switch_between_the_box_and_the_chances_of_the_heros_band()
    {
        var host = PlayerGame.StartRich(20);
        host.Press("mask/menuLayer/HomeView/boxBtn");
        const string Panel = "mask/winLayer/BoxView/win/";
        var v = host.Get("mask/winLayer/BoxView").GetComponent<BoxView>()!;
        Assert.Equal(new[] { "宝箱", "奖励概率" }, BoxView.Pages);
        Assert.True(host.IsShown(Panel + "sboxView"));
        Assert.False(host.IsShown(Panel + "rateView"));
        Assert.True(host.IsShown(Panel + "tabs/tab0/Select"));

        host.Press(Panel + "tabs/tab1");
        Assert.Equal(1, v.page);
        Assert.False(host.IsShown(Panel + "sboxView"));
        Assert.True(host.IsShown(Panel + "rateView"));
        Assert.True(host.IsShown(Panel + "tabs/tab1/Select"));
        Assert.False(host.IsShown(Panel + "tabs/tab0/Select"));
        // One line per row of the level-20 band, the shares adding up to 100 %.
        var rows = cfdata.boxDic.Values.Where(r => r.min <= 20 && 20 <= r.max).ToList();
        var lines = v.rateView.rates.Text.Split('\n');
        Assert.Equal(rows.Count, lines.Length);
        Assert.Contains(lines, l => l.StartsWith(GoodsModRb.GetName(G_TYPE_ID.STREN_ID) + " ×", StringComparison.Ordinal));
        // Each line ends in a space, the share and a percent sign, so the number is what follows
        // the last space without the final character: "12.5%" gives 12.5. The fixed culture keeps
        // the point a decimal point on every machine.
        double sum = lines.Sum(l => double.Parse(l[(l.LastIndexOf(' ') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture));
        // The shown shares are rounded, so their sum may miss 100 by a little.
        Assert.InRange(sum, 99.5, 100.5);
        SceneShots.Save(host, "box_rates");

        host.Press(Panel + "tabs/tab0");
        Assert.True(host.IsShown(Panel + "sboxView"));
        Assert.False(host.IsShown(Panel + "rateView"));
        host.Press(Panel + "sboxView/tenBtn");                 // the box page is pressable again
        Assert.True(host.IsShown("mask/winLayer/BoxRewardView"));
    }

    [Fact]
    public void A_new_game_at_level_20_gets_a_free_ten_draw_of_10_entries_then_the_price_and_the_22_hour_wait()
    {
        var host = PlayerGame.StartRich(20);
        // The notifiers update on a timer of about a second, so the dot is read only after the
        // run; the same wait follows the draw further down.
        host.Run(1.1f);
        Assert.True(BoxRbPt.Red);
        host.Press("mask/menuLayer/HomeView/boxBtn");
        var page = host.Get(Page.TrimEnd('/')).GetComponent<StoneBoxView>()!;
        Assert.Equal("免费", page.costTxt.Text);
        Assert.True(page.freeRed.ActiveSelf);
        SceneShots.Save(host, "box_view");
        // Taken just before the draw, to show that the free ten-draw costs no gems even though it
        // counts ten boxes.
        int gem = GoodsModRb.Ist.gem;
        host.Press(Page + "tenBtn");
        var pop = host.Get("mask/winLayer/BoxRewardView").GetComponent<BoxRewardView>()!;
        Assert.True(pop.Node.ActiveSelf);
        Assert.Equal(10, pop.list!.Count);
        Assert.Equal(10, pop.cellList.ItemNum());
        Assert.Equal(gem, GoodsModRb.Ist.gem);
        Assert.Equal(10, BoxModRb.boxNums);
        Assert.True(pop.advBtn.Node.ActiveSelf);
        SceneShots.Save(host, "box_reward");
        TapBeside(host);                                       // a tap beside the panel leaves the offer standing
        Assert.True(pop.Node.ActiveSelf);
        host.Press("mask/winLayer/BoxRewardView/win/closeBtn");
        Assert.False(pop.Node.ActiveSelf);
        // The free draw starts the 22-hour wait, so the label changes at once from free to the
        // price.
        Assert.Equal("950钻石", page.costTxt.Text);
        Assert.Equal("22小时0分后免费", page.freeTxt.Text);
        host.Run(1.1f);
        Assert.False(BoxRbPt.Red);
        Assert.False(page.freeRed.ActiveSelf);
    }

    [Fact]
    public void The_box_pages_welfare_dot_follows_the_gem_box_while_shown_and_lets_go_when_closed()
    {
        var host = PlayerGame.StartRich(20);
        host.Run(2.1f);
        Assert.True(GemBoxRbPt.Red);
        host.Press("mask/menuLayer/HomeView/boxBtn");
        var page = host.Get(Page.TrimEnd('/')).GetComponent<StoneBoxView>()!;
        Assert.True(page.gemRed.ActiveSelf);

        // An end time in the future means the advert is not available, which must turn off this
        // dot only. Setting it back to the present further down makes the dot return.
        GemBoxModRb.gem_play_cd = TimerModel.NowTime() + GemBoxModRb.PLAY_CD;     // as after a watched advert
        host.Run(2.1f);
        Assert.False(GemBoxRbPt.Red);
        Assert.False(page.gemRed.ActiveSelf);
        Assert.True(page.freeRed.ActiveSelf);                  // the free ten-draw's dot is its own

        GemBoxModRb.gem_play_cd = TimerModel.NowTime();
        host.Run(2.1f);
        Assert.True(page.gemRed.ActiveSelf);

        host.Press(host.Get("mask/winLayer/BoxView").GetComponent<BoxView>()!.closeBtn.Node);
        Assert.False(page.Node.ActiveInHierarchy);
        // The notifiers' events are static and outlive the page. A handler left on them would go
        // on updating a closed page and add up with each opening, so none of the page's methods
        // may remain in their lists.
        foreach (var ev in new Delegate?[] { BoxRbPt.mEvent_update, GemBoxRbPt.mEvent_update })
            Assert.DoesNotContain(Handlers.Of(ev), n => n.StartsWith("StoneBoxView.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three tickets cover the price of two, so one is left and the gems stay at 2000. A single
    /// ticket is not enough and is kept, and 2000 - 950 leaves 1050 gems. With 900 gems and no
    /// ticket nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, 1050, 1)]
    [InlineData(3, 2000, 2000, 1)]
    [InlineData(0, 900, 900, 0)]
    public void A_paid_ten_draw_takes_two_tickets_or_else_950_gems(int tickets, int gems, int gemsAfter, int ticketsAfter)
    {
        DrivenClock.Tables(DrivenClock.At(10));
        MainFixture.LevelTo(20);
        BoxModRb.Ist.Init();
        // A cooldown that still runs rules out the free draw, which would otherwise be used before
        // any payment.
        BoxModRb.box10_cd = TimerModel.NowTime() + 100;
        GoodsModRb.Ist.gem = gems;
        if (tickets > 0) GoodsModRb.Ist.Add_Data(BoxModRb.GOOD_ID, tickets);
        var list = BoxModRb.Ist.OpenPrizeBox5(false);
        Assert.Equal(gemsAfter, GoodsModRb.Ist.gem);
        Assert.Equal(ticketsAfter, GoodsModRb.Ist.GetNum(BoxModRb.GOOD_ID));
        // An unchanged purse means the draw was refused, and a refusal returns null, not an empty
        // list.
        if (gems == gemsAfter && tickets == ticketsAfter) Assert.Null(list);
        else Assert.Equal(10, list!.Count);
    }

    /// <summary>
    /// The running weights are 0 after the first row and 10 after the second. A draw of 0 is
    /// already reached by the first row, despite its weight of 0; draws of 1 and 9 pass it and stop
    /// at the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    public void The_weighted_pick_takes_the_first_row_whose_running_weight_reaches_the_draw(int r, int picked)
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        BoxModRb.Ist.boxs = new List<BaseRb_box> { Row(1, 0, mid: 11), Row(2, 10, mid: 13) };
        c.Host.Random.NextInts.Enqueue(r);
        var vo = BoxModRb.Ist.PrizeGoods(PrizeType.normal)!;
        Assert.Equal(picked == 0 ? 11 : 13, vo.gvo!.id);
    }

    /// <summary>
    /// The running weights are 10, 20 and 30, so a queued 5 gives the plain row and 15 the counted
    /// special. With two hits the tenth draw uses all rows, and its 5 gives item 11. With one or
    /// none only the prc 1 row is a candidate, and the same 5 gives item 14.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void The_tenth_draw_comes_from_the_special_rows_when_the_first_nine_hit_at_most_one(int hits, bool fromPool)
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        // With the cooldown at 0 the ten-draw is free, so the test needs no gems or tickets.
        BoxModRb.box10_cd = 0;
        // Rows: a plain one (weight 10), a counted special (prc 2, weight 10) and the pool row (prc 1, weight 10).
        BoxModRb.Ist.boxs = new List<BaseRb_box> { Row(1, 10, mid: 11), Row(2, 10, prc: 2, mid: 13), Row(3, 10, prc: 1, mid: 14) };
        for (int i = 0; i < 9; i++) c.Host.Random.NextInts.Enqueue(i < hits ? 15 : 5);
        c.Host.Random.NextInts.Enqueue(5);                    // the tenth draw: the first row of its candidates
        var list = BoxModRb.Ist.OpenPrizeBox5(false)!;
        Assert.Equal(fromPool ? 14 : 11, list[9].gvo!.id);
    }

    /// <summary>
    /// The pool row serves levels 50 to 60 and the hero is at 30, so the special pool is empty. The
    /// tenth draw must then fall back to the ordinary pick and still give an entry; each queued 0
    /// stops at the first row.
    /// </summary>
    [Fact]
    public void With_no_pool_row_for_the_level_the_tenth_draw_uses_all_rows()
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        HeroModRb.Ist.data.level = 30;
        BoxModRb.Ist.boxs = new List<BaseRb_box> { Row(1, 10, mid: 11), Row(3, 10, prc: 1, mid: 14, min: 50, max: 60) };
        for (int i = 0; i < 10; i++) c.Host.Random.NextInts.Enqueue(0);
        var list = BoxModRb.Ist.OpenPrizeBox5(false)!;
        Assert.Equal(10, list.Count);
        Assert.All(list, m => Assert.Equal(11, m.gvo!.id));
    }

    /// <summary>
    /// A hero of 15 may get levels 5 to 15, where the table has only 10; a hero of 10 may get 0 to
    /// 10, which takes in both 1 and 10.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 10 })]
    [InlineData(10, new[] { 1, 10 })]
    public void Box_equipment_comes_from_the_item_levels_within_ten_below_the_hero(int hero, int[] levels)
    {
        DrivenClock.Tables(DrivenClock.At(10));
        var seen = new HashSet<int>();
        // 200 draws are plenty for each allowed level to turn up, so the set can be compared as a
        // whole.
        for (int i = 0; i < 200; i++)
        {
            var e = BoxModRb.Ist.NormalEquip(hero, 4)!;
            Assert.Equal(4, e.color);
            seen.Add(e.basic.level);
        }
        Assert.Equal(levels, seen.Order());
    }

    [Fact]
    public void A_single_draw_costs_100_gems_counts_one_box_and_without_a_row_for_the_level_takes_nothing()
    {
        DrivenClock.Tables(DrivenClock.At(10));
        MainFixture.LevelTo(25);
        BoxModRb.Ist.Init();
        GoodsModRb.Ist.gem = 150;
        Assert.NotNull(BoxModRb.Ist.OpenPrizeBox_Rb());
        Assert.Equal(50, GoodsModRb.Ist.gem);
        Assert.Equal(1, BoxModRb.boxNums);
        // The 50 gems left do not cover the price of 100, so the purse and the counter stay as
        // they are.
        Assert.Null(BoxModRb.Ist.OpenPrizeBox_Rb());       // 50 gems left
        Assert.Equal(50, GoodsModRb.Ist.gem);

        GoodsModRb.Ist.gem = 500;
        // At level 10 no row serves the hero. The row has to be found before the price is taken,
        // or 100 gems would be lost for nothing.
        HeroModRb.Ist.data.level = 10;                       // below the first band of the table
        Assert.Null(BoxModRb.Ist.OpenPrizeBox_Rb());
        Assert.Equal(500, GoodsModRb.Ist.gem);
        Assert.Equal(1, BoxModRb.boxNums);
    }

    [Fact]
    public void The_extra_reward_video_adds_three_draws_to_the_shown_ten()
    {
        var host = PlayerGame.StartRich(40);
        host.Run(2);
        host.Press("mask/menuLayer/HomeView/boxBtn");
        host.Press(Page + "tenBtn");
        var pop = host.Get("mask/winLayer/BoxRewardView").GetComponent<BoxRewardView>()!;
        host.Press("mask/winLayer/BoxRewardView/win/advBtn");
        Assert.Equal(BoxRewardView.ASK, Alert.LastText);
        host.Press(host.Get("mask/topLayer/Alert").FindDeep("yesBtn")!);
        // The advert has to run its full length before its close area is pressed; the extra half
        // second keeps the test off the exact end.
        host.Run(LocalRewardVideo.DEFAULT_SECONDS + 0.5f, 0.25f);
        host.Press("mask/topLayer/AdVideoView/closeArea");
        host.Run(0.3f);
        // The three extra draws join the list on show, so the model's list and the visible cells
        // must both reach 13, and the offer disappears.
        Assert.Equal(13, pop.list!.Count);
        Assert.Equal(13, pop.cellList.ItemNum());
        Assert.False(pop.advBtn.Node.ActiveSelf);
        TapBeside(host);                                       // no offer left: a tap beside closes
        Assert.False(pop.Node.ActiveSelf);
    }

    /// <summary>
    /// Guards the shipped table against gaps between the level bands. A level without rows could
    /// not draw at all, one without a prc 1 row would have no special pool for the tenth draw, and
    /// a type 2 row must name an item that exists.
    /// </summary>
    [Fact]
    public void Every_level_from_20_to_129_has_box_rows_with_a_special_pool()
    {
        DrivenClock.Tables(DrivenClock.At(10));
        for (int lv = Yunlan.Tables.BoxRule.FirstLv; lv <= 129; lv++)
        {
            var rows = cfdata.boxDic.Values.Where(r => r.min <= lv && lv <= r.max).ToList();
            Assert.True(rows.Count > 0, "no row at " + lv);
            Assert.Contains(rows, r => r.prc == 1);
            Assert.All(rows.Where(r => r.type == 2), r => Assert.NotNull(GoodsModRb.GetRbDg(r.mid, false)));
        }
    }
}
