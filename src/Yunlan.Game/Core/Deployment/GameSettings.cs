using System.Text.Json;
using System.Text.Json.Nodes;
using Yunlan.Engine.Platform;

namespace Yunlan.Game.Core;

/// <summary>
/// Deployment settings: server addresses (empty = offline), the salts, the save placeholder code and the
/// store and advert ids. Read from "settings.json" in the asset folder, then overridden by the user's
/// settings file and then by environment variables (YUNLAN_ + the name in capitals with underscores).
/// The salts and the placeholder are never written to the log.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Time-server base address; "/timestamp.php" is appended. Empty: the device clock answers.</summary>
    public string timeServer = "";
    /// <summary>Game-server base address. Empty: the game plays offline.</summary>
    public string gameServer = "";
    /// <summary>16-character salt of the table digests.</summary>
    public string tableSalt = "";
    /// <summary>16-character salt of the signed web requests.</summary>
    public string requestSalt = "";
    /// <summary>16-character placeholder of the save signature.</summary>
    public string randCode = "";
    /// <summary>Numeric application id at the store.</summary>
    public int storeAppId;
    /// <summary>The game's client id at the store's developer service.</summary>
    public string tapClientId = "";
    /// <summary>Application id and reward slot id at the advert network.</summary>
    public string advertAppId = "";
    public string advertSlotId = "";
    /// <summary>Seconds the desktop's stand-in video runs (above 5; a smaller value gives the default 15).</summary>
    public int advertSeconds = 15;
    /// <summary>How the desktop's stand-in answers a load: "ok", "fail" (a load error) or "never" (no answer).</summary>
    public string advertLoad = "ok";
    /// <summary>The store's short-link base; page codes are appended to it.</summary>
    public string storeLinkBase = "";
    /// <summary>Page code of the store's update page.</summary>
    public string updatePage = "";
    /// <summary>Store page codes; the first is the game's own page.</summary>
    public string[] storePages = Array.Empty<string>();
    /// <summary>Seconds a game-server request may take, reply included (1 to 120).</summary>
    public int webTimeout = 10;
    /// <summary>Without a game server: the configuration reply answered locally ("" = none).</summary>
    public string offlineConfig = "";
    /// <summary>The store application's link to the game's page; "{0}" takes the store app id.</summary>
    public string storeAppLink = "";
    /// <summary>The join-group link of the QQ group; the group key is appended, escaped.</summary>
    public string qqGroupLink = "";
    /// <summary>The anti-addiction answer of the local account: 500 admits; 1000 or 9002 (tests) refuse and quit.</summary>
    public int antiAddictionCode = 500;
    /// <summary>The hero level from which the game fetches its server mail (above the top level: no polling).</summary>
    public int mailLevel = OpenModRb.mail_lv;
    /// <summary>The maintenance code that, typed in the gift-code box, erases the save after asking ("" = none).</summary>
    public string giftWipeCode = "";

    /// <summary>No game-server address: arena matches, server mail, server gift codes, backups and transfers are not there.</summary>
    public bool Offline => gameServer.Length == 0;

    /// <summary>Length of the salts and of the placeholder code.</summary>
    public const int SaltLength = 16;

    private static GameSettings? _current;

    static GameSettings() { GameStatics.Track(Reset); }

    private static void Reset() { _current = null; }

    /// <summary>The settings of this run, read on first use through <see cref="SettingsSources"/>.</summary>
    public static GameSettings Current
        => _current ??= Load(Device.Assets.ReadText("settings.json"), SettingsSources.UserFile(), SettingsSources.Environment, Device.Log);

    private delegate bool Apply(GameSettings s, string value);

    private static readonly (string Name, bool Secret, Apply Set)[] Members =
    {
        ("timeServer", false, (s, v) => SetAddress(ref s.timeServer, v)),
        ("gameServer", false, (s, v) => SetAddress(ref s.gameServer, v)),
        ("tableSalt", true, (s, v) => SetSalt(ref s.tableSalt, v)),
        ("requestSalt", true, (s, v) => SetSalt(ref s.requestSalt, v)),
        ("randCode", true, (s, v) => SetSalt(ref s.randCode, v)),
        ("storeAppId", false, (s, v) =>
        {
            if (!int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)) return false;
            s.storeAppId = id;
            return true;
        }),
        ("tapClientId", false, (s, v) => { s.tapClientId = v; return true; }),
        ("advertAppId", false, (s, v) => { s.advertAppId = v; return true; }),
        ("advertSlotId", false, (s, v) => { s.advertSlotId = v; return true; }),
        ("advertSeconds", false, (s, v) =>
        {
            if (!int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)) return false;
            s.advertSeconds = n;
            return true;
        }),
        ("advertLoad", false, (s, v) =>
        {
            if (v is not ("ok" or "fail" or "never")) return false;
            s.advertLoad = v;
            return true;
        }),
        ("storeLinkBase", false, (s, v) => SetAddress(ref s.storeLinkBase, v)),
        ("updatePage", false, (s, v) => { s.updatePage = v; return true; }),
        ("storePages", false, (s, v) =>
        {
            s.storePages = v.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            return true;
        }),
        ("webTimeout", false, (s, v) => SetInt(ref s.webTimeout, v, 1, 120)),
        ("offlineConfig", false, (s, v) => { s.offlineConfig = v; return true; }),
        ("storeAppLink", false, (s, v) => { s.storeAppLink = v; return true; }),
        ("qqGroupLink", false, (s, v) => SetAddress(ref s.qqGroupLink, v)),
        ("antiAddictionCode", false, (s, v) => SetInt(ref s.antiAddictionCode, v, int.MinValue, int.MaxValue)),
        ("mailLevel", false, (s, v) => SetInt(ref s.mailLevel, v, 1, int.MaxValue)),
        ("giftWipeCode", true, (s, v) => { s.giftWipeCode = v; return true; }),
    };

    /// <summary>The environment variable that overrides a member: timeServer gives YUNLAN_TIME_SERVER.</summary>
    public static string EnvName(string member)
    {
        var sb = new System.Text.StringBuilder("YUNLAN_");
        foreach (var c in member)
        {
            if (char.IsUpper(c)) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads the layers in order: the shipped file, the user's file, the environment. A value that is not valid
    /// for its member (a salt that is not 16 letters or digits, an address that is not http or https) is
    /// skipped with a warning that names the member only.
    /// </summary>
    /// <summary>The shipped settings file as messages name it.</summary>
    public const string ShippedFile = "assets/settings.json";

    public static GameSettings Load(string? shipped, string? user, Func<string, string?> env, ILog log)
    {
        var s = new GameSettings();
        if (shipped is null) log.Warn("settings: " + ShippedFile + " not found; the built-in settings are used (offline)");
        ApplyFile(s, shipped, ShippedFile, log);
        ApplyFile(s, user, "user settings", log);
        foreach (var m in Members)
        {
            var name = EnvName(m.Name);
            var v = env(name);
            if (v is null) continue;
            if (!m.Set(s, v.Trim())) log.Warn("settings: " + name + " ignored (not a valid value)");
        }
        return s;
    }

    private static void ApplyFile(GameSettings s, string? text, string source, ILog log)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        JsonObject? o;
        try { o = JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { o = null; }
        if (o is null) { log.Warn("settings: " + source + " is not a JSON object; ignored"); return; }
        foreach (var m in Members)
        {
            if (!o.TryGetPropertyValue(m.Name, out var node) || node is null) continue;
            string? v = node switch
            {
                JsonArray a => string.Join(",", a.Select(x => x?.ToString() ?? "")),
                JsonValue val when val.TryGetValue<string>(out var str) => str,
                JsonValue val => val.ToJsonString(),
                _ => null,
            };
            if (v is null || !m.Set(s, v.Trim())) log.Warn("settings: " + m.Name + " in " + source + " ignored (not a valid value)");
        }
    }

    private static bool SetInt(ref int field, string v, int min, int max)
    {
        if (!int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            return false;
        field = n;
        return true;
    }

    private static bool SetSalt(ref string field, string v)
    {
        if (v.Length != SaltLength || !v.All(char.IsAsciiLetterOrDigit)) return false;
        field = v;
        return true;
    }

    private static bool SetAddress(ref string field, string v)
    {
        if (v.Length == 0) { field = ""; return true; }
        if (!Uri.TryCreate(v, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps))
            return false;
        field = v.TrimEnd('/');
        return true;
    }

    /// <summary>Names the addresses only: the salts never appear in a text.</summary>
    public override string ToString()
        => "settings(timeServer=" + (timeServer.Length == 0 ? "offline" : timeServer) + ", gameServer=" + (gameServer.Length == 0 ? "offline" : gameServer) + ")";
}

/// <summary>
/// Where the user's settings file and the environment come from. Platform wiring like the device seams, so it
/// is not reset between games; tests replace it to run with known settings.
/// </summary>
public static class SettingsSources
{
    /// <summary>The text of the user's settings file, or null.</summary>
    public static Func<string?> UserFile { get; set; } = ReadUserFile;

    /// <summary>An environment variable, or null.</summary>
    public static Func<string, string?> Environment { get; set; } = System.Environment.GetEnvironmentVariable;

    /// <summary>$XDG_CONFIG_HOME/yunlan/settings.json (~/.config on Linux when unset; the roaming profile on Windows).</summary>
    public static string UserFilePath
        => Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.ApplicationData), "yunlan", "settings.json");

    private static string? ReadUserFile()
    {
        try
        {
            var p = UserFilePath;
            return File.Exists(p) ? File.ReadAllText(p, System.Text.Encoding.UTF8) : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
