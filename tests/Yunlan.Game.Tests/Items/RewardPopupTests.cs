/*
 * Exercises the reward pop-up, the pool it comes from and the cells it fills, starting from the
 * pop-up that RewardGallery.Boot opens in a headless host. Reward.Show reuses a closed pop-up or
 * makes a new one, up to five, and the gallery's own counts as one of them. Reward.View gets a
 * pop-up by key, and SetData then fills it. Confirming or closing gives a pop-up back, and
 * confirming also drops its handlers and content. The cell tests call SetData on the first cell
 * and read the result without running a frame.
 */
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class RewardPopupTests
{
    private const string Pop = "mask/winLayer/Reward";

    /// <summary>
    /// Makes one entry of count 1 for each id with only gvo set, so the cells draw them as goods.
    /// </summary>
    private static List<MixVo> Goods(params int[] ids) => ids.Select(id => new MixVo { gvo = new GoodsVo(id, 1) }).ToList();

    [Fact]
    public void The_gallery_draws_five_entries_with_their_names_counts_frames_and_pictures()
    {
        var host = RewardGallery.Boot(out var popup);

        var list = host.BuildDrawList();

        var sprites = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null).Select(i => i.Sprite!).ToList();
        Assert.All(sprites, s => Assert.True(SpriteRegistry.Has(s), s));
        // Frames, pictures and glows are looked up by name; further sprites in the list do no
        // harm.
        foreach (var must in new[] { "Goods/color_4", "Goods/color_3", "Goods/color_1", "Goods/color_2", "Goods/color_5",
            "Goods/2", "Goods/1", "Goods/3", "Goods/11", "Goods/14", "Item/glow_4", "Item/glow_5" })
            Assert.Contains(must, sprites);
        var texts = list.Items.Where(i => i.Kind == DrawKind.Text).ToList();
        string[] shown = texts.Select(t => t.Text!).ToArray();
        // Counts appear in the short form, where 万 stands for 10,000, so 12.3万 is a little over
        // 123,000.
        foreach (var must in new[] { "获得奖励", "金币", "12.3万", "钻石", "20", "英雄经验", "5000", "强化石", "15", "神铸石", "1", "确定" })
            Assert.Contains(must, shown);
        Assert.All(texts, t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text + " at " + t.Dest.H));
        // Allows one unit of overhang on each side of the 720 by 1280 canvas.
        Assert.All(list.Items, i => Assert.True(i.Dest.X >= -1 && i.Dest.Right <= 721 && i.Dest.Y >= -1 && i.Dest.Bottom <= 1281, i.Sprite ?? i.Text));
        // The names take their quality colour.
        Assert.Contains(texts, t => t.Text == "神铸石" && t.Color.R == 255 && t.Color.G == 0);

        // Five cells side by side inside the panel, none overlapping.
        var cells = popup.cellList.list.Where(c => !c.IsHide).Select(c => c.Node.CanvasRect).ToList();
        Assert.Equal(5, cells.Count);
        var panel = host.Get(Pop + "/bg").CanvasRect;
        Assert.All(cells, r => Assert.True(r.X >= panel.X && r.Right <= panel.Right && r.Y >= panel.Y && r.Bottom <= panel.Bottom, r.ToString()));
        // Pairs each cell with its right-hand neighbour, four pairs for five cells.
        Assert.All(cells.Zip(cells.Skip(1)), p => Assert.True(p.Second.X >= p.First.Right, "cells overlap"));
    }

    [Fact]
    public void A_sixth_pop_up_is_refused_and_a_confirmed_one_is_reused()
    {
        RewardGallery.Boot(out var first);
        var all = new List<Reward> { first };
        // Four more fill the pool together with the gallery's pop-up.
        for (int i = 0; i < 4; i++) all.Add(Reward.Show("b" + i, Goods(11), "", "确定", "")!);
        Assert.Equal(5, all.Distinct().Count());

        // With all five open there is none to reuse, so the caller gets null and has to expect it.
        Assert.Null(Reward.Show("sixth", Goods(12), "", "确定", ""));
        Assert.Equal(5, Reward.TestCount());

        // Confirming the third one frees it, which makes it the only candidate for the next Show.
        all[2].OnClickYes();
        var again = Reward.Show("again", Goods(12), "", "领取", "");

        Assert.Same(all[2], again);
        Assert.Equal(5, Reward.TestCount());
        Assert.Equal("again", again!.msg.Text);
    }

    [Fact]
    public void A_confirmed_pop_up_shown_again_keeps_no_handler_nor_content_of_its_last_showing()
    {
        var host = RewardGallery.Boot(out var popup);
        int clicks = 0, ads = 0;
        // Added before SetData and still called afterwards: filling a pop-up keeps its handlers,
        // and only closing it clears them.
        popup.mEvent_onclick += () => clicks++;
        // A non-empty last caption is what brings up the ad button; an empty one hides it.
        popup.SetData("挑战成功", Goods(11, 12), "内容", "领取", "看广告");
        Assert.True(host.IsShown(Pop + "/adBtn"));

        host.Click(Pop + "/adBtn");
        // The ad button has its own event and must not count as a confirmation.
        Assert.Equal(0, clicks);
        host.Click(Pop + "/yesBtn");

        Assert.Equal(1, clicks);
        Assert.False(host.IsShown(Pop));
        Assert.True(popup.IsHide);
        Assert.Equal("", popup.txt.Text);
        Assert.Null(popup.mEvent_onclick);
        Assert.Null(popup.mEvent_onclickAd);
        Assert.Equal(0, popup.cellList.ItemNum());

        var again = Reward.Show("获得奖励", Goods(5), "", "确定", "");
        Assert.Same(popup, again);
        // If the handler of the first showing had survived, this click would raise the count to 2.
        host.Click(Pop + "/yesBtn");
        Assert.Equal(1, clicks);
        Assert.Equal(0, ads);
    }

    [Fact]
    public void An_empty_list_shows_the_pop_up_without_cells_and_a_missing_list_does_the_same()
    {
        var host = RewardGallery.Boot(out var popup);
        // Closes the gallery's pop-up first, so that a pop-up found at the path comes from the
        // call below.
        popup.CloseView();

        var r = Reward.Show("领取成功", new List<MixVo>(), "", "确定", "")!;
        Assert.True(host.IsShown(Pop));
        Assert.Equal(0, r.cellList.ItemNum());
        Assert.False(host.IsShown(Pop + "/adBtn"));

        r.SetData("领取成功", null, "", "确定", "");
        // A null list is stored as an empty one, so readers of list need no null check.
        Assert.Empty(r.list);
    }

    [Fact]
    public void Pop_ups_from_Show_wait_for_the_player()
    {
        var host = RewardGallery.Boot(out var popup);

        // Fifteen seconds outlast the ten-second countdown of the stage boss pop-up, yet this one
        // stays open with no number in its caption.
        host.Run(15f, 0.25f);

        Assert.True(host.IsShown(Pop));
        Assert.Equal("确定", popup.btnLable1.Text);
    }

    [Fact]
    public void The_stage_boss_pop_up_counts_down_and_confirms_itself_on_the_tenth_second()
    {
        var host = RewardGallery.Boot(out var other);
        other.CloseView();
        var keyed = Reward.View(Reward.ID_STAGE_BOSS)!;
        // While the pop-up is open, the same key returns the same object, so a caller can fetch it
        // again instead of keeping it.
        Assert.Same(keyed, Reward.View(Reward.ID_STAGE_BOSS));
        int confirmed = 0;
        keyed.mEvent_onclick += () => confirmed++;
        keyed.SetData("挑战成功", Goods(11), "", "确定", "");

        var captions = new List<string>();
        for (int s = 1; s <= 10; s++)
        {
            host.Run(1f, 0.25f);
            // After second s the caption shows 10 - s: 9 after the first, 1 after the ninth. On
            // the tenth the pop-up has closed, so only nine captions are collected.
            if (!keyed.IsHide) captions.Add(keyed.btnLable1.Text);
        }

        Assert.Equal(Enumerable.Range(1, 9).Reverse().Select(n => "确定(" + n + ")"), captions);
        Assert.Equal(1, confirmed);
        Assert.True(keyed.IsHide);

        // Once it has closed, the key takes a fresh pop-up from the pool that counts down again.
        var next = Reward.View(Reward.ID_STAGE_BOSS)!;
        // Counting down depends on the key: the stage boss key has it, key 2 does not.
        Assert.True(next.autoClose);
        Assert.False(Reward.View(2)!.autoClose);
    }

    [Fact]
    public void A_reward_cell_shows_the_first_entry_kind_set_and_hides_for_no_entry()
    {
        var host = RewardGallery.Boot(out var popup);
        var cell = popup.cellList.list[0];
        // Both kinds are set on purpose: equipment is looked at before goods, for the cell as well
        // as for Name.
        var both = new MixVo(new EquipVo(110001) { color = 4 }, new GoodsVo(11, 3));

        cell.SetData(both);
        Assert.False(cell.equip.IsHide);
        Assert.True(cell.goods.IsHide);
        Assert.Equal("Goods/color_4", cell.equip.colorBg.Sprite);
        Assert.Equal(both.evo!.basic.name, both.Name);

        cell.SetData(new MixVo { dvo = new DragonVo() });
        // False means visible: the dragon part alone is shown, and the equipment left from the
        // previous entry is hidden.
        Assert.Equal((true, true, false, true), (cell.equip.IsHide, cell.goods.IsHide, cell.dragon.IsHide, cell.paraly.IsHide));
        cell.SetData(new MixVo { plvo = new ParalyVo(1, 1, 0, EQUIP_POS.bag) });
        Assert.False(cell.paraly.IsHide);
        Assert.True(cell.dragon.IsHide);

        // With no entry the whole cell goes, not only its parts.
        cell.SetData(null);
        Assert.True(cell.IsHide);
        Assert.False(cell.Node.ActiveSelf);
    }

    [Fact]
    public void A_goods_cell_glows_only_above_purple_and_replaces_the_glow_of_another_colour()
    {
        var host = RewardGallery.Boot(out var popup);
        var goods = popup.cellList.list[0].goods;

        goods.SetData(new GoodsVo(14, 1)); // red
        var red = goods.ui_effect!;
        // The glow is named after the colour, so red, colour 5, gives UI_5 and orange, colour 4,
        // gives UI_4.
        Assert.Equal("UI_5", red.Name);
        goods.SetData(new GoodsVo(10, 1)); // orange
        Assert.True(red.IsDestroyed);
        Assert.Equal("UI_4", goods.ui_effect!.Name);
        Assert.True(goods.ui_effect.ActiveSelf);
        var orange = goods.ui_effect;
        goods.SetData(new GoodsVo(11, 1)); // blue
        // A colour without a glow hides the old one but keeps it, so the next orange item can
        // switch the same object on again.
        Assert.False(orange.ActiveSelf);
        goods.SetData(new GoodsVo(2, 1));
        Assert.Same(orange, goods.ui_effect);
        Assert.True(orange.ActiveSelf);
        goods.SetData(null);
        Assert.False(orange.ActiveSelf);
        Assert.False(goods.colorBg.Node.ActiveSelf);
    }

    /// <summary>
    /// Only OnlyNum shortens the count, and only above 100,000: 123,456 becomes 12.3万 while exactly
    /// 100,000 is still written out. Without it the count carries a label and all its digits.
    /// </summary>
    [Theory]
    [InlineData(false, 123_456, "数量:123456")]
    [InlineData(true, 123_456, "12.3万")]
    [InlineData(true, 100_000, "100000")]
    [InlineData(true, 99, "99")]
    public void A_goods_cell_shows_its_count_in_full_or_short(bool onlyNum, int count, string text)
    {
        RewardGallery.Boot(out var popup);
        var goods = popup.cellList.list[0].goods;
        // Set before SetData, which is what writes the count.
        goods.OnlyNum = onlyNum;

        goods.SetData(new GoodsVo(11, count));

        Assert.Equal(text, goods.num.Text);
        Assert.Equal("强化石", goods.txt.Text);
    }

    /// <summary>
    /// Arguments come as needed then held, but the text reads held/needed. Holding exactly the
    /// needed number is enough and turns it green.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "<color=#ff0000>3/5</color>")]
    [InlineData(5, 5, "<color=#00ff00>5/5</color>")]
    public void Held_over_needed_is_red_when_short(int need, int held, string text)
    {
        RewardGallery.Boot(out var popup);
        var goods = popup.cellList.list[0].goods;

        goods.SetNum(need, held);

        Assert.Equal(text, goods.num.Text);
    }

    [Fact]
    public void An_equipment_cell_glows_by_colour_and_doubling()
    {
        RewardGallery.Boot(out var popup);
        var equip = popup.cellList.list[0].equip;

        // With super set, an item of colour 5 glows one step higher, as UI_6.
        equip.SetData(new EquipVo(110001) { color = 5, super = 1 });
        Assert.Equal("UI_6", equip.ui_effect!.Name);
        var six = equip.ui_effect;
        equip.SetData(new EquipVo(110001) { color = 4 });
        // A glow of another name is destroyed and replaced, whereas a colour too low to glow only
        // switches it off, as colour 2 does below.
        Assert.True(six.IsDestroyed);
        Assert.Equal("UI_4", equip.ui_effect!.Name);
        equip.SetData(new EquipVo(110001) { color = 2 });
        Assert.False(equip.ui_effect.ActiveSelf);
        equip.SetData(null);
        Assert.False(equip.colorBg.Node.ActiveSelf);
    }
}
