using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the stage loop lands: the stage, its rates, the loop state and the boss switch.

/// <summary>The stage model.</summary>
public class MonModRb : Singleton<MonModRb>
{
    public static int ex_maxtime;
    public static EventType? mEvent_changeData;
    public static EventType? mEvent_nextStage;

    static MonModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        ex_maxtime = 0;
        mEvent_changeData = null;
        mEvent_nextStage = null;
        GameStatics.Track(ResetStatics);
    }

    public int lv = 1;
    public int exp;
    public int gold;
    public int state;
    public bool autoToBoss;

    private static MonVo Mon(MONSTER_TYPE type, string name, float scale)
    {
        var vo = new MonVo { type = type, name = name, isScale = scale };
        vo.InitPower(1000);
        return vo;
    }

    public void AutoBoss()
    {
        switch (state)
        {
            case 0:
                BattleModRb.Ist.Init_Battle_Pve(Mon(MONSTER_TYPE.normal, "小怪物", 1f));
                break;
            case 1:
                state = 2;
                BattleModRb.Ist.Init_Battle_Pve(Mon(MONSTER_TYPE.pass, "BOSS", 1.5f));
                mEvent_changeData?.Invoke();
                break;
            default:
                state = 0;
                BattleModRb.Ist.Init_Battle_Pve(Mon(MONSTER_TYPE.normal, "小怪物", 1f));
                if (autoToBoss) state = 1;
                mEvent_changeData?.Invoke();
                break;
        }
    }

    public void BossBattle()
    {
        state = 1;
        mEvent_changeData?.Invoke();
    }

    public void ChangeAuto(bool val)
    {
        autoToBoss = val;
        if (val && state == 0) state = 1;
        mEvent_changeData?.Invoke();
    }

    public void EnterDungeon(MonVo vo)
    {
        state = 3;
        BattleModRb.Ist.Init_Battle_Pve(vo);
    }
}
