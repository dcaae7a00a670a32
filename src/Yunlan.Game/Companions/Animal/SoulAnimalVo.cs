using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The soul beast: an attribute block the hero adds to his totals.</summary>
public class SoulAnimalVo : BasePro
{
    public int level;
    /// <summary>Soul experience held.</summary>
    public long exp;
    public long power;

    public SoulAnimalVo(int level) { this.level = level; }
}
