using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "boss.json": one field boss every ten hero levels from 10 (the panel opens there) to 120, each on an
/// equipment level of "equip.json" so that its items are of the boss's level.
/// - Power: a hero's power at the boss's level (<see cref="StageRule.HeroPower"/>, with the upgrades a diligent
///   player has by then, <see cref="StageRule.PlayerFactor"/>, as the stage bosses): a wall when the boss
///   appears, easy a few levels later, and swept from 30 levels above.
/// - A win pays twenty minutes of the level's planned experience (gold a quarter more), one to three random
///   items (the first orange or red) and the materials that nothing else drops: gem essence from level 20
///   (the gems open there), the prefix stone from level 40 (prefix advance opens at 33), runes of a tier that
///   rises with the boss, and skill books.
/// - Three wins a day, an hour between two.
/// </summary>
public sealed class BossRule : TableRule<BaseRb_boss>
{
    public override string File => "boss.json";

    public const int FirstLv = 10, LastLv = 120, Step = 10;
    public const int MaxNum = 3, Cd = 3600;
    /// <summary>Minutes of the level's planned income a win pays.</summary>
    public const int RewardMinutes = 20;

    private static readonly string[] Names =
    {
        "赤焰狼王", "幽影蛛后", "裂石巨魔", "霜翼鹰王", "雷角犀王", "黑沼蛇母",
        "炎魔领主", "苍岚剑魂", "血月狂狮", "玄冰龙龟", "深渊魔将", "云岚天君",
    };

    /// <summary>Boss figures available to the battle scene.</summary>
    public const int Figures = 5;

    public override IEnumerable<BaseRb_boss> Build()
    {
        int i = 0;
        for (int lv = FirstLv; lv <= LastLv; lv += Step, i++)
        {
            double rate = ExpRule.Rate(lv);
            yield return new BaseRb_boss
            {
                id = i + 1,
                lv = lv,
                cd = Cd,
                maxnum = MaxNum,
                name = Names[i],
                icon = i % Figures,
                pow = (int)Math.Round(StageRule.HeroPower(lv) * StageRule.PlayerFactor(lv)),
                exp = (int)Math.Round(rate * RewardMinutes),
                gold = (int)Math.Round(rate * 1.25 * RewardMinutes),
                org = lv < 40 ? 1 : lv < 80 ? 2 : 3,
                drop = Drops(lv, i).ToArray(),
            };
        }
    }

    /// <summary>[chance per 10000, goods id, min, max] of each material.</summary>
    private static IEnumerable<int[]> Drops(int lv, int i)
    {
        int tier = lv / 10;
        if (lv >= 20) yield return new[] { 6000, 13, 1 + tier / 4, 2 + tier / 3 };   // gem essence
        if (lv >= 40) yield return new[] { 3000, 14, 1, 1 + tier / 6 };             // prefix stone
        int runeLv = Math.Min(1 + lv / 20, GoodsRule.RUNE_MAX_LV);
        int kind = 100 * (1 + i % 3);
        yield return new[] { 5000, kind + runeLv, 1, 2 };                            // a rune of the boss's tier
        yield return new[] { 4000, 17, 1, 1 + tier / 5 };                            // skill books
    }
}
