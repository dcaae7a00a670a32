using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// What the dragon-gear and paraly cells add to the item cell: the stars, one for each quality past 5, hidden on
/// an empty cell; and the redraw when the cell's item changes.
/// </summary>
public abstract class GearCell<TVo, TCell> : QualityCell<TVo, TCell> where TVo : class where TCell : GearCell<TVo, TCell>
{
    public StarNum starBox = null!;

    protected GearCell(ModelEvent<EventType<TVo>> follows) : base(follows) { }

    protected override void ShowEmpty() => starBox.SetData(0);

    /// <summary>The stars of quality <paramref name="qua"/>.</summary>
    protected void ShowStars(int qua) => starBox.SetData(qua - 5);
}

/// <summary>
/// One worn slot of a gear window (dragon gear, paraly items): the slot's gear type, the worn item's cell with
/// the player's own button set, whether a better bag item waits for the slot, and a press on the cell passed on
/// as a press on the slot. Each slot says how it shows its item and what else it carries.
/// </summary>
public abstract class GearSlot<TSlot, TCell, TVo> : CellItem
    where TSlot : GearSlot<TSlot, TCell, TVo> where TCell : QualityCell<TVo, TCell> where TVo : class
{
    public EventType<TSlot>? Event_OnClick;
    /// <summary>The gear type of the slot.</summary>
    public int type;
    public TCell item = null!;
    /// <summary>A better bag item exists for this slot.</summary>
    public bool redPoint;
    public TVo? vo;
    private bool shownOnce;

    protected override void OnEnable()
    {
        if (!shownOnce)
        {
            shownOnce = true;
            item.menuType = 1;
        }
        item.Event_OnClick += OnClick;
    }

    protected override void OnDisable()
    {
        item.Event_OnClick -= OnClick;
        Event_OnClick = null;
    }

    public TVo? GetData() => vo;

    public void OnClick(TCell cell) => Event_OnClick?.Invoke((TSlot)this);
}

/// <summary>
/// What the dragon-gear and paraly windows share: six worn slots, the wear-the-best button with its dot, a close
/// control, the window sound on the first opening, and the best button putting on the best bag item of every
/// slot that has a better one waiting. Each window says how it draws and where its items come from.
/// </summary>
public abstract class GearWindow<TSlot, TCell, TVo> : Component
    where TSlot : GearSlot<TSlot, TCell, TVo> where TCell : QualityCell<TVo, TCell> where TVo : class
{
    public const int SLOTS = 6;

    public TSlot[] dragons = Array.Empty<TSlot>();
    public Button bestBtn = null!, closeBtn = null!;
    public Node bestRed = null!;
    private bool shownOnce;

    protected override void OnEnable()
    {
        if (shownOnce) return;
        shownOnce = true;
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>Whether some gear type has a bag item that <paramref name="better"/> finds for it.</summary>
    protected static bool AnyBetter(Func<int, bool> better)
    {
        for (int t = 1; t <= SLOTS; t++)
            if (better(t)) return true;
        return false;
    }

    /// <summary>The best bag item for the slot of <paramref name="type"/>, or null.</summary>
    protected abstract TVo? BestOnBag(int type);

    /// <summary>Puts <paramref name="item"/> on.</summary>
    protected abstract void Wear(TVo item);

    /// <summary>Puts on the best bag item of every slot that has a better one waiting.</summary>
    public void OnClickBestAll()
    {
        foreach (var slot in dragons)
        {
            if (!slot.redPoint) continue;
            var best = BestOnBag(slot.type);
            if (best is not null) Wear(best);
        }
    }

    public void CloseView() => Node.SetActive(false);
}
