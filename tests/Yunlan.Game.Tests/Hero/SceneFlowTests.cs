/*
 * Runs whole battles through the headless host and checks what the player would see: figures,
 * animations, titles, pop-ups and the offline screen. Tests that need their own stage boot without
 * a fight, replace the stage rows, set the hero's strength and only then start the stage loop or a
 * special fight. From there they advance frame by frame, and several save a picture of the result.
 * SceneBench prepares the crowded battle by filling the unit list before the scene is told to
 * build its figures.
 */
using Yunlan.Engine.Rendering;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The battle scene running the real fight loop: 60 frames a second through the host.</summary>
public class SceneFlowTests
{
    private const string Pop = "mask/winLayer/Relive/";

    /// <summary>
    /// Empties and refills the shared stage list in place, then has the model take up stage 1. A
    /// caller does this before starting a fight, so that the fight is built from the new rows.
    /// </summary>
    private static void Stages(params BaseRb_stage[] rows)
    {
        cfdata.stageList.Clear();
        cfdata.stageList.AddRange(rows);
        MonModRb.Ist.Config(1);
    }

    [Fact]
    public void The_hero_walks_and_fights_on_the_scrolling_background_with_floating_numbers_and_animations()
    {
        var host = SceneFixture.Boot(fight: false);
        Stages(Row(diff: 1000));
        StandardHero(1000);
        MonModRb.Ist.AutoBoss();
        host.Frame();
        var scene = SceneFixture.Scene;
        var heroFig = SceneFixture.FigureOf(SceneFixture.Hero);
        var firstEnemy = SceneFixture.EnemyFigure!;
        var heroAnims = new HashSet<string>();
        var enemyAnims = new HashSet<string>();
        int numbers = 0, seenPosx = 0;
        // The far layer's starting position is kept now, because the final check only compares it
        // with where the layer stands after 20 seconds.
        float farStart = scene.parallax[2].Node.Parent!.Position.X;
        for (int i = 0; i < 60 * 20; i++)
        {
            host.Frame();
            heroAnims.Add(heroFig.CurrentAnimation ?? "");
            // The first unit is the hero, whose animations are gathered separately. A fallen
            // monster's node may already be destroyed while the unit is still listed, so it is
            // checked before its figure is read.
            foreach (var u in scene.AllUnits.Skip(1))
                if (!u.Node.IsDestroyed) enemyAnims.Add(SceneFixture.FigureOf(u).CurrentAnimation ?? "");
            // Floating numbers come and go, so the highest count seen in a frame is kept; the last
            // frame alone might have none.
            numbers = Math.Max(numbers, scene.AllUnits.Sum(u => u.Node.IsDestroyed ? 0 : u.hurtParent.Children.Count));
            if (scene.posx > 100) seenPosx++;
        }
        Assert.Equal("第1关", SceneFixture.Label(host, "passTxt"));
        Assert.Contains("move", heroAnims);
        Assert.True(heroAnims.Contains("Atk") || heroAnims.Contains("hengshao"));
        Assert.Contains("idle", heroAnims);
        Assert.True(enemyAnims.Contains("Walk"), string.Join(",", enemyAnims) + " / " + string.Join(",", heroAnims));
        Assert.True(enemyAnims.Contains("Attack"), string.Join(",", enemyAnims));
        Assert.Contains("Dead", enemyAnims);
        Assert.True(numbers >= 1, "no number floated");
        Assert.True(seenPosx > 0, "the world did not scroll");
        Assert.NotEqual(farStart, scene.parallax[2].Node.Parent!.Position.X);
        // The hero stands at the hold line on the screen while the world moved under him.
        Assert.Equal(BattleView.ORIGIN_X + BattleView.MOVE_LIMIT, SceneFixture.Hero.Node.CanvasRect.X, 0);
        Assert.True(firstEnemy.Node.IsDestroyed, "the first monster fell and went");
        Assert.True(SceneFixture.Enemy!.hp > 0);
        var pic = SceneShots.Save(host, "scene_walk");
        Assert.Equal(255, pic.Get(360, 400).A);
    }

    [Fact]
    public void A_boss_fight_shows_the_boss_half_as_large_again_under_its_title()
    {
        var host = SceneFixture.Boot(fight: false);
        Stages(Row(diff: 1000));
        StandardHero(1000);
        MonModRb.Ist.AutoBoss();
        // The click only announces the boss: the title changes at once, but the state turns to
        // BossFight later, which is why the test then runs on for up to 30 seconds of frames.
        host.Click(SceneFixture.View + "btn");
        Assert.Equal("即将挑战首领...", SceneFixture.Label(host, "msgBg/msgTxt"));
        // The boss comes when the monster of the moment has fallen.
        Assert.True(host.RunUntil(() => MonModRb.Ist.state == StageState.BossFight, 60 * 30));
        host.Frame();
        var boss = SceneFixture.EnemyFigure!;
        Assert.Equal(MONSTER_TYPE.pass, boss.vo!.type);
        Assert.Equal(1.5f, boss.figure.Scale.X);
        Assert.Equal("【首领】", boss.nameTxt.Text);
        Assert.Equal("正在挑战首领", SceneFixture.Label(host, "msgBg/msgTxt"));
        Assert.False(host.IsShown(SceneFixture.View + "btn"));
        host.Run(1.5f);
        SceneShots.Save(host, "scene_boss");
    }

