/*
 * Checks the loaded goods table and the pictures drawn for it: the ids the game names, the fixed
 * material ids, the rune rows and the icons. Each test builds a GoodsFixture so that
 * cfdata.goodsDic is filled, and those that look at pictures also call GoodsArt.Define before
 * asking SpriteRegistry. NamedIds feeds the per-id theory, the total row count and the icon
 * comparison, so a new row outside the runes has to be added there too.
 */
using Yunlan.Engine.Sprites;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class GoodsTableTests
{
    /// <summary>Every goods id the game refers to outside the rune rows.</summary>
    public static readonly int[] NamedIds =
    {
        1, 2, 3, 4, 5, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 25, 50, 51, 52, 53, 61, 62, 63, 64, 65,
        41, 42, 43, 48, 71, 72, 73, 74, 75, 76, 77, 78, 79,
    };

    public static TheoryData<int> Ids => new(NamedIds);

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_goods_the_game_names_has_a_chinese_row_with_a_colour_and_a_painted_icon(int id)
    {
        new GoodsFixture();
        GoodsArt.Define();

        // Passing false makes a missing row come back as null; with true a blank row would hide
        // the gap from the null check.
        var row = GoodsModRb.GetRbDg(id, false);

        Assert.NotNull(row);
        foreach (var text in new[] { row.name, row.des })
            Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", text);
        // The places it comes from are named only where the game gives it (GoodsTipSourcesTests checks them).
        if (row.production.Length > 0) Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", row.production);
        Assert.InRange(row.color, 1, 5);
        Assert.True(SpriteRegistry.Has("Goods/" + row.icon), "no picture for goods " + id);
        Assert.Equal(0, row.type);
    }

    [Fact]
    public void The_fixed_goods_ids_and_materials_are_in_the_table_and_no_material_takes_a_currency_id()
    {
        new GoodsFixture();
        int[] materials =
        {
            G_TYPE_ID.BOX_ID, G_TYPE_ID.STAR_ID, G_TYPE_ID.STREN_ID, G_TYPE_ID.ORG_ID, G_TYPE_ID.DRA_ID, G_TYPE_ID.PAR_ID,
            GoodsModRb.MLV_ID, GoodsModRb.MQU_ID1, GoodsModRb.MQU_ID2, GoodsModRb.DAN, GoodsModRb.PSP, GoodsModRb.PSG, GoodsModRb.PDG,
        };

        // Ids 1 to 4 are converted on arrival and never stacked through Add_Data, so a material
        // using one could not be collected.
        Assert.All(materials, id => Assert.True(id > 4 && cfdata.goodsDic.ContainsKey(id), "material " + id));
        Assert.Equal(new[] { "钻石", "金币", "英雄经验", "积分" }, Enumerable.Range(1, 4).Select(GoodsModRb.GetName));
        Assert.Equal(("升星石", "强化石"), (GoodsModRb.GetName(G_TYPE_ID.STAR_ID), GoodsModRb.GetName(G_TYPE_ID.STREN_ID)));
        // With 40 named ids and three rune kinds of 13 levels, the table must hold 79 rows; an
        // extra or forgotten row fails here.
        Assert.Equal(NamedIds.Length + 3 * 13, cfdata.goodsDic.Count);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    [InlineData(300)]
    public void Each_rune_kind_has_thirteen_levels_of_growing_worth_and_nothing_after(int kind)
    {
        new GoodsFixture();

        var rows = cfdata.goodsDic.Values.Where(r => r.type == kind).ToList();

        // This also fixes the order in which the table yields the rows, for kind 100 from 101 to
        // 113. The neighbour comparisons below rely on it.
        Assert.Equal(Enumerable.Range(kind + 1, 13), rows.Select(r => r.typeid));
        Assert.All(rows, r => Assert.Equal(r.typeid % 100, r.level));
        Assert.All(rows, r => Assert.Equal(kind, r.icon));
        // Zipping the list with itself shifted by one pairs each level with the next. Worth must
        // rise strictly, while colour may stay the same.
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.val > p.First.val));
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.color >= p.First.color));
        Assert.Equal(1, rows[0].val);
        // The ids just past the last level and at the kind number itself must stay free, for
        // example 114 and 100.
        Assert.Null(GoodsModRb.GetRbDg(kind + 14, false));
        Assert.Null(GoodsModRb.GetRbDg(kind, false));
        Assert.All(rows, r => Assert.EndsWith(kind switch { 100 => "攻击符文", 200 => "防御符文", _ => "生命符文" }, r.name));
    }

    [Fact]
    public void Every_goods_kind_has_a_picture_of_its_own()
    {
        new GoodsFixture();
        GoodsArt.Define();

        var icons = cfdata.goodsDic.Values.Select(r => r.icon).Distinct().ToList();
        // Only the named rows need distinct icons; the 13 levels of a rune kind share one, which
        // is why the full list goes through Distinct first.
        var named = NamedIds.Select(id => cfdata.goodsDic[id].icon).ToList();
        Assert.Equal(named.Count, named.Distinct().Count());

        var pictures = new Dictionary<string, int>();
        foreach (var icon in icons)
        {
            var px = SpriteRegistry.Get("Goods/" + icon)!.Pixels;
            int opaque = 0;
            // Starting at byte 3 and stepping by 4 reads the alpha of each pixel. More than a
            // fifth must be nearly opaque: a 64 × 64 picture needs at least 820 such pixels, as
            // 4096 / 5 rounds down to 819.
            for (int i = 3; i < px.Pixels.Length; i += 4) if (px.Pixels[i] > 200) opaque++;
            Assert.True(opaque > px.Width * px.Height / 5, "the picture of icon " + icon + " is almost empty");
            // Identical pixel bytes give the same hash, so TryAdd fails and the message can name
            // the icon that was stored first.
            var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(px.Pixels));
            Assert.True(pictures.TryAdd(hash, icon), $"icons {icon} and {pictures.GetValueOrDefault(hash)} look the same");
        }
    }
}
