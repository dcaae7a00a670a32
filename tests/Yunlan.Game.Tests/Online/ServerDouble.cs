using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Yunlan.Game.Tests;

/// <summary>One request the double received: method, path and the form fields in the order they came.</summary>
internal sealed record Received(string Method, string Path, List<KeyValuePair<string, string>> Fields)
{
    public string? this[string name] => Fields.FirstOrDefault(f => f.Key == name).Value;
    public string[] Names => Fields.Select(f => f.Key).ToArray();
}

/// <summary>
/// A game server on 127.0.0.1 at a free port for tests: it records every request (path and ordered fields) and
/// answers each path with the raw body and status a test chose (200 with an empty body otherwise), or never
/// answers a path that is told to hang.
/// </summary>
internal sealed class ServerDouble : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<(int Status, byte[] Body)>> _answers = new();
    private readonly ConcurrentDictionary<string, bool> _hang = new();
    private readonly ConcurrentDictionary<string, string> _redirect = new();
    private readonly ConcurrentDictionary<string, bool> _chunked = new();
    private readonly List<Received> _got = new();
    private readonly List<HttpListenerContext> _held = new();
    private readonly CancellationTokenSource _stop = new();

    public string Url { get; }

    public ServerDouble()
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Url = "http://127.0.0.1:" + port;
            _listener.Prefixes.Clear();
            _listener.Prefixes.Add(Url + "/");
            try { _listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 5) { }
        }
        _ = Task.Run(Loop);
    }

    /// <summary>Every request so far, in arrival order.</summary>
    public List<Received> Requests { get { lock (_got) return _got.ToList(); } }

    public List<Received> To(string path) => Requests.Where(r => r.Path == path).ToList();

    /// <summary>The next request to the path is answered with this body and status (answers queue up; the last one stays).</summary>
    public ServerDouble Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public ServerDouble Answer(string path, byte[] body, int status = 200)
    {
        _answers.GetOrAdd(path, _ => new()).Enqueue((status, body));
        return this;
    }

    /// <summary>Requests to the path are taken and never answered.</summary>
    public ServerDouble Hang(string path)
    {
        _hang[path] = true;
        return this;
    }

    /// <summary>Replies to the path are sent in chunks, without announcing their length.</summary>
    public ServerDouble Chunked(string path)
    {
        _chunked[path] = true;
        return this;
    }

    /// <summary>Requests to the path are answered 302 with that address as the new location.</summary>
    public ServerDouble Redirect(string path, string location)
    {
        _redirect[path] = location;
        return this;
    }

    private async Task Loop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try { Serve(ctx); }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    private void Serve(HttpListenerContext ctx)
    {
        var path = ctx.Request.Url!.AbsolutePath;
        string text;
        using (var r = new StreamReader(ctx.Request.InputStream, Encoding.UTF8)) text = r.ReadToEnd();
        var fields = new List<KeyValuePair<string, string>>();
        if (text.Length > 0)
            foreach (var pair in text.Split('&'))
            {
                int eq = pair.IndexOf('=');
                var k = eq < 0 ? pair : pair[..eq];
                var v = eq < 0 ? "" : pair[(eq + 1)..];
                fields.Add(new(WebUtility.UrlDecode(k), WebUtility.UrlDecode(v)));
            }
        lock (_got) _got.Add(new Received(ctx.Request.HttpMethod, path, fields));
        if (_hang.ContainsKey(path))
        {
            lock (_held) _held.Add(ctx);
            return;
        }
        if (_redirect.TryGetValue(path, out var to))
        {
            ctx.Response.StatusCode = 302;
            ctx.Response.RedirectLocation = to;
            ctx.Response.Close();
            return;
        }
        (int Status, byte[] Body) answer = (200, Array.Empty<byte>());
        if (_answers.TryGetValue(path, out var q))
        {
            if (q.Count > 1) q.TryDequeue(out answer);
            else q.TryPeek(out answer);
        }
        ctx.Response.StatusCode = answer.Status;
        if (_chunked.ContainsKey(path)) ctx.Response.SendChunked = true;
        else ctx.Response.ContentLength64 = answer.Body.Length;
        ctx.Response.OutputStream.Write(answer.Body);
        ctx.Response.Close();
    }

    public void Dispose()
    {
        _stop.Cancel();
        lock (_held) foreach (var c in _held) { try { c.Response.Abort(); } catch (ObjectDisposedException) { } }
        try { _listener.Stop(); _listener.Close(); } catch (ObjectDisposedException) { }
    }
}
