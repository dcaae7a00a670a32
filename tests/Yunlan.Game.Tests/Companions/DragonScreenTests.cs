/*
 * Drives the dragon-gear screens through a headless host: the tests click nodes by path and then
 * check both the widgets and the model behind them. Open starts a new game, lets a callback hand
 * out items and opens the gear window; from there clicks lead to the tip, the chooser, the quality
 * window or the forge. Bag and Worn change the model directly and return the same object that the
 * screens show, so many checks compare references. The models are static singletons, so Dispose
 * resets them after each test.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The dragon-gear screens, reached from a new game through the home menu's dragon-gear button.</summary>
public class DragonScreenTests : IDisposable
{
    public const string View = "mask/winLayer/DragonView";
    public const string Tip = "mask/tipLayer/DragonTip";
    public const string Chooser = "mask/winLayer/SelectDragonView";
    public const string Upgrade = "mask/winLayer/DragonUpgradeView";

    /// <summary>
    /// xUnit calls this after each test. Without it, items, gold and event handlers held in statics
    /// could leak into the next one.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    private static DragonModRb M => DragonModRb.Ist;

    /// <summary>A new game through the login, the hero at level 60, the items given; then the dragon button.</summary>
    private static (SaveGame game, DragonView view) Open(Action? give = null)
    {
        var g = SaveGame.Launch().NewGame();
        MainFixture.LevelTo(60);
        // The items are given before the click, so the window is first drawn with them already in
        // the model.
        give?.Invoke();
        g.Host.Click(MainFixture.Home + "dragonBtn");
        Assert.True(g.Host.IsShown(View), g.Host.Dump());
        return (g, g.Host.Get(View).GetComponent<DragonView>()!);
    }

    private static DragonVo Bag(int type, int qua, int lv = 1)
    {
        var vo = new DragonVo(type, qua, lv, EQUIP_POS.bag);
        M.SetData(vo);
        return vo;
    }

    /// <summary>
    /// The item enters the list through Bag and is then put on, so its place in the list follows
    /// the order of creation, as for bag items.
    /// </summary>
    private static DragonVo Worn(int type, int qua, int lv = 1)
    {
        var vo = Bag(type, qua, lv);
        M.OnDragon(vo);
        return vo;
    }

    private static List<DragonItem> Cells(DragonView v) => v.listView.cellList.list.Where(c => !c.IsHide).ToList();

    private static DragonTip TipOf(HeadlessHost host) => host.Get(Tip).GetComponent<DragonTip>()!;

    /// <summary>
    /// The names come back in the order of this array, not in screen order, so expected lists must
    /// be written in the same order.
    /// </summary>
    private static string[] Buttons(HeadlessHost host)
        => new[] { "btnOn", "btnOff", "btnChange", "btnUp", "btnSell" }.Where(b => host.IsShown(Tip + "/buttons/" + b)).ToArray();

    private static List<string> Toasts(HeadlessHost host) => host.Toasts();

    /// <summary>A press on the veil above the tip's panel, which closes it.</summary>
    private static void PressOutside(HeadlessHost host)
    {
        // Pressing and releasing at one point makes a click without naming a node; the frame is
        // run before the caller checks the result.
        var p = new System.Numerics.Vector2(360, 120);
        host.PointerDown(p);
        host.PointerUp(p);
        host.Frame();
    }

    [Fact]
    public void The_window_opens_at_level_60_with_six_empty_slots_and_thirty_empty_cells_and_closes()
    {
        var (g, v) = Open();
        var host = g.Host;
        // Slots are ordered by type, so slot index i holds type i + 1. The later tests rely on
        // this when they pick v.dragons[0] or v.dragons[2].
        Assert.Equal(Enumerable.Range(1, 6), v.dragons.Select(d => d.type));
        Assert.All(v.dragons, d => Assert.Null(d.GetData()));
        Assert.Equal(30, Cells(v).Count);
        Assert.All(Cells(v), c => Assert.Null(c.vo));
        Assert.False(v.bestBtn.Interactable);
        Assert.False(v.bestRed.ActiveSelf);
        Assert.Equal("openWindows", host.Audio.EffectsPlayed[^1]);

        host.Click(View + "/closeBtn");
        Assert.False(host.IsShown(View));
        host.Click(MainFixture.Home + "dragonBtn");
        Assert.True(host.IsShown(View));
    }

    [Fact]
    public void An_empty_slot_without_bag_items_of_its_type_says_so_and_the_chooser_stays_closed()
    {
        DragonVo pendant = null!;
        // Both items are of type 2 while slot 0 takes type 1, so the bag is not empty but has
        // nothing for that slot.
        var (g, v) = Open(() => { Worn(2, 1); pendant = Bag(2, 3); });
        g.Host.Click(v.dragons[0].item.Node);
        Assert.Equal(SelectDragonView.NONE, Toasts(g.Host).Last());
        Assert.False(g.Host.IsShown(Chooser));

        // The refused opening leaves no handler behind: a choice made for the tip's change is worn once.
        int changes = 0;
        DragonModRb.mEvent_DragonChange += () => changes++;
        // Slot 1 already wears an item, so the click opens the tip and the chooser is reached
        // through its change button. The counter was attached after the setup, so the wearing done
        // there is not counted.
        g.Host.Click(v.dragons[1].item.Node);
        g.Host.Click(Tip + "/buttons/btnChange");
        var row = g.Host.Get(Chooser).GetComponent<SelectDragonView>()!.cellList.list.Single(c => !c.IsHide);
        g.Host.Click(row.selectBtn.Node);
        Assert.Equal(1, changes);
        Assert.Same(pendant, v.dragons[1].GetData());
    }

    [Fact]
    public void The_chooser_lists_the_types_bag_items_last_first_and_wears_the_one_chosen()
    {
        DragonVo a = null!, b = null!;
        // Two items of type 3 surround one of type 4. The chooser must leave out the type-4 item
        // and show b, added later, before a.
        var (g, v) = Open(() => { a = Bag(3, 2, 5); Bag(4, 4); b = Bag(3, 4, 9); });
        var host = g.Host;
        host.Click(v.dragons[2].item.Node);
        Assert.True(host.IsShown(Chooser));
        var chooser = host.Get(Chooser).GetComponent<SelectDragonView>()!;
        var rows = chooser.cellList.list.Where(c => !c.IsHide).ToList();
        Assert.Equal(new[] { b, a }, rows.Select(r => r.vo));
        Assert.StartsWith("<color=#ffba00>" + b.Name + "</color>  (战力 " + b.power.ToString("###,###") + ")\n等级：9\n品质：橙色", rows[0].msg.Text);

        // The weaker item a is chosen on purpose, which leaves the better b in the bag for the dot
        // and the best button below.
        host.Click(rows[1].selectBtn.Node);

        Assert.False(host.IsShown(Chooser));
        Assert.Equal(EQUIP_POS.use, a.pos);
        Assert.Same(a, v.dragons[2].GetData());
        // Nothing else is worn, so the hero's dragon total must equal the attack of this one item.
        Assert.Equal(a.atk, HeroModRb.Ist.data.dragonPro.atk);
        // The slot's dot: a better item (b, orange) now waits in the bag, and the best button puts it on.
        Assert.True(v.bestBtn.Interactable && v.bestRed.ActiveSelf);
        host.Click(v.bestBtn.Node);
        Assert.Same(b, v.dragons[2].GetData());
        Assert.False(v.bestBtn.Interactable);
        Assert.Equal(EQUIP_POS.bag, a.pos);
    }

    [Fact]
    public void A_bag_items_tip_offers_wear_and_break_and_a_worn_ones_change_and_level_up()
    {
        DragonVo worn = null!, bag = null!;
        // Five crystals are exactly the price of going from level 3 to 4, so one level-up empties
        // the stock and the next is out of reach.
        var (g, v) = Open(() => { worn = Worn(1, 2, 3); bag = Bag(1, 3); GoodsModRb.Ist.Add_Data(19, 5); });
        var host = g.Host;
        // The worn item has no cell in the bag list, so the first cell is the bag item although
        // the worn one was created first.
        host.Click(Cells(v)[0].Node);
        Assert.True(host.IsShown(Tip));
        Assert.Equal(new[] { "btnOn", "btnSell" }, Buttons(host));
        Assert.Contains("分解可获得:", TipOf(host).tip.msg.PlainText);
        PressOutside(host);
        Assert.False(host.IsShown(Tip));

        host.Click(v.dragons[0].item.Node);
        Assert.Equal(new[] { "btnChange", "btnUp" }, Buttons(host));
        Assert.Contains("升级需要 龙晶:5 / 5", TipOf(host).tip.msg.PlainText);
        Assert.True(v.dragons[0].item.red.ActiveSelf);      // it can rise a level

        host.Click(Tip + "/buttons/btnUp");
        Assert.Equal(4, worn.level);
        Assert.True(host.IsShown(Tip));                       // a level-up keeps the tip open, redrawn
        Assert.Contains("等级：4", TipOf(host).tip.infoText.PlainText);
        Assert.Equal("Lv.4", v.dragons[0].item.nameTxt.Text);
        // The line gives the price first and the stock second: 6 needed, 0 held.
        Assert.Contains("升级需要 龙晶:6 / 0", TipOf(host).tip.msg.PlainText);
        Assert.False(v.dragons[0].item.red.ActiveSelf);      // the crystals are spent: the dot goes at once

        host.Click(Tip + "/buttons/btnChange");
        Assert.False(host.IsShown(Tip));
        Assert.True(host.IsShown(Chooser));
        // Single also checks that the worn item is not offered as its own replacement.
        var row = host.Get(Chooser).GetComponent<SelectDragonView>()!.cellList.list.Single(c => !c.IsHide);
        host.Click(row.selectBtn.Node);
        Assert.Same(bag, v.dragons[0].GetData());
        Assert.Equal(EQUIP_POS.bag, worn.pos);
    }

    [Fact]
    public void A_starred_bag_item_cannot_be_broken_from_its_tip_or_by_break_all()
    {
        DragonVo star = null!, plain = null!;
        // Quality 7 carries stars and quality 1 does not; only the starred item is protected from
        // breaking.
        var (g, v) = Open(() => { star = Bag(5, 7, 2); plain = Bag(6, 1, 2); });
        var host = g.Host;
        host.Click(Cells(v)[0].Node);
        Assert.EndsWith("已升星，不可分解", TipOf(host).tip.msg.PlainText);
        Assert.True(TipOf(host).tip.starContainer.ActiveSelf);
        Assert.Equal(0.2f, TipOf(host).tip.starMask.FillAmount, 3);

        // The button is present for a starred item, but pressing it must change nothing: the tip
        // stays open and the item stays in the list.
        host.Click(Tip + "/buttons/btnSell");

        Assert.True(host.IsShown(Tip));
        Assert.Contains(star, M.list);
        PressOutside(host);

        host.Click(View + "/listView/sellBtn");
        Assert.Equal(new[] { star }, M.list);
        Assert.Equal(new[] { star }, Cells(v).Where(c => c.vo is not null).Select(c => c.vo));
        Assert.Equal("获得" + plain.StoneNum + "龙晶", Toasts(host).Last());
        // The stock equals the yield of the plain item alone, which also shows that the refused
        // break of the starred one paid nothing.
        Assert.Equal(plain.StoneNum, GoodsModRb.Ist.GetNum(19));
    }

    [Fact]
    public void A_reward_lists_dragon_item_opens_a_tip_without_buttons()
    {
        var (g, v) = Open();
        var host = g.Host;
        host.Click(View + "/closeBtn");
        // This item is never added to the model. It exists only in the reward, so its tip has
        // nothing to wear, break or level.
        var item = new DragonVo(2, 5, 1, EQUIP_POS.bag);
        var popup = Reward.Show("挑战成功", new List<MixVo> { new() { dvo = item } }, "", "领取", "")!;
        host.Frame();
        var cell = popup.cellList.list[0];
        Assert.False(cell.dragon.IsHide);
        Assert.Equal("Goods/color_5", cell.dragon.colorBg.Sprite);
        Assert.True(cell.dragon.starBox.Node.ActiveSelf == false);

        host.Click(cell.dragon.Node);

        Assert.True(host.IsShown(Tip));
        Assert.Empty(Buttons(host));
        Assert.Contains(item.Name, TipOf(host).tip.nameText.PlainText);
    }

    [Fact]
    public void Thirty_one_bag_items_show_the_first_thirty_and_the_save_keeps_the_31st()
    {
        var items = new List<DragonVo>();
        var (g, v) = Open(() =>
        {
            // The last pass, i = 30, makes type 1 + 30 % 6 = 1, quality 1 + 30 % 5 = 1 and level
            // 31. The worn item is added after it and so lands at index 31.
            for (int i = 0; i < 31; i++) items.Add(Bag(1 + i % 6, 1 + i % 5, 1 + i));
            Worn(2, 9, 40);
        });
        Assert.Equal(items.Take(30), Cells(v).Select(c => c.vo));
        // The count may exceed the capacity: the extra item gets no cell but stays in the model
        // and is counted in the label.
        Assert.Equal("背包：31/30", v.listView.capTxt.Text);

        SD.Ist.SaveGame(null);
        // The second launch starts from the data of the first game, so the checks below read what
        // was saved. M fetches the singleton on each use and therefore sees the loaded state.
        var again = SaveGame.Launch(g.Data).Load();
        again.Host.Frame();
        Assert.Equal(32, M.list.Count);
        Assert.Equal((1 + 30 % 6, 1 + 30 % 5, 31, EQUIP_POS.bag), (M.list[30].type, M.list[30].qua, M.list[30].level, M.list[30].pos));
        Assert.Equal((2, 9, 40, EQUIP_POS.use), (M.list[31].type, M.list[31].qua, M.list[31].level, M.list[31].pos));
        Assert.Equal(M.list[31].mhp + M.list[31].def, HeroModRb.Ist.data.dragonPro.mhp + HeroModRb.Ist.data.dragonPro.def);
    }

    [Fact]
    public void Quality_up_from_a_slot_pays_stones_and_gold_and_clears_the_preview_at_the_top()
    {
        DragonVo vo = null!;
        var (g, v) = Open(() =>
        {
            // The step from quality 4 to 5 costs 2 stones of goods 21 and 200,000 gold. The stones
            // are enough and the gold is 50,000 short, so the first attempt can fail only on gold.
            vo = Worn(1, 4, 20);
            GoodsModRb.Ist.Add_Data(21, 2);
            GoodsModRb.Ist.gold = 150_000;
        });
        var host = g.Host;
        var slot = v.dragons[0];
        Assert.True(slot.upQuaBtn.ActiveSelf);
        host.Click(slot.upQuaBtn);
        Assert.True(host.IsShown(Upgrade));
        var up = host.Get(Upgrade).GetComponent<DragonUpgradeView>()!;
        Assert.Equal(5, up.newItem.vo!.qua);
        Assert.Equal(20, up.newItem.vo.level);
        Assert.Equal("2/2", up.costTxt.PlainText);
        Assert.Equal("需要金币：20万", up.goldTxt.PlainText);
        // The red colour is markup, so it is looked for in Text; PlainText above leaves the tags
        // out.
        Assert.Contains("#ff0000", up.goldTxt.Text);

        host.Click(Upgrade + "/upBtn");
        Assert.Equal("金币不足", Toasts(host).Last());
        Assert.Equal(4, vo.qua);

        // The top-up reaches the price exactly, so the gold must end at 0.
        GoodsModRb.Ist.AddGold(50_000);
        host.Click(Upgrade + "/upBtn");
        Assert.Equal(5, vo.qua);
        Assert.Equal("upLevel", host.Audio.EffectsPlayed[^1]);
        Assert.Equal(0L, GoodsModRb.Ist.gold);
        // The window stays open after paying, and its preview moves on to the next quality, 6.
        Assert.Equal(6, up.newItem.vo!.qua);
        // Here the stock comes first and the price second, the reverse of the level line in the
        // tip.
        Assert.StartsWith("0/", up.costTxt.PlainText);

        // The top quality: nothing to preview.
        vo.Config(1, 14, 20);
        // Config changed the item directly, without a click, so both windows are closed and opened
        // again to make them read the new quality.
        host.Click(View + "/closeBtn");
        host.Click(Upgrade + "/closeBtn");
        host.Click(MainFixture.Home + "dragonBtn");
        host.Click(v.dragons[0].upQuaBtn);
        Assert.Null(up.newItem.vo);
        Assert.Equal("", up.costTxt.Text);
        Assert.Equal(DragonUpgradeView.TOP, up.nextTxt.PlainText);
        Assert.False(up.upBtn.Interactable);
    }

    [Fact]
    public void A_slots_quality_up_dot_shows_while_stones_and_gold_suffice_and_goes_once_they_are_paid()
    {
        var (g, v) = Open(() =>
        {
            // The stones and gold pay for exactly one rise from quality 4 to 5. The second item
            // shows that the same funds do not light the dot below quality 4.
            Worn(1, 4, 20);
            Worn(2, 3, 20);
            GoodsModRb.Ist.Add_Data(21, 2);
            GoodsModRb.Ist.gold = 200_000;
        });
        var host = g.Host;
        Assert.True(v.dragons[0].upQuaRed.ActiveSelf);
        Assert.False(v.dragons[1].upQuaRed.ActiveSelf);     // below quality 4

        host.Click(v.dragons[0].upQuaBtn);
        host.Click(Upgrade + "/upBtn");
        Assert.Equal(5, M.GetDragonUsed(1)!.qua);
        Assert.False(v.dragons[0].upQuaRed.ActiveSelf);     // the stones are spent
    }

    [Fact]
    public void The_forge_button_opens_the_forge_screen()
    {
        var (g, _) = Open();
        g.Host.Click(View + "/listView/buildBtn");
        Assert.True(g.Host.IsShown("mask/winLayer/DragonForgeView"));
        Assert.Equal(DragonForgeView.INFO, g.Host.LabelText("mask/winLayer/DragonForgeView/txt"));
        g.Host.Click("mask/winLayer/DragonForgeView/closeBtn");
        Assert.False(g.Host.IsShown("mask/winLayer/DragonForgeView"));
    }

    [Fact]
    public void The_home_buttons_dot_follows_a_better_bag_item_and_only_worn_items_that_can_rise()
    {
        var g = SaveGame.Launch().NewGame();
        var host = g.Host;
        MainFixture.LevelTo(60);
        // The game is started without Open because the home dot has to be checked before the gear
        // window is opened. Host time is run after each change to let the dots follow.
        var home = host.HomeView();
        Bag(3, 2);
        host.Run(0.6f);
        Assert.True(DragonRbPt.Red_new);
        Assert.True(home.Node.FindDeep("red_dragon")!.ActiveSelf);

        host.Click(MainFixture.Home + "dragonBtn");
        // This puts on the only bag item; with nothing better left in the bag, the dot must go
        // out.
        host.Click(View + "/bestBtn");
        host.Run(0.6f);
        Assert.False(home.Node.FindDeep("red_dragon")!.ActiveSelf);

        // Crystals for a bag item alone light nothing: only a worn item can be levelled.
        Bag(4, 1);
        // The last entry is the type-4 item just added.
        M.OnDragon(M.list.Last());
        host.Run(0.6f);
        Bag(5, 1);
        // A level-1 item needs 4 crystals to rise: 3 leave Red off and the fourth turns it on. The
        // check reads Red and not Red_new, because an item waiting for an empty slot, like the
        // type-5 one, counts for Red_new.
        GoodsModRb.Ist.Add_Data(19, 3);
        host.Run(0.6f);
        Assert.False(DragonRbPt.Red);
        GoodsModRb.Ist.Add_Data(19, 1);
        host.Run(0.6f);
        Assert.True(DragonRbPt.Red);
    }

    [Fact]
    public void Another_players_item_opens_a_tip_without_buttons_or_price_lines_even_from_an_own_cell()
    {
        var (g, _) = Open();
        // The item counts as worn and Show receives 1 as its second argument, yet the other flag
        // alone must keep back the buttons and the price lines.
        var other = new DragonVo(3, 6, 12, EQUIP_POS.use) { other = true };
        DragonTip.Show(other, 1);
        g.Host.Frame();
        Assert.True(g.Host.IsShown(Tip));
        Assert.Empty(Buttons(g.Host));
        var text = TipOf(g.Host).tip.msg.PlainText;
        Assert.DoesNotContain("升级需要", text);
        Assert.DoesNotContain("分解", text);
        // Matching the end of the text shows that no line follows the attributes.
        Assert.EndsWith("命中加成: 2.5%", text);
    }
}
