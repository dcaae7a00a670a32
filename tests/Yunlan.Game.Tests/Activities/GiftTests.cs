/*
 * Checks gift codes both through the settings window and by calling ExchangeGift directly. A local
 * code is looked up in the gift table by its digest, and its outcome is read from the last alert.
 * Codes that start with "skey" or "pwd" and carry more text become requests, which OnlineGame's
 * double records, and the two kinds share one throttle time. Claimed ids are kept in the model's
 * list, which decides whether a code was used and is what the save block stores.
 */
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The gift-code box: local codes by their digests, server and transfer codes with their throttles.</summary>
public sealed class GiftTests
{
    private const string Win = "mask/winLayer/GiftView";

    /// <summary>
    /// The gift window is reached through the settings window, and must be open before Type can
    /// find its input field.
    /// </summary>
    private static void Open(Yunlan.Engine.Hosting.HeadlessHost host)
    {
        host.Press("mask/" + ReachableScreens.SetBtn);
        host.Press("mask/winLayer/SysView/settingView/giftBox");
    }

    /// <summary>
    /// Sets the field directly and presses the confirm button, so the code takes the same path as
    /// one entered by a player.
    /// </summary>
    private static void Type(Yunlan.Engine.Hosting.HeadlessHost host, string code)
    {
        host.Get(Win + "/giftKey").GetComponent<Yunlan.Engine.Widgets.InputField>()!.Text = code;
        host.Press(Win + "/okBtn");
    }

    /// <summary>A row of the table for a test code, found by the code's digest like any other.</summary>
    private static BaseRb_gift Row(string code, int id, int lv = 1, string mdk = "", int gem = 0, int gold = 0, int[][]? goods = null)
    {
        var row = new BaseRb_gift { id = id, key = GiftModRb.Digest(code), lv = lv, mdk = mdk, gem = gem, gold = gold, goods = goods };
        // Assigning by key replaces a row with the same digest instead of throwing.
        cfdata.giftDic[row.key] = row;
        return row;
    }

