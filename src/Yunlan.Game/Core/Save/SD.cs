using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The save master. The whole game lives in one signed JSON file, "rq.json": a header, then one block per
/// feature in a fixed order, each made and read by that feature's save class. The file is written every second
/// while a game runs and read once when the player loads. It also writes and reads the hero snapshot.
/// </summary>
public class SD : Singleton<SD>
{
    /// <summary>The save file.</summary>
    public const string FILE = "rq.json";
    /// <summary>One-second ticks between autosaves.</summary>
    public const int saveUpdateTime = 1;
    /// <summary>Saves whose "version" reaches this were written by a later program and are never overwritten.</summary>
    public const int NEWER_VERSION = 15001;
    /// <summary>What the signature covers begins with this head: the opening brace and the name of the code.</summary>
    public const string HEAD = "{\"vercode\":\"";
    /// <summary>Length of the head and the 16-character code together.</summary>
    public const int SIGNED_HEAD = 28;
    /// <summary>The largest save file read (as for a downloaded save); a longer one is refused and left as it is.</summary>
    public const int MAX_FILE = 8 * 1024 * 1024;

    public const string ERR_NEWER = "存档失败，游戏版本低于存档版本！";
    /// <summary>Shown once per run when a later version's save keeps this one from saving.</summary>
    public const string TIP_NEWER = "存档来自更高版本，当前进度不会保存";

    /// <summary>The last signed save text written; empty at launch. Made from the bytes written on first read.</summary>
    public static string last_sd
    {
        get => _lastText ??= _lastFrom?.KeptText() ?? "";
        set { _lastText = value; _lastFrom = null; }
    }
    // The last save as text once something read it; until then the save whose kept buffer holds its bytes.
    private static string? _lastText = "";
    private static SD? _lastFrom;
    /// <summary>Keys barred from this version; the server's notice appends its list.</summary>
    public static string Black = ",,";
    /// <summary>Ticks since the last autosave.</summary>
    public static int t;
    /// <summary>False after <see cref="DeleteData"/>.</summary>
    public static bool autoSave = true;
    /// <summary>Moderation time (Unix seconds) from the server's reply; 0 = none.</summary>
    public static long banTime;
    /// <summary>Data flag from the server's reply.</summary>
    public static int data_stat;
    /// <summary>True once the player has been told that a later version's save is not being overwritten.</summary>
    private static bool newerTold;
    /// <summary>The plausible "time" of the save read in this run; 0 when none was read.</summary>
    private static long readTime;

    /// <summary>The "version" of the save that was read; 0 until a save is read.</summary>
    public int ver;

