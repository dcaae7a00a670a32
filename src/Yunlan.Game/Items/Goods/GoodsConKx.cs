using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>The goods controller.</summary>
public class GoodsConKx : Singleton<GoodsConKx>
{
    /// <summary>Start-up: the goods pictures and the item cells and reward pop-up become available.</summary>
    public void Init()
    {
        ItemCellArt.Init();
        LoginConKx.mEvent_loginGame += RbLoginEvnt;
    }

    /// <summary>A game starts: starts the goods bag (they come with the feature).</summary>
    public void RbLoginEvnt() { }
}
