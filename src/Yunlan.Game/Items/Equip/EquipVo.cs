using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until equipment items land.

/// <summary>One piece of equipment.</summary>
public class EquipVo : BasePro
{
    public int typeid;
    /// <summary>Quality colour, white 0 to red 5.</summary>
    public int color;
    public int super;
    /// <summary>Combat power of the item.</summary>
    public long bp;

    public EquipVo() { }

    public EquipVo(int typeid) { this.typeid = typeid; }

    /// <summary>Rolls the random attributes (none in this build).</summary>
    public void InitRandom() { }

    public void Calculate() => bp = PowerUtil.Power(this);
}
