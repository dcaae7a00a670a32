using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Tables.Dragon;

namespace Yunlan.Tables;

/// <summary>
/// "boss_dragon.json": the blue and the red invading demon, one row every ten demon levels from 60 (the demons
/// and the dragon gear open there) to 120, the last row serving up to the top level 129; each row serves its
/// ten levels in the chooser.
/// - Power: a share of a hero's power at the demon's level (<see cref="StageRule.HeroPower"/>), the blue demon
///   0.8, the red one 0.9; the demon has twice the standard HP of its power, so a hero meets it on even terms
///   some levels above it, sooner with the demon buff.
/// - A win pays the dragon gear (one item, two from level 90, three from level 120, blue gear from the blue
///   demon and red gear from the red), dragon crystals for the gear's levels and, now and then, the soul stones
///   of the demon's colour for the quality steps of red gear.
/// </summary>
public sealed class BossDragonRule : TableRule<BaseRb_BossDragon>
{
    public override string File => "boss_dragon.json";

    public const int FirstLv = OpenModRb.dragon_boss_lv, LastLv = 120, Step = 10;
    public const int Blue = 1, Red = 2;
    /// <summary>The battle's boss figures of the blue and the red demon.</summary>
    public const int BlueBody = 1, RedBody = 4;

    public override IEnumerable<BaseRb_BossDragon> Build()
    {
        int id = 1;
        foreach (int type in new[] { Blue, Red })
            for (int lv = FirstLv; lv <= LastLv; lv += Step)
            {
                yield return new BaseRb_BossDragon
                {
                    id = id++,
                    type = type,
                    lv = lv,
                    minlv = lv,
                    maxlv = lv == LastLv ? GD.MAX_LV : lv + Step - 1,
                    body = type == Blue ? BlueBody : RedBody,
                    pow = (int)Math.Round(StageRule.HeroPower(lv) * (type == Blue ? 0.8 : 0.9)),
                    purple = 1 + (lv - FirstLv) / 30,
                    drop = Drops(type, lv).ToArray(),
                };
            }
    }

    /// <summary>[chance per 10000, goods id, min, max]: crystals always, the demon's soul stones now and then.</summary>
    private static IEnumerable<int[]> Drops(int type, int lv)
    {
        int tier = (lv - FirstLv) / Step;
        yield return new[] { 10000, DragonBalance.Crystal, 10 + 4 * tier, 20 + 6 * tier };
        yield return type == Blue
            ? new[] { 4000 + 500 * tier, DragonBalance.BlueSoul, 1, 1 + tier / 3 }
            : new[] { 2500 + 400 * tier, DragonBalance.RedSoul, 1, 1 + tier / 3 };
    }
}
