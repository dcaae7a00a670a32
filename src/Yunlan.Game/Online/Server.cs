namespace Yunlan.Game.Online;

/// <summary>
/// The web client: a scene component present from start-up with one starter per game-server request, the
/// remote switches the screens read, and the once-a-minute upload schedule. Each starter builds its form and
/// starts one job; the reply comes back on the main thread through the frame's queue and is handed to its
/// endpoint. Without a game-server address nothing is sent: every request ends as a network error on the next
/// frame.
/// </summary>
public sealed class Server : Component
{
    /// <summary>The client version sent as "ver".</summary>
    public const int VER = 15000;
    /// <summary>Text of the update prompt opened by the configuration reply.</summary>
    public const string upTip = "有新版本更新\n是否立即更新？";
    /// <summary>Paths of the transfer requests.</summary>
    public const string LoadUrl = "/load_data.php", LoadOverUrl = "/load_cp.php", TranCheckUrl = "/tran_check.php";
    /// <summary>The largest reply body read; a larger one is refused whole.</summary>
    public const int MAX_REPLY = 256 * 1024;
    /// <summary>The most of any server text (a reply, an error, a key it named) that reaches the log.</summary>
    public const int LOG_CHARS = 80;

    private static Server? _ist;

    /// <summary>The one web client (a detached one, which sends nothing, when no scene made it).</summary>
    public static Server Ist => _ist ??= new Server();

    /// <summary>First line of the message shown when a moderated save is refused.</summary>
    public static string errTip = "数据异常";
    /// <summary>Above 0: the player-data report and the event log are sent.</summary>
    public static int UpPlayer = 1;
    /// <summary>Above 0: the save backup and the hero upload are sent.</summary>
    public static int UpLoad;
    /// <summary>Configuration values kept and read by nothing.</summary>
    public static int v, sver;
    /// <summary>Engine time at which the configuration request started.</summary>
    public static float loginTime;
    /// <summary>The hero level from which the settings panel shows the gift-code box (0 = hidden).</summary>
    public static int gf;
    /// <summary>The hero level from which the settings panel shows the QQ-group button (0 = hidden).</summary>
    public static int qo;
    /// <summary>Above 0: the home menu shows the investment button.</summary>
    public static int ka;
    /// <summary>Above 0: the online-time gift screen shows its store-link button.</summary>
    public static int tap;
    /// <summary>Sent as "apk"; never set to anything else.</summary>
    public static string appkey = "";
    /// <summary>1 switches the diagnostic log on.</summary>
    public static int gm;
    /// <summary>True once the configuration reply switched the diagnostic log on.</summary>
    public static bool logOn;
    /// <summary>Raised after a configuration reply was read to the end: screens that show a switch redraw.</summary>
    public static EventType? Event_Switches;

    /// <summary>Minutes counted by the upload schedule.</summary>
    public float update_count;

    private IWebTransport? _transport;
    private readonly List<(long Frame, Action Job)> _later = new();

