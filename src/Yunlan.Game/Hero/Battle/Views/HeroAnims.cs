/*
 * Turns the hero's actions into animations on track 0, with curState keeping a repeated action
 * from restarting its loop.
 */
namespace Yunlan.Game.Hero;

/// <summary>The hero's skeletal figure follows his unit's action.</summary>
public sealed class HeroAnims : RoleAnims
{
    public override void SetAction(MTYPE ac)
    {
        if (role is null || ac == curState) return;
        curState = ac;
        switch (ac)
        {
            case MTYPE.move_left:
                role.Node.Scale = new Vector2(-scale_x, scale_y);
                role.SetAnimation(0, "move", true);
                break;
            case MTYPE.move_right:
                role.Node.Scale = new Vector2(scale_x, scale_y);
                role.SetAnimation(0, "move", true);
                break;
            case MTYPE.atk:
                role.SetAnimation(0, BattleView.Looks.Range(0, 2) == 0 ? "Atk" : "hengshao", false);
                role.AddAnimation(0, "idle", true);
                // The strike plays once with idle queued behind it; recording stand lets the next
                // atk pass the check above, while a stand arriving meanwhile does not cut the
                // strike short.
                curState = MTYPE.stand;
                break;
            case MTYPE.die:
                // Nothing is played, so the current animation goes on.
                break;
            default:
                role.SetAnimation(0, "idle", true);
                break;
        }
    }
}
