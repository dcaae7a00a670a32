using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A goods tip's "获得途径" names only places that give the goods in the game as it stands. Each place is checked
/// here against the tables and the drop rules of the running game; a feature that pays goods out adds its row to
/// <see cref="Catalogue"/> when it lands.
/// </summary>
public sealed class GoodsTipSourcesTests
{
    /// <summary>The task conditions a player can meet now; a feature adds its own when it lands.</summary>
    private static readonly TASK_COND_TYPE[] DoableTasks =
        { TASK_COND_TYPE.level, TASK_COND_TYPE.stage, TASK_COND_TYPE.kill, TASK_COND_TYPE.sell, TASK_COND_TYPE.boss,
          TASK_COND_TYPE.buy, TASK_COND_TYPE.tower, TASK_COND_TYPE.dungeon, TASK_COND_TYPE.adv, TASK_COND_TYPE.box };

    /// <summary>What every stage boss paid over many fights at the row level, read from its drop rule.</summary>
    private static HashSet<int> StageBoss(int rowLevel)
    {
        var ids = new HashSet<int>();
        for (int i = 0; i < 300; i++)
            foreach (var m in MonDrop.Drop(rowLevel))
                if (m.gvo is not null) ids.Add(m.gvo.id);
        return ids;
    }

    /// <summary>What breaking one bag item of the colour pays (the goods whose count rose).</summary>
    private static HashSet<int> Break(int colour)
    {
        var goods = GoodsModRb.Ist;
        var before = cfdata.goodsDic.Keys.ToDictionary(id => id, goods.GetNum);
        var item = MonDrop.DropEquip(40, colour);
        EquipModRb.Ist.AddData(item);
        Assert.True(EquipModRb.Ist.SellEquip(item));
        return cfdata.goodsDic.Keys.Where(id => goods.GetNum(id) > before[id]).ToHashSet();
    }

    /// <summary>The goods the idle drops of a stage can give, read from its row.</summary>
    private static HashSet<int> StageDrops(int stage)
        => (MonModRb.GetRbDg(stage, false)?.drops ?? Array.Empty<int[]>()).Where(d => d.Length > 1).Select(d => d[1]).ToHashSet();

    private static bool Rune(int id) => cfdata.goodsDic.TryGetValue(id, out var r) && r.type is 100 or 200 or 300;

    private sealed record Place(Func<int, bool> Gives);

