using System.Text.Json.Nodes;

namespace Yunlan.Game.Core;

/// <summary>
/// The save block of a feature this build does not run yet: it holds the block it was given and writes it back
/// unchanged (an empty object for a new game), so that a save keeps its order and loses nothing.
/// </summary>
internal sealed class KeptBlock
{
    private JsonNode? _kept;

    public KeptBlock() { GameStatics.Track(Reset); }

    private void Reset() { _kept = null; }

    public JsonObject Save() => _kept?.DeepClone() as JsonObject ?? new JsonObject();

    public void Load(JsonNode? js)
    {
        if (js is null) return;
        _kept = js.DeepClone();
    }
}
