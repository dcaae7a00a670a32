namespace Yunlan.Game.Online;

/// <summary>
/// The store-account login with its anti-addiction check. On the desktop the store account is the local
/// account: it is always logged in, has no profile of its own, and the check answers on the next frame with
/// the code of the settings (500 admits; 1000 and 9002, which tests set, refuse and quit). No credential is made
/// up, kept or logged.
/// </summary>
public class TapSDKModel : Singleton<TapSDKModel>
{
    /// <summary>Anti-addiction answers.</summary>
    public const int ADMITTED = 500, REFUSED = 1000, REFUSED_ID = 9002;

    /// <summary>The profile name of the logged-in account (none for the local account).</summary>
    public static string name = "";
    /// <summary>The profile's open id (none for the local account).</summary>
    public static string openId = "";
    /// <summary>Raised when the anti-addiction check admits the player.</summary>
    public static EventType? kztEvetn_tap_loginSucess;

    static TapSDKModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        name = ""; openId = ""; kztEvetn_tap_loginSucess = null;
    }

    /// <summary>Starts the anti-addiction service for the local account, then the login.</summary>
    public void Init()
    {
        Device.Log.Info("anti-addiction: started for the local account");
        Login();
    }

    /// <summary>The login chain: the local account's stored login, its profile, then the anti-addiction check.</summary>
    public void Login()
    {
        Device.Log.Info("已登录");
        name = "";
        openId = "";
        int code = GameSettings.Current.antiAddictionCode;
        Server.Ist.Later(() => OnResult(code));
    }

    /// <summary>The anti-addiction answer: 500 enters the game, 1000 and 9002 quit, any other code does nothing.</summary>
    public void OnResult(int code)
    {
        switch (code)
        {
            case ADMITTED:
                Device.Log.Info("anti-addiction: admitted, entering the game");
                kztEvetn_tap_loginSucess?.Invoke();
                break;
            case REFUSED:
            case REFUSED_ID:
                Device.Log.Info("anti-addiction: refused (" + code.ToString(System.Globalization.CultureInfo.InvariantCulture) + "), quitting");
                Device.App.Quit();
                break;
            default:
                Device.Log.Info("anti-addiction: answer " + code.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", nothing to do");
                break;
        }
    }
}
