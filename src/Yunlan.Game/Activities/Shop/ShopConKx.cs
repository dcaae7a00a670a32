using Yunlan.Game.Core;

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
}
