namespace Yunlan.Game.Items;

/// <summary>A row of "suit.json"; field names are the JSON member names. All attribute columns count.</summary>
public class BaseRb_suit : BasePro
{
    /// <summary>Suit level: the lowest prefix level over the six slots; also the suit skill's level.</summary>
    public int type;
}
