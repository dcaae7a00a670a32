using System.Text.Json;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// The tables mapped ahead on workers: a boot takes those rows only for the very text they were mapped from and
/// only when the digest rule passes at that boot; anything else goes the ordinary way. The rows are shared by every
/// game of the process, so play must never write them.
/// </summary>
public class TablePreloadTests
{
    private const string Changed = "[{\"id\":1,\"lv\":7,\"diff\":50,\"grow\":36,\"start\":1,\"end\":10,\"exp\":7,\"gold\":9,\"dcd\":60}]";

    /// <summary>A copy of the shipped asset folder with the change made to it (the shipped tables are mapped ahead).</summary>
    private static MemoryAssetFolder ShippedCopy(Action<MemoryAssetFolder, string>? change = null)
    {
        TestRepo.AssetFolder();
        var a = new MemoryAssetFolder();
        foreach (var (k, v) in PlayerGame.Assets.Files) a.Files[k] = v;
        GameBoot.Host(a);
        change?.Invoke(a, cfm.CKEY);
        return a;
    }

    private static void SetKey(MemoryAssetFolder a, string file, string entry)
    {
        var key = System.Text.Json.Nodes.JsonNode.Parse(a.Files["Config/key"])!.AsObject();
        key[file] = entry;
        a.Files["Config/key"] = key.ToJsonString();
    }

    // What is changed in the copy, given the table salt.
    private static readonly Dictionary<string, Action<MemoryAssetFolder, string>> Changes = new()
    {
        ["the shipped tables, copied"] = (_, _) => { },
        ["a table changed and signed anew"] = (a, salt) =>
        {
            a.Files["Config/stage.json"] = Changed;
            SetKey(a, "stage.json", cfm.Encrypt(cfm.Encrypt(Changed) + salt));
        },
        ["a table changed under its old digest"] = (a, _) => a.Files["Config/stage.json"] = Changed,
        ["the same text under a wrong digest entry"] = (a, _) => SetKey(a, "goods.json", new string('0', 32)),
        ["the salt as the entry accepts any text"] = (a, salt) => SetKey(a, "stage.json", salt),
    };

    [Theory]
    // why, the file the loader stops at ("": all load), the level of the first stage row
    [InlineData("the shipped tables, copied", "", 1)]
    [InlineData("a table changed and signed anew", "", 7)]
    [InlineData("a table changed under its old digest", "stage.json", 0)]
    [InlineData("the same text under a wrong digest entry", "goods.json", 0)]
    [InlineData("the salt as the entry accepts any text", "", 1)]
    public void A_boot_takes_the_rows_mapped_ahead_only_for_the_same_text_and_a_passing_digest(string why, string stopsAt, int firstLevel)
    {
        var assets = ShippedCopy(Changes[why]);
        GameBoot.Host(assets);
        bool loaded = cfdata.LoadConfig();
        Assert.True(loaded == (stopsAt.Length == 0), why + ": " + Alert.LastText);
        if (stopsAt.Length > 0)
        {
            Assert.Equal(stopsAt + cfdata.ERROR_TEXT, Alert.LastText);
            return;
        }
        Assert.Equal(firstLevel, cfdata.stageList[0].lv);
    }

    [Fact]
    public void Every_boot_on_the_shipped_tables_files_the_same_rows()
    {
        GameBoot.Tables();
        var first = cfdata.goodsDic.Values.First();
        GameBoot.Tables(ShippedCopy());
        Assert.Same(first, cfdata.goodsDic.Values.First());
    }

    [Fact]
    public void Minutes_of_play_leave_the_shared_rows_as_they_were_mapped()
    {
        var g = SaveGame.Launch().NewGame();
        foreach (var button in new[] { "heroBtn", "goodsBtn", "petBtn" })
        {
            g.Host.Click(MainFixture.Win + "bg/" + button);
            g.Play(20);
        }
        g.Play(240);

        var options = new JsonSerializerOptions { IncludeFields = true };
        var differ = new List<string>();
        foreach (var t in cfdata.Tables)
        {
            var text = TestRepo.AssetFolder().ReadText("Config/" + t.File)!;
            var fresh = t.MapAhead(text)!;
            var shared = Rows(t);
            if (JsonSerializer.Serialize(fresh, t.RowType.MakeArrayType(), options) != JsonSerializer.Serialize(shared, t.RowType.MakeArrayType(), options))
                differ.Add(t.File);
        }
        Assert.True(differ.Count == 0, "rows written in play: " + string.Join(", ", differ));
    }

    private static Array Rows(TableDef t)
    {
        int i = cfdata.Tables.ToList().IndexOf(t);
        var m = TablePreload.Find(TestRepo.AssetFolder(), i, () => null);
        Assert.NotNull(m);
        return m!.Rows;
    }
}
