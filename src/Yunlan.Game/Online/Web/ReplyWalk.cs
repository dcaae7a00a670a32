using System.Text;
using System.Text.Json;

namespace Yunlan.Game.Online;

/// <summary>A reply that does not have the expected shape: the walk ends at that point.</summary>
public sealed class ReplyError(string message) : Exception(message);

/// <summary>
/// A forward walk over one JSON object reply, its keys in document order. Each value is read as the type the
/// caller expects, strictly: a 32-bit integer must be a JSON number without fraction or exponent inside 32 bits,
/// a text must be a JSON string. Anything else throws <see cref="ReplyError"/>, which ends the walk there.
/// </summary>
public ref struct ReplyWalk
{
    private Utf8JsonReader _r;
    private string _key;

    /// <summary>Starts on the reply body; it must be one JSON object (white space around it allowed).</summary>
    public ReplyWalk(ReadOnlySpan<byte> utf8)
    {
        _key = "";
        _r = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 32 });
        try
        {
            if (!_r.Read() || _r.TokenType != JsonTokenType.StartObject) throw new ReplyError("the reply is not a JSON object");
        }
        catch (JsonException) { throw new ReplyError("the reply is not JSON"); }
    }

    public static byte[] Bytes(string body) => Encoding.UTF8.GetBytes(body);

    /// <summary>Moves to the next key and its value; false after the last one.</summary>
    public bool Next(out string key)
    {
        try
        {
            if (!_r.Read()) throw new ReplyError("the reply ends inside its object");
            if (_r.TokenType == JsonTokenType.EndObject)
            {
                if (_r.Read()) throw new ReplyError("text after the reply's object");
                key = "";
                return false;
            }
            key = _key = _r.GetString() ?? "";
            if (!_r.Read()) throw new ReplyError("the reply ends after \"" + key + "\"");
            return true;
        }
        catch (JsonException) { throw new ReplyError("the reply is not valid JSON after \"" + _key + "\""); }
        catch (InvalidOperationException) { throw new ReplyError("the reply is not valid JSON after \"" + _key + "\""); }
    }

    /// <summary>The current value as a 32-bit integer.</summary>
    public readonly int Int()
    {
        if (_r.TokenType != JsonTokenType.Number || !_r.TryGetInt32(out var v))
            throw new ReplyError("\"" + _key + "\" is not a 32-bit integer");
        return v;
    }

    /// <summary>The current value as a text.</summary>
    public readonly string Text()
    {
        if (_r.TokenType != JsonTokenType.String) throw new ReplyError("\"" + _key + "\" is not a text");
        return _r.GetString() ?? "";
    }

    /// <summary>The current value as an array of 32-bit integers.</summary>
    public List<int> Ints()
    {
        if (_r.TokenType != JsonTokenType.StartArray) throw new ReplyError("\"" + _key + "\" is not an array");
        var list = new List<int>();
        try
        {
            while (_r.Read() && _r.TokenType != JsonTokenType.EndArray) list.Add(Int());
        }
        catch (JsonException) { throw new ReplyError("the reply is not valid JSON in \"" + _key + "\""); }
        return list;
    }

    /// <summary>Passes over the current value (an unknown key).</summary>
    public void Skip()
    {
        try { _r.Skip(); }
        catch (JsonException) { throw new ReplyError("the reply is not valid JSON in \"" + _key + "\""); }
        catch (InvalidOperationException) { throw new ReplyError("the reply is not valid JSON in \"" + _key + "\""); }
    }

    /// <summary>
    /// A second walk over the same body standing at the value of <paramref name="key"/> (its first occurrence
    /// among the top-level keys); a missing key throws.
    /// </summary>
    public static ReplyWalk At(ReadOnlySpan<byte> utf8, string key)
    {
        var w = new ReplyWalk(utf8);
        while (w.Next(out var k))
        {
            if (k == key) return w;
            w.Skip();
        }
        throw new ReplyError("the reply lacks \"" + key + "\"");
    }
}
