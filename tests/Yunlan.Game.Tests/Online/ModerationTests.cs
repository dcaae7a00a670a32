using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The moderation cycle across launches: a ban from the statistics, the refused load, the unban token, the load.</summary>
public sealed class ModerationTests
{
    private static void LoadAtLogin(OnlineGame g)
    {
        var load = () => g.Host.Scene.Root.FindDeep("btn_load");
        for (int i = 0; i < 40 && load()?.ActiveInHierarchy != true; i++) g.Host.Frame(0.25f);
        g.Host.Press(load()!);
        g.Host.Frame();
        g.Host.Frame();
    }

    [Fact]
    public void A_ban_refuses_the_next_load_the_unban_token_arrives_and_the_launch_after_loads()
    {
        var data = new MemoryDataFolder();
        string lkey;
        int ban;
        // Launch 1: the statistics reply bans; the ban is saved with the game.
        using (var g = new OnlineGame(data: data))
        {
            g.NewGame();
            g.Settle(PlayerDataWeb.URL);
            ban = (int)TimerModel.NowTime() - 5;
            g.Double.Answer(PlayerDataWeb.URL, "{\"ban\":" + ban + "}");
            Server.Ist.Player_data();
            g.Settle(PlayerDataWeb.URL, 2);
            Assert.Equal(ban, SD.banTime);
            SD.Ist.SaveGame(null);
            lkey = cfm.localKey;
        }

        // Launch 2: the passed ban refuses the load and asks for the token, which is kept and never logged.
        using (var g = new OnlineGame(d => d.Answer(UnBanWeb.URL, "{\"unban\":\"" + lkey + "\"}"), data: data))
        {
            LoadAtLogin(g);
            Assert.Equal(GameState.Reading, GameModRb.gameState);
            Assert.Equal(Server.errTip + "\nuid:" + cfm.pKey + "\n" + cfm.UsKey + "\n" + ban.ToString(CultureInfo.InvariantCulture), Alert.LastText);
            Assert.StartsWith("数据异常\nuid:", Alert.LastText);
            g.Settle(UnBanWeb.URL);
            var r = g.Double.To(UnBanWeb.URL).Single();
            Assert.Equal(new[] { "uskey", "lskey", "aid" }, r.Names);
            Assert.Equal(lkey, r["lskey"]);
            Assert.Equal(lkey, Device.Prefs.GetString(UnBanWeb.PREF, ""));
            Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains(lkey, StringComparison.Ordinal));
        }

        // Launch 3: the token matches the save's key: it loads, the ban and the token are used up.
        using (var g = new OnlineGame(data: data))
        {
            LoadAtLogin(g);
            Assert.Equal(GameState.Running, GameModRb.gameState);
            Assert.Equal(0, SD.banTime);
            Assert.Equal("", Device.Prefs.GetString(UnBanWeb.PREF, ""));
            Assert.Equal(lkey, cfm.localKey);
        }
    }
}
