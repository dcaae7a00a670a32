using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear tip on the tip layer: the item's detail panel and, for the player's own gear, its buttons —
/// change and level up for a worn item, wear and break for a bag item. A display-only cell (reward lists, the
/// chooser) and another player's item get no buttons. Any update of an item while the tip is open redraws it.
/// </summary>
public sealed class DragonTip : ItemTip<DragonTip, DragonVo>, IItemTip
{
    public const string PATH = "UI/Tip/DragonTip";
    public static string TemplatePath => PATH;
    public static bool MadeHidden => true;

    // The button set (menuType): 1 the player's own gear, 0 display only.
    public DragonSubTip tip = null!;
    public Button btnChange = null!, btnSell = null!, btnUp = null!;

    public DragonTip() : base(DragonModRb.VoChanged) { }

    protected override void Awake()
    {
        base.Awake();
        btnChange.OnClick += OnClick_Change;
        btnSell.OnClick += OnClick_Sell;
        btnUp.OnClick += OnClick_Up;
        // The tip never offers taking gear off (the base hides it): worn gear is only replaced.
    }

    protected override void Draw(DragonVo data)
    {
        tip.SetData(data);
        bool own = menuType == 1 && !data.other;
        bool worn = own && data.pos == EQUIP_POS.use, bag = own && data.pos == EQUIP_POS.bag;
        btnOn.Node.SetActive(bag);
        btnChange.Node.SetActive(worn);
        btnUp.Node.SetActive(worn);
        btnSell.Node.SetActive(bag);
    }

    private const float GAP = 26, BTN_H = 70;

    /// <summary>Centres the panel and the button row under it on the screen.</summary>
    public override void Arrange() => Stack(DragonArt.LiftY, GAP, BTN_H, ArrangeRow(new[] { btnOn, btnChange, btnUp, btnSell }, 180, 8, BTN_H), tip.Node);

    protected override bool Wear(DragonVo item) => DragonModRb.Ist.OnDragon(item);

    protected override bool TakeOff(DragonVo item) => DragonModRb.Ist.OffDragon(item);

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

    /// <summary>The template: a veil that closes the tip ("closeArea"), the panel "tip" and the button row "buttons".</summary>
    public static Node Build()
    {
        var (root, close) = Veiled("DragonTip");
        var panel = DragonSubTip.Build(root, "tip");
        var row = Row(root, 400, BTN_H);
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
