/*
 * Checks TableGenerator.Generate from both ends: its output must equal the checked-in config files
 * byte for byte, and files made from small rules must load through cfdata.LoadConfig. The nested
 * rules supply a few rows of known shape, so what comes out can be counted and compared exactly.
 * Rule sets that do not fit the game's tables must throw.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Tables;

namespace Yunlan.Game.Tests;

public class GeneratorTests
{
    /// <summary>
    /// Part 2 appears under both types, parts 1 and 3 under one each; the part index checked after
    /// loading depends on that overlap.
    /// </summary>
    private sealed class StoneRule : TableRule<BaseRb_stone>
    {
        public override string File => "stone.json";
        public override IEnumerable<BaseRb_stone> Build()
        {
            for (int type = 1; type <= 2; type++)
                for (int lv = 1; lv <= 3; lv++)
                    yield return new BaseRb_stone { type = type, id = lv, part = type == 1 ? new[] { 1, 2 } : new[] { 2, 3 } };
        }
    }

    private sealed class TaskRule : TableRule<BaseRb_task>
    {
        public override string File => "task.json";
        public override IEnumerable<BaseRb_task> Build()
        {
            yield return new BaseRb_task { id = 1, type = 1, des = "击败\"怪物\"" };
            yield return new BaseRb_task { id = 2, hide = 1 };
        }
    }

    private sealed class GiftRule : TableRule<BaseRb_gift>
    {
        public override string File => "gift.json";
        public override IEnumerable<BaseRb_gift> Build() { yield return new BaseRb_gift { key = "NewYear" }; }
    }

    private sealed class NamedRule(string file, params object[] rows) : ITableRule
    {
        public string File => file;
        public IEnumerable<object> Rows() => rows;
    }

    private static string ShippedSalt()
        => GameSettings.Load(File.ReadAllText(Path.Combine(TestRepo.Assets, "settings.json")), null, _ => null, new MemoryLog()).tableSalt;

    [Fact]
    public void The_checked_in_tables_are_exactly_what_the_generator_writes()
    {
        var files = TableGenerator.Generate(ShippedSalt());

        // Sorted on both sides because Directory.GetFiles promises no order. This also catches a
        // leftover file in the folder, which the loop below would miss since it walks only
        // generated files.
        Assert.Equal(files.Select(f => f.Name).Order(StringComparer.Ordinal),
            Directory.GetFiles(TestRepo.Config).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var f in files)
            Assert.True(f.Bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(TestRepo.Config, f.Name))),
                f.Name + " differs from the generator: run dotnet run --project tools/Yunlan.Tables");
    }

    [Fact]
    public void Generated_tables_load_with_their_digests()
    {
        var files = TableGenerator.Generate(TableFixture.Salt, new ITableRule[] { new StoneRule(), new TaskRule(), new GiftRule() });
        var assets = new MemoryAssetFolder();
        // The booted game takes its salt from these settings, so it must be the one given to
        // Generate.
        assets.Files["settings.json"] = "{\"tableSalt\":\"" + TableFixture.Salt + "\"}";
        foreach (var f in files) assets.Files["Config/" + f.Name] = f.Text;
        GameBoot.Host(assets);

        Assert.True(cfdata.LoadConfig());

        Assert.Equal(6, cfdata.stoneDic.Count);
        // Part 2 is listed by both stone types and keeps type 1, whose rows come first; part 3
        // occurs only in type 2.
        Assert.Equal(new[] { (1, 1), (2, 1), (3, 2) }, cfdata.stoneDic_TP.Select(kv => (kv.Key, kv.Value)));
        Assert.Equal("击败\"怪物\"", cfdata.taskDic[1].des);
        Assert.Equal(1, cfdata.taskDic[2].hide);
        Assert.True(cfdata.giftDic.ContainsKey("newyear"));
    }

    [Fact]
    public void Rows_are_written_one_a_line_without_default_fields()
    {
        var files = TableGenerator.Generate(TableFixture.Salt, new ITableRule[] { new TaskRule() });
        var task = files.Single(f => f.Name == "task.json");

        // Numbers left at zero are dropped, so the first row has no hide and the second no type,
        // while an unset des is still written as an empty string.
        Assert.Equal("[\n{\"id\":1,\"type\":1,\"des\":\"击败\\\"怪物\\\"\"},\n{\"id\":2,\"des\":\"\",\"hide\":1}\n]\n", task.Text);
        // A table that no rule fills still gets a file, holding an empty array.
        Assert.Equal("[]\n", files.Single(f => f.Name == "exp.json").Text);
        Assert.False(task.Bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }));
        // The digest list comes last, so the count is one file per game table plus this one.
        var key = files[^1];
        Assert.Equal("key", key.Name);
        Assert.StartsWith("{\n  \"exp.json\": \"" + TableFixture.Digest("[]\n") + "\",\n", key.Text);
        Assert.Equal(cfdata.Tables.Count + 1, files.Count);
    }

    /// <summary>
    /// In order: a file the game has no table for, one file filled by two rules, and a goods row
    /// offered to the exp table.
    /// </summary>
    public static TheoryData<string, ITableRule[]> BadRules => new()
    {
        { "no game table", new ITableRule[] { new NamedRule("nothing.json") } },
        { "two rules fill", new ITableRule[] { new GiftRule(), new GiftRule() } },
        { "must be a BaseRb_exp", new ITableRule[] { new NamedRule("exp.json", new BaseRb_goods()) } },
    };

    [Theory]
    [MemberData(nameof(BadRules))]
    public void A_rule_that_does_not_fit_its_table_is_refused(string message, ITableRule[] rules)
    {
        var e = Assert.Throws<InvalidOperationException>(() => TableGenerator.Generate(TableFixture.Salt, rules));
        Assert.Contains(message, e.Message);
    }
}
