using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>
/// Runs the battle without its scene: what the battle scene and the unit figures do for the battle model, and
/// nothing they show. At each fight start it places the enemies through <see cref="BattleModRb.PlaceMonster"/>,
/// every frame it steps each unit once (walk, then decide), on the shared one-second tick it counts down a
/// time-limited fight, and when the revive pop-up answers it revives the hero and starts the next fight. Headless
/// runs put it on the scene root in place of the battle scene; the two must not run together.
/// </summary>
public sealed class BattleSim : Component
{
    protected override void OnEnable()
    {
        BattleModRb.mEvent_battle_start += BattleStart;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        Relive.mEvent_relive += HeroRelive;
    }

    protected override void OnDisable()
    {
        BattleModRb.mEvent_battle_start -= BattleStart;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        Relive.mEvent_relive -= HeroRelive;
    }

    /// <summary>Every enemy of the new fight comes alive ahead of the hero.</summary>
    public static void BattleStart(bool myFirst)
    {
        var list = MonoMgr.Ist.list;
        for (int i = 1; i < list.Count; i++) BattleModRb.PlaceMonster(list[i]);
    }

    protected override void Update(float dt) => Step(dt);

    /// <summary>One frame of every unit, hero first: <see cref="MonoVo.MoveOn"/>, then <see cref="MonoVo.Ai"/>.</summary>
    public static void Step(float dt)
    {
        var list = MonoMgr.Ist.list;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            u.MoveOn(dt);
            u.Ai(dt);
        }
    }

    /// <summary>The time limit: one second less each tick; at 0 the fight ends.</summary>
    public static void OnTimer()
    {
        var b = BattleModRb.Ist;
        if (!b.on_lim) return;
        b.lim_time -= 1;
        if (b.lim_time <= 0) b.BattleEnd(0);
    }

    /// <summary>The revive: the hero comes back, the automatic boss challenge goes off and ordinary monsters resume.</summary>
    public static void HeroRelive()
    {
        var mgr = MonoMgr.Ist;
        if (mgr.state == 2) mgr.Defeated();
        mgr.GetData(MonoMgr.HERO_ID)?.ReAlive();
        MonModRb.Ist.ChangeAuto(false);
        MonModRb.Ist.AutoBoss();
    }
}
