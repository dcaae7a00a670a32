/*
 * Checks the skill window on a headless host, with real clicks and the texts and buttons that
 * result. The view has two pooled lists: cellList1 holds the eight equip slots and cellList2 the
 * skills with their learn, upgrade and equip buttons. Clicks change the model, and the model's
 * events bring the change back into the cells. Tests therefore prepare the model, open the window,
 * act, and then read the cells. Closing must detach the handlers, and opening again draws the
 * current state.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class SkillWindowTests
{
    private const string Book = "技能书";

    /// <summary>A booted game with a hero of that level, the eight skills unlearned and that many books.</summary>
    private static HeadlessHost Boot(int lv, int books = 0)
    {
        var host = SharedTestHost.Boot();
        HeroModRb.Ist.data = new HeroVo(lv);
        SkillModRb.Ist.Init();
        // Item 17 is the skill book, the same item that Learning_a_skill reads back with GetNum.
        if (books > 0) GoodsModRb.Ist.Add_Data(17, books);
        return host;
    }

    private static SkillView Open(HeadlessHost host)
    {
        var v = HeroGallery.OpenSkillWindow();
        host.Frame();
        return v;
    }

    /// <summary>
    /// Hidden cells are pool leftovers and are skipped. Single throws when the type is shown twice
    /// or not at all, so every lookup is also a check.
    /// </summary>
    private static SelectSkillItem Cell(SkillView v, int type) => v.cellList2.list.Single(c => !c.IsHide && c.vo?.type == type);

    private static List<SkillIngItem> Slots(SkillView v) => v.cellList1.list.Where(c => !c.IsHide).ToList();

    /// <summary>
    /// Builds the rich text the labels hold, so asserts on Text cover the colour too.
    /// </summary>
    private static string C(string s, string colour) => "<color=" + colour + ">" + s + "</color>";

    /// <summary>Whether a toast with the text is showing.</summary>
    private static bool Toasted(HeadlessHost host, string text)
        => MessageModel.msgList.Contains(text)
        || host.Scene.Root.GetComponentsInChildren<Label>().Any(l => l.Node.ActiveInHierarchy && l.PlainText == text);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    [InlineData(89, 7)]
    [InlineData(90, 8)]
    public void The_equipped_row_opens_slots_by_hero_level(int lv, int open)
    {
        var host = Boot(lv);
        var v = Open(host);

        var slots = Slots(v);
        Assert.Equal(8, slots.Count);
        Assert.Equal(Enumerable.Range(0, 8).ToArray(), slots.Select(s => s.index).ToArray());
        Assert.Equal(open, slots.Count(s => !s.imgLock.ActiveSelf));
        // Open slots have to be the leading ones; the count alone would also accept a gap.
        Assert.All(slots.Take(open), s => Assert.False(s.imgLock.ActiveSelf));
        // The button takes a skill off, so it stays hidden on slots without one, whether open or
        // locked.
        Assert.All(slots, s => Assert.False(s.btn.Node.ActiveSelf));
    }

    [Fact]
    public void Locked_slots_name_the_level_that_opens_them_and_open_on_the_next_showing()
    {
        var host = Boot(1);
        var v = Open(host);
        var slots = Slots(v);
        // OpenLevel answers 20 for slot 0 as well, although that slot is open from level 1 and
        // shows no lock.
        Assert.Equal(new[] { 20, 20, 40, 50, 60, 70, 80, 90 }, slots.Select(s => SkillIngItem.OpenLevel(s.index)).ToArray());
        Assert.Equal("Lv.20\n可解锁", slots[1].txt.Text);
        Assert.Equal("Lv.40\n可解锁", slots[2].txt.Text);
        Assert.True(slots[1].imgLock.ActiveSelf);

        v.closeBtn.Click();
        // Replacing the hero while the window is closed means the new level can only arrive
        // through the next opening. The old reference v stays valid because the same view is shown
        // again.
        HeroModRb.Ist.data = new HeroVo(20);
        Open(host);
        Assert.False(Slots(v)[1].imgLock.ActiveSelf);
        Assert.True(Slots(v)[2].imgLock.ActiveSelf);
        // The pools were reused, not grown.
        Assert.Equal((8, 8), (v.cellList1.list.Count, v.cellList2.list.Count));
    }

    [Fact]
    public void Learning_a_skill_pays_its_books_plays_the_sound_and_offers_the_equip_button()
    {
        var host = Boot(1, books: 1);
        var v = Open(host);
        var cell = Cell(v, 1);
        Assert.Equal(C("斗志", "#fdff00"), cell.nameTxt.Text);
        Assert.Equal(("学习", "未激活"), (cell.btnTxt.Text, cell.desTxt.Text));
        // btn1 is the equip button and stays hidden until the skill is learned; btn2 learns or
        // upgrades.
        Assert.False(cell.btn1.Node.ActiveSelf);
        // The cost line reads held/needed, with the held number green when it is enough and red
        // when it is short.
        Assert.Equal(Book + "：" + C("1", "#00ff00") + "/1", cell.costTxt.Text);
        Assert.True(cell.red.ActiveSelf);

        host.Click(cell.btn2.Node);

        var skill = SkillModRb.Ist.GetSkillVo(1)!;
        Assert.Equal(1, skill.level);
        Assert.Equal(0, GoodsModRb.Ist.GetNum(17));
        Assert.Equal("upLevel", host.Audio.EffectsPlayed[^1]);
        Assert.Equal(C("1级斗志", "#fdff00"), cell.nameTxt.Text);
        Assert.Equal(("升级", SkillModRb.Ist.GetSkillDes(skill)), (cell.btnTxt.Text, cell.desTxt.Text));
        Assert.StartsWith("伤害增加", cell.desTxt.Text);
        Assert.True(cell.btn1.Node.ActiveSelf);
        // After learning, the line shows the price of level 2, taken from next; the one book is
        // spent, so the held number is a red 0.
        Assert.Equal(Book + "：" + C("0", "#ff0000") + "/" + skill.next!.snum, cell.costTxt.Text);
        Assert.False(cell.red.ActiveSelf);
        // The other skills pay with the same books: their cost lines follow the bag.
        Assert.Equal(Book + "：" + C("0", "#ff0000") + "/1", Cell(v, 2).costTxt.Text);
        Assert.False(Cell(v, 2).red.ActiveSelf);
    }

    [Fact]
    public void Upgrading_with_too_few_books_toasts_changes_nothing_and_still_plays_the_sound()
    {
        var host = Boot(1);
        var v = Open(host);
        var cell = Cell(v, 2);

        host.Click(cell.btn2.Node);

        Assert.True(Toasted(host, "技能书不足"));
        // The click plays the sound whatever UpLevel returns, so the sound is no sign of success.
        // Check the level for that.
        Assert.Equal("upLevel", host.Audio.EffectsPlayed[^1]);
        Assert.Equal(0, SkillModRb.Ist.GetSkillVo(2)!.level);
        Assert.Equal("学习", cell.btnTxt.Text);
    }

    [Fact]
    public void Equipping_and_taking_off_rebuild_both_lists_within_the_open_slots()
    {
        var host = Boot(20);
        var m = SkillModRb.Ist;
        // Three learned skills compete for the two slots of level 20, so one is left over to show
        // what happens when they are full.
        foreach (var t in new[] { 1, 2, 3 }) m.GetSkillVo(t)!.SetData(1);
        var v = Open(host);
        Assert.All(new[] { 1, 2, 3 }, t => Assert.True(Cell(v, t).btn1.Node.ActiveSelf));
        Assert.False(Cell(v, 5).btn1.Node.ActiveSelf); // not learned

        // Cells are looked up by type before each click, because equipping rebuilds the lists and
        // a cell kept from before might show another skill.
        host.Click(Cell(v, 2).btn1.Node);
        host.Click(Cell(v, 1).btn1.Node);

        // Equipped in the order of the skill list; with both open slots taken nothing offers to equip.
        var slots = Slots(v);
        Assert.Equal(new int?[] { 1, 2, null }, slots.Take(3).Select(s => s.vo?.type).ToArray());
        Assert.True(slots[0].btn.Node.ActiveSelf && slots[0].item.Node.ActiveSelf);
        Assert.Equal(SkillArt.Icon(1), slots[0].item.pic.Sprite);
        // Skill 3 is learned and not equipped, but its button disappears too because no slot is
        // free.
        Assert.All(v.cellList2.list.Where(c => !c.IsHide), c => Assert.False(c.btn1.Node.ActiveSelf));
        Assert.Equal(SKILL_POS.use, m.GetSkillVo(1)!.pos);

        host.Click(slots[0].btn.Node);

        Assert.Equal(SKILL_POS.bag, m.GetSkillVo(1)!.pos);
        // Skill 2 moves up from the second slot to the first: slots are filled from the front of
        // the equipped list, so a skill has no fixed slot of its own.
        Assert.Equal(new int?[] { 2, null }, Slots(v).Take(2).Select(s => s.vo?.type).ToArray());
        Assert.True(Cell(v, 1).btn1.Node.ActiveSelf);
        Assert.True(Cell(v, 3).btn1.Node.ActiveSelf);
        Assert.False(Cell(v, 2).btn1.Node.ActiveSelf);
    }

    [Fact]
    public void A_top_level_skill_and_the_feature_skills_offer_no_upgrade()
    {
        // With 50 books in the bag, a missing upgrade button cannot be put down to a shortage.
        var host = Boot(1, books: 50);
        var m = SkillModRb.Ist;
        m.GetSkillVo(1)!.SetData(10);
        m.GetSkillVo(8)!.SetData(2);
        var v = Open(host);

        var top = Cell(v, 1);
        Assert.False(top.btn2.Node.ActiveSelf);
        // At the top level the cost line is hidden, whereas the feature skills below keep the line
        // and use it for the source of the skill.
        Assert.False(top.costTxt.Node.ActiveSelf);
        Assert.Equal(C("10级斗志", "#fdff00"), top.nameTxt.Text);

        // The suit skill comes last; it and the soul-beast skill name their source instead of a cost.
        var shown = v.cellList2.list.Where(c => !c.IsHide).ToList();
        Assert.Equal(new[] { 1, 2, 3, 5, 6, 7, 8, QuModRb.SKILL_ID }, shown.Select(c => c.vo!.type).ToArray());
        var suit = Cell(v, QuModRb.SKILL_ID);
        Assert.False(suit.btn2.Node.ActiveSelf);
        Assert.True(suit.costTxt.Node.ActiveSelf);
        Assert.Equal(C("装备套装技能", "#00a2ff"), suit.costTxt.Text);
        var soul = Cell(v, 8);
        Assert.False(soul.btn2.Node.ActiveSelf);
        Assert.Equal(C("魂兽技能", "#00a2ff"), soul.costTxt.Text);
        // A feature skill that has been learned can still be equipped; it is just not raised here.
        Assert.True(soul.btn1.Node.ActiveSelf);
        // A book skill below the top keeps its button.
        Assert.True(Cell(v, 3).btn2.Node.ActiveSelf);
    }

    [Fact]
    public void A_hidden_window_keeps_no_handlers_and_redraws_nothing()
    {
        var host = Boot(1, books: 5);
        var v = Open(host);
        // The cell and slot are kept from before closing, so the asserts can see whether the
        // hidden widgets were redrawn.
        var cell = Cell(v, 1);
        var first = Slots(v)[0];
        v.closeBtn.Click();
        Assert.False(v.Node.ActiveSelf);

        var skill = SkillModRb.Ist.GetSkillVo(1)!;
        // UpLevel raises the skill event, PutOn the list event, and the added books change the
        // bag, so each kind of handler would have had a reason to run.
        skill.UpLevel();
        skill.PutOn();
        GoodsModRb.Ist.Add_Data(17, 3);

        Assert.Equal(C("斗志", "#fdff00"), cell.nameTxt.Text);
        Assert.Null(first.vo);
        Assert.DoesNotContain(Handlers.Of(SkillModRb.mEvent_updateList), n => n.StartsWith("SkillView."));
        Assert.DoesNotContain(Handlers.Of(SkillModRb.mEvent_updateVo), n => n.StartsWith("SkillIngItem.") || n.StartsWith("SelectSkillItem."));
        Assert.DoesNotContain(Handlers.Of(GoodsModRb.mEvent_changeList), n => n.StartsWith("SelectSkillItem."));

        // Shown again it draws the model as it is now, each handler once.
        SkillConKx.Ist.OpenPView();
        Assert.Equal(C("1级斗志", "#fdff00"), Cell(v, 1).nameTxt.Text);
        Assert.Equal(1, Slots(v)[0].vo?.type);
        // Single catches both a handler missing after reopening and one attached a second time.
        Assert.Single(Handlers.Of(SkillModRb.mEvent_updateList), n => n.StartsWith("SkillView."));
        // 16 is one handler for each of the 8 slots and 8 skill cells.
        Assert.Equal(16, Handlers.Of(SkillModRb.mEvent_updateVo).Count(n => n.StartsWith("SkillIngItem.") || n.StartsWith("SelectSkillItem.")));
    }
}
