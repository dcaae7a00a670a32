namespace Yunlan.Game.Companions;

/// <summary>Where a dragon-gear or paraly item is: in the bag or worn.</summary>
public enum EQUIP_POS
{
    none = 0,
    bag = 1,
    use = 2,
    prev = 3,
}
