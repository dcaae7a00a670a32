namespace Yunlan.Game.Online;

/// <summary>
/// The game clock: the Unix second a time source answered, advanced by the real time since that answer. While
/// no game is loaded it asks the time server about once a second and takes the first answer. Without a
/// time-server address the device's UTC clock answers at the first poll; with one, the device clock answers
/// when the login screen's wait is over and no server has answered.
/// </summary>
public sealed class ServerTime : Component
{
    /// <summary>8 hours in seconds: the game day starts at 00:00 UTC+8.</summary>
    public const long ZT = 28800;
    /// <summary>Seconds the login screen waits for an answer.</summary>
    public const float WAIT_TIME = 5f;
    /// <summary>The request path on the time server.</summary>
    public const string PATH = "/timestamp.php";

    public static ServerTime? Ist;

    /// <summary>Seconds until the next time request.</summary>
    public static float ft = 1;
    /// <summary>The Unix second the time source returned (0 until then).</summary>
    public static long time;
    /// <summary>Real seconds since launch when that answer arrived.</summary>
    public static double localTime;
    /// <summary>True once a time has been received.</summary>
    public static bool webTime;
    /// <summary>Seconds polled without an answer.</summary>
    public static float waited;
    /// <summary>Raised when a time request fails.</summary>
    public static EventType? Event_ServerError;
    /// <summary>Raised with the received time.</summary>
    public static EventType<long>? Event_ServerTime;

    /// <summary>How the time server is reached (platform wiring: kept across games; tests put a fake here).</summary>
    public static ITimeServer Client { get; set; } = new HttpTimeServer();

