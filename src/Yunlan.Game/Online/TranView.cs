namespace Yunlan.Game.Online;

/// <summary>
/// The save-transfer window on the top layer: the export panel (upload this save, show the transfer key, copy
/// it, cancel the transfer) and the import panel (type a key, download that save). Two tabs switch between them.
/// While a key is pending this device's save is promised to another one: closing the window quits the game.
/// </summary>
public sealed class TranView : Component
{
    public const string PATH = "UI/TranSD/TranView";
    /// <summary>The side file that keeps the pending key ("trankey" + "rq.json").</summary>
    public const string KEY_FILE = "trankey";
    public const string NO_KEY = "请输入转移密码";
    public const string COPIED = "密码已复制到粘贴板";
    public const string OUT_TIP = "导出后将获得转移密码，在新设备的“导入存档”中输入即可转移存档。\n导出期间本设备的存档不可使用。";
    public const string IN_TIP = "输入旧设备上获得的转移密码，下载后本设备的存档将被替换。";

    /// <summary>The pending export key of this device; 0 = none.</summary>
    public static int trankey;
    /// <summary>The notice's transfer switch: above 0 the login screen shows its transfer button.</summary>
    public static int tranOpen;

    public InputField input = null!;
    public Label pwdTxt = null!;
    public Button pwdBtn = null!, resetBtn = null!, copyBtn = null!, loadBtn = null!, closeBtn = null!, outTab = null!, inTab = null!;
    public Node tranOut = null!, tranIn = null!, choose = null!;

    static TranView() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { trankey = 0; tranOpen = 0; unchecked_ = false; }

    /// <summary>The one window, made under the top layer on first use (null without a scene).</summary>
    public static TranView? Ist => WinOpener.Make<TranView>(PATH, Main.Ist?.topLayer, hidden: true);

    /// <summary>At the login screen: a pending key from an earlier launch is asked about.</summary>
    public static void Init()
    {
        trankey = cfm.GetInt(KEY_FILE, 0);
        if (trankey > 0) Server.Ist.Tran_check(trankey, 0, Unchecked);
    }

    /// <summary>Told when the server does not answer about a pending key; it is asked again at the next launch.</summary>
    public const string UNCHECKED = "暂时无法确认存档转移状态，请检查网络，下次启动游戏时将再次确认";

    /// <summary>True while the state of the pending key could not be asked in this run.</summary>
    public static bool Unchecked_ => unchecked_;
    private static bool unchecked_;

    /// <summary>The state request of a pending key got no usable answer.</summary>
    public static void Unchecked()
    {
        if (trankey <= 0) return;
        unchecked_ = true;
        Alert.Show(UNCHECKED);
    }

    /// <summary>Shows the window: the export panel while a key is pending, otherwise the choice of the two.</summary>
    public static void Show()
    {
        var v = Ist;
        if (v is null) return;
        trankey = cfm.GetInt(KEY_FILE, 0);
        WinOpener.Front(v.Node);
        v.Panel(trankey > 0 ? v.tranOut : null);
        v.Redraw();
    }

    public static void Close() => WinOpener.Close(PATH);

    /// <summary>The export's key: kept in the side file and shown.</summary>
    public static void SetKey(int key)
    {
        trankey = key;
        cfm.SetInt(KEY_FILE, key);
        Ist?.Redraw();
    }

    /// <summary>The state reply of a pending key.</summary>
    public static void Tran_check(int res)
    {
        switch (res)
        {
            case 1:
                // The save went to another device: this one starts a new game next time. A copy of it is kept
                // first, so a server that answers wrongly cannot erase it; without a copy it is not emptied.
                if (SaveCopies.Keep("transferred away") is null)
                {
                    Device.Log.Warn("transfer: no copy of the save could be kept; the save is not emptied");
                    Show();
                    break;
                }
                SetKey(0);
                unchecked_ = false;
                cfm.SaveTxtFile(SD.FILE, "");
                Close();
                Show();
                break;
            case 2:
                SetKey(0);
                unchecked_ = false;
                Show();
                break;
            case 3:
                SetKey(0);
                unchecked_ = false;
                break;
            default:
                unchecked_ = false;
                Show();
                break;
        }
    }

    protected override void Awake()
    {
        pwdBtn.OnClick += OnClick_Up;
        copyBtn.OnClick += OnClick_Copy;
        resetBtn.OnClick += OnClick_Reset;
        loadBtn.OnClick += OnClick_Load;
        closeBtn.OnClick += OnClick_Cancel;
        outTab.OnClick += () => Panel(tranOut);
        inTab.OnClick += () => Panel(tranIn);
    }

