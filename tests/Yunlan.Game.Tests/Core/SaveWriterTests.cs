using System.Buffers;
using System.Text;
using System.Text.Json;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The autosave writes blocks straight out and signs the bytes it made: the same file as the node path.</summary>
public class SaveWriterTests
{
    private static string Written(Action<Utf8JsonWriter> write)
    {
        var buf = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buf)) write(w);
        return Encoding.UTF8.GetString(buf.WrittenSpan);
    }

    private static EquipVo Item(int typeid, int color)
    {
        var vo = new EquipVo(typeid) { color = color };
        vo.InitRandom();
        vo.Calculate();
        return vo;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(90)]
    [InlineData(300)]
    public void The_bags_written_straight_out_match_their_blocks_and_the_signed_file_matches_the_text_path(int items)
    {
        var game = SaveGame.Launch().NewGame();
        var rows = cfdata.equipDic.Values.OrderBy(r => r.typeid).ToList();
        var equip = EquipModRb.Ist;
        if (items > 0)
        {
            // A worn item with gems and runes, a locked one, then the bag (past its capacity, as a later build may hold).
            var worn = Item(rows.First(r => r.type == 1).typeid, 5);
            equip.AddData(worn);
            equip.OnEquip(worn);
            equip.equips[0].stonePos.Add(new StoneVo(1, 2, 3));
            equip.equips[0].runeList.Add(new RuneVo(1, 2, 0));
            for (int i = 0; equip.list.Count < items; i++)
            {
                var vo = Item(rows[i * 7 % rows.Count].typeid, i % 6);
                if (i % 5 == 0) vo.locked = 1;
                if (i % 4 == 0) vo.randomList = null!;
                equip.list.Add(vo);
            }
            foreach (var g in cfdata.goodsDic.Values.Take(items))
                if (g.typeid > 2) GoodsModRb.Ist.Add_Data(g.typeid, 7);
            GoodsModRb.Ist.gold = long.MaxValue / 3;
        }
        else
        {
            equip.list.Clear();
            GoodsModRb.Ist.list.Clear();
        }

        Assert.Equal(EquipSvz.Fsave().ToJsonString(), Written(EquipSvz.Write));
        Assert.Equal(GoodsSvz.Fsave().ToJsonString(), Written(GoodsSvz.Write));
        // Saving first breaks what lies past the bag's capacity; the text is the one of the bag that stays.
        equip.BreakOverflow();
        var text = SD.Ist.GameData();
        Assert.Equal(SD.Sign(text), SD.Ist.SignedGameData());
        SD.Ist.SaveGame(null);
        Assert.Equal(SD.Sign(text), game.SaveText);
        Assert.True(SD.Check(game.SaveText!, out _, out var body, out _));
        Assert.Equal(text, body);
    }

    [Fact]
    public void The_last_save_text_is_the_file_last_written_whenever_it_is_read()
    {
        var game = SaveGame.Launch().NewGame();
        GoodsModRb.Ist.gold = 111;
        SD.Ist.SaveGame(null);
        var first = game.SaveText;
        Assert.Equal(first, SD.last_sd);
        // A second save not read in between, then the texts made for other readers: the last file stays what it is.
        GoodsModRb.Ist.gold = 222;
        SD.Ist.SaveGame(null);
        GoodsModRb.Ist.gold = 333;
        _ = SD.Ist.GameData();
        _ = SD.Ist.SignedGameData();
        Assert.NotEqual(first, game.SaveText);
        Assert.Equal(game.SaveText, SD.last_sd);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, game.SaveBytes![..3]);
        Assert.Equal(Encoding.UTF8.GetByteCount(game.SaveText!) + 3, game.SaveBytes!.Length);
    }
}