    static ServerTime() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        Ist = null; ft = 1; time = 0; localTime = 0; webTime = false; waited = 0;
        Event_ServerError = null; Event_ServerTime = null;
    }

    public ServerTime() { Ist = this; }

    /// <summary>Real seconds since launch, in single precision.</summary>
    public static float RealtimeSinceStartup => (float)Device.Clock.RealtimeSinceStartup;

    /// <summary>The game clock in Unix seconds.</summary>
    public static long NowTime()
    {
        // The real time since the answer is taken in double precision, so the clock keeps whole seconds over months.
        double d = Device.Clock.RealtimeSinceStartup - localTime;
        return time + (long)Math.Round(d, MidpointRounding.ToEven);
    }

    /// <summary>00:00 UTC+8 of the current game day.</summary>
    public static long Today() => (NowTime() + ZT) / 86400 * 86400 - ZT;

    /// <summary>The device's UTC clock in Unix seconds, rounded half to even.</summary>
    public static long LocalTime()
    {
        var secs = (Device.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        return (long)Math.Round(secs, MidpointRounding.ToEven);
    }

    /// <summary>The device's local date at 00:00 counted as if it were UTC, minus 8 hours.</summary>
    public static long LocalToday()
    {
        var d = Device.Clock.LocalNow.Date;
        return (long)(DateTime.SpecifyKind(d, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds - ZT;
    }

    protected override void Update(float dt)
    {
        if (webTime || GameModRb.gameState != GameState.None) return;
        if (GameSettings.Current.timeServer.Length == 0)
        {
            AnswerFromDevice();
            return;
        }
        waited += dt;
        if (waited >= WAIT_TIME)
        {
            AnswerFromDevice();
            return;
        }
        ft -= dt;
        if (ft < 0)
        {
            ft = 1;
            GetTime();
        }
    }

    /// <summary>The device's UTC clock answers in place of the time server, through the same reply path.</summary>
    public static void AnswerFromDevice()
    {
        if (webTime || time != 0) return;
        // The device clock is taken as it is: without it the game could not start at all.
        long t = LocalTime();
        Device.Log.Info("服务器时间" + t.ToString(CultureInfo.InvariantCulture));
        Anchor(t);
    }

    /// <summary>Starts one time request; its answer is handled on the main thread.</summary>
    public void GetTime()
    {
        var address = GameSettings.Current.timeServer;
        if (address.Length == 0) return;
        var scene = Scene;
        Task<string> job;
        try { job = Client.PostAsync(address + PATH); }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            OnError(Shorten(e.Message));
            return;
        }
        // The reply is read and checked where it arrives, off the frame; only the outcome comes to the main thread.
        job.ContinueWith(t =>
        {
            if (scene is null) return;
            if (t.IsCompletedSuccessfully)
            {
                var reply = ParseReply(t.Result);
                scene.Post(() => OnReply(reply));
            }
            else
            {
                var msg = t.IsCanceled ? "time request timed out" : t.Exception?.GetBaseException().Message ?? "time request failed";
                scene.Post(() => OnError(Shorten(msg)));
            }
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    private static void OnError(string msg)
    {
        Event_ServerError?.Invoke();
        Device.Log.Warn("time server: " + msg);
    }

    // ---- replies ----

    /// <summary>The most of a reply body that is read; a Unix time needs a dozen characters.</summary>
    public const int MAX_REPLY = 256;
    /// <summary>The most of a reply that reaches the log.</summary>
    public const int LOG_CHARS = 40;
    /// <summary>Plausible times: from 2020-01-01 up to 2100-01-01 UTC.</summary>
    public const long EARLIEST = 1577836800, LATEST = 4102444800;
    /// <summary>How far an answer may lie ahead of both the device clock and the save's last time: 12 hours.</summary>
    public const long MAX_AHEAD = 12 * 3600;

    /// <summary>True for a Unix time from 2020 to 2100.</summary>
    public static bool Plausible(long t) => t >= EARLIEST && t <= LATEST;

    /// <summary>A reply read and checked: the time (0 when refused) and what the log says of it.</summary>
    public readonly record struct Reply(long Time, string Note);

    /// <summary>
    /// Reads a reply body: decimal Unix seconds, white space around it allowed. Anything else, and a time outside
    /// 2020 to 2100, is refused like garbage. Safe to call on any thread.
    /// </summary>
    public static Reply ParseReply(string? body)
    {
        body ??= "";
        if (body.Length > MAX_REPLY) body = body[..MAX_REPLY];
        var shown = Shorten(body);
        if (!long.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var t))
            return new Reply(0, "the reply is not a number: " + shown);
        if (!Plausible(t)) return new Reply(0, "the reply is not a plausible time: " + shown);
        return new Reply(t, shown);
    }

    /// <summary>One clean line of at most <see cref="LOG_CHARS"/> characters (see <see cref="Server.Shorten"/>).</summary>
    public static string Shorten(string text) => Server.Shorten(text, LOG_CHARS);

    /// <summary>
    /// A reply: the first good one that arrives while no time is set anchors the clock. A refused reply is
    /// logged and changes nothing: the server counts as silent, so the device clock answers when the wait ends.
    /// An answer more than <see cref="MAX_AHEAD"/> ahead of both the device clock and the save's last time is
    /// refused the same way: one lying answer would otherwise carry the game into the future for good.
    /// </summary>
    private static void OnReply(Reply reply)
    {
        if (time != 0) return;
        if (reply.Time <= 0)
        {
            Device.Log.Error("time server: " + reply.Note);
            return;
        }
        if (reply.Time > LocalTime() + MAX_AHEAD && reply.Time > SD.LastSavedTime() + MAX_AHEAD)
        {
            Device.Log.Error("time server: the reply lies too far ahead of the device clock and the save: " + reply.Note);
            return;
        }
        Device.Log.Info("服务器时间" + reply.Note);
        Anchor(reply.Time);
    }

    private static void Anchor(long t)
    {
        time = t;
        localTime = Device.Clock.RealtimeSinceStartup;
        webTime = true;
        Event_ServerTime?.Invoke(time);
    }
}

/// <summary>The time server: a POST with an empty form, answered by the Unix time as plain decimal text.</summary>
public interface ITimeServer
{
    /// <summary>
    /// The reply body, at most <see cref="ServerTime.MAX_REPLY"/> bytes of it; the task fails on a network error,
    /// an HTTP error status or a time-out.
    /// </summary>
    Task<string> PostAsync(string url);
}

/// <summary>
/// The time server over HTTP, each request limited to 5 seconds; like the game server, plain http only to this
/// machine and no redirects followed.
/// </summary>
public sealed class HttpTimeServer : ITimeServer
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        Timeout = TimeSpan.FromSeconds(ServerTime.WAIT_TIME),
    };

    /// <summary>Reads at most <see cref="ServerTime.MAX_REPLY"/> bytes of the body, however much the server sends.</summary>
    public async Task<string> PostAsync(string url)
    {
        if (HttpWebTransport.Refuse(url) is { } why) throw new HttpRequestException(why);
        // The whole exchange, body included, is bounded by the wait.
        using var cut = new CancellationTokenSource(TimeSpan.FromSeconds(ServerTime.WAIT_TIME));
        using var req = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent(Array.Empty<KeyValuePair<string, string>>()),
        };
        using var resp = await Http.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, cut.Token).ConfigureAwait(false);
        resp.EnsureSuccessStatusCode();
        await using var body = await resp.Content.ReadAsStreamAsync(cut.Token).ConfigureAwait(false);
        var buf = new byte[ServerTime.MAX_REPLY];
        int n = 0;
        while (n < buf.Length)
        {
            int got = await body.ReadAsync(buf.AsMemory(n), cut.Token).ConfigureAwait(false);
            if (got == 0) break;
            n += got;
        }
        return System.Text.Encoding.UTF8.GetString(buf, 0, n);
    }
}
