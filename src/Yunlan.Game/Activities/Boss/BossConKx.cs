using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The field-boss controller: starts the bosses and their dot when a game starts and keeps the boss panel.</summary>
public class BossConKx : Singleton<BossConKx>
{
    /// <summary>The boss panel once made and alive, or null.</summary>
    public BossView? bossView => WinOpener.Get<BossView>(BossView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    public void RbLoginEvnt()
    {
        BossModRb.Ist.Init();
        BossRbPt.Ist.Init();
    }

    /// <summary>Opens the boss panel (from hero level 10): made once under the window layer, shown and brought to the front.</summary>
    public void OpenPView()
    {
        if (HeroModRb.HeroLv < OpenModRb.boss_lv) return;
        WinOpener.Open<BossView>(BossView.PATH);
    }

    /// <summary>Hides the panel (a fight started from it).</summary>
    public void CloseView() => WinOpener.Close(BossView.PATH);
}
