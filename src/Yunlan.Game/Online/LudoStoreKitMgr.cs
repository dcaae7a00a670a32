namespace Yunlan.Game.Online;

/// <summary>The store-review request: this store offers none, so asking does nothing.</summary>
public class LudoStoreKitMgr : Singleton<LudoStoreKitMgr>
{
    public void GoToCommnet(int type) { }
}
