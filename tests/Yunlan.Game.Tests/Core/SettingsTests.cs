/*
 * Checks how settings are put together from three layers: the shipped file, then the user's file,
 * then environment variables, each overriding the one before. GameSettings.Load takes all three as
 * arguments, so most tests need neither a disk nor a real environment and read the outcome from
 * the result and a memory log. A bad value is skipped on its own, leaving the lower layer's value
 * in force, and secrets must not show in the log. The last test takes the game's own route through
 * the asset folder and the static SettingsSources.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class SettingsTests
{
    /// <summary>
    /// Each salt has the accepted form of 16 letters and digits, and they differ so that a result
    /// shows which layer it came from.
    /// </summary>
    private const string SaltA = "AAAAaaaa11112222";
    private const string SaltB = "BBBBbbbb33334444";
    private const string SaltC = "CCCCcccc55556666";

    [Fact]
    public void The_shipped_settings_are_offline_with_three_distinct_salts()
    {
        var log = new MemoryLog();
        var s = GameSettings.Load(File.ReadAllText(Path.Combine(TestRepo.Assets, "settings.json")), null, _ => null, log);

        Assert.Equal("", s.timeServer);
        Assert.Equal("", s.gameServer);
        foreach (var salt in new[] { s.tableSalt, s.requestSalt, s.randCode })
            Assert.Matches("^[A-Za-z0-9]{16}$", salt);
        Assert.Equal(3, new[] { s.tableSalt, s.requestSalt, s.randCode }.Distinct().Count());
        // An empty log shows that the shipped file has no value that Load would skip with a
        // warning.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_user_file_overrides_the_shipped_file_and_the_environment_overrides_both()
    {
        var shipped = "{\"timeServer\":\"\",\"tableSalt\":\"" + SaltA + "\",\"requestSalt\":\"" + SaltA + "\",\"storeAppId\":1}";
        // Overrides requestSalt but leaves out tableSalt, which must then keep the shipped value.
        // The trailing slash of the address is dropped on loading, and the unknown member is
        // passed over.
        var user = "{\"timeServer\":\"https://time.example.com/\",\"requestSalt\":\"" + SaltB + "\",\"storePages\":[\"p1\",\"p2\"],\"unknown\":1}";
        var env = new Dictionary<string, string>
        {
            ["YUNLAN_GAME_SERVER"] = "http://game.example.com",
            ["YUNLAN_RAND_CODE"] = SaltC,
            ["YUNLAN_STORE_APP_ID"] = "225",
            ["YUNLAN_ADVERT_SLOT_ID"] = "slot-9",
        };

        var s = GameSettings.Load(shipped, user, n => env.GetValueOrDefault(n), new MemoryLog());

        Assert.Equal("https://time.example.com", s.timeServer);
        Assert.Equal("http://game.example.com", s.gameServer);
        Assert.Equal((SaltA, SaltB, SaltC), (s.tableSalt, s.requestSalt, s.randCode));
        // Environment values are text, so "225" has to be converted to a number before it replaces
        // the shipped 1.
        Assert.Equal(225, s.storeAppId);
        Assert.Equal("slot-9", s.advertSlotId);
        Assert.Equal(new[] { "p1", "p2" }, s.storePages);
    }

    [Fact]
    public void Invalid_values_are_skipped_and_no_salt_reaches_the_log()
    {
        var shipped = "{\"tableSalt\":\"" + SaltA + "\",\"timeServer\":\"https://t.example.com\",\"storeAppId\":7}";
        var user = "{\"tableSalt\":\"short\",\"timeServer\":\"file:///etc/passwd\",\"storeAppId\":\"x\"}";
        var env = new Dictionary<string, string> { ["YUNLAN_REQUEST_SALT"] = "spaces in salt!!", ["YUNLAN_TIME_SERVER"] = "not a url" };
        var log = new MemoryLog();

        var s = GameSettings.Load(shipped, user, n => env.GetValueOrDefault(n), log);

        Assert.Equal(SaltA, s.tableSalt);
        // No lower layer gives a requestSalt, so rejecting the environment's value leaves the
        // empty default.
        Assert.Equal("", s.requestSalt);
        Assert.Equal("https://t.example.com", s.timeServer);
        Assert.Equal(7, s.storeAppId);
        // One warning for each rejected value: three from the user file (salt, address scheme, app
        // id) and two from the environment (salt, address).
        Assert.Equal(5, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.DoesNotContain("salt!!", l));
        Assert.Contains("warn: settings: tableSalt in user settings ignored (not a valid value)", log.Lines);
        // Printing the settings object must not reveal a salt either, since such text easily ends
        // up in a log.
        Assert.DoesNotContain(SaltA, s.ToString());
    }

    [Fact]
    public void A_user_file_that_is_no_json_object_is_ignored()
    {
        var log = new MemoryLog();
        var s = GameSettings.Load("{\"tableSalt\":\"" + SaltA + "\"}", "[1,2", _ => null, log);

        Assert.Equal(SaltA, s.tableSalt);
        // The whole user layer is dropped with one warning, not one per member, and the shipped
        // values still apply.
        Assert.Equal(new[] { "warn: settings: user settings is not a JSON object; ignored" }, log.Lines);
    }

    /// <summary>
    /// The variable name is YUNLAN_ plus the member name in capitals, with an underscore before
    /// each inner capital: storeAppId becomes YUNLAN_STORE_APP_ID.
    /// </summary>
    [Theory]
    [InlineData("timeServer", "YUNLAN_TIME_SERVER")]
    [InlineData("storeAppId", "YUNLAN_STORE_APP_ID")]
    [InlineData("randCode", "YUNLAN_RAND_CODE")]
    public void Environment_names_follow_the_member_names(string member, string env)
        => Assert.Equal(env, GameSettings.EnvName(member));

    [Fact]
    public void The_game_reads_its_settings_through_the_asset_folder_and_the_sources()
    {
        // Both sources are static and shared by all tests, so they are kept here and put back in
        // the finally block even when an assertion fails.
        var (user, environment) = (SettingsSources.UserFile, SettingsSources.Environment);
        try
        {
            var assets = new MemoryAssetFolder();
            assets.Files["settings.json"] = "{\"tableSalt\":\"" + SaltA + "\"}";
            GameBoot.Host(assets);
            SettingsSources.UserFile = () => "{\"requestSalt\":\"" + SaltB + "\"}";
            SettingsSources.Environment = n => n == "YUNLAN_RAND_CODE" ? SaltC : null;

            // The sources were replaced after hosting and still count here, so the settings are
            // not fixed when the assets are hosted.
            Assert.Equal((SaltA, SaltB, SaltC), (cfm.CKEY, cfm.SCODE, cfm.randCode));
        }
        finally
        {
            (SettingsSources.UserFile, SettingsSources.Environment) = (user, environment);
            GameStatics.ResetAll();
        }
    }
}
