using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>One spirit beast (types 1 to 9): an attribute block the hero adds to his totals.</summary>
public class AnimalVo : BasePro
{
    public int type;
    public int level;
    public long power;

    public AnimalVo(int type, int level)
    {
        this.type = type;
        this.level = level;
    }
}
