/*
 * Plays complete fights on a booted headless game and checks who hits, who dies, which feature is
 * paid and when the next fight begins. A test boots with its own stage row, sizes the hero, starts
 * a fight through AutoBoss, ChallengeFight.Enter or EnterDungeon, and then pumps frames while
 * event handlers note frame numbers. The hero must be sized before the fight starts, because the
 * battle copies his totals at that moment. Units are read from the shared MonoMgr list, where the
 * hero stands at index 0 and his enemy at index 1. That second slot is refilled by the next fight,
 * so a test that needs the old enemy keeps its own reference.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>Whole fights through the frame pump: 60 frames a second, so one second is 60 frames and a hit's delay 24.</summary>
public class BattleSimulationTests
{
    [Fact]
    public void A_hero_walks_to_a_monster_and_kills_it_on_the_attack_rhythm()
    {
        // With diff 1000 and no growth the ordinary monster gets the profile of power 750, checked
        // below, so a hero of power 1000 outlasts it.
        var host = Boot(Row(diff: 1000));
        StandardHero(1000);
        var kills = TaskFixture.Probe(TASK_COND_TYPE.kill);
        var heroDecisions = new List<long>();
        var monDecisions = new List<long>();
        var onMonster = new List<long>();
        var onHero = new List<long>();
        MonoVo? mon = null;
        long diedAt = -1, nextFightAt = -1;
        float gapAtFirstAttack = -1;
        // Subscribed before AutoBoss because that call raises the event before any frame runs. The
        // first start captures the monster and hooks its events; a later start only records its
        // frame, so mon keeps pointing at the first monster.
        BattleModRb.mEvent_battle_start += _ =>
        {
            if (mon is not null) { if (nextFightAt < 0) nextFightAt = host.FrameCount; return; }
            var m = mon = MonoMgr.Ist.list[1];
            m.mEvent_act_change += () => { if (m.state == MTYPE.atk) monDecisions.Add(host.FrameCount); };
            m.mEvent_hit += _ => onMonster.Add(host.FrameCount);
            m.mEvent_die += () => diedAt = host.FrameCount;
        };

        MonModRb.Ist.AutoBoss();
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!;
        hero.mEvent_act_change += () =>
        {
            if (hero.state != MTYPE.atk) return;
            // Taken at the first decision only, when the gap shows how close the hero came before
            // he stopped walking.
            if (heroDecisions.Count == 0) gapAtFirstAttack = mon!.x - hero.x;
            heroDecisions.Add(host.FrameCount);
        };
        hero.mEvent_hit += _ => onHero.Add(host.FrameCount);
        float heroStart = hero.x;

        Assert.NotNull(mon);
        Assert.Equal(MONSTER_TYPE.normal, mon!.type);
        Assert.Equal(PowerUtil.StandardPro(750).mhp, mon.hp);
        Assert.InRange(mon.x - hero.x, 700f, 999f);
        // Waits for the next fight and not for the death, so that the pause after the kill can be
        // measured too. The limit is 7200 frames.
        Assert.True(host.RunUntil(() => nextFightAt >= 0, 60 * 120), "no kill within two minutes");

        // It walked there and attacked from within its range.
        Assert.True(hero.x - heroStart > 300f);
        // The gap shrinks from at least 700 to at most 140, so the two units close 560 or more
        // between them; the check above makes the hero's share over 300.
        Assert.InRange(gapAtFirstAttack, 0f, 140f);

        // Hero decisions 1.0 s apart, monster decisions 1.2 s apart (one frame of slack).
        Assert.True(heroDecisions.Count >= 3);
        // Zipping the list with itself shifted by one gives the gaps between neighbours: decisions
        // at frames 100, 160 and 221 would give 60 and 61.
        Assert.All(heroDecisions.Zip(heroDecisions.Skip(1), (a, b) => b - a), d => Assert.InRange(d, 60, 61));
        Assert.True(monDecisions.Count >= 2);
        Assert.All(monDecisions.Zip(monDecisions.Skip(1), (a, b) => b - a), d => Assert.InRange(d, 72, 73));

        // Every hero hit lands 0.4 s after its decision; the last one killed the monster.
        Assert.Equal(heroDecisions.Count, onMonster.Count);
        Assert.All(heroDecisions.Zip(onMonster, (d, h) => h - d), d => Assert.InRange(d, 24, 25));
        // The hit and the death it causes are raised in the same frame, so the numbers match
        // exactly, without slack.
        Assert.Equal(onMonster[^1], diedAt);
        // A monster hit still pending at its death is dropped with it.
        Assert.InRange(monDecisions.Count - onHero.Count, 0, 1);
        // Zip stops at the shorter list, so a last decision whose hit was dropped has no partner
        // and is not measured.
        Assert.All(monDecisions.Zip(onHero, (d, h) => h - d), d => Assert.InRange(d, 24, 25));

        Assert.True(hero.hp > 0);
        Assert.Equal(1, kills.num);
        // The next fight starts one second after the kill.
        Assert.InRange(nextFightAt - diedAt, 60, 61);
        Assert.NotSame(mon, MonoMgr.Ist.list[1]);
    }

    [Fact]
    public void A_hero_death_opens_the_revive_pop_up_and_the_revive_starts_ordinary_monsters_with_auto_boss_off()
    {
        var host = Boot(Row(diff: 200_000));
        StandardHero(100);
        // Must precede AutoBoss, which reads this switch to choose between the boss and an
        // ordinary monster.
        MonModRb.Ist.ChangeAuto(true); // the boss comes next
        MonModRb.Ist.AutoBoss();
        Assert.Equal(StageState.BossFight, MonModRb.Ist.state);
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!;
        int starts = 0;
        // Hooked after the boss fight has begun, so the count covers only fights that follow it
        // and stays 0 until the revive.
        BattleModRb.mEvent_battle_start += _ => starts++;

        Assert.True(host.RunUntil(() => host.IsShown("mask/winLayer/Relive"), 60 * 60));
        Assert.Equal("挑战失败", Relive.Ist!.content);
        Assert.Equal("复活", Relive.Ist.btnLable1.Text);
        Assert.Equal(0, hero.hp);
        Assert.Same(hero, MonoMgr.Ist.list[0]);
        Assert.Equal(0, starts);

        // No button is pressed: the pop-up revives the hero by itself after about five seconds,
        // and the extra 0.05 s is three frames of slack.
        host.Run(5.05f);

        Assert.Equal(1, starts);
        Assert.False(MonModRb.Ist.autoToBoss);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Assert.Equal(MONSTER_TYPE.normal, MonoMgr.Ist.list[1].type);
        Assert.Equal(hero.mhp, hero.hp);
    }

    /// <summary>
    /// Builds a paralysis dungeon monster. The overrides follow InitPower, which sets the
    /// attributes from the power and would otherwise replace them; an mhp of 0 keeps the derived
    /// value.
    /// </summary>
    private static MonVo Paraly(long power, int limTime, long mhp = 0, bool harmless = false)
    {
        var vo = new MonVo { type = MONSTER_TYPE.dun_paraly, lim_time = limTime, isScale = 2f };
        vo.InitPower(power);
        if (mhp > 0) vo.mhp = mhp;
        if (harmless) vo.atk = 0;
        return vo;
    }

    [Fact]
    public void A_time_limited_fight_ends_once_in_failure_and_ordinary_monsters_resume()
    {
        var host = Boot(Row(diff: 10));
        StandardHero(1000);
        DunParalyProbe.Arm(1_000_000_000);
        // A billion HP and an attack of 0 keep both sides alive, so only the three-second limit
        // can end this fight. The last argument is the failure hand-back.
        ChallengeFight.Enter(Paraly(1000, 3, mhp: 1_000_000_000, harmless: true), () => { }, () => { }, DunParalyModRb.Ist.BattleFail);
        var boss = MonoMgr.Ist.list[1];
        Assert.True(BattleModRb.Ist.on_lim);

        // Long enough for the three-second limit and the return to ordinary monsters that follows
        // it.
        host.Run(4.5f);

        Assert.Equal(1, DunParalyProbe.Fails);
        // The old monster's HP no longer changes once its fight is over, so it must still equal
        // what was reported at the failure.
        Assert.Equal(boss.hp, DunParalyProbe.HpLeft);
        Assert.True(boss.hp < boss.mhp);
        Assert.Equal(0, DunParalyProbe.Wins);
        Assert.False(BattleModRb.Ist.on_lim);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Assert.Equal(MONSTER_TYPE.normal, MonoMgr.Ist.list[1].type);

        // More than three further limits pass, so a timer left running would show up as a second
        // failure.
        host.Run(10f);
        Assert.Equal(1, DunParalyProbe.Fails);
        Assert.Equal(0, DunParalyProbe.Wins);
    }

    [Fact]
    public void A_hero_death_in_the_paraly_dungeon_ends_the_attempt_once_and_stops_the_time_limit()
    {
        var host = Boot(Row(diff: 10));
        StandardHero(100);
        // Power 100,000 against 100 makes the hero die well before the 60-second limit, so the
        // failure comes from his death.
        var paraly = Paraly(100_000, 60);
        DunParalyProbe.Arm(paraly.mhp);
        ChallengeFight.Enter(paraly, () => { }, () => { }, DunParalyModRb.Ist.BattleFail);
        var boss = MonoMgr.Ist.list[1];

        Assert.True(host.RunUntil(() => host.IsShown("mask/winLayer/Relive"), 60 * 60));
        Assert.Equal(1, DunParalyProbe.Fails);
        Assert.Equal(boss.hp, DunParalyProbe.HpLeft);
        Assert.False(BattleModRb.Ist.on_lim);

        // Runs beyond the 60 seconds counted from the start, the point at which a limit that
        // survived the death would report a second failure.
        host.Run(70f);
        Assert.Equal(1, DunParalyProbe.Fails);
    }

    [Fact]
    public void A_replaced_fight_takes_the_pending_hits_of_its_units_with_it()
    {
        var host = Boot(Row(diff: 1000));
        StandardHero(1000);
        MonModRb.Ist.AutoBoss();
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!;
        var old = MonoMgr.Ist.list[1];
        // Stops in the frame of the monster's decision, while its hit is still 24 frames away.
        Assert.True(host.RunUntil(() => old.state == MTYPE.atk, 60 * 20));
        int hits = 0;
        hero.mEvent_hit += _ => hits++;

        var lord = new MonVo { type = MONSTER_TYPE.dungeon, name = "领主", icon = 501, isScale = 1.5f };
        lord.InitPower(1000);
        MonModRb.Ist.EnterDungeon(lord);
        // 36 frames are more than the 24 the pending hit needed, so it would have landed on the
        // hero by now had it outlived its fight.
        host.Run(0.6f);

        Assert.Equal(0, hits);
        Assert.Equal(MONSTER_TYPE.dungeon, MonoMgr.Ist.list[1].type);
    }

    /// <summary>
    /// Serves both as the theory's cases and as the list of features that must stay unpaid in each
    /// case. A type added here needs an arm in both Wins and Win: the first otherwise yields -1 and
    /// the second throws.
    /// </summary>
    private static readonly MONSTER_TYPE[] Specials =
    {
        MONSTER_TYPE.dungeon, MONSTER_TYPE.boss, MONSTER_TYPE.tower, MONSTER_TYPE.reddragon, MONSTER_TYPE.bluedragon,
        MONSTER_TYPE.exboss, MONSTER_TYPE.dun_paraly, MONSTER_TYPE.dun_level,
    };

    public static TheoryData<MONSTER_TYPE> ChallengeFights => new(Specials);

    /// <summary>
    /// Reads each feature's own trace of a victory as 0 or 1: a cleared flag, an emptied list or a
    /// raised counter. The flags and the list read as a win when unset, so the test must arm them
    /// before the fight.
    /// </summary>
    private static int Wins(MONSTER_TYPE type) => type switch
    {
        MONSTER_TYPE.dungeon => DungeonModRb.Ist.fighting ? 0 : 1,
        MONSTER_TYPE.boss => BossModRb.Ist.list.Sum(b => b.num),
        MONSTER_TYPE.tower => TowerModRb.Ist.dunLevel,
        MONSTER_TYPE.reddragon => BossDragonModRb.Ist.RD_IsRf ? 0 : 1,
        MONSTER_TYPE.bluedragon => BossDragonModRb.Ist.BD_IsRf ? 0 : 1,
        MONSTER_TYPE.exboss => ExbossModRb.Ist.list.Count == 0 ? 1 : 0,
        MONSTER_TYPE.dun_paraly => DunParalyProbe.Wins,
        MONSTER_TYPE.dun_level => DunLevelMould.Ist.count,
        _ => -1,
    };

    // The win hand-back each feature gives its fight when it enters it.
    private static Action Win(MONSTER_TYPE type) => type switch
    {
        MONSTER_TYPE.dungeon => DungeonModRb.Ist.BattleWin,
        MONSTER_TYPE.boss => BossModRb.Ist.BattleWin,
        MONSTER_TYPE.tower => TowerModRb.Ist.BattleWin,
        MONSTER_TYPE.reddragon => BossDragonModRb.Ist.RedBattleWin,
        MONSTER_TYPE.bluedragon => BossDragonModRb.Ist.BlueBattleWin,
        MONSTER_TYPE.exboss => ExbossModRb.Ist.BattleWin,
        MONSTER_TYPE.dun_paraly => DunParalyModRb.Ist.BattleWin,
        MONSTER_TYPE.dun_level => DunLevelMould.Ist.BattleWin,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    [Theory]
    [MemberData(nameof(ChallengeFights))]
    public void A_special_victory_goes_to_its_feature_and_the_stage_loop_resumes_a_second_later(MONSTER_TYPE type)
    {
        var host = Boot(Row(diff: 100));
        StandardHero(2000);
        var vo = new MonVo { type = type, isScale = 1.5f };
        vo.InitPower(300);
        // The field bosses and the level dungeons pay only for the fight they started.
        var boss = new BossVo(1);
        // All features are armed in every case, not just the one under test, so that the others
        // start at 0 and a payment sent to the wrong one is noticed.
        BossModRb.Ist.list.Add(boss);
        BossModRb.Ist.currentVo = boss;
        DunLevelMould.Ist.currentVo = new Base_dunLevel { id = 1, type = 1, lv = 15 };
        // So do the demons (each leaves when beaten) and the ancient bosses (each leaves the list when beaten).
        var demons = BossDragonModRb.Ist;
        // Both demons are marked present, since an absent one counts as beaten in Wins; only the
        // one being fought is named below.
        demons.RD_IsRf = demons.BD_IsRf = true;
        if (type is MONSTER_TYPE.reddragon or MONSTER_TYPE.bluedragon)
        {
            demons.fighting = type == MONSTER_TYPE.reddragon ? BossDragonType.RedDragon : BossDragonType.BlueDragon;
            demons.fightRow = new BaseRb_BossDragon { type = (int)demons.fighting };
        }
        var ancient = new ExbossVo(1);
        ExbossModRb.Ist.list.Add(ancient);
        ExbossModRb.Ist.currentVo = ancient;
        DungeonModRb.Ist.fighting = true;
        TowerModRb.Ist.fighting = true;
        if (type == MONSTER_TYPE.dun_paraly) DunParalyProbe.Arm(vo.mhp);
        ChallengeFight.Enter(vo, () => { }, Win(type));
        Assert.Equal(StageState.Special, MonModRb.Ist.state);
        var enemy = MonoMgr.Ist.list[1];
        long diedAt = -1, nextAt = -1;
        enemy.mEvent_die += () => diedAt = host.FrameCount;
        // Hooked after Enter, so the special fight's own start is not taken for the resumed one.
        BattleModRb.mEvent_battle_start += _ => { if (nextAt < 0) nextAt = host.FrameCount; };

        Assert.True(host.RunUntil(() => nextAt >= 0, 60 * 60));

        Assert.Equal(1, Wins(type));
        foreach (var other in Specials.Where(t => t != type)) Assert.Equal(0, Wins(other));
        // A special victory must not move the stage forward.
        Assert.Equal(1, MonModRb.Ist.lv);
        Assert.InRange(nextAt - diedAt, 60, 61);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Assert.Equal(MONSTER_TYPE.normal, MonoMgr.Ist.list[1].type);
    }

    [Fact]
    public void A_demon_fight_under_the_demon_buff_gives_the_hero_extra_damage_for_that_fight_only()
    {
        Boot(Row(diff: 100));
        StandardHero(1000);
        BossDragonModRb.Ist.buff_level = 3;
        // The buff is stored as its end time, here 60 seconds ahead.
        BossDragonModRb.Ist.buff_ts = TimerModel.NowTime() + 60;
        var plain = HeroModRb.Ist.data.hurt_add;

        var red = new MonVo { type = MONSTER_TYPE.reddragon };
        red.InitPower(100);
        MonModRb.Ist.EnterDungeon(red);
        // The unit is fetched anew after each entry, because the bonus is applied to the fighting
        // copy. At buff level 3 it is 6000.
        Assert.Equal(plain + 6000, MonoMgr.Ist.GetData(1)!.hurt_add);

        // The buff is still running here, so the missing bonus is due to the monster's type alone,
        // and the earlier bonus has not leaked into the hero's totals.
        var lord = new MonVo { type = MONSTER_TYPE.dungeon };
        lord.InitPower(100);
        MonModRb.Ist.EnterDungeon(lord);
        Assert.Equal(plain, MonoMgr.Ist.GetData(1)!.hurt_add);

        // An end time equal to the present second already counts as expired, so even a demon fight
        // gives no bonus.
        BossDragonModRb.Ist.buff_ts = TimerModel.NowTime();
        MonModRb.Ist.EnterDungeon(red);
        Assert.Equal(plain, MonoMgr.Ist.GetData(1)!.hurt_add);
    }
}
