/*
 * Checks the settings window and the models behind it by clicking through a headless host and
 * reading labels, visibility, toasts and stored preferences. Open starts a game, applies a test's
 * state and then shows the window; changes made after that need another frame before the panel
 * shows them. A rename runs in two halves: the button asks and checks the gems, and RegWeb.Back
 * later charges them when the server's reply accepts the name. The state is static, so Dispose
 * resets it after each test.
 */
using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Online;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>The settings: the sound switch, the automatic-break colour and the settings window.</summary>
public class SettingPanelTests : IDisposable
{
    private const string P = "mask/winLayer/SysView/settingView/";

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A started game with the settings window open; <paramref name="before"/> runs after the boot, before the window opens.</summary>
    private static Yunlan.Engine.Hosting.HeadlessHost Open(int level = 1, Action? before = null)
    {
        var host = Start(level);
        before?.Invoke();
        SettingConKx.Ist.OpenPView();
        // One frame lets the opened window fill its labels and set which buttons show; tests read
        // them straight after this.
        host.Frame();
        return host;
    }

    [Fact]
    public void A_first_run_starts_with_sound_on_and_stores_it()
    {
        var host = SharedTestHost.Boot();
        Assert.True(SettingModRb.SoundPlay);
        // The fallback of -1 is neither on (1) nor off (0), so reading 1 proves that the first run
        // stored the value and did not merely assume it.
        Assert.Equal(1, Device.Prefs.GetInt("SoundPlay", -1));
        Assert.False(host.Audio.MusicMuted);
        Assert.False(host.Audio.EffectsMuted);
    }

    [Fact]
    public void The_sound_button_switches_music_and_effects_and_the_preference_follows_each_press()
    {
        var host = Open();
        Assert.Equal("开", host.LabelText(P + "soundTxt"));

        host.Click(P + "soundBtn");
        Assert.False(SettingModRb.SoundPlay);
        // The preference is checked after each press, not on closing, because the next launch
        // reads it to decide whether to mute.
        Assert.Equal(0, Device.Prefs.GetInt("SoundPlay", -1));
        Assert.True(host.Audio.MusicMuted);
        Assert.True(host.Audio.EffectsMuted);
        Assert.Equal("关", host.LabelText(P + "soundTxt"));

        host.Click(P + "soundBtn");
        Assert.True(SettingModRb.SoundPlay);
        Assert.Equal(1, Device.Prefs.GetInt("SoundPlay", -1));
        Assert.False(host.Audio.MusicMuted);
        Assert.False(host.Audio.EffectsMuted);
        Assert.Equal("开", host.LabelText(P + "soundTxt"));
    }

    [Fact]
    public void A_stored_off_switch_mutes_the_next_launch()
    {
        var host = SharedTestHost.Boot();
        SettingModRb.SoundChange(false);
        var data = host.Data;

        // Clears the switch held in memory while the data folder lives on, so the second host can
        // learn of the off state only from what was stored.
        GameStatics.ResetAll();
        var next = new Yunlan.Engine.Hosting.HeadlessHost(assets: TestRepo.AssetFolder(), data: data);
        next.Boot(new GameEntry());
        next.Frame();
        Assert.False(SettingModRb.SoundPlay);
        Assert.True(next.Audio.MusicMuted);
        Assert.True(next.Audio.EffectsMuted);
    }

