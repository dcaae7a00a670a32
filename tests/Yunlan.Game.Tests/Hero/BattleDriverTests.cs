using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>One driver runs the rules of every fight, whether the battle scene is shown or not.</summary>
public class BattleDriverTests
{
    /// <summary>The game's generator, writing down every draw it answers.</summary>
    private sealed class Tape : IRandom
    {
        private readonly IRandom _inner;
        public readonly List<string> Draws = new();
        public Tape(IRandom inner) { _inner = inner; }

        public int Range(int minInclusive, int maxExclusive)
        {
            int v = _inner.Range(minInclusive, maxExclusive);
            Draws.Add($"{minInclusive}..{maxExclusive}:{v}");
            return v;
        }

        public float Range(float minInclusive, float maxInclusive)
        {
            float v = _inner.Range(minInclusive, maxInclusive);
            Draws.Add($"{minInclusive}..{maxInclusive}:{v:R}");
            return v;
        }
    }

    private sealed record Play(int Kills, int Fights, int Deaths, long Gold, int Stage, int Timeouts, List<string> Draws);

    /// <summary>
    /// Two minutes of the stage loop from one seed, with a time-limited special fight after the first minute: with the
    /// battle scene drawing the fight (as the window does) or with the driver alone. The hero is strong enough to
    /// climb and weak enough to fall to a boss.
    /// </summary>
    private static Play StagePlay(bool scene, int seed)
    {
        var host = GameBoot.Host(seed: seed);
        host.Boot(new GameEntry());
        host.Frame();
        if (scene) BattleView.Open();
        else BattleDriver.Ensure(host.Scene);
        host.Frame();
        StandardHero(700);
        var tape = new Tape(Device.Random);
        Device.Random = tape;
        int kills = 0, fights = 0, deaths = 0;
        BattleModRb.mEvent_battle_start += _ =>
        {
            fights++;
            foreach (var u in MonoMgr.Ist.list)
                if (u.kind == UnitKind.Enemy) u.mEvent_die += () => kills++;
        };
        Relive.mEvent_relive += () => { deaths++; MonModRb.Ist.ChangeAuto(true); };
        MonModRb.Ist.ChangeAuto(true);
        MonModRb.Ist.AutoBoss();
        host.Run(60f);
        // A special fight through the shared helper, as the features start theirs.
        var lord = ChallengeFight.Enemy(MONSTER_TYPE.dun_paraly, 1000, 0, isScale: 2f, lim_time: 10);
        lord.mhp = 1_000_000_000;
        lord.atk = 0;
        DunParalyProbe.Arm(lord.mhp);
        ChallengeFight.Enter(lord, () => { }, () => { }, DunParalyModRb.Ist.BattleFail);
        host.Run(5f);
        if (scene) Assert.Matches("^剩余时间：[56]秒$", SceneFixture.Label(host, "msgBg/msgTxt"));
        host.Run(55f);
        if (scene) Assert.NotNull(BattleView.Ist);
        else Assert.Null(BattleView.Ist);
        return new Play(kills, fights, deaths, GoodsModRb.Ist.gold, MonModRb.Ist.lv, DunParalyProbe.Fails, tape.Draws);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(2024)]
    public void Two_minutes_of_stage_play_go_the_same_with_the_battle_scene_and_with_the_driver_alone(int seed)
    {
        var shown = StagePlay(scene: true, seed);
        var headless = StagePlay(scene: false, seed);
        Assert.True(shown.Kills > 5 && shown.Stage > 1 && shown.Deaths > 0 && shown.Timeouts == 1 && shown.Draws.Count > 100, shown.ToString());
        Assert.Equal(shown with { Draws = null! }, headless with { Draws = null! });
        Assert.Equal(shown.Draws, headless.Draws);
    }

    [Fact]
    public void Opening_the_battle_scene_over_a_running_driver_keeps_one_driver_and_one_step_a_frame()
    {
        var host = Boot(Row(diff: 1000));
        BattleView.Open();
        host.Frame();
        Assert.Single(host.Scene.Root.Components.OfType<BattleDriver>());
        Assert.Same(BattleDriver.Ist, host.Scene.Root.GetComponent<BattleDriver>());

        MonModRb.Ist.AutoBoss();
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID)!;
        float x0 = hero.x;
        host.Run(1f);
        // Towards an enemy 700 or more ahead at 300 units a second: stepped once a frame, not by the driver and again by the scene.
        Assert.InRange(hero.x - x0, 200f, 310f);
    }

    [Fact]
    public void A_fight_start_takes_away_every_enemy_figure_of_the_fight_before_also_beyond_the_numbered_ones()
    {
        var host = SceneFixture.Boot(fight: false);
        var battle = BattleModRb.Ist;
        static MonVo Dummy() { var vo = new MonVo { type = MONSTER_TYPE.normal }; vo.InitPower(100); vo.mhp = 1_000_000_000; return vo; }
        battle.Init_Battle_Pve(Dummy());
        for (int i = 1; i < 12; i++) battle.AddMon(Dummy(), MonoMgr.MON_ID + i);
        BattleModRb.mEvent_battle_start?.Invoke(true);
        host.Frame();
        var before = SceneFixture.Scene.AllUnits.Skip(1).ToList();
        Assert.Equal(12, before.Count);

        MonModRb.Ist.AutoBoss();
        host.Frame();
        Assert.All(before, f => Assert.True(f.Node.IsDestroyed, "a figure of the fight before stayed"));
        Assert.Equal(2, SceneFixture.Scene.AllUnits.Count);
    }

    [Fact]
    public void A_fight_start_far_along_pulls_every_unit_back_one_span_and_the_scene_follows_without_a_jump()
    {
        var host = SceneFixture.Boot();
        var hero = SceneFixture.HeroUnit;
        var scene = SceneFixture.Scene;
        hero.x = BattleDriver.PULL_AT + 25;
        host.Frame();
        float screenX = SceneFixture.Hero.Node.CanvasRect.X;
        MonModRb.Ist.AutoBoss();
        Assert.Equal(25f, hero.x - BattleView.MOVE_LIMIT, 2);
        Assert.Equal(hero.x - BattleView.MOVE_LIMIT, scene.posx, 2);
        Assert.Equal(screenX, SceneFixture.Hero.Node.CanvasRect.X, 2);
        Assert.InRange(SceneFixture.Enemy!.x - hero.x, BattleModRb.RELIVE_X, BattleModRb.RELIVE_X + 299);
    }
}
