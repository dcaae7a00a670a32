namespace Yunlan.Game.Companions;

// Stand-in until dragon gear lands.

public partial class DragonModRb
{
    /// <summary>The worn dragon-gear items (none until dragon gear runs).</summary>
    public List<DragonVo> GetDragonUsed() => new();
}
