namespace Yunlan.Game.Items;

/// <summary>
/// The slot row that every forge panel starts with: six slot cells, one of them selected. The panel draws the
/// selected slot and sends its buttons to the equipment model; it redraws from the model's events, which it
/// listens to only while shown.
/// </summary>
public abstract class ForgeSlotPanel : Component
{
    public EquipPartItem[] equips = Array.Empty<EquipPartItem>();
    public EquipPartItem? currentItem;

    /// <summary>Whether drawing the row selects the first slot that wears an item while nothing is selected.</summary>
    protected virtual bool AutoSelect => true;

    /// <summary>Whether pressing the selected cell again opens the item's tip.</summary>
    protected virtual bool ReclickTips => true;

    /// <summary>The selected slot, or null.</summary>
    public EquipPart? SelectedPart => currentItem?.GetData();

    protected override void OnEnable()
    {
        EquipModRb.mEvent_updatePart += UpdateEquipPart;
        EquipModRb.mEvent_EquipChange += UpdateEquip;
        Subscribe();
        UpdateEquip();
    }

    protected override void OnDisable()
    {
        EquipModRb.mEvent_updatePart -= UpdateEquipPart;
        EquipModRb.mEvent_EquipChange -= UpdateEquip;
        Unsubscribe();
    }

    /// <summary>The panel's own subscriptions besides the two slot events.</summary>
    protected virtual void Subscribe() { }

    protected virtual void Unsubscribe() { }

    /// <summary>Draws the six slots and then the selection.</summary>
    public void UpdateEquip()
    {
        var model = EquipModRb.Ist;
        foreach (var cell in equips)
        {
            cell.SetData(model.GetEquipUsed(cell.type));
            cell.item.showTips = false;
            cell.Event_OnClick -= SetSelect;
            cell.Event_OnClick += SetSelect;
        }
        if (AutoSelect)
            foreach (var cell in equips)
                if (currentItem is null) SetSelect(cell);
        AfterEquip();
    }

    /// <summary>What drawing the row ends with.</summary>
    protected virtual void AfterEquip()
    {
        UpdateRbView();
        UpdateRed();
    }

    /// <summary>A slot changed (which one is not looked at).</summary>
    public virtual void UpdateEquipPart(EquipPart part) => UpdateRbView();

    /// <summary>Whether the worn item of a cell may be selected here (the advance panels refuse some).</summary>
    protected virtual bool Accept(EquipVo item) => true;

    public void SetSelect(EquipPartItem? cell)
    {
        var item = cell?.GetData()?.equip;
        if (cell is null || item is null) return;
        if (!Accept(item)) return;
        if (cell == currentItem)
        {
            if (ReclickTips) ForgeHooks.ShowTips?.Invoke(item, 0);
            return;
        }
        currentItem?.selbox.SetActive(false);
        currentItem = cell;
        cell.selbox.SetActive(true);
        AfterSelect();
    }

    /// <summary>What a new selection ends with.</summary>
    protected virtual void AfterSelect() => UpdateRbView();

    /// <summary>Draws the selected slot.</summary>
    public abstract void UpdateRbView();

    /// <summary>Every cell's red dot from the panel's own test.</summary>
    public virtual void UpdateRed() { }

    /// <summary>The row of a panel's dot table for its slot cells: each cell's dot from the test, after the events.</summary>
    protected static DotRow<T> CellDots<T>(Func<EquipPart, bool> test, params DotEvent[] events) where T : ForgeSlotPanel
        => new(v => v.RedEach(test), events);

    /// <summary>Shows a cell's red dot where the slot wears an item and passes the test, else hides it.</summary>
    protected void RedEach(Func<EquipPart, bool> test)
    {
        foreach (var cell in equips)
        {
            var part = cell.GetData();
            cell.item.ShowRed(part?.equip is not null && test(part));
        }
    }

    /// <summary>A count against what is needed, red when short.</summary>
    public static string Held(long held, long need)
        => held < need ? ColorUtil.SetTextStrColor(held.ToString(), COLOR_TYPE.red) : held.ToString();

    /// <summary>The gold cost in the short form, red when the wallet is short.</summary>
    public static string GoldCost(long gold)
    {
        string s = NumberUtil.Wan(gold);
        return GoodsModRb.Ist.gold < gold ? ColorUtil.SetTextStrColor(s, COLOR_TYPE.red) : s;
    }
}
