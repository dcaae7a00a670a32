using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The spirit-beast controller.</summary>
public class AnimalConKx : Singleton<AnimalConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the model takes over the loaded beasts, then the red dots start.</summary>
    public void RbLoginEvnt()
    {
        AnimalModRb.Ist.Init();
        AnimalRbPt.Ist.Init();
    }

    /// <summary>The spirit beasts (made on first opening, then shown and brought to the front).</summary>
    public Node? animalView;

    public void OpenAnimalView() => FeatureWindow.Open(ref animalView, "UI/Animal/AnimalView", "灵兽");
}
