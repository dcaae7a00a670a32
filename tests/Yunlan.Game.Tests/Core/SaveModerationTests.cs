/*
 * Covers how a load treats a banned or barred save, and the signed hero snapshot. A ban time
 * already past refuses the load unless the UnBan preference equals the save's own key; one still
 * ahead does not stop it. The ban tests edit banTime into a finished save, set the preference and
 * then load, in that order. The snapshot tests pass text from SaveHero to ParseHero, which checks
 * it with the same kind of signature as the save.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

public class SaveModerationTests
{
    private static (SaveGame game, string lkey) Banned(long banOffset)
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        // The key of the game that wrote the save, taken before the second launch.
        var lkey = cfm.localKey;
        var unsigned = g.Unsigned();
        var l = SaveGame.Launch(g.Data);
        // Measured on the new launch's clock: -10 is a ban that passed ten seconds ago, 3600 one
        // that is an hour ahead.
        long ban = TimerModel.NowTime() + banOffset;
        l.WriteSave(SaveGame.Edit(unsigned, o => o["banTime"] = ban));
        return (l, lkey);
    }

    [Fact]
    public void A_passed_ban_without_an_unban_token_refuses_the_load_with_the_moderation_message()
    {
        var (l, lkey) = Banned(-10);
        // A token is present but belongs to another key, so having one is not enough.
        Device.Prefs.SetString("UnBan", "SOMEONE1");

        l.Load();

        Assert.Equal(GameState.Reading, GameModRb.gameState);
        Assert.Equal(Server.errTip + "\nuid:" + cfm.pKey + "\n" + cfm.UsKey + "\n" + SD.banTime.ToString(CultureInfo.InvariantCulture), Alert.LastText);
        Assert.Contains("info: web /player_unban.php: sent", l.Host.Log.Lines);
        Assert.Equal(lkey, cfm.localKey);
        Assert.True(l.Host.IsShown(SaveGame.Login));
    }

    [Fact]
    public void An_unban_token_equal_to_the_saves_key_lets_it_load_and_is_used_up()
    {
        var (l, lkey) = Banned(-10);
        Device.Prefs.SetString("UnBan", lkey);

        l.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.Equal(0, SD.banTime);
        Assert.Equal("", Device.Prefs.GetString("UnBan", ""));
        l.Play(1.1f);
        // The cleared ban must reach the file as well, or the next load would meet it again with
        // the token already spent.
        Assert.Equal(0, (int)JsonNode.Parse(l.SaveText)!["banTime"]!);
    }

    [Fact]
    public void A_ban_that_has_not_passed_yet_loads()
    {
        var (l, _) = Banned(3600);
        l.Load();
        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.True(SD.banTime > 0);
    }

    [Fact]
    public void A_barred_key_still_loads_but_asks_for_the_update()
    {
        var g = SaveGame.Launch().NewGame().Play(1.1f);
        var lkey = cfm.localKey;
        var l = SaveGame.Launch(g.Data);
        SD.Black += lkey + ",";

        l.Load();

        Assert.Equal(GameState.Running, GameModRb.gameState);
        Assert.True(l.Host.IsShown("mask/topLayer/ToUpdate"));
        Assert.Equal("有新版本更新\n是否立即更新？", l.Host.LabelText("mask/topLayer/ToUpdate/msg"));
        // Without this button the prompt offers no way to decline.
        Assert.False(l.Host.IsShown("mask/topLayer/ToUpdate/noBtn"));
    }

    [Fact]
    public void The_hero_snapshot_is_signed_like_the_save_and_reads_back()
    {
        SaveGame.Launch().NewGame();
        HeroModRb.Ist.data.exp = 123;
        cfm.nickname = "勇者";
        var equipped = SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use).Count;

        var text = SD.Ist.SaveHero();

        Assert.True(SD.Check(text, out var code, out _, out _));
        Assert.NotEqual(cfm.randCode, code);
        Assert.Equal(new[] { "vercode", "version", "lkey", "name", "time", "Hero", "Equip", "Dragon", "Skill" },
            JsonNode.Parse(text)!.AsObject().Select(kv => kv.Key));
        // Blank space and line breaks around the text must not upset the signature check.
        var other = SD.Ist.ParseHero("  \n" + text + "\n");
        Assert.NotNull(other);
        Assert.Equal((cfm.localKey, "勇者", (int)TimerModel.NowTime()), (other!.lk, other.nickname, other.time));
        // Only the experience was set, so the level is still the 1 of a new hero.
        Assert.Equal((1, 123L), (other.hero.level, other.hero.exp));
        Assert.Equal(EquipModRb.Ist.equips.Select(p => p.type), other.equip.Select(p => p.type));
        Assert.Equal(equipped, other.skill.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_snapshot_reads_as_nothing(string? text)
    {
        SaveGame.Launch();
        Assert.Null(SD.Ist.ParseHero(text));
    }

    [Fact]
    public void A_snapshot_that_fails_its_check_shows_the_data_error()
    {
        var g = SaveGame.Launch().NewGame();
        // The version changes by one digit while the code stays, so the two no longer match.
        var text = SD.Ist.SaveHero().Replace("\"version\":15000", "\"version\":15009", StringComparison.Ordinal);

        Assert.Null(SD.Ist.ParseHero(text));
        Assert.Contains("info: toast: 数据错误！", g.Host.Log.Lines);
    }
}
