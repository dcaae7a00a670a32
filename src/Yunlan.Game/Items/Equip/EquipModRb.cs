using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>The equipment model: what the hero reads of it.</summary>
public partial class EquipModRb : Singleton<EquipModRb>
{
    /// <summary>The slots changed as a whole.</summary>
    public static EventType? mEvent_EquipChange;
    /// <summary>One slot changed.</summary>
    public static EventType<EquipPart>? mEvent_updatePart;

    private static readonly bool resetTracked = TrackReset();

    private static bool TrackReset()
    {
        GameStatics.Track(ResetStatics);
        return true;
    }

    private static void ResetStatics()
    {
        mEvent_EquipChange = null;
        mEvent_updatePart = null;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>A new block: the hero's equipment sum (nothing worn yet).</summary>
    public BasePro CalcHeroEquip() => new();
}
