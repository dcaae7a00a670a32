namespace Yunlan.Game.Activities;

/// <summary>The shop controller: starts the shop when a game starts and opens the shop window on a tab.</summary>
public class ShopConKx : Singleton<ShopConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    public void LoginHandler()
    {
        ShopModRb.Ist.Init();
        ShopRbPt.Ist.Init();
    }

    public const string SHOP_PATH = ShopView.PATH;

    /// <summary>The shop window once made and alive, or null.</summary>
    public ShopView? shopView => WinOpener.Get<ShopView>(ShopView.PATH);

    /// <summary>Opens the shop on the tab <paramref name="index"/> (0 mystery, 1 credit, 2 box tickets).</summary>
    public void OpenPView(int index)
    {
        var v = WinOpener.Open<ShopView>(ShopView.PATH);
        v?.SubView(index);
    }

    /// <summary>The tab the home button opens: the credit tab, or the mystery shop while its fresh-stock dot is lit.</summary>
    public const int HOME_TAB = 1, MYSTERY_TAB = 0;

    /// <summary>
    /// The home screen's shop button: a timed restock not yet seen opens the mystery shop, which clears its dot;
    /// otherwise the credit tab.
    /// </summary>
    public void OpenFromHome()
    {
        bool fresh = ShopModRb.Ist.mystery_red > 0;
        OpenPView(fresh ? MYSTERY_TAB : HOME_TAB);
        if (fresh && shopView is not null) ShopModRb.Ist.CancelRed();
    }
}
