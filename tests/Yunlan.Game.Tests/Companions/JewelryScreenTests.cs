/*
 * Plays the relic and medal screens through a headless host: most tests open the jewelry panel
 * with real button presses, change the hero or the bag, and compare labels, stars, dots and costs
 * with the model. A relic or level written straight into the hero needs Reopen before the panel
 * shows it, whereas goods and gold added through the goods model reach an open screen by
 * themselves. The last tests take their screens from JewelryGallery and check layout, text size
 * and artwork. Game state is static and is reset after each test.
 */
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>The jewelry panel of the hero page, the relic window and the medal window, reached by pressing buttons from a new game.</summary>
public class JewelryScreenTests : IDisposable
{
    /// <summary>
    /// Both paths end in a slash so that child names can be appended; checks on the node itself
    /// trim it off.
    /// </summary>
    public const string Page = "mask/winLayer/HeroView/";
    public const string Panel = Page + "JewelryView/";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A new game through the login screen, the hero at the level, the hero page and its jewelry panel opened by their buttons.</summary>
    public static HeadlessHost OpenPanel(int level)
    {
        // The level is set before the page opens, so the page and panel are first drawn for that
        // level.
        var host = SaveGame.Launch().NewGame().Host;
        LevelTo(level);
        host.Click(Win + "bg/heroBtn");
        host.Click(Page + "jewelryBtn");
        Assert.True(host.IsShown(Panel.TrimEnd('/')));
        return host;
    }

    /// <summary>Back to the page and onto the panel again: it redraws from the hero's relics.</summary>
    private static void Reopen(HeadlessHost host)
    {
        host.Click(Panel + "backBtn");
        host.Click(Page + "jewelryBtn");
    }

    private static DringItem Cell(HeadlessHost host, int type) => host.Get(Panel + "dringItem" + type).GetComponent<DringItem>()!;

    /// <summary>
    /// Counts the lit stars, as the list also holds the unlit ones.
    /// </summary>
    private static int Stars(DringItem cell) => cell.starLevel.starList.Count(s => s.ActiveSelf);

    private static int Material(int type) => DringModRb.DringBasic(type, false)!.stid;

    [Fact]
    public void An_inactive_relic_shows_its_cover_and_activates_from_the_panel_then_the_back_button_returns_to_the_page()
    {
        var host = OpenPanel(30);
        var fang = Cell(host, 1);
        Assert.Equal(("龙牙", "激活", ""), (fang.nameTxt.PlainText, fang.btnTxt.Text, fang.txt.Text));
        Assert.True(fang.mask.ActiveSelf);
        Assert.Equal(0, Stars(fang));
        // The cost reads as owned/needed, and the dot stays off while the bag is short.
        Assert.Equal("龙牙之精 0/1", fang.costTxt.PlainText);
        Assert.False(fang.red.ActiveSelf);

        // No Reopen here: the open cell has to follow the bag by itself.
        GoodsModRb.Ist.Add_Data(Material(1), 3);
        Assert.Equal("龙牙之精 3/1", fang.costTxt.PlainText);
        Assert.True(fang.red.ActiveSelf);
        host.Click(fang.btn.Node);

        var hero = HeroModRb.Ist.data;
        Assert.Equal(1, hero.dring1.level);
        // The name of an active relic ends in a line break, which an inactive one lacks.
        Assert.Equal("龙牙・一阶一星\n", fang.nameTxt.PlainText);
        Assert.Equal(1, Stars(fang));
        Assert.False(fang.mask.ActiveSelf);
        Assert.Equal("提升", fang.btnTxt.Text);
        Assert.StartsWith("<color='#ffffff'>攻击：" + hero.dring1.atk + "</color>\n", fang.txt.Text);
        Assert.Contains("upLevel", host.Audio.EffectsPlayed);

        host.Click(Panel + "backBtn");
        Assert.False(host.IsShown(Panel.TrimEnd('/')));
        Assert.True(host.IsShown(Page.TrimEnd('/')));
    }

    [Fact]
    public void A_panel_left_open_goes_with_the_page_and_the_page_opens_again_without_it()
    {
        var host = OpenPanel(30);

        // The same button closes the page and opens it again. The panel is not closed first, so
        // this shows that its open state does not outlive the page.
        host.Click(Win + "bg/heroBtn");
        Assert.False(host.IsShown(Page.TrimEnd('/')));
        host.Click(Win + "bg/heroBtn");

        Assert.True(host.IsShown(Page.TrimEnd('/')));
        Assert.False(host.IsShown(Panel.TrimEnd('/')));
    }

