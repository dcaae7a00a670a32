using Yunlan.Engine;

namespace Yunlan.Game.Core;

public enum AlertType { yes = 1, no = 2 }

/// <summary>The message box (the window itself comes with the shared screens).</summary>
public class Alert
{
    /// <summary>Single-use answer event: add the handler first, then show; emptied after one answer.</summary>
    public static EventType<AlertType>? mEvent_onclick;

    /// <summary>The text of the box last shown (what the player reads), for checks and logs.</summary>
    public static string? LastText;

    static Alert() { GameStatics.Track(Reset); }

    private static void Reset() { mEvent_onclick = null; LastText = null; GameStatics.Track(Reset); }

    public static void Show(string str) => Show(str, "确定", "");

    public static void Show(string str, string btn1, string btn2)
    {
        LastText = str;
        Device.Log.Info("alert: " + str);
    }
}
