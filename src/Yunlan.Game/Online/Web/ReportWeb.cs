using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// The uploads of the schedule and the small reports. Their forms carry the identity fields; the statistics
// figures, the snapshot and backup texts and their replies plug in at Fields/Reply without touching the job.

/// <summary>The player-data report, "/player_data.php", every 5th counted minute.</summary>
public static class PlayerDataWeb
{
    public const string URL = "/player_data.php";
    public const int UP_TIME = 300;

    /// <summary>Game-clock time of the last reply (taken before the reply is read).</summary>
    public static long last_time;
    /// <summary>Adds the report's figures after the identity fields.</summary>
    public static Action<WebForm>? Fields;
    /// <summary>Reads the report's reply.</summary>
    public static Action<string>? Reply;

    static PlayerDataWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { last_time = 0; Fields = null; Reply = null; }

    public static WebForm Form()
    {
        var f = new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("name", cfm.nickname)
            .Add("ver", Server.VER).Add("aid", Server.Aid);
        Fields?.Invoke(f);
        return f;
    }

    public static void SendData()
    {
        Server.Ist.Send(URL, Form, RecvData);
    }

    public static void RecvData(string body)
    {
        last_time = TimerModel.NowTime();
        Reply?.Invoke(body);
    }
}

/// <summary>The hero snapshot, "/hero_up.php" every 10th counted minute, and another player's, "/hero_load.php".</summary>
public static class HeroWeb
{
    public const string URL = "/hero_up.php";
    public const string LOAD = "/hero_load.php";
    public const int UP_TIME = 600;

    /// <summary>Adds the snapshot's fields after the identity fields.</summary>
    public static Action<WebForm>? Fields;
    /// <summary>Reads another player's snapshot.</summary>
    public static Action<string>? Loaded;

    static HeroWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Fields = null; Loaded = null; }

    public static WebForm Form()
    {
        var f = new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("name", cfm.nickname).Add("aid", Server.Aid);
        Fields?.Invoke(f);
        return f;
    }

    public static void SendData() => Server.Ist.Send(URL, Form, null);

    public static void LoadData(string nickname)
        => Server.Ist.Send(LOAD, () => new WebForm().Add("name", nickname).Add("aid", Server.Aid), b => Loaded?.Invoke(b));
}

/// <summary>The save backup, "/player_up.php", every 30th counted minute; its replies are never logged.</summary>
public static class SaveDataWeb
{
    public const string URL = "/player_up.php";
    public const int UP_TIME = 1800;

    /// <summary>Adds the backup's fields after the identity fields.</summary>
    public static Action<WebForm>? Fields;
    /// <summary>Reads the backup's reply.</summary>
    public static Action<string>? Reply;

    static SaveDataWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        Fields = null; Reply = null; ExportFields = null; ExportReply = null; CheckFields = null; CheckReply = null; LoadReply = null;
    }

    public static WebForm Form()
    {
        var f = new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("aid", Server.Aid);
        Fields?.Invoke(f);
        return f;
    }

    public static void SendData() => Server.Ist.Send(URL, Form, b => Reply?.Invoke(b), redact: true);

    /// <summary>Adds the export's fields after the identity fields.</summary>
    public static Action<WebForm>? ExportFields;
    /// <summary>Reads the export's reply.</summary>
    public static Action<string>? ExportReply;
    /// <summary>Adds the transfer check's fields after the identity fields.</summary>
    public static Action<WebForm, int, int>? CheckFields;
    /// <summary>Reads the transfer check's reply.</summary>
    public static Action<string>? CheckReply;
    /// <summary>Reads the import's reply.</summary>
    public static Action<string>? LoadReply;

    /// <summary>The export of the save for a transfer to another device, "/player_up.php".</summary>
    public static void TranUpData()
        => Server.Ist.Send(URL, () =>
        {
            var f = Form();
            ExportFields?.Invoke(f);
            return f;
        }, b => ExportReply?.Invoke(b), redact: true);

    /// <summary>The state of a pending transfer key, "/tran_check.php".</summary>
    public static void Tran_check(int trankey, int cancel)
        => Server.Ist.Send(Server.TranCheckUrl, () =>
        {
            var f = new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("aid", Server.Aid);
            CheckFields?.Invoke(f, trankey, cancel);
            return f;
        }, b => CheckReply?.Invoke(b), redact: true);

    /// <summary>The import of a transferred save by its key, "/load_data.php", signed with the install key and the key.</summary>
    public static void Load_data(string trankey)
        => Server.Ist.Send(Server.LoadUrl, () => new WebForm().Add("uskey", cfm.UsKey).Add("tk", trankey)
            .Add("mk", Server.Sign(cfm.UsKey, trankey)).Add("aid", Server.Aid), b => LoadReply?.Invoke(b), redact: true);
}

/// <summary>The game-event log, "/logger.php", signed with the key, the kind and the value.</summary>
public static class LoggerWeb
{
    public const string URL = "/logger.php";

    public static WebForm Form(int type, int value, string msg)
    {
        string t = type.ToString(System.Globalization.CultureInfo.InvariantCulture), v = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new WebForm().Add("lskey", cfm.localKey).Add("type", t).Add("value", v).Add("msg", msg)
            .Add("mkey", Server.Sign(cfm.localKey, t, v)).Add("aid", Server.Aid);
    }

    public static void SendData(int type, int value, string msg) => Server.Ist.Send(URL, () => Form(type, value, msg), null);
}

/// <summary>The report of a finished advert, "/adv.php".</summary>
public static class AdvertWeb
{
    public const string URL = "/adv.php";

    public static void SendData(int playState, int type, int click, string cpm)
        => Server.Ist.Send(URL, () => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey)
            .Add("state", playState).Add("type", type).Add("click", click).Add("cpm", cpm).Add("aid", Server.Aid), null);
}

/// <summary>The unban request, "/player_unban.php".</summary>
public static class UnBanWeb
{
    public const string URL = "/player_unban.php";

    /// <summary>Reads the unban reply.</summary>
    public static Action<string>? Reply;

    static UnBanWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Reply = null; }

    public static void SendData()
        => Server.Ist.Send(URL, () => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("aid", Server.Aid),
            b => Reply?.Invoke(b), redact: true);
}

/// <summary>The transfer download: a GET of a stored save on the game server, its body never logged.</summary>
public static class SaveLoadWeb
{
    /// <summary>The largest save accepted.</summary>
    public const int MAX_SAVE = 8 * 1024 * 1024;

    public static void Get(string path, Action<string> reply, Action? failed = null)
    {
        if (path.Contains("://", StringComparison.Ordinal) || path.Contains("..", StringComparison.Ordinal))
        {
            Device.Log.Warn("web: a download outside the game server is refused");
            failed?.Invoke();
            return;
        }
        Server.Ist.Get("/" + path.TrimStart('/'), reply, failed, MAX_SAVE);
    }
}
