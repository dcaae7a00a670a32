namespace Yunlan.Game.Companions;

/// <summary>The cell of one dragon-gear item; a stand-in until the dragon gear lands.</summary>
public sealed partial class DragonItem : StandInCell<DragonVo>
{
    public const string PATH = "UI/Dragon/DragonItem";

    public static void Register() => Register<DragonItem>(PATH, "DragonItem");
}
