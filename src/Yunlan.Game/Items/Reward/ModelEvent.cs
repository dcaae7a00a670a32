namespace Yunlan.Game.Items;

/// <summary>
/// One static event of an item model as the item bases follow it (the tips, panels and cells an item's change,
/// the bags the list's): how a handler is added and removed.
/// </summary>
public sealed class ModelEvent<THandler> where THandler : Delegate
{
    private readonly Action<THandler> _add, _remove;

    public ModelEvent(Action<THandler> add, Action<THandler> remove)
    {
        _add = add;
        _remove = remove;
    }

    /// <summary>Adds <paramref name="handler"/> when <paramref name="on"/>, else removes it.</summary>
    public void Follow(THandler handler, bool on)
    {
        if (on) _add(handler);
        else _remove(handler);
    }
}
