using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear tip on the tip layer: the item's detail panel and, for the player's own gear, its buttons —
/// change and level up for a worn item, wear and break for a bag item. A display-only cell (reward lists, the
/// chooser) and another player's item get no buttons. Any update of an item while the tip is open redraws it.
/// </summary>
public sealed class DragonTip : Component
{
    public const string PATH = "UI/Tip/DragonTip";

    /// <summary>The button set of the cell that opened the tip: 1 the player's own gear, 0 display only.</summary>
    public static int menuType;

    public DragonSubTip tip = null!;
    public Button btnOn = null!, btnOff = null!, btnChange = null!, btnSell = null!, btnUp = null!;
    public Button? closeArea;
    public Node buttons = null!;
    public DragonVo? vo;

    static DragonTip() { GameStatics.Track(Reset); }

    private static void Reset() { menuType = 0; }

    /// <summary>The one tip, made under the tip layer on first use (null without a scene).</summary>
    public static DragonTip? Ist
    {
        get
        {
            var live = WinOpener.Get<DragonTip>(PATH);
            if (live is not null) return live;
            var layer = Main.Ist?.tipLayer;
            if (layer is null) return null;
            var made = WinOpener.Make<DragonTip>(PATH, layer);
            made?.Node.SetActive(false);
            return made;
        }
    }

    public static DragonTip? Show(DragonVo? vo, int mtype)
    {
        menuType = mtype;
        var t = Ist;
        if (t is null) return null;
        t.SetData(vo);
        WinOpener.Front(t.Node);
        return t;
    }

    protected override void Awake()
    {
        btnOn.OnClick += OnClick_On;
        btnOff.OnClick += OnClick_Off;
        btnChange.OnClick += OnClick_Change;
        btnSell.OnClick += OnClick_Sell;
        btnUp.OnClick += OnClick_Up;
        if (closeArea is not null) closeArea.OnClick += CloseView;
        // The tip never offers taking gear off: worn gear is only replaced.
        btnOff.Node.SetActive(false);
    }

    protected override void OnEnable() => DragonModRb.mEvent_updateVo += SetData;

    protected override void OnDisable() => DragonModRb.mEvent_updateVo -= SetData;

    public void SetData(DragonVo? data)
    {
        vo = data;
        if (data is null) return;
        tip.SetData(data);
        bool own = menuType == 1 && !data.other;
        bool worn = own && data.pos == EQUIP_POS.use, bag = own && data.pos == EQUIP_POS.bag;
        btnOn.Node.SetActive(bag);
        btnChange.Node.SetActive(worn);
        btnUp.Node.SetActive(worn);
        btnSell.Node.SetActive(bag);
        Arrange();
    }

    private const float GAP = 26, BTN_H = 70;

    /// <summary>Centres the panel and the button row under it on the screen.</summary>
    public void Arrange()
    {
        var shown = new List<Node>();
        foreach (var b in new[] { btnOn, btnChange, btnUp, btnSell })
            if (b.Node.ActiveSelf) shown.Add(b.Node);
        float h = tip.Node.Size.Y + (shown.Count > 0 ? GAP + BTN_H : 0);
        float y = DragonArt.LiftY - h / 2;
        tip.Node.Position = new Vector2(0, y + tip.Node.Size.Y / 2);
        buttons.Position = new Vector2(0, y + tip.Node.Size.Y + GAP + BTN_H / 2);
        for (int i = 0; i < shown.Count; i++) shown[i].Position = new Vector2((i - (shown.Count - 1) / 2f) * 180, 0);
        // The row stands on a panel of its own, so its buttons never lie loose over the bag behind the veil.
        var bar = buttons.Child("bg")!;
        bar.SetActive(shown.Count > 0);
        bar.Size = new Vector2(shown.Count * 180 + 8, BTN_H + 24);
    }

    public void OnClick_On()
    {
        if (vo is null || !DragonModRb.Ist.OnDragon(vo)) return;
        CloseView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.equipOn);
    }

    public void OnClick_Off()
    {
        if (vo is null || !DragonModRb.Ist.OffDragon(vo)) return;
        CloseView();
    }

    public void OnClick_Up()
    {
        if (vo is null) return;
        vo.UpLevel();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void OnClick_Sell()
    {
        if (vo is null || !DragonModRb.Ist.SellDragon(vo)) return;
        CloseView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.stren);
    }

    public void OnClick_Change()
    {
        if (vo is not null)
        {
            var chooser = SelectDragonView.Ist;
            if (chooser is not null)
            {
                chooser.Event_OnSelectData -= OnSelectDragon;
                chooser.Event_OnSelectData += OnSelectDragon;
                chooser.OpenPView(DragonModRb.Ist.GetDragonListByType(vo.type));
            }
        }
        CloseView();
    }

    public void OnSelectDragon(DragonVo data)
    {
        DragonModRb.Ist.OnDragon(data);
        var chooser = SelectDragonView.Ist;
        if (chooser is not null) chooser.Event_OnSelectData -= OnSelectDragon;
    }

    public void CloseView() => Node.SetActive(false);

    /// <summary>The template: a veil that closes the tip ("closeArea"), the panel "tip" and the button row "buttons".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("DragonTip");
        UiKit.Veil(root);
        var area = UiKit.Fill(root, "closeArea");
        area.RaycastTarget = true;
        var close = area.AddComponent(new Button { PressScale = 1f });
        var panel = DragonSubTip.Build(root, "tip");
        var row = UiKit.Box(root, "buttons", 0, 400, 680, BTN_H);
        UiKit.Panel(row, "bg", 0, 0, 680, BTN_H + 24);
        var on = UiKit.Button(row, "btnOn", "穿戴", 0, 0, 160, BTN_H);
        var off = UiKit.Button(row, "btnOff", "卸下", 0, 0, 160, BTN_H);
        var change = UiKit.Button(row, "btnChange", "更换", 0, 0, 160, BTN_H);
        var up = UiKit.Button(row, "btnUp", "升级", 0, 0, 160, BTN_H);
        var sell = UiKit.Button(row, "btnSell", "分解", 0, 0, 160, BTN_H);
        root.AddComponent(new DragonTip
        {
            tip = panel, btnOn = on, btnOff = off, btnChange = change, btnUp = up, btnSell = sell, closeArea = close, buttons = row,
        });
        return root;
    }
}
