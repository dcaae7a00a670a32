namespace Yunlan.Game.Items;

/// <summary>
/// The break-by-colour dialog: six buttons, white to red; button k breaks every unlocked bag item of colour
/// k − 1 or lower. A button is enabled only when it would break something: when the lowest colour among the
/// unlocked bag items is k − 1 or lower.
/// </summary>
public sealed class SellEquip : Component
{
    public const string PATH = "UI/Equip/SellEquip";

    /// <summary>The lowest colour when no unlocked item is in the bag.</summary>
    public const int NONE = 9999;

    public Button btn1 = null!, btn2 = null!, btn3 = null!, btn4 = null!, btn5 = null!, btn6 = null!;
    public Button? closeBtn;

    /// <summary>The one dialog, created under the window layer on first use (null without a scene).</summary>
    public static SellEquip? Ist => WinOpener.Make<SellEquip>(PATH, Main.Ist?.winLayer, hidden: true);

    public Button[] Buttons => new[] { btn1, btn2, btn3, btn4, btn5, btn6 };

    protected override void Awake()
    {
        btn1.OnClick += OnClick1;
        btn2.OnClick += OnClick2;
        btn3.OnClick += OnClick3;
        btn4.OnClick += OnClick4;
        btn5.OnClick += OnClick5;
        btn6.OnClick += OnClick6;
        if (closeBtn is not null) closeBtn.OnClick += CloseView;
    }

    public void OpenPView() => WinOpener.Front(Node);

    public void CloseView() => Node.SetActive(false);

    protected override void OnEnable()
    {
        EquipModRb.mEvent_changeList += EquipUpdate;
        EquipUpdate();
    }

    protected override void OnDisable() => EquipModRb.mEvent_changeList -= EquipUpdate;

    /// <summary>The lowest colour among the unlocked bag items, <see cref="NONE"/> when there is none.</summary>
    public static int LowestColor()
    {
        int min = NONE;
        foreach (var e in EquipModRb.Ist.list)
            if (e.locked == 0 && e.color < min) min = e.color;
        return min;
    }

    /// <summary>Enables each button that would break at least one item; a disabled one is dimmed.</summary>
    public void EquipUpdate()
    {
        int min = LowestColor();
        var all = Buttons;
        for (int k = 1; k <= all.Length; k++)
        {
            bool on = min <= k - 1;
            all[k - 1].Interactable = on;
            all[k - 1].Node.Alpha = on ? 1f : 0.45f;
        }
    }

    private void Sell(int k)
    {
        EquipModRb.Ist.SellEquipByColor(k - 1);
        CloseView();
    }

    public void OnClick1() => Sell(1);
    public void OnClick2() => Sell(2);
    public void OnClick3() => Sell(3);
    public void OnClick4() => Sell(4);
    public void OnClick5() => Sell(5);
    public void OnClick6() => Sell(6);

    /// <summary>Captions of the six buttons, white to red.</summary>
    public static readonly string[] Captions = { "白色", "绿色及以下", "蓝色及以下", "紫色及以下", "橙色及以下", "红色及以下" };

    /// <summary>The template: veil, panel with title and hint, the six buttons "btn1" to "btn6" in two columns, "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("SellEquip");
        UiKit.Window(root, 600, 460, "一键分解");
        var hint = UiKit.Text(root, "hint", "分解背包中未锁定的装备", 0, -128, 520, 36, Style.FontBody, Style.TextDim);
        hint.Wrap = false;
        var close = UiKit.CloseButton(root, "closeBtn", 272, -202);
        var b = new Button[6];
        for (int i = 0; i < 6; i++)
        {
            float x = i % 2 == 0 ? -140 : 140, y = -40 + (i / 2) * 96;
            b[i] = UiKit.Button(root, "btn" + (i + 1), Captions[i], x, y, 240, 72);
            // The caption stays white on the blue button (quality colours on blue do not read); the quality
            // shows as its frame beside it.
            var cap = UiKit.Caption(b[i]);
            cap.Node.Size = new System.Numerics.Vector2(176, 64);
            cap.Node.Position = new System.Numerics.Vector2(18, -2);
            UiKit.Image(b[i].Node, "quality", ItemCellArt.Frame(i), -90, -2, 34, 34);
        }
        root.AddComponent(new SellEquip { btn1 = b[0], btn2 = b[1], btn3 = b[2], btn4 = b[3], btn5 = b[4], btn6 = b[5], closeBtn = close });
        return root;
    }
}
