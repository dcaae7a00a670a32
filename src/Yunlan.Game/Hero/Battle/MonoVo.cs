using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the battle model lands: the fields and events the battle scene binds to, a walk, a revive and
// a hit delivery. The unit decides nothing by itself yet.

/// <summary>One battle unit, stepped once a frame by its view.</summary>
public class MonoVo : BasePro
{
    public const float AI_TIME = 0.1f;

    public int id;
    public int kind;
    public MONSTER_TYPE type;
    public int icon;
    public float isScale = 1f;
    public string name = "";
    public int lv;
    public float sp;
    public long hp;
    public long cut_hp;
    public float adis = 140f;
    public float x, y;
    public float spx, spy;
    public float mts;
    public MTYPE state;
    public float mbts;

    public EventType<DemageVo>? mEvent_hit;
    public EventType? mEvent_die;
    public EventType? mEvent_relive;
    public EventType? mEvent_act_change;
    public EventType? mEvent_data_change;
    public EventType<int>? mEvent_pet_atk;

    public bool MoveOn(float ts)
    {
        if (state != MTYPE.move_left && state != MTYPE.move_right) return false;
        x += spx * ts;
        y += spy * ts;
        mts -= ts;
        if (mts < AI_TIME)
        {
            state = MTYPE.stand;
            mEvent_act_change?.Invoke();
        }
        return true;
    }

    public void Ai(float ts)
    {
        if (mbts > 0) mbts -= ts;
    }

    public bool MoveTo(float tx, float ty)
    {
        float dx = tx - x, dy = ty - y;
        float t = MathF.Sqrt(dx * dx + dy * dy) / sp;
        mts = t;
        spx = dx / t;
        spy = dy / t;
        state = spx < 0 ? MTYPE.move_left : MTYPE.move_right;
        mEvent_act_change?.Invoke();
        return true;
    }

    public void BeHit(DemageVo dVo)
    {
        mEvent_hit?.Invoke(dVo);
        if (hp > 0 || dVo.demage <= 0) return;
        hp = 0;
        mEvent_die?.Invoke();
        MonoMgr.Ist.KillMon(this);
    }

    public void ReAlive()
    {
        hp = mhp;
        if (cut_hp > 0) hp = mhp - cut_hp;
        mEvent_relive?.Invoke();
    }

    public void SetState(int s)
    {
        state = (MTYPE)s;
        mEvent_act_change?.Invoke();
    }

    public void UpData() => mEvent_data_change?.Invoke();
}
