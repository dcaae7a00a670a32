namespace Yunlan.Game.Core;

/// <summary>The save master: hangs the autosave on the shared one-second timer.</summary>
public class SD : Singleton<SD>
{
    /// <summary>The last step of start-up.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= SaveUpdate;
        t.Event_Time += SaveUpdate;
    }

    /// <summary>The autosave tick (the save file itself comes with the save block writer).</summary>
    public void SaveUpdate() { }
}
