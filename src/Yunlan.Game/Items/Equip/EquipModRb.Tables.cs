namespace Yunlan.Game.Items;

/// <summary>
/// The equipment model. This part holds the lookups of the equipment tables: each gives the row under its key,
/// or, when the table has none, a new empty row when <c>default_data</c> is true and null otherwise.
/// </summary>
public partial class EquipModRb : Singleton<EquipModRb>
{
    /// <summary>One gem socket was raised (raised by the socket itself).</summary>
    public static EventType<StoneVo>? mEvent_updateStone;

    private static readonly bool tableResetTracked = TrackTableReset();

    private static bool TrackTableReset()
    {
        GameStatics.Track(ResetTableStatics);
        return true;
    }

    private static void ResetTableStatics()
    {
        mEvent_updateStone = null;
    }

    private static T? Row<TKey, T>(OrderedDictionary<TKey, T> dic, TKey key, bool default_data)
        where TKey : notnull where T : class, new()
        => dic.TryGetValue(key, out var row) ? row : default_data ? new T() : null;

    /// <summary>The item row of an item id.</summary>
    public static BaseRb_equip? GetRbDg(int id, bool default_data) => Row(cfdata.equipDic, id, default_data);

    public static BaseRb_stren? StrenBasic(int type, bool default_data) => Row(cfdata.strenDic, type, default_data);

    public static BaseRb_stren_lv? StrenLvBasic(int lv, bool default_data) => Row(cfdata.strenLvDic, lv, default_data);

    public static BaseRb_enchant? EnchantBasic(int type, bool default_data) => Row(cfdata.enchantDic, type, default_data);

    public static BaseRb_enchant_lv? EnchantLvBasic(int lv, bool default_data) => Row(cfdata.enchantLvDic, lv, default_data);

    public static BaseRb_star? StarBasic(int type, bool default_data) => Row(cfdata.starDic, type, default_data);

    public static BaseRb_star_lv? StarLvBasic(int lv, bool default_data) => Row(cfdata.starLvDic, lv, default_data);

    /// <summary>The gem row of a gem type at a level.</summary>
    public static BaseRb_stone? StoneBasic(int type, int lev, bool default_data)
        => Row(cfdata.stoneDic, cfdata.TextKey(type, lev), default_data);

    /// <summary>The rune row of a rune level (a socket passes its rune's goods id modulo 100).</summary>
    public static BaseRb_rune? RuneBasic(int id, bool default_data) => Row(cfdata.runeDic, id, default_data);

    /// <summary>The random-attribute row of a kind at a level.</summary>
    public static BaseRb_randonm_attr? RondomAttrBasic(int ty, int lv, bool default_data)
        => Row(cfdata.randomAttrDic, (ty, lv), default_data);

    /// <summary>The prefix row of a part type at a prefix level.</summary>
    public static BaseRb_prefix? PrefixBasic(int type, int lv, bool default_data)
        => Row(cfdata.prefixDic, cfdata.TextKey(type, lv), default_data);

    /// <summary>The material of a gem type: the <c>stid</c> of its first row in table order, or -1.</summary>
    public static int GetStidByType(int type)
    {
        foreach (var row in cfdata.stoneDic.Values)
            if (row.type == type) return row.stid;
        return -1;
    }

    /// <summary>The gem type a part type takes, or -1.</summary>
    public static int GetStoneTypeByPos(int pos) => cfdata.stoneDic_TP.TryGetValue(pos, out var t) ? t : -1;
}
