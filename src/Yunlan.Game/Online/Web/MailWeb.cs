namespace Yunlan.Game.Online;

/// <summary>The server mail record, read from a reply object by field name; a missing key keeps its default.</summary>
public sealed class MailData
{
    /// <summary>Claim result; 1 = the claim succeeded.</summary>
    public int res;
    public string key = "";
    public int id;
    public string lskey = "";
    public string title = "";
    public string content = "";
    /// <summary>Attachments as consecutive triples: goods id, count, a value that is not read.</summary>
    public List<int> goods = new();
    public List<int> pets = new();
    public int gold;
    public int gem;
    public int exp;
    public int cred;
    /// <summary>Unix seconds, shown as the mail's date.</summary>
    public int time;
    public int stat;

    /// <summary>Maps one reply object by field name; unknown keys are skipped, a wrong type ends the reading.</summary>
    public static MailData Parse(string body)
    {
        var m = new MailData();
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var k))
        {
            switch (k)
            {
                case "res": m.res = w.Int(); break;
                case "key": m.key = w.Text(); break;
                case "id": m.id = w.Int(); break;
                case "lskey": m.lskey = w.Text(); break;
                case "title": m.title = w.Text(); break;
                case "content": m.content = w.Text(); break;
                case "goods": m.goods = w.Ints(); break;
                case "pets": m.pets = w.Ints(); break;
                case "gold": m.gold = w.Int(); break;
                case "gem": m.gem = w.Int(); break;
                case "exp": m.exp = w.Int(); break;
                case "cred": m.cred = w.Int(); break;
                case "time": m.time = w.Int(); break;
                case "stat": m.stat = w.Int(); break;
                default: w.Skip(); break;
            }
        }
        return m;
    }
}

/// <summary>Server mail: the fetch, "/mail/mail.php", and the claim, "/mail/mail_recv.php".</summary>
public static class MailWeb
{
    public const string URL = "/mail/mail.php";
    public const string URL_RC = "/mail/mail_recv.php";

    /// <summary>Where a fetched mail goes (the mail model sets it when it starts).</summary>
    public static Action<MailData>? OnMail;
    /// <summary>Where a successful claim goes, with the id the reply names (the mail model sets it).</summary>
    public static Action<int>? OnClaim;

    static MailWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { OnMail = null; OnClaim = null; }

    public static WebForm Form(string data, string signed)
    {
        var ts = Server.Ts();
        return new WebForm()
            .Add("uskey", cfm.UsKey)
            .Add("lskey", cfm.localKey)
            .Add("data", data)
            .Add("ts", ts)
            .Add("mkey", Server.Sign(cfm.localKey, signed, ts))
            .Add("aid", Server.Aid);
    }

    public static void SendData() => Server.Ist.Send(URL, () => Form("", ""), RecvData);

    public static void RecvMail(int id)
    {
        var sid = id.ToString(CultureInfo.InvariantCulture);
        Server.Ist.Send(URL_RC, () => Form(sid, sid), RecvMailData);
    }

    /// <summary>A body of more than 6 characters is the current mail; a shorter one means no mail.</summary>
    public static void RecvData(string body)
    {
        if (body is null || body.Length <= 6) return;
        var m = MailData.Parse(body);
        OnMail?.Invoke(m);
    }

    /// <summary>A body of at least 7 characters is the claim's answer; "res" 1 hands the reply's id to the model.</summary>
    public static void RecvMailData(string body)
    {
        if (body is null || body.Length < 7) return;
        var m = MailData.Parse(body);
        if (m.res == 1) OnClaim?.Invoke(m.id);
    }
}
