using System.Net;
using System.Text;

namespace Yunlan.Game.Online;

/// <summary>A request's form: name and text pairs in the order they are sent.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm Add(string name, string? value)
    {
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    public WebForm Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The value of the first field of that name, or null.</summary>
    public string? this[string name] => _fields.FirstOrDefault(f => f.Key == name).Value;

    /// <summary>The form as "application/x-www-form-urlencoded" text, fields in order.</summary>
    public string Encode()
        => string.Join("&", _fields.Select(f => WebUtility.UrlEncode(f.Key) + "=" + WebUtility.UrlEncode(f.Value)));
}

/// <summary>How a request went: a reply body, or why there is none.</summary>
public readonly record struct WebResult(string? Body, string? Error)
{
    public bool Ok => Error is null;
    public static WebResult Fail(string why) => new(null, why);
}

/// <summary>One request as a transport sees it: address, form (null for a GET) and the largest reply it accepts.</summary>
public sealed record WebCall(string Url, WebForm? Form, int MaxBody);

/// <summary>How requests reach the game server.</summary>
public interface IWebTransport
{
    /// <summary>True when nothing is ever sent: every request ends as a network error.</summary>
    bool Offline { get; }

    /// <summary>
    /// Sends one request. The task never fails: a network error, an HTTP error status, a time-out, a refused
    /// address or a reply over the size limit come back as <see cref="WebResult.Error"/>. May complete on any thread.
    /// </summary>
    Task<WebResult> Send(WebCall call);
}

/// <summary>No game server: nothing leaves the machine, every request ends as a network error.</summary>
public sealed class OfflineTransport : IWebTransport
{
    public bool Offline => true;
    public Task<WebResult> Send(WebCall call) => Task.FromResult(WebResult.Fail("no game server (offline)"));
}

/// <summary>
/// The game server over HTTP. Every exchange, reply body included, is bounded by the time-out; plain http is
/// only sent to this machine (127.0.0.1 or localhost), any other host needs https with the system's certificate
/// checks; redirects are not followed, so a reply can never lead the request elsewhere (or from https to http).
/// </summary>
public sealed class HttpWebTransport : IWebTransport, IDisposable
{
    private readonly HttpClient _http;
    private readonly TimeSpan _timeout;

    public HttpWebTransport(TimeSpan timeout)
    {
        _timeout = timeout;
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false };
        _http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public bool Offline => false;

    public void Dispose() => _http.Dispose();

    /// <summary>Why an address may not be used, or null: http only to this machine, https anywhere.</summary>
    public static string? Refuse(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return "not an absolute address";
        if (u.Scheme == Uri.UriSchemeHttps) return null;
        if (u.Scheme != Uri.UriSchemeHttp) return "not an http or https address";
        return u.IsLoopback && (u.Host == "127.0.0.1" || u.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            ? null : "https is required for a game server on another host";
    }

    public async Task<WebResult> Send(WebCall call)
    {
        if (Refuse(call.Url) is { } why) return WebResult.Fail(why);
        using var cut = new CancellationTokenSource(_timeout);
        try
        {
            using var req = new HttpRequestMessage(call.Form is null ? HttpMethod.Get : HttpMethod.Post, call.Url);
            if (call.Form is not null)
                req.Content = new StringContent(call.Form.Encode(), Encoding.UTF8, "application/x-www-form-urlencoded");
            using var resp = await _http.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, cut.Token).ConfigureAwait(false);
            int code = (int)resp.StatusCode;
            if (code < 200 || code > 299) return WebResult.Fail("HTTP " + code.ToString(CultureInfo.InvariantCulture));
            if (resp.Content.Headers.ContentLength is long len && len > call.MaxBody)
                return WebResult.Fail("reply too large (" + len.ToString(CultureInfo.InvariantCulture) + " bytes)");
            await using var body = await resp.Content.ReadAsStreamAsync(cut.Token).ConfigureAwait(false);
            var buf = new byte[Math.Min(call.MaxBody + 1, 64 * 1024)];
            using var all = new MemoryStream();
            while (true)
            {
                int got = await body.ReadAsync(buf, cut.Token).ConfigureAwait(false);
                if (got == 0) break;
                all.Write(buf, 0, got);
                if (all.Length > call.MaxBody) return WebResult.Fail("reply too large (over " + call.MaxBody.ToString(CultureInfo.InvariantCulture) + " bytes)");
            }
            return new WebResult(Encoding.UTF8.GetString(all.GetBuffer(), 0, (int)all.Length), null);
        }
        catch (OperationCanceledException) { return WebResult.Fail("timed out after " + _timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s"); }
        catch (HttpRequestException e) { return WebResult.Fail("network error: " + e.Message); }
        catch (IOException e) { return WebResult.Fail("network error: " + e.Message); }
        catch (ObjectDisposedException) { return WebResult.Fail("the web client was closed"); }
    }
}
