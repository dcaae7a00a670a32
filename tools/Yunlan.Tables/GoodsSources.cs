using Yunlan.Game.Activities;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Tables;

/// <summary>
/// Where each goods item comes from in the game as it stands, read from the rules that pay it out: the stage
/// drops and income, the stage boss, breaking equipment, the tasks a player can finish, the field bosses and
/// combining runes. The goods tips name exactly these (as "获得途径"); a feature that pays goods out adds its
/// source here when it lands, so no tip promises a place the player cannot reach.
/// </summary>
public static class GoodsSources
{
    public const string IDLE_INCOME = "挂机收益", IDLE_DROP = "挂机掉落", OFFLINE = "离线奖励", STAGE_BOSS = "关卡首领",
        BREAK = "分解装备", BREAK_RED = "分解红色装备", TASK = "任务", FIELD_BOSS = "野外首领", RUNE_COMBINE = "符文合成",
        MYSTERY_SHOP = "神秘商店", CREDIT_SHOP = "积分商店", TICKET_SHOP = "钥匙商店", TOWER = "试炼之塔", LORD_DUNGEON = "领主副本",
        EXPLORE = "探索", PET_BOSS = "宠物首领",
        BOX = "宝箱", SIGN = "每日签到", WELFARE = "福利宝箱", SEVEN_DAY = "七日礼包", ONLINE_GIFT = "在线礼包";
    public const string PARALY_DUN = "麻痹首领副本";
    public const string DEMON = "异域入侵", ANCIENT_BOSS = "远古首领";

    /// <summary>The task conditions a player can meet in the game as it stands.</summary>
    public static readonly TASK_COND_TYPE[] DoableTasks =
        { TASK_COND_TYPE.level, TASK_COND_TYPE.stage, TASK_COND_TYPE.kill, TASK_COND_TYPE.sell, TASK_COND_TYPE.boss,
          TASK_COND_TYPE.buy, TASK_COND_TYPE.tower, TASK_COND_TYPE.dungeon, TASK_COND_TYPE.adv, TASK_COND_TYPE.box };

    /// <summary>The first stage whose boss pays the extra goods (its row level reaches the drop's level).</summary>
    public static int ExtraGoodsStage()
        => new StageRule().Build().First(r => r.lv >= MonDrop.EXTRA_GOODS_LV).start;

