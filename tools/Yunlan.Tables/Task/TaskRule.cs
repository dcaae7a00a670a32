using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Tables;

/// <summary>
/// "task.json": the main line and the daily tasks.
/// - The main line (ids from 101, each handing over to the next) walks a new player through the game in the order
///   its features open: first fights, the stage boss, breaking equipment, then for each opening level the stage
///   a player stands on at that level (<see cref="StageRule.StageAt"/>), the level itself (its text names what
///   opens there) and a task of the feature that opened, where one counts. It ends at the top level.
/// - Rewards grow with the level's planned income: ten minutes of gold for a step, gems and strengthen stones,
///   gem essence once gems are open, skill books once skills are.
/// - The levels that open a companion pay the first one (<see cref="Companion"/>).
/// - The daily tasks (ids from 201) count the repeatable things of the day, each from the level its feature opens.
///   The arena's is dealt only where a game server counts it.
/// </summary>
public sealed class TaskRule : TableRule<BaseRb_task>
{
    public override string File => "task.json";

    private const int LEVEL = (int)TASK_COND_TYPE.level, STAGE = (int)TASK_COND_TYPE.stage, KILL = (int)TASK_COND_TYPE.kill,
        SELL = (int)TASK_COND_TYPE.sell, BUY = (int)TASK_COND_TYPE.buy, BOX = (int)TASK_COND_TYPE.box, TOWER = (int)TASK_COND_TYPE.tower,
        BOSS = (int)TASK_COND_TYPE.boss, DUNGEON = (int)TASK_COND_TYPE.dungeon, ADV = (int)TASK_COND_TYPE.adv, ARENA = (int)TASK_COND_TYPE.arena;

    /// <summary>The opening levels and what opens there, in order.</summary>
    private static readonly (int lv, string opens)[] Openings =
    {
        (5, ""),
        (OpenModRb.boss_lv, "技能、符文与野外首领"),
        (OpenModRb.petdun_lv, "宠物首领副本"),
        (OpenModRb.shop_lv, "宝石、宝箱与商城"),
        (OpenModRb.dungeon_lv, "领主副本与龙魂"),
        (OpenModRb.upred_lv, "前缀进阶"),
        (OpenModRb.tower_lv, "试炼之塔"),
        (OpenModRb.animal_lv, "灵兽与探索"),
        (OpenModRb.medal_lv, "勋章"),
        (OpenModRb.star_lv, "装备升星"),
        (55, ""),
        (OpenModRb.dragon_lv, "龙装与魔龙入侵"),
        (OpenModRb.exboss_lv, "远古首领"),
        (70, ""),
        (OpenModRb.arena_lv, "竞技场"),
        (OpenModRb.paraly_lv, "麻痹装备与麻痹首领"),
        (90, ""), (100, ""), (110, ""), (120, ""), (GD.MAX_LV, ""),
    };

    private readonly List<BaseRb_task> main = new();

    /// <summary>The largest target of a main-line kill task.</summary>
    public const int MaxKills = 100;

    public override IEnumerable<BaseRb_task> Build()
    {
        main.Clear();
        Main(KILL, 5, "击败5只怪物", 1);
        Main(STAGE, 3, "到达第3关", 1);
        Main(SELL, 3, "分解3件装备（背包中选择装备分解）", 1);
        // A kill task counts only once it is the current task, and the idle fights kill about a hundred
        // monsters an hour: its target stays within an hour of play, so the main line keeps up with the openings.
        int kills = 30;
        foreach (var (lv, opens) in Openings)
        {
            int stage = (int)Math.Round(StageRule.StageAt(lv));
            if (stage > main.Where(t => t.condType == STAGE).Select(t => t.condNum).DefaultIfEmpty(0).Max())
                Main(STAGE, stage, $"到达第{stage}关", lv - 1);
            Main(KILL, kills, $"击败{kills}只怪物", lv - 1);
            kills = Math.Min(kills + 10, MaxKills);
            var level = Main(LEVEL, lv, opens.Length > 0 ? $"英雄达到{lv}级（开启{opens}）" : $"英雄达到{lv}级", lv);
            Companion(level, lv);
            if (lv == OpenModRb.boss_lv) Main(BOSS, 1, "击败1次野外首领（战斗界面的首领按钮）", lv);
            else if (lv >= 40 && lv % 20 == 0) Main(BOSS, 3, "击败3次野外首领", lv);
            if (lv == OpenModRb.shop_lv) Main(SELL, 20, "分解20件装备", lv);
        }
        for (int i = 0; i < main.Count; i++)
        {
            main[i].id = 101 + i;
            if (i + 1 < main.Count) main[i].next_tasks = new[] { 102 + i };
        }
        foreach (var t in main) yield return t;
        foreach (var t in Daily()) yield return t;
    }

