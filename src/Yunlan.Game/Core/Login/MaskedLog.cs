using Yunlan.Engine;
using Yunlan.Engine.Platform;

namespace Yunlan.Game.Core;

/// <summary>
/// The game's log: every line goes to the device log with the player key, the installation key and the launch
/// key shortened, so that a log that is shared for help never carries them in full (the message boxes that show
/// them to the player are logged too).
/// </summary>
public sealed class MaskedLog(ILog inner) : ILog
{
    public ILog Inner => inner;

    /// <summary>Puts the masked log in front of the device log once.</summary>
    public static void Install()
    {
        if (Device.Log is not MaskedLog) Device.Log = new MaskedLog(Device.Log);
    }

    public void Info(string msg) => inner.Info(Mask(msg));
    public void Warn(string msg) => inner.Warn(Mask(msg));
    public void Error(string msg) => inner.Error(Mask(msg));

    /// <summary>The text with every known key replaced by its first three and last two characters around "***".</summary>
    public static string Mask(string msg)
    {
        msg = MaskOne(msg, cfm.pKey);
        msg = MaskOne(msg, cfm.usKey);
        return MaskOne(msg, cfm.localKey);
    }

    private static string MaskOne(string msg, string key)
    {
        if (key.Length < 6 || !msg.Contains(key, StringComparison.Ordinal)) return msg;
        return msg.Replace(key, key[..3] + "***" + key[^2..], StringComparison.Ordinal);
    }
}