    [Fact]
    public void The_break_colour_change_is_announced()
    {
        int raised = 0;
        // Run before subscribing so that no earlier handler or colour is left, which makes a count
        // of exactly one meaningful. No host is booted: the model announces the change by itself.
        GameStatics.ResetAll();
        SettingModRb.mEvent_update += () => raised++;
        SettingModRb.SellChange(3);
        Assert.Equal(3, SettingModRb.sell_equip_color);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_panel_shows_the_masked_uid_and_the_version_and_copies_the_full_key()
    {
        var host = Open(before: () => cfm.pKey = "0QZ-ABCDE-FGHIJ");
        Assert.Equal("(点击可复制)UID：" + cfm.ShowPkey(), host.LabelText(P + "accBtn/accText"));
        Assert.Equal("版本：" + cfm.VerString(), host.LabelText(P + "verText"));

        // The label shows a masked key, but the copy has to be the whole one, since a masked key
        // is of no use to someone who pastes it.
        host.Click(P + "accBtn");
        Assert.Equal("0QZ-ABCDE-FGHIJ", host.Clipboard.GetText());
        Assert.Equal("复制成功！", Alert.LastText);
    }

    [Fact]
    public void The_play_time_lines_count_up_while_the_panel_shows()
    {
        var host = Open();
        Assert.StartsWith("在线时间 ", host.LabelText(P + "txt1"));
        Assert.StartsWith("游戏时间 ", host.LabelText(P + "txt2"));
        string before = host.LabelText(P + "txt1");
        // Two seconds of host time move a counter shown in whole seconds on by at least one step.
        host.Run(2f);
        Assert.NotEqual(before, host.LabelText(P + "txt1"));
    }

    /// <summary>
    /// The two rows sit on either side of the price: 999 gems are refused with a toast, and exactly
    /// 1,000 are enough to open the name window.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_paid_rename_asks_first_and_refuses_with_too_few_gems(int gems, bool allowed)
    {
        var host = Open(before: () => cfm.nickname = "勇者");
        GoodsModRb.Ist.AddGem(gems);
        Assert.True(host.IsShown(P + "editNameBtn"));
        Assert.Equal("名字：勇者", host.LabelText(P + "nameTxt"));

        host.Click(P + "editNameBtn");
        Assert.Equal("修改名字需要花费1000钻石，\n是否要修改？\n\n" + ColorUtil.SetTextStrColor("(注:修改后72小时内无法再次修改)", COLOR_TYPE.red), Alert.LastText);
        Assert.Equal("是", host.LabelText("mask/topLayer/Alert/yesBtn"));
        Assert.Equal("否", host.LabelText("mask/topLayer/Alert/noBtn"));

        // The gems are checked when yes is pressed, after the question, so a player with too few
        // still sees the price first.
        host.Click("mask/topLayer/Alert/yesBtn");
        Assert.Equal(gems, GoodsModRb.Ist.gem);     // asking takes nothing
        Assert.Equal(allowed, host.IsShown("mask/winLayer/RegView"));
        if (allowed) Assert.DoesNotContain("钻石不足!", host.Toasts());
        else Assert.Equal(new[] { "钻石不足!" }, host.Toasts());
    }

    /// <summary>
    /// The charge is 1,000 gems but never takes the wallet below zero: 1,500 leaves 500, 1,000
    /// leaves 0 and 300 also leaves 0. An empty old name marks a first naming, which costs nothing
    /// and starts no cool-down.
    /// </summary>
    [Theory]
    [InlineData("勇者", 1500, 500, true)]
    [InlineData("勇者", 1000, 0, true)]
    [InlineData("勇者", 300, 0, true)]      // spent since the question: the reply takes what is left
    [InlineData("", 1500, 1500, false)]     // a first name is free
    public void An_accepted_name_charges_a_rename_and_starts_the_72_hour_cool_down(string oldName, int gems, int left, bool cooled)
    {
        var host = Open(before: () => cfm.nickname = oldName);
        GoodsModRb.Ist.AddGem(gems);
        RegView.Show();
        host.Frame();

        // Hands over the server's reply directly: 1 means the name was accepted, and there is then
        // no message to show. The gems are taken here, not when the player confirms, so a failed
        // request costs nothing.
        RegWeb.Back(1, "新名字", null);
        host.Frame();

        Assert.Equal("新名字", cfm.nickname);
        Assert.Equal(left, GoodsModRb.Ist.gem);
        // 72 hours are 72 × 3,600 = 259,200 seconds, and name_time holds the moment when the wait
        // ends, not its length.
        Assert.Equal(cooled ? TimerModel.NowTime() + 259200 : 0, SettingModRb.name_time);
        Assert.False(host.IsShown("mask/winLayer/RegView"));
        Assert.Equal("名字：新名字", host.LabelText(P + "nameTxt"));
        Assert.Equal(!cooled, host.IsShown(P + "editNameBtn"));
    }

    [Fact]
    public void A_refused_name_charges_nothing_and_shows_the_reply()
    {
        var host = Open(before: () => cfm.nickname = "勇者");
        GoodsModRb.Ist.AddGem(1500);
        // A result of 0 is a refusal, and its third argument is the text for the player. Name,
        // gems and cool-down must all stay as they were.
        RegWeb.Back(0, "新名字", "名字已存在");
        Assert.Equal(("勇者", 1500, 0L), (cfm.nickname, GoodsModRb.Ist.gem, SettingModRb.name_time));
        Assert.Equal(new[] { "名字已存在" }, host.Toasts());
    }

    [Fact]
    public void Answering_no_to_the_rename_does_nothing()
    {
        var host = Open(before: () => cfm.nickname = "勇者");
        host.Click(P + "editNameBtn");
        host.Click("mask/topLayer/Alert/noBtn");
        Assert.Empty(host.Toasts());
        // The click handler must be dropped on a no as well; left in place, it could run for a
        // later, unrelated question.
        Assert.Null(Alert.mEvent_onclick);
    }

    [Fact]
    public void The_rename_button_hides_until_the_cool_down_ends_and_without_a_name_the_name_button_shows()
    {
        var host = Open();
        Assert.True(host.IsShown(P + "nameBtn"));
        Assert.False(host.IsShown(P + "nameTxt"));
        Assert.False(host.IsShown(P + "editNameBtn"));

        cfm.nickname = "勇者";
        // The name and the cool-down are set while the window is open, so the next frame has to
        // work out the buttons anew from the current state.
        SettingModRb.name_time = TimerModel.NowTime() + 259200;
        host.Frame();
        Assert.False(host.IsShown(P + "nameBtn"));
        Assert.True(host.IsShown(P + "nameTxt"));
        Assert.False(host.IsShown(P + "editNameBtn"));

        // One second in the past is enough for the button to return; nothing has to reset
        // name_time to 0.
        SettingModRb.name_time = TimerModel.NowTime() - 1;
        host.Frame();
        Assert.True(host.IsShown(P + "editNameBtn"));
    }

    /// <summary>
    /// The entry needs a level of at least gf, and a gf of 0 switches it off for everyone: with 0
    /// even level 129 sees nothing, with 10 level 9 does not and level 10 does.
    /// </summary>
    [Theory]
    [InlineData(0, 129, false)]
    [InlineData(10, 9, false)]
    [InlineData(10, 10, true)]
    public void The_gift_code_entry_follows_the_server_level(int gf, int level, bool shown)
    {
        var host = Open(level, () => Server.gf = gf);
        Assert.Equal(shown, host.IsShown(P + "giftBox"));
        if (!shown) return;
        host.Click(P + "giftBox");
        Assert.True(host.IsShown("mask/winLayer/GiftView"));
    }

    /// <summary>
    /// All conditions must hold together: a nonzero qo that the level reaches, a group key that is
    /// not empty and a ban time of 0. Each refused row breaks just one of them, starting from the
    /// shown row with 15, 15 and "key".
    /// </summary>
    [Theory]
    [InlineData(15, 14, "key", false)]
    [InlineData(15, 15, "key", true)]
    [InlineData(15, 15, "", false)]
    [InlineData(0, 129, "key", false)]
    [InlineData(15, 15, "key", false, 1798400000)]
    public void The_qq_button_needs_the_server_level_a_group_key_and_no_ban(int qo, int level, string key, bool shown, int ban = 0)
    {
        var host = Open(level, () => { Server.qo = qo; cfm.qqKey = key; SD.banTime = ban; });
        Assert.Equal(shown, host.IsShown(P + "QQBtn"));
    }

    [Fact]
    public void The_top_bar_settings_button_opens_the_window_once_and_its_title_bar_closes_it()
    {
        var host = Start();
        host.Click("mask/menuTopLayer/MainTop/bg/setBtn");
        Assert.True(host.IsShown("mask/winLayer/SysView/settingView"));
        host.Click("mask/winLayer/SysView/TitilView/closeBtn");
        Assert.False(host.IsShown("mask/winLayer/SysView"));

        // Opening it a second time must not leave two copies in the layer, so the single SysView
        // child is checked after a full open, close and open round.
        host.Click("mask/menuTopLayer/MainTop/bg/setBtn");
        Assert.True(host.IsShown("mask/winLayer/SysView"));
        Assert.Single(Main.Ist.winLayer.Children, c => c.Name == "SysView");
    }
}
