using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear forge, opened from the bag panel. It forges nothing: dragon gear comes only from the
/// invading demons, which the screen says; its result cell stays hidden.
/// </summary>
public sealed class DragonForgeView : Component
{
    public const string PATH = "UI/Dragon/DragonForgeView";
    public const string INFO = "龙装只能通过击败异域魔龙获得。";

    public Node playAnims = null!, flashAnims = null!;
    public DragonItem itemObj = null!;
    public Label txt = null!;
    public Button closeBtn = null!;
    public bool making;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        playAnims.SetActive(false);
        flashAnims.SetActive(false);
        itemObj.Node.SetActive(false);
        GoodsModRb.mEvent_changeList += GoodsChange;
        making = false;
    }

    protected override void OnDisable() => GoodsModRb.mEvent_changeList -= GoodsChange;

    public void GoodsChange() { }

    public void OnClick() { }

    public void HidePlay() { }

    /// <summary>The template: veil, panel and title, the forge picture, "txt", the hidden result cell "itemObj" and the close control.</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("DragonForgeView");
        UiKit.Window(root, 600, 640, "龙装锻造");
        var close = UiKit.CloseButton(root, "closeBtn", 266, -286);
        UiKit.Image(root, "forge", DragonArt.Forge, 0, -60, 260, 260);
        var play = UiKit.Box(root, "playAnims", 0, -60, 260, 260);
        var flash = UiKit.Box(root, "flashAnims", 0, -60, 260, 260);
        var n = DragonItem.Build();
        n.Name = "itemObj";
        root.AddChild(n);
        n.Position = new Vector2(0, -60);
        var t = UiKit.Text(root, "txt", INFO, 0, 160, 520, 80, Style.FontBody, Style.Text);
        DragonArt.Lift(root);
        root.AddComponent(new DragonForgeView
        {
            playAnims = play, flashAnims = flash, itemObj = n.GetComponent<DragonItem>()!, txt = t, closeBtn = close,
        });
        return root;
    }
}
