/*
 * Plays the paraly windows from a new game by pressing nodes at their paths, then checks what is
 * shown, which sound played and how the model changed. Open does the common start: launch, raise
 * the hero, hand out items, press the home button. Bag and Worn write straight to the shared item
 * list, so in most tests they run inside Open's callback, before the window is built. Cells and
 * Buttons read back what is visible. The model and the windows are static state, which Dispose
 * resets after each test.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The paraly screens and the dungeon window, pressed through the pointer from a new game.</summary>
public class ParalyScreenTests : IDisposable
{
    /// <summary>
    /// Full paths in the node tree, used for presses and for visibility checks; renaming a node on
    /// the way breaks the tests that use it.
    /// </summary>
    public const string View = "mask/winLayer/ParalyView";
    public const string Tip = "mask/tipLayer/ParalyTip";
    public const string Upgrade = "mask/winLayer/ParalyUpgradeView";
    public const string Dungeon = "mask/winLayer/DunParalyView";
    public const string DunBtn = "mask/sceneLayer/BattleView/dunParalyBtn";
    public const string BossBtn = "mask/sceneLayer/BattleView/bossViewBtn";

    /// <summary>
    /// Statics outlive the test instance, so the next test would otherwise start with this one's
    /// items and windows.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    private static ParalyModRb M => ParalyModRb.Ist;

    private static ParalyVo Bag(int type, int qua, int lv = 0)
    {
        var vo = new ParalyVo(type, qua, lv, EQUIP_POS.bag);
        M.SetData(vo);
        return vo;
    }

    /// <summary>
    /// The result of wearing is not asserted here; the tests see it through the slots and the
    /// hero's totals.
    /// </summary>
    private static ParalyVo Worn(int type, int qua, int lv = 0)
    {
        var vo = Bag(type, qua, lv);
        M.OnParaly(vo);
        return vo;
    }

    /// <summary>A new game through the login, the hero at the level, the items given; then the home menu's paraly button.</summary>
    private static (SaveGame game, ParalyView view) Open(int level = 80, Action? give = null)
    {
        var g = SaveGame.Launch().NewGame();
        // The level is raised before the press, because the button only opens the window from
        // level 80.
        MainFixture.LevelTo(level);
        // Items are given before the window opens, so its first drawing already shows them.
        give?.Invoke();
        g.Host.Press(MainFixture.Home + "paralyBtn");
        // On failure the dump of the node tree becomes the message.
        Assert.True(g.Host.IsShown(View), g.Host.Dump());
        return (g, g.Host.Get(View).GetComponent<ParalyView>()!);
    }

    /// <summary>
    /// The cell list can hold hidden cells, and counting those would spoil the checks on 90.
    /// </summary>
    private static List<ParalyItem> Cells(ParalyView v) => v.bag.cellList.list.Where(c => !c.IsHide).ToList();

    /// <summary>
    /// The names come back in this fixed order, so a test can compare the whole set of shown
    /// buttons at once.
    /// </summary>
    private static string[] Buttons(HeadlessHost host)
        => new[] { "btnOn", "btnOff", "btnUp", "btnComp" }.Where(b => host.IsShown(Tip + "/buttons/" + b)).ToArray();

    [Fact]
    public void Below_level_80_the_home_button_refuses_and_at_80_it_opens_six_empty_slots_and_90_cells()
    {
        var g = SaveGame.Launch().NewGame();
        MainFixture.LevelTo(79);
        g.Host.Press(MainFixture.Home + "paralyBtn");
        Assert.False(g.Host.IsShown(View));
        Assert.Contains("等级达到80级后开启", g.Host.Toasts());
        // A second game starts in this same test, so the statics of the first must be cleared by
        // hand.
        GameStatics.ResetAll();

        var (game, v) = Open();
        var host = game.Host;
        Assert.Equal(Enumerable.Range(1, 6), v.dragons.Select(d => d.type));
        Assert.All(v.dragons, d => Assert.Null(d.GetData()));
        // An empty bag still shows its full capacity as empty cells.
        Assert.Equal(90, Cells(v).Count);
        Assert.Equal("容量：0/90", v.bag.txt.Text);
        // With nothing to put on, the wear-best button is disabled and its dot is off.
        Assert.False(v.bestBtn.Interactable);
        Assert.False(v.bestRed.ActiveSelf);
        Assert.Equal("openWindows", host.Audio.EffectsPlayed[^1]);

        host.Press(v.dragons[2].upBtn.Node);                    // an empty slot has nothing to merge
        Assert.False(host.IsShown(Upgrade));
        host.Press(View + "/closeBtn");
        Assert.False(host.IsShown(View));
        // Closing must leave the window able to open again.
        host.Press(MainFixture.Home + "paralyBtn");
        Assert.True(host.IsShown(View));
    }

    [Fact]
    public void A_bag_tip_wears_the_item_and_a_worn_tip_strengthens_it_raising_the_hero()
    {
        ParalyVo blade = null!;
        // Five crystals pay for exactly one strengthening at level 0, which sets up the refusal
        // further down.
        var (g, v) = Open(give: () => { blade = Bag(1, 2); GoodsModRb.Ist.Add_Data(G_TYPE_ID.PAR_ID, 5); });
        var host = g.Host;
        var cell = Cells(v)[0];
        Assert.Same(blade, cell.vo);
        Assert.True(cell.red.ActiveSelf);                       // better than nothing worn
        Assert.True(v.bestBtn.Interactable);
        host.Press(cell.Node);
        Assert.True(host.IsShown(Tip));
        // An item in the bag can be worn or merged; taking off and strengthening are offered for a
        // worn item only.
        Assert.Equal(new[] { "btnOn", "btnComp" }, Buttons(host));
        // Read before the press, as the hero's totals change as soon as the item is worn.
        long power = HeroModRb.Ist.data.power;

        host.Press(Tip + "/buttons/btnOn");
        Assert.False(host.IsShown(Tip));
        Assert.Equal("equipOn", host.Audio.EffectsPlayed[^1]);
        Assert.Same(blade, v.dragons[0].GetData());
        Assert.True(HeroModRb.Ist.data.power > power);
        Assert.Equal(blade.atk, HeroModRb.Ist.data.paralyPro.atk);
        Assert.Equal((blade.para, blade.pts), (HeroModRb.Ist.data.para, HeroModRb.Ist.data.pts));   // the blade paralyses in battle
        // The blade was the only item, so its cell is empty once it moves to the slot.
        Assert.Null(Cells(v)[0].vo);
        // The dots are refreshed by a timer, so some game time must pass before the slot's dot can
        // be checked.
        host.Run(0.6f);
        Assert.True(v.dragons[0].item.red.ActiveSelf);          // the slot's dot: it can be strengthened

        host.Press(v.dragons[0].item.Node);
        Assert.Equal(new[] { "btnOff", "btnUp", "btnComp" }, Buttons(host));
        var sub = host.Get(Tip + "/tip").GetComponent<ParalySubTip>()!;
        // Crystals held, then crystals needed.
        Assert.Contains("强化需要 魔石:</color>5 / 5", sub.msg.Text);
        Assert.Contains("麻痹概率: 2%", sub.msg.Text);
        host.Press(Tip + "/buttons/btnUp");
        Assert.Equal(1, blade.level);
        // Strengthening keeps the tip open and redraws its name with the new level, unlike wearing
        // or taking off, which close it.
        Assert.True(host.IsShown(Tip));
        Assert.Contains("  +1", sub.nameText.Text);
        Assert.Equal("+1", v.dragons[0].item.nameTxt.Text);
        host.Press(Tip + "/buttons/btnUp");                     // too little material: the sound, nothing else
        Assert.Equal(1, blade.level);
        Assert.Equal("upLevel", host.Audio.EffectsPlayed[^1]);
        Assert.True(host.IsShown(Tip));

        host.Press(Tip + "/buttons/btnOff");
        Assert.False(host.IsShown(Tip));
        Assert.Null(v.dragons[0].GetData());
        // With the slot empty the hero's paraly share must return to 0, or the bonus would outlast
        // the item.
        Assert.Equal(0, HeroModRb.Ist.data.paralyPro.atk);
    }

    [Fact]
    public void With_95_bag_items_the_label_reads_95_of_90_and_the_panel_shows_90_cells()
    {
        // The label counts the real contents while the panel stops at 90, so five items have no
        // cell and none of the 90 is empty.
        var (_, v) = Open(give: () => { for (int i = 0; i < 95; i++) Bag(i % 6 + 1, 1); });
        Assert.Equal("容量：95/90", v.bag.txt.Text);
        Assert.Equal(90, Cells(v).Count);
        Assert.All(Cells(v), c => Assert.NotNull(c.vo));
    }

    [Fact]
    public void The_merge_window_takes_two_bag_items_of_the_worn_ones_kind_previews_the_next_quality_and_merges()
    {
        ParalyVo worn = null!, a = null!, b = null!;
        // The type 3 item must be skipped. The level 9 item stands last, to show that materials
        // are chosen by bag order and not by level.
        var (g, v) = Open(give: () => { worn = Worn(2, 2, 1); a = Bag(2, 2, 6); Bag(3, 2); b = Bag(2, 2, 3); Bag(2, 2, 9); });
        var host = g.Host;
        host.Press(v.dragons[1].upBtn.Node);
        Assert.True(host.IsShown(Upgrade));
        var up = host.Get(Upgrade).GetComponent<ParalyUpgradeView>()!;
        Assert.Equal((a, b), (up.stuff1, up.stuff2));
        // The preview is type 2 at quality 3, with the highest level of the three: 1, 6 and 3 give
        // 6.
        Assert.Equal((2, 3, 6), (up.newItem.vo!.type, up.newItem.vo.qua, up.newItem.vo.level));
        // Only the start is compared, as more text may follow the attributes.
        Assert.StartsWith(worn.GetAttrString(), up.curTxt.Text);
        Assert.Contains("<color=#ffba00>", up.nextTxt.Text);
        SceneShots.Save(host, "paraly_upgrade");

        host.Press(Upgrade + "/btn");
        Assert.False(host.IsShown(Upgrade));
        // The worn item itself is raised and stays in its slot, while the materials leave the
        // list.
        Assert.Equal((3, 6, EQUIP_POS.use), (worn.qua, worn.level, worn.pos));
        Assert.DoesNotContain(a, M.list);
        Assert.True(host.IsShown(Tip));
        Assert.Empty(Buttons(host));                            // the merged item without buttons
        Assert.Equal("upLevel", host.Audio.EffectsPlayed[^1]);
    }

    [Fact]
    public void Wear_best_puts_on_the_first_of_the_highest_colour_for_each_slot_and_merge_all_merges_the_bag()
    {
        ParalyVo blade = null!, helm = null!;
        // Slot 1 has a blue and two purples to choose from, slot 4 one better item, and slot 6 is
        // empty with three greens in the bag.
        var (g, v) = Open(give: () =>
        {
            Worn(1, 1);
            Bag(1, 2);
            blade = Bag(1, 3);
            Bag(1, 3);
            Worn(4, 2);
            helm = Bag(4, 4);
            for (int i = 0; i < 3; i++) Bag(6, 1);
        });
        var host = g.Host;
        Assert.True(v.bestRed.ActiveSelf);
        Assert.True(v.dragons[0].redPoint);
        host.Press(v.bestBtn.Node);
        Assert.Same(blade, v.dragons[0].GetData());
        Assert.Same(helm, v.dragons[3].GetData());
        Assert.Same(M.GetParalyUsed(6), v.dragons[5].GetData());  // greaves: nothing worn, the first green
        // Nothing left in the bag beats what is worn, so the button turns itself off.
        Assert.False(v.bestBtn.Interactable);
        SceneShots.Save(host, "paraly_window");

        // One of the three type 6 greens is now worn, so no three items in the bag are alike. The
        // press must keep the cells in step with the list and leave the spare type 1 purple in
        // place.
        host.Press(View + "/compBtn");
        Assert.Equal(M.BagNum, Cells(v).Count(c => c.vo is not null));
        Assert.Single(M.list, x => x.type == 1 && x.qua == 3 && x.pos == EQUIP_POS.bag);
    }

    [Fact]
    public void The_tips_merge_button_says_the_top_quality_and_a_reward_cell_shows_the_item_without_buttons()
    {
        var (g, v) = Open(give: () => Bag(5, ParalyArt.MaxQua, 3));
        var host = g.Host;
        host.Press(Cells(v)[0].Node);
        Assert.True(host.Get(Tip + "/tip/TipsContent/starContainer").ActiveSelf);
        host.Press(Tip + "/buttons/btnComp");
        // The refusal comes as a toast, and the tip stays open.
        Assert.Contains("已达最高星", host.Toasts());
        Assert.True(host.IsShown(Tip));
        var outside = new System.Numerics.Vector2(360, 120);  // the veil above the tip's panel
        // A press needs both down and up at the same spot, and the frame after it lets the tip
        // react and close.
        host.PointerDown(outside);
        host.PointerUp(outside);
        host.Frame();
        Assert.False(host.IsShown(Tip));

        // This item is never put in the list; the reward cell and its tip must work from the
        // object alone.
        var item = new ParalyVo(1, 4, 2, EQUIP_POS.bag);
        var pop = Reward.Show("挑战结束", new List<MixVo> { new() { plvo = item } }, "", "确定", "")!;
        host.Frame();
        var cell = pop.cellList.list[0].paraly;
        // The frame sprite follows the quality, 4, and the label the level, 2.
        Assert.Equal(("Goods/color_4", "+2"), (cell.colorBg.Sprite, cell.nameTxt.Text));
        Assert.NotNull(cell.ui_effect);
        host.Press(cell.Node);
        Assert.True(host.IsShown(Tip));
        Assert.Empty(Buttons(host));
    }

    [Fact]
    public void The_battle_button_and_the_boss_panels_third_page_open_one_dungeon_window_whose_fight_closes_both()
    {
        var g = SaveGame.Launch().NewGame();
        MainFixture.LevelTo(80);
        var host = g.Host;
        host.Run(6f);                                          // the week starts and five attempts come back
        var m = DunParalyModRb.Ist;
        Assert.Equal(5, m.num);
        Assert.True(DunParalyRbPt.Red);

        host.Press(DunBtn);
        Assert.True(host.IsShown(Dungeon));
        var d = host.Get(Dungeon).GetComponent<DunParalyView>()!;
        // A new game stands at the first dungeon row, so the title is built from that row's name
        // and level.
        var row = cfdata.dun_paralyDic[1];
        Assert.Equal(row.name + "(" + row.lv + "级)", d.nameTxt.Text);
        Assert.Equal("可挑战次数： <color=#00ff00>5/5 次</color>", d.num.Text);
        Assert.Equal("100%", d.exp.text!.Text);
        // The week has only just begun, so six full days remain; the rest of the countdown moves
        // and is left out.
        Assert.StartsWith("重置时间：6天", d.resetTxt.Text);
        Assert.Equal("挑战", d.btnTxt.Text);
        host.Press(Dungeon + "/closeBtn");
        Assert.False(host.IsShown(Dungeon));

        // The second way in: tabs count from 0, so tab2 is the third page.
        host.Press(BossBtn);
        host.Press("mask/winLayer/BossView/win/tabs/tab2");
        host.Press("mask/winLayer/BossView/win/page2/enterBtn");
        Assert.True(host.IsShown(Dungeon));
        // The same component comes back, so both entrances share one window instead of each
        // building its own.
        Assert.Same(d, host.Get(Dungeon).GetComponent<DunParalyView>());
        Assert.Same(host.Get(Dungeon), host.Get("mask/winLayer").FindDeep("DunParalyView"));

        host.Press(Dungeon + "/intoBtn");
        Assert.False(host.IsShown(Dungeon));
        // The boss panel was still open under the dungeon window, and starting the fight has to
        // close it too.
        Assert.False(host.IsShown("mask/winLayer/BossView"));
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        // The monster appears only after the fight has run for a moment.
        host.Frames(2);
        Assert.Equal(MONSTER_TYPE.dun_paraly, MonoMgr.Ist.list[1].type);
        // The limit is in frames, 60 to the second, so the label has 2.5 seconds to appear.
        Assert.True(host.RunUntil(() => BattleView.Ist!.passTxt.Text == "主宰BOSS", 150));
        Assert.StartsWith("<color=#00FF00>剩余时间：", BattleView.Ist!.msgTxt.Text);
    }

    [Fact]
    public void A_saved_game_comes_back_with_its_items_worn_in_the_heros_totals_and_its_dungeon_state()
    {
        var g = SaveGame.Launch().NewGame();
        MainFixture.LevelTo(80);
        var blade = Worn(1, 3, 4);
        Bag(2, 1);
        g.Play(3f);
        var d = DunParalyModRb.Ist;
        (d.dunLevel, d.cut_hp, d.max_hp) = (2, 500, 9000);
        long atk = HeroModRb.Ist.data.paralyPro.atk;
        // Only the blade counts towards the hero; the type 2 item stays in the bag.
        Assert.Equal(blade.atk, atk);
        g.Play(1.5f);                                           // the autosave
        long ts = d.ts;

        // The new launch is given only the saved data, so whatever matches below came through the
        // save.
        var again = SaveGame.Launch(g.Data).Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(new[] { (1, 3, 4, EQUIP_POS.use), (2, 1, 0, EQUIP_POS.bag) }, M.list.Select(v => (v.type, v.qua, v.level, v.pos)));
        Assert.Equal(atk, HeroModRb.Ist.data.paralyPro.atk);
        var back = DunParalyModRb.Ist;
        Assert.Equal((2, 500L, 9000L, ts), (back.dunLevel, back.cut_hp, back.max_hp, back.ts));
        // Attempts come back with time, so a range is checked instead of one number.
        Assert.InRange(back.num, 1, DunParalyModRb.MAX_NUM);
        // Two levels are cleared, so the current dungeon is the next one, row 3.
        Assert.Equal(3, back.currentVo!.id);
        _ = again;
    }
}
