using Yunlan.Game.Items;

namespace Yunlan.Tables;

/// <summary>
/// "goods.json": every goods item of the game. Ids 1 to 4 are the currencies and hero experience (paid out
/// on arrival); 5 and 10 to 25 are keys and materials; 50 to 53 pet materials; 61 to 65 pet boxes (hatched on
/// arrival). The three rune kinds have 13 levels each: id = kind + level, the level being id % 100; three runes
/// combine into the next id, so a rune's worth triples with each level and there is no row after level 13.
/// </summary>
public sealed class GoodsRule : TableRule<BaseRb_goods>
{
    public override string File => "goods.json";

    // quality colours
    private const int GREEN = 1, BLUE = 2, PURPLE = 3, ORANGE = 4, RED = 5;

    /// <summary>The rune kinds: goods type (also the first id), name, where it goes and what it raises.</summary>
    private static readonly (int type, string name, string parts, string stat)[] RuneKinds =
    {
        (100, "攻击符文", "武器和项链", "攻击"),
        (200, "防御符文", "护腕和鞋子", "防御"),
        (300, "生命符文", "帽子和衣服", "生命"),
    };

    public const int RUNE_MAX_LV = 13;

    /// <summary>The rows with their sources ("production") from <see cref="GoodsSources"/>; a goods item nothing gives has none.</summary>
    public override IEnumerable<BaseRb_goods> Build()
    {
        var rows = HandMade().ToList();
        var sources = GoodsSources.Build(rows);
        foreach (var r in rows) r.production = sources.TryGetValue(r.typeid, out var l) ? string.Join("、", l) : "";
        return rows;
    }

    private static IEnumerable<BaseRb_goods> HandMade()
    {
        yield return Row(1, "钻石", PURPLE, "珍贵的货币，可在商城购买各种稀有物品。", "");
        yield return Row(2, "金币", ORANGE, "通用货币，强化、升星和镶嵌都要花费金币。", "");
        yield return Row(3, "英雄经验", GREEN, "获得后直接增加英雄经验，经验满后英雄升级。", "");
        yield return Row(4, "积分", BLUE, "可在商店兑换物品的积分。", "");
        yield return Row(5, "宝箱钥匙", PURPLE, "用来开启宝箱的钥匙。", "", price: 50);
        yield return Row(10, "升星石", ORANGE, "提升装备部位星级的材料。", "", price: 200);
        yield return Row(11, "强化石", BLUE, "强化装备部位的材料。", "", price: 10);
        yield return Row(12, "进阶石", PURPLE, "提升装备品质的材料。", "", price: 100);
        yield return Row(13, "宝石精华", PURPLE, "镶嵌和升级宝石的材料。", "", price: 100);
        yield return Row(14, "神铸石", RED, "红色装备前缀进阶的材料。", "", price: 500);
        yield return Row(15, "附魔石", ORANGE, "装备部位附魔的材料。", "", price: 200);
        yield return Row(16, "紫晶石", PURPLE, "稀有的矿石，可出售换取金币。", "", price: 5_000);
        yield return Row(17, "技能书", ORANGE, "学习和升级英雄技能的书籍。", "", price: 200);
        yield return Row(18, "星辰碎片", ORANGE, "闪耀的星辰碎片，可出售换取大量金币。", "", price: 20_000);
        yield return Row(19, "龙晶", ORANGE, "提升龙装等级的材料。", "", price: 100);
        yield return Row(20, "蓝龙魂石", ORANGE, "提升红色蓝龙装（龙盔、龙甲、龙靴）品质的材料。", "", price: 200);
        yield return Row(21, "红龙魂石", RED, "提升红色赤龙装（龙刃、龙坠、龙腕）品质的材料。", "", price: 500);
        yield return Row(25, "麻痹晶核", RED, "提升麻痹装备等级的材料。", "", price: 200);
        yield return Row(50, "宠物蛋", PURPLE, "放入孵化室可孵化出一只宠物。", "", price: 100);
        yield return Row(51, "孵化加速符", BLUE, "使用后缩短宠物蛋的孵化时间。", "", price: 50);
        yield return Row(52, "宠物进阶石", PURPLE, "提升宠物阶级的材料。", "", price: 100);
        yield return Row(53, "进化药剂", ORANGE, "提升宠物进化上限的药剂。", "", price: 200);
        yield return Row(61, "稀有宠物箱", ORANGE, "获得时自动打开，得到一只资质不凡的宠物。", "");
        yield return Row(62, "传说宠物箱", RED, "获得时自动打开，得到一只资质出众的宠物。", "");
        yield return Row(63, "精良宠物箱·甲", PURPLE, "获得时自动打开，得到一只宠物。", "");
        yield return Row(64, "精良宠物箱·乙", PURPLE, "获得时自动打开，得到一只宠物。", "");
        yield return Row(65, "精良宠物箱·丙", PURPLE, "获得时自动打开，得到一只宠物。", "");
        foreach (var g in DringRule.Goods()) yield return g;
        foreach (var g in AnimalRule.Goods()) yield return g;

        foreach (var (type, name, parts, stat) in RuneKinds)
        {
            for (int lv = 1; lv <= RUNE_MAX_LV; lv++)
            {
                int worth = RuneWorth(lv);
                string des = lv < RUNE_MAX_LV
                    ? $"镶嵌在{parts}的符文孔中，提升{stat}。三个同级符文可合成一个{lv + 1}级{name}。"
                    : $"镶嵌在{parts}的符文孔中，提升{stat}。已是最高等级。";
                yield return new BaseRb_goods
                {
                    typeid = type + lv,
                    icon = type,
                    name = $"{lv}级{name}",
                    des = des,
                    type = type,
                    level = lv,
                    price = 20 * worth,
                    val = worth,
                    color = RuneColor(lv),
                };
            }
        }
    }

    /// <summary>A rune of level n is worth three of level n − 1.</summary>
    public static int RuneWorth(int lv)
    {
        int w = 1;
        for (int i = 1; i < lv; i++) w *= 3;
        return w;
    }

    private static int RuneColor(int lv) => lv switch
    {
        <= 2 => GREEN,
        <= 4 => BLUE,
        <= 7 => PURPLE,
        <= 10 => ORANGE,
        _ => RED,
    };

    /// <summary>A hand-made row; its sources are filled in from what the rules pay out.</summary>
    private static BaseRb_goods Row(int id, string name, int color, string des, string production, int price = 0)
        => new()
        {
            typeid = id,
            icon = id,
            name = name,
            des = des,
            production = production,
            price = price,
            color = color,
        };
}
