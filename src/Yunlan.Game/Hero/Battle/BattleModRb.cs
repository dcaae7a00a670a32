using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the battle model lands: builds the hero and one enemy and raises the battle start.

/// <summary>The battle: turns an encounter into units and ends time-limited fights.</summary>
public class BattleModRb : Singleton<BattleModRb>
{
    public const float RELIVE_X = 700f;

    public static EventType<bool>? mEvent_battle_start;

    static BattleModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_battle_start = null; GameStatics.Track(ResetStatics); }

    public MONSTER_TYPE monType;
    public int lim_time;
    public bool on_lim;

    public void Init_Battle_Pve(MonVo mvo)
    {
        on_lim = false;
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID) ?? new MonoVo { id = MonoMgr.HERO_ID };
        hero.sp = 300;
        hero.kind = 1;
        hero.ResetValue();
        hero.AddValue(HeroModRb.Ist.data);
        hero.hp = hero.mhp;
        MonoMgr.Ist.list.Clear();
        MonoMgr.Ist.list.Add(hero);
        monType = mvo.type;
        var u = new MonoVo { sp = 120, id = MonoMgr.MON_ID, kind = 2, type = mvo.type, icon = mvo.icon, name = mvo.name, isScale = mvo.isScale };
        u.AddValue(mvo);
        u.cut_hp = mvo.cut_hp;
        if (mvo.lim_time > 0) { lim_time = mvo.lim_time; on_lim = true; }
        MonoMgr.Ist.list.Add(u);
        mEvent_battle_start?.Invoke(true);
    }

    /// <summary>Places an enemy 700 to 999 units ahead of the hero and gives it its HP.</summary>
    public static void PlaceMonster(MonoVo vo, Action? bindFigure = null)
    {
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID);
        vo.x = (hero?.x ?? 0f) + RELIVE_X + Device.Random.Range(0, 300);
        vo.y = 0;
        bindFigure?.Invoke();
        vo.lv = MonModRb.Ist.lv;
        vo.ReAlive();
    }

    public void BattleEnd(int win) => MonModRb.Ist.AutoBoss();
}