    /// <summary>
    /// Ten levels make a stage, counted from 1: the stage is (level - 1) / 10 + 1 and the stars are
    /// (level - 1) % 10 + 1. Level 10 is therefore still stage one with ten stars, and level 11 is
    /// stage two with one.
    /// </summary>
    [Theory]
    [InlineData(1, "一阶一星", 1)]
    [InlineData(10, "一阶十星", 10)]
    [InlineData(11, "二阶一星", 1)]
    [InlineData(20, "二阶十星", 10)]
    [InlineData(100, "十阶十星", 10)]
    public void A_relic_level_reads_as_its_stage_and_stars(int level, string name, int stars)
    {
        var host = OpenPanel(129);
        HeroModRb.Ist.data.dring2 = new DringVo(2, level);
        Reopen(host);

        var scale = Cell(host, 2);
        Assert.Equal("龙鳞・" + name + "\n", scale.nameTxt.PlainText);
        Assert.Equal(stars, Stars(scale));
        Assert.Contains("<color='#ff00ff'>防御 +", scale.txt.Text);
    }

    /// <summary>
    /// Percentages are stored in hundredths, so 200 reads +2%. A zero is left out together with its
    /// space, which is why the last case starts straight at the HP figure.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 100, "攻击 +2% 生命 +1%")]
    [InlineData(300, 200, 100, "攻击 +3% 防御 +2% 生命 +1%")]
    [InlineData(0, 0, 700, "生命 +7%")]
    public void A_relics_percentages_share_a_line_a_space_apart(long atk, long def, long mhp, string shown)
    {
        // The text is built without a screen, so the tables are enough and no host is booted.
        GameBoot.Tables();
        var v = new DringVo(1, 1) { atk = 0, def = 0, mhp = 0, atk_per = atk, def_per = def, mhp_per = mhp };
        Assert.Equal(shown, Yunlan.Engine.Widgets.RichText.Strip(DringItem.AttrText(v, "", "", "")));
    }

    [Fact]
    public void A_relic_at_level_9_waits_for_hero_level_10_and_then_rises_to_one_stage_ten_stars()
    {
        var host = OpenPanel(9);
        HeroModRb.Ist.data.dring3 = new DringVo(3, 9);
        Reopen(host);
        GoodsModRb.Ist.Add_Data(Material(3), 100);
        var pearl = Cell(host, 3);
        // With 100 materials in the bag the hero's level is what holds the relic back, and the
        // cost label gives that reason in place of the price.
        Assert.Equal(DringVo.UP_HERO_LV, HeroModRb.Ist.data.dring3.Check_Up());
        Assert.Equal("<color=#ff0000>需要英雄等级达到10</color>", pearl.costTxt.Text);

        // A refused press changes nothing and raises no toast either.
        int toasts = host.Toasts().Count;
        host.Click(pearl.btn.Node);
        Assert.Equal((9, 100), (HeroModRb.Ist.data.dring3.level, GoodsModRb.Ist.GetNum(Material(3))));
        Assert.Equal(toasts, host.Toasts().Count);

        LevelTo(10);
        host.Click(pearl.btn.Node);
        Assert.Equal(10, HeroModRb.Ist.data.dring3.level);
        Assert.Equal("龙珠・一阶十星\n", pearl.nameTxt.PlainText);
        Assert.Equal(10, Stars(pearl));
        // The price is taken from the row of the level being reached, 10, not from the current
        // level 9.
        Assert.Equal(100 - DringModRb.DringLvBasic(10, false)!.snum, GoodsModRb.Ist.GetNum(Material(3)));
    }

    [Fact]
    public void At_the_top_level_the_button_says_so_and_cannot_be_pressed()
    {
        var host = OpenPanel(129);
        HeroModRb.Ist.data.dring1 = new DringVo(1, 129);
        Reopen(host);
        // Plenty of material, so a missing cost cannot be what disables the button.
        GoodsModRb.Ist.Add_Data(Material(1), 10_000);

        var fang = Cell(host, 1);
        Assert.Equal("已满级", fang.btnTxt.Text);
        Assert.False(fang.btn.Interactable);
        Assert.False(fang.red.ActiveSelf);
        host.Click(fang.btn.Node);
        Assert.Equal(129, HeroModRb.Ist.data.dring1.level);
    }

    /// <summary>
    /// The two cases sit on either side of the limit, 45 itself included.
    /// </summary>
    [Theory]
    [InlineData(44, false)]
    [InlineData(45, true)]
    public void The_medal_cell_shows_from_hero_level_45(int level, bool shown)
    {
        var host = OpenPanel(level);
        Assert.Equal(shown, host.IsShown(Panel + "medal"));
        if (shown) Assert.Equal("勋章Lv.0", host.LabelText(Panel + "medal/nameTxt"));
    }

