using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>A fresh game state with the shipped tables loaded (no scene), and counters on the two goods events.</summary>
internal sealed class GoodsFixture
{
    public readonly HeadlessHost Host;
    public int Updates, Changes;

    public GoodsFixture()
    {
        Host = GameBoot.Tables();
        GoodsModRb.mEvent_update += () => Updates++;
        GoodsModRb.mEvent_changeList += () => Changes++;
    }

    public static GoodsModRb M => GoodsModRb.Ist;

    public void ResetCounts() { Updates = 0; Changes = 0; }

    /// <summary>The bag as "id×count" texts, in bag order.</summary>
    public static string[] Bag() => M.list.Select(g => g.id + "×" + g.num).ToArray();

    /// <summary>Everything the wallet and bag hold, for before-and-after comparisons.</summary>
    public static string State() =>
        $"gold={M.gold} gem={M.gem} credit={M.credit} task={GoodsModRb.task_gem} cost={GoodsModRb.cost_gem} bag=[{string.Join(",", Bag())}]";
}
