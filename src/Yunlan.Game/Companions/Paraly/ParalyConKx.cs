namespace Yunlan.Game.Companions;

/// <summary>The paraly controller: starts the items and the dungeon at login and opens their windows.</summary>
public class ParalyConKx : Singleton<ParalyConKx>
{
    public ParalyView? paralyView => WinOpener.Get<ParalyView>(ParalyView.PATH);
    public ParalyUpgradeView? paralyUpgradeView => WinOpener.Get<ParalyUpgradeView>(ParalyUpgradeView.PATH);
    public DunParalyView? dunParalyView => WinOpener.Get<DunParalyView>(DunParalyView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    public void RbLoginEvnt()
    {
        ParalyModRb.Ist.Init();
        ParalyRbPt.Ist.Init();
        DunParalyModRb.Ist.Init();
        DunParalyRbPt.Ist.Init();
    }

    /// <summary>The paraly window (the home menu's button, from hero level 80).</summary>
    public void OpenPViewParaly() => WinOpener.Open<ParalyView>(ParalyView.PATH);

    /// <summary>The merge window of an item; nothing without one (an empty slot).</summary>
    public void OpenParalyUpgardeView(ParalyVo? vo)
    {
        if (vo is null) return;
        WinOpener.Open<ParalyUpgradeView>(ParalyUpgradeView.PATH)?.SetData(vo);
    }

    /// <summary>The dungeon window: the one window that the battle scene's button and the boss panel's page both open.</summary>
    public void OpenDunParalyView() => WinOpener.Open<DunParalyView>(DunParalyView.PATH);

    /// <summary>A fight started from the dungeon window: it and the boss panel that may host its entry close.</summary>
    public void CloseForFight()
    {
        WinOpener.Close(DunParalyView.PATH);
        Activities.BossConKx.Ist.CloseView();
    }
}
