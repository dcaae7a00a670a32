namespace Yunlan.Game.Items;

/// <summary>The goods controller: opens the goods bag.</summary>
public class GoodsConKx : Singleton<GoodsConKx>
{
    /// <summary>The goods bag screen, made on first opening.</summary>
    public GoodsList? goodsList;

    /// <summary>Start-up: the goods pictures and the item cells and reward pop-up become available.</summary>
    public void Init()
    {
        ItemCellArt.Init();
        LoginConKx.mEvent_loginGame += RbLoginEvnt;
    }

    /// <summary>A game starts: nothing to start for the goods.</summary>
    public void RbLoginEvnt() { }

    /// <summary>The bottom bar's bag button: shows the goods bag.</summary>
    public void OpenGoodsView() => goodsList = GoodsList.Show();
}