    static Server() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        _ist = null;
        errTip = "数据异常";
        UpPlayer = 1; UpLoad = 0; v = 0; sver = 0; loginTime = 0; gf = 0; qo = 0; ka = 0; tap = 0;
        appkey = ""; gm = 0; logOn = false; Event_Switches = null;
    }

    public Server() { _ist = this; }

    /// <summary>The game server's base address (a setting; empty = offline).</summary>
    public static string SURL => GameSettings.Current.gameServer;

    /// <summary>The store app id as sent in "aid".</summary>
    public static string Aid => GameSettings.Current.storeAppId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The game clock as sent in "ts".</summary>
    public static string Ts() => TimerModel.NowTime().ToString(CultureInfo.InvariantCulture);

    /// <summary>The signature of a request: lower-case hex MD5 of the values followed by the salt.</summary>
    public static string Sign(params string[] values) => cfm.Encrypt(string.Concat(values) + GameSettings.Current.requestSalt);

    /// <summary>How requests leave: HTTP to the game server, or nowhere when it has no address.</summary>
    public IWebTransport Transport
    {
        get
        {
            if (_transport is not null) return _transport;
            var s = GameSettings.Current;
            if (s.gameServer.Length == 0) return _transport = new OfflineTransport();
            if (HttpWebTransport.Refuse(s.gameServer + "/") is { } why) Device.Log.Warn("game server: " + why + "; every request will be refused");
            return _transport = new HttpWebTransport(TimeSpan.FromSeconds(s.webTimeout));
        }
    }

    /// <summary>True without a game server.</summary>
    public static bool Offline => Ist.Transport.Offline;

    protected override void Awake()
    {
        Alog.Sender = Logger;
        ToUpdate.OpenStore = AndroidGotoModel.OpenStoreForUpdate;
    }

    protected override void Start()
    {
        Notice();
        TimerModel.Timer(60000).Event_Time += OnMinute;
    }

    protected override void OnDestroy()
    {
        TimerModel.Timer(60000).Event_Time -= OnMinute;
        (_transport as IDisposable)?.Dispose();
        if (_ist == this) _ist = null;
    }

    protected override void Update(float dt)
    {
        if (_later.Count == 0 || Scene is null) return;
        var due = _later.Where(l => l.Frame < Scene.FrameCount).ToList();
        _later.RemoveAll(l => l.Frame < Scene.FrameCount);
        foreach (var d in due) Run(d.Job);
    }

    // ---- the schedule ----

    /// <summary>One minute of the shared timer: counted only while a game runs with saving on.</summary>
    public void OnMinute()
    {
        if (GameModRb.gameState != GameState.Running || !SD.autoSave) return;
        update_count += 1;
        if (update_count % (PlayerDataWeb.UP_TIME / 60) == 0) Player_data();
        if (update_count % (HeroWeb.UP_TIME / 60) == 0) UpHero();
        if (update_count % (SaveDataWeb.UP_TIME / 60) == 0) UpSaveData();
    }

    // ---- starters ----

    /// <summary>The notice, once when the scene starts.</summary>
    public void Notice() => NoticeWeb.SendData();

    /// <summary>The remote configuration, once the login screen's wait ends.</summary>
    public void Config()
    {
        loginTime = Scene?.Time ?? 0;
        ConfigWeb.SendData();
    }

    /// <summary>
    /// Nickname registration: an empty name gives "请输入名字", a name over 20 characters "不能超过20字符" (false);
    /// otherwise the request is sent (true). Without a game server nothing is sent: the name window answers.
    /// </summary>
    public bool Reg(string? name)
    {
        if (string.IsNullOrEmpty(name)) { Alert.Show("请输入名字"); return false; }
        if (name.Length > 20) { Alert.Show("不能超过20字符"); return false; }
        if (!Transport.Offline) RegWeb.SendData(name);
        return true;
    }

    /// <summary>Fetches the current server mail.</summary>
    public void FlashMail() => MailWeb.SendData();

    /// <summary>Claims the mail of that id.</summary>
    public void RecvMail(int id) => MailWeb.RecvMail(id);

    /// <summary>Redeems a server gift code.</summary>
    public void Sign_key(string vkey) => SignWeb.SendData(vkey);

    /// <summary>Marks a redeemed server gift code as used.</summary>
    public void Sign_state(string vkey) => SignWeb.ChangeState(vkey);

    /// <summary>The player-data report, while statistics are on.</summary>
    public void Player_data()
    {
        if (UpPlayer > 0) PlayerDataWeb.SendData();
    }

    /// <summary>The player-data report when the last reply is more than 600 s old.</summary>
    public static void Check_UpData()
    {
        if (TimerModel.NowTime() - PlayerDataWeb.last_time > 600) Ist.Player_data();
    }

    /// <summary>One game event for the server's event log, while statistics are on.</summary>
    public void Logger(LOG_TYPE type, int value, string msg)
    {
        if (UpPlayer > 0) LoggerWeb.SendData((int)type, value, msg);
    }

    /// <summary>The report of a finished advert.</summary>
    public void Adv_login(int playState, int type, int click, string cpm) => AdvertWeb.SendData(playState, type, click, cpm);

    /// <summary>The hero snapshot upload, while uploads are on.</summary>
    public void UpHero()
    {
        if (UpLoad > 0) HeroWeb.SendData();
    }

    /// <summary>Another player's hero snapshot by nickname.</summary>
    public void LoadHero(string nickname) => HeroWeb.LoadData(nickname);

    /// <summary>Asks whether a moderated account may play again.</summary>
    public void Unban() => UnBanWeb.SendData();

    /// <summary>The save backup, while uploads are on.</summary>
    public void UpSaveData()
    {
        if (UpLoad > 0) SaveDataWeb.SendData(0);
    }

    /// <summary>The export of the save for a transfer.</summary>
    public void TranUpData() => SaveDataWeb.SendData(1);

    /// <summary>The state of a pending transfer key.</summary>
    public void Tran_check(int trankey, int cancel, Action? failed = null) => SaveDataWeb.Tran_check(trankey, cancel, failed);

    /// <summary>The import of a transferred save by its key.</summary>
    public void Load_data(string trankey) => SaveDataWeb.Load_data(trankey);

    /// <summary>The arena's server fights: this build has none.</summary>
    public void Pk() { }
    public void PkResult(int result) { }
    public void PkScore() { }

    // ---- the request job ----

    /// <summary>
    /// Starts one request: the form POSTed to the base address followed by the path. An error is logged and ends
    /// the job; a reply is logged (or only its length, when <paramref name="redact"/>) and handed to
    /// <paramref name="reply"/> on the main thread; <paramref name="failed"/> runs when there is none. The form is
    /// only made when something is sent.
    /// </summary>
    public void Send(string path, Func<WebForm> form, Action<string>? reply, Action? failed = null, bool redact = false)
        => Start(path, form, reply, failed, redact, MAX_REPLY);

    /// <summary>A GET of a path on the game server; its body is never logged.</summary>
    public void Get(string path, Action<string> reply, Action? failed, int maxBody)
        => Start(path, null, reply, failed, true, maxBody);

    private void Start(string path, Func<WebForm>? form, Action<string>? reply, Action? failed, bool redact, int maxBody)
    {
        var scene = Scene;
        if (scene is null)
        {
            Device.Log.Warn("web " + path + ": no web client in the scene; not sent");
            return;
        }
        long started = scene.FrameCount;
        Device.Log.Info("web " + path + ": sent");
        Task<WebResult> job;
        try { job = Transport.Send(new WebCall(SURL + path, Transport.Offline ? null : form?.Invoke() ?? null, maxBody)); }
        catch (Exception e) when (e is InvalidOperationException or UriFormatException or ArgumentException)
        {
            job = Task.FromResult(WebResult.Fail(e.Message));
        }
        job.ContinueWith(t =>
        {
            var r = t.IsCompletedSuccessfully ? t.Result : WebResult.Fail(t.Exception?.GetBaseException().Message ?? "request failed");
            scene.Post(() => Arrive(started, () => Complete(path, r, reply, failed, redact)));
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>A completion runs at the earliest on the frame after the one its request started in.</summary>
    private void Arrive(long started, Action job)
    {
        if (Scene is not null && Scene.FrameCount <= started) _later.Add((started, job));
        else Run(job);
    }

    private static void Run(Action job)
    {
        // No reply may stop the frame loop: whatever a handler meets ends that handler only.
        try { job(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Device.Log.Error("web reply handler failed: " + e.GetType().Name + ": " + Shorten(e.Message));
        }
    }

    private static void Complete(string path, WebResult r, Action<string>? reply, Action? failed, bool redact)
    {
        if (!r.Ok)
        {
            Device.Log.Info("web " + path + ": " + Shorten(r.Error ?? "request failed"));
            failed?.Invoke();
            return;
        }
        var body = r.Body ?? "";
        Device.Log.Info("web " + path + ": " + (redact ? "reply of " + body.Length.ToString(CultureInfo.InvariantCulture) + " characters" : Shorten(body)));
        if (reply is null) return;
        try { reply(body); }
        catch (ReplyError e)
        {
            Device.Log.Warn("web " + path + ": " + Shorten(e.Message) + "; the rest of the reply is ignored");
            failed?.Invoke();
        }
    }

    /// <summary>Runs a job on the main thread at the next frame (the local platform's answers).</summary>
    public void Later(Action job)
    {
        if (Scene is null) { Run(job); return; }
        _later.Add((Scene.FrameCount, job));
    }

    /// <summary>Runs a reply body through an endpoint's handler as if it had arrived (the local answers).</summary>
    public void Answer(string path, string body, Action<string> reply, Action? failed = null)
    {
        var scene = Scene;
        if (scene is null) return;
        long started = scene.FrameCount;
        Device.Log.Info("web " + path + ": answered locally");
        scene.Post(() => Arrive(started, () => Complete(path, new WebResult(body, null), reply, failed, false)));
    }

    /// <summary>Server text as one clean line of at most <paramref name="max"/> characters (see <see cref="MaskedLog.Short"/>).</summary>
    public static string Shorten(string? text, int max = LOG_CHARS) => MaskedLog.Short(text, max);
}
