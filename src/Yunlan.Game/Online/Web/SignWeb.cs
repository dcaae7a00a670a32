using Yunlan.Game.Items;

namespace Yunlan.Game.Online;

/// <summary>Server gift codes: the redeem, "/sign/change_cdkey.php", and the used mark, "/sign/state_cdkey.php".</summary>
public static class SignWeb
{
    public const string URL = "/sign/change_cdkey.php";
    public const string StateURL = "/sign/state_cdkey.php";
    public const string BAD_KEY = "兑换失败!";
    public const string REFUSED = "领取失败!";
    public const string GRANTED = "领取成功";

    /// <summary>
    /// Grants a code's goods and tells whether it did (the gift model may take this over); the default grants
    /// both values above 0 to the bag with the reward pop-up.
    /// </summary>
    public static Func<int, int, bool>? Grant;

    static SignWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Grant = null; }

    public static WebForm Form(string vkey)
        => new WebForm()
            .Add("ts", Server.Ts())
            .Add("lk", cfm.localKey)
            .Add("name", cfm.nickname)
            .Add("vkey", vkey)
            .Add("ver", Server.VER)
            .Add("aid", Server.Aid)
            .Add("mkey", Server.Sign(cfm.localKey, vkey));

    public static WebForm StateForm(string vkey)
        => new WebForm()
            .Add("lk", cfm.localKey)
            .Add("name", cfm.nickname)
            .Add("vkey", vkey)
            .Add("st", 1)
            .Add("ver", Server.VER)
            .Add("aid", Server.Aid)
            .Add("mkey", Server.Sign(cfm.localKey, vkey));

    public static void SendData(string vkey) => Server.Ist.Send(URL, () => Form(vkey), RecvData);

    /// <summary>The used mark; its reply is logged and not read.</summary>
    public static void ChangeState(string vkey) => Server.Ist.Send(StateURL, () => StateForm(vkey), null);

    /// <summary>The check a granting reply carries: MD5 of the salt followed by its "t".</summary>
    public static string Check(int t) => cfm.Encrypt(GameSettings.Current.requestSalt + t.ToString(CultureInfo.InvariantCulture));

    public static void RecvData(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        var bytes = ReplyWalk.Bytes(body.Trim());
        var w = new ReplyWalk(bytes);
        while (w.Next(out var key))
        {
            switch (key)
            {
                case "res": if (w.Int() == 1) Redeem(bytes); break;
                case "msg": MessageModel.Show(w.Text()); break;
                default: w.Skip(); break;
            }
        }
    }

    /// <summary>A granting reply: its five keys read by name, the check compared, then the grant and the mark.</summary>
    private static void Redeem(byte[] bytes)
    {
        int t = ReplyWalk.At(bytes, "t").Int();
        int i = ReplyWalk.At(bytes, "i").Int();
        int n = ReplyWalk.At(bytes, "n").Int();
        string ck = ReplyWalk.At(bytes, "ck").Text();
        string k = ReplyWalk.At(bytes, "k").Text();
        if (!string.Equals(k.Trim(), Check(t), StringComparison.Ordinal))
        {
            Device.Log.Warn("gift code reply: the check does not match; nothing granted");
            MessageModel.Show(BAD_KEY);
            return;
        }
        if ((Grant ?? LocalGrant)(i, n))
        {
            SD.Ist.SaveGame(null);
            Server.Ist.Sign_state(ck);
        }
        else MessageModel.Show(REFUSED);
    }

    /// <summary>Both values above 0: the goods go to the bag and the reward pop-up shows them.</summary>
    public static bool LocalGrant(int gid, int gnum)
    {
        if (gid <= 0 || gnum <= 0) return false;
        var list = new List<MixVo> { new(null, new GoodsVo(gid, gnum)) };
        GoodsModRb.Ist.Add_List(list);
        Reward.Show(GRANTED, list, "", "确定", "");
        return true;
    }
}
