using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero;

/// <summary>A unit's skeletal figure follows its unit's action; each kind of unit names its own animations.</summary>
public abstract class RoleAnims : Component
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

    public abstract void SetAction(MTYPE ac);
}
