namespace Yunlan.Game.Companions;

/// <summary>The cell of one paraly item; a stand-in until the paraly items land.</summary>
public sealed partial class ParalyItem : StandInCell<ParalyVo>
{
    public const string PATH = "UI/Paraly/ParalyItem";

    public static void Register() => Register<ParalyItem>(PATH, "ParalyItem");
}
