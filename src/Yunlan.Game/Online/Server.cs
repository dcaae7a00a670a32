using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// Stand-in until the web client lands: the remote switches keep their values from before any reply.

/// <summary>The web-client facade and the remote switches of the configuration reply.</summary>
public class Server : Singleton<Server>
{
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

    private static void ResetStatics() { UpPlayer = 0; UpLoad = 0; gf = 0; qo = 0; ka = 0; tap = 0; GameStatics.Track(ResetStatics); }
}
