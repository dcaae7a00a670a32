namespace Yunlan.Game.Items;

/// <summary>
/// The automatic-break setting: five toggles, white to orange. Toggle i is on when the colour being edited is
/// i or more, so a click on a ticked toggle unticks it and every one above it, and a click on an unticked one
/// ticks it and every one below it. Confirm stores the colour; closing forgets the edit.
/// </summary>
public sealed class SellSetting : Component
{
    public const string PATH = "UI/Equip/SellSetting";

    public Toggle btn0 = null!, btn1 = null!, btn2 = null!, btn3 = null!, btn4 = null!;
    public Button okBtn = null!;
    public Button? closeBtn;
    /// <summary>The colour being edited; -1 = none.</summary>
    public int old_color = -1;
    /// <summary>False while the toggles are being redrawn.</summary>
    public bool isInitVal = true;

    /// <summary>The one dialog, created under the tip layer on first use (null without a scene).</summary>
    public static SellSetting? Ist => WinOpener.Make<SellSetting>(PATH, Main.Ist?.tipLayer, hidden: true);

    public Toggle[] Toggles => new[] { btn0, btn1, btn2, btn3, btn4 };

    protected override void Awake()
    {
        var all = Toggles;
        for (int i = 0; i < all.Length; i++)
        {
            int color = i;
            all[i].OnValueChanged += _ => OnClick(color);
        }
        okBtn.OnClick += OnClickConfirm;
        if (closeBtn is not null) closeBtn.OnClick += CloseView;
    }

    public void OpenPView() => WinOpener.Front(Node);

    protected override void OnEnable()
    {
        Draw(SettingModRb.sell_equip_color);
        old_color = SettingModRb.sell_equip_color;
    }

    private void Draw(int color)
    {
        isInitVal = false;
        var all = Toggles;
        for (int i = 0; i < all.Length; i++) all[i].Set(color >= i, false);
        isInitVal = true;
    }

    public void OnClick(int new_color)
    {
        if (!isInitVal) return;
        old_color = old_color >= new_color ? new_color - 1 : new_color;
        Draw(old_color);
    }

    public void OnClickConfirm()
    {
        // The settings store the colour; the model breaks by it at its next one-second tick.
        SettingModRb.sell_equip_color = old_color;
        EquipModRb.Ist.isfinish = true;
        CloseView();
    }

    public void CloseView() => Node.SetActive(false);

    public static readonly string[] Captions = { "白色", "绿色", "蓝色", "紫色", "橙色" };

    /// <summary>The template: veil, panel with title and hint, toggles "btn0" to "btn4" with their "Checkmark", "okBtn", "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("SellSetting");
        UiKit.Window(root, 600, 640, "自动分解");
        var hint = UiKit.Text(root, "hint", "获得的装备按勾选的品质自动分解（锁定的除外）", 0, -200, 520, 64, Style.FontSmall, Style.TextDim);
        var close = UiKit.CloseButton(root, "closeBtn", 272, -292);
        var t = new Toggle[5];
        for (int i = 0; i < 5; i++)
        {
            var row = UiKit.Box(root, "btn" + i, 0, -120 + i * 76, 420, 64);
            row.AddComponent(new Image { Sprite = SharedArt.Tab, RaycastTarget = true });
            var box = UiKit.Image(row, "box", SharedArt.Field, -170, 0, 44, 44);
            _ = box;
            var mark = UiKit.Image(row, "Checkmark", EquipArt.Check, -170, -2, 40, 40);
            var cap = UiKit.Text(row, "Label", Captions[i], 30, 0, 300, 50, Style.FontBody,
                i == 0 ? Color32.White : ColorUtil.GetColor((COLOR_TYPE)i), HAlign.Left);
            cap.Outline = Style.Outline;
            t[i] = row.AddComponent(new Toggle { Checkmark = mark.Node });
        }
        var ok = UiKit.Button(root, "okBtn", "确定", 0, 256, 220, 72);
        root.AddComponent(new SellSetting { btn0 = t[0], btn1 = t[1], btn2 = t[2], btn3 = t[3], btn4 = t[4], okBtn = ok, closeBtn = close });
        return root;
    }
}