    [Fact]
    public void A_local_code_is_found_by_its_digest_in_any_case_pays_once_and_says_what_it_paid()
    {
        var host = PlayerGame.Start();
        // The second goods entry has an id but no amount; it is skipped, so neither the payment
        // nor the message mentions it.
        Row("testgift1", 901, gem: 100, gold: 500, goods: new[] { new[] { 11, 20 }, new[] { 12 } });
        int gem = GoodsModRb.Ist.gem, stones = GoodsModRb.Ist.GetNum(11);
        long gold = GoodsModRb.Ist.gold;
        Open(host);
        Type(host, "TestGift1");
        Assert.Equal("领取成功，获得100钻石，获得500金币，强化石x20", Alert.LastText);
        Assert.Equal((gem + 100, gold + 500, stones + 20), (GoodsModRb.Ist.gem, GoodsModRb.Ist.gold, GoodsModRb.Ist.GetNum(11)));
        Assert.Equal(new[] { 901 }, GiftModRb.Ist.list);
        // Closes the alert before the next code is entered.
        host.Press("mask/topLayer/Alert/yesBtn");
        // Differs from the first entry only in case, so it gives the same digest and finds the id
        // already claimed.
        Type(host, "testgift1");
        Assert.Equal("已经领取了", Alert.LastText);
        Assert.Equal(gem + 100, GoodsModRb.Ist.gem);
        // The typed text never reaches the log.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("testgift1", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_four_local_refusals_come_in_their_order()
    {
        PlayerGame.Start();
        var m = GiftModRb.Ist;
        Assert.False(m.ExchangeGift("nosuchcode"));
        Assert.Equal("礼包不存在", Alert.LastText);
        // Claimed beats the level; the level beats the server-only mark.
        Row("claimedhigh", 902, lv: 120);
        // Marks the id as claimed although the level of 120 is not reached, so both refusals apply
        // and the order decides which one is shown.
        m.list.Add(902);
        Assert.False(m.ExchangeGift("claimedhigh"));
        Assert.Equal("已经领取了", Alert.LastText);
        Row("highmarked", 903, lv: 120, mdk: "srv");
        Assert.False(m.ExchangeGift("highmarked"));
        Assert.Equal("等级达到120级才可领取", Alert.LastText);
        // The level is met here, so only the mark is left; the player gets the same message as for
        // an unknown code.
        Row("marked", 904, mdk: "srv");
        Assert.False(m.ExchangeGift("marked"));
        Assert.Equal("礼包不存在", Alert.LastText);
        Assert.Equal(new[] { 902 }, m.list);
        // "skey" and "pwd" alone are local codes.
        Assert.False(m.ExchangeGift("SKEY"));
        Assert.False(m.ExchangeGift("pwd"));
        Assert.Equal("礼包不存在", Alert.LastText);
        // No request was made, so the throttle has not started.
        Assert.Equal(0, m.get_time);
    }

    [Fact]
    public void Server_codes_go_lower_cased_and_are_throttled_3_s_and_transfer_codes_5_s_by_one_start_time()
    {
        using var g = new OnlineGame();
        g.NewGame();
        var m = GiftModRb.Ist;
        Assert.True(m.ExchangeGift("SKEYAbc"));
        g.Host.Clock.Advance(3);
        // Exactly three seconds is still too soon. The refusal does not restart the wait, which is
        // why one more second is enough.
        Assert.False(m.ExchangeGift("skeyabd"));
        Assert.Contains(GiftModRb.TOO_FAST, g.Host.Toasts());
        g.Host.Clock.Advance(1);
        Assert.True(m.ExchangeGift("skeyabe"));
        // The transfer code waits 5 s from the last request of either kind.
        g.Host.Clock.Advance(5);
        // Five seconds after the last accepted server code the transfer code is still refused; at
        // six it passes.
        Assert.False(m.ExchangeGift("PWD123"));
        g.Host.Clock.Advance(1);
        Assert.True(m.ExchangeGift("PWD123"));
        g.Settle(SignWeb.URL, 2);
        g.Settle(Server.LoadUrl);
        // Only accepted codes reach the server, in lower case; the refused "skeyabd" is missing.
        Assert.Equal(new[] { "skeyabc", "skeyabe" }, g.Double.To(SignWeb.URL).Select(r => r["vkey"]));
        // The "pwd" prefix is removed and only the rest is sent as the key.
        Assert.Equal("123", g.Double.To(Server.LoadUrl).Single()["trankey"]);
    }

    [Fact]
    public void A_server_granted_code_pays_through_the_gift_model()
    {
        PlayerGame.Start();
        int eggs = GoodsModRb.Ist.GetNum(50);
        // Grant is a nullable delegate, called here after the game has started. It refuses an
        // amount of zero or a goods id of zero.
        Assert.True(SignWeb.Grant!(50, 3));
        Assert.Equal(eggs + 3, GoodsModRb.Ist.GetNum(50));
        Assert.False(SignWeb.Grant!(50, 0));
        Assert.False(SignWeb.Grant!(0, 3));
    }

    [Fact]
    public void Without_a_maintenance_code_nothing_erases_and_with_one_erasing_asks_first()
    {
        var host = PlayerGame.Start();
        Open(host);
        Type(host, "");
        // Empty input is ignored without any alert.
        Assert.Null(Alert.LastText);
        Type(host, "ABCD1234");
        Assert.Equal("礼包不存在", Alert.LastText);
        Assert.False(Device.App.QuitRequested);
        host.Press("mask/topLayer/Alert/yesBtn");

        using var g = new OnlineGame(d => d.Answer(ConfigWeb.URL, "{\"gf\":1}"), extraSettings: "{\"giftWipeCode\":\"Wipe2026\"}");
        g.NewGame();
        // Writes a save file first, so there is content to compare after "no" and to erase after
        // "yes".
        SD.Ist.SaveGame(null);
        var save = cfm.RealTxtFile(SD.FILE);
        g.Host.Press("mask/" + ReachableScreens.SetBtn);
        g.Host.Press("mask/winLayer/SysView/settingView/giftBox");
        Type(g.Host, "wipe2026");
        Assert.Equal(GiftView.WIPE_ASK, Alert.LastText);
        g.Host.Press("mask/topLayer/Alert/noBtn");
        // Declining leaves the file exactly as it was and does not close the game.
        Assert.Equal(save, cfm.RealTxtFile(SD.FILE));
        Assert.False(Device.App.QuitRequested);
        Type(g.Host, "WIPE2026");
        g.Host.Press("mask/topLayer/Alert/yesBtn");
        // Confirming empties the file and then asks the application to quit.
        Assert.Equal("", cfm.RealTxtFile(SD.FILE));
        Assert.True(Device.App.QuitRequested);
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains("wipe2026", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_shipped_codes_are_kept_as_digests_only_and_pay_goods_that_exist()
    {
        GameBoot.Tables();
        Assert.NotEmpty(cfdata.giftDic);
        // Claims are remembered by id alone, so two codes sharing an id would block each other.
        Assert.Equal(cfdata.giftDic.Count, cfdata.giftDic.Values.Select(r => r.id).Distinct().Count());
        foreach (var (key, row) in cfdata.giftDic)
        {
            Assert.Matches("^[0-9a-f]{6}$", key);
            Assert.InRange(row.lv, 1, 129);
            // A row with this mark is refused as unknown when entered, so a shipped code must not
            // carry one.
            Assert.Equal("", row.mdk);
            Assert.True(row.gem > 0 || row.gold > 0 || row.goods is { Length: > 0 });
            foreach (var gd in row.goods ?? Array.Empty<int[]>())
            {
                Assert.NotNull(GoodsModRb.GetRbDg(gd[0], false));
                Assert.True(gd[1] > 0);
            }
        }
        Assert.Contains(cfdata.giftDic.Values, r => r.id == 6);
    }

    [Fact]
    public void The_gift_block_keeps_the_claimed_ids_in_order_and_null_when_none()
    {
        GameBoot.Tables();
        Assert.Equal("{\"list\":null}", GiftSvz.Fsve().ToJsonString());
        GiftModRb.Ist.list.AddRange(new[] { 3, 1, 6 });
        Assert.Equal("{\"list\":[3,1,6]}", GiftSvz.Fsve().ToJsonString());
        Assert.Equal((3, true), (GiftModRb.Ist.GiftNum(), GiftModRb.Ist.GiftSpNum()));
        // Loading replaces the claimed ids instead of adding to them: 3, 1 and 6 are gone.
        GiftSvz.Load(JsonNode.Parse("{\"list\":[2,5]}"));
        Assert.Equal(new[] { 2, 5 }, GiftModRb.Ist.list);
        // A number where the array belongs is read as an empty list and does not throw.
        GiftSvz.Load(JsonNode.Parse("{\"list\":7}"));
        Assert.Empty(GiftModRb.Ist.list);
    }
}
