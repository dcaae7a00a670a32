using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear window: the six worn slots (the red gear above, the blue gear below), the wear-the-best
/// button and the bag panel. An empty slot opens the chooser with the bag items of its type; a slot's item
/// opens its tip. A slot cell's dot means its item can rise a level, the best button's dot that a better
/// item waits in the bag.
/// </summary>
public sealed class DragonView : Component
{
    public const string PATH = "UI/Dragon/DragonView";

    public HeroDragon[] dragons = Array.Empty<HeroDragon>();
    public Button bestBtn = null!;
    public Node bestRed = null!;
    public DragonListView listView = null!;
    public Button closeBtn = null!;
    private bool shownOnce;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        if (!shownOnce)
        {
            shownOnce = true;
            SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
        }
        DragonModRb.mEvent_updateList += UpdateRbView;
        HeroModRb.mEvent_update += UpdateAttr;
        DragonRbPt.mEvent_update += UpdateRed;
        // The slots' dots follow the crystals and stones held and every item change at once.
        GoodsModRb.mEvent_changeList += UpdateRed;
        DragonModRb.mEvent_updateVo += UpdateRedVo;
        UpdateRbView();
        UpdateRed();
    }

    protected override void OnDisable()
    {
        DragonModRb.mEvent_updateList -= UpdateRbView;
        HeroModRb.mEvent_update -= UpdateAttr;
        DragonRbPt.mEvent_update -= UpdateRed;
        GoodsModRb.mEvent_changeList -= UpdateRed;
        DragonModRb.mEvent_updateVo -= UpdateRedVo;
    }

    private void UpdateRedVo(DragonVo vo) => UpdateRed();

    public void UpdateRbView()
    {
        var m = DragonModRb.Ist;
        foreach (var slot in dragons)
        {
            slot.SetData(m.GetDragonUsed(slot.type));
            slot.Event_OnClick -= OnClickDragon;
            slot.Event_OnClick += OnClickDragon;
        }
        bool better = dragons.Any(s => s.redPoint);
        ForgeArt.SetPressable(bestBtn, better);
        bestRed.SetActive(better);
        UpdateRed();
    }

    /// <summary>A slot's cell dot: its item can rise a level; its button's dot: its quality can rise.</summary>
    public void UpdateRed()
    {
        foreach (var slot in dragons)
        {
            var vo = slot.GetData();
            slot.item.ShowRed(vo is not null && vo.Check_Up() == 0);
            slot.upQuaRed.SetActive(vo is not null && vo.Check_UpQua() == 0);
        }
    }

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

    /// <summary>Puts on the best bag item of every slot that has a better one waiting.</summary>
    public void OnClickBestAll()
    {
        foreach (var slot in dragons)
        {
            if (!slot.redPoint) continue;
            var best = DragonModRb.Ist.BestDragonOnBag(slot.type);
            if (best is not null) DragonModRb.Ist.OnDragon(best);
        }
    }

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
        var slots = new HeroDragon[6];
        for (int i = 0; i < 6; i++)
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
