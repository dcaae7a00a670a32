/*
 * Drives the battle scene in a headless host and checks what the player would see: titles,
 * buttons, red dots, backgrounds, enemy figures and the income tip. Each test first calls
 * SceneFixture.Boot, then changes the shared models such as MonModRb.Ist, starts a fight or clicks
 * a node, and reads labels, visibility and sprite names back. Where a stage, floor or random draw
 * must be in place before a fight reads it, the test boots with fight: false and starts the fight
 * itself. Two theories skip the scene and call BattleView.FigureOf directly, which maps an enemy
 * to a folder and a skin.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

public class SceneTests
{
    [Fact]
    public void The_first_fight_shows_the_stage_title_the_hero_and_an_enemy_placed_ahead_with_its_hp()
    {
        var host = SceneFixture.Boot();
        var scene = SceneFixture.Scene;
        Assert.Equal("第1关", SceneFixture.Label(host, "passTxt"));
        Assert.Same(SceneFixture.Hero, scene.AllUnits[0]);
        Assert.Equal(2, scene.AllUnits.Count);

        var enemy = SceneFixture.Enemy!;
        // The distance is measured from the hero, not from the world origin, because the enemy is
        // placed relative to where he stands; both ends of the range are allowed.
        float ahead = enemy.x - SceneFixture.HeroUnit.x;
        Assert.InRange(ahead, 700f, 999f);
        Assert.Equal(0f, enemy.y);
        Assert.True(enemy.hp > 0 && enemy.hp == enemy.mhp, "an enemy gets its HP when the scene places it");
        Assert.Equal(1, enemy.lv);
        Assert.Same(enemy, SceneFixture.EnemyFigure!.vo);
        // The node's path starts with "Canvas/", while LabelText takes paths below the canvas, so
        // the prefix is cut off before "/text" is added.
        Assert.Equal("生命:" + enemy.hp, host.LabelText(SceneFixture.EnemyFigure.hpBar.Node.Path["Canvas/".Length..] + "/text"));
        Assert.True(host.IsShown(SceneFixture.View + "btn"));
        Assert.False(host.IsShown(SceneFixture.View + "msgBg"));
    }

    /// <summary>
    /// The tower title shows dunLevel + 1, so floor 41 reads as 42 and ignores the stage 7 set
    /// beside it. A boss title carries no number, and the other three kinds show the stage.
    /// </summary>
    [Theory]
    [InlineData(MONSTER_TYPE.normal, 7, 0, "第7关")]
    [InlineData(MONSTER_TYPE.pass, 12, 0, "第12关")]
    [InlineData(MONSTER_TYPE.boss, 7, 0, "BOSS")]
    [InlineData(MONSTER_TYPE.tower, 7, 41, "试炼之塔42层")]
    [InlineData(MONSTER_TYPE.dungeon, 30, 0, "第30关")]
    public void The_title_names_the_stage_the_tower_floor_or_the_boss(MONSTER_TYPE type, int stage, int floor, string title)
    {
        // No fight may start yet: the title is written at the fight's start, so the stage and the
        // floor have to be set first.
        var host = SceneFixture.Boot(fight: false);
        MonModRb.Ist.lv = stage;
        TowerModRb.Ist.dunLevel = floor;
        SceneFixture.Fight(host, new MonVo { type = type, mhp = 100 });
        Assert.Equal(title, SceneFixture.Label(host, "passTxt"));
    }

    [Fact]
    public void The_boss_button_asks_for_the_boss_and_the_status_line_follows_the_stage_loop()
    {
        var host = SceneFixture.Boot();
        // The click only moves the state to BossNext and swaps the button for the status line. The
        // boss fight itself waits for the next AutoBoss.
        host.Click(SceneFixture.View + "btn");
        Assert.Equal(StageState.BossNext, MonModRb.Ist.state);
        Assert.Equal("即将挑战首领...", SceneFixture.Label(host, "msgBg/msgTxt"));
        Assert.True(host.IsShown(SceneFixture.View + "msgBg"));
        Assert.False(host.IsShown(SceneFixture.View + "btn"));

        // The stage loop's next fight is the boss.
        MonModRb.Ist.AutoBoss();
        host.Frame();
        Assert.Equal(StageState.BossFight, MonModRb.Ist.state);
        // The component keeps the raw text with its colour tag, while the host's label gives it
        // without tags, so the same line is checked in both forms.
        Assert.Equal("<color=#F10FE2>正在挑战首领</color>", SceneFixture.Scene.msgTxt.Text);
        Assert.Equal("正在挑战首领", SceneFixture.Label(host, "msgBg/msgTxt"));
        Assert.True(host.IsShown(SceneFixture.View + "toggleBtn"));
    }

    [Fact]
    public void The_automatic_boss_switch_follows_the_model_both_ways_and_hides_in_special_fights()
    {
        var host = SceneFixture.Boot();
        var toggle = SceneFixture.Scene.toggleBtn;
        host.Click(SceneFixture.View + "toggleBtn");
        Assert.True(MonModRb.Ist.autoToBoss);
        Assert.True(toggle.IsOn);
        Assert.Equal("即将挑战首领...", SceneFixture.Label(host, "msgBg/msgTxt"));

        // Here the change comes from the model and the toggle has to follow. The two clicks after
        // it then go on and off again, which ends at false only if the toggle and the model were
        // still in step.
        MonModRb.Ist.ChangeAuto(false);
        Assert.False(toggle.IsOn);
        host.Click(SceneFixture.View + "toggleBtn");
        host.Click(SceneFixture.View + "toggleBtn");
        Assert.False(MonModRb.Ist.autoToBoss);

        // A dungeon fight hides the switch, the boss button and the status line, and the text is
        // emptied too, so no stale message is left behind.
        SceneFixture.Fight(host, new MonVo { type = MONSTER_TYPE.dungeon, mhp = 10 });
        Assert.False(host.IsShown(SceneFixture.View + "toggleBtn"));
        Assert.False(host.IsShown(SceneFixture.View + "btn"));
        Assert.False(host.IsShown(SceneFixture.View + "msgBg"));
        Assert.Equal("", SceneFixture.Scene.msgTxt.Text);
    }

    /// <summary>
    /// Each row is tried one level below its limit and then exactly at it. For bossViewBtn, level 9
    /// gives the toast and the lock, and level 10 opens BossView.
    /// </summary>
    [Theory]
    [InlineData("bossViewBtn", 10)]
    [InlineData("dungeonBtn", 30)]
    [InlineData("towerBtn", 36)]
    [InlineData("dragonBoxBtn", 60)]
    [InlineData("exbossBtn", 65)]
    [InlineData("dunParalyBtn", 80)]
    public void A_feature_button_refuses_below_its_level_and_calls_the_feature_from_it(string button, int level)
    {
        var host = SceneFixture.Boot();
        // The level is written straight into the data, and LevelUp is then called so that the
        // scene refreshes its locks. The check needs the level to be still below the limit after
        // that call.
        HeroModRb.Ist.data.level = level - 1;
        HeroModRb.Ist.LevelUp();
        // Like the home menu's icons, a button below its level carries the lock, which goes at the level.
        Assert.True(host.IsShown(SceneFixture.View + button + "/lock"));
        host.Click(SceneFixture.View + button);
        Assert.Equal(new[] { "等级达到" + level + "级后开启" }, SceneFixture.Toasts(host));

        HeroModRb.Ist.data.level = level;
        HeroModRb.Ist.LevelUp();
        Assert.False(host.IsShown(SceneFixture.View + button + "/lock"));
        host.Click(SceneFixture.View + button);
        // Maps a button to the window that its click must open under mask/winLayer. dunParalyBtn
        // gets null here and is checked by its own branch below.
        var window = button switch { "bossViewBtn" => "BossView", "dungeonBtn" => "DungeonView", "towerBtn" => "TowerView", "dragonBoxBtn" => "BossDragonView", "exbossBtn" => "ExbossView", _ => null };
        if (window is not null)
        {
            Assert.True(host.IsShown("mask/winLayer/" + window));
            return;
        }
        if (button == "dunParalyBtn")
        {
            Assert.True(host.IsShown("mask/winLayer/DunParalyView"));
            return;
        }
        // The feature's panel comes with the feature; until then its opener says so.
        Assert.Equal(new[] { "等级达到" + level + "级后开启", "功能未开启，敬请期待！" }, SceneFixture.Toasts(host));
    }

    [Fact]
    public void The_red_dots_follow_their_notifiers_while_shown()
    {
        var host = SceneFixture.Boot();
        var s = SceneFixture.Scene;
        Assert.False(s.dots["red_boss"].ActiveSelf || s.dots["red_tower"].ActiveSelf || s.dots["red_dungeon"].ActiveSelf || s.dots["red_stage"].ActiveSelf);
        DunParalyRbPt.Red = true;
        ExploreRbPt.Red = true;
        StageRbPt.Red = true;
        // Three flags were set, but only this one notifier is raised by hand, so a single update
        // has to refresh the dots of the other features as well. The tower, dragon and exboss dots
        // must stay dark.
        DunParalyRbPt.mEvent_update?.Invoke();
        Assert.True(s.dots["red_boss"].ActiveSelf);
        Assert.True(s.dots["red_dungeon"].ActiveSelf);
        Assert.True(s.dots["red_stage"].ActiveSelf);
        Assert.False(s.dots["red_tower"].ActiveSelf || s.dots["red_dragonBoss"].ActiveSelf || s.dots["red_exboss"].ActiveSelf);

        // Hiding the scene must drop its handlers. A null event means that no subscriber is left,
        // so a forgotten unsubscribe shows up here.
        s.Node.SetActive(false);
        Assert.Null(TowerRbPt.mEvent_update);
        Assert.Null(BattleDriver.mEvent_placed);
        Assert.Null(BattleDriver.mEvent_countdown);
        s.Node.SetActive(true);
        // The whole handler list is compared, so subscribing twice on showing would fail as surely
        // as not subscribing. The changeData list is filtered to BattleView first, which leaves
        // handlers of other classes out of the comparison.
        Assert.Equal(new[] { "BattleView.UpdateRed" }, Handlers.Of(TowerRbPt.mEvent_update));
        Assert.Equal(new[] { "BattleView.UpdateLevelView", "BattleView.UpdateToggleBtn" }, Handlers.Of(MonModRb.mEvent_changeData)
            .Where(h => h.StartsWith("BattleView", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fight_started_while_the_scene_is_hidden_goes_on_unseen_and_the_next_one_is_drawn_once_it_shows()
    {
        var host = SceneFixture.Boot(fight: false);
        SceneFixture.Scene.Node.SetActive(false);
        MonModRb.Ist.AutoBoss();
        host.Frame();
        // The fight lives in the units, not in the figures: the enemy has HP and the hero walks on
        // although the hidden scene holds no figures.
        Assert.True(SceneFixture.Enemy!.hp > 0);
        Assert.Empty(SceneFixture.Scene.AllUnits);
        float x = SceneFixture.HeroUnit.x;
        host.Run(0.5f);
        Assert.NotEqual(x, SceneFixture.HeroUnit.x);

        SceneFixture.Scene.Node.SetActive(true);
        // The figures are looked for only after another AutoBoss, and without a frame in between,
        // so the scene must build them during that call.
        MonModRb.Ist.AutoBoss();
        Assert.Equal(2, SceneFixture.Scene.AllUnits.Count);
        Assert.Same(SceneFixture.Enemy, SceneFixture.EnemyFigure!.vo);
    }

    /// <summary>
    /// The rows follow stage / 100 % 3 + 1 in whole numbers: 99 gives 0 and bg_1, 250 gives 2 and
    /// bg_3, and 300 gives 3, which wraps to bg_1.
    /// </summary>
    [Theory]
    [InlineData(1, "Map/bg_1")]
    [InlineData(99, "Map/bg_1")]
    [InlineData(100, "Map/bg_2")]
    [InlineData(250, "Map/bg_3")]
    [InlineData(300, "Map/bg_1")]
    public void The_background_changes_every_hundred_stages(int stage, string background)
    {
        var host = SceneFixture.Boot(fight: false);
        MonModRb.Ist.lv = stage;
        SceneFixture.Fight(host, new MonVo { type = MONSTER_TYPE.normal, mhp = 10 });
        var s = SceneFixture.Scene;
        Assert.All(s.map, m => Assert.Equal(background + "/ground", m.Sprite));
        // The order of the list matters: two sprites for each layer, sky first, then far, then
        // mid. Code that picks a layer by index depends on it.
        Assert.Equal(new[] { background + "/sky", background + "/sky", background + "/far", background + "/far", background + "/mid", background + "/mid" },
            s.parallax.Select(p => p.Sprite));
        Assert.Equal(BattleView.BG_W, s.mapWidth);
    }

    /// <summary>
    /// Stage / 10 gives the band, and band 10 shows band 0's figure again, as stage 100 does. A
    /// draw below 200 takes the alternative: at stage 9, 200 gives Mon0 and 199 gives Mon1. The
    /// alternative may differ in folder, in skin or in both.
    /// </summary>
    [Theory]
    [InlineData(9, 200, "Mon0", "V1")]
    [InlineData(9, 199, "Mon1", "V1")]
    [InlineData(10, 500, "Mon2", "V1")]
    [InlineData(10, 0, "Mon4", "V2")]
    [InlineData(100, 999, "Mon0", "V1")]
    [InlineData(95, 100, "Mon4", "V3")]
    public void Ordinary_enemies_take_the_figure_of_their_ten_stage_band_or_one_time_in_five_its_alternative(int stage, int draw, string folder, string skin)
    {
        var host = SceneFixture.Boot(fight: false);
        MonModRb.Ist.lv = stage;
        // The queued number is the next one FigureOf draws. The host was booted without a fight,
        // so that no enemy's own figure choice uses it up first.
        SceneFixture.Looks().NextInts.Enqueue(draw);
        Assert.Equal(new[] { folder, skin }, BattleView.FigureOf(new MonoVo { type = MONSTER_TYPE.normal }));
    }

    /// <summary>
    /// The type picks the folder and the icon picks the variant. Ancient figures start again at
    /// icon 7, and Paraly skins are icon + 1 up to V16, with icon 16 back at V1. The two dragons
    /// ignore the icon and differ only in their skin.
    /// </summary>
    [Theory]
    [InlineData(MONSTER_TYPE.boss, 2, "Mon2", "V2")]
    [InlineData(MONSTER_TYPE.exboss, 0, "Ancient0", "V1")]
    [InlineData(MONSTER_TYPE.exboss, 4, "Ancient4", "V1")]
    [InlineData(MONSTER_TYPE.exboss, 7, "Ancient0", "V1")]
    [InlineData(MONSTER_TYPE.reddragon, 0, "Demon", "Red")]
    [InlineData(MONSTER_TYPE.reddragon, 3, "Demon", "Red")]
    [InlineData(MONSTER_TYPE.bluedragon, 4, "Demon", "Blue")]
    [InlineData(MONSTER_TYPE.dun_paraly, 5, "Paraly", "V6")]
    [InlineData(MONSTER_TYPE.dun_paraly, 15, "Paraly", "V16")]
    [InlineData(MONSTER_TYPE.dun_paraly, 16, "Paraly", "V1")]
    public void Special_enemies_take_their_boss_figures(MONSTER_TYPE type, int icon, string folder, string skin)
    {
        SceneFixture.Boot(fight: false);
        Assert.Equal(new[] { folder, skin }, BattleView.FigureOf(new MonoVo { type = type, icon = icon }));
    }

    [Fact]
    public void An_enemy_figure_comes_with_its_folder_and_skin()
    {
        var host = SceneFixture.Boot(fight: false);
        // Goes through a whole fight rather than FigureOf alone, to show that the chosen folder
        // and skin reach the drawn figure, with "Monster/" put before the folder.
        SceneFixture.Fight(host, new MonVo { type = MONSTER_TYPE.boss, icon = 3, name = "牛魔", mhp = 100 });
        var fig = SceneFixture.FigureOf(SceneFixture.EnemyFigure!);
        Assert.Equal("Monster/Mon3", fig.DataPath);
        Assert.Equal("V2", fig.Skin);
        Assert.Equal("【牛魔】", SceneFixture.EnemyFigure!.nameTxt.Text);
    }

    [Fact]
    public void A_stage_boss_is_drawn_half_as_large_again_with_its_bar_raised_and_the_hero_is_never_scaled()
    {
        var host = SceneFixture.Boot(fight: false);
        // BossBattle asks for the boss and AutoBoss then starts the fight, so the order of the two
        // calls matters.
        MonModRb.Ist.BossBattle();
        MonModRb.Ist.AutoBoss();
        host.Frame();
        var boss = SceneFixture.EnemyFigure!;
        Assert.Equal(new Vector2(1.5f, 1.5f), boss.figure.Scale);
        Assert.Equal(new Vector2(1.5f, 1.5f), boss.hpBar.Node.Scale);
        // Canvas Y grows downwards, so the bar's height above the feet is negated. It is
        // multiplied by 1.5 as well, or the bar would sit inside the larger body.
        Assert.Equal(-BattleTemplates.HP_Y * 1.5f, boss.hpBar.Node.Position.Y, 3);
        Assert.Equal("【首领】", boss.nameTxt.Text);
        Assert.Equal(Vector2.One, SceneFixture.Hero.figure.Scale);
        Assert.Equal(-BattleTemplates.HP_Y, SceneFixture.Hero.hpBar.Node.Position.Y, 3);

        // Drawn: the boss's parts cover 1.5 times the height they cover at scale 1.
        float Height()
        {
            var items = new DrawList();
            var fig = SceneFixture.FigureOf(boss);
            fig.Draw(items, fig.Node.LocalToCanvas, new RectF(-5000, -5000, 10000, 10000), 1f);
            return items.Items.Max(i => i.Bounds.Bottom) - items.Items.Min(i => i.Bounds.Y);
        }
        float big = Height();
        // No frame runs between the two measurements, so the pose is the same and the ratio comes
        // from the scale alone.
        boss.figure.Scale = Vector2.One;
        Assert.Equal(1.5f, big / Height(), 2);
    }

    /// <summary>
    /// The same name is given to all of these enemies, so an empty or fixed result proves that the
    /// name was ignored; only the boss type shows it.
    /// </summary>
    [Theory]
    [InlineData(MONSTER_TYPE.normal, "")]
    [InlineData(MONSTER_TYPE.pass, "【首领】")]
    [InlineData(MONSTER_TYPE.boss, "【山大王】")]
    [InlineData(MONSTER_TYPE.reddragon, "【巨魔】")]
    [InlineData(MONSTER_TYPE.bluedragon, "【巨魔】")]
    [InlineData(MONSTER_TYPE.dun_level, "【宠物BOSS】")]
    [InlineData(MONSTER_TYPE.tower, "")]
    [InlineData(MONSTER_TYPE.dun_paraly, "")]
    public void The_name_line_shows_fixed_titles_and_field_boss_names_only(MONSTER_TYPE type, string name)
    {
        var host = SceneFixture.Boot(fight: false);
        SceneFixture.Fight(host, new MonVo { type = type, name = "山大王", mhp = 10 });
        Assert.Equal(name, SceneFixture.EnemyFigure!.nameTxt.Text);
    }

    [Fact]
    public void The_income_tip_shows_the_rates_the_buff_bonus_rounded_to_even_and_the_offline_cap()
    {
        var host = SceneFixture.Boot();
        MonModRb.Ist.exp = 101;
        MonModRb.Ist.gold = 40;
        Assert.Equal("101经验/分钟\n40金币/分钟\n(离线挂机也获得100%收益)\n(离线挂机时间最高为4小时)", BattleView.TipText());

        // The rate of 1.5 adds half to both lines: 40 gives 20, and 101 gives 50.5, which becomes
        // 50 because halves round to the even number. The 3600 seconds add one hour to the base of
        // four.
        StatusModRb.exp_rate = 1.5f;
        MonModRb.ex_maxtime = 3600;
        host.Click(SceneFixture.View + "tipBtn");
        var tip = MessageModel.helpTips!;
        Assert.Equal("101+50经验/分钟\n40+20金币/分钟\n(离线挂机也获得100%收益)\n(离线挂机时间最高为5小时)", tip.msgL.Text);
        // The bubble hangs under tipPic, so it takes its place from that node.
        Assert.Same(SceneFixture.Scene.tipPic, tip.Node.Parent);
        Assert.True(tip.gridL.Node.ActiveSelf, "the bubble opens to the lower right of its anchor");
    }

    [Fact]
    public void The_scene_draws_inside_the_canvas_with_readable_text_and_known_art()
    {
        var host = SceneFixture.Boot();
        host.Frames(30);
        var list = host.BuildDrawList();
        var texts = list.Items.Where(i => i.Kind == DrawKind.Text).ToList();
        // The small tolerance allows for float error in scaled text heights.
        Assert.All(texts, t => Assert.True(t.Dest.H >= Style.MinFont - 0.01f, t.Text + " at " + t.Dest.H));
        Assert.Contains(texts, t => t.Text == "第1关");
        var sprites = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite is not null).Select(i => i.Sprite!).ToHashSet();
        // A sprite name missing from the registry fails here with the name as its message; the set
        // keeps a repeated sprite from being checked twice.
        Assert.All(sprites, s => Assert.True(SpriteRegistry.Has(s), s));
        Assert.Contains("Map/bg_1/ground", sprites);
        Assert.Contains("Map/bg_1/sky", sprites);
        Assert.Contains(sprites, s => s.StartsWith("Hero0/", StringComparison.Ordinal) || s.Contains("Hero", StringComparison.Ordinal));
    }
}
