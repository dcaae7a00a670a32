/*
 * Drives the bottom bar through a headless host: a test boots the host, seeds models where needed,
 * calls Start, clicks nodes by path and reads back labels, windows and sounds. Models reach the
 * bar through static events such as TaskModRb.mEvent_updateVo and the notifiers' mEvent_update,
 * which some tests raise by hand. Those events and the Ist singletons are shared by the whole
 * process, so both classes reset them after each test. The second class starts a new game instead
 * and checks that the main screens appear once each, even after a repeated login event.
 */
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>The bottom bar: the task line, its buttons and its dots.</summary>
public class MainWinTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test and disposes it afterwards, so this runs between tests;
    /// without it, handlers and task lists held in statics would carry over into the next one.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The id is the length of the description, so texts of equal length share an id: 角色达到5级 gives
    /// 6 and 击杀10只怪物 gives 7, which keeps the two apart in one list.
    /// </summary>
    private static TaskVo Task(string des, int type = 1, int hide = 0, bool done = false)
        => TaskFixture.Task(TaskFixture.Row(TASK_COND_TYPE.kill, 1, id: des.Length, type: type, hide: hide, des: des), done ? 1 : 0);

    /// <summary>
    /// Returns the text with its colour markup, so expected values have to go through
    /// ColorUtil.SetTextStrColor as well.
    /// </summary>
    private static string Line(Yunlan.Engine.Hosting.HeadlessHost host) => host.MainWin().taskTxt.Text;

    [Fact]
    public void A_complete_main_task_shows_done_in_green_and_clicking_it_submits_it_and_moves_on()
    {
        var host = SharedTestHost.Boot();
        var next = Task("击杀10只怪物");
        // The list is filled after Boot but before Start, so the bar finds the finished task when
        // it first shows.
        TaskModRb.Ist.list.AddRange(new[] { Task("角色达到5级", done: true), next });
        host = Start(host);

        Assert.Equal(ColorUtil.SetTextStrColor("角色达到5级(完成)", COLOR_TYPE.green), Line(host));
        host.Click(Win + "taskLine");
        Assert.Equal(ColorUtil.SetTextStrColor("击杀10只怪物", COLOR_TYPE.white), Line(host));
        // Compares by reference: the bar must hold the very object from the list, not an equal
        // copy.
        Assert.Same(next, host.MainWin().currentTaskVo);
        Assert.Contains("buy", host.Audio.EffectsPlayed);

        host.Click(Win + "taskLine");             // not complete: the task window
        Assert.True(host.IsShown("mask/winLayer/TaskView"));
        // Only the head of the list is checked: the submitted task has left it and the next one
        // has moved up, while whatever follows is left open.
        Assert.Equal(new[] { next }, TaskModRb.Ist.list.Take(1));
    }

    [Fact]
    public void Only_main_line_tasks_reach_the_line_and_a_hidden_one_empties_it()
    {
        var host = Start();
        var win = host.MainWin();
        var shown = Task("主线任务");
        // Raises the event directly instead of changing the list. With no subscriber the ?. would
        // do nothing, and the text check below would then fail.
        TaskModRb.mEvent_updateVo?.Invoke(shown);
        TaskModRb.mEvent_updateVo?.Invoke(Task("每日任务", type: 2));
        Assert.Equal(ColorUtil.SetTextStrColor("主线任务", COLOR_TYPE.white), win.taskTxt.Text);
        Assert.Same(shown, win.currentTaskVo);

        TaskModRb.mEvent_updateVo?.Invoke(Task("隐藏任务", hide: 1));
        Assert.Equal("", win.taskTxt.Text);
        Assert.Same(shown, win.currentTaskVo);     // a hidden task is not remembered
    }

    [Fact]
    public void With_no_main_task_the_bar_still_listens_and_turns_on_battle_sounds_and_the_line_does_nothing()
    {
        var host = SharedTestHost.Boot();
        // Read before Start, so that the change to BATTLE_SCENE below can be put down to starting
        // the bar.
        Assert.Equal(CUR_VIEW_TYPE.MAIN_SCENE, SoundBase.Ist.viewType);
        host = Start(host);

        Assert.Equal(CUR_VIEW_TYPE.BATTLE_SCENE, SoundBase.Ist.viewType);
        // Handlers are matched by name in the form Type.Method, so renaming UpdateTask or
        // UpdateRed means changing these strings too.
        Assert.Contains("MainWin.UpdateTask", Handlers.Of(TaskModRb.mEvent_updateVo));
        Assert.Contains("MainWin.UpdateRed", Handlers.Of(EquipRbPt.mEvent_update));
        Assert.False(host.IsShown(Win + "testBtn"));
        host.Click(Win + "taskLine");
        Assert.Empty(host.Toasts());

        // Hiding the bar must detach it from all seven events. An event without subscribers is
        // null, hence the nullable delegate array.
        host.MainWin().Node.SetActive(false);
        foreach (var d in new Delegate?[] { TaskModRb.mEvent_updateVo, EquipRbPt.mEvent_update, SkillRbPt.mEvent_update,
                     DringRbPt.mEvent_update, MedalRbPt.mEvent_update, PetRbPt.mEvent_update, TaskRbPt.mEvent_update })
            Assert.DoesNotContain(Handlers.Of(d), h => h.StartsWith("MainWin.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hero_button_opens_the_hero_page_and_a_second_press_closes_it()
    {
        var host = Start();
        host.Click(Win + "bg/heroBtn");
        Assert.True(host.IsShown("mask/winLayer/HeroView"));
        host.Click(Win + "bg/heroBtn");
        Assert.False(host.IsShown("mask/winLayer/HeroView"));
        host.Click(Win + "bg/heroBtn");
        Assert.True(host.IsShown("mask/winLayer/HeroView"));
        // After open, close and open again there is still one HeroView node, so reopening must not
        // pile up pages in the layer.
        Assert.Single(Main.Ist.winLayer.Children, c => c.Name == "HeroView");
        Assert.Equal(3, host.Audio.EffectsPlayed.Count(e => e == "click"));
    }

    [Theory]
    [InlineData("goodsBtn", "EquipList")]
    [InlineData("petBtn", "PetBagView")]
    [InlineData("taskBtn", "TaskView")]
    public void The_other_buttons_open_their_windows(string button, string feature)
    {
        var host = Start();
        host.Click(Win + "bg/" + button);
        MainHomeTests.Opened(host, feature);
    }

    [Fact]
    public void The_hero_dot_lights_when_the_bag_reaches_90_items()
    {
        var host = Start(1);
        int typeid = cfdata.equipDic.Keys.First(id => cfdata.equipDic[id].level > 1);   // none of them wearable at level 1
        int held = EquipModRb.Ist.BagNum;   // the starter item
        // Fills the bag to exactly 89, one short of the limit: with one starter item held, 88 are
        // added.
        EquipModRb.Ist.AddList(Enumerable.Range(0, 89 - held).Select(_ => new EquipVo(typeid)).ToList());
        // The flag is not read straight after the change; half a second of frames passes first,
        // here and after the 90th item.
        host.Run(0.5f);
        Assert.False(EquipRbPt.FullRed);

        EquipModRb.Ist.AddData(new EquipVo(typeid));
        host.Run(0.5f);
        Assert.True(EquipRbPt.FullRed);
        Assert.True(host.IsShown(Win + "bg/heroBtn/red_hero"));
    }

    [Theory]
    [InlineData("skill", "red_hero")]
    [InlineData("dring", "red_hero")]
    [InlineData("pet", "red_pet")]
    [InlineData("petfull", "red_pet")]
    [InlineData("task", "red_task")]
    public void The_bar_dots_follow_their_notifiers(string flag, string dot)
    {
        var host = Start();
        // Each case sets the flag before raising the event, so the handler already finds the new
        // value when it runs.
        switch (flag)
        {
            case "skill": SkillRbPt.Red = true; SkillRbPt.mEvent_update?.Invoke(); break;
            case "dring": DringRbPt.Red = true; DringRbPt.mEvent_update?.Invoke(); break;
            case "pet": PetRbPt.Red = true; PetRbPt.mEvent_update?.Invoke(); break;
            case "petfull": PetRbPt.Red_full = true; PetRbPt.mEvent_update?.Invoke(); break;
            case "task": TaskRbPt.Red = true; TaskRbPt.mEvent_update?.Invoke(); break;
        }
        // Checks all three dots, so a flag that also lights a neighbour's dot fails as well as one
        // that lights none.
        foreach (var d in new[] { "red_hero", "red_pet", "red_task" })
            Assert.Equal(d == dot, host.MainWin().Node.FindDeep(d)!.ActiveSelf);
    }
}

/// <summary>The main screens as a new game shows them.</summary>
public class MainScreenTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void A_new_game_shows_the_top_bar_the_home_menu_and_the_bottom_bar_once_each()
    {
        var host = SharedTestHost.Boot();
        LoginConKx.Ist.NewGame();
        // One frame is run after NewGame before any label is read.
        host.Frame();

        Assert.Equal("等级:1", host.LabelText("mask/menuTopLayer/MainTop/bg/level"));
        Assert.Equal("100", host.LabelText("mask/menuTopLayer/MainTop/bg/gold"));
        // The expected power comes from the hero model instead of a fixed number, so rebalancing
        // the starting hero does not break the test.
        Assert.Equal(HeroModRb.Ist.data.power.ToString(System.Globalization.CultureInfo.InvariantCulture), host.LabelText("mask/menuTopLayer/MainTop/bg/power"));
        Assert.True(host.IsShown(MainFixture.Home + "forgeBtn"));
        Assert.True(host.IsShown(MainFixture.Win + "taskLine"));
        Assert.True(host.IsShown("mask/sceneLayer/BattleView"));

        // A second start shows the same screens again rather than making new ones.
        MainUIConKx.Ist.RbLoginEvnt();
        host.Frame();
        Assert.Single(Main.Ist.menuLayer.Children, c => c.Name == "HomeView");
        Assert.Single(Main.Ist.menuTopLayer.Children, c => c.Name == "MainWin");
        Assert.Single(Main.Ist.menuTopLayer.Children, c => c.Name == "MainTop");
        // The controller's reference and the view found in the scene must be one object, or later
        // updates would go to a view nobody sees.
        Assert.Same(MainUIConKx.Ist.homeView, host.HomeView());
    }
}
