using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero;

/// <summary>The hero's skeletal figure follows his unit's action.</summary>
public sealed class HeroAnims : Component
{
    public Figure? role;
    public RoleMono mo = null!;
    /// <summary>The last action shown.</summary>
    public MTYPE curState;
    /// <summary>The figure's scale before its first frame.</summary>
    public float scale_x, scale_y;

    protected override void Awake()
    {
        if (role is not null) { scale_x = role.Node.Scale.X; scale_y = role.Node.Scale.Y; }
    }

    protected override void OnEnable() => mo.mEvent_act_change += SetAction;

    protected override void OnDisable() => mo.mEvent_act_change -= SetAction;

    public void SetAction(MTYPE ac)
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
                role.SetAnimation(0, Device.Random.Range(0, 2) == 0 ? "Atk" : "hengshao", false);
                role.AddAnimation(0, "idle", true);
                curState = MTYPE.stand;
                break;
            case MTYPE.die:
                break;
            default:
                role.SetAnimation(0, "idle", true);
                break;
        }
    }
}
