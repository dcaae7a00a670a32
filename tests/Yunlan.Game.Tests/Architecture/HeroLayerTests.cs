using System.Text.RegularExpressions;
using System.Text.Json.Nodes;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>
/// The hero's folders name no companion and no activity: they reach those features only through the rows of
/// Core/Wiring and through events the features subscribe to.
/// </summary>
public partial class HeroLayerTests
{
    /// <summary>The folders under src/Yunlan.Game held to it: the whole of Hero, so a new folder there is held too.</summary>
    public static readonly string[] CheckedFolders = { "Hero" };

    /// <summary>A using of the namespaces, or a name qualified by them (Companions.X, Yunlan.Game.Activities.X, global::...).</summary>
    [GeneratedRegex(@"\bYunlan\s*\.\s*Game\s*\.\s*(Companions|Activities)\b|(?<![\w.]\s*)\b(Companions|Activities)\s*\.\s*[A-Za-z_]")]
    private static partial Regex FeatureName();

    /// <summary>Documentation comments (kept: their crefs name types), string and character literals, plain comments.</summary>
    [GeneratedRegex(@"///.*|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'|//.*|/\*[\s\S]*?\*/")]
    private static partial Regex NotCode();

    /// <summary>The lines of a source text that name the namespaces, counted from 1.</summary>
    public static IEnumerable<int> FeatureLines(string source)
    {
        // Blank out what is no code, keeping the line breaks so line numbers stay.
        var code = NotCode().Replace(source, m => m.Value.StartsWith("///", StringComparison.Ordinal)
            ? m.Value
            : new string(m.Value.Select(c => c == '\n' ? '\n' : ' ').ToArray()));
        var lines = code.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (FeatureName().IsMatch(lines[i])) yield return i + 1;
    }

    [Theory]
    [InlineData("using Yunlan.Game.Companions;", true)]
    [InlineData("using Yunlan . Game . Activities ;", true)]
    [InlineData("using static Yunlan.Game.Activities.StoryModel;", true)]
    [InlineData("using S = Yunlan.Game.Activities.StoryModel;", true)]
    [InlineData("var v = Companions.JewelryView.Build(root);", true)]
    [InlineData("x = global::Yunlan.Game.Companions.AnimalModRb.SKILL_ID;", true)]
    [InlineData("/// <see cref=\"Activities.TaskModRb\"/>", true)]
    [InlineData("// the Companions.JewelryView of the page", false)]
    [InlineData("/* Activities.StoryModel */ int a;", false)]
    [InlineData("var s = \"Companions.txt\";", false)]
    [InlineData("var s = @\"Activities.\"\"x\"\"\";", false)]
    [InlineData("int companions = myCompanions.Count; var a = hero.Activities;", false)]
    [InlineData("using Yunlan.Game.Items;", false)]
    public void The_scan_finds_usings_and_qualified_names_in_code_only(string line, bool found)
        => Assert.Equal(found, FeatureLines(line).Any());

    [Fact]
    public void No_file_of_the_checked_hero_folders_names_a_companion_or_an_activity()
    {
        var src = Path.Combine(TestRepo.Root, "src", "Yunlan.Game");
        var hits = new List<string>();
        foreach (var folder in CheckedFolders)
        {
            var dir = Path.Combine(src, folder);
            Assert.True(Directory.Exists(dir), "no folder " + dir);
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var text = File.ReadAllText(file);
                var lines = text.Split('\n');
                foreach (var n in FeatureLines(text))
                    hits.Add(Path.GetRelativePath(src, file) + ":" + n + ": " + lines[n - 1].Trim());
            }
        }
        Assert.True(hits.Count == 0, "names a companion or an activity:\n" + string.Join("\n", hits));
    }

    /// <summary>Each feature row of the hero object writes exactly the keys it names, in order, and no key twice.</summary>
    [Fact]
    public void Every_feature_row_of_the_hero_object_writes_the_keys_it_reads()
    {
        GameBoot.Tables();
        var seen = new List<string> { "lv", "exp", "body" };
        foreach (var row in HeroBlock.Features)
        {
            var obj = new JsonObject();
            row.Write(new HeroVo(1), obj);
            Assert.Equal(row.Keys, obj.Select(p => p.Key));
            foreach (var k in row.Keys)
            {
                Assert.DoesNotContain(k, seen);
                seen.Add(k);
            }
        }
        Assert.Equal(seen, HeroSvz.ParseVo(new HeroVo(1))!.Select(p => p.Key));
    }
}