    [Fact]
    public void The_medal_window_lists_seven_figures_now_and_next_and_buys_a_level_with_gold()
    {
        var host = OpenPanel(45);
        host.Click(Panel + "medal");
        var view = MedalConKx.Ist.medalView!;
        Assert.True(view.Node.ActiveInHierarchy);
        // The last child of the layer is the one in front, so the window lies above the hero page.
        Assert.Same(view.Node, Main.Ist.winLayer.Children[^1]);

        // A medal at level 0 still lists its seven figures, each as 0.
        string zero = "<color='#ffba00'>等级 0</color>\n" + string.Concat(
            new[] { "攻击", "防御", "生命", "闪避", "命中", "暴击", "抗暴" }.Select(n => "<color='#ffffff'>" + n + " 0</color>\n"));
        Assert.Equal(zero, view.leftTxt.Text);
        var m1 = new MedalVo(1);
        Assert.StartsWith("<color='#ffba00'>等级 1</color>\n<color='#ffffff'>攻击 " + m1.atk + "</color>\n", view.rightTxt.Text);
        // A medal's price stands on the row of the current level, 0 here, unlike a relic's, which
        // stands on the row of the next level.
        long price = MedalModRb.GetRbDg(0, false)!.snum;
        Assert.Equal("<color=#ff0000>需要" + NumberUtil.Wan(price) + "金币</color>", view.costTxt.Text);

        // Pressed before the gold is added, so the level must stay at 0.
        host.Click(view.btn.Node);
        Assert.Equal(0, HeroModRb.Ist.data.medal.level);

        // Taken before the price is added, so a purchase that costs exactly the price brings the
        // gold back to this figure.
        long start = GoodsModRb.Ist.gold;
        GoodsModRb.Ist.AddGold(price);
        Assert.Equal("需要" + NumberUtil.Wan(price) + "金币", view.costTxt.Text);
        long power = HeroModRb.Ist.data.power;
        host.Click(view.btn.Node);
        Assert.Equal((1, start), (HeroModRb.Ist.data.medal.level, GoodsModRb.Ist.gold));
        Assert.StartsWith("<color='#ffba00'>等级 1</color>", view.leftTxt.Text);
        // Buying must also recalculate the hero's power, not just raise the medal.
        Assert.True(HeroModRb.Ist.data.power > power);
        Assert.Equal("勋章Lv.1", host.LabelText(Panel + "medal/nameTxt"));

        host.Click(view.closeBtn.Node);
        Assert.False(view.Node.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_relic_picture_opens_the_relic_window_which_raises_it_too()
    {
        var host = OpenPanel(40);
        HeroModRb.Ist.data.dring2 = new DringVo(2, 5);
        Reopen(host);
        GoodsModRb.Ist.Add_Data(Material(2), 50);

        host.Click(Panel + "dringItem2/pic");
        var view = DringConKx.Ist.dringView!;
        Assert.True(view.Node.ActiveInHierarchy);
        Assert.Equal("龙鳞", view.titleTxt.Text);
        // The attack is read from the relic before the press, since raising it changes the
        // figures.
        var now = HeroModRb.Ist.data.dring2;
        Assert.StartsWith("<color='#ffba00'>等级 5</color>\n<color='#ffffff'>攻击 " + now.atk + "</color>\n", view.leftTxt.Text);
        Assert.StartsWith("<color='#ffba00'>等级 6</color>", view.rightTxt.Text);
        Assert.Equal("需要龙鳞之精 50/" + DringModRb.DringLvBasic(6, false)!.snum, view.costTxt.PlainText);

        host.Click(view.btn.Node);
        Assert.Equal(6, HeroModRb.Ist.data.dring2.level);
        Assert.StartsWith("<color='#ffba00'>等级 6</color>", view.leftTxt.Text);
        // The panel behind the window redraws as well, without being reopened.
        Assert.Equal("龙鳞・一阶六星\n", Cell(host, 2).nameTxt.PlainText);
        host.Click(view.closeBtn.Node);
        Assert.False(view.Node.ActiveSelf);
    }

    [Fact]
    public void The_page_relic_mark_follows_the_relic_dot_and_the_panel_lets_go_of_its_events_when_hidden()
    {
        var host = OpenPanel(30);
        GoodsModRb.Ist.Add_Data(Material(1), 5);
        // The dot is worked out as time passes rather than when goods are added, so the game runs
        // for a second first.
        host.Run(1f, 0.1f);
        Assert.True(DringRbPt.Red);
        Assert.True(host.IsShown(Page + "jewelryBtn/red3"));

        host.Click(Panel + "backBtn");
        // These events are static and outlive the panel. A handler left behind would go on
        // updating a hidden panel. Handler names start with their type, which the prefixes match.
        foreach (var ev in new Delegate?[] { DringRbPt.mEvent_update, DringModRb.mEvent_updateVo, MedalModRb.mEvent_updateVo })
            Assert.DoesNotContain(Handlers.Of(ev), n => n.StartsWith("JewelryView.") || n.StartsWith("DringItem.") || n.StartsWith("MedalItem."));
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("relic")]
    [InlineData("medal")]
    [InlineData("beasts")]
    [InlineData("beast")]
    [InlineData("soul")]
    public void The_screens_sit_between_the_top_bar_and_the_task_line_with_their_own_art_and_readable_text(string screen)
    {
        var host = SharedTestHost.Boot();
        JewelryGallery.Setup();
        host.Frame();
        Component view = screen switch
        {
            "panel" => JewelryGallery.OpenPanel(),
            "relic" => JewelryGallery.OpenRelicWindow(),
            "medal" => JewelryGallery.OpenMedalWindow(),
            "beasts" => JewelryGallery.OpenBeasts(),
            "beast" => JewelryGallery.OpenBeast(5),
            _ => JewelryGallery.OpenSoul(),
        };
        // Lets a few frames pass before positions are measured.
        host.Frames(3);

        // Y grows downwards, so the free space runs from the bottom edge of the top bar to the top
        // edge of the task line.
        float top = host.Get("mask/menuTopLayer/MainTop/bg").CanvasRect.Bottom;
        float bottom = host.Get(Win + "taskLine").CanvasRect.Y;
        // The window's own frame for a window, the panel itself for the jewelry panel.
        var frame = view.Node.Child("bg") ?? view.Node;
        var r = frame.CanvasRect;
        // Half a unit of slack absorbs rounding in the layout.
        Assert.True(r.Y >= top - 0.5f && r.Bottom <= bottom + 0.5f, $"{screen}: {r.Y}..{r.Bottom} outside {top}..{bottom}");

        var list = host.BuildDrawList();
        var sprites = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null).Select(i => i.Sprite!).ToList();
        // Each sprite drawn must be registered, whether it belongs to the window or to the page
        // around it.
        Assert.All(sprites, s => Assert.True(SpriteRegistry.Has(s), s));
        var texts = list.Items.Where(i => i.Kind == DrawKind.Text).ToList();
        // Measures the height as drawn, so text shrunk by scaling below the smallest font fails
        // too.
        Assert.All(texts, t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text + " at " + t.Dest.H));
        // The relic and medal windows open over the jewelry panel, so all three cases expect the
        // panel's own pictures. The beast case needs both star pictures, so its star row must be
        // partly lit.
        string[] pictures = screen switch
        {
            "panel" or "relic" or "medal" => new[] { DringArt.Picture(1), DringArt.MedalPicture },
            "beasts" => Enumerable.Range(1, 9).Select(AnimalArt.Picture).Append(AnimalArt.SoulPicture).ToArray(),
            "beast" => new[] { AnimalArt.Picture(5), AnimalArt.StarOn, AnimalArt.StarOff },
            _ => new[] { AnimalArt.SoulPicture },
        };
        Assert.All(pictures, p => Assert.Contains(p, sprites));
    }

    [Fact]
    public void The_ten_portraits_are_painted_each_of_their_own()
    {
        SharedTestHost.Boot();
        AnimalArt.Define();
        DringArt.Define();
        // Fourteen pictures in all: nine beasts, the soul beast, three relics and the medal.
        var names = Enumerable.Range(1, 9).Select(AnimalArt.Picture).Append(AnimalArt.SoulPicture)
            .Concat(Enumerable.Range(1, 3).Select(DringArt.Picture)).Append(DringArt.MedalPicture).ToList();
        var seen = new HashSet<string>();
        foreach (var n in names)
        {
            var px = SpriteRegistry.Get(n)!.Pixels;
            int opaque = 0;
            // Pixels take four bytes with alpha last, so the loop starts at 3 and steps by 4.
            // Alpha above 200 counts as painted; a 60 by 60 picture, for example, needs more than
            // 600 such pixels.
            for (int i = 3; i < px.Pixels.Length; i += 4) if (px.Pixels[i] > 200) opaque++;
            Assert.True(opaque > px.Width * px.Height / 6, n + " is almost empty");
            // Add returns false for a hash already in the set, so two pictures with identical
            // pixels fail here.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(px.Pixels))), n + " looks like another");
        }
    }
}
