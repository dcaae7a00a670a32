using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The pets' model: the sum of the fighting pets for the hero.</summary>
public class PetMould : Singleton<PetMould>
{
    /// <summary>A fight slot's pet changed: the slot (1 to 3) and the figure number, 0 when emptied.</summary>
    public static EventType<int, int>? kztEvent_petfigure;

    static PetMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        kztEvent_petfigure = null;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>A new block: the attributes of the pets in fight slots 1 to 3 (none yet).</summary>
    public BasePro CalcHeroPet() => new();

    // Stand-in until the pets land: the pet list and its two readers the battle scene uses.

    /// <summary>Every pet.</summary>
    public readonly List<PetVo> list = new();

    /// <summary>The first pet in fight slot <paramref name="fid"/> (1 to 3), or null.</summary>
    public PetVo? GetPetByFid(int fid)
    {
        foreach (var p in list) if (p.pos == fid) return p;
        return null;
    }

    /// <summary>The grade name: "D" to "SSS", then "SSS★" and the count above.</summary>
    public static string ZZName(int qua) => qua switch
    {
        0 => "D",
        1 => "C",
        2 => "B",
        3 => "A",
        4 => "S",
        5 => "SS",
        6 => "SSS",
        _ => qua > 6 ? "SSS★" + (qua - 6) : "D",
    };
}