    static SD() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        _lastText = ""; _lastFrom = null; Black = ",,"; t = 0; autoSave = true; banTime = 0; data_stat = 0; newerTold = false; readTime = 0;
    }

    private static IReadOnlyList<SaveBlock> Blocks => SaveBlocks.All;

    private static readonly Dictionary<string, Action<JsonNode?>> Loaders = BuildLoaders();

    // The autosave's buffers, kept between saves: the file is built in one (a byte-order mark, then the text),
    // and the other keeps the last file written, so that its text is made only when something reads it.
    private ArrayBufferWriter<byte> _buf = new(16 * 1024);
    private ArrayBufferWriter<byte> _kept = new(16 * 1024);
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    private static Dictionary<string, Action<JsonNode?>> BuildLoaders()
    {
        var d = new Dictionary<string, Action<JsonNode?>>(StringComparer.Ordinal);
        foreach (var b in Blocks) if (b.load is not null) d[b.name] = b.load;
        return d;
    }

    /// <summary>The members of the file in their order (header and blocks).</summary>
    public static IReadOnlyList<string> MemberNames { get; } = new[] { "vercode", "version", "iver", "lkey", "pkey", "name", "gametime", "regtime", "time" }
        .Concat(Blocks.Select(b => b.name)).ToArray();

    /// <summary>The last step of start-up: the autosave on the shared one-second timer.</summary>
    public void Init()
    {
        var timer = TimerModel.Timer(1000);
        timer.Event_Time -= SaveUpdate;
        timer.Event_Time += SaveUpdate;
    }

    /// <summary>Every second: one save attempt while autosave is on.</summary>
    public void SaveUpdate()
    {
        if (!autoSave) return;
        t += 1;
        if (t >= saveUpdateTime)
        {
            t = 0;
            SaveGame(null);
        }
    }

    /// <summary>
    /// Writes the signed file when a game runs; the length of the unsigned text, or 0 when nothing was written.
    /// A save of a later version is never overwritten.
    /// </summary>
    public int SaveGame(string? fname)
    {
        if (GameModRb.gameState != GameState.Running) return 0;
        if (ver >= NEWER_VERSION)
        {
            Device.Log.Warn(ERR_NEWER);
            if (!newerTold)
            {
                newerTold = true;
                MessageModel.Show(TIP_NEWER);
            }
            return 0;
        }
        // A save whose damage the load mended is overwritten only once a copy of it as it was is kept.
        if ((fname is null || fname == FILE) && !SaveCopies.ReadyToOverwrite())
        {
            SaveWarning.Set(true);
            return 0;
        }
        // The save keeps the bag's capacity: what lies past it is broken for its materials first.
        EquipModRb.Ist.BreakOverflow();
        // The file is made as UTF-8 bytes behind its byte-order mark, hashed once, signed in place and written as
        // built; its text is made only when something reads it.
        bool ok;
        int length;
        if (SignInPlace())
        {
            var file = _buf.WrittenSpan;
            ok = cfm.TrySaveBytes(fname ?? FILE, file);
            length = Encoding.UTF8.GetCharCount(file[Bom.Length..]);
            (_kept, _buf) = (_buf, _kept);
            _lastText = null;
            _lastFrom = this;
        }
        else
        {
            var signed = Sign(GameData());
            last_sd = signed;
            ok = cfm.TrySaveTxtFile(fname ?? FILE, signed);
            length = signed.Length;
        }
        // The player sees a failing save until one goes through; the autosave keeps trying every second.
        if (fname is null || fname == FILE) SaveWarning.Set(!ok);
        return ok ? length : 0;
    }

    // The text of the last file written from the kept buffer.
    private string KeptText() => Encoding.UTF8.GetString(_kept.WrittenSpan[Bom.Length..]);

    /// <summary>Saves now, unless the autosave writes at the next tick anyway.</summary>
    public void SaveNow()
    {
        if (autoSave && t == 0) return;
        t = 0;
        SaveGame(null);
    }

    /// <summary>The unsigned envelope: the placeholder in "vercode", the header, then every block in order.</summary>
    public string GameData() => Encoding.UTF8.GetString(GameBytes());

    // The unsigned envelope as UTF-8, in the building buffer behind the byte-order mark (valid until the next save).
    private ReadOnlySpan<byte> GameBytes()
    {
        var buf = _buf;
        buf.ResetWrittenCount();
        buf.Write(Bom);
        using (var w = new Utf8JsonWriter(buf, new JsonWriterOptions { SkipValidation = true }))
        {
            w.WriteStartObject();
            w.WriteString("vercode", cfm.randCode);
            w.WriteNumber("version", cfm.version);
            w.WriteNumber("iver", GameModRb.sver);
            w.WriteString("lkey", cfm.localKey);
            w.WriteString("pkey", cfm.pKey);
            w.WriteString("name", cfm.nickname);
            w.WriteNumber("gametime", GameModRb.GameTime);
            w.WriteNumber("regtime", GameModRb.regtime);
            w.WriteNumber("time", TimerModel.NowTime());
            foreach (var b in Blocks)
            {
                w.WritePropertyName(b.name);
                // A large block writes itself (the same text as its node, without building it).
                if (b.write is not null)
                {
                    b.write(w);
                    continue;
                }
                var block = b.save();
                if (block is null) w.WriteNullValue();
                else block.WriteTo(w);
            }
            w.WriteEndObject();
        }
        return buf.WrittenSpan[Bom.Length..];
    }

    /// <summary>
    /// The signed text of the game as it stands: <see cref="Sign"/> of <see cref="GameData"/>, made from the UTF-8
    /// bytes, which are hashed once and get the code in place of the placeholder.
    /// </summary>
    public string SignedGameData()
        => SignInPlace() ? Encoding.UTF8.GetString(_buf.WrittenSpan[Bom.Length..]) : Sign(GameData());

    // Builds the file in the building buffer and signs it there: false when the placeholder is not 16 plain
    // characters as written (never with a valid setting), which takes the text path.
    private bool SignInPlace()
    {
        GameBytes();
        var bytes = MemoryMarshal.AsMemory(_buf.WrittenMemory).Span[Bom.Length..];
        var place = bytes.Length >= SIGNED_HEAD ? bytes[HEAD.Length..SIGNED_HEAD] : default;
        if (cfm.randCode.Length != 16 || place.Length != 16 || !Ascii.Equals(place, cfm.randCode)) return false;
        Span<byte> hash = stackalloc byte[16];
        MD5.HashData(bytes, hash);
        const string Hex = "0123456789abcdef";
        for (int i = 0; i < 8; i++)
        {
            place[2 * i] = (byte)Hex[hash[i] >> 4];
            place[2 * i + 1] = (byte)Hex[hash[i] & 15];
        }
        return true;
    }

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Encrypt(string txt) => cfm.Encrypt(txt);

    /// <summary>The first 16 digits of <see cref="Encrypt"/>.</summary>
    public static string EncryptCode(string txt)
    {
        Span<byte> hash = stackalloc byte[16];
        MD5.HashData(Encoding.UTF8.GetBytes(txt), hash);
        return Convert.ToHexStringLower(hash[..8]);
    }

    /// <summary>Puts the signature in place of the placeholder at the head of an unsigned text.</summary>
    public static string Sign(string txt)
    {
        var code = EncryptCode(txt);
        return HEAD + code + txt[SIGNED_HEAD..];
    }

    /// <summary>
    /// Checks a stored text: false when it has no opening brace with room for the head after it; otherwise
    /// <paramref name="code"/> is the code found and <paramref name="body"/> the text with the placeholder
    /// put back, and the result says whether the code is its signature (or the placeholder itself).
    /// </summary>
    public static bool Check(string txt, out string code, out string body, out bool readable)
    {
        code = ""; body = "";
        int i = txt.IndexOf('{');
        readable = i >= 0 && txt.Length - i >= SIGNED_HEAD;
        if (!readable) return false;
        code = txt.Substring(i + HEAD.Length, 16);
        body = HEAD + cfm.randCode + txt.Remove(i, SIGNED_HEAD);
        return code == cfm.randCode || EncryptCode(body) == code;
    }

    /// <summary>
    /// Checks and loads a save text: the header into the game state and keys, every block to its owner in
    /// file order. False when the signature is wrong or the account is moderated (state 1), or when the content
    /// cannot be read (state 2).
    /// </summary>
    public bool ReadGame(string txt)
    {
        GameModRb.gameState = GameState.Reading;
        bool ok = Check(txt ?? "", out var code, out var body, out var readable);
        if (!readable)
        {
            Device.Log.Warn("save unreadable: no room for its head");
            GameModRb.gameState = GameState.Unreadable;
            return false;
        }
        // The placeholder is a setting and never goes to the log.
        Device.Log.Info("eCode=" + (code == cfm.randCode ? "(placeholder)" : code));
        if (!ok) return false;

        SaveCopies.BeginLoad();
        try
        {
            var bytes = Encoding.UTF8.GetBytes(body);
            CheckLists(bytes);
            var root = JsonNode.Parse(bytes) as JsonObject ?? throw new FormatException("the save is not an object");
            foreach (var (key, value) in root)
            {
                if (value is null) continue;
                switch (key)
                {
                    case "version": ver = Int(value, key); break;
                    case "iver": GameModRb.sver = Int(value, key); break;
                    case "gametime": GameModRb.startTime = GameModRb.EngineTime - Int(value, key); break;
                    case "regtime": GameModRb.regtime = Long(value, key); break;
                    case "lkey": cfm.localKey = Str(value, key); break;
                    case "pkey": cfm.pKey = Str(value, key); break;
                    case "name": cfm.nickname = Str(value, key); break;
                    case "banTime": banTime = Long(value, key); break;
                    case "dstat": data_stat = Int(value, key); break;
                    case "time":
                        long c = Long(value, key), d = TimerModel.NowTime();
                        // A time outside 2020-2100 is no time: the clock follows its sources.
                        if (!ServerTime.Plausible(c))
                        {
                            Device.Log.Warn("save: its \"time\" is no plausible time; the clock keeps to its sources");
                            break;
                        }
                        readTime = c;
                        // The clock never reads earlier than the moment the save was written.
                        if (d < c) ServerTime.time += c - d;
                        break;
                    default:
                        if (Loaders.TryGetValue(key, out var load)) load(value);
                        break;
                }
            }
        }
        catch (Exception e)
        {
            SaveCopies.EndLoad(false);
            GameModRb.gameState = GameState.Unreadable;
            Device.Log.Warn("save unreadable: " + e.Message);
            return false;
        }
        SaveCopies.EndLoad(true);

        if (banTime > 0 && TimerModel.NowTime() > banTime)
        {
            if (Device.Prefs.GetString("UnBan", "") == cfm.localKey)
            {
                banTime = 0;
                Device.Prefs.SetString("UnBan", "");
            }
            else return false;
        }

        if (Barred(cfm.localKey) || Barred(cfm.UsKey))
            ToUpdate.Show("有新版本更新\n是否立即更新？", true);

        // What the load dropped or mended is kept as it was, next to the save, before the autosave replaces it.
        SaveCopies.AfterLoad();
        Device.Log.Info("游戏加载成功");
        GameModRb.gameState = GameState.Running;
        return true;
    }

    /// <summary>
    /// Refuses a save with a list far longer than its feature can hold (<see cref="SaveBlocks.ListBound"/>), before
    /// anything of it is built: one pass of the reader over the bytes, counting the entries of every open list.
    /// </summary>
    private static void CheckLists(ReadOnlySpan<byte> bytes)
    {
        var r = new Utf8JsonReader(bytes);
        Span<int> counts = stackalloc int[65];
        Span<bool> isList = stackalloc bool[65];
        int depth = 0, bound = int.MaxValue;
        string block = "";
        while (r.Read())
        {
            var tt = r.TokenType;
            if (tt is JsonTokenType.EndObject or JsonTokenType.EndArray) { depth--; continue; }
            if (tt == JsonTokenType.PropertyName)
            {
                if (depth == 1)
                {
                    block = r.GetString() ?? "";
                    bound = SaveBlocks.ListBound(block);
                }
                continue;
            }
            // A value: one more entry of the list it stands in.
            if (depth > 0 && isList[depth] && ++counts[depth] > bound)
                throw new FormatException("a list of \"" + block + "\" holds more than " + bound.ToString(System.Globalization.CultureInfo.InvariantCulture) + " entries");
            if (tt is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                depth++;
                isList[depth] = tt == JsonTokenType.StartArray;
                counts[depth] = 0;
            }
        }
    }

    /// <summary>
    /// The save's last time: the "time" of the save read in this run, else the one of "rq.json" on disk; 0 when
    /// there is none or it is no plausible time (the file's signature is not checked here).
    /// </summary>
    public static long LastSavedTime()
    {
        if (readTime > 0) return readTime;
        byte[]? b;
        try { b = Device.Files.Read(FILE, MAX_FILE); }
        catch (Exception e) when (e is IOException or ArgumentException) { return 0; }
        if (b is null) return 0;
        try
        {
            var span = b.AsSpan();
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
            var r = new Utf8JsonReader(span);
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return 0;
            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                bool isTime = r.ValueTextEquals("time"u8);
                if (!r.Read()) return 0;
                if (isTime) return r.TokenType == JsonTokenType.Number && r.TryGetInt64(out var c) && ServerTime.Plausible(c) ? c : 0;
                r.Skip();
            }
        }
        catch (JsonException) { }
        return 0;
    }

    /// <summary>True when the key is on the barred list; an empty key (a save without one) is never barred.</summary>
    public static bool Barred(string key) => key.Length > 0 && Black.Contains(key, StringComparison.Ordinal);

    /// <summary>Stops saving, empties the save file and quits.</summary>
    public void DeleteData()
    {
        autoSave = false;
        cfm.SaveTxtFile(FILE, "");
        Device.App.Quit();
    }

    /// <summary>The signed hero snapshot: the hero, his six slots, the dragon gear in use and the equipped skills.</summary>
    public string SaveHero()
    {
        var o = new JsonObject
        {
            ["vercode"] = cfm.randCode,
            ["version"] = cfm.version,
            ["lkey"] = cfm.localKey,
            ["name"] = cfm.nickname,
            ["time"] = TimerModel.NowTime(),
            ["Hero"] = HeroSvz.Fsave(),
            ["Equip"] = EquipSvz.ParseList(EquipModRb.Ist.equips),
            ["Dragon"] = DragonSvz.ParseList(DragonModRb.Ist.GetDragonUsed()),
            ["Skill"] = SkillSvz.ParseList(SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use)),
        };
        return Sign(o.ToJsonString());
    }

    /// <summary>Another player's hero from a snapshot; null for an empty text, a bad signature (with a toast) or bad content.</summary>
    public OtherPlayerVo? ParseHero(string? txt)
    {
        if (string.IsNullOrEmpty(txt)) return null;
        txt = txt.Trim();
        if (!Check(txt, out _, out var body, out _))
        {
            MessageModel.Show("数据错误！");
            return null;
        }
        try
        {
            var root = JsonNode.Parse(body) as JsonObject;
            if (root is null) return null;
            var vo = new OtherPlayerVo();
            foreach (var (key, value) in root)
            {
                if (value is null) continue;
                switch (key)
                {
                    case "Hero": vo.hero = HeroSvz.ParseVo(value["data"]) ?? throw new FormatException("snapshot without a hero"); break;
                    case "Equip": vo.equip = EquipSvz.ParseEquipList(value); break;
                    case "Dragon": vo.dragon = DragonSvz.ParseDragonList(value); break;
                    case "Skill": vo.skill = SkillSvz.ParseSkillList(value); break;
                    case "lkey": vo.lk = Str(value, key); break;
                    case "time": vo.time = Int(value, key); break;
                    case "name": vo.nickname = Str(value, key); break;
                }
            }
            vo.UpdateHero();
            return vo;
        }
        catch (Exception e)
        {
            Device.Log.Warn("snapshot unreadable: " + e.Message);
            return null;
        }
    }

    /// <summary>The elements of a JSON array as 32-bit integers; null when the value is not an array.</summary>
    public static int[]? ParseIntArray(JsonNode? js)
    {
        if (js is not JsonArray arr) return null;
        var r = new int[arr.Count];
        for (int i = 0; i < r.Length; i++) r[i] = arr[i] is null ? 0 : Int(arr[i]!, "[" + i + "]");
        return r;
    }

    // ---- reading header values: a value of the wrong kind makes the file unreadable ----

    internal static int Int(JsonNode node, string key)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i)) return i;
        throw new FormatException("\"" + key + "\" is not a 32-bit integer");
    }

    internal static long Long(JsonNode node, string key)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<long>(out var l)) return l;
        throw new FormatException("\"" + key + "\" is not an integer");
    }

    internal static string Str(JsonNode node, string key)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        throw new FormatException("\"" + key + "\" is not a text");
    }
}
