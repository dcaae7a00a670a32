namespace Yunlan.Game.Core;

/// <summary>The main-screen controller: builds the main screens when a game starts.</summary>
public class MainUIConKx : Singleton<MainUIConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the top bar, the power counter and the battle scene (they come with the main screens).</summary>
    public void RbLoginEvnt() { }
}
