namespace Yunlan.Game.Companions;

/// <summary>The spirit-beast controller: the login start of the model and its dots, and the three screens.</summary>
public class AnimalConKx : Singleton<AnimalConKx>
{
    /// <summary>The screens once made (made on first opening, then shown and brought to the front).</summary>
    public AnimalView? animalView => WinOpener.Get<AnimalView>(AnimalView.PATH);
    public AnimalDetalView? animalDetalView => WinOpener.Get<AnimalDetalView>(AnimalDetalView.PATH);
    public SoulAnimalDetalView? soulAnimalDetalView => WinOpener.Get<SoulAnimalDetalView>(SoulAnimalDetalView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the model takes over the loaded beasts, then the red dots start.</summary>
    public void RbLoginEvnt()
    {
        AnimalModRb.Ist.Init();
        AnimalRbPt.Ist.Init();
    }

    public void OpenAnimalView() => WinOpener.Open<AnimalView>(AnimalView.PATH);

    public void OpenAnimalDetalView(BasePro data) => WinOpener.Open<AnimalDetalView>(AnimalDetalView.PATH)?.SetData(data);

    public void OpenSoulAnimalDetalView(BasePro data) => WinOpener.Open<SoulAnimalDetalView>(SoulAnimalDetalView.PATH)?.SetData(data);
}
