using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The login screen: a loading bar while it waits up to five seconds for the game clock, then the login
/// buttons: a new local game or the account login, which loads the save.
/// </summary>
public sealed class LoginView : Component
{
    /// <summary>Seconds the screen waits for the time server.</summary>
    public const float MAX_TIME = 5;
    public const string ASK_REPLACE = "已有存档，开始新游戏将覆盖原有存档。\n是否重新开始？";

    public Node btn = null!;
    public Node testBtn = null!;
    public Node tranBtn = null!;
    public Label linkTip = null!;
    public Progress loadingBar = null!;
    public Label loadingTxt = null!;
    public Button newBtn = null!, loadBtn = null!, tranButton = null!;
    public Button? qqBtn;
    /// <summary>Seconds waited.</summary>
    public float loadTime;
    /// <summary>The buttons have been shown.</summary>
    public bool show;

    protected override void Awake()
    {
        btn.SetActive(false);
        testBtn.SetActive(false);
        loadingBar.SetSpeed(5);
        loadingBar.SetChange(0, 1);
        linkTip.Text = "";
        newBtn.OnClick += OnLoginLocal;
        loadBtn.OnClick += OnClickLoad;
        tranButton.OnClick += OnTran;
        if (qqBtn is not null) qqBtn.OnClick += OnCopyQQ;
    }

    protected override void OnEnable()
    {
        LoginConKx.mEvent_loginGame += RbLoginEvnt;
        TapSDKModel.kztEvetn_tap_loginSucess += TapLogin;
    }

    protected override void OnDisable()
    {
        LoginConKx.mEvent_loginGame -= RbLoginEvnt;
        TapSDKModel.kztEvetn_tap_loginSucess -= TapLogin;
    }

    protected override void Update(float dt)
    {
        if (ServerTime.webTime) loadTime = MAX_TIME;
        else loadTime += dt;
        loadingTxt.Text = LoadingText(loadTime);
        if (!show && loadTime >= MAX_TIME)
        {
            show = true;
            tranBtn.SetActive(TranView.tranOpen > 0);
            OnLogin();
        }
        if (show)
        {
            linkTip.Node.SetActive(!ServerAnswered);
            // The notice may answer after the buttons showed: its transfer switch still shows the button.
            if (tranBtn.ActiveSelf != TranView.tranOpen > 0) tranBtn.SetActive(TranView.tranOpen > 0);
        }
    }

    /// <summary>The percentage line: seconds waited out of five, rounded half away from zero like every shown figure.</summary>
    public static string LoadingText(float waited)
        => "加载中...." + MathF.Round(waited * 100 / MAX_TIME, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// True once a time server has answered. With no server address, or when the wait for it ran out, the device
    /// clock answers in its place: the game time is then the device's, and the warning says so.
    /// </summary>
    public static bool ServerAnswered
        => ServerTime.webTime && GameSettings.Current.timeServer.Length > 0 && ServerTime.waited < ServerTime.WAIT_TIME;

    /// <summary>The wait is over: the buttons replace the bar, and the configuration, transfer and advert start-ups go out.</summary>
    public void OnLogin()
    {
        loadingTxt.Node.SetActive(false);
        loadingBar.Node.SetActive(false);
        btn.SetActive(true);
        linkTip.Text = LoginTemplates.LINK_TIP;
        Server.Ist.Config();
        TranView.Init();
        AdvertModel.Ist.Init();
        if (LoginConKx.TakeNewGameAfterRestart()) StartLocal();
    }

    /// <summary>
    /// A new local game with new keys. When a readable save exists the player is asked first, and "取消" leaves
    /// everything as it was.
    /// </summary>
    public void OnLoginLocal()
    {
        if (LoginConKx.HasReadableSave())
        {
            Alert.mEvent_onclick += OnReplaceAnswer;
            Alert.Show(ASK_REPLACE, "确定", "取消");
            return;
        }
        StartLocal();
    }

    private void OnReplaceAnswer(AlertType type)
    {
        if (type == AlertType.yes) StartLocal();
    }

    private static void StartLocal() => LoginConKx.StartNewLocalGame();

    /// <summary>The account login: refused while a save transfer is pending.</summary>
    public void OnClickLoad() => OnLoginServer();

    public void OnLoginServer()
    {
        if (TranView.trankey <= 0) TapSDKModel.Ist.Init();
        else Alert.Show(TranView.Unchecked_ ? "当前存档数据不可用!\n" + TranView.UNCHECKED : "当前存档数据不可用!");
    }

    public void OnTran() => TranView.Show();

    public void OnCopyQQ()
    {
        ClipboardHelper.CopyToClipboard(cfm.qqNum);
        Alert.Show("成功复制号码到粘贴板！");
    }

    /// <summary>The account was admitted: the save is loaded.</summary>
    public void TapLogin() => LoginConKx.Ist.LoadGame();

    /// <summary>The game started: the login screen goes.</summary>
    public void RbLoginEvnt()
    {
        Node.Destroy();
    }
}
