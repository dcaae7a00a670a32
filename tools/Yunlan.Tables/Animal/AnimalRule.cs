using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Tables;

/// <summary>
/// "animal.json": the nine spirit beasts, three of each grade (blue, purple, orange). Each splits its power over
/// the seven attributes in its own way (the shares add up to 1), has a material of its own and feeds the soul
/// beast 1, 2 or 3 soul experience a level by grade. The materials drop in the idle stage fights from hero level
/// 40, where the beasts open (<see cref="Drops"/>), the higher grades more rarely.
/// </summary>
public sealed class AnimalRule : TableRule<BaseRb_Animal>
{
    public override string File => "animal.json";

    public const int BLUE = 2, PURPLE = 3, ORANGE = 4;

    /// <summary>Type, name, grade and the shares of attack, defence, HP, hit, dodge, critical and toughness.</summary>
    public static readonly (int type, string name, int color, float[] x)[] Beasts =
    {
        (1, "青羽鸾", BLUE, new[] { 0.30f, 0.05f, 0.20f, 0.20f, 0.20f, 0.05f, 0.00f }),
        (2, "碧水龟", BLUE, new[] { 0.10f, 0.35f, 0.40f, 0.00f, 0.00f, 0.00f, 0.15f }),
        (3, "岚风狼", BLUE, new[] { 0.50f, 0.05f, 0.15f, 0.10f, 0.00f, 0.20f, 0.00f }),
        (4, "紫电貂", PURPLE, new[] { 0.25f, 0.05f, 0.15f, 0.10f, 0.25f, 0.20f, 0.00f }),
        (5, "幽月狐", PURPLE, new[] { 0.40f, 0.05f, 0.20f, 0.25f, 0.05f, 0.05f, 0.00f }),
        (6, "玄甲犀", PURPLE, new[] { 0.15f, 0.35f, 0.30f, 0.00f, 0.00f, 0.00f, 0.20f }),
        (7, "烈焰狮", ORANGE, new[] { 0.45f, 0.10f, 0.30f, 0.05f, 0.00f, 0.10f, 0.00f }),
        (8, "金翎鹏", ORANGE, new[] { 0.30f, 0.05f, 0.15f, 0.20f, 0.10f, 0.20f, 0.00f }),
        (9, "云岚麒麟", ORANGE, new[] { 0.25f, 0.15f, 0.25f, 0.10f, 0.05f, 0.10f, 0.10f }),
    };

    /// <summary>The goods id of a beast's material.</summary>
    public static int Material(int type) => 70 + type;

    public static int SoulExp(int color) => color - 1;

    public override IEnumerable<BaseRb_Animal> Build()
    {
        foreach (var (type, name, color, x) in Beasts)
            yield return new BaseRb_Animal
            {
                type = type, name = name, color = color, stid = Material(type), sexp = SoulExp(color),
                atk_x = x[0], def_x = x[1], mhp_x = x[2], hit_x = x[3], dge_x = x[4], crit_x = x[5], ten_x = x[6],
            };
    }

    /// <summary>The chance (in 1/10000 per one-minute drop cycle) of a beast material by grade.</summary>
    public static int DropChance(int color) => color switch { BLUE => 2500, PURPLE => 2000, _ => 1500 };

    /// <summary>The beast materials among a stage row's idle drops: from row level 40.</summary>
    public static IEnumerable<int[]> Drops(int rowLv)
    {
        if (rowLv < OpenModRb.animal_lv) yield break;
        foreach (var b in Beasts) yield return new[] { DropChance(b.color), Material(b.type) };
    }

    /// <summary>The beast materials' goods rows.</summary>
    public static IEnumerable<BaseRb_goods> Goods()
    {
        foreach (var (type, name, color, _) in Beasts)
            yield return new BaseRb_goods
            {
                typeid = Material(type),
                icon = Material(type),
                name = name + "灵魄",
                des = $"灵兽「{name}」的灵魄，用来提升它的阶级。",
                production = "挂机掉落（英雄40级起）",
                price = 50 * color,
                color = color,
            };
    }
}

/// <summary>
/// "animal_lv.json": beast levels 0 to 100. Power at level n: 40 n + 1.2 n^2 for blue beasts, a quarter more for
/// purple and half more for orange. Material from level n to n + 1: 8, 10 and 12 by grade at level 0, growing
/// with (1 + n / 10)^1.6; the top row needs none. With the drop chances of <see cref="AnimalRule"/> a beast
/// reaches its top level in about the time the hero takes from level 40 to the top.
/// </summary>
public sealed class AnimalLvRule : TableRule<BaseRb_Animal_Lv>
{
    public override string File => "animal_lv.json";

    public override IEnumerable<BaseRb_Animal_Lv> Build()
    {
        for (int lv = 0; lv <= AnimalVo.MAX_LEV; lv++)
            yield return new BaseRb_Animal_Lv
            {
                id = lv,
                pow1 = Pow(lv, 1.0), snum1 = Material(lv, 8),
                pow3 = Pow(lv, 1.25), snum3 = Material(lv, 10),
                pow4 = Pow(lv, 1.5), snum4 = Material(lv, 12),
            };
    }

    public static int Pow(int lv, double grade) => (int)Math.Round(grade * (40 * lv + 1.2 * lv * lv));

    public static int Material(int lv, int first)
        => lv >= AnimalVo.MAX_LEV ? 0 : (int)Math.Round(first * Math.Pow(1 + lv / 10.0, 1.6));
}

/// <summary>
/// "animal_soul.json": soul levels 1 to 100. Level n consumes 8 + n / 5 soul experience (about 1800 in all, what
/// the nine beasts give on their way to their top levels), so the soul beast follows the beasts' progress; its
/// attributes are the standard profile of 60 n + 1.5 n^2 power.
/// </summary>
public sealed class AnimalSoulRule : TableRule<BaseRb_Animal_Soul>
{
    public override string File => "animal_soul.json";

    public override IEnumerable<BaseRb_Animal_Soul> Build()
    {
        for (int lv = 1; lv <= SoulAnimalVo.MAX_LEV; lv++)
        {
            var p = PowerUtil.StandardPro((long)Math.Round(60 * lv + 1.5 * lv * lv));
            yield return new BaseRb_Animal_Soul
            {
                id = lv, exp = 8 + lv / 5,
                atk = (int)p.atk, def = (int)p.def, mhp = (int)p.mhp, dge = (int)p.dge, hit = (int)p.hit, crit = (int)p.crit, ten = (int)p.ten,
            };
        }
    }
}
