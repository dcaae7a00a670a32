using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the revive pop-up lands: its count-down without the screen. The hero's death opens it with
// Show; five seconds later (or on OnClickYes) it raises mEvent_relive, on which the battle scene revives the
// hero and starts the next fight.

/// <summary>The revive pop-up.</summary>
public class Relive : Singleton<Relive>
{
    /// <summary>Seconds of the count-down.</summary>
    public const int TIME = 5;

    /// <summary>The hero is to be revived.</summary>
    public static EventType? mEvent_relive;

    static Relive() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_relive = null; GameStatics.Track(ResetStatics); }

    /// <summary>The message given to Show.</summary>
    public string content = "";
    public string btnLable1 = "";
    /// <summary>Seconds left.</summary>
    public int count;
    /// <summary>Times the pop-up was opened.</summary>
    public int shown;
    private bool showing;

    public static void Show(string str, string btn1) => Ist.SetData(str, btn1);

    public void SetData(string str, string btn1)
    {
        content = str;
        btnLable1 = btn1;
        count = TIME;
        shown++;
        if (showing) return;
        showing = true;
        TimerModel.Timer(1000).Event_Time += OnTimer;
    }

    public void OnTimer()
    {
        count -= 1;
        if (count <= 0) OnClickYes();
    }

    public void OnClickYes()
    {
        if (showing)
        {
            showing = false;
            TimerModel.Timer(1000).Event_Time -= OnTimer;
        }
        mEvent_relive?.Invoke();
    }
}
