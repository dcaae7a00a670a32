/*
 * Tests the sign-in, seven-day and online-time gifts first as models, then through their screens.
 * Model tests load the tables with DrivenClock, call Init, and move time in two steps: Set changes
 * the date and Tick lets the model notice it, so a claim for a new day comes after both. Screen
 * tests start a full PlayerGame host and press the buttons. Save-block tests write the models'
 * static state directly, save it, reset, load and save again; Dispose clears that state between
 * tests.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The daily sign-in, the seven-day gift and the online-time gifts on a driven clock, and their screens.</summary>
public class SignGiftTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Seven_days_of_sign_in_pay_50_0_70_0_100_0_50_and_a_skipped_day_moves_nothing()
    {
        var c = DrivenClock.Tables(DrivenClock.At(9));
        SignModel.Ist.Init();
        c.Tick(1);
        var paid = new List<int>();
        for (int d = 1; d <= 7; d++)
        {
            c.Set(DrivenClock.At(9, day: d));
            c.Tick(1);
            // Read anew each day, so that paid holds the single payments and not a running total.
            int gem = GoodsModRb.Ist.gem;
            Assert.True(SignModel.CheckIn());
            Assert.False(SignModel.CheckIn());                  // once a day
            paid.Add(GoodsModRb.Ist.gem - gem);
        }
        Assert.Equal(new[] { 50, 0, 70, 0, 100, 0, 50 }, paid);
        // The cycle has six steps, 0 to 5, which pay 50, 0, 70, 0, 100 and 0. The seventh day is
        // therefore step 0 again and pays 50.
        Assert.Equal(0, SignModel.day);

        // Day 8 claimed moves to 1; day 9 skipped; days 10 and 11 keep the cycle where it stood.
        c.Set(DrivenClock.At(9, day: 8)); c.Tick(1);
        Assert.Equal(1, SignModel.day);
        SignModel.CheckIn();
        c.Set(DrivenClock.At(9, day: 9)); c.Tick(1);
        // The step moves on the first tick of the day after a claim, not at the claim. Day 9 is
        // left unclaimed, so day 10 still stands at 2.
        Assert.Equal(2, SignModel.day);
        c.Set(DrivenClock.At(9, day: 10)); c.Tick(1);
        Assert.Equal(2, SignModel.day);
        // 0 means that today's sign-in is not claimed yet.
        Assert.Equal(0, SignModel.reward);
    }

    [Fact]
    public void The_seven_day_gift_pays_its_gifts_in_order_keeps_a_skipped_day_and_ends_after_the_seventh()
    {
        var c = DrivenClock.Tables(DrivenClock.At(9));
        SevenDayGiftMould.Ist.Init();
        c.Tick(1);
        int day = 1;
        for (int i = 0; i < 7; i++)
        {
            var g = SevenDayGiftMould.ShowReward(i).gvo!;
            // Gift 65 adds a pet to the list instead of goods to the bag, so its effect is counted
            // there.
            int before = g.id == 65 ? Yunlan.Game.Companions.PetMould.Ist.list.Count : GoodsModRb.Ist.GetNum(g.id);
            Assert.True(SevenDayGiftMould.CheckIn());
            Assert.False(SevenDayGiftMould.CheckIn());
            if (g.id == 65) Assert.Equal(before + 1, Yunlan.Game.Companions.PetMould.Ist.list.Count);   // the pet box hatches
            else Assert.Equal(before + g.num, GoodsModRb.Ist.GetNum(g.id));
            // After the third gift two days pass, so the claims fall on days 1, 2, 3, 5, 6, 7 and
            // 8. The step still rises by one each time.
            day += i == 2 ? 2 : 1;                            // a skipped day loses no gift
            c.Set(DrivenClock.At(9, day: day));
            c.Tick(1);
            Assert.Equal(i + 1, SevenDayGiftMould.day);
        }
        Assert.Equal(7, SevenDayGiftMould.day);
        int gem = GoodsModRb.Ist.gem;
        // With all seven gifts taken another claim pays no gems, and the home menu no longer shows
        // the button.
        SevenDayGiftMould.CheckIn();
        Assert.Equal(gem, GoodsModRb.Ist.gem);
        Assert.False(MainButtons.HomeBottom.Single(b => b.Name == "sevenDay").Shown!());
    }

    [Fact]
    public void Online_gifts_open_by_the_seconds_played_today_and_the_list_is_rebuilt_after_midnight()
    {
        // Ten minutes before midnight, so the change of day can be tested with the same model.
        var c = DrivenClock.Tables(DrivenClock.At(23, 50));
        var m = OnlineGiftMould.Ist;
        m.ResetData();
        m.Init();
        Assert.Equal(cfdata.onlineGiftDic.Count, m.list.Count);
        Assert.All(m.list, v => Assert.Equal(0, v.state));
        var first = m.list[0];
        // Stops one second short of the threshold; the next 1.1 seconds cross it. The states run
        // from 0, still waiting, through 1, claimable, to 2, taken.
        c.Tick(first.basic.time - 1);
        Assert.Equal(0, first.state);
        c.Tick(1.1f);
        Assert.Equal(1, first.state);
        int gem = GoodsModRb.Ist.gem;
        m.RewardGift(first);
        Assert.Equal(2, first.state);
        Assert.Equal(gem + first.basic.gem, GoodsModRb.Ist.gem);
        m.RewardGift(first);                                // once
        Assert.Equal(gem + first.basic.gem, GoodsModRb.Ist.gem);
        // The second gift is still at 0, and a claim must not push it forward.
        m.RewardGift(m.list[1]);                            // not yet claimable
        Assert.Equal(0, m.list[1].state);

        c.Set(DrivenClock.At(0, 0, 1, day: 2));
        c.Tick(1);
        Assert.Equal(TimerModel.Today(), m.ts);
        // Played time starts again at 0 with the new day and then counts the one second just
        // ticked.
        Assert.Equal(1, m.ontime);
        // Reads m.list again, because the rebuild leaves the entry held in first outside the new
        // list.
        Assert.All(m.list, v => Assert.Equal(0, v.state));
    }

    [Fact]
    public void A_gift_of_threshold_0_opens_on_the_first_tick_and_90_s_reads_as_one_minute()
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        // Changed before Init, which builds the list from the table.
        cfdata.onlineGiftDic[1] = cfdata.onlineGiftDic[1].With(r => r.time = 0);
        var m = OnlineGiftMould.Ist;
        m.ResetData();
        m.Init();
        c.Tick(1);
        Assert.Equal(1, m.list[0].state);
        Assert.True(GemBoxRbPtRed2());
        var host = PlayerGame.Start();
        // Replaces the row of this one list entry after the start, so the window opened next reads
        // 90 seconds for its second gift.
        OnlineGiftMould.Ist.list[1].basic = OnlineGiftMould.Ist.list[1].basic.With(r => r.time = 90);
        host.Press("mask/menuLayer/HomeView/onlineBtn");
        var v = host.Get("mask/winLayer/OnlineGiftView").GetComponent<OnlineGiftView>()!;
        var cell = v.cellList.list.Where(x => !x.IsHide).ElementAt(1);
        // Only whole minutes are shown: 90 / 60 gives 1, and the remaining 30 seconds are dropped.
        Assert.Equal(ColorUtil.SetTextStrColor("在线1分钟", COLOR_TYPE.white), cell.txt.Text);
    }

    private static bool GemBoxRbPtRed2()
    {
        // Has to run before Red2 is read, so that the flag reflects the gift state just reached.
        GemBoxRbPt.Ist.DataChange();
        return GemBoxRbPt.Red2;
    }

    /// <summary>
    /// Each row holds a block's name, an action that fills its static state, and the exact text it
    /// must save as, key order included. Keys do not always match field names: in "GB" and "PetAD"
    /// the field gem_ts is saved as "n", while "ts" holds gem_play_cd.
    /// </summary>
    public static TheoryData<string, Action, string> Blocks() => new()
    {
        { "Sign", () => { SignModel.day = 4; SignModel.reward = 1; SignModel.ts = 1796054400; }, "{\"day\":4,\"reward\":1,\"ts\":1796054400}" },
        { "Seven", () => { SevenDayGiftMould.day = 3; SevenDayGiftMould.reward = 0; SevenDayGiftMould.ts = 1796054400; }, "{\"day\":3,\"reward\":0,\"ts\":1796054400}" },
        { "Online", () => { var m = OnlineGiftMould.Ist; m.ts = 1796054400; m.ontime = 700; m.list = new() { new(1, 2), new(2, 1), new(3, 0) }; },
            "{\"ts\":1796054400,\"n\":700,\"list\":[{\"i\":1,\"s\":2},{\"i\":2,\"s\":1},{\"i\":3,\"s\":0}]}" },
        { "GB", () => { GemBoxModRb.gem_ts = 7; GemBoxModRb.gem_cd = 1796097600; GemBoxModRb.gem_play_cd = 1796090000; }, "{\"n\":7,\"cd\":1796097600,\"ts\":1796090000}" },
        { "PetAD", () => { PetAdMould.gem_ts = 3; PetAdMould.gem_cd = 1796054400; PetAdMould.gem_play_cd = 1796090060; }, "{\"n\":3,\"cd\":1796054400,\"ts\":1796090060}" },
        { "Box", () => { BoxModRb.box10_cd = 1796169600; BoxModRb.free_state = 0; BoxModRb.boxNums = 31; }, "{\"fcd\":1796169600,\"fs\":0,\"tn\":31}" },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_save_block_writes_its_keys_and_reads_them_back(string name, Action set, string json)
    {
        GameBoot.Tables();
        var (_, save, load) = SaveBlocks.All.Single(b => b.name == name);
        set();
        Assert.Equal(json, save()!.ToJsonString());
        // Wipes the state and loads the tables again, so the second save can match only if load
        // restored each value.
        GameStatics.ResetAll();
        GameBoot.Tables();
        load!(JsonNode.Parse(json));
        Assert.Equal(json, save()!.ToJsonString());
        load(null);                                          // a missing block changes nothing
        Assert.Equal(json, save()!.ToJsonString());
    }

    [Fact]
    public void An_empty_online_list_is_saved_as_null_and_an_unknown_gift_gets_a_blank_row()
    {
        GameBoot.Tables();
        Assert.Equal("{\"ts\":0,\"n\":0,\"list\":null}", OnlineGiftSve.Fsave().ToJsonString());
        // The null entry is skipped, the unknown key and the null count do no harm, and the
        // unknown id 999 is kept with a blank row whose threshold is 0.
        OnlineGiftSve.Load(JsonNode.Parse("{\"list\":[null,{\"i\":999,\"s\":1}],\"x\":5,\"n\":null}"));
        var vo = OnlineGiftMould.Ist.list.Single();
        Assert.Equal(999, vo.id);
        Assert.Equal(0, vo.basic.time);
    }

    [Fact]
    public void The_sign_in_screen_from_the_home_menu_claims_today_and_marks_the_day()
    {
        var host = PlayerGame.Start();
        host.Run(1.1f);
        host.Press("mask/menuLayer/HomeView/signBtn");
        var v = host.Get("mask/winLayer/SignView").GetComponent<SignView>()!;
        var cells = v.cellList.list;
        // One cell for each step of the six-step cycle; today's is green, the others white.
        Assert.Equal(6, cells.Count);
        Assert.Equal(ColorUtil.SetTextStrColor("第1天", COLOR_TYPE.green), cells[0].txt.Text);
        Assert.Equal(ColorUtil.SetTextStrColor("第2天", COLOR_TYPE.white), cells[1].txt.Text);
        Assert.False(cells[0].recevied.ActiveSelf);
        // Every day shows what it holds: the gem days their gems, the others the sign-in seal.
        for (int d = 0; d < 6; d++)
        {
            // The picture of the goods and the seal exclude each other: steps 0, 2 and 4 pay gems,
            // the rest show the seal.
            bool gems = SignModel.Gems(d) > 0;
            Assert.Equal(gems, cells[d].goods.Node.ActiveSelf);
            Assert.Equal(!gems, cells[d].none.ActiveSelf);
        }
        Assert.Equal("签", cells[1].none.Child("char")!.GetComponent<Yunlan.Engine.Widgets.Label>()!.Text);
        int gem = GoodsModRb.Ist.gem;
        host.Press("mask/winLayer/SignView/win/btn1");
        // A new game stands at step 0, which pays 50.
        Assert.Equal(gem + 50, GoodsModRb.Ist.gem);
        Assert.True(cells[0].recevied.ActiveSelf);
        Assert.False(v.btn1.Interactable);
        Assert.Contains("签到成功!", host.Toasts());
        SceneShots.Save(host, "sign_view");
    }

    [Fact]
    public void The_seven_day_and_online_screens_claim_through_their_buttons()
    {
        var host = PlayerGame.Start();
        // Just over a minute of play, enough to make the first online gift claimable and to let
        // the window read one minute.
        host.Run(61, 0.25f);
        host.Press("mask/menuLayer/HomeView/sevenDay");
        var seven = host.Get("mask/winLayer/SevenDayGiftView").GetComponent<SevenDayGiftView>()!;
        int charms = GoodsModRb.Ist.GetNum(51);
        host.Press("mask/winLayer/SevenDayGiftView/win/btn1");
        Assert.Equal(charms + 5, GoodsModRb.Ist.GetNum(51));
        Assert.True(seven.items[0].recevied.ActiveSelf);
        Assert.False(seven.btn1.Interactable);
        SceneShots.Save(host, "seven_day_view");
        host.Press("mask/winLayer/SevenDayGiftView/win/closeBtn");

        host.Press("mask/menuLayer/HomeView/onlineBtn");
        var online = host.Get("mask/winLayer/OnlineGiftView").GetComponent<OnlineGiftView>()!;
        Assert.StartsWith("在线时间：1分", online.txt.Text);
        var first = online.cellList.list.First(x => !x.IsHide);
        Assert.True(first.btn.Interactable);
        int gem = GoodsModRb.Ist.gem;
        host.Press(first.btn.Node);
        Assert.Equal(gem + cfdata.onlineGiftDic[1].gem, GoodsModRb.Ist.gem);
        // The cells are read from the list again after the claim, so the check sees what the
        // window shows now.
        Assert.False(online.cellList.list.First(x => !x.IsHide).btn.Node.ActiveSelf);
        // The taken gift says so where its button stood; the others keep their buttons.
        Assert.True(online.cellList.list.First(x => !x.IsHide).recevied.ActiveInHierarchy);
        Assert.All(online.cellList.list.Where(x => !x.IsHide).Skip(1), x => Assert.False(x.recevied.ActiveSelf));
        SceneShots.Save(host, "online_gift_view");
    }
}
