using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>The nickname registration window on the window layer.</summary>
public sealed class RegView : Component
{
    public const string PATH = "UI/Login/RegView";

    /// <summary>Raised when a name has been registered.</summary>
    public static EventType? Event_Reg_Name;

    public InputField input = null!;
    public Button okBtn = null!;
    public Button? closeBtn;
    /// <summary>A registration request is under way.</summary>
    public bool sending;

    static RegView() { GameStatics.Track(Reset); }

    private static void Reset() { Event_Reg_Name = null; }

    /// <summary>The one window, created under the window layer on first read (null without a scene).</summary>
    public static RegView? Ist => WinOpener.Make<RegView>(PATH, Main.Ist?.winLayer);

    public static void Show() => Ist?.SetData();

    public void SetData() => WinOpener.Front(Node);

    protected override void Awake()
    {
        okBtn.OnClick += OnClick;
        if (closeBtn is not null) closeBtn.OnClick += OnClose;
    }

    protected override void OnEnable()
    {
        RegWeb.Event_Reg_OK += RegBack;
        RegWeb.Event_Reg_Fail += RegFailed;
    }

    protected override void OnDisable()
    {
        RegWeb.Event_Reg_OK -= RegBack;
        RegWeb.Event_Reg_Fail -= RegFailed;
    }

    /// <summary>Seconds a registration waits for the game server before the window gives up on it.</summary>
    public const float REPLY_WAIT = 10f;
    public const string NO_REPLY = "服务器没有回应，名字未能登记，请稍后再试";

    /// <summary>Seconds the request under way has waited.</summary>
    public float waited;

    /// <summary>
    /// Sends the typed name unless a request is already under way. Without a game server the name is answered
    /// here at once, as the server would answer a free name.
    /// </summary>
    public void OnClick()
    {
        if (sending) return;
        var name = input.Text;
        sending = Server.Ist.Reg(name);
        waited = 0;
        if (sending && Server.Offline) RegWeb.Back(1, name, null);
    }

    /// <summary>A request that gets no answer in time ends: the window can send again and says why.</summary>
    protected override void Update(float dt)
    {
        if (!sending) return;
        waited += dt;
        if (waited < REPLY_WAIT) return;
        sending = false;
        MessageModel.Show(NO_REPLY);
    }

    /// <summary>The request ended without an answer: the window can send again and says why.</summary>
    public void RegFailed()
    {
        if (!sending) return;
        sending = false;
        MessageModel.Show(NO_REPLY);
    }

    /// <summary>The server answered: the window closes once a name is registered.</summary>
    public void RegBack()
    {
        sending = false;
        if (cfm.nickname.Length == 0) return;
        Node.SetActive(false);
        Event_Reg_Name?.Invoke();
    }

    public void OnClose() => Node.SetActive(false);
}
