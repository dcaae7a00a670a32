using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>A row of "suit.json"; field names are the JSON member names.</summary>
public class BaseRb_suit : BasePro
{
    /// <summary>Suit level.</summary>
    public int type;
}
