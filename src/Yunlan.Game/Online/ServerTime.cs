using System.Globalization;
using Yunlan.Engine;
using Yunlan.Game.Core;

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
    public static float localTime;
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
        float d = RealtimeSinceStartup - localTime;
        return time + (int)FMath.RoundToInt(d);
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
        if (webTime || GameModRb.gameState != 0) return;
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
        if (webTime) return;
        OnReply(LocalTime().ToString(CultureInfo.InvariantCulture));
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
            OnError(e.Message);
            return;
        }
        job.ContinueWith(t =>
        {
            if (scene is null) return;
            if (t.IsCompletedSuccessfully) { var body = t.Result; scene.Post(() => OnReply(body)); }
            else
            {
                var msg = t.IsCanceled ? "time request timed out" : t.Exception?.GetBaseException().Message ?? "time request failed";
                scene.Post(() => OnError(msg));
            }
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    private static void OnError(string msg)
    {
        Event_ServerError?.Invoke();
        Device.Log.Warn("time server: " + msg);
    }

    /// <summary>A reply: the first one that arrives while no time is set anchors the clock.</summary>
    private static void OnReply(string body)
    {
        if (time != 0) return;
        Device.Log.Info("服务器时间" + body);
        if (!long.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var t))
        {
            Device.Log.Error("time server: the reply is not a number");
            return;
        }
        time = t;
        localTime = RealtimeSinceStartup;
        webTime = true;
        Event_ServerTime?.Invoke(time);
    }
}

/// <summary>The time server: a POST with an empty form, answered by the Unix time as plain decimal text.</summary>
public interface ITimeServer
{
    /// <summary>The reply body; the task fails on a network error, an HTTP error status or a time-out.</summary>
    Task<string> PostAsync(string url);
}

/// <summary>The time server over HTTP, each request limited to 5 seconds.</summary>
public sealed class HttpTimeServer : ITimeServer
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(ServerTime.WAIT_TIME) };

    public async Task<string> PostAsync(string url)
    {
        using var form = new FormUrlEncodedContent(Array.Empty<KeyValuePair<string, string>>());
        using var resp = await Http.PostAsync(url, form).ConfigureAwait(false);
        resp.EnsureSuccessStatusCode();
        return await resp.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
