using System.Text.Json;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Online;

// The reports on the player and the server's moderation replies: statistics, the event log, advert views,
// hero snapshots and the unban token.

/// <summary>The player statistics, "/player_data.php", every 5th counted minute; the reply can moderate.</summary>
public static class PlayerDataWeb
{
    public const string URL = "/player_data.php";
    public const int UP_TIME = 300;
    public const string WARN = "警告：重复备份恢复存档进行刷数据属于作弊行为。请停止该行为，否则会出现数据异常。";

    /// <summary>Game-clock time of the last reply (taken before the reply is read).</summary>
    public static long last_time;

    static PlayerDataWeb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { last_time = 0; }

    /// <summary>Seconds since registration as the server counts them: the difference in single precision, truncated.</summary>
    public static int PTime(long now, long regtime) => (int)(float)(now - regtime);

    /// <summary>The 39 figures in their order.</summary>
    public static WebForm Form()
    {
        var hero = HeroModRb.Ist.data;
        var goods = GoodsModRb.Ist;
        var equip = EquipModRb.Ist;
        if (SD.autoSave) GameModRb.updataIndex += 1;
        return new WebForm()
            .Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("pkey", cfm.pKey).Add("nickname", cfm.nickname)
            .Add("ver", Server.VER)
            .Add("ontime", GameModRb.GameTime)
            .Add("ptime", PTime(TimerModel.NowTime(), GameModRb.regtime))
            .Add("ts", TimerModel.NowTime())
            .Add("aid", Server.Aid).Add("apk", Server.appkey)
            .Add("adv", GameModRb.adv_num)
            .Add("level", HeroModRb.HeroLv).Add("power", hero.power)
            .Add("slv", MonModRb.Ist.lv).Add("tlv", TowerModRb.Ist.dunLevel + 1)
            .Add("gem", goods.gem).Add("gold", goods.gold).Add("credit", goods.credit)
            .Add("tgem", GoodsModRb.task_gem).Add("bgem", GoodsModRb.cost_gem)
            .Add("dlv", (hero.dring1.level + hero.dring2.level + hero.dring3.level) / 3)
            .Add("glv", hero.medal.level)
            .Add("skill", SkillModRb.Ist.AvgLv())
            .Add("stren", equip.AvgStrenLv()).Add("star", equip.AvgStarLv()).Add("prefix", equip.AllPrefixLv())
            .Add("stone", equip.AvgStoneLv()).Add("rune", equip.AvgRuneLv())
            .Add("box", BoxModRb.boxNums)
            .Add("animal", AnimalModRb.Ist.AvgLv())
            .Add("g1", goods.GetNum(10)).Add("g2", goods.GetNum(13)).Add("g3", goods.GetNum(14))
            .Add("g4", goods.GetNum(20)).Add("g5", goods.GetNum(21)).Add("g6", goods.GetNum(5))
            .Add("dra", DragonModRb.Ist.StarNum()).Add("dralv", DragonModRb.Ist.AvgLv())
            .Add("udi", GameModRb.updataIndex);
    }

    public static void SendData() => Server.Ist.Send(URL, Form, RecvData);

    public static void RecvData(string body)
    {
        last_time = TimerModel.NowTime();
        if (string.IsNullOrWhiteSpace(body)) return;
        int ban = 0;
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var key))
        {
            switch (key)
            {
                case "ban": ban = w.Int(); break;
                case "edi": if (w.Int() > 0) Alert.Show(WARN); break;
                case "eds": SD.data_stat = w.Int(); break;
                default: w.Skip(); break;
            }
        }
        // Only a later ban time is taken; a reply never lifts one.
        if (ban > 0) SD.banTime = ban;
    }
}

/// <summary>The hero snapshot, "/hero_up.php" every 10th counted minute, and another player's, "/hero_load.php".</summary>
public static class HeroWeb
{
    public const string URL = "/hero_up.php";
    public const string LOAD = "/hero_load.php";
    public const int UP_TIME = 600;
    public const string NOT_THERE = "玩家数据不存在";

    public static WebForm Form()
        => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("power", HeroModRb.Ist.data.power)
            .Add("aid", Server.Aid).Add("data", SD.Ist.SaveHero());

    public static void SendData() => Server.Ist.Send(URL, Form, null, redact: true);

    public static void LoadData(string nickname)
        => Server.Ist.Send(LOAD, () => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("aid", Server.Aid)
            .Add("nick", nickname), LoadBack);

    public static void LoadBack(string body)
    {
        if (string.IsNullOrEmpty(body) || body == "error")
        {
            MessageModel.Show(NOT_THERE);
            return;
        }
        OtherPlayerModRb.Ist.LoadedData(SD.Ist.ParseHero(body));
    }
}

/// <summary>The game-event log, "/logger.php", signed with the key, the kind and the value.</summary>
public static class LoggerWeb
{
    public const string URL = "/logger.php";

    /// <summary>Play seconds rounded to the nearest whole second, halves to even.</summary>
    public static long PlaySeconds(double played) => (long)Math.Round(played, MidpointRounding.ToEven);

    public static WebForm Form(int type, int value, string msg)
    {
        string t = type.ToString(CultureInfo.InvariantCulture), v = value.ToString(CultureInfo.InvariantCulture);
        return new WebForm().Add("uk", cfm.UsKey).Add("lk", cfm.localKey).Add("name", cfm.nickname)
            .Add("t", t).Add("v", v).Add("p", HeroModRb.Ist.data.power).Add("m", msg)
            .Add("ts", PlaySeconds(GameModRb.PlayTime)).Add("ver", Server.VER)
            .Add("mkey", Server.Sign(cfm.localKey, t, v)).Add("aid", Server.Aid);
    }

    public static void SendData(int type, int value, string msg) => Server.Ist.Send(URL, () => Form(type, value, msg), null);
}

/// <summary>The report of a finished advert, "/adv.php".</summary>
public static class AdvertWeb
{
    public const string URL = "/adv.php";

    public static void SendData(int playState, int type, int click, string cpm)
        => Server.Ist.Send(URL, () => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey)
            .Add("play", playState).Add("type", type).Add("click", click).Add("cpm", cpm).Add("aid", Server.Aid), RecvData);

    /// <summary>A reply is read as JSON and nothing is taken from it; one that is not JSON ends with a logged error.</summary>
    public static void RecvData(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        try { using var _ = JsonDocument.Parse(body); }
        catch (JsonException) { throw new ReplyError("the reply is not JSON"); }
    }
}

/// <summary>The unban request, "/player_unban.php": its token lets a moderated save load again. Never logged.</summary>
public static class UnBanWeb
{
    public const string URL = "/player_unban.php";
    /// <summary>The player preference that keeps the token.</summary>
    public const string PREF = "UnBan";

    public static void SendData()
        => Server.Ist.Send(URL, () => new WebForm().Add("uskey", cfm.UsKey).Add("lskey", cfm.localKey).Add("aid", Server.Aid),
            RecvData, redact: true);

    public static void RecvData(string body)
    {
        if (string.IsNullOrWhiteSpace(body)) return;
        var w = new ReplyWalk(ReplyWalk.Bytes(body.Trim()));
        while (w.Next(out var key))
        {
            if (key == "unban")
            {
                Device.Prefs.SetString(PREF, w.Text());
                Device.Prefs.Save();
            }
            else w.Skip();
        }
    }
}
