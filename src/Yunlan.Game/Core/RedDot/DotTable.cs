namespace Yunlan.Game.Core;

/// <summary>A static event that re-evaluates a view's dots: how to add and remove a handler.</summary>
public sealed class DotEvent
{
    private static readonly Dictionary<Type, DotEvent> _updates = new();

    private DotEvent(string name, Action<EventType> add, Action<EventType> remove)
    {
        Name = name;
        Add = add;
        Remove = remove;
    }

    /// <summary>The event's owner and member, for messages and for telling two rows' events apart.</summary>
    public string Name { get; }
    public Action<EventType> Add { get; }
    public Action<EventType> Remove { get; }

    public static DotEvent Of(string name, Action<EventType> add, Action<EventType> remove) => new(name, add, remove);

    /// <summary>
    /// An event that carries a value, which the dots do not need: each handler is added through one wrapper of
    /// its own, kept until it is removed.
    /// </summary>
    public static DotEvent Of<T>(string name, Action<EventType<T>> add, Action<EventType<T>> remove)
    {
        var wrappers = new Dictionary<EventType, EventType<T>>();
        return new(name, h =>
        {
            if (wrappers.ContainsKey(h)) return;
            EventType<T> w = _ => h();
            wrappers[h] = w;
            add(w);
        }, h =>
        {
            if (wrappers.Remove(h, out var w)) remove(w);
        });
    }

    /// <summary>The notifier's <see cref="RedDot{T}.mEvent_update"/>, one object per notifier type.</summary>
    public static DotEvent Update<T>() where T : RedDot<T>, new()
    {
        lock (_updates)
        {
            if (_updates.TryGetValue(typeof(T), out var known)) return known;
            var e = new DotEvent(typeof(T).Name + ".mEvent_update", h => RedDot<T>.mEvent_update += h, h => RedDot<T>.mEvent_update -= h);
            _updates[typeof(T)] = e;
            return e;
        }
    }
}

/// <summary>A view that makes the dots of its table itself and keeps them by name.</summary>
public interface IDotHost
{
    IReadOnlyDictionary<string, Node> DotNodes { get; }
}

/// <summary>
/// One dot of a view: its node, the condition that lights it and the events after which it is re-evaluated; or
/// the dots of a view's cells, which the view sets itself, each from its cell's data.
/// </summary>
public sealed class DotRow<TView>
{
    public DotRow(Func<TView, Node> dot, Func<bool> lit, params DotEvent[] events)
        : this(v => dot(v).SetActive(lit()), events)
    {
    }

    /// <summary>The dots of the view's cells: <paramref name="cells"/> sets each of them after the events.</summary>
    public DotRow(Action<TView> cells, params DotEvent[] events)
    {
        Set = cells;
        Events = events;
    }

    /// <summary>
    /// A dot named <paramref name="name"/> that the view (an <see cref="IDotHost"/>) makes on its button
    /// <paramref name="button"/> when it is built.
    /// </summary>
    public DotRow(string name, string button, Func<bool> lit, params DotEvent[] events)
        : this(v => ((IDotHost)v!).DotNodes[name], lit, events)
    {
        Name = name;
        Button = button;
    }

    /// <summary>The dot node's name and the button it sits on, for a view that makes its dots from the table.</summary>
    public string? Name { get; }
    public string? Button { get; }
    /// <summary>Sets the row's dot (or cell dots) on a view.</summary>
    public Action<TView> Set { get; }
    public IReadOnlyList<DotEvent> Events { get; }
}

/// <summary>
/// The red dots of one view as a table of rows. The view hands its refresh handler to <see cref="Watch"/> when
/// it is shown and to <see cref="Release"/> when it is hidden; the handler calls <see cref="Show"/>, which
/// sets every dot from its condition (a row of cell dots lets the view set them). Each distinct event gets the
/// handler once, however many rows name it.
/// </summary>
public sealed class DotTable<TView>
{
    private readonly DotEvent[] _events;

    public DotTable(params DotRow<TView>[] rows)
    {
        Rows = rows;
        var seen = new HashSet<string>();
        _events = rows.SelectMany(r => r.Events).Where(e => seen.Add(e.Name)).ToArray();
    }

    public IReadOnlyList<DotRow<TView>> Rows { get; }

    /// <summary>The distinct events of the table, in the order the rows first name them.</summary>
    public IReadOnlyList<DotEvent> Events => _events;

    public void Watch(EventType refresh)
    {
        foreach (var e in _events) e.Add(refresh);
    }

    public void Release(EventType refresh)
    {
        foreach (var e in _events) e.Remove(refresh);
    }

    public void Show(TView view)
    {
        foreach (var r in Rows) r.Set(view);
    }
}