    [Fact]
    public void A_hero_death_shows_the_revive_count_down_and_the_next_fight_follows_with_auto_boss_off()
    {
        var host = SceneFixture.Boot(fight: false);
        // Stage strength 200,000 against a hero of 100 makes him lose, and a full minute of frames
        // is allowed for it.
        Stages(Row(diff: 200_000));
        StandardHero(100);
        MonModRb.Ist.ChangeAuto(true);
        MonModRb.Ist.AutoBoss();
        Assert.True(host.RunUntil(() => host.IsShown(Pop), 60 * 60), "the hero did not fall");
        Assert.Equal("挑战失败\n5秒后自动复活", host.LabelText(Pop + "msg"));
        Assert.False(SceneFixture.Hero.hpBar.Node.ActiveSelf);
        SceneShots.Save(host, "scene_dead");
        // The present enemy is kept so that the later NotSame check can tell a newly made opponent
        // from the old one restored.
        var enemy = SceneFixture.Enemy!;

        var texts = new List<string>();
        while (host.IsShown(Pop) && texts.Count < 400)
        {
            // The label is read before the frame advances, so each text gathered was on show while
            // the pop-up was open.
            var t = host.LabelText(Pop + "msg");
            if (texts.Count == 0 || texts[^1] != t) texts.Add(t);
            host.Frame();
        }
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }.Select(n => "挑战失败\n" + n + "秒后自动复活"), texts);
        var hero = SceneFixture.HeroUnit;
        Assert.Equal(hero.mhp, hero.hp);
        Assert.True(SceneFixture.Hero.hpBar.Node.ActiveSelf);
        Assert.False(MonModRb.Ist.autoToBoss);
        Assert.Equal(StageState.Monsters, MonModRb.Ist.state);
        Assert.NotSame(enemy, SceneFixture.Enemy);
        Assert.Equal(MONSTER_TYPE.normal, SceneFixture.Enemy!.type);
        Assert.True(host.IsShown(SceneFixture.View + "btn"));
    }

    /// <summary>
    /// Builds an opponent that only the clock can beat: a billion life points outlast the hero's
    /// blows, and an attack of 0 cannot kill him. InitPower runs first so that the life and attack
    /// set after it are the ones that stand.
    /// </summary>
    private static MonVo Paraly(int limTime)
    {
        var vo = new MonVo { type = MONSTER_TYPE.dun_paraly, lim_time = limTime, isScale = 2f, icon = 1 };
        vo.InitPower(1000);
        vo.mhp = 1_000_000_000;
        vo.atk = 0;
        return vo;
    }

    [Fact]
    public void A_time_limited_fight_counts_down_under_its_own_title_and_hands_back_to_the_stage_loop()
    {
        var host = SceneFixture.Boot(fight: false);
        Stages(Row(diff: 10));
        StandardHero(1000);
        // Set after Stages, which puts the model on stage 1. The differing number lets the title
        // checks show that the stage returns as it was left.
        MonModRb.Ist.lv = 4;
        DunParalyProbe.Arm(1_000_000_000);
        ChallengeFight.Enter(Paraly(3), () => { }, () => { }, DunParalyModRb.Ist.BattleFail);
        host.Frame();
        // The first frame still shows the stage title; the first tick the fight's own.
        Assert.Equal("第4关", SceneFixture.Label(host, "passTxt"));
        Assert.False(host.IsShown(SceneFixture.View + "msgBg"));
        Assert.Equal(2f, SceneFixture.EnemyFigure!.figure.Scale.X);
        // One second is 60 frames; two more leave room for the tick that replaces the title. With
        // a limit of 3 seconds, that first tick leaves 2 on the label.
        Assert.True(host.RunUntil(() => SceneFixture.Label(host, "passTxt") == "主宰BOSS", 62));
        Assert.True(host.IsShown(SceneFixture.View + "msgBg"));
        Assert.Equal("<color=#00FF00>剩余时间：2秒</color>", SceneFixture.Scene.msgTxt.Text);
        Assert.True(host.RunUntil(() => MonoMgr.Ist.list[1].type == MONSTER_TYPE.normal, 60 * 3));
        Assert.Equal(1, DunParalyProbe.Fails);
        Assert.Equal("第4关", SceneFixture.Label(host, "passTxt"));
        Assert.False(BattleModRb.Ist.on_lim);
        // Three more seconds, as long as the limit itself, show that the failure callback is not
        // called again once the fight is over.
        host.Run(3f);
        Assert.Equal(1, DunParalyProbe.Fails);
    }

    [Fact]
    public void Three_minutes_away_open_the_offline_screen_with_the_reward_cells_already_paid()
    {
        var host = SceneFixture.Boot(fight: false);
        Stages(Row(exp: 60, gold: 120, dcd: 60, drops: new[] { new[] { 10000, 11 } }));
        var m = MonModRb.Ist;
        long gold = GoodsModRb.Ist.gold;
        // At 179 seconds the reward is still paid online and opens no screen; the 200 seconds
        // below pass the three-minute mark and do.
        m.ts = TimerModel.NowTime() - 179;
        m.Get_Reward();
        Assert.False(host.IsShown("mask/winLayer/OffView"));

        m.ts = TimerModel.NowTime() - 200;
        m.Get_Reward();
        host.Frame();
        Assert.True(host.IsShown("mask/winLayer/OffView"));
        Assert.Equal("挂机时间：3分20秒", host.LabelText("mask/winLayer/OffView/msg"));
        var cells = OffConKx.Ist.offView!.cellList.list.Where(c => !c.IsHide).ToList();
        Assert.Equal(new[] { 2, 3, 11 }, cells.Select(c => c.vo!.Id));
        // 120 gold a minute for 200 seconds is 400.
        Assert.Equal(400, cells[0].vo!.gvo!.num);
        // Both payments count: 358 for the 179 seconds and 400 for the 200, so at least 758 since
        // the first reading.
        Assert.True(GoodsModRb.Ist.gold - gold >= 400 + 179 * 2, "the gold was paid before the screen showed it");
        SceneShots.Save(host, "scene_offline");
    }

    [Fact]
    public void The_busiest_battle_builds_its_frame_with_every_figure_drawn()
    {
        var host = SceneFixture.Boot(fight: false);
        Stages(Row(diff: 1000));
        // The pets must be in the list before BusyBattle, which raises a figure event for each of
        // the slots 1 to 3 with the same icon numbers, 4, 8 and 12.
        for (int slot = 1; slot <= 3; slot++)
            PetMould.Ist.list.Add(new PetVo { pos = slot, qua = slot + 2, basic = new Base_pet { name = "宠物" + slot, icon = slot * 4 }, skill = new Base_pet_skill { rand = 60, hurt = 50 } });
        var list = SceneBench.BusyBattle(host);
        host.Run(3f);
        Assert.False(host.IsShown("mask/winLayer/Relive"));
        // The eight are the hero and seven monsters; pets are not counted here but hang on the
        // hero's own figure, as the next check shows.
        Assert.Equal(8, SceneFixture.Scene.AllUnits.Count);
        Assert.Equal(3, SceneFixture.Hero.pet.Count(p => p!.Node.ActiveSelf));
        var draw = host.BuildDrawList();
        // Eight units and three pets make 11 figures. More than 33 figure sprites means over three
        // parts each on average, which a scene with most figures missing would not reach.
        Assert.True(draw.Items.Count(i => i.Sprite?.StartsWith("Figures/", StringComparison.Ordinal) == true) > 11 * 3);
        Assert.True(SceneFixture.Scene.AllUnits.Sum(u => u.hurtParent.Children.Count) >= 1);
        Assert.Equal(8, list.Count);
        SceneShots.Save(host, "scene_busy");
    }
}

