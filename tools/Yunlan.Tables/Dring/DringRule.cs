using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Tables;

/// <summary>
/// "dring.json": the three dragon relics. Each relic puts its level's power mostly into one attribute (the fang
/// into attack, the scale into defence, the pearl into HP; the shares of a relic add up to 1, so a relic carries
/// about its level's power) and takes the level's percentage base fully for that attribute and half of it for
/// one more. Each relic has a material of its own, dropped by the idle stage fights from hero level 30
/// (<see cref="Drops"/>).
/// </summary>
public sealed class DringRule : TableRule<BaseRb_dring>
{
    public override string File => "dring.json";

    /// <summary>Goods ids of the three relic materials, by relic type 1 to 3.</summary>
    public static readonly int[] Materials = { 41, 42, 43 };

    public override IEnumerable<BaseRb_dring> Build()
    {
        yield return new BaseRb_dring { type = 1, stid = Materials[0], atk_x = 0.7f, def_x = 0.1f, mhp_x = 0.2f, atk_px = 1f, mhp_px = 0.5f };
        yield return new BaseRb_dring { type = 2, stid = Materials[1], atk_x = 0.1f, def_x = 0.5f, mhp_x = 0.4f, def_px = 1f, mhp_px = 0.5f };
        yield return new BaseRb_dring { type = 3, stid = Materials[2], atk_x = 0.2f, def_x = 0.1f, mhp_x = 0.7f, atk_px = 0.5f, mhp_px = 1f };
    }

    /// <summary>The chance (in 1/10000 per one-minute drop cycle) of each relic material at a stage row level.</summary>
    public static int DropChance(int rowLv) => 1500 + 25 * rowLv;

    /// <summary>The relic materials among a stage row's idle drops: from row level 30 (where relics open).</summary>
    public static IEnumerable<int[]> Drops(int rowLv)
    {
        if (rowLv < OpenModRb.dring_lv) yield break;
        foreach (var id in Materials) yield return new[] { DropChance(rowLv), id };
    }

    /// <summary>The relic materials' goods rows, then the relic essence, which stands in for any of them.</summary>
    public static IEnumerable<BaseRb_goods> Goods()
    {
        yield return new BaseRb_goods
        {
            typeid = G_TYPE_ID.DRING_ANY,
            icon = G_TYPE_ID.DRING_ANY,
            name = "龙器精华",
            des = "纯净的龙力精华，可代替任意龙器的专属材料，用来激活和提升龙器。",
            price = 200,
            color = 5,
        };
        for (int t = 1; t <= 3; t++)
        {
            string relic = DringModRb.getDringName(t);
            yield return new BaseRb_goods
            {
                typeid = Materials[t - 1],
                icon = Materials[t - 1],
                name = relic + "之精",
                des = $"凝聚龙力的精华，用来激活和提升龙器「{relic}」。",
                production = "挂机掉落（英雄30级起）",
                price = 100,
                color = 4,
            };
        }
    }
}

/// <summary>
/// "dring_lv.json": relic levels 1 to 129; level n needs hero level n. Level n is worth 6% of the hero's level
/// stats at level n, its percentage base is 12 n (0.12% per level on a full multiplier), and its material is
/// paced with the drops: about four fifths of what the idle fights drop of one relic material while the hero
/// spends level n (<see cref="ExpRule.Minutes"/>), at least one. A relic so keeps up with the hero when its
/// material is spent on it as it drops.
/// </summary>
public sealed class DringLvRule : TableRule<BaseRb_dring_lv>
{
    public override string File => "dring_lv.json";

    public override IEnumerable<BaseRb_dring_lv> Build()
    {
        for (int lv = 1; lv <= GD.MAX_LV; lv++)
            yield return new BaseRb_dring_lv { id = lv, pow = Pow(lv), per = 12 * lv, snum = Material(lv) };
    }

    public static int Pow(int lv) => (int)Math.Round(0.06 * ExpRule.Power(lv));

    public static int Material(int lv)
    {
        int rowLv = Math.Max(OpenModRb.dring_lv, StageRule.RowLevel((int)Math.Round(StageRule.StageAt(lv))));
        double perMinute = DringRule.DropChance(rowLv) / 10000.0 * 60 / StageRule.DropCycle;
        return Math.Max(1, (int)Math.Round(0.8 * perMinute * ExpRule.Minutes(lv)));
    }
}
