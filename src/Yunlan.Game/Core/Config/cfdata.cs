namespace Yunlan.Game.Core;

// Stand-in until the tables land: the containers the equipment lookups read.

#pragma warning disable CS8981 // the game's own name
/// <summary>The game tables.</summary>
public static class cfdata
#pragma warning restore CS8981
{
    public static readonly Dictionary<int, BaseRb_goods> goodsDic = new();
    public static readonly Dictionary<int, BaseRb_equip> equipDic = new();
    public static readonly Dictionary<int, BaseRb_stren> strenDic = new();
    public static readonly Dictionary<int, BaseRb_stren_lv> strenLvDic = new();
    public static readonly Dictionary<int, BaseRb_enchant> enchantDic = new();
    public static readonly Dictionary<int, BaseRb_enchant_lv> enchantLvDic = new();
    public static readonly Dictionary<int, BaseRb_star> starDic = new();
    public static readonly Dictionary<int, BaseRb_star_lv> starLvDic = new();
    public static readonly Dictionary<string, BaseRb_stone> stoneDic = new();
    public static readonly Dictionary<int, int> stoneDic_TP = new();
    public static readonly Dictionary<int, BaseRb_rune> runeDic = new();
    public static readonly Dictionary<(int, int), BaseRb_randonm_attr> randomAttrDic = new();
    public static readonly Dictionary<string, BaseRb_prefix> prefixDic = new();
    public static readonly Dictionary<int, BaseRb_suit> suitDic = new();

    static cfdata() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        goodsDic.Clear(); equipDic.Clear(); strenDic.Clear(); strenLvDic.Clear(); enchantDic.Clear();
        enchantLvDic.Clear(); starDic.Clear(); starLvDic.Clear(); stoneDic.Clear(); stoneDic_TP.Clear();
        runeDic.Clear(); randomAttrDic.Clear(); prefixDic.Clear(); suitDic.Clear();
        GameStatics.Track(ResetStatics);
    }
}
