namespace Yunlan.Game.Items;

// Stand-in until the wallet lands: only what the stage loop uses.

/// <summary>One stack of a goods id; also the goods part of a reward entry.</summary>
public class GoodsVo
{
    public int id;
    private int _num;

    public GoodsVo(int _id, int _n)
    {
        id = _id;
        _num = _n;
    }

    public int num => _num;

    public void AddNum(int n) => _num += n;
}
