using System.Text.Json;

namespace Yunlan.Game.Online;

/// <summary>
/// The save upload, "/player_up.php": the backup every 30th counted minute and right after a load (tran 0), and
/// the export for a transfer to another device (tran 1), whose reply gives the transfer key. Replies are only
/// logged by their length, so the key never reaches the log.
/// </summary>
public static class SaveDataWeb
{
    public const string URL = "/player_up.php";
    public const int UP_TIME = 1800;

    /// <summary>
    /// The save text to send and its local key: the text the autosave last wrote in this run with this run's key,
    /// else the file on disk with its own "lkey"; null when there is neither.
    /// </summary>
    public static (string data, string lkey)? Choose()
    {
        if (SD.last_sd.Length > 0) return (SD.last_sd, cfm.localKey);
        if (!cfm.TryRealTxtFile(SD.FILE, SD.MAX_FILE, out var file) || string.IsNullOrEmpty(file)) return null;
        return (file, FileKey(file));
    }

    /// <summary>The top-level "lkey" of a save text ("" when it has none or cannot be read).</summary>
    public static string FileKey(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(file);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("lkey", out var k)
                && k.ValueKind == JsonValueKind.String ? k.GetString() ?? "" : "";
        }
        catch (JsonException) { return ""; }
    }

    public static WebForm Form(int tran, string data, string lkey)
        => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", lkey).Add("aid", Server.Aid).Add("tran", tran).Add("data", data);

    /// <summary>Uploads the save; the reply is read only for an export.</summary>
    public static void SendData(int tran)
    {
        var chosen = Choose();
        if (chosen is null)
        {
            Device.Log.Warn("web " + URL + ": no save to send");
            return;
        }
        var (data, lkey) = chosen.Value;
        Server.Ist.Send(URL, () => Form(tran, data, lkey), tran == 1 ? RecvData : null, redact: true);
    }

    /// <summary>The export's reply: "trankey" makes the key pending, "msg" is shown.</summary>
    public static void RecvData(string body)
    {
        int key = 0;
        try
        {
            if (string.IsNullOrWhiteSpace(body)) return;
            var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
            while (w.Next(out var k))
            {
                switch (k)
                {
                    case "trankey": key = w.Int(); break;
                    case "msg": Alert.Show(w.Text()); break;
                    default: w.Skip(); break;
                }
            }
        }
        finally
        {
            // An export that got no key leaves the button as it is until the window is shown again.
            if (key > 0)
            {
                TranView.SetKey(key);
                SD.Ist.SaveGame(null);
            }
        }
    }

    /// <summary>The state request, "/tran_check.php": asks about (cancel 0) or cancels (1) the pending key.</summary>
    public static void Tran_check(int trankey, int cancel, Action? failed = null)
        => Server.Ist.Send(Server.TranCheckUrl, () => new WebForm().Add("uskey", cfm.UsKey)
            .Add("trankey", trankey).Add("cc", cancel).Add("aid", Server.Aid).Add("ver", Server.VER), CheckBack, failed, redact: true);

    public static void CheckBack(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var k))
        {
            switch (k)
            {
                case "res": TranView.Tran_check(w.Int()); break;
                case "msg": Alert.Show(w.Text()); break;
                default: w.Skip(); break;
            }
        }
    }

    /// <summary>The import, "/load_data.php", signed with the install key and the transfer key.</summary>
    public static void Load_data(string trankey)
    {
        // One download per run: the save it wrote is read at the restart, and nothing replaces it before that.
        if (GameModRb.gameState == GameState.Replaced)
        {
            // The restart prompt again (its quit still stands).
            Alert.Show(SaveLoadWeb.DONE, "确定", "取消");
            return;
        }
        Server.Ist.Send(Server.LoadUrl, () => new WebForm().Add("uskey", cfm.UsKey).Add("trankey", trankey)
            .Add("aid", Server.Aid).Add("ver", Server.VER).Add("mk", Server.Sign(cfm.UsKey, trankey)), b => LoadBack(b, trankey), redact: true);
    }

    public static void LoadBack(string body, string trankey)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        int res = 0;
        string? vs = null;
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var k))
        {
            switch (k)
            {
                case "res": res = w.Int(); break;
                case "msg": Alert.Show(w.Text()); break;
                case "vs": vs = w.Text(); break;
                default: w.Skip(); break;
            }
        }
        if (res != 1) return;
        // A reply that names no save has nothing to download.
        if (string.IsNullOrEmpty(vs)) { SaveLoadWeb.NotThere(); return; }
        SaveLoadWeb.Get(vs, b => SaveLoadWeb.Downloaded(b, trankey), SaveLoadWeb.NotThere);
    }

    /// <summary>The completion, "/load_cp.php": only the reply's length is logged.</summary>
    public static void LoadOver(string trankey)
        => Server.Ist.Send(Server.LoadOverUrl, () => new WebForm().Add("uskey", cfm.UsKey).Add("trankey", trankey)
            .Add("aid", Server.Aid).Add("ver", Server.VER), null, redact: true);
}

