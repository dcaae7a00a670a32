using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The shop controller.</summary>
public class ShopConKx : Singleton<ShopConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the shop model (they come with the feature).</summary>
    public void LoginHandler() { }

    public const string SHOP_PATH = "UI/Shop/ShopView";

    /// <summary>Opens the shop on the tab <paramref name="index"/> (0-based).</summary>
    public void OpenPView(int index) => WinOpener.Soon();
}
