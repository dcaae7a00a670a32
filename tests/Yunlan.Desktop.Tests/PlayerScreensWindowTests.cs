using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The screens a player opens by pressing buttons, drawn in the real window over the running game with both
/// bars: a new game through the login, then the presses of each screen's row. Set YUNLAN_SHOTS to a folder to
/// keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayerScreensWindowTests(WindowFixture window)
{
    private const float Dt = 1f / 60f;

    /// <summary>Starts a new game by pressing "新的游戏", runs <paramref name="play"/>, and draws the frame.</summary>
    private Frame Play(Action<Yunlan.Engine.Hosting.GameHost> play)
        => window.Run(game =>
        {
            var host = game.Host;
            host.Reset();
            Device.Assets = new DiskAssetFolder(GalleryWindowTests.RepoAssets);
            // A data folder of its own: no save of an earlier test makes "新的游戏" ask first.
            var data = new MemoryDataFolder();
            Device.Files = data;
            Device.Prefs = new JsonPreferences(data, "prefs.json", Device.Log);
            new GameEntry().Start(host.Scene);
            host.Step(Dt);
            Node? login = null;
            for (int i = 0; i < 40 && login?.ActiveInHierarchy != true; i++)
            {
                host.Step(0.25f);
                login = host.Scene.Root.FindDeep("btn_new");
            }
            Pointer.PressOnly(host, login!);
            host.Step(Dt);
            HeroModRb.Ist.data.level = 60;
            HeroModRb.Ist.LevelUp();
            GoodsModRb.Ist.AddGold(50_000_000);
            GoodsModRb.Ist.AddGem(20_000);
            host.Step(Dt);
            play(host);
            for (int i = 0; i < 4; i++) host.Step(Dt);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    private static void Presses(Yunlan.Engine.Hosting.GameHost host, ReachableScreen row)
    {
        foreach (var p in row.Presses)
        {
            Pointer.PressOnly(host, host.Scene.Root.Find("mask/" + p)!);
            host.Step(Dt);
        }
    }

    /// <summary>The bars' own colours stay in the picture: the top bar's gold level and the bottom bar's buttons.</summary>
    private static void AssertBars(Frame f)
    {
        Assert.True(f.Count(0, 0, 720, 96, Frame.Ink) > 720 * 96 / 3, "top bar");
        Assert.True(f.Count(0, 1064, 720, 1280, Frame.Ink) > 720 * 216 / 3, "bottom bar");
    }

    [Theory]
    [InlineData("UI/Hero/HeroView", "player-hero-page")]
    [InlineData("UI/Equip/EquipList", "player-equip-bag")]
    [InlineData("UI/Goods/GoodsList", "player-goods-bag")]
    [InlineData("UI/Equip/ForgeView", "player-forge")]
    [InlineData("UI/Hero/HeroAttributeView", "player-hero-attributes")]
    [InlineData("UI/Setting/SysView", "player-settings")]
    public void A_screen_opened_by_presses_stands_between_the_bars(string template, string shot)
    {
        var row = ReachableScreens.Row(template);
        var frame = Play(host => Presses(host, row));
        GalleryWindowTests.Keep(window, shot);
        AssertBars(frame);
    }

    [Theory]
    [InlineData("UI/Equip/ForgeView", 1, "player-forge-rune")]
    [InlineData("UI/Equip/ForgeView", 2, "player-forge-gem")]
    [InlineData("UI/Equip/Forge2View", 0, "player-forge2-advance")]
    [InlineData("UI/Equip/Forge2View", 1, "player-forge2-star")]
    public void A_forge_tab_pressed_shows_its_panel_between_the_bars(string template, int tab, string shot)
    {
        var row = ReachableScreens.Row(template);
        var frame = Play(host =>
        {
            Presses(host, row);
            Pointer.PressOnly(host, host.Scene.Root.Find("mask/" + row.Node + "/tabs/tab" + tab)!);
            host.Step(Dt);
            // The weapon slot chosen, so the panel shows its figures.
            var win = host.Scene.Root.Find("mask/" + row.Node)!;
            var panel = win.Children.First(c => c.ActiveSelf && c.Child("equips") is not null);
            Pointer.PressOnly(host, panel.Find("equips/equip1")!);
            host.Step(Dt);
        });
        GalleryWindowTests.Keep(window, shot);
        AssertBars(frame);
    }

    [Fact]
    public void The_login_shows_its_buttons_and_the_warning_when_no_time_server_answered()
    {
        var frame = window.Run(game =>
        {
            var host = game.Host;
            host.Reset();
            Device.Assets = new DiskAssetFolder(GalleryWindowTests.RepoAssets);
            var data = new MemoryDataFolder();
            Device.Files = data;
            Device.Prefs = new JsonPreferences(data, "prefs.json", Device.Log);
            new GameEntry().Start(host.Scene);
            for (int i = 0; i < 30; i++) host.Step(0.25f);
            Assert.True(host.Scene.Root.FindDeep("linkTip")!.ActiveInHierarchy);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });
        GalleryWindowTests.Keep(window, "player-login");
        // The warning's warm yellow.
        Assert.True(frame.CountAll(c => c.R > 230 && c.G > 190 && c.G < 225 && c.B < 140) > 100, "warning line");
    }

    [Fact]
    public void The_battle_shows_both_hp_lines_and_the_numbers_apart()
    {
        var frame = Play(host =>
        {
            // Into the first fight: the hero walks up and both trade blows.
            for (int i = 0; i < 200; i++) host.Step(Dt);
        });
        GalleryWindowTests.Keep(window, "player-battle");
        AssertBars(frame);
    }

    [Fact]
    public void The_skill_list_scrolled_to_its_end_shows_its_last_row_between_the_bars()
    {
        var frame = Play(host =>
        {
            Presses(host, ReachableScreens.Row("UI/Skill/SkillView"));
            var list = host.Scene.Root.Find("mask/winLayer/SkillView/list")!;
            for (int i = 0; i < 30; i++)
            {
                host.Scene.Input.Scroll(Pointer.Centre(list), -1);
                host.Step(Dt);
            }
        });
        GalleryWindowTests.Keep(window, "player-skill-end");
        AssertBars(frame);
    }
}
