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

    /// <summary>The most characters of a text from elsewhere (a server's reply, a message it sent) in a log line.</summary>
    public const int SHORT = 80;

    /// <summary>
    /// A text from elsewhere as one clean line of at most <paramref name="max"/> characters: keys masked,
    /// control and format characters, line separators and broken surrogate pairs turned into spaces, runs of
    /// white space made one space, and a longer text ending in "…" within the limit.
    /// </summary>
    public static string Short(string? text, int max = SHORT)
    {
        // Keys are masked before the cut, so no part of one is left standing.
        text = Mask(text ?? "");
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, max + 1));
        bool space = false;
        for (int i = 0; i < text.Length && sb.Length <= max; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var cat = char.GetUnicodeCategory(c);
            bool bad = char.IsWhiteSpace(c) || cat is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
                || (char.IsSurrogate(c) && !pair);
            if (bad)
            {
                if (!space && sb.Length > 0) sb.Append(' ');
                space = true;
                continue;
            }
            space = false;
            sb.Append(c);
            if (pair) sb.Append(text[++i]);
        }
        var clean = sb.ToString().TrimEnd();
        if (clean.Length <= max) return clean;
        // Cut inside the limit, never between the halves of a pair.
        int cut = max - 1;
        if (char.IsLowSurrogate(clean[cut])) cut--;
        return clean[..cut].TrimEnd() + "…";
    }
}
