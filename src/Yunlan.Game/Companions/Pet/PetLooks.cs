using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The fighting pets beside the hero in battle: their figures and pictures, a <see cref="PetFigure"/> on each
/// fight slot's place, the pet of a slot with its name and grade in its grade's colour, and the slot changes of
/// <see cref="PetMould.kztEvent_petfigure"/>.
/// </summary>
public sealed class PetLooks : IAllyLooks
{
    public void Register() => PetArt.Register();

    public IAllyFigure Add(Node node)
    {
        var anim = node.AddComponent(new Figure());
        return node.AddComponent(new PetFigure { anim = anim });
    }

    public (int Figure, string Name)? Of(int place)
    {
        var p = PetMould.Ist.GetPetByFid(place);
        if (p is null) return null;
        return (p.basic.icon, ColorUtil.SetTextStrColor(p.basic.name + "·" + PetMould.ZZName(p.qua), p.GetZZColor()));
    }

    public void Watch(EventType<int, int> changed) => PetMould.kztEvent_petfigure += changed;

    public void Release(EventType<int, int> changed) => PetMould.kztEvent_petfigure -= changed;
}
