namespace Yunlan.Game.Core;

/// <summary>The new-version prompt on the top layer; a forced prompt has no "later" button.</summary>
public sealed class ToUpdate : Component
{
    public const string PATH = "UI/Tip/ToUpdate";
    /// <summary>Opens the store page of the update; the platform's store links plug in here.</summary>
    public static Action? OpenStore;

    public Label btnLable1 = null!, btnLable2 = null!;
    public Label msg = null!;
    public Button yesBtn = null!;
    /// <summary>The "later" button.</summary>
    public Button noBtn = null!;

    static ToUpdate() { GameStatics.Track(Reset); }

    private static void Reset() { OpenStore = null; }

    public static ToUpdate? Ist => WinOpener.Make<ToUpdate>(PATH, Main.Ist?.topLayer);

    public static void Show(string str, bool force) => Ist?.SetContent(str, force);

    protected override void Awake()
    {
        btnLable1.Text = "确定";
        btnLable2.Text = "暂不更新";
        yesBtn.OnClick += OnClickYes;
        noBtn.OnClick += OnCloseClick;
    }

    public void SetContent(string str, bool force)
    {
        noBtn.Node.SetActive(!force);
        yesBtn.Node.Position = new Vector2(force ? 0 : -130, yesBtn.Node.Position.Y);
        msg.Text = str ?? "";
        WinOpener.Front(Node);
    }

    /// <summary>Opens the store for the update; the prompt stays open.</summary>
    public void OnClickYes()
    {
        if (OpenStore is null) Device.Log.Info("update requested: no store link available");
        else OpenStore();
    }

    public void OnCloseClick() => Node.SetActive(false);

    /// <summary>The template: veil, panel, title, "msg", "yesBtn" and the "later" button "noBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("ToUpdate");
        UiKit.Window(root, 580, 380, "版本更新");
        var text = UiKit.Text(root, "msg", "", 0, -10, 500, 180, Style.FontBody, Style.Text);
        var yes = UiKit.Button(root, "yesBtn", "确定", -130, 120);
        var no = UiKit.Button(root, "noBtn", "暂不更新", 130, 120);
        root.AddComponent(new ToUpdate { msg = text, yesBtn = yes, noBtn = no, btnLable1 = UiKit.Caption(yes), btnLable2 = UiKit.Caption(no) });
        return root;
    }
}
