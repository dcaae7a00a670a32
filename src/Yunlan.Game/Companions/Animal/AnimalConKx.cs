using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The spirit-beast controller.</summary>
public class AnimalConKx : Singleton<AnimalConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the spirit-beast model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    public void OpenAnimalView() => WinOpener.Soon();
}
