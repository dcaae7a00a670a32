namespace Yunlan.Game.Items;

// Stand-in until the reward list lands: an entry holding equipment or goods.

/// <summary>One reward entry.</summary>
public class MixVo
{
    public object? evo;
    public GoodsVo? gvo;

    public MixVo() { }

    public MixVo(object? evo, GoodsVo? gvo)
    {
        this.evo = evo;
        this.gvo = gvo;
    }

    /// <summary>The goods id, or 0.</summary>
    public int Id => gvo?.id ?? 0;
}
