using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The ancient-boss controller: starts the bosses and their dot when a game starts and keeps the boss list.</summary>
public class ExbossConKx : Singleton<ExbossConKx>
{
    /// <summary>Below this hero level the list does not open.</summary>
    public const int MIN_LV = 10;

    /// <summary>The list window once made and alive, or null.</summary>
    public ExbossView? bossView => WinOpener.Get<ExbossView>(ExbossView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    public void RbLoginEvnt()
    {
        ExbossModRb.Ist.Init();
        ExbossRbPt.Ist.Init();
    }

    /// <summary>Opens the ancient-boss list: made once under the window layer, shown and brought to the front.</summary>
    public void OpenPView()
    {
        if (HeroModRb.HeroLv < MIN_LV) return;
        if (WinOpener.Open<ExbossView>(ExbossView.PATH) is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>Hides the list (a fight started from it).</summary>
    public void CloseView() => WinOpener.Close(ExbossView.PATH);
}
