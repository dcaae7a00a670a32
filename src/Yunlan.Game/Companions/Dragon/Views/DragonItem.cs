using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The cell of one dragon-gear item, wherever one is shown (the window's slots and bag, the chooser, the
/// quality-up screen, reward lists): the quality frame, the picture, "Lv." and the level, the stars, and a
/// glow above purple. A press opens the item's tip with the cell's button set.
/// </summary>
public sealed class DragonItem : CellItem
{
    public const string PATH = "UI/Dragon/DragonItem";

    public EventType<DragonItem>? Event_OnClick;
    public Image colorBg = null!;
    public Image pic = null!;
    public Label nameTxt = null!;
    public Node red = null!;
    public StarNum starBox = null!;
    public Button? button;
    public bool showName = true;
    public bool showTips = true;
    /// <summary>1: the player's own gear with its actions; 0: display only.</summary>
    public int menuType;
    public DragonVo? vo;
    public Node? ui_effect;
    public int oldColor;

    protected override void Awake()
    {
        if (button is not null) button.OnClick += OnClick;
    }

    protected override void OnEnable()
    {
        DragonModRb.mEvent_updateVo += UpdateData;
        UpdateRbView();
    }

    protected override void OnDisable() => DragonModRb.mEvent_updateVo -= UpdateData;

    public void SetData(DragonVo? data)
    {
        vo = data;
        UpdateRbView();
    }

    /// <summary>Redraws when the cell shows that item.</summary>
    public void UpdateData(DragonVo data)
    {
        if (vo is not null && vo == data) UpdateRbView();
    }

    public void UpdateRbView()
    {
        nameTxt.Text = "";
        if (vo is null)
        {
            colorBg.Node.SetActive(false);
            pic.Node.SetActive(false);
            HideEffect();
            starBox.SetData(0);
            red.SetActive(false);
            return;
        }
        int color = vo.ShowColor;
        colorBg.Sprite = ItemCellArt.Frame(color);
        pic.Sprite = DragonArt.SpriteName(vo.Icon);
        colorBg.Node.SetActive(true);
        pic.Node.SetActive(true);
        if (showName) nameTxt.Text = "Lv." + vo.level;
        if (color > 3) ShowEffect(color);
        else HideEffect();
        starBox.SetData(vo.qua - 5);
    }

    public void ShowRed(bool val) => red.SetActive(val);

    /// <summary>The glow of a colour, loaded under the cell; a new colour replaces the old glow.</summary>
    public void ShowEffect(int color)
    {
        if (ui_effect is not null && color != oldColor)
        {
            ui_effect.Destroy();
            ui_effect = null;
        }
        oldColor = color;
        if (ui_effect is null)
        {
            ui_effect = ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(color), Node);
            if (ui_effect is not null)
            {
                ui_effect.Position = new Vector2(0, ItemCellArt.FrameY);
                // Behind the frame and the picture.
                ui_effect.SetSiblingIndex(0);
            }
        }
        ui_effect?.SetActive(true);
    }

    public void HideEffect() => ui_effect?.SetActive(false);

    public void OnClick()
    {
        if (showTips && vo is not null) DragonTip.Show(vo, menuType);
        Event_OnClick?.Invoke(this);
    }

    protected override void OnHide() => vo = null;

    /// <summary>Registers the cell's template and pictures (the reward cell builds it too); safe to call again.</summary>
    public static void Register()
    {
        DragonArt.Define();
        if (!TemplateRegistry.Has(PATH)) TemplateRegistry.Register(PATH, Build);
    }

    /// <summary>The template: frame "colorBg", picture "pic", level "nameTxt", stars "starBox" and the red dot "red".</summary>
    public static Node Build()
    {
        DragonArt.Define();
        var root = new Node("DragonItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var cell = ItemCellArt.BuildCell(root, out var frame, out var picture, out var level, out var corner);
        corner.Node.SetActive(false);
        level.Color = Style.Text;
        var stars = StarNum.Create(root, "starBox", 0, ItemCellArt.FrameY + 34);
        stars.Node.Size = new Vector2(80, 30);
        stars.Node.SetActive(false);
        var dot = UiKit.Image(root, "red", ItemCellArt.RedDot, 38, ItemCellArt.FrameY - 38, 22, 22).Node;
        dot.SetActive(false);
        root.AddComponent(new DragonItem { colorBg = frame, pic = picture, nameTxt = level, red = dot, starBox = stars, button = cell });
        return root;
    }
}
