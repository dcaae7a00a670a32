/*
 * Runs the hero page, the attribute sheet and the skill window in a booted game without a window,
 * and reads back their texts, bars, marks and figure. Most tests put a hero in HeroModRb.Ist.data,
 * open a view, set the hero's fields by hand and raise a static event to make the view draw.
 * Several then hide the view and raise the same events again, which must change nothing. The last
 * test uses the prepared hero of HeroGallery and inspects the whole draw list.
 */
using Yunlan.Engine.Figures;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class HeroPageTests
{
    private const string Orange = "#ffba00";

    /// <summary>
    /// A label's Text keeps its colour markup, so the expected strings have to carry it too.
    /// </summary>
    private static string O(string s) => "<color=" + Orange + ">" + s + "</color>";

    /// <summary>A booted game with a hero of the level whose totals the test then sets by hand.</summary>
    private static (HeadlessHost Host, HeroVo Hero) Boot(int lv = 12)
    {
        // The hero goes in after the boot and before a view is opened, so the views draw this one.
        var host = SharedTestHost.Boot();
        var hero = new HeroVo(lv);
        HeroModRb.Ist.data = hero;
        return (host, hero);
    }

    [Fact]
    public void The_attribute_sheet_shows_every_total_in_its_format()
    {
        var (host, h) = Boot(12);
        // The totals are written straight into the fields. Update_Hero would calculate them anew
        // and overwrite them, so nothing here may trigger it before the sheet is read.
        h.exp = 300;
        h.exp_lim = 1000;
        h.mhp = 12345; h.atk = 678; h.def = 90; h.hit = 11; h.dge = 12; h.crit = 13; h.ten = 14;
        // Values are in ten-thousandths, shown with at most one decimal and no trailing zero: 1234
        // is 12.34% and shows 12.3%, 5 is 0.05% and rounds up to 0.1%, and 99999 is 999.99% and
        // shows 1000%. Only the paralysis time, pts, is in seconds: 15000 gives 1.5.
        h.mhp_per = 100; h.atk_per = 2000; h.def_per = 0; h.hit_per = 1234; h.dge_per = 5; h.crit_per = 1550; h.ten_per = 99999;
        h.hurt_add = 850; h.hurt_rec = 300;
        h.para = 1200; h.repa = 45; h.pts = 15000; h.pts_rec = 2500; h.para_add = 10; h.para_rec = 20000;

        var v = HeroGallery.OpenAttributeSheet();
        host.Frame();

        var expected = new (Label Label, string Text)[]
        {
            (v.mhp, "生命:12345"), (v.atk, "攻击:678"), (v.def, "防御:90"), (v.hit, "命中:11"), (v.dge, "闪避:12"),
            (v.crit, "暴击:13"), (v.ten, "抗暴:14"),
            (v.mhp_per, O("生命加成:1%")), (v.atk_per, O("攻击加成:20%")), (v.def_per, O("防御加成:0%")),
            (v.hit_per, O("命中加成:12.3%")), (v.dge_per, O("闪避加成:0.1%")), (v.crit_per, O("暴击加成:15.5%")),
            (v.ten_per, O("抗暴加成:1000%")),
            (v.hurt_add, O("伤害增加:8.5%")), (v.hurt_rec, O("受伤减免:3%")),
            (v.para, "麻痹概率:12%"), (v.repa, "麻痹抵抗:0.5%"), (v.pts, "麻痹时间:1.5秒"), (v.pts_rec, "受麻痹时间减少:25%"),
            (v.para_add, "麻痹伤害增加:0.1%"), (v.para_rec, "受麻痹伤害减免:200%"),
            (v.level, "等级:12"), (v.exp, "300/1000"),
        };
        Assert.All(expected, e => Assert.Equal(e.Text, e.Label.Text));
        Assert.Equal(0.3f, v.iexp.FillAmount, 4);
        Assert.True(v.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_sheet_redraws_on_the_hero_events_while_shown_and_not_after_it_is_hidden()
    {
        var (host, h) = Boot(12);
        var v = HeroGallery.OpenAttributeSheet();
        host.Frame();

        // Each event redraws its own share: the update event the attributes, the level-up event
        // the level and experience, and the added-experience event the experience and its bar (50
        // / 200 = 0.25).
        h.atk = 999;
        HeroModRb.mEvent_update?.Invoke();
        Assert.Equal("攻击:999", v.atk.Text);
        h.level = 13;
        h.exp = 40;
        h.exp_lim = 200;
        HeroModRb.mEvent_LevelUp?.Invoke();
        Assert.Equal(("等级:13", "40/200"), (v.level.Text, v.exp.Text));
        h.exp = 50;
        HeroModRb.Event_AddExp();
        Assert.Equal("50/200", v.exp.Text);
        Assert.Equal(0.25f, v.iexp.FillAmount, 4);

        host.Click(v.closeBtn.Node);
        Assert.False(v.Node.ActiveSelf);
        // All three kinds of value change while the sheet is hidden, so a handler left on any of
        // the events would show in the old texts.
        h.atk = 5; h.level = 14; h.exp = 60;
        HeroModRb.mEvent_update?.Invoke();
        HeroModRb.mEvent_LevelUp?.Invoke();
        HeroModRb.Event_AddExp();
        Assert.Equal(("攻击:999", "等级:13", "50/200"), (v.atk.Text, v.level.Text, v.exp.Text));
        // A handler that stayed attached without drawing would pass the text check, so the events'
        // own lists are read too.
        Assert.DoesNotContain(Handlers.Of(HeroModRb.mEvent_update), n => n.StartsWith("HeroAttributeView"));
        Assert.DoesNotContain(Handlers.Of(HeroModRb.mEvent_LevelUp), n => n.StartsWith("HeroAttributeView"));
        Assert.DoesNotContain(Handlers.Of(HeroModRb.mEvent_AddExp), n => n.StartsWith("HeroAttributeView"));

        // Shown again, it draws at once what the hero has now; the help panel opens over it.
        HeroGallery.OpenAttributeSheet();
        Assert.Equal(("攻击:5", "等级:14"), (v.atk.Text, v.level.Text));
        host.Click(v.helpBtn.Node);
        Assert.True(v.help.ActiveInHierarchy);
    }

    [Fact]
    public void The_information_panel_lists_the_main_lines_and_only_the_bonuses_above_zero()
    {
        var (host, h) = Boot(7);
        // Without a nickname the panel falls back to a general title.
        cfm.nickname = "";
        h.mhp = 500; h.atk = 60; h.def = 7; h.hit = 8; h.dge = 0; h.crit = 1; h.ten = 2;
        // The bonus lines keep a fixed order, attack before critical, whatever the order of
        // assignment. A main line shows even at 0, as dodge does, but a bonus needs more than 0,
        // so the -100 has no line. 5 is 0.05% and shows as 0.1%.
        h.crit_per = 1550; h.atk_per = 2000; h.hurt_rec = 5; h.mhp_per = -100;

        var page = HeroGallery.OpenHeroPage();
        host.Frame();
        var info = page.infoView;

        Assert.Equal("英雄", info.nameTxt.Text);
        Assert.Equal("等级：7\n生命：500\n攻击：60\n防御：7\n命中：8\n闪避：0\n暴击：1\n抗暴：2\n" +
            "攻击加成：20%\n暴击加成：15.5%\n受伤减免：0.1%", info.txt.Text);

        cfm.nickname = "云岚";
        // At 0 the critical line must go, which leaves the attack and reduction lines next to each
        // other at the end.
        h.crit_per = 0;
        HeroModRb.mEvent_update?.Invoke();
        Assert.Equal("云岚", info.nameTxt.Text);
        Assert.EndsWith("攻击加成：20%\n受伤减免：0.1%", info.txt.Text);
    }

    [Theory]
    [InlineData(300, 1000, 0.3f, "经验:300/1000(30%)")]
    [InlineData(1500, 1000, 1f, "经验:1500/1000(150%)")] // above the limit: a full bar, the percentage goes on
    [InlineData(999, 1000, 0.999f, "经验:999/1000(99%)")]
    [InlineData(40, 0, 1f, "经验:40/0(100%)")]          // a level without a limit shows a full bar
    public void The_experience_bar_shows_the_share_of_the_limit(long exp, long lim, float fill, string caption)
    {
        // The caption cuts the percentage down instead of rounding it: 999 / 1000 is 99.9% and
        // shows 99%. A limit of 0 cannot be divided by and counts as 100%.
        var (host, h) = Boot(3);
        var page = HeroGallery.OpenHeroPage();
        // The values change after the page has opened, so the bar must take them from the event.
        h.exp = exp;
        h.exp_lim = lim;
        HeroModRb.Event_AddExp();
        host.Frame();

        var bar = page.infoView.expbar;
        Assert.Equal(fill, bar.mask.FillAmount, 3);
        Assert.Equal(caption, bar.text!.Text);
    }

    [Fact]
    public void The_page_shows_the_worn_slots_the_power_and_the_skill_mark_and_lets_go_of_them_when_hidden()
    {
        var (host, h) = Boot(30);
        // A new game's equipment has the six worn places, all empty, and must exist before the
        // page draws them.
        EquipConKx.Ist.NewGameData();
        var page = HeroGallery.OpenHeroPage();
        host.Frame();
        // Sorted first, because the order of the slots on the page does not matter here.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, page.equips.Select(e => e.type).OrderBy(t => t).ToArray());
        Assert.All(page.equips, e => Assert.Null(e.item.vo));
        Assert.Equal("战力 " + h.power, page.powerTxt.Text);
        Assert.False(page.red2.ActiveSelf);

        // A weapon goes on the first slot at strengthen level 3.
        var row = cfdata.equipDic.Values.First(r => r.type == 1);
        var weapon = new EquipVo(row.typeid);
        weapon.Calculate();
        var part = EquipModRb.Ist.GetEquipUsed(1)!;
        part.equip = weapon;
        part.stren = 3;
        // The fields of the part were set directly, so the event has to be raised by hand. Both
        // the slot and the hero model react to it, and the power text must show the total that the
        // model worked out.
        EquipModRb.mEvent_EquipChange?.Invoke();
        var slot = page.equips.Single(e => e.type == 1);
        Assert.Same(weapon, slot.item.vo);
        Assert.Equal("+3", slot.item.stren.Text);
        Assert.Equal("战力 " + HeroModRb.Ist.data.power, page.powerTxt.Text);
        Assert.Equal(1, slot.item.menuType);
        // The slot's own cell opens the worn item's tip, over the equipment bag that the slot opens behind it.
        host.Click(slot.item.Node);
        var tip = EquipTip.Ist!;
        Assert.True(tip.Node.ActiveInHierarchy);
        tip.Node.SetActive(false);
        Assert.True(EquipList.Ist!.Node.ActiveInHierarchy);
        EquipList.Ist!.Node.SetActive(false);

        SkillRbPt.Red = true;
        SkillRbPt.mEvent_update?.Invoke();
        Assert.True(page.red2.ActiveSelf);

        host.Click(page.closeBtn.Node);
        Assert.False(page.Node.ActiveSelf);
        // Kept for comparison: the event below still reaches the model and lowers the power
        // without the weapon, but the hidden page must go on showing this text.
        string power = page.powerTxt.Text;
        part.equip = null;
        SkillRbPt.Red = false;
        EquipModRb.mEvent_EquipChange?.Invoke();
        SkillRbPt.mEvent_update?.Invoke();
        Assert.Same(weapon, slot.item.vo);
        Assert.True(page.red2.ActiveSelf);
        Assert.Equal(power, page.powerTxt.Text);
        // The page, its information panel and its figure each attach handlers of their own, so all
        // three prefixes are looked for.
        foreach (var ev in new Delegate?[] { EquipModRb.mEvent_EquipChange, HeroModRb.mEvent_update, HeroModRb.mEvent_AddExp,
                     HeroModRb.mEvent_LevelUp, HeroModRb.mEvent_ChangeFigure, SkillRbPt.mEvent_update })
            Assert.DoesNotContain(Handlers.Of(ev), n => n.StartsWith("HeroView.") || n.StartsWith("HeroInfo.") || n.StartsWith("HeroFigure."));
    }

    [Fact]
    public void The_figure_stands_idle_in_the_hero_body_and_a_fixed_figure_keeps_its_own()
    {
        var (host, _) = Boot(5);
        var page = HeroGallery.OpenHeroPage();
        host.Run(3f);
        var fig = page.Node.Find("figure")!;
        var anim = fig.GetComponent<Figure>()!;
        Assert.Equal(HeroFigure.FIGURE, anim.DataPath);
        Assert.Equal("idle", anim.CurrentAnimation);

        // The data path tells which figure is loaded: body 1 takes FIGURE_GIRL and body 0 takes
        // FIGURE.
        HeroModRb.Ist.ChangeFigure(1);
        Assert.Equal(HeroFigure.FIGURE_GIRL, anim.DataPath);
        HeroModRb.Ist.ChangeFigure(0);
        Assert.Equal(HeroFigure.FIGURE, anim.DataPath);

        // A figure fixed to a body keeps it whatever the hero's body becomes.
        var hf = fig.GetComponent<HeroFigure>()!;
        hf.SetFigure(1);
        // The hero's body is 0 while the figure was set to 1, so a figure still following the hero
        // would show FIGURE.
        HeroModRb.Ist.ChangeFigure(0);
        Assert.Equal(HeroFigure.FIGURE_GIRL, anim.DataPath);
        Assert.Equal("idle", anim.CurrentAnimation);
    }

    [Fact]
    public void The_hero_button_toggles_the_page_and_the_page_opens_the_sheet_and_the_skill_window()
    {
        var (host, _) = Boot(5);
        HeroPage.TabHeroView();
        var page = HeroPage.heroView!;
        Assert.True(page.Node.ActiveInHierarchy);
        HeroPage.TabHeroView();
        Assert.False(page.Node.ActiveSelf);
        HeroPage.TabHeroView();
        // Closing only hides the page; the third toggle must show the same object again and not
        // build another.
        Assert.Same(page, HeroPage.heroView);
        Assert.True(page.Node.ActiveInHierarchy);

        host.Click(page.attributeBtn.Node);
        Assert.True(HeroPage.heroAttributeView!.Node.ActiveInHierarchy);
        HeroPage.heroAttributeView.Node.SetActive(false);
        // The skills have to be in the model before the window that lists them opens.
        SkillModRb.Ist.Init();
        host.Click(page.skillBtn.Node);
        Assert.True(SkillConKx.Ist.skillView!.Node.ActiveInHierarchy);
        // Each window is the last of the window layer when it opens.
        Assert.Same(SkillConKx.Ist.skillView.Node, Main.Ist.winLayer.Children[^1]);
    }

    [Theory]
    [InlineData("page")]
    [InlineData("sheet")]
    [InlineData("skills")]
    public void The_gallery_screens_draw_inside_the_canvas_with_their_own_art_and_readable_text(string screen)
    {
        var host = HeroGallery.Boot();
        // The last arm stands for "skills". Any other new name would open the skill window as
        // well, so a new screen needs its own arm.
        Action open = screen switch
        {
            "page" => () => HeroGallery.OpenHeroPage(),
            "sheet" => () => HeroGallery.OpenAttributeSheet(),
            _ => () => HeroGallery.OpenSkillWindow(),
        };
        open();
        host.Frames(3);

        var list = host.BuildDrawList();
        var sprites = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null).Select(i => i.Sprite!).ToList();
        Assert.All(sprites, s => Assert.True(SpriteRegistry.Has(s), s));
        var texts = list.Items.Where(i => i.Kind == DrawKind.Text).ToList();
        Assert.NotEmpty(texts);
        // The height of a text's rectangle stands for its font size; 0.01 allows for rounding
        // after scaling.
        Assert.All(texts, t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text + " at " + t.Dest.H));
        // What shows (the part inside its clip) lies on the canvas; list rows scrolled out of view are clipped away.
        foreach (var i in list.Items)
        {
            var r = i.Dest.Intersect(i.Clip);
            if (r.W <= 0 || r.H <= 0) continue;
            // The canvas is 720 by 1280, with one unit of tolerance on each side.
            Assert.True(r.X >= -1 && r.Right <= 721 && r.Y >= -1 && r.Bottom <= 1281, i.Sprite ?? i.Text);
        }
        string all = string.Concat(texts.Select(t => t.Text));
        // One phrase for each screen proves that the right one was drawn. The sheet's 15.5% is the
        // crit_per of 1550 that HeroGallery.Setup adds.
        Assert.Contains(screen switch { "page" => "战力", "sheet" => "暴击加成:15.5%", _ => "技能书" }, all);
        if (screen == "skills")
        {
            // The rows in view draw their icons; every skill has one.
            foreach (var t in new[] { 1, 2, 3 }) Assert.Contains(SkillArt.Icon(t), sprites);
            // Only the first rows are within the list's clip, so for all eight types the sprite
            // registry is asked instead of the draw list.
            for (int t = 1; t <= 8; t++) Assert.True(SpriteRegistry.Has(SkillArt.Icon(t)));
        }
    }
}
