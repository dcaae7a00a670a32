using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The paraly-item controller.</summary>
public class ParalyConKx : Singleton<ParalyConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the paraly model and its dungeon (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    public void OpenPViewParaly() => WinOpener.Soon();

    /// <summary>Opens the paraly-dungeon panel. Stand-in until the feature lands: says it is not open yet.</summary>
    public void OpenDunParalyView() => WinOpener.Soon();
}
