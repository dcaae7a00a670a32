using Yunlan.Engine;
using Yunlan.Engine.Widgets;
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

    protected override void OnEnable() => RegWeb.Event_Reg_OK += RegBack;

    protected override void OnDisable() => RegWeb.Event_Reg_OK -= RegBack;

    /// <summary>Sends the typed name unless a request is already under way.</summary>
    public void OnClick()
    {
        if (sending) return;
        sending = Server.Ist.Reg(input.Text);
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
