using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>Games for the shop, tower, lord-dungeon and exploration tests, on a game clock the test sets.</summary>
internal static class ShopFixture
{
    /// <summary>Unix seconds of a wall-clock time at UTC+8.</summary>
    public static long Cn(int y, int mo, int d, int h, int mi = 0, int s = 0)
        => (long)(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds - 8 * 3600;

    /// <summary>A new game through the login (the real battle scene), the hero at <paramref name="level"/>.</summary>
    public static SaveGame NewGame(int level, MemoryDataFolder? data = null)
    {
        var g = SaveGame.Launch(data).NewGame();
        MainFixture.LevelTo(level);
        g.Host.Frames(2);
        return g;
    }

    /// <summary>
    /// Puts the game clock (and the device clock) at <paramref name="unix"/>; it then moves with the host clock. The
    /// stage income is moved along, so the jump is not taken for time away (no offline reward window).
    /// </summary>
    public static void SetNow(HeadlessHost host, long unix)
    {
        MonModRb.Ist.ts = unix;
        host.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(unix);
        ServerTime.time = unix;
        ServerTime.localTime = (float)host.Clock.RealtimeSinceStartup;
    }

    /// <summary>A hero strong enough to win any fight quickly.</summary>
    public static void Strong(int level)
    {
        HeroModRb.Ist.data = new HeroVo(level);
        BattleTestKit.StandardHero(100_000_000, level);
    }
}
