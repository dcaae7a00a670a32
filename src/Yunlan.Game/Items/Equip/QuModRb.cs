namespace Yunlan.Game.Items;

/// <summary>The equipment quality tables: colour and break-price factors, names, prefix badges and the suit.</summary>
public static class QuModRb
{
    /// <summary>The hero skill that the equipment suit raises.</summary>
    public const int SKILL_ID = 4;

    /// <summary>One-character prefix badges by prefix level 0 to 8.</summary>
    public static readonly string[] preSimpleName = { "", "卓", "非", "极", "完", "超", "佑", "传", "神" };

    /// <summary>
    /// The badge of a prefix level. A level above the last badge (from a save or a longer table) shows the top
    /// badge; a level below 0 shows none.
    /// </summary>
    public static string PreSimpleName(int lv)
    {
        if (lv <= 0) return preSimpleName[0];
        return preSimpleName[Math.Min(lv, preSimpleName.Length - 1)];
    }

    /// <summary>The base-attribute factor of a colour (white and unknown colours 0.171).</summary>
    public static float ColorRate(int lv) => lv switch
    {
        1 => 0.213f,
        2 => 0.267f,
        3 => 0.333f,
        4 => 0.5f,
        5 => 1.0f,
        _ => 0.171f,
    };

    /// <summary>2 for a super item, else 1.</summary>
    public static float SuperRate(int lv) => lv == 1 ? 2.0f : 1.0f;

    /// <summary>The break-price factor of a colour.</summary>
    public static float ColorPrice(int color) => color switch
    {
        1 => 1.5f,
        2 => 2.0f,
        3 => 2.5f,
        4 => 3.0f,
        5 => 4.0f,
        _ => 1.0f,
    };

    public static string QualityName(int color) => color switch
    {
        1 => "绿色",
        2 => "蓝色",
        3 => "紫色",
        4 => "橙色",
        5 => "红色",
        _ => "普通",
    };

    /// <summary>The name of a prefix level.</summary>
    public static string PrefixName(int color) => color switch
    {
        1 => "卓越",
        2 => "非凡",
        3 => "极品",
        4 => "完美",
        5 => "超越",
        6 => "神佑",
        7 => "传奇",
        8 => "神话",
        _ => "",
    };

    /// <summary>The name of a part type (weapon for anything unknown).</summary>
    public static string TypeName(int type) => type switch
    {
        2 => "项链",
        3 => "护腕",
        4 => "帽子",
        5 => "衣服",
        6 => "鞋子",
        _ => "武器",
    };

    /// <summary>The name of a random-attribute kind.</summary>
    public static string RandomTypeName(int type) => type switch
    {
        1 => "固体",
        2 => "锋利",
        3 => "护体",
        4 => "精准",
        5 => "灵动",
        6 => "致命",
        7 => "护魂",
        8 => "铁骨",
        9 => "破军",
        10 => "坚守",
        11 => "集中",
        12 => "化解",
        13 => "无双",
        14 => "抵御",
        _ => "",
    };

    /// <summary>The suit row of a suit level.</summary>
    public static BaseRb_suit? SuitBasic(int type, bool default_data)
        => cfdata.suitDic.TryGetValue(type, out var row) ? row : default_data ? new BaseRb_suit() : null;

    /// <summary>
    /// The suit row of a set of slots: the lowest prefix level over them when all six wear an item with a
    /// prefix, else level 0 (99 when there are fewer than six slots).
    /// </summary>
    public static BaseRb_suit GetSuitData(IReadOnlyList<EquipPart>? equips)
    {
        int level = 99;
        if (equips is not null && equips.Count >= 6)
        {
            foreach (var part in equips)
            {
                if (part.equip is null || part.prefix <= 0) { level = 0; break; }
                level = Math.Min(level, part.prefix);
            }
        }
        return SuitBasic(level, true)!;
    }
}