    private static Dictionary<string, Place> Catalogue()
    {
        var stages = cfdata.stageList;
        var boss = StageBoss(1);
        var breakGreen = Break(1);
        var breakRed = Break(5);
        var tasks = cfdata.taskDic.Values.Where(t => DoableTasks.Contains((TASK_COND_TYPE)t.condType)).ToList();
        var fieldBosses = cfdata.BossDic.Values.ToList();
        var petBosses = cfdata.dunLevelDic.Values.Where(d => d.type == 1 && d.lv > 0).ToList();
        return new Dictionary<string, Place>
        {
            ["挂机收益"] = new(id => (id == G_TYPE_ID.GOLD_ID && stages.Any(s => s.gold > 0)) || (id == G_TYPE_ID.EXP_ID && stages.Any(s => s.exp > 0))),
            ["挂机掉落"] = new(id => stages.Any(s => s.drops?.Any(d => d.Length > 1 && d[1] == id) == true)),
            // The offline reward pays the stage income for the time away.
            ["离线奖励"] = new(id => id is G_TYPE_ID.GOLD_ID or G_TYPE_ID.EXP_ID),
            ["关卡首领"] = new(boss.Contains),
            ["分解装备"] = new(breakGreen.Contains),
            ["分解红色装备"] = new(id => breakRed.Contains(id) && !breakGreen.Contains(id)),
            ["任务"] = new(id => tasks.Any(t => (id == G_TYPE_ID.GEM_ID && t.gem > 0) || (id == G_TYPE_ID.GOLD_ID && t.gold > 0)
                || (id == G_TYPE_ID.EXP_ID && t.exp > 0) || t.goods?.Any(g => g[0] == id) == true)),
            ["野外首领"] = new(id => fieldBosses.Any(b => (id == G_TYPE_ID.GOLD_ID && b.gold > 0) || (id == G_TYPE_ID.EXP_ID && b.exp > 0)
                || b.drop?.Any(d => d[1] == id) == true)),
            ["宠物首领"] = new(id => petBosses.Any(d => d.drops?.Any(g => g.Length > 1 && g[0] == id) == true)),
            ["神秘商店"] = new(id => cfdata.mysteryshopDic.Values.Any(r => r.gid == id && r.price > 0 && r.rand > 0 && r.maxlv >= ShopModRb.MinLevel)),
            ["积分商店"] = new(id => cfdata.gemshopDic.Values.Any(r => r.type == 2 && r.gid == id && r.price > 0)),
            ["钥匙商店"] = new(id => cfdata.gemshopDic.Values.Any(r => r.type == 3 && r.gid == id && r.price > 0)),
            ["试炼之塔"] = new(id => cfdata.TowerDic.Values.Any(f => (id == G_TYPE_ID.CRED_ID && (f.c1 > 0 || f.c2 > 0)) || (id == G_TYPE_ID.GEM_ID && f.gem1 > 0)
                || f.drops1?.Any(d => d[1] == id && d[0] > 0) == true || f.drops2?.Any(d => d[1] == id && d[0] > 0) == true)),
            ["领主副本"] = new(id => cfdata.dungeonDic.Values.Any(r => (id == G_TYPE_ID.EXP_ID && r.exp > 0) || (id == G_TYPE_ID.GOLD_ID && r.gold > 0)
                || r.drops?.Any(d => d[1] == id && d[0] > 0) == true)),
            ["探索"] = new(id => cfdata.exploreDic.Values.Any(r => (id == G_TYPE_ID.EXP_ID && r.exp > 0) || r.drops?.Any(d => d[1] == id && d[0] > 0) == true)),
            ["异域入侵"] = new(id => cfdata.BossDragonDic.Values.Any(r => r.drop?.Any(d => d.Length > 1 && d[1] == id && d[0] > 0) == true)),
            ["远古首领"] = new(id => cfdata.exbossDic.Values.Any(r => (id == G_TYPE_ID.EXP_ID && r.exp > 0) || (id == G_TYPE_ID.GOLD_ID && r.gold > 0)
                || r.drop?.Any(d => d.Length > 1 && d[1] == id && d[0] > 0) == true || r.only?.Any(d => d.Length > 1 && d[1] == id) == true)),
            ["麻痹首领副本"] = new(id => id == G_TYPE_ID.PAR_ID && cfdata.dun_paralyDic.Values.Any(d => d.fnum1 > 0 || d.fnum2 > 0)),
            ["宝箱"] = new(id => cfdata.boxDic.Values.Any(b => b.type == 2 && b.mid == id)),
            ["每日签到"] = new(id => id == G_TYPE_ID.GEM_ID && Enumerable.Range(0, SignModel.DAYS).Any(d => SignModel.Gems(d) > 0)),
            ["福利宝箱"] = new(id => id == G_TYPE_ID.GEM_ID),
            ["七日礼包"] = new(id => Enumerable.Range(0, SevenDayGiftMould.DAYS).Any(d => SevenDayGiftMould.ShowReward(d).gvo!.id == id)),
            ["在线礼包"] = new(id => cfdata.onlineGiftDic.Values.Any(r => r.gem > 0 ? id == G_TYPE_ID.GEM_ID : r.gid == id)),
            ["符文合成"] = new(id => Rune(id) && cfdata.goodsDic[id].level >= 2 && Rune(id - 1) && cfdata.goodsDic[id - 1].production.Length > 0),
        };
    }

