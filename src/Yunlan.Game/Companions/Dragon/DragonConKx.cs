namespace Yunlan.Game.Companions;

/// <summary>The dragon-gear controller: starts the model and its red dots at login and opens the three screens.</summary>
public class DragonConKx : Singleton<DragonConKx>
{
    /// <summary>The screens, each made on first opening and kept.</summary>
    public DragonView? dragonView;
    public DragonForgeView? dragonForgeView;
    public DragonUpgradeView? dragonUpgradeView;

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the model, then its red dots.</summary>
    public void RbLoginEvnt()
    {
        DragonModRb.Ist.Init();
        DragonRbPt.Ist.Init();
    }

    /// <summary>The dragon-gear window with the six worn slots and the bag.</summary>
    public void OpenPViewDragon() => dragonView = WinOpener.Open<DragonView>(DragonView.PATH);

    public void OpenForgeView() => dragonForgeView = WinOpener.Open<DragonForgeView>(DragonForgeView.PATH);

    /// <summary>The quality-up screen for an item.</summary>
    public void OpenDragonUpgardeView(DragonVo? vo)
    {
        dragonUpgradeView = WinOpener.Open<DragonUpgradeView>(DragonUpgradeView.PATH);
        dragonUpgradeView?.SetData(vo);
    }
}
