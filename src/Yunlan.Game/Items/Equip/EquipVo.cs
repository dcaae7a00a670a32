using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until equipment items land: only what the stage drops use.

/// <summary>One equipment item.</summary>
public class EquipVo : BasePro
{
    public int typeid;
    public int color;
    public long bp;

    public EquipVo(int typeid) { this.typeid = typeid; }

    /// <summary>Rolls the random attributes of the colour (none here until the items land).</summary>
    public void InitRandom() { }

    public void Calculate() => bp = PowerUtil.Power(this);
}
