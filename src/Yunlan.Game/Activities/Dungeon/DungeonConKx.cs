namespace Yunlan.Game.Activities;

/// <summary>The lord-dungeon controller: starts the dungeon and the tower and exploration dots at login, and opens the lord-dungeon and trial-tower windows.</summary>
public class DungeonConKx : Singleton<DungeonConKx>
{
    public DungeonView? dungeonView => WinOpener.Get<DungeonView>(DungeonView.PATH);
    public TowerView? towerView => WinOpener.Get<TowerView>(TowerView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the charges' and the tower's ticks, then the tower, dungeon and exploration dots, in this order.</summary>
    public void RbLoginEvnt()
    {
        DungeonModRb.Ist.Init();
        TowerModRb.Ist.Init();
        TowerRbPt.Ist.Init();
        DungeonRbPt.Ist.Init();
        ExploreRbPt.Ist.Init();
    }

    public void OpenPView() => WinOpener.Open<DungeonView>(DungeonView.PATH);

    public void OpenTowerView() => WinOpener.Open<TowerView>(TowerView.PATH);
}
