using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// One seeded play, start to finish through the login screen: a new game, five minutes of stage play, a quit,
/// the account login on the same files and another minute. The same play must always write the same save bytes;
/// scripts/save-parity.sh compares them with the bytes a reference build wrote (YUNLAN_SAVE_OUT names the file).
/// </summary>
public class SavePlayTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    internal static byte[] PlayOnce()
    {
        var first = SaveGame.Launch(utcStart: Start).NewGame().Play(300);
        var second = SaveGame.Launch(first.Data, utcStart: Start.AddMinutes(6)).Load().Play(60);
        return second.SaveBytes ?? throw new InvalidOperationException("the play wrote no save");
    }

    [Fact]
    public void The_same_play_writes_the_same_save_bytes()
    {
        var a = PlayOnce();
        var b = PlayOnce();
        var output = Environment.GetEnvironmentVariable("YUNLAN_SAVE_OUT");
        if (!string.IsNullOrEmpty(output)) File.WriteAllBytes(output, a);
        Assert.True(a.Length > 0);
        Assert.Equal(a, b);
        Assert.Contains("\"Hero\"", SD.MemberNames.Select(n => "\"" + n + "\""));
    }
}
