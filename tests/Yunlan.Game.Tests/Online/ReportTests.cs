/*
 * Checks what the game sends in its reports and what it does with the replies, with real HTTP
 * between the game and a loopback server. Each such test boots an OnlineGame, starts a new game,
 * triggers a report through Server.Ist or Alog and waits with Settle until the log shows that the
 * request ended. The double's record is then compared field by field. Starting a game already
 * sends one statistics report, so a test's own one is the second.
 */
using Yunlan.Engine;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The statistics, event log, advert report and hero snapshots against the loopback game server.</summary>
public sealed class ReportTests
{
    /// <summary>
    /// Compared as a sequence with the names received, so a missing, extra or swapped field fails
    /// the test; a new figure has to be added here at its exact place.
    /// </summary>
    private static readonly string[] Stats =
    {
        "uskey", "lskey", "pkey", "nickname", "ver", "ontime", "ptime", "ts", "aid", "apk", "adv", "level", "power", "slv", "tlv",
        "gem", "gold", "credit", "tgem", "bgem", "dlv", "glv", "skill", "stren", "star", "prefix", "stone", "rune", "box", "animal",
        "g1", "g2", "g3", "g4", "g5", "g6", "dra", "dralv", "udi",
    };

    [Fact]
    public void The_statistics_carry_their_39_figures_in_order_with_the_servers_time_formats()
    {
        using var g = new OnlineGame();
        g.NewGame();
        g.Settle(PlayerDataWeb.URL);
        int udi = GameModRb.updataIndex;
        // The value expected for these 20,000,001 seconds is 20000000, which is what a float makes
        // of it: above 16,777,216 it can hold no odd whole number.
        GameModRb.regtime = TimerModel.NowTime() - 20_000_001;
        // 59.9 seconds must arrive as 59, cut off and not rounded, unlike the play seconds of the
        // event log, where 59.9 becomes 60.
        GameModRb.startTime = GameModRb.EngineTime - 59.9f;
        var hero = HeroModRb.Ist.data;
        hero.dring1 = new DringVo(1, 1); hero.dring2 = new DringVo(2, 1); hero.dring3 = new DringVo(3, 2);
        Server.Ist.Player_data();
        g.Settle(PlayerDataWeb.URL, 2);

        var r = g.Double.To(PlayerDataWeb.URL)[1];
        Assert.Equal(Stats, r.Names);
        Assert.Equal(("20000000", "59", "1"), (r["ptime"], r["ontime"], r["dlv"]));
        Assert.Equal((cfm.UsKey, cfm.localKey, cfm.pKey, "15000"), (r["uskey"], r["lskey"], r["pkey"], r["ver"]));
        Assert.Equal((udi + 1).ToString(), r["udi"]);
        Assert.Equal(udi + 1, GameModRb.updataIndex);
        Assert.Equal((TowerModRb.Ist.dunLevel + 1).ToString(), r["tlv"]);
        Assert.Equal(MonModRb.Ist.lv.ToString(), r["slv"]);

        // With saving stopped the report index stays.
        SD.autoSave = false;
        // The index already stands at udi + 1, and this form must repeat it instead of moving on
        // to udi + 2.
        Assert.Equal((udi + 1).ToString(), PlayerDataWeb.Form()["udi"]);
    }

    [Fact]
    public void Statistics_replies_ban_warn_and_flag_and_an_empty_reply_still_holds_the_next_check_back()
    {
        // The double hands these out in order: the empty one goes to the report sent by the new
        // game, the other three to the explicit calls below.
        using var g = new OnlineGame(d => d.Answer(PlayerDataWeb.URL, "")
            .Answer(PlayerDataWeb.URL, "{\"ban\":1700000000,\"edi\":0,\"eds\":3}")
            .Answer(PlayerDataWeb.URL, "{\"ban\":0,\"edi\":2}")
            .Answer(PlayerDataWeb.URL, "{\"eds\":4,\"edi\":\"x\",\"ban\":1800000000}"));
        g.NewGame();
        g.Settle(PlayerDataWeb.URL);
        // Settle steps frames without game time, so the clock still reads what it did when the
        // reply was handled and the two can be compared exactly.
        Assert.Equal(TimerModel.NowTime(), PlayerDataWeb.last_time);
        // The empty reply still counts: no new report for 600 s.
        Server.Check_UpData();
        g.Host.Frame(0);
        Assert.Single(g.Double.To(PlayerDataWeb.URL));

        Server.Ist.Player_data();
        g.Settle(PlayerDataWeb.URL, 2);
        // An edi of 0 gives no warning, while the ban and eds are both stored.
        Assert.Equal((1700000000, 3), (SD.banTime, SD.data_stat));
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Contains(PlayerDataWeb.WARN, StringComparison.Ordinal));

