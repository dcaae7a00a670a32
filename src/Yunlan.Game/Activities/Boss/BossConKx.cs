using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The field-boss controller.</summary>
public class BossConKx : Singleton<BossConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the field-boss model (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    /// <summary>Opens the field-boss panel. Stand-in until the feature lands: says it is not open yet.</summary>
    public void OpenPView() => WinOpener.Soon();
}
