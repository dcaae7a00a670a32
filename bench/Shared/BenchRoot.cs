namespace Yunlan.Bench;

/// <summary>The repository a benchmark runs in: the first folder up from here or from the program holding Yunlan.slnx.</summary>
internal static class BenchRoot
{
    public static string? Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return d.FullName;
        return null;
    }
}
