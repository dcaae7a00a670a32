namespace Yunlan.Game.Companions;

// Stand-in until dragon gear lands.

public partial class DragonModRb
{
    /// <summary>The dragon-gear items.</summary>
    public List<DragonVo> list = new();

    /// <summary>The worn items.</summary>
    public List<DragonVo> GetDragonUsed() => list.FindAll(d => d.pos == 2);
}
