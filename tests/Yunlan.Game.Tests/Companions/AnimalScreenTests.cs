/*
 * Drives the spirit-beast window and its detail windows through a headless host, by clicking nodes
 * and reading their texts, sprites and fill amounts. Open() starts a new game, raises the hero,
 * lets the test change the state and then opens the window from the home menu. Window, Cell and
 * Hero look up the live objects behind the clicks, so a test can compare what is shown with the
 * model and the tables. The game state is static and is reset after each test by Dispose.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>The spirit-beast window and the two detail windows, reached from the home menu's spirit-beast button of a new game.</summary>
public class AnimalScreenTests : IDisposable
{
    public const string View = "mask/winLayer/AnimalView/";

    /// <summary>
    /// xUnit calls this after each test. Without the reset, the hero, bag and open windows held in
    /// statics would carry over into the next test.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A new game through the login screen, the hero at the level, the spirit-beast window opened by its home button.</summary>
    public static HeadlessHost Open(int level = 40, Action? before = null)
    {
        var host = SaveGame.Launch().NewGame().Host;
        LevelTo(level);
        // Runs after the hero has its level and before the window opens, so the window is built
        // from the changed state and needs no refresh event.
        before?.Invoke();
        host.Click(Home + "animalBtn");
        // The constant ends in a slash so that child names can be appended; the window's own path
        // is without it.
        Assert.True(host.IsShown(View.TrimEnd('/')));
        return host;
    }

    private static AnimalView Window => AnimalConKx.Ist.animalView!;

    /// <summary>
    /// Finds a cell by beast type among the visible ones, so hidden cells are passed over and list
    /// position does not matter. It throws if the type is not shown.
    /// </summary>
    private static Animal_LvItem Cell(int type) => Window.animal_LvList.list.First(c => !c.IsHide && c.vo!.type == type);

    private static HeroVo Hero => HeroModRb.Ist.data;

    [Fact]
    public void The_window_lists_the_nine_beasts_in_order_and_an_unawakened_soul_with_its_locked_skill()
    {
        var host = Open();
        var w = Window;
        var shown = w.animal_LvList.list.Where(c => !c.IsHide).ToList();
        Assert.Equal(Enumerable.Range(1, 9), shown.Select(c => c.vo!.type));
        // Level 0 is a case of its own: it reads as stage one with zero stars, while levels from 1
        // upward have one to ten stars.
        Assert.All(shown, c => Assert.Equal("一阶零星", c.levelName.Text));
        Assert.Equal("<color=#ff00ff>" + cfdata.AnimalDic[4].name + "</color>", Cell(4).aName.Text);
        Assert.Equal(("0级", "未激活"), (w.slALevel.Text, w.AttrContent.Text));
        Assert.Equal("<color=#7e7c7c>(未激活)</color>", w.activeTxt.Text);
        Assert.Equal("圣盾护佑", w.skillNameTxt.Text);
        Assert.Equal("<color=#7e7c7c>(魂兽10级可激活技能)</color>", w.skillDesTxt.Text);
        Assert.Equal("0/" + cfdata.Animal_SoulDic[1].exp, w.expBar.text!.Text);
        Assert.Contains("openWindows", host.Audio.EffectsPlayed);

        host.Click(w.closeBtn.Node);
        Assert.False(host.IsShown(View.TrimEnd('/')));
        // The events are static and outlive the window. A handler left behind would keep the
        // closed window in memory and run on it at the next level-up. An event nobody listens to
        // is null, so the array allows null.
        foreach (var ev in new Delegate?[] { AnimalModRb.mEvent_soulAnimalLevelUp, AnimalModRb.mEvent_AnimalLevelUp, AnimalModRb.mEvent_AnimalLevelUp2, AnimalRbPt.mEvent_update })
            Assert.DoesNotContain(Handlers.Of(ev), n => n.StartsWith("AnimalView.") || n.StartsWith("Animal_LvItem."));
    }

    [Fact]
    public void A_purple_beast_with_9_materials_is_refused_and_with_10_rises_and_the_soul_bar_fills()
    {
        var host = Open();
        var cell = Cell(4);
        int stid = cell.vo!.base_animal!.stid;
        GoodsModRb.Ist.Add_Data(stid, 9);

        host.Click(cell.upBtn.Node);
        Assert.Equal("灵兽材料不足！。", host.Toasts().Last());
        Assert.Equal("一阶零星", cell.levelName.Text);

        GoodsModRb.Ist.Add_Data(stid, 1);
        // One frame runs before the red dot is read, giving the change in the bag time to reach
        // the cell.
        host.Frame();
        Assert.True(cell.red.ActiveSelf);
        host.Click(cell.upBtn.Node);

        Assert.Equal(1, Hero.animals[3].level);
        Assert.Equal("一阶一星", cell.levelName.Text);
        // The raise used all ten materials, so the dot must be gone again.
        Assert.False(cell.red.ActiveSelf);
        int sexp = cfdata.AnimalDic[4].sexp;
        Assert.Equal(sexp + "/" + cfdata.Animal_SoulDic[1].exp, Window.expBar.text!.Text);
        // The cast to float comes before the division; dividing the two integers would give 0 for
        // any partly filled bar.
        Assert.Equal((float)sexp / cfdata.Animal_SoulDic[1].exp, Window.expBar.mask.FillAmount, 4);
    }

    /// <summary>
    /// From level 1 on, stage is (level - 1) / 10 + 1 and stars are (level - 1) % 10 + 1. Level 10
    /// is therefore stage one with ten stars, level 11 is stage two with one star, and level 100 is
    /// stage ten with ten stars.
    /// </summary>
    [Theory]
    [InlineData(10, "一阶十星")]
    [InlineData(11, "二阶一星")]
    [InlineData(100, "十阶十星")]
    public void A_beast_level_reads_as_its_stage_and_stars(int level, string name)
    {
        Open(40, () => Hero.animals[0] = new AnimalVo(1, level));
        Assert.Equal(name, Cell(1).levelName.Text);
    }

    [Fact]
    public void The_soul_at_level_9_awakens_skill_8_at_10_through_the_window()
    {
        var host = Open(40, () =>
        {
            Hero.soul_animal = new SoulAnimalVo(9) { exp = cfdata.Animal_SoulDic[10].exp };
            // The soul was assigned directly, without a model call, so the red-dot flags are
            // recomputed by hand before the window opens and reads them.
            AnimalRbPt.Ist.DataChange();
        });
        var w = Window;
        Assert.Equal("<color=#7e7c7c>(未激活)</color>", w.activeTxt.Text);
        Assert.True(w.red.ActiveSelf);

        host.Click(w.upBtn.Node);

        Assert.Equal(10, Hero.soul_animal.level);
        Assert.Equal("(已激活)", w.activeTxt.Text);
        Assert.Equal("圣盾护佑 Lv.1", w.skillNameTxt.Text);
        Assert.Equal(SkillModRb.Ist.GetSkillDes(SkillModRb.Ist.GetSkillVo(8)!), w.skillDesTxt.Text);
        Assert.Equal("10级", w.slALevel.Text);
        Assert.Equal(Hero.soul_animal.GetAttrString(), w.AttrContent.Text);
        Assert.Equal(1, SkillModRb.Ist.GetSkillVo(8)!.level);
        Assert.Contains("upLevel", host.Audio.EffectsPlayed);
        // The dot is checked after a second of game time in steps of 0.1, not straight after the
        // click. The raise spent exactly the experience held, so no further level is affordable.
        host.Run(1f, 0.1f);
        Assert.False(w.red.ActiveSelf);
    }

    [Fact]
    public void At_soul_level_100_the_bar_is_full_and_shows_the_experience_alone_in_the_window_and_the_soul_detail()
    {
        // The soul table ends at level 100, so there is no next price to show: the text is the
        // bare experience, and the bar is full instead of a fraction.
        var host = Open(40, () => Hero.soul_animal = new SoulAnimalVo(100) { exp = 37 });
        Assert.Equal(("37", 1f), (Window.expBar.text!.Text, Window.expBar.mask.FillAmount));

        host.Click(View + "soulPic");
        var soul = AnimalConKx.Ist.soulAnimalDetalView!;
        Assert.True(soul.Node.ActiveInHierarchy);
        Assert.Equal(("魂兽详情", "100级", "37"), (soul.titleName.Text, soul.soulALevel.Text, soul.expText.Text));
        Assert.Equal(1f, soul.AnimalExp.mask.FillAmount);
        Assert.Equal(Hero.soul_animal.GetAttrString(), soul.atrText.Text);
        Assert.False(soul.animalName.Node.ActiveSelf);
        host.Click(soul.upBtn.Node);
        Assert.Equal("已经最高等级", host.Toasts().Last());
    }

    [Fact]
    public void The_detail_window_shows_stage_stars_attributes_and_material_and_raises_its_beast()
    {
        // Level 13 is stage two with three stars, which gives the three lit and seven dark stars
        // expected below.
        var host = Open(40, () => Hero.animals[6] = new AnimalVo(7, 13));
        var beast = Hero.animals[6];
        GoodsModRb.Ist.Add_Data(beast.base_animal!.stid, 5);
        host.Click(Cell(7).pic.Node);

        var d = AnimalConKx.Ist.animalDetalView!;
        Assert.True(d.Node.ActiveInHierarchy);
        Assert.Equal((beast.base_animal.name, "二阶"), (d.titleName.Text, d.level.Text));
        Assert.Equal(Enumerable.Repeat(AnimalArt.StarOn, 3).Concat(Enumerable.Repeat(AnimalArt.StarOff, 7)), d.stars.Select(s => s.Sprite));
        Assert.Equal(beast.GetAttrString(), d.atrText.Text);
        Assert.Equal("5/" + beast.exp_Need, d.expText.Text);
        Assert.Equal(5f / beast.exp_Need, d.AnimalExp.mask.FillAmount, 4);

        // The material arrives while the detail window is open, and its count must follow without
        // reopening. Together with the 5 already held it is more than the price, so the raise
        // below goes through.
        GoodsModRb.Ist.Add_Data(beast.base_animal.stid, (int)beast.exp_Need);
        Assert.Equal((5 + beast.exp_Need) + "/" + beast.exp_Need, d.expText.Text);
        host.Click(d.upBtn.Node);
        Assert.Equal(14, beast.level);
        Assert.Equal(Enumerable.Repeat(AnimalArt.StarOn, 4).Concat(Enumerable.Repeat(AnimalArt.StarOff, 6)), d.stars.Select(s => s.Sprite));
        Assert.Equal("二阶四星", Cell(7).levelName.Text);
    }

    [Fact]
    public void A_level_0_beast_reads_unawakened_and_a_top_beast_shows_a_full_bar_for_its_need_of_0()
    {
        var host = Open(40, () => Hero.animals[1] = new AnimalVo(2, 100));
        // A beast at the top has a need of 0, and materials over need would be 0 / 0, which is NaN
        // in floating point. The bar has to treat this case as full.
        Assert.Equal(1f, Cell(2).expBar.mask.FillAmount);

        host.Click(Cell(3).pic.Node);
        var d = AnimalConKx.Ist.animalDetalView!;
        Assert.Equal(("一阶", "未激活"), (d.level.Text, d.atrText.Text));
        Assert.All(d.stars, s => Assert.Equal(AnimalArt.StarOff, s.Sprite));

        host.Click(d.closeBtn.Node);
        host.Click(Cell(2).pic.Node);
        Assert.Equal(("十阶", "0/0", 1f), (d.level.Text, d.expText.Text, d.AnimalExp.mask.FillAmount));
        Assert.False(float.IsNaN(d.AnimalExp.mask.FillAmount));
    }

    [Fact]
    public void A_level_up_of_another_beast_leaves_the_detail_window_unchanged_and_moves_its_own_cell()
    {
        var host = Open();
        host.Click(Cell(1).pic.Node);
        var d = AnimalConKx.Ist.animalDetalView!;
        string atr = d.atrText.Text, exp = d.expText.Text;
        // The window is hidden while the other beast's materials arrive and is shown again before
        // the raise, so it is active when the level-up event of a beast it does not show comes in.
        d.Node.SetActive(false);

        var other = Hero.animals[8];
        GoodsModRb.Ist.Add_Data(other.base_animal!.stid, (int)other.exp_Need);
        d.Node.SetActive(true);
        AnimalModRb.Ist.UpLevelAnimal(other);

        Assert.Equal((atr, exp), (d.atrText.Text, d.expText.Text));
        Assert.Same(Hero.animals[0], d.basePro);
        Assert.Equal("一阶一星", Cell(9).levelName.Text);
    }

    [Fact]
    public void Opening_the_window_again_keeps_one_grade_glow_per_cell()
    {
        var host = Open();
        // Three more openings after the first. Cells are reused, so a glow added on every opening
        // without removing the last would pile up under the picture.
        for (int i = 0; i < 3; i++)
        {
            host.Click(Window.closeBtn.Node);
            host.Click(Home + "animalBtn");
        }
        Assert.Equal(9, Window.animal_LvList.list.Count);
        Assert.All(Window.animal_LvList.list, c =>
            Assert.Single(c.pic.Node.Children, n => n.Name.StartsWith("UI_", StringComparison.Ordinal)));
        // The glow is named after the beast's grade number. Single() also fails if the picture has
        // any other child.
        Assert.Equal("UI_" + (int)Cell(9).vo!.animalType, Cell(9).pic.Node.Children.Single().Name);
    }
}
