using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>The equipment controller.</summary>
public class EquipConKx : Singleton<EquipConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the equipment model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    /// <summary>
    /// A new game: six empty slots of the part types 1 to 6 in this order, all levels 0, each with three gem
    /// sockets of the gem type its part takes and four rune sockets.
    /// </summary>
    public void NewGameData()
    {
        var parts = new List<EquipPart>(6);
        for (int type = 1; type <= 6; type++)
        {
            var part = new EquipPart { type = type };
            part.Config();
            part.InitStonePos(EquipModRb.GetStoneTypeByPos(type));
            part.InitRuneList(type);
            parts.Add(part);
        }
        EquipModRb.Ist.InitData(parts);
    }
}
