namespace Yunlan.Game.Online;

/// <summary>
/// The remote configuration, "/server.php": the switches, the QQ group key and the update prompt. Without a game
/// server the local answer of the settings (if any) goes through the same reply walk.
/// </summary>
public static class ConfigWeb
{
    public const string URL = "/server.php";

    public static WebForm Form()
    {
        var ts = Server.Ts();
        return new WebForm()
            .Add("ts", ts)
            .Add("uk", cfm.UsKey)
            .Add("lk", cfm.localKey)
            .Add("ver", Server.VER)
            .Add("aid", Server.Aid)
            .Add("apk", Server.appkey)
            .Add("mk", Server.Sign(cfm.localKey, ts));
    }

    public static void SendData()
    {
        var s = Server.Ist;
        if (s.Transport.Offline && GameSettings.Current.offlineConfig.Length > 0)
        {
            s.Answer(URL, GameSettings.Current.offlineConfig, RecvData);
            return;
        }
        s.Send(URL, Form, RecvData);
    }

    /// <summary>Walks the reply: each key sets its value at once; the prompt and the log switch come after the walk.</summary>
    public static void RecvData(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        int fver = 0, version = 0, black = 0;
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var key))
        {
            switch (key)
            {
                case "fver": fver = w.Int(); break;
                case "version": version = w.Int(); break;
                case "sver": Server.sver = w.Int(); break;
                case "gm": Server.gm = w.Int(); break;
                case "vd": Server.v = w.Int(); break;
                case "pd": Server.UpPlayer = w.Int(); break;
                case "sd": Server.UpLoad = w.Int(); break;
                case "qk": cfm.qqKey = w.Text(); break;
                case "black": black = w.Int(); break;
                case "gf": Server.gf = w.Int(); break;
                case "qo": Server.qo = w.Int(); break;
                case "ad": w.Ints(); break;
                case "ka": Server.ka = w.Int(); break;
                case "tap": Server.tap = w.Int(); break;
                default: w.Skip(); break;
            }
        }
        if (Server.gm == 1 && !Server.logOn)
        {
            Server.logOn = true;
            Device.Log.Info("diagnostic log on");
        }
        Server.Event_Switches?.Invoke();
        if (black > 0 || version > Server.VER || fver > Server.VER)
            ToUpdate.Show(Server.upTip, fver > Server.VER || black > 0);
    }
}

/// <summary>The notice, "/notice.php": the notice text, the transfer switch and the block list.</summary>
public static class NoticeWeb
{
    public const string URL = "/notice.php";

    /// <summary>The last notice text received.</summary>
    public static string Notice = "";

    static NoticeWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Notice = ""; }

    public static WebForm Form() => new WebForm().Add("uskey", cfm.UsKey).Add("ver", Server.VER).Add("aid", Server.Aid);

    public static void SendData() => Server.Ist.Send(URL, Form, RecvData);

    public static void RecvData(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var key))
        {
            switch (key)
            {
                case "tran": TranView.tranOpen = w.Int(); break;
                case "msg": Notice = w.Text(); break;
                case "bs": SD.Black += w.Text(); break;
                default: w.Skip(); break;
            }
        }
        if (Notice.Length > 0) NoticeView.Show(Notice);
    }
}
