using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

// Stand-in until the store login lands: on the desktop the store account is the local account.

/// <summary>
/// The store-account login. On the desktop there is no store service: the local account is the player's
/// account, so the login admits the player at once. No credential is made up, kept or logged.
/// </summary>
public class TapSDKModel : Singleton<TapSDKModel>
{
    /// <summary>The profile name of the logged-in account (none for the local account).</summary>
    public static string name = "";
    /// <summary>The profile's open id (none for the local account).</summary>
    public static string openId = "";
    /// <summary>Raised when the player is admitted.</summary>
    public static EventType? kztEvetn_tap_loginSucess;

    static TapSDKModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        name = ""; openId = ""; kztEvetn_tap_loginSucess = null;
    }

    /// <summary>Starts the store login: the local account is admitted at once.</summary>
    public void Init() => Login();

    public void Login()
    {
        Device.Log.Info("已登录");
        kztEvetn_tap_loginSucess?.Invoke();
    }
}