/// <summary>The busiest battle the scene is asked to draw: the hero, three pets and seven monsters.</summary>
internal static class SceneBench
{
    /// <summary>
    /// Starts a fight of a strong hero against seven monsters that fight back but do not fall soon; the pets of
    /// the pet list's fight slots stand beside him.
    /// </summary>
    public static List<MonoVo> BusyBattle(Yunlan.Engine.Hosting.HeadlessHost host)
    {
        for (int slot = 1; slot <= 3; slot++) PetMould.kztEvent_petfigure?.Invoke(slot, slot * 4);
        // After the pet events, which make the hero recompute his totals.
        StandardHero(1_000_000);
        var vo = new MonVo { type = MONSTER_TYPE.normal, name = "小怪物" };
        vo.InitPower(1000);
        vo.mhp = 1_000_000_000;
        // The scene is taken off the start event while Init_Battle_Pve makes the hero and the
        // first monster. Otherwise it would build its figures before the other six are listed. It
        // is put back straight after, so later fights reach it as usual.
        BattleModRb.mEvent_battle_start -= SceneFixture.Scene.BattleStart;
        BattleModRb.Ist.Init_Battle_Pve(vo);
        BattleModRb.mEvent_battle_start += SceneFixture.Scene.BattleStart;
        var list = MonoMgr.Ist.list;
        // Ids 4 to 9 add six monsters to the one already at index 1, seven in all. They go into
        // the manager's own list, so the running fight includes them.
        for (int id = 4; id <= 9; id++)
        {
            var u = new MonoVo { id = id, kind = UnitKind.Enemy, sp = 120, type = MONSTER_TYPE.normal, ATK_TIME = 1.2f };
            u.AddValue(list[1]);
            list.Add(u);
        }
        // Called by hand in place of the event held back above, now that all eight units are in
        // the list.
        SceneFixture.Scene.BattleStart(true);
        return list;
    }
}
