/*
 * Fills the bag beyond EquipModRb.MaxNum, saves, and compares three things: the list in memory,
 * the list in the written save and the goods paid for broken items. Drops makes the items and
 * SavedBag reads the count back from the save text. SaveGame launches the game, and a second
 * launch on the same Data shows what a reload sees. The model is static, so after such a launch
 * EquipModRb.Ist and GoodsModRb.Ist stand for the reloaded game.
 */
using System.Text.Json.Nodes;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The equipment bag past its capacity when the game is saved: the save keeps 90, the weakest rest is broken.</summary>
public class BagOverflowTests : IDisposable
{
    /// <summary>
    /// The runner disposes the class after each test case, so bag, goods and messages of one case
    /// do not leak into the next.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// The fixed seed repeats the choice of rows and colours from run to run. The upper bound of
    /// Next is exclusive, so colours run from 0 to 5.
    /// </summary>
    private static List<EquipVo> Drops(int n, int seed)
    {
        var r = new Random(seed);
        var ids = cfdata.equipDic.Keys.ToArray();
        var items = new List<EquipVo>(n);
        for (int i = 0; i < n; i++)
        {
            var e = new EquipVo(ids[r.Next(ids.Length)]) { color = r.Next(0, 6) };
            e.InitRandom();
            e.Calculate();
            items.Add(e);
        }
        return items;
    }

    private static JsonArray SavedBag(SaveGame g) => JsonNode.Parse(g.Unsigned())!["Equip"]!["list"]!.AsArray();

    [Fact]
    public void A_save_with_3000_bag_items_writes_90_and_pays_the_break_of_the_rest()
    {
        var g = SaveGame.Launch().NewGame();
        var m = EquipModRb.Ist;
        // Items of the new game would shift the counts, so the bag starts empty.
        m.list.Clear();
        var items = Drops(3000, 5);
        items[2500].locked = 1;                                   // locked items are never broken,
        items[2501].locked = 1;                                   // however weak
        // Set after Calculate in Drops, so the zero stays and makes these two the first to go if
        // the lock were ignored.
        items[2500].bp = items[2501].bp = 0;
        m.AddList(items);
        var goods = GoodsModRb.Ist;
        int stone0 = goods.GetNum(11), star0 = goods.GetNum(10);
        MessageModel.msgList.Clear();

        Assert.True(SD.Ist.SaveGame(null) > 0);

        Assert.Equal(EquipModRb.MaxNum, SavedBag(g).Count);
        var kept = m.list.ToHashSet();
        // Filtering the arrival list by the kept set gives the expected order, so a bag left
        // sorted by bp would fail here.
        Assert.Equal(items.Where(kept.Contains), m.list);          // what stays keeps its arrival order
        Assert.Contains(items[2500], kept);
        Assert.Contains(items[2501], kept);
        var broken = items.Where(e => !kept.Contains(e)).ToList();
        // Equality is allowed because items of the same bp can lie on both sides of the cut.
        Assert.True(broken.Max(e => e.bp) <= m.list.Where(e => e.locked == 0).Min(e => e.bp));   // the weakest go
        int stones = broken.Sum(e => e.Price), red = broken.Count(e => e.color == 5);
        // Guards the next checks: without a broken red item the star payment would go untested.
        Assert.True(red > 0);
        Assert.Equal((stone0 + stones, star0 + red), (goods.GetNum(11), goods.GetNum(10)));
        // 3000 items less the 90 kept gives 2910 broken, and both parts must arrive joined as a
        // single message.
        Assert.Equal(new[] { string.Format(EquipModRb.OVERFLOW_TIP, 90, 2910, stones) + string.Format(EquipModRb.OVERFLOW_TIP_RED, red) },
            MessageModel.msgList);

        // The next save has nothing to break and says nothing; the bag reads back as saved.
        MessageModel.msgList.Clear();
        SD.Ist.SaveGame(null);
        Assert.Empty(MessageModel.msgList);
        var again = SaveGame.Launch(g.Data).Load();
        Assert.Equal(90, EquipModRb.Ist.BagNum);
        Assert.Equal(2, EquipModRb.Ist.list.Count(e => e.locked != 0));
        // Equal balances after the second save and the reload show that the breaking was paid
        // once.
        Assert.Equal((stone0 + stones, star0 + red), (GoodsModRb.Ist.GetNum(11), GoodsModRb.Ist.GetNum(10)));
    }

    [Fact]
    public void A_save_of_an_earlier_build_with_thousands_of_bag_items_loads_and_its_first_save_keeps_90()
    {
        var g = SaveGame.Launch().NewGame();
        EquipModRb.Ist.AddList(Drops(1, 3));
        g.Play(1.1f);
        var text = SaveGame.Edit(g.Unsigned(), o =>
        {
            var entry = o["Equip"]!["list"]!.AsArray().Last()!;
            var list = new JsonArray();
            // Each copy has to be a clone, because a JsonNode can have only one parent and adding
            // the same node twice throws.
            for (int i = 0; i < 5000; i++) list.Add(entry.DeepClone());
            o["Equip"]!["list"] = list;
        });
        g.Data.Files[SD.FILE] = System.Text.Encoding.UTF8.GetBytes(text);

        var again = SaveGame.Launch(g.Data).Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.True(EquipModRb.Ist.BagNum >= 5000);
        Assert.True(SD.Ist.SaveGame(null) > 0);
        Assert.Equal(EquipModRb.MaxNum, SavedBag(again).Count);
    }

    [Theory]
    [InlineData(90, 0, 90)]      // at the capacity nothing is broken
    [InlineData(95, 95, 95)]     // more locked items than the capacity: all kept
    [InlineData(100, 3, 90)]
    public void Only_unlocked_items_past_the_capacity_are_broken(int count, int locked, int saved)
    {
        var g = SaveGame.Launch().NewGame();
        var m = EquipModRb.Ist;
        m.list.Clear();
        var items = Drops(count, 9);
        // Locks from the end of the list: with 100 items and 3 locks, indexes 99, 98 and 97.
        for (int i = 0; i < locked; i++) items[count - 1 - i].locked = 1;
        m.AddList(items);
        MessageModel.msgList.Clear();

        SD.Ist.SaveGame(null);

        Assert.Equal(saved, SavedBag(g).Count);
        Assert.Equal(saved, m.BagNum);
        Assert.Equal(locked, m.list.Count(e => e.locked != 0));
        // The message depends on something being broken, not on the bag being overfull: 95 locked
        // items stay and no message appears.
        Assert.Equal(count == saved ? 0 : 1, MessageModel.msgList.Count(t => t.StartsWith("装备背包超过", StringComparison.Ordinal)));
    }
}
