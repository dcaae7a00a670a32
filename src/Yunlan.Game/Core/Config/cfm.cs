using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Yunlan.Game.Core;

/// <summary>
/// Local identity and storage: runs the table loader at start-up, makes the installation, launch and player
/// keys, gives the version text, and offers whole-text files and small side files in the data folder.
/// The first read of <c>Ist</c> does the whole start-up work.
/// </summary>
#pragma warning disable CS8981 // the game's own lower-case name
public class cfm : Singleton<cfm>
#pragma warning restore CS8981
{
    /// <summary>The save-format version written into every save.</summary>
    public const int version = 15000;
    /// <summary>The QQ group number offered for copying (none in this configuration).</summary>
    public const string qqNum = "";
    /// <summary>Prefix of every player key.</summary>
    public const string KEYH = "0QZ-";
    /// <summary>The save file.</summary>
    public const string game_file = "rq.json";
    public const string CODE = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string CODE2 = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    /// <summary>Ending of every side file's name.</summary>
    public const string SIDE_FILE = "rq.json";

    /// <summary>The placeholder of the save signature (a deployment setting).</summary>
    public static string randCode => GameSettings.Current.randCode;
    /// <summary>The salt of the signed web requests (a deployment setting).</summary>
    public static string SCODE => GameSettings.Current.requestSalt;
    /// <summary>The salt of the table digests (a deployment setting).</summary>
    public static string CKEY => GameSettings.Current.tableSalt;
    /// <summary>The numeric store application id (a deployment setting).</summary>
    public static int APPID => GameSettings.Current.storeAppId;

    /// <summary>The QQ group key from the server configuration; empty until it arrives.</summary>
    public static string qqKey = "";
    /// <summary>This launch's key (8 of <see cref="CODE"/>); a loaded save brings back its own.</summary>
    public static string localKey = "";
    /// <summary>The player key "0QZ-" + 5 capitals + "-" + 5 capitals; a loaded save brings back its own.</summary>
    public static string pKey = "";
    /// <summary>The registered name; empty until registered or loaded.</summary>
    public static string nickname = "";
    /// <summary>The installation key, kept in the preference "usKey"; read through <see cref="UsKey"/>.</summary>
    public static string usKey = "";
    /// <summary>1 once the game has been rated (mirrors the preference "appScore").</summary>
    public static int appScore;

    public bool isInit;

    static cfm() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        qqKey = ""; localKey = ""; pKey = ""; nickname = ""; usKey = ""; appScore = 0;
    }

    public cfm() { Init(); }

    /// <summary>Once: loads the tables, then makes this launch's key and a provisional player key.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        if (!cfdata.LoadConfig()) return;
        localKey = RandKey(8);
        pKey = KEYH + RandKey2(5) + "-" + RandKey2(5);
    }

    // ---- keys ----

    /// <summary>A text of <paramref name="len"/> characters drawn uniformly from <see cref="CODE"/>.</summary>
    public static string RandKey(int len) => Rand(CODE, len);

    /// <summary>A text of <paramref name="len"/> characters drawn uniformly from <see cref="CODE2"/>.</summary>
    public static string RandKey2(int len) => Rand(CODE2, len);

    private static string Rand(string code, int len)
    {
        var sb = new StringBuilder(len);
        for (int i = 0; i < len; i++) sb.Append(code[Device.Random.Range(0, code.Length)]);
        return sb.ToString();
    }

    /// <summary>The version shown in the settings screen.</summary>
    public static string VerString() => string.Join(".", 1, 5, 0);

    /// <summary>The installation key: from the preference, or made once and stored there.</summary>
    public static string UsKey
    {
        get
        {
            if (usKey.Length == 0)
            {
                usKey = Device.Prefs.GetString("usKey", "");
                if (usKey.Length == 0)
                {
                    usKey = RandKey(8);
                    Device.Prefs.SetString("usKey", usKey);
                }
            }
            return usKey;
        }
    }

    /// <summary>A new local game: new launch key and a new installation key.</summary>
    public static void ResetUserKey()
    {
        localKey = RandKey(8);
        usKey = "";
        Device.Prefs.SetString("usKey", "");
        _ = UsKey;
    }

    /// <summary>The player key with the second and third letters of its first group hidden.</summary>
    public static string ShowPkey() => pKey.Length == 0 ? "" : pKey[..Math.Min(5, pKey.Length)] + "**" + (pKey.Length > 7 ? pKey[7..] : "");

    /// <summary>The last five characters of the player key.</summary>
    public static string ShortPkey() => pKey.Length == 0 ? "" : pKey[Math.Max(0, pKey.Length - 5)..];

    /// <summary>Reading mirrors the preference "appScore"; writing marks the game as rated, whatever is written.</summary>
    public static int AppScore
    {
        get { appScore = Device.Prefs.GetInt("appScore", 0); return appScore; }
        set { appScore = 1; Device.Prefs.SetInt("appScore", 1); }
    }

    // ---- tables ----

    /// <summary>The whole text of "Config/" + name in the asset folder, or null when it cannot be read.</summary>
    public static string? ReadTxtFile(string _filename) => Device.Assets.ReadText("Config/" + _filename);

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Encrypt(string txt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(txt)));

    /// <summary>
    /// Reads one table and checks it against its digest entry (the entry may also be the salt itself, which
    /// accepts any content). Null, with the file name and "配置文件错误" shown, when the file cannot be read,
    /// does not match or cannot be mapped.
    /// </summary>
    public static T? Readcfd<T>(string _filename, string? mdkey) where T : class => Readcfd<T>(_filename, mdkey, ReadTxtFile(_filename));

    /// <summary>As <see cref="Readcfd{T}(string, string?)"/> on a text already read (null: the file could not be read).</summary>
    internal static T? Readcfd<T>(string _filename, string? mdkey, string? text) where T : class
    {
        T? data = null;
        if (text is not null && DigestPasses(Encrypt(text), mdkey))
            data = JsonToData<T>(text);
        if (data is null)
        {
            Device.Log.Error(_filename + " error");
            Alert.Show(_filename + cfdata.ERROR_TEXT);
        }
        return data;
    }

    /// <summary>
    /// The digest rule of a table whose text has the first digest <paramref name="firstDigest"/>: its entry in
    /// "key" is <c>Encrypt(Encrypt(text) + salt)</c>, or the salt itself, which accepts any content.
    /// </summary>
    internal static bool DigestPasses(string firstDigest, string? mdkey)
    {
        if (mdkey is null) return false;
        var salt = CKEY;
        return mdkey == salt || mdkey == Encrypt(firstDigest + salt);
    }

    internal static readonly JsonSerializerOptions ReflectionOptions = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// Maps a JSON text onto a new T by field name (an array type maps each element); members T lacks are
    /// ignored and missing fields keep their defaults. Null for a null, empty or malformed text.
    /// </summary>
    public static T? JsonToData<T>(string? json) where T : class
    {
        if (json is null) { Device.Log.Error("格式错误"); return null; }
        if (json.Length == 0) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, ReflectionOptions);
        }
        catch (JsonException e)
        {
            Device.Log.Error("格式错误: " + e.Message);
            return null;
        }
    }

    // ---- files in the data folder ----

    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>
    /// Replaces the whole file with the text as UTF-8 with a byte-order mark. The new content is written beside
    /// the file and renamed over it, so a failure leaves the old file; a failure is only logged.
    /// </summary>
    public static void SaveTxtFile(string name, string txt) => TrySaveTxtFile(name, txt);

    /// <summary>As <see cref="SaveTxtFile"/>, telling whether the file was written.</summary>
    public static bool TrySaveTxtFile(string name, string txt)
    {
        var bytes = new byte[Bom.Length + Encoding.UTF8.GetByteCount(txt)];
        Bom.CopyTo(bytes, 0);
        Encoding.UTF8.GetBytes(txt, bytes.AsSpan(Bom.Length));
        return TrySaveBytes(name, bytes);
    }

    /// <summary>
    /// Replaces the whole file with bytes made ready to write (a text file's begin with the byte-order mark), as
    /// <see cref="TrySaveTxtFile"/> does: written beside the file and renamed over it; a failure is only logged.
    /// </summary>
    public static bool TrySaveBytes(string name, ReadOnlySpan<byte> bytes)
    {
        try { Device.Files.WriteAtomic(name, bytes); return true; }
        catch (IOException e) { Device.Log.Warn("could not write " + name + ": " + e.Message); }
        catch (ArgumentException e) { Device.Log.Warn("could not write " + name + ": " + e.Message); }
        return false;
    }

    /// <summary>
    /// The whole text of a file in the data folder (a leading byte-order mark skipped), or null when it is
    /// missing or cannot be read (the latter logged).
    /// </summary>
    public static string? RealTxtFile(string name)
    {
        TryRealTxtFile(name, out var text);
        return text;
    }

    /// <summary>
    /// Reads a file of the data folder: false (with a warning in the log) when the file is there but cannot be
    /// read, which is not the same as a missing file (true with a null text).
    /// </summary>
    public static bool TryRealTxtFile(string name, out string? text) => TryRealTxtFile(name, long.MaxValue, out text);

    /// <summary>As <see cref="TryRealTxtFile(string, out string?)"/>; a file over <paramref name="maxBytes"/> is not read (false).</summary>
    public static bool TryRealTxtFile(string name, long maxBytes, out string? text)
    {
        text = null;
        byte[]? b;
        try { b = maxBytes == long.MaxValue ? Device.Files.Read(name) : Device.Files.Read(name, maxBytes); }
        catch (ArgumentException) { return true; }
        catch (IOException e)
        {
            Device.Log.Warn("could not read " + name + ": " + e.Message);
            return false;
        }
        if (b is null) return true;
        var span = b.AsSpan();
        if (span.StartsWith(Bom)) span = span[Bom.Length..];
        text = Encoding.UTF8.GetString(span);
        return true;
    }

    /// <summary>Writes an integer to the side file keyname + "rq.json".</summary>
    public static void SetInt(string keyname, int value) => SaveTxtFile(keyname + SIDE_FILE, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The integer in the side file keyname + "rq.json"; the default when the file is missing, empty or holds
    /// no number.
    /// </summary>
    public static int GetInt(string keyname, int defaultValue)
    {
        var t = RealTxtFile(keyname + SIDE_FILE);
        if (string.IsNullOrEmpty(t)) return defaultValue;
        if (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        Device.Log.Warn(keyname + SIDE_FILE + " holds no number; using the default");
        return defaultValue;
    }

    /// <summary>Writes a text to the side file keyname + "rq.json".</summary>
    public static void SetString(string keyname, string value) => SaveTxtFile(keyname + SIDE_FILE, value);

    /// <summary>The text of the side file keyname + "rq.json" (possibly empty); the default when it is missing.</summary>
    public static string GetString(string keyname, string defaultValue) => RealTxtFile(keyname + SIDE_FILE) ?? defaultValue;
}
