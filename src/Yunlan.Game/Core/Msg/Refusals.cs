namespace Yunlan.Game.Core;

/// <summary>
/// The texts of a model's refusal codes: a check answers 0 when the action may go ahead, else a code, and the
/// model keeps here what the player is told for each code (a code without a text shows the default one, and no
/// default means such a refusal is silent). Views show a refusal through <see cref="Allowed"/> and never spell
/// the codes out themselves.
/// </summary>
public sealed class Refusals
{
    private readonly string? _other;
    private readonly Dictionary<int, Func<string>> _texts = new();

    public Refusals(string? other, params (int code, string text)[] texts)
    {
        _other = other;
        foreach (var (code, text) in texts) _texts[code] = () => text;
    }

    /// <summary>A code whose text is made when it is shown (one with a figure of the tables in it).</summary>
    public Refusals With(int code, Func<string> text)
    {
        _texts[code] = text;
        return this;
    }

    /// <summary>What the player is told for <paramref name="code"/>: null for 0 and for a silent refusal.</summary>
    public string? Text(int code) => code == 0 ? null : _texts.TryGetValue(code, out var t) ? t() : _other;

    /// <summary>True for 0; otherwise shows the refusal's text as a toast (when it has one) and answers false.</summary>
    public bool Allowed(int code)
    {
        if (code == 0) return true;
        var text = Text(code);
        if (text is not null) MessageModel.Show(text);
        return false;
    }
}
