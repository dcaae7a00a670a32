using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The ancient-boss controller.</summary>
public class ExbossConKx : Singleton<ExbossConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the ancient-boss model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    /// <summary>Opens the ancient-boss panel. Stand-in until the feature lands: says it is not open yet.</summary>
    public void OpenPView() => WinOpener.Soon();
}
