using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// The enemy kinds of the special fights, one row each: how the battle draws and names them and what they change
/// on the hero at the fight's start. A kind without a row looks and fights like a stage enemy.
/// </summary>
public static class FightKinds
{
    public static readonly IReadOnlyList<FightKind> All = new FightKind[]
    {
        new(MONSTER_TYPE.tower) { Title = () => string.Format("试炼之塔{0}层", TowerModRb.Ist.dunLevel + 1) },
        new(MONSTER_TYPE.reddragon) { Figure = _ => BossFigures.RedDemon, NameLine = "【巨魔】", Arm = BossDragonModRb.Arm },
        new(MONSTER_TYPE.bluedragon) { Figure = _ => BossFigures.BlueDemon, NameLine = "【巨魔】", Arm = BossDragonModRb.Arm },
        new(MONSTER_TYPE.exboss) { Figure = BossFigures.AncientOf },
        new(MONSTER_TYPE.dun_paraly) { Figure = ParalyFigures.FigureOf },
        new(MONSTER_TYPE.dun_level) { NameLine = "【宠物BOSS】" },
    };

    /// <summary>The row of an enemy kind; null for the stage's own kinds and the field boss.</summary>
    public static FightKind? Of(MONSTER_TYPE type)
    {
        foreach (var k in All) if (k.Type == type) return k;
        return null;
    }
}
