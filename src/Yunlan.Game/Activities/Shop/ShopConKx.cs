using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

/// <summary>The shop controller.</summary>
public class ShopConKx : Singleton<ShopConKx>
{
    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    /// <summary>A game starts: starts the shop model (they come with the feature).</summary>
    public void LoginHandler() { }

    public const string SHOP_PATH = "UI/Shop/ShopView";

    /// <summary>The shop window (made on first opening, then shown and brought to the front).</summary>
    public Node? shopView;

    /// <summary>Opens the shop on the tab <paramref name="index"/> (0-based).</summary>
    public void OpenPView(int index) => FeatureWindow.Open(ref shopView, SHOP_PATH, "商店");
}
