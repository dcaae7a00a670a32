/*
 * Shows one medal as a pressable cell: its level, and a red dot that lights when the next level
 * can be bought. SetData hands it the medal; while enabled it also listens for medal level changes
 * and for updates from the goods model, and each of these routes ends in UpdateRbView, which
 * redraws from the medal held. A press passes that medal on to MedalConKx. Build makes the node,
 * either for the panel or as a passive cell inside the medal window.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>The medal cell of the jewelry panel: the medal's picture and "勋章Lv.n"; a press opens the medal window.</summary>
public sealed class MedalItem : CellItem
{
    public const string PATH = "UI/Hero/MedalItem";
    public const float W = 620, H = 110;

    public MedalVo? vo;
    public Node red = null!;
    public Label nameTxt = null!, tipTxt = null!;
    public Button btn = null!;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnEnable()
    {
        MedalModRb.mEvent_updateVo += UpdateData;
        // The dot follows the gold balance while the cell shows.
        GoodsModRb.mEvent_update += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable()
    {
        // The events are static and outlive the cell, so each subscription of OnEnable is undone
        // here; otherwise a disabled cell would still be held and redrawn.
        MedalModRb.mEvent_updateVo -= UpdateData;
        GoodsModRb.mEvent_update -= UpdateRbView;
    }

    protected override void OnHide() => vo = null;

    public MedalVo? GetData() => vo;

    public void SetData(MedalVo data)
    {
        vo = data;
        UpdateRbView();
    }

    public void UpdateData(MedalVo data)
    {
        // An empty cell stays empty: the event refreshes only a cell that SetData has already
        // filled.
        if (data is null || vo is null) return;
        vo = data;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        nameTxt.Text = "";
        if (vo is null)
        {
            ShowRed(false);
            return;
        }
        nameTxt.Text = "勋章Lv." + vo.level.ToString(CultureInfo.InvariantCulture);
        // Zero needs both a row for the next level and enough gold: at a price of 500, 499 gold
        // leaves the dot off and 500 lights it.
        ShowRed(vo.Check_Up() == 0);
    }

    public void ShowRed(bool val)
    {
        if (vo is not null && vo.other) return;
        red.SetActive(val);
    }

    public void OnClick()
    {
        MedalConKx.Ist.OpenMedalView(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>The template: a pressable row with the framed picture, "nameTxt", a hint line and the dot "red".</summary>
    public static Node Build(bool inWindow)
    {
        var root = new Node("MedalItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210), RaycastTarget = true });
        var btn = root.AddComponent(new Button { PressScale = 0.98f });
        UiKit.Image(root, "colorBg", ItemCellArt.Frame(5), -226, 0, 96, 96);
        UiKit.Image(root, "pic", DringArt.MedalPicture, -226, 0, 88, 88);
        var red = UiKit.Image(root, "red", ItemCellArt.RedDot, -186, -40, 26, 26).Node;
        red.SetActive(false);
        var name = UiKit.Text(root, "nameTxt", "", 40, -18, 380, 40, Style.FontTitle, Style.Gold, HAlign.Left);
        name.Outline = Style.Outline;
        name.Wrap = false;
        var tip = UiKit.Text(root, "tipTxt", inWindow ? "" : "用金币提升勋章，获得全面属性", 40, 24, 380, 30, Style.FontSmall, Style.TextDim, HAlign.Left);
        tip.Wrap = false;
        // In the window the cell can't be pressed, since a press would open the window it already
        // sits in.
        if (inWindow) btn.Interactable = false;
        root.AddComponent(new MedalItem { red = red, nameTxt = name, tipTxt = tip, btn = btn });
        return root;
    }
}
