using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The transfer window, the investment plan, the gift-code box and a mail in a new game, for pictures in the real window.</summary>
public static class TranGallery
{
    public static void Setup()
    {
        LoginConKx.Ist.NewGame();
        GoodsModRb.Ist.AddGem(20_000);
    }

    /// <summary>The export panel with a pending key.</summary>
    public static void OpenExport()
    {
        TranView.Show();
        TranView.SetKey(58213);
        TranView.Show();
    }

    /// <summary>The import panel with a key being typed.</summary>
    public static void OpenImport()
    {
        TranView.Show();
        var v = WinOpener.Get<TranView>(TranView.PATH)!;
        v.Panel(v.tranIn);
        v.input.Text = "58213";
    }

    /// <summary>A running plan on its third day, the first day claimed.</summary>
    public static void OpenInvest()
    {
        InvestModel.Ist.Buy();
        InvestModel.day = 3;
        InvestModel.reward[1] = 1;
        InvestConKx.Ist.OpenBoxGBagwin();
    }

    public static void OpenGift()
    {
        GiftConKx.Ist.OpenPView();
        WinOpener.Get<GiftView>(GiftView.PATH)!.giftKey.Text = "ABCD2026";
    }

    public static void OpenMail()
    {
        MailModel.Ist.SetData(new MailData
        {
            id = 41, title = "维护补偿", content = "亲爱的勇者：\n服务器维护已完成，感谢您的耐心等待，请查收补偿。", time = 1798000000,
            gem = 300, gold = 50000, goods = new() { 50, 2, 0, 52, 30, 0 },
        });
        MailController.Ist.OpenPView();
    }
}
