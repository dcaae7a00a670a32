/*
 * Plays the shop as a player does: Open presses the home button and hands back the live ShopView,
 * the test picks a tab by its node path, and Cells gives the rows on show. Results are checked on
 * both sides, in the model singletons and in the texts, colours and buttons of the window. Because
 * a restock replaces the stock, cells are taken after it, and they are read again after a purchase
 * when their new look matters.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The shop window pressed through the pointer from a new game: its three tabs, the paid restock, purchases and the home dot.</summary>
public class ShopScreenTests : IDisposable
{
    public const string ShopBtn = "mask/menuLayer/HomeView/shopBtn";
    public const string Win = "mask/winLayer/ShopView";
    /// <summary>
    /// Ends in a slash, unlike Win, so button names are appended directly; the check on the picker
    /// itself trims it.
    /// </summary>
    public const string Picker = "mask/winLayer/SetNum/";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Needs the home screen with the shop closed. Which tab comes up depends on the dot, so tests
    /// that need a certain tab press it themselves.
    /// </summary>
    private static ShopView Open(HeadlessHost host)
    {
        host.Press(ShopBtn);
        Assert.True(host.IsShown(Win));
        return ShopConKx.Ist.shopView!;
    }

    /// <summary>
    /// A cell list may keep hidden cells, so counting or indexing it directly could meet rows the
    /// player does not see.
    /// </summary>
    private static List<ShopItem> Cells(CellList<ShopItem> cells) => cells.list.Where(c => !c.IsHide).ToList();

    [Fact]
    public void The_home_shop_button_opens_the_mystery_tab_while_its_dot_is_lit_clearing_it_and_else_the_credit_tab()
    {
        var host = PlayerGame.StartRich();
        // Gives the timed restock time to run; it fills the stock and lights the dot.
        host.Run(1.2f);
        Assert.Equal(1, ShopModRb.Ist.mystery_red);
        var dot = host.HomeView().Node.FindDeep("red_shop")!;
        Assert.True(dot.ActiveInHierarchy);

        // Fresh stock: the shop opens where the dot points, and the dot goes out as the stock is seen.
        var v = Open(host);
        Assert.Equal(0, v.menuList.CurIndex);
        Assert.True(host.IsShown(Win + "/win/page0"));
        Assert.Equal(ShopModRb.Ist.mystery_goods.Count, Cells(v.mystery.cellList).Count);
        Assert.False(dot.ActiveInHierarchy);
        host.Press(Win + "/win/closeBtn");

        // Nothing new: the credit tab.
        v = Open(host);
        // The first visit cleared mystery_red, so the same button now leads to index 1.
        Assert.Equal(1, v.menuList.CurIndex);
        Assert.True(host.IsShown(Win + "/win/page1"));
        Assert.False(host.IsShown(Win + "/win/page0"));
        var cells = Cells(v.gemShop.cellList);
        Assert.Equal(cfdata.gemshopDic.Values.Where(r => r.type == 2).Select(r => r.gid), cells.Select(c => c.goods!.id));
        Assert.Equal(GoodsModRb.Ist.credit.ToString(System.Globalization.CultureInfo.InvariantCulture), v.gemShop.credit.Text);
        SceneShots.Save(host, "shop_credit");

        host.Press(Win + "/win/closeBtn");
        Assert.False(host.IsShown(Win));
    }

    [Fact]
    public void An_offers_picture_stands_in_the_middle_of_its_row_clear_of_the_rows_frame()
    {
        var host = PlayerGame.StartRich();
        var v = Open(host);
        var cells = Cells(v.gemShop.cellList);
        Assert.NotEmpty(cells);
        foreach (var c in cells)
        {
            var row = c.Node.CanvasRect;
            var frame = c.item.colorBg.Node.CanvasRect;
            // The picture keeps 20 units from the row's top and bottom, and its middle lies within
            // 3 units of the row's. For example, a row from 100 to 240 allows a frame from 122 to
            // 218: both centres are at 170.
            Assert.True(frame.Y >= row.Y + 20 && frame.Bottom <= row.Bottom - 20, "the picture touches the row's frame: " + frame + " in " + row);
            Assert.InRange(frame.Y + frame.H / 2 - (row.Y + row.H / 2), -3, 3);
        }
    }

    [Fact]
    public void The_mystery_tab_counts_down_restocks_for_gold_and_sells_each_offer_once()
    {
        var host = PlayerGame.StartRich();
        host.Run(1.2f);
        var v = Open(host);
        host.Press(Win + "/win/tabs/tab0");
        var p = v.mystery;
        Assert.Equal("使用5金币立即刷新(剩余次数6/6)", p.numTxt.Text);
        Assert.EndsWith("后刷新商店", p.timeTxt.Text);
        Assert.Equal(10, Cells(p.cellList).Count);
        SceneShots.Save(host, "shop_mystery");

        long gold = GoodsModRb.Ist.gold;
        host.Press(Win + "/win/page0/flashBtn");
        Assert.Equal(gold - 5, GoodsModRb.Ist.gold);
        // The first restock cost 5, so the text moves to the second price and to five of six left.
        Assert.Equal("使用10金币立即刷新(剩余次数5/6)", p.numTxt.Text);

        // Taken after the paid restock, as cells read earlier could show offers that are no longer
        // in stock.
        var cell = Cells(p.cellList)[0];
        var vo = cell.vo!;
        host.Press(cell.btn.Node);
        Assert.Equal(1, vo.state);
        Assert.Equal("已购买", Cells(p.cellList)[0].btnTxt.Text);
        Assert.False(Cells(p.cellList)[0].btn.Interactable);
        Assert.Contains("buy", host.Audio.EffectsPlayed);
    }

    [Fact]
    public void The_count_down_runs_every_frame_and_follows_the_timed_restock()
    {
        var host = PlayerGame.StartRich();
        // Three seconds before the 10:00 slot, so that the count-down can be watched running out
        // within the test.
        ShopFixture.SetNow(host, ShopFixture.Cn(2027, 3, 1, 9, 59, 57));
        host.Run(1.2f);
        var v = Open(host);
        host.Press(Win + "/win/tabs/tab0");
        var p = v.mystery;
        // The due time is set by hand and UpdateTxt takes it over, so the count-down does not
        // depend on when the game's opening restock happened.
        ShopModRb.Ist.nextflash_time = ShopFixture.Cn(2027, 3, 1, 10);
        p.UpdateTxt();
        float t0 = p.time;
        host.Frames(30);
        Assert.InRange(t0 - p.time, 0.49f, 0.51f);                 // half a second of frames
        Assert.Matches("^[1-3]秒后刷新商店$", p.timeTxt.Text);
        var stock = ShopModRb.Ist.mystery_goods;
        // Carries the clock past 10:00. The next slot is 16:00, so a few seconds later just under
        // six hours remain, which reads as 5 hours 59 minutes.
        host.Run(3.5f);
        Assert.NotSame(stock, ShopModRb.Ist.mystery_goods);
        Assert.Equal(ShopFixture.Cn(2027, 3, 1, 16), ShopModRb.Ist.nextflash_time);
        Assert.StartsWith("5小时59分", p.timeTxt.Text);
        // The open window has to show the new stock without being opened again.
        Assert.Equal(ShopModRb.Ist.mystery_goods.Select(g => g.id), p.cellList.list.Where(c => !c.IsHide).Select(c => c.vo!.id));
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_says_why_and_plays_no_purchase_sound()
    {
        var host = PlayerGame.Start();
        MainFixture.LevelTo(30);
        host.Run(1.2f);
        // Emptied after the run, so nothing gained during the start can pay for an offer.
        GoodsModRb.Ist.gold = 0;
        GoodsModRb.Ist.gem = 0;
        var v = Open(host);
        host.Press(Win + "/win/tabs/tab0");
        var cell = Cells(v.mystery.cellList)[0];
        Assert.Equal(Style.Red, cell.price1.Color);
        host.Press(cell.btn.Node);
        host.Press(Win + "/win/page0/flashBtn");
        host.Frames(60);

        Assert.Equal(0, cell.vo!.state);
        Assert.DoesNotContain("buy", host.Audio.EffectsPlayed);
        // One refusal comes from the offer, which may cost gold or gems, and one from the restock,
        // so either text counts and the total is two.
        Assert.Equal(2, host.Toasts().Count(t => t is "金币不足" or "钻石不足"));
        Assert.Equal(0, ShopModRb.num);

        host.Press(Win + "/win/tabs/tab1");
        host.Press(Cells(v.gemShop.cellList)[0].btn.Node);
        // An offer that cannot be paid for even once is refused before the quantity picker opens.
        Assert.False(host.IsShown(Picker.TrimEnd('/')));
        host.Frames(30);
        Assert.Contains("积分不足", host.Toasts());
    }

    [Fact]
    public void Three_units_of_a_credit_offer_are_bought_through_the_quantity_picker()
    {
        var host = PlayerGame.StartRich();
        GoodsModRb.Ist.AddCredit(100);
        var v = Open(host);
        var cell = Cells(v.gemShop.cellList).First(c => c.vo!.basic.price == 20);
        var row = cell.vo!.basic;
        int had = GoodsModRb.Ist.GetNum(row.gid);
        var task = TaskFixture.Probe(TASK_COND_TYPE.buy);
        host.Press(cell.btn.Node);
        Assert.True(host.IsShown(Picker + "okBtn"));
        // 100 credit at 20 each pays for at most 5 units. The picker starts at 1, so two presses
        // on add make 3, and 100 - 60 leaves 40.
        Assert.Equal(5, SetNum.Ist!._max);
        host.Press(Picker + "addBtn");
        host.Press(Picker + "addBtn");
        host.Press(Picker + "okBtn");

        Assert.Equal(40, GoodsModRb.Ist.credit);
        Assert.Equal(had + 3 * row.num, GoodsModRb.Ist.GetNum(row.gid));
        Assert.Equal(1, task.num);
        Assert.Equal("40", v.gemShop.credit.Text);
        Assert.Contains("buy", host.Audio.EffectsPlayed);
    }

    [Fact]
    public void The_key_tab_sells_for_box_keys()
    {
        var host = PlayerGame.StartRich();
        var g = GoodsModRb.Ist;
        // Brings the keys to exactly 7, whatever the new game started with, so the texts below can
        // be compared with fixed sums.
        g.Add_Data(G_TYPE_ID.BOX_ID, 7 - g.GetNum(G_TYPE_ID.BOX_ID));
        var v = Open(host);
        host.Press(Win + "/win/tabs/tab2");
        var p = v.goodShop;
        Assert.Equal("7", p.credit.Text);
        var cells = Cells(p.cellList);
        Assert.Equal(cfdata.gemshopDic.Values.Count(r => r.type == 3), cells.Count);
        SceneShots.Save(host, "shop_keys");
        var egg = cells.First(c => c.goods!.id == 50);
        int eggs = g.GetNum(50);
        host.Press(egg.btn.Node);
        // Confirmed without touching the quantity, so one unit is bought.
        host.Press(Picker + "okBtn");
        Assert.Equal(eggs + 1, g.GetNum(50));
        Assert.Equal(7 - egg.vo!.basic.price, g.GetNum(G_TYPE_ID.BOX_ID));
        Assert.Equal((7 - egg.vo.basic.price).ToString(System.Globalization.CultureInfo.InvariantCulture), p.credit.Text);
    }
}