        Server.Ist.Player_data();
        g.Settle(PlayerDataWeb.URL, 3);
        // A ban of 0 does not lift the one already held; only the edi of 2 has an effect here, the
        // warning.
        Assert.Equal(1700000000, SD.banTime);
        Assert.Equal(PlayerDataWeb.WARN, Alert.LastText);
        Assert.Single(g.Host.Log.Lines, l => l == "info: alert: " + PlayerDataWeb.WARN);

        // A reply that breaks at a key keeps what came before and never sets the ban.
        Server.Ist.Player_data();
        // The keys are read in their order in the reply: eds is stored as 4, the text in edi stops
        // the reading, and the ban behind it is not reached.
        g.Settle(PlayerDataWeb.URL, 4);
        Assert.Equal((1700000000, 4), (SD.banTime, SD.data_stat));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(59.9f, 60)]
    public void The_event_logs_play_seconds_round_halves_to_even(float played, long sent)
        => Assert.Equal(sent, LoggerWeb.PlaySeconds(played));

    [Fact]
    public void The_event_log_advert_report_and_hero_snapshot_carry_their_fields_in_order()
    {
        // A reply that is not JSON must end in a logged warning and leave the event log and the
        // hero snapshot unaffected.
        using var g = new OnlineGame(d => d.Answer(AdvertWeb.URL, "not json"));
        g.NewGame();
        Server.UpLoad = 1;
        Alog.Logger(LOG_TYPE.mail, 12, "");
        Server.Ist.Adv_login(2, 3, 1, "12.5");
        Server.Ist.UpHero();
        g.Settle(LoggerWeb.URL);
        g.Settle(AdvertWeb.URL);
        g.Settle(HeroWeb.URL);

        var log = g.Double.To(LoggerWeb.URL).Single();
        Assert.Equal(new[] { "uk", "lk", "name", "t", "v", "p", "m", "ts", "ver", "mkey", "aid" }, log.Names);
        Assert.Equal(("3", "12", ""), (log["t"], log["v"], log["m"]));
        // The signature covers the local key, the type and the value, so it is recomputed from the
        // same strings that were sent.
        Assert.Equal(Server.Sign(cfm.localKey, "3", "12"), log["mkey"]);
        var adv = g.Double.To(AdvertWeb.URL).Single();
        Assert.Equal(new[] { "uskey", "lskey", "play", "type", "click", "cpm", "aid" }, adv.Names);
        Assert.Equal(("2", "3", "1", "12.5"), (adv["play"], adv["type"], adv["click"], adv["cpm"]));
        Assert.Contains(g.Host.Log.Lines, l => l.StartsWith("warn: web /adv.php: the reply is not JSON", StringComparison.Ordinal));
        var hero = g.Double.To(HeroWeb.URL).Single();
        Assert.Equal(new[] { "uskey", "lskey", "power", "aid", "data" }, hero.Names);
        Assert.Equal(HeroModRb.Ist.data.power.ToString(), hero["power"]);
        // The snapshot carries its own signature and reads back as this hero.
        Assert.Equal(HeroModRb.HeroLv, SD.Ist.ParseHero(hero["data"])!.hero.level);
    }

    [Fact]
    public void A_hero_download_answered_with_error_says_so_and_hands_nothing_on_and_a_snapshot_is_handed_on()
    {
        using var g = new OnlineGame();
        g.NewGame();
        var got = new List<OtherPlayerVo>();
        OtherPlayerModRb.mEvent_update += got.Add;
        // The snapshot is this player's own hero, which is why the player handed on at the end
        // must carry the local key of this game.
        var snap = SD.Ist.SaveHero();
        g.Double.Answer(HeroWeb.LOAD, "error").Answer(HeroWeb.LOAD, snap);
        Server.Ist.LoadHero("对手");
        g.Settle(HeroWeb.LOAD);
        Assert.Equal(new[] { "uskey", "lskey", "aid", "nick" }, g.Double.To(HeroWeb.LOAD)[0].Names);
        Assert.Equal("对手", g.Double.To(HeroWeb.LOAD)[0]["nick"]);
        Assert.Contains(HeroWeb.NOT_THERE, g.Host.Toasts());
        // The word "error" leads to a message for the player and stops there; the listener is
        // called only for the second reply.
        Assert.Empty(got);

        Server.Ist.LoadHero("对手");
        g.Settle(HeroWeb.LOAD, 2);
        Assert.Equal(cfm.localKey, Assert.Single(got).lk);
    }
}
