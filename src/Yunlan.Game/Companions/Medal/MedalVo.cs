using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The medal: an attribute block the hero adds to his totals.</summary>
public class MedalVo : BasePro
{
    public int level;
    public long power;

    public MedalVo(int level) { this.level = level; }
}