/// <summary>
/// The transfer download: a GET of a stored save on the game server's own host. A body replaces the save only
/// when it is a whole save that passes the save reader's own signature check; it is then written atomically.
/// </summary>
public static class SaveLoadWeb
{
    /// <summary>The largest save accepted, the same as the largest save file read.</summary>
    public const int MAX_SAVE = SD.MAX_FILE;
    public const string NOT_THERE = "数据不存在";
    public const string DONE = "存档下载完成，请重新启动游戏";

    /// <summary>
    /// The path as a relative path on the game server, or null: no scheme, no host of its own ("//"), no way up
    /// ("..") and no back-slashes, query, fragment or control characters.
    /// </summary>
    public static string? Relative(string path)
    {
        var p = path.Trim();
        if (p.Length == 0 || p.StartsWith("//", StringComparison.Ordinal) || p.Contains(':') || p.Contains('\\')
            || p.Contains('?') || p.Contains('#') || p.Contains('@') || p.Any(char.IsControl) || p.Contains('%')) return null;
        var parts = p.TrimStart('/').Split('/');
        if (parts.Any(s => s == ".." || s == ".")) return null;
        var full = Server.SURL + "/" + p.TrimStart('/');
        if (!Uri.TryCreate(full, UriKind.Absolute, out var u) || !Uri.TryCreate(Server.SURL + "/", UriKind.Absolute, out var b)) return null;
        if (u.Scheme != b.Scheme || u.Host != b.Host || u.Port != b.Port) return null;
        return "/" + p.TrimStart('/');
    }

    public static void Get(string path, Action<string> reply, Action? failed = null)
    {
        var rel = Relative(path);
        if (rel is null)
        {
            Device.Log.Warn("web: a download outside the game server is refused");
            failed?.Invoke();
            return;
        }
        Server.Ist.Get(rel, reply, failed, MAX_SAVE);
    }

    /// <summary>A failed download: the local save stays as it was.</summary>
    public static void NotThere() => Alert.Show(NOT_THERE, "确定", "取消");

    /// <summary>
    /// True when the body is a whole save: not empty, one JSON object, and signed as the save reader expects.
    /// </summary>
    public static bool IsSave(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return false;
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
        }
        catch (JsonException) { return false; }
        return SD.Check(body, out _, out _, out var readable) && readable;
    }

    /// <summary>
    /// The downloaded save: checked, then written as "rq.json" with the game's saving stopped (state 4); the
    /// completion goes to the server and the restart prompt quits. Anything else keeps the local save.
    /// </summary>
    public static void Downloaded(string body, string trankey)
    {
        if (body.Length > 0 && body[0] == '\uFEFF') body = body[1..];
        Device.Log.Info("数据大小：" + body.Length.ToString(CultureInfo.InvariantCulture));
        if (GameModRb.gameState == GameState.Replaced)
        {
            // A second download in one run: the first one's save waits for the restart.
            Device.Log.Warn("web: a save was downloaded already; this one is not written");
            Alert.Show(DONE, "确定", "取消");
            return;
        }
        if (!IsSave(body))
        {
            Device.Log.Warn("web: the download is not a save; the local save is kept");
            NotThere();
            return;
        }
        // The save it replaces is kept as it was; without a copy nothing is replaced.
        if (SaveCopies.Keep("replaced by an import") is null)
        {
            NotThere();
            return;
        }
        var before = GameModRb.gameState;
        GameModRb.gameState = GameState.Replaced;
        if (!cfm.TrySaveTxtFile(SD.FILE, body))
        {
            GameModRb.gameState = before;
            NotThere();
            return;
        }
        SaveDataWeb.LoadOver(trankey);
        Alert.mEvent_onclick += Quit;
        Alert.Show(DONE, "确定", "取消");
    }

    private static void Quit(AlertType _) => Device.App.Quit();
}
