/*
 * Exercises the home menu at chosen hero levels: which buttons refuse or open, which are shown,
 * which red dots light and how the lower row is laid out. Tests start a new game through
 * MainFixture.Start, then click by path or call LevelTo, whose level-up event makes the menu look
 * at its conditions again. The dots follow static flags on notifier classes, so a test sets a flag
 * first and raises the matching event after it. A second class measures the positions of the lower
 * buttons as their number grows.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Online;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>The home menu: gates and their toasts, locks, conditional buttons and red dots.</summary>
public class MainHomeTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the test class after each case, so levels, flags and handlers left in statics
    /// do not reach the next one.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [InlineData("forge2Btn", "upred_lock", 33, "Forge2View")]
    [InlineData("shopBtn", "shop_lock", 20, "ShopView")]
    [InlineData("boxBtn", "box_lock", 20, "BoxView")]
    [InlineData("animalBtn", "animal_lock", 40, "AnimalView")]
    [InlineData("dragonBtn", "dragon_lock", 60, "DragonView")]
    [InlineData("paralyBtn", "paraly_lock", 80, "ParalyView")]
    public void A_gated_button_refuses_below_its_level_and_opens_from_it(string button, string lockIcon, int level, string feature)
    {
        // Starts one level short of the gate, so both sides of the limit are tried: for the shop,
        // 19 refuses and 20 opens.
        var host = Start(level - 1);
        Assert.True(host.IsShown(Home + button + "/" + lockIcon));

        host.Click(Home + button);
        // Start empties the log after the new game, so this list holds just the toast of the
        // refused click.
        Assert.Equal(new[] { $"等级达到{level}级后开启" }, host.Toasts());

        LevelTo(level);
        Assert.False(host.IsShown(Home + button + "/" + lockIcon));   // the level-up event hides the lock
        host.Click(Home + button);
        Opened(host, feature);
    }

    /// <summary>The feature's window is showing, or (a feature not in the build yet) its toast was shown.</summary>
    internal static void Opened(Yunlan.Engine.Hosting.HeadlessHost host, string feature)
    {
        // The ending of the name picks the check: View or List needs a window on the win layer,
        // while other names need the coming-soon toast as the last one.
        if (feature.EndsWith("View", StringComparison.Ordinal) || feature.EndsWith("List", StringComparison.Ordinal))
        {
            Assert.True(host.IsShown("mask/winLayer/" + feature));
            Assert.DoesNotContain(host.Toasts(), t => t.Contains("即将开放", StringComparison.Ordinal));
        }
        else Assert.Equal(Soon(feature), host.Toasts().Last());
    }

    [Theory]
    [InlineData("forgeBtn", "ForgeView")]
    [InlineData("taskBtn", "TaskView")]
    [InlineData("onlineBtn", "OnlineGiftView")]
    [InlineData("sevenDay", "SevenDayGiftView")]
    [InlineData("signBtn", "SignView")]
    public void Buttons_without_a_gate_open_their_feature_at_level_1(string button, string feature)
    {
        var host = Start(1);
        host.Click(Home + button);
        Opened(host, feature);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(74, false)]
    [InlineData(75, true)]
    [InlineData(129, true)]
    public void The_area_button_opens_the_arena_from_level_75(int level, bool opens)
    {
        var host = Start(level);
        host.Click(Home + "areaBtn");
        Assert.Equal(opens, host.IsShown("mask/winLayer/ArenaView"));
        // An opened arena must raise no toast, so the expected list is empty there instead of the
        // check being skipped.
        Assert.Equal(opens ? Array.Empty<string>() : new[] { "等级达到75级后开启" }, host.Toasts());
    }

    /// <summary>
    /// The levels are the neighbours of the two limits, 19 and 20 for the gem box and 31 and 32 for
    /// the pet advert, so a limit that is off by one fails.
    /// </summary>
    [Theory]
    [InlineData(19, false, false)]
    [InlineData(20, true, false)]
    [InlineData(31, true, false)]
    [InlineData(32, true, true)]
    public void The_gem_box_shows_from_20_and_the_pet_advert_from_32(int level, bool gemBox, bool petAd)
    {
        var host = Start(level);
        Assert.Equal(gemBox, host.IsShown(Home + "gemBox"));
        Assert.Equal(petAd, host.IsShown(Home + "petAdtBtn"));
    }

    [Fact]
    public void The_conditional_buttons_open_their_features_and_follow_the_gift_day_and_the_server_switch()
    {
        var host = Start(32);
        Assert.True(host.IsShown(Home + "sevenDay"));
        Assert.False(host.IsShown(Home + "inverstBtn"));
        host.Click(Home + "gemBox");
        Assert.True(host.IsShown("mask/winLayer/WelfareView"));
        host.Click("mask/winLayer/WelfareView/win/closeBtn");
        host.Click(Home + "petAdtBtn");
        Assert.True(host.IsShown("mask/winLayer/PetAdView"));
        host.Click("mask/winLayer/PetAdView/win/closeBtn");

        SevenDayGiftMould.day = 7;
        Server.ka = 1;
        // Setting the gift day and the switch raises no event; the level-up is what makes the menu
        // read both again.
        LevelTo(33);
        Assert.False(host.IsShown(Home + "sevenDay"));
        Assert.True(host.IsShown(Home + "inverstBtn"));
        host.Click(Home + "inverstBtn");
        Assert.True(host.IsShown("mask/winLayer/Invest7View"));
    }

    [Fact]
    public void A_late_configuration_reply_shows_the_investment_button_without_waiting_for_a_level()
    {
        var host = Start(32);
        Assert.False(host.IsShown(Home + "inverstBtn"));
        Server.ka = 1;
        // The menu listens to this event as well, so the button appears while the hero stays at
        // level 32.
        Server.Event_Switches?.Invoke();
        Assert.True(host.IsShown(Home + "inverstBtn"));
    }

    /// <summary>
    /// Several flags may share a dot: red_dragon, for example, answers to Red, Red_uq and Red_new
    /// of its notifier. Each case raises one flag, expects that dot and none of the others, then
    /// lowers the flag and expects it dark again.
    /// </summary>
    [Theory]
    [InlineData("stren", "red_forge")]
    [InlineData("stone", "red_forge")]
    [InlineData("rune", "red_forge")]
    [InlineData("up", "red_up")]
    [InlineData("star", "red_up")]
    [InlineData("animal", "red_animal")]
    [InlineData("soul", "red_animal")]
    [InlineData("gem", "red_gem")]
    [InlineData("online", "red_online")]
    [InlineData("seven", "red_sevenDay")]
    [InlineData("petad", "red_petAD")]
    [InlineData("dragon", "red_dragon")]
    [InlineData("dragon_uq", "red_dragon")]
    [InlineData("dragon_new", "red_dragon")]
    [InlineData("paraly", "red_paraly")]
    [InlineData("paraly_new", "red_paraly")]
    public void Each_dot_follows_its_notifier_and_only_its_own(string flag, string dot)
    {
        var host = Start(1);
        var view = host.HomeView();
        string[] dots = { "red_forge", "red_up", "red_animal", "red_gem", "red_online", "red_sevenDay", "red_petAD", "red_dragon", "red_paraly" };
        // A new game at level 1 must light none of these dots, or a lit one below could not be put
        // down to the raised flag.
        Assert.DoesNotContain(dots, d => view.Node.FindDeep(d)!.ActiveSelf);

        Raise(flag, true);
        foreach (var d in dots) Assert.Equal(d == dot, view.Node.FindDeep(d)!.ActiveSelf);
        Raise(flag, false);
        Assert.False(view.Node.FindDeep(dot)!.ActiveSelf);
    }

    /// <summary>
    /// Sets one flag and then raises its notifier's event, in that order, because the menu has to
    /// find the new value when the event arrives. Flags of one class share an event: gem, online,
    /// seven and petad go through GemBoxRbPt. An unknown name does nothing, so a misspelt case
    /// fails in the caller, which finds its dot still dark.
    /// </summary>
    private static void Raise(string flag, bool v)
    {
        switch (flag)
        {
            case "stren": StrenRbPt.Red = v; StrenRbPt.mEvent_update?.Invoke(); break;
            case "stone": StoneRbPt.Red = v; StoneRbPt.mEvent_update?.Invoke(); break;
            case "rune": RuneRbPt.Red = v; RuneRbPt.mEvent_update?.Invoke(); break;
            case "up": UpRbPt.Red = v; UpRbPt.mEvent_update?.Invoke(); break;
            case "star": StarRbPt.Red = v; StarRbPt.mEvent_update?.Invoke(); break;
            case "animal": AnimalRbPt.Red = v; AnimalRbPt.mEvent_update?.Invoke(); break;
            case "soul": AnimalRbPt.SRed = v; AnimalRbPt.mEvent_update?.Invoke(); break;
            case "gem": GemBoxRbPt.Red = v; GemBoxRbPt.mEvent_update?.Invoke(); break;
            case "online": GemBoxRbPt.Red2 = v; GemBoxRbPt.mEvent_update?.Invoke(); break;
            case "seven": GemBoxRbPt.Red3 = v; GemBoxRbPt.mEvent_update?.Invoke(); break;
            case "petad": GemBoxRbPt.Red4 = v; GemBoxRbPt.mEvent_update?.Invoke(); break;
            case "dragon": DragonRbPt.Red = v; DragonRbPt.mEvent_update?.Invoke(); break;
            case "dragon_uq": DragonRbPt.Red_uq = v; DragonRbPt.mEvent_update?.Invoke(); break;
            case "dragon_new": DragonRbPt.Red_new = v; DragonRbPt.mEvent_update?.Invoke(); break;
            case "paraly": ParalyRbPt.Red = v; ParalyRbPt.mEvent_update?.Invoke(); break;
            case "paraly_new": ParalyRbPt.Red_new = v; ParalyRbPt.mEvent_update?.Invoke(); break;
        }
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_shop_dot_needs_fresh_stock_and_level_20_and_opening_the_shop_clears_it(int level, bool shown)
    {
        var host = Start(level);
        // A value of 1 marks fresh stock. At level 19 the dot stays dark in spite of it, because
        // the shop is still locked.
        ShopModRb.Ist.mystery_red = 1;
        ShopModRb.mEvent_update?.Invoke();
        Assert.Equal(shown, host.IsShown(Home + "shopBtn/red_shop"));

        host.Click(Home + "shopBtn");
        Assert.Equal(shown ? 0 : 1, ShopModRb.Ist.mystery_red);   // a refused click leaves the stock flagged
        // Dark in both cases: at 20 opening the shop cleared the flag, at 19 the dot was not lit
        // to begin with.
        Assert.False(host.IsShown(Home + "shopBtn/red_shop"));
    }

    [Fact]
    public void The_forge_dot_lights_from_a_real_strengthen_chance_at_the_next_half_second()
    {
        var host = Start(1);
        var part = EquipModRb.Ist.equips.Count > 0 ? EquipModRb.Ist.equips[0] : null;
        // A new game's slots come from the login; give the weapon slot an item and enough for level 1.
        if (part is null)
        {
            EquipConKx.Ist.NewGameData();
            part = EquipModRb.Ist.equips[0];
        }
        // The row for level 1 gives the gold, the item id and the item count of that step; adding
        // these amounts below makes the strengthening affordable.
        var row = EquipModRb.StrenLvBasic(1, false)!;
        // The item must have type 1 to suit the weapon slot, so the first such id in the table is
        // taken.
        part.equip = new EquipVo(cfdata.equipDic.Keys.First(id => cfdata.equipDic[id].type == 1)) { color = 1 };
        part.equip.Calculate();
        GoodsModRb.Ist.AddGold(row.gold);
        GoodsModRb.Ist.Add_Data(row.stid, row.snum);
        // Having the item and the materials does not light the dot at once; it waits for a
        // periodic check, which the half second below lets run.
        Assert.False(host.IsShown(Home + "forgeBtn/red_forge"));

        host.Run(0.5f);
        Assert.True(host.IsShown(Home + "forgeBtn/red_forge"));
    }

    [Fact]
    public void Hiding_the_menu_removes_exactly_its_handlers()
    {
        var host = Start(1);
        // Checked first, because the absence tested below would also hold if the handler had never
        // been added.
        Assert.Contains("HomeView.UpdateRed", Handlers.Of(StrenRbPt.mEvent_update));
        host.HomeView().Node.SetActive(false);

        // The list is written out by hand: when the menu subscribes to a further event, add that
        // event here, or a handler left behind on it goes unnoticed.
        foreach (var d in new Delegate?[] { StrenRbPt.mEvent_update, StarRbPt.mEvent_update, StoneRbPt.mEvent_update, RuneRbPt.mEvent_update,
                     UpRbPt.mEvent_update, GemBoxRbPt.mEvent_update, AnimalRbPt.mEvent_update, DragonRbPt.mEvent_update,
                     ParalyRbPt.mEvent_update, BoxRbPt.mEvent_update, ShopModRb.mEvent_update, Yunlan.Game.Hero.HeroModRb.mEvent_LevelUp })
            Assert.DoesNotContain(Handlers.Of(d), h => h.StartsWith("HomeView.", StringComparison.Ordinal));

        host.HomeView().Node.SetActive(true);
        // Showing the menu again must subscribe exactly once; a second handler would do the same
        // update twice.
        Assert.Single(Handlers.Of(StrenRbPt.mEvent_update), h => h == "HomeView.UpdateRed");
    }
}

/// <summary>The home menu's lower row closes up over its hidden buttons.</summary>
public class MainHomeLayoutTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Level 1 shows five buttons and level 32 shows seven. The two that join, gemBox and
    /// petAdtBtn, take their own places in the order instead of going to the end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "taskBtn", "sevenDay", "onlineBtn", "signBtn", "areaBtn" })]
    [InlineData(32, new[] { "taskBtn", "gemBox", "sevenDay", "onlineBtn", "signBtn", "petAdtBtn", "areaBtn" })]
    public void The_shown_lower_buttons_stand_side_by_side_from_the_left(int level, string[] shown)
    {
        var host = Start(level);
        var row = host.HomeView().lowerRow.Where(n => n.ActiveSelf).ToList();
        Assert.Equal(shown, row.Select(n => n.Name));
        var xs = row.Select(n => n.Position.X).ToList();
        Assert.Equal(xs.OrderBy(x => x), xs);
        // The row begins at the same X as forgeBtn, whichever buttons are hidden.
        Assert.Equal(xs[0], host.HomeView().Node.Child("forgeBtn")!.Position.X);
        // Neighbours stand 102 apart in both cases, so seven buttons span 6 times 102, or 612,
        // from first to last.
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(p.First + 102, p.Second, 3));
    }

    [Fact]
    public void Eight_shown_lower_buttons_shrink_to_fit_the_row_without_overlapping()
    {
        var host = Start(32);
        // The switch adds inverstBtn as the eighth button, and the level-up that follows makes the
        // menu show it.
        Yunlan.Game.Online.Server.ka = 1;
        LevelTo(33);
        var row = host.HomeView().lowerRow.Where(n => n.ActiveSelf).ToList();
        Assert.Equal(8, row.Count);
        Assert.Equal(row[0].Position.X, host.HomeView().Node.Child("forgeBtn")!.Position.X);
        // The last X mirrors the first, so the row is centred on zero while its left end stays in
        // line with forgeBtn.
        Assert.Equal(-row[0].Position.X, row[^1].Position.X, 3);
        // Compares the right edge of each button with the left edge of the next, allowing half a
        // unit for rounding.
        foreach (var (a, b) in row.Zip(row.Skip(1))) Assert.True(a.CanvasRect.X + a.CanvasRect.W <= b.CanvasRect.X + 0.5f);
        Assert.All(row, n => Assert.True(n.CanvasRect.X >= 0 && n.CanvasRect.X + n.CanvasRect.W <= 720));
        // Level 33 is below the arena's limit of 75, so the refusal toast shows that the press
        // reached areaBtn and not its neighbour.
        host.Press(Home + "areaBtn");   // the last one still takes its own presses
        Assert.Equal("等级达到75级后开启", host.Toasts().Last());
    }
}
