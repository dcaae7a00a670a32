namespace Yunlan.Game.Activities;

/// <summary>The arena controller: its window closes when a duel starts.</summary>
public class ArenaConKx : Singleton<ArenaConKx>
{
    public void Init() => ArenaModRb.event_pk_start += CloseView;

    /// <summary>Opens the arena window and brings it to the front.</summary>
    public void OpenView(int index)
    {
        if (WinOpener.Open<ArenaView>(ArenaView.PATH) is not null) SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public void CloseView() => WinOpener.Close(ArenaView.PATH);
}
