using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>The hero's combat power before and after a rise.</summary>
public class PowerChangeVo
{
    public long oldPower;
    public long newPower;
}

/// <summary>The toast queue and the other short messages (the screens come with the shared screens).</summary>
public class MessageModel : Singleton<MessageModel>
{
    public const int MAX_LEN = 30;

    /// <summary>Toast texts waiting, oldest first.</summary>
    public static List<string> msgList = new();

    /// <summary>Raised by <see cref="PowerChange"/>.</summary>
    public static EventType<PowerChangeVo>? Event_PowerChange;

    static MessageModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        msgList = new List<string>();
        Event_PowerChange = null;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>Queues a toast; beyond 30 waiting texts the new one is dropped.</summary>
    public static void Show(string msg)
    {
        if (msgList.Count >= MAX_LEN) return;
        msgList.Add(msg);
        Device.Log.Info("toast: " + msg);
    }

    /// <summary>Steps the toast queue by a frame.</summary>
    public static void Update(float step) { }

    /// <summary>Tells the power counter that the hero's power rose.</summary>
    public static void PowerChange(long oldPower, long newPower)
    {
        Event_PowerChange?.Invoke(new PowerChangeVo { oldPower = oldPower, newPower = newPower });
    }
}
