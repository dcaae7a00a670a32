using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The pets' model: the sum of the fighting pets for the hero.</summary>
public partial class PetMould : Singleton<PetMould>
{
    /// <summary>A fight slot's pet changed: the slot (1 to 3) and the figure number, 0 when emptied.</summary>
    public static EventType<int, int>? kztEvent_petfigure;

    static PetMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        kztEvent_petfigure = null;
    }

    /// <summary>A new block: the attributes of the pets in fight slots 1 to 3 (none yet).</summary>
    public BasePro CalcHeroPet() => new();
}
