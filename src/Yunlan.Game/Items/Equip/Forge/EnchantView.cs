/*
 * Shows the selected slot's current enchant beside the next level and its material cost, and
 * passes both buttons to EquipModRb. The inherited slot row calls UpdateRbView when the panel is
 * shown, a new slot is selected or the equipment events fire, so the press handlers redraw nothing
 * themselves. Build creates the controls and hands them to the component.
 */
namespace Yunlan.Game.Items;

/// <summary>
/// The enchant panel: like strengthening, paid with a material only. The enchant cap is 0, so the panel shows
/// the limit text and no raise succeeds.
/// </summary>
public sealed class EnchantView : ForgeSlotPanel
{
    public const string PATH = "UI/Equip/EnchantView";

    public Label leftTxt = null!, rightTxt = null!, txt = null!;
    public Button btnEnchant = null!, btnEnchantAll = null!;

    public static EnchantView? Show() => ForgeWindow.Show<EnchantView>(PATH);

    /// <summary>
    /// Pressing the selected cell again does nothing here, because SetSelect then skips the tip.
    /// </summary>
    protected override bool ReclickTips => false;

    protected override void Awake()
    {
        btnEnchant.OnClick += OnClickEnchant;
        btnEnchantAll.OnClick += OnClickEnchantAll;
    }

    public override void UpdateRbView() => UpdateCost();

    public void UpdateCost()
    {
        txt.Text = "";
        var cur = SelectedPart?.enchantVo;
        if (cur is null) return;
        // A separate object one level up supplies the preview and the cost, leaving the slot's own
        // enchant unchanged. With a cap of 0, level 0 gives next level 1, and 1 <= 0 fails, so the
        // limit text shows.
        var next = new EnchantVo(cur.type, cur.level + 1);
        if (next.level <= GD.MAX_ENCHANT)
        {
            leftTxt.Text = string.Format("附魔等级：{0}\n", cur.level) + cur.TipString("", COLOR_TYPE.white);
            rightTxt.Text = string.Format("附魔等级：{0}\n", next.level) + next.TipString("", COLOR_TYPE.green);
            int id = next.basic_lv.stid;
            int need = next.basic_lv.snum;
            txt.Text = string.Format(GoodsModRb.GetRbDg(id, true)!.name + "：{0}/{1}", Held(GoodsModRb.Ist.GetNum(id), need), need);
        }
        else
        {
            leftTxt.Text = "";
            rightTxt.Text = "";
            txt.Text = "已达到上限";
        }
    }

    public void OnClickEnchant()
    {
        var part = SelectedPart;
        if (part is not null) EquipModRb.Ist.Enchant(part);
    }

    public void OnClickEnchantAll() => EquipModRb.Ist.AllEnchant();

    public static Node Build()
    {
        // The close button's lambda captures this variable and reads it on press, so it finds the
        // component assigned below.
        EnchantView? self = null;
        var root = ForgeWindow.Frame("EnchantView", "附魔", 700, 960, () => self);
        var p = UiKit.Box(root, "panel", 0, 30, ForgeArt.PanelW, 860);
        var cells = ForgeArt.SlotRow(p, -345);
        StrenView.LevelBoxes(p, out var left, out var right, out var cost);
        var one = UiKit.Button(p, "btnEnchant", "附魔", -150, 260, 240, 76);
        var all = UiKit.Button(p, "btnEnchantAll", "一键附魔", 150, 260, 240, 76);
        self = root.AddComponent(new EnchantView { equips = cells, leftTxt = left, rightTxt = right, txt = cost, btnEnchant = one, btnEnchantAll = all });
        return root;
    }
}
