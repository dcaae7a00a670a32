/*
 * Checks how the figures in the battle scene answer their units. A unit raises events when it is
 * hit, dies, changes state or has a pet attack, and its RoleMono figure turns them into floating
 * numbers, effects, animations and bar changes. Tests call BeHit, SetState or MoveTo, or raise an
 * event directly, and then advance the host by seconds for what is timed. SceneFixture.Enemy and
 * EnemyFigure give the current fight's enemy, so a test that spans two fights keeps the old ones
 * in locals. Freeze stops the units from overriding the states a test sets.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

public class SceneUnitTests
{
    private static readonly Color32 Yellow = new(255, 235, 4), Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);

    /// <summary>Paralyses both units for good, so that they stop deciding and the test sets their states.</summary>
    private static void Freeze()
    {
        SceneFixture.HeroUnit.mbts = 1e6f;
        SceneFixture.Enemy!.mbts = 1e6f;
    }

    /// <summary>
    /// Other children of hurtParent have no HurtNum, and OfType drops the nulls that GetComponent
    /// gives for them.
    /// </summary>
    private static List<HurtNum> Numbers(RoleMono r) => r.hurtParent.Children.Select(c => c.GetComponent<HurtNum>()).OfType<HurtNum>().ToList();

    /// <summary>
    /// A pet's hit adds "Pet " in front and turns blue whatever its kind. Otherwise Crit and Miss
    /// are yellow, Green is green with a plus sign, and the rest are red with a minus sign,
    /// including MagicCrit, which gets no "Crit" word, and AddHp. A miss shows no amount.
    /// </summary>
    [Theory]
    [InlineData(NumberType.Power, 12, 0, "-12", "red")]
    [InlineData(NumberType.Hurt, 120, 0, "-120", "red")]
    [InlineData(NumberType.MagicHurt, 7, 0, "-7", "red")]
    [InlineData(NumberType.Crit, 240, 0, "Crit -240", "yellow")]
    [InlineData(NumberType.MagicCrit, 9, 0, "-9", "red")]
    [InlineData(NumberType.AddHp, 5, 0, "-5", "red")]
    [InlineData(NumberType.Miss, 0, 0, "Miss", "yellow")]
    [InlineData(NumberType.Drug, 3, 0, "-3", "red")]
    [InlineData(NumberType.Green, 45, 0, "+45", "green")]
    [InlineData(NumberType.PetAttack, 8, 0, "-8", "red")]
    [InlineData(NumberType.Inv, 2, 0, "-2", "red")]
    [InlineData(NumberType.ReAtk, 31, 0, "-31", "red")]
    [InlineData(NumberType.Hurt, 66, 1, "Pet -66", "blue")]
    [InlineData(NumberType.Crit, 132, 1, "Pet Crit -132", "blue")]
    [InlineData(NumberType.Miss, 0, 1, "Pet Miss", "blue")]
    public void Every_kind_of_hit_floats_its_text_in_its_colour(NumberType type, long demage, int pet, string text, string colour)
    {
        var host = SceneFixture.Boot();
        var enemy = SceneFixture.EnemyFigure!;
        SceneFixture.Enemy!.BeHit(new DemageVo { type = type, demage = demage, pet_atk = pet });
        // The number is there as soon as BeHit returns, with no frame in between.
        var num = Assert.Single(Numbers(enemy));
        Assert.Equal(text, num.txt.Text);
        var want = colour switch { "yellow" => Yellow, "green" => Green, "blue" => Blue, _ => Red };
        Assert.Equal(want, num.txt.Color);

        host.Run(0.5f);
        // Up is negative Y. The number is still alive after 0.5 seconds and must be gone after
        // 1.3.
        Assert.True(num.txt.Node.Parent!.Position.Y < -20, "the number rises");
        host.Run(0.8f);
        Assert.Empty(Numbers(enemy));
    }

    [Fact]
    public void A_hit_plays_the_hit_effect_of_its_side_which_ends_itself_and_redraws_the_bar()
    {
        var host = SceneFixture.Boot();
        var hero = SceneFixture.HeroUnit;
        // The test lowers the HP itself before the hit; the bar then shows the unit's HP at the
        // moment of the hit.
        hero.hp -= 10;
        hero.BeHit(new DemageVo { type = NumberType.Hurt, demage = 10 });
        var enemy = SceneFixture.Enemy!;
        enemy.hp = enemy.mhp / 2;
        enemy.BeHit(new DemageVo { type = NumberType.Hurt, demage = 1 });

        // The side that is hit decides the effect: Skill1 on the hero, Skill0 on the enemy. Single
        // also proves that one hit makes one effect.
        var heroFx = Assert.Single(SceneFixture.Hero.skillContainer.Children);
        Assert.Equal("Skill1", heroFx.Name);
        Assert.NotNull(heroFx.GetComponent<SkillMono>());
        Assert.Equal("Skill0", Assert.Single(SceneFixture.EnemyFigure!.skillContainer.Children).Name);
        Assert.Equal("生命:" + hero.hp, SceneFixture.Hero.hpBar.text!.Text);
        Assert.Equal(0.5f, SceneFixture.EnemyFigure.hpBar.topMask!.FillAmount, 2);

        host.Run(0.6f);
        Assert.Empty(SceneFixture.Hero.skillContainer.Children);
        Assert.Empty(SceneFixture.EnemyFigure.skillContainer.Children);
    }

    [Fact]
    public void A_paralysing_hit_shows_the_daze_for_the_units_paralysis_time_and_a_second_one_prolongs_it()
    {
        var host = SceneFixture.Boot();
        var enemy = SceneFixture.Enemy!;
        var fig = SceneFixture.EnemyFigure!;
        enemy.mbts = 1f;
        // The mb flag makes the hit paralyse, and the daze takes its length from the unit's mbts
        // at that moment.
        enemy.BeHit(new DemageVo { type = NumberType.Hurt, demage = 1, mb = 1 });
        var daze = fig.buffList[0]!;
        Assert.Equal("Buff_yun", daze.Name);
        Assert.Same(fig.skillContainer, daze.Parent);
        // The enemy's daze is mirrored on X; the hero's is checked further down with a plain
        // scale.
        Assert.Equal(new Vector2(-1, 1), daze.Scale);
        Assert.Equal(1f, daze.GetComponent<SkillBuffMono>()!.time);

        host.Run(0.5f);
        enemy.mbts = 2f;
        enemy.BeHit(new DemageVo { type = NumberType.Hurt, demage = 1, mb = 1 });
        // The second hit keeps the same node and sets its time anew to 2 seconds, counted from
        // that hit. Left at 1 second, the daze would end half a second after it; instead it is
        // still there at 1.9 and gone at 2.1.
        Assert.Same(daze, fig.buffList[0]);
        Assert.Equal(2f, daze.GetComponent<SkillBuffMono>()!.time);
        host.Run(1.9f);
        Assert.False(daze.IsDestroyed);
        host.Run(0.2f);
        Assert.True(daze.IsDestroyed);

        // Gone, a new paralysis makes a new effect; on the hero it is not mirrored.
        enemy.BeHit(new DemageVo { type = NumberType.Hurt, demage = 1, mb = 1 });
        Assert.NotSame(daze, fig.buffList[0]);
        SceneFixture.HeroUnit.mbts = 0.5f;
        SceneFixture.HeroUnit.BeHit(new DemageVo { type = NumberType.Crit, demage = 1, mb = 1 });
        Assert.Equal(Vector2.One, SceneFixture.Hero.buffList[0]!.Scale);
        // A hit that does not paralyse leaves the effect alone.
        SceneFixture.HeroUnit.BeHit(new DemageVo { type = NumberType.Hurt, demage = 1 });
        // The time is still 0.5 because a hit without mb does not touch the running daze.
        Assert.Equal(0.5f, SceneFixture.Hero.buffList[0]!.GetComponent<SkillBuffMono>()!.time);
    }

    [Fact]
    public void A_dead_enemy_falls_and_its_figure_goes_one_and_a_half_seconds_later()
    {
        var host = SceneFixture.Boot();
        var enemy = SceneFixture.Enemy!;
        var fig = SceneFixture.EnemyFigure!;
        // The figure's own removal, without the next fight that the stage loop starts a second after a kill.
        enemy.mEvent_die!.Invoke();
        Assert.False(fig.hpBar.Node.ActiveSelf);
        Assert.Equal("Dead", SceneFixture.FigureOf(fig).CurrentAnimation);
        // 1.45 and then 0.1 seconds step just across the 1.5 second limit, so both a removal that
        // is too early and one that is too late would fail.
        host.Run(1.45f);
        Assert.False(fig.Node.IsDestroyed);
        host.Run(0.1f);
        Assert.True(fig.Node.IsDestroyed);
        // The removed figure must have let go of its unit, or the unit's events would go on
        // calling a destroyed node.
        Assert.Null(enemy.mEvent_hit);
        Assert.Null(enemy.mEvent_act_change);
    }

    [Fact]
    public void A_killed_stage_monster_falls_and_goes_with_the_next_fight_a_second_later()
    {
        var host = SceneFixture.Boot();
        var enemy = SceneFixture.Enemy!;
        var fig = SceneFixture.EnemyFigure!;
        // The HP has to be zero before the hit, since the figure falls as part of this BeHit.
        enemy.hp = 0;
        enemy.BeHit(new DemageVo { type = NumberType.Hurt, demage = 5 });
        Assert.Equal("Dead", SceneFixture.FigureOf(fig).CurrentAnimation);
        // The steps cross the one second mark at which the next fight starts. The dead unit still
        // counts in AllUnits until then, and the new fight removes its figure before its own 1.5
        // seconds are over.
        host.Run(0.95f);
        Assert.False(fig.Node.IsDestroyed);
        Assert.Equal(2, SceneFixture.Scene.AllUnits.Count);
        host.Run(0.1f);
        Assert.True(fig.Node.IsDestroyed);
        Assert.NotSame(enemy, SceneFixture.Enemy);
        Assert.NotNull(SceneFixture.EnemyFigure);
    }

    [Fact]
    public void The_next_fight_disposes_the_last_fights_enemies_but_only_rebinds_the_hero()
    {
        var host = SceneFixture.Boot();
        var old = SceneFixture.EnemyFigure!;
        var oldUnit = SceneFixture.Enemy!;
        MonModRb.Ist.AutoBoss();
        host.Frame();
        Assert.True(old.Node.IsDestroyed);
        Assert.Null(oldUnit.mEvent_hit);
        Assert.NotSame(old, SceneFixture.EnemyFigure);
        Assert.False(SceneFixture.Hero.Node.IsDestroyed);
        // Exactly one handler must be left: none would mean the hero lost his binding, and two
        // would show his hits twice.
        Assert.Equal(new[] { "RoleMono.Hit" }, Handlers.Of(SceneFixture.HeroUnit.mEvent_hit));
        Assert.Equal(2, SceneFixture.Scene.AllUnits.Count);
        // Counts the nodes as well as the list, so a figure dropped from AllUnits but left in the
        // layer would be noticed.
        Assert.Equal(2, SceneFixture.Scene.groudLayer.Children.Count);
    }

    [Fact]
    public void The_hero_figure_follows_his_state_and_replays_each_attack()
    {
        var host = SceneFixture.Boot(fight: false);
        // Freeze follows at once, without a frame, so that neither unit gets to act before it. The
        // booted host has no fight yet, which is why AutoBoss comes first.
        MonModRb.Ist.AutoBoss();
        Freeze();
        var hero = SceneFixture.HeroUnit;
        var fig = SceneFixture.FigureOf(SceneFixture.Hero);
        Assert.Equal("idle", fig.CurrentAnimation);

        hero.SetState((int)MTYPE.move_right);
        Assert.Equal("move", fig.CurrentAnimation);
        Assert.Equal(1f, fig.Node.Scale.X);
        hero.SetState((int)MTYPE.move_left);
        Assert.Equal(-1f, fig.Node.Scale.X);
        hero.SetState((int)MTYPE.move_right);

        var looks = SceneFixture.Looks();
        // The queued draw picks the swing: 0 plays Atk and 1 plays hengshao. Setting atk while
        // already in atk has to start a new swing, not be skipped as an unchanged state.
        looks.NextInts.Enqueue(0);
        hero.SetState((int)MTYPE.atk);
        Assert.Equal("Atk", fig.CurrentAnimation);
        looks.NextInts.Enqueue(1);
        hero.SetState((int)MTYPE.atk);
        Assert.Equal("hengshao", fig.CurrentAnimation);
        host.Run(1.2f);
        // The state is still atk, but the figure goes back to idle by itself when the swing is
        // over.
        Assert.Equal("idle", fig.CurrentAnimation);

        // No draw is queued, so the test does not name the swing. It only shows that standing
        // still does not cut a running attack short.
        hero.SetState((int)MTYPE.atk);
        host.Frame();
        hero.SetState((int)MTYPE.stand);
        Assert.NotEqual("idle", fig.CurrentAnimation);
    }

    [Fact]
    public void An_enemy_figure_walks_attacks_and_falls_with_its_own_animations()
    {
        var host = SceneFixture.Boot(fight: false);
        MonModRb.Ist.AutoBoss();
        Freeze();
        var enemy = SceneFixture.Enemy!;
        var fig = SceneFixture.FigureOf(SceneFixture.EnemyFigure!);
        Assert.Equal("Idle", fig.CurrentAnimation);
        // MoveTo alone must set the walking state. The target lies to the left, so the figure is
        // mirrored; only the sign of the scale is checked.
        enemy.MoveTo(enemy.x - 300, 0);
        Assert.Equal("Walk", fig.CurrentAnimation);
        Assert.True(fig.Node.Scale.X < 0, "walking left is mirrored");
        enemy.SetState((int)MTYPE.atk);
        Assert.Equal("Attack", fig.CurrentAnimation);
        enemy.SetState((int)MTYPE.atk);
        host.Run(1.5f);
        // As with the hero, the animation ends in Idle while the unit stays in atk.
        Assert.Equal("Idle", fig.CurrentAnimation);
        enemy.SetState((int)MTYPE.stand);
        enemy.SetState((int)MTYPE.move_right);
        Assert.Equal("Walk", fig.CurrentAnimation);
        Assert.True(fig.Node.Scale.X > 0);
    }

    [Fact]
    public void The_walking_unit_carries_its_figure_and_the_scroll_keeps_the_hero_in_place()
    {
        var host = SceneFixture.Boot();
        Freeze();
        var hero = SceneFixture.HeroUnit;
        var scene = SceneFixture.Scene;
        // He starts 200 behind the origin so that the first 0.3 seconds, about 90 units at speed
        // 300, keep him short of the hold line.
        hero.x = -200;
        hero.sp = 300;
        hero.MoveTo(400, 0);
        host.Run(0.3f);
        Assert.Equal(new Vector2(hero.x, 0), SceneFixture.Hero.Node.Position);
        // Behind the hold line the world does not move.
        Assert.True(hero.x < BattleView.MOVE_LIMIT);
        // The scroll keeps the value it had with the hero at 0, so it does not run backwards with
        // him.
        Assert.Equal(50f, scene.posx);
        host.Run(1.7f);
        Assert.True(hero.x > 300);
        // Past the line the scroll is the hero's x less MOVE_LIMIT. The layer moves the opposite
        // way, so his x cancels out and his place on the screen stays at ORIGIN_X + MOVE_LIMIT.
        Assert.Equal(hero.x - BattleView.MOVE_LIMIT, scene.posx, 1);
        Assert.Equal(-scene.posx, scene.sceneLayer.Position.X, 3);
        float screenX = SceneFixture.Hero.Node.CanvasRect.X;
        Assert.Equal(BattleView.ORIGIN_X + BattleView.MOVE_LIMIT, screenX, 1);
    }

    [Fact]
    public void A_fight_start_pulls_the_world_back_two_background_widths_once_the_hero_is_past_them()
    {
        var host = SceneFixture.Boot();
        var hero = SceneFixture.HeroUnit;
        var scene = SceneFixture.Scene;
        // Ten units past two widths, the start of the fight takes 2 * BG_W off, which leaves the
        // hero at 10 and the scroll at 60. The enemy is placed after the shift, so it stands 700
        // to 999 ahead of the new x.
        hero.x = 2 * BattleView.BG_W + 10;
        host.Frame();
        float farBefore = scene.parallax[2].Node.Parent!.Position.X;
        MonModRb.Ist.AutoBoss();
        Assert.Equal(10f + 50f, scene.posx, 2);
        Assert.Equal(10f, hero.x, 2);
        Assert.Equal(new Vector2(10f, 0), SceneFixture.Hero.Node.Position);
        Assert.InRange(SceneFixture.Enemy!.x, 710f, 1009f);
        // The far layer, third in the parallax list, must stay where it was, or the background
        // would jump when the world is pulled back.
        Assert.Equal(farBefore, scene.parallax[2].Node.Parent!.Position.X, 2);

        // Short of two widths nothing is shifted, so his x stays as it was.
        hero.x = 2 * BattleView.BG_W - 100;
        host.Frame();
        MonModRb.Ist.AutoBoss();
        Assert.Equal(2 * BattleView.BG_W - 100, hero.x, 2);
    }

    [Fact]
    public void Figures_are_drawn_in_list_order_with_the_hero_behind()
    {
        var host = SceneFixture.Boot();
        var scene = SceneFixture.Scene;
        Assert.Equal(0, SceneFixture.Hero.Node.SiblingIndex);
        Assert.Equal(1, SceneFixture.EnemyFigure!.Node.SiblingIndex);
        // A unit further down is drawn in front.
        SceneFixture.HeroUnit.y = 20;
        host.Frame();
        Assert.Same(SceneFixture.Hero, scene.AllUnits[0]);
        Assert.Equal(0, SceneFixture.Hero.Node.SiblingIndex);
        // Unit y grows upwards, unlike the canvas. At 20 the hero is above the enemy's 0 and stays
        // first; at -20 he moves to the end of the list, and the siblings are reordered to match.
        SceneFixture.HeroUnit.y = -20;
        host.Frame();
        Assert.Same(SceneFixture.Hero, scene.AllUnits[1]);
        Assert.Equal(1, SceneFixture.Hero.Node.SiblingIndex);
    }

    /// <summary>
    /// The position counts from 1, while hero.pet counts from 0: position 3 is hero.pet[2].
    /// </summary>
    private static PetVo Pet(int pos, int icon, int qua, string name)
        => new() { pos = pos, qua = qua, basic = new Base_pet { name = name, icon = icon } };

    [Fact]
    public void The_fighting_pets_stand_beside_the_hero_with_their_name_and_follow_him()
    {
        var host = SceneFixture.Boot();
        var hero = SceneFixture.Hero;
        Assert.All(hero.pet, p => Assert.False(p!.Node.ActiveSelf));

        PetMould.Ist.list.Add(Pet(1, 2, 5, "小狐"));
        PetMould.Ist.list.Add(Pet(3, 13, 7, "火灵"));
        // The event carries the position and the icon. The list is filled before it is raised, so
        // the pet's data is there when the handler runs.
        PetMould.kztEvent_petfigure?.Invoke(1, 2);
        PetMould.kztEvent_petfigure?.Invoke(3, 13);
        Assert.True(hero.pet[0]!.Node.ActiveSelf);
        Assert.False(hero.pet[1]!.Node.ActiveSelf);
        Assert.True(hero.pet[2]!.Node.ActiveSelf);
        // Both pets fit icon % 3 + 1 for the folder and icon / 3 + 1 for the skin: 2 gives Pet3
        // and V1, 13 gives Pet2 and V5.
        Assert.Equal("Pet/Pet3/P", ((PetFigure)hero.pet[0]!).anim.DataPath);
        Assert.Equal("V1", ((PetFigure)hero.pet[0]!).anim.Skin);
        Assert.Equal("Pet/Pet2/P", ((PetFigure)hero.pet[2]!).anim.DataPath);
        Assert.Equal("V5", ((PetFigure)hero.pet[2]!).anim.Skin);
        // There is one name line for all the pets, and here it shows the pet in position 3 with
        // its grade, not the one in position 1.
        Assert.Equal(ColorUtil.SetTextStrColor("火灵·SSS★1", COLOR_TYPE.red), hero.petNameTxt!.Text);

        SceneFixture.HeroUnit.SetState((int)MTYPE.move_left);
        Assert.Equal("Walk", ((PetFigure)hero.pet[0]!).anim.CurrentAnimation);
        Assert.True(((PetFigure)hero.pet[0]!).anim.FlipX);
        SceneFixture.HeroUnit.SetState((int)MTYPE.atk);
        // The hero's own attack leaves the pets idle. A pet attacks only on mEvent_pet_atk with
        // its position, and the other one is not touched.
        Assert.Equal("Idle", ((PetFigure)hero.pet[2]!).anim.CurrentAnimation);
        SceneFixture.HeroUnit.mEvent_pet_atk?.Invoke(3);
        Assert.Equal("Attack", ((PetFigure)hero.pet[2]!).anim.CurrentAnimation);
        Assert.Equal("Idle", ((PetFigure)hero.pet[0]!).anim.CurrentAnimation);

        // The slot emptied: its figure goes and the name line is cleared.
        PetMould.Ist.list.RemoveAt(1);
        // Icon 0 tells the figure that the slot is empty. The name line is cleared and does not
        // fall back to the pet that is still out.
        PetMould.kztEvent_petfigure?.Invoke(3, 0);
        Assert.False(hero.pet[2]!.Node.ActiveSelf);
        Assert.Equal("", hero.petNameTxt!.Text);
        // The pets walk with the hero.
        Assert.Same(hero.Node, hero.pet[0]!.Node.Parent);
    }

    [Fact]
    public void The_heros_death_hides_his_bar_and_keeps_his_pose_and_the_revive_brings_both_back()
    {
        var host = SceneFixture.Boot();
        var hero = SceneFixture.HeroUnit;
        var fig = SceneFixture.FigureOf(SceneFixture.Hero);
        hero.SetState((int)MTYPE.move_right);
        hero.hp = 0;
        hero.BeHit(new DemageVo { type = NumberType.Hurt, demage = 9 });
        Assert.False(SceneFixture.Hero.hpBar.Node.ActiveSelf);
        Assert.Equal("move", fig.CurrentAnimation);
        // Two seconds is past the time after which a dead enemy's figure is removed; the hero's
        // has to stay, because the revive uses it again.
        host.Run(2f);
        Assert.False(SceneFixture.Hero.Node.IsDestroyed);

        hero.ReAlive();
        Assert.True(SceneFixture.Hero.hpBar.Node.ActiveSelf);
        Assert.Equal(1f, SceneFixture.Hero.hpBar.topMask!.FillAmount);
        Assert.Equal("生命:" + hero.mhp, SceneFixture.Hero.hpBar.text!.Text);
    }

    [Fact]
    public void Quick_hits_keep_a_short_column_of_numbers_that_never_rises_into_a_system_line()
    {
        var host = SceneFixture.Boot();
        Freeze();
        var hero = SceneFixture.Hero;
        MessageModel.SystemShow("经验+83，金币+104");
        MessageModel.SystemShow("经验+333，金币+416");
        host.Frame();
        var column = SceneFixture.Scene.Node.Child(SystemMessage.NAME);
        Assert.NotNull(column);
        Assert.Equal(2, column!.Children.Count);
        // Forty hits, 0.05 seconds apart, come much faster than numbers fade: one lasts over half
        // a second, so ten or more would pile up without NUM_LINES. pet_atk alternates, so texts
        // of different width are tried.
        for (int i = 0; i < 40; i++)
        {
            SceneFixture.HeroUnit.BeHit(new DemageVo { type = NumberType.Crit, demage = 1, pet_atk = i % 2 });
            host.Run(0.05f);
            Assert.True(Numbers(hero).Count <= RoleMono.NUM_LINES, "at most a short column at once");
            foreach (var num in Numbers(hero))
            foreach (var line in column.Children)
            {
                var a = num.txt.Node.CanvasRect;
                var b = line.CanvasRect;
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so edges that merely touch are allowed.
                Assert.False(a.Y < b.Bottom && a.Bottom > b.Y && a.Right > b.X && a.X < b.Right,
                    $"the number '{num.txt.Text}' at {a} lies on the system line at {b}");
            }
        }
    }
}
