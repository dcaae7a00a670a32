namespace Yunlan.Game.Core;

/// <summary>The hero's combat power before and after a rise.</summary>
public class PowerChangeVo
{
    public long oldPower;
    public long newPower;
}

/// <summary>
/// The static entry point of the short messages: the toast queue (at most 30 waiting, one shown every half
/// second), the system lines, the power counter and the two kinds of help bubble.
/// </summary>
public class MessageModel : Singleton<MessageModel>
{
    public const int MAX_LEN = 30;
    public const float PLAY_TIME = 0.5f;

    /// <summary>Toast texts waiting, oldest first.</summary>
    public static readonly List<string> msgList = new();
    /// <summary>Countdown to the next toast.</summary>
    public static float time;
    public static EventType<PowerChangeVo>? Event_PowerChange;
    public static EventType<string>? Event_SystemMessage;
    public static MiniTips? miniTips;
    public static HelpTips? helpTips;

    static MessageModel() { GameStatics.Track(Reset); }

    private static void Reset()
    {
        msgList.Clear();
        time = 0;
        Event_PowerChange = null;
        Event_SystemMessage = null;
        miniTips = null;
        helpTips = null;
    }

    /// <summary>Queues a toast; beyond 30 waiting the text is dropped.</summary>
    public static void Show(string msg)
    {
        Device.Log.Info("toast: " + MaskedLog.Short(msg));
        if (msgList.Count >= MAX_LEN) return;
        msgList.Add(msg ?? "");
    }

    /// <summary>Steps the toast queue by a frame.</summary>
    public static void Update(float step)
    {
        time -= step;
        if (time > 0) return;
        if (msgList.Count == 0) return;
        var msg = msgList[0];
        msgList.RemoveAt(0);
        PlayMessage(msg);
        time = PLAY_TIME;
    }

    /// <summary>Creates and shows one toast now.</summary>
    public static Message? PlayMessage(string msg)
    {
        var layer = Main.Ist?.msgLayer;
        if (layer is null) return null;
        // The toasts still showing move up a row, the oldest beyond the band's rows gives way.
        var shown = layer.Children.Select(c => c.GetComponent<Message>()).OfType<Message>().Where(m => !m.Node.IsDestroyed).ToList();
        foreach (var m in shown) m.lift++;
        for (int i = 0; i <= shown.Count - Message.MaxShown; i++) shown[i].Node.Destroy();
        foreach (var m in shown) if (!m.Node.IsDestroyed) m.Place();
        var obj = ResourceManager.Ist.Load(ResourceType.Root, "Msg/Message", layer);
        var toast = obj?.GetComponent<Message>();
        toast?.SetText(msg);
        toast?.Place();
        return toast;
    }

    public static void SystemShow(string msg) => Event_SystemMessage?.Invoke(msg);

    public static void PowerChange(long oldPower, long newPower)
        => Event_PowerChange?.Invoke(new PowerChangeVo { oldPower = oldPower, newPower = newPower });

    /// <summary>Shows the help bubble on <paramref name="target"/>: <paramref name="w"/> characters a line, <paramref name="h"/> lines.</summary>
    public static void HelpTips(string msg, Node? target, int w, int h, HelpTipDir dir)
    {
        if (target is null || target.IsDestroyed) return;
        // The bubble it replaces is released.
        if (helpTips is not null && !helpTips.Node.IsDestroyed) helpTips.Node.Destroy();
        helpTips = null;
        var obj = ResourceManager.Ist.Load(ResourceType.Root, "Msg/HelpTips", target);
        var tips = obj?.GetComponent<HelpTips>();
        if (tips is null) return;
        helpTips = tips;
        tips.Show(msg, target, w, h, dir);
    }

    public static void HelpTipsHide()
    {
        if (helpTips is not null && !helpTips.Node.IsDestroyed) helpTips.Dispose();
    }

    public static void ShowMiniTips(string msg, Node? target, MiniTipDir dir) => ShowMiniTips(msg, target, 0, 0, 0, 0, dir);

    public static void ShowMiniTips(string msg, Node? target, float _w, float _h, float _x, float _y, MiniTipDir dir)
    {
        if (target is null || target.IsDestroyed) return;
        if (miniTips is not null && !miniTips.Node.IsDestroyed) miniTips.Dispose();
        miniTips = null;
        var obj = ResourceManager.Ist.Load(ResourceType.Root, "Msg/MiniTips", target);
        var tips = obj?.GetComponent<MiniTips>();
        if (tips is null) return;
        obj!.Position = new Vector2(_x, _y);
        miniTips = tips;
        tips.Show(msg, target, _w, _h, dir);
    }
}
