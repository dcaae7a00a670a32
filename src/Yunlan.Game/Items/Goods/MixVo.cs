namespace Yunlan.Game.Items;

// Stand-in until the reward entry lands: only what the stage loop uses.

/// <summary>One reward entry: an item or a goods stack.</summary>
public class MixVo
{
    public EquipVo? evo;
    public GoodsVo? gvo;

    /// <summary>The entry's name as the reward texts show it.</summary>
    public string Name => gvo is not null ? GoodsModRb.GetName(gvo.id) : "";
}
