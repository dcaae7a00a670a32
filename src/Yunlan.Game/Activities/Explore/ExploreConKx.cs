namespace Yunlan.Game.Activities;

/// <summary>The exploration controller: starts the exploration when a game starts and opens its window (from the lord-dungeon window).</summary>
public class ExploreConKx : Singleton<ExploreConKx>
{
    public ExploreView? exploreView => WinOpener.Get<ExploreView>(ExploreView.PATH);

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    public void RbLoginEvnt() => ExploreModRb.Ist.Init();

    public void OpenPView() => WinOpener.Open<ExploreView>(ExploreView.PATH);
}

