/*
 * Checks server mail against a double that returns queued answers and records each request. Once
 * the hero has the configured mail level, the running game polls for a mail and holds it in
 * MailModel; the window shows it, and pressing its button sends the claim. Goods are paid and the
 * mail is cleared only when the claim's answer names the same id, after which the next poll
 * follows. Settle has to be called before results are checked, because requests finish outside the
 * pressed button's own call.
 */
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>Server mail against the loopback game server: polling from the mail level, one mail, the claim.</summary>
public sealed class MailTests
{
    private const string Win = "mask/winLayer/MailView";
    private const string Mail = "{\"id\":41,\"title\":\"维护补偿\",\"content\":\"感谢您的耐心等待，请查收补偿。\",\"time\":1798000000,\"gem\":300,\"gold\":0,\"goods\":[50,2,0,52,30]}";

    [Fact]
    public void With_the_shipped_mail_level_no_mail_is_ever_fetched()
    {
        using var g = new OnlineGame();
        g.NewGame();
        Assert.Equal(OpenModRb.mail_lv, GameSettings.Current.mailLevel);
        // Runs for more than eight seconds of game time, so a poll would have had time to start.
        for (int i = 0; i < 8; i++) g.Host.Frame(1.01f);
        g.Host.Frame(0);
        Assert.Empty(g.Double.To(MailWeb.URL));
    }

    [Fact]
    public void From_the_mail_level_a_mail_is_fetched_shown_after_its_countdown_claimed_paid_and_the_next_one_fetched()
    {
        // The queue gives the mail to the first poll and an empty answer to the second, so no
        // further mail arrives after the claim.
        using var g = new OnlineGame(d => d.Answer(MailWeb.URL, Mail).Answer(MailWeb.URL, "").Answer(MailWeb.URL_RC, "{\"res\":1,\"id\":41}"),
            extraSettings: "{\"mailLevel\":1}");
        g.NewGame();
        for (int i = 0; i < 6; i++) g.Host.Frame(1.01f);
        g.Settle(MailWeb.URL);
        Assert.Equal(41, MailModel.Ist.mail!.id);

        g.Host.Press("mask/" + ReachableScreens.SetBtn);
        g.Host.Press("mask/winLayer/SysView/settingView/mailBtn");
        var v = g.Host.Get(Win).GetComponent<MailView>()!;
        // The time 1798000000 is 04:26:40 in UTC; it is shown eight hours ahead, without seconds.
        Assert.Equal(("维护补偿", "2026-12-23 12:26", "感谢您的耐心等待，请查收补偿。"), (v.titleTxt.Text, v.timeTxt.Text, v.msg.Text));
        Assert.Equal(3, v.cells.ItemNum());
        Assert.False(v.btn.Interactable);
        var captions = new List<string>();
        // Each frame lasts just over a second and so takes one step off the countdown; the button
        // unlocks only at the end.
        for (int i = 0; i < 3; i++)
        {
            g.Host.Frame(1.01f);
            captions.Add(v.btnTxt.Text);
        }
        Assert.Equal(new[] { "稍等(2)", "稍等(1)", "领取并删除" }, captions);
        Assert.True(v.btn.Interactable);

        int gem = GoodsModRb.Ist.gem, eggs = GoodsModRb.Ist.GetNum(50);
        g.Host.Press(Win + "/win/btn");
        // The window closes on the press itself, before the server has answered.
        Assert.False(v.Node.ActiveSelf);
        g.Settle(MailWeb.URL_RC);
        g.Settle(MailWeb.URL, 2);
        Assert.Equal("41", g.Double.To(MailWeb.URL_RC).Single()["data"]);
        Assert.Null(MailModel.Ist.mail);
        Assert.Equal((gem + 300, eggs + 2), (GoodsModRb.Ist.gem, GoodsModRb.Ist.GetNum(50)));
        Assert.Contains("领取成功", g.Host.Toasts());
        g.Settle(LoggerWeb.URL);
        var log = g.Double.To(LoggerWeb.URL).Single();
        Assert.Equal(("3", "41", ""), (log["t"], log["v"], log["m"]));
    }

    [Fact]
    public void A_claim_for_another_mail_changes_nothing_and_an_empty_mail_offers_delete_and_still_clears()
    {
        PlayerGame.Start();
        var m = MailModel.Ist;
        // Zero gems, zero gold and no goods give an empty list, yet the mail can still be cleared.
        m.SetData(new MailData { id = 7, gem = 0, gold = 0, goods = new() });
        Assert.Empty(m.MailGoods());
        // The id does not match the held mail, so the mail stays.
        m.Get_Goods(8);
        Assert.Equal(7, m.mail!.id);
        m.Get_Goods(7);
        Assert.Null(m.mail);
    }

    /// <summary>
    /// Goods are a flat list read three numbers at a time, and an incomplete group at the end is
    /// dropped: seven numbers give two entries and ignore the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 2, 0, 52 }, 1)]
    [InlineData(new[] { 50, 2 }, 0)]
    [InlineData(new[] { 50, 2, 0, 52, 30, 0, 11 }, 2)]
    public void Attachments_come_as_whole_goods_triples_after_gems_and_gold(int[] goods, int entries)
    {
        GameBoot.Tables();
        var m = MailModel.Ist;
        m.SetData(new MailData { id = 1, goods = goods.ToList() });
        Assert.Equal(entries, m.MailGoods().Count);
        // Gems and gold come first as goods 1 and 2, so the list grows by exactly two.
        m.SetData(new MailData { id = 1, gem = 5, gold = 9, goods = goods.ToList() });
        var list = m.MailGoods();
        Assert.Equal((1, 5, 2, 9), (list[0].gvo!.id, list[0].gvo!.num, list[1].gvo!.id, list[1].gvo!.num));
        Assert.Equal(entries + 2, list.Count);
    }
}
