using Yunlan.Game.Items;

namespace Yunlan.Game.Online;

/// <summary>Nickname registration and rename, "/reg.php".</summary>
public static class RegWeb
{
    public const string URL = "/reg.php";

    /// <summary>Raised after every nickname reply that was read to the end.</summary>
    public static EventType? Event_Reg_OK;
    /// <summary>Raised when a nickname request ends without such a reply (no answer, time-out, a bad reply).</summary>
    public static EventType? Event_Reg_Fail;

    static RegWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Event_Reg_OK = null; Event_Reg_Fail = null; }

    public static WebForm Form(string name)
    {
        var ts = Server.Ts();
        return new WebForm()
            .Add("uskey", cfm.UsKey)
            .Add("lskey", cfm.localKey)
            .Add("name", name)
            .Add("ts", ts)
            .Add("mkey", Server.Sign(cfm.localKey, ts))
            .Add("aid", Server.Aid);
    }

    public static void SendData(string name)
        => Server.Ist.Send(URL, () => Form(name), body => RecvData(body, name), () => Event_Reg_Fail?.Invoke());

    /// <summary>Walks the reply: "res" 1 takes the name (a rename pays), "msg" is a toast; then the reply event.</summary>
    public static void RecvData(string body, string name)
    {
        if (string.IsNullOrWhiteSpace(body))
        {
            Event_Reg_Fail?.Invoke();
            return;
        }
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var key))
        {
            switch (key)
            {
                case "res": Accept(w.Int(), name); break;
                case "msg": MessageModel.Show(w.Text()); break;
                default: w.Skip(); break;
            }
        }
        Event_Reg_OK?.Invoke();
    }

    /// <summary>
    /// A reply read to the end, answered without a server: on <paramref name="res"/> 1 the name is taken; the
    /// message, if any, is a toast; then the reply event.
    /// </summary>
    public static void Back(int res, string name, string? msg)
    {
        Accept(res, name);
        if (!string.IsNullOrEmpty(msg)) MessageModel.Show(msg);
        Event_Reg_OK?.Invoke();
    }

    /// <summary>
    /// On 1 the name is taken; a player who already had one (a rename) pays 1000 gems, or the whole balance when
    /// it is smaller, and cannot rename again for 72 hours. The game is saved and the player-data report sent.
    /// </summary>
    private static void Accept(int res, string name)
    {
        if (res != 1) return;
        if (!string.IsNullOrEmpty(cfm.nickname))
        {
            var goods = GoodsModRb.Ist;
            goods.CostGem(Math.Min(GoodsModRb.NAME_GEM, goods.gem));
            SettingModRb.name_time = TimerModel.NowTime() + GoodsModRb.NAME_TIME;
        }
        cfm.nickname = name;
        SD.Ist.SaveGame(null);
        Server.Ist.Player_data();
    }
}