    /// <summary>The sources of every goods id that has one, each list in a fixed order, qualified where it opens late.</summary>
    public static Dictionary<int, List<string>> Build(IEnumerable<BaseRb_goods> goods)
    {
        var map = new Dictionary<int, List<string>>();
        void Add(int id, string source)
        {
            if (!map.TryGetValue(id, out var l)) map[id] = l = new List<string>();
            if (!l.Contains(source)) l.Add(source);
        }

        var stages = new StageRule().Build().ToList();
        Add(G_TYPE_ID.GOLD_ID, IDLE_INCOME);
        Add(G_TYPE_ID.EXP_ID, IDLE_INCOME);
        // An idle drop that starts on a later stage names that stage.
        foreach (var s in stages)
            foreach (var d in s.drops ?? Array.Empty<int[]>())
                if (!map.TryGetValue(d[1], out var had) || !had.Any(x => x.StartsWith(IDLE_DROP, StringComparison.Ordinal)))
                    Add(d[1], s.start <= 1 ? IDLE_DROP : IDLE_DROP + "（第" + s.start + "关起）");
        Add(G_TYPE_ID.GOLD_ID, OFFLINE);
        Add(G_TYPE_ID.EXP_ID, OFFLINE);

        foreach (var id in new[] { G_TYPE_ID.GEM_ID, G_TYPE_ID.GOLD_ID, G_TYPE_ID.EXP_ID, G_TYPE_ID.STREN_ID }) Add(id, STAGE_BOSS);
        string late = STAGE_BOSS + "（第" + ExtraGoodsStage() + "关起）";
        foreach (var id in MonDrop.ExtraGoods.Where(id => !G_TYPE_ID.Unused(id))) Add(id, late);

        Add(G_TYPE_ID.STREN_ID, BREAK);
        Add(G_TYPE_ID.STAR_ID, BREAK_RED);

        foreach (var t in new TaskRule().Build().Where(t => DoableTasks.Contains((TASK_COND_TYPE)t.condType)))
        {
            if (t.gem > 0) Add(G_TYPE_ID.GEM_ID, TASK);
            if (t.gold > 0) Add(G_TYPE_ID.GOLD_ID, TASK);
            if (t.exp > 0) Add(G_TYPE_ID.EXP_ID, TASK);
            foreach (var g in t.goods ?? Array.Empty<int[]>()) Add(g[0], TASK);
        }

        foreach (var b in new BossRule().Build())
        {
            if (b.gold > 0) Add(G_TYPE_ID.GOLD_ID, FIELD_BOSS);
            if (b.exp > 0) Add(G_TYPE_ID.EXP_ID, FIELD_BOSS);
            foreach (var d in b.drop ?? Array.Empty<int[]>()) Add(d[1], FIELD_BOSS);
        }

        foreach (var d in new BossDragonRule().Build().SelectMany(r => r.drop ?? Array.Empty<int[]>())) Add(d[1], DEMON);
        foreach (var b in new ExbossRule().Build())
        {
            if (b.gold > 0) Add(G_TYPE_ID.GOLD_ID, ANCIENT_BOSS);
            if (b.exp > 0) Add(G_TYPE_ID.EXP_ID, ANCIENT_BOSS);
            foreach (var d in (b.drop ?? Array.Empty<int[]>()).Concat(b.only ?? Array.Empty<int[]>())) Add(d[1], ANCIENT_BOSS);
        }
        foreach (var f in new TowerRule().Build())
        {
            if (f.c1 > 0 || f.c2 > 0) Add(G_TYPE_ID.CRED_ID, TOWER);
            if (f.gem1 > 0) Add(G_TYPE_ID.GEM_ID, TOWER);
            foreach (var d in (f.drops1 ?? Array.Empty<int[]>()).Concat(f.drops2 ?? Array.Empty<int[]>())) Add(d[1], TOWER);
        }
        foreach (var r in new DungeonRule().Build())
        {
            if (r.exp > 0) Add(G_TYPE_ID.EXP_ID, LORD_DUNGEON);
            if (r.gold > 0) Add(G_TYPE_ID.GOLD_ID, LORD_DUNGEON);
            foreach (var d in r.drops ?? Array.Empty<int[]>()) Add(d[1], LORD_DUNGEON);
        }
        foreach (var r in new ExploreRule().Build())
        {
            if (r.exp > 0) Add(G_TYPE_ID.EXP_ID, EXPLORE);
            foreach (var d in r.drops ?? Array.Empty<int[]>()) Add(d[1], EXPLORE);
        }
        foreach (var r in new MysteryRule().Build()) Add(r.gid, MYSTERY_SHOP);
        foreach (var r in new GemShopRule().Build()) Add(r.gid, r.type == 2 ? CREDIT_SHOP : TICKET_SHOP);
        foreach (var d in new DunLevelRule().Build())
            foreach (var g in d.drops ?? Array.Empty<int[]>()) Add(g[0], PET_BOSS);
        // The paraly crystals: every attempt of the paraly-boss dungeon.
        if (new DunParalyRule().Build().Any(d => d.fnum1 > 0 || d.fnum2 > 0))
            Add(G_TYPE_ID.PAR_ID, PARALY_DUN);
        foreach (var r in new BoxRule().Build().Where(r => r.type == 2)) Add(r.mid, BOX);
        Add(G_TYPE_ID.GEM_ID, SIGN);
        Add(G_TYPE_ID.GEM_ID, WELFARE);
        foreach (var (id, _) in SevenDayGiftMould.Gifts) Add(id, SEVEN_DAY);
        foreach (var r in new OnlineGiftRule().Build()) Add(r.gem > 0 ? G_TYPE_ID.GEM_ID : r.gid, ONLINE_GIFT);

        // A rune combines from three of the level below, once that level has a source of its own.
        foreach (var g in goods.Where(g => g.level >= 2 && g.type is 100 or 200 or 300).OrderBy(g => g.level))
            if (map.ContainsKey(g.typeid - 1)) Add(g.typeid, RUNE_COMBINE);
        return map;
    }
}
