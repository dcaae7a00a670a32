/*
 * Drives the equipment tip and the goods tip through a headless host and checks the texts,
 * sprites, rectangles and buttons they end up with. The equipment tests boot BagGallery, which
 * hands back the host and an equipment tip that is already open, then change the model, click or
 * call EquipTip.Show again. The tip reads its items from shared models such as EquipModRb.Ist, so
 * a test fetches them after the boot. Clicks and visibility checks go through node paths, so
 * renaming a node breaks them. The last test boots SharedTestHost instead and opens the goods tip
 * from a cell of the goods list.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class ItemTipTests
{
    private const string Tip = "mask/tipLayer/EquipTip";
    private const string Btns = Tip + "/buttons/";
    /// <summary>
    /// Stops short of the bracket that closes the colour tag, so an expectation adds "&gt;" itself
    /// in front of the heading.
    /// </summary>
    private static readonly string Yellow = "<color=" + ColorUtil.GetColorStr(COLOR_TYPE.yellow);

    /// <summary>
    /// Removes the colour tags so that the words can be compared alone; checks about colour read
    /// the label's Text directly.
    /// </summary>
    private static string Plain(Label l) => RichText.Strip(l.Text);

    /// <summary>
    /// The result follows the order of this array, not the layout on screen, so expected lists must
    /// name the buttons in the same order.
    /// </summary>
    private static string[] ShownButtons(HeadlessHost host)
        => new[] { "btnOn", "btnOff", "btnSell", "btnLock", "btnUnLock" }.Where(b => host.IsShown(Btns + b)).ToArray();

    [Fact]
    public void A_bag_sword_beside_a_worn_one_shows_both_panels_the_worn_one_bare_and_no_power()
    {
        var host = BagGallery.Boot(out var tip);

        Assert.True(tip.tp0.Node.ActiveSelf);
        var worn = EquipModRb.Ist.GetEquipUsed(1)!.equip!;
        Assert.Same(worn, tip.tp0.vo);
        // The worn sword's slot is strengthened, but the comparison shows the item alone.
        Assert.Equal("白银剑  ", Plain(tip.tp0.nameText));
        // The power is left out of both panels while two items are compared; the exact info text
        // below proves it for the bag sword.
        Assert.DoesNotContain("战力", Plain(tip.tp0.infoText));
        Assert.DoesNotContain("[强化属性]", tip.tp0.msg.Text);
        Assert.Equal("黄金剑  ", Plain(tip.tip.nameText));
        Assert.Equal("等级：40\n品质：橙色", Plain(tip.tip.infoText));
        // The sword is neither worn nor locked, so btnOff and btnUnLock stay away.
        Assert.Equal(new[] { "btnOn", "btnSell", "btnLock" }, ShownButtons(host));
        // The compared panel sits above the tapped one, and both fit the canvas.
        var a = tip.tp0.Node.CanvasRect;
        var b = tip.tip.Node.CanvasRect;
        Assert.True(a.Bottom <= b.Y, a + " over " + b);
        Assert.True(a.Y >= 0 && host.Get(Btns + "btnOn").CanvasRect.Bottom <= 1280);

        var list = host.BuildDrawList();
        Assert.All(list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null), i => Assert.True(SpriteRegistry.Has(i.Sprite!), i.Sprite));
        // The small tolerance absorbs float rounding in the text height.
        Assert.All(list.Items.Where(i => i.Kind == DrawKind.Text), t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text));
    }

    [Fact]
    public void A_bag_item_of_an_empty_part_shows_one_panel_with_its_power()
    {
        var host = BagGallery.Boot(out _);
        // The gallery wears nothing of type 6, so there is no item to compare with and the upper
        // panel must close.
        var boots = EquipModRb.Ist.list.First(e => e.basic.type == 6);

        var tip = EquipTip.Show(boots, 1)!;
        host.Frame();

        Assert.False(tip.tp0.Node.ActiveSelf);
        // Cuts the tail off the text: four characters for the line break, the two of the word and
        // the full-width colon, plus the digits of bp. A bp of 250 compares the last seven
        // characters.
        Assert.Equal(string.Format("\n战力：{0}", boots.bp), Plain(tip.tip.infoText)[^(boots.bp.ToString().Length + 4)..]);
        Assert.Contains("[基础属性]", tip.tip.msg.Text);
    }

    [Fact]
    public void A_worn_sword_from_its_slot_shows_the_whole_slot_and_offers_take_off_only()
    {
        var host = BagGallery.Boot(out var tip);
        var part = EquipModRb.Ist.GetEquipUsed(1)!;
        part.prefix = 1;
        // The third argument is the gem level, so only the second gem, at level 12, may appear
        // below.
        part.stonePos = new List<StoneVo> { new(1, 1, 0), new(2, 1, 12), new(3, 1, 0) };
        part.runeList = new List<RuneVo> { new(1, 1, 0), new(1, 2, 103), new(1, 3, 0), new(1, 4, 105) };
        // Runs after the prefix, gems and runes are set and before the tip is shown, so that the
        // slot is configured with them when its power is read.
        part.Config();

        EquipTip.Show(part.equip, 1);
        host.Frame();

        var main = tip.tip;
        Assert.False(tip.tp0.Node.ActiveSelf);
        // The prefix and the +5 belong to the slot, not to the item: the same worn sword shows
        // neither when it is only compared.
        Assert.Equal("卓越・白银剑  +5", Plain(main.nameText));
        Assert.EndsWith(string.Format("战力：{0}", part.power), Plain(main.infoText));
        string msg = main.msg.Text;
        Assert.StartsWith(Yellow + ">[基础属性]\n</color>", msg);
        Assert.Contains(ColorUtil.SetTextStrColor("    卓越装备基础属性  +10%", COLOR_TYPE.green), msg);
        Assert.Contains(Yellow + ">[强化属性]\n</color>", msg);
        Assert.DoesNotContain("[词缀效果]", msg);
        // Three line breaks in a row would mean that a skipped section left its gap behind.
        Assert.DoesNotContain("\n\n\n", msg);
        // The gem heading ends the text without a line break, because the gem lines are separate
        // entries in stoneList.
        Assert.EndsWith("\n\n" + Yellow + ">[宝石属性]</color>", msg);
        // Only the second gem has a level.
        Assert.Equal(new[] { false, true, false }, main.stoneList.Select(s => s.Node.ActiveSelf));
        Assert.StartsWith("Lv12:", main.stoneList[1].txt.Text);
        Assert.Equal(GoodsArt.SpriteName(part.stonePos[1].basic.stid), main.stoneList[1].icon.Sprite);
        // Rune section: the open socket's rune, then the fourth socket closed for a hero of level 40.
        Assert.StartsWith("\n" + Yellow + ">[附魔属性]</color>\n", main.msg2.Text);
        Assert.Contains(ColorUtil.SetTextStrColor("    等级75级开启\n", COLOR_TYPE.gray), main.msg2.Text);
        Assert.Equal(new[] { "btnOff" }, ShownButtons(host));

        // Comes last, since taking the sword off empties the slot that the checks above rely on.
        host.Click(Btns + "btnOff");
        Assert.False(host.IsShown(Tip));
        Assert.Null(part.equip);
    }

    [Fact]
    public void A_slot_without_gem_levels_shows_no_gem_line_nor_heading_and_an_item_without_random_attributes_no_random_heading()
    {
        var host = BagGallery.Boot(out var tip);
        // Needs at least one bag item without random attributes in the gallery; First throws if
        // there is none.
        var bare = EquipModRb.Ist.list.First(e => e.randomList.Count == 0);

        EquipTip.Show(bare, 1);
        host.Frame();

        Assert.All(tip.tip.stoneList, s => Assert.False(s.Node.ActiveSelf));
        Assert.DoesNotContain("[宝石属性]", tip.tip.msg.Text);
        Assert.DoesNotContain("[词缀效果]", tip.tip.msg.Text);
        Assert.Equal("", tip.tip.msg2.Text);
        // An item with random attributes lists them under their heading, without trailing blank lines.
        EquipTip.Show(BagGallery.TipSword, 1);
        // Read without running a frame, because Show fills the texts at once.
        Assert.Contains("\n\n" + Yellow + ">[词缀效果]\n</color>", tip.tip.msg.Text);
        Assert.False(tip.tip.msg.Text.EndsWith('\n'));
    }

    /// <summary>
    /// The first row shows that a zero yield prints no number. In the second, 3,085 is 2.5 times
    /// the price of 1234. In the third, colour 5 turns a price of 1 into 4 stones and adds a star
    /// stone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "分解获得 强化石")]
    [InlineData(3, 1234, "分解获得 3,085强化石")]
    [InlineData(5, 1, "分解获得 4强化石  1升星石")]
    public void The_break_line_shows_the_yield_with_thousands_separators_and_the_star_stone_of_a_red_item(int color, int price, string line)
    {
        var host = BagGallery.Boot(out var tip);
        var item = BagGallery.Item(160001, color);
        // A row made by hand puts the price under the control of the test data.
        item.basic = new BaseRb_equip { typeid = 160001, type = 6, level = 1, icon = 601, name = "学徒战靴", price = price };
        EquipModRb.Ist.AddData(item);

        EquipTip.Show(item, 1);
        host.Frame();

        Assert.Equal(line, Plain(tip.tip.priceText));
        // Plain has dropped the colours, so the orange of the star stone part is checked on the
        // raw text.
        if (color == 5) Assert.EndsWith(ColorUtil.SetTextStrColor("  1升星石", COLOR_TYPE.orange), tip.tip.priceText.Text);
    }

    [Fact]
    public void Lock_and_unlock_redraw_the_tip_and_a_locked_item_survives_breaking()
    {
        var host = BagGallery.Boot(out var tip);
        var sword = BagGallery.TipSword;

        host.Click(Btns + "btnLock");
        Assert.Equal(1, sword.locked);
        Assert.Equal(new[] { "btnOn", "btnSell", "btnUnLock" }, ShownButtons(host));
        // The list behind the tip must show the lock too; its first cell holds this sword.
        Assert.True(EquipList.Ist!.cellList.list[0].locked.ActiveSelf);

        // The tip closes although the break is refused, so only the bag tells whether the sword
        // survived.
        host.Click(Btns + "btnSell");
        Assert.False(host.IsShown(Tip));
        Assert.Contains(sword, EquipModRb.Ist.list);
        // Breaking by colour does not go through the tip's button, so the lock is tested on that
        // way as well.
        EquipModRb.Ist.SellEquipByColor(5);
        Assert.Contains(sword, EquipModRb.Ist.list);

        // The sell click closed the tip, so it has to be opened again before its unlock button can
        // be clicked.
        EquipTip.Show(sword, 1);
        host.Click(Btns + "btnUnLock");
        Assert.Equal(0, sword.locked);
        Assert.Equal(new[] { "btnOn", "btnSell", "btnLock" }, ShownButtons(host));
    }

    [Fact]
    public void Break_from_the_tip_pays_the_stones_and_closes()
    {
        var host = BagGallery.Boot(out _);
        var sword = BagGallery.TipSword;
        // The gallery may already hold stones, so the payout is measured as a difference.
        long before = GoodsModRb.Ist.GetNum(G_TYPE_ID.STREN_ID);

        host.Click(Btns + "btnSell");

        Assert.False(host.IsShown(Tip));
        Assert.DoesNotContain(sword, EquipModRb.Ist.list);
        Assert.Equal(before + sword.Price, GoodsModRb.Ist.GetNum(G_TYPE_ID.STREN_ID));
        Assert.Contains(string.Format("分解装备获得强化石x{0}", sword.Price), BagScreenTests.Toasts(host));
    }

    /// <summary>
    /// Each row gives the item and button set shown first, then what set 2 must leave for a bag
    /// sword. The last row keeps btnOff although the sword now shown is not worn, because set 2
    /// does not touch the buttons for a bag item.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "btnOn,btnSell,btnLock")]
    [InlineData(false, 0, "")]
    [InlineData(true, 1, "btnOff")]
    public void Button_set_2_leaves_a_bag_item_the_buttons_shown_before_and_offers_take_off_for_a_worn_one(bool wornBefore, int setBefore, string kept)
    {
        var host = BagGallery.Boot(out _);
        var worn = EquipModRb.Ist.GetEquipUsed(1)!.equip!;

        EquipTip.Show(wornBefore ? worn : BagGallery.TipSword, setBefore);
        EquipTip.Show(BagGallery.TipSword, 2);
        host.Frame();
        Assert.Equal(kept.Split(',', StringSplitOptions.RemoveEmptyEntries), ShownButtons(host));

        EquipTip.Show(worn, 2);
        host.Frame();
        Assert.Equal(new[] { "btnOff" }, ShownButtons(host));
    }

    [Fact]
    public void Screens_that_only_look_show_no_buttons_and_a_missing_item_changes_nothing()
    {
        var host = BagGallery.Boot(out var tip);

        EquipTip.Show(BagGallery.TipSword, 0);
        host.Frame();
        Assert.Empty(ShownButtons(host));

        // Kept to prove that showing null leaves both the item and the drawn text as they were.
        string name = tip.tip.nameText.Text;
        EquipTip.Show(null, 1);
        Assert.Same(BagGallery.TipSword, tip.vo);
        Assert.Equal(name, tip.tip.nameText.Text);
    }

    [Fact]
    public void The_goods_tip_shows_name_description_and_where_to_get_it_and_closes_through_its_button()
    {
        var host = SharedTestHost.Boot();
        var g = GoodsModRb.Ist;
        g.Add_Data(11, 10);
        GoodsList.Show();
        host.Frame();
        // Hidden cells are skipped before vo is read, as they need not hold an item.
        var cell = GoodsList.Ist!.cellList.list.First(c => !c.IsHide && c.vo!.id == 11);
        var row = cell.vo!.basic;

        host.Click(cell.Node);

        var tip = GoodsTip.Ist!;
        Assert.True(host.IsShown("mask/tipLayer/GoodsTip"));
        Assert.Equal("<color=" + ColorUtil.GetColorStr((COLOR_TYPE)row.color) + ">" + row.name + "</color>", tip.goodsName.Text);
        Assert.Equal(ColorUtil.SetTextStrColor("说明：\n　", COLOR_TYPE.orange) + row.des
            + ColorUtil.SetTextStrColor("\n\n获得途径：\n　", COLOR_TYPE.orange) + row.production, tip.msg.Text);
        Assert.Equal("Goods/color_" + row.color, tip.colorBg.Sprite);
        Assert.Equal(GoodsArt.SpriteName(row.icon), tip.goodsPic.Sprite);
        // The button sits inside the panel, under the text.
        Assert.True(tip.useBtn.Node.CanvasRect.Y >= tip.msg.Node.CanvasRect.Bottom);
        Assert.True(tip.useBtn.Node.CanvasRect.Bottom <= tip.TipsContainer.CanvasRect.Bottom);

        host.Click("mask/tipLayer/GoodsTip/TipsContainer/useBtn");
        Assert.False(host.IsShown("mask/tipLayer/GoodsTip"));

        // Goods without a production text show the description alone.
        var bare = new GoodsVo(11, 1);
        // An empty production must drop its heading too, not only the text under it.
        bare.basic = new BaseRb_goods { typeid = 11, name = row.name, des = "说明文字", production = "", color = row.color, icon = row.icon };
        tip.Show(bare);
        Assert.Equal(ColorUtil.SetTextStrColor("说明：\n　", COLOR_TYPE.orange) + "说明文字", tip.msg.Text);
        // Showing null neither closes the tip nor throws.
        tip.Show(null);
        Assert.True(host.IsShown("mask/tipLayer/GoodsTip"));
    }
}
