using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The spirit-beast controller: the login start of the model and its dots, and the three screens.</summary>
public class AnimalConKx : Singleton<AnimalConKx>
{
    public AnimalView? animalView;
    public AnimalDetalView? animalDetalView;
    public SoulAnimalDetalView? soulAnimalDetalView;

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the model takes over the loaded beasts, then the red dots start.</summary>
    public void RbLoginEvnt()
    {
        AnimalModRb.Ist.Init();
        AnimalRbPt.Ist.Init();
    }

    /// <summary>The spirit-beast window (made on first opening, then shown and brought to the front).</summary>
    public void OpenAnimalView()
    {
        var view = Windows.Once(ref animalView, AnimalView.PATH, AnimalArt.Register);
        if (view is not null) Windows.Front(view.Node);
    }

    public void OpenAnimalDetalView(BasePro data)
    {
        var view = Windows.Once(ref animalDetalView, AnimalDetalView.PATH, AnimalArt.Register);
        if (view is null) return;
        Windows.Front(view.Node);
        view.SetData(data);
    }

    public void OpenSoulAnimalDetalView(BasePro data)
    {
        var view = Windows.Once(ref soulAnimalDetalView, SoulAnimalDetalView.PATH, AnimalArt.Register);
        if (view is null) return;
        Windows.Front(view.Node);
        view.SetData(data);
    }
}
