/*
 * Checks the shipped rows for tasks, field bosses and level dungeons against the rules that the
 * game code relies on, such as opening levels, known goods ids and rising power. Most checks only
 * boot the tables and read cfdata; the companion test starts a player game and submits a real task
 * to see what it pays. Opening levels are taken from OpenModRb and limits from GD, so a changed
 * constant without a matching row fails here. After editing a table, read the assertion that fails
 * as the rule that the new row breaks.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using static Yunlan.Game.Tests.BattleTestKit;

namespace Yunlan.Game.Tests;

/// <summary>The shipped "task.json", "boss.json" and "dun_level.json": a chain without gaps, every material with a source, rows to level 129.</summary>
public class TaskTableTests
{
    /// <summary>
    /// The levels a field boss row may have; a boss on another level fails the check below.
    /// </summary>
    private static readonly int[] EquipLevels = { 1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120 };

    [Fact]
    public void The_main_line_runs_from_101_through_its_next_tasks_to_the_top_level_without_a_gap_or_a_loop()
    {
        Boot();
        var seen = new HashSet<int>();
        var chain = new List<BaseRb_task>();
        // Has no end condition: the walk leaves at the row without next tasks, or fails on a
        // missing id. The set of seen ids is needed too, because a loop in the table would
        // otherwise never end.
        for (int id = 101; ;)
        {
            Assert.True(cfdata.taskDic.TryGetValue(id, out var row), "no row " + id);
            Assert.True(seen.Add(id), "loop at " + id);
            Assert.Equal(1, row!.type);
            Assert.False(string.IsNullOrEmpty(row.des));
            Assert.True(row.condNum > 0 && row.gold > 0 && row.hide == 0);
            chain.Add(row);
            if (row.next_tasks is null) break;
            // Needs exactly one follow-up, so the main line cannot branch. The line ends with
            // null; an empty array fails here.
            id = Assert.Single(row.next_tasks);
        }
        // The visited ids are distinct, so equal counts mean that no type 1 row lies outside the
        // chain.
        Assert.Equal(cfdata.taskDic.Values.Count(r => r.type == 1), chain.Count);
        var levels = chain.Where(r => r.condType == (int)TASK_COND_TYPE.level).Select(r => r.condNum).ToList();
        // Level targets may repeat but must not fall along the chain, and the last must be the top
        // level.
        Assert.Equal(levels.OrderBy(l => l), levels);
        Assert.Equal(GD.MAX_LV, levels[^1]);
        // Each feature is announced at the level it opens.
        Assert.Contains(chain, r => r.condType == (int)TASK_COND_TYPE.level && r.condNum == OpenModRb.boss_lv && r.des.Contains("野外首领"));
        Assert.Contains(chain, r => r.condType == (int)TASK_COND_TYPE.level && r.condNum == OpenModRb.arena_lv && r.des.Contains("竞技场"));
        // The kinds whose reports exist now carry the main line; a stage task never asks beyond the last stage.
        var now = new[] { TASK_COND_TYPE.level, TASK_COND_TYPE.stage, TASK_COND_TYPE.kill, TASK_COND_TYPE.sell, TASK_COND_TYPE.boss };
        Assert.All(chain, r => Assert.Contains((TASK_COND_TYPE)r.condType, now));
        Assert.All(chain.Where(r => r.condType == (int)TASK_COND_TYPE.stage), r => Assert.InRange(r.condNum, 1, GD.MAX_STAGE));
    }

    [Theory]
    [InlineData(OpenModRb.petdun_lv, "pet")]
    [InlineData(OpenModRb.dragon_lv, "dragon")]
    [InlineData(OpenModRb.paraly_lv, "paraly")]
    public void The_main_line_task_of_a_companions_level_pays_the_first_one(int lv, string companion)
    {
        var host = PlayerGame.Start();
        MainFixture.LevelTo(lv);
        // Single also proves that exactly one main-line row asks for this level.
        var row = cfdata.taskDic.Values.Single(t => t.type == 1 && t.condType == (int)TASK_COND_TYPE.level && t.condNum == lv);
        // A function rather than a number, so the list is counted afresh before and after the
        // reward.
        Func<int> owned = companion switch
        {
            "pet" => () => Yunlan.Game.Companions.PetMould.Ist.list.Count,
            "dragon" => () => Yunlan.Game.Companions.DragonModRb.Ist.list.Count,
            _ => () => Yunlan.Game.Companions.ParalyModRb.Ist.list.Count,
        };
        Assert.Equal(0, owned());
        // Progress 0 is seeded from the hero's level, which LevelTo has already raised to the
        // row's target, so the task can be submitted at once.
        var vo = new TaskVo(row.id, 0);
        TaskModRb.Ist.list.Insert(0, vo);
        Assert.Contains("+1", TaskItem.RewardStr(row));
        Assert.True(TaskModRb.Ist.Submit(vo));
        host.Frame();
        // Covers every companion: one is enough in general, and the paraly case below demands
        // exactly three.
        Assert.InRange(owned(), 1, 3);
        if (companion == "paraly")
        {
            // Three of one kind and quality: enough to try the merge.
            var items = Yunlan.Game.Companions.ParalyModRb.Ist.list;
            Assert.Equal(3, items.Count);
            Assert.Single(items.Select(p => (p.type, p.basic.qua)).Distinct());
        }
        // No other main-line task pays a companion.
        var paying = cfdata.taskDic.Values.Where(t => t.dragon is not null || t.paraly is not null
            || t.goods?.Any(g => g[0] is >= G_TYPE_ID.PET1 and <= G_TYPE_ID.PET5) == true).Select(t => t.condNum).Order();
        // Compares the whole ordered list, so a further paying row, or one moved to another level,
        // fails as well.
        Assert.Equal(new[] { OpenModRb.petdun_lv, OpenModRb.dragon_lv, OpenModRb.paraly_lv }, paying);
    }

    [Fact]
    public void Daily_tasks_count_every_repeatable_kind_from_the_level_its_feature_opens_and_pay_known_goods()
    {
        Boot();
        var daily = cfdata.taskDic.Values.Where(r => r.type == 2).ToList();
        var kinds = daily.Select(r => (TASK_COND_TYPE)r.condType).ToHashSet();
        // Level and stage report a standing value rather than a number of actions, so they are
        // left out along with none.
        foreach (var k in Enum.GetValues<TASK_COND_TYPE>().Where(k => k is not (TASK_COND_TYPE.none or TASK_COND_TYPE.level or TASK_COND_TYPE.stage)))
            Assert.Contains(k, kinds);
        // Single demands one daily row for the feature, and its level gate must match the opening
        // level, or the task would show before it can be done.
        Assert.Equal(OpenModRb.arena_lv, daily.Single(r => r.condType == (int)TASK_COND_TYPE.arena).lv);
        Assert.Equal(OpenModRb.boss_lv, daily.Single(r => r.condType == (int)TASK_COND_TYPE.boss).lv);
        foreach (var r in cfdata.taskDic.Values)
            foreach (var g in r.goods ?? Array.Empty<int[]>())
                Assert.True(cfdata.goodsDic.ContainsKey(g[0]), $"task {r.id} pays unknown goods {g[0]}");
    }

    [Fact]
    public void Field_bosses_open_every_ten_levels_on_equipment_levels_and_drop_gem_prefix_and_rune_material()
    {
        Boot();
        var rows = cfdata.BossDic.Values.ToList();
        Assert.Equal(OpenModRb.boss_lv, rows[0].lv);
        Assert.All(rows, r => Assert.Contains(r.lv, EquipLevels));
        Assert.All(rows, r => Assert.InRange(r.icon, 0, BossArt.Portraits - 1));
        // Power and experience must both rise strictly from row to row; equal neighbours fail.
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].pow > rows[i - 1].pow && rows[i].exp > rows[i - 1].exp);
        Assert.True(rows[^1].lv + BossModRb.SCAN_LV >= GD.MAX_LV);    // the top boss is swept at the top level
        var drops = rows.SelectMany(r => r.drop!).ToList();
        // A boss drop has four numbers, with the goods id second and the lowest and highest count
        // last.
        Assert.All(drops, d => Assert.True(d.Length == 4 && cfdata.goodsDic.ContainsKey(d[1]) && d[2] <= d[3]));
        Assert.Contains(drops, d => d[1] == 13);                       // gem essence
        Assert.Contains(drops, d => d[1] == 14);                       // prefix stone
        // Integer division drops the last two digits, so an id such as 213 counts as kind 200.
        foreach (int kind in new[] { 100, 200, 300 })
            Assert.Contains(drops, d => d[1] / 100 * 100 == kind);     // runes of each kind
        // A boss is about as strong as a geared hero of its level: a little above the stage boss where the stage
        // rows reach its level.
        foreach (var r in rows)
        {
            // Takes the first stage row that reaches the boss's level; First throws when there is
            // none.
            var stage = cfdata.stageList.First(s => s.lv >= r.lv);
            MonModRb.Ist.Config(stage.start);
            // Compares the powers as a ratio: a boss of 1200 against a stage boss of 1000 gives
            // 1.2, inside the range.
            Assert.InRange(r.pow / (double)MonModRb.Ist.StagePower(), 0.8, 1.6);
        }
    }

    [Fact]
    public void Level_dungeons_open_from_level_15_every_five_levels_and_pay_pet_material()
    {
        Boot();
        var rows = cfdata.dunLevelDic.Values.ToList();
        Assert.All(rows, r => Assert.Equal(1, r.type));
        Assert.Equal(OpenModRb.petdun_lv, rows[0].lv);
        Assert.True(rows[^1].lv >= 125);
        // Steps are exactly five levels, so from 15 the rows go 20, 25, 30 without a gap, each
        // stronger than the last.
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].lv == rows[i - 1].lv + 5 && rows[i].pow > rows[i - 1].pow);
        // Dungeon drops are pairs of goods id and count, unlike the four numbers of a boss drop.
        Assert.All(rows, r => Assert.Contains(r.drops!, d => d[0] == 52));
        Assert.All(rows.SelectMany(r => r.drops!), d => Assert.True(cfdata.goodsDic.ContainsKey(d[0]) && d[1] > 0));
    }
}
