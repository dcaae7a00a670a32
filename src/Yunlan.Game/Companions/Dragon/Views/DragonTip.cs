using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear tip on the tip layer: the item's detail panel and, for the player's own gear, its buttons —
/// change and level up for a worn item, wear and break for a bag item. A display-only cell (reward lists, the
/// chooser) and another player's item get no buttons. Any update of an item while the tip is open redraws it.
/// </summary>
public sealed class DragonTip : GearTip<DragonTip, DragonVo, BaseRb_dragon, BaseRb_dragon_lv>, IItemTip
{
    public const string PATH = "UI/Tip/DragonTip";
    public static string TemplatePath => PATH;
    public static bool MadeHidden => true;

    // The button set (menuType): 1 the player's own gear, 0 display only.
    public DragonSubTip tip = null!;
    public Button btnChange => Btn("btnChange");
    public Button btnSell => Btn("btnSell");
    public Button btnUp => Btn("btnUp");

    private const float GAP = 26, BTN_H = 70;

    /// <summary>Whether <paramref name="v"/> is the player's own gear at <paramref name="pos"/> under the player's button set.</summary>
    private static bool Own(DragonVo v, EQUIP_POS pos) => menuType == 1 && !v.other && v.pos == pos;

    /// <summary>
    /// The buttons: wear and break for a bag item, change and level up for a worn one. The tip never offers
    /// taking gear off: worn gear is only replaced.
    /// </summary>
    private static readonly TipRow<DragonTip, DragonVo> ButtonRow = new(400, 160, BTN_H, 180, 8,
    [
        new("btnOn", "穿戴", t => t.OnClick_On(), v => Own(v, EQUIP_POS.bag)),
        new("btnOff", "卸下", t => t.OnClick_Off(), _ => false),
        new("btnChange", "更换", t => t.OnClick_Change(), v => Own(v, EQUIP_POS.use)),
        new("btnUp", "升级", t => t.OnClick_Up(), v => Own(v, EQUIP_POS.use)),
        new("btnSell", "分解", t => t.OnClick_Sell(), v => Own(v, EQUIP_POS.bag)),
    ]);

    public DragonTip() : base(ButtonRow, DragonModRb.VoChanged) { }

    protected override void Draw(DragonVo data) => tip.SetData(data);

    /// <summary>Centres the panel and the button row under it on the screen.</summary>
    public override void Arrange() => Stack(DragonArt.LiftY, GAP, ArrangeRow(), tip.Node);

    protected override bool Wear(DragonVo item) => DragonModRb.Ist.OnDragon(item);

    protected override bool TakeOff(DragonVo item) => DragonModRb.Ist.OffDragon(item);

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
    public static Node Build() => Template("DragonTip", root => new DragonTip { tip = DragonSubTip.Build(root, "tip") });
}
