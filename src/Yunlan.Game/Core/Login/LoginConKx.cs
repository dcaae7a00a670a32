namespace Yunlan.Game.Core;

/// <summary>The login controller: opens the login screen and raises the login event when a game starts.</summary>
public class LoginConKx : Singleton<LoginConKx>
{
    /// <summary>Raised once when a new or loaded game starts; every feature controller adds its handler in its Init.</summary>
    public static EventType? mEvent_loginGame;

    static LoginConKx() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_loginGame = null; GameStatics.Track(ResetStatics); }

    /// <summary>Start-up: shows the login screen (the screen itself comes with the login flow).</summary>
    public void Init() { }
}
