using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// The cell of one equipment item: quality frame, picture, level text, and a glow for colours above purple.
/// </summary>
public sealed class EquipItem : CellItem
{
    public const string PATH = "UI/Equip/EquipItem";

    public EventType<EquipItem>? Event_OnClick;
    public Image colorBg = null!;
    public Image pic = null!;
    /// <summary>Level text.</summary>
    public Label nameTxt = null!;
    /// <summary>Strengthen text, set by the slot cell that holds this cell.</summary>
    public Label stren = null!;
    public Node red = null!;
    public Node locked = null!;
    public Button? button;
    public bool showName = true, showTips = true;
    /// <summary>Button set of the equipment tip; bag and worn-slot cells use 1.</summary>
    public int menuType;
    public EquipVo? vo;
    public Node? ui_effect;
    public int oldColor;

    protected override void Awake()
    {
        if (button is not null) button.OnClick += OnClick;
    }

    public void SetData(EquipVo? data)
    {
        vo = data;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        nameTxt.Text = "";
        stren.Text = "";
        if (vo is null)
        {
            colorBg.Node.SetActive(false);
            pic.Node.SetActive(false);
            locked.SetActive(false);
            HideEffect();
            red.SetActive(false);
            return;
        }
        colorBg.Sprite = ItemCellArt.Frame(vo.color);
        pic.Sprite = "Equip/" + vo.basic.icon;
        if (showName) nameTxt.Text = "Lv." + vo.basic.level;
        colorBg.Node.SetActive(true);
        pic.Node.SetActive(true);
        locked.SetActive(vo.locked != 0);
        if (vo.color > 3) ShowEffect(vo.color + vo.super);
        else HideEffect();
    }

    /// <summary>The glow of a colour number, loaded under the picture; a new number replaces the old glow.</summary>
    public void ShowEffect(int color)
    {
        if (ui_effect is not null && color != oldColor)
        {
            ui_effect.Destroy();
            ui_effect = null;
        }
        oldColor = color;
        ui_effect ??= ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(color), pic.Node);
        ui_effect?.SetActive(true);
    }

    public void HideEffect() => ui_effect?.SetActive(false);

    public void ShowRed(bool val) => red.SetActive(val);

    public void OnClick()
    {
        if (showTips && vo is not null) EquipTip.Show(vo, menuType);
        Event_OnClick?.Invoke(this);
    }

    protected override void OnHide() => vo = null;

    /// <summary>The template: frame "colorBg", picture "pic", level "nameTxt", strengthen "stren", red dot and lock mark.</summary>
    public static Node Build()
    {
        // The pictures the cell shows.
        EquipArt.Define();
        var root = new Node("EquipItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var cell = ItemCellArt.BuildCell(root, out var frame, out var picture, out var level, out var strenTxt);
        strenTxt.HAlign = HAlign.Right;
        level.Color = Style.Text;
        var dot = UiKit.Image(root, "red", ItemCellArt.RedDot, 38, ItemCellArt.FrameY - 38, 22, 22).Node;
        dot.SetActive(false);
        var lockMark = UiKit.Image(root, "locked", ItemCellArt.Lock, -34, ItemCellArt.FrameY + 32, 26, 26).Node;
        lockMark.SetActive(false);
        root.AddComponent(new EquipItem
        {
            colorBg = frame, pic = picture, nameTxt = level, stren = strenTxt, red = dot, locked = lockMark, button = cell,
        });
        return root;
    }
}
