using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the wallet and goods bag land.

/// <summary>One stack of a goods id.</summary>
public class GoodsVo
{
    public int id;
    public int num { get; private set; }
    public BaseRb_goods basic;

    public GoodsVo(int _id, int _n)
    {
        id = _id;
        num = _n;
        basic = GoodsModRb.GetRbDg(_id, true)!;
    }

    public void AddNum(int n) => num += n;
    public void DecNum(int n) => num -= n;
    public void SetNum(int n) => num = n;
}