    /// <summary>Gear type and quality of the dragon-gear item the dragon level pays (a purple blade).</summary>
    public static readonly int[] FirstDragon = { 1, 3 };
    /// <summary>Type, quality and count of the paraly items the paraly level pays: three of one kind, enough to merge once.</summary>
    public static readonly (int type, int qua, int count) FirstParaly = (1, 1, 3);
    /// <summary>The pet box the pet level pays.</summary>
    public const int FirstPetBox = G_TYPE_ID.PET3;

    /// <summary>
    /// A level that opens a companion pays the first one, so a player who follows the main line meets it when it
    /// opens: a pet box at the pet level, a dragon-gear item at the dragon level, paraly items at the paraly
    /// level. The arena level says what it needs where the game plays without a game server.
    /// </summary>
    private static void Companion(BaseRb_task t, int lv)
    {
        switch (lv)
        {
            case OpenModRb.petdun_lv:
                t.goods = t.goods!.Append(new[] { FirstPetBox, 1 }).ToArray();
                break;
            case OpenModRb.dragon_lv:
                t.dragon = new[] { FirstDragon };
                break;
            case OpenModRb.paraly_lv:
                t.paraly = Enumerable.Repeat(new[] { FirstParaly.type, FirstParaly.qua }, FirstParaly.count).ToArray();
                break;
            case OpenModRb.arena_lv:
                t.offdes = $"英雄达到{lv}级（开启竞技场，对战需连接服务器）";
                break;
        }
    }

    /// <summary>One main-line step at hero level <paramref name="lv"/> (its reward's scale; the task itself shows at once).</summary>
    private BaseRb_task Main(int cond, int num, string des, int lv)
    {
        int l = Math.Clamp(lv, 1, GD.MAX_LV);
        var goods = new List<int[]> { new[] { 11, 5 + l / 2 } };
        if (l >= OpenModRb.stone_lv) goods.Add(new[] { 13, 1 + l / 30 });
        if (l >= OpenModRb.skill_lv && cond == LEVEL) goods.Add(new[] { 17, 1 + l / 40 });
        main.Add(new BaseRb_task
        {
            type = 1,
            name = "主线",
            des = des,
            condType = cond,
            condNum = num,
            gem = cond == LEVEL ? 50 + l : 20,
            gold = (int)Math.Round(ExpRule.Rate(l) * 1.25 * 10),
            goods = goods.ToArray(),
            // A boss task waits for the panel to open.
            lv = cond == BOSS ? OpenModRb.boss_lv : 0,
        });
        return main[^1];
    }

    private static IEnumerable<BaseRb_task> Daily()
    {
        int id = 201;
        BaseRb_task D(int cond, int num, string des, int lv, int gem, int[][] goods) => new()
        {
            id = id++, type = 2, name = "每日", des = des, condType = cond, condNum = num, gem = gem, goods = goods, lv = lv,
        };
        yield return D(KILL, 300, "每日：击败300只怪物", 1, 30, new[] { new[] { 11, 20 } });
        yield return D(SELL, 30, "每日：分解30件装备", 1, 20, new[] { new[] { 11, 30 } });
        yield return D(BOSS, 3, "每日：击败3次野外首领", OpenModRb.boss_lv, 50, new[] { new[] { 17, 1 } });
        yield return D(ADV, 1, "每日：观看1次广告", OpenModRb.box_lv, 30, new[] { new[] { 5, 1 } });
        yield return D(BOX, 5, "每日：开启5次宝箱", OpenModRb.box_lv, 30, new[] { new[] { 13, 2 } });
        yield return D(BUY, 1, "每日：在商城购买1次物品", OpenModRb.shop_lv, 20, new[] { new[] { 5, 1 } });
        yield return D(DUNGEON, 2, "每日：挑战2次领主副本", OpenModRb.dungeon_lv, 50, new[] { new[] { 12, 2 } });
        yield return D(TOWER, 1, "每日：扫荡1次试炼之塔", OpenModRb.tower_lv, 50, new[] { new[] { G_TYPE_ID.ORG_ID, 1 } });
        yield return D(ARENA, 1, "每日：参加1次竞技场", OpenModRb.arena_lv, 80, new[] { new[] { 14, 1 } });
    }
}
