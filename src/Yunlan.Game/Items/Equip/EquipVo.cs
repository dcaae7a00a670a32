using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// One equipment item. Stand-in until the equipment model lands: only what a reward entry and its cell read.
/// </summary>
public class EquipVo : BasePro
{
    public int typeid;
    /// <summary>Quality colour, white 0 to red 5.</summary>
    public int color;
    public int super;
    /// <summary>The item's table row (an empty row when the table has none).</summary>
    public BaseRb_equip basic = new();

    public EquipVo() { }

    public EquipVo(int typeid) { Config(typeid); }

    public void Config(int typeid)
    {
        this.typeid = typeid;
        basic = cfdata.equipDic.TryGetValue(typeid, out var row) ? row : new BaseRb_equip();
    }
}
