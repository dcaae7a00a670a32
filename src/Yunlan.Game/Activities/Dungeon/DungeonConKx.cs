using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The lord-dungeon and trial-tower controller.</summary>
public class DungeonConKx : Singleton<DungeonConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: starts the dungeon models (they come with the feature).</summary>
    public void RbLoginEvnt() { }

    /// <summary>Opens the lord-dungeon panel. Stand-in until the feature lands: says it is not open yet.</summary>
    public void OpenPView() => WinOpener.Soon();

    /// <summary>Opens the trial-tower panel. Stand-in until the feature lands: says it is not open yet.</summary>
    public void OpenTowerView() => WinOpener.Soon();
}
