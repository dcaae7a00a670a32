using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// Stand-in until the web client lands: this build plays offline, so every request ends as a network failure
// (only logged) and nothing is sent.

/// <summary>The web-client facade: one starter per request and the remote switches.</summary>
public class Server : Singleton<Server>
{
    /// <summary>First line of the message shown when a moderated save is refused.</summary>
    public static string errTip = "数据异常";

    static Server() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { errTip = "数据异常"; GameStatics.Track(ResetStatics); }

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

/// <summary>The nickname endpoint's reply event.</summary>
public static class RegWeb
{
    /// <summary>Raised after every nickname reply that was read to the end.</summary>
    public static EventType? Event_Reg_OK;

    static RegWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Event_Reg_OK = null; GameStatics.Track(ResetStatics); }
}
