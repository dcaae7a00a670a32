namespace Yunlan.Game.Online;

/// <summary>
/// The waiting overlay while a video loads, on the top layer. It gives up on its 15th one-second tick with a
/// toast; a player may also cancel it. Either way the waiting request is dropped, so a load that answers later
/// does not start a video nobody waits for.
/// </summary>
public sealed class AdLoadAndPlay : Component
{
    public const string PATH = "UI/Advert/AdLoadAndPlay";
    public const int GIVE_UP = 15;
    public const string NO_AD = "暂时没有可播放的广告,请稍后再操作";

    public Label txt = null!;
    public Button closeBtn = null!;
    public int count;

    /// <summary>The overlay, made under the top layer on first use (null without a scene).</summary>
    public static AdLoadAndPlay? Ist => WinOpener.Make<AdLoadAndPlay>(PATH, Main.Ist?.topLayer, hidden: true);

    public static void Show() => Ist?.SetActive(true);

    public static void Hide() => WinOpener.Get<AdLoadAndPlay>(PATH)?.SetActive(false);

    protected override void Awake() => closeBtn.OnClick += Cancel;

    public void SetActive(bool on)
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTick;
        if (on)
        {
            txt.Text = "";
            count = 0;
            t.Event_Time += OnTick;
            WinOpener.Front(Node);
        }
        else Node.SetActive(false);
    }

    protected override void OnDisable() => TimerModel.Timer(1000).Event_Time -= OnTick;

    public void OnTick()
    {
        count++;
        if (count >= GIVE_UP) ShowMsg();
    }

    public void ShowMsg()
    {
        MessageModel.Show(NO_AD);
        AdvertModel.Ist.isLoadAndPlay = false;
        SetActive(false);
    }

    /// <summary>Sets the label; hides the overlay when it was shown this very second.</summary>
    public void ShowErrorMsg(string msg)
    {
        txt.Text = msg;
        if (count == 0) SetActive(false);
    }

    public void Cancel()
    {
        AdvertModel.Ist.isLoadAndPlay = false;
        SetActive(false);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("AdLoadAndPlay");
        UiKit.Veil(root);
        UiKit.Panel(root, "bg", 0, -62, 520, 300);
        UiKit.Title(root, "title", "激励视频", 0, -62 - 150 + 44, 380);
        UiKit.Text(root, "wait", "视频加载中，请稍候……", 0, -62 - 20, 460, 40, Style.FontBody, Style.Text);
        var txt = UiKit.Text(root, "txt", "", 0, -62 + 26, 460, 34, Style.FontSmall, Style.TextDim);
        var close = UiKit.Button(root, "closeBtn", "取消", 0, -62 + 90, 180, 60);
        root.AddComponent(new AdLoadAndPlay { txt = txt, closeBtn = close });
        return root;
    }
}
