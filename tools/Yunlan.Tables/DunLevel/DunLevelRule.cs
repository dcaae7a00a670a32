using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "dun_level.json": a pet boss every five hero levels from 15 (where the dungeons open) to 125, all of type 1.
/// The boss has nine tenths of a hero's power at its level, so a player enters it on reaching the level; its
/// win pays pet breakthrough stones, pet eggs from level 30 and evolution potions from level 60 (the pet
/// materials the dungeons are the source of), and ten minutes of the level's gold.
/// </summary>
public sealed class DunLevelRule : TableRule<Base_dunLevel>
{
    public override string File => "dun_level.json";

    public const int FirstLv = 15, LastLv = 125, Step = 5;

    public override IEnumerable<Base_dunLevel> Build()
    {
        int id = 1;
        for (int lv = FirstLv; lv <= LastLv; lv += Step, id++)
        {
            var drops = new List<int[]> { new[] { 52, 2 + lv / 20 } };
            if (lv >= 30) drops.Add(new[] { 50, 1 + lv / 60 });
            if (lv >= 60) drops.Add(new[] { 53, 1 });
            drops.Add(new[] { 2, (int)Math.Round(ExpRule.Rate(lv) * 1.25 * 10) });
            yield return new Base_dunLevel
            {
                id = id,
                type = 1,
                lv = lv,
                name = $"{lv}级宠物首领",
                icon = id % 14,
                pow = (int)Math.Round(0.9 * StageRule.HeroPower(lv)),
                count = 3,
                drops = drops.ToArray(),
            };
        }
    }
}
