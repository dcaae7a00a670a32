using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>The equipment controller.</summary>
public class EquipConKx : Singleton<EquipConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the equipment model (they come with the feature).</summary>
    public void RbLoginEvnt() { }
}
