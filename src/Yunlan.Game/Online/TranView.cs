using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// Stand-in until save transfer lands.

/// <summary>The save-transfer window.</summary>
public static class TranView
{
    /// <summary>The pending export key; 0 = none.</summary>
    public static int trankey;
    /// <summary>Above 0 when the server enables save transfer.</summary>
    public static int tranOpen;

    static TranView() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { trankey = 0; tranOpen = 0; }

    /// <summary>Reads the pending transfer key from its side file (checking it needs the server).</summary>
    public static void Init() => trankey = cfm.GetInt("trankey", 0);

    public static void Show() => Device.Log.Info("save transfer: offline");
}
