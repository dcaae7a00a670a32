using Yunlan.Game.Companions;

namespace Yunlan.Game.Items;

/// <summary>
/// One reward entry: exactly one of an equipment item, a goods stack, a dragon-gear item or a paraly item.
/// A reader that looks at several takes the first set in the order evo, gvo, dvo, plvo.
/// </summary>
public class MixVo
{
    public EquipVo? evo;
    public GoodsVo? gvo;
    public DragonVo? dvo;
    public ParalyVo? plvo;

    public MixVo() { }

    /// <summary>Callers pass one of the two null.</summary>
    public MixVo(EquipVo? evo, GoodsVo? gvo)
    {
        this.evo = evo;
        this.gvo = gvo;
    }

    /// <summary>The equipment type id, else the goods id, else 0.</summary>
    public int Id => evo is not null ? evo.typeid : gvo?.id ?? 0;

    /// <summary>The equipment name, else the goods name, else an empty text.</summary>
    public string Name => evo is not null ? evo.basic.name : gvo?.basic.name ?? "";
}
