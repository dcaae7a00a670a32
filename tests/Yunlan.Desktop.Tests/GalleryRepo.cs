using Yunlan.Engine.Platform;

namespace Yunlan.Game.Tests;

/// <summary>The repository's asset folder, for the galleries shared with the headless tests.</summary>
internal static class TestRepo
{
    public static DiskAssetFolder AssetFolder() => new(Yunlan.Desktop.Tests.GalleryWindowTests.RepoAssets);
}
