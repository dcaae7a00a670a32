using System.Text;
using System.Text.Json.Nodes;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// A game booted headless on the shipped tables, with its data folder kept so that a test can quit and start
/// the program again on the same files.
/// </summary>
internal sealed class SaveGame
{
    public const string Login = "mask/msgLayer/LoginView";
    public const string NewBtn = Login + "/btn/btn_new";
    public const string LoadBtn = Login + "/btn/btn_load";

    public HeadlessHost Host { get; }
    public MemoryDataFolder Data => Host.Data;

    private SaveGame(HeadlessHost host) { Host = host; }

    /// <summary>Starts the program (on <paramref name="data"/> when given: the files of an earlier run) and waits for the login buttons.</summary>
    public static SaveGame Launch(MemoryDataFolder? data = null, IAssetFolder? assets = null, DateTime? utcStart = null)
    {
        var host = GameBoot.Scene(assets, data, utcStart);
        var g = new SaveGame(host);
        Assert.True(host.RunUntil(() => host.IsShown(NewBtn), 600), "the login buttons never appeared");
        return g;
    }

    /// <summary>A new game through the login screen's button (the save it replaces must not exist).</summary>
    public SaveGame NewGame()
    {
        Host.Click(NewBtn);
        Assert.Equal(GameState.Running, GameModRb.gameState);
        return this;
    }

    /// <summary>The account login: loads "rq.json".</summary>
    public SaveGame Load()
    {
        Host.Click(LoadBtn);
        // The store login's anti-addiction check admits on the next frame.
        Host.Frame();
        return this;
    }

    /// <summary>Runs the game for that many seconds of frames at 0.1 s.</summary>
    public SaveGame Play(float seconds)
    {
        Host.Run(seconds, 0.1f);
        return this;
    }

    public byte[]? SaveBytes => Data.Read(SD.FILE);

    /// <summary>The save text without its byte-order mark.</summary>
    public string SaveText => cfm.RealTxtFile(SD.FILE) ?? throw new InvalidOperationException("no save");

    public void WriteSave(string text) => Data.Files[SD.FILE] = Encoding.UTF8.GetBytes(text);

    /// <summary>The save text with the placeholder put back in place of its code.</summary>
    public string Unsigned()
    {
        Assert.True(SD.Check(SaveText, out _, out var body, out _));
        return body;
    }

    /// <summary>Changes members of an unsigned save and signs it again.</summary>
    public static string Edit(string unsigned, Action<JsonObject> edit)
    {
        var o = JsonNode.Parse(unsigned)!.AsObject();
        edit(o);
        return SD.Sign(o.ToJsonString());
    }
}
