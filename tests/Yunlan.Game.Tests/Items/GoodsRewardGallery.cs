using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// The reward pop-up with five entries of five quality colours, on a booted game: gold with a short count,
/// gems, hero experience, strengthen stones and a red material.
/// </summary>
public static class RewardGallery
{
    /// <summary>The five entries the gallery shows, in order.</summary>
    public static List<MixVo> Entries() => new()
    {
        new() { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, 123_456) },
        new() { gvo = new GoodsVo(G_TYPE_ID.GEM_ID, 20) },
        new() { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, 5_000) },
        new() { gvo = new GoodsVo(G_TYPE_ID.STREN_ID, 15) },
        new() { gvo = new GoodsVo(14, 1) },
    };

    /// <summary>Opens the pop-up on a booted game (after its first frame, when start-up has run) and returns it.</summary>
    public static Reward Build()
        => Reward.Show("获得奖励", Entries(), "", "确定", "")
            ?? throw new InvalidOperationException("the reward pop-up did not open");

    /// <summary>Boots a fresh game without a window on the shipped tables and opens the pop-up.</summary>
    public static HeadlessHost Boot(out Reward popup)
    {
        var host = GameBoot.Scene();
        popup = Build();
        host.Frames(2);
        return host;
    }
}