    /// <summary>The places a tip names: its production text split at "、".</summary>
    private static IEnumerable<string> Named(BaseRb_goods row)
        => row.production.Length == 0 ? Array.Empty<string>() : row.production.Split('、');

    [Fact]
    public void Every_goods_tip_names_only_places_that_give_the_goods()
    {
        PlayerGame.Start();
        var places = Catalogue();
        var faults = new List<string>();
        foreach (var row in cfdata.goodsDic.Values)
            foreach (var named in Named(row))
            {
                var name = named;
                int? from = null;
                int q = named.IndexOf('（');
                if (q > 0)
                {
                    name = named[..q];
                    var inner = named[(q + 1)..].TrimEnd('）');
                    Assert.StartsWith("第", inner);
                    Assert.EndsWith("关起", inner);
                    from = int.Parse(inner[1..^2], System.Globalization.CultureInfo.InvariantCulture);
                }
                if (!places.TryGetValue(name, out var place))
                {
                    faults.Add(row.name + ": " + named + " is no place of the game as it stands");
                    continue;
                }
                if (from is null)
                {
                    if (!place.Gives(row.typeid)) faults.Add(row.name + ": " + named + " does not give it");
                    continue;
                }
                // A place that opens late: its stage gives it, the stage before does not.
                bool starts = name switch
                {
                    "关卡首领" => StageBoss(MonModRb.GetRbDg(from.Value, false)!.lv).Contains(row.typeid)
                        && !StageBoss(MonModRb.GetRbDg(from.Value - 1, false)!.lv).Contains(row.typeid),
                    "挂机掉落" => StageDrops(from.Value).Contains(row.typeid) && !StageDrops(from.Value - 1).Contains(row.typeid),
                    _ => false,
                };
                if (!starts) faults.Add(row.name + ": " + named + " is not where it starts to be given");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Goods_without_a_use_come_from_nowhere_and_every_other_goods_item_has_a_source()
    {
        PlayerGame.Start();
        var places = Catalogue();
        // While enchanting is closed its stone has no use.
        Assert.True(G_TYPE_ID.Unused(G_TYPE_ID.ENCH_ID));
        foreach (var row in cfdata.goodsDic.Values)
        {
            if (G_TYPE_ID.Unused(row.typeid))
            {
                Assert.Equal("", row.production);
                Assert.Empty(places.Where(p => p.Value.Gives(row.typeid)).Select(p => p.Key));
            }
            else Assert.True(row.production.Length > 0, row.name + " comes from nowhere");
        }
        // The stage boss keeps its draw for the stone (the rest of a seeded play stays as it was) but hands none out.
        Assert.DoesNotContain(G_TYPE_ID.ENCH_ID, StageBoss(MonDrop.EXTRA_GOODS_LV + 10));
    }

    [Fact]
    public void A_tip_shows_its_places_and_a_goods_item_nothing_gives_shows_its_description_alone()
    {
        var host = PlayerGame.Start();
        var stone = new GoodsVo(G_TYPE_ID.STREN_ID, 1);
        GoodsTip.Ist!.Show(stone);
        host.Frame();
        Assert.Contains("获得途径", GoodsTip.Ist!.msg.PlainText);
        Assert.Contains("分解装备", GoodsTip.Ist!.msg.PlainText);

        // Every goods item has a source now: a row without one stands in.
        var none = cfdata.goodsDic.Values.FirstOrDefault(r => r.production.Length == 0) ?? new BaseRb_goods { typeid = 12, name = "进阶石", des = "说明文字", production = "" };
        var shown = new GoodsVo(none.typeid, 1) { basic = none };
        GoodsTip.Ist!.Show(shown);
        host.Frame();
        Assert.DoesNotContain("获得途径", GoodsTip.Ist!.msg.PlainText);
        Assert.Contains(none.des, GoodsTip.Ist!.msg.PlainText);
    }
}
