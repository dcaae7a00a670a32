using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear window: the six worn slots (the red gear above, the blue gear below), the wear-the-best
/// button and the bag panel. An empty slot opens the chooser with the bag items of its type; a slot's item
/// opens its tip. A slot cell's dot means its item can rise a level, the best button's dot that a better
/// item waits in the bag.
/// </summary>
public sealed class DragonView : GearWindow<HeroDragon, DragonItem, DragonVo>
{
    /// <summary>
    /// The window's dots: the slots' dots, each from its slot's worn item (the cell's dot: it can rise a level;
    /// the quality-up button's dot: its quality can rise), after the notifier, the crystals and stones held and
    /// every item change; and the best button's dot (a better item waits in the bag) after every list change.
    /// </summary>
    public static readonly DotTable<DragonView> RedDots = new(
        new DotRow<DragonView>(v => v.SlotDots(), DotEvent.Update<DragonRbPt>(),
            DotEvent.Of("GoodsModRb.mEvent_changeList", h => GoodsModRb.mEvent_changeList += h, h => GoodsModRb.mEvent_changeList -= h),
            DotEvent.Of<DragonVo>("DragonModRb.mEvent_updateVo", h => DragonModRb.mEvent_updateVo += h, h => DragonModRb.mEvent_updateVo -= h)),
        new DotRow<DragonView>(v => v.bestRed, () => AnyBetter(t => DragonModRb.Ist.BestDragonOnBag(t) is not null), DotEvent.Update<DragonRbPt>(),
            DotEvent.Of("DragonModRb.mEvent_updateList", h => DragonModRb.mEvent_updateList += h, h => DragonModRb.mEvent_updateList -= h)));

    /// <summary>A slot cell's dot: its item can rise a level; its button's dot: its quality can rise.</summary>
    private void SlotDots()
    {
        foreach (var slot in dragons)
        {
            var vo = slot.GetData();
            slot.item.ShowRed(vo is not null && vo.Check_Up() == 0);
            slot.upQuaRed.SetActive(vo is not null && vo.Check_UpQua() == 0);
        }
    }

    public const string PATH = "UI/Dragon/DragonView";

    public DragonListView listView = null!;

    protected override void Awake() => closeBtn.OnClick += CloseView;

    protected override void OnEnable()
    {
        base.OnEnable();
        DragonModRb.mEvent_updateList += UpdateRbView;
        HeroModRb.mEvent_update += UpdateAttr;
        RedDots.Watch(UpdateRed);
        UpdateRbView();
    }

    protected override void OnDisable()
    {
        DragonModRb.mEvent_updateList -= UpdateRbView;
        HeroModRb.mEvent_update -= UpdateAttr;
        RedDots.Release(UpdateRed);
    }

    public void UpdateRbView()
    {
        var m = DragonModRb.Ist;
        foreach (var slot in dragons)
        {
            slot.SetData(m.GetDragonUsed(slot.type));
            slot.Event_OnClick -= OnClickDragon;
            slot.Event_OnClick += OnClickDragon;
        }
        ForgeArt.SetPressable(bestBtn, dragons.Any(s => s.redPoint));
        UpdateRed();
    }

    public void UpdateRed() => RedDots.Show(this);

    /// <summary>An empty slot opens the chooser with the bag items of its type.</summary>
    public void OnClickDragon(HeroDragon slot)
    {
        if (slot.GetData() is not null) return;
        var chooser = SelectDragonView.Ist;
        if (chooser is null) return;
        chooser.Event_OnSelectData -= OnSelectDragon;
        chooser.Event_OnSelectData += OnSelectDragon;
        chooser.OpenPView(DragonModRb.Ist.GetDragonListByType(slot.type));
    }

    public void OnSelectDragon(DragonVo vo)
    {
        DragonModRb.Ist.OnDragon(vo);
        var chooser = SelectDragonView.Ist;
        if (chooser is not null) chooser.Event_OnSelectData -= OnSelectDragon;
    }

    protected override DragonVo? BestOnBag(int type) => DragonModRb.Ist.BestDragonOnBag(type);

    protected override void Wear(DragonVo item) => DragonModRb.Ist.OnDragon(item);

    /// <summary>Hides the window.</summary>
    public void DataChangeEvent() => Node.SetActive(false);

    public void OnAddDragon() { }

    public void UpdateAttr() { }

    /// <summary>
    /// The template: veil, panel "bg" with the title, the slots "dragons/slot1" to "slot6", the button
    /// "bestBtn" with its dot "bestRed", the bag panel "listView" and the close control "closeBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("DragonView");
        UiKit.Window(root, 680, H, "龙装");
        var close = UiKit.CloseButton(root, "closeBtn", 306, -H / 2 + 34);

        UiKit.Image(root, "slotsBg", DragonArt.SlotsBack, 0, -236, 650, 330);
        var box = UiKit.Box(root, "dragons", 0, -236, 640, 320);
        var slots = new HeroDragon[SLOTS];
        for (int i = 0; i < SLOTS; i++)
        {
            int row = i / 3, col = i % 3;
            slots[i] = HeroDragon.Build(box, "slot" + (i + 1), i + 1, (col - 1) * 212, -80 + row * 162);
        }
        var best = UiKit.Button(root, "bestBtn", "一键穿戴", 200, -38, 200, 56);
        var bestDot = UiKit.Image(best.Node, "bestRed", ItemCellArt.RedDot, 92, -20, 22, 22).Node;
        bestDot.SetActive(false);

        var list = DragonListView.Build(root, 0, 200);
        DragonArt.Lift(root);
        var view = root.AddComponent(new DragonView { dragons = slots, bestBtn = best, bestRed = bestDot, listView = list, closeBtn = close });
        best.OnClick += view.OnClickBestAll;
        return root;
    }

    /// <summary>Height of the window: it fits between the top bar and the bottom bar's task line.</summary>
    public const float H = 960;
}
