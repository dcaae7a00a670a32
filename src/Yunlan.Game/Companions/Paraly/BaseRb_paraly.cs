namespace Yunlan.Game.Companions;

/// <summary>
/// A row of "paraly.json": one paraly item of a type and quality. The attribute values of the row itself
/// (percentages and paralysis) are the item's own; the flat attributes come from the budget <see cref="rate"/>
/// shared out by the <c>_x</c> fields.
/// </summary>
public class BaseRb_paraly : GearRow
{
    /// <summary>Item type (<see cref="Items.EQUIP_TYPE"/> 1 to 6).</summary>
    public int type;
    /// <summary>Quality, from 1.</summary>
    public int qua;
    /// <summary>Colour (<see cref="COLOR_TYPE"/>): frame, name colour, glow.</summary>
    public int color;
    public string name = "";
    /// <summary>Picture number ("Equip/" + icon).</summary>
    public int icon;
    /// <summary>Power budget of the quality attributes.</summary>
    public int rate;
    /// <summary>Strengthen cap of this quality.</summary>
    public int maxlv;
}
