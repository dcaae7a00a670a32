/*
 * Releases pets in bulk from three buttons, each passing its highest grade (0, 1 or 2) to
 * SellColor. PetMould does the release and returns the gems gained, which decides whether the
 * panel reports and closes. Closing only deactivates the node, so the same panel can be brought to
 * the front again by OpenPView.
 */
namespace Yunlan.Game.Companions;

/// <summary>Bulk release: every resting, unlocked pet up to grade "D", "C" or "B" for gems.</summary>
public sealed class SellPet : Component
{
    public const string PATH = "UI/Pet/SellPet";

    public Button btn1 = null!, btn2 = null!, btn3 = null!, closeBtn = null!;

    /// <summary>The one panel, made under the window layer on first use.</summary>
    public static SellPet? Ist => WinOpener.Make<SellPet>(PATH);

    protected override void Awake()
    {
        btn1.OnClick += OnClick1;
        btn2.OnClick += OnClick2;
        btn3.OnClick += OnClick3;
        closeBtn.OnClick += CloseView;
    }

    public void OpenPView() => WinOpener.Front(Node);

    public void OnClick1() => SellColor(0);
    public void OnClick2() => SellColor(1);
    public void OnClick3() => SellColor(2);

    public void SellColor(int color)
    {
        int total = PetMould.Ist.SellPet_All(color);
        // With nothing gained the panel stays open and shows no message, so the player can try
        // another grade.
        if (total <= 0) return;
        MessageModel.Show(string.Format("放生成功!获得{0}钻石", total));
        CloseView();
    }

    public void CloseView() => Node.SetActive(false);

    public static Node Build()
    {
        var root = UiKit.Screen("SellPet");
        UiKit.Window(root, 560, 520, "批量放生");
        var close = UiKit.CloseButton(root, "closeBtn", 252, -232);
        UiKit.Text(root, "tip", "放生所有未出战、未锁定的宠物", 0, -150, 500, 34, Style.FontBody, Style.TextDim);
        var b1 = UiKit.Button(root, "btn1", "放生D品质", 0, -60, 320, 70);
        var b2 = UiKit.Button(root, "btn2", "放生C品质及以下", 0, 40, 320, 70);
        var b3 = UiKit.Button(root, "btn3", "放生B品质及以下", 0, 140, 320, 70);
        // The button order matters: Awake ties btn1, btn2 and btn3 to grades 0, 1 and 2, and the
        // captions above have to agree.
        root.AddComponent(new SellPet { btn1 = b1, btn2 = b2, btn3 = b3, closeBtn = close });
        return root;
    }
}
