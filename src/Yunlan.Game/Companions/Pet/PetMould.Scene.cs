namespace Yunlan.Game.Companions;

// Stand-in until the pets land: the grade names the battle scene shows in the pet name line.

public partial class PetMould
{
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
