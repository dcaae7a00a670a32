/*
 * Checks how a DotTable ties the dot nodes of a view to conditions and to the events that refresh
 * them. Watch subscribes a refresh handler to the events named by the rows; raising one runs the
 * handler, whose call to Show evaluates the conditions and switches the nodes. The first tests use
 * a small view, static flags and static events that they raise themselves, and so clear the events
 * before use. The later ones look at the game's own tables and at the bottom bar of a started
 * game.
 */
using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.MainFixture;

namespace Yunlan.Game.Tests;

public class DotTableTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    public static EventType? mEvent_other;

    /// <summary>
    /// Watches nothing and evaluates to false; it is here for the update event it inherits. That
    /// static belongs to RedDot&lt;Note&gt;, so it is not shared with other notifiers.
    /// </summary>
    private sealed class Note : RedDot<Note>
    {
        protected override void Watch(EventType h) { }
        protected override bool Evaluate() => false;
    }
    /// <summary>
    /// Static, so values carry over between tests; each test sets the flags it depends on before
    /// raising an event.
    /// </summary>
    private static bool _a, _b;

    private sealed class View
    {
        public Node a = new("a"), b = new("b");
    }

    /// <summary>
    /// Takes an add and a remove action because delegates are immutable: += stores a new delegate
    /// in the field, so passing the field's value would not let the table subscribe.
    /// </summary>
    private static readonly DotEvent Other = DotEvent.Of("other", h => mEvent_other += h, h => mEvent_other -= h);

    [Fact]
    public void Rows_that_share_an_event_get_one_handler_and_each_dot_follows_its_condition()
    {
        Note.mEvent_update = null; mEvent_other = null;
        var table = new DotTable<View>(
            new(v => v.a, () => _a, DotEvent.Update<Note>()),
            new(v => v.b, () => _a && _b, DotEvent.Update<Note>(), Other));
        var view = new View();
        int refreshes = 0;
        void Refresh() { refreshes++; table.Show(view); }

        table.Watch(Refresh);
        // Both rows name this event, yet one raise must cause one refresh, not two.
        Assert.Single(Note.mEvent_update!.GetInvocationList());
        Assert.Single(mEvent_other!.GetInvocationList());

        _a = true; _b = false;
        Note.mEvent_update();
        Assert.Equal(1, refreshes);
        Assert.True(view.a.ActiveSelf);
        Assert.False(view.b.ActiveSelf);
        // Changing a flag does nothing by itself; the node follows only when an event leads to
        // Show.
        _b = true;
        mEvent_other();
        Assert.True(view.b.ActiveSelf);

        // Each mention of Refresh may create a new delegate, but they are equal by target and
        // method, so Release finds what Watch added.
        table.Release(Refresh);
        Assert.Null(Note.mEvent_update);
        Assert.Null(mEvent_other);
    }

    public static EventType<int>? mEvent_valued;

    [Fact]
    public void An_event_with_a_value_gets_one_wrapper_per_handler_and_loses_it_on_release()
    {
        mEvent_valued = null;
        var valued = DotEvent.Of<int>("valued", h => mEvent_valued += h, h => mEvent_valued -= h);
        var table = new DotTable<View>(new DotRow<View>(v => v.a, () => _a, valued));
        var view = new View();
        int refreshes = 0;
        void Refresh() { refreshes++; table.Show(view); }

        table.Watch(Refresh);
        // Refresh takes no argument, so the table subscribes a wrapper that drops the value.
        // Watching again with the same handler must not add a second wrapper, or Release would
        // leave one behind.
        table.Watch(Refresh);
        Assert.Single(mEvent_valued!.GetInvocationList());
        _a = true;
        mEvent_valued(7);
        Assert.Equal(1, refreshes);
        Assert.True(view.a.ActiveSelf);

        table.Release(Refresh);
        Assert.Null(mEvent_valued);
        table.Release(Refresh);                              // a second release removes nothing more
        table.Watch(Refresh);
        Assert.Single(mEvent_valued!.GetInvocationList());
        table.Release(Refresh);
    }

    [Fact]
    public void A_row_of_cell_dots_lets_the_view_set_them_on_the_events_it_shares_with_node_rows()
    {
        Note.mEvent_update = null;
        var cells = new List<bool>();
        var table = new DotTable<View>(
            new(v => v.a, () => _a, DotEvent.Update<Note>()),
            new DotRow<View>(v => cells.Add(_a), DotEvent.Update<Note>()));
        var view = new View();
        void Refresh() => table.Show(view);

        table.Watch(Refresh);
        Assert.Single(Note.mEvent_update!.GetInvocationList());
        _a = true;
        Note.mEvent_update();
        _a = false;
        Note.mEvent_update();
        // Two raises give two entries: the action runs on each Show, and Watch alone does not call
        // it.
        Assert.Equal(new[] { true, false }, cells);
        Assert.False(view.a.ActiveSelf);
        table.Release(Refresh);
        Assert.Null(Note.mEvent_update);
    }

    /// <summary>
    /// Rows ask for the event separately, so returning one object lets them hold the same event.
    /// </summary>
    [Fact]
    public void A_notifier_s_update_event_is_one_object_named_after_the_notifier()
    {
        var e = DotEvent.Update<Note>();
        Assert.Same(e, DotEvent.Update<Note>());
        Assert.Equal("Note.mEvent_update", e.Name);
    }

    [Fact]
    public void The_three_tables_cover_every_dot_node_of_their_views()
    {
        // The counts are literals: adding or removing a row in one of these tables means changing
        // its number here.
        Assert.Equal(10, Dots.Home.Rows.Count);
        Assert.Equal(3, Dots.Bar.Rows.Count);
        Assert.Equal(6, Dots.Battle.Rows.Count);
        Assert.Equal(4, Dots.HeroPage.Rows.Count);
        // A name listed twice within a table would point to an event that was not merged.
        foreach (var names in new[] { Dots.Home.Events, Dots.Bar.Events, Dots.Battle.Events, Dots.HeroPage.Events }.Select(es => es.Select(e => e.Name).ToList()))
            Assert.Equal(names.Distinct().Count(), names.Count);
    }

    [Fact]
    public void The_bottom_bar_shows_a_flag_that_changed_while_it_was_hidden_when_it_is_shown_again()
    {
        var host = Start();
        var bar = host.MainWin();
        Assert.False(bar.DotNodes["red_hero"].ActiveSelf);
        bar.Node.SetActive(false);
        // The flag must change between hiding and showing. The null check allows for an event
        // without subscribers while the bar is hidden.
        EquipRbPt.FullRed = true;
        EquipRbPt.mEvent_update?.Invoke();
        bar.Node.SetActive(true);
        Assert.True(bar.DotNodes["red_hero"].ActiveInHierarchy);
    }
}
