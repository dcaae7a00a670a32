using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>One dragon relic (types 1 to 3): an attribute block the hero adds to his totals.</summary>
public class DringVo : BasePro
{
    public int type;
    public int level;
    public long power;

    public DringVo(int type, int level)
    {
        this.type = type;
        this.level = level;
    }
}
