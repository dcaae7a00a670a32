using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>The equipment controller.</summary>
public class EquipConKx : Singleton<EquipConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the equipment model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    /// <summary>A new game: six empty slots of the types 1 to 6 (stand-in until the equipment model lands).</summary>
    public void NewGameData()
    {
        var parts = new List<EquipPart>();
        for (int type = 1; type <= 6; type++) parts.Add(new EquipPart { type = type });
        EquipModRb.Ist.InitData(parts);
    }
}
