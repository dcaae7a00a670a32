/*
 * Drives the pet bag, detail, evolution and hatchery screens of a headless game by clicking node
 * paths, then checks the drawn texts as well as the models behind them. A test starts a game,
 * usually through OpenBag, selects a pet with Press or relies on the first one being selected, and
 * reads results with Plain, Toasted or the model singletons. Those singletons are static state
 * shared by screens and tests, so pets and goods can be changed directly between clicks. Where a
 * test writes a model field that an open screen is showing, it raises the change event, runs
 * frames or reopens the screen before reading the text.
 */
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

/// <summary>The pet screens from a new game, pressed through the pointer.</summary>
public class PetScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so pets, goods
    /// and event handlers held in statics do not reach the next case.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The paths end in a slash so that child names can be appended; asking for the screen's own
    /// node needs TrimEnd('/') first.
    /// </summary>
    private const string Bag = "mask/winLayer/PetBagView/";
    private const string Info = "mask/winLayer/PetInfoView/";
    private const string Evo = "mask/winLayer/PetUpgradeView/";
    private const string Box = "mask/topLayer/Alert/";

    /// <summary>A new game at that hero level with the pets made by the pet maker; then the bag opened from the bottom bar.</summary>
    private static HeadlessHost OpenBag(int level, params (int type, int zz)[] pets)
    {
        var host = Start(level);
        // The second number becomes the pet's ZZ total, from which its grade follows: in these
        // tests 120 counts as B, 160 as A, 250 as S and 320 as SS.
        foreach (var (t, z) in pets) PetBirthMould.Ist.AddRandomPet(t, z, 10);
        // Making a pet can bring up the add-pet popup, so it is dismissed before the bottom bar is
        // pressed; with an empty pets array there may be none, and the call then does nothing.
        CloseAddView(host);
        host.Click(Win + "bg/petBtn");
        Assert.True(host.IsShown(Bag.TrimEnd('/')));
        return host;
    }

    private static void CloseAddView(HeadlessHost host)
    {
        if (host.IsShown("mask/winLayer/PetAddView")) host.Click("mask/winLayer/PetAddView/okBtn");
    }

    private static PetBagView View(HeadlessHost host) => host.Get(Bag.TrimEnd('/')).GetComponent<PetBagView>()!;

    /// <summary>
    /// Visible cells include the empty places, so a bag with two pets still gives 100 entries and
    /// vo is null in the rest.
    /// </summary>
    private static List<PetItem> Cells(HeadlessHost host) => View(host).cellList.list.Where(c => !c.IsHide).ToList();

    /// <summary>Presses the cell of that pet, scrolling aside: the cell's centre is hit through the pointer.</summary>
    private static void Press(HeadlessHost host, PetVo p)
    {
        // First throws when the pet has no visible cell. The check after the click proves that the
        // pointer reached this cell, so the panel buttons pressed next act on p and not on the pet
        // selected before.
        var cell = Cells(host).First(c => c.vo == p);
        host.Click(cell.Node);
        Assert.Same(p, View(host).currentItem?.vo);
    }

    /// <summary>
    /// PlainText leaves out the colour markup that Text keeps; tests that care about the colour
    /// read the label's Text instead.
    /// </summary>
    private static string Plain(HeadlessHost host, string path) => host.Get(path).GetComponent<Label>()!.PlainText;

    /// <summary>
    /// The whole toast text has to match, not a part of it. An earlier equal toast would match as
    /// well, so tests that expect silence compare the toast count before and after.
    /// </summary>
    private static bool Toasted(HeadlessHost host, string text) => host.Toasts().Contains(text);

    [Fact]
    public void The_bag_opens_from_the_bottom_bar_shows_the_first_pet_and_closes_again()
    {
        var host = OpenBag(1, (3, 320), (1, 60));
        var v = View(host);
        Assert.Equal("容量：2/100", Plain(host, Bag + "bag/txt"));
        Assert.Equal(100, Cells(host).Count);
        // Nothing has been pressed yet, so the first pet in the model's list must have been
        // selected by opening the bag.
        var first = PetMould.Ist.list[0];
        Assert.Same(first, v.currentItem!.vo);
        Assert.Equal("赤焰龙", Plain(host, Bag + "bag/petPanel/nameTxt"));
        Assert.Equal("品质\nSS", Plain(host, Bag + "bag/petPanel/quaTxt"));
        Assert.Equal("战力：" + first.power, Plain(host, Bag + "bag/petPanel/powerTxt"));
        Assert.True(v.figure.Node.ActiveSelf);
        // This is the figure number that belongs to pet type 3, not the type itself; type 5, for
        // instance, is drawn with figure 9.
        Assert.Equal(5, v.figure.pet_figure);
        host.Click(Bag + "closeBtn");
        Assert.False(host.IsShown(Bag.TrimEnd('/')));
        host.Click(Win + "bg/petBtn");
        Assert.True(host.IsShown(Bag.TrimEnd('/')));
        // Closing and opening again must leave one bag node in the layer, whichever way the screen
        // is kept or rebuilt.
        Assert.Single(Main.Ist.winLayer.Children, c => c.Name == "PetBagView");
    }

    [Fact]
    public void An_empty_bag_shows_an_egg_and_the_way_to_a_first_pet_until_one_arrives()
    {
        var host = OpenBag(1);
        var v = View(host);
        Assert.True(host.IsShown(Bag + "bag/emptyPanel"));
        Assert.False(host.IsShown(Bag + "bag/petPanel"));
        Assert.Equal("暂无宠物", Plain(host, Bag + "bag/emptyPanel/nameTxt"));

        // The pet arrives while the bag is already open, so the selection and the swap of panels
        // must come from the view following the model, not from opening it.
        PetBirthMould.Ist.AddRandomPet(3, 320, 10);
        CloseAddView(host);
        host.Frame();
        Assert.Same(PetMould.Ist.list[0], v.currentItem?.vo);
        Assert.False(host.IsShown(Bag + "bag/emptyPanel"));
        Assert.True(host.IsShown(Bag + "bag/petPanel"));
    }

    [Fact]
    public void Fight_rest_lock_and_release_with_their_toasts()
    {
        // Both pets are below grade S, so the quality rule cannot be what refuses a release here.
        // Pet a is tried while fighting but unlocked and pet b while locked but resting, which
        // leaves one cause for each refusal.
        var host = OpenBag(1, (1, 170), (2, 120));
        var a = PetMould.Ist.list[0];
        var b = PetMould.Ist.list[1];
        // Taken before any pet fights: sending a out must add exactly its atk to the hero, and
        // calling it back must return this value.
        long heroAtk = HeroModRb.Ist.data.atk;
        Press(host, a);
        host.Click(Bag + "bag/petPanel/fightingbtn");
        Assert.Equal(1, a.pos);
        Assert.Equal(heroAtk + a.atk, HeroModRb.Ist.data.atk);
        Assert.True(Cells(host)[0].flag.ActiveSelf);
        // At hero level 1 one fighting pet fills the places, so the second is refused and its pos
        // stays 0.
        Press(host, b);
        host.Click(Bag + "bag/petPanel/fightingbtn");
        Assert.True(Toasted(host, "宠物出战位置已满"));
        Assert.Equal(0, b.pos);

        Press(host, a);
        host.Click(Bag + "bag/petPanel/sellBtn");
        Assert.True(Toasted(host, "宠物出战中无法放生"));
        host.Click(Bag + "bag/petPanel/offBtn");
        Assert.Equal(0, a.pos);
        Assert.Equal(heroAtk, HeroModRb.Ist.data.atk);

        Press(host, b);
        // lockBtn1 locks and lockBtn0 unlocks; the latter is shown while the pet is locked.
        host.Click(Bag + "bag/petPanel/lockBtn1");
        Assert.Equal(1, b.isLock);
        Assert.True(host.IsShown(Bag + "bag/petPanel/lockBtn0"));
        host.Click(Bag + "bag/petPanel/sellBtn");
        Assert.True(Toasted(host, "宠物已锁定无法放生"));
        host.Click(Bag + "bag/petPanel/lockBtn0");
        Assert.Equal(0, b.isLock);

        // A release pays only after the confirm box is answered, so the balance is read before the
        // sell button and compared after the yes button.
        int gems = GoodsModRb.Ist.gem;
        host.Click(Bag + "bag/petPanel/sellBtn");
        Assert.Equal("放生宠物可获得钻石\n是否要放生？", Alert.LastText);
        host.Click(Box + "yesBtn");
        Assert.True(Toasted(host, "放生成功!获得100钻石"));
        Assert.Equal(gems + 100, GoodsModRb.Ist.gem);
        Assert.DoesNotContain(b, PetMould.Ist.list);
        Assert.Equal("容量：1/100", Plain(host, Bag + "bag/txt"));
    }

    [Fact]
    public void An_S_pet_is_not_released_and_bulk_release_keeps_A_pets()
    {
        // One S pet (250), one A pet (170) and three below A (30, 60, 120). The bulk button btn3
        // must take just those last three, for 170 gems together, and leave the others in their
        // order.
        var host = OpenBag(1, (1, 250), (1, 170), (1, 30), (2, 60), (3, 120));
        Press(host, PetMould.Ist.list[0]);
        host.Click(Bag + "bag/petPanel/sellBtn");
        Assert.True(Toasted(host, "S品质以上的宠物无法放生"));
        host.Click(Bag + "bag/sellAllBtn");
        Assert.True(host.IsShown("mask/winLayer/SellPet"));
        host.Click("mask/winLayer/SellPet/btn3");
        Assert.True(Toasted(host, "放生成功!获得170钻石"));
        Assert.False(host.IsShown("mask/winLayer/SellPet"));
        Assert.Equal(new[] { 250, 170 }, PetMould.Ist.list.Select(p => p.ZZ));
        host.Click(Bag + "bag/sellAllBtn");
        // The count is taken first because the earlier release toast may still be listed; an
        // unchanged count shows that nothing new was said.
        int toasts = host.Toasts().Count;
        host.Click("mask/winLayer/SellPet/btn1");            // no "D" pet left: the panel stays, nothing said
        Assert.True(host.IsShown("mask/winLayer/SellPet"));
        Assert.Equal(toasts, host.Toasts().Count);
    }

    /// <summary>
    /// The counts lie just below, at and above the limit of 100. The model accepts the 104 pets, so
    /// the limit shows in the text and in the number of drawn places: 104 pets fill 100 cells and
    /// four stay undrawn.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(100)]
    [InlineData(104)]
    public void A_full_bag_reads_in_red_and_draws_only_100_places_fighting_pets_first(int count)
    {
        var host = Start(1);
        // Types run 1 to 7 and start again, so i = 7 gives type 1.
        for (int i = 0; i < count; i++) PetBirthMould.Ist.AddRandomPet(1 + i % 7, 60, 0);
        // With 104 pets the last one lies beyond the 100 drawn places. Sending it out must bring
        // it to cell 0, which shows that fighting pets are sorted to the front before the list is
        // cut.
        var last = PetMould.Ist.list[^1];
        PetMould.Ist.FightPet(last);
        CloseAddView(host);
        host.Click(Win + "bg/petBtn");
        var line = host.Get(Bag + "bag/txt").GetComponent<Label>()!;
        Assert.Equal(count >= 100
            ? ColorUtil.SetTextStrColor($"容量：{count}/100（仓库已满）", COLOR_TYPE.red)
            : ColorUtil.SetTextStrColor($"容量：{count}/100", COLOR_TYPE.green), line.Text);
        var cells = Cells(host);
        Assert.Equal(100, cells.Count);
        Assert.Same(last, cells[0].vo);
        Assert.Equal(Math.Min(count, 100), cells.Count(c => c.vo is not null));
    }

    [Fact]
    public void Detail_screen_evolution_refusals_and_a_successful_evolution()
    {
        var host = OpenBag(129, (3, 160), (3, 120), (3, 155));
        var main = PetMould.Ist.list[0];
        var b = PetMould.Ist.list[1];
        var mat = PetMould.Ist.list[2];
        // Level 29 is one short of the 30 that evolution asks for, and max_evn is fixed at 5 so
        // that the texts below can be compared exactly. Calculate follows because the fields are
        // written directly.
        main.level = 29;
        main.max_evn = 5;
        main.Calculate();
        Press(host, b);
        host.Click(Bag + "bag/petPanel/infoBtn");
        Assert.True(host.IsShown(Info.TrimEnd('/')));
        host.Click(Info + "evoBtn");
        Assert.True(Toasted(host, "A品质以上宠物才可以进化"));
        host.Click(Info + "closeBtn");

        Press(host, main);
        host.Click(Bag + "bag/petPanel/infoBtn");
        Assert.Equal("Lv.29", Plain(host, Info + "levelTxt"));
        host.Click(Info + "evoBtn");
        Assert.True(Toasted(host, string.Format("宠物等级达到{0}才可以进化", 30)));
        // The detail screen stays open while the level changes, so the button must check the pet
        // at the moment of the press.
        main.level = 30;
        host.Click(Info + "evoBtn");
        Assert.True(host.IsShown(Evo.TrimEnd('/')));
        var evo = host.Get(Evo.TrimEnd('/')).GetComponent<PetUpgradeView>()!;
        Assert.Equal("副宠物要求：\nB品质以上的赤焰龙", Plain(host, Evo + "txt"));
        var listed = evo.cellList.list.Where(c => !c.IsHide).Select(c => c.vo).ToList();
        // Pet b may not evolve itself but is good enough as material: the rule here is B or better
        // and the same kind. The main pet is not offered as its own material.
        Assert.Equal(new[] { b, mat }, listed);
        host.Click(Evo + "evoBtn");
        Assert.True(Toasted(host, "进化条件不足"));

        host.Click(evo.cellList.list.First(c => c.vo == mat).Node);
        Assert.Same(mat, evo.dvo);
        // Only a rise is checked, not its size. The material leaves the list and dvo is cleared
        // with it, so the consumed pet is no longer the chosen one.
        int zz = main.ZZ;
        host.Click(Evo + "evoBtn");
        Assert.StartsWith("进化成功！", Alert.LastText);
        Assert.DoesNotContain(mat, PetMould.Ist.list);
        Assert.Equal(1, main.evn);
        Assert.True(main.ZZ > zz);
        Assert.Contains("进化次数1/5", Alert.LastText);
        Assert.Null(evo.dvo);
        // The result box and the evolution screen are closed in turn to reach the detail screen
        // underneath, which must already show the new count.
        host.Click(Box + "yesBtn");
        host.Click(Evo + "closeBtn");
        Assert.Equal("进化次数：1/5", Plain(host, Info + "evnCountTxt"));
    }

    [Fact]
    public void The_detail_screen_shows_the_breakthrough_cost_and_the_stars()
    {
        var host = OpenBag(129, (3, 650));
        var p = PetMould.Ist.list[0];
        // Level 5 is the last level before the first breakthrough, so the step button takes the
        // place of the level-up button until the step rises.
        p.level = 5;
        p.Calculate();
        host.Click(Bag + "bag/petPanel/infoBtn");
        Assert.False(host.IsShown(Info + "upBtn"));
        Assert.True(host.IsShown(Info + "stepBtn"));
        var gold = host.Get(Info + "goldTxt").GetComponent<Label>()!;
        string stone = GoodsModRb.GetName(GoodsModRb.PSG);
        // Two stones are needed and none owned, so the line ends in 2/0 and is red.
        Assert.Equal(ColorUtil.SetTextStrColor(string.Format("需要{0}: {1}/{2}", stone, 2, 0), COLOR_TYPE.red), gold.Text);
        Assert.Equal("SSS超品2星总属性+10%", Plain(host, Info + "superTxt"));
        Assert.Equal("攻击:" + p.atk + " (+10%)", Plain(host, Info + "atk"));
        Assert.Contains(ColorUtil.SetTextStrColor(" (+10%)", COLOR_TYPE.green), host.Get(Info + "mhp").GetComponent<Label>()!.Text);

        // Exactly the price is given, so the breakthrough must pass when the stock equals the
        // cost.
        GoodsModRb.Ist.Add_Data(GoodsModRb.PSG, 2);
        host.Click(Info + "stepBtn");
        Assert.Equal(string.Format("需要{1}个{0}进行突破！", stone, 2), Alert.LastText);
        host.Click(Box + "yesBtn");
        Assert.Equal(2, p.step);
        Assert.True(host.IsShown(Info + "upBtn"));
        // Levelling costs gold, unlike the breakthrough paid in stones, so the gold is supplied
        // before the restored button is pressed.
        GoodsModRb.Ist.gold = 1_000_000;
        host.Click(Info + "upBtn");
        Assert.Equal(6, p.level);
        Assert.Equal("Lv.6", Plain(host, Info + "levelTxt"));
        host.Click(Info + "skillBtn");
        Assert.True(host.IsShown("mask/winLayer/PetSkillTip"));
        Assert.Equal(cfdata.petSkillDic[3].des, Plain(host, "mask/winLayer/PetSkillTip/txt"));
    }

    /// <summary>
    /// Each row breaks one rule: the first has hero levels to spare but no gold, the second has
    /// gold but a pet already at the hero's level 6.
    /// </summary>
    [Theory]
    [InlineData(129, 6, 0, "金币不足")]
    [InlineData(6, 6, 1_000_000, "宠物等级不能超过英雄等级")]
    public void A_refused_level_up_says_the_model_s_reason_and_changes_nothing(int heroLv, int petLv, int gold, string toast)
    {
        var host = OpenBag(heroLv, (3, 650));
        var p = PetMould.Ist.list[0];
        p.level = petLv;
        // Level 6 belongs to step 2; at that step the detail screen offers the level-up button
        // that the test needs to press.
        p.step = 2;
        p.Calculate();
        GoodsModRb.Ist.gold = gold;
        host.Click(Bag + "bag/petPanel/infoBtn");
        Assert.True(host.IsShown(Info + "upBtn"));

        host.Click(Info + "upBtn");

        Assert.True(Toasted(host, toast));
        Assert.Equal(petLv, p.level);
        Assert.Equal(gold, GoodsModRb.Ist.gold);
    }

    [Fact]
    public void The_hatchery_tab_places_eggs_counts_down_and_hatches()
    {
        var host = OpenBag(40);
        GoodsModRb.Ist.Add_Data(GoodsModRb.DAN, 2);
        host.Click(Bag + "tabs/tab1");
        Assert.True(host.IsShown(Bag + "birth"));
        Assert.False(host.IsShown(Bag + "bag"));
        Assert.Equal("50级开放", Plain(host, Bag + "birth/egg3/btn0/Text"));
        Assert.Equal("孵 化", Plain(host, Bag + "birth/egg1/btn0/Text"));
        host.Click(Bag + "birth/egg3/btn0");                  // closed: nothing
        Assert.All(PetBirthMould.Ist.birthArr, e => Assert.Null(e));

        int toasts = host.Toasts().Count;
        host.Click(Bag + "birth/allBtn");                    // two eggs, three open slots: the first two filled, nothing said
        Assert.Equal(toasts, host.Toasts().Count);
        Assert.Equal(new[] { true, true, false, false, false }, PetBirthMould.Ist.birthArr.Select(e => e is not null));
        Assert.Equal(0, GoodsModRb.Ist.GetNum(GoodsModRb.DAN));

        Assert.Equal("2小时0分", Plain(host, Bag + "birth/egg0/timeTxt"));
        // The end time is written directly, so the change event is raised by hand to make the
        // screen read it. 4000 seconds are 1 hour, 6 minutes and 40 seconds, and the label drops
        // the seconds.
        PetBirthMould.Ist.birthArr[0]!.end_time = TimerModel.NowTime() + 4000;
        PetBirthMould.kztEvent_DataChange?.Invoke();
        host.Frame();
        Assert.Equal("1小时6分", Plain(host, Bag + "birth/egg0/timeTxt"));
        PetBirthMould.Ist.birthArr[0]!.end_time = TimerModel.NowTime() + 60;
        PetBirthMould.kztEvent_DataChange?.Invoke();
        // A little over one second passes, so 60 has become 59, and below a minute the label shows
        // seconds alone.
        host.Run(1.2f, 0.1f);
        Assert.Equal("59秒", Plain(host, Bag + "birth/egg0/timeTxt"));
        // With the 1.2 seconds before, 60.2 seconds have passed, just beyond the end time of 60.
        host.Run(59f, 0.5f);
        var t = host.Get(Bag + "birth/egg0/timeTxt").GetComponent<Label>()!;
        Assert.Equal(ColorUtil.GetColor(COLOR_TYPE.green), t.Color);
        Assert.Equal("孵化完成", t.PlainText);
        Assert.False(host.IsShown(Bag + "birth/egg0/btn1"));
        Assert.True(host.IsShown(Bag + "birth/egg0/btn2"));
        // The red mark on the tab is not expected at once; five more seconds are run before it is
        // checked.
        host.Run(5f, 0.5f);
        Assert.True(host.IsShown(Bag + "tabs/tab1/red_new"));

        int pets = PetMould.Ist.BagNum;
        host.Click(Bag + "birth/egg0/btn2");
        Assert.Equal(pets + 1, PetMould.Ist.BagNum);
        Assert.True(host.IsShown("mask/winLayer/PetAddView"));
        host.Click("mask/winLayer/PetAddView/okBtn");
        Assert.Equal("请放入宠物蛋", Plain(host, Bag + "birth/egg0/timeTxt"));
        // Both eggs were used up by the button that fills the slots, so the freed slot has nothing
        // to take.
        host.Click(Bag + "birth/egg0/btn0");
        Assert.True(Toasted(host, "需要宠物蛋进行孵化"));

        // the second egg, with a feather
        host.Click(Bag + "birth/egg1/btn1");
        // The missing feather is reported only after the confirmation, so the box must be answered
        // in the refused case too.
        host.Click(Box + "yesBtn");
        Assert.True(Toasted(host, "羽毛不足"));
        GoodsModRb.Ist.Add_Data(GoodsModRb.PSP, 1);
        host.Click(Bag + "birth/egg1/btn1");
        host.Click(Box + "yesBtn");
        Assert.Equal(pets + 2, PetMould.Ist.BagNum);
        Assert.Null(PetBirthMould.Ist.birthArr[1]);
        host.Click("mask/winLayer/PetAddView/okBtn");
        host.Click(Bag + "tabs/tab0");
        Assert.Equal($"容量：{pets + 2}/100", Plain(host, Bag + "bag/txt"));
    }

    [Fact]
    public void A_pet_figure_loads_once_for_the_same_number_and_an_attack_returns_to_standing()
    {
        var host = OpenBag(1, (5, 200));
        var fig = View(host).figure;
        Assert.Equal(9, fig.pet_figure);
        // Lets the animation move on from its start, so that a reload by SetFigure would show as a
        // different time.
        host.Run(0.5f);
        float t = fig.anim.NormalizedTime;
        fig.SetFigure(9);
        Assert.Equal(t, fig.anim.NormalizedTime);          // not loaded again
        fig.PlayAction(MTYPE.atk);                          // an attack state is standing here
        Assert.Equal("Idle", fig.anim.CurrentAnimation);
        fig.PlayAction(MTYPE.move_right);
        Assert.Equal(("Walk", false), (fig.anim.CurrentAnimation, fig.anim.FlipX));
        // PlayAtk shows the attack animation while curState is already stand, which is why the
        // figure falls back to Idle once the attack has run out instead of walking on.
        fig.PlayAtk();
        Assert.Equal(("Attack", MTYPE.stand), (fig.anim.CurrentAnimation, fig.curState));
        host.Run(3f);
        Assert.Equal("Idle", fig.anim.CurrentAnimation);
        fig.PlayAction(MTYPE.move_left);
        Assert.Equal(("Walk", true), (fig.anim.CurrentAnimation, fig.anim.FlipX));
        // With showDefault set, a figure number of 0 is replaced by figure 1.
        fig.showDefault = true;
        fig.SetFigure(0);
        Assert.Equal(1, fig.pet_figure);
    }
}
