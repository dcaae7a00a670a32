/*
 * Plays an enemy's actions on track 0 and sets its skin, which BattleView picks before it hands
 * the figure its unit.
 */
namespace Yunlan.Game.Hero;

/// <summary>An enemy's skeletal figure follows its unit's action.</summary>
public sealed class MonAnims : RoleAnims
{
    /// <summary>Starts the figure again with skin <paramref name="v"/>.</summary>
    public void Figure(string v)
    {
        if (role is null) return;
        role.InitialSkin = v;
        role.Initialize();
    }

    public override void SetAction(MTYPE ac)
    {
        if (role is null || ac == curState) return;
        curState = ac;
        switch (ac)
        {
            case MTYPE.move_left:
                // The sign of the x scale mirrors the figure; the other actions leave it, so an
                // enemy attacks facing the way it last walked.
                role.Node.Scale = new Vector2(-scale_x, scale_y);
                role.SetAnimation(0, "Walk", true);
                break;
            case MTYPE.move_right:
                role.Node.Scale = new Vector2(scale_x, scale_y);
                role.SetAnimation(0, "Walk", true);
                break;
            case MTYPE.atk:
                role.SetAnimation(0, "Attack", false);
                role.AddAnimation(0, "Idle", true);
                // Stand, not atk, is kept so that consecutive attacks each play.
                curState = MTYPE.stand;
                break;
            case MTYPE.die:
                // Nothing is queued behind it, and a repeated die returns early.
                role.SetAnimation(0, "Dead", false);
                break;
            default:
                role.SetAnimation(0, "Idle", true);
                break;
        }
    }
}
