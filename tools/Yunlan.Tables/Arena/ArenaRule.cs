using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "arena_lv.json": the arena's 115 ranks in six tiers of stars and the top rank, "至尊" (past it the game counts
/// "至尊N星" on its own).
/// - Tiers grow longer as they rise: 青铜 10 stars, 白银 15, 黄金 20, 铂金 20, 钻石 24, 星耀 25; a lost duel costs a
///   star only from 铂金 up.
/// - The rank reward (every three days) rises from 200 gems at the first star to 10000 at the top, faster near the
///   top, in steps of 50.
/// </summary>
public sealed class ArenaRule : TableRule<BaseRb_arena>
{
    public override string File => "arena_lv.json";

    public static readonly (string Name, int Stars)[] Tiers =
    {
        ("青铜", 10), ("白银", 15), ("黄金", 20), ("铂金", 20), ("钻石", 24), ("星耀", 25),
    };

    public const string Top = "至尊";
    public const int FirstGem = 200, TopGem = 10000;

    public static int Gem(int id)
    {
        double t = (id - 1) / (double)(ArenaModRb.MAX_LV - 1);
        return (int)Math.Round((FirstGem + (TopGem - FirstGem) * Math.Pow(t, 1.5)) / 50) * 50;
    }

    public override IEnumerable<BaseRb_arena> Build()
    {
        int id = 0;
        for (int tier = 0; tier < Tiers.Length; tier++)
            for (int star = 1; star <= Tiers[tier].Stars; star++)
            {
                id++;
                yield return new BaseRb_arena { id = id, lv = tier + 1, name = Tiers[tier].Name + star + "星", gem = Gem(id) };
            }
        id++;
        if (id != ArenaModRb.MAX_LV) throw new InvalidOperationException("the arena tiers must end at rank " + ArenaModRb.MAX_LV);
        yield return new BaseRb_arena { id = id, lv = 7, name = Top, gem = Gem(id) };
    }
}
