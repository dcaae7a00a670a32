using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Online;

// Stand-in until the web client lands: this build plays offline, so every request ends as a network failure
// (only logged) and nothing is sent; the remote switches keep their values from before any reply.

/// <summary>The web-client facade: one starter per request and the remote switches.</summary>
public class Server : Singleton<Server>
{
    /// <summary>First line of the message shown when a moderated save is refused.</summary>
    public static string errTip = "数据异常";

    /// <summary>Above 0: the player-data report and the event log are sent.</summary>
    public static int UpPlayer;
    /// <summary>Above 0: the save backup and the hero upload are sent.</summary>
    public static int UpLoad;
    /// <summary>The hero level from which the settings panel shows the gift-code box (0 = hidden).</summary>
    public static int gf;
    /// <summary>The hero level from which the settings panel shows the QQ-group button (0 = hidden).</summary>
    public static int qo;
    /// <summary>Above 0: the home menu shows the investment button.</summary>
    public static int ka;
    public static int tap;

    static Server() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        errTip = "数据异常";
        UpPlayer = 0; UpLoad = 0; gf = 0; qo = 0; ka = 0; tap = 0;
    }

    private static void Offline(string what) => Device.Log.Info(what + ": offline, not sent");

    /// <summary>The remote configuration.</summary>
    public void Config() => Offline("server config");
    /// <summary>The player-data report.</summary>
    public void Player_data() => Offline("player data");
    /// <summary>The save backup.</summary>
    public void UpSaveData() => Offline("save backup");
    /// <summary>The hero snapshot upload.</summary>
    public void UpHero() => Offline("hero snapshot");
    /// <summary>Asks whether a moderated account may play again.</summary>
    public void Unban() => Offline("unban");

    /// <summary>
    /// Nickname registration: an empty name gives "请输入名字", a name over 20 characters "不能超过20字符" (false);
    /// otherwise the request is sent (true). A failed request raises no reply event.
    /// </summary>
    public bool Reg(string? name)
    {
        if (string.IsNullOrEmpty(name)) { Alert.Show("请输入名字"); return false; }
        if (name.Length > 20) { Alert.Show("不能超过20字符"); return false; }
        Offline("nickname");
        return true;
    }
}

/// <summary>The nickname endpoint's reply.</summary>
public static class RegWeb
{
    /// <summary>Raised after every nickname reply that was read to the end.</summary>
    public static EventType? Event_Reg_OK;

    static RegWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Event_Reg_OK = null; }

    /// <summary>
    /// A reply read to the end: on <paramref name="res"/> 1 the name is taken; a player who already had one
    /// (a rename) pays 1000 gems, or the whole balance when it is smaller, and cannot rename again for 72 hours.
    /// The reply's message, if any, is shown as a toast.
    /// </summary>
    public static void Back(int res, string name, string? msg)
    {
        if (res == 1)
        {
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
        if (!string.IsNullOrEmpty(msg)) MessageModel.Show(msg);
        Event_Reg_OK?.Invoke();
    }
}
