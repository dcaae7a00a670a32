namespace Yunlan.Game.Items;

// Stand-in until the reward entry lands: only the equipment and goods parts of an entry.

/// <summary>One reward entry: exactly one of its parts is set.</summary>
public class MixVo
{
    /// <summary>An equipment item, or null.</summary>
    public EquipVo? evo;
    /// <summary>A goods stack, or null.</summary>
    public GoodsVo? gvo;
}
