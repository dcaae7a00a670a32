/*
 * Exercises the game's widgets on a headless host: pooled list cells, progress bars, star counts,
 * tab groups, sprite numbers, floating numbers, press feedback and self-removing effects. Each
 * test boots SharedTestHost first, because the widgets hang under the layers of the static
 * Main.Ist that the boot provides. Nothing moves by itself: a test advances the clock with
 * host.Frame or host.Run and then reads fills, scales or node states at a known second. Input goes
 * the same way, through host.Click with a node path or through pointer events at a canvas point.
 * Small helpers build the pool and the bar and turn tab highlights into a bool array, so that
 * expected states can be written as literals.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// A cell whose two fields make pooling visible: id tells one instance from another, and data is
/// lost when the cell is hidden, so a reused cell starts without the row it showed before.
/// </summary>
public sealed class SharedTestCell : CellItem
{
    /// <summary>
    /// Counts over the whole test run and is not reset here, so ids must be compared for
    /// distinctness and not for fixed values.
    /// </summary>
    public static int Made;
    public int id;
    public string? data;
    public SharedTestCell() { id = ++Made; }
    protected override void OnHide() => data = null;
}

public class WidgetsTests
{
    /// <summary>
    /// The registered key has to match what the list looks up: the resource type Task and the cell
    /// name give "Task/SharedTestCell". The factory builds a new node with its own cell on each
    /// call, so the pool never gets one instance twice.
    /// </summary>
    private static CellList<SharedTestCell> Pool()
    {
        TemplateRegistry.Register("Task/SharedTestCell", () =>
        {
            var n = new Node("cell") { Size = new Vector2(100, 40) };
            n.AddComponent(new SharedTestCell());
            return n;
        });
        return new CellList<SharedTestCell>(ResourceType.Task, "SharedTestCell");
    }

    [Fact]
    public void Cell_pool_reuses_hidden_cells_in_creation_order()
    {
        var host = SharedTestHost.Boot();
        var parent = Main.Ist.winLayer.AddChild(new Node("list"));
        var pool = Pool();
        // ToList runs the lazy query once. Without it, each later look at made would create
        // further cells.
        var made = Enumerable.Range(0, 5).Select(_ => pool.CreateItem(parent)).ToList();
        made[0].data = "row";
        Assert.Equal(5, pool.ItemNum());
        Assert.Equal(5, made.Select(c => c.id).Distinct().Count());

        // Clear hides the cells and keeps them: the shown count falls to 0, and OnHide has dropped
        // the "row" text set above.
        pool.Clear();
        Assert.Equal(0, pool.ItemNum());
        Assert.Null(made[0].data);
        Assert.All(made, c => Assert.False(c.Node.ActiveSelf));

        // Reuse starts from the front of the pool, so three requests give back cells 0 to 2 in
        // their old order while cells 3 and 4 stay hidden.
        var again = Enumerable.Range(0, 3).Select(_ => pool.CreateItem(parent)).ToList();
        Assert.Equal(made.Take(3), again);
        Assert.Equal(3, pool.ItemNum());
        Assert.False(made[3].Node.ActiveSelf);
        Assert.False(made[4].Node.ActiveSelf);

        // With every cell shown, a new one is made at the end of the pool.
        pool.CreateItem(parent); pool.CreateItem(parent);
        // The two calls above showed cells 3 and 4 again, so all five are in use and this request
        // has to grow the list from 5 to 6.
        var extra = pool.GetItem(parent);
        Assert.Equal(6, pool.list.Count);
        Assert.Same(extra, pool.list[^1]);

        // A hidden cell still hangs under the parent of its last use. Asking for it with another
        // parent must move its node there.
        var other = Main.Ist.winLayer.AddChild(new Node("other"));
        pool.Clear();
        Assert.Same(other, pool.CreateItem(other).Node.Parent);

        // Unlike Clear, Dispose destroys the nodes and empties the list. The pool itself stays
        // usable: the next request builds a cell that is none of the old ones.
        pool.Dispose();
        Assert.Empty(pool.list);
        Assert.All(made, c => Assert.True(c.Node.IsDestroyed));
        var fresh = pool.CreateItem(parent);
        Assert.DoesNotContain(fresh, made);
        Assert.Single(pool.list);
    }

    [Fact]
    public void A_pool_of_a_missing_template_says_so()
    {
        // Creating the list with an unknown name does not throw; the failure comes with the first
        // cell. The message has to carry the full template key, type and name, so that the missing
        // registration can be found.
        SharedTestHost.Boot();
        var pool = new CellList<SharedTestCell>(ResourceType.Task, "NoSuchCell");
        var e = Assert.Throws<InvalidOperationException>(() => pool.CreateItem(Main.Ist.winLayer));
        Assert.Contains("Task/NoSuchCell", e.Message);
    }

    /// <summary>
    /// Every bar starts from a fill of 0.8, which is the base of the expected numbers in the tests
    /// that use it.
    /// </summary>
    private static Progress Bar(bool twoLayers)
    {
        var bar = Progress.Create(Main.Ist.winLayer, "bar", 0, 0, 400, 24, Style.Red, twoLayers);
        bar.SetBar(0.8f);
        return bar;
    }

    [Fact]
    public void Progress_fall_shows_the_upper_layer_at_once_and_the_lower_half_a_second_later()
    {
        var host = SharedTestHost.Boot();
        var bar = Bar(true);
        // With -1 as the first argument the change starts from the fill the bar has now, here 0.8.
        // The upper layer jumps to the target at once and the lower one stays for the moment.
        bar.SetChange(-1, 0.3f);
        Assert.Equal(0.3f, bar.topMask!.FillAmount);
        Assert.Equal(0.8f, bar.mask.FillAmount);

        // frame-clock seconds after SetChange -> lower fill
        var expected = new (float t, float fill)[] { (0.25f, 0.8f), (0.5f, 0.8f), (0.625f, 0.675f), (0.75f, 0.55f), (0.875f, 0.425f), (1.0f, 0.3f), (1.25f, 0.3f) };
        // The lower layer waits 0.5 s and then falls by 1.0 a second: at 0.625 s it has moved for
        // 0.125 s, so 0.8 - 0.125 = 0.675. It reaches 0.3 at 1.0 s and stays there.
        float now = 0;
        foreach (var (t, fill) in expected)
        {
            // The small tolerance keeps a rounding difference in the summed time from adding one
            // frame too many.
            while (now < t - 1e-4f) { host.Frame(0.125f); now += 0.125f; }
            Assert.Equal(fill, bar.mask.FillAmount, 3);
        }
        Assert.False(bar.IsDoing);
        Assert.Equal(0.3f, bar.curValue, 4);
    }

    [Fact]
    public void Progress_rise_lets_the_lower_layer_catch_up_and_a_change_during_the_wait_uses_the_new_values()
    {
        var host = SharedTestHost.Boot();
        var bar = Bar(true);
        // The speed divides the rate: at 2 the lower layer moves 0.5 a second instead of 1.0.
        bar.SetSpeed(2);
        bar.SetChange(0.2f, 0.6f);
        Assert.Equal(0.6f, bar.topMask!.FillAmount);
        host.Frame(0.25f);
        // This comes halfway through the wait. It replaces both values of the first change, so
        // neither the start 0.2 nor the target 0.6 is used, but it does not start the wait again.
        bar.SetChange(-1, 0.9f);
        Assert.Equal(0.9f, bar.topMask.FillAmount);
        // The two frames add up to the 0.5 s wait counted from the first change, so the next 0.1 s
        // is pure movement: 0.1 / 2 = 0.05 above 0.8.
        host.Frame(0.25f);
        Assert.True(bar.IsDoing);
        host.Frame(0.1f);
        Assert.Equal(0.8f + 0.1f / 2, bar.mask.FillAmount, 3);
        host.Run(0.5f, 0.125f);
        Assert.Equal(0.9f, bar.mask.FillAmount, 3);
        Assert.False(bar.IsDoing);
    }

    [Fact]
    public void Progress_change_while_animating_holds_the_lower_layer_until_the_delayed_start()
    {
        var host = SharedTestHost.Boot();
        var bar = Bar(true);
        bar.SetChange(-1, 0.3f);
        // 0.5 s of waiting and 0.25 s of falling leave the lower layer near 0.55, in the middle of
        // its way to 0.3.
        host.Run(0.75f, 0.125f);
        float mid = bar.mask.FillAmount;
        Assert.InRange(mid, 0.5f, 0.6f);
        // A change during the movement, unlike one during the wait, stops the layer and begins a
        // new wait. After 0.375 s, less than 0.5 s, the fill must still be the one read in mid.
        bar.SetChange(-1, 0.9f);
        host.Run(0.375f, 0.125f);
        Assert.Equal(mid, bar.mask.FillAmount, 3);
        // The rest of the wait and the rise of about 0.35 take less than 0.5 s, so 1.5 s is more
        // than enough to arrive.
        host.Run(1.5f, 0.125f);
        Assert.Equal(0.9f, bar.mask.FillAmount, 3);
    }

    [Fact]
    public void Progress_without_upper_layer_starts_at_once_and_set_bar_caps_and_cancels()
    {
        var host = SharedTestHost.Boot();
        var bar = Bar(false);
        // With a single layer there is no wait: after 0.25 s the fill is already 0.8 - 0.25 =
        // 0.55.
        bar.SetChange(-1, 0.3f);
        Assert.True(bar.IsDoing);
        host.Frame(0.25f);
        Assert.Equal(0.55f, bar.mask.FillAmount, 3);

        var two = Progress.Create(Main.Ist.winLayer, "two", 0, 60, 400, 24, Style.Red);
        // A value above 1 is capped in the fill and in curValue alike, so a later change starts
        // from 1 and not from 1.7.
        two.SetBar(1.7f);
        Assert.Equal(1f, two.mask.FillAmount);
        Assert.Equal(1f, two.curValue);
        two.SetChange(-1, 0.2f);
        // SetBar drops the pending change. Otherwise the lower layer would arrive at 0.2 after
        // about 1.3 s, well inside the 2 s that follow.
        two.SetBar(0.6f);
        host.Run(2f, 0.125f);
        Assert.Equal(0.6f, two.mask.FillAmount, 4);
        Assert.Equal(0.6f, two.topMask!.FillAmount, 4);

        two.ResProgress();
        Assert.Equal(0f, two.mask.FillAmount);
        two.SetText("5/10");
        Assert.Equal("5/10", two.text!.Text);
        two.SetEnable(false);
        Assert.False(two.Node.ActiveSelf);
    }

    /// <summary>
    /// The value is used up segment by segment. 250 fills the 100 and leaves 150 of 200, so layer 2
    /// shows 0.75 over a full layer 1. An exact 100 needs no second layer, and 700, more than the
    /// sum of 600, shows one full layer in the first colour. Colours follow the segment but stop at
    /// the last pair: 955 ends in the tenth segment and 750 in the eighth, and both use colours 5
    /// and 6. No sizes at all give an empty bar.
    /// </summary>
    [Theory]
    // value, sizes, Mask2 shown, Mask1 fill, Mask2 fill, colour index of layer 1, colour index of layer 2
    [InlineData(250, new[] { 100, 200, 300 }, true, 1f, 0.75f, 0, 1)]
    [InlineData(700, new[] { 100, 200, 300 }, false, 1f, 0f, 0, -1)]
    [InlineData(50, new[] { 100, 200, 300 }, false, 0.5f, 0f, 0, -1)]
    [InlineData(100, new[] { 100, 200, 300 }, false, 1f, 0f, 0, -1)]
    [InlineData(600, new[] { 100, 200, 300 }, true, 1f, 1f, 1, 2)]
    [InlineData(955, new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 100 }, true, 1f, 0.55f, 5, 6)]
    [InlineData(750, new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 100 }, true, 1f, 0.5f, 5, 6)]
    [InlineData(10, new int[0], false, 0f, 0f, 0, -1)]
    public void Segmented_bar_walks_the_segments_and_tints_both_layers(int value, int[] sizes, bool second, float fill1, float fill2, int c1, int c2)
    {
        SharedTestHost.Boot();
        var bar = MultipleProgress.Create(Main.Ist.winLayer, "seg", 0, 0, 400, 24);
        bar.SetBar(value, sizes);
        Assert.Equal(second, bar.Mask2.Node.ActiveSelf);
        Assert.Equal(fill1, bar.Mask1.FillAmount, 4);
        Assert.Equal(bar.colorBar[c1], bar.ColerPic1.Color);
        // A hidden second layer has no fill or colour to compare, and its colour index of -1 in
        // the rows must not reach colorBar.
        if (!second) return;
        Assert.Equal(fill2, bar.Mask2.FillAmount, 4);
        Assert.Equal(bar.colorBar[c2], bar.ColerPic2.Color);
    }

    [Fact]
    public void Segmented_bar_colours_and_its_first_look()
    {
        SharedTestHost.Boot();
        // The last argument is the starting value: the bar shows it as text and as fills without a
        // SetBar call. The order of the colours matters, because SetBar picks them by index.
        var bar = MultipleProgress.Create(Main.Ist.winLayer, "seg", 0, 0, 400, 24, 150);
        Assert.Equal(new Color32[] { new(255, 40, 255), new(218, 40, 255), new(255, 180, 40), new(255, 220, 40), new(255, 150, 40), new(255, 40, 50), new(255, 40, 106) }, bar.colorBar);
        Assert.True(bar.Mask2.Node.ActiveSelf);
        Assert.Equal(0.25f, bar.Mask2.FillAmount, 4);
        Assert.Equal("150", bar.text!.Text);
    }

    /// <summary>
    /// Zero and negative counts hide the whole widget. The tens digit is hidden below 10 and also
    /// chooses the star icon: 7 uses icon 0, 15 uses icon 1 and 23 uses icon 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, null, null, null)]
    [InlineData(-3, false, null, null, null)]
    [InlineData(7, true, null, "Tips/Num/7", "Tips/XX/0")]
    [InlineData(9, true, null, "Tips/Num/9", "Tips/XX/0")]
    [InlineData(10, true, "Tips/Num/1", "Tips/Num/0", "Tips/XX/1")]
    [InlineData(15, true, "Tips/Num/1", "Tips/Num/5", "Tips/XX/1")]
    [InlineData(23, true, "Tips/Num/2", "Tips/Num/3", "Tips/XX/2")]
    public void Star_count_digits_and_star_colour(int num, bool shown, string? tens, string? units, string? icon)
    {
        SharedTestHost.Boot();
        var s = StarNum.Create(Main.Ist.winLayer, "sn", 0, 0);
        s.SetData(num);
        Assert.Equal(shown, s.Node.ActiveSelf);
        if (!shown) return;
        Assert.Equal(tens is not null, s.starNum1.Node.ActiveSelf);
        if (tens is not null) Assert.Equal(tens, s.starNum1.Sprite);
        Assert.Equal(units, s.starNum.Sprite);
        Assert.Equal(icon, s.starIcon.Sprite);
        // Matching names are not enough, since a name without a registered sprite would have
        // nothing to draw.
        Assert.True(SpriteRegistry_Has(s.starNum.Sprite!) && SpriteRegistry_Has(s.starIcon.Sprite!));
    }

    private static bool SpriteRegistry_Has(string name) => Yunlan.Engine.Sprites.SpriteRegistry.Has(name);

    [Fact]
    public void Star_row_shows_the_first_n()
    {
        SharedTestHost.Boot();
        var row = StarLevel.Create(Main.Ist.winLayer, "stars", 0, 0, 5);
        row.SetData(3);
        Assert.Equal(new[] { true, true, true, false, false }, row.starList.Select(s => s.ActiveSelf));
        // A count above the five stars of the row lights all of them and does not run past the end
        // of the list.
        row.SetData(9);
        Assert.All(row.starList, s => Assert.True(s.ActiveSelf));
    }

    /// <summary>
    /// One bool per tab in tab order. It needs the tabs to be built and each to have a selectPic.
    /// </summary>
    private static bool[] Highlights(TabGroup g) => g.tabList.Select(t => t.selectPic!.ActiveSelf).ToArray();

    [Fact]
    public void Tab_group_with_default_index_two_selects_the_second_tab_each_time_it_is_shown()
    {
        var host = SharedTestHost.Boot();
        var panels = Enumerable.Range(0, 3).Select(i => Main.Ist.winLayer.AddChild(new Node("panel" + i))).ToArray();
        // The default index counts from 1, with 2 meaning the second tab, while SelectIndex,
        // tab.index and the node names tab0 to tab2 count from 0.
        var g = TabGroup.Create(Main.Ist.winLayer, "tabs", 0, 0, new[] { "装备", "宝石", "符文" }, 2);
        for (int i = 0; i < 3; i++) g.tabList[i].contentPic = panels[i];
        g.SelectIndex(1);
        Assert.Equal(new[] { 0, 1, 2 }, g.tabList.Select(t => t.index));
        Assert.Equal(new[] { false, true, false }, Highlights(g));

        host.Click("mask/winLayer/tabs/tab2");
        Assert.Equal(new[] { false, false, true }, Highlights(g));
        Assert.Equal(new[] { false, false, true }, panels.Select(p => p.ActiveSelf));
        Assert.Contains("openWindows", host.Audio.EffectsPlayed);

        // Hiding and showing the group brings back the default tab and its panel, although the
        // third one was selected by the click.
        g.Node.SetActive(false);
        g.Node.SetActive(true);
        Assert.Equal(new[] { false, true, false }, Highlights(g));
        Assert.Equal(new[] { false, true, false }, panels.Select(p => p.ActiveSelf));
    }

    /// <summary>
    /// Only a default index above 0 selects again on show: 1 goes back to the first tab, while 0
    /// and -1 keep the third tab that was clicked.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, true }, 2)]
    [InlineData(-1, new[] { false, false, true }, 2)]
    [InlineData(1, new[] { true, false, false }, 0)]
    public void Tab_group_on_show_reselects_the_last_tab_or_leaves_it(int defualIndex, bool[] expected, int current)
    {
        var host = SharedTestHost.Boot();
        var g = TabGroup.Create(Main.Ist.winLayer, "tabs", 0, 0, new[] { "a", "b", "c" }, defualIndex);
        host.Click("mask/winLayer/tabs/tab2");
        g.Node.SetActive(false);
        g.Node.SetActive(true);
        Assert.Equal(expected, Highlights(g));
        Assert.Equal(current, g.CurIndex);
    }

    [Fact]
    public void Selection_before_the_tabs_wake_up_is_applied_when_they_do_and_an_index_outside_deselects()
    {
        SharedTestHost.Boot();
        // The holder is not attached to a layer yet, so the group has not woken up and its tab
        // list is still empty. Attaching the holder builds the tabs and applies the selection.
        var holder = new Node("holder");
        var g = TabGroup.Create(holder, "tabs", 0, 0, new[] { "a", "b" }, 0);
        Assert.Empty(g.tabList);
        Main.Ist.winLayer.AddChild(holder);
        Assert.Equal(new[] { true, false }, Highlights(g));
        // An index past the last tab clears every highlight, but CurIndex keeps the last valid
        // tab.
        g.SelectIndex(5);
        Assert.Equal(new[] { false, false }, Highlights(g));
        Assert.Equal(0, g.CurIndex);
    }

    /// <summary>
    /// An empty text and a single character leave the tab open. A longer text stops the click: the
    /// first tab stays selected and the text is shown as an alert.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("锁", false)]
    [InlineData("等级达到20级后开启", true)]
    public void A_tab_is_locked_only_by_a_message_longer_than_one_character(string lockAlert, bool locked)
    {
        var host = SharedTestHost.Boot();
        var g = TabGroup.Create(Main.Ist.winLayer, "tabs", 0, 0, new[] { "a", "b" }, 1);
        g.tabList[1].lockAlert = lockAlert;
        host.Click("mask/winLayer/tabs/tab1");
        Assert.Equal(locked ? new[] { true, false } : new[] { false, true }, Highlights(g));
        Assert.Equal(locked ? lockAlert : null, Alert.LastText);
    }

    /// <summary>
    /// Prefix sprites come first, then the digits from the highest down. Zero and negative numbers
    /// have no digits, so -50 shows just its prefix. The container holds 8 sprites: 123456789 as a
    /// crit has 2 prefixes and room for 6 digits, so 7, 8 and 9 are dropped. An undefined type
    /// shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1234L, NumberType.Crit, new[] { "Num/Ext/Crit", "Num/Ext/DesPic", "Num/Altas_1/1", "Num/Altas_1/2", "Num/Altas_1/3", "Num/Altas_1/4" })]
    [InlineData(0L, NumberType.Miss, new[] { "Num/Ext/Miss" })]
    [InlineData(-50L, NumberType.Hurt, new[] { "Num/Ext/DesPic" })]
    [InlineData(987L, NumberType.Power, new[] { "Num/Altas_p/9", "Num/Altas_p/8", "Num/Altas_p/7" })]
    [InlineData(305L, NumberType.AddHp, new[] { "Num/Ext/AddPic", "Num/Altas_2/3", "Num/Altas_2/0", "Num/Altas_2/5" })]
    [InlineData(42L, NumberType.Green, new[] { "Num/Ext/AddPic", "Num/Altas_2/4", "Num/Altas_2/2" })]
    [InlineData(8L, NumberType.MagicHurt, new[] { "Num/Ext/MagicDes", "Num/Altas_1/8" })]
    [InlineData(8L, NumberType.MagicCrit, new[] { "Num/Ext/MagicCrit", "Num/Altas_1/8" })]
    [InlineData(8L, NumberType.Drug, new[] { "Num/Ext/Drug", "Num/Altas_1/8" })]
    [InlineData(8L, NumberType.PetAttack, new[] { "Num/Ext/Pet", "Num/Ext/DesPic", "Num/Altas_1/8" })]
    [InlineData(8L, NumberType.Inv, new[] { "Num/Ext/Inv", "Num/Altas_1/8" })]
    [InlineData(8L, NumberType.ReAtk, new[] { "Num/Ext/reAtk", "Num/Ext/DesPic", "Num/Altas_1/8" })]
    [InlineData(123456789L, NumberType.Crit, new[] { "Num/Ext/Crit", "Num/Ext/DesPic", "Num/Altas_1/1", "Num/Altas_1/2", "Num/Altas_1/3", "Num/Altas_1/4", "Num/Altas_1/5", "Num/Altas_1/6" })]
    [InlineData(77L, (NumberType)12, new string[0])]
    public void Sprite_numbers_show_prefixes_then_digits_in_order(long num, NumberType type, string[] sprites)
    {
        SharedTestHost.Boot();
        var nc = NumContainer.Create(Main.Ist.winLayer, "n", 0, 0, 8);
        // This first number fills all 8 places, so the second call also has to hide what it does
        // not use.
        nc.SetNumber(99999999, NumberType.ReAtk);
        nc.SetNumber(num, type);
        Assert.Equal(sprites, nc.ShownSprites());
        Assert.All(sprites, s => Assert.True(SpriteRegistry_Has(s), s));
        Assert.Equal(NumContainer.Prefixes(type).Length, nc.extLen);
        // Each shown image takes the size of its own sprite, which matters because places are
        // reused for prefixes and digits.
        foreach (var img in nc.picList.Where(p => p.Node.ActiveSelf))
        {
            var def = Yunlan.Engine.Sprites.SpriteRegistry.Get(img.Sprite)!;
            Assert.Equal(new Vector2(def.Width, def.Height), img.Node.Size);
        }
    }

    [Fact]
    public void Floating_number_grows_for_a_crit_rises_and_removes_itself_after_one_point_two_seconds()
    {
        var host = SharedTestHost.Boot();
        var n = ResourceManager.Ist.Load(ResourceType.NumContainer, "HpNumContainer", Main.Ist.sceneLayer)!;
        var hp = n.GetComponent<HpNum>()!;
        hp.SetShowNum(520, NumberType.Crit);
        Assert.Equal(new Vector2(1.2f, 1.2f), hp.numContainer.Node.Scale);
        Assert.Equal("Num/Ext/Crit", hp.numContainer.ShownSprites().First());
        var pic = hp.CreatePic("Miss", ResourceType.NumPicExt, 10, 20)!;
        Assert.Equal(new Vector2(10, 20), pic.Position);
        // The animation moves the child node and not the root; a negative Y is upwards.
        host.Run(0.6f, 0.05f);
        Assert.True(n.Child("anim")!.Position.Y < 0);
        // The total is now 1.25 s, just past the 1.2 s lifetime, so the number must have destroyed
        // its own node without any call from here.
        host.Run(0.65f, 0.05f);
        Assert.True(n.IsDestroyed);
    }

    [Fact]
    public void Press_effect_grows_while_pressed()
    {
        var host = SharedTestHost.Boot();
        var n = UiKit.Image(Main.Ist.winLayer, "press", SharedArt.Star, 0, 0, 80, 80, null, true).Node;
        n.AddComponent(new BottonHandler());
        // The canvas point has to lie on the 80 by 80 image placed at 0, 0, or the press would not
        // reach it.
        var c = new Vector2(360, 640);
        host.PointerDown(c);
        host.Frame();
        Assert.Equal(new Vector2(1.2f, 1.2f), n.Scale);
        host.PointerUp(c);
        host.Frame();
        Assert.Equal(Vector2.One, n.Scale);
    }

    [Fact]
    public void Self_removing_effect_is_silent_before_the_battle_scene_and_goes_near_its_end()
    {
        var host = SharedTestHost.Boot();
        // Builds an effect whose child "Anims" fades out within one second. AutoAnims sits on the
        // parent, plays the sound and removes the whole node when the clip is nearly over.
        Node Effect()
        {
            var e = Main.Ist.sceneLayer.AddChild(new Node("fx"));
            var a = e.AddChild(new Node("Anims")).AddComponent(new Animator());
            a.Add(new AnimClip("play", false, new Key(0, Alpha: 1), new Key(1, Alpha: 0)));
            a.Play("play");
            e.AddComponent(new AutoAnims { sound = SoundBank.Get("hit") });
            return e;
        }
        var first = Effect();
        host.Frame(0.1f);
        Assert.DoesNotContain("hit", host.Audio.EffectsPlayed);
        host.Run(0.9f, 0.1f);
        Assert.True(first.IsDestroyed);

        // The sound depends on the current view type. The first effect ran before this line and
        // stayed silent; the second one is the same and is heard.
        SoundBase.Ist.viewType = CUR_VIEW_TYPE.BATTLE_SCENE;
        Effect();
        host.Frame(0.1f);
        Assert.Contains("hit", host.Audio.EffectsPlayed);
    }
}
