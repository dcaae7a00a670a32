/*
 * Boots the whole game without a display and checks what start-up leaves behind: loaded tables,
 * keys, event handlers in their order, the one-second timer and the stored settings. Most tests go
 * through BootReal, which runs on the shipped tables; the failing-table and screen-size tests
 * build the host and call Boot themselves. Handlers.Of turns an event's handler list into names,
 * so registration order can be compared as text. Screen size, preferences and the models are
 * static, so values are set before the step that reads them.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class BootTests
{
    private static HeadlessHost BootReal()
    {
        var host = GameBoot.Scene();
        return host;
    }

    [Fact]
    public void The_game_boots_on_the_shipped_tables_and_reaches_the_save_master()
    {
        var host = BootReal();

        Assert.True(Mdleles.isInit);
        Assert.True(cfdata.Loaded);
        // A table that fails to load leaves its message here, so null means that no such alert was
        // raised.
        Assert.Null(Alert.LastText);
        Assert.Contains("info: start-up reached SD.Init", host.Log.Lines);
        Assert.Same(Main.Ist, host.Scene.Root.GetComponent<Main>());
        Assert.True(host.App.ScreenOn);
        Assert.Matches("^[0-9A-Z]{8}$", cfm.localKey);
        Assert.Matches("^0QZ-[A-Z]{5}-[A-Z]{5}$", cfm.pKey);
        // Each of the three values has 16 characters and must not occur in the start-up log, not
        // even inside a longer line.
        foreach (var secret in new[] { cfm.CKEY, cfm.SCODE, cfm.randCode })
        {
            Assert.Equal(16, secret.Length);
            Assert.DoesNotContain(host.Log.Lines, l => l.Contains(secret, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Handlers run in the order they were added, so this list also fixes the order in which
    /// controllers register. A new login handler must be entered at its place here and in the count
    /// of 26 below.
    /// </summary>
    [Fact]
    public void Login_handlers_run_in_start_up_order()
    {
        BootReal();

        Assert.Equal(new[]
        {
            "LoginView.RbLoginEvnt", "MainUIConKx.RbLoginEvnt", "MonConKx.RbLoginEvnt", "DungeonConKx.RbLoginEvnt", "ExploreConKx.RbLoginEvnt",
            "BoxConKx.LoginHandler", "MailController.RbLoginEvnt", "TaskConKx.LoginHandler", "GoodsConKx.RbLoginEvnt",
            "EquipConKx.RbLoginEvnt", "AnimalConKx.RbLoginEvnt", "DragonConKx.RbLoginEvnt", "ShopConKx.LoginHandler",
            "BossConKx.RbLoginEvnt", "BossDragonConKx.LoginHandler", "SkillConKx.LoginHandler", "DringConKx.LoginHandler",
            "MedalConKx.LoginHandler", "ExbossConKx.RbLoginEvnt", "ParalyConKx.RbLoginEvnt", "PetConKx.LoginHandler",
            "SevenDayGiftContler.BoxLoginEvnt", "OnlineGiftContler.BoxLoginEvnt", "DunLevelConKx.LoginHandler",
            "InvestConKx.LoginHandler", "AdConKx.LoginHandler",
        }, Handlers.Of(LoginConKx.mEvent_loginGame));
        Assert.Equal(new[] { "ArenaConKx.CloseView" }, Handlers.Of(ArenaModRb.event_pk_start));
    }

    [Fact]
    public void The_one_second_timer_runs_sign_in_then_gem_box_then_autosave()
    {
        // Autosave stands last, so on a tick that saves, the changes made by the two handlers
        // before it are already in place.
        BootReal();

        Assert.Equal(new[] { "SignModel.On_Timer", "GemBoxModRb.OnTimer", "SD.SaveUpdate" },
            Handlers.Of(TimerModel.Timer(1000).Event_Time));
    }

    [Fact]
    public void A_second_start_up_does_nothing()
    {
        BootReal();
        // Kept to show that the second start-up neither adds handlers nor draws new keys.
        var keys = (cfm.localKey, cfm.pKey);

        Mdleles.InitMdleles();
        SD.Ist.Init(); // removes before adding: the autosave is never hung twice

        Assert.Equal(26, Handlers.Of(LoginConKx.mEvent_loginGame).Length);
        Assert.Equal(3, Handlers.Of(TimerModel.Timer(1000).Event_Time).Length);
        Assert.Equal(keys, (cfm.localKey, cfm.pKey));
    }

    [Fact]
    public void A_failing_table_stops_start_up_before_any_controller()
    {
        // The text is valid JSON, but its one row has no fields, so the loader must reject the
        // content. isInit is already true at that point; what tells the failure apart is Loaded,
        // the alert and the login event that no controller has joined.
        var host = GameBoot.Host(new TableFixture().Tamper("goods.json", "[{}]").Build());
        host.Boot(new GameEntry());
        host.Frames(3);

        Assert.True(Mdleles.isInit);
        Assert.False(cfdata.Loaded);
        Assert.Equal("goods.json配置文件错误", Alert.LastText);
        Assert.Null(LoginConKx.mEvent_loginGame);
        Assert.Equal("", cfm.localKey);
        Assert.DoesNotContain("info: start-up reached SD.Init", host.Log.Lines);
    }

    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1080, 1920, 0.9f)] // exactly 16:9 keeps the template's scale
    [InlineData(1440, 1920, 0.9f)] // wider than 16:9
    public void Tall_screens_scale_the_mask_down(int width, int height, float expected)
    {
        // The screen size is static, so it is put back in the finally block even when an assertion
        // fails.
        var old = Device.ScreenSize;
        try
        {
            var host = GameBoot.Host();
            host.Boot(new GameEntry());
            // The scale is set to 0.9 beforehand so that an untouched mask can be told from a
            // changed one. 2400 / 1080 is about 2.22, taller than the 1.78 of 16:9, and only that
            // row moves to 0.8.
            Main.Ist.maskTransform.Scale = new Vector2(0.9f, 0.9f);
            Device.ScreenSize = (width, height);

            Main.Ist.SetScreen();

            Assert.Equal(expected, Main.Ist.maskTransform.Scale.X, 5);
            Assert.Equal(expected, Main.Ist.maskTransform.Scale.Y, 5);
        }
        finally { Device.ScreenSize = old; }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(3, 2)]
    public void A_pause_adds_a_half_second_one_shot_only_while_a_game_runs(int state, int expected)
    {
        var host = BootReal();
        GameModRb.gameState = (GameState)state;
        // Other delays may be pending after the boot, so the test counts from here. In state 3 the
        // two calls add two delays, and 0.55 seconds later both must have fired.
        int before = TimerModel.PendingDelays;

        Main.Ist.OnApplicationPause(true);
        Main.Ist.OnApplicationPause(false);
        Assert.Equal(before + expected, TimerModel.PendingDelays);

        host.Run(0.55f);
        Assert.Equal(before, TimerModel.PendingDelays);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_stored_sound_switch_is_applied_at_start_up(int? stored, bool on)
    {
        // The preference has to be written before the boot, since it is read during start-up. Null
        // leaves it unset, which must count as on and be stored as 1.
        var host = GameBoot.Scene(beforeBoot: _ => { if (stored is int s) Device.Prefs.SetInt("SoundPlay", s); });

        Assert.Equal(on, SettingModRb.SoundPlay);
        // The fallback of -1 tells a value that was never written from a stored 0.
        Assert.Equal(on ? 1 : 0, Device.Prefs.GetInt("SoundPlay", -1));
    }
}