    /// <summary>Shows one panel (or none: the choice), and marks its tab.</summary>
    public void Panel(Node? which)
    {
        tranOut.SetActive(which == tranOut);
        tranIn.SetActive(which == tranIn);
        choose.SetActive(which is null);
        UiKit.Caption(outTab).Color = which == tranOut ? Style.Gold : Color32.White;
        UiKit.Caption(inTab).Color = which == tranIn ? Style.Gold : Color32.White;
        // A pending export cannot be swapped for an import on the same device.
        inTab.Interactable = trankey <= 0;
    }

    public void Redraw()
    {
        pwdTxt.Text = trankey > 0 ? string.Format(CultureInfo.InvariantCulture, "密码\n{0}", trankey) : "";
        pwdBtn.Node.SetActive(trankey <= 0);
        pwdBtn.Interactable = trankey <= 0;
        copyBtn.Node.SetActive(trankey > 0);
        resetBtn.Node.SetActive(trankey > 0);
        inTab.Interactable = trankey <= 0;
    }

    public void OnClick_Up()
    {
        Server.Ist.TranUpData();
        pwdBtn.Interactable = false;
    }

    public void OnClick_Copy()
    {
        ClipboardHelper.CopyToClipboard(trankey.ToString(CultureInfo.InvariantCulture));
        Alert.Show(COPIED);
    }

    public void OnClick_Reset()
    {
        Server.Ist.Tran_check(trankey, 1);
        resetBtn.Node.SetActive(false);
    }

    public void OnClick_Load()
    {
        var key = input.Text.Trim();
        if (key.Length == 0) { Alert.Show(NO_KEY); return; }
        Server.Ist.Load_data(key);
    }

    public void OnClick_Cancel()
    {
        Node.SetActive(false);
        if (trankey > 0) Device.App.Quit();
    }

    // ---- template ----

    public static void Register() => Yunlan.Engine.Templates.TemplateRegistry.Register(PATH, Build);

    private static Node Build()
    {
        const float W = 620, H = 580, Y = -60;
        var root = UiKit.Screen("TranView");
        UiKit.Veil(root);
        UiKit.Panel(root, "bg", 0, Y, W, H);
        UiKit.Title(root, "title", "存档转移", 0, Y - H / 2 + 44, W - 140);
        var close = UiKit.CloseButton(root, "closeBtn", W / 2 - 38, Y - H / 2 + 38);
        var outT = UiKit.Button(root, "outTab", "导出存档", -140, Y - H / 2 + 130, 240, 68);
        var inT = UiKit.Button(root, "inTab", "导入存档", 140, Y - H / 2 + 130, 240, 68);
        UiKit.Image(root, "tabLine", SharedArt.Divider, 0, Y - H / 2 + 180, W - 80, 8);

        float py = Y + 90;
        var choose = UiKit.Box(root, "choose", 0, py, W - 60, 360);
        UiKit.Text(choose, "tip", "请选择“导出存档”（旧设备）或“导入存档”（新设备）", 0, 0, W - 100, 120, Style.FontBody, Style.TextDim);

        var tOut = UiKit.Box(root, "tranOut", 0, py, W - 60, 360);
        UiKit.Text(tOut, "tip", OUT_TIP, 0, -130, W - 100, 110, Style.FontBody, Style.TextDim);
        var pwd = UiKit.Text(tOut, "pwdTxt", "", 0, -20, W - 100, 100, Style.FontTitle, Style.Gold);
        pwd.Outline = Style.Outline;
        var up = UiKit.Button(tOut, "pwdBtn", "导出存档", 0, 110, 260, 72);
        var copy = UiKit.Button(tOut, "copyBtn", "复制密码", -140, 110, 240, 72);
        var reset = UiKit.Button(tOut, "resetBtn", "取消转移", 140, 110, 240, 72);

        var tIn = UiKit.Box(root, "tranIn", 0, py, W - 60, 360);
        UiKit.Text(tIn, "tip", IN_TIP, 0, -130, W - 100, 110, Style.FontBody, Style.TextDim);
        var field = UiKit.Field(tIn, "input", 0, -20, 440, 64);
        field.Placeholder!.Text = "请输入转移密码";
        var load = UiKit.Button(tIn, "loadBtn", "导入存档", 0, 110, 260, 72);

        root.AddComponent(new TranView
        {
            input = field, pwdTxt = pwd, pwdBtn = up, copyBtn = copy, resetBtn = reset, loadBtn = load, closeBtn = close,
            outTab = outT, inTab = inT, tranOut = tOut, tranIn = tIn, choose = choose,
        });
        return root;
    }
}
