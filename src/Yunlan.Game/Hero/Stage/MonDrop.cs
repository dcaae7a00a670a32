using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>Random equipment of a level and colour, and the stage-boss reward list.</summary>
public static class MonDrop
{
    /// <summary>The extra goods of the stage-boss reward from this row level on.</summary>
    public const int EXTRA_GOODS_LV = 20;
    /// <summary>Goods that each come with an even chance from <see cref="EXTRA_GOODS_LV"/> on.</summary>
    /// <summary>The goods a stage boss may add from row level <see cref="EXTRA_GOODS_LV"/>, each at even odds.</summary>
    public static readonly int[] ExtraGoods = { 15, 16, 17, 18 };

    /// <summary>The stage-boss reward for equipment level <paramref name="lv"/> (draws in the order written).</summary>
    public static List<MixVo> Drop(int lv)
    {
        var list = new List<MixVo>();
        var mon = MonModRb.Ist;
        int a = Device.Random.Range(0, 11);
        int gold = mon.gold * MonModRb.BONUS;
        if (gold >= 60) list.Add(Goods(G_TYPE_ID.GOLD_ID, gold / 60));
        list.Add(Goods(G_TYPE_ID.EXP_ID, mon.exp * MonModRb.BONUS / 60));
        list.Add(Goods(G_TYPE_ID.GEM_ID, 20));

        int r = Device.Random.Range(0, 10000);
        int colour = r < 500 ? 4 : Device.Random.Range(0, 4);
        list.Add(new MixVo { evo = DropEquip(lv, colour) });
        list.Add(new MixVo { evo = DropEquip(lv, Device.Random.Range(0, 4)) });

        list.Add(Goods(G_TYPE_ID.STREN_ID, a + 10));
        if (lv >= EXTRA_GOODS_LV)
        {
            // Each id keeps its draw; goods this build has no use for are not handed out.
            foreach (var id in ExtraGoods)
                if (Device.Random.Range(0, 10000) <= 4999 && !G_TYPE_ID.Unused(id)) list.Add(Goods(id, 1));
        }
        return list;
    }

    /// <summary>One random item of that level: a part drawn from the six, the colour set, random attributes rolled.</summary>
    public static EquipVo DropEquip(int level, int color)
    {
        int part = Device.Random.Range(1, 7);
        var e = new EquipVo(100000 + part * 10000 + level) { color = color };
        e.InitRandom();
        e.Calculate();
        return e;
    }

    /// <summary>The same as <see cref="DropEquip"/>; the field bosses make their equipment with it.</summary>
    public static EquipVo RandEquip(int level, int color) => DropEquip(level, color);

    private static MixVo Goods(int id, int num) => new() { gvo = new GoodsVo(id, num) };
}
